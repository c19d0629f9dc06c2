/*
 * Checks the back shop's buying, fitting and repairing, its notices, its camera view and what
 * leaving it restores. Tests mostly start with InShop, which stores money and owned backs before
 * driving into the zone, then act through Choose, Click or Pad, which feed input and step the
 * host. Results are read from the live panels and from Prefs, where the balance, ownership and
 * fitted back are kept. Prices seen throughout are 500 for the fixed back, 800 for the dump back
 * and 100 for a repair.
 */
using System.Numerics;
using Hauler.Cameras;
using Hauler.Outfit;
using Hauler.Platform;
using Hauler.Screens;
using Hauler.Shops;
using Hauler.State;
using Hauler.Tests.Scenes;
using Hauler.Tests.World;
using Hauler.Truck;
using Hauler.World;

namespace Hauler.Tests.Shops;

/// <summary>The back shop on the real scene, entered through its zone and worked with the keys and the mouse.</summary>
public class BackShopTests
{
    /// <summary>
    /// Looked up on each use rather than cached, because each test sets up a scene of its own.
    /// </summary>
    static BackShop Shop => BackShop.Instance!;
    static PlayUi Ui => PlayUi.Instance!;

    /// <summary>A store with money and backs, the truck driven into the back shop's zone.</summary>
    internal static DrivingSceneFixture InShop(int balance, int hasFixed = 0, int hasDump = 0, int back = 0)
    {
        // Money and backs are stored before the zone is entered, so the shop opens on them. The
        // defaults mean nothing owned and nothing fitted.
        var scene = ZoneRulesTests.Stored((PrefKeys.Balance, balance), (PrefKeys.HasBuyFixed, hasFixed), (PrefKeys.HasBuyDump, hasDump), (PrefKeys.BackTypeNow, back));
        ZoneRulesTests.Enter(scene, "BackShopZone");
        Assert.True(Ui.backShopPanel.ActiveSelf);
        return scene;
    }

    static void Press(DrivingSceneFixture scene, Key key)
    {
        // A tap is only queued input; the step that follows lets the scene act on it.
        scene.Host.Input.Tap(key);
        scene.Host.Step();
    }

    /// <summary>Moves the keyboard's focus down the card to the button and presses it with Enter.</summary>
    internal static void Choose(DrivingSceneFixture scene, Button button)
    {
        var ui = UiSystem.Of(scene.Host.Engine);
        // At most six presses are made, so a button that cannot be reached fails the check below
        // instead of looping forever.
        for (int i = 0; i < 6 && ui.FocusedButton != button; i++)
            Press(scene, Key.Down);
        Assert.Same(button, ui.FocusedButton);
        Press(scene, Key.Enter);
    }

    static Button Named(string name) => GameObject.Find(name)!.GetComponent<Button>()!;

    static Text Label(string name) => GameObject.Find(name)!.GetComponent<Text>()!;

    static void Click(DrivingSceneFixture scene, string button)
    {
        // Press and release fall in separate frames, and the release uses the point the press
        // returned, so both land on the same spot.
        var at = scene.PointerDown(button);
        scene.Host.Step();
        scene.PointerUp(at);
        scene.Host.Step();
    }

    /// <summary>Backs owned and fitted; then which menu controls can be used, their labels and tags, and the fitted and owned lines.</summary>
    public static TheoryData<int, int, int, bool[], string[], string[]> Menus => new()
    {
        { 0, 0, 0, [true, true, false], ["BUY FIXED BACK", "BUY DUMP BACK"], ["$500", "$800", "NO BACK", "NONE"] },
        { 1, 0, 1, [false, true, true], ["USE FIXED BACK", "BUY DUMP BACK"], ["FITTED", "$800", "FIXED BACK", "FIXED BACK"] },
        { 1, 1, 2, [true, false, true], ["USE FIXED BACK", "USE DUMP BACK"], ["OWNED", "FITTED", "DUMP BACK", "BOTH BACKS"] },
        { 0, 1, 0, [true, true, false], ["BUY FIXED BACK", "USE DUMP BACK"], ["$500", "OWNED", "NO BACK", "DUMP BACK"] },
        // A stored back that names none: the truck shows neither, and neither control is shut.
        { 1, 1, 3, [true, true, true], ["USE FIXED BACK", "USE DUMP BACK"], ["OWNED", "OWNED", "NO BACK", "BOTH BACKS"] },
    };

