/*
 * Checks which live camera the render registry picks as the view, and where a camera projects
 * world points in the viewport. xUnit builds a new instance of the class for each test, so each
 * test has its own headless host and starts with no view camera. Cam adds cameras to that host's
 * world, and the tests read the choice back through the registry of the same world.
 */
using System.Numerics;
using CoopFamily.Platform.Hosting;
using CoopFamily.Platform.Rendering;

namespace CoopFamily.Platform.Tests.Rendering;

public class CameraTests
{
    private readonly HeadlessHost host = new();

    private RenderRegistry Registry => RenderRegistry.Of(host.World)!;

    private Camera Cam(string name, float depth = 0)
    {
        var camera = host.World.CreateObject(name).AddComponent<Camera>();
        camera.Depth = depth;
        return camera;
    }

    [Fact]
    public void The_live_camera_with_the_highest_depth_is_the_view()
    {
        Assert.Null(Registry.ViewCamera);
        var main = Cam("main");
        var overlay = Cam("overlay", depth: 5);
        Assert.Same(overlay, Registry.ViewCamera);
        // Two ways out of the running: a switched-off object here, a disabled component below.
        // With neither camera left the view is null.
        overlay.Object.SetActive(false);
        Assert.Same(main, Registry.ViewCamera);
        main.Enabled = false;
        Assert.Null(Registry.ViewCamera);
    }

    [Fact]
    public void Among_equal_depths_the_camera_switched_on_last_takes_the_view()
    {
        var main = Cam("main");
        var success = Cam("success");
        success.Object.SetActive(false);
        Assert.Same(main, Registry.ViewCamera);
        success.Object.SetActive(true);
        Assert.Same(success, Registry.ViewCamera);
        // Off and on again makes main the latest switched on, so it wins the tie at depth 0
        // although it was created first.
        main.Object.SetActive(false);
        main.Object.SetActive(true);
        Assert.Same(main, Registry.ViewCamera);
    }

    [Fact]
    public void Projects_what_is_ahead_to_the_centre_and_its_right_hand_to_the_right()
    {
        var camera = Cam("main");
        camera.Transform.Position = new Vector3(0, 2, -10);
        // The camera keeps its default rotation at Z -10, so a point at Z 0 on its axis lands in
        // the centre and the returned Z is the distance, 10.
        var ahead = camera.WorldToViewport(new Vector3(0, 2, 0), 16f / 9f);
        Assert.Equal(0.5f, ahead.X, 1e-4f);
        Assert.Equal(0.5f, ahead.Y, 1e-4f);
        Assert.Equal(10f, ahead.Z, 1e-4f);
        var right = camera.WorldToViewport(new Vector3(0, 2, 0) + camera.Transform.Right, 16f / 9f);
        Assert.True(right.X > 0.5f);
        // Viewport Y grows downwards: a point one unit higher gives a Y below 0.5.
        var above = camera.WorldToViewport(new Vector3(0, 3, 0), 16f / 9f);
        Assert.True(above.Y < 0.5f);
    }
}
