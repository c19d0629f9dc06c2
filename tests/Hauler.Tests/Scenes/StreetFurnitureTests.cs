using System.Numerics;
using Hauler.Cameras;
using Hauler.Platform;
using Hauler.Scenes;
using Hauler.Truck;

namespace Hauler.Tests.Scenes;

/// <summary>Lamp posts and signs on the real map give way to the truck driven into them with the keys.</summary>
public class StreetFurnitureTests
{
    /// <summary>The knockable things of the scene, lamps and signs.</summary>
    internal static List<KnockOver> Furniture()
    {
        var all = new List<KnockOver>();
        GameObject.Find("Map")!.GetComponentsInChildren(all);
        return all;
    }

    internal static KnockOver Nearest(Vector2 at)
    {
        KnockOver? best = null;
        foreach (var k in Furniture())
        {
            var p = k.Transform.Position;
            if (best == null || Vector2.Distance(new Vector2(p.X, p.Z), at) < Vector2.Distance(new Vector2(best.Transform.Position.X, best.Transform.Position.Z), at))
                best = k;
        }
        return best!;
    }

    [Fact]
    public void ALampPostHitAtTownSpeed_IsKnockedOver_TheTruckDrivesOnDentedALittle_AndItStandsAgainAfterAReload()
    {
        using var scene = new DrivingSceneFixture();
        var lamp = Nearest(new Vector2(-42f, 8.5f));
        var foot = lamp.Transform.Position;
        scene.Place(new Vector2(foot.X - 36f, foot.Z), 90f);
        var damage = VehicleDamage.Instance!;
        float before = damage.damageLevel;

        scene.Host.Input.KeyDown(Key.Up);
        Assert.True(scene.Host.StepUntil(() => lamp.Knocked, 900), $"the truck never reached the lamp; it is at {scene.Truck.Transform.Position}");
        float hitAt = scene.Mph;
        scene.Host.Input.KeyUp(Key.Up);
        scene.Seconds(0.5f);
        float after = scene.Mph;
        scene.Seconds(2.5f);

        Assert.True(hitAt > 12f, $"the lamp was hit at only {hitAt:F0} mph");
        Assert.True(after > hitAt * 0.6f, $"the truck slowed from {hitAt:F0} to {after:F0} mph: stopped as by a wall");
        Assert.True(scene.Truck.Transform.Position.X > foot.X + 2f, "the truck did not drive on past the lamp");
        Assert.True(lamp.Transform.Up.Y < 0.7f, $"the lamp still stands (up {lamp.Transform.Up})");
        var middle = lamp.Transform.TransformPoint(new Vector3(0f, lamp.middleHeight, 0f));
        float overGround = middle.Y - MapBuilder.Terrain.SurfaceHeight(new Vector2(middle.X, middle.Z));
        Assert.True(overGround > -0.3f && overGround < 2f, $"the fallen lamp's middle is {overGround:F1} m over the ground at {middle}");
        float dented = damage.damageLevel - before;
        Assert.True(dented > 0.001f && dented < 0.02f, $"the lamp added {dented:P1} damage");

        scene.Host.Load(scene.Host.Engine.Scene.BuildIndex);
        DrivingSceneFixture.Settle(scene.Host);
        var again = Nearest(new Vector2(-42f, 8.5f));
        Assert.False(again.Knocked);
        Assert.True(again.Transform.Up.Y > 0.999f);
        Assert.Null(again.GetComponent<Rigidbody>());
    }
}
