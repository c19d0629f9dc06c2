using System.Numerics;
using Hauler.Cameras;
using Hauler.Platform;
using Hauler.Scenes.Map;
using Hauler.Shared;
using Hauler.World.Routing;

namespace Hauler.Scenes.Interface;

/// <summary>
/// The minimap: a round view low on the left of the driving screen, clear of the gauges, the money, the speed,
/// the next-step line and the touch controls. It shows the map picture as an overhead camera over the truck sees it, turned
/// with the truck so its heading points up, with the route, the places and the truck's arrow over it, and a mark
/// on the rim pointing north. Also builds what the full map shares with it.
/// </summary>
public static class MinimapBuilder
{
    const float Rim = 6f;

    /// <summary>Metres from the truck to the view's edge: about ten seconds of road ahead at 40 mph.</summary>
    const float ViewRadius = 175f;

    /// <summary>
    /// Bottom left; with the touch controls, whose steering takes that corner, a little smaller between the
    /// steering and the speed (the right side holds the pedals, the horn and the next-step line).
    /// </summary>
    static (Vector2 Position, float Diameter) Place => Input.TouchControls
        ? (new Vector2(322f, 20f), 196f)
        : (new Vector2(24f, 24f), 220f);

    public static MapGuidance Build(DrivingUi ui, Transform truck, MapObjects map)
    {
        var guidance = Guidance(truck, map);
        var camera = OverheadCamera(truck);

        var (corner, diameter) = Place;
        var frame = Ui.Image(ui.DrivingControls, "Minimap", Anchor.BottomLeft, corner, new Vector2(diameter + (2f * Rim)), Theme.Panel);
        frame.CornerRadius = (diameter * 0.5f) + Rim;
        frame.RaycastTarget = false;
        var view = guidance.View(frame, "MinimapView", diameter, camera, diameter * 0.5f);
        view.Lines = [guidance.Guide.routeLines[0], guidance.Guide.leadLines[0]];
        view.Marks = guidance.Marks(dot: 10f, ring: 22f, arrow: 26f);
        var north = Ui.Image(frame, "MinimapNorth", Anchor.Center, Vector2.Zero, new Vector2(30f), Theme.Panel);
        north.CornerRadius = 15f;
        north.RaycastTarget = false;
        Ui.Text(north, "Letter", "N", Anchor.Stretch, Vector2.Zero, Vector2.Zero, 19f, Theme.Highlight, bold: true).RaycastTarget = false;

        var keeper = new GameObject("Minimap Controls");
        var compass = keeper.AddComponent<MinimapNorth>();
        compass.view = camera.Transform;
        compass.marker = north.RectTransform;
        compass.radius = diameter * 0.5f;
        keeper.AddComponent<MinimapToggle>().minimapView = frame.GameObject;
        return guidance;
    }

    static MapGuidance Guidance(Transform truck, MapObjects map)
    {
        var picture = MapPictureBuilder.Build(map);
        var icon = new GameObject("PlayerMinimapIcon");
        icon.Transform.Position = new Vector3(truck.Position.X, MapPictureBuilder.PlaneHeight + 3f, truck.Position.Z);
        icon.AddComponent<PlayerMinimapIcon>().player = truck;

        var o = new GameObject("RouteGuide");
        var guide = o.AddComponent<RouteGuide>();
        guide.player = truck;
        guide.graph = MapRoutes.Graph;
        int capacity = guide.graph.MaxRoutePoints;
        var fullRoute = MapGuidance.Line(capacity, 5f);
        var fullLead = MapGuidance.Line(3, 3f);
        guide.routeLines = [MapGuidance.Line(capacity, 7f), fullRoute];
        guide.leadLines = [MapGuidance.Line(3, 4f), fullLead];
        guide.targetMark = new GameObject("TargetMark", o.Transform);
        guide.targetMark.Transform.Position = new Vector3(0f, MapPictureBuilder.PlaneHeight + 2f, 0f);
        var spots = new GameObject("MapPlaceSpots");
        var places = new Transform[MapLayout.Places.Length];
        for (int i = 0; i < places.Length; i++)
        {
            var at = MapLayout.Places[i].Center;
            places[i] = new GameObject(MapLayout.Places[i].Name + "Spot", spots.Transform).Transform;
            places[i].Position = new Vector3(at.X, MapPictureBuilder.PlaneHeight, at.Y);
        }
        return new MapGuidance { Guide = guide, Picture = picture, TruckIcon = icon.Transform, PlaceSpots = places, FullMapRoute = fullRoute, FullMapLead = fullLead };
    }

    /// <summary>The camera whose view the minimap shows: it never draws, the picture is drawn already.</summary>
    static Camera OverheadCamera(Transform truck)
    {
        var at = truck.Position;
        var camera = MapGuidance.Eye("MinimapCamera", new Vector2(at.X, at.Z), truck.EulerAngles.Y, ViewRadius);
        var minimap = camera.GameObject.AddComponent<Minimap>();
        minimap.player = truck;
        minimap.rotateWithPlayer = true;
        return camera;
    }
}
