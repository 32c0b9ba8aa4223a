/*
 * Checks level 20's fight and its pacing: one run kills the quota for the win, the other measures
 * how far the rats are from the children at the start and after 8 seconds.
 */
using System.Numerics;
using CoopFamily.Content.Tests.Scenes.Game;
using CoopFamily.Game.Creatures;

namespace CoopFamily.Content.Tests.Levels;

[Collection(GameSceneCollection.Name)]
public class Level20Tests
{
    [Fact]
    public void The_chick_with_its_sibling_wins_when_the_three_rats_are_dead()
    {
        var level = LevelDriver.Play(20);
        Assert.Equal(3, level.QuotaEnemies.Length);
        var sibling = level.Find("Sibling");
        Assert.Equal("Ally", sibling.Tag);
        Assert.NotNull(sibling.GetComponent<AllyHealthBehaviour>());
        level.KillQuota();
        level.AssertWon();
    }

    [Fact]
    public void The_rats_reach_the_children_only_after_play_begins()
    {
        var level = LevelDriver.Play(20);
        var sibling = level.Find("Sibling");
        // Takes the smaller of the distances to the chick and the sibling, so a rat may go for
        // either: 7 and 2 give 2.
        float NearestChild(CoopFamily.Platform.Scenes.SceneObject rat) => Math.Min(
            Vector3.Distance(rat.Transform.Position, level.Played.Transform.Position),
            Vector3.Distance(rat.Transform.Position, sibling.Transform.Position));

        Assert.All(level.QuotaEnemies, rat => Assert.True(NearestChild(rat) > 4f, $"{NearestChild(rat):F1} off at the start"));
        level.Host.RunSeconds(8);
        // Every rat must be close, so one stuck on the way fails the test.
        Assert.All(level.QuotaEnemies, rat => Assert.True(NearestChild(rat) < 3f, $"{NearestChild(rat):F1} off after 8 s"));
    }
}
