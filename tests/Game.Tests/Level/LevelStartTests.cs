/*
 * Checks how a stored level number and the tutorial flag decide what the controller does first:
 * show the tutorial, place the player directly, or begin the opening sweep. The fixture fills the
 * store before Start, and the tests then read which content is active, where the player stands and
 * whether the controls are hidden. Probe components note what they see in OnCreate, which proves
 * the order of events and not just the end state.
 */
using CoopFamily.Game.Level;
using CoopFamily.Game.State;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Game.Tests.Level;

[Collection(LevelControllerCollection.Name)]
public class LevelStartTests
{
    [Fact]
    public void First_start_of_level_0_shows_the_tutorial_and_loads_nothing_until_the_last_panel()
    {
        var f = new LevelFixture(level: 0, tutorial: 0).Start();
        var gm = f.GM;

        Assert.True(gm.TutorialCanvas.ActiveSelf);
        Assert.All(gm.Levels, l => Assert.False(l.ActiveSelf));
        AssertHudHidden(gm);
        Assert.False(gm.StartScene);

        // Moving between panels only swaps the visible one. Neither the level nor the stored flag
        // may change until the finishing index is passed.
        gm.TutorialFun(1);
        gm.TutorialFun(2);
        Assert.All(gm.Levels, l => Assert.False(l.ActiveSelf));
        Assert.True(gm.TutorialPanel[2].ActiveSelf);
        Assert.False(gm.TutorialPanel[1].ActiveSelf);
        Assert.Equal(0, f.World.Store.GetInt(SaveKeys.Tutorial));

        // This index finishes the tutorial: it hides every panel, stores the flag, switches the
        // level content on and places the player.
        gm.TutorialFun(LevelFixture.TutorialPanels);

        Assert.Equal(1, f.World.Store.GetInt(SaveKeys.Tutorial));
        Assert.True(gm.Levels[0].ActiveSelf);
        Assert.Equal(LevelFixture.SpawnPosition(0), gm.Player.Position);
        Assert.All(gm.TutorialPanel, p => Assert.False(p.ActiveSelf));
        Assert.True(gm.TutorialCanvas.ActiveSelf); // left on, with no panel showing
        Assert.False(gm.StartScene);
        AssertHudHidden(gm);
    }

    /// <summary>
    /// Content reads the flag as it is created. Were the flag stored after the content is switched
    /// on, the probe would see 0. Adding it to the inactive level holds back its OnCreate until
    /// that moment.
    /// </summary>
    [Fact]
    public void The_tutorial_is_recorded_before_the_level_content_comes_to_life()
    {
        var f = new LevelFixture(level: 0, tutorial: 0);
        f.Start();
        var probe = f.GM.Levels[0].AddComponent<TutorialProbe>(); // created when the content is switched on

        f.GM.TutorialFun(LevelFixture.TutorialPanels);

        Assert.Equal(1, probe.TutorialSeenAtCreation);
    }

    /// <summary>
    /// The two values lie just outside the accepted range on either side, since
    /// LevelFixture.TutorialPanels itself is the finishing index.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(LevelFixture.TutorialPanels + 1)]
    public void Tutorial_indexes_outside_the_panels_change_nothing(int index)
    {
        var f = new LevelFixture(level: 0, tutorial: 0).Start();

        f.GM.TutorialFun(index);

        Assert.True(f.GM.TutorialPanel[0].ActiveSelf);
        Assert.All(f.GM.Levels, l => Assert.False(l.ActiveSelf));
        Assert.Equal(0, f.World.Store.GetInt(SaveKeys.Tutorial));
    }

    /// <summary>
    /// Four seconds would be enough for a 3 s sweep to end and open the info box, so its absence
    /// shows that level 0 never starts one.
    /// </summary>
    [Fact]
    public void Level_0_after_the_tutorial_loads_and_places_without_a_sweep()
    {
        var f = new LevelFixture(level: 0, tutorial: 1).Start();
        f.Host.RunSeconds(4);

        Assert.True(f.GM.Levels[0].ActiveSelf);
        Assert.Equal(LevelFixture.SpawnPosition(0), f.GM.Player.Position);
        Assert.False(f.GM.TutorialCanvas.ActiveSelf);
        Assert.False(f.GM.StartScene);
        Assert.False(f.GM.InfoBox.ActiveSelf);
        Assert.Equal(1f, f.World.Time.TimeScale);
        AssertHudHidden(f.GM);
    }

