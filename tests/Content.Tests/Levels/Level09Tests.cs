/*
 * Plays level 9 by completing the route's markers in order, then the hall checkpoint, and checks
 * that the win is saved after the hall but not before.
 */
using CoopFamily.Content.Levels;
using CoopFamily.Content.Tests.Scenes.Game;

namespace CoopFamily.Content.Tests.Levels;

[Collection(GameSceneCollection.Name)]
public class Level09Tests
{
    [Fact]
    public void The_chick_walks_the_markers_from_the_gate_into_the_hall_and_wins()
    {
        var run = LevelDriver.Play(9);
        Assert.Same(run.GM.Player1, run.Played.Transform);
        // Starting at 1 keeps the index equal to the marker number; Route[0] is not completed
        // here.
        for (var i = 1; i < Level09.Route.Length; i++) run.Complete(run.Checkpoint($"Marker {i}"));
        Assert.False(run.WinSaved(), "the hall is still ahead");
        run.Complete(run.Checkpoint("Into the hall"));
        Assert.True(run.WinSaved());
    }
}
