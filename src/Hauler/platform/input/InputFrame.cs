using System.Numerics;

namespace Hauler.Platform;

/// <summary>Raw device state for one frame, filled by an <see cref="IInputSource"/>.</summary>
public sealed class InputFrame
{
    public readonly bool[] held = new bool[(int)Key.Count];

    /// <summary>Pointers that are down this frame (id, position in pixels from the top-left). Ids are stable while held.</summary>
    public readonly List<(int Id, Vector2 TopLeftPosition)> pointers = new();

    public Vector2 mouseTopLeft;
    public Vector2 mouseDelta;

    /// <summary>The mouse's right button is down: the look axes follow the mouse.</summary>
    public bool rightButton;
    public Vector3 acceleration = new(0, 0, -1);

    /// <summary>Gamepad left stick x and triggers (right minus left), −1..1; not smoothed.</summary>
    public float padHorizontal;
    public float padVertical;

    /// <summary>Gamepad buttons held this frame.</summary>
    public readonly bool[] pad = new bool[(int)PadButton.Count];

    /// <summary>Keys that went down and up again within the frame still count as pressed.</summary>
    public readonly List<Key> tapped = new();

    public bool quit;

    public void Clear()
    {
        Array.Clear(held);
        Array.Clear(pad);
        pointers.Clear();
        tapped.Clear();
        mouseDelta = Vector2.Zero;
        rightButton = false;
        padHorizontal = padVertical = 0;
        quit = false;
    }
}
