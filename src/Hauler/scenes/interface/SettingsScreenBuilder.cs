/*
 * Builds the hidden settings panel and wires it to a SettingsScreen component placed on it. Build
 * takes the panel and card from ScreenParts.Dialog, then fills a two-column grid: Stepper and
 * Choice each place a caption and a control at a cell worked out by At, and hand back the value's
 * text for Build to store in the component. Those texts start empty, apart from the fixed one on
 * the controls row, so the component has to fill them.
 */
using System.Numerics;
using Hauler.Platform;
using Hauler.Screens;
using Hauler.Shared;

namespace Hauler.Scenes.Interface;

/// <summary>
/// The settings screen, the same over the home menu and the pause menu: sound and picture on the left, driving
/// and look on the right, each row a caption with its value between − and + or on a button that changes it;
/// the controls screen opens from it.
/// </summary>
public static class SettingsScreenBuilder
{
    const float RowHeight = 56f;
    const float RowStep = 64f;
    const float Top = -100f;
    const float CaptionWidth = 250f;
    const float ControlWidth = 250f;
    /// <summary>
    /// Left edges on the 1100-wide card: a row spans 250 + 250 = 500 units, so the columns cover 40
    /// to 540 and 570 to 1070.
    /// </summary>
    static readonly float[] Columns = [40f, 570f];

    public static SettingsScreen Build(UiParent parent)
    {
        var (panel, card, _) = ScreenParts.Dialog(parent, "SettingsPanel", new Vector2(1100f, 640f), "SETTINGS");
        var settings = panel.GameObject.AddComponent<SettingsScreen>();
        // The captions read as one column of labels: one size for all in large text.
        var captions = new TextSizeGroup();
        settings.settingsPanel = panel.GameObject;

        (settings.masterVolumeText, var first) = Stepper(card, 0, 0, "MasterVolume", "MASTER VOLUME", settings.ChangeMasterVolume, captions);
        settings.engineVolumeText = Stepper(card, 0, 1, "EngineVolume", "ENGINE VOLUME", settings.ChangeEngineVolume, captions).Value;
        settings.effectsVolumeText = Stepper(card, 0, 2, "EffectsVolume", "EFFECTS VOLUME", settings.ChangeEffectsVolume, captions).Value;
        settings.qualityText = Choice(card, 0, 3, "Quality", "QUALITY", settings.NextQuality, captions);
        settings.fullScreenText = Choice(card, 0, 4, "FullScreen", "FULL SCREEN", settings.ToggleFullScreen, captions);
        settings.textSizeText = Choice(card, 0, 5, "TextSize", "TEXT SIZE", settings.ToggleTextSize, captions);

        settings.keyboardSteeringText = Stepper(card, 1, 0, "KeyboardSteering", "KEY STEERING", settings.ChangeKeyboardSteering, captions).Value;
        settings.gamepadSteeringText = Stepper(card, 1, 1, "GamepadSteering", "PAD STEERING", settings.ChangeGamepadSteering, captions).Value;
        settings.minimapText = Choice(card, 1, 2, "Minimap", "MINIMAP", settings.ToggleMinimap, captions);
        settings.colourSafeText = Choice(card, 1, 3, "ColourSafe", "COLOUR-BLIND SAFE", settings.ToggleColourSafe, captions);
        settings.renderScaleText = Choice(card, 1, 4, "RenderScale", "RENDER SCALE", settings.NextRenderScale, captions);
        Choice(card, 1, 5, "Controls", "CONTROLS", settings.ShowControls, captions).Value = "CHANGE…";
        // Row 6 is the last that fits: it spans 484 to 540 below the card's top, and BACK starts
        // at 640 - 24 - 64 = 552.
        settings.tipsCardsText = Choice(card, 0, 6, "TipsCards", "TIPS CARDS", settings.ToggleTipsCards, captions);
        settings.ghostText = Choice(card, 1, 6, "Ghost", "GHOST", settings.ToggleGhost, captions);

        // Ends at 760 from the card's left, short of BACK, which starts at 1100 - 40 - 220 = 840.
        settings.noteText = Ui.Text(card, "Note", "", Anchor.BottomLeft, new Vector2(40f, 30f), new Vector2(720f, 48f), 20f, Theme.Highlight, TextAlignment.MiddleLeft, bold: true);
        var back = ScreenParts.IconLabelButton(card, "BackButton", UiIcon.Close, "BACK", settings.ShowSettings, Anchor.BottomRight, new Vector2(-40f, 24f),
            new Vector2(220f, ScreenParts.ButtonHeight), main: true, key: "ESC");
        // The ESC chip is only a label; this call makes Escape press BACK. Focus on opening goes
        // to the master volume's minus button.
        ScreenParts.Keys(panel, back: back, first: first);

        // Given the same parent as the settings panel, not the panel itself, so hiding one need
        // not hide the other.
        settings.controls = ControlsScreenBuilder.Build(parent);
        return settings;
    }

    /// <summary>
    /// Y runs downwards as negative values: column 1, row 2 gives (570, -100 - 2 * 64) = (570,
    /// -228).
    /// </summary>
    static Vector2 At(int column, int row) => new(Columns[column], Top - (row * RowStep));

    static void Caption(UiParent card, int column, int row, string name, string caption, TextSizeGroup captions) =>
        Ui.Text(card, name + "Caption", caption, Anchor.TopLeft, At(column, row), new Vector2(CaptionWidth - 10f, RowHeight), 22f, Theme.Caption, TextAlignment.MiddleLeft, bold: true)
            .SizeGroup = captions;

    /// <summary>A value between a − and a + button, each changing it by one step.</summary>
    static (Text Value, Button Down) Stepper(UiParent card, int column, int row, string name, string caption, Action<int> change, TextSizeGroup captions)
    {
        Caption(card, column, row, name, caption, captions);
        var at = At(column, row) + new Vector2(CaptionWidth, 0f);
        var down = Ui.Button(card, name + "Down", "–", () => change(-1), Anchor.TopLeft, at, new Vector2(RowHeight), 30f, Theme.Light);
        Ui.Button(card, name + "Up", "+", () => change(1), Anchor.TopLeft, at + new Vector2(ControlWidth - RowHeight, 0f), new Vector2(RowHeight), 30f, Theme.Light);
        // Fills the gap between the two square buttons: 250 - 2 * 56 = 138 wide, starting 56 in
        // and ending at 194, where the plus button begins.
        var value = Ui.Text(card, name + "Text", "", Anchor.TopLeft, at + new Vector2(RowHeight, 0f), new Vector2(ControlWidth - (2f * RowHeight), RowHeight), 24f, Color.White, bold: true);
        return (value, down);
    }

    /// <summary>A button showing the value; pressing it moves to the next one.</summary>
    static Text Choice(UiParent card, int column, int row, string name, string caption, Action next, TextSizeGroup captions)
    {
        Caption(card, column, row, name, caption, captions);
        var button = Ui.Button(card, name + "Button", "", next, Anchor.TopLeft, At(column, row) + new Vector2(CaptionWidth, 0f), new Vector2(ControlWidth, RowHeight), 22f, Theme.Light);
        // The label is the button's own text, made with it. The search must include inactive
        // objects because Dialog has already switched the screen off.
        return button.GameObject.GetComponentInChildren<Text>(includeInactive: true)!;
    }
}
