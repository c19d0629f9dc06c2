/*
 * Tests the missions on the real scene, from the stored row through loading, the clock, delivery
 * and reward to the next row or the job board. Some tests enter zones with the truck; others call
 * StartMission, EndMission and FinishMission in that order to reach the result screen without
 * driving. Both ways share the scene's singletons and the stored preferences, which a restart
 * reads again. Panels and guide texts change as frames run, so the helpers step the host before a
 * result is read.
 */
using System.Numerics;
using Hauler.Outfit;
using Hauler.Platform;
using Hauler.Scenes;
using Hauler.Scenes.Map;
using Hauler.Screens;
using Hauler.State;
using Hauler.Tests.Scenes;
using Hauler.World;

namespace Hauler.Tests.World;

/// <summary>The missions on the real scene: the stored one, the clock, failure, the result screen and reward, the details, the message box and the next-step line.</summary>
public class MissionTests
{
    /// <summary>
    /// Looked up at each use and not kept, so checks after a restart read the manager that is in
    /// place then.
    /// </summary>
    static MissionManager Missions => MissionManager.Instance!;
    static MissionGuide Guide => GameObject.FindObjectOfType<MissionGuide>()!;

    static DrivingSceneFixture Stored(params (string Key, int Value)[] values) => ZoneRulesTests.Stored(values);

    /// <summary>
    /// Runs exactly one frame after the tap, so a check that follows sees what the key did in that
    /// frame and nothing later.
    /// </summary>
    static void Press(DrivingSceneFixture scene, Key key)
    {
        scene.Host.Input.Tap(key);
        scene.Host.Step();
    }

    /// <summary>
    /// True when all three of the row's objects are on; one that is off makes it false.
    /// </summary>
    static bool Armed(int row) =>
        Missions.missionObjectsA[row].ActiveSelf && Missions.missionObjectsB[row].ActiveSelf && Missions.missionObjectsC[row].ActiveSelf;

    [Theory]
    [InlineData(null, 0)]
    [InlineData(3, 3)]
    [InlineData(10, 10)]
    [InlineData(40, 10)]    // a damaged store: never past the table's last row
    [InlineData(-1, 0)]
    public void TheStoredMission_IsPreparedAtTheStart_AndANumberOffTheTableIsBroughtOntoIt(int? stored, int row)
    {
        // Null means a fresh store with no mission number in it. The shown number counts from 1,
        // so a stored 40 is brought to row 10 and reads MISSION #11.
        using var scene = stored is { } s ? Stored((PrefKeys.MissionNumbNow, s)) : new DrivingSceneFixture();
        string number = "MISSION #" + (row + 1);
        Assert.Equal(row, Missions.currentMission);
        Assert.Equal(number, Missions.missionNumberText.Value);
        Assert.Equal(Missions.missionTitles[row], Missions.missionTitleText.Value);
        Assert.True(Armed(row));
        Assert.False(Missions.timerPanel.ActiveSelf);
        Press(scene, Key.I);
        Assert.Equal(number, PlayUi.Instance!.truckStatusPanel.GetComponent<TruckStatusView>()!.missionText.Value);
    }

    /// <summary>The road between two places that each sit at the end of a road starting on the main street, metres.</summary>
    static float RoadLength(MapPlace from, MapPlace to)
    {
        // Matched by exact equality, so a place must be the very point its road ends at; a shop
        // beside the street does not qualify.
        var a = Array.Find(MapLayout.Roads, r => r.End == from.Center)!;
        var b = Array.Find(MapLayout.Roads, r => r.End == to.Center)!;
        // The stretch between the two starts is measured straight, as the main street runs: roads
        // of 600 m and 400 m that start 200 m apart give 1200 m.
        return a.Length + Vector2.Distance(a.Start, b.Start) + b.Length;
    }

    /// <summary>
    /// A zone object is named after its place with "Zone" added, which is the link back from the
    /// scene to the map.
    /// </summary>
    static MapPlace PlaceOf(GameObject zone) => Array.Find(MapLayout.Places, p => p.Name + "Zone" == zone.Name)!;

