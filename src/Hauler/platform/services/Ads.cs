namespace Hauler.Platform;

/// <summary>The running engine's ad service: one for the whole run, kept across scene loads.</summary>
public static class Ads
{
    public static IAdService Service => Engine.Current.Services.Ads;
}
