/*
 * Plays level 26 through its four checkpoints: three herbs picked, then given to the kid.
 */
using CoopFamily.Content.Tests.Scenes.Game;

namespace CoopFamily.Content.Tests.Levels;

[Collection(GameSceneCollection.Name)]
public class Level26Tests
{
    [Fact]
    public void Three_herbs_picked_and_given_to_the_sick_kid_win()
    {
        var level = LevelDriver.Play(26);
        var byTheKid = level.Find("Herbs by the kid");
        // The limit of 3 stops before the giving, so the state in between can be checked.
        Assert.Equal(3, level.FollowCheckpoints(maxSteps: 3));
        Assert.False(byTheKid.ActiveSelf);
        Assert.Equal(26, level.StoredLevel);

        Assert.Equal(1, level.FollowCheckpoints());
        Assert.True(byTheKid.ActiveSelf);
        level.AssertWon();
    }
}
