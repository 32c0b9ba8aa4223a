/*
 * Covers the two ways to win level 13: walking home to the nest with no rat killed, and killing
 * the four rats. Each test uses its own run, so a win from one route cannot hide a failure in the
 * other.
 */
using CoopFamily.Content.Tests.Scenes.Game;
using CoopFamily.Content.World;

namespace CoopFamily.Content.Tests.Levels;

[Collection(GameSceneCollection.Name)]
public class Level13Tests
{
    [Fact]
    public void Walking_home_through_the_gate_to_the_nest_wins()
    {
        var run = LevelDriver.Play(13);
        Assert.True(run.GM.Mate.Object.ActiveInHierarchy, "the mate comes along");
        // The rats are off hunting elsewhere: the walk alone must do it.
        foreach (var rat in run.QuotaEnemies) rat.SetActive(false);
        // The walk is split into legs with their own time limits, so a blocked stretch fails at
        // its own assert.
        Assert.True(run.WalkTo(FarmLayout.Gate + new System.Numerics.Vector3(0f, 0f, 1f), maxSeconds: 10), $"stuck at {run.Played.Transform.Position}");
        // Round the coop's east side to the nest in front of it.
        Assert.True(run.WalkTo(new System.Numerics.Vector3(5f, 0f, 17f), maxSeconds: 10));
        Assert.True(run.WalkTo(new System.Numerics.Vector3(5f, 0f, 8f), maxSeconds: 10));
        Assert.True(run.WalkTo(FarmLayout.Nest, near: 1.5f, maxSeconds: 10));
        Assert.True(run.WinSaved());
    }

    [Fact]
    public void Beating_all_four_rats_wins_too_the_fourth_coming_when_one_is_left()
    {
        var run = LevelDriver.Play(13);
        var rats = run.QuotaEnemies;
        Assert.Equal(4, rats.Length);
        Assert.False(rats[3].ActiveSelf);
        run.PeckToDeath(rats[0]);
        run.PeckToDeath(rats[1]);
        // The hidden rat counts too: after two kills rats 2 and 3 are left, so the fourth must
        // wait for the third kill.
        Assert.False(rats[3].ActiveSelf);
        run.PeckToDeath(rats[2]);
        run.PeckToDeath(rats[3]);
        Assert.True(run.WinSaved());
    }
}
