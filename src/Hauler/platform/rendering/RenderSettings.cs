using System.Numerics;

namespace Hauler.Platform;

/// <summary>The running engine's render settings (<see cref="RenderState"/>): the scene's look, reset when it unloads, and the quality.</summary>
public static class RenderSettings
{
    static RenderState State => Engine.Current.Services.Render;

    public static Color AmbientColor { get => State.AmbientColor; set => State.AmbientColor = value; }
    public static Color SkyTopColor { get => State.SkyTopColor; set => State.SkyTopColor = value; }
    public static Color SkyHorizonColor { get => State.SkyHorizonColor; set => State.SkyHorizonColor = value; }
    public static bool Fog { get => State.Fog; set => State.Fog = value; }
    public static float FogStart { get => State.FogStart; set => State.FogStart = value; }
    public static float FogEnd { get => State.FogEnd; set => State.FogEnd = value; }
    public static Color FogColor { get => State.FogColor; set => State.FogColor = value; }
    public static Vector3 DefaultSunDirection { get => State.DefaultSunDirection; set => State.DefaultSunDirection = value; }
    public static Quality Quality { get => State.Quality; set => State.Quality = value; }

    /// <summary>The scale the last frame's 3D scene was drawn at.</summary>
    public static float DrawnScale => State.DrawnScale;

    public static void Reset() => State.Reset();
}
