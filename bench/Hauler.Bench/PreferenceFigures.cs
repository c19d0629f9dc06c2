using System.Diagnostics;
using Hauler.Platform;

namespace Hauler.Bench;

/// <summary>What a preference set costs the game thread, with the file-backed store's writer running.</summary>
public sealed class PreferenceFigures : IFigureGroup
{
    const int Sets = 2_000_000;

    public IEnumerable<Figure> Figures()
    {
        yield return new Figure("prefs-set", "ns", MeasureSet);
        yield return new Figure("prefs-writes", "files/s", MeasureWrites);
    }

    /// <summary>Sets as fast as a game thread could for two seconds; the writer must coalesce them.</summary>
    static double MeasureWrites()
    {
        string folder = Path.Combine(Path.GetTempPath(), "hauler-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var store = PreferenceStore.Open(folder);
            var clock = Stopwatch.StartNew();
            for (int i = 0; clock.Elapsed < TimeSpan.FromSeconds(2); i++)
                store.SetInt("Balance", i);
            return store.WriteCount / clock.Elapsed.TotalSeconds;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    static double MeasureSet()
    {
        string folder = Path.Combine(Path.GetTempPath(), "hauler-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var store = PreferenceStore.Open(folder);
            string[] keys = ["Balance", "TruckFuel", "MissionNumbNow", "Steering"];
            for (int i = 0; i < 100_000; i++)
                Set(store, keys, i);
            var clock = Stopwatch.StartNew();
            for (int i = 0; i < Sets; i++)
                Set(store, keys, i);
            clock.Stop();
            return clock.Elapsed.TotalNanoseconds / Sets;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    static void Set(PreferenceStore store, string[] keys, int i)
    {
        if ((i & 1) == 0)
            store.SetInt(keys[i & 2], i);
        else
            store.SetFloat(keys[(i & 2) + 1], i * 0.5f);
    }
}
