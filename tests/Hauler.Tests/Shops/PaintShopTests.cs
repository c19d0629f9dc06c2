/*
 * Runs the paint shop inside a full driving scene and checks its panels, turntable, stored
 * colours, worn materials and balance together. A test builds its scene with Stored, which hands
 * the starting preferences to the fixture, then calls DriveIn, which leaves the truck on the
 * turntable with the menu open. From there it acts through the shop's own methods or through keys
 * and mouse on the host, and reads the outcome from Prefs, the renderers and the active flags.
 * Trying a colour already writes it to Prefs, so only closing or paying shows whether it is kept.
 */
using System.Numerics;
using Hauler.Cameras;
using Hauler.Outfit;
using Hauler.Platform;
using Hauler.Scenes.Map;
using Hauler.Screens;
using Hauler.Shared;
using Hauler.Shops;
using Hauler.State;
using Hauler.Tests.Scenes;
using Hauler.Truck;
using Hauler.World;

namespace Hauler.Tests.Shops;

/// <summary>The paint shop on the real scene, the truck driven in off the street: the turntable, the colours, paying, cancelling, leaving.</summary>
public class PaintShopTests
{
    /// <summary>
    /// Read afresh at each use, because each test builds its own scene; it can be used only once a
    /// fixture exists.
    /// </summary>
    static PaintShop Shop => PaintShop.Instance!;
    static PlayUi Ui => PlayUi.Instance!;
    static VehicleColor Paint => VehicleColor.Instance!;
    /// <summary>
    /// Indexed by part number: 0 the back, 1 the glass, 2 the cab's head, 3 the rims. Worn and the
    /// theories' part arguments use the same numbering.
    /// </summary>
    static readonly string[] Keys = TruckStatusView.PaintKeys;

    /// <summary>A store past its first run with money, a full tank and a fixed back (so the back shows its coat).</summary>
    static DrivingSceneFixture Stored(int balance, params (string Key, int Value)[] values) => new(prepare: _ =>
    {
        Prefs.SetInt(PrefKeys.FirstTimePlay, 1);
        Prefs.SetFloat(PrefKeys.TruckFuel, 1f);
        Prefs.SetInt(PrefKeys.Balance, balance);
        Prefs.SetInt(PrefKeys.BackTypeNow, VehicleBack.FixedBackType);
        // Written last, so that a test can override a default above, as the test without a back
        // does with BackTypeNow.
        foreach (var (key, value) in values)
            Prefs.SetInt(key, value);
    });

    /// <summary>Drives the truck off the main street into the shop until its screen is up, and lets the screen settle.</summary>
    static void DriveIn(DrivingSceneFixture scene)
    {
        var shop = MapLayout.PaintShop;
        // Starts 16 units out in front of the shop and turned half round from its yaw, so that
        // holding Up alone takes the truck in.
        scene.Place(shop.Center + (shop.Facing * 16f), shop.Yaw + 180f);
        scene.Host.Input.KeyDown(Key.Up);
        // Bounded at 600 steps, so a truck that gets stuck fails here with a clear message and not
        // in a later assertion.
        Assert.True(scene.Host.StepUntil(() => Ui.paintShopPanel.ActiveSelf, 600), "the truck never reached the paint shop's zone");
        // Without the release the truck would go on driving under the open screen and never come
        // to rest on the turntable.
        scene.Host.Input.KeyUp(Key.Up);
        scene.Seconds(1f);
    }

    /// <summary>
    /// Samples a single renderer and material slot for each part, enough to tell which coat was
    /// applied. Any number other than 0, 1 or 2 reads the rims.
    /// </summary>
    static Color Worn(int part) => part switch
    {
        0 => Paint.backRenderers[1].GetMaterial(1).Color,
        1 => Paint.glassRenderer.GetMaterial(0).Color,
        2 => Paint.headRenderers[0].GetMaterial(0).Color,
        _ => Paint.rimsRenderers[3].GetMaterial(0).Color,
    };

