namespace Hauler.Platform.Desktop;

/// <summary>
/// The GLSL of the lit surfaces and the shadow pass. Sun, sky light and fog are worked out per vertex (the
/// surfaces are low-poly and flat ones carry their face normal in every corner), so under a software renderer
/// the pixel shader of the unshadowed form costs what the library's default one does; the shadowed form adds
/// one filtered shadow-map tap.
/// </summary>
internal static class Shaders
{
    public const int Unlit = 1;
    public const int Fogged = 8;

    public static string LitVertex(bool shadowed) => Header(shadowed) + """
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 baseColor;
        uniform vec3 emission;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambient;
        uniform vec3 viewPosition;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform int flags;
        #ifdef SHADOWED
        uniform mat4 lightVP;
        out vec3 fragBase;
        out vec3 fragSun;
        out vec3 fragShadow;
        #endif
        out vec4 fragColor;
        void main()
        {
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            vec4 base = baseColor * vertexColor;
            vec3 lit = base.rgb + emission;
            vec3 sun = vec3(0.0);
            float facing = 0.0;
            if ((flags & 1) == 0)
            {
                vec3 toView = viewPosition - world.xyz;
                vec3 n = normalize((matNormal * vec4(vertexNormal, 0.0)).xyz);
                if (dot(n, toView) < 0.0)
                    n = -n;
                facing = max(dot(n, -sunDirection), 0.0);
                lit = base.rgb * ambient * (0.8 + 0.2 * n.y) + emission;
                sun = base.rgb * sunColor * facing;
                if ((flags & 8) != 0)
                {
                    float f = clamp((length(toView) - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
                    f = f * f * (3.0 - 2.0 * f);
                    lit = mix(lit, fogColor, f);
                    sun *= 1.0 - f;
                }
            }
            fragColor = vec4(lit + sun, base.a);
        #ifdef SHADOWED
            fragBase = lit;
            fragSun = sun;
            vec4 p = lightVP * world;
            float bias = max(0.0025 * (1.0 - facing), 0.0006);
            fragShadow = vec3(p.xy / p.w * 0.5 + 0.5, p.z / p.w * 0.5 + 0.5 - bias);
        #endif
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public static string LitFragment(bool shadowed) => Header(shadowed) + """
        in vec4 fragColor;
        #ifdef SHADOWED
        in vec3 fragBase;
        in vec3 fragSun;
        in vec3 fragShadow;
        uniform sampler2DShadow shadowMap;
        #endif
        out vec4 finalColor;
        void main()
        {
        #ifdef SHADOWED
            vec3 p = fragShadow;
            if (p.x > 0.0 && p.x < 1.0 && p.y > 0.0 && p.y < 1.0 && p.z < 1.0)
            {
                finalColor = vec4(fragBase + fragSun * texture(shadowMap, p), fragColor.a);
                return;
            }
        #endif
            finalColor = fragColor;
        }
        """;

    static string Header(bool shadowed) => shadowed ? "#version 330\n#define SHADOWED\n" : "#version 330\n";

    /// <summary>
    /// Edge smoothing after drawing (a light form of fast approximate anti-aliasing): the luma of four diagonal
    /// neighbours gives the edge's direction, and two taps along it blend the pixel; flat areas pass through.
    /// </summary>
    public const string SmoothFragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec2 texel;
        out vec4 finalColor;
        float luma(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }
        void main()
        {
            vec2 uv = fragTexCoord;
            float nw = luma(texture(texture0, uv + vec2(-0.5, -0.5) * texel).rgb);
            float ne = luma(texture(texture0, uv + vec2(0.5, -0.5) * texel).rgb);
            float sw = luma(texture(texture0, uv + vec2(-0.5, 0.5) * texel).rgb);
            float se = luma(texture(texture0, uv + vec2(0.5, 0.5) * texel).rgb);
            vec2 dir = vec2(-((nw + ne) - (sw + se)), (nw + sw) - (ne + se));
            float reduce = max((nw + ne + sw + se) * (0.25 / 8.0), 1.0 / 128.0);
            dir = clamp(dir / (min(abs(dir.x), abs(dir.y)) + reduce), -8.0, 8.0) * texel;
            vec3 a = 0.5 * (texture(texture0, uv - dir / 6.0).rgb + texture(texture0, uv + dir / 6.0).rgb);
            finalColor = vec4(a, 1.0);
        }
        """;

    public const string DepthVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main()
        {
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string DepthFragment = """
        #version 330
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(1.0);
        }
        """;
}
