using System.Numerics;

namespace Hauler.Platform.Jitter;

/// <summary>A wheel's tyre state during one step's solve.</summary>
internal struct WheelSolve
{
    public BodyState? Ground;
    public Vector3 Apply;
    public float Inertia, MassLong, MassLat, Coupled;
    public bool Locked;
    public float LongMin, LongMax, LatLimit, PeakLong, PeakLat;
    public float Long, Lat;
    public float ForwardSlip, SidewaysSlip;
}
