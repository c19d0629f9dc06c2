/*
 * Tows the truck through the real screen and keys, then checks where it lands, what covers the
 * view, and what happens to shops, fuel, money and the mission clock. Most tests go through
 * OpenTowScreen, which first waits out the button's cool-down, and then tap a digit for the
 * destination. The cover stays up for two seconds, so tests step 125 frames, a little over that at
 * 1/60 s, to get past it. Stored prepares the saved values before the scene starts, because the
 * scene reads them as it loads.
 */
using System.Numerics;
using Hauler.Cameras;
using Hauler.Outfit;
using Hauler.Platform;
using Hauler.Screens;
using Hauler.State;
using Hauler.Tests.Scenes;
using Hauler.Truck;
using Hauler.World;

namespace Hauler.Tests.World;

/// <summary>The tow on the real map: where each destination puts the truck, the cover, and the tow button's cool-down.</summary>
public class TowingTests
{
    static PlayUi Ui => PlayUi.Instance!;
    static TowingManager Towing => TowingManager.Instance!;

    /// <summary>Frames of 1/60 s until a fill growing 0.075 a second passes 0.82: about 10.9 s.</summary>
    const int CoolDownFrames = 656;

    static Button TowButton => GameObject.Find("TowButton")!.GetComponent<Button>()!;

    /// <summary>Lets the tow button cool down, then opens the towing screen with its key.</summary>
    static void OpenTowScreen(DrivingSceneFixture scene)
    {
        // The wait ends as soon as the button is ready; ten frames beyond the cool-down are
        // allowed before it counts as a failure.
        Assert.True(scene.Host.StepUntil(() => TowButton.Interactable, CoolDownFrames + 10));
        scene.Host.Input.Tap(Key.T);
        scene.Host.Step();
        Assert.True(Ui.towingPanel.ActiveSelf);
    }

    [Theory]
    [InlineData(0, "TowPointZero", 0f, 180f, null, true)]
    [InlineData(1, "TowPointOne", -2f, 90f, "GasStationZone", false)]
    [InlineData(2, "TowPointTwo", 0f, 60f, "BackShopZone", false)]
    public void EachDestination_PutsTheTruckOnItsAnchor_UnderTheCoverForTwoSeconds(int destination, string anchorName, float aside, float turn, string? zone, bool controlsAtOnce)
    {
        using var scene = new DrivingSceneFixture();
        var anchor = GameObject.Find(anchorName)!.Transform;
        var truck = scene.Truck.Transform;
        var parent = truck.Parent;
        OpenTowScreen(scene);
        // Relies on the digit keys being consecutive: destination 0 taps Digit1 and destination 2
        // taps Digit3.
        scene.Host.Input.Tap(Key.Digit1 + destination);
        scene.Host.Step();

        // While covered the truck hangs under the anchor; it must be back under its former parent
        // once the cover lifts.
        Assert.Same(anchor, truck.Parent);
        Assert.False(Ui.towingPanel.ActiveSelf);
        Assert.True(Ui.loadingOverlay.ActiveSelf);
        Assert.Equal(controlsAtOnce, Ui.drivingUi.ActiveSelf);
        Assert.Contains("ShowRewardedVideo", scene.AdService.calls);
        // Measured in the anchor's own axes, so the expected offset holds whichever way the anchor
        // faces. One decimal is compared, and height is left out.
        var local = anchor.InverseTransformPoint(truck.Position);
        Assert.Equal(aside, local.X, 1);
        Assert.Equal(0f, local.Z, 1);
        // The sum can pass a full turn, for example 270 + 180 = 450, which is the same heading as
        // 90, so the headings are compared by their difference. No decimals means within about
        // half a degree.
        float yaw = SmoothFollow.YawDifference(anchor.EulerAngles.Y + turn, truck.EulerAngles.Y);
        Assert.Equal(0f, yaw, 0);
        if (zone != null)
        {
            var box = GameObject.Find(zone)!.Transform;
            // The landing spot must lie near the middle of the shop's zone, since touching that
            // zone is what opens the shop.
            var inZone = box.InverseTransformPoint(truck.Position);
            Assert.True(MathF.Abs(inZone.X) < 2f && MathF.Abs(inZone.Z) < 2f, $"the truck is {inZone} from the middle of {zone}");
        }

        // Taken under the cover, to show later that the change of parent and the settling move the
        // truck less than half a metre.
        var towed = truck.Position;
        double covered = scene.Host.Engine.GameTime;
        // Two seconds are 120 frames, so 125 leaves five to spare; the range below then holds the
        // cover to within 0.02 s.
        Assert.True(scene.Host.StepUntil(() => !Ui.loadingOverlay.ActiveSelf, 125));
        Assert.InRange(scene.Host.Engine.GameTime - covered, 1.98, 2.02);
        Assert.Same(parent, truck.Parent);
        Assert.True(Vector3.Distance(towed, truck.Position) < 0.5f);
        // At a shop its zone takes the truck as it lands, and the shop's screen keeps the driving controls.
        Assert.Equal(zone != null, Ui.ShopOpen);
        Assert.Equal(zone == null, Ui.drivingUi.ActiveSelf);
    }

