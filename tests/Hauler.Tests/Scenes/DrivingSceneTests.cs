/*
 * Builds the driving scene through DrivingSceneFixture and checks it from outside, by objects
 * found by name or tag, values in Prefs and the truck's position. Each test makes its own fixture,
 * and the static lookups through GameObject and Prefs run while that fixture is alive. The driving
 * tests advance the simulation by stepping the host, 600 frames being ten seconds at 60 a second.
 * One of them takes the controls and feeds Controller.Move itself; the other holds a key down and
 * lets the scene carry it to the truck, the fuel store and the gauges.
 */
using System.Numerics;
using Hauler.Cameras;
using Hauler.Outfit;
using Hauler.Platform;
using Hauler.Scenes;
using Hauler.Scenes.Map;
using Hauler.Shared;
using Hauler.State;

namespace Hauler.Tests.Scenes;

/// <summary>The driving scene as built: what it holds, and the truck driven from the keyboard through the input hub.</summary>
public class DrivingSceneTests
{
    static readonly string[] ZoneTags =
    [
        "GasStationTrigger", "WoodHutTrigger", "SandHutTrigger", "ChilliHutTrigger", "FurnitureFactoryTrigger",
        "CementFactoryTrigger", "SauceFactoryTrigger", "PaintShopTrigger", "BackShopTrigger",
    ];

    [Fact]
    public void TheScene_HoldsEveryZoneTowPointAndFlare_WithOnlyTheShopsZonesOnBeforeTheMissionArmsItsOwn()
    {
        using var scene = new DrivingSceneFixture();
        var objects = scene.Host.Engine.Scene.Objects();
        foreach (string tag in ZoneTags)
        {
            // The search has to see inactive objects too, because several of these zones are off
            // until a mission arms them.
            var zones = objects.FindAll(o => o.Tag == tag);
            Assert.True(zones.Count > 0, $"no zone tagged {tag}");
            Assert.All(zones, zone => Assert.True(zone.GetComponent<BoxCollider>() is { IsTrigger: true }, $"{zone.Name} has no trigger volume"));
        }
        // The names stay in scene order and the comparison below is ordered, so building the zones
        // in another sequence fails the test even if the same five are on.
        var on = objects.FindAll(o => o.ActiveSelf && o.GetComponent<BoxCollider>() is { IsTrigger: true }).ConvertAll(o => o.Name);
        // Mission 1 arms the wood hut and the furniture factory.
        Assert.Equal(["GasStationZone", "PaintShopZone", "BackShopZone", "WoodHutZone", "FurnitureFactoryZone"], on);
        foreach (string name in new[] { "TowPointZero", "TowPointOne", "TowPointTwo" })
            Assert.NotNull(GameObject.Find(name));
        var flares = GameObject.FindGameObjectsWithTag("Flare");
        Assert.NotEmpty(flares);
        Assert.All(flares, f => Assert.NotNull(f.GetComponent<FlareLookAt>()));
    }

    [Fact]
    public void AFreshStore_ShowsTheTruckWithNoBackAndNoCargo()
    {
        using var scene = new DrivingSceneFixture();
        // ActiveSelf reads the object's own flag, so a part hidden only through its parent would
        // still count as showing.
        foreach (string name in new[] { "FixedBack", "DumpBack", "WoodCargo", "SandCargo", "ChilliCargo" })
            Assert.False(GameObject.Find(name)!.ActiveSelf, $"{name} shows");
        Assert.Equal(4, scene.Controller.wheelColliders.Length);
        Assert.NotNull(scene.Controller.steeringWheelModel);
    }

    [Fact]
    public void TheTruck_WearsTheStoredPaint()
    {
        // The paint has to be in the store before the truck reads it, hence the prepare callback
        // rather than writes after the fixture is built.
        using var scene = new DrivingSceneFixture(prepare: host =>
        {
            Prefs.SetInt(PrefKeys.FirstTimePlay, 1);
            Prefs.SetInt(PrefKeys.BackColor, 5);
            Prefs.SetInt(PrefKeys.GlassColor, 1);
            Prefs.SetInt(PrefKeys.HeadColor, 7);
            Prefs.SetInt(PrefKeys.RimsColor, -1);
        });
        var paint = scene.Truck.GetComponent<VehicleColor>()!;
        Assert.Same(VehicleColor.Instance, paint);
        Assert.Equal((5, 1, 7, -1), (paint.backColor, paint.glassColor, paint.headColor, paint.rimsColor));
        Assert.Equal(PaintColors.ColorOf(7), scene.Truck.Transform.Find("Cab")!.GameObject.GetComponent<MeshRenderer>()!.Material.Color);
        // Material slots count from zero, so the back's paint is expected in the second slot of
        // the mesh.
        Assert.Equal(PaintColors.ColorOf(5), GameObject.Find("DumpBack")!.GetComponent<MeshRenderer>()!.GetMaterial(1).Color);
        // A rims index of -1 stays -1 in the field, as checked above, while the wheel itself is
        // expected to wear colour 8.
        Assert.Equal(PaintColors.ColorOf(8), paint.rimsRenderers[3].Material.Color);
    }