    /// <summary>
    /// Gives the indices of all lit marks, so comparing with a one-element list also proves that no
    /// older mark stayed on.
    /// </summary>
    static int[] MarksShown() => Enumerable.Range(0, PaintColors.Count).Where(i => Shop.selectedMarks[i].ActiveSelf).ToArray();

    static float[] PropHeights() => Shop.boothProps.Select(p => p.Position.Y).ToArray();

    static bool Turning => Shop.turntable.GetComponent<WindMillRotation>()!.Enabled;

    /// <summary>
    /// Drops the height, so that distances to the turntable's middle ignore how high the truck's
    /// body stands above it.
    /// </summary>
    static Vector2 Ground(Vector3 p) => new(p.X, p.Z);

    [Fact]
    public void DrivingIn_OpensTheMenuOverTheShopsView_WithTheTruckAtRestOnTheTurntablesMiddle()
    {
        using var scene = Stored(700, (PrefKeys.GlassColor, 6), (PrefKeys.RimsColor, 2));
        var cameras = CameraSwitch.Instance!;
        DriveIn(scene);

        Assert.True(Shop.shopView.ActiveSelf && Shop.shopMenu.ActiveSelf);
        Assert.False(Shop.paintDialogue.ActiveSelf || Shop.noMoneyNotice.ActiveSelf || Shop.shopZone.ActiveSelf);
        // The driving camera has to be off while the shop's view is on, or Camera.Main below could
        // be the wrong one.
        Assert.False(cameras.cameras[cameras.currentCamera].ActiveSelf);
        Assert.Same(Shop.shopView.GetComponent<Camera>(), Camera.Main);
        Assert.Contains("ShowBanner(Bottom, FullWidth)", scene.AdService.calls);
        Assert.Same(Shop.turntable.Transform, scene.Truck.Transform.Parent);
        Assert.True(Vector2.Distance(Ground(scene.Truck.Transform.Position), Ground(Shop.turntable.Transform.Position)) < 0.3f, "the truck is off the turntable's middle");
        Assert.True(scene.Mph < 0.5f, $"the truck still rolls at {scene.Mph} mph");
        // Entry copies the four worn colours to the Original keys. Back and head were never stored
        // and read as 0, which gives 0, 6, 0, 2.
        Assert.Equal([0, 6, 0, 2], new[] { PrefKeys.OriginalBackColor, PrefKeys.OriginalGlassColor, PrefKeys.OriginalHeadColor, PrefKeys.OriginalRimsColor }.Select(Prefs.GetInt));
        Assert.All(PropHeights(), y => Assert.Equal(PaintShop.PropsUpHeight, y));
        for (int i = 0; i < PaintColors.Count; i++)
            Assert.Equal(PaintColors.ColorOf(i), Shop.colorSwatches[i].Color);
    }

