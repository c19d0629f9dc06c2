using System.Numerics;

namespace Hauler.Scenes.Map;

/// <summary>
/// The ground as a height grid: gentle hills, level pads under the town and the places, roads that run flat
/// across and follow the hills along, and mountains round the edge. Ground near a road is kept a little below
/// the road surface so that the road is never buried between grid points.
/// </summary>
public sealed class MapTerrain
{
    public const float CellSize = 16f;
    public const int Cells = (int)(2 * MapLayout.HalfSize / CellSize);

    /// <summary>How far the ground sits below the road surface next to it.</summary>
    public const float RoadSink = 0.3f;

    /// <summary>Where the ground starts climbing to the cliffs, measured out from the middle like the wall:
    /// nothing is placed and no road runs beyond it.</summary>
    public const float FoothillsFoot = MapLayout.EdgeWall - 100f;

    const float PadBlend = 40f;
    const float RoadBlend = 32f;

    readonly (Vector2 Center, float Radius, float Height)[] pads;

    public MapTerrain()
    {
        var padList = new List<(Vector2, float, float)> { Pad(MapLayout.TownCenter, MapLayout.TownRadius) };
        foreach (var place in MapLayout.Places)
        {
            // Shops stand on the town's own level ground.
            if (place.Kind != PlaceKind.Shop)
                padList.Add(Pad(place.Center, MapLayout.PadRadius(place.Kind)));
        }
        pads = padList.ToArray();
        foreach (var road in MapLayout.Roads)
        {
            for (int i = 0; i < road.Points.Length; i++)
                road.Heights[i] = PaddedHeight(road.Points[i]);
        }
        Roads = new RoadNetwork(MapLayout.Roads, MapLayout.RoadHalfWidth + RoadBlend);
        Heights = new float[(Cells + 1) * (Cells + 1)];
        for (int j = 0; j <= Cells; j++)
        {
            for (int i = 0; i <= Cells; i++)
                Heights[Index(i, j)] = GridHeight(Corner(i, j));
        }
    }

    public RoadNetwork Roads { get; }

    /// <summary>Heights of the grid corners, row by row (z), west to east (x) in each row.</summary>
    public float[] Heights { get; }

    public static int Index(int i, int j) => (j * (Cells + 1)) + i;

    public static Vector2 Corner(int i, int j) => new((i * CellSize) - MapLayout.HalfSize, (j * CellSize) - MapLayout.HalfSize);

    /// <summary>Height of the ground surface as drawn and collided: the grid's triangles (each cell split from its
    /// south-west to its north-east corner).</summary>
    public float SurfaceHeight(Vector2 p)
    {
        float fx = (p.X + MapLayout.HalfSize) / CellSize;
        float fz = (p.Y + MapLayout.HalfSize) / CellSize;
        int i = Math.Clamp((int)MathF.Floor(fx), 0, Cells - 1);
        int j = Math.Clamp((int)MathF.Floor(fz), 0, Cells - 1);
        float u = Math.Clamp(fx - i, 0f, 1f);
        float v = Math.Clamp(fz - j, 0f, 1f);
        float h00 = Heights[Index(i, j)];
        float h10 = Heights[Index(i + 1, j)];
        float h01 = Heights[Index(i, j + 1)];
        float h11 = Heights[Index(i + 1, j + 1)];
        return u >= v
            ? h00 + (u * (h10 - h00)) + (v * (h11 - h10))
            : h00 + (v * (h01 - h00)) + (u * (h11 - h01));
    }

    /// <summary>Height of the road surface at the nearest road, or of the ground where no road is near.</summary>
    public float DriveHeight(Vector2 p) =>
        Roads.Nearest(p, out float d, out float roadHeight) && d <= MapLayout.RoadHalfWidth ? roadHeight : SurfaceHeight(p);

    float GridHeight(Vector2 p)
    {
        float h = PaddedHeight(p);
        if (!Roads.Nearest(p, out float d, out float roadHeight))
            return h;
        float w = 1f - SmoothStep(MapLayout.RoadHalfWidth + 3f, MapLayout.RoadHalfWidth + RoadBlend, d);
        h += (roadHeight - h) * w;
        // Any grid point whose cell can reach under the road stays below it.
        if (d < MapLayout.RoadHalfWidth + (CellSize * 1.5f))
            h = MathF.Min(h, roadHeight - RoadSink);
        return h;
    }

    /// <summary>A level disc at the mean height of the hills around it, so that its edges stay gentle.</summary>
    static (Vector2, float, float) Pad(Vector2 center, float radius)
    {
        float sum = 0f;
        int count = 0;
        for (float r = 0f; r <= radius + PadBlend; r += 10f)
        {
            for (int a = 0; a < 16; a++)
            {
                float angle = a * MathF.PI / 8f;
                sum += RawHeight(center + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r));
                count++;
            }
        }
        return (center, radius, sum / count);
    }

    /// <summary>The hills with the pads levelled in.</summary>
    float PaddedHeight(Vector2 p)
    {
        float h = RawHeight(p);
        foreach (var (center, radius, height) in pads)
        {
            float w = 1f - SmoothStep(radius, radius + PadBlend + (radius * 0.4f), Vector2.Distance(p, center));
            if (w > 0f)
                h += (height - h) * w;
        }
        return h;
    }

    public static float RawHeight(Vector2 p)
    {
        float x = p.X;
        float z = p.Y;
        float h = (6f * MathF.Sin((x * 0.0061f) + 1.3f) * MathF.Cos((z * 0.0047f) - 0.4f))
            + (3.5f * MathF.Sin(((x + (0.6f * z)) * 0.0093f) + 2.1f))
            + (2f * MathF.Cos((((0.8f * x) - z) * 0.013f) + 0.7f));
        // The town lies in a wide, nearly level valley.
        h *= 0.3f + (0.7f * SmoothStep(150f, 650f, p.Length()));
        float edge = MathF.Max(MathF.Abs(x), MathF.Abs(z));
        float ring = SmoothStep(MapLayout.PlayRadius, MapLayout.PlayRadius + 170f, edge);
        return h + FoothillRise(p) + (ring * (75f + (30f * MathF.Sin(x * 0.021f) * MathF.Cos(z * 0.017f))));
    }

    /// <summary>
    /// How far the foothills lift the ground: they climb to the cliffs, so that the edge shows from the chase view
    /// well before the truck gets there. They level off at the foot of the cliffs, so a truck that climbs them flat
    /// out meets the rock running level and is stopped, not thrown up the face; their crest is gentle enough to
    /// hold it at speed.
    /// </summary>
    public static float FoothillRise(Vector2 p)
    {
        float climb = SmoothStep(FoothillsFoot, MapLayout.EdgeWall, MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Y)));
        return climb * (9f + (3f * MathF.Sin((p.X * 0.011f) + 0.5f) * MathF.Cos((p.Y * 0.009f) - 1.1f)));
    }

    static float SmoothStep(float from, float to, float x)
    {
        float t = Math.Clamp((x - from) / (to - from), 0f, 1f);
        return t * t * (3f - (2f * t));
    }
}