    [Fact]
    public void EachRow_NamesThePlacesItsZonesStandAt_AndGivesTheTimeTheRoadBetweenThemAsks()
    {
        using var scene = new DrivingSceneFixture();
        // Collects the names of the marks used as destinations; a set, so a mark that serves
        // several rows counts once.
        var marks = new HashSet<string>();
        for (int row = 0; row < Missions.missionCount; row++)
        {
            var pickup = PlaceOf(Missions.missionObjectsA[row]);
            var destination = PlaceOf(Missions.missionObjectsB[row]);
            Assert.Equal(pickup.Sign, Missions.pickupPlaces[row]);
            Assert.Equal(destination.Sign, Missions.destinations[row]);
            if (destination.Kind == PlaceKind.Mark)
                marks.Add(destination.Name);
            // 12 m/s on the road, and a minute (40 s from row 8) to spare, rounded up to ten seconds.
            float rule = MathF.Ceiling(((RoadLength(pickup, destination) / 12f) + (row < 8 ? 60f : 40f)) / 10f) * 10f;
            // The first four rows may give more time than the rule but not less; from row 4 the
            // limit is the rule itself. For 1200 m that is 100 + 60 = 160 s in row 4 and 100 + 40
            // = 140 s in row 8.
            if (row < 4)
                Assert.InRange(rule, 0f, Missions.missionTimes[row]);
            else
                Assert.Equal(rule, Missions.missionTimes[row]);
        }
        Assert.Equal(2, marks.Count);
        Assert.Equal(["DELIVER CHILLI BOXED", "DELIVER SAND", "DELIVER WOOD LOGS"], Missions.missionTitles.Distinct().Order());
    }

    [Fact]
    public void Loading_StartsTheClockFromTheFullLimit_AndAScreenFreezesIt()
    {
        // No mission number is stored, so row 0 runs, with its limit of 250 s.
        using var scene = Stored((PrefKeys.BackTypeNow, VehicleBack.FixedBackType));
        Missions.StartMission();
        scene.Host.Step();
        Assert.True(Missions.timerPanel.ActiveSelf);
        Assert.Equal("TIME LEFT : 250", Missions.timerText.Value);
        scene.Seconds(3f);
        // Escape brings up the pause screen here; the text and the exact time are both noted once
        // it is open.
        Press(scene, Key.Escape);
        (string text, float left) = (Missions.timerText.Value, Missions.timeLeft);
        scene.Seconds(5f);
        Assert.Equal(text, Missions.timerText.Value);
        Press(scene, Key.Escape);
        scene.Seconds(1.5f);
        // The slack of 0.05 s takes in the frames spent on the key press and on rounding the wait
        // to whole frames.
        Assert.Equal(left - 1.5f, Missions.timeLeft, 0.05f);
    }

    [Fact]
    public void TheClock_FailsTheMission_OnTheFrameThatLeavesItUnderATenth_AndItsPlacesStayOffUntilARestart()
    {
        using var scene = Stored((PrefKeys.BackTypeNow, VehicleBack.FixedBackType));
        ZoneRulesTests.Enter(scene, "WoodHutZone");
        // At 60 frames a second the first step leaves about 0.103 s and the mission goes on; the
        // second leaves about 0.087 s, under a tenth, and it fails.
        Missions.timeLeft = 0.12f;
        scene.Host.Step();
        Assert.True(Missions.missionRunning);
        scene.Host.Step();

        Assert.False(Missions.missionRunning || Missions.timerPanel.ActiveSelf || VehicleBack.Instance!.Load(CargoKinds.Wood).ActiveSelf);
        Assert.Equal("", Missions.timerText.Value);
        Assert.True(Missions.noticePanel.ActiveSelf);
        Assert.Equal("MISSION FAIL!\nTIME IS OUT!", Missions.noticeText.Value);
        Assert.Equal("MISSION #1", Missions.missionNumberText.Value);
        // Zones can be waiting for the truck to leave before they arm, so it is driven off and
        // given a second: after a failure they must stay off even then.
        ZoneRulesTests.DriveAway(scene);
        scene.Seconds(1f);
        Assert.False(Missions.missionObjectsA[0].ActiveSelf || Missions.missionObjectsB[0].ActiveSelf || Missions.missionObjectsC[0].ActiveSelf);
        Assert.Equal(MissionGuide.TimedOutText, Guide.nextStepText.Value);

        PlayUi.Instance!.RestartGame();
        // The restart is given 1.6 s and the truck time to settle before the new scene is read.
        scene.Seconds(1.6f);
        DrivingSceneFixture.Settle(scene.Host);
        Assert.True(Armed(0));
    }

