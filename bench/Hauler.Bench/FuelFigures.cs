using Hauler.Platform;
using Hauler.Platform.Headless;
using Hauler.Scenes;
using Hauler.Shared;
using Hauler.State;
using Hauler.Tests.Scenes;
using Hauler.Truck;

namespace Hauler.Bench;

/// <summary>
/// How far a tank goes, on the headless driving scene at 60 frames a second, driven with the arrow keys: the metres
/// of road from full to the empty mark at a steady 27 mph (the sand run's roads, from the start in town to the
/// cement factory, measured over the way and scaled to the tank), and the fuel that mission 5, the longest,
/// burns from the start to its delivery as the delivery tests drive it.
/// </summary>
public sealed class FuelFigures : IFigureGroup
{
    const float SteadyMph = 27f;

    /// <summary>The driver keeps the pedal down up to half a metre a second short of its limit: the limit that holds 27 mph.</summary>
    const float Hover = 0.5f;

    readonly Lazy<double> range = new(TankRange);
    readonly Lazy<double> mission = new(MissionFuel);

    public IEnumerable<Figure> Figures()
    {
        yield return new Figure("tank-range", "m", () => range.Value);
        yield return new Figure("mission-fuel", "tank", () => mission.Value);
    }

    static HeadlessHost Scene(Action<HeadlessHost> prepare)
    {
        var host = new HeadlessHost(GameScenes.CreateRegistry(), 1f / 60f, new HostOptions { NoAds = true });
        prepare(host);
        host.Load(SceneIds.Driving);
        if (!TruckOnMap.Settle(host))
            throw new InvalidOperationException("the driving scene did not settle");
        return host;
    }

    static double TankRange()
    {
        using var host = Scene(_ =>
        {
            Prefs.SetInt(PrefKeys.FirstTimePlay, 1);
            Prefs.SetFloat(PrefKeys.TruckFuel, 1f);
        });
        var truck = GameObject.FindWithTag(Tags.Player)!;
        var driver = new RoadDriver(host, truck) { SpeedLimit = (SteadyMph / VehicleController.MetresPerSecondToMph) + Hover };
        driver.Follow(DeliveryRun.Sand.Path);
        var fuel = VehicleFuel.Instance!;
        float before = fuel.fuelLevel;
        double metres = 0;
        var last = driver.Ground;
        driver.Step();
        while (driver.DistanceToEnd > 40f && host.Engine.GameTime < DeliveryDrive.GiveUpAfter)
        {
            driver.Step();
            metres += (driver.Ground - last).Length();
            last = driver.Ground;
        }
        return metres * (1f - VehicleFuel.EmptyLevel) / (before - fuel.fuelLevel);
    }

    static double MissionFuel()
    {
        using var host = Scene(DeliveryRun.Sand.Prepare);
        var drive = new DeliveryDrive(host, DeliveryRun.Sand);
        float before = VehicleFuel.Instance!.fuelLevel;
        drive.Run();
        if (double.IsNaN(drive.DeliveredAt))
            throw new InvalidOperationException("the truck did not deliver");
        return before - VehicleFuel.Instance!.fuelLevel;
    }
}
