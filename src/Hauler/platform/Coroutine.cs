using System.Collections;

namespace Hauler.Platform;

/// <summary>A running timed sequence. Ends when its routine finishes, is stopped, or its object goes.</summary>
public sealed class Coroutine
{
    internal Coroutine(Behaviour owner, IEnumerator routine)
    {
        Owner = owner;
        Routine = routine;
    }

    internal Behaviour Owner { get; }
    internal IEnumerator Routine { get; }
    internal WaitKind Waiting;
    internal double ResumeAt;
    internal int YieldFrame;

    public bool IsDone { get; private set; }

    public void Stop() => IsDone = true;
}

internal enum WaitKind
{
    Frame,
    Seconds,
    EndOfFrame,
}

/// <summary>Waits a number of seconds of game time. Instances are immutable and may be cached.</summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds) => Seconds = seconds;

    public float Seconds { get; }
}

/// <summary>Shared yield values, so the common waits allocate nothing.</summary>
public static class Wait
{
    const int MaxCached = 256;
    static readonly Dictionary<float, WaitForSeconds> SecondsCache = new();

    /// <summary>Resume at the next frame (same as <c>yield return null</c>).</summary>
    public static readonly object Frame = new();

    /// <summary>Resume after this frame has been drawn.</summary>
    public static readonly object EndOfFrame = new();

    public static WaitForSeconds Seconds(float seconds)
    {
        if (SecondsCache.TryGetValue(seconds, out var wait))
            return wait;
        wait = new WaitForSeconds(seconds);
        // Computed delays would grow the cache without end; past a few hundred values they are not kept.
        if (SecondsCache.Count < MaxCached)
            SecondsCache[seconds] = wait;
        return wait;
    }
}