    [Theory]
    [InlineData(0, 1, false)]
    [InlineData(10, 10, true)]
    public void TheRewardControl_PaysAtOnce_ThenTheResultClosesAndTheNextMissionOrTheEndScreenComes(int row, int next, bool theEnd)
    {
        using var scene = Stored((PrefKeys.MissionNumbNow, row), (PrefKeys.Balance, 700));
        // Hidden first, so that finding it shown below proves FinishMission brought it back.
        Missions.rewardButton.SetActive(false);
        Missions.StartMission();
        // 99.6 s left counts as 100 in the time taken: row 0, with 250 s, reports 150 seconds.
        Missions.timeLeft = 99.6f;
        Missions.EndMission();
        Missions.FinishMission();
        Assert.True(Missions.missionCompletePanel.ActiveSelf && Missions.rewardButton.ActiveSelf);
        Assert.Equal(Missions.missionTitles[row], Missions.completedTitleText.Value);
        Assert.Equal("$" + Missions.missionRewards[row], Missions.rewardText.Value);
        Assert.Equal((Missions.missionTimes[row] - 100) + " seconds", Missions.timeTakenText.Value);
        Assert.Equal(MissionGuide.TakeRewardText, GuideAfterAFrame(scene));

        Press(scene, Key.Enter);
        // Taken in the frame that handled Enter, so the wait measured below is the result screen's
        // own 1.5 s, give or take a frame.
        double paid = scene.Host.Engine.GameTime;
        scene.Host.Step();
        // The money is in the balance while the result is still on screen; it does not wait for
        // the closing.
        Assert.Equal(700 + Missions.missionRewards[row], Balance.Instance!.currentBalance);
        Assert.False(Missions.rewardButton.ActiveSelf);
        Assert.True(scene.Host.StepUntil(() => !Missions.missionCompletePanel.ActiveSelf, 100));
        Assert.InRange(scene.Host.Engine.GameTime - paid, 1.49, 1.52);
        Assert.Equal("", Missions.rewardText.Value);
        // After row 10 the stored number stays at 10, as there is no row to move on to.
        Assert.Equal(next, Prefs.GetInt(PrefKeys.MissionNumbNow));
        Assert.Equal("MISSION #" + (next + 1), Missions.missionNumberText.Value);
        Assert.Equal(theEnd, PlayUi.Instance!.allMissionsDonePanel.ActiveSelf);
        // After the last mission its places must not be armed again, although the row number is
        // unchanged.
        Assert.Equal(!theEnd, Armed(next));

        PlayUi.Instance!.RestartGame();
        scene.Seconds(1.6f);
        DrivingSceneFixture.Settle(scene.Host);
        AssertComesBackTo(next, theEnd);
    }

    /// <summary>After a restart: the next mission, or after the last one the job board of the endless jobs.</summary>
    static void AssertComesBackTo(int next, bool theEnd)
    {
        // After the last mission both must hold; after any other, one being false is enough here,
        // and the mission number is checked next.
        Assert.Equal(theEnd, Missions.choosingJob && Missions.jobBoardPanel.ActiveSelf);
        if (!theEnd)
            Assert.Equal("MISSION #" + (next + 1), Missions.missionNumberText.Value);
    }

    [Fact]
    public void AMission_IsOneRow_ATableWithATwelfthComesAfterTheEleventhWithItsPlacesAndWords()
    {
        // The pickup is not given: it follows from the cargo, which is why the sand hut is
        // expected below.
        var twelfth = MissionTable.Run(CargoKinds.Sand, MapLayout.CementFactory, 300f, 2000);
        // With twelve rows, row 10 is the last but one, so finishing it must lead to row 11 and
        // not to the end screen.
        using var scene = ZoneRulesTests.Stored(GameContent.Standard with { Missions = [.. MissionTable.Rows, twelfth] },
            (PrefKeys.MissionNumbNow, 10), (PrefKeys.BackTypeNow, VehicleBack.DumpBackType));
        Assert.Equal(12, Missions.missionCount);
        Missions.StartMission();
        Missions.EndMission();
        Missions.FinishMission();
        Press(scene, Key.Enter);
        Assert.True(scene.Host.StepUntil(() => !Missions.missionCompletePanel.ActiveSelf, 100));

        Assert.False(PlayUi.Instance!.allMissionsDonePanel.ActiveSelf);
        Assert.Equal(11, Prefs.GetInt(PrefKeys.MissionNumbNow));
        Assert.Equal(("MISSION #12", "DELIVER SAND"), (Missions.missionNumberText.Value, Missions.missionTitleText.Value));
        Assert.True(Armed(11));
        Assert.Equal("SandHutZone", Missions.missionObjectsA[11].Name);
        // The dump back is already fitted, so the guide goes straight to loading.
        Assert.Equal("LOAD SAND AT THE SAND HUT", GuideAfterAFrame(scene));
        Assert.Equal("$2000 WITHIN 300 SECONDS", Guide.detailsTermsText.Value);
    }

