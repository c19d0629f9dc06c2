using System.Diagnostics;
using Hauler.Platform;
using Hauler.Platform.Headless;
using Hauler.Scenes;
using Hauler.Shared;

namespace Hauler.Bench;

/// <summary>
/// How much faster than real time a headless run plays, as the tests and scripted drives run it: the driving scene
/// at 60 frames a second, the truck pulling away through town and out along the road for 10,000 frames, timed
/// whole (its first frames and tier-0 code included). Also what it costs to get there: the scene built, reloaded
/// once and drawn for its first frame.
/// </summary>
public sealed class HeadlessSpeedFigures : IFigureGroup
{
    const int Frames = 10_000;
    const float Dt = 1f / 60f;

    readonly Lazy<(double Speed, double LoadMs)> result = new(Measure);

    public IEnumerable<Figure> Figures()
    {
        yield return new Figure("headless-speed", "x real time", () => result.Value.Speed);
        yield return new Figure("headless-load", "ms", () => result.Value.LoadMs);
    }

    static (double, double) Measure()
    {
        var clock = Stopwatch.StartNew();
        using var host = new HeadlessHost(GameScenes.CreateRegistry(), Dt);
        host.Load(SceneIds.Driving);
        host.Step();
        double loadMs = clock.Elapsed.TotalMilliseconds;
        host.Input.KeyDown(Key.Up);
        clock.Restart();
        for (int i = 0; i < Frames; i++)
        {
            if (i == 600)
                host.Input.KeyDown(Key.Right);
            else if (i == 900)
                host.Input.KeyUp(Key.Right);
            host.Step();
        }
        return (Frames * Dt / clock.Elapsed.TotalSeconds, loadMs);
    }
}
