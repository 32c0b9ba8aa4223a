using System.Numerics;

namespace CoopFamily.Platform.Rendering;

/// <summary>
/// Triangle mesh data: positions, normals, vertex colours (RGBA bytes), texture coordinates and 16-bit indices.
/// Built once by the content and shared; the backend uploads it once per mesh.
/// </summary>
public sealed class Mesh
{
    public Mesh(string name, Vector3[] positions, Vector3[] normals, uint[]? colors, Vector2[]? uvs, ushort[] indices)
    {
        ArgumentNullException.ThrowIfNull(positions);
        ArgumentNullException.ThrowIfNull(normals);
        ArgumentNullException.ThrowIfNull(indices);
        if (normals.Length != positions.Length) throw new ArgumentException("One normal per vertex.", nameof(normals));
        if (colors is not null && colors.Length != positions.Length) throw new ArgumentException("One colour per vertex.", nameof(colors));
        if (uvs is not null && uvs.Length != positions.Length) throw new ArgumentException("One texture coordinate per vertex.", nameof(uvs));
        if (indices.Length % 3 != 0) throw new ArgumentException("Indices come in triangles.", nameof(indices));
        Name = name;
        Positions = positions;
        Normals = normals;
        Colors = colors;
        Uvs = uvs;
        Indices = indices;
        Bounds = BoundingBox.Of(positions);
    }

    public string Name { get; }

    public Vector3[] Positions { get; }

    public Vector3[] Normals { get; }

    /// <summary>Vertex colours as 0xAABBGGRR (R in the low byte), or null for white.</summary>
    public uint[]? Colors { get; }

    public Vector2[]? Uvs { get; }

    public ushort[] Indices { get; }

    public int TriangleCount => Indices.Length / 3;

    /// <summary>Local bounds of the vertices.</summary>
    public BoundingBox Bounds { get; }
}
