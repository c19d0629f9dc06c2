using Hauler.Platform;

namespace Hauler.Scenes;

public static class SplashScene
{
    public static void Build() => new GameObject("Splash").AddComponent<SceneAdvance>().next = GameScenes.Home;
}
