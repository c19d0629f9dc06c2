/*
 * Checks the timing and dropping rules of the local ad service without a host or real time. The
 * service reads the clock through a delegate over a field, so a test moves time by assigning that
 * field and then asks, shows, ticks or closes. Consent and the tip index go through a preference
 * store, and drive state through a context object; both are shared with the service. Loading
 * counts from Initialize: a banner takes two seconds, an interstitial three and a rewarded video
 * four.
 */
using Hauler.Platform;

namespace Hauler.Tests.Services;

public class LocalAdServiceTests
{
    static readonly string[] Tips = ["Fill up.", "Mind the bends.", "Press C."];

    readonly PreferenceStore store = new();
    readonly AdContext player = new();
    /// <summary>
    /// The service's clock, in seconds. It starts at 0, so after Started the loading times are also
    /// the readings at which ads become ready.
    /// </summary>
    double now;

    /// <summary>
    /// Returns a service that is not yet initialised. Only a null list falls back to the default
    /// tips; an empty one is passed on as it is.
    /// </summary>
    LocalAdService New(bool enabled = true, IReadOnlyList<string>? tips = null) =>
        new(() => now, enabled, new AdPreferences(store), tips ?? Tips, player);

    LocalAdService Started(bool enabled = true)
    {
        var ads = New(enabled);
        ads.Initialize();
        return ads;
    }

    [Fact]
    public void NothingIsReady_BeforeInitialiseOrWhileLoading_AndRequestsAreDropped()
    {
        var ads = New();
        now = 100;
        Assert.False(ads.IsInterstitialAvailable());
        ads.ShowInterstitial();
        ads.ShowBanner(BannerPosition.Top, BannerKind.FullWidth);
        Assert.Null(ads.Card);

        ads.Initialize();
        now = 102.5;
        Assert.False(ads.IsInterstitialAvailable());
        ads.ShowInterstitial();
        Assert.Null(ads.Card);
        // At 102.5 a banner has had its two seconds, so its absence shows that the request made
        // before Initialize was dropped, not kept.
        Assert.Null(ads.Banner);

        now = 103;
        Assert.True(ads.IsInterstitialAvailable());
        ads.ShowInterstitial();
        Assert.Equal(AdCardKind.Interstitial, ads.Card?.Kind);
    }

    [Fact]
    public void Consent_IsKeptInTheServicesOwnKeys()
    {
        var ads = New();
        ads.SetConsent(true);
        // False is stored as a written 0, which HasKey tells apart from an answer never given.
        ads.SetConsumerPrivacyConsent(false);
        Assert.Equal(1, store.GetInt(AdPreferences.ConsentKey));
        Assert.Equal(0, store.GetInt(AdPreferences.PrivacyConsentKey));
        Assert.True(store.HasKey(AdPreferences.PrivacyConsentKey));
    }

    [Fact]
    public void LaterInitialiseCalls_DoNotRestartLoading()
    {
        var ads = Started();
        now = 2.9;
        // Were loading restarted here, the interstitial would be ready at 5.9 instead of 3.
        ads.Initialize();
        now = 3;
        Assert.True(ads.IsInterstitialAvailable());
    }

    [Fact]
    public void OneCardOfEitherKind_InAnyFourMinutes_ClosingByKeyAtOnce_AndByItsControlAfterASecond()
    {
        var ads = Started();
        now = 10;
        int closed = 0;
        ads.ShowInterstitial(() => closed++);
        // Close is the card's own control and is ignored for the first second: 0.9 after opening
        // it does nothing, at 1.0 it works. The second Close finds no card and must not run the
        // callback again.
        now = 10.9;
        ads.Close();
        Assert.NotNull(ads.Card);
        now = 11;
        ads.Close();
        ads.Close();
        Assert.Null(ads.Card);
        Assert.Equal(1, closed);

        var results = new List<bool>();
        // The four minutes run from the card's opening at 10, not its closing at 11, so 249.9 is
        // too early and 250 is allowed. Interstitials and rewarded videos share this wait.
        now = 249.9;
        Assert.False(ads.IsInterstitialAvailable() || ads.IsRewardedVideoAvailable());
        ads.ShowRewardedVideo(results.Add);
        ads.ShowInterstitial();
        Assert.Null(ads.Card);
        now = 250;
        ads.ShowRewardedVideo(results.Add);
        Assert.Equal(AdCardKind.RewardedVideo, ads.Card?.Kind);
        // Dismiss, unlike Close, works at once, and an unfinished video reports false.
        ads.Dismiss();
        Assert.Null(ads.Card);
        Assert.Equal([false], results);
        // The video opened at 250 started a new wait, which ends at 490.
        now = 489.9;
        ads.ShowInterstitial();
        Assert.Null(ads.Card);
    }

    /// <summary>A card asked for early in a drive, while moving, or with cards turned off is dropped, not kept for later.</summary>
    [Theory]
    [InlineData(179.9, 0f, true, false)]
    [InlineData(180.0, 0f, true, true)]
    [InlineData(300.0, 1.6f, true, false)]
    [InlineData(300.0, -1.6f, true, false)] // backing up is moving too
    [InlineData(300.0, 1.5f, true, true)]   // a walk
    [InlineData(300.0, float.NaN, true, true)]
    [InlineData(300.0, 0f, false, false)]
    public void TheDriveItsSpeedAndTheSetting_HoldCardsBack(double intoDrive, float speed, bool wanted, bool shown)
    {
        var ads = Started();
        // Long past loading, so that only the drive, the speed and the setting can hold a card
        // back.
        now = 1000;
        // The delegate reads the parameter itself, so setting speed to 0 further down changes what
        // the service sees.
        player.BeginDrive(now, () => speed);
        player.CardsWanted = wanted;
        now += intoDrive;
        Assert.Equal(shown, ads.IsInterstitialAvailable());
        ads.ShowInterstitial();
        Assert.Equal(shown, ads.Card != null);
        if (shown)
            return;
        // Lifts all three holds. The tick then shows nothing, which proves the request was not
        // queued, and an ad is still available, so a refused request does not start the
        // four-minute wait.
        speed = 0f;
        player.CardsWanted = true;
        player.EndDrive();
        ads.Tick();
        Assert.Null(ads.Card);
        Assert.True(ads.IsInterstitialAvailable());
    }

