using Raylib_cs;
using MeshData = CoopFamily.Platform.Rendering.Mesh;
using TextureData = CoopFamily.Platform.Rendering.TextureData;

namespace CoopFamily.Platform.Desktop.Rendering;

/// <summary>
/// Owns every GPU copy of the game's meshes and textures: each is uploaded the first time it is drawn and kept
/// until the cache is disposed (the content builds its art once and shares it between scenes).
/// </summary>
internal sealed class GpuCache : IDisposable
{
    private readonly Dictionary<MeshData, GpuMesh> meshes = new(ReferenceEqualityComparer.Instance);
    private readonly List<GpuMesh> allMeshes = [];
    private readonly Dictionary<TextureData, Texture2D> textures = new(ReferenceEqualityComparer.Instance);

    public GpuCache()
    {
        White = NativeImages.Upload(1, 1, [255, 255, 255, 255], TextureFilter.Point);
        SoftDisc = NativeImages.Upload(64, 64, RadialFalloff(64), TextureFilter.Bilinear);
    }

    /// <summary>A 1×1 white texture: the main texture of untextured materials.</summary>
    public Texture2D White { get; }

    /// <summary>A white disc whose alpha falls off softly to the edge: blob shadows and particles.</summary>
    public Texture2D SoftDisc { get; }

    public int MeshCount => allMeshes.Count;

    public int TextureCount => textures.Count;

    /// <summary>The GPU copy of <paramref name="mesh"/>, uploaded on first use.</summary>
    public GpuMesh Mesh(MeshData mesh)
    {
        if (meshes.TryGetValue(mesh, out var gpu)) return gpu;
        var winding = Winding.Of(mesh);
        var flip = winding == Winding.Facing.Away;
        gpu = new GpuMesh(NativeMeshes.Upload(mesh, flip), allMeshes.Count, winding == Winding.Facing.Mixed, flip);
        meshes.Add(mesh, gpu);
        allMeshes.Add(gpu);
        return gpu;
    }

    /// <summary>The GPU copy of <paramref name="mesh"/> if it has been uploaded already (nothing is uploaded here).</summary>
    public bool TryMesh(MeshData mesh, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out GpuMesh? gpu) => meshes.TryGetValue(mesh, out gpu);

    /// <summary>
    /// The GPU copy of <paramref name="texture"/> for 3D (white for null) if it has been uploaded already; no new
    /// texture is uploaded here.
    /// </summary>
    public bool TryTexture(TextureData? texture, out Texture2D gpu)
    {
        var known = texture is null || textures.ContainsKey(texture);
        gpu = known ? Texture(texture) : default;
        return known;
    }

    /// <summary>
    /// The GPU copy of <paramref name="texture"/> (the white texture for null), uploaded on first use. Mipmaps are
    /// made only when a draw asks for them (3D, or a picture drawn smaller than it is): a picture drawn at its size
    /// or larger samples only its full-size level, and llvmpipe's first mipmap generation takes a tenth of a second.
    /// </summary>
    public Texture2D Texture(TextureData? texture, bool mipmaps = true)
    {
        if (texture is null) return White;
        if (textures.TryGetValue(texture, out var gpu))
        {
            if (!mipmaps || gpu.Mipmaps > 1 || !NativeImages.CanHaveMipmaps(gpu)) return gpu;
            NativeImages.AddMipmaps(ref gpu);
            textures[texture] = gpu;
            return gpu;
        }
        gpu = NativeImages.Upload(texture.Width, texture.Height, texture.Rgba, TextureFilter.Bilinear, mipmaps);
        textures.Add(texture, gpu);
        return gpu;
    }

    public void Dispose()
    {
        foreach (var mesh in allMeshes) Raylib.UnloadMesh(mesh.Native);
        allMeshes.Clear();
        meshes.Clear();
        foreach (var texture in textures.Values) Raylib.UnloadTexture(texture);
        textures.Clear();
        Raylib.UnloadTexture(White);
        Raylib.UnloadTexture(SoftDisc);
    }

    private static byte[] RadialFalloff(int size)
    {
        var rgba = new byte[size * size * 4];
        var half = size / 2f;
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                var dx = (x + 0.5f - half) / half;
                var dy = (y + 0.5f - half) / half;
                var r = MathF.Sqrt(dx * dx + dy * dy);
                var a = Math.Clamp(1f - r, 0f, 1f);
                var i = (y * size + x) * 4;
                rgba[i] = rgba[i + 1] = rgba[i + 2] = 255;
                rgba[i + 3] = (byte)(255 * a * a * (3 - 2 * a));
            }
        return rgba;
    }
}
