using System.Numerics;
using Hauler.World.Routing;

namespace Hauler.Scenes.Map;

/// <summary>The map's roads as a graph for route guidance, made once per run.</summary>
public static class MapRoutes
{
    static readonly Lazy<RoadGraph> SharedGraph = new(() =>
    {
        var lines = new Vector2[MapLayout.Roads.Length][];
        for (int i = 0; i < lines.Length; i++)
            lines[i] = MapLayout.Roads[i].Points;
        return new RoadGraph(lines);
    }, LazyThreadSafetyMode.ExecutionAndPublication);

    public static RoadGraph Graph => SharedGraph.Value;
}