    [Fact]
    public void AFullTurnOfTheTurntable_TurnsTheTruckInPlace_WithoutADentOrACrashSound()
    {
        using var scene = Stored(700);
        DriveIn(scene);
        var audio = scene.Truck.GetComponent<VehicleAudio>()!;
        // Counted after the drive in, so that only sounds made during the turning can fail the
        // comparison at the end.
        int crashes = audio.hardCrashSource.PlayCount + audio.softCrashSource.PlayCount;
        float damage = VehicleDamage.Instance!.damageLevel;
        var truck = scene.Truck.Transform;
        float yaw = truck.EulerAngles.Y;

        Shop.OpenPaintDialogue(3);
        Assert.True(Turning);
        Assert.All(PropHeights(), y => Assert.Equal(PaintShop.PropsDownHeight, y));
        scene.Seconds(2f);
        // About 40° in 2 s, or some 20° a second. The upper bound matters too: the truck must turn
        // with the table, not spin on it.
        Assert.InRange(SmoothFollow.YawDifference(yaw, truck.EulerAngles.Y), 35f, 45f);
        // Two seconds for each colour completes the turn: mark 8 exists, so there are at least
        // nine colours, and 9 × 2 s × 20° is about 360°. Choosing a colour must not stop the
        // table.
        for (int color = 0; color < PaintColors.Count; color++)
        {
            Shop.ChooseThisColor(color);
            scene.Seconds(2f);
        }
        Shop.ClosePaintDialogue();
        float stopped = truck.EulerAngles.Y;
        scene.Seconds(1f);

        Assert.False(Turning);
        Assert.All(PropHeights(), y => Assert.Equal(PaintShop.PropsUpHeight, y));
        // Compared to one decimal place a second after closing, so a table that coasted on would
        // be caught.
        Assert.Equal(stopped, truck.EulerAngles.Y, 1);
        Assert.True(Vector2.Distance(Ground(truck.Position), Ground(Shop.turntable.Transform.Position)) < 0.3f, "the turning truck wandered off the middle");
        Assert.Equal(damage, VehicleDamage.Instance!.damageLevel);
        Assert.Equal(crashes, audio.hardCrashSource.PlayCount + audio.softCrashSource.PlayCount);
        // The wheels stand on the turntable's floor, which the body's denting passes over.
        foreach (var wheel in scene.Controller.wheelColliders)
            Assert.True(wheel.GetGroundHit(out var hit) && hit.Collider!.GameObject.Tag == Tags.StopTrigger, $"{wheel.GameObject.Name} is not on the turntable's floor");
    }

    /// <summary>Balance, part, price, paid.</summary>
    [Theory]
    [InlineData(300, 3, 150, true)]
    [InlineData(300, 0, 350, false)]
    [InlineData(350, 0, 350, true)]
    [InlineData(49, 1, 50, false)]
    public void PaintNow_PaysWhenTheBalanceCoversThePrice_ElseShowsTheNoticeForOneAndAHalfSeconds(int balance, int part, int price, bool paid)
    {
        using var scene = Stored(balance);
        DriveIn(scene);
        Shop.OpenPaintDialogue(part);
        // The price depends on the part alone and is shown on opening, before any colour is
        // chosen.
        Assert.Equal(PaintShop.PricePrefix + price, Shop.paintPriceText.Value);
        Shop.ChooseThisColor(5);
        Shop.PaintNow();
        // Pressed twice in one frame (a click and Enter): paid once, and no notice for the second press.
        Shop.PaintNow();
        scene.Host.Step();

        // A balance equal to the price is enough: 350 against 350 leaves 0, while 49 against 50
        // stays 49. A second charge would show here as well.
        Assert.Equal(paid ? balance - price : balance, Prefs.GetInt(PrefKeys.Balance));
        // Holds for the unpaid rows too: the tried colour stays stored and worn while the dialogue
        // is open, and only closing takes it back.
        Assert.Equal(5, Prefs.GetInt(Keys[part]));
        Assert.Equal(PaintColors.ColorOf(5), Worn(part));
        Assert.Equal(!paid, Shop.noMoneyNotice.ActiveSelf);
        Assert.Equal(!paid, Shop.paintDialogue.ActiveSelf);
        Assert.Equal(!paid, Turning);
        if (paid)
        {
            // Out of the dialogue as a cancel leaves it, but in the paid colour.
            Assert.True(Shop.shopMenu.ActiveSelf);
            Assert.Empty(MarksShown());
            Assert.All(PropHeights(), y => Assert.Equal(PaintShop.PropsUpHeight, y));
            return;
        }
        // Asking again while the notice shows neither shows it again nor keeps it longer.
        scene.Seconds(1f);
        // The notice has been up for just over 1 s. After 0.45 s more it must still show, and 0.1
        // s later, past 1.5 s, it must be gone; a restarted timer would keep it up.
        Shop.PaintNow();
        scene.Seconds(0.45f);
        Assert.True(Shop.noMoneyNotice.ActiveSelf);
        scene.Seconds(0.1f);
        Assert.False(Shop.noMoneyNotice.ActiveSelf);
        Shop.ClosePaintDialogue();
        // Closing after a refused payment puts back 0, the colour the part had on entry, since
        // Stored set none.
        Assert.Equal(0, Prefs.GetInt(Keys[part]));
    }

