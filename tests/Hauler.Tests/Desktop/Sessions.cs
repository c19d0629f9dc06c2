using Hauler.Platform;
using Hauler.Platform.Desktop;
using Hauler.Shared;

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
}
