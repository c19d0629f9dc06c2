/*
 * Puts the truck down in the scene's huts, factories, shops and made-up zones, and checks loads,
 * notices, ads, the mission clock and when each zone comes back on. Enter switches a zone on and
 * places the truck in it, DriveAway puts it back on the street, and both let the scene react
 * before they return. The rules depend on the back fitted, the loads showing and whether the
 * message box is open, so tests set those before entering. The towing tests also use Enter. A last
 * test feeds collisions straight to the truck's collider to check the crash sounds.
 */
using System.Numerics;
using Hauler.DriverInput;
using Hauler.Outfit;
using Hauler.Platform;
using Hauler.Scenes;
using Hauler.Screens;
using Hauler.Shared;
using Hauler.State;
using Hauler.Tests.Scenes;
using Hauler.Truck;
using Hauler.World;

namespace Hauler.Tests.World;

/// <summary>The truck driven (put down) into each kind of zone of the real scene, with each back and load, and its crash sounds.</summary>
public class ZoneRulesTests
{
    static MissionManager Missions => MissionManager.Instance!;
    static VehicleBack Back => VehicleBack.Instance!;

    /// <summary>A zone by name, on or off.</summary>
    internal static GameObject Zone(DrivingSceneFixture scene, string name) =>
        scene.Host.Engine.Scene.Objects().Find(o => o.Name == name) ?? throw new InvalidOperationException("no " + name);

    /// <summary>Switches the zone on and puts the truck down in its middle, as if it had driven in.</summary>
    internal static GameObject Enter(DrivingSceneFixture scene, string name)
    {
        // Looks through all of the scene's objects, so a zone that is switched off is found and
        // can then be switched on.
        var zone = Zone(scene, name);
        zone.SetActive(true);
        // The truck takes the zone's own heading, which decides which way it drives out in the
        // tests that hold the keys.
        TruckOnMap.Place(scene.Host, scene.Truck, new Vector2(zone.Transform.Position.X, zone.Transform.Position.Z), zone.Transform.EulerAngles.Y);
        return zone;
    }

    /// <summary>Puts the truck back on the main street, far from every zone.</summary>
    internal static void DriveAway(DrivingSceneFixture scene) => TruckOnMap.Place(scene.Host, scene.Truck, new Vector2(-30f, -2.5f), 90f);

    /// <summary>A store past its first run (whose seeding would clear it) with a value or two.</summary>
    internal static DrivingSceneFixture Stored(params (string Key, int Value)[] values) => Stored(null, values);

    /// <summary>
    /// Runs before the scene starts, so the values are there when it loads. A key given twice keeps
    /// its last value.
    /// </summary>
    internal static DrivingSceneFixture Stored(GameContent? content, params (string Key, int Value)[] values) => new(content: content, prepare: _ =>
    {
        Prefs.SetInt(PrefKeys.FirstTimePlay, 1);
        foreach (var (key, value) in values)
            Prefs.SetInt(key, value);
    });

    /// <summary>
    /// In the rows below, back 1 carries wood and chilli, back 2 carries sand, and 0 is turned away
    /// at the wood hut.
    /// </summary>
    static DrivingSceneFixture WithBack(int back) => Stored((PrefKeys.BackTypeNow, back));

    /// <summary>
    /// The order wood, sand, chilli must match the arrays in the rows, which are compared position
    /// by position.
    /// </summary>
    static bool[] Loads() => [Back.Load(CargoKinds.Wood).ActiveSelf, Back.Load(CargoKinds.Sand).ActiveSelf, Back.Load(CargoKinds.Chilli).ActiveSelf];

