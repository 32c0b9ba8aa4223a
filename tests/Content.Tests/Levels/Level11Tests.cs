/*
 * Plays level 11 in two runs: one completes the three checkpoints in order for the win, the other
 * walks the hen into a sack and then the bucket and reads what the bumps changed on them.
 */
using CoopFamily.Content.Levels;
using CoopFamily.Content.Tests.Scenes.Game;
using CoopFamily.Game.Objectives;
using CoopFamily.Platform.Physics;

namespace CoopFamily.Content.Tests.Levels;

[Collection(GameSceneCollection.Name)]
public class Level11Tests
{
    [Fact]
    public void Eating_drinking_and_going_home_wins()
    {
        var run = LevelDriver.Play(11);
        run.Complete(run.Checkpoint("Eat at the feeder"));
        run.Complete(run.Checkpoint("Drink at the trough"));
        run.Complete(run.Checkpoint("Back to the coop"));
        Assert.True(run.WinSaved());
    }

    [Fact]
    public void A_sack_she_barges_into_bursts_and_the_bucket_slops_out()
    {
        var run = LevelDriver.Play(11);
        var sack = run.Find("Grain sack 1");
        _ = run.WalkTo(Level11.Sacks[0], near: 0.1f, maxSeconds: 3);
        run.Host.RunFrames(2);
        // The children are read first because the sack object itself is gone after the 3.2 seconds
        // below.
        Assert.False(sack.GetChild(0).ActiveSelf);
        Assert.All(Enumerable.Range(1, 5), i => Assert.True(sack.GetChild(i).ActiveSelf));
        run.Host.RunSeconds(3.2);
        Assert.False(sack.IsAlive);

        var bucket = run.Find("Bucket").GetComponent<ScoreAdded>()!;
        Assert.True(bucket.RemainWater);
        _ = run.WalkTo(Level11.Bucket, near: 0.1f, maxSeconds: 3);
        // RemainWater was true before the walk, so the bump is what turned it off.
        Assert.False(bucket.RemainWater);
        Assert.NotNull(bucket.Object.GetComponent<RigidBody>());
    }
}
