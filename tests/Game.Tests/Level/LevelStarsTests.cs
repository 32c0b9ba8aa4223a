/*
 * Plays levels for a known number of seconds and checks the stars and best time in three places:
 * on the controller, in the save store and on the box the player sees. The fixture's Content
 * callback adds the star display to the box before play, because the controller would otherwise
 * have nothing to fill. The rating is ready at the moment of the win, while the records are stored
 * later with the progress, so tests that read the store or the box run on for 5 s first.
 */
using CoopFamily.Game.Level;
using CoopFamily.Game.Stars;
using CoopFamily.Game.State;
using CoopFamily.Platform.Rendering;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.UI;

namespace CoopFamily.Game.Tests.Level;

/// <summary>A win is timed from "Let's go!" in game time, rated, recorded with the progress and shown on the success box.</summary>
[Collection(LevelControllerCollection.Name)]
public class LevelStarsTests
{
    /// <summary>
    /// The line a box starts with. Finding it unchanged after a win shows that no new best was
    /// announced.
    /// </summary>
    private const string Usual = "The family is proud of you.";

    private static LevelFixture Fixture(int level)
    {
        // Content takes the controller as its argument, so it has to be set before Start or Play
        // builds one.
        var f = new LevelFixture(level);
        f.Content = gm => AddStars(gm.SuccessBox);
        return f;
    }

    private static void AddStars(SceneObject dialog)
    {
        var stars = dialog.AddComponent<SuccessStars>();
        stars.Stars = [.. Enumerable.Range(0, 3).Select(i => dialog.CreateChild("Star " + i).AddComponent<Image>())];
        stars.Line = dialog.CreateChild("Body").AddComponent(new Label { Text = Usual });
    }

    private static SuccessStars Shown(LevelFixture f) => f.GM.SuccessBox.GetComponent<SuccessStars>()!;

    /// <summary>
    /// A star counts as lit only when its image is pure white; any other tint is an unearned one.
    /// </summary>
    private static int Lit(LevelFixture f) => Shown(f).Stars.Count(s => s.Color == Color.White);

    [Fact]
    public void A_quick_win_with_health_to_spare_earns_three_stars_and_a_new_best()
    {
        var f = Fixture(level: 1).Play(); // a fight, the hen at 60 of 100, par 15 s

        f.Host.RunSeconds(10);
        f.Win();
        f.Host.RunSeconds(5);

        Assert.Equal(3, f.GM.EarnedStars);
        Assert.Equal(3, Lit(f));
        Assert.Equal(3, f.World.Store.GetInt(LevelRecords.StarsKey(1)));
        Assert.Equal(10f, f.World.Store.GetFloat(LevelRecords.BestKey(1)), 0.05f);
        Assert.Equal("New best: 0:10", Shown(f).Line!.Text);
    }

    [Fact]
    public void Time_in_the_pause_box_and_before_lets_go_does_not_count()
    {
        var f = Fixture(level: 1).Start();
        f.Host.RunUntil(() => f.GM.InfoBox.ActiveSelf, 10);
        f.GM.InfoOK();
        f.Host.RunSeconds(10);
        f.GM.Pause();
        // With the pause counted, the time would be 10 + 12 + 3 = 25 s, over the par, and the
        // third star would be lost.
        f.Host.RunFrames(600); // 12 s in the pause box: game time stands still
        f.GM.Resume();
        f.Host.RunSeconds(3);

        f.Win();

        // Checked straight after the win with no further run, so both time and stars must be
        // settled by the win itself. The tolerance covers about two frames.
        Assert.Equal(13f, f.GM.PlaySeconds, 0.05f);
        Assert.Equal(3, f.GM.EarnedStars); // under the par of 15 s only because the pause is left out
    }

    [Fact]
    public void A_slower_win_keeps_the_best_and_the_most_stars_and_says_no_new_best()
    {
        // The old record is stored before play starts. Thirty seconds is over the par and slower
        // than the old 8 s, so this win earns two stars, and both stored values must stay as they
        // were.
        var f = Fixture(level: 1);
        f.World.Store.SetInt(LevelRecords.StarsKey(1), 3);
        f.World.Store.SetFloat(LevelRecords.BestKey(1), 8f);
        f.Play();
        f.Host.RunSeconds(30);
        f.Win();
        f.Host.RunSeconds(5);

        Assert.Equal(2, f.GM.EarnedStars);
        Assert.Equal(2, Lit(f));
        Assert.Null(f.GM.NewBest);
        Assert.Equal(Usual, Shown(f).Line!.Text);
        Assert.Equal(3, f.World.Store.GetInt(LevelRecords.StarsKey(1)));
        Assert.Equal(8f, f.World.Store.GetFloat(LevelRecords.BestKey(1)));
    }

    /// <summary>
    /// Records are written together with the progress, 2 s after the win. Leaving after 1 s must
    /// leave neither key behind, not even one holding zero.
    /// </summary>
    [Fact]
    public void A_level_left_before_the_win_is_saved_keeps_no_record()
    {
        var f = Fixture(level: 1).Play();
        f.Win();
        f.Host.RunSeconds(1);
        f.GM.Home();
        f.Host.RunFrames(2);

        Assert.False(f.World.Store.HasKey(LevelRecords.StarsKey(1)));
        Assert.False(f.World.Store.HasKey(LevelRecords.BestKey(1)));
    }

    [Fact]
    public void The_final_popup_shows_the_stars_of_the_whole_story()
    {
        var f = new LevelFixture(level: 29);
        f.Content = gm =>
        {
            var stars = gm.FinalPopup.AddComponent<SuccessStars>();
            stars.Stars = [.. Enumerable.Range(0, 3).Select(i => gm.FinalPopup.CreateChild("Star " + i).AddComponent<Image>())];
            stars.Total = gm.FinalPopup.CreateChild("Total").AddComponent<Label>();
        };
        // Two and one stars from earlier levels plus three for this quick win give the 6 shown, so
        // the win must be recorded before the popup adds up. The 90 is thirty levels at three
        // stars each.
        f.World.Store.SetInt(LevelRecords.StarsKey(3), 2);
        f.World.Store.SetInt(LevelRecords.StarsKey(28), 1);
        f.Play();
        f.Host.RunSeconds(5);
        f.Win();
        f.Host.RunSeconds(5);

        Assert.True(f.GM.FinalPopup.ActiveSelf);
        Assert.Equal("Stars 6 / 90", f.GM.FinalPopup.GetComponent<SuccessStars>()!.Total!.Text);
    }
}