    /// <summary>Zone, back fitted, loads before (wood, sand, chilli), loads after, notice ("" none), countdown started, delivery accepted.</summary>
    public static TheoryData<string, int, bool[], bool[], string, bool, bool> Rows => new()
    {
        { "WoodHutZone", 1, [false, false, false], [true, false, false], "", true, false },
        { "WoodHutZone", 2, [false, false, false], [false, false, false], CargoKinds.Wood.NoBackNotice, false, false },
        { "WoodHutZone", 0, [false, false, false], [false, false, false], CargoKinds.Wood.NoBackNotice, false, false },
        { "WoodHutZone", 1, [false, false, true], [true, false, true], "", true, false },
        { "SandHutZone", 2, [false, false, false], [false, true, false], "", true, false },
        { "SandHutZone", 1, [false, false, false], [false, false, false], CargoKinds.Sand.NoBackNotice, false, false },
        { "ChilliHutZone", 1, [false, false, false], [false, false, true], "", true, false },
        { "ChilliHutZone", 2, [false, false, false], [false, false, false], CargoKinds.Chilli.NoBackNotice, false, false },
        { "FurnitureFactoryZone", 1, [true, false, false], [false, false, false], "", false, true },
        { "FurnitureFactoryZone", 1, [false, false, false], [false, false, false], CargoKinds.Wood.MissingNotice, false, false },
        { "FurnitureFactoryZone", 1, [true, false, true], [true, false, true], CargoKinds.Wood.MissingNotice, false, false },
        { "FurnitureFactoryZone", 2, [true, false, false], [true, false, false], CargoKinds.Wood.MissingNotice, false, false },
        { "WoodMarkZone", 1, [true, false, false], [false, false, false], "", false, true },
        { "CementFactoryZone", 2, [false, true, false], [false, false, false], "", false, true },
        { "CementFactoryZone", 1, [false, true, false], [false, true, false], CargoKinds.Sand.MissingNotice, false, false },
        { "SauceFactoryZone", 1, [false, false, true], [false, false, false], "", false, true },
        { "ChilliMarkZone", 1, [false, false, true], [false, false, false], "", false, true },
        { "SauceFactoryZone", 2, [false, false, true], [false, false, true], CargoKinds.Chilli.MissingNotice, false, false },
    };

    /// <summary>
    /// A factory accepts only its own cargo, alone and on the right back. With wood and chilli both
    /// showing on back 1, the furniture factory gives the missing notice and leaves both in place.
    /// A hut does load beside another cargo: chilli aboard plus the wood hut ends with both.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rows))]
    public void EachZone_WithEachBackAndLoad_LoadsDeliversOrTurnsAway(string name, int back, bool[] before, bool[] after, string notice, bool started, bool accepted)
    {
        using var scene = WithBack(back);
        Back.Load(CargoKinds.Wood).SetActive(before[0]);
        Back.Load(CargoKinds.Sand).SetActive(before[1]);
        Back.Load(CargoKinds.Chilli).SetActive(before[2]);
        // Calls made while the scene started are counted here and skipped below, so the list holds
        // only what the zone caused.
        int calls = scene.AdService.calls.Count;
        var zone = Enter(scene, name);
        var ads = scene.AdService.calls.Skip(calls).ToList();

        // The zone switches off in every row, whether it loaded, delivered or refused.
        Assert.False(zone.ActiveSelf);
        Assert.Equal(after, Loads());
        Assert.Equal(notice != "", Missions.noticePanel.ActiveSelf);
        if (notice != "")
            Assert.Equal(notice, Missions.noticeText.Value);
        Assert.Equal(started, Missions.missionRunning);
        Assert.Equal(accepted, Missions.missionCompletePanel.ActiveSelf);
        // The zones with Mark in their name take deliveries just as the factories do.
        bool factory = name.Contains("Factory") || name.Contains("Mark");
        // The whole list is compared: a delivery shows one rewarded video, a refusal at a factory
        // one interstitial, and a hut nothing.
        Assert.Equal(accepted ? ["ShowRewardedVideo"] : factory ? ["ShowInterstitial"] : [], ads);
    }

    /// <summary>
    /// A cargo the standard content does not have, with its own hut and factory tags. It shares the
    /// dump back with sand, so the two can be aboard together.
    /// </summary>
    static readonly CargoKind Gravel = new("GRAVEL", VehicleBack.DumpBackType, "GravelHutTrigger", "QuarryTrigger", "GravelLoadStatus",
        "DELIVER GRAVEL", "USE DUMP BACK TO PICKUP GRAVEL!", "WHERE IS THE GRAVEL?", CargoShape.Heap);

    /// <summary>A trigger zone of the tag on the main street, far from the others.</summary>
    static GameObject StreetZone(string tag, float x)
    {
        // The tag alone ties this zone to a cargo; its name only labels it.
        var zone = new GameObject(tag + "Zone") { Tag = tag };
        zone.Transform.Position = new Vector3(x, 1f, -2.5f);
        var box = zone.AddComponent<BoxCollider>();
        box.Size = new Vector3(9f, 4f, 9f);
        // As a trigger the box reports the truck without blocking it.
        box.IsTrigger = true;
        return zone;
    }

