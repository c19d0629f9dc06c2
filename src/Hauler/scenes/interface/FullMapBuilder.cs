using System.Numerics;
using Hauler.Platform;
using Hauler.Scenes.Map;
using Hauler.Screens;
using Hauler.Shared;

namespace Hauler.Scenes.Interface;

/// <summary>
/// The full map: the whole map picture, north up, in a square in the middle of the screen, with the route and the
/// ring over the place to go, the truck's arrow where it stands and the way it heads, and every place marked and
/// named as its sign reads. The picture is the one the minimap shows, drawn when the scene started, so opening
/// the map costs nothing.
/// </summary>
public static class FullMapBuilder
{
    /// <summary>The picture's side on the canvas.</summary>
    public const float MapSide = 640f;

    /// <summary>Half the side of the ground the picture shows, in metres: the playable map and a rim of its mountains.</summary>
    public const float ViewHalfSide = MapLayout.PlayRadius + 60f;

    public static (RectTransform Panel, Button Close) Build(UiParent parent, PlayUi ui, MapGuidance maps)
    {
        var panel = Ui.Image(parent, "FullMapPanel", Anchor.Stretch, Vector2.Zero, Vector2.Zero, Theme.Cover).RectTransform;
        var title = Ui.Text(panel, "Title", "MAP", Anchor.TopLeft, new Vector2(48f, -28f), new Vector2(280f, 80f), 64f, Theme.Amber, TextAlignment.MiddleLeft, bold: true);
        title.Effect = TextEffect.Shadow;
        var close = ScreenParts.CloseButton(panel, ui.FullMapLook, "M");

        var frame = Ui.Panel(panel, "MapFrame", Anchor.Center, Vector2.Zero, new Vector2(MapSide + 16f), Theme.Panel, 12f);
        var map = maps.View(frame, "FullMapView", MapSide, MapGuidance.Eye("Full Map Camera", Vector2.Zero, 0f, ViewHalfSide), 8f);
        map.Lines = [maps.FullMapRoute, maps.FullMapLead];
        map.Marks = maps.Marks(dot: 16f, ring: 24f, arrow: 28f);
        foreach (var place in MapLayout.Places)
            Label(map, place);

        var legend = Ui.Panel(panel, "Legend", Anchor.BottomLeft, new Vector2(48f, 48f), new Vector2(260f, 108f), Theme.Panel, 12f);
        var truck = Ui.Image(legend, "LegendTruck", Anchor.TopLeft, new Vector2(20f, -14f), new Vector2(36f), Theme.Cover);
        truck.CornerRadius = 18f;
        Ui.Icon(truck, "Arrow", UiIcon.Heading, Anchor.Stretch, Vector2.Zero, new Vector2(-10f), Theme.Amber);
        LegendText(legend, "LegendTruckText", "YOUR TRUCK", -14f);
        var route = Ui.Image(legend, "LegendRoute", Anchor.TopLeft, new Vector2(20f, -71f), new Vector2(36f, 8f), MapGuidance.RouteColor);
        route.CornerRadius = 4f;
        LegendText(legend, "LegendRouteText", "YOUR WAY", -58f);
        Ui.Text(panel, "Hint", "NORTH IS UP\nM OR ESC CLOSES THE MAP", Anchor.BottomRight, new Vector2(-48f, 48f), new Vector2(300f, 64f), 18f, Theme.Caption,
            TextAlignment.MiddleRight, bold: true);

        ScreenParts.Keys(panel, back: close, first: close);
        panel.GameObject.SetActive(false);
        return (panel, close);
    }

    /// <summary>Where a point of the ground shows on the map, from its middle, in canvas units.</summary>
    public static Vector2 OnMap(Vector2 ground) => ground / (2f * ViewHalfSide) * MapSide;

    static void LegendText(UiParent legend, string name, string text, float y) =>
        Ui.Text(legend, name, text, Anchor.TopLeft, new Vector2(72f, y), new Vector2(180f, 36f), 22f, Color.White, TextAlignment.MiddleLeft, bold: true);

    /// <summary>
    /// The sign's name beside the place: above it north of the main street, below it south of it. The shops stand
    /// close together in town, so theirs lean away from the middle of it, each to its own side.
    /// </summary>
    static void Label(MapView map, MapPlace place)
    {
        const float width = 220f;
        var at = OnMap(place.Center);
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
