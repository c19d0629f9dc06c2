using Hauler.Cameras;
using Hauler.Platform;
using Hauler.Platform.Desktop;
using Hauler.Scenes;
using Hauler.Screens;
using Hauler.Shared;
using Hauler.State;

namespace Hauler.Tests.Desktop;

/// <summary>Windows for tests: one scene built by the test, loaded; the game's colours; a store in memory; frames
/// uncapped; shared pictures kept in the test's own folder.</summary>
internal static class Sessions
{
    internal const int SceneIndex = 100;

    public static DesktopSession Open(Action build, Quality quality = Quality.Low, bool windowed = true)
    {
        var registry = new SceneRegistry();
        registry.Register(SceneIndex, "Test", build);
        var host = new HostOptions { Theme = EngineContent.Theme, AdTips = EngineContent.AdTips, CacheFolder = new TestCacheFolder() };
        var window = new WindowOptions { Windowed = windowed, Quality = quality, CapFrameRate = false };
        var session = DesktopSession.Open(registry, host, window, out string error) ?? throw new InvalidOperationException(error);
        session.Engine.Strict = true;
        session.Engine.LoadScene(SceneIndex);
        return session;
    }

    /// <summary>Loads the game's driving scene and runs it until its one-time reload is done and the loading cover has gone.</summary>
    public static void EnterDriving(DesktopSession session)
    {
        session.Engine.LoadScene(SceneIds.Driving);
        for (int i = 0; i < 300 && (Prefs.GetInt(PrefKeys.Loaded) != SmoothFollow.LoadedSettled || PlayUi.Instance!.loadingOverlay.ActiveSelf); i++)
            session.Frame(0.1f);
    }

    /// <summary>
    /// The game's own scenes in a window at low quality, frames uncapped, none loaded yet; past its first run (the
    /// store's seeding done, as the test sets it) unless asked for one.
    /// </summary>
    public static DesktopSession OpenGame(bool noAds = true, PreferenceStore? prefs = null, IReadOnlyList<ScriptedInput.Event>? script = null, bool firstRun = false)
    {
        var host = new HostOptions { Theme = EngineContent.Theme, AdTips = EngineContent.AdTips, NoAds = noAds, Prefs = prefs, Script = script ?? [] };
        var window = new WindowOptions { Quality = Quality.Low, CapFrameRate = false };
        var session = DesktopSession.Open(GameScenes.CreateRegistry(), host, window, out string error) ?? throw new InvalidOperationException(error);
        if (!firstRun)
            Prefs.SetInt(PrefKeys.FirstTimePlay, 1);
        return session;
    }
}
