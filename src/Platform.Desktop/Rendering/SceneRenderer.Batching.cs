using System.Numerics;

namespace CoopFamily.Platform.Desktop.Rendering;

/// <summary>The renderer's side of merging still props: telling the batches what each item is, and drawing the parts in view.</summary>
public sealed partial class SceneRenderer
{
    /// <summary>Places every item's box, and with batching on tells the batches what each item is and where it stands.</summary>
    private void ObserveStill(List<DrawItem> items, bool shadows)
    {
        if (Batching) batches.BeginFrame(shadows);
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            memberOf[i] = null;
            if (item.Mesh is null || item.Mesh.TriangleCount == 0) continue;
            var bounds = item.Mesh.Bounds;
            (centers[i], extents[i]) = Frustum.WorldBox(bounds.Min, bounds.Max, item.World);
            if (!Batching || item.Source is not { } source) continue;
            // Only what has been drawn once is merged: nothing is uploaded here for props out of sight, so the
            // first frame of a level waits for no more than before.
            if (!cache.TryMesh(item.Mesh, out var gpu) || !cache.TryTexture(item.Texture, out var texture)) continue;
            var look = new BatchLook(texture, ToColor(item.Color), item.Unlit, gpu.TwoSided || item.World.GetDeterminant() < 0);
            memberOf[i] = batches.Observe(source, item.Mesh, item.World, look, gpu.Flipped, item.CastsShadow && !item.Transparent, !item.Transparent, centers[i]);
        }
        if (Batching) batches.Resolve();
    }

    /// <summary>Adds each batch part with a member in view as one opaque mesh.</summary>
    private void AddShownParts()
    {
        mergedDrawn = 0;
        if (!Batching) return;
        var shown = batches.LookBatches;
        for (var b = 0; b < shown.Count; b++)
        {
            var batch = shown[b];
            var look = batch.Group.Key.Look;
            for (var p = 0; p < batch.Parts.Length; p++)
            {
                if (batch.ShownTriangles[p] == 0) continue;
                EnsureCapacity(visibleCount + 1);
                visible[visibleCount++] = new Visible
                {
                    Mesh = (GpuMesh)batch.Parts[p].Mesh,
                    Texture = look.Texture,
                    Matrix = Matrix4x4.Identity,
                    Color = look.Color,
                    Unlit = look.Unlit,
                    TwoSided = look.TwoSided,
                    Merged = true,
                    Distance = batch.Nearest[p],
                    Triangles = batch.ShownTriangles[p],
                };
                mergedDrawn++;
            }
        }
    }
}
