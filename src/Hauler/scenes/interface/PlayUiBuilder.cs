using System.Numerics;
using Hauler.Platform;
using Hauler.Screens;
using Hauler.Shared;
using Hauler.State;
using Hauler.World;

namespace Hauler.Scenes.Interface;

/// <summary>
/// Every screen over the driving scene, wired to <see cref="PlayUi"/>: the HUD's buttons, the pause menu and the
/// screens it and the HUD open, the shops' empty screens, cinematic mode, the loading cover, the end screen and
/// the no-network notice, the missions' screens and the settings, with a key (and a gamepad button) for each toggle
/// as the player bound them.
/// </summary>
public static class PlayUiBuilder
{
    /// <returns>The driving screen's next-step line, for the scene to tell it about each mission's run.</returns>
    public static MissionGuide Build(DrivingUi driving, PlayUi ui, TowingManager towing, Balance wallet, MissionManager missions)
    {
        ui.drivingUi = driving.DrivingControls;
        ui.hudPanel = driving.Hud;
        var hud = HudButtonsBuilder.Build(driving.Hud, ui, missions);
        var (cinematic, cinematicExit) = CinematicPanel(ui);
        ui.cinematicPanel = cinematic;

        var screens = Ui.Canvas("ScreensCanvas", sortingOrder: 1);
        var showUi = ShowUiButton(screens, ui);
        ui.showUiButton = showUi.GameObject;
        ui.backShopPanel = ShopPanel(screens, "BackShopPanel");
        ui.paintShopPanel = ShopPanel(screens, "PaintShopPanel");
        ui.gasStationPanel = ShopPanel(screens, "GasStationPanel");
        var tow = TowingScreenBuilder.Build(screens, ui, towing);
        ui.towingPanel = tow.Panel.GameObject;
        var pause = PauseMenuBuilder.Build(screens, ui);
        ui.pausePanel = pause.Panel.GameObject;
        pause.Settings.OnClick.AddListener(SettingsScreenBuilder.Build(screens).ShowSettings);
        var status = TruckStatusBuilder.Build(screens, ui, wallet);
        ui.truckStatusPanel = status.Panel.GameObject;
        ui.controllerSettingsPanel = SteeringDialogueBuilder.Build(screens, ui).GameObject;
        var map = FullMapBuilder.Build(screens, ui, driving.Maps);
        ui.fullMapPanel = map.Panel.GameObject;
        EndScreenBuilder.Build(screens, ui, missions);
        var board = JobBoardBuilder.Build(screens, missions);
        var (guide, detailsClose, reward, noticeOk) = MissionScreensBuilder.Build(driving, screens, missions);

        // On the road, under the driving screen and everything over it: clear of the clock, and covered by a screen that takes over.
        ui.noInternetNotice = NoInternetNoticeBuilder.Notice(Ui.Canvas("NoticeCanvas", sortingOrder: -1), Anchor.Top, new Vector2(0f, -DrivingUiBuilder.TopStrip - 6f));
        ui.loadingOverlay = LoadingOverlay(Ui.Canvas("CoverCanvas", sortingOrder: 10));

        var keys = ui.GameObject.AddComponent<PlayUiKeys>();
        keys.loadingOverlay = ui.loadingOverlay;
        keys.bindings =
        [
            new(ControlAction.Pause, noticeOk, showUi, cinematicExit, hud.Pause, pause.Resume),
            new(Key.Enter, PadButton.A, noticeOk, reward),
            new(ControlAction.Map, hud.Map, pause.Map, map.Close),
            new(ControlAction.MissionDetails, hud.Mission, detailsClose, board),
            new(ControlAction.TruckStatus, hud.Status, pause.Status, status.Close),
            new(ControlAction.Tow, hud.Tow, tow.Close),
            new(ControlAction.HideControls, hud.Hide, showUi),
            new(ControlAction.Cinematic, hud.Cinematic, cinematicExit, pause.Cinematic),
            new(Key.Digit1, tow.Destinations[0]),
            new(Key.Digit2, tow.Destinations[1]),
            new(Key.Digit3, tow.Destinations[2]),
        ];
        return guide;
    }

    /// <summary>A shop's screen: an empty container that its shop fills; only the shop's zone opens it.</summary>
    static GameObject ShopPanel(UiParent parent, string name)
    {
        var panel = Ui.FillParent(parent, name).GameObject;
        panel.SetActive(false);
        return panel;
    }

    static Button ShowUiButton(UiParent parent, PlayUi ui)
    {
        var button = ScreenParts.IconLabelButton(parent, "ShowUiButton", UiIcon.Eye, "SHOW CONTROLS", ui.ShowHideUi, Anchor.TopRight, new Vector2(-24f, -24f),
            new Vector2(340f, 60f), action: ControlAction.HideControls);
        button.GameObject.SetActive(false);
        return button;
    }

    /// <summary>
    /// Letterbox bars over the view, under the driving controls (their own canvas is drawn first), so that the
    /// pedals stay in reach; the way out sits in the top bar.
    /// </summary>
    static (GameObject Panel, Button Exit) CinematicPanel(PlayUi ui)
    {
        var canvas = Ui.Canvas("CinematicCanvas", sortingOrder: -1);
        var panel = Ui.FillParent(canvas, "CinematicPanel");
        var bars = new Color(0f, 0f, 0f, 0.85f);
        var top = Ui.Image(panel, "TopBar", Anchor.StretchTop, Vector2.Zero, new Vector2(0f, 72f), bars);
        top.RaycastTarget = false;
        Ui.Image(panel, "BottomBar", Anchor.StretchBottom, Vector2.Zero, new Vector2(0f, 72f), bars).RaycastTarget = false;
        Ui.Text(top, "Caption", "CINEMATIC VIEW", Anchor.Left, new Vector2(40f, 0f), new Vector2(400f, 40f), 26f, Theme.Caption, TextAlignment.MiddleLeft, bold: true);
        var exit = ScreenParts.IconLabelButton(top, "ExitCinematicButton", UiIcon.Close, "EXIT", ui.CloseCinemating, Anchor.Right, new Vector2(-24f, 0f), new Vector2(180f, 52f), action: ControlAction.Cinematic);
        panel.GameObject.SetActive(false);
        return (panel.GameObject, exit);
    }

    /// <summary>Covers everything, the screens and notices too, and takes every pointer while it is up.</summary>
    static GameObject LoadingOverlay(UiParent parent)
    {
        var cover = Ui.Panel(parent, "LoadingOverlay", Anchor.Stretch, Vector2.Zero, Vector2.Zero, Theme.Cover, 0f);
        Ui.Text(cover, "LoadingText", "LOADING...", Anchor.Center, Vector2.Zero, new Vector2(600f, 80f), 48f, Color.White, bold: true);
        cover.GameObject.SetActive(false);
        return cover.GameObject;
    }
}
