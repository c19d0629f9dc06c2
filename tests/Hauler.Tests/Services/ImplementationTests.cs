/*
 * Drives the ad facade component inside a headless host, against either a recording service or the
 * local one the host supplies when none is given. The recording tests compare the exact order of
 * service calls and check the availability fields after each frame. The local-service tests step
 * real frames until an ad has loaded, show a card, then close it by key, pad, pointer or time. The
 * facade and the service are both reached through statics, so each test loads a fresh host first.
 */
using Hauler.Platform;
using Hauler.Platform.Headless;
using Hauler.Services;

namespace Hauler.Tests.Services;

public class ImplementationTests
{
    /// <summary>
    /// Builds and loads a host whose scene 0 carries the facade. The flags are set after
    /// AddComponent returns, so they come too late for work done at creation but in time for the
    /// scene's start. Scene 1 holds no facade, for tests that leave scene 0.
    /// </summary>
    static HeadlessHost HostWith(Action<Implementation> setFlags, IAdService? ads = null)
    {
        var registry = new SceneRegistry();
        registry.Register(0, "Facade", () => setFlags(new GameObject("Ads").AddComponent<Implementation>()));
        registry.Register(1, "Other", static () => new GameObject("Nothing"));
        var host = new HeadlessHost(registry, ads: ads);
        host.Load(0);
        return host;
    }

    /// <summary>
    /// The banner call comes before the interstitial and the rewarded video. Without a start banner
    /// the facade hides any banner, whatever the top flag says: false with top set still gives
    /// HideBanner.
    /// </summary>
    [Theory]
    [InlineData(false, true, false, false, "Initialize|HideBanner")]
    [InlineData(true, false, false, false, "Initialize|ShowBanner(Bottom, FullWidth)")]
    [InlineData(true, true, false, true, "Initialize|ShowBanner(Top, FullWidth)|ShowRewardedVideo")]
    [InlineData(false, false, true, false, "Initialize|HideBanner|ShowInterstitial")]
    [InlineData(true, true, true, true, "Initialize|ShowBanner(Top, FullWidth)|ShowInterstitial|ShowRewardedVideo")]
    public void SceneStart_FollowsTheFlags_InOrder_AfterInitialisingAtCreation(
        bool banner, bool top, bool interstitial, bool rewarded, string expected)
    {
        var ads = new RecordingAdService();
        HostWith(f =>
        {
            f.showBannerOnStart = banner;
            f.bannerOnTop = top;
            f.showInterstitialOnStart = interstitial;
            f.showRewardedVideoOnStart = rewarded;
        }, ads);
        Assert.Equal(expected, string.Join("|", ads.calls));
    }

    [Fact]
    public void Operations_MakeTheirServiceCalls()
    {
        var ads = new RecordingAdService();
        HostWith(static _ => { }, ads);
        // Drops the calls made while the scene loaded, so the list compared below holds just the
        // five operations.
        ads.calls.Clear();
        var facade = Implementation.Instance!;
        facade.ShowInterstitial();
        facade.ShowRewardedVideo();
        facade.ShowBannerTop();
        facade.ShowBannerBottom();
        facade.HideBanner();
        Assert.Equal(
            ["ShowInterstitial", "ShowRewardedVideo", "ShowBanner(Top, FullWidth)", "ShowBanner(Bottom, FullWidth)", "HideBanner"],
            ads.calls);
        // Runs the facade's own callback with both answers; the test passes if neither throws.
        ads.rewardedCallbacks[0](true);
        ads.rewardedCallbacks[0](false);
    }

    [Fact]
    public void AvailabilityFlags_FollowTheServiceEveryFrame()
    {
        var ads = new RecordingAdService();
        var host = HostWith(static _ => { }, ads);
        var facade = Implementation.Instance!;
        // The facade's fields are copies refreshed by a frame, so each change to the service below
        // needs a step before it can be read here.
        Assert.False(facade.interstitialAvailable || facade.rewardedVideoAvailable);
        ads.rewardedReady = true;
        host.Step();
        Assert.False(facade.interstitialAvailable);
        Assert.True(facade.rewardedVideoAvailable);
        ads.interstitialReady = true;
        ads.rewardedReady = false;
        host.Step();
        Assert.True(facade.interstitialAvailable);
        Assert.False(facade.rewardedVideoAvailable);
    }

