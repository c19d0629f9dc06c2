using Hauler.Platform.Headless;
using Raylib_cs;

namespace Hauler.Platform.Desktop;

/// <summary>A window with the engine wired to it: renderer, input, audio and resolution requests.</summary>
public sealed class DesktopSession : IDisposable
{
    readonly bool ownsStore;
    readonly UiFonts fonts;
    readonly DesktopInput devices;

    DesktopSession(DesktopWindow window, Engine engine, DesktopRenderer renderer, DesktopAudio audio, PreferenceStore? store, UiFonts fonts, DesktopInput devices)
    {
        this.fonts = fonts;
        this.devices = devices;
        Window = window;
        Engine = engine;
        Renderer = renderer;
        Audio = audio;
        Store = store;
        ownsStore = store != null;
    }

    public DesktopWindow Window { get; }
    public Engine Engine { get; }
    public DesktopRenderer Renderer { get; }
    public DesktopAudio Audio { get; }
    public PreferenceStore? Store { get; }

    public bool QuitRequested => Engine.Input.QuitRequested || Engine.QuitRequested;

    /// <summary>Opens the window and wires an engine to it, or returns null with the reason.</summary>
    /// <param name="store">The preference store to use; null opens the one of the options' folder.</param>
    public static DesktopSession? Open(LaunchOptions options, SceneRegistry registry, out string error,
        IReadOnlyList<ScriptedInput.Event>? script = null, bool capFrameRate = true, PreferenceStore? store = null)
    {
        var window = DesktopWindow.Open(options, capFrameRate, out error);
        if (window == null)
            return null;
        PreferenceStore? owned = null;
        if (store == null)
        {
            owned = PreferenceStore.Open(options.PrefsDir ?? PreferenceStore.DefaultFolder());
            Prefs.Current = owned;
        }
        var devices = new DesktopInput(options.Touch);
        IInputSource source = devices;
        if (script is { Count: > 0 })
        {
            var scripted = new ScriptedInput();
            scripted.Schedule(script);
            source = new PlaybackInput(devices, scripted);
        }
        var engine = new Engine(registry, new InputModel(source));
        DesktopRenderer renderer;
        try
        {
            renderer = new DesktopRenderer(engine, window);
        }
        catch (InvalidOperationException e)
        {
            window.Dispose();
            owned?.Dispose();
            error = $"the graphics driver cannot draw the scene: {e.Message}";
            return null;
        }
        var audio = new DesktopAudio(engine);
        engine.Renderer = renderer;
        engine.Subsystems.Add(renderer);
        engine.Subsystems.Add(audio);
        engine.Subsystems.Add(new SceneLook());
        Screen.ResolutionHandler = window.SetResolution;
        var fonts = new UiFonts();
        UiOverlay.Install(engine, fonts).Textures = DesktopRenderer.TextureOf;
        Ads.OverlayFactory = ads => new AdCardOverlay(ads, () => fonts.Shared);
        InGameShareSheet.OverlayFactory = sheet => new ShareSheetOverlay(sheet, fonts);
        return new DesktopSession(window, engine, renderer, audio, owned, fonts, devices);
    }

    /// <summary>One frame: the full-screen keys read last frame, window changes, then the engine's frame.</summary>
    public void Frame(float dt)
    {
        if (devices.TakeFullScreenRequest())
            Window.ToggleFullScreen();
        Window.Refresh();
        Engine.Frame(dt);
    }

    public void Dispose()
    {
        Screen.ResolutionHandler = null;
        Ads.OverlayFactory = null;
        InGameShareSheet.OverlayFactory = null;
        Renderer.Dispose();
        fonts.Dispose();
        Audio.Dispose();
        Window.Dispose();
        if (ownsStore)
            Store!.Dispose();
    }

    /// <summary>Each scene starts from the default sky, fog and ambient light.</summary>
    sealed class SceneLook : ISubsystem
    {
        public void LateFrame() { }
        public void SceneUnloaded() => RenderSettings.Reset();
    }
}
