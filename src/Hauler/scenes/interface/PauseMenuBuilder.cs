/*
 * Lays out the pause card in three columns and wires its buttons to PlayUi and the social tools.
 * At places the first two columns, while the third has its own x of 710 and keeps the same row
 * step of 80. Build returns the panel and the buttons that the caller still needs: it binds keys
 * to resume, map, status and cinematic, and adds the click handler to settings.
 */
using System.Numerics;
using Hauler.Platform;
using Hauler.Screens;
using Hauler.Shared;

namespace Hauler.Scenes.Interface;

/// <summary>
/// The pause menu: back to the road, restart and home on the left; the map, truck status, steering and cinematic
/// mode in the middle; share, rating, the makers' other games and the settings on the right.
/// </summary>
public static class PauseMenuBuilder
{
    static readonly Vector2 LeftSize = new(270f, ScreenParts.ButtonHeight);
    /// <summary>
    /// The columns span 40 to 310, 350 to 680 and 710 to 1000 on a card 1040 wide, so widening this
    /// by more than 30 runs into the social buttons.
    /// </summary>
    static readonly Vector2 RightSize = new(330f, ScreenParts.ButtonHeight);

    public static (RectTransform Panel, Button Resume, Button Map, Button Status, Button Cinematic, Button Settings) Build(UiParent parent, PlayUi ui)
    {
        var (panel, card, _) = ScreenParts.Dialog(parent, "PausePanel", new Vector2(1040f, 440f), "PAUSED");
        // One size for every label, so that large text does not come out mixed.
        var sizes = new TextSizeGroup();
        var resume = ScreenParts.IconLabelButton(card, "ResumeButton", UiIcon.Play, "RESUME", ui.PauseGame, Anchor.TopLeft, At(0, 0), LeftSize, main: true, action: ControlAction.Pause, sizes: sizes);
        ScreenParts.IconLabelButton(card, "RestartButton", UiIcon.Restart, "RESTART", ui.RestartGame, Anchor.TopLeft, At(0, 1), LeftSize, sizes: sizes);
        ScreenParts.IconLabelButton(card, "HomeButton", UiIcon.Home, "HOME", ui.BackToHome, Anchor.TopLeft, At(0, 2), LeftSize, sizes: sizes);
        Ui.Text(card, "Note", "YOUR MONEY, FUEL, DAMAGE AND\nMISSION ARE SAVED AS YOU PLAY.", Anchor.TopLeft, At(0, 3) + new Vector2(0f, -4f), new Vector2(300f, 56f),
            18f, Theme.Caption, TextAlignment.MiddleLeft, bold: true);

        var map = ScreenParts.IconLabelButton(card, "MapButton", UiIcon.Map, "MAP", ui.FullMapLook, Anchor.TopLeft, At(1, 0), RightSize, action: ControlAction.Map, sizes: sizes);
        var status = ScreenParts.IconLabelButton(card, "TruckStatusButton", UiIcon.Truck, "TRUCK STATUS", ui.CheckTruckStatus, Anchor.TopLeft, At(1, 1), RightSize, action: ControlAction.TruckStatus, sizes: sizes);
        ScreenParts.IconLabelButton(card, "SteeringButton", UiIcon.Wheel, "STEERING", ui.ControllerSettingDialogue, Anchor.TopLeft, At(1, 2), RightSize, sizes: sizes);
        var cinematic = ScreenParts.IconLabelButton(card, "CinematicButton", UiIcon.Film, "CINEMATIC", ui.Cinemating, Anchor.TopLeft, At(1, 3), RightSize, action: ControlAction.Cinematic,
            room: 66f, sizes: sizes);
        var state = Ui.Image(cinematic, "State", Anchor.Right, new Vector2(-50f, 0f), new Vector2(58f, 34f), Theme.Panel);
        state.CornerRadius = 8f;
        // A press on the state box has to reach the cinematic button under it.
        state.RaycastTarget = false;
        ui.cinematicStateText = Ui.Text(state, "CinematicStateText", "OFF", Anchor.Stretch, Vector2.Zero, new Vector2(-6f, -4f), 20f, Theme.Amber, bold: true);

        // The tools sit on PlayUi's object, not on the pause panel, and must exist first, as both
        // the notice and the social buttons are given them.
        var social = SocialButtonsBuilder.AddTools(ui.GameObject);
        SocialButtonsBuilder.AddressNotice(parent, social);
        SocialButtonsBuilder.Build(card, social, Anchor.TopLeft, new Vector2(710f, -100f), new Vector2(0f, -80f), new Vector2(290f, ScreenParts.ButtonHeight), sizes);
        // No handler is passed: the caller adds the one that opens the settings screen to OnClick.
        // At y -340 it takes the fourth row, as -100 - 3 * 80 = -340.
        var settings = ScreenParts.IconLabelButton(card, "SettingsButton", UiIcon.Wrench, "SETTINGS", null, Anchor.TopLeft, new Vector2(710f, -340f),
            new Vector2(290f, ScreenParts.ButtonHeight), sizes: sizes);

        Ui.Text(card, "Version", "VERSION " + GameVersion.Text, Anchor.BottomRight, new Vector2(-40f, 8f), new Vector2(240f, 20f), 15f, Theme.Caption,
            TextAlignment.MiddleRight);

        // Going back does the same as pressing RESUME, which also gets the first focus.
        ScreenParts.Keys(panel, back: resume, first: resume);
        return (panel, resume, map, status, cinematic, settings);
    }

    /// <summary>Two columns of buttons under the title.</summary>
    static Vector2 At(int column, int row) => new(40f + (column * 310f), -100f - (row * 80f));
}
