/*
 * Runs the whole driving scene and checks how RouteGuide finds, measures and clears its route, and
 * how the minimap's picture and toggle behave. Route lengths are compared with distances worked
 * out from MapLayout, and the Searches counter shows when the guide looked for a path again
 * instead of reusing the one it had. Most tests step a DrivingSceneFixture; the map picture test
 * builds its own host so that it can count frames from the load.
 */
using System.Numerics;
using Hauler.Cameras;
using Hauler.Platform;
using Hauler.Platform.Headless;
using Hauler.Scenes;
using Hauler.Scenes.Map;
using Hauler.Shared;
using Hauler.State;
using Hauler.Tests.Scenes;

namespace Hauler.Tests.Cameras;

/// <summary>The route guide and the minimap in the real driving scene.</summary>
[Collection("Engine")]
public class RouteGuideTests
{
    /// <summary>
    /// Drops the height: the result's Y is the world's Z, the same convention the map layout's
    /// points are compared in.
    /// </summary>
    static Vector2 Ground(GameObject o) => new(o.Transform.Position.X, o.Transform.Position.Z);

    /// <summary>From the main street to the back shop: along the street, then straight into its yard.</summary>
    static float ToBackShop(Vector2 truck) =>
        MathF.Abs(truck.Y) + MathF.Abs(MapLayout.BackShop.Center.X - truck.X) + MapLayout.BackShop.Center.Y;

    [Fact]
    public void WithNoBack_TheRouteLeadsToTheBackShop_AndFollowsTheTargetWhenItChanges()
    {
        using var scene = new DrivingSceneFixture();
        var guide = RouteGuide.Instance!;
        Assert.True(guide.HasRoute);
        Assert.Equal(GameObject.FindWithTag(Tags.BackShopTrigger)!.Transform, guide.target);
        Assert.True(MathF.Abs(guide.Length - ToBackShop(Ground(scene.Truck))) < 3f, $"{guide.Length:F1} m to the back shop");

        // A standing truck with an unchanged target must not cause another search, so the counter
        // has to hold still for a whole second.
        int searches = guide.Searches;
        scene.Seconds(1f);
        Assert.Equal(searches, guide.Searches);

        // A new target is noticed on the next step and costs exactly one search.
        guide.target = GameObject.FindWithTag(Tags.WoodHutTrigger)!.Transform;
        scene.Host.Step();
        Assert.Equal(searches + 1, guide.Searches);
        // Along the main street to where the north-west road begins, then the full length of that
        // road.
        float toHut = MathF.Abs(MapLayout.NorthWestRoad.Start.X - Ground(scene.Truck).X) + MapLayout.NorthWestRoad.Length;
        Assert.True(MathF.Abs(guide.Length - toHut) < 4f, $"{guide.Length:F1} m to the wood hut, {toHut:F1} m by road");
        Assert.Equal(MapLayout.WoodHut.Center, guide.Route[^1]);
        Assert.All(guide.routeLines, line => Assert.Equal(MapLayout.WoodHut.Center, line.Points[^1]));

        // Clearing the target must empty everything the route fed: its length, the mark and the
        // points of each line.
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
        float driven = truck.X - MapLayout.TruckStart.X;
        Assert.True(driven > 40f, $"the truck drove {driven:F0} m");
        Assert.True(MathF.Abs(guide.Length - ToBackShop(truck)) < 3f, $"{guide.Length:F1} m left, {ToBackShop(truck):F1} m by road");
        int more = guide.Searches - searches;
        // Allows one search per stretch of Spacing driven, plus four spare. The cast rounds down,
        // so 5.5 spacings allow 9 searches; one search per frame would go far past the limit.
        Assert.InRange(more, 1, (int)(driven / RoadPath.Spacing) + 4);
    }

    [Fact]
    public void TheMapPicture_IsDrawnInOneFrameOfTheSettledScene_AndItsFlatMapPutAway()
    {
        using var host = new HeadlessHost(GameScenes.CreateRegistry(), 1f / 60f);
        host.Load(SceneIds.Driving);
        int drawn = 0;
        for (int frame = 0; frame < 8; frame++)
        {
            host.Step();
            // Looked up again in each frame, because a first entry can reload the scene and
            // replace its objects. The total must be one across the reload too.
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
        // The press and the release each get a step, so the game sees one complete tap.
        scene.Host.Step();
        scene.Host.Input.KeyUp(Key.N);
        scene.Host.Step();
        Assert.False(GameObject.Find("Minimap")!.ActiveSelf);
        Assert.Equal(1, Prefs.GetInt(PrefKeys.MinimapHidden));

        // Loads again in the same host, so the hidden state can only come back through the stored
        // preference.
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
