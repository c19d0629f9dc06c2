/*
 * Runs the in-game screens over the real driving scene, mostly through DrivingSceneFixture, and
 * checks what opening, stacking and closing them does to the controls, the mission countdown, the
 * cameras and the store. Tests tap a key and step one frame with Press, or press a named button
 * found by ButtonOn, then read the panels through PlayUi.Instance. Saved values have to be in the
 * store before the scene loads, so they are set ahead of Load or in the fixture's prepare
 * callback. Timed waits are counted in frames of a sixtieth of a second.
 */
using System.Numerics;
using Hauler.Cameras;
using Hauler.DriverInput;
using Hauler.Platform;
using Hauler.Platform.Headless;
using Hauler.Scenes.Map;
using Hauler.Screens;
using Hauler.Shared;
using Hauler.State;
using Hauler.Tests.Scenes;
using Hauler.Tests.Services;
using Hauler.World;

namespace Hauler.Tests.Screens;

/// <summary>The screens over the real driving scene, opened and closed with their keys as a player would.</summary>
public class PlayUiTests
{
    /// <summary>
    /// Looked up at every use and not kept, because a reload of the scene puts another PlayUi in
    /// its place. The restart test tells the reload by that change.
    /// </summary>
    static PlayUi Ui => PlayUi.Instance!;
    static MissionManager Missions => MissionManager.Instance!;

    /// <summary>
    /// The tap is only seen by the frame that follows it, so the two belong together. Asserts after
    /// Press see the state one frame later.
    /// </summary>
    static void Press(HeadlessHost host, Key key)
    {
        host.Input.Tap(key);
        host.Step();
    }

    /// <summary>The button of that name on a screen (names repeat from screen to screen).</summary>
    internal static Button ButtonOn(GameObject screen, string name)
    {
        // Inactive children are searched as well, so a button is found even while its screen is
        // closed. The search stays under the given screen, since a scene-wide one could return
        // another screen's button of the same name.
        var buttons = new List<Button>();
        screen.GetComponentsInChildren(buttons, includeInactive: true);
        return buttons.Find(b => b.GameObject.Name == name) ?? throw new InvalidOperationException($"no {name} on {screen.Name}");
    }

    static bool[] Lit() => Ui.steerOutlines.Select(o => o!.Enabled).ToArray();

