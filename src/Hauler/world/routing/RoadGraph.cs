using System.Numerics;

namespace Hauler.World.Routing;

/// <summary>
/// The roads as a graph for finding the way: a node at each road's ends and wherever another road's end meets
/// it, edges along the roads between them. A route leaves from the nearest point of the nearest road, so it
/// starts anywhere, off the road too, and ends at the road's nearest point to the goal, then goes straight there.
/// Queries allocate nothing: the search works in buffers sized when the graph is made.
/// </summary>
public sealed class RoadGraph
{
    const float CellSize = 32f;

    /// <summary>A query this close to a road is settled from its grid cell alone.</summary>
    const float CellReach = CellSize * 1.5f;

    /// <summary>A road's end this close to another road's centreline joins it there.</summary>
    const float JoinDistance = 10f;

    /// <summary>Pieces in a run that a query far from the roads skips at once when its box is further than the best.</summary>
    const int RunLength = 16;

    /// <summary>Slack on a run's box distance, so that rounding never skips a piece that is nearest.</summary>
    const float RunSlack = 1e-2f;

    readonly Vector2[][] roads;

    /// <summary>Metres from each road's first sample to each of its samples.</summary>
    readonly float[][] along;

    // Pieces between samples, numbered over the whole network.
    readonly int[] pieceRoad;
    readonly int[] pieceFirst;
    readonly int[][] pieceOfRoad;

    readonly int[] nodeRoad;
    readonly int[] nodeSample;

    /// <summary>Each road's nodes in sample order.</summary>
    readonly int[][] roadNodes;

    readonly int[] edgeFirst;
    readonly int[] edgeTo;
    readonly float[] edgeLength;

    readonly Vector2 gridMin;
    readonly int gridWidth;
    readonly int gridHeight;
    readonly int[] cellFirst;
    readonly int[] cellPieces;

    // Runs of consecutive pieces and their boxes, for queries that no cell settles.
    readonly Vector2[] runMin;
    readonly Vector2[] runMax;

    // The search's own arrays: the map's graph is one for the whole process, so one search runs at a time.
    readonly object searching = new();
    readonly float[] distance;
    readonly int[] previous;
    readonly bool[] settled;
    readonly int[] walk;

    public RoadGraph(IReadOnlyList<Vector2[]> centrelines)
    {
        roads = new Vector2[centrelines.Count][];
        along = new float[roads.Length][];
        pieceOfRoad = new int[roads.Length][];
        var pieceRoads = new List<int>();
        var pieceFirsts = new List<int>();
        for (int r = 0; r < roads.Length; r++)
        {
            var points = centrelines[r];
            if (points.Length < 2)
                throw new ArgumentException($"Road {r} has {points.Length} points; a road needs two.", nameof(centrelines));
            roads[r] = points;
            along[r] = new float[points.Length];
            pieceOfRoad[r] = new int[points.Length - 1];
            for (int i = 1; i < points.Length; i++)
                along[r][i] = along[r][i - 1] + Vector2.Distance(points[i - 1], points[i]);
            for (int i = 0; i < points.Length - 1; i++)
            {
                pieceOfRoad[r][i] = pieceRoads.Count;
                pieceRoads.Add(r);
                pieceFirsts.Add(i);
            }
        }
        pieceRoad = pieceRoads.ToArray();
        pieceFirst = pieceFirsts.ToArray();

        BuildNodes(out nodeRoad, out nodeSample, out roadNodes, out edgeFirst, out edgeTo, out edgeLength);
        BuildGrid(out gridMin, out gridWidth, out gridHeight, out cellFirst, out cellPieces);
        BuildRuns(out runMin, out runMax);
        RequireConnected();

        distance = new float[nodeRoad.Length];
        previous = new int[nodeRoad.Length];
        settled = new bool[nodeRoad.Length];
        walk = new int[nodeRoad.Length];
        int samples = 0;
        foreach (var road in roads)
            samples += road.Length;
        // A shortest route passes each sample at most once, plus its start, its goal and their road spots.
        MaxRoutePoints = samples + 4;
    }

    /// <summary>The most points a route can have: a <see cref="RoutePath"/> this big holds any route.</summary>
    public int MaxRoutePoints { get; }

    public int NodeCount => nodeRoad.Length;

