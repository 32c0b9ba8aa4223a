/*
 * Draws whole frames through the scene renderer and checks both the pixels and the renderer's own
 * statistics: placement, colours, widgets, shadows, instancing, blending, culling and the triangle
 * budget. A test fills host.Frame, calls Window.Draw and samples the picture at projected world
 * points or at fixed screen positions. Several tests change the frame or the renderer's settings
 * and draw again on the same host, so the later picture also depends on what the renderer kept
 * from the earlier one. Colour checks compare channels with each other rather than with exact
 * values, which leaves room for light and shading.
 */
using System.Numerics;
using CoopFamily.Desktop.Tests.Support;
using CoopFamily.Platform.Desktop.Rendering;
using CoopFamily.Platform.Desktop.Settings;

namespace CoopFamily.Desktop.Tests.Rendering;

[Collection(WindowCollection.Name)]
public sealed class SceneRendererTests
{
    [WindowTheory]
    [InlineData(GraphicsQuality.Low)]
    [InlineData(GraphicsQuality.High)]
    public void The_test_scene_shows_its_meshes_and_widgets_where_they_are(GraphicsQuality graphics)
    {
        using var host = Window.Open(graphics);
        TestScene.Fill(host.Frame);
        host.Layers.Add(new TestScene.Canvas());
        var picture = Window.Draw(host);
        var camera = TestScene.Camera;

        // Checked first, so that an empty frame is reported as such and not as a wrong cube
        // colour.
        Assert.True(picture.DistinctColors() > 50, "the frame is blank");
        AssertMostly(picture.Around(picture.Project(camera, TestScene.RedCube)), red: true);
        AssertMostly(picture.Around(picture.Project(camera, TestScene.BlueBall)), blue: true);
        var ground = picture.Around(picture.Project(camera, TestScene.OpenGround));
        Assert.True(ground.G > ground.R + 20 && ground.G > ground.B + 20, $"ground is not green: {ground}");
        var sky = picture.Around(new Vector2(1100, 8));
        Assert.True(sky.B > sky.R + 20, $"sky is not blue: {sky}");
        // The red cube stands on the screen's right: the world's +X is the camera's left.
        Assert.True(picture.Project(camera, TestScene.RedCube).X > picture.Width / 2f);

        var button = TestScene.ButtonRect;
        // The sample sits 20 pixels in from the left edge, outside the area searched for the label
        // below, which begins 60 pixels in.
        var face = picture.At((int)(button.X + 20), (int)(button.Y + button.Height * 0.7f));
        Assert.True(face.R > 200 && face.G is > 100 and < 180 && face.B < 90, $"button face is not orange: {face}");
        // Text has no single pixel that is sure to be covered, so near-white pixels are counted
        // over the button's middle and a minimum is asked for.
        var label = picture.Count((int)(button.X + 60), (int)button.Y, (int)(button.X + button.Width - 60), (int)(button.Y + button.Height - 6),
            c => c.R > 235 && c.G > 235 && c.B > 235);
        Assert.True(label > 300, $"the button's white label is missing ({label} white pixels)");
        var title = picture.Count((int)TestScene.PanelRect.X, (int)TestScene.PanelRect.Y + 16, (int)(TestScene.PanelRect.X + TestScene.PanelRect.Width), (int)TestScene.PanelRect.Y + 76,
            c => c.R < 140 && c.G < 110 && c.B < 80);
        Assert.True(title > 300, $"the panel's dark title is missing ({title} dark pixels)");
    }

