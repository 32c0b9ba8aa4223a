/*
 * Draws the bench scene with direct raylib calls, from groups of matrices that the constructor
 * prepares once. Frame then runs the passes in a fixed order: shadow depth, opaque groups, sky,
 * see-through effects, edge smoothing and HUD. Optional fields double as switches: a null shadow
 * map, plain material, smoothing or extras turns its part off. Groups hold meshes owned by the
 * cache, so the cache must outlive them.
 */
using System.Numerics;
using CoopFamily.Platform.Desktop.Rendering;
using CoopFamily.Platform.Desktop.Settings;
using Raylib_cs;

namespace CoopFamily.RenderBench;

/// <summary>
/// The bare Raylib-cs program the renderer is measured against: the same meshes, shaders and grouping, drawn
/// straight from prepared arrays: no scene to read, no culling, no sorting. With <c>defaultShader</c> the main pass
/// draws every prop one by one with raylib's own default material instead (what a plain raylib program does).
/// With <c>smoothEdges</c> it smooths edges after drawing, as the renderer does on "high" without multisampling.
/// Given the bench world's frame (collected once), it draws the scene's extras as well (<see cref="BareExtras"/>):
/// the balls with the props, the rest after the sky, the HUD last.
/// </summary>
internal sealed class Baseline : IDisposable
{
    private readonly GpuCache cache = new();
    private readonly LitShader lit = new(instanced: false);
    private readonly LitShader litInstanced = new(instanced: true);
    private readonly PlainShader depth = new(ShaderSources.DepthVertex(false), ShaderSources.DepthFragment, instanced: false);
    private readonly PlainShader depthInstanced = new(ShaderSources.DepthVertex(true), ShaderSources.DepthFragment, instanced: true);
    private readonly SkyShader sky = new();
    /// <summary>
    /// Made only on high quality; when null, the depth pass is skipped and the extras draw blob
    /// shadows instead.
    /// </summary>
    private readonly ShadowMap? shadowMap;
    /// <summary>
    /// The ground must stay at index 0, because the shadow pass starts at 1.
    /// </summary>
    private readonly List<(GpuMesh Mesh, Raylib_cs.Color Color, Matrix4x4[] Matrices)> groups = [];
    private readonly SceneLighting lighting = new();
    private readonly Material? plain;
    private readonly EdgeSmoothing? smoothing;
    private readonly BareExtras? extras;
    private readonly bool hud;

    public Baseline(int count, GraphicsQuality quality, bool defaultShader = false, bool smoothEdges = false, RenderFrame? extrasFrame = null, string? fontPath = null, bool hud = true)
    {
        this.hud = hud;
        if (defaultShader) plain = Raylib.LoadMaterialDefault();
        if (smoothEdges && quality == GraphicsQuality.High) smoothing = new EdgeSmoothing();
        if (quality == GraphicsQuality.High) shadowMap = new ShadowMap(2048);
        // System.Numerics keeps the translation in the fourth row and raylib expects it in the
        // fourth column, so matrices are transposed here, once, rather than in each frame.
        groups.Add((cache.Mesh(BenchScene.Ground), SceneRenderer.ToColor(new Vector4(0.48f, 0.78f, 0.42f, 1)),
            [Matrix4x4.Transpose(Matrix4x4.CreateTranslation(0, -0.1f, 0))]));
        var byLook = new Dictionary<(int Mesh, int Color), List<Matrix4x4>>();
        for (var i = 0; i < count; i++)
        {
            // Runs through the props first, then moves on a colour: with 4 props and 3 colours, i
            // = 13 gives prop 1 and colour 0 (13 / 4 = 3, 3 % 3 = 0).
            var key = (i % BenchScene.Props.Length, i / BenchScene.Props.Length % BenchScene.Colors.Length);
            if (!byLook.TryGetValue(key, out var list)) byLook[key] = list = [];
            list.Add(Matrix4x4.Transpose(BenchScene.Placement(i, count)));
        }
        foreach (var ((mesh, color), list) in byLook)
            groups.Add((cache.Mesh(BenchScene.Props[mesh]), SceneRenderer.ToColor(BenchScene.Colors[color].ToVector4()), [.. list]));
        if (extrasFrame is null) return;
        // Balls are found by their shared mesh and take the first one's colour, so the frame must
        // hold at least one ball. Added after the ground, they cast shadows like the props.
        var balls = extrasFrame.Items.Where(i => i.Mesh == BenchExtras.Ball).ToArray();
        groups.Add((cache.Mesh(BenchExtras.Ball), SceneRenderer.ToColor(balls[0].Color), [.. balls.Select(b => Matrix4x4.Transpose(b.World))]));
        extras = new BareExtras(cache, extrasFrame, fontPath);
    }

