using System.Numerics;
using CoopFamily.Platform.Rendering;

namespace CoopFamily.RenderBench;

/// <summary>Plain shapes for measuring: a box, a ball and a tube, indexed, with normals.</summary>
internal static class Shapes
{
    public static Mesh Box(float w, float h, float d)
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var indices = new List<ushort>();
        foreach (var n in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ })
        {
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            var start = (ushort)positions.Count;
            foreach (var (a, b) in new[] { (-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f) })
            {
                positions.Add((n + u * a + v * b) * 0.5f * new Vector3(w, h, d));
                normals.Add(n);
            }
            indices.AddRange([start, (ushort)(start + 1), (ushort)(start + 2), start, (ushort)(start + 2), (ushort)(start + 3)]);
        }
        return new Mesh("box", [.. positions], [.. normals], null, null, [.. indices]);
    }

    /// <summary>A ball of 2 × rings × segments triangles.</summary>
    public static Mesh Ball(int rings, int segments)
    {
        var positions = new List<Vector3>();
        var indices = new List<ushort>();
        for (var r = 0; r <= rings; r++)
            for (var s = 0; s <= segments; s++)
            {
                var theta = MathF.PI * r / rings;
                var phi = MathF.Tau * s / segments;
                positions.Add(new Vector3(MathF.Sin(theta) * MathF.Cos(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Sin(phi)) * 0.5f);
            }
        for (var r = 0; r < rings; r++)
            for (var s = 0; s < segments; s++)
            {
                var a = (ushort)(r * (segments + 1) + s);
                var b = (ushort)(a + segments + 1);
                indices.AddRange([a, (ushort)(a + 1), b, (ushort)(a + 1), (ushort)(b + 1), b]);
            }
        return new Mesh("ball", [.. positions], positions.ConvertAll(Vector3.Normalize).ToArray(), null, null, [.. indices]);
    }

    /// <summary>An open tube of 8 × segments triangles (four bands).</summary>
    public static Mesh Tube(int segments)
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var indices = new List<ushort>();
        const int bands = 4;
        for (var y = 0; y <= bands; y++)
            for (var s = 0; s <= segments; s++)
            {
                var phi = MathF.Tau * s / segments;
                var n = new Vector3(MathF.Cos(phi), 0, MathF.Sin(phi));
                positions.Add(n * 0.4f + new Vector3(0, y / (float)bands - 0.5f, 0));
                normals.Add(n);
            }
        for (var y = 0; y < bands; y++)
            for (var s = 0; s < segments; s++)
            {
                var a = (ushort)(y * (segments + 1) + s);
                var b = (ushort)(a + segments + 1);
                indices.AddRange([a, b, (ushort)(a + 1), (ushort)(a + 1), b, (ushort)(b + 1)]);
            }
        return new Mesh("tube", [.. positions], [.. normals], null, null, [.. indices]);
    }
}
