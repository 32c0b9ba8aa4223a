using System.Numerics;

namespace CoopFamily.Platform.Desktop.Rendering;

/// <summary>
/// Several props' triangles placed in the world and laid end to end: one mesh of at most
/// <see cref="MaxVertices"/> vertices (what 16-bit indices reach). A shadow part has positions only.
/// </summary>
internal sealed class MergedPart(Vector3[] positions, Vector3[]? normals, Vector2[]? uvs, uint[]? colors, ushort[] indices)
{
    public const int MaxVertices = ushort.MaxValue + 1;

    public Vector3[] Positions { get; } = positions;

    /// <summary>Turned by each prop's matrix, not normalised: the shader normalises, exactly as for the prop alone.</summary>
    public Vector3[]? Normals { get; } = normals;

    public Vector2[]? Uvs { get; } = uvs;

    /// <summary>0xAABBGGRR per vertex (white where a prop has none).</summary>
    public uint[]? Colors { get; } = colors;

    public ushort[] Indices { get; } = indices;

    public int TriangleCount => Indices.Length / 3;
}
