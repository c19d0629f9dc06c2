/*
 * Builds the controls screen: a dialog with one row for each ControlAction and three buttons in
 * each row, one for each BindSlot. Build lays out the rows and stores each button's text in the
 * ControlsScreen array for its slot, at the action's number. A press calls ChangeControl with that
 * action and slot. Two hidden overlays, Prompt and Question, are then added and their objects
 * handed to ControlsScreen, whose methods the buttons call.
 */
using System.Numerics;
using Hauler.Platform;
using Hauler.Screens;
using Hauler.Shared;
using Hauler.State;

namespace Hauler.Scenes.Interface;

/// <summary>
/// The controls screen: the actions in two columns, each with buttons for its key, second key and gamepad
/// button; a card over it while a key is awaited, and one that asks before a swap.
/// </summary>
public static class ControlsScreenBuilder
{
    /// <summary>
    /// Two columns of eight hold at most 16 actions; a seventeenth would index past the end of
    /// Columns and throw. The eighth row ends at 116 + 7 × 56 + 48 = 556 down the 700-unit card, 16
    /// above the hint.
    /// </summary>
    const int RowsPerColumn = 8;
    const float RowHeight = 48f;
    const float RowStep = 56f;
    const float Top = -116f;
    const float LabelWidth = 196f;
    /// <summary>
    /// A column is 196 + 108 + 108 + 128 = 540 wide, so the two span 40 to 580 and 620 to 1160 on a
    /// card of 1200.
    /// </summary>
    static readonly float[] Columns = [40f, 620f];
    /// <summary>
    /// In BindSlot order, as are the headings' names. Each width includes the 8-unit gap after the
    /// button.
    /// </summary>
    static readonly float[] SlotWidths = [108f, 108f, 128f];

    public static ControlsScreen Build(UiParent parent)
    {
        var (panel, card, _) = ScreenParts.Dialog(parent, "ControlsPanel", new Vector2(1200f, 700f), "CONTROLS");
        var controls = panel.GameObject.AddComponent<ControlsScreen>();
        controls.controlsPanel = panel.GameObject;
        // Count serves as the number of actions, so the real ones must run from 0 without gaps:
        // the same number picks the row and the place in all three arrays.
        int count = (int)ControlAction.Count;
        controls.keyTexts = new Text[count];
        controls.altKeyTexts = new Text[count];
        controls.buttonTexts = new Text[count];

        Button? first = null;
        for (int column = 0; column < Columns.Length; column++)
            Headings(card, column);
        for (int i = 0; i < count; i++)
        {
            var action = (ControlAction)i;
            // Fills the first column from top to bottom, then the second. Action 10 gives column
            // 10 / 8 = 1 and row 10 % 8 = 2, so it stands at x = 620, y = -116 - 112 = -228.
            var at = new Vector2(Columns[i / RowsPerColumn], Top - (i % RowsPerColumn * RowStep));
            Ui.Text(card, action + "Label", Controls.Label(action), Anchor.TopLeft, at, new Vector2(LabelWidth - 8f, RowHeight), 20f, Color.White, TextAlignment.MiddleLeft, bold: true);
            float x = at.X + LabelWidth;
            for (int s = 0; s < SlotWidths.Length; s++)
            {
                // A fresh variable on each pass, like action above, for the button's handler to
                // capture. Capturing s or i would leave every button with the values the loops
                // ended on.
                var slot = (BindSlot)s;
                var button = Ui.Button(card, $"{action}{slot}Slot", "", () => controls.ChangeControl(action, slot), Anchor.TopLeft, new Vector2(x, at.Y),
                    new Vector2(SlotWidths[s] - 8f, RowHeight), 20f, Theme.Light);
                // Keeps the top left button, action 0's key, as the screen's first control. The
                // later first! relies on there being at least one action.
                first ??= button;
                // The button is made with an empty label, and its Text is kept for ControlsScreen
                // to fill. Inactive objects are searched too, so it is found even if part of the
                // screen is switched off.
                var text = button.GameObject.GetComponentInChildren<Text>(includeInactive: true)!;
                (slot == BindSlot.Key ? controls.keyTexts : slot == BindSlot.AltKey ? controls.altKeyTexts : controls.buttonTexts)[i] = text;
                x += SlotWidths[s];
            }
        }

        Ui.Text(card, "Hint", "CHOOSE A KEY OR BUTTON TO CHANGE IT.", Anchor.Bottom, new Vector2(0f, 96f), new Vector2(900f, 32f), 18f, Theme.Caption, bold: true);
        ScreenParts.IconLabelButton(card, "ResetButton", UiIcon.Restart, "RESET TO DEFAULTS", controls.ResetControls, Anchor.BottomLeft, new Vector2(40f, 24f),
            new Vector2(340f, ScreenParts.ButtonHeight));
        var back = ScreenParts.IconLabelButton(card, "BackButton", UiIcon.Close, "BACK", controls.ShowControls, Anchor.BottomRight, new Vector2(-40f, 24f),
            new Vector2(220f, ScreenParts.ButtonHeight), main: true, key: "ESC");
        ScreenParts.Keys(panel, back: back, first: first!);

        // Added after the rows and buttons that they have to cover.
        Prompt(panel, controls);
        Question(panel, controls);
        return controls;
    }

