using System.Collections.Concurrent;

namespace Hauler.Platform;

/// <summary>Shared yield values, so the common waits allocate nothing; shared by the engines of every thread.</summary>
public static class Wait
{
    const int MaxCached = 256;
    static readonly ConcurrentDictionary<float, WaitForSeconds> SecondsCache = new();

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
            return SecondsCache.GetOrAdd(seconds, wait);
        return wait;
    }
}
