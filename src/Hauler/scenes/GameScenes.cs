using Hauler.Platform;

namespace Hauler.Scenes;

/// <summary>The game's scenes by build index: 0 splash, 1 home menu, 2 driving.</summary>
public static class GameScenes
{
    public const int Splash = 0;
    public const int Home = 1;
    public const int Driving = 2;

    public static SceneRegistry CreateRegistry()
    {
        var registry = new SceneRegistry();
        registry.Register(Splash, "Splash", SplashScene.Build);
        registry.Register(Home, "Home", HomeScene.Build);
        registry.Register(Driving, "Driving", DrivingScene.Build);
        return registry;
    }
}
