/*
 * Checks level 21's route in three runs: stepping through the checkpoints to the win, running
 * ahead without effect, and really walking from point to point. All compare against Level21.Route,
 * whose order is the order of play.
 */
using CoopFamily.Content.Levels;
using CoopFamily.Content.Tests.Scenes.Game;

namespace CoopFamily.Content.Tests.Levels;

[Collection(GameSceneCollection.Name)]
public class Level21Tests
{
    [Fact]
    public void The_chick_follows_the_checkpoints_from_the_meadow_home_and_wins()
    {
        var level = LevelDriver.Play(21);
        Assert.Equal(Level21.Route[0], level.NextCheckpoint()!.Transform.Position);
        Assert.Equal(Level21.Route.Length, level.FollowCheckpoints());
        level.AssertWon();
    }

    [Fact]
    public void Only_the_current_checkpoint_shows()
    {
        var level = LevelDriver.Play(21);
        level.StepTo(Level21.Route[2]); // running ahead counts for nothing
        level.Host.RunSeconds(1);
        // After a full second on Route[2] the next checkpoint is still Route[0], so order cannot
        // be skipped.
        Assert.Equal(Level21.Route[0], level.NextCheckpoint()!.Transform.Position);
        Assert.Equal(21, level.StoredLevel);
    }

    [Fact]
    public void Each_checkpoint_is_a_straight_walk_from_the_one_before()
    {
        var level = LevelDriver.Play(21);
        Assert.True(level.WalkThrough(Level21.Route), "nothing solid stands between two checkpoints");
        level.AssertWon();
    }
}
