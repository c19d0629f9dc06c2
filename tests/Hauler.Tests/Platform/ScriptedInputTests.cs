/*
 * Checks that scripted input reaches the engine on the frame it is scheduled for, including a quit
 * request.
 */
using Hauler.Platform;
using Hauler.Platform.Headless;
using static Hauler.Platform.ScriptedInput;

namespace Hauler.Tests.Platform;

public class ScriptedInputTests
{
    [Fact]
    public void KeyDownAndUpOnOneFrame_StillCountAsAPress()
    {
        using var host = new HeadlessHost(Hauler.Scenes.GameScenes.CreateRegistry());
        host.Input.Schedule([new Event(2, Kind.KeyDown, Key.H), new Event(2, Kind.KeyUp, Key.H), new Event(4, Kind.Quit)]);
        host.Load(0);
        host.Step(2);
        // Both events fall on frame 2, so the press is reported although the key is already up
        // again.
        Assert.True(host.Engine.Input.KeyPressed(Key.H));
        Assert.False(host.Engine.Input.KeyHeld(Key.H));
        host.Step();
        // After three steps the quit scheduled for frame 4 must not show yet.
        Assert.False(host.Engine.Input.QuitRequested);
        host.Step();
        Assert.True(host.Engine.Input.QuitRequested);
    }
}
