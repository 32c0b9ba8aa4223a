/*
 * Drives the whole game scene as a player would, by clicks and key presses in a headless host,
 * from the opening sweep to winning, failing and leaving. Most tests first run the host just past
 * the level's sweep, confirm the objective box with OK, and only then act. A restart or level
 * change makes a new GameManager, so the tests compare GameManager.Instance with the controller
 * they began with to tell whether a reload took place.
 */
using CoopFamily.Game.Level;


namespace CoopFamily.Content.Tests.Scenes.Game;

[Collection(GameSceneCollection.Name)]
public class GameSceneTests
{
    [Fact]
    public void A_level_opens_with_its_sweep_then_the_objective_box_with_the_game_paused()
    {
        var (host, gm) = GameSceneFixture.Start(1);
        Assert.True(gm.StartScene);
        Assert.True(gm.CutSceneCam.ActiveSelf);
        // The extra tenth of a second carries the run past the end of the sweep, when the
        // objective box is due.
        host.RunSeconds(gm.CutSceneNo[1].TimeOfScene + 0.1);
        Assert.True(gm.InfoBox.ActiveInHierarchy);
        Assert.Equal(0f, host.World.Time.TimeScale);
        Assert.Equal(LevelCatalogue.Find(1)!.Objective, gm.InfoText.Text);
    }
}

[Collection(GameSceneCollection.Name)]
public class GameSceneFlowTests
{
    [Fact]
    public void The_first_morning_types_its_caption_then_asks_for_food()
    {
        var (host, gm) = GameSceneFixture.Start(0);
        var caption = gm.Levels[0].GetComponentInChildren<UpdatedCutScene>()!.CutSceneText!;
        host.RunSeconds(1.0);
        // After one second the caption may be only partly typed, so just its beginning is
        // compared.
        Assert.StartsWith("The hen", caption.Text, StringComparison.Ordinal);
        Assert.False(gm.MainCamera.ActiveSelf);
        // Seven seconds have now run in all, enough for the scene to end and hand the view back to
        // the main camera.
        host.RunSeconds(6.0);
        Assert.True(gm.InfoBox.ActiveInHierarchy);
        Assert.Equal(LevelCatalogue.Find(0)!.Objective, gm.InfoText.Text);
        Assert.True(gm.MainCamera.ActiveSelf);
    }

    [Fact]
    public void Confirming_the_objective_starts_play_with_the_controls_shown()
    {
        var (host, gm) = GameSceneFixture.Start(1);
        host.RunSeconds(gm.CutSceneNo[1].TimeOfScene + 0.1);
        // Single doubles as a check that the box offers exactly one button.
        gm.InfoBox.GetComponentsInChildren<CoopFamily.Platform.UI.Button>().Single().Click();
        host.RunFrames(2);
        Assert.Equal(1f, host.World.Time.TimeScale);
        Assert.True(gm.Joystick.ActiveInHierarchy);
        Assert.True(gm.CfppButtons[1].ActiveInHierarchy); // a fight level shows the peck button
        Assert.True(gm.HealthBar.ActiveInHierarchy);
        Assert.Equal(3, gm.GetComponent<CoopFamily.Game.Objectives.QuestGame>()!.value);
    }

    [Fact]
    public void The_tutorial_pages_with_the_enter_key_and_then_the_first_morning_begins()
    {
        var (host, gm) = GameSceneFixture.Start(0, tutorialDone: false);
        Assert.True(gm.TutorialCanvas.ActiveSelf);
        Assert.False(gm.Levels[0].ActiveSelf);
        // One press turns one page, so the number of presses equals the number of panels. The
        // press on the last page stores the tutorial flag and switches level 0 on.
        for (var page = 0; page < gm.TutorialPanel.Length; page++)
        {
            Assert.True(gm.TutorialPanel[page].ActiveSelf);
            host.Input.Tap(CoopFamily.Platform.Input.Key.Enter);
            host.RunFrames(4);
        }
        Assert.Equal(1, host.World.Store.GetInt(CoopFamily.Game.State.SaveKeys.Tutorial));
        Assert.True(gm.Levels[0].ActiveSelf);
    }

    [Fact]
    public void Enter_closes_the_popup_over_the_failed_box_and_only_the_next_press_tries_again()
    {
        var (host, gm) = GameSceneFixture.Start(1);
        host.RunSeconds(gm.CutSceneNo[1].TimeOfScene + 0.1);
        ButtonOf(gm.InfoBox, "OK").Click();
        gm.ShowFailedBox();
        host.RunSeconds(1.6);
        // Switched on by hand over the failed box, so that two dialogs that answer to Enter are
        // open together.
        gm.VideoNotAvailPopup.SetActive(true);
        host.RunFrames(1);

        host.Input.Tap(CoopFamily.Platform.Input.Key.Enter);
        host.RunFrames(3);
        Assert.False(gm.VideoNotAvailPopup.ActiveSelf);
        Assert.True(gm.FailedBox.ActiveSelf);
        Assert.Same(gm, GameManager.Instance); // the level did not start again under the popup

        host.Input.Tap(CoopFamily.Platform.Input.Key.Enter);
        host.RunFrames(3);
        // A different instance is the sign that the second press reloaded the scene.
        Assert.NotSame(gm, GameManager.Instance);
    }

