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
/// lamp post, drawn in the real window. What is on them is for the eye (the ways themselves are driven headless);
/// each must at least be a view of its own: it differs from the one before it.
/// </summary>
[Collection(WindowCollection.Name), Trait(WindowCollection.Trait, WindowCollection.Name)]
public class ShopWaysWindowTests
{
    [WindowFact]
    public void TheWaysIntoTheShops_TheHighViewUnderTheCanopy_AndAFallenLamp_AreDrawn()
    {
        using var session = Sessions.OpenGame();
        Prefs.SetFloat(PrefKeys.TruckFuel, 1f);
        Sessions.EnterDriving(session);
        var truck = GameObject.FindWithTag(Tags.Player)!;
        using var shots = new PictureSeries(session, "way-");

        // From the street's lanes, turning in: the gas station's lane runs along the street.
        Place(session, truck, new Vector2(-140f, 2.5f), 60f);
        shots.Shoot("gas-station");
        Place(session, truck, new Vector2(-100f, 6f), 180f);
        Differs(shots, "paint-shop", "gas-station");
        Place(session, truck, new Vector2(105f, 6f), 180f);
        Differs(shots, "back-shop", "paint-shop");

        GameObject.Find("GasStationZone")!.SetActive(false);
        Place(session, truck, MapLayout.GasStation.Center, MapLayout.GasStation.Yaw + 90f);
        shots.Shoot("gas-station-chase");
        CameraSwitch.Instance!.NextCamera();
        CameraSwitch.Instance!.NextCamera();
        for (int i = 0; i < 5; i++)
            session.Frame(1f / 60f);
        Differs(shots, "gas-station-high", "gas-station-chase");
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
        Differs(shots, "lamp-knocked", "gas-station-high");
        CameraSwitch.Instance!.NextCamera();
        CameraSwitch.Instance!.NextCamera();
        session.Frame(1f / 60f);
        Differs(shots, "lamp-knocked-high", "lamp-knocked");
    }

    static void Differs(PictureSeries shots, string name, string before)
    {
        var picture = shots.Shoot(name);
        var whole = new Raylib_cs.Rectangle(0, 0, picture.Image.Width, picture.Image.Height);
        float difference = picture.Difference(shots[before], whole);
        Assert.True(difference > 4f, $"{name} looks as {before} ({difference:0.00} apart)");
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
