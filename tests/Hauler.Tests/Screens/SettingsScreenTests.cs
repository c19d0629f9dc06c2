/*
 * Drives the settings and controls screens over the real driving scene and checks that a choice
 * takes effect at once, is stored, and survives both a new run and the erasing of progress.
 * OpenSettings goes through the pause menu as a player would, and the tests then click buttons by
 * object name and compare the texts with the live services. A second run is made by opening
 * another store on the same folder after the first scene is disposed. Preferences are shared
 * between scene and test, so values the start-up should see are written in the prepare callback.
 */
using Hauler.Platform;
using Hauler.Screens;
using Hauler.Shared;
using Hauler.State;
using Hauler.Tests.Platform;
using Hauler.Tests.Scenes;
using Hauler.Truck;

namespace Hauler.Tests.Screens;

/// <summary>The settings and controls screens over the pause menu of the real driving scene.</summary>
public class SettingsScreenTests
{
    /// <summary>
    /// The caller owns the returned scene and has to dispose it. The assert makes a failure to
    /// reach the panel show up here and not as a puzzling miss in a later click.
    /// </summary>
    static DrivingSceneFixture OpenSettings(HostOptions? options = null, Action<Hauler.Platform.Headless.HeadlessHost>? prepare = null)
    {
        var scene = new DrivingSceneFixture(options: options, prepare: prepare);
        scene.Tap(Key.Escape);
        scene.Click("SettingsButton");
        Assert.True(GameObject.Find("SettingsPanel")!.ActiveSelf);
        return scene;
    }

    static string TextOf(string name) => GameObject.Find(name)!.GetComponentInChildren<Text>()!.Value;

    static string NoteText() => Under("SettingsPanel", "Card", "Note").GameObject.GetComponent<Text>()!.Value;

    /// <summary>
    /// Walks down one child name at a time from a root found by name. This is for names such as
    /// Note, Key or KeyHint that can stand under several parents, where a plain Find could return
    /// the wrong one.
    /// </summary>
    static Transform Under(string root, params string[] path)
    {
        var t = GameObject.Find(root)!.Transform;
        foreach (string name in path)
            t = t.Find(name)!;
        return t;
    }

    static void Clicks(DrivingSceneFixture scene, string button, int times)
    {
        for (int i = 0; i < times; i++)
            scene.Click(button);
    }

