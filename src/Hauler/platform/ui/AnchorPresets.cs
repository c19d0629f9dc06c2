/*
 * Turns each named placement into the anchors and pivot that RectTransform.SetAnchor copies into a
 * widget, as fractions with y up.
 */
using System.Numerics;

namespace Hauler.Platform;

internal static class AnchorPresets
{
    /// <summary>
    /// Where Min and Max agree on an axis, the parent adds nothing to the size there: StretchTop
    /// spans x from 0 to 1 but has y at 1 in both, so its height is SizeDelta.Y alone.
    /// </summary>
    public static (Vector2 Min, Vector2 Max, Vector2 Pivot) Of(Anchor anchor) => anchor switch
    {
        Anchor.TopLeft => Point(0, 1),
        Anchor.Top => Point(0.5f, 1),
        Anchor.TopRight => Point(1, 1),
        Anchor.Left => Point(0, 0.5f),
        Anchor.Center => Point(0.5f, 0.5f),
        Anchor.Right => Point(1, 0.5f),
        Anchor.BottomLeft => Point(0, 0),
        Anchor.Bottom => Point(0.5f, 0),
        Anchor.BottomRight => Point(1, 0),
        Anchor.Stretch => (Vector2.Zero, Vector2.One, new Vector2(0.5f)),
        Anchor.StretchTop => (new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1)),
        Anchor.StretchBottom => (Vector2.Zero, new Vector2(1, 0), new Vector2(0.5f, 0)),
        Anchor.StretchLeft => (Vector2.Zero, new Vector2(0, 1), new Vector2(0, 0.5f)),
        Anchor.StretchRight => (new Vector2(1, 0), Vector2.One, new Vector2(1, 0.5f)),
        _ => throw new ArgumentOutOfRangeException(nameof(anchor), anchor, null),
    };

    static (Vector2, Vector2, Vector2) Point(float x, float y) => (new Vector2(x, y), new Vector2(x, y), new Vector2(x, y));
}