    [Theory]
    [MemberData(nameof(Menus))]
    public void TheMenu_SaysWhatIsOwnedAndFitted_AndShutsWhatWouldDoNothing(int hasFixed, int hasDump, int back, bool[] usable, string[] labels, string[] shown)
    {
        // The balance is zero in all rows, yet unowned backs stay usable: a control is shut by
        // what is fitted, not by a lack of money. The refusal comes later, in the dialogue.
        using var scene = InShop(0, hasFixed, hasDump, back);
        Assert.Equal(usable, new[] { Shop.fixedBackButton.Interactable, Shop.dumpBackButton.Interactable, Shop.removeBackButton.Interactable });
        Assert.Equal(labels, new[] { Shop.fixedBackButtonText.Value, Shop.dumpBackButtonText.Value });
        var view = Ui.backShopPanel.GetComponent<BackShopView>()!;
        Assert.Equal(shown, new[] { view.fixedBackTag.Value, view.dumpBackTag.Value, view.fittedText.Value, view.ownedText.Value });
        Assert.Equal("BALANCE : $0", Label("ShopBalanceText").Value);
    }

    [Fact]
    public void UsingAnOwnedBack_FitsItFree_AndShutsItsControlUntilAnotherIsFitted()
    {
        // With no money at all, any charge for fitting an owned back would show up as a refusal or
        // a changed balance.
        using var scene = InShop(0, hasFixed: 1, hasDump: 1, back: 1);
        Assert.False(Shop.fixedBackButton.Interactable);
        Choose(scene, Shop.dumpBackButton);
        Assert.True(VehicleBack.Instance!.DumpBackFitted);
        Assert.True(Shop.fixedBackButton.Interactable && !Shop.dumpBackButton.Interactable);
        // An owned back is fitted straight from the menu; the purchase dialogue must not open.
        Assert.True(Shop.shopMenu.ActiveSelf && !Shop.dumpBackDialogue.ActiveSelf);

        Choose(scene, Shop.removeBackButton);
        // Removing a back changes what is fitted, not what is owned, and shuts the remove control
        // because nothing is left to take off.
        Assert.Equal(VehicleBack.NoBack, Prefs.GetInt(PrefKeys.BackTypeNow));
        Assert.False(Back.fixedBack.ActiveSelf || Back.dumpBack.ActiveSelf);
        Assert.False(Shop.removeBackButton.Interactable);
        Assert.Equal(0, Prefs.GetInt(PrefKeys.Balance));
    }

    static VehicleBack Back => VehicleBack.Instance!;

    /// <summary>What is bought, with what money; then the money left and whether it was sold.</summary>
    [Theory]
    [InlineData("fixed", 500, 0, true)]
    [InlineData("fixed", 499, 499, false)]
    [InlineData("dump", 800, 0, true)]
    [InlineData("dump", 799, 799, false)]
    [InlineData("repair", 100, 0, true)]
    [InlineData("repair", 99, 99, false)]
    public void APurchase_IsSoldWithAtLeastItsPrice_AndOtherwiseRefusedWithItsNotice(string what, int balance, int left, bool sold)
    {
        using var scene = InShop(balance);
        // The number is the notice's place in noMoneyNotices, where the repair's comes first, then
        // the fixed back's, then the dump back's.
        var (control, dialogue, notice) = what switch
        {
            "fixed" => (Shop.fixedBackButton, Shop.fixedBackDialogue, 1),
            "dump" => (Shop.dumpBackButton, Shop.dumpBackDialogue, 2),
            _ => (Named("RepairButton"), Shop.repairDialogue, 0),
        };
        Choose(scene, control);
        Assert.True(dialogue.ActiveSelf && !Shop.shopMenu.ActiveSelf);
        // The dialogue opens with its buy control chosen.
        Press(scene, Key.Enter);

        // A price met exactly sells: 500 for the fixed back leaves 0, while 499 is refused and
        // stays 499.
        Assert.Equal(left, Prefs.GetInt(PrefKeys.Balance));
        // A sale closes the dialogue and brings the menu back, whereas a refusal must not do both.
        Assert.Equal(sold, !dialogue.ActiveSelf && Shop.shopMenu.ActiveSelf);
        for (int i = 0; i < 3; i++)
            Assert.Equal(!sold && i == notice, Shop.noMoneyNotices[i]!.ActiveSelf);
        int back = what switch { "fixed" => VehicleBack.FixedBackType, "dump" => VehicleBack.DumpBackType, _ => VehicleBack.NoBack };
        // A bought back is fitted at once, without a second visit to its control. A repair, like a
        // refusal, leaves the truck with no back.
        Assert.Equal(sold ? back : VehicleBack.NoBack, Prefs.GetInt(PrefKeys.BackTypeNow));
        Assert.Equal(sold && what == "fixed", Prefs.GetInt(PrefKeys.HasBuyFixed) == 1);
        Assert.Equal(sold && what == "dump", Prefs.GetInt(PrefKeys.HasBuyDump) == 1);
        if (sold && what == "fixed")
            Assert.Equal(BackShop.UseFixedBackLabel, Shop.fixedBackButtonText.Value);
        Assert.Equal(sold ? "BALANCE : $0" : "BALANCE : $" + balance, Label("ShopBalanceText").Value);
    }

