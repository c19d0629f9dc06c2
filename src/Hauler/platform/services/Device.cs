namespace Hauler.Platform;

/// <summary>The running engine's device services (share sheet, opener, network state, cache folder); they outlive scenes.</summary>
public static class Device
{
    static EngineServices Services => Engine.Current.Services;

    public static IShareSheet ShareSheet => Services.ShareSheet;

    public static NetworkReachability Reachability => Services.Network.Reachability;

    public static void OpenUrl(string address) => Services.Opener.Open(address);

    public static string TemporaryCachePath => Services.CacheFolder.Path;
}
