/*
 * Drives the truck at solid scenery in a running driving scene and checks from its position, frame
 * by frame, that it stops there, upright and on the ground. Scenery obstacles are found by capsule
 * size: FindClearRun goes through the list from Capsules and lets ClearRun reject approaches that
 * a road or another collider would spoil. The wall test starts from coordinates computed off the
 * map layout instead. Two further tests put the truck inside a building and check that capsules
 * keep off the roads. A DrivingSceneFixture must exist before the helpers run, since they look up
 * live scene objects.
 */
using System.Numerics;
using Hauler.Platform;
using Hauler.Scenes;
using Hauler.Scenes.Map;

namespace Hauler.Tests.Scenes;

/// <summary>Trunks, posts, towers and walls on the real map stop the truck where they stand (lamp posts, signs and fences give way: <see cref="StreetFurnitureTests"/>).</summary>
public class SceneryCollisionTests
{
    /// <summary>
    /// Metres from the truck's start to the obstacle's middle, enough to pass the 28 mph that the
    /// impact test demands.
    /// </summary>
    const float RunUp = 60f;
    /// <summary>
    /// Metres from the truck's position to its nose, so contact with an obstacle of radius r is
    /// expected when the position is r + 3.5 short of its middle.
    /// </summary>
    const float FrontOverhang = 3.5f;

    /// <summary>Each kind by the radius and height of its capsule (which reaches half a metre into the ground).</summary>
    public static TheoryData<string, float, float, float, float> Obstacles => new()
    {
        { "tree", 0.25f, 0.5f, 2.5f, 5.2f },
        { "windmill", 1.6f, 1.6f, 18.5f, 18.5f },
        { "cement silo", 2.8f, 2.8f, 18.5f, 18.5f },
    };

    [Theory]
    [MemberData(nameof(Obstacles))]
    public void DrivingFlatOutIntoScenery_StopsTheTruckUprightAgainstIt(string kind, float minRadius, float maxRadius, float minHeight, float maxHeight)
    {
        using var scene = new DrivingSceneFixture();
        scene.TakeControls();
        Assert.True(FindClearRun(minRadius, maxRadius, minHeight, maxHeight, out var target, out float radius, out var direction), $"no {kind} with a clear run-up");
        var start = target - (direction * RunUp);
        // Yaw is counted from +Z towards +X, hence X before Y in Atan2: direction (1, 0) gives 90
        // degrees.
        scene.Place(start, float.RadiansToDegrees(MathF.Atan2(direction.X, direction.Y)));

        float highest = 0f;
        float fastest = 0f;
        float closest = float.MaxValue;
        var settled = Vector3.Zero;
        // At 60 frames a second this is 12 s of full throttle, 1 s to come to rest, then a last
        // second from frame 780 over which the drift is measured.
        for (int frame = 0; frame < 840; frame++)
        {
            if (frame == 780)
                settled = scene.Truck.Transform.Position;
            scene.Controller.Move(frame < 720 ? 1f : 0f, 0f);
            scene.Host.Step();
            var p = scene.Truck.Transform.Position;
            // Height over the ground under the truck rather than plain Y, so a slope on the run-up
            // does not count as being thrown up.
            highest = MathF.Max(highest, p.Y - MapBuilder.Terrain.DriveHeight(new Vector2(p.X, p.Z)));
            fastest = MathF.Max(fastest, scene.Mph);
            // Distance still to go along the run, which turns negative once the truck is past. The
            // minimum over all frames also catches a truck that went in and was pushed out again.
            closest = MathF.Min(closest, Vector2.Dot(target - new Vector2(p.X, p.Z), direction));
        }

        var at = new Vector2(scene.Truck.Transform.Position.X, scene.Truck.Transform.Position.Z);
        float ahead = Vector2.Dot(target - at, direction);
        Assert.True(fastest > 28f, $"the {kind} was hit at only {fastest:F0} mph");
        // Half a metre of give is allowed. For a tree of radius 0.25 the truck's middle must stay
        // more than 3.25 m away, and below it must end less than 6.75 m away, so stopping early
        // fails too.
        Assert.True(closest > radius + FrontOverhang - 0.5f, $"the truck's middle got to {closest:F2} m short of the {kind} at {target} from {direction}: into it");
        Assert.True(ahead < radius + FrontOverhang + 3f, $"the truck stopped {ahead:F1} m short of the {kind}");
        Assert.True(scene.Truck.Transform.Up.Y > 0.9f, $"the truck is tipped over (up {scene.Truck.Transform.Up})");
        Assert.True(highest < 1f, $"the truck was thrown {highest:F1} m up");
        float drift = Vector3.Distance(settled, scene.Truck.Transform.Position);
        Assert.True(drift < 0.3f, $"the truck moved {drift:F2} m in its last second");
    }

