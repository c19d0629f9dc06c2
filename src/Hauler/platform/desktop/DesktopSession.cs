using System.Diagnostics;
using Hauler.Platform.Jitter;
using Raylib_cs;

namespace Hauler.Platform.Desktop;

/// <summary>A window with the engine wired to it: renderer, input, audio, the cards drawn over the game and resolution requests.</summary>
internal sealed class DesktopSession : IDisposable
{
    readonly UiFonts fonts;
    readonly DesktopInput devices;
    readonly InputRecorder? recorder;
    readonly bool capFrameRate;
    const double FrameTime = 1.0 / 60.0;

    DesktopSession(DesktopWindow window, Engine engine, DesktopRenderer renderer, DesktopAudio audio, UiFonts fonts, DesktopInput devices, InputRecorder? recorder, bool capFrameRate,
        ScriptedInput? script)
    {
        this.capFrameRate = capFrameRate;
        this.fonts = fonts;
        this.devices = devices;
        this.recorder = recorder;
        Script = script;
        Window = window;
        Engine = engine;
        Renderer = renderer;
        Audio = audio;
    }

    public DesktopWindow Window { get; }
    public Engine Engine { get; }
    public DesktopRenderer Renderer { get; }
    public DesktopAudio Audio { get; }

    /// <summary>The input played in place of the devices' when the host gave a script; more can be added as the run goes.</summary>
    public ScriptedInput? Script { get; }

    public bool QuitRequested => Engine.Input.QuitRequested || Engine.QuitRequested;

    /// <summary>Opens the window and wires an engine to it, or returns null with the reason; the run's store and recording are closed then.</summary>
    public static DesktopSession? Open(SceneRegistry registry, HostOptions host, WindowOptions window, out string error)
    {
        var store = host.Prefs ?? new PreferenceStore();
        var screen = new ScreenState();
        var opened = DesktopWindow.Open(window, screen, out error);
        if (opened == null)
        {
            store.Dispose();
            host.Record?.Dispose();
            return null;
        }
        DisplayLoss.Watch(store);
        var opener = new SystemOpener();
        var cache = host.CacheFolder ?? new UserCacheFolder();
        var sheet = new InGameShareSheet(Raylib.SetClipboardText, opener.OpenFolder, cache);
        Engine engine = null!;
        var player = new AdContext();
        var ads = new LocalAdService(() => engine.GameTime, !host.NoAds, new AdPreferences(store), host.AdTips, player) { Log = line => engine.Log(line) };
        var services = new EngineServices
        {
            Prefs = store,
            Ads = ads,
            AdContext = player,
            ShareSheet = sheet,
            Opener = opener,
            Clipboard = Raylib.SetClipboardText,
            Network = new SystemNetworkState(),
            CacheFolder = cache,
            Physics = new JitterPhysics(),
            Screen = screen,
            Theme = host.Theme,
            NoAds = host.NoAds,
            TouchControls = host.TouchControls,
        };
        services.Render.Quality = opened.Quality;
        services.Render.SoftwareRenderer = opened.SoftwareRenderer;
        services.Render.Multisampled = opened.Multisampled;
        screen.ResolutionHandler = opened.SetResolution;
        screen.FullScreenHandler = opened.SetFullScreen;

        var keys = new DesktopInput();
        IInputSource devices = keys;
        ScriptedInput? scripted = null;
        if (host.Script.Count > 0)
        {
            scripted = new ScriptedInput();
            scripted.Schedule(host.Script);
            devices = new PlaybackInput(devices, scripted);
        }
        InputRecorder? recorder = null;
        if (host.Record != null)
            devices = recorder = new InputRecorder(devices, host.Record);
        engine = new Engine(registry, services, devices);
        DesktopRenderer renderer;
        try
        {
            renderer = new DesktopRenderer(engine, opened);
        }
        catch (InvalidOperationException e)
        {
            opened.Dispose();
            store.Dispose();
            recorder?.Dispose();
            error = $"the graphics driver cannot draw the scene: {e.Message}";
            return null;
        }
        var audio = new DesktopAudio(engine);
        engine.Renderer = renderer;
        engine.Subsystems.Add(renderer);
        engine.Subsystems.Add(audio);
        var fonts = new UiFonts();
        UiOverlay.Install(engine, fonts).Textures = renderer.TextureOf;
        engine.InputLayers.Add(sheet);
        engine.Overlays.Add(new ShareSheetOverlay(sheet, fonts, host.Theme, engine.Services));
        _ = new AdDriver(engine, ads, new AdCardOverlay(ads, () => fonts.Shared, host.Theme));
        return new DesktopSession(opened, engine, renderer, audio, fonts, keys, recorder, window.CapFrameRate, scripted);
    }

    /// <summary>One frame: the full-screen keys read last frame, window changes, then the engine's frame.</summary>
    public void Frame(float dt)
    {
        long start = Stopwatch.GetTimestamp();
        if (devices.TakeFullScreenRequest())
            Window.ToggleFullScreen();
        Window.Refresh();
        Engine.Frame(dt);
        double busy = Stopwatch.GetElapsedTime(start).TotalSeconds;
        Renderer.NoteFrame(busy);
        // The frame's own pacing rather than raylib's, which would hide how long the frame's work took.
        if (capFrameRate && busy < FrameTime)
            Raylib.WaitTime(FrameTime - busy);
    }

    /// <summary>Closes the window and writes what is pending to the run's store and recording.</summary>
    public void Dispose()
    {
        recorder?.Dispose();
        Renderer.Dispose();
        fonts.Dispose();
        Audio.Dispose();
        Window.Dispose();
        Engine.Services.Prefs.Dispose();
    }
}
