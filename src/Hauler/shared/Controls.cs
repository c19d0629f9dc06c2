using Hauler.Platform;

namespace Hauler.Shared;

/// <summary>
/// The game's actions as the engine binds them (<see cref="InputModel.Bind"/>): whether one is held or went down,
/// what it is bound to by default, its name on the controls screen and the names of keys and buttons there and
/// in the key hints.
/// </summary>
public static class Controls
{
    /// <summary>The bindings of a fresh store: the keys the game has always had, and a pad laid out for driving.</summary>
    public static readonly ActionBinding[] Defaults =
    [
        new(Key.Up, Key.W, PadButton.RightTrigger),
        new(Key.Down, Key.S, PadButton.LeftTrigger),
        new(Key.Left, Key.A, PadButton.DpadLeft),
        new(Key.Right, Key.D, PadButton.DpadRight),
        new(Key.H, Key.None, PadButton.X),
        new(Key.C, Key.None, PadButton.Y),
        new(Key.Escape, Key.None, PadButton.Start),
        new(Key.M, Key.None, PadButton.Back),
        new(Key.J, Key.None, PadButton.DpadUp),
        new(Key.I, Key.None, PadButton.DpadDown),
        new(Key.T, Key.None, PadButton.B),
        new(Key.U, Key.None, PadButton.LeftStick),
        new(Key.V, Key.None, PadButton.RightStick),
        new(Key.R, Key.None, PadButton.LeftShoulder),
        new(Key.N, Key.None, PadButton.RightShoulder),
        new(Key.B, Key.None, PadButton.A),
    ];

    static readonly string[] Labels =
    [
        "ACCELERATE", "BRAKE / REVERSE", "STEER LEFT", "STEER RIGHT", "HORN", "CAMERA", "PAUSE", "MAP",
        "MISSION DETAILS", "TRUCK STATUS", "TOW", "HIDE CONTROLS", "CINEMATIC", "REPAIR", "MINIMAP", "RESET CAMERA",
    ];

    public static bool Held(ControlAction action) => Input.GetAction(BindingOf(action));

    public static bool Pressed(ControlAction action) => Input.GetActionDown(BindingOf(action));

    public static bool Released(ControlAction action) => Input.GetActionUp(BindingOf(action));

    /// <summary>What plays an action in this run; the default where the run has bound nothing (a scene built on its own).</summary>
    public static ActionBinding BindingOf(ControlAction action)
    {
        var bound = Engine.Current.Input.BindingOf((int)action);
        return bound.Key == Key.None ? Defaults[(int)action] : bound;
    }

    public static string Label(ControlAction action) => Labels[(int)action];

    /// <summary>A key as a hint shows it: short and in capitals.</summary>
    public static string KeyName(Key key) => key switch
    {
        Key.None => "-",
        Key.Escape => "ESC",
        Key.Enter => "ENTER",
        Key.Space => "SPACE",
        Key.Backspace => "BKSP",
        Key.Tab => "TAB",
        Key.LeftShift => "L-SHIFT",
        Key.RightShift => "R-SHIFT",
        Key.LeftControl => "L-CTRL",
        Key.RightControl => "R-CTRL",
        Key.LeftAlt => "L-ALT",
        Key.RightAlt => "R-ALT",
        _ => KeyNames[(int)key],
    };

    public static string ButtonName(PadButton button) => ButtonNames[(int)button];

    static readonly string[] KeyNames = BuildKeyNames();

    static readonly string[] ButtonNames =
    [
        "-", "A", "B", "X", "Y", "LB", "RB", "LT", "RT", "BACK", "START", "L-STICK", "R-STICK", "D-UP", "D-DOWN", "D-LEFT", "D-RIGHT",
    ];

    static string[] BuildKeyNames()
    {
        var names = new string[(int)Key.Count];
        for (int k = 0; k < names.Length; k++)
            names[k] = ((Key)k).ToString().ToUpperInvariant();
        for (int d = 0; d <= 9; d++)
            names[(int)Key.Digit0 + d] = d.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return names;
    }
}
