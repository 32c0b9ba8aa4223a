/*
 * Compares drawing with merged batches against drawing item by item: the same picture with fewer
 * draw calls, no allocation once the merging is done, and no upload for meshes out of view.
 * FillYard fills the host's frame with a scene that mixes meshes, colours and mirrored items, and
 * the tests draw it through Window.Draw and read LastStats and Batches. Items carry a Source, and
 * the same owner objects are kept while the frames are drawn.
 */
using System.Numerics;
using CoopFamily.Desktop.Tests.Support;
using CoopFamily.Platform.Desktop.Rendering;
using CoopFamily.Platform.Desktop.Settings;
using CoopFamily.Platform.Rendering;
using Raylib_cs;
using Mesh = CoopFamily.Platform.Rendering.Mesh;

namespace CoopFamily.Desktop.Tests.Rendering;

[Collection(WindowCollection.Name)]
public sealed class BatchedDrawingTests
{
    /// <summary>Posts of slightly different sizes: each its own mesh, as a farm's props mostly are (no instancing).</summary>
    private static readonly Mesh[] Posts = [.. Enumerable.Range(0, 13).Select(i => MeshShapes.Box(new Vector3(0.3f, 1.6f + i * 0.05f, 0.3f), $"post {i}"))];

    /// <summary>
    /// A fenced yard: a row of posts and rails in two colours, tilted and mirrored posts, a sphere mixed among
    /// them, and a ground that takes their shadows; every item has an owner so that it can be merged.
    /// </summary>
    private static void FillYard(RenderFrame frame, object[] owners)
    {
        frame.Clear();
        frame.Camera = ViewCamera.Looking(new Vector3(0, 9, -16), new Vector3(0, 0, 2));
        frame.HasCamera = true;
        frame.Lighting.SunDirection = new Vector3(0.4f, -1, 0.7f);
        // Steps through the owners: 1 for the ground, 2 for each of the 13 posts with its rail,
        // and 2 for the last shapes, 29 in all. A shorter array would throw.
        var n = 0;
        frame.Items.Add(new DrawItem(TestMeshes.Ground, Matrix4x4.CreateScale(60, 1, 60), TestScene.Green, castsShadow: false) { Source = owners[n++] });
        for (var i = -6; i <= 6; i++)
        {
            var post = Matrix4x4.CreateRotationY(i * 0.3f) * Matrix4x4.CreateTranslation(i * 1.5f, 0.8f, 3);
            // True for i = -4, 0 and 4. The mirroring comes first in the product, so it flips the
            // post about its own middle and leaves its place alone.
            if (i % 4 == 0) post = Matrix4x4.CreateScale(-1, 1, 1) * post; // mirrored: drawn two-sided
            frame.Items.Add(new DrawItem(Posts[i + 6], post, TestScene.Yellow) { Source = owners[n++] });
            // The rail's centre lies 0.75 past its post, half of the 1.5 between posts, so it
            // bridges the gap to the next one.
            frame.Items.Add(new DrawItem(TestMeshes.Cube, Matrix4x4.CreateScale(1.5f, 0.15f, 0.1f) * Matrix4x4.CreateTranslation(i * 1.5f + 0.75f, 1.1f, 3), TestScene.Red) { Source = owners[n++] });
        }
        frame.Items.Add(new DrawItem(TestMeshes.Sphere, Matrix4x4.CreateScale(1.4f) * Matrix4x4.CreateTranslation(-2, 0.7f, 0), TestScene.Yellow) { Source = owners[n++] });
        frame.Items.Add(new DrawItem(TestMeshes.Cube, Matrix4x4.CreateScale(2) * Matrix4x4.CreateTranslation(3, 1, -1), TestScene.Blue) { Source = owners[n++] });
    }

