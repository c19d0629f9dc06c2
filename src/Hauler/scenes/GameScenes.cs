using Hauler.Platform;
using Hauler.Shared;

namespace Hauler.Scenes;

/// <summary>The game's scenes under their build indices and names: 0 splash, 1 home menu, 2 driving.</summary>
public static class GameScenes
{
    public static SceneRegistry CreateRegistry()
    {
        var registry = new SceneRegistry();
        registry.Register(SceneIds.Splash, SceneIds.SplashName, SplashScene.Build);
        registry.Register(SceneIds.Home, SceneIds.HomeName, HomeScene.Build);
        registry.Register(SceneIds.Driving, SceneIds.DrivingName, DrivingScene.Build);
        return registry;
    }
}
