using CoopFamily.Content.Tests.Scenes.Game;
using CoopFamily.Game.Guidance;
using CoopFamily.Game.Objectives;

namespace CoopFamily.Content.Tests.Levels;

/// <summary>The counts levels give the HUD's step counter for what the player gathers or passes.</summary>
[Collection(GameSceneCollection.Name)]
public class LevelCountsTests
{
    private static string? Shown(LevelDriver level)
    {
        level.Host.RunFrames(2);
        var counter = level.Host.World.FindComponent<StepCounter>(includeInactive: true)!;
        return counter.Object.ActiveInHierarchy ? counter.Text!.Text : null;
    }

    [Theory]
    [InlineData(2, "Worms 0 / 2", "Worms 1 / 2")]
    [InlineData(5, "Hoops 0 / 8", "Hoops 1 / 8")]
    public void A_level_counts_what_she_gathers_or_runs_through(int id, string before, string after)
    {
        var level = LevelDriver.Play(id);
        Assert.Equal(before, Shown(level));
        level.FollowCheckpoints(maxSteps: 1);
        level.Host.RunSeconds(1.2); // a picked worm's step goes a moment after the pick
        Assert.Equal(after, Shown(level));
    }

    [Fact]
    public void The_ball_game_says_which_key_passes_the_ball_and_counts_the_passes()
    {
        var level = LevelDriver.Play(22);
        Assert.Equal("0 / 2", Shown(level));
        level.FollowCheckpoints(maxSteps: 2);
        level.StepTo(level.Find("Ball game").Transform.Position);
        Assert.Equal("Press E to pass the ball — 0 / 4", Shown(level));
        // A count this long sits under the objective line on a badge as wide as its text, not shrunk beside it.
        var badge = level.Host.World.FindComponent<StepCounter>()!.GetComponent<CoopFamily.Platform.UI.RectLayout>()!;
        Assert.Equal(0f, badge.Offset.X);
        Assert.True(badge.Size.X >= 32 * 13f, $"the badge is {badge.Size.X} wide");

        var kick = level.Find("Ball game").GetComponent<Foo2BallScrip2>()!.ActionButton!;
        Assert.True(kick.Object.ActiveInHierarchy, "the kick button shows");
        Assert.True(kick.Click());
        Assert.Equal("Press E to pass the ball — 1 / 4", Shown(level));
    }
}