    /// <summary>The nearest point of any road's centreline.</summary>
    public RoadSpot Nearest(Vector2 p)
    {
        var best = new RoadSpot(-1, -1, 0f, p, float.MaxValue, -1);
        int cx = (int)MathF.Floor((p.X - gridMin.X) / CellSize);
        int cz = (int)MathF.Floor((p.Y - gridMin.Y) / CellSize);
        if (cx >= 0 && cz >= 0 && cx < gridWidth && cz < gridHeight)
        {
            int cell = (cz * gridWidth) + cx;
            for (int k = cellFirst[cell]; k < cellFirst[cell + 1]; k++)
                Closer(cellPieces[k], p, ref best);
            if (best.Distance <= CellReach)
                return best;
        }
        // Pieces in their own order, as a scan of them all would meet them, so that ties fall the same way.
        for (int run = 0; run < runMin.Length; run++)
        {
            var outside = Vector2.Max(Vector2.Max(runMin[run] - p, p - runMax[run]), Vector2.Zero);
            if (outside.Length() - RunSlack > best.Distance)
                continue;
            int end = Math.Min((run + 1) * RunLength, pieceRoad.Length);
            for (int piece = run * RunLength; piece < end; piece++)
                Closer(piece, p, ref best);
        }
        return best;
    }

    /// <summary>The shortest way along the roads from one point to another; its length in metres.</summary>
    public float Find(Vector2 from, Vector2 to, RoutePath into) => Find(Nearest(from), from, to, into);

    /// <summary>As <see cref="Find(Vector2, Vector2, RoutePath)"/>, from a road spot already found for <paramref name="from"/>.</summary>
    public float Find(RoadSpot start, Vector2 from, Vector2 to, RoutePath into)
    {
        lock (searching)
            return FindLocked(start, from, to, into);
    }

    float FindLocked(RoadSpot start, Vector2 from, Vector2 to, RoutePath into)
    {
        var goal = Nearest(to);
        float startAt = At(start);
        float goalAt = At(goal);
        Search(start, startAt);

        int end = -1;
        float best = float.MaxValue;
        Bracket(goal, out int before, out int after);
        if (distance[before] + (goalAt - along[goal.Road][nodeSample[before]]) < best)
        {
            best = distance[before] + (goalAt - along[goal.Road][nodeSample[before]]);
            end = before;
        }
        if (distance[after] + (along[goal.Road][nodeSample[after]] - goalAt) < best)
        {
            best = distance[after] + (along[goal.Road][nodeSample[after]] - goalAt);
            end = after;
        }

        into.Clear();
        into.Add(from);
        into.Add(start.Point);
        if (start.Road == goal.Road && MathF.Abs(goalAt - startAt) <= best)
        {
            Along(start.Road, start, goal, into);
        }
        else
        {
            int count = 0;
            for (int n = end; n >= 0; n = previous[n])
                walk[count++] = n;
            ToSample(start, nodeSample[walk[count - 1]], into);
            for (int k = count - 1; k > 0; k--)
                Step(walk[k], walk[k - 1], into);
            FromSample(goal.Road, nodeSample[end], goal, into);
        }
        into.Add(goal.Point);
        into.Add(to);
        return into.Length;
    }

    /// <summary>Dijkstra over the few nodes from the two ends of the start's piece of road.</summary>
    void Search(RoadSpot start, float startAt)
    {
        Array.Fill(distance, float.MaxValue);
        Array.Fill(previous, -1);
        Array.Clear(settled);
        Bracket(start, out int before, out int after);
        distance[before] = startAt - along[start.Road][nodeSample[before]];
        distance[after] = along[start.Road][nodeSample[after]] - startAt;
        while (true)
        {
            int next = -1;
            for (int n = 0; n < distance.Length; n++)
            {
                if (!settled[n] && distance[n] < float.MaxValue && (next < 0 || distance[n] < distance[next]))
                    next = n;
            }
            if (next < 0)
                return;
            settled[next] = true;
            for (int e = edgeFirst[next]; e < edgeFirst[next + 1]; e++)
            {
                int to = edgeTo[e];
                float d = distance[next] + edgeLength[e];
                if (!settled[to] && d < distance[to])
                {
                    distance[to] = d;
                    previous[to] = next;
                }
            }
        }
    }

    float At(RoadSpot spot) =>
        float.Lerp(along[spot.Road][spot.Segment], along[spot.Road][spot.Segment + 1], spot.T);

    /// <summary>The nodes of the spot's road at or before its piece, and at or after it.</summary>
    void Bracket(RoadSpot spot, out int before, out int after)
    {
        var nodes = roadNodes[spot.Road];
        before = nodes[0];
        after = nodes[^1];
        foreach (int n in nodes)
        {
            if (nodeSample[n] <= spot.Segment)
                before = n;
            else
            {
                after = n;
                break;
            }
        }
    }

