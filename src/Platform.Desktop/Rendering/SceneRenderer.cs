using System.Numerics;
using CoopFamily.Platform.Desktop.Settings;
using Raylib_cs;

namespace CoopFamily.Platform.Desktop.Rendering;

/// <summary>
/// Draws a <see cref="RenderFrame"/>: sky gradient, opaque meshes (grouped and instanced where several share a mesh,
/// texture and colour), blob shadows on "low" or the sun's shadow map on "high", transparent meshes farthest first,
/// particles and world-space canvas rectangles facing the camera. Meshes outside the view are skipped; on "low" a
/// triangle budget drops the farthest meshes first (fog hides them). Call between BeginDrawing and EndDrawing.
/// Owns its shaders and the GPU copies of every mesh and texture it has drawn.
/// </summary>
public sealed partial class SceneRenderer : IDisposable
{
    /// <summary>Meshes drawn this many times or more in one frame with the same look go through instancing.</summary>
    public const int InstancingThreshold = 4;

    private const int ShadowMapSize = 2048;

    /// <summary>Nothing that takes a shadow lies lower than this (the ground and floors sit at 0 and above).</summary>
    private const float LowestReceiver = -2f;

    /// <summary>Room around a caster for the soft edge the shadow filter gives its shadow.</summary>
    private static readonly Vector3 FilterReach = new(0.5f);

    private readonly GpuCache cache;
    private readonly LitShader lit = new(instanced: false);
    private readonly LitShader litInstanced = new(instanced: true);
    private readonly PlainShader depth = new(ShaderSources.DepthVertex(false), ShaderSources.DepthFragment, instanced: false);
    private readonly PlainShader depthInstanced = new(ShaderSources.DepthVertex(true), ShaderSources.DepthFragment, instanced: true);
    private readonly SkyShader sky = new();
    private readonly BlobBatch blobs = new();
    private readonly Material blobMaterial = Raylib.LoadMaterialDefault();
    private ShadowMap? shadowMap;
    private EdgeSmoothing? edgeSmoothing;

    private Visible[] visible = new Visible[256];
    private Visible[] opaque = new Visible[256];
    private Visible[] casters = new Visible[256];
    private int visibleCount;
    private long[] keys = new long[256];
    private int[] order = new int[256];
    private float[] distances = new float[256];
    private readonly InstanceBuffer casterInstances = new();
    private readonly InstanceBuffer opaqueInstances = new();
    private readonly StaticBatches batches = new(new BatchUploads());
    private BatchMember?[] memberOf = new BatchMember?[256];
    private Vector3[] centers = new Vector3[256];
    private Vector3[] extents = new Vector3[256];
    private int mergedDrawn;
    private int drawCalls;
    private Frustum view;

    public SceneRenderer(GraphicsQuality quality)
        : this(quality, new GpuCache())
    {
    }

    /// <summary>A renderer drawing from a cache made before it (the window's first picture draws from it first).</summary>
    internal SceneRenderer(GraphicsQuality quality, GpuCache cache)
    {
        this.cache = cache;
        Quality = quality;
        NativeShaders.SetAlbedoTexture(blobMaterial, cache.SoftDisc);
        // Each blob's darkness is in its vertex colours.
        NativeShaders.SetAlbedoColor(blobMaterial, Color.White);
    }

    /// <summary>Shadow map or blob shadows; can change between frames.</summary>
    public GraphicsQuality Quality { get; set; }

    /// <summary>
    /// On "high", smooth the 3D view's edges with a pass after drawing it (for a window without multisampling);
    /// "low" has no anti-aliasing either way.
    /// </summary>
    public bool SmoothEdgesAfter { get; set; }

    /// <summary>Most triangles drawn per view on "low"; the farthest meshes beyond it are left out.</summary>
    public int TriangleBudget { get; set; } = 25_000;

    /// <summary>Meshes within this distance of the eye are always drawn, whatever the budget.</summary>
    public float AlwaysDrawnWithin { get; set; } = 14f;

    /// <summary>
    /// Merge props that keep still (items with a <see cref="DrawItem.Source"/>) into a few meshes per look and area,
    /// and shadow casters per area; off, every item draws by itself as it comes.
    /// </summary>
    public bool Batching { get; set; } = true;

    /// <summary>The merging of still props: its timing can be set, and its figures read.</summary>
    internal StaticBatches Batches => batches;

    /// <summary>Figures of the last frame drawn.</summary>
    public RenderStats LastStats { get; private set; }

    /// <summary>Meshes uploaded to the GPU so far.</summary>
    public int UploadedMeshes => cache.MeshCount;

    /// <summary>The GPU copies of meshes and textures (the user interface draws its sprites from it too).</summary>
    internal GpuCache Cache => cache;

    /// <summary>Draws the frame into the current target of <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public void Draw(RenderFrame frame, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(frame);
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        drawCalls = 0;
        var lighting = frame.Lighting;
        if (!frame.HasCamera)
        {
            Raylib.ClearBackground(ToColor(new Vector4(lighting.SkyHorizon, 1f)));
            LastStats = new RenderStats(frame.Items.Count, 0, frame.Items.Count, 0, 0, 0, false);
            return;
        }
        var camera = frame.Camera;
        var shadows = Quality == GraphicsQuality.High;
        var (culled, overBudget, triangles) = Collect(frame, width / (float)height, shadows);

