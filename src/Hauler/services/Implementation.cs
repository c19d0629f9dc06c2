/*
 * Passes ad requests on to the service taken from Ads in Awake, and publishes itself as Instance
 * for callers. Start acts on the scene's flags, and Update keeps the two availability fields
 * current.
 */
using Hauler.Platform;

namespace Hauler.Services;

/// <summary>The one door to ads for the scenes that ask for them: interstitials, rewarded videos, banners.</summary>
public sealed class Implementation : Behaviour
{
    public static Implementation? Instance { get => InstanceOf<Implementation>(); private set => SetInstance(value); }

    public bool showBannerOnStart;
    public bool bannerOnTop;
    public bool showInterstitialOnStart;
    public bool showRewardedVideoOnStart;
    public bool interstitialAvailable;
    public bool rewardedVideoAvailable;

    IAdService ads = null!;
    Action<bool> finished = null!;

    protected override void Awake()
    {
        Instance = this;
        ads = Ads.Service;
        // Made once and handed over with each rewarded video, so no new delegate is needed per
        // request.
        finished = RewardedVideoFinished;
        ads.Initialize();
    }

    protected override void Start()
    {
        // A scene that wants no banner asks for it to be hidden rather than doing nothing;
        // bannerOnTop counts only when showBannerOnStart is set.
        if (!showBannerOnStart)
            HideBanner();
        else if (bannerOnTop)
            ShowBannerTop();
        else
            ShowBannerBottom();
        // The two flags are independent: with both set, the interstitial is requested first and
        // the rewarded video right after.
        if (showInterstitialOnStart)
            ShowInterstitial();
        if (showRewardedVideoOnStart)
            ShowRewardedVideo();
    }

    protected override void Update()
    {
        // Copies of the service's answers, overwritten on each Update, so a value set from
        // elsewhere does not last.
        interstitialAvailable = ads.IsInterstitialAvailable();
        rewardedVideoAvailable = ads.IsRewardedVideoAvailable();
    }

    public void ShowInterstitial() => ads.ShowInterstitial();

    public void ShowRewardedVideo() => ads.ShowRewardedVideo(finished);

    public void ShowBannerTop() => ads.ShowBanner(BannerPosition.Top, BannerKind.FullWidth);

    public void ShowBannerBottom() => ads.ShowBanner(BannerPosition.Bottom, BannerKind.FullWidth);

    public void HideBanner() => ads.HideBanner();

    // No reward comes through here: callers that pay out do so themselves.
    public void RewardedVideoFinished(bool finished) { }
}
