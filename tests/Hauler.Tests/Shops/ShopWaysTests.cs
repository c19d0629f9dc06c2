using System.Numerics;
using Hauler.Platform;
using Hauler.Screens;
using Hauler.Tests.Physics;
using Hauler.Tests.Scenes;

namespace Hauler.Tests.Shops;

/// <summary>Each shop on the real scene, driven with the arrow keys: in off the street, left with Escape, out forwards, touching nothing.</summary>
public class ShopWaysTests
{
    /// <summary>What the truck may touch on its way: the ground, the roads and the paint shop's platform.</summary>
    internal static bool IsGround(Collider c) => c.GameObject.Name is "Ground" or "MainStreet" or "Road" or "TurntableFloor";

    public static TheoryData<string> Shops => new(ShopWays.All.Select(w => w.Name));

    [Theory]
    [MemberData(nameof(Shops))]
    public void AShop_IsDrivenInto_AndOutOfForwards_WithoutTouchingAnything(string name)
    {
        var ways = Array.Find(ShopWays.All, w => w.Name == name)!;
        using var scene = new DrivingSceneFixture();
        var touched = scene.Truck.AddComponent<CollisionRecorder>();
        scene.Place(ways.Start, ways.StartYaw);
        var driver = new RoadDriver(scene.Host, scene.Truck);
        var ui = PlayUi.Instance!;

        driver.Follow(ways.In);
        for (int f = 0; f < 60 * 40 && !ui.ShopOpen; f++)
            driver.Step();
        Assert.True(ui.ShopOpen, $"the {name} never opened; the truck stopped at {driver.Ground}");
        for (int f = 0; f < 60; f++)
            driver.Release();
        var stoppedAt = driver.Ground;
        scene.Host.Input.Tap(Key.Escape);
        Assert.True(scene.Host.StepUntil(() => !ui.ShopOpen && ui.DrivingControlsReachable, 600), $"the {name} was not left");

        driver.Follow(ways.Out);
        for (int f = 0; f < 60 * 40 && (f == 0 || driver.DistanceToEnd > 4f); f++)
        {
            // Round on the forecourt at a walking pace, where the truck turns tightest.
            driver.SpeedLimit = Vector2.Distance(driver.Ground, stoppedAt) < 20f ? 2.5f : RoadDriver.TopSpeed;
            driver.Step();
        }
        var hits = touched.collisions.FindAll(c => !IsGround(c.Collider));
        Assert.True(hits.Count == 0, $"from {stoppedAt} the truck touched {string.Join(", ", hits.Select(c => $"{c.Collider.GameObject.Name} at {c.ContactPoints.FirstOrDefault()}"))}");
        Assert.True(driver.DistanceToEnd <= 4f, $"the truck stopped at {driver.Ground}, {driver.DistanceToEnd:F0} m short of the street");
    }
}