    [WindowFact]
    public void The_sun_shadow_map_darkens_the_ground_behind_a_tall_box_on_high_only()
    {
        using var host = Window.Open(GraphicsQuality.High);
        var frame = host.Frame;
        frame.Camera = ViewCamera.Looking(new Vector3(0, 20, -6), new Vector3(0, 0, 3));
        frame.Lighting.SunDirection = new Vector3(0, -1, 1); // 45° down, toward +Z: the shadow falls behind the box
        frame.Items.Add(new DrawItem(TestMeshes.Ground, Matrix4x4.CreateScale(60, 1, 60), TestScene.Green, castsShadow: false));
        frame.Items.Add(new DrawItem(TestMeshes.Cube, Matrix4x4.CreateScale(2, 4, 2) * Matrix4x4.CreateTranslation(0, 2, 0), TestScene.Yellow));
        // Both points lie at z = 4 and at nearly the same distance from the eye, about 22.4 and
        // 22.9, so fog weighs on them almost equally and the shadow is left as the main
        // difference.
        var shadowed = new Vector3(0, 0, 4f);
        var open = new Vector3(-5, 0, 4f);

        var high = Window.Draw(host);
        var inShadow = Picture.Brightness(high.Around(high.Project(frame.Camera, shadowed)));
        var inSun = Picture.Brightness(high.Around(high.Project(frame.Camera, open)));
        Assert.True(inShadow < inSun * 0.8f, $"no shadow behind the box on high: {inShadow} vs {inSun}");

        // The same frame is drawn again with only the quality changed, so the dark patch must
        // vanish because of the setting and not because of the scene.
        host.Renderer.Quality = GraphicsQuality.Low;
        var low = Window.Draw(host);
        var lowShadowed = Picture.Brightness(low.Around(low.Project(frame.Camera, shadowed)));
        var lowOpen = Picture.Brightness(low.Around(low.Project(frame.Camera, open)));
        Assert.True(MathF.Abs(lowShadowed - lowOpen) < 6, $"low drew a sun shadow: {lowShadowed} vs {lowOpen}");
    }

    [WindowFact]
    public void Blob_shadows_darken_the_ground_under_characters_on_low()
    {
        using var host = Window.Open(GraphicsQuality.Low);
        var frame = host.Frame;
        frame.Camera = ViewCamera.Looking(new Vector3(0, 10, -8), Vector3.Zero);
        frame.Items.Add(new DrawItem(TestMeshes.Ground, Matrix4x4.CreateScale(60, 1, 60), TestScene.Green, castsShadow: false));
        // No character mesh is added: the blob entry alone has to darken the ground.
        frame.Blobs.Add(new BlobShadow(new Vector3(2, 0, 0), 1.5f));
        var picture = Window.Draw(host);
        var under = Picture.Brightness(picture.Around(picture.Project(frame.Camera, new Vector3(2, 0, 0))));
        // This point mirrors the blob's centre about the camera's plane, so it is seen from the
        // same distance, and it lies 4 units from that centre, well clear of the blob.
        var beside = Picture.Brightness(picture.Around(picture.Project(frame.Camera, new Vector3(-2, 0, 0))));
        Assert.True(under < beside * 0.8f, $"no blob under the character: {under} vs {beside}");
    }

    [WindowFact]
    public void Copies_of_one_mesh_are_instanced_and_each_lands_where_its_matrix_puts_it()
    {
        using var host = Window.Open(GraphicsQuality.Low);
        var frame = host.Frame;
        frame.Camera = ViewCamera.Looking(new Vector3(0, 6, -12), new Vector3(0, 0.5f, 0));
        // Cubes 1.2 wide stand 2.5 apart, which leaves gaps of 1.3 between them; at y = 0.6 they
        // rest on the zero plane.
        var spots = new[] { -6f, -3.5f, -1f, 1.5f, 4f, 6.5f }.Select(x => new Vector3(x, 0.6f, 0)).ToArray();
        foreach (var spot in spots) frame.Items.Add(new DrawItem(TestMeshes.Cube, TestScene.Place(spot, 1.2f), TestScene.Red));
        var picture = Window.Draw(host);

        // Six cubes drawn one by one would take at least six calls, so fewer than six proves that
        // some shared a call.
        Assert.True(host.Renderer.LastStats.DrawCalls < spots.Length, $"{host.Renderer.LastStats.DrawCalls} draw calls for one instanced mesh");
        foreach (var spot in spots) AssertMostly(picture.Around(picture.Project(frame.Camera, spot), 2), red: true);
        // x = -4.75 is halfway between the cubes at -6 and -3.5. Red here would mean that copies
        // are stretched or misplaced, which the samples at the cube centres could miss.
        var between = picture.Around(picture.Project(frame.Camera, new Vector3(-4.75f, 0.6f, 0)), 1);
        Assert.False(between.R > between.G + 60 && between.R > between.B + 60, $"a gap between cubes is red: {between}");
    }

