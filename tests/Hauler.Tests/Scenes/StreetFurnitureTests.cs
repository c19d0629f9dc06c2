using System.Numerics;
using Hauler.Cameras;
using Hauler.Platform;
using Hauler.Scenes;
using Hauler.Scenes.Map;
using Hauler.Truck;

namespace Hauler.Tests.Scenes;

/// <summary>Lamp posts, signs and fence spans on the real map give way to the truck driven into them with the keys.</summary>
public class StreetFurnitureTests
{
    /// <summary>The knockable things of the scene: lamps, signs and fence spans.</summary>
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

    /// <summary>What is driven at: near which point it stands, where the truck starts and its heading.</summary>
    public static TheoryData<string> Kinds => new() { "lamp post", "paddock fence", "mark's sign" };

    static (Vector2 Near, Vector2 Start, float Yaw) Run(string kind)
    {
        var mark = MapLayout.WoodMark;
        var road = new Vector2(MathF.Sin(float.DegreesToRadians(mark.Yaw)), MathF.Cos(float.DegreesToRadians(mark.Yaw)));
        return kind switch
        {
            "lamp post" => (new Vector2(-42f, 8.5f), new Vector2(-78f, 8.5f), 90f),
            // The paddock east of the north road spans x 60..140, z 230..300: at its west side from outside.
            "paddock fence" => (new Vector2(60f, 265f), new Vector2(24f, 265f), 90f),
            // Along the road's end, over the cross, at the sign 10 m behind it.
            _ => (mark.Center - (road * 10f), mark.Center + (road * 26f), mark.Yaw + 180f),
        };
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void StreetFurnitureHitAtTownSpeed_IsKnockedOver_TheTruckDrivesOnDentedALittle_AndItStandsAgainAfterAReload(string kind)
    {
        using var scene = new DrivingSceneFixture();
        var (near, start, yaw) = Run(kind);
        var thing = Nearest(near);
        var foot = thing.Transform.Position;
        Assert.True(Vector2.Distance(new Vector2(foot.X, foot.Z), near) < 3f, $"no {kind} near {near}: the nearest stands at {foot}");
        scene.Place(start, yaw);
        var heading = new Vector2(MathF.Sin(float.DegreesToRadians(yaw)), MathF.Cos(float.DegreesToRadians(yaw)));
        var damage = VehicleDamage.Instance!;
        float before = damage.damageLevel;

        scene.Host.Input.KeyDown(Key.Up);
        Assert.True(scene.Host.StepUntil(() => thing.Knocked, 900), $"the truck never reached the {kind}; it is at {scene.Truck.Transform.Position}");
        float hitAt = scene.Mph;
        scene.Host.Input.KeyUp(Key.Up);
        scene.Seconds(0.5f);
        float after = scene.Mph;
        scene.Seconds(2.5f);

        Assert.True(hitAt > 12f, $"the {kind} was hit at only {hitAt:F0} mph");
        Assert.True(after > hitAt * 0.6f, $"the truck slowed from {hitAt:F0} to {after:F0} mph: stopped as by a wall");
        var at = scene.Truck.Transform.Position;
        Assert.True(Vector2.Dot(new Vector2(at.X - foot.X, at.Z - foot.Z), heading) > 2f, $"the truck did not drive on past the {kind}");
        Assert.True(thing.Transform.Up.Y < 0.7f, $"the {kind} still stands (up {thing.Transform.Up})");
        var middle = thing.Transform.TransformPoint(new Vector3(0f, thing.middleHeight, 0f));
        float overGround = middle.Y - MapBuilder.Terrain.SurfaceHeight(new Vector2(middle.X, middle.Z));
        Assert.True(overGround > -0.3f && overGround < 2f, $"the fallen {kind}'s middle is {overGround:F1} m over the ground at {middle}");
        // Only what the truck itself touches falls: a falling span does not run the rest of its fence down.
        var knocked = Furniture().FindAll(k => k.Knocked);
        Assert.True(knocked.Count <= 3, $"{knocked.Count} things fell where the truck hit one {kind}");
        foreach (var k in knocked)
        {
            var p = k.Transform.Position;
            Assert.True(p.Y - MapBuilder.Terrain.SurfaceHeight(new Vector2(p.X, p.Z)) < 2.5f, $"a fallen {kind} was thrown up to {p}");
        }
        float dented = damage.damageLevel - before;
        Assert.True(dented > 0.001f && dented < 0.02f, $"the {kind} added {dented:P1} damage");

        scene.Host.Load(scene.Host.Engine.Scene.BuildIndex);
        DrivingSceneFixture.Settle(scene.Host);
        var again = Nearest(near);
        Assert.False(again.Knocked);
        Assert.True(again.Transform.Up.Y > 0.999f);
        Assert.Null(again.GetComponent<Rigidbody>());
    }
}
