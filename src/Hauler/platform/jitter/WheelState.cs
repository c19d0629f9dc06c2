namespace Hauler.Platform.Jitter;

/// <summary>A wheel on a body, with its tyre state during one step's solve.</summary>
internal sealed class WheelState(WheelCollider wheel)
{
    public WheelCollider Wheel { get; } = wheel;

    public WheelSolve Solve;
}
