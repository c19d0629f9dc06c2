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
/// sets, and in large text; the pictures stay as /tmp/hauler-screen-NAME-HEIGHT[-large].png to look at.
/// </summary>
[Collection("Engine")]
public class ScreensWindowTests
{
    static PlayUi Ui => PlayUi.Instance!;

    [WindowTheory]
    [InlineData(720, false)]
    [InlineData(1080, false)]
    [InlineData(720, true)]
    public void EveryScreen_IsDrawn_AndTheMapShowsTheGroundFromAbove(int height, bool large)
    {
        var host = new HostOptions { Theme = EngineContent.Theme, AdTips = EngineContent.AdTips, NoAds = true };
        var window = new WindowOptions { Quality = Quality.Low, CapFrameRate = false };
        using var session = DesktopSession.Open(GameScenes.CreateRegistry(), host, window, out string error) ?? throw new InvalidOperationException(error);
        Prefs.SetInt(PrefKeys.FirstTimePlay, 1);
        Prefs.SetInt(PrefKeys.Balance, PrefKeys.SeedBalance);
        Prefs.SetFloat(PrefKeys.TruckFuel, PrefKeys.SeedTruckFuel);
        Prefs.SetInt(PrefKeys.Resolution, height);
        PlayerSettings.LargeText = large;
        string size = large ? $"{height}-large" : $"{height}";
        session.Engine.LoadScene(SceneIds.Driving);
        for (int i = 0; i < 300 && (Prefs.GetInt(PrefKeys.Loaded) != 7 || Ui.loadingOverlay.ActiveSelf); i++)
            session.Frame(0.1f);
        Assert.Equal(height, Screen.Height);

        Look(session, "driving", size);
        Ui.PauseGame();
        using (var pause = Shoot(session, "pause", size))
            Assert.True(IsAmber(pause.At(ButtonOn(Ui.pausePanel, "ResumeButton"), 0.2f)), "the pause menu's RESUME is not amber");
        Ui.ControllerSettingDialogue();
        Look(session, "steering", size);
        Ui.ControllerSettingDialogue();
        ButtonOn(Ui.pausePanel, "SettingsButton").Press();
        Look(session, "settings", size);
        ButtonOn(GameObject.Find("SettingsPanel")!, "ControlsButton").Press();
        Look(session, "controls", size);
        GameObject.Find("ControlsPanel")!.SetActive(false);
        GameObject.Find("SettingsPanel")!.SetActive(false);
        // As the player's press does: the picture in the cache folder, the sheet with the folder's line.
        ButtonOn(Ui.pausePanel, "ShareButton").Press();
        session.Frame(1f / 60f);
        Look(session, "share", size);
        ((InGameShareSheet)Device.ShareSheet).Choose(ShareChoice.Cancel);
        Hauler.Services.SocialTools.Instance!.addressText.Value = SocialButtonsBuilder.MoreGamesUrl;
        Hauler.Services.SocialTools.Instance!.addressNotice!.SetActive(true);
        Look(session, "page-not-opened", size);
        Hauler.Services.SocialTools.Instance!.CloseAddressNotice();
        Ui.PauseGame();
        Ui.FullMapLook();
        session.Frame(1f / 60f);
        using (var map = Shoot(session, "map", size))
        {
            var picture = GameObject.Find("FullMapView")!.GetComponent<RectTransform>()!;
            var ground = map.At(picture, new System.Numerics.Vector2(0.3f, 0.7f));
            Assert.True(ground.G > ground.R + 20 && ground.G > ground.B + 20, $"the map shows {ground.R},{ground.G},{ground.B}, not grass");
        }
        Ui.FullMapLook();
        Ui.CheckTruckStatus();
        Look(session, "status", size);
        Ui.CheckTruckStatus();
        Ui.ShowTowingScreen();
        Look(session, "tow", size);
        Ui.CloseTowingScreen();
        Ui.ShowHideUi();
        Look(session, "hidden", size);
        Ui.ShowHideUi();
        Ui.Cinemating();
        Look(session, "cinematic", size);
        Ui.CloseCinemating();
        Ui.allMissionsDonePanel.SetActive(true);
        Look(session, "end", size);
        Ui.AskTheEnd();
        Look(session, "confirm", size);
        Ui.allMissionsDonePanel.SetActive(false);
        // The notice follows the machine's network every frame; held on here to be seen.
        Ui.Enabled = false;
        Ui.noInternetNotice.SetActive(true);
        Look(session, "notice", size);
        Ui.loadingOverlay.SetActive(true);
        Look(session, "loading", size);
    }

    static Button ButtonOn(GameObject screen, string name) => Screens.PlayUiTests.ButtonOn(screen, name);

    static bool IsAmber(Raylib_cs.Color c) => c.R > 200 && c.G > 120 && c.G < 210 && c.B < 90;

    static void Look(DesktopSession session, string name, string size) => Shoot(session, name, size).Dispose();

    /// <summary>A frame to settle what was just changed, then the picture.</summary>
    static Picture Shoot(DesktopSession session, string name, string size)
    {
        session.Frame(1f / 60f);
        return Shots.Shoot(session, $"screen-{name}-{size}");
    }
}
