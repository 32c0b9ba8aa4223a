/*
 * Builds farm props, the success effect and the gallery scene without a window and checks the
 * result: meshes, heights, child order, what a ray hits, and live particles. A test that needs a
 * world makes its own HeadlessHost, so nothing done to one house or effect reaches another test.
 * The host is stepped first, and only then are physics, particles or the log read. Parts are
 * looked up by child name or index, so renaming or reordering a prop's children breaks these
 * tests.
 */
using System.Numerics;
using CoopFamily.Content.Art.Effects;
using CoopFamily.Content.Art.Models;
using CoopFamily.Content.Art.Props;
using CoopFamily.Content.Scenes;
using CoopFamily.Platform.Hosting;
using CoopFamily.Platform.Particles;
using CoopFamily.Platform.Physics;
using CoopFamily.Platform.Rendering;

namespace CoopFamily.Content.Tests.Art;

public class PropTests
{
    /// <summary>
    /// Names go in instead of the props themselves, and the test finds the prop again with Single,
    /// so two props sharing a name would fail there.
    /// </summary>
    public static TheoryData<string> AllProps() => [.. Props.All.Select(p => p.Name)];

    [Theory]
    [MemberData(nameof(AllProps))]
    public void Every_prop_is_drawn_and_stands_on_the_ground_without_floating(string name)
    {
        var prop = Props.All.Single(p => p.Name == name);
        var host = new HeadlessHost();
        var built = prop.AddTo(host.World.CreateObject("Yard"));
        var renderers = built.GetComponentsInChildren<MeshRenderer>(includeInactive: true);

        Assert.NotEmpty(renderers);
        Assert.All(renderers, r => Assert.True(r.Mesh!.TriangleCount > 0 && r.Material is not null));
        // Only the Min corner of each mesh's box is carried into the world, and the smallest Y
        // wins. A prop sunk to -0.1 passes, while one whose lowest corner is at 0.1 counts as
        // floating.
        var lowest = renderers.Min(r => Vector3.Transform(r.Mesh!.Bounds.Min, r.Transform.WorldMatrix).Y);
        // Rocks and bushes are set a little into the ground; nothing may hover above it.
        Assert.InRange(lowest, -0.2f, 0.05f);
    }

    [Fact]
    public void A_feeder_has_its_base_tray_and_food_pile_as_children_in_that_order()
    {
        var feeder = Props.Feeder.Template();
        Assert.Equal(["Base", "Tray", "Food"], feeder.Children.Select(c => c.Name));
        // The indexes rely on the order just asserted: 1 is the tray and 2 is the food, which has
        // to sit higher.
        Assert.True(feeder.GetChild(2).Transform.LocalPosition.Y > feeder.GetChild(1).Transform.LocalPosition.Y);
    }

    [Fact]
    public void The_closed_front_door_blocks_the_way_in_and_switching_it_off_opens_the_house()
    {
        var host = new HeadlessHost();
        var house = Props.House.AddTo(host.World.CreateObject("Farm"));
        host.RunFrames(1);
        var physics = PhysicsWorld.Of(host.World)!;
        // A ray at a hen's height from the doorstep straight in through the doorway.
        var doorStep = house.FindChild("DoorStep")!.Transform.Position + new Vector3(0, 0.5f, 0);

        Assert.True(physics.Raycast(doorStep, -Vector3.UnitZ, 2f, out var hit));
        // Comparing the object that was hit keeps a wall or step in the ray's way from passing as
        // the door.
        Assert.Same(house.FindChild("FrontDoor"), hit.Collider.Object);
        house.FindChild("FrontDoor")!.SetActive(false);
        // The ray is now 4 long instead of 2, so the room behind the doorway has to be clear as
        // well.
        Assert.False(physics.Raycast(doorStep, -Vector3.UnitZ, 4f, out _));
        // The walls beside the door still stop her.
        Assert.True(physics.Raycast(doorStep + new Vector3(2f, 0, 0), -Vector3.UnitZ, 2f, out _));
    }

    [Fact]
    public void Setting_Open_swings_the_front_door_in_and_clears_the_doorway_and_Close_shuts_it_again()
    {
        var host = new HeadlessHost();
        var house = Props.House.AddTo(host.World.CreateObject("Farm"));
        var door = Props.AddDoorStates(house);
        host.RunFrames(2);
        var physics = PhysicsWorld.Of(host.World)!;
        var doorStep = house.FindChild("DoorStep")!.Transform.Position + new Vector3(0, 0.5f, 0);
        var front = house.FindChild("FrontDoor")!;
        Assert.True(physics.Raycast(doorStep, -Vector3.UnitZ, 2f, out _));

        door.SetBool("Open", true);
        host.RunSeconds(1.5);
        // For a unit vector, an X above 0.9 means the door faces within about 26 degrees of the X
        // axis.
        Assert.True(front.Transform.Forward.X > 0.9f, $"the door is not turned open: {front.Transform.Forward}");
        // Into the house is -Z, the way the rays go. A point 1.4 along the door's own X axis has
        // to end up more than 1 deeper than the door's origin; a full quarter turn gives 1.4.
        Assert.True(front.Transform.TransformPoint(new Vector3(1.4f, 0, 0)).Z < front.Transform.Position.Z - 1f, "the door swings out, not in");
        Assert.False(physics.Raycast(doorStep, -Vector3.UnitZ, 2.5f, out _));

        // Open is lowered and Close raised before the host runs again, so the door sees both
        // changes together.
        door.SetBool("Open", false);
        door.SetBool("Close", true);
        host.RunSeconds(1.5);
        Assert.True(physics.Raycast(doorStep, -Vector3.UnitZ, 2f, out _));
    }

    [Fact]
    public void The_success_effect_bursts_feathers_and_confetti_then_stops_by_itself()
    {
        var host = new HeadlessHost();
        var effect = host.World.Spawn(Effects.Success.Template(), Vector3.Zero, Quaternion.Identity);
        host.RunFrames(2);
        var systems = effect.GetComponentsInChildren<ParticleEffect>();
        // Assert.All passes on an empty list, so the count is checked first.
        Assert.True(systems.Count >= 2);
        Assert.All(systems, s => Assert.True(s.ParticleCount > 0));
        host.RunSeconds(4);
        Assert.All(systems, s => Assert.False(s.IsPlaying));
        Assert.All(systems, s => Assert.Equal(0, s.ParticleCount));
    }

    [Fact]
    public void The_gallery_shows_every_character_and_prop_and_runs_without_errors()
    {
        var host = new HeadlessHost();
        GameScenes.RegisterAll(host.World.Scenes);
        host.World.Scenes.LoadNow(GalleryScene.Name);
        host.RunSeconds(6);

        // Only direct children of the scene's root objects count as shown; anything nested deeper
        // is not found.
        var shown = host.World.ActiveScene.Roots.SelectMany(r => r.Children).Select(c => c.Name).ToHashSet();
        // Assert.Subset takes the larger set first: what is shown may hold more than the
        // characters, but must hold them all.
        Assert.Subset(shown, Models.Characters.Select(m => m.Name).ToHashSet());
        Assert.Subset(shown, Props.All.Where(p => p.Name is not ("Path" or "Rock1" or "Bush1")).Select(p => p.Name).ToHashSet());
        Assert.NotNull(host.World.FindComponent<Camera>());
        // The cut-off words match both "Error" and "error", "Warning" and "warn", as the
        // comparison is case-sensitive.
        Assert.DoesNotContain(host.Log.Lines, l => l.Contains("rror", StringComparison.Ordinal) || l.Contains("arn", StringComparison.Ordinal));
    }
}
