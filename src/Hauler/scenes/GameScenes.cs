using Hauler.Platform;
using Hauler.Shared;
using Hauler.State;

namespace Hauler.Scenes;

/// <summary>
/// The game's scenes under their build indices and names: 0 splash, 1 home menu, 2 driving. Each is built with
/// the player's stored settings applied, so a store changed by hand or by another run holds from its next scene.
/// </summary>
public static class GameScenes
{
    /// <param name="content">What the driving scene holds; by default the game's cargo and missions.</param>
    public static SceneRegistry CreateRegistry(GameContent? content = null)
    {
        var driving = content ?? GameContent.Standard;
        var registry = new SceneRegistry();
        registry.Register(SceneIds.Splash, SceneIds.SplashName, WithSettings(SplashScene.Build));
        registry.Register(SceneIds.Home, SceneIds.HomeName, WithSettings(HomeScene.Build));
        registry.Register(SceneIds.Driving, SceneIds.DrivingName, WithSettings(() => DrivingScene.Build(driving)));
        return registry;
    }

    static Action WithSettings(Action build) => () =>
    {
        PlayerSettings.Apply();
        build();
    };
}
