using System.Numerics;
using Hauler.Platform;
using Hauler.Scenes.Map;
using Hauler.Shared;

namespace Hauler.Scenes.Interface;

/// <summary>
/// The whole map, north up, for a screen of the driving scene to show: the map picture with the route, the ring
/// over the place to go, the truck's arrow, and every place marked and labelled with its sign's name.
/// </summary>
public static class FullMapBuilder
{
    /// <summary>Metres from the map's middle to the edge of the view: the play area and a little of the mountains.</summary>
    public const float ViewRadius = 990f;

    /// <summary>A square map of the given side in the middle of the parent, with its labels.</summary>
    public static MapView Build(UiParent parent, float side, MapGuidance guidance)
    {
        var map = guidance.View(parent, "FullMapView", side, MapGuidance.Eye("FullMapCamera", Vector2.Zero, 0f, ViewRadius), 12f);
        map.Lines = [guidance.FullMapRoute, guidance.FullMapLead];
        map.Marks = guidance.Marks(dot: 16f, ring: 24f, arrow: 28f);
        foreach (var place in MapLayout.Places)
            Label(map, place, side);
        return map;
    }

    /// <summary>Where a point of the ground shows on the map, from its middle, in canvas units.</summary>
    public static Vector2 OnMap(Vector2 ground, float side) => ground / (2f * ViewRadius) * side;

    /// <summary>
    /// The sign's name beside the place: above it north of the main street, below it south of it. The shops stand
    /// close together in town, so theirs lean away from the middle of it, each to its own side.
    /// </summary>
    static void Label(MapView map, MapPlace place, float side)
    {
        const float width = 220f;
        var at = OnMap(place.Center, side);
        at.Y += place.Center.Y >= 0f ? 20f : -20f;
        var alignment = TextAlignment.MiddleCenter;
        if (place.Kind == PlaceKind.Shop)
        {
            bool west = place.Center.X < 0f;
            at.X += west ? 8f - (width * 0.5f) : (width * 0.5f) - 8f;
            alignment = west ? TextAlignment.MiddleRight : TextAlignment.MiddleLeft;
        }
        var text = Ui.Text(map, place.Name + "Label", place.Sign, Anchor.Center, at, new Vector2(width, 26f), 17f, Color.White, alignment, bold: true);
        text.Effect = TextEffect.Outline;
        text.RaycastTarget = false;
    }
}
