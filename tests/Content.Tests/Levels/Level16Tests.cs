/*
 * Checks in level 16 that the foxes are aimed at the kids, then kills all three for the win.
 */
using CoopFamily.Content.Tests.Scenes.Game;
using CoopFamily.Game.Creatures;

namespace CoopFamily.Content.Tests.Levels;

[Collection(GameSceneCollection.Name)]
public class Level16Tests
{
    [Fact]
    public void Each_fox_goes_for_a_kid_and_beating_the_three_wins()
    {
        var run = LevelDriver.Play(16);
        var kids = Enumerable.Range(1, 3).Select(i => run.Find($"Kid {i}")).ToList();
        var foxes = run.QuotaEnemies;
        Assert.Equal(3, foxes.Length);
        // Compares the sequences in order, so fox 0 must target Kid 1, fox 1 Kid 2 and fox 2 Kid
        // 3.
        Assert.Equal(kids, foxes.Select(f => f.GetComponent<PlayerFind>()!.TempPlayer!.Object));
        foreach (var fox in foxes) run.PeckToDeath(fox);
        Assert.True(run.WinSaved());
    }
}
