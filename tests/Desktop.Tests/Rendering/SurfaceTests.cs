/*
 * Checks what the renderer and the UI painter put on surfaces: textures on meshes, particle quads,
 * partly filled images and sprites. The mesh and particle tests set up a camera and sample
 * projected world points. The image tests turn the camera off, add a small screen layer that
 * paints one rectangle, and sample fixed pixels inside it. Those pixel positions depend on the
 * rectangles in FilledImage and Sprite, so the two must be changed together.
 */
using System.Numerics;
using CoopFamily.Desktop.Tests.Support;
using CoopFamily.Platform.Desktop.Hosting;
using CoopFamily.Platform.Desktop.Rendering;
using CoopFamily.Platform.Desktop.UI;
using CoopFamily.Platform.Desktop.Settings;
using CoopFamily.Platform.Rendering;

namespace CoopFamily.Desktop.Tests.Rendering;

[Collection(WindowCollection.Name)]
public sealed class SurfaceTests
{
    /// <summary>Two pixels wide, one high: red on the left (u = 0), blue on the right (u = 1).</summary>
    private static readonly TextureData RedBlue = new("red-blue", 2, 2, [220, 30, 30, 255, 30, 30, 220, 255, 220, 30, 30, 255, 30, 30, 220, 255]);

    /// <summary>Top row yellow, bottom row green (row 0 is the top of the picture).</summary>
    private static readonly TextureData YellowOverGreen = new("yellow-green", 1, 2, [240, 220, 40, 255, 40, 160, 40, 255]);

    [WindowFact]
    public void A_main_texture_is_wrapped_on_its_mesh_by_the_texture_coordinates()
    {
        using var host = Window.Open(GraphicsQuality.Low);
        var frame = host.Frame;
        // Looks down from above. The small offset in Z gives the view a heading toward +Z, so that
        // the world's X runs across the screen.
        frame.Camera = ViewCamera.Looking(new Vector3(0, 10, -0.01f), Vector3.Zero);
        frame.Lighting.FogDensity = 0;
        // The white tint lets the texture's own colours through, and the two sample points lie
        // equally far on either side of the middle, one in each half of the texture.
        frame.Items.Add(new DrawItem(TestMeshes.Ground, Matrix4x4.CreateScale(8, 1, 8), Vector4.One, RedBlue, castsShadow: false));
        var picture = Window.Draw(host);

        // Texture u runs along the world's +X, which the camera sees on its left.
        var worldPlusX = picture.Around(picture.Project(frame.Camera, new Vector3(2.5f, 0, 0)));
        var worldMinusX = picture.Around(picture.Project(frame.Camera, new Vector3(-2.5f, 0, 0)));
        Assert.True(worldPlusX.B > worldPlusX.R + 60, $"u = 1 is not blue: {worldPlusX}");
        Assert.True(worldMinusX.R > worldMinusX.B + 60, $"u = 0 is not red: {worldMinusX}");
    }

    [WindowFact]
    public void Particles_are_round_soft_quads_facing_the_camera()
    {
        using var host = Window.Open(GraphicsQuality.Low);
        var frame = host.Frame;
        frame.Camera = ViewCamera.Looking(new Vector3(0, 1, -6), new Vector3(0, 1, 0));
        frame.Particles.Add(new ParticleQuad(new Vector3(0, 1, 0), 2.5f, new Vector4(1, 0.9f, 0.1f, 1)));
        var picture = Window.Draw(host);

        var middle = picture.Around(new Vector2(640, 360), 2);
        Assert.True(middle.R > 200 && middle.G > 180 && middle.B < 120, $"no particle in the middle: {middle}");
        // The quad is 2.5 wide, so it reaches 1.25 from its centre each way. A point 1.2 out along
        // both axes is still inside the square but about 1.7 from the centre, beyond the disc's
        // 1.25.
        var corner = picture.Project(frame.Camera, new Vector3(1.2f, 2.2f, 0)); // the quad's corner lies outside the disc
        var edge = picture.Around(corner, 1);
        Assert.False(edge.R > 200 && edge.B < 120, $"the particle is square: {edge}");
    }

    [WindowTheory]
    [InlineData(FillKind.Radial, false, 0.25f, 1100, 120, 820, 340)]     // clockwise from twelve: the top-right quarter
    [InlineData(FillKind.Radial, true, 0.25f, 820, 120, 1100, 340)]      // anticlockwise: the top-left quarter
    [InlineData(FillKind.Horizontal, false, 0.3f, 780, 230, 1140, 230)]  // from the left
    [InlineData(FillKind.Horizontal, true, 0.3f, 1140, 230, 780, 230)]   // from the right
    [InlineData(FillKind.Vertical, false, 0.3f, 960, 380, 960, 80)]      // from the bottom
    [InlineData(FillKind.Vertical, true, 0.3f, 960, 80, 960, 380)]       // from the top
    public void An_image_shows_its_fill_from_the_side_it_fills_from(FillKind kind, bool fromEnd, float fill, int inX, int inY, int outX, int outY)
    {
        using var host = Window.Open(GraphicsQuality.Low);
        // Without a camera only the layer is wanted in the picture, so no scene colour can be
        // taken for the fill.
        host.Frame.HasCamera = false;
        host.Layers.Add(new FilledImage(kind, fromEnd, fill));
        var picture = Window.Draw(host);
        // The rectangle runs from x = 760 to 1160 and y = 60 to 400, centred on (960, 230). A fill
        // of 0.3 covers 120 pixels across, so from the left it ends at x = 880: 780 is filled and
        // 1140 is not.
        var filled = picture.At(inX, inY);
        var empty = picture.At(outX, outY);
        Assert.True(filled.G > filled.R + 80 && filled.G > filled.B + 80, $"the filled part is not green: {filled}");
        Assert.False(empty.G > empty.R + 80 && empty.G > empty.B + 80, $"the empty part is green: {empty}");
    }

    [WindowFact]
    public void A_sprite_keeps_its_rows_the_right_way_up()
    {
        using var host = Window.Open(GraphicsQuality.Low);
        host.Frame.HasCamera = false;
        host.Layers.Add(new Sprite());
        var picture = Window.Draw(host);
        // The rows meet at y = 200, so samples at 130 and 270 lie well inside their own halves,
        // away from any blending between the two.
        var top = picture.At(200, 130);
        var bottom = picture.At(200, 270);
        Assert.True(top.R > 200 && top.G > 180, $"the top row is not yellow: {top}");
        Assert.True(bottom.G > 120 && bottom.R < 90, $"the bottom row is not green: {bottom}");
    }

    private sealed class FilledImage(FillKind kind, bool fromEnd, float fill) : IScreenLayer
    {
        /// <summary>
        /// With null for the texture the colour alone is painted. The window's size is ignored, so
        /// the pixel positions in the test data hold as they are.
        /// </summary>
        public void Draw(UiPainter painter, int width, int height) =>
            painter.Image(new Raylib_cs.Rectangle(760, 60, 400, 340), null, new Raylib_cs.Color(40, 230, 60, 255), fill, kind, fromEnd);
    }

    private sealed class Sprite : IScreenLayer
    {
        public void Draw(UiPainter painter, int width, int height) =>
            painter.Image(new Raylib_cs.Rectangle(100, 100, 200, 200), YellowOverGreen, Raylib_cs.Color.White);
    }
}
