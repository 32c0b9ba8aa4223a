/*
 * Plays level 10 in two separate runs. One completes the checkpoints in order and walks the bread
 * out to the yard, with the win read after the last checkpoint; the other steers the chick into a
 * bowl and reads the result from the bowl's child objects.
 */
using CoopFamily.Content.Levels;
using CoopFamily.Content.Tests.Scenes.Game;

namespace CoopFamily.Content.Tests.Levels;

[Collection(GameSceneCollection.Name)]
public class Level10Tests
{
    [Fact]
    public void The_chick_carries_the_bread_from_the_kitchen_out_to_the_yard_and_wins()
    {
        var run = LevelDriver.Play(10);
        var carried = run.Played;
        run.Complete(run.Checkpoint("In through the door"));
        run.Complete(run.Checkpoint("Across the hall"));
        run.Complete(run.Checkpoint("Take the bread"));
        // Single throws unless exactly one direct child has this name, so a missing or doubled
        // bread prop fails here.
        var inBeak = Enumerable.Range(0, carried.ChildCount).Select(carried.GetChild).Single(c => c.Name == "Carried bread");
        Assert.True(inBeak.ActiveSelf);
        run.Host.RunSeconds(2.1); // the pick-up clip gives the joystick back
        // Out the way she came: through the kitchen doorway, the hall and the front door.
        Assert.True(run.WalkTo(Level10.KitchenDoor));
        Assert.True(run.WalkTo(CoopFamily.Content.World.FarmLayout.FrontDoor + new System.Numerics.Vector3(-1.4f, 0f, 0f)));
        run.Complete(run.Checkpoint("Put it down in the yard"));
        Assert.False(inBeak.ActiveSelf);
        Assert.True(run.WinSaved());
    }

    [Fact]
    public void A_bowl_the_chick_bumps_into_tips_over_and_spills()
    {
        var run = LevelDriver.Play(10);
        run.Complete(run.Checkpoint("In through the door"));
        run.Complete(run.Checkpoint("Across the hall"));
        var bowl = run.Find("Bowl 1");
        Assert.True(run.WalkTo(Level10.KitchenDoor + new System.Numerics.Vector3(0f, 0f, -2.6f)), "the kitchen doorway is open");
        // The result is dropped because the bowl's state is what counts, whether or not she gets
        // within 0.1 of the spot.
        _ = run.WalkTo(Level10.Bowls[0], near: 0.1f, maxSeconds: 3);
        Assert.False(bowl.GetChild(0).ActiveSelf);
        // Range takes a start and a count, so this checks children 1 to 5.
        Assert.All(Enumerable.Range(1, 5), i => Assert.True(bowl.GetChild(i).ActiveSelf));
    }
}