    [Fact]
    public void EverySetting_ActsAtOnce_IsStored_AndHoldsInTheNextRun()
    {
        // The folder outlives both scenes. The first sits in its own using block so that it is
        // closed before the second store is opened on the same files.
        using var folder = new TempFolder();
        using (var scene = OpenSettings(new HostOptions { Prefs = PreferenceStore.Open(folder.Path) }))
        {
            var services = scene.Host.Engine.Services;
            // Three clicks down lead from 100% to 70%, a tenth a click. Twelve for the engine are
            // two more than it takes to reach zero, and the effects start at the top, so both ends
            // of the range are tried.
            Clicks(scene, "MasterVolumeDown", 3);
            Clicks(scene, "EngineVolumeDown", 12);
            scene.Click("EffectsVolumeUp");
            Assert.Equal(0.7f, services.Audio.Master, 5);
            Assert.Equal((0f, 1f), (services.Audio[AudioGroup.Engine], services.Audio[AudioGroup.Effects]));
            Assert.Equal(("70%", "0%", "100%"), (TextOf("MasterVolumeText"), TextOf("EngineVolumeText"), TextOf("EffectsVolumeText")));

            // No window here: automatic reads high, and this window's frames are not multisampled.
            Assert.Equal("AUTO (HIGH)", TextOf("QualityButton"));
            Assert.Equal(SettingsScreen.RestartNote, NoteText());
            // The button goes round from automatic to low to high. The restart note is shown while
            // high is in effect, chosen or automatic, and is empty for low.
            scene.Click("QualityButton");
            Assert.Equal((Quality.Low, "LOW", ""), (RenderSettings.Quality, TextOf("QualityButton"), NoteText()));
            scene.Click("QualityButton");
            Assert.Equal((Quality.High, "HIGH", SettingsScreen.RestartNote), (RenderSettings.Quality, TextOf("QualityButton"), NoteText()));

            Assert.True(Screen.FullScreen);
            scene.Click("FullScreenButton");
            Assert.Equal((false, "OFF"), (Screen.FullScreen, TextOf("FullScreenButton")));

            // One click takes the gamepad from 1 to 0.75. Five steps of that size upwards would
            // make 2.25, so the 2 expected for the keyboard is the top of its range.
            Clicks(scene, "KeyboardSteeringUp", 5);
            scene.Click("GamepadSteeringDown");
            Assert.Equal((2f, 0.75f), (scene.Host.Engine.Input.HorizontalKeySensitivity, scene.Host.Engine.Input.HorizontalPadSensitivity));
            Assert.Equal("2.00×", TextOf("KeyboardSteeringText"));

            Assert.True(GameObject.Find("Minimap")!.ActiveSelf);
            scene.Click("MinimapButton");
            Assert.Equal((false, "OFF"), (GameObject.Find("Minimap")!.ActiveSelf, TextOf("MinimapButton")));

            scene.Click("TextSizeButton");
            // Read from the running services and not from the store, so the new size must already
            // apply to this scene.
            Assert.Equal(PlayerSettings.LargeTextScale, services.TextScale);
            scene.Click("ColourSafeButton");
            Assert.Equal("ON", TextOf("ColourSafeButton"));
            scene.Click("GhostButton");
            Assert.Equal("OFF", TextOf("GhostButton"));
        }

        // The second run gets nothing but the folder. Whatever it shows below was written to disk
        // by the first.
        using var next = new DrivingSceneFixture(options: new HostOptions { Prefs = PreferenceStore.Open(folder.Path) });
        var again = next.Host.Engine.Services;
        Assert.Equal(0.7f, again.Audio.Master, 5);
        Assert.Equal((0f, 1f, PlayerSettings.LargeTextScale), (again.Audio[AudioGroup.Engine], again.Audio[AudioGroup.Effects], again.TextScale));
        Assert.Equal((2f, 0.75f), (next.Host.Engine.Input.HorizontalKeySensitivity, next.Host.Engine.Input.HorizontalPadSensitivity));
        Assert.Equal((Quality.High, false, true, false), (PlayerSettings.Quality, PlayerSettings.FullScreen, PlayerSettings.ColourSafe, PlayerSettings.Ghost));
        // The minimap has to start hidden, which shows that the stored choice is applied while the
        // scene is built and not only when its button is clicked.
        Assert.False(GameObject.Find("Minimap")!.ActiveSelf);
    }

    [Fact]
    public void TheFirstRunsSeeding_AndTheEndOfTheGame_EraseProgressButKeepTheSettings()
    {
        // Run after both ways of erasing. The horn is checked as the binding in use and as the
        // stored text, which gives key, second key and gamepad button in that order.
        static void AssertSettingsKept()
        {
            Assert.Equal(0.3f, PlayerSettings.MasterVolume);
            Assert.True(PlayerSettings.LargeText && !PlayerSettings.FullScreen);
            Assert.Equal(Key.G, Controls.BindingOf(ControlAction.Horn).Key);
            Assert.Equal("G None X", Prefs.GetString(PrefKeys.ControlOf(ControlAction.Horn)));
        }

        // FirstTimePlay is left unset on purpose, so this drive counts as a first run and its
        // seeding clears the store.
        using var scene = new DrivingSceneFixture(prepare: _ =>
        {
            // Written before any drive; progress itself would keep the store from being started over.
            Prefs.SetString(PrefKeys.SavedSceneBeforePromotion, "Home");
            Prefs.SetFloat(PrefKeys.MasterVolume, 0.3f);
            Prefs.SetInt(PrefKeys.LargeText, 1);
            Prefs.SetInt(PrefKeys.Windowed, 1);
            Prefs.SetString(PrefKeys.ControlOf(ControlAction.Horn), "G None X");
        });
        // This key is the proof that the store was really cleared. Without it the settings could
        // look kept just because no erasing took place.
        Assert.False(Prefs.HasKey(PrefKeys.SavedSceneBeforePromotion));
        AssertSettingsKept();

        Prefs.SetInt(PrefKeys.MissionNumbNow, 3);
        // The second way of erasing: progress is put back first so that there is something for the
        // end of the game to remove. FirstTimePlay goes as well, which makes the next drive a
        // first run again.
        PlayUi.Instance!.TheEnd();
        Assert.False(Prefs.HasKey(PrefKeys.MissionNumbNow) || Prefs.HasKey(PrefKeys.FirstTimePlay));
        AssertSettingsKept();
    }

