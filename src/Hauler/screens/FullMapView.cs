using System.Numerics;
using Hauler.Platform;

namespace Hauler.Screens;

/// <summary>
/// The full map's picture: an overhead camera that draws the whole map once each time the map opens (the
/// picture keeps it; drawing all of the map every frame would cost more than the road itself), and the truck's
/// marker put where the truck stands on that picture, pointing the way it heads.
/// </summary>
public sealed class FullMapView : Behaviour
{
    public Camera mapCamera = null!;
    public Transform truck = null!;
    public RectTransform mapImage = null!;
    public RectTransform truckMarker = null!;

    bool drawn;

    protected override void OnEnable()
    {
        mapCamera.GameObject.SetActive(true);
        drawn = false;
    }

    protected override void OnDisable() => mapCamera.GameObject.SetActive(false);

    protected override void LateUpdate()
    {
        // The frame that opened the map draws it; the next one finds it drawn.
        if (drawn)
            mapCamera.GameObject.SetActive(false);
        drawn = true;
        if (!truck.GameObject.Exists)
            return;
        var pixel = mapCamera.WorldToScreenPoint(truck.Position);
        var fraction = new Vector2(pixel.X / mapCamera.PixelWidth, pixel.Y / mapCamera.PixelHeight);
        var size = mapImage.Size;
        truckMarker.AnchoredPosition = (Vector2.Clamp(fraction, Vector2.Zero, Vector2.One) - new Vector2(0.5f)) * size;
        // The map has north up; a heading turns clockwise on it, the interface's angles anticlockwise.
        truckMarker.LocalEulerAngles = new Vector3(0f, 0f, -truck.EulerAngles.Y);
    }
}
