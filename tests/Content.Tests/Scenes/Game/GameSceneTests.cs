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
