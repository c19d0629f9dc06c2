using Hauler.Cameras;
using Hauler.Platform;
using Hauler.Screens;
using Hauler.Services;
using Hauler.World;

namespace Hauler.Shops;

/// <summary>What every shop does as the player comes in and goes out, around what is its own.</summary>
public static class ShopVisit
{
    /// <summary>
    /// The truck has come into the shop's zone: the zone goes until the shop gives it back, the shop's panel takes
    /// the place of the driving controls, and a running mission's clock waits.
    /// </summary>
    public static void Open(GameObject zone, GameObject panel)
    {
        zone.SetActive(false);
        PlayUi.Instance!.drivingUi.SetActive(false);
        panel.SetActive(true);
        MissionManager.Instance!.PauseCountdown();
    }

    /// <summary>The shop's own view takes the place of the driving camera, and the banner shows.</summary>
    public static void ShowShopView(GameObject shopView)
    {
        shopView.SetActive(true);
        PlayUi.Instance!.CloseCinemating();
        var cameras = CameraSwitch.Instance!;
        cameras.cameras[cameras.currentCamera].SetActive(false);
        Implementation.Instance!.ShowBannerBottom();
    }

    /// <summary>
    /// Back to the road: the shop's panel goes and the driving controls come back (the driving camera too, for a
    /// shop with a view of its own), the banner goes, an interstitial may show, and a running mission's clock
    /// goes on.
    /// </summary>
    public static void GiveRoadBack(GameObject panel, GameObject? shopView = null)
    {
        var ui = PlayUi.Instance!;
        panel.SetActive(false);
        ui.drivingUi.SetActive(true);
        if (shopView != null)
        {
            var cameras = CameraSwitch.Instance!;
            cameras.cameras[cameras.currentCamera].SetActive(true);
            shopView.SetActive(false);
        }
        var ads = Implementation.Instance!;
        ads.HideBanner();
        ads.ShowInterstitial();
        MissionManager.Instance!.ResumeCountdown();
    }
}
