using System.Diagnostics;
using Hauler.Cameras;
using Hauler.Platform;
using Hauler.Platform.Desktop;
using Hauler.Scenes;
using Hauler.Shared;

namespace Hauler.Bench;

/// <summary>
/// The driving scene drawn in a 1280 × 720 window, uncapped, with the truck pulling away through town: frames a
/// second at each quality, and the CPU time a frame costs over all the process's threads (the software renderer's
/// included), which a busy machine disturbs far less. Needs a display (run under xvfb-run); without one the
/// figures read −1. The minimap's own share is the CPU time a frame costs with it on less the time with it hidden,
/// in blocks of frames taking turns, so that the machine's load falls on both alike. The render scale is the
/// player's default, automatic: the scale figures say where it settled.
/// </summary>
public sealed class DrawnDrivingFigures : IFigureGroup
{
    const int WarmUp = 120;
    const int Frames = 600;

    const int Blocks = 24;
    const int BlockFrames = 30;

    readonly Lazy<(double Fps, double CpuMs, double MinimapMs, double Scale)> low = new(() => Measure(Quality.Low));
    readonly Lazy<(double Fps, double CpuMs, double MinimapMs, double Scale)> high = new(() => Measure(Quality.High));

    public IEnumerable<Figure> Figures()
    {
        yield return new Figure("drive-fps-low", "fps", () => low.Value.Fps);
        yield return new Figure("drive-fps-high", "fps", () => high.Value.Fps);
        yield return new Figure("drive-cpu-low", "ms/frame", () => low.Value.CpuMs);
        yield return new Figure("drive-cpu-high", "ms/frame", () => high.Value.CpuMs);
        yield return new Figure("minimap-cpu-low", "ms/frame", () => low.Value.MinimapMs);
        yield return new Figure("minimap-cpu-high", "ms/frame", () => high.Value.MinimapMs);
        yield return new Figure("drive-scale-low", "%", () => low.Value.Scale);
        yield return new Figure("drive-scale-high", "%", () => high.Value.Scale);
    }

    static (double, double, double, double) Measure(Quality quality)
    {
        string prefs = Path.Combine(Path.GetTempPath(), "hauler-bench-" + Guid.NewGuid().ToString("N"));
        ScriptedInput.Event[] script = [new(1, ScriptedInput.Kind.KeyDown, Key.Up), new(200, ScriptedInput.Kind.KeyDown, Key.Right)];
        var window = new WindowOptions { Windowed = true, Quality = quality, CapFrameRate = false };
        try
        {
            var host = new HostOptions { Prefs = PreferenceStore.Open(prefs), Theme = EngineContent.Theme, AdTips = EngineContent.AdTips, NoAds = true, Script = script };
            using var session = DesktopSession.Open(GameScenes.CreateRegistry(), host, window, out _);
            if (session == null)
                return (-1, -1, -1, -1);
            session.Engine.LoadScene(SceneIds.Driving);
            for (int i = 0; i < WarmUp; i++)
                session.Frame(1f / 60f);
            double cpu = ProcessCpu.Milliseconds();
            var clock = Stopwatch.StartNew();
            for (int i = 0; i < Frames; i++)
                session.Frame(1f / 60f);
            double seconds = clock.Elapsed.TotalSeconds;
            double cpuMs = (ProcessCpu.Milliseconds() - cpu) / Frames;
            double scale = session.Engine.Services.Render.DrawnScale * 100.0;
            return (Frames / seconds, cpuMs, MinimapShare(session), scale);
        }
        finally
        {
            if (Directory.Exists(prefs))
                Directory.Delete(prefs, true);
        }
    }

    static double MinimapShare(DesktopSession session)
    {
        var toggle = GameObject.FindObjectOfType<MinimapToggle>()!;
        double on = 0, off = 0;
        for (int b = 0; b < Blocks; b++)
        {
            toggle.ToggleMinimap();
            // The first frame after a toggle is left out: it is when the camera's drawing starts or stops.
            session.Frame(1f / 60f);
            double cpu = ProcessCpu.Milliseconds();
            for (int i = 0; i < BlockFrames; i++)
                session.Frame(1f / 60f);
            double ms = ProcessCpu.Milliseconds() - cpu;
            if (toggle.minimapView.ActiveSelf)
                on += ms;
            else
                off += ms;
        }
        return (on - off) / (Blocks / 2 * BlockFrames);
    }
}