    [Fact]
    public void TheGamepad_MovesAndPressesInTheSettings_AndBLeavesThemForThePauseMenu()
    {
        using var scene = OpenSettings();
        // The button is released in a frame of its own, so that a following press of the same
        // button is seen as a new one.
        void Press(PadButton button)
        {
            scene.Host.Input.PadDown(button);
            scene.Host.Step();
            scene.Host.Input.PadUp(button);
            scene.Host.Step();
        }

        Press(PadButton.DpadRight);
        Press(PadButton.A);
        // The focus starts on the master volume's −; right is its +, already at the top.
        Assert.Equal(1f, PlayerSettings.MasterVolume);
        // Back on the minus button the same A lowers the volume to 0.9. That shows the focus had
        // moved, and that the unchanged 1 before was the upper limit and not a dead button.
        Press(PadButton.DpadLeft);
        Press(PadButton.A);
        Assert.Equal(0.9f, PlayerSettings.MasterVolume, 5);

        Press(PadButton.B);
        // Passes whether the closed panel is still found but inactive or is not found at all.
        Assert.False(GameObject.Find("SettingsPanel")?.ActiveSelf ?? false);
        Assert.True(PlayUi.Instance!.pausePanel.ActiveSelf);
    }

    [Fact]
    public void TheControlsScreen_AsksBeforeASwap_RefusesOneThatLeavesAnActionKeyless_AndHintsFollow()
    {
        using var scene = OpenSettings();
        scene.Click("ControlsButton");

        // A click on a slot starts waiting for a key, and the next key tapped is taken as the
        // answer. C belongs to the camera, so a question comes before anything is changed.
        scene.Click("HornKeySlot");
        Assert.True(GameObject.Find("PromptPanel")!.ActiveSelf);
        scene.Tap(Key.C);
        Assert.Equal("C IS SET FOR CAMERA.\nSWAP THEM? CAMERA GETS H.", TextOf("QuestionText"));
        scene.Click("SwapButton");
        // A swap trades the keys, so neither action ends up without one. The slots' texts have to
        // follow along with the bindings.
        Assert.Equal((Key.C, Key.H), (Controls.BindingOf(ControlAction.Horn).Key, Controls.BindingOf(ControlAction.Camera).Key));
        Assert.Equal(("C", "H"), (TextOf("HornKeySlot"), TextOf("CameraKeySlot")));

        // Camera's only key is H now: a second key for the horn cannot take it.
        scene.Click("HornAltKeySlot");
        scene.Tap(Key.H);
        Assert.Equal("H IS THE ONLY KEY FOR CAMERA.\nGIVE IT ANOTHER KEY FIRST.", TextOf("QuestionText"));
        // A refusal offers no swap button. Agreeing would leave the camera with no key, since the
        // horn's empty second slot has nothing to give in return.
        Assert.False(GameObject.Find("SwapButton")?.ActiveSelf ?? false);
        scene.Tap(Key.Escape);
        Assert.False(GameObject.Find("QuestionPanel")?.ActiveSelf ?? false);
        Assert.Equal(Key.None, Controls.BindingOf(ControlAction.Horn).AltKey);

        // The key pressed for a binding does nothing else: the minimap's own key leaves it shown.
        scene.Click("CameraKeySlot");
        scene.Tap(Key.N);
        Assert.StartsWith("N IS SET FOR MINIMAP.", TextOf("QuestionText"), StringComparison.Ordinal);
        Assert.True(GameObject.Find("Minimap")!.ActiveSelf);
        // Turns the swap down, so N stays with the minimap and H with the camera for the steps
        // below.
        scene.Tap(Key.Escape);

        // Escape stops waiting; Backspace takes a second key away.
        scene.Click("MapKeySlot");
        scene.Tap(Key.Escape);
        Assert.Equal(Key.M, Controls.BindingOf(ControlAction.Map).Key);
        // Backspace clears the slot that is waiting. The main key and the gamepad trigger of the
        // same action must come through unchanged.
        scene.Click("AccelerateAltKeySlot");
        scene.Tap(Key.Backspace);
        Assert.Equal(new ActionBinding(Key.Up, Key.None, PadButton.RightTrigger), Controls.BindingOf(ControlAction.Accelerate));

        scene.Click("MapKeySlot");
        // G is free, so it is taken without a question.
        scene.Tap(Key.G);
        Assert.Equal(Key.G, Controls.BindingOf(ControlAction.Map).Key);
        Assert.Equal("G", Under("PausePanel", "Card", "MapButton", "KeyHint", "Key").GameObject.GetComponent<Text>()!.Value);
        // Three screens are stacked, so it takes three presses: controls, settings, then the pause
        // menu. The HUD's own hint is read after that, and the new key is tried on the open road.
        scene.Tap(Key.Escape);
        scene.Tap(Key.Escape);
        scene.Tap(Key.Escape);
        Assert.False(PlayUi.Instance!.pausePanel.ActiveSelf);
        Assert.Equal("G", Under("HudButtons", "MapButton", "KeyHint").GameObject.GetComponent<Text>()!.Value);
        scene.Tap(Key.G);
        Assert.True(PlayUi.Instance!.fullMapPanel.ActiveSelf, "the rebound key did not open the map");
    }

