/*
 * Turns a command line into one run of the game and an exit code. Main runs everything inside the
 * crash guard, so an exception that escapes Run is reported and ends in exit code 70. Run first
 * checks the options and opens the recording, giving 2 for a command line it rejects, and only
 * then builds the host options and hands them to the headless or the windowed runner. Both runners
 * prepare the map data, arm the forced crash, load the start scene, step frames and write the dump
 * while their engine is still open. Output that cannot be written, or a window that cannot be
 * opened, gives 1.
 */
using System.Diagnostics;
using Hauler.Platform;
using Hauler.Platform.Desktop;
using Hauler.Platform.Headless;
using Hauler.Scenes;
using Hauler.Scenes.Interface;
using Hauler.Scenes.Map;
using Hauler.Shared;
using Hauler.State;
using Hauler.Truck;

namespace Hauler;

/// <summary>Reads the command line, builds the host it asks for (a window, or none) with the game's content, and runs it.</summary>
public static class Program
{
    public static int Main(string[] args) => CrashReport.Guard(() => Run(args));

    static int Run(string[] args)
    {
        var registry = GameScenes.CreateRegistry();
        LaunchOptions options;
        int scene;
        IReadOnlyList<ScriptedInput.Event> script = [];
        RecordingWriter? record = null;
        try
        {
            options = LaunchOptions.Parse(args);
            // Parsing has already gone through the whole line, so an unknown option beside --help
            // still ends in 2. The scene is resolved later, so --help with a scene that does not
            // exist prints the usage and returns 0.
            if (options.Help)
            {
                Console.WriteLine(LaunchOptions.Usage);
                return 0;
            }
            if (options.ShowVersion)
            {
                Console.WriteLine($"Hauler {GameVersion.Text}");
                return 0;
            }
            if (options.IconFile is { } iconFile)
                return IconFile.Write(iconFile);
            scene = options.ResolveScene(registry);
            if (options.InputFile is { } file)
                script = InputScript.Parse(file);
            if (options.Headless && options.Screenshot != null)
                throw new LaunchOptionsException("--screenshot needs a window (not --headless)");
            if (options.Screenshot != null && options.Frames == null)
                throw new LaunchOptionsException("--screenshot needs --frames N: the picture is of the run's last frame");
            // Kept last because opening the file empties an existing one: a command line refused
            // by a check above leaves an earlier recording intact.
            if (options.RecordFile is { } recordFile)
                record = OpenRecording(recordFile);
        }
        catch (Exception e) when (e is LaunchOptionsException or InputScriptException)
        {
            // Only these two exception types mean a bad command line or script; others pass
            // through to the crash guard.
            Console.Error.WriteLine($"hauler: {e.Message}");
            return 2;
        }
        // The preference store is opened only here, so a rejected command line, --help or
        // --version never touches it.
        var host = new HostOptions
        {
            Prefs = PreferenceStore.Open(options.PrefsDir ?? PreferenceStore.DefaultFolder()),
            Theme = EngineContent.Theme,
            AdTips = EngineContent.AdTips,
            NoAds = options.NoAds,
            TouchControls = options.Touch,
            Script = script,
            Record = record,
        };
        int code = options.Headless ? RunHeadless(registry, scene, host, options) : RunWindowed(registry, scene, host, options);
        // Read after the runner has returned and disposed its host. A failed recording turns even
        // a successful run into exit code 1.
        if (record?.Failure is { } failure)
        {
            Console.Error.WriteLine($"hauler: the recording '{Printable.Of(options.RecordFile, Printable.PathLength)}' could not be written: {failure}");
            return 1;
        }
        return code;
    }

    static int RunHeadless(SceneRegistry registry, int scene, HostOptions host, LaunchOptions options)
    {
        using var headless = new HeadlessHost(registry, options.FixedDt ?? 1f / 60f, host);
        MapData.Prepare();
        headless.Engine.Strict = false;
        ForcedCrash.ArmFromEnvironment(headless.Engine);
        headless.Engine.LoadScene(scene);
        // Without --fixed-dt the steps are 1/60 s and the run is asked to keep real time; with
        // --fixed-dt 0.02 each step is 0.02 s and it is not.
        headless.Run(options.Frames, realTime: options.FixedDt == null);
        return WriteDump(headless.Engine, options) ? 0 : 1;
    }

