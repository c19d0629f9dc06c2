using Hauler.Platform;

namespace Hauler.DriverInput;

/// <summary>
/// Looking around with a finger: installs its own reading of the look axes into the camera package, so that a
/// finger's movement since the last frame turns the orbit camera, and the mouse does with no finger down. On
/// the desktop the fingers counted are those on the 3D view, not on a control.
/// </summary>
public sealed class TouchField : Behaviour
{
    public float sensitivityX = 10f;
    public float sensitivityY = 10f;

    protected override void Start() => CameraAxes.ReadAxis = ReadAxis;

    public float ReadAxis(string name)
    {
        if (name == "Mouse X")
            return Platform.Input.TouchCount == 0 ? Platform.Input.GetAxis(name) : Platform.Input.GetTouch(0).deltaPosition.X / sensitivityX;
        if (name == "Mouse Y")
            return Platform.Input.TouchCount == 0 ? Platform.Input.GetAxis(name) : Platform.Input.GetTouch(0).deltaPosition.Y / sensitivityY;
        Debug.LogError("Input <" + name + "> not recognyzed.", this);
        return 0f;
    }
}
