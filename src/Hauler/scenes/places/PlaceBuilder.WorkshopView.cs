using System.Numerics;
using Hauler.Platform;
using Hauler.Scenes.Map;
using Hauler.Scenes.Models;
using Hauler.Scenes.Scenery;

namespace Hauler.Scenes.Places;

public sealed partial class PlaceBuilder
{
    /// <summary>How far the back shop's view turns left of the truck, degrees: the menu covers the screen's left.</summary>
    public const float ShopViewTurn = 7.5f;

    /// <summary>The height above the truck's origin that the back shop's view looks at.</summary>
    public const float ShopViewAim = 1.6f;

    /// <summary>
    /// The back shop's camera, off until the shop opens: from the workshop's back corner out through its doorway
    /// at the forecourt, turned so the truck stands right of the middle, clear of the shop's menu. The shop turns it
    /// to the truck as it opens, wherever on the forecourt the truck stopped.
    /// </summary>
    GameObject WorkshopView(GameObject root, Frame shop, MapPlace place)
    {
        var view = new GameObject("ShopView", root.Transform) { Tag = Camera.MainCameraTag };
        var eye = shop.P(-5.8f, 2.6f, -3.6f);
        var zone = new Vector3(place.Center.X, map.Terrain.SurfaceHeight(place.Center) + 2.6f, place.Center.Y);
        view.Transform.Position = eye;
        view.Transform.LookAt(zone);
        view.Transform.Rotation = Transform.FromEuler(0f, -ShopViewTurn, 0f) * view.Transform.Rotation;
        var camera = view.AddComponent<Camera>();
        // Narrow: the forecourt is deep enough for a truck to turn round on, and the truck stands far out on it.
        camera.FieldOfView = 20f;
        camera.NearClipPlane = 0.2f;
        camera.FarClipPlane = EnvironmentBuilder.FogEnd + 40f;
        view.SetActive(false);
        return view;
    }
}
