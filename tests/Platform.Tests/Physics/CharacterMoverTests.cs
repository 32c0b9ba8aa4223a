/*
 * Drives CharacterMover through small scenes and checks where it ends up and what it reports. A
 * test builds solids and movers with PhysicsFixture, moves them by Walk, Move or SimpleMove, then
 * reads the position, IsGrounded, Flags or the contacts. Walk calls Move before it runs the frame,
 * one frame is 0.02 s, and so a walk covers speed × frames × 0.02 units. Expected stopping places
 * are worked out from the face of the obstacle less the mover's radius of 0.5.
 */
using System.Numerics;
using CoopFamily.Platform.Physics;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Platform.Tests.Physics;

public class CharacterMoverTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for every test case, so each case, each theory row
    /// included, starts with an empty world.
    /// </summary>
    private readonly PhysicsFixture fx = new();

    [Fact]
    public void Walks_along_the_ground_at_the_asked_speed_and_stays_on_it()
    {
        fx.Ground();
        var mover = fx.Mover("hen", Vector3.Zero);
        fx.Walk(mover, new Vector3(0, 0, 3), frames: 50); // 1 s

        var p = mover.Transform.Position;
        Assert.Equal(3f, p.Z, 0.05f);
        Assert.Equal(0f, p.Y, 0.02f);
        Assert.True(mover.IsGrounded);
        // Compared for equality, not with HasFlag: walking on a flat floor must not count as
        // touching something sideways as well.
        Assert.Equal(CollisionFlags.Below, mover.Flags);
    }

    [Theory]
    [InlineData(0.25f, true)]   // below the 0.3 step offset: walked onto
    [InlineData(0.6f, false)]   // higher: a wall
    public void Walks_up_a_step_no_higher_than_the_step_offset(float height, bool climbs)
    {
        fx.Ground();
        // Centred at half its height, the box stands on the floor with its top at y = height. It
        // reaches from z = 2 to 6.
        fx.Box("step", new Vector3(0, height / 2, 4), new Vector3(4, height, 4)); // face at z = 2
        var mover = fx.Mover("hen", Vector3.Zero);
        // 75 frames at 3 units per second ask for 4.5 units, so a mover that climbs ends on top of
        // the step and has not yet walked off its far side at z = 6.
        fx.Walk(mover, new Vector3(0, 0, 3), frames: 75);

        var p = mover.Transform.Position;
        if (climbs)
        {
            Assert.Equal(height, p.Y, 0.02f);
            Assert.True(p.Z > 2.5f, $"on the step, z = {p.Z}");
            Assert.True(mover.IsGrounded);
        }
        else
        {
            Assert.Equal(0f, p.Y, 0.02f);
            Assert.Equal(2f - 0.5f, p.Z, 0.05f); // the step's face less the radius
        }
    }

    [Fact]
    public void Stops_at_a_wall_and_slides_along_it()
    {
        fx.Ground();
        fx.Box("wall", new Vector3(0, 1.5f, 3), new Vector3(20, 3, 1)); // face at z = 2.5
        var mover = fx.Mover("hen", Vector3.Zero);

        // Asks for 4 units where 2 are free: the face at 2.5 less the radius of 0.5. The downward
        // part Walk adds to each move keeps the ground contact alive while the wall blocks.
        fx.Walk(mover, new Vector3(0, 0, 4), frames: 50);
        Assert.Equal(2.0f, mover.Transform.Position.Z, 0.03f);
        Assert.True(mover.Flags.HasFlag(CollisionFlags.Sides));
        Assert.True(mover.IsGrounded);

        // Into the wall at 45°: the part along the wall carries on at its full speed.
        var x0 = mover.Transform.Position.X;
        // One second at 2 units per second along x. The wall is 20 wide, so the mover is still
        // against it at the end of the slide.
        fx.Walk(mover, new Vector3(2, 0, 2), frames: 50);
        Assert.Equal(x0 + 2f, mover.Transform.Position.X, 0.05f);
        Assert.Equal(2.0f, mover.Transform.Position.Z, 0.03f);
    }

    [Fact]
    public void Is_grounded_only_while_on_the_ground()
    {
        fx.Ground();
        var mover = fx.Mover("hen", new Vector3(0, 3, 0));
        // Walk adds 20 × 0.02 = 0.4 to the falling speed per frame, so five frames drop the mover
        // (0.4 + 0.8 + 1.2 + 1.6 + 2.0) × 0.02 = 0.12 units, from 3 to 2.88. At that rate the 3
        // units take about 27 frames, well inside the 60 that follow.
        fx.Walk(mover, Vector3.Zero, frames: 5);
        Assert.False(mover.IsGrounded); // still falling
        fx.Walk(mover, Vector3.Zero, frames: 60);
        Assert.True(mover.IsGrounded);
        Assert.Equal(0f, mover.Transform.Position.Y, 0.02f);

        // A jump leaves the ground.
        mover.Move(new Vector3(0, 0.2f, 0));
        // Read straight after Move with no frame in between: the grounded state and the flags
        // belong to the last move, not to the last physics step.
        Assert.False(mover.IsGrounded);
        Assert.Equal(CollisionFlags.None, mover.Flags);
    }

    [Fact]
    public void Does_not_climb_a_slope_steeper_than_its_limit_but_walks_up_a_gentle_one()
    {
        fx.Ground();
        // Two ramps rising along +z: 20° on the left (x < 0), 60° on the right.
        fx.Box("gentle", new Vector3(-5, 0, 5), new Vector3(4, 0.5f, 8), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -20f * MathF.PI / 180f));
        // A negative turn about x lifts the +z end. Both boxes are centred at y = 0, so their
        // lower halves lie under the floor and the movers meet a slope rising out of it, not the
        // end face of a box.
        fx.Box("steep", new Vector3(5, 0, 3), new Vector3(4, 0.5f, 8), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -60f * MathF.PI / 180f));
        var left = fx.Mover("left", new Vector3(-5, 0, -1));
        var right = fx.Mover("right", new Vector3(5, 0, -1));
        // 150 frames at 3 units per second ask for 9 units, from z = -1 to 8 at most. The gentle
        // ramp goes on to about z = 8.7, so its mover is still on it when the height is read.
        for (var i = 0; i < 150; i++)
        {
            foreach (var m in new[] { left, right }) m.SimpleMove(new Vector3(0, 0, 3));
            fx.Host.RunFrames(1);
        }
        Assert.True(left.Transform.Position.Y > 1f, $"gentle ramp climbed to {left.Transform.Position.Y}");
        Assert.True(right.Transform.Position.Y < 0.6f, $"steep ramp climbed to {right.Transform.Position.Y}");
    }

    /// <summary>
    /// Keeps the contacts in the order they are reported. It sits on the mover's own object, which
    /// is where the mover's listeners are heard.
    /// </summary>
    private sealed class ContactLog : Component, IMoverContactListener
    {
        public readonly List<MoverContact> Seen = [];

        public void MoverTouched(MoverContact contact) => Seen.Add(contact);
    }

    [Fact]
    public void Reports_each_collider_touched_once_per_move_with_the_move_direction()
    {
        var ground = fx.Ground();
        var crate = fx.Box("crate", new Vector3(0, 0.5f, 1.2f), Vector3.One); // face at z = 0.7
        var mover = fx.Mover("hen", new Vector3(0, 0, 0));
        var log = mover.Object.AddComponent<ContactLog>();
        fx.Host.RunFrames(1);

        // The crate is 0.2 ahead of the capsule (0.7 less the radius), so a move of 0.3 runs into
        // it, and the small downward part adds the contact with the ground.
        mover.Move(new Vector3(0, -0.01f, 0.3f));

        // Sorting by a bool puts false first, so the ground comes before the crate whatever order
        // they were touched in. Comparing the whole list also fails if a collider is reported
        // twice.
        Assert.Equal([ground, crate], log.Seen.Select(c => c.Collider).OrderBy(c => c.Name == "crate"));
        var hit = log.Seen.Single(c => c.Collider == crate);
        Assert.Same(crate.Object, hit.Object);
        Assert.Same(mover, hit.Mover);
        // The length is that of the move asked for, about 0.3, not the 0.2 the crate left free.
        Assert.Equal(0.3f, hit.MoveLength, 0.01f);
        Assert.True(Vector3.Distance(Vector3.Normalize(new Vector3(0, -0.01f, 0.3f)), hit.MoveDirection) < 1e-3f);
        // The normal points from the touched collider towards the mover, and the crate lies on the
        // +z side.
        Assert.True(hit.Normal.Z < -0.9f, $"pushed back from the crate: {hit.Normal}");
        // The list the mover keeps after the move holds the same contacts, in the same order, as
        // its listeners were given.
        Assert.Equal(mover.Contacts, log.Seen);
    }

    [Fact]
    public void Walks_through_triggers_and_stops_at_other_movers()
    {
        fx.Ground();
        var zone = fx.Box("zone", new Vector3(0, 1, 2), new Vector3(2, 2, 1));
        // The zone spans z = 1.5 to 2.5 right across the path; as a solid it would hold the hen at
        // 1.
        zone.IsTrigger = true;
        fx.Mover("chick", new Vector3(0, 0, 5));
        var hen = fx.Mover("hen", Vector3.Zero);
        fx.Walk(hen, new Vector3(0, 0, 5), frames: 50);
        Assert.Equal(4f, hen.Transform.Position.Z, 0.05f); // two radii short of the chick
    }

    [Fact]
    public void A_switched_off_solid_no_longer_blocks()
    {
        fx.Ground();
        var wall = fx.Box("wall", new Vector3(0, 1.5f, 3), new Vector3(20, 3, 1));
        var mover = fx.Mover("hen", Vector3.Zero);
        // Left on, this wall would stop the mover at z = 2. The full 4 units are reached only if a
        // disabled collider is left out of the move.
        wall.Enabled = false;
        fx.Walk(mover, new Vector3(0, 0, 4), frames: 50);
        Assert.Equal(4f, mover.Transform.Position.Z, 0.05f);
    }

    [Fact]
    public void SimpleMove_falls_under_gravity_and_walks_at_the_given_speed()
    {
        fx.Ground();
        var mover = fx.Mover("fox", new Vector3(0, 2, 0));
        // The lambda moves the fox and tests it at once: SimpleMove returns a bool, and the run
        // ends when that is true, which the test takes as landed. The 5 in y must have no effect,
        // or the fall would not take the time of a free fall from 2 units.
        var landed = fx.Host.RunUntil(() => mover.SimpleMove(new Vector3(1, 5, 0)), 3);
        Assert.True(landed);
        // Fell 2 units under 9.81: about 0.64 s.
        Assert.InRange(fx.World.Time.Time, 0.55, 0.75);
        var x = mover.Transform.Position.X;
        // One second on the ground at 1 unit per second along x. The mover has to stay at y = 0
        // although the velocity asks for 5 upwards each time.
        for (var i = 0; i < 50; i++) { mover.SimpleMove(new Vector3(1, 5, 0)); fx.Host.RunFrames(1); }
        Assert.Equal(x + 1f, mover.Transform.Position.X, 0.03f);
        Assert.Equal(0f, mover.Transform.Position.Y, 0.02f);
    }

    [Theory]
    [InlineData(5f)]
    [InlineData(30f)]
    [InlineData(60f)] // more than a unit per frame
    public void A_fast_mover_does_not_pass_through_a_thin_wall(float speed)
    {
        fx.Ground();
        fx.Box("fence", new Vector3(0, 1, 3), new Vector3(10, 2, 0.1f)); // face at z = 2.95
        var mover = fx.Mover("hen", Vector3.Zero);
        // At 60 units per second a frame covers 1.2 units. A mover tested only at the end of each
        // move would go 0, 1.2, 2.4, 3.6, and at 3.6 its back is at 3.1, already beyond the
        // fence's far face at 3.05. So the whole path has to be checked, and each speed must stop
        // at 2.95 - 0.5 = 2.45.
        fx.Walk(mover, new Vector3(0, 0, speed), frames: 40);
        Assert.Equal(2.45f, mover.Transform.Position.Z, 0.03f);
    }

    [Theory]
    [InlineData(0f, -0.1f, 0f, CollisionFlags.Below)]
    [InlineData(0f, 0.5f, 0f, CollisionFlags.Above)]       // up into the low ceiling
    [InlineData(0.5f, 0f, 0f, CollisionFlags.Sides)]       // sideways into the post
    [InlineData(0.5f, -0.1f, 0f, CollisionFlags.Sides | CollisionFlags.Below)]
    [InlineData(0f, 0f, 0.5f, CollisionFlags.None)]        // nothing that way, and no ground asked for
    public void Flags_tell_where_the_last_move_touched(float x, float y, float z, CollisionFlags expected)
    {
        fx.Box("floor", new Vector3(0, -0.5f, 0), new Vector3(1.2f, 1, 1.2f));
        fx.Box("ceiling", new Vector3(0, 2.8f, 0), new Vector3(1.2f, 1, 1.2f)); // underside at 2.3
        fx.Box("post", new Vector3(1.2f, 1, 0), new Vector3(1, 2, 10));        // face at x = 0.7
        // Starts 0.05 above the floor and 0.2 short of the post, so it touches nothing until a
        // move closes a gap: 0.1 down reaches the floor, 0.5 along x the post. The move along z
        // closes neither, which is why it expects None even so near the floor.
        var mover = fx.Mover("hen", new Vector3(0, 0.05f, 0));
        fx.Host.RunFrames(1);
        // Move's return value and the Flags property must tell the same.
        Assert.Equal(expected, mover.Move(new Vector3(x, y, z)));
        Assert.Equal(expected, mover.Flags);
    }

    [Theory]
    [InlineData(0.2f, true)]  // a stair down: followed, still grounded
    [InlineData(1.0f, false)] // a ledge: off it, and falling
    public void Walking_off_an_edge_steps_down_a_stair_but_falls_from_a_ledge(float drop, bool staysGrounded)
    {
        fx.Ground(top: -drop);
        fx.Box("deck", new Vector3(0, -0.5f, -4), new Vector3(4, 1, 8)); // ends at z = 0
        var mover = fx.Mover("hen", new Vector3(0, 0, -0.8f));
        // Two frames of standing settle the mover on the deck, so that it is grounded when the
        // walk begins.
        fx.Walk(mover, Vector3.Zero, frames: 2);
        // 20 frames at 3 units per second go 1.2 units, from z = -0.8 to 0.4, just past the deck's
        // edge. There the stair must already have been followed down, while the ledge leaves the
        // mover in the air.
        fx.Walk(mover, new Vector3(0, 0, 3), frames: 20);
        Assert.Equal(staysGrounded, mover.IsGrounded);
        if (staysGrounded) Assert.Equal(-drop, mover.Transform.Position.Y, 0.02f);
        else Assert.True(mover.Transform.Position.Y > -drop + 0.05f, "still in the air");
        // Another 0.6 s is time enough to fall the ledge's one unit, so both cases end on the
        // lower floor.
        fx.Walk(mover, new Vector3(0, 0, 3), frames: 30);
        Assert.True(mover.IsGrounded);
        Assert.Equal(-drop, mover.Transform.Position.Y, 0.02f);
    }

    [Fact]
    public void Two_movers_placed_in_the_same_spot_part_sideways()
    {
        fx.Ground();
        var first = fx.Mover("chick1", Vector3.Zero);
        var second = fx.Mover("chick2", Vector3.Zero);
        fx.Host.RunFrames(1);
        // Only the second mover is moved, and with no sideways velocity, so the parting comes from
        // resolving the overlap inside Move. They end two radii apart along x, on either side, and
        // the height shows that neither was lifted onto the other.
        fx.Walk(second, Vector3.Zero, frames: 3);
        Assert.Equal(0f, second.Transform.Position.Y, 0.02f);
        Assert.Equal(1f, MathF.Abs(second.Transform.Position.X - first.Transform.Position.X), 0.02f);
    }
}
