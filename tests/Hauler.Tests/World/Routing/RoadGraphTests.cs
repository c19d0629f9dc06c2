using System.Numerics;
using Hauler.Scenes.Map;
using Hauler.World.Routing;

namespace Hauler.Tests.World.Routing;

/// <summary>Routes on the game's own roads: from the truck's start to every place, from a field, and on a small fixture.</summary>
public class RoadGraphTests
{
    static readonly RoadGraph Graph = MapRoutes.Graph;

    public static TheoryData<string> PlaceNames()
    {
        var names = new TheoryData<string>();
        foreach (var place in MapLayout.Places)
            names.Add(place.Name);
        return names;
    }

    /// <summary>
    /// Along the main street to where the place's road leaves it, then that whole road to its end (or straight off
    /// the street into a shop's yard); the truck starts 2.5 m off the street's middle.
    /// </summary>
    static float RoadDistanceFromStart(MapPlace place)
    {
        var start = MapLayout.TruckStart;
        float across = MathF.Abs(start.Y);
        if (place.Kind == PlaceKind.Shop)
            return across + MathF.Abs(place.Center.X - start.X) + MathF.Abs(place.Center.Y);
        var road = Array.Find(MapLayout.Roads, r => Vector2.Distance(r.End, place.Center) < 0.01f)!;
        return across + MathF.Abs(road.Start.X - start.X) + road.Length;
    }

    static float ToNearestRoad(Vector2 p)
    {
        float best = float.MaxValue;
        foreach (var road in MapLayout.Roads)
        {
            for (int i = 0; i + 1 < road.Points.Length; i++)
            {
                var a = road.Points[i];
                var ab = road.Points[i + 1] - a;
                float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
                best = MathF.Min(best, Vector2.Distance(p, a + (ab * t)));
            }
        }
        return best;
    }

    [Theory]
    [MemberData(nameof(PlaceNames))]
    public void FromTheStart_TheRouteToEachPlaceKeepsToTheRoads_AndIsAsLongAsTheRoadDistance(string name)
    {
        var place = Array.Find(MapLayout.Places, p => p.Name == name)!;
        var route = new RoutePath(Graph.MaxRoutePoints);
        float length = Graph.Find(MapLayout.TruckStart, place.Center, route);

        Assert.Equal(route.Length, length);
        float expected = RoadDistanceFromStart(place);
        Assert.True(MathF.Abs(length - expected) < 3f, $"{name}: route {length:F1} m, road distance {expected:F1} m");
        Assert.Equal(MapLayout.TruckStart, route[0]);
        Assert.Equal(place.Center, route[^1]);
        // Between joining the road and leaving it for the place, every point is on a road.
        for (int i = 1; i < route.Count - 1; i++)
            Assert.True(ToNearestRoad(route[i]) < 1f, $"{name}: point {i} {route[i]} is {ToNearestRoad(route[i]):F1} m off the roads");
        for (int i = 2; i < route.Count - 1; i++)
            Assert.True(Vector2.Distance(route[i - 1], route[i]) <= RoadPath.Spacing + 2f, $"{name}: a jump of {Vector2.Distance(route[i - 1], route[i]):F1} m before point {i}");
    }

    /// <summary>On the roads, beside them and far out in the fields (where no grid cell settles it), every 40 m of the map and past its edge.</summary>
    [Fact]
    public void AnywhereOnTheMap_TheNearestSpotIsTheNearestPointOfEveryRoad()
    {
        for (float x = -MapLayout.HalfSize - 200f; x <= MapLayout.HalfSize + 200f; x += 40f)
        {
            for (float z = -MapLayout.HalfSize - 200f; z <= MapLayout.HalfSize + 200f; z += 40f)
            {
                var p = new Vector2(x, z);
                var spot = Graph.Nearest(p);
                Assert.Equal(ToNearestRoad(p), spot.Distance, 3);
                Assert.Equal(spot.Distance, Vector2.Distance(p, spot.Point), 3);
            }
        }
    }

    [Fact]
    public void FromAField_TheRouteJoinsTheNearestRoadFirst()
    {
        var field = new Vector2(-150f, 120f);
        var route = new RoutePath(Graph.MaxRoutePoints);
        float length = Graph.Find(field, MapLayout.BackShop.Center, route);

        Assert.True(Vector2.Distance(route[1], new Vector2(-150f, 0f)) < 0.5f, $"joined the road at {route[1]}");
        float expected = 120f + (MapLayout.BackShop.Center.X + 150f) + MathF.Abs(MapLayout.BackShop.Center.Y);
        Assert.True(MathF.Abs(length - expected) < 3f, $"route {length:F1} m, expected {expected:F1} m");
    }

    /// <summary>
    /// A straight road, a long bent one that leaves from its start and comes back past its end, and a spur: a
    /// goal on the same road is reached along it or round by the other, whichever is shorter, and a start just
    /// past a junction turns back to it. Lengths count the metre to and from the road at each end.
    /// </summary>
    [Theory]
    [InlineData(10f, 1f, 90f, 1f, 1f + 80f + 1f)]
    [InlineData(50f, -1f, 195f, 1f, 1f + 50f + 95f + 1f)]
    [InlineData(101f, -5f, 50f, 1f, 1f + 5f + 50f + 1f)]
    [InlineData(2f, 8f, 105f, 1f, 0.632f + 8.22f + 100f + 5f + 1f)]
    public void OnASmallNetwork_TheShorterWayIsTaken(float fromX, float fromZ, float toX, float toZ, float expected)
    {
        var graph = new RoadGraph(
        [
            Line(new(0, 0), new(100, 0)),
            Line(new(100, 0), new(100, -100)),
            Line(new(0, 0), new(50, 150), new(200, 0), new(100, 0)),
        ]);
        var route = new RoutePath(graph.MaxRoutePoints);
        float length = graph.Find(new Vector2(fromX, fromZ), new Vector2(toX, toZ), route);
        Assert.True(MathF.Abs(length - expected) < 0.5f, $"route {length:F1} m, expected {expected:F1} m");
    }

    [Fact]
    public void RoadsThatNeverMeet_AreRefusedWhenTheGraphIsMade()
    {
        var error = Assert.Throws<ArgumentException>(() => new RoadGraph([Line(new(0, 0), new(100, 0)), Line(new(0, 50), new(100, 50))]));
        Assert.Contains("meets no other road", error.Message);
    }

    /// <summary>Straight pieces between the corners, sampled every metre as the game's roads are every few.</summary>
    static Vector2[] Line(params Vector2[] corners)
    {
        var points = new List<Vector2> { corners[0] };
        for (int c = 1; c < corners.Length; c++)
        {
            int steps = (int)MathF.Ceiling(Vector2.Distance(corners[c - 1], corners[c]));
            for (int s = 1; s <= steps; s++)
                points.Add(Vector2.Lerp(corners[c - 1], corners[c], s / (float)steps));
        }
        return points.ToArray();
    }
}
