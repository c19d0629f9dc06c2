using Hauler.Platform;

namespace Hauler.Scenes;

public static class HomeScene
{
    public static void Build() => new GameObject("Home").AddComponent<SceneAdvance>().next = GameScenes.Driving;
}
