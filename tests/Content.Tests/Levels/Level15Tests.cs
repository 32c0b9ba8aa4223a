/*
 * Plays level 15 in two runs: one lets time pass and watches the family walk to its spot and stay
 * there, the other completes the numbered rings until the win is saved.
 */
using System.Numerics;
using CoopFamily.Content.Levels;
using CoopFamily.Content.Tests.Scenes.Game;

namespace CoopFamily.Content.Tests.Levels;

[Collection(GameSceneCollection.Name)]
public class Level15Tests
{
    [Fact]
    public void The_family_walks_out_to_the_meadow_and_waits_there()
    {
        var run = LevelDriver.Play(15);
        var family = new[] { "Rooster", "Kid 1", "Kid 2", "Kid 3" }.Select(run.Find).ToList();
        run.Host.RunSeconds(25);
        var settled = family.Select(f => f.Transform.Position).ToList();
        Assert.All(settled, at => Assert.True(Vector3.Distance(at, Level15.Picnic) < 5f, $"{at} is by the family's spot"));
        run.Host.RunSeconds(3);
        // Compares each member with its own place 3 seconds earlier, so one still wandering near
        // the picnic fails although it passed the distance check above.
        Assert.All(family, (f, i) => Assert.True(Vector3.Distance(f.Transform.Position, settled[i]) < 0.5f, $"{f.Name} waits there"));
    }

    [Fact]
    public void Following_the_rings_to_the_family_wins()
    {
        var run = LevelDriver.Play(15);
        // Stops one short of Rings.Length, leaving the last ring for the check that nothing is won
        // yet.
        for (var i = 1; i < Level15.Rings.Length; i++) run.Complete(run.Checkpoint($"Ring {i}"));
        Assert.False(run.WinSaved(), "the last ring is still ahead");
        run.Complete(run.Checkpoint($"Ring {Level15.Rings.Length}"));
        Assert.True(run.WinSaved());
    }
}
