using System.Numerics;
using Hauler.Cameras;
using Hauler.Platform;
using Hauler.Scenes.Map;
using Hauler.Shared;

namespace Hauler.Scenes.Interface;

/// <summary>
/// The whole map, north up, for a screen of the driving scene to show: the flat map seen from an overhead camera
/// with the truck's arrow, the route and the ring over the place to go, every place labelled with its sign's name.
/// Needs the flat map and its marks (<see cref="MinimapBuilder"/>); the camera draws only while the map shows.
/// </summary>
public static class FullMapBuilder
{
    /// <summary>Metres from the map's middle to the edge of the view: the play area and a little of the mountains.</summary>
    public const float ViewRadius = 990f;

    const int TextureSize = 900;

    /// <summary>A square map of the given side in the middle of the parent, with its labels.</summary>
    public static Image Build(UiParent parent, float side)
    {
        var camera = OverheadCamera();
        var map = Ui.Image(parent, "FullMapView", Anchor.Center, Vector2.Zero, new Vector2(side), Color.White);
        map.Texture = camera.TargetTexture;
        map.CornerRadius = 12f;
        map.BorderWidth = 3f;
        map.BorderColor = Theme.Panel;
        map.RaycastTarget = false;
        foreach (var place in MapLayout.Places)
            Label(map, place, side);
        var drawing = camera.GameObject.AddComponent<ViewCamera>();
        drawing.view = map.GameObject;
        drawing.viewCamera = camera;
        return map;
    }

    /// <summary>Where a point of the ground shows on the map, from its middle, in canvas units.</summary>
    public static Vector2 OnMap(Vector2 ground, float side) => ground / (2f * ViewRadius) * side;

    static Camera OverheadCamera()
    {
        var camera = MapPictureBuilder.OverheadCamera("FullMapCamera", Vector2.Zero, 0f, ViewRadius, RenderLayers.FullMap, TextureSize);
        camera.Enabled = false;
        return camera;
    }

    /// <summary>
    /// The sign's name beside the place: above it north of the main street, below it south of it. The shops stand
    /// close together in town, so theirs lean away from the middle of it, each to its own side.
    /// </summary>
    static void Label(Image map, MapPlace place, float side)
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
