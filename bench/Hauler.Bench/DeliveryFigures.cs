using System.Diagnostics;
using Hauler.Platform;
using Hauler.Platform.Headless;
using Hauler.Scenes;
using Hauler.Shared;
using Hauler.Tests.Scenes;

namespace Hauler.Bench;

/// <summary>
/// Mission 1 played on the headless driving scene at 60 frames a second as the delivery tests play it: from the
/// start in town with the fixed back, by the arrow keys to the wood hut, round its yard and on to the furniture
/// factory, the reward taken with Enter. A first delivery warms up every path it takes; the figures are the
/// second's: its game time from the start to the delivery, its median frame, and the bytes it allocated per frame
/// after its first second (the scene's own start-up allocates once then).
/// </summary>
public sealed class DeliveryFigures : IFigureGroup
{
    const int SceneWarmUp = 60;

    readonly Lazy<(double Seconds, double Ms, double Bytes)> result = new(Measure);

    public IEnumerable<Figure> Figures()
    {
        yield return new Figure("mission-1-game-time", "s", () => result.Value.Seconds);
        yield return new Figure("delivery-frame", "ms/frame", () => result.Value.Ms);
        yield return new Figure("delivery-alloc", "B/frame", () => result.Value.Bytes);
    }

    static (double, double, double) Measure()
    {
        using var host = new HeadlessHost(GameScenes.CreateRegistry(), 1f / 60f, new HostOptions { NoAds = true });
        var frames = new double[(int)(DeliveryDrive.GiveUpAfter * 60f)];
        Deliver(host, frames);
        return Deliver(host, frames);
    }

    static (double, double, double) Deliver(HeadlessHost host, double[] frames)
    {
        DeliveryRun.Wood.Prepare(host);
        host.Load(SceneIds.Driving);
        if (!TruckOnMap.Settle(host))
            throw new InvalidOperationException("the driving scene did not settle");
        var drive = new DeliveryDrive(host, DeliveryRun.Wood);
        double start = host.Engine.GameTime;
        int count = 0;
        var clock = new Stopwatch();
        long before = 0;
        while (!drive.Done && count < frames.Length)
        {
            if (count == SceneWarmUp)
                before = GC.GetAllocatedBytesForCurrentThread();
            clock.Restart();
            drive.Step();
            frames[count++] = clock.Elapsed.TotalMilliseconds;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        if (double.IsNaN(drive.DeliveredAt))
            throw new InvalidOperationException("the truck did not deliver");
        Array.Sort(frames, 0, count);
        return (drive.DeliveredAt - start, frames[count / 2], (double)allocated / (count - SceneWarmUp));
    }
}