    [Fact]
    public void ANoMoneyNotice_ShowsForOneAndAHalfSeconds_AndItsHidingHidesThemAll_WithoutBeingPutOffByMoreRefusals()
    {
        // Fifty is below all three prices, so both the back and the repair are refused.
        using var scene = InShop(50);
        Choose(scene, Shop.fixedBackButton);
        Press(scene, Key.Enter);
        // Taken at the first refusal, since the hiding is timed from there.
        double refused = scene.Host.Engine.GameTime;
        scene.Seconds(1f);
        Press(scene, Key.Enter);
        // Called directly because the fixed back's dialogue is open and the menu with the repair
        // control is hidden.
        Shop.RepairDamage();
        Assert.True(Shop.noMoneyNotices[0]!.ActiveSelf && Shop.noMoneyNotices[1]!.ActiveSelf);

        Assert.True(scene.Host.StepUntil(() => !Shop.noMoneyNotices[1]!.ActiveSelf, 120));
        // The second refusal came about a second after the first. Had it restarted the wait, the
        // notice would have lasted about 2.5 seconds.
        Assert.InRange(scene.Host.Engine.GameTime - refused, 1.48, 1.52);
        // The repair's notice had been up for only about half a second, but the single hiding
        // clears it as well.
        Assert.False(Shop.noMoneyNotices[0]!.ActiveSelf);
        Assert.Equal(50, Prefs.GetInt(PrefKeys.Balance));
    }

    [Fact]
    public void ADialogue_IsLeftWithoutBuyingByEscapeOrItsCancel_AndTheShopByEscapeOrItsExit()
    {
        // The thousand pays for a repair, leaving 900, and then a dump back, leaving 100.
        // Dialogues left by Escape or cancel in between must take nothing from it.
        using var scene = InShop(1000);
        Choose(scene, Shop.dumpBackButton);
        Press(scene, Key.Escape);
        // Escape steps back one level: from a dialogue it returns to the menu, and the shop stays
        // open.
        Assert.True(Shop.shopMenu.ActiveSelf && !Shop.dumpBackDialogue.ActiveSelf);
        Click(scene, "FixedBackButton");
        Assert.True(Shop.fixedBackDialogue.ActiveSelf);
        Click(scene, "FixedBackDialogueCancelButton");
        Assert.True(Shop.shopMenu.ActiveSelf && !Shop.fixedBackDialogue.ActiveSelf);
        Click(scene, "RepairButton");
        Click(scene, "RepairDialogueBuyButton");
        Assert.Equal(900, Prefs.GetInt(PrefKeys.Balance));
        Click(scene, "DumpBackButton");
        Click(scene, "DumpBackDialogueBuyButton");
        Assert.Equal(100, Prefs.GetInt(PrefKeys.Balance));
        Assert.True(Back.DumpBackFitted);

        Click(scene, "BackShopExitButton");
        Assert.False(Ui.backShopPanel.ActiveSelf);
        Assert.True(Ui.drivingUi.ActiveSelf);
    }

