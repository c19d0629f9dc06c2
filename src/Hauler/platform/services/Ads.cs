namespace Hauler.Platform;

/// <summary>The running engine's ad service: one for the whole run, kept across scene loads.</summary>
public static class Ads
{
    public static IAdService Service => Engine.Current.Services.Ads;

    /// <summary>False for a run without ads (<c>--no-ads</c>), which also leaves out the game's own advertising.</summary>
    public static bool Enabled => !Engine.Current.Services.NoAds;
}