    /// <summary>Walls across the way: where the truck starts, its heading, and how far ahead the wall stands.</summary>
    public static TheoryData<string, Vector2, float, float> Walls()
    {
        var pillar = MapLayout.GasStation.Center + new Vector2(1.6f, -3.1f);
        return new()
        {
            // The gas station's east pillar on its street-side island, along the island from the east.
            { "canopy pillar", pillar + new Vector2(0.25f + FrontOverhang + RunUp, 0f), -90f, 0.25f + FrontOverhang + RunUp },
        };
    }

    [Theory]
    [MemberData(nameof(Walls))]
    public void DrivingAtAWall_StopsTheTruckShortOfIt(string wall, Vector2 start, float yaw, float ahead)
    {
        using var scene = new DrivingSceneFixture();
        scene.TakeControls();
        scene.Place(start, yaw);
        // The same yaw convention as Place: -90 degrees gives (-1, 0), so progress towards the
        // wall comes out positive.
        var heading = new Vector2(MathF.Sin(float.DegreesToRadians(yaw)), MathF.Cos(float.DegreesToRadians(yaw)));
        float farthest = 0f;
        for (int frame = 0; frame < 840; frame++)
        {
            scene.Controller.Move(frame < 720 ? 1f : 0f, 0f);
            scene.Host.Step();
            var p = scene.Truck.Transform.Position;
            farthest = MathF.Max(farthest, Vector2.Dot(new Vector2(p.X, p.Z) - start, heading));
        }
        var at = scene.Truck.Transform.Position;
        float went = Vector2.Dot(new Vector2(at.X, at.Z) - start, heading);
        // With 63.75 m ahead the truck may get at most 60.75 m at any moment, and must end more
        // than 57.25 m on to have reached the wall at all.
        Assert.True(farthest < ahead - FrontOverhang + 0.5f, $"the truck went {farthest:F1} m towards the {wall} {ahead} m ahead: through it");
        Assert.True(went > ahead - FrontOverhang - 3f, $"the truck stopped {went:F1} m on, short of the {wall}");
        Assert.True(scene.Truck.Transform.Up.Y > 0.9f, "the truck is tipped over");
    }

