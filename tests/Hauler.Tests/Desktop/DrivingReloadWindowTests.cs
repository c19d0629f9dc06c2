using Hauler.Platform;
using Hauler.Platform.Desktop;
using Hauler.Platform.Jitter;
using Hauler.Scenes;
using Hauler.Screens;
using Hauler.Shared;
using Hauler.State;

namespace Hauler.Tests.Desktop;

/// <summary>The driving scene's reload in a window: its heavy work is done once per entry, not once per load.</summary>
[Collection(WindowCollection.Name), Trait(WindowCollection.Trait, WindowCollection.Name)]
public class DrivingReloadWindowTests
{
    [WindowFact]
    public void TheReload_TakesOverTheBatchesAndTheGround_WhichStaysAsleepUnderTheTruck()
    {
        using var session = Sessions.OpenGame();
        Sessions.EnterDriving(session);
        var physics = (JitterPhysics)session.Engine.Physics;
        Assert.Equal((1, 1), (session.Renderer.StaticBuilds, session.Renderer.StaticReuses));
        Assert.True(physics.KeptStatics > 0, "the reload built the map's ground anew");

        for (int i = 0; i < 60; i++)
            session.Frame(1f / 30f);
        // An awake static refreshes the bounds of each of the map's tens of thousands of triangles every step; the
        // truck on its wheels never sleeps.
        Assert.Equal(0, physics.AwakeStaticCount);
    }
}
