/*
 * Checks three components that move or turn their object every frame: MoveForward along world
 * axes, TranslaeObject along the object's own axes, and RotateCar by a local rotation step. Each
 * test builds its objects in a headless world, runs a known number of 0.02 s frames and compares
 * the result with one worked out by hand. xUnit creates the class anew for each test case, so no
 * object or elapsed time carries over.
 */
using System.Numerics;
using CoopFamily.Game.Objectives;
using CoopFamily.Platform.Hosting;
using CoopFamily.Platform.Mathematics;

namespace CoopFamily.Game.Tests.Objectives;

public class MoverTests
{
    /// <summary>
    /// Fifty of these frames make one second, which lets the tests compare a displacement directly
    /// with a per-second speed.
    /// </summary>
    private const float Frame = 0.02f;
    private readonly HeadlessHost host = new(frameTime: Frame);

    public static TheoryData<bool, float, float, Vector3> ConstantMoves => new()
    {
        // Along world x whatever the object's heading: one unit a second at speed 1.
        { false, 1f, 90f, new Vector3(1f, 0f, 0f) },
        { false, 1f, 0f, new Vector3(1f, 0f, 0f) },
        // Along world z at speed 3.
        { true, 3f, -45f, new Vector3(0f, 0f, 3f) },
    };

    [Theory]
    [MemberData(nameof(ConstantMoves))]
    public void MoveForward_goes_along_a_world_axis_at_its_speed(bool forward, float speed, float yaw, Vector3 perSecond)
    {
        var racer = host.World.CreateObject("rival", new Vector3(5f, 0f, 5f));
        racer.Transform.Rotation = VectorMath.Yaw(yaw);
        var mover = racer.AddComponent<MoveForward>();
        mover.forward = forward;
        mover.speed = speed;

        host.RunFrames(50); // one second

        AssertClose(new Vector3(5f, 0f, 5f) + perSecond, racer.Transform.Position);
    }

    [Fact]
    public void A_disabled_MoveForward_leaves_its_object_where_it_is()
    {
        var racer = host.World.CreateObject("rival", new Vector3(2f, 0f, 0f));
        var mover = racer.AddComponent<MoveForward>();
        // These frames run with the mover enabled, so the position taken below is one reached in
        // motion, not the starting point.
        host.RunFrames(10);
        mover.Enabled = false;
        var stopped = racer.Transform.Position;

        host.RunFrames(10);

        Assert.Equal(stopped, racer.Transform.Position);
    }

    public static TheoryData<string, Vector3> OwnAxisMoves => new()
    {
        // The object faces world +x (yaw 90): its forward is +x, its back −x,
        // its right hand (local −X) is world +z and its left hand world −z.
        { "forward", new Vector3(2f, 0f, 0f) },
        { "backward", new Vector3(-2f, 0f, 0f) },
        { "left", new Vector3(0f, 0f, -2f) },
        { "right", new Vector3(0f, 0f, 2f) },
    };

    [Theory]
    [MemberData(nameof(OwnAxisMoves))]
    public void TranslaeObject_moves_along_the_objects_own_axes(string flag, Vector3 perSecond)
    {
        var ball = host.World.CreateObject("ball");
        ball.Transform.Rotation = VectorMath.Yaw(90f);
        var mover = ball.AddComponent<TranslaeObject>();
        mover.speed = 2f;
        mover.forward = flag == "forward";
        mover.backward = flag == "backward";
        mover.left = flag == "left";
        mover.right = flag == "right";

        // One second passes and the ball began at the origin, so its position equals the
        // per-second move: at speed 2 and yaw 90, "left" ends at z = -2.
        host.RunFrames(50);

        AssertClose(perSecond, ball.Transform.Position);
    }

    [Fact]
    public void TranslaeObject_turns_to_a_target_behind_it_after_its_first_step_and_then_closes_in()
    {
        var kid = host.World.CreateObject("kid", new Vector3(0f, 0f, -10f));
        var ball = host.World.CreateObject("ball");
        var mover = ball.AddComponent<TranslaeObject>();
        mover.forward = true;
        mover.speed = 1f;
        mover.LookAtObject = kid;

        // A single frame shows the order of work: had it turned first, the ball would be at z =
        // -0.02 instead of +0.02.
        host.RunFrames(1);

        // First it stepped along its old forward (+z), then it turned round to face the kid.
        AssertClose(new Vector3(0f, 0f, Frame), ball.Transform.Position);
        AssertClose(-Vector3.UnitZ, ball.Transform.Forward);

        host.RunFrames(100);
        // The first step took the ball to 10.02 from the kid. A hundred frames at speed 1 then
        // cover 2 units, leaving about 8.02, which is under the limit of 8.1.
        Assert.True(Vector3.Distance(kid.Transform.Position, ball.Transform.Position) < 10f - 1.9f);
        AssertClose(-Vector3.UnitZ, ball.Transform.Forward);
    }

    /// <summary>
    /// The rate is 90 divided by speed, so a larger speed turns the model more slowly: 90 / 4 =
    /// 22.5 degrees a second.
    /// </summary>
    [Theory]
    [InlineData(4f, 22.5f)]
    [InlineData(2f, 45f)]
    [InlineData(1f, 90f)]
    public void RotateCar_spins_by_a_fixed_euler_step_in_its_own_frame(float speed, float degreesPerSecond)
    {
        var parent = host.World.CreateObject("ball");
        parent.Transform.Rotation = VectorMath.Yaw(30f);
        var model = parent.CreateChild("model");
        // A start that is not the identity makes the order of multiplication matter, and the
        // parent's yaw of 30 would show up if the step were taken in world space.
        var start = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.3f);
        model.Transform.LocalRotation = start;
        model.AddComponent<RotateCar>().speed = speed;

        host.RunFrames(1);

        // For speed 4 this is 22.5 * 0.02 = 0.45 degrees, applied about both x and y.
        var step = degreesPerSecond * Frame;
        var expected = start * VectorMath.Euler(step, step, 0f);
        // A quaternion and its negative describe the same rotation, so the absolute dot product is
        // compared with 1 rather than the components.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, model.Transform.LocalRotation)) > 1f - 1e-6f,
            $"expected {expected}, got {model.Transform.LocalRotation}");
    }

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
