/*
 * Checks what AddForce does to a prop when the hen's CharacterMover runs into it: the push itself,
 * and the one-time effects chosen by the marks on ScoreAdded. The constructor sets up the ground
 * and the hen, Prop builds the object to hit, and WalkIntoIt moves her until a contact with it is
 * reported. The tests then look at the prop's body, renderer, children and marks straight after
 * that contact, and one of them runs on to see the prop removed.
 */
using System.Numerics;
using CoopFamily.Game.Objectives;
using CoopFamily.Platform.Hosting;
using CoopFamily.Platform.Physics;
using CoopFamily.Platform.Rendering;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Game.Tests.Objectives;

public class PushTests
{
    private const float Frame = 0.02f;
    private readonly HeadlessHost host = new(frameTime: Frame);
    private readonly CharacterMover hen;
    private readonly AddForce pusher;
    private readonly Material burnt = new("Burnt");

    public PushTests()
    {
        // The slab is 1 thick and centred at y = -0.5, which puts its top at y = 0, where the hen
        // and the prop stand.
        var ground = host.World.CreateObject("Ground", new Vector3(0f, -0.5f, 0f));
        ground.AddComponent<BoxCollider>().Size = new Vector3(100f, 1f, 100f);
        var henObject = host.World.CreateObject("Hen", new Vector3(0f, 0f, -3f));
        henObject.Tag = "Player";
        hen = henObject.AddComponent<CharacterMover>();
        pusher = henObject.AddComponent<AddForce>();
        pusher.BurnMaterial = burnt;
    }

    /// <summary>A prop one unit across at the origin: box, optional body, renderer with two materials, six children, marks.</summary>
    private (SceneObject Prop, ScoreAdded Marks) Prop(bool body = true, bool kinematic = false)
    {
        var prop = host.World.CreateObject("Bowl", new Vector3(0f, 0.5f, 0f));
        prop.AddComponent<BoxCollider>().Size = Vector3.One;
        if (body) prop.AddComponent<RigidBody>().IsKinematic = kinematic;
        prop.AddComponent<MeshRenderer>().Materials = [new Material("Clay"), new Material("Rim")];
        prop.CreateChild("Whole");
        // Child 0 is the whole object and starts active, while children 1 to 5 are pieces that
        // start hidden. The spill test depends on this order.
        for (var i = 1; i <= 5; i++) prop.CreateChild($"Piece{i}").SetActive(false);
        return (prop, prop.AddComponent<ScoreAdded>());
    }

    /// <summary>Each frame's move of the hen: forward along +z and slightly down, as gravity pulls her.</summary>
    private static readonly Vector3 Step = new(0f, -0.01f, 3f * Frame);

    /// <summary>The hen walks into the prop for up to <paramref name="frames"/> frames, stopping right at her first contact.</summary>
    private bool WalkIntoIt(SceneObject prop, int frames = 100)
    {
        // At 0.06 a frame, 100 frames cover 6 units, more than the 2.5 from her start at z = -3 to
        // the prop's near face at z = -0.5.
        for (var i = 0; i < frames; i++)
        {
            hen.Move(Step);
            // Contacts are read before the world runs its next frame, so the caller sees the
            // velocity exactly as the push left it, before gravity or friction can change it.
            foreach (var contact in hen.Contacts)
                if (contact.Object == prop) return true;
            host.RunFrames(1);
        }
        return false;
    }

    [Theory]
    [InlineData(false, false)] // a collider without a body
    [InlineData(true, true)]   // a kinematic body
    public void Props_that_are_not_loose_are_neither_pushed_nor_marked(bool body, bool kinematic)
    {
        var (prop, marks) = Prop(body, kinematic);
        marks.RemainFood = marks.ScoreAdd = marks.RemainWater = true;

        // Requiring a contact keeps the checks below from passing merely because she never reached
        // the prop.
        Assert.True(WalkIntoIt(prop));

        Assert.True(marks.RemainFood && marks.ScoreAdd && marks.RemainWater);
        Assert.True(prop.GetComponent<MeshRenderer>()!.Enabled);
        // The case without a body has no velocity to read, so it counts as zero.
        Assert.Equal(Vector3.Zero, prop.GetComponent<RigidBody>()?.Velocity ?? Vector3.Zero);
    }

    [Fact]
    public void A_loose_prop_is_pushed_along_the_hens_flat_move_direction()
    {
        var (prop, marks) = Prop();

        Assert.True(WalkIntoIt(prop));

        // The move's direction with its downward part dropped and not normalised again, times the push power of 2.
        var direction = Vector3.Normalize(Step);
        var velocity = prop.GetComponent<RigidBody>()!.Velocity;
        Assert.Equal(0f, velocity.Y);
        Assert.Equal(0f, velocity.X, 1e-5f);
        // Step has length of about 0.0608, so its z part is 0.06 / 0.0608 = 0.986 and the speed
        // about 1.97. Normalising again after dropping y would give exactly 2.
        Assert.Equal(direction.Z * 2f, velocity.Z, 1e-5f);
        Assert.False(marks.RemainFood || marks.ScoreAdd);
    }

    [Fact]
    public void A_food_prop_spills_on_the_first_push_and_is_gone_three_seconds_later()
    {
        var (prop, marks) = Prop();
        marks.RemainFood = true;

        Assert.True(WalkIntoIt(prop));

        Assert.False(marks.RemainFood);
        Assert.False(prop.GetComponent<MeshRenderer>()!.Enabled);
        Assert.False(prop.GetComponent<RigidBody>()!.UseGravity);
        Assert.False(prop.GetComponent<BoxCollider>()!.Enabled);
        Assert.False(prop.GetChild(0).ActiveSelf);
        for (var i = 1; i <= 5; i++) Assert.True(prop.GetChild(i).ActiveSelf);
        // The two waits end at 2.9 s and 3.05 s, on either side of the 3 s after which the prop is
        // removed.
        host.RunSeconds(2.9);
        Assert.True(prop.IsAlive);
        host.RunSeconds(0.15);
        Assert.False(prop.IsAlive);
    }

    [Fact]
    public void A_burn_prop_swaps_material_0_once_and_a_water_mark_is_cleared()
    {
        var (prop, marks) = Prop();
        marks.ScoreAdd = true;
        marks.RemainWater = true;
        var renderer = prop.GetComponent<MeshRenderer>()!;

        Assert.True(WalkIntoIt(prop));

        Assert.False(marks.ScoreAdd);
        Assert.False(marks.RemainWater);
        Assert.Same(burnt, renderer.Materials[0]);
        Assert.Equal("Rim", renderer.Materials[1].Name);
        Assert.True(renderer.Enabled);

        // A new material in slot 0 makes a second swap visible, since putting the burnt one over
        // itself would look the same.
        renderer.Materials = [new Material("Repainted"), renderer.Materials[1]];
        // The contact is made by hand with a flat direction of length 1, so the push gives exactly
        // 2. The body still had about 1.97 from the first push, which shows that velocity is
        // replaced and not added to.
        pusher.MoverTouched(new MoverContact(hen, prop.GetComponent<BoxCollider>()!, Vector3.Zero, -Vector3.UnitZ, Vector3.UnitZ, 0.06f));
        Assert.Equal("Repainted", renderer.Materials[0].Name); // later pushes only push
        Assert.Equal(new Vector3(0f, 0f, 2f), prop.GetComponent<RigidBody>()!.Velocity);
    }
}
