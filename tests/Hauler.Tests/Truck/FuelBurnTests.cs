/*
 * Measures fuel use on the real driving scene with the truck driven by key presses. One test
 * compares the burn at three frame rates; two others check that a full tank, and then the amount
 * left at the warning, are enough for the longest trips. Those two build their way with
 * RouteToGasStation and drive it with DriveInto, which notes whether the tank ran dry. The last
 * test runs the tank down to its empty mark and reads the gauge.
 */
using System.Numerics;
using Hauler.Cameras;
using Hauler.DriverInput;
using Hauler.Platform;
using Hauler.Scenes.Map;
using Hauler.Screens;
using Hauler.State;
using Hauler.Tests.Scenes;
using Hauler.Truck;
using Hauler.World.Routing;

namespace Hauler.Tests.Truck;

/// <summary>Fuel on the real driving scene, driven with the keys: what the pedal burns, and how far a tank goes on the map's roads.</summary>
public class FuelBurnTests
{
    [Fact]
    public void TheSameDrive_BurnsTheSameFuel_AtThirtySixtyAndAHundredFortyFourFramesASecond()
    {
        const float Pedal = 8f;
        var used = new List<float>();
        foreach (float rate in new[] { 30f, 60f, 144f })
        {
            using var scene = new DrivingSceneFixture();
            // Set before the first reading, so the whole drive runs at this rate. Fuel counted per
            // frame instead of per second would differ almost fivefold between 30 and 144.
            scene.Host.FixedDt = 1f / rate;
            float before = VehicleFuel.Instance!.fuelLevel;
            scene.Hold(Key.Up, Pedal);
            // Time for the pedal to come up fully, so the last of the burn is counted at each
            // rate.
            scene.Seconds(2f);
            used.Add(before - VehicleFuel.Instance!.fuelLevel);
            Assert.Equal(VehicleFuel.Instance!.fuelLevel, Prefs.GetFloat(PrefKeys.TruckFuel));
        }
        // The key's axis takes a third of a second to let go, and the pedal is down while it does.
        Assert.InRange(used[1], InputSystem.FuelPerPedalSecond * Pedal, InputSystem.FuelPerPedalSecond * (Pedal + 0.4f));
        // Each run must lie within one percent of the 60-frame run, which is used[1].
        foreach (float u in used)
            Assert.InRange(u, used[1] * 0.99f, used[1] * 1.01f);
    }

    [Fact]
    public void AFullTank_CarriesTheTruckThroughTheLongestMission_AndBackToTheGasStation()
    {
        var run = DeliveryRun.Sand;
        using var scene = new DrivingSceneFixture(prepare: run.Prepare);
        var fuel = VehicleFuel.Instance!;
        bool ranDry = false;
        var drive = new DeliveryDrive(scene.Host, run);
        while (!drive.Done)
        {
            drive.Step();
            // Keeps a tank that ran dry at any step on record, even if the warning is gone by the
            // end of the drive.
            ranDry |= fuel.TankEmptyShown;
        }
        // DeliveredAt stays NaN until the load is delivered, so this tells a drive that gave up
        // from one that succeeded.
        Assert.False(double.IsNaN(drive.DeliveredAt), $"no delivery; the truck stopped at {drive.Driver.Ground} with {fuel.fuelLevel:F3}");

        var back = RouteToGasStation(scene.Truck.Transform.Position);
        Assert.True(DriveInto(scene, back, PlayUi.Instance!.gasStationPanel, ref ranDry), $"the truck stopped at {drive.Driver.Ground} with {fuel.fuelLevel:F3}");
        Assert.False(ranDry);
        Assert.True(fuel.fuelLevel > VehicleFuel.EmptyLevel);
    }

