using System.Numerics;

namespace Hauler.Platform;

/// <summary>A finger (or the mouse's left button) on the screen. Positions are pixels, origin bottom-left, y up.</summary>
public struct Touch
{
    public int fingerId;
    public Vector2 position;
    public Vector2 deltaPosition;
    public TouchPhase phase;

    /// <summary>Set by the interface when the pointer went down on a widget: the 3D game does not see it.</summary>
    public bool overInterface;
}
