using System.Numerics;

namespace Hauler.Platform;

/// <summary>Input for game code, read from the running engine's <see cref="InputModel"/>.</summary>
public static class Input
{
    static InputModel Model => Engine.Current.Input;

    public static bool GetKey(Key key) => Model.KeyHeld(key);
    public static bool GetKeyDown(Key key) => Model.KeyPressed(key);
    public static bool GetKeyUp(Key key) => Model.KeyReleased(key);

    public static bool GetPadButton(PadButton button) => Model.PadHeld(button);
    public static bool GetPadButtonDown(PadButton button) => Model.PadPressed(button);
    public static bool GetPadButtonUp(PadButton button) => Model.PadReleased(button);

    /// <summary>Escape or the pad's B went down: the way back out of a menu.</summary>
    public static bool BackPressed => Model.BackPressed;

    /// <summary>One of an action's keys or its pad button is held.</summary>
    public static bool GetAction(in ActionBinding binding) => Model.Held(binding);
    public static bool GetActionDown(in ActionBinding binding) => Model.Pressed(binding);
    public static bool GetActionUp(in ActionBinding binding) => Model.Released(binding);

    /// <summary>"Horizontal", "Vertical", "Mouse X" or "Mouse Y"; any other name reads 0.</summary>
    public static float GetAxis(string name) => Model.Axis(name);

    public static int TouchCount => Model.GameTouchCount;
    public static Touch GetTouch(int index) => Model.GameTouch(index);
    public static Vector3 Acceleration => Model.Acceleration;
    public static Vector2 MousePosition => Model.MousePosition;

    /// <summary>True when the run uses the on-screen pedals and steering, as on a phone (<c>--touch</c>).</summary>
    public static bool TouchControls => Engine.Current.Services.TouchControls;
}