        if (shadows) ShadowPass(frame);
        var smoothing = shadows && SmoothEdgesAfter ? edgeSmoothing ??= new EdgeSmoothing() : null;
        smoothing?.Begin(width, height);
        Raylib.ClearBackground(ToColor(new Vector4(lighting.SkyHorizon, 1f)));

        var rayCamera = new Camera3D(camera.Position, camera.Target, camera.Up, camera.FieldOfView, CameraProjection.Perspective);
        Rlgl.SetClipPlanes(camera.Near, camera.Far);
        Raylib.BeginMode3D(rayCamera);
        foreach (var shader in (ReadOnlySpan<LitShader>)[lit, litInstanced])
        {
            shader.SetFrame(lighting, camera.Position);
            shader.SetShadows(shadows, shadowMap?.LightViewProjection ?? Matrix4x4.Identity, ShadowMapSize, shadowMap?.Coverage ?? 60f);
        }
        if (shadows) shadowMap!.Bind();
        DrawOpaque();
        if (shadows) ShadowMap.Unbind();
        Rlgl.EnableBackfaceCulling();
        Raylib.EndMode3D();

        // The sky goes behind what is drawn so far; pixels the scene covers skip its shader.
        sky.Draw(camera, lighting, width, height, cache.White);
        drawCalls++;

        Raylib.BeginMode3D(rayCamera);
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        if (!shadows) DrawBlobs(frame);
        // See-through meshes sample the shadow map too: without it bound they would all read as in shade.
        if (shadows) shadowMap!.Bind();
        DrawTransparent();
        if (shadows) ShadowMap.Unbind();
        Rlgl.DisableBackfaceCulling();
        DrawParticles(frame, rayCamera);
        DrawBillboards(frame, camera);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        Raylib.EndMode3D();
        Rlgl.SetClipPlanes(0.01, 1000);
        if (smoothing is not null)
        {
            smoothing.End();
            drawCalls++;
        }

