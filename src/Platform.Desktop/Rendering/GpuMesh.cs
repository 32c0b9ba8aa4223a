namespace CoopFamily.Platform.Desktop.Rendering;

/// <summary>A mesh on the GPU, with the number the renderer sorts by and how its triangles were turned at upload.</summary>
internal sealed class GpuMesh(Raylib_cs.Mesh native, int id, bool twoSided, bool flipped = false)
{
    /// <summary>Its triangles do not all face along their normals: drawn without back-face culling.</summary>
    public bool TwoSided { get; } = twoSided;

    /// <summary>Its triangles were wound the other way round and turned over at upload (a merged copy does the same).</summary>
    public bool Flipped { get; } = flipped;

    public Raylib_cs.Mesh Native { get; } = native;

    /// <summary>Upload order: a small stable key for grouping draws of the same mesh (merged meshes have none: -1).</summary>
    public int Id { get; } = id;
}
