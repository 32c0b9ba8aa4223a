using System.Numerics;
using Raylib_cs;

namespace CoopFamily.Platform.Desktop.Rendering;

/// <summary>
/// The lit shader (plain or instanced) as two programs, with the sun's shadow map and without: the one without
/// ("low") neither places vertices in the map nor carries that position to each pixel, rather than skipping it on
/// a uniform. <see cref="SetShadows"/> picks the program; <see cref="Material"/> always draws with the one picked.
/// Each program is compiled when first picked: a game that stays on one graphics setting never compiles the other's
/// (a compiled program holds a few MiB of the software renderer's memory). The uniform names match the GLSL in
/// <see cref="ShaderSources"/>.
/// </summary>
internal sealed class LitShader : IDisposable
{
    /// <summary>Texture unit of the shadow map, clear of the units materials use.</summary>
    public const int ShadowUnit = 10;

    private readonly bool instanced;
    private LitProgram? sunOnly;
    private LitProgram? shadowed;
    private LitProgram? current;
    private Material material;
    private SceneLighting? frameLighting;
    private Vector3 frameEye;

    public LitShader(bool instanced)
    {
        this.instanced = instanced;
        material = Raylib.LoadMaterialDefault();
    }

    /// <summary>The program the next draws use.</summary>
    public Shader Shader => Current.Shader;

    /// <summary>The material the renderer draws with; its albedo texture and colour change per draw.</summary>
    public Material Material
    {
        get
        {
            _ = Current;
            return material;
        }
    }

    /// <summary>Sets the frame's light, fog and camera uniforms (on both programs: either may draw the frame).</summary>
    public void SetFrame(SceneLighting lighting, Vector3 cameraPosition)
    {
        ArgumentNullException.ThrowIfNull(lighting);
        frameLighting = lighting;
        frameEye = cameraPosition;
        sunOnly?.SetFrame(lighting, cameraPosition);
        shadowed?.SetFrame(lighting, cameraPosition);
    }

    /// <summary>
    /// Turns shadow-map sampling on (with the light's view-projection, raylib's layout) or off. The map covers a
    /// square <paramref name="coverage"/> world units wide.
    /// </summary>
    public void SetShadows(bool on, Matrix4x4 lightViewProjection, int mapSize, float coverage)
    {
        Pick(on);
        if (on) shadowed!.SetShadowMap(lightViewProjection, mapSize, coverage);
    }

    /// <summary>Switches lighting off for the next draws (set only when it changes).</summary>
    public void SetUnlit(bool value) => Current.SetUnlit(value);

    public void Dispose()
    {
        NativeShaders.FreeMaterial(material);
        shadowed?.Dispose();
        sunOnly?.Dispose();
    }

    private LitProgram Current => current ?? Pick(shadows: false);

    /// <summary>Draws with the program with or without the shadow map from now on, compiling it on first use.</summary>
    private LitProgram Pick(bool shadows)
    {
        ref var program = ref shadows ? ref shadowed : ref sunOnly;
        if (program is null)
        {
            program = new LitProgram(instanced, shadows);
            // A program made mid-frame starts with the frame's uniforms, as one made before it has them.
            if (frameLighting is not null) program.SetFrame(frameLighting, frameEye);
        }
        current = program;
        material.Shader = program.Shader;
        return program;
    }

    /// <summary>One compiled lit program with its uniform locations, looked up once.</summary>
    private sealed class LitProgram : IDisposable
    {
        private readonly int towardSun;
        private readonly int sunColor;
        private readonly int ambientLevel;
        private readonly int ambientTilt;
        private readonly int fogColor;
        private readonly int fogFalloff;
        private readonly int viewPosition;
        private readonly int shadowMap;
        private readonly int lightViewProj;
        private readonly int shadowNormalOffset;
        private Vector3 sun;
        private Vector3 level;
        private Vector3 tilt;
        private bool unlit;

        public LitProgram(bool instanced, bool shadows)
        {
            Shader = Raylib.LoadShaderFromMemory(ShaderSources.LitVertex(instanced, shadows), ShaderSources.LitFragment(shadows));
            // A program that does not compile comes back as raylib's default shader, which would draw everything unlit.
            if (!Raylib.IsShaderValid(Shader) || Shader.Id == Rlgl.GetShaderIdDefault()) throw new InvalidOperationException("The lit shader did not compile.");
            if (instanced) NativeShaders.UseInstanceAttribute(Shader, "instanceTransform");
            towardSun = Location("towardSun");
            sunColor = Location("sunColor");
            ambientLevel = Location("ambientLevel");
            ambientTilt = Location("ambientTilt");
            fogColor = Location("fogColor");
            fogFalloff = Location("fogFalloff");
            viewPosition = Location("viewPosition");
            shadowMap = Location("shadowMap");
            lightViewProj = Location("lightViewProj");
            shadowNormalOffset = Location("shadowNormalOffset");
        }

        public Shader Shader { get; }

        public void SetFrame(SceneLighting lighting, Vector3 cameraPosition)
        {
            Set(towardSun, -Vector3.Normalize(lighting.SunDirection));
            // The sky/ground blend by the normal's height, mix(ground, sky, y / 2 + 1/2), as a level and a tilt.
            level = (lighting.SkyAmbient + lighting.GroundAmbient) * 0.5f;
            tilt = (lighting.SkyAmbient - lighting.GroundAmbient) * 0.5f;
            sun = lighting.SunColor;
            SetLight();
            Set(fogColor, lighting.FogColor);
            var density = lighting.FogDensity;
            Raylib.SetShaderValue(Shader, fogFalloff, density * density * MathF.Log2(MathF.E), ShaderUniformDataType.Float);
            Set(viewPosition, cameraPosition);
        }

        public void SetShadowMap(Matrix4x4 lightViewProjection, int mapSize, float coverage)
        {
            // Two texels off the surface: enough against acne on the ground, too little to lift shadows off their feet.
            Raylib.SetShaderValue(Shader, shadowNormalOffset, 2f * coverage / Math.Max(1, mapSize), ShaderUniformDataType.Float);
            Raylib.SetShaderValue(Shader, shadowMap, ShadowUnit, ShaderUniformDataType.Int);
            Raylib.SetShaderValueMatrix(Shader, lightViewProj, lightViewProjection);
        }

        public void SetUnlit(bool value)
        {
            if (value == unlit) return;
            unlit = value;
            SetLight();
        }

        public void Dispose() => Raylib.UnloadShader(Shader);

        /// <summary>Unlit draws see plain white light (and no sun) so that the albedo shows as it is, fog aside.</summary>
        private void SetLight()
        {
            Set(ambientLevel, unlit ? Vector3.One : level);
            Set(ambientTilt, unlit ? Vector3.Zero : tilt);
            Set(sunColor, unlit ? Vector3.Zero : sun);
        }

        private int Location(string name) => Raylib.GetShaderLocation(Shader, name);

        private void Set(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);
    }
}
