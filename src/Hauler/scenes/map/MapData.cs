using System.Numerics;
using Hauler.Platform;
using Hauler.Scenes.Models;

namespace Hauler.Scenes.Map;

/// <summary>
/// The map's generated data that depends on nothing but the layout: the terrain, the ground's meshes and the
/// roads' meshes. Worked out once per run (the driving scene is loaded twice on every entry) and only read
/// afterwards; each load still makes its own objects around them.
/// </summary>
public sealed class MapData
{
    /// <summary>Cells of ground per drawn chunk: chunks far outside the view are skipped.</summary>
    const int ChunkCells = 15;

    static readonly Lazy<MapData> SharedData = new(() => new MapData(), LazyThreadSafetyMode.ExecutionAndPublication);
    static readonly object PrepareGate = new();
    static Task? preparing;

    MapData()
    {
        Terrain = new MapTerrain();
        float size = 2f * MapLayout.HalfSize;
        GroundCollider = MeshFactory.Terrain(size, size, MapTerrain.Cells, MapTerrain.Cells, GroundHeight);
        GroundChunks = BuildChunks();
        Roads = BuildRoads();
    }

    public static MapData Shared => SharedData.Value;

    public MapTerrain Terrain { get; }
    public Mesh GroundCollider { get; }
    public (Vector3 Position, Mesh Mesh)[] GroundChunks { get; }

    /// <summary>Each road's surface (drawn and collided) and marks, relative to the road's middle point.</summary>
    public (Vector3 Origin, Mesh Surface, Mesh Marks)[] Roads { get; }

    /// <summary>
    /// Works the data out on a worker thread while the splash and the menu show (with the map views' picture and
    /// road graph), and has the physics build the ground's collider on another, so that pressing play costs little;
    /// <see cref="WaitForPrepared"/> joins both.
    /// </summary>
    public static void Prepare()
    {
        // The engine belongs to this thread: its physics is asked here, and builds on a worker of its own.
        var physics = Engine.Current.Physics;
        lock (PrepareGate)
        {
            if (preparing != null)
                return;
            var data = Task.Run(static () =>
            {
                _ = Shared;
                _ = MapPicture.Shared;
                _ = MapRoutes.Graph;
            });
            // After the data: one worker at a time beside the launch's first frames.
            var ground = physics.Prepare(() =>
            {
                data.Wait();
                return Shared.GroundCollider;
            });
            preparing = Task.WhenAll(ground, data);
        }
    }

    /// <summary>Blocks until a started preparation has finished (at once when none was started).</summary>
    public static void WaitForPrepared() => Volatile.Read(ref preparing)?.GetAwaiter().GetResult();

    float GroundHeight(float x, float z) => Terrain.Heights[MapTerrain.Index(GridIndex(x), GridIndex(z))];

    (Vector3, Mesh)[] BuildChunks()
    {
        int perSide = MapTerrain.Cells / ChunkCells;
        float chunk = ChunkCells * MapTerrain.CellSize;
        var chunks = new (Vector3, Mesh)[perSide * perSide];
        for (int cz = 0; cz < perSide; cz++)
        {
            for (int cx = 0; cx < perSide; cx++)
            {
                var center = new Vector2(((cx + 0.5f) * chunk) - MapLayout.HalfSize, ((cz + 0.5f) * chunk) - MapLayout.HalfSize);
                var mesh = MeshFactory.Terrain(chunk, chunk, ChunkCells, ChunkCells,
                    (x, z) => GroundHeight(x + center.X, z + center.Y), Vector2.Zero, (x, y, z) => GroundColor(x + center.X, y, z + center.Y));
                chunks[(cz * perSide) + cx] = (new Vector3(center.X, 0f, center.Y), mesh);
            }
        }
        return chunks;
    }

    static (Vector3, Mesh, Mesh)[] BuildRoads()
    {
        var strips = new (Vector3, Mesh, Mesh)[MapLayout.Roads.Length];
        for (int i = 0; i < strips.Length; i++)
        {
            var road = MapLayout.Roads[i];
            var middle = road.Points[road.Points.Length / 2];
            var origin = new Vector3(middle.X, road.Heights[road.Points.Length / 2], middle.Y);
            strips[i] = (origin, Local("RoadSurface", RoadMeshes.Surface(road), origin), Local("RoadMarks", RoadMeshes.Marks(road, MapLayout.Roads), origin));
        }
        return strips;
    }

    /// <summary>A world-space mesh moved to be relative to the object that stands at the origin.</summary>
    static Mesh Local(string name, Mesh world, Vector3 origin)
    {
        var model = new ModelBuilder(name, origin);
        model.Add(world, Matrix4x4.Identity);
        return model.BuildOne();
    }

    static int GridIndex(float coordinate) =>
        Math.Clamp((int)MathF.Round((coordinate + MapLayout.HalfSize) / MapTerrain.CellSize), 0, MapTerrain.Cells);

    /// <summary>Grass in a few shades, paving and dirt round the places, sand round the sand hut, scree under the cliffs, rock and snow up high.</summary>
    static Color GroundColor(float x, float y, float z)
    {
        var p = new Vector2(x, z);
        if (y > 58f)
            return Palette.Snow;
        if (y > 26f)
            return Color.Lerp(Palette.GrassDark, Palette.Rock, (y - 26f) / 14f);
        if (Vector2.Distance(p, MapLayout.SandHut.Center) < 110f)
            return Palette.Sand;
        foreach (var place in MapLayout.Places)
        {
            if (place.Kind != PlaceKind.Shop && Vector2.Distance(p, place.BuildingCenter) < MapLayout.PadRadius(place.Kind) * 0.6f)
                return place.Kind == PlaceKind.Factory ? Palette.Paving : Palette.Dirt;
        }
        uint h = (uint)(((int)(x * 0.37f) * 73856093) ^ ((int)(z * 0.41f) * 19349663));
        h ^= h >> 13;
        // Stones fallen from the cliffs lie thicker the nearer the wall: the slope reads as scree from afar.
        float scree = (MathF.Max(MathF.Abs(x), MathF.Abs(z)) - (MapLayout.EdgeWall - 45f)) / 45f;
        if ((h >> 4) % 100 < scree * 80f)
            return (h % 3) == 0 ? Palette.RockDark : Palette.Rock;
        return (h % 7) switch
        {
            0 or 1 => Palette.GrassDark,
            2 => Palette.GrassDry,
            _ => Palette.Grass,
        };
    }
}