    [Theory]
    [InlineData(2, 3)]
    [InlineData(10, 10)]
    public void TheRewardAndTheNextMission_AreStoredInTheSameFrame_SoARestartAtOnceNeitherPaysTwiceNorLosesTheNext(int row, int next)
    {
        // Row 2 carries wood and row 10 chilli, and both go on the fixed back, so one stored back
        // serves both cases.
        using var scene = Stored((PrefKeys.MissionNumbNow, row), (PrefKeys.Balance, 700), (PrefKeys.BackTypeNow, VehicleBack.FixedBackType));
        int paid = 700 + Missions.missionRewards[row];
        ZoneRulesTests.Enter(scene, row == 10 ? "ChilliHutZone" : "WoodHutZone");
        ZoneRulesTests.DriveAway(scene);
        ZoneRulesTests.Enter(scene, row == 10 ? "ChilliMarkZone" : "FurnitureFactoryZone");
        Assert.True(Missions.missionCompletePanel.ActiveSelf);

        Press(scene, Key.Enter);
        // Read after the single frame of the key press. If either were stored later, when the
        // result closes, a restart in between could pay the same mission again or lose the next
        // one.
        Assert.Equal((paid, next), (Prefs.GetInt(PrefKeys.Balance), Prefs.GetInt(PrefKeys.MissionNumbNow)));
        Assert.True(Missions.missionCompletePanel.ActiveSelf);
        // Pauses and restarts while the result screen is still up, before its delay has run out.
        Press(scene, Key.Escape);
        scene.Click("RestartButton");
        scene.Seconds(1.6f);
        DrivingSceneFixture.Settle(scene.Host);
        AssertComesBackTo(next, theEnd: row == next);
        // The balance read back from the store holds the reward once.
        Assert.Equal(paid, Balance.Instance!.currentBalance);
    }

    static string GuideAfterAFrame(DrivingSceneFixture scene)
    {
        // The guide writes its line as a frame runs, so a change made by the test shows after one
        // step.
        scene.Host.Step();
        return Guide.nextStepText.Value;
    }

