using System.Numerics;
using Hauler.Platform;

namespace Hauler.World;

/// <summary>
/// A pin on the screen over the place the next step leads to, while it is ahead and further off than
/// <see cref="hideWithin"/>: from afar the beacon rises into the band the screens' buttons cover, so the pin
/// stays under that band and at the screen's sides.
/// </summary>
public sealed class BeaconMarker : Behaviour
{
    public MissionGuide guide = null!;
    public RectTransform pin = null!;
    public Canvas canvas = null!;

    /// <summary>How high over the zone the pin points, metres: about where a far beacon's light starts.</summary>
    public float aimHeight = 8f;
    public float hideWithin = 120f;

    /// <summary>Canvas units kept free at the top for the buttons and panels, and at the sides.</summary>
    public float topBand = 144f;
    public float sideMargin = 40f;

    protected override void LateUpdate()
    {
        var target = guide.Target;
        var camera = Camera.Main;
        bool show = target != null && camera != null;
        Vector3 pixel = default;
        if (show)
        {
            var aim = target!.Position + new Vector3(0f, aimHeight, 0f);
            pixel = camera!.WorldToScreenPoint(aim);
            show = pixel.Z > hideWithin;
        }
        pin.GameObject.SetActive(show);
        if (!show)
            return;
        float scale = canvas.ScaleFactor;
        var size = new Vector2(Screen.Width, Screen.Height) / scale;
        var at = new Vector2(pixel.X, pixel.Y) / scale;
        // The pin hangs from its bottom left corner; its point is the middle of its bottom edge.
        float x = Math.Clamp(at.X, sideMargin, size.X - sideMargin) - (pin.SizeDelta.X * 0.5f);
        pin.AnchoredPosition = new Vector2(x, MathF.Min(at.Y, size.Y - topBand));
    }
}
