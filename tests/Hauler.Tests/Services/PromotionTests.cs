/*
 * Tests the promotion round trip: a trigger counts scene openings in the store, jumps to a
 * promotion when the count reaches its threshold, and the promotion screen later returns to the
 * remembered scene. The first tests use small made-up registries to isolate the trigger and the
 * screen; the later ones run the game's real home scene. The count and the remembered scene name
 * live in the host's store, so they carry over from one load to the next. A jump asked for by the
 * trigger is pending until the next step.
 */
using Hauler.Platform;
using Hauler.Platform.Headless;
using Hauler.Scenes;
using Hauler.Scenes.Interface;
using Hauler.Services;
using Hauler.Shared;
using Hauler.State;

namespace Hauler.Tests.Services;

public class PromotionTests
{
    const string PromotedId = "com.example.digger";

    // 0 a road that carries the trigger, 1 the promotion screen (where the trigger jumps), 2 another scene.
    static HeadlessHost Host(int threshold)
    {
        var registry = new SceneRegistry();
        registry.Register(0, "Road", () => new GameObject("Trigger").AddComponent<PromotionTrigger>().scenesBeforePromotion = threshold);
        registry.Register(1, "Promotion", static () => new GameObject("Screen").AddComponent<GamePromotion>().promotedAppId = PromotedId);
        registry.Register(2, "Garage", static () => new GameObject("Nothing"));
        return new HeadlessHost(registry);
    }

    /// <summary>Opens the road as many times as asked; the openings on which it went to the promotion.</summary>
    static List<int> Openings(HeadlessHost host, int count)
    {
        var promoted = new List<int>();
        for (int opening = 1; opening <= count; opening++)
        {
            host.Load(0);
            // A pending load right after opening means the trigger has fired. The step completes
            // it, so that the next opening starts from the promotion screen.
            if (host.Engine.LoadPending)
            {
                promoted.Add(opening);
                host.Step();
                Assert.Equal(1, host.Engine.Scene.BuildIndex);
            }
        }
        return promoted;
    }

    /// <summary>
    /// With threshold 3 the count goes 1, 2, 3, promotes and drops to 0, so seven openings promote
    /// on 3 and 6 and leave 1. The count must equal the threshold: starting from 5 it goes 6 to 9
    /// and never matches, and zero or less cannot be reached at all.
    /// </summary>
    [Theory]
    [InlineData(3, null, 7, new[] { 3, 6 }, 1)]
    [InlineData(1, null, 3, new[] { 1, 2, 3 }, 0)]
    [InlineData(0, null, 4, new int[0], 4)]
    [InlineData(-2, null, 4, new int[0], 4)]
    [InlineData(3, 5, 4, new int[0], 9)] // a count already past the threshold never brings it again
    [InlineData(3, 2, 1, new[] { 1 }, 0)]
    public void TheTrigger_PromotesOnTheOpeningThatReachesTheThreshold_ThenCountsAgainFromZero(
        int threshold, int? stored, int openings, int[] promoted, int countAfter)
    {
        using var host = Host(threshold);
        if (stored is { } count)
            host.Store.SetInt(PrefKeys.OpenSceneCountBeforePromotion, count);
        Assert.Equal(promoted, Openings(host, openings));
        Assert.Equal(countAfter, host.Store.GetInt(PrefKeys.OpenSceneCountBeforePromotion));
        // The scene to return to is written only when a promotion starts, so without one the key
        // still reads as empty.
        Assert.Equal(promoted.Length > 0 ? "Road" : "", host.Store.GetString(PrefKeys.SavedSceneBeforePromotion));
    }

    [Fact]
    public void OpenPromotion_AsksForTheStorePage_AndGoesBackInTheSameCall()
    {
        using var host = Host(1);
        host.Load(0);
        host.Step();
        var promotion = GameObject.FindObjectOfType<GamePromotion>()!;
        // The component keeps a market address, but what reaches the opener below is the store's
        // web page for the same id.
        Assert.Equal("market://details?id=" + PromotedId, promotion.promotionLink);
        Assert.Equal("Road", promotion.returnScene);

        promotion.OpenPromotion();
        Assert.Equal([AddressPolicy.StoreWebPage + PromotedId], host.Opener.Opened);
        // The way back is already under way before a frame has run, so returning does not depend
        // on the page having opened.
        Assert.True(host.Engine.LoadPending);
        host.Step();
        Assert.Equal("Road", host.Engine.Scene.Name);
    }