    [Fact]
    public void TheTruckPutInsideAHut_StaysInTheWorld()
    {
        // Its wheels' rays then start inside the hut's walls, which give them no normal.
        using var scene = new DrivingSceneFixture();
        var hut = MapLayout.SandHut;
        scene.Place(hut.BuildingCenter, hut.Yaw);
        scene.Host.Step(60);
        var p = scene.Truck.Transform.Position;
        // A single NaN or infinity from the physics would spread into the position and stay there,
        // so finite coordinates after one second are the whole check.
        Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(p.Z), $"the truck went to {p}");
    }

    [Fact]
    public void NoTrunkPostOrTower_StandsOnARoad()
    {
        using var scene = new DrivingSceneFixture();
        foreach (var capsule in Capsules())
        {
            var p = capsule.Transform.TransformPoint(capsule.Center);
            var foot = new Vector2(p.X, p.Z);
            // The distance means something only when Nearest returns true; a capsule with no road
            // near it passes.
            bool near = MapBuilder.Terrain.Roads.Nearest(foot, out float d, out _);
            Assert.False(near && d < MapLayout.RoadHalfWidth + capsule.Radius, $"a collider of radius {capsule.Radius} stands {d:F1} m from a road's middle at {foot}");
        }
    }

    /// <summary>
    /// Looks at the direct children of SceneryColliders only. One list is handed to GetComponents
    /// for child after child, so this relies on the call adding to the list and not clearing it.
    /// </summary>
    static List<CapsuleCollider> Capsules()
    {
        var root = GameObject.Find("SceneryColliders")!.Transform;
        var capsules = new List<CapsuleCollider>();
        for (int i = 0; i < root.ChildCount; i++)
            root.GetChild(i).GameObject.GetComponents(capsules);
        return capsules;
    }

    /// <summary>An obstacle of the size with open ground in front: rays from the run-up's start meet it first.</summary>
    static bool FindClearRun(float minRadius, float maxRadius, float minHeight, float maxHeight, out Vector2 target, out float radius, out Vector2 direction)
    {
        foreach (var capsule in Capsules())
        {
            // The small tolerances keep float rounding from excluding an exact size, such as the
            // windmill, whose lower and upper limits are equal.
            if (capsule.Radius < minRadius - 1e-4f || capsule.Radius > maxRadius + 1e-4f || capsule.Height < minHeight - 1e-3f || capsule.Height > maxHeight + 1e-3f)
                continue;
            var centre = capsule.Transform.TransformPoint(capsule.Center);
            target = new Vector2(centre.X, centre.Z);
            radius = capsule.Radius;
            // Tries eight approaches 45 degrees apart, starting with +Z; k = 2 gives (1, 0). The
            // first clear one wins, so the choice follows the order of the colliders.
            for (int k = 0; k < 8; k++)
            {
                float angle = k * MathF.PI / 4f;
                direction = new Vector2(MathF.Sin(angle), MathF.Cos(angle));
                if (ClearRun(capsule, target, direction))
                    return true;
            }
        }
        target = direction = Vector2.Zero;
        radius = 0f;
        return false;
    }

    /// <summary>Open, road-free ground (kerbs would turn the truck aside) with nothing but the obstacle in the way.</summary>
    static bool ClearRun(CapsuleCollider capsule, Vector2 target, Vector2 direction)
    {
        var start = target - (direction * RunUp);
        // Samples the ground every 2 m from 3.5 m behind the start, where the truck's tail stands,
        // up to the last stretch before the obstacle.
        for (float d = -FrontOverhang; d <= RunUp; d += 2f)
        {
            if (MapBuilder.Terrain.Roads.Nearest(start + (direction * d), out float fromRoad, out _) && fromRoad < MapLayout.RoadHalfWidth + 3f)
                return false;
        }
        // Perpendicular to the run, to spread the rays 1.4 m to either side and cover the truck's
        // width.
        var side = new Vector2(direction.Y, -direction.X);
        var ray = new Vector3(direction.X, 0f, direction.Y);
        foreach (float offset in new[] { -1.4f, 0f, 1.4f })
        {
            foreach (float height in new[] { 0.8f, 2.5f })
            {
                var from = start + (side * offset) - (direction * FrontOverhang);
                var origin = new Vector3(from.X, MapBuilder.Terrain.DriveHeight(from) + height, from.Y);
                // The ray is 67.5 m long and the obstacle's middle 63.5 m away, so it looks 4 m
                // beyond. Hitting nothing is fine: the outer rays pass beside a thin trunk.
                if (PhysicsQuery.Raycast(origin, ray, out var hit, RunUp + FrontOverhang + 4f) && hit.Collider != capsule)
                    return false;
            }
        }
        return true;
    }
}
