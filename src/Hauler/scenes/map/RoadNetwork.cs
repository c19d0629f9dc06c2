using System.Numerics;

namespace Hauler.Scenes.Map;

/// <summary>The roads' centrelines in a coarse grid of cells, for "how far is the nearest road, and how high is it".</summary>
public sealed class RoadNetwork
{
    const float CellSize = 32f;

    readonly RoadPath[] roads;
    readonly Dictionary<(int, int), List<(int Road, int Sample)>> cells = new();
    readonly float reach;

    /// <param name="reach">Queries further than this from every road report no road.</param>
    public RoadNetwork(RoadPath[] roads, float reach)
    {
        this.roads = roads;
        this.reach = reach;
        for (int r = 0; r < roads.Length; r++)
        {
            var points = roads[r].Points;
            for (int i = 0; i < points.Length - 1; i++)
                AddSegment(r, i, points[i], points[i + 1]);
        }
    }

    public IReadOnlyList<RoadPath> Roads => roads;

    /// <summary>Distance to the nearest centreline within reach, and the road's height there; false when none is in reach.</summary>
    public bool Nearest(Vector2 p, out float distance, out float height)
    {
        distance = float.MaxValue;
        height = 0f;
        if (!cells.TryGetValue(Cell(p), out var list))
            return false;
        foreach (var (r, i) in list)
        {
            var road = roads[r];
            var a = road.Points[i];
            var b = road.Points[i + 1];
            var ab = b - a;
            float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
            float d = Vector2.Distance(p, a + (ab * t));
            if (d < distance)
            {
                distance = d;
                height = road.Heights[i] + ((road.Heights[i + 1] - road.Heights[i]) * t);
            }
        }
        return distance <= reach;
    }

    void AddSegment(int road, int sample, Vector2 a, Vector2 b)
    {
        var min = Vector2.Min(a, b) - new Vector2(reach);
        var max = Vector2.Max(a, b) + new Vector2(reach);
        var (x0, z0) = Cell(min);
        var (x1, z1) = Cell(max);
        for (int x = x0; x <= x1; x++)
        {
            for (int z = z0; z <= z1; z++)
            {
                if (!cells.TryGetValue((x, z), out var list))
                    cells[(x, z)] = list = new List<(int, int)>();
                list.Add((road, sample));
            }
        }
    }

    static (int, int) Cell(Vector2 p) => ((int)MathF.Floor(p.X / CellSize), (int)MathF.Floor(p.Y / CellSize));
}