    [Theory]
    [InlineData("Garage", "Garage")]
    [InlineData("", "Home")]      // never stored: the home menu
    [InlineData("Nowhere", "Home")] // a damaged store
    public void ClosePromotion_GoesBackToTheRememberedScene_OrHome(string remembered, string expected)
    {
        var registry = new SceneRegistry();
        // The screen sits in the home scene here, which must be registered because it is the
        // fallback.
        registry.Register(SceneIds.Home, SceneIds.HomeName, static () => new GameObject("Screen").AddComponent<GamePromotion>());
        registry.Register(2, "Garage", static () => new GameObject("Nothing"));
        using var host = new HeadlessHost(registry);
        host.Store.SetString(PrefKeys.SavedSceneBeforePromotion, remembered);
        host.Load(SceneIds.Home);
        // The garage becomes the scene visited last. With nothing stored the answer is still Home,
        // so the return follows the store and not the loading history.
        host.Load(2);
        host.Load(SceneIds.Home);

        GameObject.FindObjectOfType<GamePromotion>()!.ClosePromotion();
        host.Step();
        Assert.Equal(expected, host.Engine.Scene.Name);
        Assert.Empty(host.Opener.Opened);
    }

    /// <summary>
    /// False both when the screen does not exist and when it or a parent is switched off.
    /// </summary>
    static bool Promoting() => HeadlessHost.Find("PromotionScreen") is { ActiveInHierarchy: true };

    [Fact]
    public void TheHomeMenu_ShowsThePromotionOnItsFifthOpening_AndNotNowReturnsToThePlainMenu()
    {
        using var host = new HeadlessHost(GameScenes.CreateRegistry());
        for (int opening = 1; opening <= 4; opening++)
        {
            host.Load(SceneIds.Home);
            Assert.False(host.Engine.LoadPending || Promoting());
        }
        // The fifth opening asks for a load instead of showing the promotion directly; the next
        // step completes it, with the menu hidden.
        host.Load(SceneIds.Home);
        Assert.True(host.Engine.LoadPending);
        host.Step();
        Assert.True(Promoting());
        Assert.False(HeadlessHost.Find("Menu")!.ActiveSelf);

        host.Input.Tap(Key.Escape);
        host.Step(2);
        Assert.Equal(SceneIds.Home, host.Engine.Scene.BuildIndex);
        Assert.False(Promoting());
        Assert.True(HeadlessHost.Find("Menu")!.ActiveSelf);
        Assert.Empty(host.Opener.Opened);
        // The fifth opening set the count back to zero. The load that showed the promotion and the
        // one that returned to the menu were then counted, giving 2.
        Assert.Equal(2, host.Store.GetInt(PrefKeys.OpenSceneCountBeforePromotion));
    }

    [Fact]
    public void GetIt_OpensThePromotedGamesStorePage_AndReturnsToTheMenu()
    {
        using var host = new HeadlessHost(GameScenes.CreateRegistry());
        // One below the threshold, so the next opening of the menu is the one that promotes.
        host.Store.SetInt(PrefKeys.OpenSceneCountBeforePromotion, HomeScene.OpeningsBeforePromotion - 1);
        host.Load(SceneIds.Home);
        host.Step(2);
        Assert.True(Promoting());
        host.Input.Tap(Key.Enter);
        host.Step(2);
        Assert.Equal([AddressPolicy.StoreWebPage + PromotionScreenBuilder.PromotedAppId], host.Opener.Opened);
        Assert.False(Promoting());
    }

    [Fact]
    public void WithoutAds_TheMenuNeitherCountsOpeningsNorShowsThePromotion()
    {
        using var host = new HeadlessHost(GameScenes.CreateRegistry(), options: new HostOptions { NoAds = true });
        // A remembered scene is planted to show that it cannot bring up the promotion by itself.
        // The count's key must stay absent, not merely zero.
        host.Store.SetString(PrefKeys.SavedSceneBeforePromotion, SceneIds.HomeName);
        host.Load(SceneIds.Home);
        host.Step();
        Assert.False(Promoting());
        Assert.Null(GameObject.FindObjectOfType<PromotionTrigger>());
        Assert.False(host.Store.HasKey(PrefKeys.OpenSceneCountBeforePromotion));
    }
}