    [Theory]
    [InlineData(0.1, true, false)]   // skipped by the close key at once
    [InlineData(4.9, true, false)]
    [InlineData(5.0, false, true)]   // played to its end: closes by itself
    [InlineData(30.0, false, true)]
    public void RewardedVideo_ReportsWatchedOrSkipped_ExactlyOnce(double after, bool playerCloses, bool watched)
    {
        var ads = Started();
        now = 4;
        var results = new List<bool>();
        ads.ShowRewardedVideo(results.Add);
        now = 4 + after;
        if (playerCloses)
            ads.Dismiss();
        // The first tick ends a video that has run five seconds or more, even when it comes late,
        // as at 30. The further tick and Close must not report a second time.
        ads.Tick();
        ads.Tick();
        ads.Close();
        Assert.Null(ads.Card);
        Assert.Equal([watched], results);
    }

    [Fact]
    public void RewardedVideo_NotReady_NeverCallsBack_AndAnotherLoadsAfterOne()
    {
        var ads = Started();
        var results = new List<bool>();
        // Just short of the four seconds a rewarded video needs. The callback of this dropped
        // request is never run, which is why one result is found at the end.
        now = 3.9;
        ads.ShowRewardedVideo(results.Add);
        Assert.Null(ads.Card);
        now = 4;
        ads.ShowRewardedVideo(results.Add);
        // A request made while a card is up neither replaces it nor waits behind it.
        ads.ShowInterstitial();
        Assert.Equal(AdCardKind.RewardedVideo, ads.Card?.Kind);
        now = 9;
        ads.Tick();
        Assert.False(ads.IsRewardedVideoAvailable());
        // Counted from the opening at 4, not from the end at 9.
        now = 4 + LocalAdService.CardInterval;
        Assert.True(ads.IsRewardedVideoAvailable());
        Assert.Equal([true], results);
    }

    [Fact]
    public void Banner_ShowsAtItsEdgeOnceLoaded_AndCanBeHiddenAndShownAgain()
    {
        var ads = Started();
        // Unlike a request made before Initialize, one made during loading is kept and takes
        // effect at two seconds.
        ads.ShowBanner(BannerPosition.Bottom, BannerKind.FullWidth);
        Assert.Null(ads.Banner);
        now = 2;
        Assert.Equal(BannerPosition.Bottom, ads.Banner);
        ads.HideBanner();
        Assert.Null(ads.Banner);
        ads.ShowBanner(BannerPosition.Top, BannerKind.Adaptive);
        Assert.Equal(BannerPosition.Top, ads.Banner);
        Assert.Equal(BannerKind.Adaptive, ads.BannerKind);
    }

    [Fact]
    public void NoAds_AcceptsEveryCall_AndShowsNothing()
    {
        var ads = Started(enabled: false);
        // Late enough for everything to have loaded, had ads been enabled.
        now = 1000;
        var results = new List<bool>();
        ads.ShowInterstitial();
        ads.ShowRewardedVideo(results.Add);
        ads.ShowBanner(BannerPosition.Top, BannerKind.FullWidth);
        Assert.False(ads.IsInterstitialAvailable() || ads.IsRewardedVideoAvailable());
        Assert.Null(ads.Card);
        Assert.Null(ads.Banner);
        Assert.Empty(results);
    }

    [Fact]
    public void FailingCallback_IsLogged_AndTheCardStillCloses()
    {
        var log = new List<string>();
        var ads = Started();
        ads.Log = log.Add;
        now = 10;
        // The throwing callback must not escape Dismiss or leave the card up; it leaves one line
        // in the log.
        ads.ShowInterstitial(() => throw new InvalidOperationException("boom"));
        ads.Dismiss();
        Assert.Null(ads.Card);
        Assert.Single(log);
    }

    [Fact]
    public void Tips_RotateAcrossCards_EvenFromABadStoredIndex()
    {
        // In C#, -7 % 3 is -1, which is no valid index, so the service must bring a stored value
        // into range. Three cards then have to show three different tips.
        store.SetInt(AdPreferences.TipIndexKey, -7);
        var ads = Started();
        var seen = new HashSet<string>();
        for (int i = 0; i < Tips.Length; i++)
        {
            // One full interval per card, which clears both the loading time and the wait since
            // the card before.
            now += LocalAdService.CardInterval;
            ads.ShowInterstitial();
            seen.Add(ads.Card!.Tip);
            ads.Dismiss();
        }
        Assert.Equal(Tips.Length, seen.Count);
    }

    [Fact]
    public void WithNoTipsGiven_ACardStillOpensAndCloses()
    {
        // A rotation over an empty list would divide by zero, so the service has to give an empty
        // tip instead.
        var ads = New(tips: []);
        ads.Initialize();
        now = 10;
        ads.ShowInterstitial();
        Assert.Equal("", ads.Card!.Tip);
        now = 11;
        ads.Close();
        Assert.Null(ads.Card);
    }
}
