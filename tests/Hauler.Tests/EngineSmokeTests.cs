/*
 * Steps a headless host through the opening scenes: 160 steps after the splash loads, "Home" must
 * be up, and Enter must lead to "Driving" within two more.
 */
using Hauler.Platform;
using Hauler.Platform.Headless;
using Hauler.Scenes;
using Hauler.Shared;

namespace Hauler.Tests;

public class EngineSmokeTests
{
    [Fact]
    public void StartScenes_LeadToTheDrivingScene_WhenThePlayerPressesPlay()
    {
        var host = new HeadlessHost(GameScenes.CreateRegistry());
        host.Load(SceneIds.Splash);
        host.Step(160);
        Assert.Equal("Home", host.Engine.Scene.Name);
        host.Input.Tap(Key.Enter);
        host.Step(2);
        Assert.Equal("Driving", host.Engine.Scene.Name);
    }
}
