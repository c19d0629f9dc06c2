using System.Numerics;
using Hauler.Platform;
using Hauler.Scenes.Models;

namespace Hauler.Scenes.Map;

/// <summary>
/// The map drawn flat for the map views: the ground in its colours with the hills shaded, the roads wide and light
/// with dark edges, the shops' yards and the marked places' crosses. Worked out once per run, like the map's own
/// data; each load of the driving scene makes its own objects around the meshes.
/// </summary>
public sealed class MapPicture
{
    /// <summary>Ground cells per tile.</summary>
    const int TileCells = 15;

    /// <summary>The roads as drawn: the asphalt and kerbs, a little wider so they read at a glance.</summary>
    public const float RoadWidth = 2f * (MapLayout.RoadHalfWidth + 1.2f) + 2f;
    const float EdgeWidth = 3f;

    static readonly Lazy<MapPicture> SharedPicture = new(() => new MapPicture(MapData.Shared.Terrain), LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>Light comes from the north-west, so slopes facing it are lighter and the far sides darker.</summary>
    static readonly Vector3 Light = Vector3.Normalize(new Vector3(-1f, 1.4f, 1f));

    public static readonly Color RoadColor = Color.FromBytes(246, 240, 226);
    public static readonly Color RoadEdgeColor = Color.FromBytes(92, 96, 104);

    /// <summary>What a map view shows past the map's edge: the mountains' rock.</summary>
    public static readonly Color BeyondColor = Palette.RockDark;

    MapPicture(MapTerrain terrain)
    {
        Tiles = BuildTiles(terrain);
        Roads = BuildRoads();
        Places = BuildPlaces();
    }

    public static MapPicture Shared => SharedPicture.Value;

    /// <summary>The ground, tile by tile: each mesh lies flat about its tile's middle (x, 0, z).</summary>
    public (Vector3 Middle, Mesh Mesh)[] Tiles { get; }

    /// <summary>Every road's dark edges under its light surface, in map coordinates, a little above the ground.</summary>
    public Mesh Roads { get; }

    /// <summary>Shop yards and the crosses of the marked places, over the roads.</summary>
    public Mesh Places { get; }

    (Vector3, Mesh)[] BuildTiles(MapTerrain terrain)
    {
        int perSide = MapTerrain.Cells / TileCells;
        float size = TileCells * MapTerrain.CellSize;
        var tiles = new (Vector3, Mesh)[perSide * perSide];
        for (int tz = 0; tz < perSide; tz++)
        {
            for (int tx = 0; tx < perSide; tx++)
            {
                var middle = new Vector2(((tx + 0.5f) * size) - MapLayout.HalfSize, ((tz + 0.5f) * size) - MapLayout.HalfSize);
                var mesh = MeshFactory.Terrain(size, size, TileCells, TileCells, static (_, _) => 0f, Vector2.Zero,
                    (x, _, z) => GroundColor(terrain, new Vector2(x + middle.X, z + middle.Y)));
                mesh.Name = "MapTile";
                tiles[(tz * perSide) + tx] = (new Vector3(middle.X, 0f, middle.Y), mesh);
            }
        }
        return tiles;
    }

    /// <summary>The ground's colour as the 3D map has it, in broad areas, shaded by the slope.</summary>
    static Color GroundColor(MapTerrain terrain, Vector2 p)
    {
        float h = terrain.SurfaceHeight(p);
        var c = h > 58f ? Palette.Snow
            : h > 26f ? Color.Lerp(Palette.GrassDark, Palette.Rock, (h - 26f) / 14f)
            : Vector2.Distance(p, MapLayout.SandHut.Center) < 110f ? Palette.Sand
            : Palette.Grass;
        foreach (var place in MapLayout.Places)
        {
            if (place.Kind != PlaceKind.Shop && Vector2.Distance(p, place.BuildingCenter) < MapLayout.PadRadius(place.Kind) * 0.6f)
                c = place.Kind == PlaceKind.Factory ? Palette.Paving : Palette.Dirt;
        }
        const float step = MapTerrain.CellSize * 0.5f;
        float dx = (terrain.SurfaceHeight(p + new Vector2(step, 0f)) - terrain.SurfaceHeight(p - new Vector2(step, 0f))) / (2f * step);
        float dz = (terrain.SurfaceHeight(p + new Vector2(0f, step)) - terrain.SurfaceHeight(p - new Vector2(0f, step))) / (2f * step);
        // Slopes drawn steeper than they are, so the gentle hills still show.
        var normal = Vector3.Normalize(new Vector3(-dx * 3f, 1f, -dz * 3f));
        float shade = Math.Clamp(1f + (1.1f * (Vector3.Dot(normal, Light) - Light.Y)), 0.62f, 1.15f);
        return new Color(MathF.Min(c.r * shade, 1f), MathF.Min(c.g * shade, 1f), MathF.Min(c.b * shade, 1f));
    }

    static Mesh BuildRoads()
    {
        var b = new MeshBuilder();
        foreach (var road in MapLayout.Roads)
            Band(b, road.Points, RoadWidth + (2f * EdgeWidth), 0.2f, RoadEdgeColor);
        foreach (var road in MapLayout.Roads)
            Band(b, road.Points, RoadWidth, 0.4f, RoadColor);
        return b.Build("MapRoads");
    }

    static Mesh BuildPlaces()
    {
        var b = new MeshBuilder();
        foreach (var place in MapLayout.Places)
        {
            var yard = new Frame(new Vector3(place.Center.X, 0.5f, place.Center.Y), place.Yaw);
            if (place.Kind == PlaceKind.Shop)
                Rectangle(b, yard, 0f, 2f, 16f, 17f, Palette.Paving);
            if (place.Kind == PlaceKind.Mark)
            {
                var cross = new Frame(new Vector3(place.Center.X, 0.8f, place.Center.Y), place.Yaw + 45f);
                Rectangle(b, cross, 0f, 0f, 2.4f, 11f, Color.White);
                Rectangle(b, cross, 0f, 0f, 11f, 2.4f, Color.White);
            }
        }
        return b.Build("MapPlaces");
    }

    /// <summary>Each kind of place in the colour of its zone's marker.</summary>
    public static Color PlaceColor(PlaceKind kind) => kind switch
    {
        PlaceKind.Shop => Palette.RoofBlue,
        PlaceKind.Hut => Palette.LeavesLight,
        PlaceKind.Factory => Palette.WallWarm,
        _ => Palette.MarkPaint,
    };

    /// <summary>A level band along a line, at a height over the map.</summary>
    public static void Band(MeshBuilder b, ReadOnlySpan<Vector2> points, float width, float height, Color color)
    {
        for (int i = 0; i + 1 < points.Length; i++)
        {
            var s0 = Polyline.Side(points, i) * (width * 0.5f);
            var s1 = Polyline.Side(points, i + 1) * (width * 0.5f);
            b.Quad(At(points[i] - s0, height), At(points[i + 1] - s1, height), At(points[i + 1] + s1, height), At(points[i] + s0, height), color, Vector3.UnitY);
        }
    }

    /// <summary>A level rectangle given in a frame: its middle (x, z) and its size across and along.</summary>
    public static void Rectangle(MeshBuilder b, Frame f, float x, float z, float width, float depth, Color color)
    {
        float w = width * 0.5f, d = depth * 0.5f;
        b.Quad(f.P(x - w, 0f, z - d), f.P(x - w, 0f, z + d), f.P(x + w, 0f, z + d), f.P(x + w, 0f, z - d), color, Vector3.UnitY);
    }

    static Vector3 At(Vector2 p, float height) => new(p.X, height, p.Y);
}