    [Fact]
    public void TheColourBlindSafeLook_ChangesTheGauges_AndSignsAWarningOnlyWhileItShows()
    {
        using var scene = new DrivingSceneFixture(prepare: _ =>
        {
            // Marks the store as already played, since the seeding of a first run would fill the
            // tank and no low fuel warning would come.
            Prefs.SetInt(PrefKeys.FirstTimePlay, 1);
            Prefs.SetFloat(PrefKeys.TruckFuel, 0.2f);
        });
        var fuelBar = VehicleFuel.Instance!.fuelBar;
        var damageBar = VehicleDamage.Instance!.damageBar;
        var fuelSign = GameObject.Find("FuelWarningSign")!;
        var damageSign = GameObject.Find("DamageWarningSign")!;
        // The ordinary look is checked first. Fuel is low already, yet the sign stays hidden, so
        // the sign depends on the colour-blind safe setting and not on the fuel alone.
        Assert.Equal((Theme.Fuel, Theme.Danger, false), (fuelBar.Color, damageBar.Color, damageBar.Striped));
        Assert.False(fuelSign.ActiveSelf);

        // Set through the settings class without a click. The gauges are expected to pick it up in
        // the next frame, with no reload.
        PlayerSettings.ColourSafe = true;
        scene.Host.Step();
        Assert.Equal((Theme.SafeFuel, Theme.SafeDanger, true), (fuelBar.Color, damageBar.Color, damageBar.Striped));
        Assert.True(fuelSign.ActiveSelf);
        // Fuel is at 0.2 and the truck is undamaged, so only one of the two warnings has something
        // to say and only that one may get a sign.
        Assert.False(damageSign.ActiveSelf, "a sign shows beside a warning that says nothing");

        // Switching back has to undo the stripes and the sign too, not just the colours.
        PlayerSettings.ColourSafe = false;
        scene.Host.Step();
        Assert.Equal((Theme.Fuel, false), (fuelBar.Color, damageBar.Striped));
        Assert.False(fuelSign.ActiveSelf);
    }
}
