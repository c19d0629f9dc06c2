using System.Numerics;

namespace Hauler.Platform;

/// <summary>
/// One run's render settings: the look of the scene around its objects (ambient light, sky and fog), reset when
/// a scene unloads, and the drawing quality, which outlives scenes.
/// </summary>
public sealed class RenderState
{
    public RenderState() => Reset();

    public Color AmbientColor { get; set; }
    public Color SkyTopColor { get; set; }
    public Color SkyHorizonColor { get; set; }
    public bool Fog { get; set; }

    /// <summary>Fog starts at this distance from the camera and hides everything beyond <see cref="FogEnd"/>.</summary>
    public float FogStart { get; set; }
    public float FogEnd { get; set; }
    public Color FogColor { get; set; }

    /// <summary>Where the light comes from when the scene has no <see cref="Light"/>.</summary>
    public Vector3 DefaultSunDirection { get; set; }

    /// <summary>Low or high, chosen by the host from the command line or the graphics hardware; shadows follow it at once.</summary>
    public Quality Quality { get; set; } = Quality.High;

    /// <summary>The player's choice of render scale; a software renderer's automatic scale follows the frame time.</summary>
    public RenderScale RenderScale { get; set; } = RenderScale.Percent100;

    /// <summary>The scale the last frame's 3D scene was drawn at (1 is the screen's full size).</summary>
    public float DrawnScale { get; set; } = 1f;

    /// <summary>The graphics are drawn in software: automatic quality is low there, and high smooths edges after
    /// drawing rather than multisampling.</summary>
    public bool SoftwareRenderer { get; set; }

    /// <summary>What automatic quality picks on this machine's graphics.</summary>
    public Quality AutoQuality => SoftwareRenderer ? Quality.Low : Quality.High;

    /// <summary>The window's frames are multisampled, which only a new window can change: high quality on a GPU
    /// wants them (until then it smooths edges after drawing).</summary>
    public bool Multisampled { get; set; }

    /// <summary>A quality whose multisampling differs from the window's: that part of it waits for a new window.</summary>
    public bool WaitsForNewWindow(Quality quality) => (quality == Quality.High && !SoftwareRenderer) != Multisampled;

    /// <summary>The default sky, fog and ambient light; the quality stays.</summary>
    public void Reset()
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