    [Theory]
    [InlineData(null, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(7, 2)]    // a damaged store: the hub steers by tilt, and no outline past the third is asked for
    [InlineData(-1, 2)]
    public void SceneStart_CoversTheRoadForTwoSeconds_AsksForAnInterstitial_AndLightsTheStoredChoice(int? stored, int lit)
    {
        var ads = new RecordingAdService();
        using var host = new HeadlessHost(Hauler.Scenes.GameScenes.CreateRegistry(), ads: ads);
        // These are stored before Load because the scene acts on them as it starts: the asserts
        // below run without a single Step.
        Prefs.SetInt(PrefKeys.FirstTimePlay, 1);
        Prefs.SetInt(PrefKeys.Loaded, SmoothFollow.LoadedReloading);
        if (stored is { } s)
            Prefs.SetInt(PrefKeys.Steering, s);
        host.Load(SceneIds.Driving);

        Assert.True(Ui.loadingOverlay.ActiveSelf);
        Assert.Equal(["Initialize", "ShowInterstitial", "HideBanner"], ads.calls);
        Assert.Equal([lit == 0, lit == 1, lit == 2], Lit());
        double shown = host.Engine.GameTime;
        // The limit of 200 frames is about 3.3 s, well past the two seconds expected, so a cover
        // that stays up fails here and does not hang the test. The allowed 0.02 s either way is a
        // little more than one frame.
        Assert.True(host.StepUntil(() => !Ui.loadingOverlay.ActiveSelf, 200));
        Assert.InRange(host.Engine.GameTime - shown, 1.98, 2.02);
    }

    /// <summary>Each toggle's key, its screen, and whether the driving controls go while it is open.</summary>
    public static TheoryData<Key, string, bool, bool> Toggles => new()
    {
        { Key.Escape, nameof(PlayUi.pausePanel), true, true },
        { Key.U, nameof(PlayUi.showUiButton), true, true },
        { Key.M, nameof(PlayUi.fullMapPanel), false, true },
        { Key.I, nameof(PlayUi.truckStatusPanel), true, true },
        { Key.T, nameof(PlayUi.towingPanel), true, true },
        { Key.Escape, nameof(PlayUi.towingPanel), true, false },
        { Key.U, nameof(PlayUi.showUiButton), true, false },
        { Key.M, nameof(PlayUi.fullMapPanel), false, false },
    };

    [Theory]
    [MemberData(nameof(Toggles))]
    public void EachScreen_OpensAndClosesByItsKey_FreezingTheCountdownOnlyWhileAMissionRuns(Key key, string field, bool hidesControls, bool missionRunning)
    {
        using var scene = new DrivingSceneFixture();
        // The rows carry a field name because they are built without a scene, while the panel
        // itself exists only once the fixture has loaded one.
        var screen = (GameObject)typeof(PlayUi).GetField(field)!.GetValue(Ui)!;
        var hub = InputSystem.Instance!;
        if (missionRunning)
            Missions.StartMission();
        // With no mission under way the flag is left as it was, whatever it says.
        Missions.timerPaused = !missionRunning;
        // The tow truck is not ready at the start of a drive. 700 frames are about 11.7 s, just
        // past the 11 s it takes.
        if (field == nameof(PlayUi.towingPanel))
            scene.Host.Step(700);
        // Set by hand so that the zero expected after opening proves a reset and not a throttle
        // that was never touched.
        hub.throttleInput = 1f;

        // The towing screen opens with T in either of its rows; the row's own key is the one that
        // closes it, so the Escape row checks a second way out.
        Press(scene.Host, field == nameof(PlayUi.towingPanel) ? Key.T : key);
        Assert.True(screen.ActiveSelf);
        Assert.Equal(!hidesControls, Ui.drivingUi.ActiveSelf);
        Assert.Equal(0f, hub.throttleInput);
        // True in both cases for different reasons: a running mission went from false to true,
        // while without one the flag was already true.
        Assert.True(Missions.timerPaused);

        Press(scene.Host, key);
        Assert.False(screen.ActiveSelf);
        Assert.True(Ui.drivingUi.ActiveSelf);
        // With a mission the countdown resumes, so the flag is false again. Without one it keeps
        // the true it was given, which shows that closing did not clear it.
        Assert.Equal(!missionRunning, Missions.timerPaused);
    }

    [Fact]
    public void Escape_ClosesTheTopScreenFirst_AndKeysOfCoveredButtonsDoNothing()
    {
        using var scene = new DrivingSceneFixture();
        var host = scene.Host;
        // Escape opens the pause menu while nothing else is open, and M then puts the map over it.
        // The same key therefore opens or closes depending on what is on top.
        Press(host, Key.Escape);
        Press(host, Key.M);
        Assert.True(Ui.pausePanel.ActiveSelf && Ui.fullMapPanel.ActiveSelf);
        // The status button lies under the map here, so its key is ignored. The same key works
        // below once the map is gone.
        Press(host, Key.I);
        Assert.False(Ui.truckStatusPanel.ActiveSelf);
        Press(host, Key.Escape);
        Assert.False(Ui.fullMapPanel.ActiveSelf);
        Assert.True(Ui.pausePanel.ActiveSelf);
        Press(host, Key.I);
        Assert.True(Ui.truckStatusPanel.ActiveSelf);
        // Two presses for two screens: the first takes the status screen, the second the pause
        // menu under it.
        Press(host, Key.Escape);
        Press(host, Key.Escape);
        Assert.False(Ui.truckStatusPanel.ActiveSelf || Ui.pausePanel.ActiveSelf);
        Assert.True(Ui.drivingUi.ActiveSelf);
    }

    [Fact]
    public void UnderAScreen_TheKeysHoldOffTheTruck_AndTheGameClockRuns()
    {
        using var scene = new DrivingSceneFixture();
        var hub = InputSystem.Instance!;
        // W goes down once and is never released in this test, so the throttle that returns at the
        // end comes from the key still being held.
        scene.Host.Input.KeyDown(Key.W);
        scene.Host.Step(5);
        Assert.Equal(1f, hub.throttleInput);
        Press(scene.Host, Key.Escape);
        double paused = scene.Host.Engine.GameTime;
        scene.Host.Step(30);
        Assert.Equal(0f, hub.throttleInput);
        Assert.Equal(0f, scene.Controller.driveInput);
        // 30 frames at 60 a second must add 0.5 s. The screen stops the input and not the clock,
        // so timers that run on game time go on under it.
        Assert.Equal(paused + (30 / 60.0), scene.Host.Engine.GameTime, 3);
        Press(scene.Host, Key.Escape);
        scene.Host.Step(5);
        Assert.Equal(1f, hub.throttleInput);
    }

    [Fact]
    public void Restart_CoversAtOnce_AndReloads1Point5sLater_KeepingMoneyFuelAndMission()
    {
        using var scene = new DrivingSceneFixture(prepare: host =>
        {
            // FirstTimePlay marks the store as already played. Without it the drive would count as
            // a first run and replace the progress set here.
            Prefs.SetInt(PrefKeys.FirstTimePlay, 1);
            Prefs.SetInt(PrefKeys.Balance, 1234);
            Prefs.SetFloat(PrefKeys.TruckFuel, 0.55f);
            Prefs.SetInt(PrefKeys.MissionNumbNow, 3);
        });
        // Kept so the reload can be recognised: the property returns another object once the scene
        // has been built again.
        var before = Ui;
        Press(scene.Host, Key.Escape);
        ButtonOn(Ui.pausePanel, "RestartButton").Press();
        Assert.True(Ui.loadingOverlay.ActiveSelf);
        // 88 frames are about 1.47 s, just short of the 1.5 s delay, and the old scene must still
        // be there. The next five frames reach 1.55 s, so the reload is pinned between the two.
        scene.Host.Step(88);
        Assert.Same(before, Ui);
        Assert.True(scene.Host.StepUntil(() => Ui != before, 5));
        DrivingSceneFixture.Settle(scene.Host);
        Press(scene.Host, Key.I);
        Assert.Equal("BALANCE : $1,234", Text("StatusBalanceText"));
        Assert.Equal("50%", Text("StatusFuelText"));
        // The stored mission number counts from zero and the text from one, so 3 reads as #4.
        Assert.Equal("MISSION #4", Text("StatusMissionText"));
    }

    static string Text(string name) => GameObject.Find(name)!.GetComponent<Text>()!.Value;

    [Fact]
    public void StartingOver_AsksFirst_ThenErasesEverything_AndTheNextDriveIsAFirstRun()
    {
        using var scene = new DrivingSceneFixture(prepare: host =>
        {
            Prefs.SetInt(PrefKeys.FirstTimePlay, 1);
            Prefs.SetInt(PrefKeys.Balance, 9000);
            Prefs.SetInt(PrefKeys.MissionNumbNow, 10);
            Prefs.SetInt(PrefKeys.Steering, 2);
        });
        var host = scene.Host;
        // Shown directly, which spares the test from playing through the missions to reach this
        // panel.
        Ui.allMissionsDonePanel.SetActive(true);
        host.Step();
        ButtonOn(Ui.allMissionsDonePanel, "StartOverButton").Press();
        Assert.True(Ui.endConfirmPanel.ActiveSelf);
        // Escape answers no: the question goes and the balance is untouched, so nothing may be
        // erased before the confirming button.
        Press(host, Key.Escape);
        Assert.False(Ui.endConfirmPanel.ActiveSelf);
        Assert.Equal(9000, Prefs.GetInt(PrefKeys.Balance));

        ButtonOn(Ui.allMissionsDonePanel, "StartOverButton").Press();
        ButtonOn(Ui.endConfirmPanel, "EraseButton").Press();
        // The keys are gone as soon as the button is pressed, with no Step between, and so before
        // the scene changes.
        Assert.False(Prefs.HasKey(PrefKeys.Balance) || Prefs.HasKey(PrefKeys.MissionNumbNow) || Prefs.HasKey(PrefKeys.Steering));
        Assert.True(Ui.loadingOverlay.ActiveSelf);
        // 95 frames are about 1.6 s, the longest the cover may stay before the Home scene is
        // there.
        Assert.True(host.StepUntil(() => host.Engine.Scene.BuildIndex == SceneIds.Home, 95));

        host.Load(SceneIds.Driving);
        DrivingSceneFixture.Settle(host);
        Press(host, Key.I);
        // These are the values a first run starts with: $700, a full tank and mission one. The
        // first outline is lit because the stored 2 was erased with the rest.
        Assert.Equal("BALANCE : $700", Text("StatusBalanceText"));
        Assert.Equal("100%", Text("StatusFuelText"));
        Assert.Equal("MISSION #1", Text("StatusMissionText"));
        Assert.Equal([true, false, false], Lit());
    }

    [Fact]
    public void CinematicMode_SwapsInItsCamera_AndGivesBackTheCurrentOne()
    {
        using var scene = new DrivingSceneFixture();
        var cameras = CameraSwitch.Instance!;
        // Two steps lead from the first camera to index 2. A return to the first camera on leaving
        // would then show up as a mistake.
        cameras.NextCamera();
        cameras.NextCamera();
        Press(scene.Host, Key.V);
        Assert.Equal("ON", Ui.cinematicStateText.Value);
        Assert.True(cameras.cinematicCamera.ActiveSelf);
        // The ordinary cameras must all be off, or one of them would still be drawing beside the
        // cinematic one.
        Assert.All(cameras.cameras, c => Assert.False(c.ActiveSelf));
        Assert.False(Ui.hudPanel.ActiveSelf);
        // Only the HUD panel makes way for the cinematic one. The driving controls stay, since the
        // truck can still be driven.
        Assert.True(Ui.cinematicPanel.ActiveSelf && Ui.drivingUi.ActiveSelf);

        Press(scene.Host, Key.V);
        Assert.Equal("OFF", Ui.cinematicStateText.Value);
        Assert.False(cameras.cinematicCamera.ActiveSelf);
        Assert.True(cameras.cameras[2].ActiveSelf);
        Assert.True(Ui.hudPanel.ActiveSelf);
        Assert.False(Ui.cinematicPanel.ActiveSelf);
    }

    [Fact]
    public void ChoosingTilt_StoresIt_LightsOnlyItsOutline_AndTheHubSteersByTilt()
    {
        using var scene = new DrivingSceneFixture();
        Press(scene.Host, Key.Escape);
        ButtonOn(Ui.pausePanel, "SteeringButton").Press();
        Assert.True(Ui.controllerSettingsPanel.ActiveSelf);
        ButtonOn(Ui.controllerSettingsPanel, "Steer 2").Press();
        Assert.Equal(2, Prefs.GetInt(PrefKeys.Steering));
        Assert.Equal([false, false, true], Lit());
        // Checked without a Step after the click, so the running input hub has to take the choice
        // at once and not at the next scene load.
        Assert.True(InputSystem.Instance!.useTilt);
        // Escape closes one layer only, which leaves the pause menu that the settings were opened
        // from.
        Press(scene.Host, Key.Escape);
        Assert.False(Ui.controllerSettingsPanel.ActiveSelf);
        Assert.True(Ui.pausePanel.ActiveSelf);
    }

    [Fact]
    public void TheFullMap_NamesEveryPlaceAsItsSignReads_AndShowsTheRouteAndTheTruck()
    {
        using var scene = new DrivingSceneFixture();
        Press(scene.Host, Key.M);
        Assert.True(Ui.fullMapPanel.ActiveSelf);
        var map = GameObject.Find("FullMapView")!.GetComponent<MapView>()!;
        Assert.True(map.IsActiveAndEnabled);
        foreach (var place in MapLayout.Places)
        {
            var label = GameObject.Find(place.Name + "Label")!.GetComponent<Text>()!;
            // A sign may be broken over several lines to fit the map, so line breaks count as
            // spaces in the comparison.
            Assert.Equal(place.Sign, label.Value.Replace('\n', ' '));
            Assert.True(label.IsActiveAndEnabled, $"{place.Name}'s label is hidden");
        }
        // The route's last point is the centre of the back shop, the destination at the start of
        // this drive.
        Assert.Equal(MapLayout.BackShop.Center, map.Lines[0].Points[^1]);
        // A place stays marked while its zone is off, as a hut's is until its mission comes.
        GameObject.FindWithTag(Tags.WoodHutTrigger)!.SetActive(false);
        // The marks are read after the hut's trigger was switched off. A mark tied to the trigger
        // itself would have an inactive target and fail the check below.
        var places = Array.FindAll(map.Marks, m => m.Shape == MapMarkShape.Dot);
        Assert.Equal(MapLayout.Places.Length, places.Length);
        Assert.All(places, m => Assert.True(m.Target!.GameObject.ActiveInHierarchy, $"{m.Target.GameObject.Name} is off"));
        var arrow = Array.Find(map.Marks, m => m.Shape == MapMarkShape.Arrow)!.Target!;
        var truck = scene.Truck.Transform;
        // The map looks straight down, so only X and Z are compared and the arrow may lie at
        // another height than the truck.
        Assert.Equal(new Vector2(truck.Position.X, truck.Position.Z), new Vector2(arrow.Position.X, arrow.Position.Z));
        Assert.Equal(0f, SmoothFollow.YawDifference(truck.EulerAngles.Y, arrow.EulerAngles.Y), 0.01f);

        Press(scene.Host, Key.M);
        Assert.False(Ui.fullMapPanel.ActiveSelf);
    }

    [Fact]
    public void TheNoNetworkNotice_FollowsTheDevice_FromTheNextFrame()
    {
        using var scene = new DrivingSceneFixture();
        Assert.False(Ui.noInternetNotice.ActiveSelf);
        scene.Host.Network.Reachability = NetworkReachability.NotReachable;
        scene.Host.Step();
        Assert.True(Ui.noInternetNotice.ActiveSelf);
        // Mobile data counts as connected, so the notice must go for it too and not just for a
        // local network.
        scene.Host.Network.Reachability = NetworkReachability.ReachableViaCarrierDataNetwork;
        scene.Host.Step();
        Assert.False(Ui.noInternetNotice.ActiveSelf);
    }
}
