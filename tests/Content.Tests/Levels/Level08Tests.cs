using CoopFamily.Content.Tests.Scenes.Game;
using CoopFamily.Game.Creatures;

namespace CoopFamily.Content.Tests.Levels;

[Collection(GameSceneCollection.Name)]
public class Level08Tests
{
    [Fact]
    public void The_chick_beats_the_three_snakes_that_come_for_it()
    {
        var run = LevelRun.Start(8);
        Assert.Same(run.GM.Player1, run.Played);
        Assert.Equal(3, run.QuotaEnemies.Length);
        Assert.All(run.QuotaEnemies, snake => Assert.Same(run.GM.Player1, snake.GetComponent<PlayerFind>()!.Player));
        foreach (var snake in run.QuotaEnemies) run.PeckToDeath(snake);
        Assert.True(run.WinSaved());
    }
}
