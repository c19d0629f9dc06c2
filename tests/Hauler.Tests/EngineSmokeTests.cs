using Hauler.Platform.Headless;
using Hauler.Scenes;

namespace Hauler.Tests;

[Collection("Engine")]
public class EngineSmokeTests
{
    [Fact]
    public void StartScenes_LeadToTheDrivingScene()
    {
        var host = new HeadlessHost(GameScenes.CreateRegistry());
        host.Load(GameScenes.Splash);
        host.Step(120);
        Assert.Equal("Driving", host.Engine.Scene.Name);
    }
}