        LastStats = new RenderStats(frame.Items.Count, visibleCount, culled, overBudget, triangles, drawCalls, shadows, mergedDrawn);
    }

    /// <summary>
    /// For a frame whose 3D view is hidden (a full-screen backdrop over it): clears and draws nothing, but uploads
    /// meshes and textures the frame will need, for up to <paramref name="budget"/>, so that the first frame that
    /// shows the view does not wait for them all.
    /// </summary>
    public void Prepare(RenderFrame frame, TimeSpan budget)
    {
        ArgumentNullException.ThrowIfNull(frame);
        Raylib.ClearBackground(ToColor(new Vector4(frame.Lighting.SkyHorizon, 1f)));
        LastStats = new RenderStats(frame.Items.Count, 0, frame.Items.Count, 0, 0, 0, false);
        var start = System.Diagnostics.Stopwatch.GetTimestamp();
        foreach (var item in frame.Items)
        {
            if (System.Diagnostics.Stopwatch.GetElapsedTime(start) > budget) return;
            if (item.Mesh is { TriangleCount: > 0 } mesh) cache.Mesh(mesh);
            cache.Texture(item.Texture);
        }
    }

    public void Dispose()
    {
        shadowMap?.Dispose();
        edgeSmoothing?.Dispose();
        opaqueInstances.Dispose();
        casterInstances.Dispose();
        batches.Dispose();
        blobs.Dispose();
        NativeShaders.FreeMaterial(blobMaterial);
        sky.Dispose();
        depthInstanced.Dispose();
        depth.Dispose();
        litInstanced.Dispose();
        lit.Dispose();
        cache.Dispose();
    }

    private (int Culled, int OverBudget, int Triangles) Collect(RenderFrame frame, float aspect, bool shadows)
    {
        var items = frame.Items;
        EnsureCapacity(items.Count);
        var frustum = view = new Frustum(frame.Camera.ViewProjection(aspect));
        var eye = frame.Camera.Position;
        ObserveStill(items, shadows);
        visibleCount = 0;
        var culled = 0;
        var triangles = 0;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.Mesh is null || item.Mesh.TriangleCount == 0) continue;
            var center = centers[i];
            if (!frustum.Intersects(center, extents[i]))
            {
                culled++;
                continue;
            }
            var distance = Vector3.Distance(eye, center);
            if (memberOf[i] is { } member && batches.InLookBatch(member))
            {
                // Drawn inside its batch: the part is shown when any member is in view, and weighs what those weigh.
                var batch = member.LookGroup!.Active!;
                batch.ShownTriangles[member.LookPart] += item.Mesh.TriangleCount;
                batch.Nearest[member.LookPart] = MathF.Min(batch.Nearest[member.LookPart], distance);
                triangles += item.Mesh.TriangleCount;
                continue;
            }
            var gpu = cache.Mesh(item.Mesh);
            var texture = cache.Texture(item.Texture);
            visible[visibleCount++] = new Visible
            {
                Mesh = gpu,
                Texture = texture,
                Matrix = Matrix4x4.Transpose(item.World),
                Color = ToColor(item.Color),
                Transparent = item.Transparent,
                Unlit = item.Unlit,
                // A mirroring placement turns the triangles over: draw those without culling.
                TwoSided = gpu.TwoSided || item.World.GetDeterminant() < 0,
                Distance = distance,
                Triangles = item.Mesh.TriangleCount,
            };
            triangles += item.Mesh.TriangleCount;
        }
        AddShownParts();
        var overBudget = 0;
        if (Quality == GraphicsQuality.Low && triangles > TriangleBudget) (overBudget, triangles) = KeepNearest();
        return (culled, overBudget, triangles);
    }

    /// <summary>Keeps the nearest meshes within the triangle budget (and all within reach of the eye).</summary>
    private (int Dropped, int Triangles) KeepNearest()
    {
        for (var i = 0; i < visibleCount; i++)
        {
            distances[i] = visible[i].Distance;
            order[i] = i;
        }
        Array.Sort(distances, order, 0, visibleCount);
        var kept = 0;
        var triangles = 0;
        for (var i = 0; i < visibleCount; i++)
        {
            ref var v = ref visible[order[i]];
            var fits = triangles + v.Triangles <= TriangleBudget || v.Distance <= AlwaysDrawnWithin;
            v.Dropped = !fits;
            if (fits)
            {
                triangles += v.Triangles;
                kept++;
            }
        }
        return (visibleCount - kept, triangles);
    }

    private void DrawBlobs(RenderFrame frame)
    {
        if (frame.Blobs.Count > 0) drawCalls += blobs.Draw(frame.Blobs, blobMaterial);
    }

    private void DrawParticles(RenderFrame frame, Camera3D rayCamera)
    {
        if (frame.Particles.Count == 0) return;
        foreach (var p in frame.Particles)
            if (p.Size > 0) Raylib.DrawBillboard(rayCamera, cache.SoftDisc, p.Position, p.Size, ToColor(p.Color));
        drawCalls++;
    }

    private static void DrawBillboards(RenderFrame frame, ViewCamera camera)
    {
        if (frame.Billboards.Count == 0) return;
        var forward = camera.Forward;
        var right = Vector3.Cross(forward, camera.Up);
        right = right.LengthSquared() > 1e-8f ? Vector3.Normalize(right) : Vector3.UnitX;
        var up = Vector3.Cross(right, forward);
        // Rectangles of one canvas come parents first (a bar's track, then its fill): each later one sits a hair
        // nearer the eye, so coplanar layers never fight over the depth buffer.
        var layer = 0;
        var lastAnchor = new Vector3(float.NaN);
        foreach (var rect in frame.Billboards)
        {
            layer = rect.Anchor == lastAnchor ? layer + 1 : 0;
            lastAnchor = rect.Anchor;
            var origin = rect.Anchor + right * rect.Offset.X + up * rect.Offset.Y - forward * (0.004f * layer);
            var a = origin;
            var b = origin + right * rect.Size.X;
            var c = b + up * rect.Size.Y;
            var d = origin + up * rect.Size.Y;
            var color = ToColor(rect.Color);
            Raylib.DrawTriangle3D(a, b, c, color);
            Raylib.DrawTriangle3D(a, c, d, color);
        }
    }

    private static void Cull(bool on)
    {
        if (on) Rlgl.EnableBackfaceCulling();
        else Rlgl.DisableBackfaceCulling();
    }

    private static void SetLook(LitShader shader, in Visible v)
    {
        NativeShaders.SetAlbedoTexture(shader.Material, v.Texture);
        NativeShaders.SetAlbedoColor(shader.Material, v.Color);
        shader.SetUnlit(v.Unlit);
    }

    private void EnsureCapacity(int count)
    {
        if (visible.Length >= count) return;
        var size = Math.Max(count, visible.Length * 2);
        Array.Resize(ref visible, size);
        Array.Resize(ref opaque, size);
        Array.Resize(ref casters, size);
        Array.Resize(ref keys, size);
        Array.Resize(ref order, size);
        Array.Resize(ref distances, size);
        Array.Resize(ref memberOf, size);
        Array.Resize(ref centers, size);
        Array.Resize(ref extents, size);
    }

    private static long PackColor(Color c) => (long)(uint)(c.R | (c.G << 8) | (c.B << 16) | (c.A << 24));

    internal static Color ToColor(Vector4 c) => new(
        (byte)(Math.Clamp(c.X, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.Y, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.Z, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.W, 0f, 1f) * 255f + 0.5f));

    private struct Visible
    {
        public GpuMesh Mesh;
        public Texture2D Texture;
        public Matrix4x4 Matrix;
        public Color Color;
        public bool Transparent;
        public bool Unlit;
        public bool TwoSided;
        public bool Dropped;

        /// <summary>A merged batch part, already in world space.</summary>
        public bool Merged;
        public float Distance;
        public int Triangles;
    }
}