    [Fact]
    public void SwatchesInARow_MoveTheMarkAndRepaintAtOnce_AndCancelPutsBackTheColourOfEntry()
    {
        using var scene = Stored(700, (PrefKeys.HeadColor, 2));
        DriveIn(scene);
        Shop.OpenPaintDialogue(2);
        Assert.Equal([2], MarksShown());
        // Several colours in a row, so that a cancel which only stepped back to the previous one
        // would give 7 instead of 2.
        foreach (int color in new[] { 5, 7, 1 })
        {
            Shop.ChooseThisColor(color);
            Assert.Equal([color], MarksShown());
            Assert.Equal(color, Prefs.GetInt(PrefKeys.HeadColor));
            Assert.Equal(PaintColors.ColorOf(color), Worn(2));
        }
        Shop.ClosePaintDialogue();

        Assert.Empty(MarksShown());
        Assert.Equal(2, Prefs.GetInt(PrefKeys.HeadColor));
        Assert.Equal(PaintColors.ColorOf(2), Worn(2));
        // Opening again marks the restored colour, which shows that the mark follows the stored
        // value and not the last swatch pressed.
        Shop.OpenPaintDialogue(2);
        Assert.Equal([2], MarksShown());
    }

    [Fact]
    public void APaidColour_StaysThroughALaterCancelOfTheSamePart()
    {
        using var scene = Stored(700, (PrefKeys.GlassColor, 4));
        DriveIn(scene);
        Shop.OpenPaintDialogue(1);
        Shop.ChooseThisColor(3);
        // Paying makes 3 the colour that a later cancel returns to, in place of the 4 worn on
        // entry.
        Shop.PaintNow();
        scene.Host.Step();
        Shop.OpenPaintDialogue(1);
        Assert.Equal([3], MarksShown());
        Shop.ChooseThisColor(6);
        Shop.ClosePaintDialogue();

        Assert.Equal(3, Prefs.GetInt(PrefKeys.GlassColor));
        Assert.Equal(PaintColors.ColorOf(3), Worn(1));
        // One glass job at 50 from 700. The colour tried and cancelled afterwards costs nothing.
        Assert.Equal(650, Prefs.GetInt(PrefKeys.Balance));
    }

    [Theory]
    [InlineData(4)]
    [InlineData(-1)]
    public void APartOutsideTheFour_SwitchesThePanelsAndTurnsTheTable_ButChangesNoColourAndTakesNoMoney(int part)
    {
        // Four different colours, so that a write to any wrong part, or a mix-up between two of
        // them, shows in the final comparison.
        using var scene = Stored(700, (PrefKeys.BackColor, 1), (PrefKeys.GlassColor, 2), (PrefKeys.HeadColor, 3), (PrefKeys.RimsColor, 4));
        DriveIn(scene);
        // Kept to compare with later: a part without a price must leave the text as it stood.
        string price = Shop.paintPriceText.Value;
        Shop.OpenPaintDialogue(part);
        Assert.True(Shop.paintDialogue.ActiveSelf && Turning);
        Assert.False(Shop.shopMenu.ActiveSelf);
        Assert.All(PropHeights(), y => Assert.Equal(PaintShop.PropsDownHeight, y));
        Assert.Empty(MarksShown());
        Assert.Equal(price, Shop.paintPriceText.Value);

        Shop.ChooseThisColor(6);
        Shop.PaintNow();
        Shop.ClosePaintDialogue();
        scene.Host.Step();

        Assert.Equal([1, 2, 3, 4], Keys.Select(Prefs.GetInt));
        Assert.Equal(700, Prefs.GetInt(PrefKeys.Balance));
        Assert.Empty(MarksShown());
        Assert.True(Shop.shopMenu.ActiveSelf);
        Assert.False(Turning);
    }

