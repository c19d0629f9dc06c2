namespace Hauler.Shared;

/// <summary>The game's scenes by build index and by name.</summary>
public static class SceneIds
{
    public const int Splash = 0;
    public const int Home = 1;
    public const int Driving = 2;

    public const string SplashName = "Splash";
    public const string HomeName = "Home";
    public const string DrivingName = "Driving";
}
