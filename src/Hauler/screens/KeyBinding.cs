using Hauler.Platform;
using Hauler.Shared;

namespace Hauler.Screens;

/// <summary>
/// A key, or one of the player's actions with whatever it is bound to, and the buttons it presses: the first of
/// them that the player could press with the mouse.
/// </summary>
public sealed class KeyBinding
{
    public KeyBinding(Key key, params Button[] buttons)
    {
        Key = key;
        Buttons = buttons;
    }

    /// <summary>A key of its own with the gamepad button that does the same.</summary>
    public KeyBinding(Key key, PadButton button, params Button[] buttons)
    {
        Key = key;
        Button = button;
        Buttons = buttons;
    }

    public KeyBinding(ControlAction action, params Button[] buttons)
    {
        Action = action;
        Buttons = buttons;
    }

    /// <summary>A key of its own; <see cref="Platform.Key.None"/> when the binding is an action's.</summary>
    public Key Key { get; }

    public ControlAction Action { get; }

    public PadButton Button { get; }

    public IReadOnlyList<Button> Buttons { get; }

    /// <summary>Its key (or button), or its action, went down this frame.</summary>
    public bool Pressed => Key != Key.None
        ? Platform.Input.GetKeyDown(Key) || Platform.Input.GetPadButtonDown(Button)
        : Controls.Pressed(Action);
}
