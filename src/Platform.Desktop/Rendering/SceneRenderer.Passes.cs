using System.Numerics;
using Raylib_cs;

namespace CoopFamily.Platform.Desktop.Rendering;

/// <summary>The renderer's mesh passes: the sun's shadow map, the opaque meshes in groups, the transparent ones.</summary>
public sealed partial class SceneRenderer
{
    private void ShadowPass(RenderFrame frame)
    {
        shadowMap ??= new ShadowMap(ShadowMapSize);
        var camera = frame.Camera;
        var focus = camera.Position + camera.Forward * (shadowMap.Coverage * 0.35f);
        var light = shadowMap.LightCamera(focus, frame.Lighting.SunDirection);
        Rlgl.SetClipPlanes(1, 250);
        shadowMap.Begin(light);
        Rlgl.DisableBackfaceCulling();
        var reach = shadowMap.Coverage * 0.75f;
        var travel = Vector3.Normalize(frame.Lighting.SunDirection);
        // Casters are the shadow-casting meshes near the focus whose shadow can fall on something in view (seen
        // themselves or not: a tree behind the camera still shades the path in front of it).
        var count = 0;
        var items = frame.Items;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (!item.CastsShadow || item.Transparent || item.Mesh is null || item.Mesh.TriangleCount == 0) continue;
            var center = centers[i];
            if (MathF.Abs(center.X - focus.X) > reach || MathF.Abs(center.Z - focus.Z) > reach) continue;
            if (!view.ShadowMeets(center, extents[i] + FilterReach, travel, LowestReceiver)) continue;
            if (memberOf[i] is { } member && batches.InShadowBatch(member))
            {
                // Cast from inside its cell's batch: the part is drawn when any of its members would be.
                member.ShadowGroup!.Active!.ShownTriangles[member.ShadowPart] += item.Mesh.TriangleCount;
                continue;
            }
            EnsureCapacity(count + 1);
            casters[count++] = new Visible
            {
                Mesh = cache.Mesh(item.Mesh),
                Texture = cache.White,
                Matrix = Matrix4x4.Transpose(item.World),
                Color = Color.White,
            };
        }
        DrawGroups(casters, count, depth.Material, depthInstanced.Material, casterInstances, setLook: false);
        DrawShadowBatches();
        Rlgl.EnableBackfaceCulling();
        ShadowMap.End();
        Rlgl.SetClipPlanes(0.01, 1000);
    }

    /// <summary>The cells' merged casters that have a member casting into the view.</summary>
    private void DrawShadowBatches()
    {
        if (!Batching) return;
        var shown = batches.ShadowBatches;
        for (var b = 0; b < shown.Count; b++)
            for (var p = 0; p < shown[b].Parts.Length; p++)
            {
                if (shown[b].ShownTriangles[p] == 0) continue;
                Raylib.DrawMesh(((GpuMesh)shown[b].Parts[p].Mesh).Native, depth.Material, Matrix4x4.Identity);
                drawCalls++;
            }
    }

    private void DrawOpaque()
    {
        var count = 0;
        for (var i = 0; i < visibleCount; i++)
            if (!visible[i].Transparent && !visible[i].Dropped && !visible[i].Merged) opaque[count++] = visible[i];
        DrawGroups(opaque, count, lit.Material, litInstanced.Material, opaqueInstances, setLook: true);
        for (var i = 0; i < visibleCount; i++)
        {
            ref var v = ref visible[i];
            if (!v.Merged || v.Dropped) continue;
            SetLook(lit, v);
            Cull(!v.TwoSided);
            Raylib.DrawMesh(v.Mesh.Native, lit.Material, v.Matrix);
            drawCalls++;
        }
    }

    /// <summary>
    /// Sorts by mesh, texture and colour, then draws each run: instanced when long enough (every instanced run of
    /// the pass from one upload of <paramref name="instances"/>), one by one otherwise.
    /// </summary>
    private void DrawGroups(Visible[] list, int count, Material single, Material instanced, InstanceBuffer instances, bool setLook)
    {
        for (var i = 0; i < count; i++)
        {
            ref var v = ref list[i];
            keys[i] = ((long)(v.Mesh.Id & 0x7FFF) << 48) | (v.TwoSided ? 1L << 47 : 0) | ((long)(v.Texture.Id & 0x3FFF) << 33)
                | (v.Unlit ? 1L << 32 : 0) | PackColor(v.Color);
            order[i] = i;
        }
        Array.Sort(keys, order, 0, count);
        instances.Clear();
        for (var start = 0; start < count;)
        {
            var end = RunEnd(start, count);
            if (end - start >= InstancingThreshold)
                for (var i = start; i < end; i++) instances.Add(Matrix4x4.Transpose(list[order[i]].Matrix));
            start = end;
        }
        instances.Upload();
        var slot = 0;
        for (var start = 0; start < count;)
        {
            var end = RunEnd(start, count);
            ref var first = ref list[order[start]];
            var run = end - start;
            if (setLook) Cull(!first.TwoSided);
            if (run >= InstancingThreshold)
            {
                if (setLook) SetLook(litInstanced, first);
                instances.Draw(first.Mesh.Native, instanced, slot, run);
                slot += run;
                drawCalls++;
            }
            else
            {
                if (setLook) SetLook(lit, first);
                for (var i = start; i < end; i++)
                {
                    Raylib.DrawMesh(list[order[i]].Mesh.Native, single, list[order[i]].Matrix);
                    drawCalls++;
                }
            }
            start = end;
        }
    }

    /// <summary>The end of the run of equal keys that begins at <paramref name="start"/>.</summary>
    private int RunEnd(int start, int count)
    {
        var end = start + 1;
        while (end < count && keys[end] == keys[start]) end++;
        return end;
    }

    private void DrawTransparent()
    {
        var count = 0;
        for (var i = 0; i < visibleCount; i++)
        {
            if (!visible[i].Transparent || visible[i].Dropped) continue;
            distances[count] = -visible[i].Distance;
            order[count++] = i;
        }
        Array.Sort(distances, order, 0, count);
        for (var i = 0; i < count; i++)
        {
            ref var v = ref visible[order[i]];
            SetLook(lit, v);
            Cull(!v.TwoSided);
            Raylib.DrawMesh(v.Mesh.Native, lit.Material, v.Matrix);
            drawCalls++;
        }
    }
}
