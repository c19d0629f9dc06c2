using System.Numerics;

namespace Hauler.Platform;

/// <summary>The look of the scene around its objects: ambient light, sky and fog. Reset when a scene unloads.</summary>
public static class RenderSettings
{
    public static Color AmbientColor { get; set; }
    public static Color SkyTopColor { get; set; }
    public static Color SkyHorizonColor { get; set; }
    public static bool Fog { get; set; }

    /// <summary>Fog starts at this distance from the camera and hides everything beyond <see cref="FogEnd"/>.</summary>
    public static float FogStart { get; set; }
    public static float FogEnd { get; set; }
    public static Color FogColor { get; set; }

    /// <summary>Where the light comes from when the scene has no <see cref="Light"/>.</summary>
    public static Vector3 DefaultSunDirection { get; set; }

    /// <summary>Low or high, chosen by the host from the command line or the graphics hardware; outlives scenes.</summary>
    public static Quality Quality { get; set; } = Quality.High;

    static RenderSettings() => Reset();

    public static void Reset()
    {
        AmbientColor = new Color(0.42f, 0.45f, 0.52f);
        SkyTopColor = new Color(0.30f, 0.52f, 0.86f);
        SkyHorizonColor = new Color(0.78f, 0.86f, 0.94f);
        Fog = true;
        FogStart = 60f;
        FogEnd = 320f;
        FogColor = SkyHorizonColor;
        DefaultSunDirection = Vector3.Normalize(new Vector3(-0.4f, -0.8f, 0.45f));
    }
}
