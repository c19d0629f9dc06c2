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
        var close = ScreenParts.CloseButton(panel, ui.FullMapLook, "", ControlAction.Map);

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
        var hint = Ui.Text(panel, "Hint", "", Anchor.BottomRight, new Vector2(-48f, 48f), new Vector2(300f, 64f), 18f, Theme.Caption,
            TextAlignment.MiddleRight, bold: true);
        var follow = hint.GameObject.AddComponent<BoundKeyHint>();
        follow.action = ControlAction.Map;
        follow.keyText = hint;
        follow.format = "NORTH IS UP\n{0} OR ESC CLOSES THE MAP";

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
    /// close together in town between the roads that leave the street, so theirs stand in two short lines, narrow
    /// enough to keep off those roads and the way drawn along them.
    /// </summary>
    static void Label(MapView map, MapPlace place)
    {
        const float width = 220f;
        bool shop = place.Kind == PlaceKind.Shop;
        var at = OnMap(place.Center);
        float gap = shop ? 30f : 20f;
        at.Y += place.Center.Y >= 0f ? gap : -gap;
        string name = shop ? place.Sign.Replace(' ', '\n') : place.Sign;
        var text = Ui.Text(map, place.Name + "Label", name, Anchor.Center, at, new Vector2(width, shop ? 44f : 26f), 17f, Color.White, bold: true);
        text.Effect = TextEffect.Outline;
        text.RaycastTarget = false;
    }
}
