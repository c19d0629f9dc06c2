using System.Numerics;
using Hauler.Outfit;
using Hauler.Platform;
using Hauler.Platform.Desktop;
using Hauler.Scenes;
using Hauler.Scenes.Map;
using Hauler.Screens;
using Hauler.Shared;
using Hauler.Shops;
using Hauler.State;
using Hauler.Truck;
using Raylib_cs;

namespace Hauler.Tests.Desktop;

/// <summary>
/// Every screen, dialogue and notice of the back shop and the gas station, drawn in the real window at 1280 × 720
/// with the banner up, in normal and large text: each picture differs, over what it shows, from one without it
/// (or with it in normal text).
/// </summary>
[Collection(WindowCollection.Name), Trait(WindowCollection.Trait, WindowCollection.Name)]
public class ShopsWindowTests
{
    static PlayUi Ui => PlayUi.Instance!;
    static BackShop Shop => BackShop.Instance!;

    [WindowFact]
    public void EveryShopScreen_IsDrawn_WithTheTruckLitInTheBackShopsView()
    {
        using var session = Sessions.OpenGame(noAds: false);
        Prefs.SetInt(PrefKeys.Balance, 400);
        Prefs.SetFloat(PrefKeys.TruckFuel, 0.5f);
        Sessions.EnterDriving(session);
        var truck = GameObject.FindWithTag(Tags.Player)!;
        using var shots = new PictureSeries(session, "shop-");

        // Nose first into the back shop, as from the street.
        DriveInto(session, truck, MapLayout.BackShop, () => Ui.backShopPanel.ActiveSelf);
        {
            var menu = shots.Shoot("backshop-menu");
            // The cab's flank on the side the view sees, below the side window.
            var camera = Shop.shopView.GetComponent<Camera>()!;
            var body = truck.Transform;
            var flank = new Vector3(Vector3.Dot(body.Right, camera.Transform.Position - body.Position) > 0f ? 1.1f : -1.1f, 1.7f, 2.0f);
            var cab = camera.WorldToScreenPoint(body.TransformPoint(flank));
            var paint = menu.At(cab.X, cab.Y);
            Assert.True(paint.R > 170 && paint.G > 170 && paint.B > 170, $"the cab reads {paint.R},{paint.G},{paint.B} in the shop's view, not lit white");
        }
        Shop.OpenFixedBackDialogue();
        Shop.BuyFixedBack();
        shots.Shows("backshop-fixed-nomoney", Shop.noMoneyNotices[1]!, against: "backshop-menu");
        Cancel(session, Shop.fixedBackDialogue);
        Prefs.SetInt(PrefKeys.Balance, 600);
        Seconds(session, BackShop.NoticeTime + 0.1f);
        Shop.OpenFixedBackDialogue();
        shots.Shows("backshop-fixed", Shop.fixedBackDialogue, against: "backshop-menu");
        Shop.BuyFixedBack();
        shots.Shows("backshop-bought", Shop.shopMenu, against: "backshop-menu");
        Shop.OpenDumpBackDialogue();
        Shop.BuyDumpBack();
        shots.Shows("backshop-dump-nomoney", Shop.noMoneyNotices[2]!, against: "backshop-bought");
        Cancel(session, Shop.dumpBackDialogue);
        Dent(truck, Vector3.UnitZ * -18f);
        Prefs.SetInt(PrefKeys.Balance, 50);
        Shop.OpenRepairDialogue();
        shots.Shows("backshop-repair", Shop.repairDialogue, against: "backshop-bought");
        Shop.RepairDamage();
        shots.Shows("backshop-repair-nomoney", Shop.noMoneyNotices[0]!, against: "backshop-repair");
        Prefs.SetInt(PrefKeys.Balance, 600);
        Seconds(session, BackShop.NoticeTime + 0.1f);
        Shop.RepairDamage();
        Shop.OpenRepairDialogue();
        shots.Shows("backshop-repairing", Shop.repairDialogue, against: "backshop-repair");
        Cancel(session, Shop.repairDialogue);

        PlayerSettings.LargeText = true;
        shots.Shows("backshop-menu-large", Shop.shopMenu, against: "backshop-bought");
        Shop.OpenDumpBackDialogue();
        Shop.BuyDumpBack();
        shots.Shows("backshop-dump-large", Shop.dumpBackDialogue, against: "backshop-dump-nomoney");
        Cancel(session, Shop.dumpBackDialogue);
        Shop.OpenRepairDialogue();
        shots.Shows("backshop-repair-large", Shop.repairDialogue, against: "backshop-repair");
        Cancel(session, Shop.repairDialogue);
        PlayerSettings.LargeText = false;
        Shop.FinishBackShop();
        Seconds(session, 2.1f);
        ((LocalAdService)session.Engine.Services.Ads).Close();

        DriveInto(session, truck, MapLayout.GasStation, () => Ui.gasStationPanel.ActiveSelf);
        var station = GameObject.FindObjectOfType<GasStation>()!;
        shots.Shows("station", Ui.gasStationPanel, against: "backshop-menu");
        Prefs.SetInt(PrefKeys.Balance, 50);
        session.Frame(1f / 60f);
        GameObject.Find("FillButton")!.GetComponent<Button>()!.Press();
        shots.Shows("station-nomoney", station.noMoneyNotice, against: "station");
        PlayerSettings.LargeText = true;
        shots.Shows("station-nomoney-large", station.noMoneyNotice, against: "station-nomoney");
        PlayerSettings.LargeText = false;
        Seconds(session, GasStation.NoticeTime + 0.1f);
        VehicleFuel.Instance!.fuelLevel = 0.9f;
        GameObject.Find("FillButton")!.GetComponent<Button>()!.Press();
        shots.Shows("station-full", station.tankFullNotice, against: "station");
        PlayerSettings.LargeText = true;
        shots.Shows("station-full-large", station.tankFullNotice, against: "station-full");
        PlayerSettings.LargeText = false;
    }

