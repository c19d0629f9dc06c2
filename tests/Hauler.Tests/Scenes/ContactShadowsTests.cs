/*
 * Builds the whole driving scene at a chosen quality and checks the shadow patches against the
 * terrain and the colliders standing on it. The quality is set through the fixture's prepare step,
 * before the scene loads, because the map is built during loading. MapPatches collects the
 * scenery's patches, Footprint and Covers compare them with the colliders, and the truck's own
 * patch is found by name and checked after each move.
 */
using System.Numerics;
using Hauler.Platform;
using Hauler.Scenes;
using Hauler.Scenes.Map;

namespace Hauler.Tests.Scenes;

/// <summary>Low quality's soft patches under the scenery and the truck, in the real driving scene.</summary>
public class ContactShadowsTests
{
    /// <summary>The driving scene built at the quality.</summary>
    static DrivingSceneFixture Scene(Quality quality) => new(prepare: _ => RenderSettings.Quality = quality);

    static List<MeshRenderer> MapPatches()
    {
        var found = new List<MeshRenderer>();
        // When the parent object is absent the list stays empty, which is what the high quality
        // case counts on.
        GameObject.Find("ContactShadows")?.GetComponentsInChildren(found);
        return found;
    }

    [Theory]
    [InlineData(Quality.Low, true)]
    [InlineData(Quality.High, false)]
    public void OnlyLowQuality_LaysPatches_HighHasTheSunsShadows(Quality quality, bool laid)
    {
        using var scene = Scene(quality);
        Assert.Equal(laid, MapPatches().Count > 0);
        Assert.Equal(laid, GameObject.Find("TruckShadow") != null);
    }

    [Fact]
    public void ThePatches_LieOnTheGround_RoundEveryBuildingAndTree()
    {
        using var scene = Scene(Quality.Low);
        var patches = MapPatches();
        var terrain = MapBuilder.Terrain;
        foreach (var patch in patches)
        {
            Assert.True(patch.IsStatic, "map patches should merge with the static scenery");
            // Only the position is added to the vertices, so this holds for patches that are
            // neither turned nor scaled.
            var origin = patch.Transform.Position;
            foreach (var v in patch.GetComponent<MeshFilter>()!.SharedMesh!.Vertices)
            {
                var p = origin + v;
                // Between 2 and 10 cm above the driving surface, at each vertex, so a patch must
                // follow slopes and not just touch at its middle.
                Assert.InRange(p.Y - terrain.DriveHeight(new Vector2(p.X, p.Z)), 0.02f, 0.1f);
            }
        }
        // Every building and every trunk, post and tower stands inside a patch that reaches past it.
        var shapes = new List<Collider>();
        GameObject.Find("Map")!.GetComponentsInChildren(shapes);
        int covered = 0;
        foreach (var shape in shapes)
        {
            // Picks boxes named Solid that are taller than 3 m, and every capsule, whose footprint
            // is a square as wide as its diameter. Anything else gives null and is skipped.
            var footprint = shape switch
            {
                BoxCollider box when box.GameObject.Name == "Solid" && box.Size.Y > 3f => Footprint(box.Transform, box.Center, box.Size),
                CapsuleCollider capsule => Footprint(capsule.Transform, capsule.Center, new Vector3(2f * capsule.Radius, 0f, 2f * capsule.Radius)),
                _ => (Bounds?)null,
            };
            if (footprint is not { } around)
                continue;
            covered++;
            // One single patch has to cover the whole footprint; two that cover it between them do
            // not count.
            Assert.True(patches.Exists(p => Covers(p.Bounds, around)), $"nothing lies under the {shape.GetType().Name} at {around.center}");
        }
        // Guards the loop above, which would pass without checking anything if the names or
        // collider types changed.
        Assert.True(covered > 100, $"only {covered} buildings and uprights found");
    }

    /// <summary>The ground a shape stands on, as a level box round its turned base.</summary>
    static Bounds Footprint(Transform t, Vector3 centre, Vector3 size)
    {
        var middle = t.TransformPoint(centre);
        // Adds up how far each turned half side reaches along x and z. A base 4 wide and 2 deep,
        // turned by 90°, has halves of 1 in x and 2 in z, so its level box is 2 by 4.
        var half = Vector3.Abs(t.Right * (size.X * 0.5f)) + Vector3.Abs(t.Forward * (size.Z * 0.5f));
        return new Bounds(new Vector3(middle.X, 0f, middle.Z), new Vector3(2f * half.X, 0f, 2f * half.Z));
    }

    /// <summary>
    /// Compares x and z only, as footprints are flat at height 0; touching edges count as covered.
    /// </summary>
    static bool Covers(Bounds patch, Bounds footprint) =>
        patch.Min.X <= footprint.Min.X && patch.Min.Z <= footprint.Min.Z && patch.Max.X >= footprint.Max.X && patch.Max.Z >= footprint.Max.Z;

    [Fact]
    public void TheTrucksPatch_FollowsItOverTheGround()
    {
        using var scene = Scene(Quality.Low);
        // Switches the input hub off, so it cannot drive the truck away from where it is placed.
        scene.TakeControls();
        var patch = GameObject.Find("TruckShadow")!.Transform;
        foreach (var (spot, yaw) in new[] { (MapLayout.TruckStart, MapLayout.TruckStartYaw), (new Vector2(300f, 140f), 35f), (new Vector2(-520f, 610f), 200f) })
        {
            scene.Place(spot, yaw);
            var truck = scene.Truck.Transform.Position;
            Assert.True(Vector2.Distance(new Vector2(patch.Position.X, patch.Position.Z), new Vector2(truck.X, truck.Z)) < 0.2f, $"at {spot} the patch lies at {patch.Position}, the truck at {truck}");
            // Measured from the ground at the requested spot, so the range also allows for a slope
            // and the small distance the patch may lie off it.
            Assert.InRange(patch.Position.Y - MapBuilder.Terrain.DriveHeight(spot), -0.1f, 0.15f);
            // A dot product of 0.98 allows a turn of about 11° between the two headings.
            Assert.True(Vector3.Dot(patch.Forward, scene.Truck.Transform.Forward) > 0.98f, $"at {spot} the patch is not turned with the truck");
        }
    }
}