    /// <summary>A store past its first run with the money, fuel and back given.</summary>
    static DrivingSceneFixture Stored(int balance, float fuel, int back = VehicleBack.NoBack) => new(prepare: _ =>
    {
        // Marks the first run as done, because the seeding of a first run would clear the values
        // set below.
        Prefs.SetInt(PrefKeys.FirstTimePlay, 1);
        Prefs.SetInt(PrefKeys.Balance, balance);
        Prefs.SetFloat(PrefKeys.TruckFuel, fuel);
        Prefs.SetInt(PrefKeys.BackTypeNow, back);
    });

    /// <summary>
    /// Returns one frame after the destination key, with the cover still up; callers that need it
    /// gone step on themselves.
    /// </summary>
    static void TowBy(DrivingSceneFixture scene, Key destination)
    {
        OpenTowScreen(scene);
        scene.Host.Input.Tap(destination);
        scene.Host.Step();
    }

    /// <summary>
    /// Attribute arguments must be constants, so the rows pass a field's name and the panel is read
    /// by reflection. GetField without flags finds public fields only, so making a panel field
    /// private would yield null here.
    /// </summary>
    static GameObject Panel(string field) => (GameObject)typeof(PlayUi).GetField(field)!.GetValue(Ui)!;

    [Theory]
    [InlineData(Key.Digit2, nameof(PlayUi.gasStationPanel), false)]
    [InlineData(Key.Digit3, nameof(PlayUi.backShopPanel), true)]
    public void ATowToAShop_OpensIt_AlsoRightAfterLeavingItWithoutBuying(Key destination, string panelField, bool wrecked)
    {
        // Out of fuel (or wrecked), with money: the tow to the shop is the way out, as often as the player needs.
        using var scene = Stored(1400, wrecked ? 1f : 0.05f);
        // The wrecked row has a full tank, so damage is its only reason for the tow.
        if (wrecked)
            VehicleDamage.Instance!.damageLevel = 1f;
        var panel = Panel(panelField);
        // Repeated visits show that a shop just left opens again. Each TowBy waits for a new
        // cool-down, which the previous press started.
        for (int visit = 0; visit < 3; visit++)
        {
            TowBy(scene, destination);
            scene.Host.Step(125);
            Assert.True(panel.ActiveSelf, $"visit {visit + 1}: the shop did not open");
            Assert.False(Ui.loadingOverlay.ActiveSelf || Ui.drivingUi.ActiveSelf);
            scene.Host.Input.Tap(Key.Escape);
            scene.Host.Step();
            Assert.False(panel.ActiveSelf);
            Assert.True(Ui.drivingUi.ActiveSelf);
        }
    }

    [Fact]
    public void ATowToAShopLeftUnderTheCover_GivesTheControlsBackAsTheCoverLifts()
    {
        using var scene = Stored(1400, 1f);
        TowBy(scene, Key.Digit2);
        Assert.True(Ui.gasStationPanel.ActiveSelf);
        // The shop is left while the cover is still up, so two things hold the controls back, and
        // both must be gone before the driving controls are checked.
        scene.Host.Input.Tap(Key.Escape);
        scene.Host.Step();
        Assert.True(Ui.loadingOverlay.ActiveSelf);
        scene.Host.Step(125);
        Assert.False(Ui.loadingOverlay.ActiveSelf || Ui.ShopOpen);
        Assert.True(Ui.drivingUi.ActiveSelf);
    }

    /// <summary>Money, fuel (0.05 is below the empty mark), the destination key, whether the tow fills the tank.</summary>
    [Theory]
    [InlineData(0, 0.05f, Key.Digit1, true)]
    [InlineData(99, 0.05f, Key.Digit2, true)]
    [InlineData(0, 0.05f, Key.Digit3, true)]
    [InlineData(100, 0.05f, Key.Digit1, false)]   // a fill can be bought at the station
    [InlineData(0, 0.5f, Key.Digit1, false)]      // there is fuel to drive a delivery and earn a fill
    public void AnEmptyTankWithoutTheMoneyForAFill_IsFilledByTheTow_SoTheTruckDrivesAgain(int balance, float fuel, Key destination, bool filled)
    {
        using var scene = Stored(balance, fuel);
        var missions = MissionManager.Instance!;
        TowBy(scene, destination);
        // Both the live level and the saved one are checked, so that a free fill also survives a
        // reload.
        Assert.Equal(filled ? 1f : fuel, VehicleFuel.Instance!.fuelLevel);
        Assert.Equal(filled ? 1f : fuel, Prefs.GetFloat(PrefKeys.TruckFuel));
        // The balance is the same in every row, as the tow never takes money for the fill.
        Assert.Equal(balance, Balance.Instance!.currentBalance);
        // The notice counts only with its panel open and this exact text, so any other message
        // reads as no free fill.
        Assert.Equal(filled, missions.noticePanel.ActiveSelf && missions.noticeText.Value == TowingManager.FreeFillNotice);
        // Only the filled tow to Digit1 goes on to drive, as no shop opens there to take the
        // controls.
        if (!filled || destination != Key.Digit1)
            return;

        scene.Host.Step(125);
        // Enter dismisses the notice, which must be gone before the truck is driven.
        scene.Host.Input.Tap(Key.Enter);
        scene.Host.Step();
        Assert.False(missions.noticePanel.ActiveSelf || VehicleFuel.Instance!.TankEmptyShown);
        scene.Hold(Key.Up, 3f);
        Assert.True(scene.Mph > 5f, $"the truck does {scene.Mph:F1} mph");
    }

