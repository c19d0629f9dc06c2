using System.Numerics;

namespace Hauler.Platform;

/// <summary>
/// What a pointer event tells its handlers. Positions are screen pixels, origin bottom-left, y up.
/// One instance per held pointer is reused for all its events: copy values out, do not keep it.
/// </summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the pointer's previous event.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    public int PointerId { get; internal set; }

    /// <summary>The object that took the press.</summary>
    public GameObject? PointerPress { get; internal set; }
}
