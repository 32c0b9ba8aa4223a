namespace CoopFamily.Platform.Desktop.Rendering;

/// <summary>
/// Everything the 3D view draws in one frame. Filled by the scene collector (or a test), drawn by
/// <see cref="SceneRenderer"/>. The lists are reused from frame to frame: <see cref="Clear"/> keeps their storage.
/// </summary>
public sealed class RenderFrame
{
    public ViewCamera Camera { get; set; } = ViewCamera.Looking(new(0, 6, -12), new(0, 1, 0));

    public SceneLighting Lighting { get; } = new();

    /// <summary>False when no camera is switched on: only the sky (or the clear colour) is drawn.</summary>
    public bool HasCamera { get; set; } = true;

    public List<DrawItem> Items { get; } = [];

    /// <summary>Drawn on "low" only; "high" has the shadow map.</summary>
    public List<BlobShadow> Blobs { get; } = [];

    public List<ParticleQuad> Particles { get; } = [];

    public List<BillboardRect> Billboards { get; } = [];

    /// <summary>Empties the lists for the next frame (the camera and light stay).</summary>
    public void Clear()
    {
        Items.Clear();
        Blobs.Clear();
        Particles.Clear();
        Billboards.Clear();
    }
}
