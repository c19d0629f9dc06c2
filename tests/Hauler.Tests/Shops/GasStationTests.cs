/*
 * Checks when the gas station sells a fill, how it refuses one and what leaving it restores.
 * AtStation drives into the zone and then sets the tank, after which the tests press the fill
 * control by key, mouse or pad. Outcomes are read from the live fuel level, the stored values and
 * the open panels. A fill costs 100 and closes the station, while a refusal leaves it open with a
 * notice that hides itself after a while.
 */
using System.Text.RegularExpressions;
using Hauler.Platform;
using Hauler.Screens;
using Hauler.State;
using Hauler.Tests.Scenes;
using Hauler.Tests.World;
using Hauler.Truck;
using Hauler.World;

namespace Hauler.Tests.Shops;

/// <summary>The gas station on the real scene, entered through its zone and worked with the keys and the mouse.</summary>
public class GasStationTests
{
    static PlayUi Ui => PlayUi.Instance!;
    static VehicleFuel Fuel => VehicleFuel.Instance!;

    static DrivingSceneFixture AtStation(float fuel, int balance)
    {
        var scene = ZoneRulesTests.Stored((PrefKeys.Balance, balance));
        ZoneRulesTests.Enter(scene, "GasStationZone");
        Assert.True(Ui.gasStationPanel.ActiveSelf);
        // The tank is set only once the station is open, so nothing that happens on the way in can
        // alter the case. The stored level is set with it because the tests compare both, and the
        // step lets the station show the new level.
        Fuel.fuelLevel = fuel;
        Prefs.SetFloat(PrefKeys.TruckFuel, fuel);
        scene.Host.Step();
        return scene;
    }

    /// <summary>
    /// This has to find hidden objects too, since callers check that a notice is not active.
    /// </summary>
    static GameObject Notice(string name) => GameObject.Find(name)!;

    /// <summary>The tank and the money; then whether it was filled, or which notice refused it.</summary>
    [Theory]
    [InlineData(0.69f, 100, true, "")]
    [InlineData(0.02f, 100, true, "")]
    [InlineData(0.69999999f, 100, true, "")]    // the float nearest 0.7 lies below it
    [InlineData(0.70000005f, 1000, false, "StationTankFullNotice")]
    [InlineData(0.75f, 1000, false, "StationTankFullNotice")]
    [InlineData(0.2f, 99, false, "StationNoMoneyNotice")]
    [InlineData(float.NaN, 100, true, "")]    // no fuel to speak of: filled, not turned away as full
    public void AFill_TakesTheTankToFullForAHundred_OnlyBelowSeventyPercent(float fuel, int balance, bool filled, string notice)
    {
        using var scene = AtStation(fuel, balance);
        // The station opens with its fill control chosen.
        scene.Host.Input.Tap(Key.Enter);
        scene.Host.Step();

        // A tank at 0.69 with 100 in hand ends at 1 with nothing left; one at 0.75 with 1000 keeps
        // both figures, live and stored.
        Assert.Equal(filled ? 1f : fuel, Fuel.fuelLevel);
        Assert.Equal(filled ? 1f : fuel, Prefs.GetFloat(PrefKeys.TruckFuel));
        Assert.Equal(filled ? balance - 100 : balance, Prefs.GetInt(PrefKeys.Balance));
        // A sale sends the player straight back to the road, whereas a refusal keeps the station
        // open to show its notice.
        Assert.Equal(!filled, Ui.gasStationPanel.ActiveSelf);
        Assert.Equal(filled, Ui.drivingUi.ActiveSelf);
        Assert.Equal(notice == "StationTankFullNotice", Notice("StationTankFullNotice").ActiveSelf);
        Assert.Equal(notice == "StationNoMoneyNotice", Notice("StationNoMoneyNotice").ActiveSelf);
        // Only the last two calls are compared, because the list still holds whatever entering the
        // station added.
        if (filled)
            Assert.Equal(["HideBanner", "ShowInterstitial"], scene.AdService.calls[^2..]);
    }

