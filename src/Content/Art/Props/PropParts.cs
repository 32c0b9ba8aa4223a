using System.Numerics;
using CoopFamily.Content.Art.Meshes;
using CoopFamily.Content.Art.Models;
using CoopFamily.Platform.Rendering;

namespace CoopFamily.Content.Art.Props;

/// <summary>Small helpers the prop plans share.</summary>
internal static class PropParts
{
    /// <summary>A plan of one part named after the prop.</summary>
    public static Blueprint Single(string name, float height, MeshBuilder mesh, TextureData? texture = null) =>
        new Blueprint(name, CreatureKind.Still, height).Add(new ModelPart(name, null, Vector3.Zero, mesh.Build(name)) { Texture = texture });

    /// <summary>Adds a part at the model's root.</summary>
    public static Blueprint Part(this Blueprint bp, string name, MeshBuilder mesh, Vector3? pivot = null, TextureData? texture = null, string? parent = null) =>
        bp.Add(new ModelPart(name, parent, pivot ?? Vector3.Zero, mesh.Build($"{bp.Name}.{name}")) { Texture = texture });

    /// <summary>An empty joint: a named place inside a prop (a room's centre, a seat).</summary>
    public static Blueprint Anchor(this Blueprint bp, string name, Vector3 at, string? parent = null) =>
        bp.Add(new ModelPart(name, parent, at, null));

    /// <summary>A low-poly lump: a sphere whose vertices are pushed in and out by a fixed random amount.</summary>
    public static MeshBuilder Lump(this MeshBuilder builder, float radius, Paint paint, Pose pose, uint seed, float roughness = 0.18f, int segments = 7, int rings = 5)
    {
        var sphere = new MeshBuilder().Sphere(radius, paint, Pose.Identity, Shading.Smooth, segments, rings).Build("lump");
        var positions = sphere.Positions.ToArray();
        for (var i = 0; i < positions.Length; i++)
        {
            // Vertices that share a place (the seam, the poles) must move together, so the bump comes from the place.
            var p = positions[i];
            var key = Noise.Hash((int)MathF.Round(p.X * 1000), (int)MathF.Round(p.Y * 1000) * 31 + (int)MathF.Round(p.Z * 1000), seed);
            positions[i] = p * (1 + (key - 0.5f) * 2 * roughness);
        }
        var bumpy = new Mesh("lump", positions, sphere.Normals, sphere.Colors, sphere.Uvs, sphere.Indices);
        return builder.MergeFlat(bumpy, pose);
    }

    /// <summary>Merges a mesh with every triangle given its own face normal (crisp facets).</summary>
    public static MeshBuilder MergeFlat(this MeshBuilder builder, Mesh mesh, Pose pose)
    {
        var count = mesh.Indices.Length;
        var positions = new Vector3[count];
        var normals = new Vector3[count];
        var colours = new uint[count];
        var indices = new ushort[count];
        for (var t = 0; t < count; t += 3)
        {
            var (a, b, c) = (mesh.Positions[mesh.Indices[t]], mesh.Positions[mesh.Indices[t + 1]], mesh.Positions[mesh.Indices[t + 2]]);
            var face = Vector3.Cross(b - a, c - a);
            var n = face.LengthSquared() > 1e-14f ? Vector3.Normalize(face) : Vector3.UnitY;
            for (var k = 0; k < 3; k++)
            {
                positions[t + k] = mesh.Positions[mesh.Indices[t + k]];
                normals[t + k] = n;
                colours[t + k] = mesh.Colors?[mesh.Indices[t + k]] ?? Palette.White.Packed;
                indices[t + k] = (ushort)(t + k);
            }
        }
        return builder.Merge(new Mesh(mesh.Name, positions, normals, colours, null, indices), pose);
    }

    /// <summary>A straight plank or beam between two points, <paramref name="width"/> by <paramref name="thickness"/>.</summary>
    public static MeshBuilder Beam(this MeshBuilder builder, Vector3 from, Vector3 to, float width, float thickness, Paint paint)
    {
        var along = to - from;
        var length = along.Length();
        var forward = along / length;
        var up = MathF.Abs(forward.Y) > 0.95f ? Vector3.UnitZ : Vector3.UnitY;
        var rotation = Platform.Mathematics.VectorMath.LookRotation(forward, up);
        return builder.Box(new Vector3(width, thickness, length), paint, new Pose((from + to) / 2, rotation, Vector3.One));
    }
}
