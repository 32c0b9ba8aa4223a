using System.Numerics;
using Raylib_cs;

namespace CoopFamily.Platform.Desktop.Rendering;

/// <summary>
/// The lit program (plain or instanced) with its uniform locations looked up once. The names match the GLSL in
/// <see cref="ShaderSources"/>.
/// </summary>
internal sealed class LitShader : IDisposable
{
    /// <summary>Texture unit of the shadow map, clear of the units materials use.</summary>
    public const int ShadowUnit = 10;

    private readonly int sunDirection;
    private readonly int sunColor;
    private readonly int skyAmbient;
    private readonly int groundAmbient;
    private readonly int fogColor;
    private readonly int fogDensity;
    private readonly int viewPosition;
    private readonly int shadowsOn;
    private readonly int shadowMap;
    private readonly int shadowTexel;
    private readonly int lightViewProj;
    private readonly int unlit;
    private readonly int shadowNormalOffset;
    private bool unlitNow;

    public LitShader(bool instanced)
    {
        Shader = Raylib.LoadShaderFromMemory(ShaderSources.LitVertex(instanced), ShaderSources.LitFragment);
        if (!Raylib.IsShaderValid(Shader)) throw new InvalidOperationException("The lit shader did not compile.");
        if (instanced) NativeShaders.UseInstanceAttribute(Shader, "instanceTransform");
        sunDirection = Location("sunDirection");
        sunColor = Location("sunColor");
        skyAmbient = Location("skyAmbient");
        groundAmbient = Location("groundAmbient");
        fogColor = Location("fogColor");
        fogDensity = Location("fogDensity");
        viewPosition = Location("viewPosition");
        shadowsOn = Location("shadowsOn");
        shadowMap = Location("shadowMap");
        shadowTexel = Location("shadowTexel");
        lightViewProj = Location("lightViewProj");
        unlit = Location("unlit");
        shadowNormalOffset = Location("shadowNormalOffset");
        Raylib.SetShaderValue(Shader, unlit, 0, ShaderUniformDataType.Int);
        var material = Raylib.LoadMaterialDefault();
        material.Shader = Shader;
        Material = material;
    }

    public Shader Shader { get; }

    /// <summary>The material the renderer draws with; its albedo texture and colour change per draw.</summary>
    public Material Material { get; }

    /// <summary>Sets the frame's light, fog and camera uniforms.</summary>
    public void SetFrame(SceneLighting lighting, Vector3 cameraPosition)
    {
        Set(sunDirection, Vector3.Normalize(lighting.SunDirection));
        Set(sunColor, lighting.SunColor);
        Set(skyAmbient, lighting.SkyAmbient);
        Set(groundAmbient, lighting.GroundAmbient);
        Set(fogColor, lighting.FogColor);
        Raylib.SetShaderValue(Shader, fogDensity, lighting.FogDensity, ShaderUniformDataType.Float);
        Set(viewPosition, cameraPosition);
    }

    /// <summary>
    /// Turns shadow-map sampling on (with the light's view-projection, raylib's layout) or off. The map covers a
    /// square <paramref name="coverage"/> world units wide.
    /// </summary>
    public void SetShadows(bool on, Matrix4x4 lightViewProjection, int mapSize, float coverage)
    {
        // Two texels off the surface: enough against acne on the ground, too little to lift shadows off their feet.
        Raylib.SetShaderValue(Shader, shadowNormalOffset, 2f * coverage / Math.Max(1, mapSize), ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, shadowsOn, on ? 1 : 0, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(Shader, shadowMap, ShadowUnit, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(Shader, shadowTexel, 1f / Math.Max(1, mapSize), ShaderUniformDataType.Float);
        Raylib.SetShaderValueMatrix(Shader, lightViewProj, lightViewProjection);
    }

    /// <summary>Switches lighting off for the next draws (set only when it changes).</summary>
    public void SetUnlit(bool value)
    {
        if (value == unlitNow) return;
        unlitNow = value;
        Raylib.SetShaderValue(Shader, unlit, value ? 1 : 0, ShaderUniformDataType.Int);
    }

    public void Dispose()
    {
        NativeShaders.FreeMaterial(Material);
        Raylib.UnloadShader(Shader);
    }

    private int Location(string name) => Raylib.GetShaderLocation(Shader, name);

    private void Set(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);
}
