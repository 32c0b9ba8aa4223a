using System.Numerics;
using Raylib_cs;

namespace CoopFamily.Platform.Desktop.Rendering;

/// <summary>
/// Paints the sky gradient (and a soft sun glow) behind the scene, one full-screen quad. Its program is compiled at
/// the first draw (a window showing only flat screens never needs it).
/// </summary>
internal sealed class SkyShader : IDisposable
{
    private bool compiled;
    private Shader shader;
    private int inverseViewProj;
    private int zenithColor;
    private int horizonColor;
    private int groundColor;
    private int towardSun;
    private int sunColor;

    /// <summary>
    /// Fills the screen with the sky seen through <paramref name="camera"/>, behind whatever is already drawn: the quad
    /// lies at the far end of the depth range and is depth-tested, so pixels covered by the scene cost nothing.
    /// Call outside 3D mode, after the opaque meshes.
    /// </summary>
    public void Draw(ViewCamera camera, SceneLighting lighting, int width, int height, Texture2D white)
    {
        var viewProjection = camera.ViewProjection(width / (float)Math.Max(1, height));
        if (!Matrix4x4.Invert(viewProjection, out var inverse)) return;
        if (!compiled) Compile();
        // The shader multiplies column vectors: hand it the transpose of our row-vector matrix.
        Raylib.SetShaderValueMatrix(shader, inverseViewProj, Matrix4x4.Transpose(inverse));
        Raylib.SetShaderValue(shader, zenithColor, lighting.SkyZenith, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, horizonColor, lighting.SkyHorizon, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, groundColor, lighting.SkyGround, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, towardSun, -Vector3.Normalize(lighting.SunDirection), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, sunColor, lighting.SunColor, ShaderUniformDataType.Vec3);
        // The 2D projection maps z = 0 to the near end and z = -1 to the far end of the depth range.
        const float far = -0.9999f;
        Rlgl.EnableDepthTest();
        Rlgl.DisableDepthMask();
        Raylib.BeginShaderMode(shader);
        Rlgl.SetTexture(white.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        Rlgl.TexCoord2f(0, 0);
        Rlgl.Vertex3f(0, 0, far);
        Rlgl.TexCoord2f(0, 1);
        Rlgl.Vertex3f(0, height, far);
        Rlgl.TexCoord2f(1, 1);
        Rlgl.Vertex3f(width, height, far);
        Rlgl.TexCoord2f(1, 0);
        Rlgl.Vertex3f(width, 0, far);
        Rlgl.End();
        Rlgl.SetTexture(0);
        Raylib.EndShaderMode();
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
    }

    public void Dispose()
    {
        if (compiled) Raylib.UnloadShader(shader);
    }

    private void Compile()
    {
        shader = Raylib.LoadShaderFromMemory(ShaderSources.SkyVertex, ShaderSources.SkyFragment);
        if (!Raylib.IsShaderValid(shader)) throw new InvalidOperationException("The sky shader did not compile.");
        inverseViewProj = Raylib.GetShaderLocation(shader, "inverseViewProj");
        zenithColor = Raylib.GetShaderLocation(shader, "zenithColor");
        horizonColor = Raylib.GetShaderLocation(shader, "horizonColor");
        groundColor = Raylib.GetShaderLocation(shader, "groundColor");
        towardSun = Raylib.GetShaderLocation(shader, "towardSun");
        sunColor = Raylib.GetShaderLocation(shader, "sunColor");
        compiled = true;
    }
}
