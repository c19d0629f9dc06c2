using System.Numerics;
using Hauler.Platform;
using Hauler.Scenes.Map;
using Hauler.Screens;
using Hauler.Shared;

namespace Hauler.Scenes.Interface;

/// <summary>
/// The full map: the whole map drawn from straight above, north up, into a square picture in the middle of the
/// screen, with the truck's place marked on it.
/// </summary>
public static class FullMapBuilder
{
    public const int PictureSize = 1024;
    /// <summary>The picture's side on the canvas.</summary>
    public const float MapSide = 640f;

    /// <summary>Half the side of the ground the picture shows, in metres: the playable map and a rim of its mountains.</summary>
    public const float ViewHalfSide = MapLayout.PlayRadius + 60f;

    public static (RectTransform Panel, Button Close) Build(UiParent parent, PlayUi ui, Transform truck)
    {
        var panel = Ui.Image(parent, "FullMapPanel", Anchor.Stretch, Vector2.Zero, Vector2.Zero, Theme.Cover).RectTransform;
        var title = Ui.Text(panel, "Title", "MAP", Anchor.TopLeft, new Vector2(48f, -28f), new Vector2(280f, 80f), 64f, Theme.Amber, TextAlignment.MiddleLeft, bold: true);
        title.Effect = TextEffect.Shadow;
        var close = ScreenParts.CloseButton(panel, ui.FullMapLook, "", ControlAction.Map);

        var frame = Ui.Panel(panel, "MapFrame", Anchor.Center, Vector2.Zero, new Vector2(MapSide + 16f), Theme.Panel, 12f);
        var picture = Ui.Image(frame, "MapImage", Anchor.Center, Vector2.Zero, new Vector2(MapSide), Color.White);
        picture.RaycastTarget = false;
        var camera = MapCamera();
        picture.Texture = camera.TargetTexture;

        var marker = TruckMarker(picture, "TruckMarker");
        var legend = Ui.Panel(panel, "Legend", Anchor.BottomLeft, new Vector2(48f, 48f), new Vector2(260f, 64f), Theme.Panel, 12f);
        TruckMarker(legend, "LegendMarker").AnchoredPosition = new Vector2(-92f, 0f);
        Ui.Text(legend, "LegendText", "YOUR TRUCK", Anchor.Stretch, new Vector2(28f, 0f), new Vector2(-80f, 0f), 24f, Color.White, TextAlignment.MiddleLeft, bold: true);
        Ui.Text(panel, "Hint", "NORTH IS UP\nM OR ESC CLOSES THE MAP", Anchor.BottomRight, new Vector2(-48f, 48f), new Vector2(300f, 64f), 18f, Theme.Caption,
            TextAlignment.MiddleRight, bold: true);

        var view = panel.GameObject.AddComponent<FullMapView>();
        view.mapCamera = camera;
        view.truck = truck;
        view.mapImage = picture.RectTransform;
        view.truckMarker = marker;
        ScreenParts.Keys(panel, back: close, first: close);
        panel.GameObject.SetActive(false);
        return (panel, close);
    }

    /// <summary>Straight down from high above, without the fog that hides the far road from the driver; on only while the map is open.</summary>
    static Camera MapCamera()
    {
        var o = new GameObject("Full Map Camera");
        o.Transform.Position = new Vector3(MapLayout.TownCenter.X, 1500f, MapLayout.TownCenter.Y);
        o.Transform.EulerAngles = new Vector3(90f, 0f, 0f);
        var camera = o.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = ViewHalfSide;
        camera.NearClipPlane = 10f;
        camera.FarClipPlane = 2500f;
        camera.Fog = false;
        camera.CullingMask = ~(1 << MissionPlacesBuilder.FarBeaconLayer);
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = Color.FromBytes(88, 132, 74);
        camera.TargetTexture = new RenderTexture(PictureSize, PictureSize);
        o.SetActive(false);
        return camera;
    }

    /// <summary>A white disc with a red arrow that points the truck's way.</summary>
    static RectTransform TruckMarker(UiParent parent, string name)
    {
        var disc = Ui.Image(parent, name, Anchor.Center, Vector2.Zero, new Vector2(30f), Color.White);
        disc.CornerRadius = 15f;
        disc.BorderWidth = 2f;
        disc.BorderColor = Theme.ButtonText;
        disc.RaycastTarget = false;
        Ui.Icon(disc, "Arrow", UiIcon.ArrowUp, Anchor.Stretch, Vector2.Zero, new Vector2(-8f), Theme.Danger);
        return disc.RectTransform;
    }
}