    [WindowTheory]
    [InlineData(GraphicsQuality.Low)]
    [InlineData(GraphicsQuality.High)]
    public void A_mesh_once_drawn_instanced_still_shows_in_its_colour_when_drawn_alone_later(GraphicsQuality graphics)
    {
        using var host = Window.Open(graphics);
        var frame = host.Frame;
        frame.Camera = ViewCamera.Looking(new Vector3(0, 6, -12), new Vector3(0, 0.5f, 0));
        foreach (var x in new[] { -6f, -3.5f, -1f, 1.5f, 4f, 6.5f })
            frame.Items.Add(new DrawItem(TestMeshes.Cube, TestScene.Place(new Vector3(x, 0.6f, 0), 1.2f), TestScene.Red));
        // This picture is not examined; the draw is needed so that the mesh has been through the
        // instanced path before it is drawn alone.
        Window.Draw(host);

        // Only the items go. The host, its renderer and the shared cube mesh stay, so anything
        // left over from the instanced draw would act on the next one.
        frame.Items.Clear();
        var alone = new Vector3(0, 0.6f, 0);
        frame.Items.Add(new DrawItem(TestMeshes.Cube, TestScene.Place(alone, 1.2f), TestScene.Red));
        var picture = Window.Draw(host);
        AssertMostly(picture.Around(picture.Project(frame.Camera, alone), 2), red: true);
    }

    [WindowFact]
    public void A_transparent_pane_is_drawn_over_the_opaque_mesh_behind_it()
    {
        using var host = Window.Open(GraphicsQuality.Low);
        var frame = host.Frame;
        frame.Camera = ViewCamera.Looking(new Vector3(0, 1, -6), new Vector3(0, 1, 0));
        // The pane comes first in the list and nearer the eye; it must still show the blue cube through it.
        var pane = Matrix4x4.CreateScale(3, 1, 3) * Matrix4x4.CreateRotationX(-MathF.PI / 2) * Matrix4x4.CreateTranslation(0, 1, -2);
        frame.Items.Add(new DrawItem(TestMeshes.Ground, pane, new Vector4(1, 1, 1, 0.5f), transparent: true, castsShadow: false));
        frame.Items.Add(new DrawItem(TestMeshes.Cube, TestScene.Place(new Vector3(0, 1, 1), 2), TestScene.Blue));
        // The camera aims at (0, 1, 0), so the middle of the screen looks through the pane at the
        // cube.
        var behind = Window.Draw(host).Around(new Vector2(640, 360));

        // Index 0 is the pane, since it was added first; the second draw then gives the bare cube
        // to compare with.
        frame.Items.RemoveAt(0);
        var bare = Window.Draw(host).Around(new Vector2(640, 360));
        Assert.True(behind.B > behind.R + 20, $"the cube does not show through the pane: {behind}");
        Assert.True(Picture.Brightness(behind) > Picture.Brightness(bare) + 15, $"the pane did not lighten the cube: {behind} vs {bare}");
    }

    [WindowFact]
    public void Meshes_outside_the_view_are_not_drawn_and_low_keeps_the_nearest_within_the_triangle_budget()
    {
        using var host = Window.Open(GraphicsQuality.Low);
        var frame = host.Frame;
        frame.Camera = ViewCamera.Looking(new Vector3(0, 2, -10), new Vector3(0, 1, 0));
        frame.Items.Add(new DrawItem(TestMeshes.Cube, TestScene.Place(new Vector3(0, 1, -30), 1), TestScene.Red)); // behind the eye
        // Lays out five rows of eight: i % 8 gives x from -3.5 to 3.5, and the integer division i
        // / 8 gives the row. Item 17 lands at x = -2.5, z = 12.
        for (var i = 0; i < 40; i++)
            frame.Items.Add(new DrawItem(TestMeshes.Sphere, TestScene.Place(new Vector3((i % 8) - 3.5f, 1, i / 8 * 6f), 1), TestScene.Blue));
        host.Renderer.TriangleBudget = TestMeshes.Sphere.TriangleCount * 10;
        // Set to 0 so that nearness exempts no sphere and the budget alone decides.
        host.Renderer.AlwaysDrawnWithin = 0;
        Window.Draw(host);

        var stats = host.Renderer.LastStats;
        Assert.Equal(1, stats.Culled);
        // The budget holds ten spheres and 40 are in view, so 30 are left out; the cube behind the
        // eye is counted as culled instead.
        Assert.Equal(30, stats.OverBudget);
        Assert.True(stats.Triangles <= host.Renderer.TriangleBudget);
    }

    /// <summary>
    /// Blue needs a lead of 40 over red but only 20 over green, while red needs 40 over both. With
    /// neither flag set nothing is checked, so a caller must name a colour.
    /// </summary>
    private static void AssertMostly((int R, int G, int B) c, bool red = false, bool blue = false)
    {
        if (red) Assert.True(c.R > c.G + 40 && c.R > c.B + 40, $"not red: {c}");
        if (blue) Assert.True(c.B > c.R + 40 && c.B > c.G + 20, $"not blue: {c}");
    }
}
