using Raylib_cs;

namespace Hauler.Platform.Desktop;

/// <summary>
/// The device services of a run with a window: the system's opener, network state and cache folder, and the share
/// sheet drawn over the game (the window's session gives it its look).
/// </summary>
public static class DesktopServices
{
    public static void Install()
    {
        var opener = new SystemOpener();
        Device.Opener = opener;
        Device.ShareSheet = new InGameShareSheet(Raylib.SetClipboardText, opener.OpenFolder);
        Device.Network = new SystemNetworkState();
        Device.CacheFolder = new UserCacheFolder();
    }
}
