/*
 * Walks through the driving scene's screens one after another, photographing each and comparing it
 * with an earlier picture that lacks it. PictureSeries runs a frame, takes the shot and compares
 * only the area of the named panel. The order matters: a picture must be taken before it serves as
 * a baseline, and each screen is closed again before the next one is compared with the plain road
 * or the pause menu.
 */
using Hauler.Platform;
using Hauler.Platform.Desktop;
using Hauler.Scenes;
using Hauler.Scenes.Interface;
using Hauler.Screens;
using Hauler.Shared;
using Hauler.State;
using Raylib_cs;
using RImage = Raylib_cs.Image;

namespace Hauler.Tests.Desktop;

/// <summary>
/// Every screen over the driving scene, drawn full screen in the real window at both render sizes the game
/// sets, and in large text: each picture differs, over the screen it shows, from the road without it.
/// </summary>
[Collection(WindowCollection.Name), Trait(WindowCollection.Trait, WindowCollection.Name)]
public class ScreensWindowTests
{
    /// <summary>
    /// Looked up at each use; there is an instance only once the driving scene has been entered.
    /// </summary>
    static PlayUi Ui => PlayUi.Instance!;

    /// <summary>
    /// Three cases: both heights in normal text, and large text at 720 only.
    /// </summary>
    [WindowTheory]
    [InlineData(720, false)]
    [InlineData(1080, false)]
    [InlineData(720, true)]
    public void EveryScreen_IsDrawn_AndTheMapShowsTheGroundFromAbove(int height, bool large)
    {
        using var session = Sessions.OpenGame();
        Prefs.SetInt(PrefKeys.Balance, PrefKeys.SeedBalance);
        Prefs.SetFloat(PrefKeys.TruckFuel, PrefKeys.SeedTruckFuel);
        // Height and text size are set before the driving scene is entered; the assertion below
        // confirms that the height took effect.
        Prefs.SetInt(PrefKeys.Resolution, height);
        PlayerSettings.LargeText = large;
        Sessions.EnterDriving(session);
        Assert.Equal(height, Screen.Height);
        using var shots = new PictureSeries(session, large ? $"screen-{height}-large-" : $"screen-{height}-");

        // The plain road with its gauges, the baseline for most of the pictures that follow.
        shots.Shoot("driving");
        Ui.PauseGame();
        var pause = shots.Shows("pause", Ui.pausePanel, against: "driving");
        // Samples a fifth of the way across the button, at half its height.
        Assert.True(IsAmber(pause.At(ButtonOn(Ui.pausePanel, "ResumeButton"), 0.2f)), "the pause menu's RESUME is not amber");
        Ui.ControllerSettingDialogue();
        shots.Shows("steering", Ui.controllerSettingsPanel, against: "pause");
        // The same call that opened the steering panel closes it, so the settings picture is
        // compared with a bare pause menu. PauseGame, FullMapLook, CheckTruckStatus and ShowHideUi
        // are paired in the same way.
        Ui.ControllerSettingDialogue();
        ButtonOn(Ui.pausePanel, "SettingsButton").Press();
        var settings = GameObject.Find("SettingsPanel")!;
        shots.Shows("settings", settings, against: "pause");
        ButtonOn(settings, "ControlsButton").Press();
        var controls = GameObject.Find("ControlsPanel")!;
        shots.Shows("controls", controls, against: "settings");
        // Both panels go, leaving only the pause menu under the share sheet.
        controls.SetActive(false);
        settings.SetActive(false);
        // As the player's press does: the picture in the cache folder, the sheet with the folder's line.
        ButtonOn(Ui.pausePanel, "ShareButton").Press();
        session.Frame(1f / 60f);
        // The sheet is drawn by the window itself, over the whole interface: looked at, and told apart from the pause menu.
        Assert.True(shots.Shoot("share").Difference(shots["pause"], shots["pause"].AreaOf(Ui.pausePanel.GetComponent<RectTransform>()!)) > 1.5f,
            "the share sheet does not show over the pause menu");
        ((InGameShareSheet)Device.ShareSheet).Choose(ShareChoice.Cancel);
        var social = Hauler.Services.SocialTools.Instance!;
        social.addressText.Value = SocialButtonsBuilder.MoreGamesUrl;
        // Turned on by hand with its address filled in, so the notice is seen without trying to
        // open a page.
        social.addressNotice!.SetActive(true);
        shots.Shows("page-not-opened", social.addressNotice, against: "pause");
        social.CloseAddressNotice();
        // Leaves the pause menu; from here the screens are compared with the road.
        Ui.PauseGame();
        Ui.FullMapLook();
        session.Frame(1f / 60f);
        {
            var map = shots.Shows("map", Ui.fullMapPanel, against: "driving");
            var picture = GameObject.Find("FullMapView")!.GetComponent<RectTransform>()!;
            // A point in the upper left of the map, fractions counting from the bottom-left. Green
            // must lead red and blue by more than 20, so a grey or black map fails.
            var ground = map.At(picture, new System.Numerics.Vector2(0.3f, 0.7f));
            Assert.True(ground.G > ground.R + 20 && ground.G > ground.B + 20, $"the map shows {ground.R},{ground.G},{ground.B}, not grass");
        }
        Ui.FullMapLook();
        Ui.CheckTruckStatus();
        shots.Shows("status", Ui.truckStatusPanel, against: "driving");
        Ui.CheckTruckStatus();
        Ui.ShowTowingScreen();
        shots.Shows("tow", Ui.towingPanel, against: "driving");
        Ui.CloseTowingScreen();
        Ui.ShowHideUi();
        shots.Shows("hidden", Ui.showUiButton, against: "driving");
        Ui.ShowHideUi();
        // Uses the hidden picture the other way round: over the gauges' panel, the first road
        // picture must differ from the one without them. This also shows that the baseline had its
        // gauges. The bar is 1.5, lower than the 4 that Shows asks for.
        Assert.True(shots["driving"].Difference(shots["hidden"], shots["driving"].AreaOf(Ui.hudPanel.GetComponent<RectTransform>()!)) > 1.5f,
            "the driving picture shows no gauges over the road");
        Ui.Cinemating();
        shots.Shows("cinematic", Ui.cinematicPanel, against: "driving");
        Ui.CloseCinemating();
        Ui.allMissionsDonePanel.SetActive(true);
        shots.Shows("end", Ui.allMissionsDonePanel, against: "driving");
        // Opens over the end panel, so it is compared with that picture; against the road, the
        // panel behind could make the difference by itself.
        Ui.AskTheEnd();
        shots.Shows("confirm", Ui.endConfirmPanel, against: "end");
        Ui.allMissionsDonePanel.SetActive(false);
        // The notice follows the machine's network every frame; held on here to be seen.
        Ui.Enabled = false;
        Ui.noInternetNotice.SetActive(true);
        shots.Shows("notice", Ui.noInternetNotice, against: "driving");
        // The notice is still on, which makes its picture the right baseline here.
        Ui.loadingOverlay.SetActive(true);
        shots.Shows("loading", Ui.loadingOverlay, against: "notice");
    }

    static Button ButtonOn(GameObject screen, string name) => Screens.PlayUiTests.ButtonOn(screen, name);

    /// <summary>
    /// Takes (255, 170, 40), but not white, whose blue is too high, nor pure yellow, whose green
    /// is.
    /// </summary>
    static bool IsAmber(Raylib_cs.Color c) => c.R > 200 && c.G > 120 && c.G < 210 && c.B < 90;
}
