using Hauler.Platform;
using Hauler.Scenes.Map;
using Hauler.Scenes.Models;

namespace Hauler.Scenes.Places;

public sealed partial class PlaceBuilder
{
    /// <summary>The canopy's underside: high enough that the chase camera, 5 m over the truck, stays under it.</summary>
    const float CanopyHeight = 7.3f;

    /// <summary>
    /// The lane through the station runs along the street, between two pump islands: a truck comes in off the
    /// street at one end, stops at the pumps and drives on out of the other end, with over a metre each side.
    /// </summary>
    static readonly float[] IslandRows = [-3.1f, 3.1f];

    const float IslandLength = 4f;
    const float IslandWidth = 1.2f;
    const float PillarAlong = 1.6f;

    /// <summary>A kiosk with a canopy over the forecourt (the zone) and a pump on each side of its lane.</summary>
    void GasStation(ModelBuilder model, ModelBuilder glow, Frame forecourt, Frame kiosk)
    {
        kiosk.Box(model, 0, 2f, -2f, 12f, 4.4f, 7f, Palette.Wall);
        kiosk.Box(model, 0, 4.35f, -2f, 12.6f, 0.5f, 7.6f, Palette.Roof);
        kiosk.Box(model, -2.5f, 1.6f, 1.55f, 4f, 2.2f, 0.12f, Palette.Window);
        kiosk.Box(model, 2.5f, 1.3f, 1.55f, 1.6f, 2.6f, 0.12f, Palette.Door);
        foreach (float z in IslandRows)
        {
            // The canopy's pillars stand on the pump islands, out of the lane and of every way in and out.
            foreach (float x in new[] { -PillarAlong, PillarAlong })
                forecourt.Box(model, x, CanopyHeight * 0.5f, z, 0.5f, CanopyHeight, 0.5f, Palette.Metal);
            forecourt.Box(model, 0, 0.9f, z, 1f, 1.8f, 0.7f, Palette.Roof);
            forecourt.Box(model, 0, 1.9f, z, 1.1f, 0.25f, 0.8f, Palette.Wall);
            forecourt.Box(model, 0, 0.1f, z, IslandLength, 0.2f, IslandWidth, Palette.Kerb);
        }
        forecourt.Box(model, 0, CanopyHeight + 0.2f, 0, 14f, 0.6f, 11f, Palette.Wall);
        forecourt.Box(model, 0, CanopyHeight + 0.65f, 5.55f, 14f, 1.3f, 0.2f, Palette.Roof);
        forecourt.Box(glow, 0, CanopyHeight - 0.12f, 0, 10f, 0.06f, 0.6f, Palette.LampGlow);
        // The sign stands on the canopy's front edge, above its fascia.
        string text = "GAS STATION";
        float cell = SignCell(text, 13f);
        SignBuilder.Add(model, signLetters, text, forecourt.P(0, CanopyHeight + 1.45f + ((StrokeFont.Height + 4) * cell * 0.5f), 5.45f), forecourt.Yaw, cell);
        foreach (float x in new[] { -4f, 4f })
            forecourt.Box(model, x, CanopyHeight + 1.4f, 5.35f, 0.25f, 0.3f, 0.25f, Palette.Post);
    }

    void BackShop(ModelBuilder model, ModelBuilder glow, Frame shop, GameObject root, MapPlace place)
    {
        Workshop(model, shop, Palette.Metal, Palette.Roof);
        for (int i = 0; i < 4; i++)
            shop.Cylinder(model, 9.5f, 0.2f + (i * 0.42f), 2f, 0.55f, 0.4f, Palette.Tyre, 10);
        shop.Box(model, -9.8f, 0.6f, 1.5f, 2.4f, 1.2f, 1.2f, Palette.Crate);
        // A workbench and a rack of panels along the back wall, and strip lights under the roof.
        shop.Box(model, 3.5f, 0.5f, -4.1f, 4f, 1f, 1f, Palette.MetalDark);
        shop.Box(model, -4.5f, 1.6f, -4.35f, 3f, 3.2f, 0.5f, Palette.Roof);
        foreach (float x in new[] { -4f, 0f, 4f })
            shop.Box(glow, x, 5.9f, 0, 0.3f, 0.08f, 7f, Palette.LampGlow);
        string text = "BACK SHOP";
        ShopSign(model, shop, text);
        map.BackShopView = WorkshopView(root, shop, place);
    }

    /// <summary>
    /// The name over the doorway on brackets out from the wall, in front of the roof's overhang and gable, so
    /// nothing of the roof stands between it and the street.
    /// </summary>
    void ShopSign(ModelBuilder model, Frame shop, string text)
    {
        const float Out = 6.1f;
        float cell = SignCell(text, 12f);
        float height = (StrokeFont.Height + 4) * cell;
        SignBuilder.Add(model, signLetters, text, shop.P(0, 5.2f + (height * 0.5f), Out), shop.Yaw, cell);
        float reach = SignBuilder.BoardWidth(text, cell) * 0.4f;
        foreach (float x in new[] { -reach, reach })
            shop.Box(model, x, 5.5f, (Out + 5f) * 0.5f, 0.2f, 0.2f, Out - 5f, Palette.Post);
    }

    /// <summary>Walls round three sides, a doorway most of the front wide towards the street, a pitched roof.</summary>
    static void Workshop(ModelBuilder model, Frame shop, Color wall, Color roof)
    {
        shop.Box(model, 0, 3f, -4.8f, 16f, 6f, 0.4f, wall);
        shop.Box(model, -7.8f, 3f, 0, 0.4f, 6f, 10f, wall);
        shop.Box(model, 7.8f, 3f, 0, 0.4f, 6f, 10f, wall);
        shop.Box(model, -6.5f, 3f, 4.8f, 3f, 6f, 0.4f, wall);
        shop.Box(model, 6.5f, 3f, 4.8f, 3f, 6f, 0.4f, wall);
        shop.Box(model, 0, 5.25f, 4.8f, 10f, 1.5f, 0.4f, wall);
        shop.Box(model, 0, 0.05f, 0, 15.4f, 0.1f, 9.4f, Palette.Paving);
        shop.Roof(model, 0, 6f, 0, 17f, 11f, 2.4f, roof, wall);
        shop.Box(model, -6.5f, 2.5f, 5.02f, 1.6f, 1.6f, 0.06f, Palette.Window);
        shop.Box(model, 6.5f, 2.5f, 5.02f, 1.6f, 1.6f, 0.06f, Palette.Window);
    }
}
