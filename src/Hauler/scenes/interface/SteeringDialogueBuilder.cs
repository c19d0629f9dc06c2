/*
 * Builds the hidden steering panel, one button per label, and fills ui.steerOutlines with each
 * button's ring so that PlayUi can mark the choice.
 */
using System.Numerics;
using Hauler.Platform;
using Hauler.Screens;
using Hauler.Shared;

namespace Hauler.Scenes.Interface;

/// <summary>The steering choice, as the home menu offers it: the chosen option is ringed in amber.</summary>
public static class SteeringDialogueBuilder
{
    /// <summary>
    /// Order matters: a label's index is both the value passed to ChooseSteer and its slot in
    /// steerOutlines.
    /// </summary>
    static readonly string[] Labels = ["STEERING BUTTONS", "STEERING WHEEL", "TILT"];

    public static RectTransform Build(UiParent parent, PlayUi ui)
    {
        var (panel, card, _) = ScreenParts.Dialog(parent, "ControllerSettingsPanel", new Vector2(460f, 500f), "STEERING");
        for (int i = 0; i < Labels.Length; i++)
        {
            // A for loop's variable is shared by its lambdas; without this copy every button would
            // pass 3, its value after the loop.
            int choice = i;
            var option = Ui.Button(card, "Steer " + i, Labels[i], () => ui.ChooseSteer(choice), Anchor.Top, new Vector2(0f, -96f - (82f * i)), new Vector2(360f, 66f), 26f, Theme.Light);
            ui.steerOutlines[i] = Ui.Outline(option, Theme.Amber, 6f);
        }
        Ui.Text(card, "Note", "FOR THE ON-SCREEN CONTROLS;\nKEYS AND GAMEPAD ARE SET IN CONTROLS.", Anchor.Top, new Vector2(0f, -338f), new Vector2(380f, 48f), 17f, Theme.Caption, bold: true);
        var done = ScreenParts.IconLabelButton(card, "DoneButton", UiIcon.Check, "DONE", ui.ControllerSettingDialogue, Anchor.Bottom, new Vector2(0f, 24f), new Vector2(220f, ScreenParts.ButtonHeight), main: true, key: "ESC");
        // DONE is both the back control and the first focused.
        ScreenParts.Keys(panel, back: done, first: done);
        return panel;
    }
}
