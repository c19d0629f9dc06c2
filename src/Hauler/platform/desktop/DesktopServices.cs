namespace Hauler.Platform.Desktop;

/// <summary>The device services of a run with a window: the system's opener, network state and cache folder.</summary>
public static class DesktopServices
{
    public static void Install()
    {
        Device.Opener = new SystemOpener();
        Device.Network = new SystemNetworkState();
        Device.CacheFolder = new UserCacheFolder();
    }
}
