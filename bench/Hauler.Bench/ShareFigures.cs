using System.Diagnostics;
using Hauler.Platform;
using Hauler.Platform.Desktop;
using Hauler.Scenes;
using Hauler.Shared;

namespace Hauler.Bench;

/// <summary>
/// What a share costs the game thread in the frame it is taken, on the home menu in a 1280 × 720 window: reading
/// the drawn frame back and encoding it as PNG (medians of several), and the file's size. Needs a display.
/// </summary>
public sealed class ShareFigures : IFigureGroup
{
    const int Shots = 15;

    readonly Lazy<(double ReadMs, double EncodeMs, double Kilobytes)> result = new(Measure);

    public IEnumerable<Figure> Figures()
    {
        yield return new Figure("share-read", "ms", () => result.Value.ReadMs);
        yield return new Figure("share-encode", "ms", () => result.Value.EncodeMs);
        yield return new Figure("share-png", "KB", () => result.Value.Kilobytes);
    }

    static (double, double, double) Measure()
    {
        var registry = GameScenes.CreateRegistry();
        var window = new WindowOptions { Windowed = true, Quality = Quality.Low, CapFrameRate = false };
        var host = new HostOptions { Theme = EngineContent.Theme };
        using var session = DesktopSession.Open(registry, host, window, out string error);
        if (session == null)
        {
            Console.Error.WriteLine($"bench: {error}");
            return (-1, -1, -1);
        }
        session.Engine.LoadScene(SceneIds.Home);
        for (int i = 0; i < 30; i++)
            session.Frame(1f / 60f);
        var reads = new double[Shots];
        var encodes = new double[Shots];
        int bytes = 0;
        var clock = new Stopwatch();
        for (int i = 0; i < Shots; i++)
        {
            var image = new ScreenImage(Screen.Width, Screen.Height);
            session.Renderer.Draw();
            clock.Restart();
            image.ReadPixels();
            reads[i] = clock.Elapsed.TotalMilliseconds;
            session.Renderer.Present();
            clock.Restart();
            bytes = image.EncodeToPng().Length;
            encodes[i] = clock.Elapsed.TotalMilliseconds;
        }
        Array.Sort(reads);
        Array.Sort(encodes);
        return (reads[Shots / 2], encodes[Shots / 2], bytes / 1024.0);
    }
}