    [Fact]
    public void WithTheLocalService_EarlyRequestsAreDropped_AndACardOutlivesASceneLoad()
    {
        var host = HostWith(static f => f.showInterstitialOnStart = true);
        var ads = (LocalAdService)Ads.Service;
        // The scene start asked for an interstitial while none had loaded. The request was
        // dropped, so no card appears now or once loading ends.
        Assert.Null(ads.Card);
        Assert.False(Implementation.Instance!.interstitialAvailable);

        host.StepUntil(() => Implementation.Instance!.interstitialAvailable, 400);
        Implementation.Instance!.ShowInterstitial();
        Assert.NotNull(ads.Card);
        host.Engine.LoadScene(1);
        host.Step();
        // The service belongs to the host rather than to the scene, so the card survives the load
        // of a scene without a facade.
        Assert.Same(ads, Ads.Service);
        Assert.NotNull(ads.Card);
    }

    [Theory]
    [InlineData(Key.Escape, PadButton.None)]
    [InlineData(Key.None, PadButton.B)]
    public void TheCloseKeyOrThePadsB_SkipsTheCardAtOnce(Key key, PadButton pad)
    {
        var host = HostWith(static _ => { });
        var ads = (LocalAdService)Ads.Service;
        host.StepUntil(ads.IsRewardedVideoAvailable, 400);
        var results = new List<bool>();
        ads.ShowRewardedVideo(results.Add);
        host.Step();
        if (key != Key.None)
            host.Input.Tap(key);
        else
            host.Input.PadDown(pad);
        host.Step();
        Assert.Null(ads.Card);
        // Closing before the end reports false, once, and needs no waiting time.
        Assert.Equal([false], results);
    }

    [Fact]
    public void ARewardedVideoLeftAlone_EndsWatched_AfterFiveSeconds()
    {
        var host = HostWith(static _ => { });
        var ads = (LocalAdService)Ads.Service;
        host.StepUntil(ads.IsRewardedVideoAvailable, 400);
        var results = new List<bool>();
        ads.ShowRewardedVideo(results.Add);
        // Frames here are a sixtieth of a second: 299 fall just short of five seconds and 301 are
        // just past it.
        host.Step(299);
        Assert.Empty(results);
        host.Step(2);
        Assert.Equal([true], results);
    }

    [Fact]
    public void AClickOnTheCloseControl_ClosesTheInterstitial_AndTheGameUnderItSeesNoPointer()
    {
        var host = HostWith(static _ => { });
        var ads = (LocalAdService)Ads.Service;
        host.StepUntil(ads.IsInterstitialAvailable, 400);
        ads.ShowInterstitial();
        // The close control does nothing during the card's first second, so 61 frames are run
        // before it is clicked.
        host.Step(61);
        var close = AdCardLayout.CloseControl(Screen.Width, Screen.Height);
        // The layout measures y down from the top and the pointer measures it up from the bottom.
        // On a screen 720 high, a control at 20 with height 40 has its middle at 720 - 40 = 680.
        float x = close.X + close.Width / 2, y = Screen.Height - (close.Y + close.Height / 2);

        // A press away from the control must neither reach the game as a touch nor close the card.
        host.Input.PointerDown(100, 100);
        host.Step();
        Assert.Equal(0, Input.TouchCount);
        host.Input.PointerUp(100, 100);
        host.Step();
        Assert.NotNull(ads.Card);

        host.Input.PointerDown(x, y);
        host.Step();
        host.Input.PointerUp(x, y);
        host.Step();
        Assert.Null(ads.Card);
    }
}