    /// <summary>Runs the game in a window until it is closed, or for <c>--frames</c> frames.</summary>
    static int RunWindowed(SceneRegistry registry, int scene, HostOptions host, LaunchOptions options)
    {
        // The command line wins for this run; otherwise the window opens as the player last set it.
        var store = host.Prefs!;
        // --windowed can only force a window: without it, a stored 1 still opens one. Quality.Auto
        // counts as no choice on the command line and falls back to the stored setting.
        var window = new WindowOptions
        {
            Windowed = options.Windowed || store.GetInt(PrefKeys.Windowed) == 1,
            Quality = options.Quality != Quality.Auto ? options.Quality : PlayerSettings.QualityOf(store.GetInt(PrefKeys.Quality)),
            Icon = TruckIcon.Draw(TruckIcon.WindowSize),
        };
        using var session = DesktopSession.Open(registry, host, window, out string error);
        if (session == null)
        {
            Console.Error.WriteLine($"hauler: {error}");
            return 1;
        }
        MapData.Prepare();
        ForcedCrash.ArmFromEnvironment(session.Engine);
        session.Engine.LoadScene(scene);
        var clock = Stopwatch.StartNew();
        double last = 0;
        // With no --frames the pattern does not match and the loop runs until quit is requested;
        // with --frames 3 it runs frames 0, 1 and 2.
        for (int frame = 0; options.Frames is not { } n || frame < n; frame++)
        {
            double now = clock.Elapsed.TotalSeconds;
            // Frame 0 has no predecessor to measure from, so it takes 1/60 s. If it starts at
            // 0.002 s and frame 1 at 0.020 s, frame 1 gets 0.018 s.
            float dt = options.FixedDt ?? (frame == 0 ? 1f / 60f : (float)(now - last));
            last = now;
            // Must be set before the frame is drawn: with --frames 10 that is frame 9. A run quit
            // earlier never sets it, which the check after the loop reports.
            if (options.Screenshot != null && options.Frames is { } total && frame == total - 1)
                session.Renderer.ScreenshotPath = options.Screenshot;
            session.Frame(dt);
            // After the first frame, which it would only slow; launched into the road itself, it would only compete
            // with the real entry.
            if (frame == 0 && scene != SceneIds.Driving)
                DrivingWarmUp.Start();
            if (session.QuitRequested)
                break;
        }
        // A failed dump returns first, so a missing screenshot is then not reported as well.
        if (!WriteDump(session.Engine, options))
            return 1;
        if (options.Screenshot != null && !session.Renderer.ScreenshotWritten)
        {
            string why = session.Renderer.ScreenshotFailure ?? "the run ended before its last frame";
            Console.Error.WriteLine($"hauler: the screenshot '{Printable.Of(options.Screenshot, Printable.PathLength)}' was not written: {why}");
            return 1;
        }
        return 0;
    }

    /// <summary>Only a regular file is written: a FIFO would wait for a reader, and a device takes what it is given.</summary>
    static RecordingWriter OpenRecording(string path)
    {
        string shown = Printable.Of(path, Printable.PathLength);
        if (!FileKind.IsRegular(path))
            throw new LaunchOptionsException($"--record: cannot write '{shown}': not a regular file");
        try
        {
            // Failures to open are rethrown as a launch error, so Run prints one line and returns
            // 2 instead of leaving a crash report.
            return new RecordingWriter(new StreamWriter(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new LaunchOptionsException($"--record: cannot write '{shown}': {Printable.Of(e.Message, Printable.PathLength)}");
        }
    }

    /// <summary>The state dump of <c>--dump</c>, if asked for; false with a line on the error stream when it cannot be written.</summary>
    static bool WriteDump(Engine engine, LaunchOptions options)
    {
        // No --dump counts as success, so callers treat false purely as a failed write.
        if (options.Dump is not { } path)
            return true;
        try
        {
            StateDump.Write(engine, path, TruckDump.Write);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"hauler: the dump '{Printable.Of(path, Printable.PathLength)}' could not be written: {Printable.Of(e.Message, Printable.PathLength)}");
            return false;
        }
    }
}
