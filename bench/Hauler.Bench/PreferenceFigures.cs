/*
 * Measures a PreferenceStore in three ways: the mean time of one set, the files written per second
 * under constant sets, and the mean time of a frame that changes one value. Each measurement opens
 * its own store in a new GUID-named temp folder, so they share no state. The store is declared
 * inside the try, so it is disposed before the finally block deletes its folder.
 */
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
        yield return new Figure("prefs-frame-end", "ns", MeasureFrameEnd);
    }

    /// <summary>A frame's end with a change in it, in a store the size of a played game's: the copy the writer takes.</summary>
    static double MeasureFrameEnd()
    {
        string folder = Path.Combine(Path.GetTempPath(), "hauler-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var store = PreferenceStore.Open(folder);
            for (int i = 0; i < 40; i++)
                store.SetInt("Key" + i, i);
            for (int i = 0; i < 20; i++)
                store.SetString("Control" + i, "Up W RightTrigger");
            const int Frames = 200_000;
            var clock = new Stopwatch();
            for (int i = 0; i < Frames * 2; i++)
            {
                // The first 200,000 passes are warm-up; the clock starts at i == Frames, so
                // dividing by Frames covers just the timed half.
                if (i == Frames)
                    clock.Start();
                store.BeginFrame();
                // The value differs on every pass, so no frame ends without a real change.
                store.SetFloat("TruckFuel", i * 1e-6f);
                store.EndFrame();
            }
            clock.Stop();
            return clock.Elapsed.TotalNanoseconds / Frames;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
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
            // Read before the store is disposed, so a write made during disposal is not counted.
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
        // Bit 0 picks the type and bit 1 the pair of keys: i = 0, 1, 2, 3 gives int Balance, float
        // TruckFuel, int MissionNumbNow, float Steering. Each key thus keeps one type, and keys
        // must hold four entries.
        if ((i & 1) == 0)
            store.SetInt(keys[i & 2], i);
        else
            store.SetFloat(keys[(i & 2) + 1], i * 0.5f);
    }
}