    [Fact]
    public void TheCabView_SitsInsideTheCab_WithTheSteeringWheelAheadAndInView()
    {
        using var scene = new DrivingSceneFixture();
        var eye = GameObject.Find("Cab Camera")!.Transform;
        var cab = GameObject.Find("Cab")!;
        var box = cab.GetComponent<MeshCollider>()!.SharedMesh!.Bounds;
        // The mesh bounds are in the cab's own space, so the camera's world position is converted
        // before the two are compared.
        var local = cab.Transform.InverseTransformPoint(eye.Position);
        Assert.True(box.Contains(local), $"the cab camera is outside the cab, at {local - box.center} from its middle");
        var toWheel = Vector3.Normalize(scene.Controller.steeringWheelModel!.Position - eye.Position);
        // The dot product of two unit vectors is the cosine of the angle between them: 0.87 gives
        // about 30°, the limit below.
        float degrees = MathF.Acos(Vector3.Dot(toWheel, eye.Forward)) * 180f / MathF.PI;
        Assert.True(degrees < 30f, $"the steering wheel is {degrees:F0}° off the cab view's middle");
    }

    [Fact]
    public void DrivingAtAFactory_StopsTheTruckAtItsWall()
    {
        using var scene = new DrivingSceneFixture();
        scene.TakeControls();
        var factory = MapLayout.FurnitureFactory;
        // Facing points out of the building, so this stands the truck 10 m out from the centre
        // point, and the extra 180° turns its nose back to the wall.
        scene.Place(factory.Center + (factory.Facing * 10f), factory.Yaw + 180f);
        for (int frame = 0; frame < 600; frame++)
        {
            scene.Controller.Move(1f, 0f);
            scene.Host.Step();
        }
        var p = scene.Truck.Transform.Position;
        // Projecting onto Facing measures only the distance out from the hall, so sliding along
        // the wall changes nothing, and a truck that came out at the back would score below zero.
        float outside = Vector2.Dot(new Vector2(p.X, p.Z) - factory.BuildingCenter, factory.Facing);
        Assert.True(outside > 11f, $"the truck got {outside:F1} m from the middle of the hall");
    }

    [Fact]
    public void HoldingUp_PullsAwayThroughTheGears_BurningFuelShownOnTheGauge()
    {
        using var scene = new DrivingSceneFixture();
        Assert.False(GameObject.Find("TouchControls")!.ActiveInHierarchy);
        scene.Host.Input.KeyDown(Key.Up);
        // Stays at -1 if second gear is never reached, which then fails the 30 mph check.
        float speedAtSecondGear = -1f;
        for (int frame = 0; frame < 600; frame++)
        {
            scene.Host.Step();
            // Gears count from zero here, so 1 is the gear the readout calls GEAR 2. The first
            // test keeps only the speed at the first change up.
            if (speedAtSecondGear < 0f && scene.Controller.currentGear == 1)
                speedAtSecondGear = scene.Controller.currentSpeed;
        }
        Assert.True(speedAtSecondGear >= 30f, $"second gear at {speedAtSecondGear} mph");
        // The gauge shows the stored fraction as a whole percentage: 0.97 reads 97%. Both figures
        // depend on the 600 frames driven above, so a longer run needs new ones.
        Assert.Equal("97%", GameObject.Find("FuelText")!.GetComponent<Text>()!.Value);
        Assert.Equal("GEAR 2", GameObject.Find("GearText")!.GetComponent<Text>()!.Value);
        Assert.NotEqual("0", GameObject.Find("SpeedText")!.GetComponent<Text>()!.Value);
        Assert.InRange(Prefs.GetFloat(PrefKeys.TruckFuel), 0.9695f, 0.9705f);
    }
}
