namespace Hauler.Platform.Desktop;

/// <summary>The GLSL of the lit surfaces and the shadow pass.</summary>
internal static class Shaders
{
    public const int Unlit = 1;
    public const int Flat = 2;
    public const int Shadowed = 4;
    public const int Fogged = 8;

    public const string LitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform mat4 lightVP;
        out vec3 fragPosition;
        out vec3 fragNormal;
        out vec4 fragColor;
        out vec4 fragLight;
        void main()
        {
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            fragNormal = (matNormal * vec4(vertexNormal, 0.0)).xyz;
            fragColor = vertexColor;
            fragLight = lightVP * world;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string LitFragment = """
        #version 330
        in vec3 fragPosition;
        in vec3 fragNormal;
        in vec4 fragColor;
        in vec4 fragLight;
        uniform vec4 baseColor;
        uniform vec3 emission;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambient;
        uniform vec3 viewPosition;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform int flags;
        uniform sampler2D shadowMap;
        uniform float shadowTexel;
        out vec4 finalColor;

        float lit(vec3 n, float facing)
        {
            if ((flags & 4) == 0 || facing <= 0.0)
                return facing;
            vec3 p = fragLight.xyz / fragLight.w * 0.5 + 0.5;
            if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0)
                return facing;
            float bias = max(0.0025 * (1.0 - facing), 0.0006);
            float sum = 0.0;
            for (int x = 0; x < 2; x++)
                for (int y = 0; y < 2; y++)
                    sum += p.z - bias > texture(shadowMap, p.xy + (vec2(x, y) - 0.5) * shadowTexel).r ? 0.0 : 1.0;
            return facing * sum * 0.25;
        }

        void main()
        {
            vec4 base = baseColor * fragColor;
            vec3 rgb = base.rgb;
            if ((flags & 1) == 0)
            {
                vec3 toView = viewPosition - fragPosition;
                vec3 n = (flags & 2) != 0 ? cross(dFdx(fragPosition), dFdy(fragPosition)) : fragNormal;
                n = normalize(n);
                if (dot(n, toView) < 0.0)
                    n = -n;
                float facing = max(dot(n, -sunDirection), 0.0);
                vec3 sky = ambient * (0.8 + 0.2 * n.y);
                rgb = base.rgb * (sky + sunColor * lit(n, facing)) + emission;
                if ((flags & 8) != 0)
                {
                    float f = clamp((length(toView) - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
                    rgb = mix(rgb, fogColor, f * f * (3.0 - 2.0 * f));
                }
            }
            else
                rgb += emission;
            finalColor = vec4(rgb, base.a);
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
