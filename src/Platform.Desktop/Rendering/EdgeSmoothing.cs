using System.Numerics;
using Raylib_cs;

namespace CoopFamily.Platform.Desktop.Rendering;

/// <summary>
/// Anti-aliasing after the fact, for windows without multisampling (a software renderer, where 4× MSAA costs more
/// than the whole scene): the 3D view is drawn into a texture, then copied to the screen through a shader that finds
/// high-contrast edges by their brightness and blends across them. One full-screen pass.
/// </summary>
internal sealed class EdgeSmoothing : IDisposable
{
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec2 texel;
        out vec4 finalColor;

        float luma(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }

        vec3 at(vec2 offset) { return texture(texture0, fragTexCoord + offset * texel).rgb; }

        // A whole texel, read as it is (a software renderer pays for filtering on every read); the border's own
        // texels stand in beyond the edge of the view, as clamped filtering would give.
        vec3 texelAt(ivec2 here, ivec2 offset, ivec2 last) { return texelFetch(texture0, clamp(here + offset, ivec2(0), last), 0).rgb; }

        void main()
        {
            // The view is drawn to the screen one texel per pixel, both bottom row first: the pixel and its diagonal
            // neighbours are the texels at and around its own window position.
            ivec2 here = ivec2(gl_FragCoord.xy);
            ivec2 last = textureSize(texture0, 0) - 1;
            vec3 middle = texelFetch(texture0, here, 0).rgb;
            float m = luma(middle);
            float nw = luma(texelAt(here, ivec2(-1, -1), last));
            float ne = luma(texelAt(here, ivec2(1, -1), last));
            float sw = luma(texelAt(here, ivec2(-1, 1), last));
            float se = luma(texelAt(here, ivec2(1, 1), last));
            float lowest = min(m, min(min(nw, ne), min(sw, se)));
            float highest = max(m, max(max(nw, ne), max(sw, se)));
            // Flat areas and faint edges keep their pixels (and the texture detail in them).
            if (highest - lowest < max(0.04, highest * 0.125)) { finalColor = vec4(middle, 1.0); return; }
            // The edge runs across the brightness gradient: blend along it.
            vec2 along = vec2(-((nw + ne) - (sw + se)), (nw + sw) - (ne + se));
            float damp = max((nw + ne + sw + se) * 0.03125, 1.0 / 128.0);
            along = clamp(along / (min(abs(along.x), abs(along.y)) + damp), vec2(-8.0), vec2(8.0));
            vec3 near = 0.5 * (at(along * (-1.0 / 6.0)) + at(along * (1.0 / 6.0)));
            vec3 wide = near * 0.5 + 0.25 * (at(along * -0.5) + at(along * 0.5));
            float w = luma(wide);
            // A wide blend that leaves the neighbourhood's range has crossed into another edge: keep the near one.
            finalColor = vec4(w < lowest || w > highest ? near : wide, 1.0);
        }
        """;

    private readonly Shader shader;
    private readonly int texel;
    private RenderTexture2D target;

    public EdgeSmoothing()
    {
        shader = Raylib.LoadShaderFromMemory(null, Fragment);
        if (!Raylib.IsShaderValid(shader)) throw new InvalidOperationException("The edge-smoothing shader did not compile.");
        texel = Raylib.GetShaderLocation(shader, "texel");
    }

    /// <summary>Sends the next draws into the off-screen view of <paramref name="width"/> × <paramref name="height"/> (made or resized here).</summary>
    public void Begin(int width, int height)
    {
        if (target.Id == 0 || target.Texture.Width != width || target.Texture.Height != height)
        {
            if (target.Id != 0) Raylib.UnloadRenderTexture(target);
            target = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(target.Texture, TextureWrap.Clamp);
        }
        Raylib.BeginTextureMode(target);
    }

    /// <summary>Ends the off-screen view and draws it to the screen, smoothed (one texel to one pixel, as the shader expects).</summary>
    public void End()
    {
        Raylib.EndTextureMode();
        var size = new Vector2(target.Texture.Width, target.Texture.Height);
        Raylib.SetShaderValue(shader, texel, Vector2.One / size, ShaderUniformDataType.Vec2);
        Rlgl.DisableColorBlend();
        Raylib.BeginShaderMode(shader);
        // Render textures are stored bottom row first: read them upside down.
        Raylib.DrawTextureRec(target.Texture, new Rectangle(0, 0, size.X, -size.Y), Vector2.Zero, Color.White);
        Raylib.EndShaderMode();
        Rlgl.EnableColorBlend();
    }

    public void Dispose()
    {
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        target = default;
        Raylib.UnloadShader(shader);
    }
}
