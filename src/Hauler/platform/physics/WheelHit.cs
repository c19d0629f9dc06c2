using System.Numerics;

namespace Hauler.Platform;

/// <summary>Where a wheel touches the ground, in world space, after the last physics step.</summary>
public struct WheelHit
{
    public Vector3 Point { get; internal set; }
    public Vector3 Normal { get; internal set; }
    public Vector3 ForwardDir { get; internal set; }
    public Vector3 SidewaysDir { get; internal set; }

    /// <summary>Suspension force pushing the body up, newtons.</summary>
    public float Force { get; internal set; }
    public float ForwardSlip { get; internal set; }
    public float SidewaysSlip { get; internal set; }

    /// <summary>The ground's collider.</summary>
    public Collider? Collider { get; internal set; }
}
