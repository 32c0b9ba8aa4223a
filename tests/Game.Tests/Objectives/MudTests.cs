/*
 * Checks how a mud volume with MudControl changes the hen's speeds and switches two splash
 * objects. The constructor builds the mud at the origin and the hen well outside it, and the tests
 * then move her with GoTo and hold or release the sprint key. Speeds are read from both PlayerMove
 * and MotorController, because the mud writes to both.
 */
using System.Numerics;
using CoopFamily.Game.Objectives;
using CoopFamily.Game.Player;
using CoopFamily.Platform.Hosting;
using CoopFamily.Platform.Input;
using CoopFamily.Platform.Kits;
using CoopFamily.Platform.Particles;
using CoopFamily.Platform.Physics;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Game.Tests.Objectives;

public class MudTests
{
    private static readonly Vector3 InMud = new(0f, 0f, 0f);
    private static readonly Vector3 Outside = new(0f, 0f, -20f);
    private readonly HeadlessHost host = new(frameTime: 0.02f);
    private readonly SceneObject hen;
    private readonly MotorController motor;
    private readonly PlayerMove move;
    private readonly SceneObject[] splashes;

    public MudTests()
    {
        var mud = host.World.CreateObject("Mud", InMud);
        var box = mud.AddComponent<BoxCollider>();
        box.Size = new Vector3(6f, 2f, 6f);
        box.IsTrigger = true;
        var control = mud.AddComponent<MudControl>();
        splashes = [mud.CreateChild("SplashLeft"), mud.CreateChild("SplashRight")];
        control.MudParticle = [splashes[0].AddComponent<ParticleEffect>(), splashes[1].AddComponent<ParticleEffect>()];
        // The splashes start switched off, so one that is seen active later was switched on during
        // the test.
        foreach (var splash in splashes) splash.SetActive(false);

        hen = host.World.CreateObject("Hen", Outside);
        hen.Tag = "Player";
        hen.AddComponent<CharacterMover>();
        move = hen.AddComponent<PlayerMove>();
        motor = hen.AddComponent<MotorController>();
        motor.NominalWalkSpeed = 2f;
        motor.NominalSprintSpeed = 5f;
        move.speed = 6f;
        // The first frame runs with her at z = -20, far from the box that ends at z = -3, so
        // moving her in later counts as an entry.
        host.RunFrames(1);
    }

    private bool Splashing => splashes[0].ActiveSelf && splashes[1].ActiveSelf;

    /// <summary>
    /// This is not the opposite of Splashing: with one splash on and the other off, both are false.
    /// </summary>
    private bool Dry => !splashes[0].ActiveSelf && !splashes[1].ActiveSelf;

    private void GoTo(Vector3 place)
    {
        hen.Transform.Position = place;
        host.RunFrames(1);
    }

    [Fact]
    public void Mud_slows_the_hen_splashes_only_while_she_sprints_and_gives_back_the_speeds_she_came_with()
    {
        GoTo(InMud);

        Assert.Equal(0.6f, move.speed);
        Assert.Equal(0.6f, motor.NominalWalkSpeed);
        Assert.Equal(1.0f, motor.NominalSprintSpeed);
        Assert.True(Dry);

        host.Input.Hold(Key.LeftShift);
        host.RunFrames(2);
        Assert.True(Splashing);
        Assert.Equal(1.0f, motor.NominalSprintSpeed);

        host.Input.Release(Key.LeftShift);
        host.RunFrames(2);
        Assert.True(Dry);

        // She leaves while still sprinting, so the dry check at the end shows that leaving stops
        // the splashes, not releasing the key.
        host.Input.Hold(Key.LeftShift);
        host.RunFrames(2);
        GoTo(Outside);

        // Her own mover gets the motor's walk speed back (2), not the 6 it had before.
        Assert.Equal(2f, move.speed);
        Assert.Equal(2f, motor.NominalWalkSpeed);
        Assert.Equal(5f, motor.NominalSprintSpeed);
        Assert.True(Dry);
    }

    [Fact]
    public void Stepping_in_while_sprinting_splashes_at_once()
    {
        host.Input.Hold(Key.LeftShift);
        host.RunFrames(1);
        // Sprint is already on before she enters, so the splash has to come from the state found
        // at entry and not from a key pressed inside the mud.
        Assert.True(motor.Sprint);

        GoTo(InMud);

        Assert.True(Splashing);
        Assert.Equal(0.6f, motor.NominalWalkSpeed);
    }

    [Fact]
    public void Others_in_the_mud_keep_their_speeds()
    {
        // The same hen with the same components is used, so the tag alone decides that her speeds
        // stay at 6 and 2.
        hen.Tag = "Ally";

        GoTo(InMud);

        Assert.Equal(6f, move.speed);
        Assert.Equal(2f, motor.NominalWalkSpeed);
    }
}
