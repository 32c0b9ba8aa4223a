namespace CoopFamily.Platform.Desktop.Rendering;

/// <summary>
/// GLSL 330 sources of the renderer. One lit program (sun, hemispheric sky/ground ambient, exponential-squared fog)
/// with a twin that filters the sun through the shadow map, one depth program for the shadow pass, each with an
/// instanced twin, and one sky gradient.
/// </summary>
internal static class ShaderSources
{
    private const string InstancedDefine = "#define INSTANCED\n";
    private const string ShadowsDefine = "#define SHADOWS\n";

    /// <summary>
    /// The lit program's vertex stage. Everything that is the same for a whole draw or varies linearly across a
    /// triangle is worked out here (the tint, the way to the eye), so that a pixel pays only for what is its own.
    /// With <paramref name="shadows"/> it also places the vertex in the sun's shadow map.
    /// </summary>
    public static string LitVertex(bool instanced, bool shadows) => Header(instanced, shadows) + """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        #ifdef INSTANCED
        // Past the mesh's own attributes (0..6): an instanced draw points this slot of the mesh's vertex array at its
        // per-instance buffer, and at a linker-chosen slot it overwrote the normals, colours or texture coordinates,
        // so a mesh drawn instanced once (in either pass) drew black or not at all from then on.
        layout(location = 8) in mat4 instanceTransform;
        #endif
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform vec4 colDiffuse;
        uniform vec3 viewPosition;
        out vec2 fragTexCoord;
        out vec4 fragTint;
        out vec3 fragNormal;
        out vec3 fragToEye;
        #ifdef SHADOWS
        uniform mat4 lightViewProj;
        uniform float shadowNormalOffset;
        out vec3 fragShadowCoord;
        #endif
        void main()
        {
        #ifdef INSTANCED
            mat4 model = instanceTransform;
        #else
            mat4 model = matModel;
        #endif
            vec4 world = model * vec4(vertexPosition, 1.0);
            fragTexCoord = vertexTexCoord;
            fragTint = vertexColor * colDiffuse;
            // Our models scale mostly uniformly; the model matrix's rotation part is a fair normal matrix.
            fragNormal = normalize(mat3(model) * vertexNormal);
            fragToEye = viewPosition - world.xyz;
        #ifdef SHADOWS
            // Looked up a little off the surface, along its normal, so that a surface does not shadow itself. The
            // sun's view is orthographic (w stays 1), so the map coordinates vary linearly and are found here.
            vec4 light = lightViewProj * vec4(world.xyz + fragNormal * shadowNormalOffset, 1.0);
            fragShadowCoord = light.xyz / light.w * 0.5 + 0.5;
        #endif
        #ifdef INSTANCED
            gl_Position = mvp * world;
        #else
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        #endif
        }
        """;

    /// <summary>
    /// The lit program's pixel stage: sun, hemispheric sky/ground ambient, exponential-squared fog; with
    /// <paramref name="shadows"/> the sun is filtered through the shadow map (3 × 3 taps; on llvmpipe four texture
    /// gathers, four filtered hardware depth comparisons, fetches by texel index and an early exit all measured
    /// slower). Unlit draws set the light uniforms to plain white rather than branching here.
    /// </summary>
    public static string LitFragment(bool shadows) => Header(false, shadows) + """
        in vec2 fragTexCoord;
        in vec4 fragTint;
        in vec3 fragNormal;
        in vec3 fragToEye;
        uniform sampler2D texture0;
        uniform vec3 towardSun;
        uniform vec3 sunColor;
        uniform vec3 ambientLevel;
        uniform vec3 ambientTilt;
        uniform vec3 fogColor;
        uniform float fogFalloff;
        out vec4 finalColor;
        #ifdef SHADOWS
        in vec3 fragShadowCoord;
        uniform sampler2D shadowMap;

        float sunVisibility(float facing)
        {
            vec3 p = fragShadowCoord;
            if (p.x < 0.0 || p.x > 1.0 || p.y < 0.0 || p.y > 1.0 || p.z > 1.0) return 1.0;
            // A slope-scaled bias: surfaces grazing the sun need more room against acne.
            float reference = p.z - mix(0.0004, 0.0001, facing);
            // Constant texel offsets rather than offset coordinates: the same nine texels, fewer instructions each.
            float lit = 0.0;
            lit += step(reference, textureOffset(shadowMap, p.xy, ivec2(-1, -1)).r);
            lit += step(reference, textureOffset(shadowMap, p.xy, ivec2(-1, 0)).r);
            lit += step(reference, textureOffset(shadowMap, p.xy, ivec2(-1, 1)).r);
            lit += step(reference, textureOffset(shadowMap, p.xy, ivec2(0, -1)).r);
            lit += step(reference, textureOffset(shadowMap, p.xy, ivec2(0, 0)).r);
            lit += step(reference, textureOffset(shadowMap, p.xy, ivec2(0, 1)).r);
            lit += step(reference, textureOffset(shadowMap, p.xy, ivec2(1, -1)).r);
            lit += step(reference, textureOffset(shadowMap, p.xy, ivec2(1, 0)).r);
            lit += step(reference, textureOffset(shadowMap, p.xy, ivec2(1, 1)).r);
            return lit / 9.0;
        }
        #endif

        void main()
        {
            vec4 albedo = texture(texture0, fragTexCoord) * fragTint;
            vec3 normal = normalize(fragNormal);
            if (!gl_FrontFacing) normal = -normal;
            float direct = max(dot(normal, towardSun), 0.0);
        #ifdef SHADOWS
            if (direct > 0.0) direct *= sunVisibility(direct);
        #endif
            // The ground's bounce below, the sky above, blended by how far the surface faces up.
            vec3 light = ambientLevel + ambientTilt * normal.y + sunColor * direct;
            // 1 - e^(-(density · distance)^2), with the density squared and the change to base 2 in fogFalloff.
            float fog = 1.0 - exp2(-dot(fragToEye, fragToEye) * fogFalloff);
            finalColor = vec4(mix(albedo.rgb * light, fogColor, fog), albedo.a);
        }
        """;

