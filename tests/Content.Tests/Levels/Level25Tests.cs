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
        var walk = motor.WalkSpeed;
        Assert.True(level.GM.Mate.Object.ActiveSelf, "the mate waits on the lawn");

        level.StepTo(World.FarmLayout.MudPit + new System.Numerics.Vector3(-4f, 0f, -3f));
        Assert.Equal(MudControl.MudWalkSpeed, motor.WalkSpeed);
        Assert.Equal(25, level.StoredLevel);

        level.StepTo(level.Find("Reach the kid").Transform.Position);
        level.AssertWon();

        level.StepTo(World.FarmLayout.PartyLawn);
        Assert.Equal(walk, motor.WalkSpeed);
    }
}
