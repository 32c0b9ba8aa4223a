/*
 * Checks PhysicsWorld.Raycast: how far a ray reaches, which collider it reports, what it passes
 * through, and the point, normal and distance it gives. Most tests place colliders and call
 * Strike, which runs one frame and then casts; a few cast directly afterwards to see the world
 * without a further frame. Most rays start one unit up and run along +z, so the expected distance
 * is the collider's z less its reach towards the ray.
 */
using System.Numerics;
using CoopFamily.Platform.Physics;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Platform.Tests.Physics;

public class RaycastTests
{
    private readonly PhysicsFixture fx = new();

    /// <summary>
    /// Runs one frame before casting, so calling it also moves the world on by a physics step.
    /// </summary>
    private bool Strike(Vector3 from, Vector3 direction, float range, out RayHit hit)
    {
        fx.Host.RunFrames(1);
        return fx.Physics.Raycast(from, direction, range, out hit);
    }

    [Theory]
    [InlineData(0.8f, true)]
    [InlineData(0.99f, true)]
    [InlineData(1.01f, false)]
    [InlineData(1.5f, false)] // a strike of range 1 misses what begins half a unit beyond it
    public void Reaches_exactly_its_length(float nearFace, bool hits)
    {
        // The box is one unit deep, so its centre goes half a unit behind the face being tested.
        fx.Box("fox", new Vector3(0, 1, nearFace + 0.5f), Vector3.One);
        Assert.Equal(hits, Strike(new Vector3(0, 1, 0), Vector3.UnitZ, 1f, out var hit));
        // The distance is checked only when something was met.
        if (hits) Assert.Equal(nearFace, hit.Distance, 1e-4f);
    }

    [Fact]
    public void Meets_the_first_solid_and_tells_where()
    {
        var near = fx.Box("near", new Vector3(0, 1, 3), Vector3.One);
        fx.Box("far", new Vector3(0, 1, 6), Vector3.One);
        Assert.True(Strike(new Vector3(0, 1, 0), Vector3.UnitZ, 10f, out var hit));
        Assert.Same(near, hit.Collider);
        Assert.Same(near.Object, hit.Object);
        Assert.Equal(2.5f, hit.Distance, 1e-4f);
        Assert.True(Vector3.Distance(new Vector3(0, 1, 2.5f), hit.Point) < 1e-4f);
        // The normal stands out from the face that was met, back against the ray.
        Assert.True(Vector3.Distance(-Vector3.UnitZ, hit.Normal) < 1e-4f);
    }

    [Fact]
    public void Passes_through_triggers_and_its_own_collider()
    {
        // Spans z = 1 to 2, between the hen and the fox.
        var zone = fx.Box("zone", new Vector3(0, 1, 1.5f), Vector3.One);
        zone.IsTrigger = true;
        var hen = fx.Mover("hen", Vector3.Zero, "Player");
        var fox = fx.Box("fox", new Vector3(0, 1, 3), Vector3.One);
        // From inside the hen's own capsule, one unit up, along her facing.
        Assert.True(Strike(hen.Transform.Position + new Vector3(0, 1, 0), hen.Transform.Forward, 5f, out var hit));
        // Strike names no object to ignore, so the hen's own capsule has to be passed over
        // although the ray begins inside it.
        Assert.Same(fox, hit.Collider);
    }

    [Theory]
    [InlineData(0.9f, false)] // wholly below the ray at one unit up
    [InlineData(1.2f, true)]
    public void A_raised_ray_only_meets_what_reaches_its_height(float enemyHeight, bool hits)
    {
        fx.Ground();
        // Stands on the floor with its top at enemyHeight: 0.9 stays under the ray at y = 1, 1.2
        // reaches through it.
        fx.Box("rat", new Vector3(0, enemyHeight / 2, 1.2f), new Vector3(1, enemyHeight, 0.6f));
        Assert.Equal(hits, Strike(new Vector3(0, 1, 0), Vector3.UnitZ, 2f, out _));
    }

    /// <summary>
    /// The distances are to the surface of an object at z = 5 with its default size. Round shapes
    /// reach 0.5 towards the ray, giving 4.5; a unit box turned by 45° shows an edge, half a
    /// diagonal or about 0.707 out, giving about 4.29.
    /// </summary>
    public static TheoryData<string, float> Shapes => new()
    {
        { "sphere", 4.5f },
        { "capsule", 4.5f },
        { "mover", 4.5f },
        { "turned-box", 5f - 0.5f * MathF.Sqrt(2f) },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Meets_every_kind_of_collider_at_its_surface(string kind, float distance)
    {
        var obj = fx.World.CreateObject(kind, new Vector3(0, 1, 5));
        switch (kind)
        {
            case "sphere": obj.AddComponent<SphereCollider>(); break;
            case "capsule": obj.AddComponent<CapsuleCollider>(); break;
            case "mover":
                // A mover's position is at its feet, not its centre, so it goes down to y = 0 for
                // the ray to meet its side.
                obj.Transform.Position = new Vector3(0, 0, 5);
                obj.AddComponent<CharacterMover>();
                break;
            // Stands for "turned-box".
            default:
                obj.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4);
                obj.AddComponent<BoxCollider>();
                break;
        }
        Assert.True(Strike(new Vector3(0, 1, 0), Vector3.UnitZ, 10f, out var hit));
        Assert.Equal(distance, hit.Distance, 1e-3f);
    }

