/*
 * Plays level 12 from both sides: killing the foxes in array order until the win is saved, and
 * walking straight to the mate to show he can be reached in time. The driver's QuotaEnemies
 * includes the fox that is still hidden.
 */
using CoopFamily.Content.Tests.Scenes.Game;
using CoopFamily.Game.Creatures;

namespace CoopFamily.Content.Tests.Levels;

[Collection(GameSceneCollection.Name)]
public class Level12Tests
{
    [Fact]
    public void The_foxes_hunt_the_waiting_mate_the_third_comes_when_one_is_left_and_beating_it_wins()
    {
        var run = LevelDriver.Play(12);
        var mate = run.GM.Mate;
        Assert.False(mate.Object.GetComponent<PlayerFollow>()!.Enabled, "the mate waits in the meadow");
        var foxes = run.QuotaEnemies;
        Assert.Equal(3, foxes.Length);
        Assert.Same(mate, foxes[0].GetComponent<PlayerFind>()!.Player);
        Assert.Same(mate, foxes[1].GetComponent<PlayerFind>()!.Player);
        Assert.False(foxes[2].ActiveSelf);

        run.PeckToDeath(foxes[0]);
        // Two of three are left here, counting the hidden fox, so it stays away; the next kill
        // leaves it as the last one.
        Assert.False(foxes[2].ActiveSelf);
        run.PeckToDeath(foxes[1]);
        run.PeckToDeath(foxes[2]);
        Assert.True(run.WinSaved());
    }

    [Fact]
    public void The_hen_gets_to_the_mate_before_the_foxes_have_beaten_him()
    {
        var run = LevelDriver.Play(12);
        Assert.True(run.WalkTo(run.GM.Mate.Position, near: 2.5f, maxSeconds: 12), "the meadow is open through the gate");
        Assert.True(run.GM.Mate.Object.IsAlive);
        // Arriving is not enough: he must still have more than 100 health when she gets there.
        Assert.True(run.GM.Mate.Object.GetComponent<AllyHealthBehaviour>()!.health > 100f);
    }
}
