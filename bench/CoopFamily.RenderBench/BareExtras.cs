using System.Numerics;
using CoopFamily.Platform.Desktop.Rendering;
using Raylib_cs;

namespace CoopFamily.RenderBench;

/// <summary>
/// The bare sides' share of <see cref="BenchExtras"/>, drawn with plain raylib calls from arrays prepared once: blob
/// shadows (on "low"), the see-through panes farthest first, the fountain's particles and the HUD. A drop-shadowed
/// panel is one shadow and its face, an outlined line a dark copy under the text: the fewest calls that give the look.
/// </summary>
internal sealed class BareExtras : IDisposable
{
    private readonly Texture2D softDisc;
    private readonly Raylib_cs.Mesh blobQuad = Raylib.GenMeshPlane(1, 1, 1, 1);
    private readonly Material blobMaterial = Raylib.LoadMaterialDefault();
    private readonly (Matrix4x4 Matrix, Raylib_cs.Color Color)[] blobs;
    private readonly (GpuMesh Mesh, Matrix4x4 Matrix, Raylib_cs.Color Color)[] panes;
    private readonly ParticleQuad[] particles;
    private readonly Font font;
    private readonly bool ownsFont;

    /// <param name="frame">The bench world's frame, collected once: where the blobs, panes and particles are.</param>
    /// <param name="fontPath">The TrueType file the game's HUD uses, or null for raylib's own font.</param>
    public BareExtras(GpuCache cache, RenderFrame frame, string? fontPath)
    {
        softDisc = cache.SoftDisc;
        NativeShaders.SetAlbedoTexture(blobMaterial, softDisc);
        blobs = [.. frame.Blobs.Select(b => (
            Matrix4x4.Transpose(Matrix4x4.CreateScale(b.Radius * 2f, 1, b.Radius * 2f) * Matrix4x4.CreateTranslation(b.GroundPoint + new Vector3(0, 0.02f, 0))),
            new Raylib_cs.Color(0, 0, 0, (int)(b.Darkness * 255))))];
        var eye = frame.Camera.Position;
        panes = [.. frame.Items.Where(i => i.Transparent)
            .OrderByDescending(i => Vector3.Distance(eye, i.World.Translation))
            .Select(i => (cache.Mesh(i.Mesh), Matrix4x4.Transpose(i.World), SceneRenderer.ToColor(i.Color)))];
        particles = [.. frame.Particles];
        ownsFont = fontPath is not null;
        font = fontPath is null ? Raylib.GetFontDefault() : Raylib.LoadFontEx(fontPath, 64, null, 0);
        if (ownsFont) Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
    }

    /// <summary>Blobs, panes and particles: inside 3D mode, after the opaque meshes and the sky.</summary>
    public void DrawEffects(Camera3D camera, bool blobShadows, Material paneMaterial)
    {
        Rlgl.DisableDepthMask();
        if (blobShadows)
            foreach (var (matrix, color) in blobs)
            {
                NativeShaders.SetAlbedoColor(blobMaterial, color);
                Raylib.DrawMesh(blobQuad, blobMaterial, matrix);
            }
        foreach (var (mesh, matrix, color) in panes)
        {
            NativeShaders.SetAlbedoColor(paneMaterial, color);
            Raylib.DrawMesh(mesh.Native, paneMaterial, matrix);
        }
        Rlgl.DisableBackfaceCulling();
        foreach (var p in particles) Raylib.DrawBillboard(camera, softDisc, p.Position, p.Size, SceneRenderer.ToColor(p.Color));
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    /// <summary>The HUD, over everything.</summary>
    public void DrawHud()
    {
        foreach (var p in BenchExtras.Panels)
        {
            var rect = new Rectangle(p.X, p.Y, p.Width, p.Height);
            var color = SceneRenderer.ToColor(p.Color.ToVector4());
            if (p.Shadow) Rounded(new Rectangle(p.X - 5, p.Y - 0.5f, p.Width + 10, p.Height + 10), p.Corner + 5, new Raylib_cs.Color(0, 0, 0, (int)(color.A * 0.1f)));
            Rounded(rect, p.Corner, color);
        }
        foreach (var l in BenchExtras.Labels)
        {
            var spacing = l.Size / 24f;
            var size = Raylib.MeasureTextEx(font, l.Text, l.Size, spacing);
            var at = new Vector2(MathF.Round(l.X + (l.Width - size.X) / 2f), MathF.Round(l.Y + (l.Height - l.Size) / 2f));
            Raylib.DrawTextEx(font, l.Text, at + new Vector2(1.5f), l.Size, spacing, new Raylib_cs.Color(0, 0, 0, 190));
            Raylib.DrawTextEx(font, l.Text, at, l.Size, spacing, Raylib_cs.Color.White);
        }
    }

    private static void Rounded(Rectangle rect, float radius, Raylib_cs.Color color) =>
        Raylib.DrawRectangleRounded(rect, Math.Clamp(radius * 2f / Math.Min(rect.Width, rect.Height), 0f, 1f), 8, color);

    public void Dispose()
    {
        if (ownsFont) Raylib.UnloadFont(font);
        NativeShaders.FreeMaterial(blobMaterial);
        Raylib.UnloadMesh(blobQuad);
    }
}
