namespace Hauler.Platform;

/// <summary>The usual placements in a parent. Corners and edges put the pivot there too, so a position is an
/// inset from that corner or edge; the stretch kinds span the parent (size then shrinks or grows the span).</summary>
public enum Anchor
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
    Stretch,
    StretchTop,
    StretchBottom,
    StretchLeft,
    StretchRight,
}
