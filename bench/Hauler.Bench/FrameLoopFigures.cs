/*
 * Steps a headless scene of bare objects through a warm-up, then has Timing.PerFrame measure
 * further steps of the same host. Both figures read one lazy result, so the measurement runs once,
 * when the first of them is asked for.
 */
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
        using var host = HeadlessHost.ForScene(static () =>
        {
            for (int i = 0; i < Objects; i++)
                new GameObject("Object " + i).AddComponent<TrivialUpdate>();
        });
        host.Load(0);
        // Run before timing starts, so start-up costs such as JIT compilation stay out of the
        // figures.
        host.Step(WarmUp);
        return Timing.PerFrame(host.Step, Frames, Batches);
    }
}