    [Theory]
    [InlineData(99)]
    [InlineData(-1)]
    public void AStoredColourOutsideTheTable_IsMarkedAsTheYellowItPaints_AndTheNextSwatchMovesTheMark(int stored)
    {
        using var scene = Stored(700, (PrefKeys.RimsColor, stored));
        DriveIn(scene);
        Shop.OpenPaintDialogue(3);
        // Both 99 and -1 fall back to colour 8 for the mark and for the coat, so what is marked
        // and what is seen agree.
        Assert.Equal([8], MarksShown());
        Shop.ChooseThisColor(2);
        Assert.Equal([2], MarksShown());
        Shop.ClosePaintDialogue();
        // Cancel puts back the raw stored number, 99 or -1, and not the 8 it is painted as.
        Assert.Equal(stored, Prefs.GetInt(PrefKeys.RimsColor));
        Assert.Equal(PaintColors.ColorOf(8), Worn(3));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Leaving_GivesTheRoadBackFromWhereTheTruckStands_AndTheZoneReturnsOnlyOnceTheTruckHasLeftIt(bool missionRunning)
    {
        using var scene = Stored(700);
        var missions = MissionManager.Instance!;
        if (missionRunning)
            missions.StartMission();
        DriveIn(scene);
        // The timer is paused only when there is a mission to pause; without one the flag stays
        // false.
        Assert.Equal(missionRunning, missions.timerPaused);
        Shop.OpenPaintDialogue(0);
        // Turns the truck by roughly 30°, so that leaving is tested from a pose other than the one
        // it drove in with.
        scene.Seconds(1.5f);
        Shop.ClosePaintDialogue();
        var truck = scene.Truck.Transform;
        var (position, rotation) = (truck.Position, truck.Rotation);
        // Calls up to here belong to the drive in; skipping them leaves those made by leaving,
        // whose order is checked too.
        int calls = scene.AdService.calls.Count;
        scene.Host.Input.Tap(Key.Escape);
        scene.Host.Step();

        // The truck must be taken off the turntable's transform, or it would go on being carried
        // when the table turns.
        Assert.Same(TowingManager.Instance!.towPointZero, truck.Parent);
        Assert.True(Vector3.Distance(position, truck.Position) < 0.05f);
        // The absolute value is needed because a quaternion and its negative are the same
        // rotation. The limit allows about 1.6° of difference.
        Assert.True(MathF.Abs(Quaternion.Dot(rotation, truck.Rotation)) > 0.9999f);
        Assert.False(Ui.paintShopPanel.ActiveSelf || Shop.shopView.ActiveSelf);
        Assert.True(Ui.drivingUi.ActiveSelf);
        var cameras = CameraSwitch.Instance!;
        Assert.True(cameras.cameras[cameras.currentCamera].ActiveSelf);
        Assert.Equal(["HideBanner", "ShowInterstitial"], scene.AdService.calls.Skip(calls));
        Assert.False(missions.timerPaused);
        Assert.Equal(missionRunning, missions.missionRunning);

        // The turntable no longer carries the truck, which stays in the zone: the zone holds back past its 10 s.
        Shop.turntable.GetComponent<WindMillRotation>()!.Enabled = true;
        scene.Seconds(12f);
        Assert.True(Vector3.Distance(position, truck.Position) < 0.2f, "the truck still turns with the turntable");
        Assert.False(Shop.shopZone.ActiveSelf);
        Assert.False(Ui.paintShopPanel.ActiveSelf);

        // It drives out nose first, and the zone is back as soon as the truck is clear of it.
        scene.Hold(Key.Up, 4f);
        // Makes sure of the condition for the next check: the zone may come back only when the
        // truck is outside it.
        Assert.False(ZoneReach.Holds(Shop.shopZone, truck.Position), "the truck did not drive out of the shop");
        scene.Seconds(0.5f);
        Assert.True(Shop.shopZone.ActiveSelf);
        // The returned zone must not open the shop again for a truck that has just left.
        Assert.False(Ui.paintShopPanel.ActiveSelf);
    }

    [Fact]
    public void TheShop_WorksByKeys_ArrowsEnterAndEscape()
    {
        using var scene = Stored(700, (PrefKeys.BackColor, 4));
        DriveIn(scene);
        var focus = UiSystem.Of(scene.Host.Engine);
        void Press(Key key)
        {
            // The tap needs a step after it, as the screen handles input when the host advances.
            scene.Host.Input.Tap(key);
            scene.Host.Step();
        }

        Assert.Equal("PaintBackButton", focus.FocusedButton?.GameObject.Name);
        Press(Key.Enter);
        Assert.True(Shop.paintDialogue.ActiveSelf);
        // Focus starts on the swatch of the colour worn, here 4, so one Right reaches 5.
        Assert.Equal("Swatch 4", focus.FocusedButton?.GameObject.Name);
        Press(Key.Right);
        Press(Key.Enter);
        Assert.Equal(5, Prefs.GetInt(PrefKeys.BackColor));
        Press(Key.Escape);
        Assert.True(Shop.shopMenu.ActiveSelf);
        Assert.Equal(4, Prefs.GetInt(PrefKeys.BackColor));

        // The menu's rows follow the part numbers and focus is back on the first row, so three
        // Downs pass glass and cab and end on the rims.
        Press(Key.Down);
        Press(Key.Down);
        Press(Key.Down);
        Assert.Equal("PaintRimsButton", focus.FocusedButton?.GameObject.Name);
        Press(Key.Enter);
        Assert.Equal("PAINT THE RIMS", Shop.paintDialogue.GetComponent<PaintDialogueView>()!.title.Value);
        // The swatches stand three to a row: Down from the worn 0 lands on 3, and two more pass 6
        // and reach the paint button.
        Press(Key.Down);
        Press(Key.Enter);
        Assert.Equal(3, Prefs.GetInt(PrefKeys.RimsColor));
        Press(Key.Down);
        Press(Key.Down);
        Assert.Equal("PaintButton", focus.FocusedButton?.GameObject.Name);
        Press(Key.Enter);
        // Only the rims were paid for, 700 - 150; the back's colour was cancelled with Escape.
        Assert.Equal(550, Prefs.GetInt(PrefKeys.Balance));
        Assert.True(Shop.shopMenu.ActiveSelf);

        Press(Key.Escape);
        Assert.False(Ui.paintShopPanel.ActiveSelf);
        Assert.Equal([4, 0, 0, 3], Keys.Select(Prefs.GetInt));
    }

    [Theory]
    [InlineData(0, 4)]
    [InlineData(1, 0)]
    [InlineData(2, 7)]
    [InlineData(3, 8)]
    public void Paint_IsShutWhileTheColourTriedIsTheOneThePartWears(int part, int worn)
    {
        using var scene = Stored(700, (Keys[part], worn));
        DriveIn(scene);
        var focus = UiSystem.Of(scene.Host.Engine);
        void Press(Key key)
        {
            scene.Host.Input.Tap(key);
            scene.Host.Step();
        }
        // One Down for each part number brings the focus from the back's row to the row under
        // test.
        for (int i = 0; i < part; i++)
            Press(Key.Down);
        Press(Key.Enter);
        Assert.Equal("Swatch " + worn, focus.FocusedButton?.GameObject.Name);
        Press(Key.Enter);
        Assert.False(Shop.paintButton.Interactable);
        // Called directly, past the shut button, to show that the method itself refuses and takes
        // no money.
        Shop.PaintNow();
        Assert.Equal(700, Prefs.GetInt(PrefKeys.Balance));
        Assert.True(Shop.paintDialogue.ActiveSelf);

        // Swatch 8 is the last of its row, so its neighbour is tried on the left; the other three
        // have one on the right.
        Press(worn == 8 ? Key.Left : Key.Right);
        Press(Key.Enter);
        Assert.True(Shop.paintButton.Interactable);
        // Going back to the worn colour shuts the button again: what counts is the colour tried
        // now, not whether another was tried before.
        Press(worn == 8 ? Key.Right : Key.Left);
        Press(Key.Enter);
        Assert.False(Shop.paintButton.Interactable);
        Press(worn == 8 ? Key.Left : Key.Right);
        Press(Key.Enter);
        Shop.PaintNow();
        // Prices by part number: back 350, glass 50, cab 300, rims 150. Part 2, for example,
        // leaves 400.
        Assert.Equal(700 - new[] { 350, 50, 300, 150 }[part], Prefs.GetInt(PrefKeys.Balance));
    }

    [Fact]
    public void WithNoBackFitted_TheBacksRowSaysSo_AndIsShut()
    {
        using var scene = Stored(700, (PrefKeys.BackTypeNow, VehicleBack.NoBack));
        DriveIn(scene);
        var focus = UiSystem.Of(scene.Host.Engine);
        var back = Tests.Screens.PlayUiTests.ButtonOn(Ui.paintShopPanel, "PaintBackButton");
        Assert.False(back.Interactable);
        Assert.Equal(PaintMenuView.NoBackText, back.GameObject.Transform.Find("ColorName")!.GameObject.GetComponent<Text>()!.Value);
        // With the back's row shut, the focus starts on the next row that can be pressed.
        Assert.Equal("PaintGlassButton", focus.FocusedButton?.GameObject.Name);
        // The direct call is refused as well, so the rule does not rest on the button alone.
        Shop.OpenPaintDialogue(0);
        Assert.False(Shop.paintDialogue.ActiveSelf);
        Assert.True(Shop.shopMenu.ActiveSelf);
        Assert.Equal(700, Prefs.GetInt(PrefKeys.Balance));
    }

    [Fact]
    public void TheShop_WorksByMouse_AndKeepsItsControlsClearOfTheBanner()
    {
        using var scene = Stored(700);
        DriveIn(scene);
        var banner = AdCardLayout.Banner(BannerPosition.Bottom, BannerKind.FullWidth, Screen.Width, Screen.Height);
        void Click(string name)
        {
            var button = Tests.Screens.PlayUiTests.ButtonOn(Ui.paintShopPanel, name);
            AssertClearOfBanner();
            var at = button.GetComponent<RectTransform>()!.ScreenCenter;
            // ScreenCenter counts up from the window's bottom and the pointer down from its top:
            // in a window 720 high, a centre at 200 is pressed at 520.
            scene.Host.Input.PointerDown(at.X, Screen.Height - at.Y);
            // Press and release fall in separate steps, so that the screen sees the button held
            // before it is let go.
            scene.Host.Step();
            scene.Host.Input.PointerUp(at.X, Screen.Height - at.Y);
            scene.Host.Step();
        }
        // Run before each click and once more under the notice, so every state the test passes
        // through is measured as it is then drawn.
        void AssertClearOfBanner()
        {
            var drawn = new List<Graphic>();
            Ui.paintShopPanel.GetComponentsInChildren(drawn);
            var corners = new Vector3[4];
            foreach (var graphic in drawn)
            {
                graphic.RectTransform.GetWorldCorners(corners);
                Assert.True(corners[0].Y >= banner.Bottom, $"'{graphic.GameObject.Name}' reaches down to {corners[0].Y}, into the banner's {banner.Bottom}");
            }
        }

        Click("PaintCabButton");
        Assert.True(Shop.paintDialogue.ActiveSelf);
        Click("Swatch 6");
        Assert.Equal(PaintColors.ColorOf(6), Worn(2));
        Click("CancelButton");
        Assert.Equal(PaintColors.ColorOf(0), Worn(2));
        // Lowered while the shop is open: the balance must be read at the moment of paying, and 10
        // does not cover the glass at 50.
        Prefs.SetInt(PrefKeys.Balance, 10);
        Click("PaintGlassButton");
        Click("Swatch 3");
        Click("PaintButton");
        Assert.True(Shop.noMoneyNotice.ActiveSelf);
        AssertClearOfBanner();
        Click("CancelButton");
        Click("ExitButton");
        Assert.False(Ui.paintShopPanel.ActiveSelf);
    }
}
