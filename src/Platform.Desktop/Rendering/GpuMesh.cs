using MeshData = CoopFamily.Platform.Rendering.Mesh;

namespace CoopFamily.Platform.Desktop.Rendering;

/// <summary>A mesh on the GPU, with the number the renderer sorts by and the data it came from.</summary>
internal sealed class GpuMesh(Raylib_cs.Mesh native, int id, MeshData source, bool twoSided)
{
    /// <summary>Its triangles do not all face along their normals: drawn without back-face culling.</summary>
    public bool TwoSided { get; } = twoSided;

    public Raylib_cs.Mesh Native { get; } = native;

    /// <summary>Upload order: a small stable key for grouping draws of the same mesh.</summary>
    public int Id { get; } = id;

    public MeshData Source { get; } = source;
}
