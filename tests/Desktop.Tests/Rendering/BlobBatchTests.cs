/*
 * Draws one blob shadow and then a crowd of them on a plain ground, and checks that the number of
 * draw calls stays the same while the brightness at chosen spots follows each blob's darkness. The
 * spots are found by projecting ground points through the frame's camera.
 */
using System.Numerics;
using CoopFamily.Desktop.Tests.Support;
using CoopFamily.Platform.Desktop.Rendering;
using CoopFamily.Platform.Desktop.Settings;

namespace CoopFamily.Desktop.Tests.Rendering;

[Collection(WindowCollection.Name)]
public sealed class BlobBatchTests
{
    [WindowFact]
    public void A_crowd_of_blob_shadows_is_one_draw_and_each_blob_darkens_its_own_spot_as_deeply_as_it_says()
    {
        using var host = Window.Open(GraphicsQuality.Low);
        var frame = host.Frame;
        frame.Camera = ViewCamera.Looking(new Vector3(0, 18, -10), new Vector3(0, 0, 1));
        frame.Items.Add(new DrawItem(TestMeshes.Ground, Matrix4x4.CreateScale(80, 1, 80), TestScene.Green, castsShadow: false));
        frame.Blobs.Add(new BlobShadow(new Vector3(-6, 0, 0), 1f));
        var one = Window.Draw(host);
        var oneDraws = host.Renderer.LastStats.DrawCalls;

        // More than the first frame's buffer held: it grows, and later blobs land where they should too.
        for (var x = 0; x < 8; x++)
            for (var z = 0; z < 5; z++)
                frame.Blobs.Add(new BlobShadow(new Vector3(x * 2 - 6, 0, z * 2), 0.6f, z == 4 ? 0.9f : 0.45f));
        frame.Blobs.Add(new BlobShadow(new Vector3(9, 0, 9), 0f)); // no radius: nothing to draw
        var crowd = Window.Draw(host);

        // The frame now holds 42 blobs, one of them without a radius, against 1 in the first
        // picture.
        Assert.Equal(oneDraws, host.Renderer.LastStats.DrawCalls);
        // Bare ground: the nearest blob is centred at (-6, 0, 8), about 1.4 away, and its radius
        // is 0.6.
        var ground = Picture.Brightness(crowd.Around(crowd.Project(frame.Camera, new Vector3(-7, 0, 9))));
        // The column at x = 8 is the last one added. Its blob at z = 2 has darkness 0.45, while
        // the one at z = 8 belongs to the row with 0.9.
        var light = Picture.Brightness(crowd.Around(crowd.Project(frame.Camera, new Vector3(8, 0, 2)), 1));
        var deep = Picture.Brightness(crowd.Around(crowd.Project(frame.Camera, new Vector3(8, 0, 8)), 1));
        var first = Picture.Brightness(one.Around(one.Project(frame.Camera, new Vector3(-6, 0, 0)), 1));
        Assert.True(light < ground * 0.8f, $"the last blobs are missing: {light} vs ground {ground}");
        Assert.True(deep < light * 0.8f, $"a darker blob is not darker: {deep} vs {light}");
        // The first blob overlaps one of the crowd's now: the two darken it more than either alone.
        var overlapped = Picture.Brightness(crowd.Around(crowd.Project(frame.Camera, new Vector3(-6, 0, 0)), 1));
        Assert.True(overlapped < first - 5, $"overlapping blobs do not add up: {overlapped} vs {first}");
    }
}