    /// <summary>Tag entered, sand loaded with it, then: the gravel shows, the notice ("" none), a delivery accepted.</summary>
    public static TheoryData<string, bool, bool, string, bool> FourthCargo => new()
    {
        { "GravelHutTrigger", false, true, "", false },
        { "QuarryTrigger", false, false, "", true },
        { "QuarryTrigger", true, true, "WHERE IS THE GRAVEL?", false },
        { Tags.CementFactoryTrigger, true, true, CargoKinds.Sand.MissingNotice, false },
    };

    /// <summary>
    /// With sand and gravel both aboard, the quarry refuses and the gravel stays, and the cement
    /// factory refuses the sand for the same reason. Gravel alone at the quarry is accepted and
    /// disappears.
    /// </summary>
    [Theory]
    [MemberData(nameof(FourthCargo))]
    public void AKindOfCargo_IsOneRow_AFourthLoadsAtItsHutAndIsTakenAloneAtItsFactory(string tag, bool withSand, bool gravelAfter, string notice, bool accepted)
    {
        // The with expression makes a changed copy, so the standard content that other tests use
        // keeps its own cargoes.
        using var scene = Stored(GameContent.Standard with { Cargoes = [.. CargoKinds.All, Gravel] }, (PrefKeys.BackTypeNow, VehicleBack.DumpBackType));
        var gravel = Back.Load(Gravel);
        Assert.Equal("GravelCargo", gravel.Name);
        Assert.Same(scene.Truck.Transform.Find("DumpBack"), gravel.Transform.Parent);
        // The gravel is already aboard except in the hut row, where loading it is what is being
        // tested.
        gravel.SetActive(tag != "GravelHutTrigger");
        Back.Load(CargoKinds.Sand).SetActive(withSand);
        var zone = StreetZone(tag, 0f);
        TruckOnMap.Place(scene.Host, scene.Truck, new Vector2(0f, -2.5f), 90f);

        Assert.False(zone.ActiveSelf);
        Assert.Equal(gravelAfter, gravel.ActiveSelf);
        // A closed panel reads as an empty notice, so text left in it cannot fail a row.
        Assert.Equal(notice, Missions.noticePanel.ActiveSelf ? Missions.noticeText.Value : "");
        Assert.Equal(accepted, Missions.missionCompletePanel.ActiveSelf);
        Assert.Equal(tag == "GravelHutTrigger", Missions.missionRunning);
    }

    [Fact]
    public void AZoneOfNoKnownKind_OnlyLetsGoOfTheControls()
    {
        using var scene = new DrivingSceneFixture();
        // The controls have to be in the player's hands first, or there would be nothing for the
        // zone to let go of.
        scene.TakeControls();
        var hub = InputSystem.Instance!;
        var zone = new GameObject("OddZone") { Tag = "StopTrigger" };
        zone.Transform.Position = scene.Truck.Transform.Position + new Vector3(0f, 1f, 30f);
        var box = zone.AddComponent<BoxCollider>();
        box.Size = new Vector3(9f, 4f, 9f);
        box.IsTrigger = true;
        // Set just before the truck is placed, so the zero read afterwards comes from entering the
        // zone.
        hub.throttleInput = 1f;
        TruckOnMap.Place(scene.Host, scene.Truck, new Vector2(zone.Transform.Position.X, zone.Transform.Position.Z), 90f);

        Assert.Equal(0f, hub.throttleInput);
        // Unlike the zones with a known tag, this one stays on.
        Assert.True(zone.ActiveSelf);
        Assert.False(Missions.noticePanel.ActiveSelf || Missions.missionRunning || PlayUi.Instance!.ShopOpen);
    }

    [Fact]
    public void WithTheMessageBoxOpen_AHutOrFactoryTurnsAwayWithoutANewText_AndTheFactoryZoneStaysOff()
    {
        // Back 2 is the wrong one for wood, so both the hut and the factory refuse.
        using var scene = WithBack(2);
        // A marker text: if a refusal wrote its own notice, this would be replaced.
        Missions.noticeText.Value = "OLD";
        Missions.noticePanel.SetActive(true);
        var hut = Enter(scene, "WoodHutZone");
        Assert.False(hut.ActiveSelf);
        Assert.Equal("OLD", Missions.noticeText.Value);

        int calls = scene.AdService.calls.Count;
        var factory = Enter(scene, "FurnitureFactoryZone");
        DriveAway(scene);
        // Longer than the ten seconds after which a refusing factory otherwise returns, so a zone
        // still off is being held by the open message box.
        scene.Seconds(11f);
        Assert.False(factory.ActiveSelf);
        Assert.Equal("OLD", Missions.noticeText.Value);
        // The interstitial is shown even though the notice is not.
        Assert.Equal(["ShowInterstitial"], scene.AdService.calls.Skip(calls));
    }

