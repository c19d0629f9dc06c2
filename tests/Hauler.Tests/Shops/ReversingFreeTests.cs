using System.Numerics;
using Hauler.Platform;
using Hauler.Scenes;
using Hauler.Scenes.Map;
using Hauler.Tests.Scenes;
using Hauler.Truck;

namespace Hauler.Tests.Shops;

/// <summary>
/// A truck driven into any of a shop's pumps, pillars, stands or walls, from every side, backs off when reverse is
/// held. The things are found in the scene, wherever the shop's layout puts them.
/// </summary>
public class ReversingFreeTests
{
    const float RunUp = 14f;

    /// <summary>Each shop, with the headings tried (every 90° from the first), so that the shops' drives run side by side.</summary>
    public static TheoryData<string, float> Shops()
    {
        var data = new TheoryData<string, float>();
        foreach (var shop in new[] { "GasStation", "PaintShop", "BackShop" })
            foreach (float first in new[] { 0f, 45f })
                data.Add(shop, first);
        return data;
    }

    [Theory]
    [MemberData(nameof(Shops))]
    public void DrivenIntoAShopsThings_TheTruckReversesFree(string shop, float firstHeading)
    {
        using var scene = new DrivingSceneFixture();
        foreach (var zone in new[] { "GasStationZone", "PaintShopZone", "BackShopZone" })
            GameObject.Find(zone)!.SetActive(false);
        var place = Array.Find(MapLayout.Places, p => p.Name == shop)!;
        var things = Things(place);
        Assert.NotEmpty(things);

        var stuck = new List<string>();
        int pressedAgainst = 0;
        foreach (var target in things)
        {
            for (float heading = firstHeading; heading < 360f; heading += 90f)
            {
                var along = new Vector2(MathF.Sin(float.DegreesToRadians(heading)), MathF.Cos(float.DegreesToRadians(heading)));
                VehicleDamage.Instance!.SetLevel(0f);
                // Dozens of drives burn the tank down to the empty mark, where the truck is held still.
                VehicleFuel.Instance!.fuelLevel = 1f;
                scene.Place(target - (along * RunUp), heading);
                var start = scene.Truck.Transform.Position;
                // Behind a shop the ground banks up to the town's level: no place to start from.
                if (scene.Truck.Transform.Up.Y < 0.95f)
                    continue;
                // On its wheels the body stands about 0.7 m over the ground. Put down across a workshop's wall or
                // bench, the truck is pushed down through the ground instead: a place no truck can drive to.
                if (scene.LowestAboveGround() < 0.4f)
                    continue;
                scene.Hold(Key.Up, 5f);
                var pressed = scene.Truck.Transform.Position;
                // Whatever it came up against first (the thing, or something in front of it), it stands pressed
                // against it, upright: not stalled on a bank.
                if (Vector3.Distance(start, pressed) < 2f || scene.Mph > 3f || scene.Truck.Transform.Up.Y < 0.9f)
                    continue;
                pressedAgainst++;
                scene.Hold(Key.Down, 5f);
                float away = Vector3.Distance(scene.Truck.Transform.Position, pressed);
                if (away < 3f)
                    stuck.Add($"at {target} from {heading}°: moved {away:F1} m");
            }
        }
        Assert.True(pressedAgainst >= things.Count / 2, $"the truck was pressed against something only {pressedAgainst} times in {things.Count * 4} drives");
        Assert.True(stuck.Count == 0, $"held in reverse for 5 s, the truck stayed put against the {shop}'s things: {string.Join("; ", stuck)}");
    }

    /// <summary>
    /// Where the shop's solid things at truck height stand: its own boxes under the roofs (a wall by its two ends), and the posts among the scenery on its ground.
    /// </summary>
    static List<Vector2> Things(MapPlace place)
    {
        var found = new List<Vector2>();
        var boxes = new List<BoxCollider>();
        GameObject.Find(place.Name)!.GetComponentsInChildren(boxes);
        foreach (var box in boxes)
        {
            var middle = box.Transform.TransformPoint(box.Center);
            float overGround = middle.Y - MapBuilder.Terrain.SurfaceHeight(new Vector2(middle.X, middle.Z));
            if (box.IsTrigger || box.GivesWay || overGround > 4f)
                continue;
            if (MathF.Max(box.Size.X, box.Size.Z) < 4f)
                found.Add(new Vector2(middle.X, middle.Z));
            else
            {
                // A wall: its two ends, where a doorway or a corner makes a pocket.
                var half = box.Size.X > box.Size.Z ? new Vector3((box.Size.X * 0.5f) - 0.5f, 0f, 0f) : new Vector3(0f, 0f, (box.Size.Z * 0.5f) - 0.5f);
                foreach (var end in new[] { box.Center + half, box.Center - half })
                {
                    var p = box.Transform.TransformPoint(end);
                    found.Add(new Vector2(p.X, p.Z));
                }
            }
        }
        var capsules = new List<CapsuleCollider>();
        GameObject.Find("SceneryColliders")!.GetComponentsInChildren(capsules);
        foreach (var capsule in capsules)
        {
            var middle = capsule.Transform.TransformPoint(capsule.Center);
            var at = new Vector2(middle.X, middle.Z);
            if (Vector2.Distance(at, place.Center) < 20f)
                found.Add(at);
        }
        return found;
    }
}
