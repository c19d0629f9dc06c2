using System.Numerics;
using Hauler.Cameras;
using Hauler.Platform;
using Hauler.Screens;
using Hauler.State;
using Hauler.Tests.Scenes;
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
        scene.Host.Input.Tap(Key.Digit1 + destination);
        scene.Host.Step();

        Assert.Same(anchor, truck.Parent);
        Assert.False(Ui.towingPanel.ActiveSelf);
        Assert.True(Ui.loadingOverlay.ActiveSelf);
        Assert.Equal(controlsAtOnce, Ui.drivingUi.ActiveSelf);
        Assert.Contains("ShowRewardedVideo", scene.AdService.calls);
        var local = anchor.InverseTransformPoint(truck.Position);
        Assert.Equal(aside, local.X, 1);
        Assert.Equal(0f, local.Z, 1);
        float yaw = SmoothFollow.YawDifference(anchor.EulerAngles.Y + turn, truck.EulerAngles.Y);
        Assert.Equal(0f, yaw, 0);
        if (zone != null)
        {
            var box = GameObject.Find(zone)!.Transform;
            var inZone = box.InverseTransformPoint(truck.Position);
            Assert.True(MathF.Abs(inZone.X) < 2f && MathF.Abs(inZone.Z) < 2f, $"the truck is {inZone} from the middle of {zone}");
        }

        var towed = truck.Position;
        double covered = scene.Host.Engine.GameTime;
        Assert.True(scene.Host.StepUntil(() => !Ui.loadingOverlay.ActiveSelf, 125));
        Assert.InRange(scene.Host.Engine.GameTime - covered, 1.98, 2.02);
        Assert.Same(parent, truck.Parent);
        Assert.True(Vector3.Distance(towed, truck.Position) < 0.5f);
        // At a shop its zone takes the truck as it lands, and the shop's screen keeps the driving controls.
        Assert.Equal(zone != null, Ui.ShopOpen);
        Assert.Equal(zone == null, Ui.drivingUi.ActiveSelf);
    }

    [Fact]
    public void ATowToAShop_LeavesTheControlsToItsScreen_AndGivesThemBackWhenNoShopOpened()
    {
        using var scene = new DrivingSceneFixture();
        // The gas station's zone would open its screen as the truck lands; here it is still off after a visit.
        GameObject.Find("GasStationZone")!.SetActive(false);
        OpenTowScreen(scene);
        Towing.TowToLocation(1);
        scene.Host.Step(60);
        Assert.False(Ui.drivingUi.ActiveSelf);
        scene.Host.Step(65);
        Assert.True(Ui.drivingUi.ActiveSelf);

        Ui.ShowTowingScreen();
        Towing.TowToLocation(2);
        Ui.backShopPanel.SetActive(true);
        scene.Host.Step(125);
        Assert.False(Ui.loadingOverlay.ActiveSelf);
        Assert.False(Ui.drivingUi.ActiveSelf);
    }

    [Fact]
    public void AnyOtherDestination_LeavesTheTruckWhereItIs_ButStillCoversAndClosesTheScreen()
    {
        using var scene = new DrivingSceneFixture();
        var truck = scene.Truck.Transform;
        var parent = truck.Parent;
        var before = truck.Position;
        Ui.ShowTowingScreen();
        Towing.TowToLocation(3);
        Assert.Same(parent, truck.Parent);
        Assert.False(Ui.towingPanel.ActiveSelf);
        Assert.True(Ui.loadingOverlay.ActiveSelf);
        scene.Host.Step(125);
        Assert.False(Ui.loadingOverlay.ActiveSelf);
        Assert.True(Vector3.Distance(before, truck.Position) < 0.5f);
    }

    [Fact]
    public void ATowDuringAMission_LeavesTheCountdownFrozen()
    {
        using var scene = new DrivingSceneFixture();
        var missions = MissionManager.Instance!;
        missions.StartMission();
        Ui.ShowTowingScreen();
        Assert.True(missions.timerPaused);
        Towing.TowToLocation(0);
        scene.Host.Step(125);
        Assert.True(missions.timerPaused);
    }

    [Fact]
    public void TheTowButton_IsUnusableForAbout11Seconds_AfterTheSceneStartsAndAfterEachPress()
    {
        using var scene = new DrivingSceneFixture(prepare: host => Prefs.SetInt(PrefKeys.Loaded, SmoothFollow.LoadedReloading));
        var host = scene.Host;
        var button = TowButton;
        var fill = button.GetComponent<Image>()!;
        Assert.False(button.Interactable);
        Assert.True(host.StepUntil(() => button.Interactable, CoolDownFrames));
        Assert.InRange(host.Engine.GameTime, 10.85, 10.98);
        Assert.True(button.GetComponent<Outline>()!.Enabled);
        float ready = fill.FillAmount;
        host.Step(30);
        Assert.Equal(ready, fill.FillAmount);

        host.Input.Tap(Key.T);
        host.Step();
        Assert.Equal(0f, fill.FillAmount);
        Assert.False(button.Interactable);
        Assert.False(button.GetComponent<Outline>()!.Enabled);
        host.Input.Tap(Key.Escape);
        host.Step();
        Assert.True(Ui.drivingUi.ActiveSelf);
        double pressed = host.Engine.GameTime;
        Assert.True(host.StepUntil(() => button.Interactable, CoolDownFrames + 10));
        Assert.InRange(host.Engine.GameTime - pressed, 10.85, 10.98);
    }
}