    public void Frame(int width, int height)
    {
        var camera = new Camera3D(BenchScene.Eye, BenchScene.Target, Vector3.UnitY, 60, CameraProjection.Perspective);
        if (shadowMap is not null)
        {
            var forward = Vector3.Normalize(BenchScene.Target - BenchScene.Eye);
            Rlgl.SetClipPlanes(1, 250);
            shadowMap.Begin(shadowMap.LightCamera(BenchScene.Eye + forward * 21f, lighting.SunDirection));
            Rlgl.DisableBackfaceCulling();
            // Skips the ground, which is still drawn in the main pass.
            for (var g = 1; g < groups.Count; g++) Draw(groups[g], depth.Material, depthInstanced.Material);
            Rlgl.EnableBackfaceCulling();
            ShadowMap.End();
        }
        smoothing?.Begin(width, height);
        Raylib.ClearBackground(Raylib_cs.Color.SkyBlue);
        // BeginMode3D builds its projection from the current clip planes, so they are set before
        // it.
        Rlgl.SetClipPlanes(0.1, 400);
        Raylib.BeginMode3D(camera);
        // Both shaders need the frame's values, since Draw picks between them by group size.
        foreach (var shader in new[] { lit, litInstanced })
        {
            shader.SetFrame(lighting, BenchScene.Eye);
            shader.SetShadows(shadowMap is not null, shadowMap?.LightViewProjection ?? Matrix4x4.Identity, 2048, shadowMap?.Coverage ?? 60f);
        }
        shadowMap?.Bind();
        foreach (var group in groups)
        {
            // As the renderer does: a mesh of mixed winding is drawn from both sides.
            if (group.Mesh.TwoSided) Rlgl.DisableBackfaceCulling();
            // The plain path draws one mesh per call whatever the group's size, so it never uses
            // instancing.
            if (plain is { } material)
            {
                NativeShaders.SetAlbedoColor(material, group.Color);
                foreach (var m in group.Matrices) Raylib.DrawMesh(group.Mesh.Native, material, m);
            }
            else
            {
                NativeShaders.SetAlbedoColor(lit.Material, group.Color);
                NativeShaders.SetAlbedoColor(litInstanced.Material, group.Color);
                Draw(group, lit.Material, litInstanced.Material);
            }
            Rlgl.EnableBackfaceCulling();
        }
        if (shadowMap is not null) ShadowMap.Unbind();
        Raylib.EndMode3D();
        sky.Draw(ViewCamera.Looking(BenchScene.Eye, BenchScene.Target), lighting, width, height, cache.White);
        // The sky is drawn outside 3D mode, so the mode is entered again. The clip planes must
        // still be those of the opaque pass, or the effects' depths would not compare with the
        // depths already stored.
        if (extras is not null)
        {
            Raylib.BeginMode3D(camera);
            extras.DrawEffects(camera, blobShadows: shadowMap is null, plain ?? lit.Material);
            Raylib.EndMode3D();
        }
        Rlgl.SetClipPlanes(0.01, 1000);
        // Smoothing ends before the HUD, which keeps the text and panels out of it.
        smoothing?.End();
        if (hud) extras?.DrawHud();
    }

    private static void Draw((GpuMesh Mesh, Raylib_cs.Color Color, Matrix4x4[] Matrices) group, Material single, Material instanced)
    {
        // Groups at or above the threshold go out in one call. That call supplies the matrices per
        // instance, so it needs the instanced shader's material; smaller groups need the single
        // one.
        if (group.Matrices.Length >= SceneRenderer.InstancingThreshold)
            Raylib.DrawMeshInstanced(group.Mesh.Native, instanced, group.Matrices, group.Matrices.Length);
        else
            foreach (var m in group.Matrices) Raylib.DrawMesh(group.Mesh.Native, single, m);
    }

    /// <summary>
    /// The cache goes last: the extras borrow its meshes and soft disc texture and don't free them
    /// themselves.
    /// </summary>
    public void Dispose()
    {
        extras?.Dispose();
        if (plain is { } material) NativeShaders.FreeMaterial(material);
        smoothing?.Dispose();
        shadowMap?.Dispose();
        sky.Dispose();
        depthInstanced.Dispose();
        depth.Dispose();
        litInstanced.Dispose();
        lit.Dispose();
        cache.Dispose();
    }
}