    [Theory]
    [InlineData(Key.J)]
    [InlineData(Key.Escape)]
    public void TheDetailsScreen_OpensOnJ_ClosesOnItsKey_AndLeavesTheClockRunning(Key close)
    {
        using var scene = new DrivingSceneFixture();
        var ui = PlayUi.Instance!;
        Missions.StartMission();
        // Ad calls made while the scene started are counted and skipped, leaving those caused by
        // opening the details.
        int calls = scene.AdService.calls.Count;
        Press(scene, Key.J);
        Assert.True(Missions.missionDetailsPanel.ActiveSelf);
        Assert.False(ui.drivingUi.ActiveSelf || Missions.timerPaused);
        Assert.Equal(["ShowInterstitial"], scene.AdService.calls.Skip(calls));
        Assert.Equal(("DELIVER WOOD LOGS", "WOOD HUT", "FURNITURE FACTORY"), (Missions.missionTitleText.Value, Missions.pickupPlaceText.Value, Missions.destinationText.Value));
        scene.Seconds(2f);
        // Two seconds off the limit of 250: unlike the pause screen, the details do not stop the
        // clock.
        Assert.Equal("TIME LEFT : 248", Missions.timerText.Value);

        Press(scene, close);
        // The Escape that closes the details must not open the pause screen as well.
        Assert.False(Missions.missionDetailsPanel.ActiveSelf || ui.pausePanel.ActiveSelf);
        Assert.True(ui.drivingUi.ActiveSelf);
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Escape)]
    [InlineData(Key.None)]    // the OK control, clicked
    public void TheMessageBox_ClosesWithOkEnterOrEscape_AndNothingElseHappens(Key key)
    {
        using var scene = new DrivingSceneFixture();
        // A fresh store has no back fitted, so the wood hut answers with a message instead of a
        // load.
        ZoneRulesTests.Enter(scene, "WoodHutZone");
        Assert.True(Missions.noticePanel.ActiveSelf);
        if (key == Key.None)
        {
            // Press and release get a frame each, so the control sees the pointer go down and then
            // up.
            var at = scene.PointerDown("OkButton");
            scene.Host.Step();
            scene.PointerUp(at);
            scene.Host.Step();
        }
        else
        {
            Press(scene, key);
        }
        // As with the details, one Escape closes the box and must not reach the pause screen.
        Assert.False(Missions.noticePanel.ActiveSelf || PlayUi.Instance!.pausePanel.ActiveSelf);
    }

    /// <summary>Mission row, back fitted, backs bought (fixed, dump), loads (wood, sand, chilli), the next step's words.</summary>
    public static TheoryData<int, int, bool[], bool[], string> Steps => new()
    {
        { 0, 0, [false, false], [false, false, false], "BUY A FIXED BACK AT THE BACK SHOP" },
        { 0, 2, [true, true], [false, false, false], "FIT THE FIXED BACK AT THE BACK SHOP" },
        { 4, 1, [true, false], [false, false, false], "BUY A DUMP BACK AT THE BACK SHOP" },
        { 0, 1, [true, false], [false, false, false], "LOAD WOOD LOGS AT THE WOOD HUT" },
        { 6, 1, [true, false], [true, false, false], "LOAD CHILLI BOXES AT THE CHILLI HUT" },
        { 4, 2, [false, true], [false, true, false], "DELIVER TO THE CEMENT FACTORY" },
        { 10, 1, [true, false], [false, false, true], "DELIVER TO THE X MARK 2" },
    };

    /// <summary>
    /// The cases follow the order of the steps: buy the back, fit it, load, deliver. Row 6 with
    /// wood aboard still asks for chilli boxes, so a load of the wrong cargo does not count.
    /// </summary>
    [Theory]
    [MemberData(nameof(Steps))]
    public void TheNextStepLine_SaysInPlainWordsWhatTheMissionWantsNow(int row, int back, bool[] bought, bool[] loads, string words)
    {
        using var scene = Stored((PrefKeys.MissionNumbNow, row), (PrefKeys.BackTypeNow, back), (PrefKeys.HasBuyFixed, bought[0] ? 1 : 0),
            (PrefKeys.HasBuyDump, bought[1] ? 1 : 0));
        var cargo = VehicleBack.Instance!;
        // Loads are switched on directly, which sets up a loaded truck without a running mission.
        cargo.Load(CargoKinds.Wood).SetActive(loads[0]);
        cargo.Load(CargoKinds.Sand).SetActive(loads[1]);
        cargo.Load(CargoKinds.Chilli).SetActive(loads[2]);
        Assert.Equal(words, GuideAfterAFrame(scene));
        // The details screen must give the same words as the line shown while driving.
        Assert.Equal(words, Guide.detailsNextStepText.Value);
    }

    [Fact]
    public void ThePin_MarksWhereToGoWhileItIsAheadAndFar_AndNeverRisesIntoTheButtons()
    {
        // The fixed back suits row 10's chilli, so with no load yet the place to go is the chilli
        // hut.
        using var scene = Stored((PrefKeys.MissionNumbNow, 10), (PrefKeys.BackTypeNow, VehicleBack.FixedBackType));
        var pin = GameObject.FindObjectOfType<BeaconMarker>()!.pin;
        scene.Host.Step();
        // The chilli hut is off to the left of the view at the start: the pin waits at that side.
        Assert.True(pin.GameObject.ActiveSelf);
        Assert.InRange(pin.ScreenCenter.X, 0f, 0.1f * Screen.Width);

        // Loaded, eastbound on the east road towards the X mark at its end, the chase camera already behind.
        VehicleBack.Instance!.Load(CargoKinds.Chilli).SetActive(true);
        // Points are counted back from the road's end: ^110 is far enough from the mark for the
        // pin to show, ^15 near enough for it to hide.
        var road = MapLayout.EastRoad;
        TruckOnMap.Place(scene.Host, scene.Truck, road.Points[^110], 90f);
        Assert.True(pin.GameObject.ActiveSelf);
        Assert.InRange(pin.ScreenCenter.X, 0.3f * Screen.Width, 0.7f * Screen.Width);
        // Screen Y grows upwards, so the height minus Y is the distance from the top. Half the
        // pin's height is added to the strip's because the centre is measured and the whole pin
        // must stay below the buttons.
        Assert.InRange(Screen.Height - pin.ScreenCenter.Y, Hauler.Scenes.Interface.DrivingUiBuilder.TopStrip + (pin.SizeDelta.Y / 2f), 260f);

        TruckOnMap.Place(scene.Host, scene.Truck, road.Points[^15], 90f);
        Assert.False(pin.GameObject.ActiveSelf);
    }
}
