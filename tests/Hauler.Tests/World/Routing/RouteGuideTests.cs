/*
 * Runs the driving scene headless and compares the route guide's target, length, route and drawn
 * lines with distances worked out by hand from MapLayout. The helpers flatten a truck position to
 * the ground plane and add up the legs along the streets, and the tests then step the host and
 * read the guide again. The minimap tests watch cameras, objects and saved preferences instead.
 * State changes only show after a step, so each check follows one.
 */
using System.Numerics;
using Hauler.Cameras;
using Hauler.Outfit;
using Hauler.Platform;
using Hauler.Platform.Headless;
using Hauler.Scenes;
using Hauler.Scenes.Map;
using Hauler.Shared;
using Hauler.State;
using Hauler.Tests.Scenes;
using Hauler.World;
using Hauler.World.Routing;

namespace Hauler.Tests.World.Routing;

/// <summary>The route guide and the minimap in the real driving scene.</summary>
public class RouteGuideTests
{
    /// <summary>
    /// World X and Z become X and Y here, so in these tests a Vector2's Y is a distance across the
    /// map, not a height.
    /// </summary>
    static Vector2 Ground(GameObject o) => new(o.Transform.Position.X, o.Transform.Position.Z);

    /// <summary>From the main street to the back shop: along the street, then straight into its yard.</summary>
    static float ToBackShop(Vector2 truck) =>
        MathF.Abs(truck.Y) + MathF.Abs(MapLayout.BackShop.Center.X - truck.X) + MathF.Abs(MapLayout.BackShop.Center.Y);

    /// <summary>Along the main street to where a place's road leaves it, then that road to its end.</summary>
    static float ToRoadEnd(Vector2 truck, RoadPath road) => MathF.Abs(truck.Y) + MathF.Abs(road.Start.X - truck.X) + road.Length;

    /// <summary>The first mission (wood logs from the wood hut to the furniture factory) from a fresh store, step by step.</summary>
    [Fact]
    public void TheRouteFollowsTheMission_NoBackToTheBackShop_BackFittedToTheHut_LoadedToTheFactory()
    {
        using var scene = new DrivingSceneFixture();
        var guide = RouteGuide.Instance!;
        var distance = GameObject.Find("DistanceText")!.GetComponent<Text>()!;
        (string Zone, MapPlace Place, Func<Vector2, float> RoadDistance, Action Next)[] steps =
        [
            ("BackShopZone", MapLayout.BackShop, ToBackShop, () => VehicleBack.Instance!.fixedBack.SetActive(true)),
            ("WoodHutZone", MapLayout.WoodHut, t => ToRoadEnd(t, MapLayout.NorthWestRoad), () => VehicleBack.Instance!.Load(CargoKinds.Wood).SetActive(true)),
            ("FurnitureFactoryZone", MapLayout.FurnitureFactory, t => ToRoadEnd(t, MapLayout.SouthEastRoad), () => { }),
        ];
        // Each step's action changes the truck's back or load, which is what moves the target on
        // to the next row, so the rows must stay in this order.
        foreach (var (zone, place, roadDistance, next) in steps)
        {
            Assert.Equal(GameObject.Find(zone)!.Transform, guide.target);
            Assert.True(guide.HasRoute);
            float expected = roadDistance(Ground(scene.Truck));
            Assert.True(MathF.Abs(guide.Length - expected) < 4f, $"{guide.Length:F1} m to {place.Name}, {expected:F1} m by road");
            // The end point is compared exactly, while the length above may be 4 m off the sum of
            // the straight legs.
            Assert.Equal(place.Center, guide.Route[^1]);
            Assert.All(guide.routeLines, line => Assert.Equal(place.Center, line.Points[^1]));
            // The label rounds to tens: 123.4 m gives 12.34, then 12, then 120 M.
            Assert.Equal($"{MathF.Round(guide.Length / 10f) * 10f} M ALONG THE ROAD", distance.Value);
            next();
            scene.Host.Step();
        }

        // The truck stands still for this second, so an unchanged count shows that frames alone
        // start no search.
        int searches = guide.Searches;
        scene.Seconds(1f);
        Assert.Equal(searches, guide.Searches);

        // The mission guide goes off first, so that it cannot set a target again before the step
        // below.
        GameObject.FindObjectOfType<MissionGuide>()!.Enabled = false;
        guide.target = null;
        scene.Host.Step();
        Assert.False(guide.HasRoute);
        Assert.Equal(0f, guide.Length);
        Assert.False(GameObject.Find("TargetMark")!.ActiveSelf);
        Assert.All(guide.routeLines, line => Assert.Equal(0, line.Count));
    }

