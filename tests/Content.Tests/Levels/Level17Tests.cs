/*
 * Plays level 17's two checkpoints in order, checking between them that the kids came home with
 * the hen while the mate's following is switched off.
 */
using System.Numerics;
using CoopFamily.Content.Tests.Scenes.Game;
using CoopFamily.Content.World;
using CoopFamily.Game.Creatures;

namespace CoopFamily.Content.Tests.Levels;

[Collection(GameSceneCollection.Name)]
public class Level17Tests
{
    [Fact]
    public void Walking_the_kids_home_then_eating_at_the_feeder_wins()
    {
        var run = LevelDriver.Play(17);
        Assert.False(run.GM.Mate.Object.GetComponent<PlayerFollow>()!.Enabled, "the mate stays on the lawn");
        var kids = Enumerable.Range(1, 3).Select(i => run.Find($"Kid {i}")).ToList();
        run.Complete(run.Checkpoint("Home to the coop"));
        // Completing the checkpoint moves on at once, so the kids get 4 seconds to arrive before
        // their distance is measured.
        run.Host.RunSeconds(4);
        Assert.All(kids, kid => Assert.True(Vector3.Distance(kid.Transform.Position, FarmLayout.Nest) < 5f, $"{kid.Name} came home with her"));
        run.Complete(run.Checkpoint("Eat at the feeder"));
        Assert.True(run.WinSaved());
    }
}
