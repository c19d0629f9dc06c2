/*
 * Sends real key and pointer events through XTestKeyboard to a game window in this process, then
 * steps the session and checks what each press changed. Both tests wait for the driving scene's
 * loading cover to go before typing. Presses are counted through their effects: the camera index
 * moves on by one per C, and the toggles must end in the expected state. Frames has to run after a
 * tap, since the game takes in input as it steps.
 */
using Hauler.Cameras;
using Hauler.Platform;
using Hauler.Platform.Desktop;
using Hauler.Scenes;
using Hauler.Screens;
using Hauler.Shared;

namespace Hauler.Tests.Desktop;

/// <summary>A key tapped between two frames, however quickly, reaches the game in the real window.</summary>
[Collection(WindowCollection.Name), Trait(WindowCollection.Trait, WindowCollection.Name)]
public class KeyTapTests
{
    [WindowFact]
    public void QuickTaps_SwitchTheCamera_AndToggleFullScreen_OnePressEach()
    {
        // Open returns null when typing is impossible and puts the reason in missing, which the
        // assertion then reports.
        using var keyboard = XTestKeyboard.Open(out string? missing);
        Assert.True(keyboard != null, $"cannot type on the test screen: {missing}");
        var host = new HostOptions { Theme = EngineContent.Theme, AdTips = EngineContent.AdTips, NoAds = true };
        var window = new WindowOptions { Windowed = true, Quality = Quality.Low, CapFrameRate = false };
        using var session = DesktopSession.Open(GameScenes.CreateRegistry(), host, window, out string error)
            ?? throw new InvalidOperationException(error);
        session.Engine.LoadScene(SceneIds.Driving);
        Frames(session, 10);
        // Under the loading cover the keys reach neither the truck nor its cameras.
        for (int i = 0; i < 300 && PlayUi.Instance!.loadingOverlay.ActiveSelf; i++)
            Frames(session, 1);
        keyboard.PointAt(Raylib_cs.Raylib.GetScreenWidth() / 2, Raylib_cs.Raylib.GetScreenHeight() / 2);
        Frames(session, 2);
        var cameras = GameObject.FindObjectOfType<CameraSwitch>()!;

        int before = cameras.currentCamera;
        keyboard.Tap(XTestKeyboard.C);
        Frames(session, 3);
        // The index wraps round: with four cameras, a start at 3 goes to 0.
        Assert.Equal((before + 1) % cameras.cameras.Length, cameras.currentCamera);

        // Two taps before the next frame (the window library reads taps under 20 ms apart as one held key).
        keyboard.Tap(XTestKeyboard.C);
        Thread.Sleep(40);
        keyboard.Tap(XTestKeyboard.C);
        Frames(session, 3);
        // One tap from before and these two make three steps from the starting camera; a lost or
        // doubled press gives another index.
        Assert.Equal((before + 3) % cameras.cameras.Length, cameras.currentCamera);

        keyboard.Tap(XTestKeyboard.F11);
        Frames(session, 3);
        Assert.True(session.Window.FullScreen, "a tapped F11 did not go full screen");

        keyboard.Tap(XTestKeyboard.AltLeft, XTestKeyboard.Return);
        Frames(session, 3);
        Assert.False(session.Window.FullScreen, "a tapped Alt+Enter did not leave full screen");
        // The camera is where the C taps left it, so neither full-screen shortcut was also taken
        // as a camera key.
        Assert.Equal((before + 3) % cameras.cameras.Length, cameras.currentCamera);
    }

    /// <summary>A click sent by a tool and a burst of toggle keys 12 ms apart (as a key-sending tool types them), each press once.</summary>
    [WindowFact]
    public void AQuickClickAndABurstOfToggleKeys_EachReachTheGameOnce()
    {
        using var keyboard = XTestKeyboard.Open(out string? missing);
        Assert.True(keyboard != null, $"cannot type on the test screen: {missing}");
        using var session = DrivingSession();
        var cameras = GameObject.FindObjectOfType<CameraSwitch>()!;
        var ui = PlayUi.Instance!;
        var window = Raylib_cs.Raylib.GetWindowPosition();
        var button = GameObject.Find("MapButton")!.GetComponent<RectTransform>()!.ScreenCenter;
        // The button's centre is measured from the window's bottom, the pointer from the screen's
        // top. With the window at (100, 50) and 720 high, a button at (60, 700) is pointed at on
        // (160, 70).
        keyboard.PointAt((int)(window.X + button.X), (int)(window.Y + Screen.Height - button.Y));
        Frames(session, 3);

        // Checked before the click, so that deaf button events are told apart from a button that
        // does not work.
        Assert.True(WindowEvents.Hearing, "the window's button events are not heard");
        keyboard.Click();
        Frames(session, 4);
        Assert.True(ui.fullMapPanel.ActiveSelf, "a quick click on the map button did not open the map");
        keyboard.Tap(XTestKeyboard.Escape);
        Frames(session, 4);
        Assert.False(ui.fullMapPanel.ActiveSelf);

        keyboard.PointAt((int)window.X + (Screen.Width / 2), (int)window.Y + (Screen.Height / 2));
        Frames(session, 2);
        // Three C presses move the camera by three, while V and U come in pairs that cancel out;
        // one lost press leaves its toggle switched.
        foreach (ulong key in new[] { XTestKeyboard.C, XTestKeyboard.C, XTestKeyboard.C, XTestKeyboard.V, XTestKeyboard.V, XTestKeyboard.U, XTestKeyboard.U })
        {
            keyboard.Tap(key);
            Thread.Sleep(12);
            Frames(session, 1);
        }
        Frames(session, 6);
        // Counted from camera 0, where the freshly loaded scene is expected to start.
        Assert.Equal(3 % cameras.cameras.Length, cameras.currentCamera);
        Assert.False(ui.cinematicPanel.ActiveSelf, "cinematic mode was left on: a V was lost");
        Assert.True(ui.hudPanel.ActiveSelf, "the controls were left hidden: a U was lost");

        keyboard.Tap(XTestKeyboard.B);
        Frames(session, 3);
        // B goes straight back to the first camera, whichever one the burst ended on.
        Assert.Equal(0, cameras.currentCamera);
        Assert.True(cameras.cameras[0].ActiveSelf);
    }

    /// <summary>
    /// Hands back an open session with the driving scene loaded, which the caller disposes. The
    /// wait for the loading cover is bounded at 300 frames, so a cover that never goes shows up as
    /// a failed check and not as a hang.
    /// </summary>
    static DesktopSession DrivingSession()
    {
        var host = new HostOptions { Theme = EngineContent.Theme, AdTips = EngineContent.AdTips, NoAds = true };
        var window = new WindowOptions { Windowed = true, Quality = Quality.Low, CapFrameRate = false };
        var session = DesktopSession.Open(GameScenes.CreateRegistry(), host, window, out string error)
            ?? throw new InvalidOperationException(error);
        session.Engine.LoadScene(SceneIds.Driving);
        Frames(session, 10);
        for (int i = 0; i < 300 && PlayUi.Instance!.loadingOverlay.ActiveSelf; i++)
            Frames(session, 1);
        return session;
    }

    /// <summary>
    /// Each frame is told that 1/60 s has passed, whatever the real clock says, so 300 frames are
    /// five seconds of game time.
    /// </summary>
    static void Frames(DesktopSession session, int count)
    {
        for (int i = 0; i < count; i++)
            session.Frame(1f / 60f);
    }
}