    [Fact]
    public void AFactoryThatTurnedTheTruckAway_IsBackTenSecondsLater()
    {
        using var scene = WithBack(1);
        var factory = Enter(scene, "FurnitureFactoryZone");
        // Placing the truck runs frames of its own, so the refusal came before Enter returned; one
        // second is taken off to date it.
        double turnedAway = scene.Host.Engine.GameTime - 1.0;
        DriveAway(scene);
        // 700 frames are about 11.7 s, enough for the ten-second return; the range below does the
        // exact check.
        Assert.True(scene.Host.StepUntil(() => factory.ActiveSelf, 700));
        Assert.InRange(scene.Host.Engine.GameTime - turnedAway, 9.9, 10.1);
    }

    [Fact]
    public void AFactory_DoesNotTurnAwayTheTruckThatHasJustDeliveredThere_ButDoesATruckThatComesLaterWithoutTheCargo()
    {
        using var scene = WithBack(VehicleBack.FixedBackType);
        // A full tank keeps the long drive below from ending for lack of fuel.
        VehicleFuel.Instance!.fuelLevel = 1f;
        Enter(scene, "WoodHutZone");
        DriveAway(scene);
        var factory = Enter(scene, "FurnitureFactoryZone");
        // Enter closes the panel of the finished delivery, after which the mission number has
        // moved on to 1.
        scene.Host.Input.Tap(Key.Enter);
        scene.Seconds(2f);
        Assert.Equal(1, Missions.currentMission);
        int calls = scene.AdService.calls.Count;

        // Out of the forecourt as a player would: back up towards the factory, then drive out across the zone.
        scene.Hold(Key.Down, 4f);
        scene.Seconds(1f);
        var backedTo = scene.Truck.Transform.Position;
        scene.Hold(Key.Up, 9f);
        // Guards the checks below: a truck that never left the forecourt would pass them without
        // having crossed the zone.
        Assert.True(Vector3.Distance(backedTo, scene.Truck.Transform.Position) > 25f, "the truck did not drive out");
        Assert.False(Missions.noticePanel.ActiveSelf, Missions.noticeText.Value);
        Assert.DoesNotContain("ShowInterstitial", scene.AdService.calls.Skip(calls));

        DriveAway(scene);
        // Enter would switch the zone on by itself, so its own return, within half a second of the
        // truck leaving, is checked first.
        Assert.True(scene.Host.StepUntil(() => factory.ActiveSelf, 30));
        Enter(scene, "FurnitureFactoryZone");
        Assert.Equal(CargoKinds.Wood.MissingNotice, Missions.noticePanel.ActiveSelf ? Missions.noticeText.Value : "");
    }

    [Fact]
    public void AHutThatTurnedTheTruckAway_IsBackOnceTheTruckHasLeft_SoTheRightBackLoadsThere_AndASecondLoadRestartsTheClock()
    {
        using var scene = WithBack(2);
        var hut = Enter(scene, "WoodHutZone");
        // Two seconds inside show that the hut stays off while the truck stands in it. A hut waits
        // for the truck to leave, not for ten seconds as a factory does.
        scene.Seconds(2f);
        Assert.False(hut.ActiveSelf);
        DriveAway(scene);
        Assert.True(hut.ActiveSelf);

        // The notice of the first refusal is still open and has to be closed before the next
        // visit.
        Missions.noticePanel.SetActive(false);
        // Writing the preference does not change the truck; TruckBack below fits the back stored
        // there.
        Prefs.SetInt(PrefKeys.BackTypeNow, VehicleBack.FixedBackType);
        Back.TruckBack();
        Enter(scene, "WoodHutZone");
        Assert.True(Back.Load(CargoKinds.Wood).ActiveSelf && Missions.missionRunning);
        DriveAway(scene);
        float left = Missions.timeLeft;
        Assert.True(hut.ActiveSelf);
        Enter(scene, "WoodHutZone");
        // The clock had run down since the first load, so a larger value means that the second
        // load restarted it, to within two seconds of 250.
        Assert.True(Missions.timeLeft > left);
        Assert.InRange(Missions.timeLeft, 248f, 250f);
    }

