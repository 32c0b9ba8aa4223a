using System.Numerics;
using CoopFamily.Platform.Rendering;

namespace CoopFamily.RenderBench;

/// <summary>Plain shapes for measuring: the engine's box and ball, and a tube, indexed, with normals.</summary>
internal static class Shapes
{
    public static Mesh Box(float w, float h, float d) => MeshShapes.Box(new Vector3(w, h, d));

    /// <summary>
    /// A ball of 2 × rings × segments triangles: the engine's, with its south pole put exactly on the axis. There
    /// sin(π) is not quite 0 in floats, so the slivers round the pole turned the wrong way and the renderer took the
    /// whole ball for mixed winding and drew it without back-face culling, as the bare sides never do; the game's own
    /// models have no such slivers.
    /// </summary>
    public static Mesh Ball(int rings, int segments)
    {
        var ball = MeshShapes.Ball(rings, segments);
        Vector3[] positions = [.. ball.Positions];
        for (var i = 0; i < positions.Length; i++)
            if (MathF.Abs(positions[i].X) < 1e-6f && MathF.Abs(positions[i].Z) < 1e-6f) positions[i] = positions[i] with { X = 0, Z = 0 };
        return new Mesh(ball.Name, positions, ball.Normals, null, null, ball.Indices);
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