    /// <summary>From a spot along its road to a sample of the same road.</summary>
    void ToSample(RoadSpot spot, int sample, RoutePath into)
    {
        var points = roads[spot.Road];
        if (sample > spot.Segment)
        {
            for (int i = spot.Segment + 1; i <= sample; i++)
                into.Add(points[i]);
        }
        else
        {
            for (int i = spot.Segment; i >= sample; i--)
                into.Add(points[i]);
        }
    }

    /// <summary>From a sample along its road to a spot on the same road (the spot's own point is left to the caller).</summary>
    void FromSample(int road, int sample, RoadSpot spot, RoutePath into)
    {
        var points = roads[road];
        if (sample <= spot.Segment)
        {
            for (int i = sample + 1; i <= spot.Segment; i++)
                into.Add(points[i]);
        }
        else
        {
            for (int i = sample - 1; i > spot.Segment; i--)
                into.Add(points[i]);
        }
    }

    void Along(int road, RoadSpot start, RoadSpot goal, RoutePath into)
    {
        var points = roads[road];
        if (start.Segment < goal.Segment)
        {
            for (int i = start.Segment + 1; i <= goal.Segment; i++)
                into.Add(points[i]);
        }
        else
        {
            for (int i = start.Segment; i > goal.Segment; i--)
                into.Add(points[i]);
        }
    }

    /// <summary>One edge: along a road to its next node, or across a junction to the other road.</summary>
    void Step(int from, int to, RoutePath into)
    {
        var points = roads[nodeRoad[to]];
        if (nodeRoad[from] != nodeRoad[to])
        {
            into.Add(points[nodeSample[to]]);
            return;
        }
        int a = nodeSample[from], b = nodeSample[to];
        int step = b > a ? 1 : -1;
        for (int i = a + step; i != b + step; i += step)
            into.Add(points[i]);
    }

    void Closer(int piece, Vector2 p, ref RoadSpot best)
    {
        int r = pieceRoad[piece], i = pieceFirst[piece];
        var a = roads[r][i];
        var ab = roads[r][i + 1] - a;
        float lengthSquared = ab.LengthSquared();
        float t = lengthSquared > 0f ? Math.Clamp(Vector2.Dot(p - a, ab) / lengthSquared, 0f, 1f) : 0f;
        var q = a + (ab * t);
        float d = Vector2.Distance(p, q);
        if (d < best.Distance)
            best = new RoadSpot(r, i, t, q, d, piece);
    }

    void BuildNodes(out int[] roadOf, out int[] sampleOf, out int[][] byRoad, out int[] first, out int[] to, out float[] length)
    {
        var samples = new SortedSet<int>[roads.Length];
        for (int r = 0; r < roads.Length; r++)
            samples[r] = [0, roads[r].Length - 1];
        var links = new List<(int RoadA, int SampleA, int RoadB, int SampleB)>();
        for (int r = 0; r < roads.Length; r++)
        {
            foreach (int end in new[] { 0, roads[r].Length - 1 })
            {
                for (int other = 0; other < roads.Length; other++)
                {
                    if (other == r)
                        continue;
                    // Joined to both ends of the other road's nearest piece, so the way in from either side is direct.
                    int piece = NearestPiece(other, roads[r][end], out float d);
                    if (d > JoinDistance)
                        continue;
                    foreach (int sample in new[] { piece, piece + 1 })
                    {
                        samples[other].Add(sample);
                        links.Add((r, end, other, sample));
                    }
                }
            }
        }

        var ids = new Dictionary<(int, int), int>();
        var roadList = new List<int>();
        var sampleList = new List<int>();
        byRoad = new int[roads.Length][];
        for (int r = 0; r < roads.Length; r++)
        {
            var nodes = new List<int>();
            foreach (int s in samples[r])
            {
                ids[(r, s)] = roadList.Count;
                nodes.Add(roadList.Count);
                roadList.Add(r);
                sampleList.Add(s);
            }
            byRoad[r] = nodes.ToArray();
        }
        roadOf = roadList.ToArray();
        sampleOf = sampleList.ToArray();

        var edges = new List<(int To, float Length)>[roadOf.Length];
        for (int n = 0; n < edges.Length; n++)
            edges[n] = new List<(int, float)>();
        for (int r = 0; r < roads.Length; r++)
        {
            var nodes = byRoad[r];
            for (int k = 0; k + 1 < nodes.Length; k++)
            {
                float d = along[r][sampleOf[nodes[k + 1]]] - along[r][sampleOf[nodes[k]]];
                edges[nodes[k]].Add((nodes[k + 1], d));
                edges[nodes[k + 1]].Add((nodes[k], d));
            }
        }
        foreach (var (ra, sa, rb, sb) in links)
        {
            int a = ids[(ra, sa)], b = ids[(rb, sb)];
            float d = Vector2.Distance(roads[ra][sa], roads[rb][sb]);
            edges[a].Add((b, d));
            edges[b].Add((a, d));
        }
        first = new int[edges.Length + 1];
        var toList = new List<int>();
        var lengthList = new List<float>();
        for (int n = 0; n < edges.Length; n++)
        {
            first[n] = toList.Count;
            foreach (var (target, d) in edges[n])
            {
                toList.Add(target);
                lengthList.Add(d);
            }
        }
        first[^1] = toList.Count;
        to = toList.ToArray();
        length = lengthList.ToArray();
    }

