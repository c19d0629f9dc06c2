using Hauler.Platform;
using Hauler.Scenes.Models;

namespace Hauler.Scenes.Map;

/// <summary>The few materials the map shares; colours mostly live in the vertices, so most scenery is one material.</summary>
public sealed class SceneMaterials
{
    /// <summary>White, flat shaded: shows each vertex colour with the low-poly facets.</summary>
    public Material Scenery { get; } = new(Color.White, "Scenery") { FlatShading = true };

    public Material Ground { get; } = new(Color.White, "Ground") { FlatShading = true };

    /// <summary>Lamp light and zone markers: their own colour, no shading.</summary>
    public Material Glow { get; } = new(Palette.LampGlow, "Glow") { Unlit = true, Emission = Palette.LampGlow };

    public Material Flare { get; } = new(new Color(1f, 0.92f, 0.65f, 0.55f), "Flare") { Unlit = true, Transparent = true };

    public Material Marker(Color color) => new(new Color(color.r, color.g, color.b, 0.35f), "Marker") { Unlit = true, Transparent = true };
}
