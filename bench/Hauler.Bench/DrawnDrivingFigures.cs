using System.Diagnostics;
using Hauler.Platform;
using Hauler.Platform.Desktop;
using Hauler.Scenes;
using Hauler.Shared;

namespace Hauler.Bench;

/// <summary>
/// The driving scene drawn in a 1280 × 720 window, uncapped, with the truck pulling away through town: frames a
/// second at each quality. Needs a display (run under xvfb-run); without one the figures read −1.
/// </summary>
public sealed class DrawnDrivingFigures : IFigureGroup
{
    const int WarmUp = 120;
    const int Frames = 600;

    public IEnumerable<Figure> Figures()
    {
        yield return new Figure("drive-fps-low", "fps", () => Measure(Quality.Low));
        yield return new Figure("drive-fps-high", "fps", () => Measure(Quality.High));
    }

    static double Measure(Quality quality)
    {
        string prefs = Path.Combine(Path.GetTempPath(), "hauler-bench-" + Guid.NewGuid().ToString("N"));
        ScriptedInput.Event[] script = [new(1, ScriptedInput.Kind.KeyDown, Key.Up), new(200, ScriptedInput.Kind.KeyDown, Key.Right)];
        var window = new WindowOptions { Windowed = true, Quality = quality, CapFrameRate = false };
        try
        {
            var host = new HostOptions { Prefs = PreferenceStore.Open(prefs), Theme = EngineContent.Theme, AdTips = EngineContent.AdTips, NoAds = true, Script = script };
            using var session = DesktopSession.Open(GameScenes.CreateRegistry(), host, window, out _);
            if (session == null)
                return -1;
            session.Engine.LoadScene(SceneIds.Driving);
            for (int i = 0; i < WarmUp; i++)
                session.Frame(1f / 60f);
            var clock = Stopwatch.StartNew();
            for (int i = 0; i < Frames; i++)
                session.Frame(1f / 60f);
            return Frames / clock.Elapsed.TotalSeconds;
        }
        finally
        {
            if (Directory.Exists(prefs))
                Directory.Delete(prefs, true);
        }
    }
}
