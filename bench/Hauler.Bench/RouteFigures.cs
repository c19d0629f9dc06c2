using System.Diagnostics;
using System.Numerics;
using Hauler.Scenes.Map;
using Hauler.World.Routing;

namespace Hauler.Bench;

/// <summary>
/// One route search on the game's roads, as the route guide runs it when the truck reaches another piece of road:
/// from points all over the map (on the roads and off them) to each of the eleven places; the mean time of a
/// search and what a search allocates.
/// </summary>
public sealed class RouteFigures : IFigureGroup
{
    const int Rounds = 200;

    readonly Lazy<(double Micros, double Bytes)> searches = new(Measure);

    public IEnumerable<Figure> Figures()
    {
        yield return new Figure("route-search", "µs", () => searches.Value.Micros);
        yield return new Figure("route-alloc", "B/search", () => searches.Value.Bytes);
    }

    static (double, double) Measure()
    {
        var graph = MapRoutes.Graph;
        var route = new RoutePath(graph.MaxRoutePoints);
        var from = new List<Vector2>();
        var random = new Random(7);
        for (int i = 0; i < 40; i++)
            from.Add(new Vector2((random.NextSingle() * 1800f) - 900f, (random.NextSingle() * 1800f) - 900f));
        foreach (var road in MapLayout.Roads)
            from.Add(road.Points[road.Points.Length / 3]);

        for (int i = 0; i < 20; i++)
            Round(graph, route, from);
        long before = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < Rounds; i++)
            Round(graph, route, from);
        clock.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        int count = Rounds * from.Count * MapLayout.Places.Length;
        return (clock.Elapsed.TotalMicroseconds / count, (double)bytes / count);
    }

    static void Round(RoadGraph graph, RoutePath route, List<Vector2> from)
    {
        foreach (var start in from)
        {
            foreach (var place in MapLayout.Places)
                graph.Find(start, place.Center, route);
        }
    }
}