    [Fact]
    public void A_long_ray_across_many_cells_still_finds_the_nearest()
    {
        fx.Box("far", new Vector3(60, 1, 60), Vector3.One);
        var nearer = fx.Box("nearer", new Vector3(40, 1, 40), Vector3.One);
        // The direction is not of unit length, yet the range counts in world units. The nearer
        // box's corner at (39.5, 39.5) is about 55.9 units away, so a range of 200 meets it and
        // the range of 50 below does not; were the range multiplied by the direction's length, 50
        // would reach 70.7 and hit.
        Assert.True(Strike(new Vector3(0, 1, 0), new Vector3(1, 0, 1), 200f, out var hit));
        Assert.Same(nearer, hit.Collider);
        Assert.False(fx.Physics.Raycast(new Vector3(0, 1, 0), new Vector3(1, 0, 1), 50f, out _));
        // An endless range must still give the nearest box, and the last cast, away from both
        // boxes, must come to an end and report nothing.
        Assert.True(fx.Physics.Raycast(new Vector3(0, 1, 0), new Vector3(1, 0, 1), float.PositiveInfinity, out hit));
        Assert.Same(nearer, hit.Collider);
        Assert.False(fx.Physics.Raycast(new Vector3(0, 1, 0), new Vector3(-1, 0, -1), float.PositiveInfinity, out _));
    }

    [Fact]
    public void A_ray_down_from_anywhere_meets_the_floor()
    {
        // 400 wide, so it reaches 200 units each way and lies under the ray's start at (150,
        // -150), far from its centre.
        var floor = fx.Ground(size: 400f);
        Assert.True(Strike(new Vector3(150, 10, -150), -Vector3.UnitY, float.PositiveInfinity, out var hit));
        Assert.Same(floor, hit.Collider);
        Assert.Equal(10f, hit.Distance, 1e-4f);
    }

    [Fact]
    public void Can_skip_an_object_and_its_children()
    {
        var rooster = fx.World.CreateObject("rooster", new Vector3(0, 0, 2));
        var body = rooster.CreateChild("body", new Vector3(0, 1, 0));
        body.AddComponent<BoxCollider>();
        var wall = fx.Box("wall", new Vector3(0, 1, 5), Vector3.One);
        fx.Host.RunFrames(1);
        // The collider is on the child while ignore names the parent, so the skip has to cover the
        // objects below it too.
        Assert.True(fx.Physics.Raycast(new Vector3(0, 1, 0), Vector3.UnitZ, 10f, out var hit, ignore: rooster));
        Assert.Same(wall, hit.Collider);
    }

    [Fact]
    public void Sees_a_collider_moved_by_its_transform_and_not_one_switched_off()
    {
        var fox = fx.Box("fox", new Vector3(20, 1, 0), Vector3.One);
        fx.Host.RunFrames(1);
        // Moved by writing the transform after a frame has already run at the old place; the ray
        // must find it at the new one.
        fox.Transform.Position = new Vector3(0, 1, 3);
        Assert.True(Strike(new Vector3(0, 1, 0), Vector3.UnitZ, 5f, out _));
        fox.Object.SetActive(false);
        // Cast without another frame: switching the object off has to count at once.
        Assert.False(fx.Physics.Raycast(new Vector3(0, 1, 0), Vector3.UnitZ, 5f, out _));
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 5f)]
    [InlineData(0f, 0f, 1f, 0f)]
    [InlineData(0f, 0f, 1f, -1f)]
    [InlineData(float.NaN, 0f, 1f, 5f)]
    public void A_ray_with_no_direction_or_length_meets_nothing(float x, float y, float z, float length)
    {
        fx.Box("box", new Vector3(0, 0, 0.5f), new Vector3(10, 10, 0.2f));
        // The x goes into the starting point, y and z into the direction. The rows are a zero
        // direction, a zero length, a negative length and a NaN start; each must return false, not
        // throw, though the box lies right ahead at z = 0.4.
        Assert.False(Strike(new Vector3(x, 0, 0), new Vector3(0, y, z), length, out _));
    }
}
