/*
 * Checks how a motor-driven hen turns and when she sprints, with simulated devices in a headless
 * world. xUnit builds a new instance for every case, so the constructor gives each one its own
 * world, hen, camera and on-screen stick. A case sets the camera's yaw or a device first, then
 * runs 0.02 s frames, and reads the heading or the flag last.
 */
using System.Numerics;
using CoopFamily.Platform.Hosting;
using CoopFamily.Platform.Input;
using CoopFamily.Platform.Kits;
using CoopFamily.Platform.Mathematics;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Platform.Tests.Kits;

public class MotorControllerTests
{
    private readonly HeadlessHost host = new(frameTime: 0.02f);
    private readonly MotorController motor;
    private readonly FollowCamera camera;

    public MotorControllerTests()
    {
        var hen = host.World.CreateObject("hen");
        motor = hen.AddComponent<MotorController>();
        motor.TurnSpeed = 180f;
        camera = host.World.CreateObject("camera").AddComponent<FollowCamera>();
        camera.Target = hen.Transform;
        var hud = host.World.CreateObject("hud");
        hud.AddComponent<OnScreenStick>();
    }

    private float HenYaw => VectorMath.YawOf(motor.Transform.Forward);

    [Fact]
    public void The_hen_turns_smoothly_to_the_cameras_heading_while_the_player_steers()
    {
        camera.Yaw = 90f;
        host.Input.Hold(Key.W);
        host.RunFrames(1);   // 180 degrees a second for 0.02 s
        Assert.Equal(3.6f, HenYaw, 3);

        host.RunSeconds(1);
        Assert.Equal(90f, HenYaw, 3);
        // "Vertical" now walks away from the camera: the hen looks where the camera looks.
        Assert.Equal(camera.FlatForward.X, motor.Transform.Forward.X, 4);
        Assert.Equal(camera.FlatForward.Z, motor.Transform.Forward.Z, 4);
    }

    [Fact]
    public void The_turn_takes_the_short_way_round()
    {
        // From 170 to -170 degrees is 20 degrees through 180 but 340 the other way. One frame
        // turns 180 × 0.02 = 3.6 degrees, so the short way gives 173.6 and the long way would give
        // 166.4.
        motor.Transform.Rotation = VectorMath.Yaw(170f);
        camera.Yaw = -170f;
        host.Input.Hold(Key.A);
        host.RunFrames(1);

        Assert.Equal(173.6f, HenYaw, 3);
    }

    [Fact]
    public void A_resting_hen_is_left_alone_while_the_camera_orbits()
    {
        // No key is held, so the 90 degree gap to the camera has to leave the yaw at its starting
        // 0.
        camera.Yaw = 90f;
        host.RunFrames(10);

        Assert.Equal(0f, HenYaw, 3);
    }

    [Theory]
    [InlineData("none", false)]
    [InlineData("shift", true)]
    [InlineData("stick-click", true)]
    [InlineData("full-stick", true)]
    [InlineData("half-stick", false)]
    public void The_sprint_flag_follows_the_devices(string device, bool sprint)
    {
        // "none" matches no case, so that run has no input.
        switch (device)
        {
            case "shift": host.Input.Hold(Key.LeftShift); break;
            case "stick-click": host.Input.Hold(PadButton.LeftStick); break;
            case "full-stick": host.Input.SetAxis(PadAxis.LeftY, 1f); break;
            case "half-stick": host.Input.SetAxis(PadAxis.LeftY, 0.5f); break;
        }
        host.RunFrames(1);

        Assert.Equal(sprint, motor.Sprint);
    }
}
