using System.Numerics;
using Hauler.Cameras;
using Hauler.Platform;
using Hauler.Platform.Desktop;
using Hauler.Scenes;
using Hauler.Scenes.Map;
using Hauler.Screens;
using Hauler.Shared;
using Hauler.State;
using Hauler.Truck;

namespace Hauler.Tests.Desktop;

/// <summary>
/// The ways into the shops from the chase camera, the high view under the gas station's canopy and a knocked-over
/// lamp post, drawn in the real window; the pictures stay as /tmp/hauler-way-NAME.png to look at.
/// </summary>
[Collection("Engine")]
public class ShopWaysWindowTests
{
    [WindowFact]
    public void TheWaysIntoTheShops_TheHighViewUnderTheCanopy_AndAFallenLamp_AreDrawn()
    {
        var host = new HostOptions { Theme = EngineContent.Theme, AdTips = EngineContent.AdTips, NoAds = true };
        var window = new WindowOptions { Quality = Quality.Low, CapFrameRate = false };
        using var session = DesktopSession.Open(GameScenes.CreateRegistry(), host, window, out string error) ?? throw new InvalidOperationException(error);
        Prefs.SetInt(PrefKeys.FirstTimePlay, 1);
        Prefs.SetFloat(PrefKeys.TruckFuel, 1f);
        session.Engine.LoadScene(SceneIds.Driving);
        for (int i = 0; i < 300 && (Prefs.GetInt(PrefKeys.Loaded) != 7 || PlayUi.Instance!.loadingOverlay.ActiveSelf); i++)
            session.Frame(0.1f);
        var truck = GameObject.FindWithTag(Tags.Player)!;

        // From the street's lanes, turning in: the gas station's lane runs along the street.
        Place(session, truck, new Vector2(-140f, 2.5f), 60f);
        Shots.Look(session, "way-gas-station");
        Place(session, truck, new Vector2(-100f, 6f), 180f);
        Shots.Look(session, "way-paint-shop");
        Place(session, truck, new Vector2(105f, 6f), 180f);
        Shots.Look(session, "way-back-shop");

        GameObject.Find("GasStationZone")!.SetActive(false);
        Place(session, truck, MapLayout.GasStation.Center, MapLayout.GasStation.Yaw + 90f);
        CameraSwitch.Instance!.NextCamera();
        CameraSwitch.Instance!.NextCamera();
        for (int i = 0; i < 5; i++)
            session.Frame(1f / 60f);
        Shots.Look(session, "way-gas-station-high");
        CameraSwitch.Instance!.ResetToMainCamera();

        // Into the lamp post across the street from the start, at town speed, seen from behind; and from above.
        var lamp = Hauler.Tests.Scenes.StreetFurnitureTests.Nearest(new Vector2(-42f, 8.5f));
        // At a slant across the verge, so that it falls across the view.
        Place(session, truck, new Vector2(lamp.Transform.Position.X - 30f, lamp.Transform.Position.Z + 17.3f), 120f);
        var body = truck.GetComponent<Rigidbody>()!;
        for (int i = 0; i < 600 && !lamp.Knocked; i++)
        {
            body.Velocity = truck.Transform.Forward * 7f;
            session.Frame(1f / 60f);
        }
        Assert.True(lamp.Knocked);
        // The truck pulls up behind it, so the view shows where it fell.
        for (int i = 0; i < 90; i++)
        {
            body.Velocity *= 0.9f;
            session.Frame(1f / 60f);
        }
        Shots.Look(session, "way-lamp-knocked");
        CameraSwitch.Instance!.NextCamera();
        CameraSwitch.Instance!.NextCamera();
        session.Frame(1f / 60f);
        Shots.Look(session, "way-lamp-knocked-high");
    }

    static void Place(DesktopSession session, GameObject truck, Vector2 p, float yaw)
    {
        var body = truck.GetComponent<Rigidbody>()!;
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
        foreach (var wheel in truck.GetComponent<VehicleController>()!.wheelColliders)
            wheel.angularVelocity = 0f;
        truck.Transform.SetPositionAndRotation(new Vector3(p.X, MapBuilder.Terrain.DriveHeight(p) + 0.05f, p.Y), Transform.FromEuler(0f, yaw, 0f));
        for (int i = 0; i < 60; i++)
            session.Frame(1f / 60f);
    }
}