    [WindowTheory]
    [InlineData(GraphicsQuality.Low)]
    [InlineData(GraphicsQuality.High)]
    public void A_yard_merged_into_batches_draws_the_same_picture_as_drawn_item_by_item(GraphicsQuality graphics)
    {
        using var host = Window.Open(graphics);
        var owners = Enumerable.Range(0, 40).Select(_ => new object()).ToArray();
        var renderer = host.Renderer;
        // No waiting before a merge, so that the batches are there within the few frames of the
        // second drawing.
        renderer.Batches.SettleFrames = 0;
        renderer.Batches.SteadyFrames = 0;
        FillYard(host.Frame, owners);

        // Same host and same frame for both pictures; only the switch differs. The stats are taken
        // after each drawing because the next one replaces them.
        renderer.Batching = false;
        var single = Window.Draw(host);
        var singleStats = renderer.LastStats;
        renderer.Batching = true;
        var merged = Window.Draw(host);
        var mergedStats = renderer.LastStats;

        Assert.True(mergedStats.Merged >= 3, $"too few batches: {mergedStats}");
        Assert.True(mergedStats.DrawCalls <= singleStats.DrawCalls - 5, $"no draws saved: {singleStats.DrawCalls} → {mergedStats.DrawCalls}");
        // Merging may save draw calls but must not lose or double any geometry.
        Assert.Equal(singleStats.Triangles, mergedStats.Triangles);
        var differ = 0;
        var far = 0;
        for (var y = 0; y < single.Height; y++)
            for (var x = 0; x < single.Width; x++)
            {
                var (a, b) = (single.At(x, y), merged.At(x, y));
                // The difference of two pixels is that of their worst channel: (10, 20, 30)
                // against (12, 20, 70) gives 40, which counts as differing but not as far.
                var d = Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B)));
                if (d > 2) differ++;
                if (d > 40) far++;
            }
        // Float rounding moves an edge pixel here and there; a wrong place, normal, colour or shadow shows in thousands.
        Assert.True(differ < 300 && far < 150, $"{differ} pixels differ by more than 2 levels, {far} by more than 40");
    }

    [WindowFact]
    public void Once_the_yard_has_merged_a_frame_allocates_nothing()
    {
        using var host = Window.Open(GraphicsQuality.High);
        var owners = Enumerable.Range(0, 40).Select(_ => new object()).ToArray();
        FillYard(host.Frame, owners);
        // Every group is built within the 31st frame however busy the machine (a build allocates, as it should).
        host.Renderer.Batches.BuildBudget = TimeSpan.FromSeconds(10);
        // Drawn well past the merge, so that builds and first-time allocations are over before
        // counting starts.
        Window.Draw(host, frames: 40);
        Assert.True(host.Renderer.LastStats.Merged > 0);
        var builds = host.Renderer.Batches.Builds;

        // The counter covers this thread only. The loop calls the renderer directly, so that what
        // Window.Draw allocates for its picture is not counted.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++)
        {
            Raylib.BeginDrawing();
            host.Renderer.Draw(host.Frame, 1280, 720);
            Raylib.EndDrawing();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // No group was built again during the ten frames, so the zero above belongs to frames that
        // reuse their batches.
        Assert.Equal(builds, host.Renderer.Batches.Builds);
    }

    [WindowFact]
    public void Merging_uploads_nothing_for_props_out_of_sight()
    {
        using var host = Window.Open(GraphicsQuality.Low);
        var frame = host.Frame;
        frame.Camera = ViewCamera.Looking(new Vector3(0, 5, -10), Vector3.Zero);
        frame.Items.Add(new DrawItem(MeshShapes.Box(Vector3.One, "seen"), Matrix4x4.Identity, TestScene.Red) { Source = new object() });
        // A mesh of its own, though the same shape, so that uploading it would raise the count to
        // 2. The camera stands at z = -10 and looks towards +z, which puts z = -40 behind it.
        var behind = MeshShapes.Box(Vector3.One, "behind the camera");
        frame.Items.Add(new DrawItem(behind, Matrix4x4.CreateTranslation(0, 0, -40), TestScene.Red) { Source = new object() });
        Window.Draw(host, frames: 3);

        Assert.Equal(1, host.Renderer.UploadedMeshes);
    }
}
