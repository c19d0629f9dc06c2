namespace Hauler.Platform;

/// <summary>A gamepad's buttons by their place on the pad; A is the bottom face button, B the right one.</summary>
public enum PadButton
{
    None,
    A, B, X, Y,
    LeftShoulder, RightShoulder,
    LeftTrigger, RightTrigger,
    Back, Start,
    LeftStick, RightStick,
    DpadUp, DpadDown, DpadLeft, DpadRight,
    Count,
}
