namespace Hauler.Platform;

/// <summary>
/// Interstitials, rewarded videos and banners shown over the game. Every call returns at once; a request with
/// nothing ready is dropped, never queued.
/// </summary>
public interface IAdService
{
    /// <summary>Consent to personalised ads; recorded before <see cref="Initialize"/>.</summary>
    void SetConsent(bool granted);

    /// <summary>Consent under the consumer-privacy (opt-out of sale) rules; recorded before <see cref="Initialize"/>.</summary>
    void SetConsumerPrivacyConsent(bool granted);

    /// <summary>The first call starts loading ads; later calls do nothing.</summary>
    void Initialize();

    void ShowInterstitial(Action? closed = null);

    /// <summary>When a ready video closes, <paramref name="finished"/> is called once: true if it played to the end.</summary>
    void ShowRewardedVideo(Action<bool> finished);

    void ShowBanner(BannerPosition position, BannerKind kind);

    void HideBanner();

    bool IsInterstitialAvailable();

    bool IsRewardedVideoAvailable();
}
