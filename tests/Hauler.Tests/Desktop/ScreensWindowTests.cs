using Hauler.Platform;
using Hauler.Platform.Desktop;
using Hauler.Scenes;
using Hauler.Screens;
using Hauler.Shared;
using Hauler.State;
using Raylib_cs;
using RImage = Raylib_cs.Image;

namespace Hauler.Tests.Desktop;

/// <summary>
/// Every screen over the driving scene, drawn full screen in the real window at both render sizes the game
/// sets; the pictures stay as /tmp/hauler-screen-NAME-HEIGHT.png to look at.
/// </summary>
[Collection(WindowCollection.Name), Trait(WindowCollection.Trait, WindowCollection.Name)]
public class ScreensWindowTests
{
    static PlayUi Ui => PlayUi.Instance!;

    [WindowTheory]
    [InlineData(720)]
    [InlineData(1080)]
    public void EveryScreen_IsDrawn_AndTheMapShowsTheGroundFromAbove(int height)
    {
        var host = new HostOptions { Theme = EngineContent.Theme, AdTips = EngineContent.AdTips, NoAds = true };
        var window = new WindowOptions { Quality = Quality.Low, CapFrameRate = false };
        using var session = DesktopSession.Open(GameScenes.CreateRegistry(), host, window, out string error) ?? throw new InvalidOperationException(error);
        Prefs.SetInt(PrefKeys.FirstTimePlay, 1);
        Prefs.SetInt(PrefKeys.Balance, PrefKeys.SeedBalance);
        Prefs.SetFloat(PrefKeys.TruckFuel, PrefKeys.SeedTruckFuel);
        Prefs.SetInt(PrefKeys.Resolution, height);
        session.Engine.LoadScene(SceneIds.Driving);
        for (int i = 0; i < 300 && (Prefs.GetInt(PrefKeys.Loaded) != 7 || Ui.loadingOverlay.ActiveSelf); i++)
            session.Frame(0.1f);
        Assert.Equal(height, Screen.Height);

        Look(session, "driving", height);
        Ui.PauseGame();
        using (var pause = Shoot(session, "pause", height))
            Assert.True(IsAmber(pause.At(ButtonOn(Ui.pausePanel, "ResumeButton"), 0.2f)), "the pause menu's RESUME is not amber");
        Ui.ControllerSettingDialogue();
        Look(session, "steering", height);
        Ui.ControllerSettingDialogue();
        Ui.PauseGame();
        Ui.FullMapLook();
        session.Frame(1f / 60f);
        using (var map = Shoot(session, "map", height))
        {
            var picture = GameObject.Find("FullMapView")!.GetComponent<RectTransform>()!;
            var ground = map.At(picture, new System.Numerics.Vector2(0.3f, 0.7f));
            Assert.True(ground.G > ground.R + 20 && ground.G > ground.B + 20, $"the map shows {ground.R},{ground.G},{ground.B}, not grass");
        }
        Ui.FullMapLook();
        Ui.CheckTruckStatus();
        Look(session, "status", height);
        Ui.CheckTruckStatus();
        Ui.ShowTowingScreen();
        Look(session, "tow", height);
        Ui.CloseTowingScreen();
        Ui.ShowHideUi();
        Look(session, "hidden", height);
        Ui.ShowHideUi();
        Ui.Cinemating();
        Look(session, "cinematic", height);
        Ui.CloseCinemating();
        Ui.allMissionsDonePanel.SetActive(true);
        Look(session, "end", height);
        Ui.AskTheEnd();
        Look(session, "confirm", height);
        Ui.allMissionsDonePanel.SetActive(false);
        // The notice follows the machine's network every frame; held on here to be seen.
        Ui.Enabled = false;
        Ui.noInternetNotice.SetActive(true);
        Look(session, "notice", height);
        Ui.loadingOverlay.SetActive(true);
        Look(session, "loading", height);
    }

    static Button ButtonOn(GameObject screen, string name) => Screens.PlayUiTests.ButtonOn(screen, name);

    static bool IsAmber(Raylib_cs.Color c) => c.R > 200 && c.G > 120 && c.G < 210 && c.B < 90;

    static void Look(DesktopSession session, string name, int height) => Shoot(session, name, height).Dispose();

    /// <summary>A frame to settle what was just changed, then the picture.</summary>
    static Picture Shoot(DesktopSession session, string name, int height)
    {
        session.Frame(1f / 60f);
        return Shots.Shoot(session, $"screen-{name}-{height}");
    }
}
