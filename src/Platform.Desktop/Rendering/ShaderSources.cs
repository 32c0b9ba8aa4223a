namespace CoopFamily.Platform.Desktop.Rendering;

/// <summary>
/// GLSL 330 sources of the renderer. One lit program (sun, hemispheric sky/ground ambient, optional shadow map,
/// exponential-squared fog), one depth program for the shadow pass, one sky gradient; each with an instanced twin.
/// </summary>
internal static class ShaderSources
{
    private const string InstancedDefine = "#define INSTANCED\n";

    public static string LitVertex(bool instanced) => Header(instanced) + """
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
        uniform mat4 lightViewProj;
        uniform float shadowNormalOffset;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        out vec4 fragLightSpace;
        void main()
        {
        #ifdef INSTANCED
            mat4 model = instanceTransform;
        #else
            mat4 model = matModel;
        #endif
            vec4 world = model * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            // Our models scale mostly uniformly; the model matrix's rotation part is a fair normal matrix.
            fragNormal = normalize(mat3(model) * vertexNormal);
            // Looked up a little off the surface, along its normal, so that a surface does not shadow itself.
            fragLightSpace = lightViewProj * vec4(world.xyz + fragNormal * shadowNormalOffset, 1.0);
        #ifdef INSTANCED
            gl_Position = mvp * world;
        #else
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        #endif
        }
        """;

    public const string LitFragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;
        in vec4 fragLightSpace;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 skyAmbient;
        uniform vec3 groundAmbient;
        uniform vec3 fogColor;
        uniform float fogDensity;
        uniform vec3 viewPosition;
        uniform int shadowsOn;
        uniform sampler2D shadowMap;
        uniform float shadowTexel;
        uniform int unlit;
        out vec4 finalColor;

        float sunVisibility(vec3 normal)
        {
            vec3 p = fragLightSpace.xyz / fragLightSpace.w * 0.5 + 0.5;
            if (p.x < 0.0 || p.x > 1.0 || p.y < 0.0 || p.y > 1.0 || p.z > 1.0) return 1.0;
            // A slope-scaled bias: surfaces grazing the sun need more room against acne.
            float bias = mix(0.0004, 0.0001, clamp(dot(normal, -sunDirection), 0.0, 1.0));
            float lit = 0.0;
            for (int x = -1; x <= 1; x++)
                for (int y = -1; y <= 1; y++)
                {
                    float depth = texture(shadowMap, p.xy + vec2(x, y) * shadowTexel).r;
                    lit += (p.z - bias > depth) ? 0.0 : 1.0;
                }
            return lit / 9.0;
        }

        void main()
        {
            vec4 albedo = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            vec3 normal = normalize(fragNormal);
            if (!gl_FrontFacing) normal = -normal;
            float direct = max(dot(normal, -sunDirection), 0.0);
            if (shadowsOn == 1 && direct > 0.0) direct *= sunVisibility(normal);
            vec3 ambient = mix(groundAmbient, skyAmbient, normal.y * 0.5 + 0.5);
            vec3 color = unlit == 1 ? albedo.rgb : albedo.rgb * (ambient + sunColor * direct);
            float distance = length(viewPosition - fragPosition);
            float fog = 1.0 - exp(-(fogDensity * distance) * (fogDensity * distance));
            finalColor = vec4(mix(color, fogColor, clamp(fog, 0.0, 1.0)), albedo.a);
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

    /// <summary>A full-screen gradient from the horizon colour up to the zenith colour, by the view ray's height.</summary>
    public const string SkyVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 screenUv;
        void main()
        {
            screenUv = vertexTexCoord;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string SkyFragment = """
        #version 330
        in vec2 screenUv;
        uniform mat4 inverseViewProj;
        uniform vec3 zenithColor;
        uniform vec3 horizonColor;
        uniform vec3 groundColor;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        out vec4 finalColor;
        void main()
        {
            vec2 ndc = vec2(screenUv.x * 2.0 - 1.0, 1.0 - screenUv.y * 2.0);
            vec4 near = inverseViewProj * vec4(ndc, 0.0, 1.0);
            vec4 far = inverseViewProj * vec4(ndc, 1.0, 1.0);
            vec3 ray = normalize(far.xyz / far.w - near.xyz / near.w);
            float up = ray.y;
            vec3 color = up >= 0.0
                ? mix(horizonColor, zenithColor, pow(clamp(up, 0.0, 1.0), 0.6))
                : mix(horizonColor, groundColor, clamp(-up * 4.0, 0.0, 1.0));
            float sun = max(dot(ray, -sunDirection), 0.0);
            color += sunColor * (pow(sun, 400.0) * 0.8 + pow(sun, 12.0) * 0.12);
            finalColor = vec4(color, 1.0);
        }
        """;

    private static string Header(bool instanced) => "#version 330\n" + (instanced ? InstancedDefine : "");
}
