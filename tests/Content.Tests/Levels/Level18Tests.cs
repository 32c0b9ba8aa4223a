/*
 * Plays level 18 in two runs: one follows every checkpoint and sees the hidden kids appear before
 * the win, the other times how long a single search keeps the joystick away.
 */
using CoopFamily.Content.Tests.Scenes.Game;

namespace CoopFamily.Content.Tests.Levels;

[Collection(GameSceneCollection.Name)]
public class Level18Tests
{
    [Fact]
    public void Searching_the_four_hiding_places_finds_each_kid_and_the_fourth_wins()
    {
        var level = LevelDriver.Play(18);
        var kids = Enumerable.Range(1, 4).Select(i => level.Find($"Hidden kid {i}")).ToArray();
        Assert.All(kids, k => Assert.False(k.ActiveSelf));
        Assert.True(level.GM.Mate.Object.ActiveSelf, "the mate waits on the lawn");

        Assert.Equal(4, level.FollowCheckpoints());
        Assert.All(kids, k => Assert.True(k.ActiveSelf));
        level.AssertWon();
    }

    [Fact]
    public void A_search_gives_the_controls_back_after_one_second()
    {
        var level = LevelDriver.Play(18);
        var first = level.NextCheckpoint()!;
        Assert.True(first.bush);
        level.StepTo(first.Transform.Position);
        // The click comes after stepping to the checkpoint, since the search is started from its
        // own action button.
        first.ActionButton!.Click();
        level.Host.RunSeconds(0.5);
        Assert.False(level.GM.Joystick.ActiveInHierarchy);
        // Adds up to 1.2 seconds since the click; off at 0.5 and on at 1.2 brackets the one-second
        // search.
        level.Host.RunSeconds(0.7);
        Assert.True(level.GM.Joystick.ActiveInHierarchy);
        Assert.NotSame(first, level.NextCheckpoint());
    }
}