    [Fact]
    public void TheShop_WorksByThePad_DpadToMove_AToPress_BToCancelAndLeave()
    {
        using var scene = InShop(1000);
        // A is pressed without moving first, which relies on the menu opening with its focus on
        // the fixed back's control.
        Pad(scene, PadButton.A);
        Assert.True(Shop.fixedBackDialogue.ActiveSelf);
        Pad(scene, PadButton.B);
        Assert.True(Shop.shopMenu.ActiveSelf && !Shop.fixedBackDialogue.ActiveSelf);
        Pad(scene, PadButton.DpadDown);
        Pad(scene, PadButton.A);
        Assert.True(Shop.dumpBackDialogue.ActiveSelf);
        Pad(scene, PadButton.A);
        // The dialogue's buy control is already focused, so a second A buys: 1000 less 800 leaves
        // 200.
        Assert.Equal(200, Prefs.GetInt(PrefKeys.Balance));
        Assert.True(Back.DumpBackFitted && Shop.shopMenu.ActiveSelf);
        // The same button that cancelled a dialogue leaves the shop when the menu is showing.
        Pad(scene, PadButton.B);
        Assert.False(Ui.backShopPanel.ActiveSelf);
        Assert.True(Ui.drivingUi.ActiveSelf);
    }

    internal static void Pad(DrivingSceneFixture scene, PadButton button)
    {
        // The button is held for one frame and released in the next, leaving it up for the
        // following call. The gas station's tests use this helper too.
        scene.Host.Input.PadDown(button);
        scene.Host.Step();
        scene.Host.Input.PadUp(button);
        scene.Host.Step();
    }

    [Theory]
    // Where the truck is as its body first touches the zone: from either side along the street, or nose first.
    [InlineData(-7f, 0f, 90f)]
    [InlineData(7f, 0f, -90f)]
    [InlineData(-6f, -3f, 60f)]
    [InlineData(6f, 2f, -120f)]
    [InlineData(0f, -7f, 0f)]
    public void TheShopsView_FindsTheTruck_WhereverOnTheForecourtItStopped(float across, float along, float turn)
    {
        using var scene = ZoneRulesTests.Stored((PrefKeys.Balance, 0));
        var zone = ZoneRulesTests.Zone(scene, "BackShopZone");
        zone.SetActive(true);
        // The offsets are in the zone's own space and the turn is added to its heading, so the
        // rows hold wherever the zone stands and whichever way it faces.
        var at = zone.Transform.TransformPoint(new Vector3(across, 0f, along));
        TruckOnMap.Place(scene.Host, scene.Truck, new Vector2(at.X, at.Z), zone.Transform.EulerAngles.Y + turn);
        scene.Host.StepUntil(() => Shop.shopView.ActiveSelf, 10);

        var truck = Camera.Main!.WorldToScreenPoint(scene.Truck.Transform.Position);
        // Both limits are fractions of the screen, so the check does not depend on its resolution.
        // The left limit of 0.45 keeps the truck clear of the menu.
        Assert.InRange(truck.X / Screen.Width, 0.45f, 0.9f);
        Assert.InRange(truck.Y / Screen.Height, 0.15f, 0.85f);
    }

    [Fact]
    public void TheShop_ShowsTheTruckFromInside_InPlaceOfTheDrivingCamera_WithABanner_AndGivesTheCameraBackOnLeaving()
    {
        using var scene = ZoneRulesTests.Stored((PrefKeys.Balance, 0));
        var cameras = CameraSwitch.Instance!;
        // Moves off the first camera, so that giving back the right one can be told apart from
        // falling back to a default.
        cameras.NextCamera();
        // The cinematic view is turned on as well, because the shop has to put it away along with
        // the driving camera.
        Ui.Cinemating();
        var missions = MissionManager.Instance!;
        // A running mission is needed for there to be a countdown that the shop can pause.
        missions.StartMission();
        var zone = ZoneRulesTests.Enter(scene, "BackShopZone");

        Assert.True(Shop.shopView.ActiveSelf);
        Assert.False(cameras.cameras[1].ActiveSelf || cameras.cinematicCamera.ActiveSelf || Ui.cinematicPanel.ActiveSelf);
        // The main camera has to be the shop's own, as the screen positions below are worked out
        // through it.
        Assert.Same(Shop.shopView.GetComponent<Camera>(), Camera.Main);
        // The truck stands in the view, right of the menu.
        var truck = Camera.Main!.WorldToScreenPoint(scene.Truck.Transform.Position);
        Assert.InRange(truck.X / Screen.Width, 0.45f, 0.9f);
        Assert.InRange(truck.Y / Screen.Height, 0.15f, 0.85f);
        Assert.Contains("ShowBanner(Bottom, FullWidth)", scene.AdService.calls);
        Assert.True(missions.timerPaused);

        // Emptied so that the comparison below sees only the calls made by leaving, in their
        // order.
        scene.AdService.calls.Clear();
        Press(scene, Key.Escape);
        Assert.True(cameras.cameras[1].ActiveSelf);
        Assert.False(Shop.shopView.ActiveSelf);
        Assert.Equal(["HideBanner", "ShowInterstitial"], scene.AdService.calls);
        Assert.False(missions.timerPaused);
        // The ten seconds run from leaving the shop, so the time spent driving away counts towards
        // them.
        double left = scene.Host.Engine.GameTime;
        ZoneRulesTests.DriveAway(scene);
        Assert.True(scene.Host.StepUntil(() => zone.ActiveSelf, 660));
        Assert.InRange(scene.Host.Engine.GameTime - left, 9.99, 10.02);
    }

