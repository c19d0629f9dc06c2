/*
 * Checks that the text an `InputRecorder` writes can be parsed by `InputScript` and played back by
 * `ScriptedInput` with the same outcome. One test compares the input itself: `Play` polls a source
 * frame by frame and keeps one `Snapshot` line for each. The other records a drive in one scene
 * fixture, replays it in a second and compares where both ended. In both, whatever does the
 * recording is disposed before its script is read.
 */
using Hauler.Platform;
using Hauler.Tests.Scenes;
using static Hauler.Platform.ScriptedInput;

namespace Hauler.Tests.Platform;

public class InputRecorderTests
{
    /// <summary>Everything a frame tells the engine, as one comparable line.</summary>
    static string Snapshot(InputFrame f)
    {
        // Indices are gathered in ascending order, so equal states always give equal text.
        var held = new List<int>();
        for (int k = 0; k < f.held.Length; k++)
            if (f.held[k])
                held.Add(k);
        var pad = new List<int>();
        for (int b = 0; b < f.pad.Length; b++)
            if (f.pad[b])
                pad.Add(b);
        // Sorted, so the order in which the keys were tapped does not count as a difference.
        // Pointers below keep their order, which does.
        var tapped = f.tapped.Select(static k => (int)k).Order();
        var pointers = f.pointers.Select(static p => $"{p.Id}@{p.TopLeftPosition}");
        // Floats print in their shortest round-trip form, so two different finite values cannot
        // look alike here.
        return $"held {string.Join(",", held)} tapped {string.Join(",", tapped)} pointers {string.Join(",", pointers)} mouse {f.mouseTopLeft} {f.mouseDelta} "
            + $"right {f.rightButton} accel {f.acceleration} pad {string.Join(",", pad)} axes {f.padHorizontal} {f.padVertical} quit {f.quit}";
    }

    static List<string> Play(IInputSource source, int frames)
    {
        var frame = new InputFrame();
        var seen = new List<string>();
        for (int i = 0; i < frames; i++)
        {
            // One frame object serves every poll, so it is cleared first, and its state is kept as
            // text that later polls cannot change.
            frame.Clear();
            source.Poll(frame, i);
            seen.Add(Snapshot(frame));
        }
        return seen;
    }

    [Fact]
    public void ARecording_PlaysBackFrameForFrameWhatTheSourceReported()
    {
        var original = new ScriptedInput();
        // Values such as `1f / 3f` and `1e-3f` only come back equal if the script's text keeps a
        // float's full precision.
        original.Schedule([
            new Event(1, Kind.KeyDown, Key.Up),
            new Event(3, Kind.KeyDown, Key.H), new Event(3, Kind.KeyUp, Key.H),
            // Let go and pressed again within one frame: held, and pressed and released in it.
            new Event(4, Kind.KeyUp, Key.Up), new Event(4, Kind.KeyDown, Key.Up), new Event(4, Kind.KeyUp, Key.Up), new Event(4, Kind.KeyDown, Key.Up),
            new Event(5, Kind.PointerMove, X: 100.25f, Y: 200.5f),
            new Event(6, Kind.PointerDown, X: 110f, Y: 210f),
            new Event(7, Kind.PointerMove, X: 0.1f, Y: 1e-3f),
            new Event(8, Kind.PointerUp, X: 0.1f, Y: 1e-3f),
            new Event(8, Kind.RightDown),
            new Event(9, Kind.RightUp),
            new Event(9, Kind.Tilt, X: -0.3f),
            new Event(10, Kind.PadDown, Button: PadButton.A),
            new Event(10, Kind.PadAxes, X: 1f / 3f, Y: -0.7f),
            new Event(11, Kind.PadUp, Button: PadButton.A),
            new Event(11, Kind.KeyUp, Key.Up),
        ]);
        var script = new StringWriter();
        var recorder = new InputRecorder(original, script);
        // Frames 0 to 13: the last event falls on frame 11, so two frames without events are
        // recorded as well.
        var expected = Play(recorder, 14);
        recorder.Dispose();

        var replay = new ScriptedInput();
        replay.Schedule(InputScript.Parse(script.ToString().Split('\n'), "recorded"));
        var played = Play(replay, 14);

        // The last frame played also ends the replay, which nothing but the host reads.
        Assert.EndsWith("13 quit", script.ToString().TrimEnd(), StringComparison.Ordinal);
        // The last frame is compared apart from the others, since there the replay reports quit
        // and the recorded source did not.
        Assert.Equal(expected[..^1], played[..^1]);
        Assert.Equal(expected[^1].Replace("quit False", "quit True", StringComparison.Ordinal), played[^1]);
    }

    [Fact]
    public void ARecordedDrive_ReplaysToTheSameStoredValuesAndTheSameFinalPose_BitForBit()
    {
        var script = new StringWriter();
        string values;
        ulong pose;
        // Values and pose are taken inside the block, while the scene exists, and the script is
        // parsed only after the block has disposed the fixture.
        using (var drive = new DrivingSceneFixture(options: new HostOptions { Record = script }))
        {
            drive.Host.Input.KeyDown(Key.Up);
            drive.Seconds(2f);
            drive.Host.Input.KeyDown(Key.A);
            drive.Seconds(0.7f);
            drive.Host.Input.KeyUp(Key.A);
            drive.Host.Input.Tap(Key.H);
            drive.Seconds(1f);
            drive.Host.Input.KeyUp(Key.Up);
            drive.Host.Input.KeyDown(Key.Down);
            drive.Seconds(0.5f);
            drive.Host.Input.KeyUp(Key.Down);
            drive.Seconds(0.5f);
            // Had the truck stood still, the comparisons below would match without proving
            // anything.
            Assert.True(drive.Mph > 1f, "the drive went nowhere");
            values = drive.StoredValues();
            pose = drive.PoseHash();
        }

        var recorded = InputScript.Parse(script.ToString().Split('\n'), "recorded");
        using var replay = new DrivingSceneFixture(options: new HostOptions { Script = recorded });
        // Runs until the recorded quit arrives, so the replay covers the drive's own length. The
        // limit of 1000 makes a quit that never comes fail instead of looping on.
        Assert.True(replay.Host.StepUntil(() => replay.Host.Engine.Input.QuitRequested, 1000), "the replay never reached its end");
        Assert.Equal(values, replay.StoredValues());
        Assert.Equal(pose, replay.PoseHash());
    }
}
