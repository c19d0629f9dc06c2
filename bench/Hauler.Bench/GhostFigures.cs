using System.Diagnostics;
using Hauler.Platform;
using Hauler.Platform.Headless;
using Hauler.Scenes;
using Hauler.Shared;
using Hauler.State;
using Hauler.Tests.Scenes;

namespace Hauler.Bench;

/// <summary>
/// The sand mission played on the headless driving scene at 60 frames a second with a store in a folder: a first
/// delivery records its ghost, then deliveries with the ghost shown and turned off, in turn, twice each. The figures
/// are the median frame from the cargo going on to the delivery, the better of each pair, and their difference; and
/// the bytes a frame allocated with the ghost shown and without, but for the delivery's own frame, which writes the ghost.
/// </summary>
public sealed class GhostFigures : IFigureGroup
{
    readonly Lazy<(double On, double Off, double Bytes, double OffBytes)> result = new(Measure);

    public IEnumerable<Figure> Figures()
    {
        yield return new Figure("ghost-on-frame", "ms/frame", () => result.Value.On);
        yield return new Figure("ghost-off-frame", "ms/frame", () => result.Value.Off);
        yield return new Figure("ghost-cost", "ms/frame", () => result.Value.On - result.Value.Off);
        yield return new Figure("ghost-alloc", "B/frame", () => result.Value.Bytes);
        yield return new Figure("ghost-off-alloc", "B/frame", () => result.Value.OffBytes);
    }

    static (double, double, double, double) Measure()
    {
        string folder = Path.Combine(Path.GetTempPath(), "hauler-bench-ghost-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            using var host = new HeadlessHost(GameScenes.CreateRegistry(), 1f / 60f, new HostOptions { NoAds = true, Prefs = PreferenceStore.Open(folder) });
            var frames = new double[(int)(DeliveryDrive.GiveUpAfter * 60f)];
            Deliver(host, frames, ghost: true);
            double on = double.MaxValue, off = double.MaxValue, bytes = 0, offBytes = 0;
            for (int i = 0; i < 2; i++)
            {
                var shown = Deliver(host, frames, ghost: true);
                on = Math.Min(on, shown.Median);
                bytes = shown.Bytes;
                var hidden = Deliver(host, frames, ghost: false);
                off = Math.Min(off, hidden.Median);
                offBytes = hidden.Bytes;
            }
            return (on, off, bytes, offBytes);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    static (double Median, double Bytes) Deliver(HeadlessHost host, double[] frames, bool ghost)
    {
        DeliveryRun.Sand.Prepare(host);
        PlayerSettings.Ghost = ghost;
        host.Load(SceneIds.Driving);
        if (!TruckOnMap.Settle(host))
            throw new InvalidOperationException("the driving scene did not settle");
        var drive = new DeliveryDrive(host, DeliveryRun.Sand);
        int count = 0;
        var clock = new Stopwatch();
        long allocated = 0;
        while (!drive.Done && count < frames.Length)
        {
            bool timed = !double.IsNaN(drive.LoadedAt) && double.IsNaN(drive.DeliveredAt);
            long before = GC.GetAllocatedBytesForCurrentThread();
            clock.Restart();
            drive.Step();
            if (!timed)
                continue;
            frames[count++] = clock.Elapsed.TotalMilliseconds;
            if (double.IsNaN(drive.DeliveredAt))
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        if (double.IsNaN(drive.DeliveredAt))
            throw new InvalidOperationException("the truck did not deliver");
        Array.Sort(frames, 0, count);
        return (frames[count / 2], (double)allocated / count);
    }
}
