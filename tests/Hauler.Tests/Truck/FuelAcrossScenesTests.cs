/*
 * Checks one stretch of driving on the real scenes: the fuel it burns, and that the level survives
 * a visit to the home scene.
 */
using Hauler.Platform;
using Hauler.Platform.Headless;
using Hauler.Scenes;
using Hauler.Shared;
using Hauler.State;
using Hauler.Truck;

namespace Hauler.Tests.Truck;

public class FuelAcrossScenesTests
{
    [Fact]
    public void TenSecondsOfThrottle_LeaveNinetySevenPercent_WhichTheStoreKeepsAfterLeaving()
    {
        using var host = new HeadlessHost(GameScenes.CreateRegistry());
        host.Load(SceneIds.Driving);
        // A fresh entry reloads the scene once; drive the settled one.
        Scenes.DrivingSceneFixture.Settle(host);
        var fuel = VehicleFuel.Instance!;
        Assert.Equal("100%", fuel.fuelText.Value);

        host.Input.KeyDown(Key.Up);
        host.Step(600);
        host.Input.KeyUp(Key.Up);
        host.Step();
        Assert.Equal("97%", fuel.fuelText.Value);
        float level = fuel.fuelLevel;
        // The text alone would accept anything that rounds to 97. This holds the burn to about
        // 0.03 for 600 frames, or 0.003 for each second of throttle.
        Assert.InRange(level, 0.9695f, 0.9705f);

        host.Load(SceneIds.Home);
        Assert.Equal(level, Prefs.GetFloat(PrefKeys.TruckFuel));
        host.Load(SceneIds.Driving);
        host.Step();
        Assert.Equal("97%", VehicleFuel.Instance!.fuelText.Value);
    }
}