    [Fact]
    public void DrivingTowardsTheTarget_ShortensTheRoute_AndSearchesOnlyOnReachingAnotherPiece()
    {
        using var scene = new DrivingSceneFixture();
        var guide = RouteGuide.Instance!;
        int searches = guide.Searches;
        const int frames = 480;
        scene.Host.Input.KeyDown(Key.Up);
        scene.Host.Step(frames);
        scene.Host.Input.KeyUp(Key.Up);

        var truck = Ground(scene.Truck);
        // The truck starts along the street towards larger X, so the difference in X alone is the
        // distance driven.
        float driven = truck.X - MapLayout.TruckStart.X;
        Assert.True(driven > 40f, $"the truck drove {driven:F0} m");
        Assert.True(MathF.Abs(guide.Length - ToBackShop(truck)) < 3f, $"{guide.Length:F1} m left, {ToBackShop(truck):F1} m by road");
        int more = guide.Searches - searches;
        // At most one search per spacing covered, plus four to spare: 60 m at a spacing of 10 m
        // would allow 10, far below the 480 frames.
        Assert.InRange(more, 1, (int)(driven / RoadPath.Spacing) + 4);
    }

    [Fact]
    public void TheMapPicture_IsDrawnInOneFrameOfTheSettledScene_AndItsFlatMapPutAway()
    {
        // The host is built directly and stepped by hand, so the count covers the first eight
        // frames after the load.
        using var host = new HeadlessHost(GameScenes.CreateRegistry(), 1f / 60f);
        host.Load(SceneIds.Driving);
        int drawn = 0;
        for (int frame = 0; frame < 8; frame++)
        {
            host.Step();
            if (GameObject.Find("MapPictureCamera")!.GetComponent<Camera>()!.Enabled)
                drawn++;
        }
        Assert.Equal(1, drawn);
        Assert.Equal(SmoothFollow.LoadedSettled, Prefs.GetInt(PrefKeys.Loaded));
        Assert.False(GameObject.Find("MapPicture")!.ActiveSelf);
        Assert.False(GameObject.Find("MinimapCamera")!.GetComponent<Camera>()!.Enabled);
    }

    [Fact]
    public void TheToggleKey_HidesAndShowsTheMinimap_AndTheNextDriveRemembers()
    {
        using var scene = new DrivingSceneFixture();
        Assert.True(GameObject.Find("Minimap")!.ActiveSelf);

        scene.Host.Input.KeyDown(Key.N);
        scene.Host.Step();
        // Releasing the key and running a frame ends this press, so the KeyDown after the reload
        // counts as a new one.
        scene.Host.Input.KeyUp(Key.N);
        scene.Host.Step();
        Assert.False(GameObject.Find("Minimap")!.ActiveSelf);
        Assert.Equal(1, Prefs.GetInt(PrefKeys.MinimapHidden));

        // Loading again builds a new minimap object, which has to be looked up afresh; only the
        // stored preference carries the hidden state over.
        scene.Host.Load(SceneIds.Driving);
        scene.Host.Step(3);
        var minimap = GameObject.Find("Minimap")!;
        Assert.False(minimap.ActiveSelf);
        scene.Host.Input.KeyDown(Key.N);
        scene.Host.Step();
        Assert.True(minimap.ActiveSelf);
        Assert.Equal(0, Prefs.GetInt(PrefKeys.MinimapHidden));
    }
}
