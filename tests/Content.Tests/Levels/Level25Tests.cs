/*
 * Checks level 25's mud and its stuck kid in two runs. Entering the pit lowers the hen's walking
 * speed, and stepping to the goal frees the kid, hides the marker and wins; the speed is restored
 * once she is out on the lawn.
 */
using CoopFamily.Content.Levels;
using CoopFamily.Content.Tests.Scenes.Game;
using CoopFamily.Game.Objectives;
using CoopFamily.Platform.Kits;

namespace CoopFamily.Content.Tests.Levels;

[Collection(GameSceneCollection.Name)]
public class Level25Tests
{
    [Fact]
    public void The_mud_slows_the_hen_and_reaching_the_stuck_kid_wins()
    {
        var level = LevelDriver.Play(25);
        var motor = level.Played.GetComponent<MotorController>()!;
        // Kept from before the pit, because the mud changes the motor's own value and the last
        // check needs the old one.
        var walk = motor.NominalWalkSpeed;
        Assert.True(level.GM.Mate.Object.ActiveSelf, "the mate waits on the lawn");

        level.StepTo(World.FarmLayout.MudPit + new System.Numerics.Vector3(-4f, 0f, -3f));
        Assert.Equal(MudControl.MudWalkSpeed, motor.NominalWalkSpeed);
        // Standing in the mud is not the goal, so the level is still 25 here.
        Assert.Equal(25, level.StoredLevel);

        level.StepTo(level.Find("Reach the kid").Transform.Position);
        level.AssertWon();

        level.StepTo(World.FarmLayout.PartyLawn);
        Assert.Equal(walk, motor.NominalWalkSpeed);
    }

    [Fact]
    public void The_kid_struggles_sunk_in_the_mud_until_the_hen_reaches_him_and_the_goal_marker_goes_out()
    {
        var level = LevelDriver.Play(25);
        var stuck = level.Find("Kid stuck in the mud").GetComponent<StuckInMud>()!;
        var body = stuck.Body!;
        level.Host.RunSeconds(0.4);
        Assert.False(stuck.IsFree);
        Assert.True(body.Transform.LocalPosition.Y < -0.1f, "he sits sunk in the mud");
        var rocked = body.Transform.LocalRotation;
        // A second sample 0.15 seconds later must differ, which proves the body is moving and not
        // merely tilted.
        level.Host.RunSeconds(0.15);
        Assert.NotEqual(rocked, body.Transform.LocalRotation); // he rocks from side to side

        var goal = level.Find("Reach the kid");
        level.StepTo(goal.Transform.Position);
        Assert.True(stuck.IsFree, "reaching him frees him");
        // Back at height 0 he is lifted out, where he sat lower than -0.1 before.
        Assert.Equal(0f, body.Transform.LocalPosition.Y);
        Assert.False(goal.GetComponent<TriggerScript>()!.Marker!.ActiveInHierarchy, "the success shot sees no marker beam");
        level.AssertWon();
    }
}
