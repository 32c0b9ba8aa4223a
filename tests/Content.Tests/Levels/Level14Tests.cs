/*
 * Plays level 14 in order: walk to the barn, take the corn, walk back out and fill the feeder. The
 * feeder's food object is held from the start, so the same object is seen off before and on after.
 */
using CoopFamily.Content.Tests.Scenes.Game;
using CoopFamily.Content.World;

namespace CoopFamily.Content.Tests.Levels;

[Collection(GameSceneCollection.Name)]
public class Level14Tests
{
    [Fact]
    public void Bringing_corn_from_the_barn_fills_the_empty_feeder_and_wins()
    {
        var run = LevelDriver.Play(14);
        var food = run.GM.ChickenFeeder[1].GetChild(2);
        Assert.False(food.ActiveSelf, "the feeder starts empty");
        Assert.False(run.GM.Mate.Object.GetComponent<CoopFamily.Game.Creatures.PlayerFollow>()!.Enabled, "the mate waits by it");

        // Half the barn's width reaches its low-X wall, and 1.5 more puts the target just outside
        // it.
        Assert.True(run.WalkTo(FarmLayout.Barn + new System.Numerics.Vector3(-FarmLayout.BarnSize.X / 2f - 1.5f, 0f, 0f)), "the barn door is open");
        run.Complete(run.Checkpoint("Take some corn"));
        run.Host.RunSeconds(2.1);
        Assert.True(run.WalkTo(FarmLayout.Barn + new System.Numerics.Vector3(-FarmLayout.BarnSize.X / 2f - 1.5f, 0f, 0f)));
        run.Complete(run.Checkpoint("Fill the feeder"));
        Assert.True(food.ActiveSelf);
        Assert.True(run.WinSaved());
    }
}
