namespace Hauler.Platform.Desktop;

/// <summary>
/// The GLSL of the lit surfaces and the shadow pass. Sun, sky light and fog are worked out per vertex (the
/// surfaces are low-poly and flat ones carry their face normal in every corner), so under a software renderer
/// the pixel shader costs what the library's default one does; wide triangles take their fog per pixel, and
/// the shadowed forms add one filtered shadow-map tap.
/// </summary>
internal static class Shaders
{
    public const int Unlit = 1;
    public const int Fogged = 8;

    /// <summary>
    /// The longest triangle edge whose fog may be worked out at its corners: across a longer one the distance to
    /// the eye is no longer close to what the corners say (a plain ground of one quad would be fogged through).
    /// Half the distance where fog starts keeps the error out of sight.
    /// </summary>
    public static float WideEdge => MathF.Max(RenderSettings.FogStart, 1f) * 0.5f;

    public static string LitVertex(bool shadowed, bool pixelFog) => Header(shadowed, pixelFog) + """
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
        uniform int flags;
        #ifdef SHADOWED
        uniform mat4 lightVP;
        out vec3 fragSun;
        out vec3 fragShadow;
        #endif
        #ifdef PIXEL_FOG
        out vec4 fragFog;
        #else
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        #endif
        out vec4 fragColor;
        void main()
        {
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            vec4 base = baseColor * vertexColor;
            vec3 toView = viewPosition - world.xyz;
            vec3 lit = base.rgb + emission;
            vec3 sun = vec3(0.0);
            float facing = 0.0;
            if ((flags & 1) == 0)
            {
                vec3 n = normalize((matNormal * vec4(vertexNormal, 0.0)).xyz);
                if (dot(n, toView) < 0.0)
                    n = -n;
                facing = max(dot(n, -sunDirection), 0.0);
                // Sky light from above, a dimmer bounce from the ground below: eaves and the truck's underside go dark.
                lit = base.rgb * ambient * (0.72 + 0.28 * n.y) + emission;
                sun = base.rgb * sunColor * facing;
            }
            // High ground keeps some of its colour through the haze: the mountains round the map show from afar.
            float fogged = (flags & 9) == 8 ? 1.0 - 0.6 * clamp((world.y - 12.0) / 50.0, 0.0, 1.0) : 0.0;
        #ifdef PIXEL_FOG
            fragFog = vec4(toView, fogged);
        #else
            float f = clamp((length(toView) - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            f = f * f * (3.0 - 2.0 * f) * fogged;
            lit = mix(lit, fogColor, f);
            sun *= 1.0 - f;
        #endif
        #ifdef SHADOWED
            fragColor = vec4(lit, base.a);
            fragSun = sun;
            vec4 p = lightVP * world;
            float bias = max(0.0025 * (1.0 - facing), 0.0006);
            fragShadow = vec3(p.xy / p.w * 0.5 + 0.5, p.z / p.w * 0.5 + 0.5 - bias);
        #else
            fragColor = vec4(lit + sun, base.a);
        #endif
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public static string LitFragment(bool shadowed, bool pixelFog) => Header(shadowed, pixelFog) + """
        in vec4 fragColor;
        #ifdef PIXEL_FOG
        in vec4 fragFog;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        #endif
        #ifdef SHADOWED
        in vec3 fragSun;
        in vec3 fragShadow;
        uniform sampler2DShadow shadowMap;
        #endif
        out vec4 finalColor;
        void main()
        {
            vec3 rgb = fragColor.rgb;
        #ifdef SHADOWED
            // One tap for every pixel, with no test around it: a software renderer runs both sides of a branch
            // anyway. Outside the sun's box the map's border reads as far, so the sun falls unshadowed.
            rgb += fragSun * texture(shadowMap, vec3(fragShadow.xy, min(fragShadow.z, 1.0)));
        #endif
        #ifdef PIXEL_FOG
            float f = clamp((length(fragFog.xyz) - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            rgb = mix(rgb, fogColor, f * f * (3.0 - 2.0 * f) * fragFog.w);
        #endif
            finalColor = vec4(rgb, fragColor.a);
        }
        """;

    static string Header(bool shadowed, bool pixelFog) =>
        "#version 330\n" + (shadowed ? "#define SHADOWED\n" : "") + (pixelFog ? "#define PIXEL_FOG\n" : "");

    /// <summary>
    /// Edge smoothing after drawing, read one texel to one pixel: a pixel whose four neighbours barely differ from
    /// it passes through (most of the frame, so it costs five plain reads); on an edge it is blended with the two
    /// neighbours across the edge, the more the further it stands out from its surroundings. Plain reads, not
    /// filtered ones, because a software renderer pays for every filtered tap.
    /// </summary>
    public const string SmoothFragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        out vec4 finalColor;
        float luma(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }
        void main()
        {
            ivec2 size = textureSize(texture0, 0);
            ivec2 t = clamp(ivec2(fragTexCoord * vec2(size)), ivec2(0), size - 1);
            vec3 c = texelFetch(texture0, t, 0).rgb;
            vec3 n = texelFetch(texture0, min(t + ivec2(0, 1), size - 1), 0).rgb;
            vec3 s = texelFetch(texture0, max(t - ivec2(0, 1), ivec2(0)), 0).rgb;
            vec3 e = texelFetch(texture0, min(t + ivec2(1, 0), size - 1), 0).rgb;
            vec3 w = texelFetch(texture0, max(t - ivec2(1, 0), ivec2(0)), 0).rgb;
            float lc = luma(c), ln = luma(n), ls = luma(s), le = luma(e), lw = luma(w);
            float lo = min(lc, min(min(ln, ls), min(le, lw)));
            float hi = max(lc, max(max(ln, ls), max(le, lw)));
            float range = hi - lo;
            if (range < max(0.0312, hi * 0.125))
            {
                finalColor = vec4(c, 1.0);
                return;
            }
            bool acrossRows = abs(ln + ls - 2.0 * lc) >= abs(le + lw - 2.0 * lc);
            vec3 across = acrossRows ? 0.5 * (n + s) : 0.5 * (e + w);
            float stands = clamp(abs(0.25 * (ln + ls + le + lw) - lc) / range, 0.0, 1.0);
            finalColor = vec4(mix(c, across, 0.75 * stands * stands + 0.25), 1.0);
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
