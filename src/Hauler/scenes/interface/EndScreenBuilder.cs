/*
 * Builds the two dialogs shown once the missions run out and wires their buttons to PlayUi and
 * MissionManager. Build makes the first dialog, then has Confirm make the second inside it, and
 * stores both root objects on PlayUi. START OVER only calls AskTheEnd; TheEnd is wired solely to
 * the erase button in the second dialog.
 */
using System.Numerics;
using Hauler.Platform;
using Hauler.Screens;
using Hauler.Shared;
using Hauler.World;

namespace Hauler.Scenes.Interface;

/// <summary>
/// The screen after the last mission: more deliveries from the job board, home, or start over, which first asks
/// in a card of its own because it erases every stored value.
/// </summary>
public static class EndScreenBuilder
{
    /// <summary>
    /// Two of these fit the 700-wide card: with 50 at each side, 700 - 100 - 560 leaves a gap of
    /// 40.
    /// </summary>
    static readonly Vector2 ButtonSize = new(280f, ScreenParts.ButtonHeight);

    public static void Build(UiParent parent, PlayUi ui, MissionManager missions)
    {
        var (panel, card, _) = ScreenParts.Dialog(parent, "AllMissionsDonePanel", new Vector2(700f, 460f), "ALL MISSIONS DONE!");
        card.BorderWidth = 4f;
        card.BorderColor = Theme.Amber;
        Ui.Text(card, "Message", "EVERY LOAD IS DELIVERED. WELL DRIVEN!\nTAKE MORE JOBS, OR START THE MISSIONS OVER.", Anchor.StretchTop, new Vector2(0f, -104f),
            new Vector2(-80f, 90f), 24f, Color.White, bold: true);
        ScreenParts.IconLabelButton(card, "StartOverButton", UiIcon.Restart, "START OVER", ui.AskTheEnd, Anchor.BottomLeft, new Vector2(50f, 40f), ButtonSize);
        ScreenParts.IconLabelButton(card, "HomeButton", UiIcon.Home, "HOME", ui.BackToHome, Anchor.BottomRight, new Vector2(-50f, 40f), ButtonSize);
        // Centred at 600 wide, it runs from 50 to 650, level with the outer edges of the two
        // buttons below.
        var more = ScreenParts.IconLabelButton(card, "MoreDeliveriesButton", UiIcon.Truck, "MORE DELIVERIES", missions.MoreDeliveries, Anchor.Bottom,
            new Vector2(0f, 124f), new Vector2(600f, ScreenParts.ButtonHeight), main: true);
        // No back button is given, so leaving takes a choice among the three.
        ScreenParts.Keys(panel, back: null, first: more);
        ui.allMissionsDonePanel = panel.GameObject;
        ui.endConfirmPanel = Confirm(panel, ui);
    }

    static GameObject Confirm(UiParent parent, PlayUi ui)
    {
        var (screen, card, title) = ScreenParts.Dialog(parent, "EndConfirmPanel", new Vector2(660f, 340f), "START OVER?");
        card.BorderWidth = 4f;
        card.BorderColor = Theme.Danger;
        title.Color = Theme.Danger;
        // Takes the parts painted in the danger colour above, the card for its border and the
        // title for its text.
        var look = screen.GameObject.AddComponent<ColourSafeLook>();
        look.dangerBorders = [card];
        look.dangerParts = [title];
        Ui.Text(card, "Message", "THIS ERASES ALL YOUR PROGRESS: MONEY,\nTRUCK BACKS, PAINT AND MISSIONS.\nIT CANNOT BE UNDONE.", Anchor.StretchTop,
            new Vector2(0f, -92f), new Vector2(-80f, 110f), 23f, Color.White, bold: true);
        Ui.Button(card, "EraseButton", "ERASE AND START OVER", ui.TheEnd, Anchor.BottomLeft, new Vector2(40f, 36f), new Vector2(310f, ScreenParts.ButtonHeight),
            24f, Theme.Danger, Color.White);
        var cancel = ScreenParts.IconLabelButton(card, "CancelButton", UiIcon.Close, "CANCEL", ui.CancelTheEnd, Anchor.BottomRight, new Vector2(-40f, 36f),
            new Vector2(240f, ScreenParts.ButtonHeight), main: true, key: "ESC");
        // Cancel is both the back and the first button, so neither Escape nor the starting
        // selection lands on the erase button.
        ScreenParts.Keys(screen, back: cancel, first: cancel);
        return screen.GameObject;
    }
}
