using System.Diagnostics;
using Hauler.Platform;
using Hauler.Platform.Headless;
using Hauler.Scenes;
using Hauler.Scenes.Map;
using Hauler.Shared;

namespace Hauler.Bench;

/// <summary>
/// Play pressed on the home menu until the driving scene has settled: its first load, the follow camera's
/// reload and the frames between, up to the second scene's first physics step. The first entry of the process
/// and the median of later ones. As the game does once its host is up, the map's data is prepared first (in the
/// game this happens on a worker thread while the splash shows).
/// </summary>
public sealed class EnterDrivingFigures : IFigureGroup
{
    const int Entries = 9;
    const int MaxFrames = 30;

    readonly Lazy<(double First, double Median)> result = new(Measure);

    public IEnumerable<Figure> Figures()
    {
        yield return new Figure("enter-driving", "ms", () => result.Value.Median);
        yield return new Figure("enter-driving-first", "ms", () => result.Value.First);
    }

    static (double, double) Measure()
    {
        using var host = new HeadlessHost(GameScenes.CreateRegistry(), 1f / 60f);
        MapData.Prepare();
        MapData.WaitForPrepared();
        var times = new double[Entries];
        for (int i = 0; i < Entries; i++)
        {
            host.Load(SceneIds.Home);
            host.Step(3);
            times[i] = Enter(host);
        }
        double first = times[0];
        var later = times[1..];
        Array.Sort(later);
        return (first, later[later.Length / 2]);
    }

    /// <summary>
    /// Milliseconds from the request until two loads have run, none is pending, and the second scene has taken
    /// its first physics step (which builds the map's static shapes).
    /// </summary>
    static double Enter(HeadlessHost host)
    {
        var clock = Stopwatch.StartNew();
        host.Engine.LoadScene(SceneIds.Driving);
        int loads = 0;
        bool stepped = false;
        var scene = host.Engine.Scene;
        for (int frame = 0; frame < MaxFrames && (loads < 2 || !stepped || host.Engine.LoadPending); frame++)
        {
            host.Step();
            if (host.Engine.Scene != scene)
            {
                scene = host.Engine.Scene;
                loads++;
                stepped = false;
            }
            stepped |= host.Engine.PhysicsSteps > 0;
        }
        double ms = clock.Elapsed.TotalMilliseconds;
        if (loads < 2)
            throw new InvalidOperationException($"the driving scene loaded {loads} time(s) instead of twice");
        return ms;
    }
}
