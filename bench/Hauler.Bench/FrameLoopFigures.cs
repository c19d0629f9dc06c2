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
    const int Batches = 10;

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

        // The median of batches: other work on the machine shows up in a few of them, not in the figure.
        var batches = new double[Batches];
        var clock = new Stopwatch();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int b = 0; b < Batches; b++)
        {
            clock.Restart();
            host.Step(Frames / Batches);
            batches[b] = clock.Elapsed.TotalMilliseconds / (Frames / Batches);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Array.Sort(batches);
        return (batches[Batches / 2], (double)allocated / Frames);
    }
}
