using System.Numerics;
using Hauler.Cameras;
using Hauler.Platform;
using Hauler.Scenes.Map;
using Hauler.Shared;
using Hauler.State;

namespace Hauler.Scenes.Interface;

/// <summary>
/// The minimap: a round view in the bottom-left corner of the driving screen, clear of the gauges, the money, the
/// speed and the touch controls. An overhead camera over the flat map turns with the truck, so its heading
/// points up; a mark on the rim shows north. Also builds what the full map shares with it.
/// </summary>
public static class MinimapBuilder
{
    public const float Diameter = 220f;
    const float Rim = 6f;

    /// <summary>Metres from the truck to the view's edge: about ten seconds of road ahead at 40 mph.</summary>
    const float ViewRadius = 175f;

    const int TextureSize = 320;

    /// <summary>Where the minimap sits from the bottom-left corner: above the steering buttons when they show.</summary>
    static Vector2 Corner => Input.TouchControls ? new Vector2(24f, 178f) : new Vector2(24f, 24f);

    public static RouteGuide Build(DrivingUi ui, Transform truck, MapObjects map)
    {
        MapPictureBuilder.Build(map);
        var guide = MapMarksBuilder.Build(truck);
        // Until the deliveries choose where to go next, a truck with no back is sent to buy one.
        if (Prefs.GetInt(PrefKeys.BackTypeNow) == 0)
            guide.target = map.Zones[MapLayout.BackShop.Name].Transform;
        var camera = OverheadCamera(truck);

        var frame = Ui.Image(ui.DrivingControls, "Minimap", Anchor.BottomLeft, Corner, new Vector2(Diameter + (2f * Rim)), Theme.Panel);
        frame.CornerRadius = (Diameter * 0.5f) + Rim;
        frame.RaycastTarget = false;
        var picture = Ui.Image(frame, "MinimapView", Anchor.Center, Vector2.Zero, new Vector2(Diameter), Color.White);
        picture.Texture = camera.TargetTexture;
        picture.CornerRadius = Diameter * 0.5f;
        picture.RaycastTarget = false;
        var north = Ui.Image(frame, "MinimapNorth", Anchor.Center, Vector2.Zero, new Vector2(30f), Theme.Panel);
        north.CornerRadius = 15f;
        north.RaycastTarget = false;
        Ui.Text(north, "Letter", "N", Anchor.Stretch, Vector2.Zero, Vector2.Zero, 19f, Theme.Highlight, bold: true).RaycastTarget = false;

        var keeper = new GameObject("Minimap Controls");
        var compass = keeper.AddComponent<MinimapNorth>();
        compass.view = camera.Transform;
        compass.marker = north.RectTransform;
        compass.radius = Diameter * 0.5f;
        keeper.AddComponent<MinimapToggle>().minimapView = frame.GameObject;
        var drawing = keeper.AddComponent<ViewCamera>();
        drawing.view = picture.GameObject;
        drawing.viewCamera = camera;
        return guide;
    }

    static Camera OverheadCamera(Transform truck)
    {
        var at = truck.Position;
        var camera = MapPictureBuilder.OverheadCamera("MinimapCamera", new Vector2(at.X, at.Z), truck.EulerAngles.Y, ViewRadius, RenderLayers.Minimap, TextureSize);
        var minimap = camera.GameObject.AddComponent<Minimap>();
        minimap.player = truck;
        minimap.rotateWithPlayer = true;
        return camera;
    }
}