    [Theory]
    [InlineData("BackShopZone", nameof(PlayUi.backShopPanel), false)]
    [InlineData("BackShopZone", nameof(PlayUi.backShopPanel), true)]
    [InlineData("GasStationZone", nameof(PlayUi.gasStationPanel), false)]
    [InlineData("GasStationZone", nameof(PlayUi.gasStationPanel), true)]
    public void AShopZone_OpensItsScreen_FreezingOnlyARunningCountdown_AndItsLeaveControlGivesTheRoadBack(string name, string panelField, bool running)
    {
        using var scene = Stored((PrefKeys.BackColor, 3));
        var ui = PlayUi.Instance!;
        var panel = (GameObject)typeof(PlayUi).GetField(panelField)!.GetValue(ui)!;
        // Kept to show that a visit to the shop leaves the truck under the same parent.
        var vehicles = scene.Truck.Transform.Parent;
        // Without a running countdown the shop must not mark the timer as paused, hence a row with
        // and a row without one.
        if (running)
            Missions.StartMission();
        var zone = Zone(scene, name);
        // The truck faces the other way from Enter and the zone is not switched on first, so this
        // also shows that shop zones are on from the start.
        TruckOnMap.Place(scene.Host, scene.Truck, new Vector2(zone.Transform.Position.X, zone.Transform.Position.Z), zone.Transform.EulerAngles.Y + 180f);

        Assert.True(panel.ActiveSelf);
        Assert.False(zone.ActiveSelf || ui.drivingUi.ActiveSelf);
        Assert.Equal(running, Missions.timerPaused);
        Assert.Contains("ShowBanner(Bottom, FullWidth)", scene.AdService.calls);

        scene.Host.Input.Tap(Key.Escape);
        scene.Host.Step();
        Assert.False(panel.ActiveSelf);
        Assert.True(ui.drivingUi.ActiveSelf);
        Assert.False(Missions.timerPaused);
        Assert.Same(vehicles, scene.Truck.Transform.Parent);
        DriveAway(scene);
        // 600 frames are ten seconds, the longest the zone may take to return after the truck has
        // left.
        Assert.True(scene.Host.StepUntil(() => zone.ActiveSelf, 600));
    }

    [Theory]
    [InlineData("BackShopZone", nameof(PlayUi.backShopPanel))]
    [InlineData("GasStationZone", nameof(PlayUi.gasStationPanel))]
    public void AShopsZone_StaysOffWhileTheTruckStandsInItAfterLeaving_AndComesBackOnceItHasGone(string name, string panelField)
    {
        using var scene = Stored();
        var panel = (GameObject)typeof(PlayUi).GetField(panelField)!.GetValue(PlayUi.Instance!)!;
        var zone = Enter(scene, name);
        Assert.True(panel.ActiveSelf);
        scene.Host.Input.Tap(Key.Escape);
        scene.Host.Step();
        Assert.False(panel.ActiveSelf);

        // Longer than the ten seconds allowed for the return in the test above, so only the truck
        // standing there can be keeping the zone off.
        scene.Seconds(12f);
        Assert.False(zone.ActiveSelf || panel.ActiveSelf);
        DriveAway(scene);
        Assert.True(scene.Host.StepUntil(() => zone.ActiveSelf, 30));
        // The zone's return must not open the shop again.
        Assert.False(panel.ActiveSelf);
    }

    [Theory]
    [InlineData(12f, true, false)]
    [InlineData(10f, false, true)]
    [InlineData(3f, false, true)]
    public void AKnock_PlaysTheHardSoundAboveTenAndTheSoftOneUpToIt_NeverOverItselfOrTheOther(float speed, bool hard, bool soft)
    {
        using var scene = new DrivingSceneFixture();
        var audio = scene.Truck.GetComponent<VehicleAudio>()!;
        var collider = scene.Truck.GetComponent<VehicleCollider>()!;
        // The collision is made by hand, so the speed is exact: 10 falls on the limit and gets the
        // soft sound. The velocity is negative, so its size has to decide, not its sign.
        var knock = new Collision(scene.Truck.GetComponent<BoxCollider>()!) { RelativeVelocity = new Vector3(0f, 0f, -speed) };
        collider.RunCollisionEnter(knock);
        Assert.Equal(hard, audio.hardCrashSource.IsPlaying);
        Assert.Equal(soft, audio.softCrashSource.IsPlaying);

        // Adding both counts catches either sound starting again: the second knock arrives while
        // the first still plays and must leave the sum as it was.
        int plays = audio.hardCrashSource.PlayCount + audio.softCrashSource.PlayCount;
        collider.RunCollisionEnter(knock);
        Assert.Equal(plays, audio.hardCrashSource.PlayCount + audio.softCrashSource.PlayCount);
    }
}