    [Fact]
    public void TheLowFuelWarning_LeavesEnoughToReachTheGasStation_FromTheFarthestPlace()
    {
        var route = new RoutePath(MapRoutes.Graph.MaxRoutePoints);
        // Picks the place with the largest result of Find, the route search, so distance counts
        // along the roads and not in a straight line. The one RoutePath is reused as scratch space
        // for each search.
        var farthest = MapLayout.Places.MaxBy(p => MapRoutes.Graph.Find(p.Center, MapLayout.GasStation.Center, route))!;
        using var scene = new DrivingSceneFixture(prepare: _ =>
        {
            // Marks the store as already played, so that the fuel set next is taken as it stands.
            Prefs.SetInt(PrefKeys.FirstTimePlay, 1);
            Prefs.SetFloat(PrefKeys.TruckFuel, VehicleFuel.WarningLevel);
        });
        var path = RouteToGasStation(new Vector3(farthest.Center.X, 0f, farthest.Center.Y));
        var heading = path[3] - path[1];
        // The truck starts on the route's second point, facing along the road. The yaw counts from
        // +z towards +x, hence X before Y: a heading of (1, 0) gives 90 degrees.
        scene.Place(path[1], float.RadiansToDegrees(MathF.Atan2(heading.X, heading.Y)));
        Assert.Equal("GO TO GAS STATION, \nAND FILL YOUR FUEL!", VehicleFuel.Instance!.fuelWarningText.Value);

        bool ranDry = false;
        Assert.True(DriveInto(scene, path, PlayUi.Instance!.gasStationPanel, ref ranDry), $"no gas station from {farthest.Sign}");
        Assert.False(ranDry, $"the tank ran dry on the way from {farthest.Sign}");
    }

    [Fact]
    public void DrivenToTheEmptyMark_TheGaugeReadsNothingLeft_AsTheTruckStops()
    {
        using var scene = new DrivingSceneFixture(prepare: _ =>
        {
            Prefs.SetInt(PrefKeys.FirstTimePlay, 1);
            // A sliver above the empty mark: 0.006 is about 0.6 percent, which the gauge rounds up
            // to 1%. It reads what is left above the mark, not the raw level.
            Prefs.SetFloat(PrefKeys.TruckFuel, VehicleFuel.EmptyLevel + 0.006f);
        });
        var fuel = VehicleFuel.Instance!;
        Assert.Equal("1%", fuel.fuelText.Value);
        scene.Host.Input.KeyDown(Key.Up);
        Assert.True(scene.Host.StepUntil(() => fuel.TankEmptyShown, 200));
        scene.Host.Step();

        Assert.Equal("0%", fuel.fuelText.Value);
        Assert.Equal(0f, fuel.fuelBar.FillAmount);
        Assert.Equal(fuel.fuelLevel, Prefs.GetFloat(PrefKeys.TruckFuel));
    }

    /// <summary>
    /// The way the route guide shows from a point to the main street in front of the gas station, and from there
    /// round into the middle of its forecourt.
    /// </summary>
    static Vector2[] RouteToGasStation(Vector3 from)
    {
        const float Turn = 9f;
        var station = MapLayout.GasStation.Center;
        // The point of the main street level with the station. Map points are two-dimensional, and
        // their Y is the world's Z.
        var street = new Vector2(station.X, MapLayout.MainStreet.Start.Y);
        var route = new RoutePath(MapRoutes.Graph.MaxRoutePoints);
        MapRoutes.Graph.Find(new Vector2(from.X, from.Z), street, route);
        var points = route.Points.ToArray();
        var heading = Vector2.Normalize(points[^1] - points[^4]);
        // The heading turned a quarter to the right: (0, 1) becomes (1, 0). A negative dot product
        // with the direction to the station therefore means it lies on the left.
        var right = new Vector2(heading.Y, -heading.X);
        bool left = Vector2.Dot(right, station - street) < 0f;
        // Cuts the route at its first point within 9 m of the street point. The quarter circle
        // starts 9 m before that point and ends 9 m to the side of it, facing the station, so the
        // path has no sharp corner.
        var way = points.TakeWhile(p => Vector2.Distance(p, street) > Turn).ToList();
        way.AddRange(DeliveryRun.Arc(street - (heading * Turn), heading, Turn, 90f, left));
        way.Add(station);
        return [.. way];
    }

    /// <summary>Drives the path with the keys until the screen opens or the truck has stood for ten seconds; notes an empty tank.</summary>
    static bool DriveInto(DrivingSceneFixture scene, Vector2[] path, GameObject screen, ref bool ranDry)
    {
        var driver = new RoadDriver(scene.Host, scene.Truck);
        driver.Follow(path);
        double lastMoved = scene.Host.Engine.GameTime;
        // The ten seconds are game time since the truck last moved faster than 0.5 either way, so
        // backing up counts as progress and a stuck truck ends the loop.
        while (!screen.ActiveSelf && scene.Host.Engine.GameTime - lastMoved < 10.0)
        {
            driver.Step();
            ranDry |= VehicleFuel.Instance!.TankEmptyShown;
            if (MathF.Abs(driver.ForwardSpeed) > 0.5f)
                lastMoved = scene.Host.Engine.GameTime;
        }
        return screen.ActiveSelf;
    }
}