    /// <remarks>
    /// The menu comes back under the click with its focus on the fixed back's control, and Enter presses it in
    /// the same frame, before the shop has read that the back is now owned.
    /// </remarks>
    [Fact]
    public void ABuyClickedAndEnteredInOneFrame_SellsTheBackOnce()
    {
        // Enough for the back twice over: a double sale would leave 500 instead of 1000, and could
        // not be hidden by a refusal for lack of money.
        using var scene = InShop(1500);
        Choose(scene, Shop.fixedBackButton);
        var at = scene.PointerDown("FixedBackDialogueBuyButton");
        scene.Host.Step();
        // The release completes the click, and the tap is queued before the same step, so both are
        // handled in one frame.
        scene.PointerUp(at);
        scene.Host.Input.Tap(Key.Enter);
        scene.Host.Step();

        Assert.Equal(1000, Prefs.GetInt(PrefKeys.Balance));
        Assert.False(Shop.fixedBackDialogue.ActiveSelf);
        Assert.True(Shop.shopMenu.ActiveSelf && Back.FixedBackFitted);
        // Buying once more by a direct call, with the back owned and the money there, must also
        // charge nothing.
        Shop.BuyFixedBack();
        Assert.Equal(1000, Prefs.GetInt(PrefKeys.Balance));
    }

    [Fact]
    public void ARepairPaidFor_IsNotSoldAgainWhileItBeatsTheDentsOut_ButIsOnceTheBodyIsBack()
    {
        // Two repairs are paid for, taking 300 to 200 and then to 100; the attempts in between
        // must cost nothing.
        using var scene = InShop(300);
        var body = MeshesDeformation.Instance!;
        var cab = GameObject.Find("Cab")!;
        // The crash is built by hand and sent to the truck, with its contact point given in the
        // cab's space and turned into world space. This dents the body without having to drive
        // into anything.
        var hit = new Collision(GameObject.Find("SceneryColliders")!.GetComponentInChildren<Collider>()!) { RelativeVelocity = new Vector3(0f, 0f, 15f) };
        hit.ContactPoints.Add(cab.Transform.TransformPoint(new Vector3(0f, 0f, 1.1f)));
        Engine.SendCollisionEnter(scene.Truck, hit);
        // Confirms that the hit was counted, so the repair has something to work on.
        Assert.Equal(1f / 30f, VehicleDamage.Instance!.damageLevel);

        Choose(scene, Named("RepairButton"));
        Press(scene, Key.Enter);
        Assert.Equal(200, Prefs.GetInt(PrefKeys.Balance));
        Assert.True(body.Repairing);
        var view = Ui.backShopPanel.GetComponent<BackShopView>()!;
        Assert.Equal(BackShopView.RepairingTag, view.repairTag.Value);

        Choose(scene, Named("RepairButton"));
        Assert.Equal(BackShopView.RepairingNote, view.repairNote.Value);
        Assert.False(view.repairButton.Interactable);
        // Goes past the shut button to show that the method itself refuses while a repair is
        // running.
        Shop.RepairDamage();
        Assert.Equal(200, Prefs.GetInt(PrefKeys.Balance));
        Assert.True(Shop.shopMenu.ActiveSelf);

        Assert.True(scene.Host.StepUntil(() => !body.Repairing, 240));
        // One more frame lets the view catch up with the finished repair before its tag is read.
        scene.Host.Step();
        Assert.Equal("$100", view.repairTag.Value);
        Choose(scene, Named("RepairButton"));
        Press(scene, Key.Enter);
        Assert.Equal(100, Prefs.GetInt(PrefKeys.Balance));
    }
}
