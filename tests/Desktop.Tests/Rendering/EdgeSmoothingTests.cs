using System.Numerics;
using CoopFamily.Desktop.Tests.Support;
using CoopFamily.Platform.Desktop.Rendering;
using CoopFamily.Platform.Desktop.Settings;

namespace CoopFamily.Desktop.Tests.Rendering;

[Collection(WindowCollection.Name)]
public sealed class EdgeSmoothingTests
{
    [WindowFact]
    public void The_after_pass_blends_hard_edges_and_leaves_flat_areas_and_the_layout_alone()
    {
        using var host = Window.Open(GraphicsQuality.High);
        var frame = host.Frame;
        frame.Camera = ViewCamera.Looking(new Vector3(0, 0, -10), Vector3.Zero);
        // A tilted box: its edges cross the pixel grid at a slant, the worst case for jaggies.
        var box = Matrix4x4.CreateScale(4) * Matrix4x4.CreateRotationZ(0.4f);
        frame.Items.Add(new DrawItem(TestMeshes.Cube, box, TestScene.Red, castsShadow: false) { Unlit = true });

        host.Renderer.SmoothEdgesAfter = true;
        var smooth = Window.Draw(host);
        host.Renderer.SmoothEdgesAfter = false;
        var sharp = Window.Draw(host);

        var middle = sharp.Project(frame.Camera, Vector3.Zero);
        Assert.Equal(sharp.Around(middle), smooth.Around(middle));
        Assert.Equal(sharp.At(20, 20), smooth.At(20, 20));
        var changed = 0;
        for (var y = 0; y < sharp.Height; y++)
            for (var x = 0; x < sharp.Width; x++)
                if (Picture.Brightness(sharp.At(x, y)) is var a && MathF.Abs(a - Picture.Brightness(smooth.At(x, y))) > 8) changed++;
        // The box's outline is some 1,500 pixels long at this size: most of its stair steps get blended.
        Assert.InRange(changed, 500, 6000);
    }
}