    /// <summary>
    /// A head-on crash seen from the chase camera, the body after a repair, then a crash backing into a wall, whose
    /// dented tailgate faces the camera. Pictures to look at only (kept with HAULER_TEST_KEEP=1): a dent is a few
    /// centimetres a few metres from the camera, a handful of pixels, while the crash moves the truck and the view,
    /// so no pixel test tells a dent from the changed view; the dents' shapes are asserted headless.
    /// </summary>
    [WindowFact]
    public void Dents_ShowInTheChaseView_AndARepairTakesThemAway()
    {
        using var session = Sessions.OpenGame();
        Prefs.SetInt(PrefKeys.BackTypeNow, VehicleBack.FixedBackType);
        Prefs.SetFloat(PrefKeys.TruckFuel, PrefKeys.SeedTruckFuel);
        Sessions.EnterDriving(session);
        var truck = GameObject.FindWithTag(Tags.Player)!;
        using var shots = new PictureSeries(session, "shop-");
        Seconds(session, 2f);
        shots.Shoot("chase-before");
        Hauler.Tests.Truck.HeadOnCrash.Into(truck, 18f, () => session.Frame(1f / 60f));
        Seconds(session, 2f);
        shots.Shoot("chase-dented");
        MeshesDeformation.Instance!.RepairDamage();
        Seconds(session, 4f);
        Assert.False(MeshesDeformation.Instance!.repairRequested);
        shots.Shoot("chase-repaired");
        Hauler.Tests.Truck.HeadOnCrash.Into(truck, 12f, () => session.Frame(1f / 60f), backing: true);
        Seconds(session, 2f);
        shots.Shoot("chase-backed");
    }

    /// <summary>The dialogue's cancel, as its control or Escape would.</summary>
    static void Cancel(DesktopSession session, GameObject dialogue)
    {
        dialogue.SetActive(false);
        Shop.shopMenu.SetActive(true);
        session.Frame(1f / 60f);
    }

    /// <summary>Puts the truck down in the zone's middle heading into the place, and waits for its screen and the banner.</summary>
    static void DriveInto(DesktopSession session, GameObject truck, MapPlace place, Func<bool> open)
    {
        var body = truck.GetComponent<Rigidbody>()!;
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
        float y = MapBuilder.Terrain.DriveHeight(place.Center) + 0.05f;
        truck.Transform.SetPositionAndRotation(new Vector3(place.Center.X, y, place.Center.Y), Hauler.Platform.Transform.FromEuler(0f, place.Yaw + 180f, 0f));
        for (int i = 0; i < 60 && !open(); i++)
            session.Frame(1f / 60f);
        Assert.True(open(), $"the {place.Name} did not open");
        Seconds(session, LocalAdService.BannerLoadSeconds + 0.2f);
    }

    /// <summary>A hard knock on the middle of the cab's front, as the physics would report it.</summary>
    static void Dent(GameObject truck, Vector3 relativeVelocity)
    {
        var cab = GameObject.Find("Cab")!.Transform;
        var hit = new Collision(GameObject.Find("SceneryColliders")!.GetComponentInChildren<Collider>()!) { RelativeVelocity = relativeVelocity };
        hit.ContactPoints.Add(cab.TransformPoint(new Vector3(0f, -0.2f, 1.1f)));
        Engine.SendCollisionEnter(truck, hit);
    }

    static void Seconds(DesktopSession session, float seconds)
    {
        for (float t = 0f; t < seconds; t += 0.1f)
            session.Frame(0.1f);
    }
}
