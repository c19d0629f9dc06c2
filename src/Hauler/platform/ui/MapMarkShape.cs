namespace Hauler.Platform;

public enum MapMarkShape
{
    /// <summary>An arrowhead along its target's heading.</summary>
    Arrow,

    /// <summary>A ring round a light middle: where to go.</summary>
    Ring,

    /// <summary>A small disc: a place.</summary>
    Dot,
}
