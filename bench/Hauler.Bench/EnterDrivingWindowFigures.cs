using System.Diagnostics;
using Hauler.Platform;
using Hauler.Platform.Desktop;
using Hauler.Scenes;
using Hauler.Scenes.Map;
using Hauler.Shared;

namespace Hauler.Bench;

/// <summary>
/// Play pressed on the home menu of a 1280 × 720 window at low quality, to the first driving frame drawn after the
/// follow camera's reload: both loads, their batches, uploads and pictures, and the frames between. The first
/// entry of the process and the median of later ones. The map's data is prepared and the driving
/// scene warmed up first, as while the splash shows.
/// Needs a display; without one the figures read −1.
/// </summary>
public sealed class EnterDrivingWindowFigures : IFigureGroup
{
    const int Entries = 7;
    const int MaxFrames = 30;

    readonly Lazy<(double First, double Median)> result = new(Measure);

    public IEnumerable<Figure> Figures()
    {
        yield return new Figure("enter-driving-window", "ms", () => result.Value.Median);
        yield return new Figure("enter-driving-window-first", "ms", () => result.Value.First);
    }

    static (double, double) Measure()
    {
        string prefs = Path.Combine(Path.GetTempPath(), "hauler-bench-" + Guid.NewGuid().ToString("N"));
        var window = new WindowOptions { Windowed = true, Quality = Quality.Low, CapFrameRate = false };
        try
        {
            var host = new HostOptions { Prefs = PreferenceStore.Open(prefs), Theme = EngineContent.Theme, AdTips = EngineContent.AdTips, NoAds = true };
            using var session = DesktopSession.Open(GameScenes.CreateRegistry(), host, window, out _);
            if (session == null)
                return (-1, -1);
            MapData.Prepare();
            DrivingWarmUp.Start();
            MapData.WaitForPrepared();
            DrivingWarmUp.Wait();
            var times = new double[Entries];
            for (int i = 0; i < Entries; i++)
            {
                session.Engine.LoadScene(SceneIds.Home);
                for (int f = 0; f < 5; f++)
                    session.Frame(1f / 60f);
                times[i] = Enter(session);
            }
            var later = times[1..];
            Array.Sort(later);
            return (times[0], later[later.Length / 2]);
        }
        finally
        {
            if (Directory.Exists(prefs))
                Directory.Delete(prefs, true);
        }
    }

    /// <summary>Milliseconds from the request to the end of the first frame drawn after the second load.</summary>
    static double Enter(DesktopSession session)
    {
        var engine = session.Engine;
        var clock = Stopwatch.StartNew();
        engine.LoadScene(SceneIds.Driving);
        var scene = engine.Scene;
        int loads = 0;
        for (int frame = 0; frame < MaxFrames && (loads < 2 || engine.LoadPending); frame++)
        {
            session.Frame(1f / 60f);
            if (engine.Scene != scene)
            {
                scene = engine.Scene;
                loads++;
            }
        }
        double ms = clock.Elapsed.TotalMilliseconds;
        if (loads < 2)
            throw new InvalidOperationException($"the driving scene loaded {loads} time(s) instead of twice");
        return ms;
    }
}
