using Hauler.Scenes.Map;
using Hauler.Scenes.Models;

namespace Hauler.Scenes.Places;

public sealed partial class PlaceBuilder
{
    /// <summary>
    /// What a working yard keeps behind and beside its building: barrels, stacked pallets, a water tank, and at a factory two
    /// shipping containers. Out of the way of the trucks, so for the eye only.
    /// </summary>
    static void Yard(ModelBuilder model, Frame building, PlaceKind kind)
    {
        bool factory = kind == PlaceKind.Factory;
        float back = factory ? -12.5f : -3.6f;
        float aside = factory ? 15f : 7.6f;
        Barrels(model, building, -aside, back);
        Pallets(model, building, aside, back);
        if (factory)
        {
            building.Box(model, -aside + 6.5f, 1.3f, back - 1.6f, 6f, 2.6f, 2.4f, Palette.RoofBlue);
            building.Box(model, -aside + 6.5f, 3.9f, back - 1.6f, 6f, 2.6f, 2.4f, Palette.Brick);
            building.Box(model, aside - 7f, 1.3f, back - 1.2f, 6f, 2.6f, 2.4f, Palette.RoofGreen);
        }
        else
        {
            building.Cylinder(model, 0f, 1.1f, back - 0.8f, 0.8f, 2.2f, Palette.MetalDark, 10);
            building.Box(model, 0f, 2.25f, back - 0.8f, 1.7f, 0.1f, 1.7f, Palette.Post);
        }
    }

    static void Barrels(ModelBuilder model, Frame building, float x, float z)
    {
        Platform.Color[] colors = [Palette.RoofBlue, Palette.Brick, Palette.MetalDark, Palette.RoofBlue];
        for (int k = 0; k < colors.Length; k++)
            building.Cylinder(model, x + ((k % 2) * 0.8f), 0.48f, z - ((k / 2) * 0.8f), 0.36f, 0.96f, colors[k], 8);
    }

    static void Pallets(ModelBuilder model, Frame building, float x, float z)
    {
        for (int k = 0; k < 4; k++)
            building.Box(model, x, 0.09f + (k * 0.18f), z, 1.2f, 0.16f, 1f, Palette.Wood);
        building.Box(model, x + 1.5f, 0.09f, z - 0.2f, 1.2f, 0.16f, 1f, Palette.Wood);
    }
}
