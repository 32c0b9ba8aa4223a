using System.Numerics;
using CoopFamily.Game.Tests.Level;
using CoopFamily.Platform.Hosting;
using CoopFamily.Platform.Input;
using CoopFamily.Platform.Mathematics;

namespace CoopFamily.Game.Tests.Player;

[Collection(LevelControllerCollection.Name)]
public class PlayerMoveTests
{
    private readonly HeadlessHost host = new(frameTime: 0.02f);
    private readonly HenRig rig;

    public PlayerMoveTests()
    {
        HenRig.Ground(host.World);
        rig = new HenRig(host.World, host.World.CreateObject("Hen", Vector3.Zero));
        rig.Motor.Enabled = false; // nobody turns her: the heading stays as the test sets it
        // Lets her settle on the floor first, since the tests count on her being grounded when
        // they begin.
        host.RunFrames(5);
    }

    [Fact]
    public void Holding_jump_makes_her_jump_again_at_each_landing()
    {
        rig.Controls.Hold(InputNames.Jump);
        var takeoffs = 0;
        var top = 0f;
        var wasGrounded = true;
        for (var frame = 0; frame < 100; frame++) // 2 s; one jump lasts 2 × 8 / 20 = 0.8 s
        {
            host.RunFrames(1);
            // Counts only the change from ground to air, so a flight of many frames is one
            // takeoff.
            if (wasGrounded && !rig.Mover.IsGrounded) takeoffs++;
            wasGrounded = rig.Mover.IsGrounded;
            top = MathF.Max(top, rig.Position.Y);
        }

        // Takeoffs come at about 0, 0.8 and 1.6 s, so three fall within the 2 s.
        Assert.Equal(3, takeoffs);
        Assert.Equal(8f * 8f / (2f * 20f), top, 0.15f); // jumpSpeed² / 2 gravity, less the frame steps
    }

    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(90f, 0f, 1f)]
    [InlineData(90f, 1f, 0f)]
    [InlineData(30f, -1f, 0f)]
    [InlineData(0f, 0f, -1f)]
    public void Vertical_walks_along_her_facing_and_horizontal_steps_to_her_right_without_turning_her(float yaw, float h, float v)
    {
        var facing = VectorMath.Yaw(yaw);
        rig.Hen.Transform.Rotation = facing;
        var start = rig.Position;
        rig.Controls.Horizontal = h;
        rig.Controls.Vertical = v;

        host.RunSeconds(1);

        // Built from her own axes, so the yaw is included: h = -1 at 30 degrees means 6 units to
        // her left, wherever that points in the world.
        var expected = (rig.Hen.Transform.Right * h + rig.Hen.Transform.Forward * v) * 6f;
        var moved = rig.Position - start;
        Assert.True(Vector3.Distance(expected, moved) < 0.15f, $"moved {moved}, expected {expected}");
        // A quaternion and its negative are the same rotation, hence the absolute value.
        Assert.True(MathF.Abs(Quaternion.Dot(facing, rig.Hen.Transform.Rotation)) > 0.99999f, "she was not turned");
    }

    [Fact]
    public void In_the_air_the_ground_velocity_carries_on_whatever_the_stick_does()
    {
        rig.Controls.Vertical = 1f;
        rig.Controls.Hold(InputNames.Jump);
        // She has to leave the ground with the stick forward; only then is it reversed, so the
        // pull back meets her in the air.
        host.RunFrames(1);
        rig.Controls.Release(InputNames.Jump);
        rig.Controls.Vertical = -1f;
        var start = rig.Position;

        host.RunSeconds(0.5); // still in the air

        Assert.False(rig.Mover.IsGrounded);
        // Carried on at 6 for 0.5 s she gains 3 units; if the stick counted in the air she would
        // fall short of that.
        Assert.Equal(6f * 0.5f, rig.Position.Z - start.Z, 0.05f);
    }
}
