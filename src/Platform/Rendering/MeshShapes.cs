using System.Numerics;

namespace CoopFamily.Platform.Rendering;

/// <summary>
/// The plain shapes every part of the game starts from: a box and a ball centred on the origin, indexed, their
/// triangles facing out (counter-clockwise seen from outside), with normals; the box also has texture coordinates.
/// </summary>
public static class MeshShapes
{
    /// <summary>A box of <paramref name="size"/>: six faces of four corners each, so every face is flat.</summary>
    public static Mesh Box(Vector3 size, string name = "box")
    {
        var half = size * 0.5f;
        var positions = new Vector3[24];
        var normals = new Vector3[24];
        var uvs = new Vector2[24];
        var indices = new ushort[36];
        ReadOnlySpan<Vector3> faceNormals = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        for (var f = 0; f < 6; f++)
        {
            var n = faceNormals[f];
            var v = MathF.Abs(n.Y) > 0.5f ? new Vector3(0, 0, -n.Y) : Vector3.UnitY;
            var u = Vector3.Cross(v, n);
            var centre = n * half;
            var du = u * half;
            var dv = v * half;
            var b = f * 4;
            positions[b] = centre - du - dv;
            positions[b + 1] = centre + du - dv;
            positions[b + 2] = centre + du + dv;
            positions[b + 3] = centre - du + dv;
            uvs[b] = new Vector2(0, 1);
            uvs[b + 1] = new Vector2(1, 1);
            uvs[b + 2] = new Vector2(1, 0);
            uvs[b + 3] = new Vector2(0, 0);
            for (var k = 0; k < 4; k++) normals[b + k] = n;
            var i = f * 6;
            indices[i] = (ushort)b; indices[i + 1] = (ushort)(b + 1); indices[i + 2] = (ushort)(b + 2);
            indices[i + 3] = (ushort)b; indices[i + 4] = (ushort)(b + 2); indices[i + 5] = (ushort)(b + 3);
        }
        return new Mesh(name, positions, normals, null, uvs, indices);
    }

    /// <summary>A ball of diameter 1 made of 2 × <paramref name="rings"/> × <paramref name="segments"/> triangles.</summary>
    public static Mesh Ball(int rings, int segments, string name = "ball")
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
        return new Mesh(name, [.. positions], [.. normals], null, null, [.. indices]);
    }
}
