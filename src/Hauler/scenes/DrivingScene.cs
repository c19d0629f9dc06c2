using Hauler.Platform;

namespace Hauler.Scenes;

public static class DrivingScene
{
    public static void Build() => new GameObject("Ground");
}