    /// <summary>Every road must be reachable from every other: a route is then always found.</summary>
    void RequireConnected()
    {
        var reached = new bool[nodeRoad.Length];
        var queue = new Queue<int>();
        reached[0] = true;
        queue.Enqueue(0);
        while (queue.TryDequeue(out int n))
        {
            for (int e = edgeFirst[n]; e < edgeFirst[n + 1]; e++)
            {
                if (!reached[edgeTo[e]])
                {
                    reached[edgeTo[e]] = true;
                    queue.Enqueue(edgeTo[e]);
                }
            }
        }
        int lost = Array.IndexOf(reached, false);
        if (lost >= 0)
            throw new ArgumentException($"Road {nodeRoad[lost]} meets no other road within {JoinDistance} m of its ends.");
    }

    int NearestPiece(int road, Vector2 p, out float d)
    {
        var best = new RoadSpot(-1, -1, 0f, p, float.MaxValue, -1);
        foreach (int piece in pieceOfRoad[road])
            Closer(piece, p, ref best);
        d = best.Distance;
        return best.Segment;
    }

    void BuildRuns(out Vector2[] min, out Vector2[] max)
    {
        int count = (pieceRoad.Length + RunLength - 1) / RunLength;
        min = new Vector2[count];
        max = new Vector2[count];
        for (int run = 0; run < count; run++)
        {
            min[run] = new Vector2(float.MaxValue);
            max[run] = new Vector2(float.MinValue);
            int end = Math.Min((run + 1) * RunLength, pieceRoad.Length);
            for (int piece = run * RunLength; piece < end; piece++)
            {
                var points = roads[pieceRoad[piece]];
                int i = pieceFirst[piece];
                min[run] = Vector2.Min(min[run], Vector2.Min(points[i], points[i + 1]));
                max[run] = Vector2.Max(max[run], Vector2.Max(points[i], points[i + 1]));
            }
        }
    }

    void BuildGrid(out Vector2 min, out int width, out int height, out int[] first, out int[] pieces)
    {
        min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var road in roads)
        {
            foreach (var p in road)
            {
                min = Vector2.Min(min, p);
                max = Vector2.Max(max, p);
            }
        }
        min -= new Vector2(CellReach);
        max += new Vector2(CellReach);
        width = (int)MathF.Ceiling((max.X - min.X) / CellSize);
        height = (int)MathF.Ceiling((max.Y - min.Y) / CellSize);
        var cells = new List<int>[width * height];
        for (int c = 0; c < cells.Length; c++)
            cells[c] = new List<int>();
        for (int piece = 0; piece < pieceRoad.Length; piece++)
        {
            var a = roads[pieceRoad[piece]][pieceFirst[piece]];
            var b = roads[pieceRoad[piece]][pieceFirst[piece] + 1];
            var lo = Vector2.Min(a, b) - new Vector2(CellReach) - min;
            var hi = Vector2.Max(a, b) + new Vector2(CellReach) - min;
            int x0 = Math.Max(0, (int)MathF.Floor(lo.X / CellSize)), x1 = Math.Min(width - 1, (int)MathF.Floor(hi.X / CellSize));
            int z0 = Math.Max(0, (int)MathF.Floor(lo.Y / CellSize)), z1 = Math.Min(height - 1, (int)MathF.Floor(hi.Y / CellSize));
            for (int z = z0; z <= z1; z++)
            {
                for (int x = x0; x <= x1; x++)
                    cells[(z * width) + x].Add(piece);
            }
        }
        first = new int[cells.Length + 1];
        var all = new List<int>();
        for (int c = 0; c < cells.Length; c++)
        {
            first[c] = all.Count;
            all.AddRange(cells[c]);
        }
        first[^1] = all.Count;
        pieces = all.ToArray();
    }
}