    /// <summary>
    /// The terms' limit is read on the gauge the player sees, in the station and on the road: a point under it is
    /// sold, a point over it refused.
    /// </summary>
    [Theory]
    [InlineData(-1, true)]
    [InlineData(1, false)]
    public void TheTermsLimit_IsTheOneTheGaugesShow(int pointsOverLimit, bool filled)
    {
        using var scene = AtStation(1f, 1000);
        string terms = GameObject.Find("StationTerms")!.GetComponent<Text>()!.Value;
        // The limit is taken from the terms on screen, so a change to either the wording or the
        // rule alone makes the test fail.
        var limit = Regex.Match(terms, @"GAUGE READS BELOW (\d+)%");
        Assert.True(limit.Success, terms);
        float gauge = (int.Parse(limit.Groups[1].Value) + pointsOverLimit) / 100f;
        // Turns a gauge reading back into a tank level: the gauge shows 0 at EmptyLevel and 100 at
        // a level of 1, so a reading of 50 lies halfway between the two.
        Fuel.fuelLevel = VehicleFuel.EmptyLevel + (gauge * (1f - VehicleFuel.EmptyLevel));
        scene.Host.Step();
        string shown = GameObject.Find("StationFuelText")!.GetComponent<Text>()!.Value;
        // The driving gauge and the station's must show the same text, otherwise the limit would
        // mean different things in the two places.
        Assert.Equal(Fuel.fuelText.Value, shown);
        Assert.Equal(DisplayText.Percent((int)MathF.Round(gauge * 100f)), shown);

        scene.Host.Input.Tap(Key.Enter);
        scene.Host.Step();
        Assert.Equal(filled, Fuel.fuelLevel == 1f);
    }

    [Theory]
    [InlineData(0.9f, 1000, "StationTankFullNotice")]
    [InlineData(0.3f, 20, "StationNoMoneyNotice")]
    public void ARefusal_ShowsItsNoticeForOneAndAHalfSeconds_AndMoreRefusalsDoNotPutItsHidingOff(float fuel, int balance, string notice)
    {
        using var scene = AtStation(fuel, balance);
        var button = GameObject.Find("FillButton")!;
        var at = scene.PointerDown("FillButton");
        scene.Host.Step();
        scene.PointerUp(at);
        scene.Host.Step();
        // The first refusal starts the wait, so its time is the one measured from.
        double refused = scene.Host.Engine.GameTime;
        Assert.True(Notice(notice).ActiveSelf);
        scene.Seconds(1f);
        at = scene.PointerDown("FillButton");
        scene.Host.Step();
        // No step follows here; the first one inside StepUntil handles the release and completes
        // the second click.
        scene.PointerUp(at);
        Assert.True(scene.Host.StepUntil(() => !Notice(notice).ActiveSelf, 120));
        // A wait restarted by the second click would end at about 2.5 seconds and miss this range.
        Assert.InRange(scene.Host.Engine.GameTime - refused, 1.48, 1.52);
        Assert.True(button.ActiveInHierarchy);
        Assert.Equal(balance, Prefs.GetInt(PrefKeys.Balance));
    }

    [Fact]
    public void TheStation_WorksByThePad_AFillsAndBLeaves()
    {
        // The first scene is disposed before the second is built, since both are reached through
        // the same static instances.
        using (var scene = AtStation(0.3f, 150))
        {
            BackShopTests.Pad(scene, PadButton.A);
            // The pad's A presses the control chosen on opening, filling the tank and taking 150
            // down to 50.
            Assert.Equal((1f, 50), (Fuel.fuelLevel, Prefs.GetInt(PrefKeys.Balance)));
            Assert.False(Ui.gasStationPanel.ActiveSelf);
        }
        using (var scene = AtStation(0.9f, 150))
        {
            BackShopTests.Pad(scene, PadButton.B);
            Assert.False(Ui.gasStationPanel.ActiveSelf);
            Assert.Equal(150, Prefs.GetInt(PrefKeys.Balance));
        }
    }

    [Fact]
    public void Leaving_GivesTheRoadAndTheCountdownBack_AndTheZoneComesBackTenSecondsLater()
    {
        using var scene = ZoneRulesTests.Stored((PrefKeys.Balance, 500));
        var missions = MissionManager.Instance!;
        // Starts a countdown, without which pausing and resuming could not be seen.
        missions.StartMission();
        var zone = ZoneRulesTests.Enter(scene, "GasStationZone");
        Assert.True(missions.timerPaused);
        // Drops the calls made on entering, leaving just those of the departure to compare.
        scene.AdService.calls.Clear();

        scene.Host.Input.Tap(Key.Escape);
        scene.Host.Step();
        Assert.False(Ui.gasStationPanel.ActiveSelf);
        Assert.False(missions.timerPaused);
        Assert.Equal(["HideBanner", "ShowInterstitial"], scene.AdService.calls);
        Assert.Equal(500, Prefs.GetInt(PrefKeys.Balance));
        double left = scene.Host.Engine.GameTime;
        ZoneRulesTests.DriveAway(scene);
        Assert.True(scene.Host.StepUntil(() => zone.ActiveSelf, 660));
        // Measured from leaving, so the drive away is part of the ten seconds; the small margin
        // allows for whole frames.
        Assert.InRange(scene.Host.Engine.GameTime - left, 9.99, 10.02);
    }
}
