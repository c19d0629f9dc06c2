using Hauler.Platform;

namespace Hauler.Screens;

/// <summary>A key and the buttons it presses: the first of them that the player could press with the mouse.</summary>
public sealed class KeyBinding(Key key, params Button[] buttons)
{
    public Key Key { get; } = key;

    public IReadOnlyList<Button> Buttons { get; } = buttons;
}