    static void Headings(UiParent card, int column)
    {
        string[] names = ["KEY", "2ND KEY", "GAMEPAD"];
        // Starts past the label and steps by the same widths as the slots, so each heading stands
        // over its buttons: 816, 924 and 1032 in the second column.
        float x = Columns[column] + LabelWidth;
        for (int s = 0; s < names.Length; s++)
        {
            Ui.Text(card, "Heading" + column + s, names[s], Anchor.TopLeft, new Vector2(x, -84f), new Vector2(SlotWidths[s] - 8f, 28f), 16f, Theme.Caption, bold: true);
            x += SlotWidths[s];
        }
    }

    /// <summary>While a key is awaited its menu takes every key for the screen, so the key chosen does nothing else.</summary>
    static void Prompt(RectTransform screen, ControlsScreen controls)
    {
        var (cover, card) = Overlay(screen, "PromptPanel");
        controls.promptText = Ui.Text(card, "PromptText", "", Anchor.Top, new Vector2(0f, -30f), new Vector2(700f, 90f), 28f, Color.White, bold: true);
        ScreenParts.IconLabelButton(card, "CancelButton", UiIcon.Close, "CANCEL", controls.CancelChange, Anchor.Bottom, new Vector2(0f, 24f),
            new Vector2(220f, ScreenParts.ButtonHeight), key: "ESC");
        // Made directly, not through ScreenParts.Keys as in Question, because the menu has to be
        // kept and set to capture keys.
        controls.promptMenu = Ui.Menu(cover);
        controls.promptMenu.CapturesKeys = true;
        controls.promptPanel = cover.GameObject;
    }

    static void Question(RectTransform screen, ControlsScreen controls)
    {
        var (cover, card) = Overlay(screen, "QuestionPanel");
        controls.questionText = Ui.Text(card, "QuestionText", "", Anchor.Top, new Vector2(0f, -30f), new Vector2(700f, 90f), 26f, Color.White, bold: true);
        var swap = ScreenParts.IconLabelButton(card, "SwapButton", UiIcon.Check, "SWAP", controls.Swap, Anchor.Bottom, new Vector2(-130f, 24f),
            new Vector2(220f, ScreenParts.ButtonHeight), main: true);
        var cancel = ScreenParts.IconLabelButton(card, "CancelButton", UiIcon.Close, "CANCEL", controls.CancelChange, Anchor.Bottom, new Vector2(130f, 24f),
            new Vector2(220f, ScreenParts.ButtonHeight), key: "ESC");
        ScreenParts.Keys(cover, back: cancel, first: swap);
        controls.questionPanel = cover.GameObject;
        // Kept as well as the panel, so that the swap button can be switched on or off by itself
        // while the card and its cancel button stay.
        controls.swapButton = swap.GameObject;
    }

    /// <summary>A hidden cover over the controls with a small amber-edged card in its middle.</summary>
    static (RectTransform Cover, Image Card) Overlay(RectTransform screen, string name)
    {
        var cover = Ui.Image(screen, name, Anchor.Stretch, Vector2.Zero, Vector2.Zero, Theme.Backdrop);
        var card = Ui.Panel(cover, "Card", Anchor.Center, Vector2.Zero, new Vector2(760f, 240f), Theme.SolidPanel);
        card.BorderWidth = 3f;
        card.BorderColor = Theme.Amber;
        // Switched off before the callers add texts and buttons to the card; turning the cover on
        // shows them all together.
        cover.GameObject.SetActive(false);
        return (cover.RectTransform, card);
    }
}
