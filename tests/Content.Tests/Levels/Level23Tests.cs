/*
 * Plays level 23, where carrying the bread out brings in the foxes. Following the two checkpoints
 * is the first phase and switches the kids and foxes over; killing the quota is the second and
 * gives the win. The other tests check where the foxes head after the drop and that the kitchen
 * can be reached on foot.
 */
using System.Numerics;
using CoopFamily.Content.Tests.Scenes.Game;

namespace CoopFamily.Content.Tests.Levels;

[Collection(GameSceneCollection.Name)]
public class Level23Tests
{
    [Fact]
    public void Bringing_the_bread_out_calls_the_foxes_and_killing_them_wins()
    {
        var level = LevelDriver.Play(23);
        Assert.False(level.GM.EnvObjs[1].ActiveSelf, "the house is open");
        var foxes = level.Find("Foxes");
        // The quota already counts four while their parent object is still off.
        Assert.Equal(4, level.QuotaEnemies.Length);
        Assert.False(foxes.ActiveSelf);

        Assert.Equal(2, level.FollowCheckpoints());
        Assert.True(foxes.ActiveSelf, "the drop sends the foxes in");
        Assert.True(level.Find("Kids helping").ActiveSelf);
        Assert.False(level.Find("Kids waiting").ActiveSelf);
        var hen = level.GM.Player.Object;
        Assert.False(Enumerable.Range(0, hen.ChildCount).Select(hen.GetChild).Single(c => c.Name == "Carried bread").ActiveSelf, "she put the bread down");
        // The drop alone must not win: the level is stored only once the foxes are dead.
        Assert.Equal(23, level.StoredLevel);

        level.KillQuota();
        level.AssertWon();
    }

    [Fact]
    public void The_foxes_go_for_the_kids()
    {
        var level = LevelDriver.Play(23);
        level.FollowCheckpoints();
        var kids = level.Find("Kids helping");
        var firstKid = kids.GetChild(0);
        var fox = level.QuotaEnemies[0];
        // Measured before time runs, as the test is about how much nearer the fox gets and not
        // where it ends.
        var before = Vector3.Distance(fox.Transform.Position, firstKid.Transform.Position);
        level.Host.RunSeconds(3);
        Assert.True(Vector3.Distance(fox.Transform.Position, firstKid.Transform.Position) < before - 5f, "the fox makes for its kid");
    }

    [Fact]
    public void The_bread_is_reached_on_foot_through_the_front_door_and_the_hall()
    {
        var level = LevelDriver.Play(23);
        // Taken before she moves, so the button checked at the end belongs to the checkpoint that
        // was next at the start.
        var pick = level.NextCheckpoint()!;
        level.StepTo(World.FarmLayout.FrontDoor + new Vector3(2.5f, 0f, 0f));
        // The kitchen doorway lies on the low-Z side of the house's centre, 1.2 units off.
        var kitchenDoor = new Vector3(World.FarmLayout.House.X, 0f, World.FarmLayout.House.Z - 1.2f);
        Assert.True(level.WalkThrough(World.FarmLayout.FrontDoor + new Vector3(-1f, 0f, 0f), World.FarmLayout.Hall, kitchenDoor));
        // The table may stop her short of the exact spot, so the offered button is checked in
        // place of the walk's result.
        level.WalkThrough(CoopFamily.Content.Levels.Level23.BreadPick);
        Assert.True(pick.ActionButton!.Object.ActiveInHierarchy, "at the table she is offered the pick");
    }
}
