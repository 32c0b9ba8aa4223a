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
        Assert.StartsWith("The hen", caption.Text, StringComparison.Ordinal);
        Assert.False(gm.MainCamera.ActiveSelf);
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
        for (var page = 0; page < gm.TutorialPanel.Length; page++)
        {
            Assert.True(gm.TutorialPanel[page].ActiveSelf);
            host.Input.Tap(CoopFamily.Platform.Input.Key.Enter);
            host.RunFrames(4);
        }
        Assert.Equal(1, host.World.Store.GetInt(CoopFamily.Game.State.SaveKeys.Tutorial));
        Assert.True(gm.Levels[0].ActiveSelf);
    }
}
