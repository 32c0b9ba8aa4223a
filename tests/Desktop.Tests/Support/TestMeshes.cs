using System.Numerics;
using CoopFamily.Platform.Rendering;

namespace CoopFamily.Desktop.Tests.Support;

/// <summary>Small meshes for drawing tests: a unit cube, a flat square and a sphere, all white.</summary>
internal static class TestMeshes
{
    public static readonly Mesh Cube = MakeCube();
    public static readonly Mesh Ground = MakeSquare();
    public static readonly Mesh Sphere = MakeSphere(12, 16);

    private static Mesh MakeCube()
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
                positions.Add((n + u * a + v * b) * 0.5f);
                normals.Add(n);
            }
            indices.AddRange([start, (ushort)(start + 1), (ushort)(start + 2), start, (ushort)(start + 2), (ushort)(start + 3)]);
        }
        return new Mesh("test cube", [.. positions], [.. normals], null, null, [.. indices]);
    }

    private static Mesh MakeSquare() => new(
        "test ground",
        [new(-0.5f, 0, -0.5f), new(0.5f, 0, -0.5f), new(0.5f, 0, 0.5f), new(-0.5f, 0, 0.5f)],
        [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY],
        null,
        [new(0, 0), new(1, 0), new(1, 1), new(0, 1)],
        [0, 2, 1, 0, 3, 2]);

    private static Mesh MakeSphere(int rings, int segments)
    {
        var positions = new List<Vector3>();
        var indices = new List<ushort>();
        for (var r = 0; r <= rings; r++)
        {
            var theta = MathF.PI * r / rings;
            for (var s = 0; s <= segments; s++)
            {
                var phi = MathF.Tau * s / segments;
                positions.Add(new Vector3(MathF.Sin(theta) * MathF.Cos(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Sin(phi)) * 0.5f);
            }
        }
        for (var r = 0; r < rings; r++)
            for (var s = 0; s < segments; s++)
            {
                var a = (ushort)(r * (segments + 1) + s);
                var b = (ushort)(a + segments + 1);
                indices.AddRange([a, (ushort)(a + 1), b, (ushort)(a + 1), (ushort)(b + 1), b]);
            }
        var normals = positions.ConvertAll(p => Vector3.Normalize(p));
        return new Mesh("test sphere", [.. positions], [.. normals], null, null, [.. indices]);
    }
}
