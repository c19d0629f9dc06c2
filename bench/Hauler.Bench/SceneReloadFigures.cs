/*
 * Cycles one headless host through scenes 0, 1 and 2 and reports the growth of the managed heap in
 * KB. Warm-up rounds run before the baseline is read, so what they build once and keep is not
 * counted as growth. The figure is the total over 1,000 rounds, not a mean, and can be negative.
 */
using Hauler.Platform.Headless;
using Hauler.Scenes;

namespace Hauler.Bench;

/// <summary>Managed memory left behind by loading and unloading the splash, home and driving scenes.</summary>
public sealed class SceneReloadFigures : IFigureGroup
{
    const int WarmUp = 20;
    const int Rounds = 1000;
    const int FramesPerScene = 3;

    public IEnumerable<Figure> Figures()
    {
        yield return new Figure("scene-reload-1000", "KB", Measure);
    }

    static double Measure()
    {
        using var host = new HeadlessHost(GameScenes.CreateRegistry(), 1f / 60f);
        for (int i = 0; i < WarmUp; i++)
            Round(host);
        long before = Settled();
        for (int i = 0; i < Rounds; i++)
            Round(host);
        return (Settled() - before) / 1024.0;
    }

    static void Round(HeadlessHost host)
    {
        for (int scene = 0; scene <= 2; scene++)
        {
            host.Load(scene);
            host.Step(FramesPerScene);
        }
    }

    static long Settled()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        // Objects with finalizers outlive the first collection; this one reclaims them once those
        // finalizers have run.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
