namespace Hauler.Platform;

/// <summary>
/// The device services game code reaches; they outlive scenes. Hosts install their own: headless runs use
/// stand-ins that record what was asked.
/// </summary>
public static class Device
{
    public static IShareSheet ShareSheet { get; set; } = new Headless.RecordingShareSheet();
    public static IAddressOpener Opener { get; set; } = new Headless.RecordingAddressOpener();
    public static INetworkState Network { get; set; } = new Headless.FixedNetworkState();
    public static ICacheFolder CacheFolder { get; set; } = new Headless.TempCacheFolder();

    public static NetworkReachability Reachability => Network.Reachability;

    public static void OpenUrl(string address) => Opener.Open(address);

    public static string TemporaryCachePath => CacheFolder.Path;
}
