using System.Diagnostics;
using Hauler.Platform;
using Hauler.Platform.Headless;

namespace Hauler.Bench;

/// <summary>The bare frame loop: 2,000 objects, each with a trivial per-frame behaviour.</summary>
public sealed class FrameLoopFigures : IFigureGroup
{
    const int Objects = 2000;
    const int WarmUp = 500;
    const int Frames = 5000;

    readonly Lazy<(double Ms, double Bytes)> result = new(Measure);

    public IEnumerable<Figure> Figures()
    {
        yield return new Figure("frame-loop-2000", "ms/frame", () => result.Value.Ms);
        yield return new Figure("frame-loop-2000-alloc", "B/frame", () => result.Value.Bytes);
    }

    static (double, double) Measure()
    {
        var registry = new SceneRegistry();
        registry.Register(0, "Bench", static () =>
        {
            for (int i = 0; i < Objects; i++)
                new GameObject("Object " + i).AddComponent<TrivialUpdate>();
        });
        using var host = new HeadlessHost(registry, 1f / 60f);
        host.Load(0);
        host.Step(WarmUp);

        var clock = new Stopwatch();
        long before = GC.GetAllocatedBytesForCurrentThread();
        clock.Start();
        host.Step(Frames);
        clock.Stop();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        return (clock.Elapsed.TotalMilliseconds / Frames, (double)allocated / Frames);
    }
}
