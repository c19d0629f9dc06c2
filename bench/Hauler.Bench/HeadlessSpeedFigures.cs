using System.Diagnostics;
using System.Numerics;
using Hauler.Platform;
using Hauler.Platform.Headless;
using Hauler.Scenes;
using Hauler.Scenes.Map;
using Hauler.Shared;

namespace Hauler.Bench;

/// <summary>
/// How much faster than real time a headless run plays, as the tests and scripted drives run it: the driving scene
/// at 60 frames a second for 10,000 frames, timed whole (its first frames and tier-0 code included): the truck
/// pulling away along the main street for ten seconds, then circling flat out in open country, where it hits
/// nothing. Also what it costs to get there (the scene built, reloaded once and drawn for its first frame), and the
/// drive's mean speed, which says that the truck kept moving rather than pushing against something.
/// </summary>
public sealed class HeadlessSpeedFigures : IFigureGroup
{
    const int Frames = 10_000;
    const int InTown = 600;
    const float Dt = 1f / 60f;

    readonly Lazy<(double Speed, double LoadMs, double Mph)> result = new(Measure);

    public IEnumerable<Figure> Figures()
    {
        yield return new Figure("headless-speed", "x real time", () => result.Value.Speed);
        yield return new Figure("headless-load", "ms", () => result.Value.LoadMs);
        yield return new Figure("headless-drive-mph", "mph", () => result.Value.Mph);
    }

    static (double, double, double) Measure()
    {
        var clock = Stopwatch.StartNew();
        using var host = new HeadlessHost(GameScenes.CreateRegistry(), Dt);
        host.Load(SceneIds.Driving);
        host.Step();
        double loadMs = clock.Elapsed.TotalMilliseconds;
        var truck = GameObject.FindWithTag(Tags.Player)!.Transform;
        host.Input.KeyDown(Key.Up);
        double metres = 0;
        var last = truck.Position;
        clock.Restart();
        for (int i = 0; i < Frames; i++)
        {
            if (i == InTown)
            {
                OpenCountry.PutTruck();
                last = truck.Position;
                host.Input.KeyDown(Key.Right);
            }
            host.Step();
            metres += Vector3.Distance(truck.Position, last);
            last = truck.Position;
        }
        double seconds = clock.Elapsed.TotalSeconds;
        return (Frames * Dt / seconds, loadMs, metres / (Frames * Dt) * 2.2369363);
    }
}
