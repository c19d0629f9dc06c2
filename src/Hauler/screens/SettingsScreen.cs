using System.Globalization;
using Hauler.Cameras;
using Hauler.Platform;
using Hauler.State;

namespace Hauler.Screens;

/// <summary>
/// The settings screen of the home menu and the pause menu: the three volumes, drawing quality, render scale, full screen,
/// steering sensitivity for keys and stick, the minimap, the colour-blind-safe interface, text size, the tips cards, and the way
/// to the controls. Each change is stored and acts at once; the part of a quality change that needs a new window says
/// so. Its texts are set when it opens and after each change, never per frame.
/// </summary>
public sealed class SettingsScreen : Behaviour
{
    public const string RestartNote = "ANTI-ALIASING CHANGES FULLY WHEN THE GAME NEXT STARTS.";

    public GameObject settingsPanel = null!;
    public ControlsScreen controls = null!;
    public Text masterVolumeText = null!;
    public Text engineVolumeText = null!;
    public Text effectsVolumeText = null!;
    public Text qualityText = null!;
    public Text renderScaleText = null!;
    public Text fullScreenText = null!;
    public Text keyboardSteeringText = null!;
    public Text gamepadSteeringText = null!;
    public Text minimapText = null!;
    public Text colourSafeText = null!;
    public Text textSizeText = null!;
    public Text tipsCardsText = null!;
    public Text noteText = null!;

    /// <summary>The ghost of the best run, on or off.</summary>
    public Text ghostText = null!;

    /// <summary>Opens the screen, or closes it when open.</summary>
    public void ShowSettings()
    {
        bool open = !settingsPanel.ActiveSelf;
        settingsPanel.SetActive(open);
        if (open)
            Refresh();
    }

    public void ChangeMasterVolume(int steps)
    {
        PlayerSettings.MasterVolume = StepVolume(PlayerSettings.MasterVolume, steps);
        Refresh();
    }

    public void ChangeEngineVolume(int steps)
    {
        PlayerSettings.EngineVolume = StepVolume(PlayerSettings.EngineVolume, steps);
        Refresh();
    }

    public void ChangeEffectsVolume(int steps)
    {
        PlayerSettings.EffectsVolume = StepVolume(PlayerSettings.EffectsVolume, steps);
        Refresh();
    }

    /// <summary>Automatic, then low, then high, then automatic again.</summary>
    public void NextQuality()
    {
        PlayerSettings.Quality = PlayerSettings.Quality switch
        {
            Quality.Auto => Quality.Low,
            Quality.Low => Quality.High,
            _ => Quality.Auto,
        };
        Refresh();
    }

    /// <summary>Automatic, then 100 %, 85 %, 70 %, then automatic again.</summary>
    public void NextRenderScale()
    {
        PlayerSettings.RenderScale = PlayerSettings.RenderScale switch
        {
            RenderScale.Auto => RenderScale.Percent100,
            RenderScale.Percent100 => RenderScale.Percent85,
            RenderScale.Percent85 => RenderScale.Percent70,
            _ => RenderScale.Auto,
        };
        Refresh();
    }

    /// <summary>From what the window is now, which F11 or the command line may have changed.</summary>
    public void ToggleFullScreen()
    {
        PlayerSettings.FullScreen = !Screen.FullScreen;
        Refresh();
    }

    public void ChangeKeyboardSteering(int steps)
    {
        PlayerSettings.KeyboardSteering = StepSensitivity(PlayerSettings.KeyboardSteering, steps);
        Refresh();
    }

    public void ChangeGamepadSteering(int steps)
    {
        PlayerSettings.GamepadSteering = StepSensitivity(PlayerSettings.GamepadSteering, steps);
        Refresh();
    }

    /// <summary>On the road the minimap itself switches, at once; elsewhere the choice waits for the next drive.</summary>
    public void ToggleMinimap()
    {
        if (GameObject.FindObjectOfType<MinimapToggle>() is { } minimap)
            minimap.ToggleMinimap();
        else
            PlayerSettings.Minimap = !PlayerSettings.Minimap;
        Refresh();
    }

    public void ToggleColourSafe()
    {
        PlayerSettings.ColourSafe = !PlayerSettings.ColourSafe;
        Refresh();
    }

    public void ToggleTextSize()
    {
        PlayerSettings.LargeText = !PlayerSettings.LargeText;
        Refresh();
    }

    public void ToggleGhost()
    {
        PlayerSettings.Ghost = !PlayerSettings.Ghost;
        Refresh();
    }

    public void ToggleTipsCards()
    {
        PlayerSettings.TipsCards = !PlayerSettings.TipsCards;
        Refresh();
    }

    public void ShowControls() => controls.ShowControls();

    /// <summary>On a grid of tenths, so that steps from any stored value land on round percentages.</summary>
    static float StepVolume(float volume, int steps) =>
        Math.Clamp(MathF.Round(volume / PlayerSettings.VolumeStep) + steps, 0f, 1f / PlayerSettings.VolumeStep) * PlayerSettings.VolumeStep;

    static float StepSensitivity(float value, int steps) =>
        Math.Clamp((MathF.Round(value / PlayerSettings.SensitivityStep) + steps) * PlayerSettings.SensitivityStep, PlayerSettings.MinSensitivity, PlayerSettings.MaxSensitivity);

    void Refresh()
    {
        masterVolumeText.Value = Percent(PlayerSettings.MasterVolume);
        engineVolumeText.Value = Percent(PlayerSettings.EngineVolume);
        effectsVolumeText.Value = Percent(PlayerSettings.EffectsVolume);
        var quality = PlayerSettings.Quality;
        qualityText.Value = quality switch
        {
            Quality.Low => "LOW",
            Quality.High => "HIGH",
            _ => PlayerSettings.Resolved(quality) == Quality.High ? "AUTO (HIGH)" : "AUTO (LOW)",
        };
        renderScaleText.Value = PlayerSettings.RenderScale switch
        {
            RenderScale.Percent100 => "100%",
            RenderScale.Percent85 => "85%",
            RenderScale.Percent70 => "70%",
            _ => "AUTO (" + DisplayText.Percent(DisplayText.WholeNumber(RenderSettings.DrawnScale * 100f)) + ")",
        };
        noteText.Value = PlayerSettings.QualityWaitsForRestart ? RestartNote : "";
        fullScreenText.Value = OnOff(Screen.FullScreen);
        keyboardSteeringText.Value = Times(PlayerSettings.KeyboardSteering);
        gamepadSteeringText.Value = Times(PlayerSettings.GamepadSteering);
        minimapText.Value = OnOff(PlayerSettings.Minimap);
        colourSafeText.Value = OnOff(PlayerSettings.ColourSafe);
        textSizeText.Value = PlayerSettings.LargeText ? "LARGE" : "NORMAL";
        ghostText.Value = OnOff(PlayerSettings.Ghost);
        tipsCardsText.Value = OnOff(PlayerSettings.TipsCards);
    }

    static string Percent(float level) => DisplayText.Percent(DisplayText.WholeNumber(level * 100f));

    static string Times(float value) => value.ToString("0.00", CultureInfo.InvariantCulture) + "×";

    static string OnOff(bool on) => on ? "ON" : "OFF";
}
