using System.Numerics;
using MeshData = CoopFamily.Platform.Rendering.Mesh;

namespace CoopFamily.Platform.Desktop.Rendering;

/// <summary>
/// Which way a mesh's triangles turn compared with its normals. Back faces are culled, so a mesh wound the other
/// way is turned over at upload, and one that mixes both is drawn two-sided.
/// </summary>
internal static class Winding
{
    public enum Facing
    {
        /// <summary>Counter-clockwise seen from the side the normals point to: the GPU's front.</summary>
        Along,

        /// <summary>Every triangle (or nearly) the other way round.</summary>
        Away,

        /// <summary>Some each way (or flat triangles): cull nothing.</summary>
        Mixed,
    }

    public static Facing Of(MeshData mesh)
    {
        var along = 0;
        var away = 0;
        var p = mesh.Positions;
        var n = mesh.Normals;
        var idx = mesh.Indices;
        for (var t = 0; t < idx.Length; t += 3)
        {
            int a = idx[t], b = idx[t + 1], c = idx[t + 2];
            var face = Vector3.Cross(p[b] - p[a], p[c] - p[a]);
            var dot = Vector3.Dot(face, n[a] + n[b] + n[c]);
            if (dot > 1e-12f) along++;
            else if (dot < -1e-12f) away++;
        }
        var total = along + away;
        if (total == 0) return Facing.Mixed;
        if (away <= total / 50) return Facing.Along;
        if (along <= total / 50) return Facing.Away;
        return Facing.Mixed;
    }
}
