/*
 * Turns the launch options into a running session: it resolves the scene and input script, opens
 * the session, loads the scene and steps it frame by frame until the frame count is reached or the
 * session asks to quit. Run returns 0, or 1 when no session opened or a promised screenshot was
 * not written.
 */
using System.Diagnostics;
using Hauler.Platform.Headless;

namespace Hauler.Platform.Desktop;

/// <summary>Runs the game in a window until it is closed, or for <c>--frames</c> frames.</summary>
public static class DesktopHost
{
    /// <param name="store">The preference store the caller opened; null opens the one of the options' folder.</param>
    public static int Run(LaunchOptions options, SceneRegistry registry, PreferenceStore? store = null)
    {
        int scene = options.ResolveScene(registry);
        var script = options.InputFile is { } file ? InputScript.Parse(file) : null;
        using var session = DesktopSession.Open(options, registry, out string error, script, store: store);
        if (session == null)
        {
            Console.Error.WriteLine($"hauler: {error}");
            return 1;
        }
        session.Engine.LoadScene(scene);
        var clock = Stopwatch.StartNew();
        double last = 0;
        for (int frame = 0; options.Frames is not { } n || frame < n; frame++)
        {
            double now = clock.Elapsed.TotalSeconds;
            // A fixed step wins over the clock; the first frame has no earlier one to measure
            // from, so it takes 1/60 s.
            float dt = options.FixedDt ?? (frame == 0 ? 1f / 60f : (float)(now - last));
            last = now;
            // Set before the last frame runs, so that frame can take it: frame 9 of 10.
            if (options.Screenshot != null && options.Frames is { } total && frame == total - 1)
                session.Renderer.ScreenshotPath = options.Screenshot;
            session.Frame(dt);
            if (session.QuitRequested)
                break;
        }
        if (options.Screenshot != null && options.Frames != null && !session.Renderer.ScreenshotWritten)
        {
            Console.Error.WriteLine($"hauler: the screenshot '{options.Screenshot}' was not written");
            return 1;
        }
        return 0;
    }
}
