using CoopFamily.Content.Tests.Scenes.Game;

namespace CoopFamily.Content.Tests.Levels;

[Collection(GameSceneCollection.Name)]
public class Level28Tests
{
    [Fact]
    public void With_the_mate_beside_her_the_hen_wins_when_the_five_are_dead()
    {
        var level = LevelDriver.Play(28);
        Assert.True(level.GM.Mate.Object.ActiveSelf);
        Assert.Equal(5, level.QuotaEnemies.Length);
        level.KillQuota();
        level.AssertWon();
    }
}
