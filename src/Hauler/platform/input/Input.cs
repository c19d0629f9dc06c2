using System.Numerics;

namespace Hauler.Platform;

/// <summary>Input for game code, read from the running engine's <see cref="InputModel"/>.</summary>
public static class Input
{
    static InputModel Model => Engine.Current.Input;

    public static bool GetKey(Key key) => Model.KeyHeld(key);
    public static bool GetKeyDown(Key key) => Model.KeyPressed(key);
    public static bool GetKeyUp(Key key) => Model.KeyReleased(key);

    /// <summary>"Horizontal", "Vertical", "Mouse X" or "Mouse Y"; any other name reads 0.</summary>
    public static float GetAxis(string name) => Model.Axis(name);

    public static int TouchCount => Model.GameTouchCount;
    public static Touch GetTouch(int index) => Model.GameTouch(index);
    public static Vector3 Acceleration => Model.Acceleration;
    public static Vector2 MousePosition => Model.MousePosition;

    /// <summary>True when the run uses the on-screen pedals and steering, as on a phone (<c>--touch</c>).</summary>
    public static bool TouchControls => Engine.Current.Services.TouchControls;
}
