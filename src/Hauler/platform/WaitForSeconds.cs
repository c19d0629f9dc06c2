namespace Hauler.Platform;

/// <summary>Waits a number of seconds of game time. Instances are immutable and may be cached.</summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds) => Seconds = seconds;

    public float Seconds { get; }
}
