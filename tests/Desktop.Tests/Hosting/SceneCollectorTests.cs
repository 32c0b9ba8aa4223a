/*
 * Builds small worlds and checks what SceneCollector.Collect puts into a RenderFrame: the camera,
 * the draw items, the renderer behind an item and the blob shadows. The tests start from NewWorld,
 * add objects (meshes through AddMesh) and then either read the frame directly or, in the window
 * tests, draw the world through a host and sample pixels. Items are looked up by index, so the
 * tests rely on the collector keeping the order in which the renderers were created. A frame that
 * is collected into twice is cleared in between.
 */
using System.Numerics;
using CoopFamily.Desktop.Tests.Support;
using CoopFamily.Platform.Desktop.Hosting;
using CoopFamily.Platform.Desktop.Rendering;
using CoopFamily.Platform.Hosting;
using CoopFamily.Platform.Logging;
using CoopFamily.Platform.Physics;
using CoopFamily.Platform.Rendering;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Desktop.Tests.Hosting;

[Collection(WindowCollection.Name)]
public sealed class SceneCollectorTests
{
    /// <summary>
    /// The world is new for each call and logs to memory, and the standard systems go in before the
    /// caller creates its first object.
    /// </summary>
    private static World NewWorld()
    {
        var world = new World(log: new MemoryLog());
        StandardSystems.Install(world);
        return world;
    }

    /// <summary>
    /// The scale is the same on all three axes, and the name serves both the object and its
    /// material. The renderer is returned so that a test can go on to change its opacity, shadows,
    /// object or transform.
    /// </summary>
    private static MeshRenderer AddMesh(World world, string name, Mesh mesh, Vector3 at, float size, Platform.Rendering.Color color)
    {
        var obj = world.CreateObject(name, at);
        obj.Transform.LocalScale = new Vector3(size);
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = new Material(name, color);
        return renderer;
    }

    [Fact]
    public void The_view_camera_renderers_and_switched_off_objects_are_collected_as_the_world_has_them()
    {
        var world = NewWorld();
        var eye = world.CreateObject("eye", new Vector3(0, 5, -10));
        // From (0, 5, -10) to (0, 1, 0) is the direction (0, -4, 10), which is the vector the
        // forward check normalizes below.
        eye.Transform.LookAt(new Vector3(0, 1, 0));
        eye.AddComponent<Camera>().FieldOfView = 50;
        AddMesh(world, "red", TestMeshes.Cube, new Vector3(-2, 1, 0), 2, new Platform.Rendering.Color(1, 0, 0));
        // The object is switched off, not the renderer. It is created between the other two, so if
        // it leaked into the frame it would also shift the glass to index 2.
        AddMesh(world, "hidden", TestMeshes.Cube, new Vector3(2, 1, 0), 2, new Platform.Rendering.Color(0, 0, 1)).Object.SetActive(false);
        var glass = AddMesh(world, "glass", TestMeshes.Sphere, Vector3.Zero, 1, new Platform.Rendering.Color(1, 1, 1, 0.4f));
        glass.Material!.Transparent = true;
        var frame = new RenderFrame();
        new SceneCollector(world).Collect(frame, 1280, 720);

        Assert.True(frame.HasCamera);
        Assert.Equal(50, frame.Camera.FieldOfView);
        Assert.Equal(new Vector3(0, 5, -10), frame.Camera.Position);
        Assert.True(Vector3.Distance(Vector3.Normalize(new Vector3(0, -4, 10)), frame.Camera.Forward) < 1e-4f);
        // The name is worked out from the mesh. A hidden cube that was collected would read as a
        // second "red" and break the list.
        Assert.Equal(["red", "glass"], frame.Items.Select(i => i.Mesh == TestMeshes.Cube ? "red" : "glass"));
        Assert.Equal(new Vector3(-2, 1, 0), frame.Items[0].World.Translation);
        Assert.True(frame.Items[1].Transparent && !frame.Items[1].CastsShadow);
    }

    [Fact]
    public void A_faded_renderer_is_blended_at_its_opacity_and_a_solid_one_is_not()
    {
        var world = NewWorld();
        world.CreateObject("eye", new Vector3(0, 5, -10)).AddComponent<Camera>();
        var crown = AddMesh(world, "crown", TestMeshes.Cube, Vector3.Zero, 1, new Platform.Rendering.Color(0, 1, 0, 0.8f));
        AddMesh(world, "wall", TestMeshes.Cube, Vector3.One, 1, new Platform.Rendering.Color(1, 1, 1));
        crown.Opacity = 0.25f;
        var frame = new RenderFrame();
        new SceneCollector(world).Collect(frame, 1280, 720);

        Assert.True(frame.Items[0].Transparent);
        // The material's alpha is multiplied by the renderer's opacity: 0.8 × 0.25 = 0.2. The wall
        // has 1 for its alpha and an untouched opacity, so it stays solid.
        Assert.Equal(0.2f, frame.Items[0].Color.W, 4);
        Assert.False(frame.Items[1].Transparent);
        Assert.Equal(1f, frame.Items[1].Color.W);
    }

