using System.Numerics;
using Hauler.Platform;
using Hauler.Screens;
using Hauler.Shared;

namespace Hauler.Scenes.Interface;

/// <summary>
/// The screen after the last mission: home, or start over, which first asks in a card of its own because it
/// erases every stored value.
/// </summary>
public static class EndScreenBuilder
{
    static readonly Vector2 ButtonSize = new(280f, ScreenParts.ButtonHeight);

    public static void Build(UiParent parent, PlayUi ui)
    {
        var (panel, card, _) = ScreenParts.Dialog(parent, "AllMissionsDonePanel", new Vector2(700f, 380f), "ALL MISSIONS DONE!");
        card.BorderWidth = 4f;
        card.BorderColor = Theme.Amber;
        Ui.Text(card, "Message", "EVERY LOAD IS DELIVERED. WELL DRIVEN!\nDRIVE ON FOR FUN, OR START THE MISSIONS OVER.", Anchor.StretchTop, new Vector2(0f, -104f),
            new Vector2(-80f, 90f), 24f, Color.White, bold: true);
        ScreenParts.IconLabelButton(card, "StartOverButton", UiIcon.Restart, "START OVER", ui.AskTheEnd, Anchor.BottomLeft, new Vector2(50f, 40f), ButtonSize);
        var home = ScreenParts.IconLabelButton(card, "HomeButton", UiIcon.Home, "HOME", ui.BackToHome, Anchor.BottomRight, new Vector2(-50f, 40f), ButtonSize, main: true);
        ScreenParts.Keys(panel, back: null, first: home);
        ui.allMissionsDonePanel = panel.GameObject;
        ui.endConfirmPanel = Confirm(panel, ui);
    }

    static GameObject Confirm(UiParent parent, PlayUi ui)
    {
        var (screen, card, title) = ScreenParts.Dialog(parent, "EndConfirmPanel", new Vector2(660f, 340f), "START OVER?");
        card.BorderWidth = 4f;
        card.BorderColor = Theme.Danger;
        title.Color = Theme.Danger;
        var look = screen.GameObject.AddComponent<ColourSafeLook>();
        look.dangerBorders = [card];
        look.dangerParts = [title];
        Ui.Text(card, "Message", "THIS ERASES ALL YOUR PROGRESS: MONEY,\nTRUCK BACKS, PAINT AND MISSIONS.\nIT CANNOT BE UNDONE.", Anchor.StretchTop,
            new Vector2(0f, -92f), new Vector2(-80f, 110f), 23f, Color.White, bold: true);
        Ui.Button(card, "EraseButton", "ERASE AND START OVER", ui.TheEnd, Anchor.BottomLeft, new Vector2(40f, 36f), new Vector2(310f, ScreenParts.ButtonHeight),
            24f, Theme.Danger, Color.White);
        var cancel = ScreenParts.IconLabelButton(card, "CancelButton", UiIcon.Close, "CANCEL", ui.CancelTheEnd, Anchor.BottomRight, new Vector2(-40f, 36f),
            new Vector2(240f, ScreenParts.ButtonHeight), main: true, key: "ESC");
        ScreenParts.Keys(screen, back: cancel, first: cancel);
        return screen.GameObject;
    }
}