    public static string DepthVertex(bool instanced) => Header(instanced) + """
        in vec3 vertexPosition;
        #ifdef INSTANCED
        // The lit program's slot, clear of the mesh's own attributes (see there).
        layout(location = 8) in mat4 instanceTransform;
        #endif
        uniform mat4 mvp;
        void main()
        {
        #ifdef INSTANCED
            gl_Position = mvp * instanceTransform * vec4(vertexPosition, 1.0);
        #else
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        #endif
        }
        """;

    public const string DepthFragment = """
        #version 330
        out vec4 finalColor;
        void main() { finalColor = vec4(1.0); }
        """;

    /// <summary>
    /// A full-screen gradient from the horizon colour up to the zenith colour, by the view ray's height. The ray is
    /// found at the quad's corners: points at one depth of a perspective view lie on a plane, so the ray between the
    /// near and far planes varies linearly across the screen and only its length is left to each pixel.
    /// </summary>
    public const string SkyVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        uniform mat4 mvp;
        uniform mat4 inverseViewProj;
        out vec3 viewRay;
        void main()
        {
            vec2 ndc = vec2(vertexTexCoord.x * 2.0 - 1.0, 1.0 - vertexTexCoord.y * 2.0);
            vec4 near = inverseViewProj * vec4(ndc, 0.0, 1.0);
            vec4 far = inverseViewProj * vec4(ndc, 1.0, 1.0);
            viewRay = far.xyz / far.w - near.xyz / near.w;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string SkyFragment = """
        #version 330
        in vec3 viewRay;
        uniform vec3 zenithColor;
        uniform vec3 horizonColor;
        uniform vec3 groundColor;
        uniform vec3 towardSun;
        uniform vec3 sunColor;
        out vec4 finalColor;
        void main()
        {
            vec3 ray = normalize(viewRay);
            float up = ray.y;
            vec3 color = up >= 0.0
                ? mix(horizonColor, zenithColor, pow(up, 0.6))
                : mix(horizonColor, groundColor, min(-up * 4.0, 1.0));
            // The sun's disc (power 400) and its glow (power 12) by repeated squaring: cheaper than pow.
            float sun = max(dot(ray, towardSun), 0.0);
            float s2 = sun * sun;
            float s4 = s2 * s2;
            float s8 = s4 * s4;
            float s16 = s8 * s8;
            float s32 = s16 * s16;
            float s64 = s32 * s32;
            float s128 = s64 * s64;
            float s400 = s128 * s128 * s128 * s16;
            color += sunColor * (s400 * 0.8 + s8 * s4 * 0.12);
            finalColor = vec4(color, 1.0);
        }
        """;

    private static string Header(bool instanced, bool shadows = false) =>
        "#version 330\n" + (instanced ? InstancedDefine : "") + (shadows ? ShadowsDefine : "");
}