    [Fact]
    public void A_character_gets_a_blob_on_the_ground_under_it_and_no_camera_means_no_view()
    {
        var world = NewWorld();
        var ground = world.CreateObject("ground", new Vector3(0, -0.5f, 0));
        // The box is 1 high and centred at -0.5, so its top lies at height 0, where the blob is
        // expected.
        ground.AddComponent<BoxCollider>().Size = new Vector3(40, 1, 40);
        var hen = world.CreateObject("hen", new Vector3(3, 2, 1)); // in the air, two units above the ground
        hen.AddComponent<CharacterMover>();
        // The systems run once before the collection. A sixtieth of a second is too short for the
        // hen to drop its two units to the ground.
        world.Step(1f / 60f);
        var frame = new RenderFrame();
        new SceneCollector(world).Collect(frame, 640, 360);
        Assert.False(frame.HasCamera);

        world.CreateObject("eye", new Vector3(0, 5, -10)).AddComponent<Camera>();
        // Without this, whatever the first collection wrote would still be in the frame, and
        // Assert.Single could count the hen's blob twice.
        frame.Clear();
        new SceneCollector(world).Collect(frame, 640, 360);
        var blob = Assert.Single(frame.Blobs);
        // X and Z come from the hen and Y from the ground below it, not from the hen's own height
        // of 2. The darkness is only held to a range.
        Assert.Equal(3, blob.GroundPoint.X, 3);
        Assert.Equal(0, blob.GroundPoint.Y, 3);
        Assert.Equal(1, blob.GroundPoint.Z, 3);
        Assert.InRange(blob.Darkness, 0.05f, 0.45f);
    }

    [WindowFact]
    public void A_world_drawn_through_the_host_shows_its_meshes_from_its_camera()
    {
        var world = NewWorld();
        var eye = world.CreateObject("eye", new Vector3(0, 4, -8));
        eye.Transform.LookAt(new Vector3(0, 1, 0));
        eye.AddComponent<Camera>();
        AddMesh(world, "ground", TestMeshes.Ground, Vector3.Zero, 30, new Platform.Rendering.Color(0.3f, 0.7f, 0.3f)).CastShadows = false;
        AddMesh(world, "red", TestMeshes.Cube, new Vector3(0, 1, 0), 2, new Platform.Rendering.Color(0.9f, 0.1f, 0.1f));
        using var host = Window.Open(world: world);
        world.Step(1f / 60f);
        var picture = Window.Draw(host);

        var camera = ViewCamera.Looking(new Vector3(0, 4, -8), new Vector3(0, 1, 0));
        var cube = picture.Around(picture.Project(camera, new Vector3(0, 1, 0)));
        // The ground is green, so a missing cube fails here: its green would exceed its red. The
        // margin of 60 levels leaves room for lighting.
        Assert.True(cube.R > cube.G + 60 && cube.R > cube.B + 60, $"the cube is not red: {cube}");
        // The two drawn items are the ground and the cube.
        Assert.Equal(2, host.Renderer.LastStats.Drawn);
    }

    [Fact]
    public void Each_item_names_the_renderer_it_came_from_the_same_one_every_frame()
    {
        var world = NewWorld();
        world.CreateObject("eye", new Vector3(0, 5, -10)).AddComponent<Camera>();
        var post = AddMesh(world, "post", TestMeshes.Cube, Vector3.Zero, 1, new Platform.Rendering.Color(1, 1, 1));
        var rail = AddMesh(world, "rail", TestMeshes.Cube, Vector3.One, 1, new Platform.Rendering.Color(1, 1, 1));
        // One collector serves both frames, so anything it keeps from the first collection is in
        // play when the sources are checked after the second.
        var collector = new SceneCollector(world);
        var frame = new RenderFrame();
        collector.Collect(frame, 1280, 720);
        frame.Clear();
        collector.Collect(frame, 1280, 720);

        Assert.Same(post, frame.Items[0].Source);
        Assert.Same(rail, frame.Items[1].Source);
    }

    [WindowFact]
    public void A_merged_fence_post_that_is_moved_shows_at_its_new_place_at_once_and_not_at_its_old_one()
    {
        var world = NewWorld();
        var eye = world.CreateObject("eye", new Vector3(0, 6, -10));
        eye.Transform.LookAt(new Vector3(0, 0, 0));
        eye.AddComponent<Camera>();
        AddMesh(world, "ground", TestMeshes.Ground, Vector3.Zero, 40, new Platform.Rendering.Color(0.3f, 0.7f, 0.3f)).CastShadows = false;
        // The posts stand at x = -3, -1, 1 and 3, all in one row at z = 0 and with the same mesh
        // and colour.
        var posts = Enumerable.Range(0, 4).Select(i => AddMesh(world, $"post {i}", TestMeshes.Cube, new Vector3(i * 2 - 3, 0.5f, 0), 1, new Platform.Rendering.Color(0.9f, 0.1f, 0.1f))).ToArray();
        using var host = Window.Open(world: world);
        // With both waits at zero the posts can merge within the three frames drawn below. The
        // check on Merged matters: without a batch, the move would prove nothing about merging.
        host.Renderer.Batches.SettleFrames = 0;
        host.Renderer.Batches.SteadyFrames = 0;
        world.Step(1f / 60f);
        Window.Draw(host, frames: 3);
        Assert.True(host.Renderer.LastStats.Merged > 0, "the posts were not merged");

        var from = posts[1].Transform.Position;
        var to = new Vector3(from.X, 0.5f, 3); // in the same cell: its group stays the same
        // Post 1 goes from (-1, 0.5, 0) to (-1, 0.5, 3). Only one frame is drawn afterwards and
        // the world is not stepped, so a batch that lags by even a frame would still show the post
        // at its old place.
        posts[1].Transform.Position = to;
        var picture = Window.Draw(host, frames: 1);

        var camera = ViewCamera.Looking(new Vector3(0, 6, -10), Vector3.Zero);
        // Where the post has left, the green ground must show, so green beats red; at the new
        // place red must win clearly.
        var old = picture.Around(picture.Project(camera, from));
        var moved = picture.Around(picture.Project(camera, to));
        Assert.True(old.G > old.R, $"the post still shows where it stood: {old}");
        Assert.True(moved.R > moved.G + 60, $"the post is not at its new place: {moved}");
    }
}
