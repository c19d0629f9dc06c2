using System.Numerics;
using Hauler.Platform;
using Hauler.Screens;
using Hauler.Shared;
using Hauler.World;

namespace Hauler.Scenes.Interface;

/// <summary>The bar of round buttons at the top of the driving screen, between the gauges and the money, each with its key.</summary>
public static class HudButtonsBuilder
{
    const float Size = 44f;
    const float Gap = 6f;
    const float Padding = 6f;

    /// <summary>From the panel's top to a button's: its key sits under it, within the panel's height.</summary>
    const float Top = 6f;

    static readonly Color Face = new(1f, 1f, 1f, 0.1f);

    public static HudButtons Build(UiParent hud, PlayUi ui, MissionManager missions)
    {
        var bar = Ui.Panel(hud, "HudButtons", Anchor.TopLeft, new Vector2(312f, -DrivingUiBuilder.TopMargin), new Vector2((7 * Size) + (6 * Gap) + (2 * Padding), DrivingUiBuilder.TopHeight));
        int slot = 0;
        var buttons = new HudButtons
        {
            Pause = Round(bar, slot++, "PauseButton", UiIcon.Pause, ui.PauseGame, ControlAction.Pause),
            Map = Round(bar, slot++, "MapButton", UiIcon.Map, ui.FullMapLook, ControlAction.Map),
            Mission = Round(bar, slot++, "MissionButton", UiIcon.Clipboard, missions.CheckMissionDetails, ControlAction.MissionDetails),
            Status = Round(bar, slot++, "TruckStatusButton", UiIcon.Truck, ui.CheckTruckStatus, ControlAction.TruckStatus),
            Tow = TowButton(bar, slot++, ui),
            Hide = Round(bar, slot++, "HideControlsButton", UiIcon.EyeOff, ui.ShowHideUi, ControlAction.HideControls),
            Cinematic = Round(bar, slot, "CinematicButton", UiIcon.Film, ui.Cinemating, ControlAction.Cinematic),
        };
        return buttons;
    }

    static Vector2 Place(int slot) => new(Padding + (slot * (Size + Gap)), -Top);

    static Button Round(UiParent bar, int slot, string name, UiIcon icon, Action? onClick, ControlAction action)
    {
        var button = Ui.IconButton(bar, name, icon, onClick, Anchor.TopLeft, Place(slot), new Vector2(Size), Face);
        ScreenParts.KeyCaption(button, "", action);
        return button;
    }

    /// <summary>
    /// Its face is the cool-down: an amber sweep that grows over a dim disc while the button rests, lit round
    /// the edge once the tow can be called again.
    /// </summary>
    static Button TowButton(UiParent bar, int slot, PlayUi ui)
    {
        var disc = Ui.Image(bar, "TowSlot", Anchor.TopLeft, Place(slot), new Vector2(Size), Face);
        disc.CornerRadius = Size / 2f;
        var button = Ui.IconButton(disc, "TowButton", UiIcon.Tow, ui.ShowTowingScreen, Anchor.Center, Vector2.Zero, new Vector2(Size), new Color(Theme.Amber.r, Theme.Amber.g, Theme.Amber.b, 0.4f));
        button.GetComponent<Image>()!.FillMethod = FillMethod.Radial;
        Ui.Outline(button, Theme.Amber, 3f);
        var cooldown = button.GameObject.AddComponent<ButtonTowing>();
        button.OnClick.AddListener(cooldown.ResetTimer);
        ScreenParts.KeyCaption(button, "", ControlAction.Tow);
        return button;
    }
}
