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
/// with the banner up, in normal and large text;
/// the pictures stay as /tmp/hauler-shop-NAME.png to look at.
/// </summary>
[Collection(WindowCollection.Name), Trait(WindowCollection.Trait, WindowCollection.Name)]
public class ShopsWindowTests
{
    static PlayUi Ui => PlayUi.Instance!;
    static BackShop Shop => BackShop.Instance!;

    [WindowFact]
    public void EveryShopScreen_IsDrawn_WithTheTruckLitInTheBackShopsView()
    {
        var host = new HostOptions { Theme = EngineContent.Theme, AdTips = EngineContent.AdTips };
        var window = new WindowOptions { Quality = Quality.Low, CapFrameRate = false };
        using var session = DesktopSession.Open(GameScenes.CreateRegistry(), host, window, out string error) ?? throw new InvalidOperationException(error);
        Prefs.SetInt(PrefKeys.FirstTimePlay, 1);
        Prefs.SetInt(PrefKeys.Balance, 400);
        Prefs.SetFloat(PrefKeys.TruckFuel, 0.5f);
        session.Engine.LoadScene(SceneIds.Driving);
        for (int i = 0; i < 300 && (Prefs.GetInt(PrefKeys.Loaded) != 7 || Ui.loadingOverlay.ActiveSelf); i++)
            session.Frame(0.1f);
        var truck = GameObject.FindWithTag(Tags.Player)!;

        // Nose first into the back shop, as from the street.
        DriveInto(session, truck, MapLayout.BackShop, () => Ui.backShopPanel.ActiveSelf);
        using (var menu = Shoot(session, "backshop-menu"))
        {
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
        Look(session, "backshop-fixed-nomoney");
        Cancel(session, Shop.fixedBackDialogue);
        Prefs.SetInt(PrefKeys.Balance, 600);
        Seconds(session, BackShop.NoticeTime + 0.1f);
        Shop.OpenFixedBackDialogue();
        Look(session, "backshop-fixed");
        Shop.BuyFixedBack();
        Look(session, "backshop-bought");
        Shop.OpenDumpBackDialogue();
        Shop.BuyDumpBack();
        Look(session, "backshop-dump-nomoney");
        Cancel(session, Shop.dumpBackDialogue);
        Dent(truck, Vector3.UnitZ * -18f);
        Prefs.SetInt(PrefKeys.Balance, 50);
        Shop.OpenRepairDialogue();
        Look(session, "backshop-repair");
        Shop.RepairDamage();
        Look(session, "backshop-repair-nomoney");
        Prefs.SetInt(PrefKeys.Balance, 600);
        Seconds(session, BackShop.NoticeTime + 0.1f);
        Shop.RepairDamage();
        Shop.OpenRepairDialogue();
        Look(session, "backshop-repairing");
        Cancel(session, Shop.repairDialogue);

        PlayerSettings.LargeText = true;
        Look(session, "backshop-menu-large");
        Shop.OpenDumpBackDialogue();
        Shop.BuyDumpBack();
        Look(session, "backshop-dump-large");
        Cancel(session, Shop.dumpBackDialogue);
        Shop.OpenRepairDialogue();
        Look(session, "backshop-repair-large");
        Cancel(session, Shop.repairDialogue);
        PlayerSettings.LargeText = false;
        Shop.FinishBackShop();
        Seconds(session, 2.1f);
        ((LocalAdService)session.Engine.Services.Ads).Close();

        DriveInto(session, truck, MapLayout.GasStation, () => Ui.gasStationPanel.ActiveSelf);
        Look(session, "station");
        Prefs.SetInt(PrefKeys.Balance, 50);
        session.Frame(1f / 60f);
        GameObject.Find("FillButton")!.GetComponent<Button>()!.Press();
        Look(session, "station-nomoney");
        PlayerSettings.LargeText = true;
        Look(session, "station-nomoney-large");
        PlayerSettings.LargeText = false;
        Seconds(session, GasStation.NoticeTime + 0.1f);
        VehicleFuel.Instance!.fuelLevel = 0.9f;
        GameObject.Find("FillButton")!.GetComponent<Button>()!.Press();
        Look(session, "station-full");
        PlayerSettings.LargeText = true;
        Look(session, "station-full-large");
        PlayerSettings.LargeText = false;
    }

    /// <summary>
    /// A head-on crash seen from the chase camera, the body after a repair, then a crash backing into a wall, whose
    /// dented tailgate faces the camera; pictures only, the shapes are tested headless.
    /// </summary>
    [WindowFact]
    public void Dents_ShowInTheChaseView_AndARepairTakesThemAway()
    {
        var host = new HostOptions { Theme = EngineContent.Theme, AdTips = EngineContent.AdTips, NoAds = true };
        var window = new WindowOptions { Quality = Quality.Low, CapFrameRate = false };
        using var session = DesktopSession.Open(GameScenes.CreateRegistry(), host, window, out string error) ?? throw new InvalidOperationException(error);
        Prefs.SetInt(PrefKeys.FirstTimePlay, 1);
        Prefs.SetInt(PrefKeys.BackTypeNow, VehicleBack.FixedBackType);
        Prefs.SetFloat(PrefKeys.TruckFuel, PrefKeys.SeedTruckFuel);
        session.Engine.LoadScene(SceneIds.Driving);
        for (int i = 0; i < 300 && (Prefs.GetInt(PrefKeys.Loaded) != 7 || Ui.loadingOverlay.ActiveSelf); i++)
            session.Frame(0.1f);
        var truck = GameObject.FindWithTag(Tags.Player)!;
        Seconds(session, 2f);
        Look(session, "chase-before");
        Hauler.Tests.Truck.HeadOnCrash.Into(truck, 18f, () => session.Frame(1f / 60f));
        Seconds(session, 2f);
        Look(session, "chase-dented");
        MeshesDeformation.Instance!.RepairDamage();
        Seconds(session, 4f);
        Assert.False(MeshesDeformation.Instance!.repairRequested);
        Look(session, "chase-repaired");
        Hauler.Tests.Truck.HeadOnCrash.Into(truck, 12f, () => session.Frame(1f / 60f), backing: true);
        Seconds(session, 2f);
        Look(session, "chase-backed");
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

    /// <summary>A frame to settle what was just changed, then the picture.</summary>
    static void Look(DesktopSession session, string name) => Shoot(session, name).Dispose();

    static Picture Shoot(DesktopSession session, string name)
    {
        session.Frame(1f / 60f);
        return Shots.Shoot(session, "shop-" + name);
    }
}
