namespace Hauler.Platform;

/// <summary>The running engine's device services (share sheet, opener, clipboard, network state, cache folder); they outlive scenes.</summary>
public static class Device
{
    static EngineServices Services => Engine.Current.Services;

    public static IShareSheet ShareSheet => Services.ShareSheet;

    public static NetworkReachability Reachability => Services.Network.Reachability;

    public static OpenAttempt OpenUrl(string address) => Services.Opener.Open(address);

    /// <summary>Puts a text on the system's clipboard.</summary>
    public static void CopyText(string text) => Services.Clipboard(text);

    public static string TemporaryCachePath => Services.CacheFolder.Path;
}
