namespace Hauler.Platform;

/// <summary>The running engine's ad service: one for the whole run, kept across scene loads.</summary>
public static class Ads
{
    public static IAdService Service => Engine.Current.Services.Ads;

    /// <summary>False for a run without ads (<c>--no-ads</c>), which also leaves out the game's own advertising.</summary>
    public static bool Enabled => !Engine.Current.Services.NoAds;

    /// <summary>The player's choice of the tips cards (interstitials and rewarded videos); banners are not cards.</summary>
    public static bool CardsWanted
    {
        get => Engine.Current.Services.AdContext.CardsWanted;
        set => Engine.Current.Services.AdContext.CardsWanted = value;
    }

    /// <summary>A drive begins now: no card for a while, and none while <paramref name="metresPerSecond"/> is
    /// above a walk. It ends when its scene unloads.</summary>
    public static void BeginDrive(Func<float> metresPerSecond) =>
        Engine.Current.Services.AdContext.BeginDrive(Engine.Current.GameTime, metresPerSecond);
}