    [Fact]
    public void Paused_with_escape_a_keyboard_player_lights_home_with_the_arrows_and_enter_goes_home()
    {
        var (host, gm) = GameSceneFixture.Start(2);
        host.RunSeconds(gm.CutSceneNo[2].TimeOfScene + 0.1);
        ButtonOf(gm.InfoBox, "OK").Click();
        host.RunFrames(2);
        host.Input.Tap(CoopFamily.Platform.Input.Key.Escape);
        host.RunFrames(3);
        Assert.True(gm.PauseBox.ActiveSelf);
        Assert.True(gm.Joystick.ActiveInHierarchy); // the back key leaves the HUD up

        var ui = CoopFamily.Platform.UI.UiSystem.Of(host.World)!;
        var home = ButtonOf(gm.PauseBox, "Home");
        // Stops as soon as Home has the focus and gives up after six presses, so a focus order
        // that misses the button fails at the assertion below instead of looping for good.
        for (var i = 0; i < 6 && ui.Focused != home; i++)
        {
            host.Input.Tap(CoopFamily.Platform.Input.Key.Down);
            host.RunFrames(3);
        }
        Assert.Same(home, ui.Focused);
        host.Input.Tap(CoopFamily.Platform.Input.Key.Enter);
        host.RunFrames(3);

        Assert.Equal(CoopFamily.Game.SceneNames.MainMenu, host.World.Scenes.ActiveSceneName);
    }

    /// <summary>
    /// Throws unless exactly one button under the dialog has the name, so a missing or doubled
    /// button fails at the lookup.
    /// </summary>
    private static CoopFamily.Platform.UI.Button ButtonOf(CoopFamily.Platform.Scenes.SceneObject dialog, string name) =>
        dialog.GetComponentsInChildren<CoopFamily.Platform.UI.Button>().Single(b => b.Name == name);

    [Fact]
    public void A_level_plays_through_pause_restart_a_win_and_the_next_level_by_its_own_buttons()
    {
        var (host, gm) = GameSceneFixture.Start(1);
        host.RunSeconds(gm.CutSceneNo[1].TimeOfScene + 0.1);
        ButtonOf(gm.InfoBox, "OK").Click();
        host.RunFrames(2);

        // Pause and resume from the HUD's pause button and the pause box.
        gm.ButonsCanvas.GetComponentsInChildren<CoopFamily.Platform.UI.Button>().Single(b => b.Name == "Pause button").Click();
        Assert.True(gm.PauseBox.ActiveInHierarchy);
        Assert.Equal(0f, host.World.Time.TimeScale);
        ButtonOf(gm.PauseBox, "Resume").Click();
        Assert.False(gm.PauseBox.ActiveSelf);
        Assert.Equal(1f, host.World.Time.TimeScale);

        // Restart from the pause box reloads the same level.
        gm.Pause();
        ButtonOf(gm.PauseBox, "Restart").Click();
        host.RunFrames(2);
        // The restart replaced the controller. From here on the test must use this one, since gm
        // still refers to the scene that was left.
        var again = GameManager.Instance!;
        Assert.NotSame(gm, again);
        Assert.Equal(1, again.ID);

        // Win the fight: every scorpion falls to the hen's pecks.
        host.RunSeconds(again.CutSceneNo[1].TimeOfScene + 0.1);
        ButtonOf(again.InfoBox, "OK").Click();
        foreach (var enemy in host.World.FindAllWithTag("Enemy"))
            enemy.GetComponent<CoopFamily.Game.Creatures.HealthBehaviour>()!.TakeDamage(1000);
        // The success box does not have to appear at once; it has 4.2 seconds after the last enemy
        // is hit.
        host.RunSeconds(4.2);
        Assert.True(again.SuccessBox.ActiveInHierarchy);
        // Winning level 1 stores 2 under both keys, before Next is pressed.
        Assert.Equal(2, host.World.Store.GetInt(CoopFamily.Game.State.SaveKeys.Level));
        Assert.Equal(2, host.World.Store.GetInt(CoopFamily.Game.State.SaveKeys.SavedLevel));

        // Next goes through the loading screen to level 2.
        ButtonOf(again.SuccessBox, "Next").Click();
        host.RunFrames(2);
        Assert.Equal(CoopFamily.Game.SceneNames.Loading, host.World.Scenes.ActiveSceneName);
        // The loading scene moves on by itself, so the test waits for the main scene instead of
        // counting frames.
        Assert.True(host.RunUntil(() => host.World.Scenes.ActiveSceneName == CoopFamily.Game.SceneNames.MainScene, 30));
        Assert.Equal(2, GameManager.Instance!.ID);
    }

    [Fact]
    public void A_hen_left_to_the_scorpions_fails_the_level_and_the_failed_box_offers_a_restart()
    {
        var (host, gm) = GameSceneFixture.Start(1);
        host.RunSeconds(gm.CutSceneNo[1].TimeOfScene + 0.1);
        ButtonOf(gm.InfoBox, "OK").Click();
        // No input follows the OK, so the failure has to come from the enemies alone.
        Assert.True(host.RunUntil(() => gm.FailedBox.ActiveInHierarchy, 120), "the scorpions reach and beat a hen who does nothing");
        // Failing leaves the stored level at 1, where a win would have made it 2, and Restart
        // opens level 1 again.
        Assert.Equal(1, host.World.Store.GetInt(CoopFamily.Game.State.SaveKeys.Level));
        ButtonOf(gm.FailedBox, "Restart").Click();
        host.RunFrames(2);
        Assert.Equal(1, GameManager.Instance!.ID);
        Assert.NotSame(gm, GameManager.Instance);
    }
}
