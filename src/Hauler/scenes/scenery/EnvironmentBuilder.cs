using System.Numerics;
using Hauler.Platform;
using Hauler.Scenes.Models;

namespace Hauler.Scenes.Scenery;

/// <summary>A late-morning sun, a blue sky fading to a pale horizon, and haze that hides the far side of the map.</summary>
public static class EnvironmentBuilder
{
    public const float FogEnd = 480f;

    public static void Build()
    {
        RenderSettings.AmbientColor = Palette.Ambient;
        RenderSettings.SkyTopColor = Palette.SkyTop;
        RenderSettings.SkyHorizonColor = Palette.SkyHorizon;
        RenderSettings.Fog = true;
        RenderSettings.FogColor = Palette.SkyHorizon;
        RenderSettings.FogStart = 110f;
        RenderSettings.FogEnd = FogEnd;

        var sun = new GameObject("Sun");
        sun.Transform.Rotation = Transform.LookRotation(Vector3.Normalize(new Vector3(0.5f, -0.72f, 0.38f)), Vector3.UnitY);
        var light = sun.AddComponent<Light>();
        light.Color = Palette.Sun;
        light.Intensity = 1.05f;
        light.Shadows = true;
        RenderSettings.DefaultSunDirection = sun.Transform.Forward;
    }
}