    /// <summary>
    /// The tutorial flag matters for level 0 alone: level 5 starts its sweep even with the flag at
    /// 0.
    /// </summary>
    [Fact]
    public void Other_levels_skip_the_tutorial_even_when_it_was_never_finished()
    {
        var f = new LevelFixture(level: 5, tutorial: 0).Start();

        Assert.False(f.GM.TutorialCanvas.ActiveSelf);
        Assert.True(f.GM.Levels[5].ActiveSelf);
        Assert.True(f.GM.StartScene);
        Assert.Same(f.GM, GameManager.Instance);
        AssertHudHidden(f.GM);
    }

    /// <summary>
    /// The number is limited to 0 through 30 and written back to the store, so that code reading
    /// the store agrees with the controller's ID.
    /// </summary>
    [Theory]
    [InlineData(31, 30)] // winning free mode stores 31
    [InlineData(500, 30)]
    [InlineData(-4, 0)]
    public void A_stored_level_out_of_range_plays_the_nearest_level_and_everyone_sees_it(int stored, int played)
    {
        var f = new LevelFixture(level: stored, tutorial: 1).Start();

        Assert.Equal(played, f.GM.ID);
        Assert.Equal(played, f.World.Store.GetInt(SaveKeys.Level));
        Assert.True(f.GM.Levels[played].ActiveSelf);
    }

    [Fact]
    public void The_controller_is_created_before_the_other_components_on_its_object()
    {
        // The probe is added to the object ahead of the controller and still has to find the ID
        // set, because other components read it while they are being created.
        var f = new LevelFixture(level: 12, tutorial: 1) { BeforeController = o => o.AddComponent<IdProbe>() };

        f.Start();

        Assert.Equal(12, f.World.FindComponent<IdProbe>()!.IdSeenAtCreation);
    }

    [Fact]
    public void Only_the_running_level_s_content_comes_to_life()
    {
        var f = new LevelFixture(level: 11, tutorial: 1)
        {
            Content = gm => { foreach (var level in gm.Levels) level.AddComponent<TutorialProbe>(); },
        };

        f.Start();

        // Level 11 uses the content at index 6, so level number and content index are not
        // interchangeable. Probes in inactive content keep their -1; the created one reads the
        // stored flag, 1.
        for (var s = 0; s < 31; s++)
            Assert.Equal(s == 6, f.GM.Levels[s].GetComponent<TutorialProbe>()!.TutorialSeenAtCreation == 1);
    }

    /// <summary>
    /// Shared by the other test classes of this folder: the controls count as hidden only when all
    /// four objects are off.
    /// </summary>
    internal static void AssertHudHidden(GameManager gm)
    {
        Assert.False(gm.ButonsCanvas.ActiveSelf);
        Assert.False(gm.Joystick.ActiveSelf);
        Assert.False(gm.CfppButtons[0].ActiveSelf);
        Assert.False(gm.CfppButtons[1].ActiveSelf);
    }

    private sealed class IdProbe : Component
    {
        /// <summary>
        /// Starts at -1, which no played level has, so a probe that never ran cannot look like
        /// level 0.
        /// </summary>
        public int IdSeenAtCreation = -1;

        protected override void OnCreate() => IdSeenAtCreation = GetComponent<GameManager>()!.ID;
    }

    private sealed class TutorialProbe : Component
    {
        /// <summary>
        /// The flag is 0 or 1 in these tests, so -1 can only mean that OnCreate has not run.
        /// </summary>
        public int TutorialSeenAtCreation = -1;

        protected override void OnCreate() => TutorialSeenAtCreation = World.Store.GetInt(SaveKeys.Tutorial);
    }
}
