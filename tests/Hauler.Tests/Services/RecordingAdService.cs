/*
 * Turns each request into a line of text in one shared list, in call order, so a test can compare
 * a whole sequence at once. It shows nothing and runs no callback itself.
 */
using Hauler.Platform;

namespace Hauler.Tests.Services;

/// <summary>An ad service that writes down what it was asked, with availability set by the test.</summary>
public sealed class RecordingAdService : IAdService
{
    public readonly List<string> calls = new();
    public readonly List<Action<bool>> rewardedCallbacks = new();
    public bool interstitialReady;
    public bool rewardedReady;

    public void SetConsent(bool granted) => calls.Add($"SetConsent({granted})");
    public void SetConsumerPrivacyConsent(bool granted) => calls.Add($"SetConsumerPrivacyConsent({granted})");
    public void Initialize() => calls.Add("Initialize");
    /// <summary>
    /// The text tells whether a callback came with the request; the callback itself is not kept.
    /// </summary>
    public void ShowInterstitial(Action? closed = null) => calls.Add(closed == null ? "ShowInterstitial" : "ShowInterstitial(callback)");

    public void ShowRewardedVideo(Action<bool> finished)
    {
        calls.Add("ShowRewardedVideo");
        // Kept in request order, so a test can later finish a video with either answer.
        rewardedCallbacks.Add(finished);
    }

    public void ShowBanner(BannerPosition position, BannerKind kind) => calls.Add($"ShowBanner({position}, {kind})");
    public void HideBanner() => calls.Add("HideBanner");
    public bool IsInterstitialAvailable() => interstitialReady;
    public bool IsRewardedVideoAvailable() => rewardedReady;
}
