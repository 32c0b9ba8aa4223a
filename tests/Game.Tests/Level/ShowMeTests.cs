/*
 * Checks the offer to have a level demonstrated and what a watched run may change. Fixture
 * registers a recording demonstrator and adds the boxes and buttons, all switched off, so an
 * active one was turned on by the controller. Tests fail or win a level, restart it where needed,
 * and read those objects and the store. A restart builds a new controller, so f.GM has to be read
 * again afterwards.
 */
using CoopFamily.Game.Level;
using CoopFamily.Game.Stars;
using CoopFamily.Game.State;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Game.Tests.Level;

/// <summary>"Show me how" as the level controller sees it: when it is offered, and a win while watched that is not the player's.</summary>
[Collection(LevelControllerCollection.Name)]
public class ShowMeTests
{
    /// <summary>
    /// Only notes the levels asked for and plays nothing; tests start and end watching themselves
    /// through BeginWatching and TakeOver.
    /// </summary>
    private sealed class RecordingDemonstrator : IDemonstrator
    {
        public List<int> Requests { get; } = [];

        public void Request(int level) => Requests.Add(level);
    }

    private readonly RecordingDemonstrator demonstrator = new();

    private LevelFixture Fixture(int level = 1, bool demonstrated = true)
    {
        var f = new LevelFixture(level);
        // Without this service the controller has nobody to ask, which is the case that must hide
        // the offer.
        if (demonstrated) f.World.Services.Set<IDemonstrator>(demonstrator);
        f.Content = gm =>
        {
            SceneObject Off(string name)
            {
                var obj = gm.Object.CreateChild(name);
                obj.SetActive(false);
                return obj;
            }
            gm.WatchedBox = Off("WatchedBox");
            gm.WatchBanner = Off("WatchBanner");
            gm.FailedShowMe = Off("FailedShowMe");
            gm.PauseShowMe = Off("PauseShowMe");
        };
        return f;
    }

    private static void Fail(LevelFixture f)
    {
        f.GM.ShowFailedBox();
        // Two seconds outlast the 1.5 s delay of the failed box, so the box and its offer are
        // settled when this returns.
        f.Host.RunSeconds(2);
    }

    /// <summary>"Try again": the level stored under "Level" starts afresh and play begins.</summary>
    private static void TryAgain(LevelFixture f)
    {
        f.GM.Restart();
        f.Host.RunFrames(2);
        f.Play();
    }

    /// <summary>
    /// The count must outlive the restart between the two failures, since the second one is met by
    /// a new controller.
    /// </summary>
    [Fact]
    public void The_failed_box_offers_show_me_from_the_second_failure_of_the_same_level()
    {
        var f = Fixture().Play();
        Fail(f);
        Assert.True(f.GM.FailedBox.ActiveSelf);
        Assert.False(f.GM.FailedShowMe!.ActiveSelf);

        TryAgain(f);
        Fail(f);
        Assert.True(f.GM.FailedShowMe!.ActiveSelf);
    }

    /// <summary>
    /// Level 1 fails twice here, but the first time while watched, and the earlier failure was on
    /// level 4. Only one failure counts, which is one short of the offer.
    /// </summary>
    [Fact]
    public void Failures_of_other_levels_and_failures_while_watched_do_not_count()
    {
        var f = Fixture(level: 4).Play();
        Fail(f);
        // Restart plays whatever level is stored, so this moves the next attempt from level 4 to
        // level 1.
        f.World.Store.SetInt(SaveKeys.Level, 1);
        TryAgain(f);
        f.GM.BeginWatching();
        Fail(f);
        TryAgain(f);
        Fail(f);

        Assert.False(f.GM.FailedShowMe!.ActiveSelf);
    }

    /// <summary>
    /// The pause box needs no earlier failure; the presence of the demonstrator alone decides.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_pause_box_offers_show_me_whenever_a_demonstrator_is_there(bool demonstrated)
    {
        var f = Fixture(demonstrated: demonstrated).Play();
        f.GM.Pause();
        Assert.Equal(demonstrated, f.GM.PauseShowMe!.ActiveSelf);
    }

    /// <summary>
    /// The request names the level being played, and the restart must also undo the pause, or the
    /// demonstration would begin with time standing still.
    /// </summary>
    [Fact]
    public void Show_me_asks_for_the_level_and_starts_it_again()
    {
        var f = Fixture(level: 6).Play();
        f.GM.Pause();
        var before = f.GM;

        f.GM.ShowMe();
        f.Host.RunFrames(2);

        Assert.Equal([6], demonstrator.Requests);
        Assert.NotSame(before, f.GM);
        Assert.Equal(6, f.GM.ID);
        Assert.Equal(1f, f.World.Time.TimeScale);
    }

    [Fact]
    public void A_bot_win_writes_no_progress_key()
    {
        var f = Fixture(level: 5);
        // A known saved level makes an unwanted write visible: a counted win would raise it to 6.
        f.World.Store.SetInt(SaveKeys.SavedLevel, 5);
        f.Play();
        f.GM.BeginWatching();
        Assert.True(f.GM.WatchBanner!.ActiveSelf);

        f.Win();
        // Six seconds cover the whole success chain, so none of its steps, the ad included, can
        // still be waiting.
        f.Host.RunSeconds(6);

        Assert.Equal(5, f.World.Store.GetInt(SaveKeys.Level));
        Assert.Equal(5, f.World.Store.GetInt(SaveKeys.SavedLevel));
        Assert.False(f.World.Store.HasKey(LevelRecords.StarsKey(5)));
        Assert.False(f.World.Store.HasKey(LevelRecords.BestKey(5)));
        Assert.True(f.GM.WatchedBox!.ActiveSelf);
        Assert.False(f.GM.SuccessBox.ActiveSelf);
        Assert.False(f.GM.WatchBanner.ActiveSelf);
        Assert.DoesNotContain(f.Ads.Calls, c => c.StartsWith("Advertisement", StringComparison.Ordinal));
    }

    /// <summary>
    /// Taking over decides whose win it is: the next level is stored and the success box opens, but
    /// the help costs the stars, and no star record is written.
    /// </summary>
    [Fact]
    public void A_win_after_taking_over_is_the_players_progress_but_earns_no_stars()
    {
        var f = Fixture(level: 5).Play();
        f.GM.BeginWatching();
        f.Host.RunSeconds(3);
        f.GM.TakeOver();
        Assert.False(f.GM.WatchBanner!.ActiveSelf);

        f.Win();
        f.Host.RunSeconds(6);

        Assert.Equal(6, f.World.Store.GetInt(SaveKeys.Level));
        Assert.True(f.GM.SuccessBox.ActiveSelf);
        Assert.Equal(0, f.GM.EarnedStars);
        Assert.False(f.World.Store.HasKey(LevelRecords.StarsKey(5)));
    }

    /// <summary>
    /// Watching ends at once, so the player has control while the banner still shows the notice. It
    /// goes after NoticeSeconds; the extra 0.1 s keeps the check clear of the deadline.
    /// </summary>
    [Fact]
    public void A_hand_back_with_a_notice_keeps_the_banner_up_a_moment()
    {
        var f = Fixture().Play();
        f.GM.BeginWatching();
        f.GM.TakeOver(GameManager.StuckLine);

        Assert.False(f.GM.Watching);
        Assert.True(f.GM.WatchBanner!.ActiveSelf);
        f.Host.RunSeconds(GameManager.NoticeSeconds + 0.1);
        Assert.False(f.GM.WatchBanner.ActiveSelf);
    }
}
