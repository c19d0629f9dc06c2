using Hauler.Platform;

namespace Hauler.State;

/// <summary>
/// The player's best time on each run, in whole seconds, under a key of its own ("BestMission3", "BestJobWoodHutWoodMark").
/// They are records rather than progress: starting over keeps them. A stored value no run could take (none, below a
/// second, past an hour, of another type) is dropped, as the store drops any entry it cannot read.
/// </summary>
public static class BestTimes
{
    public const string Prefix = "Best";

    /// <summary>Longer than any run's time limit.</summary>
    public const int MaxSeconds = 3600;

    public static string KeyOf(string record) => Prefix + record;

    /// <summary>The best time stored under the key, or 0 for none.</summary>
    public static int Of(string key)
    {
        if (!Prefs.HasKey(key))
            return 0;
        int seconds = Prefs.GetInt(key);
        if (seconds is > 0 and <= MaxSeconds)
            return seconds;
        Debug.Log($"Best times: {key} holds no time a run could take; dropped");
        Prefs.DeleteKey(key);
        return 0;
    }

    /// <summary>Keeps the time when it beats the best (or there is none yet); true when it did.</summary>
    public static bool Offer(string key, int seconds)
    {
        if (seconds is <= 0 or > MaxSeconds)
            return false;
        int best = Of(key);
        if (best != 0 && seconds >= best)
            return false;
        Prefs.SetInt(key, seconds);
        return true;
    }
}
