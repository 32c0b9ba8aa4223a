/*
 * Checks RigidBody: falling and coming to rest, sliding under friction, flying without gravity,
 * being kinematic, and being carried or pushed by other code. Crate makes the body, the host runs
 * frames or seconds, and the test then reads position, velocity or IsResting. The shapes reach 0.5
 * from their centre, so a body at rest on the floor has its centre at y = 0.5.
 */
using System.Numerics;
using CoopFamily.Platform.Physics;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Platform.Tests.Physics;

public class RigidBodyTests
{
    private readonly PhysicsFixture fx = new();

    /// <summary>
    /// Any shape name other than "box" and "sphere" puts the collider on a child object, so that
    /// the body must take its form from below itself.
    /// </summary>
    private RigidBody Crate(Vector3 center, string shape = "box")
    {
        var obj = fx.World.CreateObject("crate", center);
        if (shape == "box") obj.AddComponent<BoxCollider>();
        else if (shape == "sphere") obj.AddComponent<SphereCollider>();
        else obj.CreateChild("lid").AddComponent<BoxCollider>(); // the form on a part of the prop
        return obj.AddComponent<RigidBody>();
    }

    [Theory]
    [InlineData("box")]
    [InlineData("sphere")]
    [InlineData("child-box")]
    public void Falls_and_comes_to_rest_on_the_ground(string shape)
    {
        fx.Ground();
        var body = Crate(new Vector3(0, 3, 0), shape);
        // The fall of 2.5 units takes about 0.71 s, which leaves more than a second to settle.
        fx.Host.RunSeconds(2);
        Assert.Equal(0.5f, body.Transform.Position.Y, 0.01f);
        Assert.True(body.IsResting);
        // The limit leaves room for the speed a single step of gravity adds, 9.81 × 0.02 ≈ 0.2.
        Assert.True(body.Velocity.Length() < 0.25f, $"still moving at {body.Velocity}");
    }

    [Fact]
    public void Comes_to_rest_on_a_box_and_on_another_body()
    {
        fx.Ground();
        fx.Box("table", new Vector3(0, 0.5f, 0), new Vector3(2, 1, 2));
        var lower = Crate(new Vector3(0, 2, 0));
        // Starts two units above the lower crate, so that one lands first, and a little to the
        // side, so the stack is not perfectly lined up. With the table's top at 1 the centres come
        // to rest at 1.5 and 2.5.
        var upper = Crate(new Vector3(0.2f, 4, 0));
        fx.Host.RunSeconds(3);
        Assert.Equal(1.5f, lower.Transform.Position.Y, 0.03f);
        Assert.Equal(2.5f, upper.Transform.Position.Y, 0.05f);
    }

    [Fact]
    public void A_pushed_body_moves_with_the_given_velocity_then_slides_to_a_stop()
    {
        fx.Ground();
        var body = Crate(new Vector3(0, 0.5f, 0));
        // Lets the crate settle first, so the slide starts from rest on the ground.
        fx.Host.RunSeconds(0.5);
        body.Velocity = new Vector3(2, 0, 0);
        fx.Host.RunFrames(1);
        // One step of 0.02 s at 2 u/s, less a little friction.
        Assert.Equal(0.04f, body.Transform.Position.X, 0.003f);
        fx.Host.RunSeconds(2);
        // Friction 0.5 × 9.81: stops after v² / 2a ≈ 0.41 units.
        Assert.Equal(0.41f, body.Transform.Position.X, 0.03f);
        // The sideways velocity must be exactly zero, not just small, or the crate would creep on.
        // The vertical part is left out of the comparison.
        Assert.Equal(Vector3.Zero, body.Velocity with { Y = 0 });
        Assert.Equal(0.5f, body.Transform.Position.Y, 0.01f);
    }

    [Fact]
    public void Without_gravity_a_body_flies_on_unchanged()
    {
        var body = Crate(new Vector3(0, 5, 0));
        body.UseGravity = false;
        body.Velocity = new Vector3(0, 0, 3);
        // Three units in one second at the full speed: nothing may slow the body in the air.
        fx.Host.RunSeconds(1);
        Assert.Equal(3f, body.Transform.Position.Z, 0.01f);
        Assert.Equal(5f, body.Transform.Position.Y, 1e-4f);
    }

    [Fact]
    public void A_kinematic_body_keeps_its_place_and_blocks_movers()
    {
        fx.Ground();
        var ball = Crate(new Vector3(0, 3, 3), "sphere");
        ball.Velocity = new Vector3(1, 0, 0);
        // The velocity given just before must not carry the ball on once it is kinematic; the
        // exact comparison of its position below would show it.
        ball.IsKinematic = true;
        ball.Velocity = new Vector3(1, 0, 0); // ignored while kinematic
        ball.Transform.Position = new Vector3(0, 1, 3);
        var hen = fx.Mover("hen", Vector3.Zero);
        fx.Walk(hen, new Vector3(0, 0, 3), frames: 50);
        Assert.Equal(new Vector3(0, 1, 3), ball.Transform.Position);
        // The ball's middle is at y = 1, level with the hen's side, so the two radii hold her at
        // about z = 2 although the walk asks for 3.
        Assert.True(hen.Transform.Position.Z < 2.05f, $"hen went through the ball to {hen.Transform.Position.Z}");
    }

    [Fact]
    public void A_body_carried_by_its_transform_is_followed_not_fought()
    {
        fx.Ground();
        var ball = Crate(new Vector3(0, 0.5f, 0), "sphere");
        fx.Host.RunSeconds(0.5);
        // A mover component carries the ball one unit per second along x, as the ball game does.
        for (var i = 0; i < 100; i++)
        {
            // Written before each step, 100 times 0.02 units. Ending at 2 shows that the step
            // neither pulls the ball back nor turns the carrying into a speed of its own.
            ball.Transform.Position += new Vector3(1, 0, 0) * fx.Host.FrameTime;
            fx.Host.RunFrames(1);
        }
        Assert.Equal(2f, ball.Transform.Position.X, 0.01f);
        Assert.Equal(0.5f, ball.Transform.Position.Y, 0.01f);
    }

    /// <summary>
    /// Gives a loose body a speed along the mover's direction, from inside the mover's Move call.
    /// </summary>
    private sealed class Pusher : Component, IMoverContactListener
    {
        public void MoverTouched(MoverContact contact)
        {
            // Passes over contacts without a body, such as the ground, and kinematic bodies.
            if (contact.Body is not { IsKinematic: false } body) return;
            var d = contact.MoveDirection;
            // The direction has unit length and its downward part is dropped. Walk's 1.5 forward
            // with 0.4 down gives d.Z ≈ 0.97 and so about 1.9 units per second: the crate runs
            // ahead of the hen, friction slows it, and she catches up and pushes again.
            body.Velocity = new Vector3(d.X, 0, d.Z) * 2f;
        }
    }

    [Fact]
    public void A_walking_mover_can_push_a_loose_body_through_its_contacts()
    {
        fx.Ground();
        var crate = Crate(new Vector3(0, 0.5f, 2));
        var hen = fx.Mover("hen", Vector3.Zero);
        hen.Object.AddComponent<Pusher>();
        fx.Host.RunSeconds(0.2);
        // Two seconds, or 3 units asked for; the crate's near face starts 1 unit ahead of the
        // hen's front.
        fx.Walk(hen, new Vector3(0, 0, 1.5f), frames: 100);
        Assert.True(crate.Transform.Position.Z > 3.5f, $"crate only reached {crate.Transform.Position.Z}");
        Assert.Equal(0f, crate.Transform.Position.X, 0.01f);
    }
}