    [Fact]
    public void AnyOtherDestination_LeavesTheTruckWhereItIs_ButStillCoversAndClosesTheScreen()
    {
        using var scene = new DrivingSceneFixture();
        var truck = scene.Truck.Transform;
        var parent = truck.Parent;
        var before = truck.Position;
        Ui.ShowTowingScreen();
        // The digit keys used above reach destinations 0 to 2, so 3 is passed to the manager
        // directly.
        Towing.TowToLocation(3);
        Assert.Same(parent, truck.Parent);
        Assert.False(Ui.towingPanel.ActiveSelf);
        Assert.True(Ui.loadingOverlay.ActiveSelf);
        scene.Host.Step(125);
        Assert.False(Ui.loadingOverlay.ActiveSelf);
        Assert.True(Vector3.Distance(before, truck.Position) < 0.5f);
    }

    /// <summary>The destination key, the shop that takes over there (null: none).</summary>
    [Theory]
    [InlineData(Key.Digit1, null)]
    [InlineData(Key.Digit2, nameof(PlayUi.gasStationPanel))]
    [InlineData(Key.Digit3, nameof(PlayUi.backShopPanel))]
    public void AfterATow_TheMissionClockRunsAgain_FromTheTowWhereNoShopTakesOver_ElseAsTheShopIsLeft(Key destination, string? shop)
    {
        // The fixed back lets the wood hut load the truck, and that load starts the clock this
        // test watches.
        using var scene = Stored(1400, 1f, VehicleBack.FixedBackType);
        var missions = MissionManager.Instance!;
        ZoneRulesTests.Enter(scene, "WoodHutZone");
        Assert.True(missions.missionRunning);

        TowBy(scene, destination);
        // Read one frame after the tow. Without a shop the five seconds that follow, two of them
        // under the cover, must all come off it.
        float towed = missions.timeLeft;
        scene.Seconds(5f);
        if (shop != null)
        {
            Assert.True(Panel(shop).ActiveSelf);
            // With a shop open the clock must not move at all, so the comparison is exact.
            Assert.Equal(towed, missions.timeLeft);
            scene.Host.Input.Tap(Key.Escape);
            scene.Host.Step();
            // Leaving the shop restarts the clock, so the starting value is read again and the
            // next five seconds are measured from here.
            towed = missions.timeLeft;
            scene.Seconds(5f);
        }
        Assert.Equal(towed - 5f, missions.timeLeft, 0.05f);
        Assert.Equal("TIME LEFT : " + DisplayText.WholeNumber(missions.timeLeft), missions.timerText.Value);
    }

    [Fact]
    public void TheTowButton_IsUnusableForAbout11Seconds_AfterTheSceneStartsAndAfterEachPress()
    {
        using var scene = new DrivingSceneFixture(prepare: host => Prefs.SetInt(PrefKeys.Loaded, SmoothFollow.LoadedReloading));
        var host = scene.Host;
        var button = TowButton;
        var fill = button.GetComponent<Image>()!;
        Assert.False(button.Interactable);
        // A fill of 0.82 at 0.075 a second takes 10.93 s, which is 656 frames. The range below
        // reads the game time as it is, so the first cool-down must begin close to time zero.
        Assert.True(host.StepUntil(() => button.Interactable, CoolDownFrames));
        Assert.InRange(host.Engine.GameTime, 10.85, 10.98);
        Assert.True(button.GetComponent<Outline>()!.Enabled);
        // Once the button is ready its fill must stop growing, which thirty more frames would
        // reveal.
        float ready = fill.FillAmount;
        host.Step(30);
        Assert.Equal(ready, fill.FillAmount);

        host.Input.Tap(Key.T);
        host.Step();
        Assert.Equal(0f, fill.FillAmount);
        Assert.False(button.Interactable);
        Assert.False(button.GetComponent<Outline>()!.Enabled);
        // Leaves the screen without a tow, showing that the press alone restarts the cool-down.
        host.Input.Tap(Key.Escape);
        host.Step();
        Assert.True(Ui.drivingUi.ActiveSelf);
        // Taken after the Escape frame, so the second wait is measured from the return to driving.
        double pressed = host.Engine.GameTime;
        Assert.True(host.StepUntil(() => button.Interactable, CoolDownFrames + 10));
        Assert.InRange(host.Engine.GameTime - pressed, 10.85, 10.98);
    }
}
