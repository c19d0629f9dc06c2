using System.Numerics;
using Hauler.Platform;
using Hauler.Platform.Headless;
using Hauler.Scenes;
using Hauler.Scenes.Map;
using Hauler.Shared;

namespace Hauler.Bench;

/// <summary>
/// The headless driving scene at 60 frames a second with the truck driving a wide circle in open country, clear of
/// anything it could hit: a hit dents the body and knocks things over, which allocates, and this is the frame's figure.
/// </summary>
public sealed class DrivingFigures : IFigureGroup
{
    const int WarmUp = 600;
    const int Frames = 3000;

    readonly Lazy<(double Ms, double Bytes)> result = new(Measure);

    public IEnumerable<Figure> Figures()
    {
        yield return new Figure("drive-frame", "ms/frame", () => result.Value.Ms);
        yield return new Figure("drive-alloc", "B/frame", () => result.Value.Bytes);
    }

    static (double, double) Measure()
    {
        using var host = new HeadlessHost(GameScenes.CreateRegistry(), 1f / 60f);
        host.Load(SceneIds.Driving);
        host.Step();
        OpenCountry.PutTruck();
        host.Input.KeyDown(Key.Up);
        host.Input.KeyDown(Key.Right);
        host.Step(WarmUp);
        // Each frame timed on its own: the figure is the median frame.
        return Timing.PerFrame(host.Step, Frames, batches: Frames);
    }
}
