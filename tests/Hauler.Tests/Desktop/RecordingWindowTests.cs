/*
 * Checks that a recorded drive can be replayed exactly. The test types on the screen's keyboard
 * while a session writes its input to a script, takes the end state, then opens a second session
 * fed by that script and compares. Both sessions come from Open with the same settings and advance
 * by the same fixed step, so input is the only thing that differs in how they are driven.
 */
using Hauler.Platform;
using Hauler.Platform.Desktop;
using Hauler.Scenes;
using Hauler.Screens;
using Hauler.Shared;
using Hauler.Truck;

namespace Hauler.Tests.Desktop;

/// <summary>A drive played on the window's keyboard, recorded with its mouse, and played back from the recording.</summary>
[Collection(WindowCollection.Name), Trait(WindowCollection.Trait, WindowCollection.Name)]
public class RecordingWindowTests
{
    const float Dt = 1f / 60f;

    static DesktopSession Open(HostOptions host)
    {
        var window = new WindowOptions { Windowed = true, Quality = Quality.Low, CapFrameRate = false };
        var session = DesktopSession.Open(GameScenes.CreateRegistry(), host with { Theme = EngineContent.Theme, NoAds = true }, window, out string error)
            ?? throw new InvalidOperationException(error);
        session.Engine.LoadScene(SceneIds.Driving);
        return session;
    }

    /// <summary>
    /// Reads the live scene, so it must be called before the session is disposed. The pose is
    /// written as the bits of each float (1 becomes 3f800000), so the comparison allows no rounding
    /// at all.
    /// </summary>
    static (string Values, string Pose) End(DesktopSession session)
    {
        var truck = GameObject.FindObjectOfType<VehicleController>()!;
        var t = truck.Transform;
        string pose = string.Join(" ", new[] { t.Position.X, t.Position.Y, t.Position.Z, t.Rotation.X, t.Rotation.Y, t.Rotation.Z, t.Rotation.W }
            .Select(static f => BitConverter.SingleToUInt32Bits(f).ToString("x8", System.Globalization.CultureInfo.InvariantCulture)));
        using var text = new MemoryStream();
        using (var json = new System.Text.Json.Utf8JsonWriter(text))
            session.Engine.Services.Prefs.WriteValues(json);
        return (System.Text.Encoding.UTF8.GetString(text.ToArray()), pose);
    }

    [WindowFact]
    public void ADriveOnTheKeyboard_RecordedAndReplayed_EndsTheSame()
    {
        using var keyboard = XTestKeyboard.Open(out string? missing);
        Assert.True(keyboard != null, $"cannot type on the test screen: {missing}");
        var script = new StringWriter();
        (string Values, string Pose) played;
        using (var session = Open(new HostOptions { Record = script }))
        {
            session.Frame(Dt);
            // Waits for the loading overlay to go, for at most 400 frames, so that the keys are
            // pressed on a scene ready to drive.
            for (int i = 0; i < 400 && (PlayUi.Instance == null || PlayUi.Instance.loadingOverlay.ActiveSelf); i++)
                session.Frame(Dt);
            keyboard.PointAt(Raylib_cs.Raylib.GetScreenWidth() / 2, Raylib_cs.Raylib.GetScreenHeight() / 2);
            void Frames(int n)
            {
                for (int i = 0; i < n; i++)
                    session.Frame(Dt);
            }
            // Up is held for 150 frames, with Left held during frames 91 to 120, then 30 frames
            // roll with no key: 180 frames, or three seconds.
            keyboard.Press(XTestKeyboard.Up);
            Frames(90);
            keyboard.Press(XTestKeyboard.Left);
            Frames(30);
            keyboard.Release(XTestKeyboard.Left);
            Frames(30);
            keyboard.Release(XTestKeyboard.Up);
            Frames(30);
            // Without this, a drive in which no key arrived would replay the same and pass for
            // nothing.
            Assert.True(VehicleFuel.Instance!.fuelLevel < 1f, "the keys never reached the truck");
            // Taken inside the block, right after the last recorded frame; the first session then
            // closes before the second opens.
            played = End(session);
        }
        Assert.Contains("key-down Up", script.ToString(), StringComparison.Ordinal);

        var recorded = InputScript.Parse(script.ToString().Split('\n'), "recorded");
        using var replay = Open(new HostOptions { Script = recorded });
        // The script's end asks to quit, which stops the loop on its own; 2000 frames is only a
        // limit against a replay that never ends.
        for (int i = 0; i < 2000 && !replay.QuitRequested; i++)
            replay.Frame(Dt);
        Assert.True(replay.QuitRequested, "the replay never reached its end");
        Assert.Equal(played, End(replay));
    }
}
