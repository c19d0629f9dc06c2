using System.Numerics;
using Hauler.Platform;

namespace Hauler.Scenes;

/// <summary>Builds the map: ground, roads, places, tow anchors and scenery.</summary>
public static class MapBuilder
{
    /// <summary>The ground and roads depend on nothing but the layout: worked out once per run.</summary>
    static readonly Lazy<MapTerrain> SharedTerrain = new(() => new MapTerrain());

    public static MapTerrain Terrain => SharedTerrain.Value;

    public static MapObjects Build(SceneMaterials materials)
    {
        var map = new MapObjects(Terrain, materials, new GameObject("Map"));
        Ground(map, materials);
        Roads(map, materials);
        var solid = new SceneryTiles();
        var glow = new SceneryTiles();
        var colliders = new SceneryColliders(new GameObject("SceneryColliders", map.Root.Transform).Transform);
        var lamps = new LampBuilder(solid, glow, colliders, materials, map);
        var places = new PlaceBuilder(map, materials, lamps);
        foreach (var place in MapLayout.Places)
            places.Build(place);
        TowPoints(map);
        new SceneryBuilder(map, solid, colliders, lamps).Build();
        solid.Emit(map.Root.Transform, materials.Scenery);
        glow.Emit(map.Root.Transform, materials.Glow);
        return map;
    }

    /// <summary>Cells of ground per drawn chunk: chunks far outside the view are skipped.</summary>
    const int ChunkCells = 15;

    static void Ground(MapObjects map, SceneMaterials materials)
    {
        var terrain = map.Terrain;
        var ground = new GameObject("Ground", map.Root.Transform);
        Func<float, float, float> height = (x, z) => terrain.Heights[MapTerrain.Index(GridIndex(x), GridIndex(z))];
        float size = 2f * MapLayout.HalfSize;
        ground.AddComponent<MeshCollider>().SharedMesh = MeshFactory.Terrain(size, size, MapTerrain.Cells, MapTerrain.Cells, height);
        float chunk = ChunkCells * MapTerrain.CellSize;
        for (int cz = 0; cz < MapTerrain.Cells / ChunkCells; cz++)
        {
            for (int cx = 0; cx < MapTerrain.Cells / ChunkCells; cx++)
            {
                var center = new Vector2(((cx + 0.5f) * chunk) - MapLayout.HalfSize, ((cz + 0.5f) * chunk) - MapLayout.HalfSize);
                var mesh = MeshFactory.Terrain(chunk, chunk, ChunkCells, ChunkCells,
                    (x, z) => height(x + center.X, z + center.Y), Vector2.Zero, (x, y, z) => GroundColor(x + center.X, y, z + center.Y));
                var part = new GameObject("GroundChunk", ground.Transform);
                part.Transform.Position = new Vector3(center.X, 0f, center.Y);
                var renderer = MeshRenderer.Attach(part, mesh, materials.Ground);
                renderer.IsStatic = true;
                renderer.CastShadows = false;
            }
        }
    }

    static void Roads(MapObjects map, SceneMaterials materials)
    {
        var roads = new GameObject("Roads", map.Root.Transform);
        foreach (var road in MapLayout.Roads)
        {
            var middle = road.Points[road.Points.Length / 2];
            var origin = new Vector3(middle.X, road.Heights[road.Points.Length / 2], middle.Y);
            var strip = new GameObject(road == MapLayout.MainStreet ? "MainStreet" : "Road", roads.Transform);
            strip.Transform.Position = origin;
            var surface = Local("RoadSurface", RoadMeshes.Surface(road), origin);
            var renderer = MeshRenderer.Attach(strip, surface, materials.Ground);
            renderer.IsStatic = true;
            renderer.CastShadows = false;
            strip.AddComponent<MeshCollider>().SharedMesh = surface;
            var markings = new GameObject("RoadMarks", roads.Transform);
            markings.Transform.Position = origin;
            var marks = MeshRenderer.Attach(markings, Local("RoadMarks", RoadMeshes.Marks(road, MapLayout.Roads), origin), materials.Ground);
            marks.IsStatic = true;
            marks.CastShadows = false;
        }
    }

    /// <summary>A world-space mesh moved to be relative to the object that stands at the origin.</summary>
    static Mesh Local(string name, Mesh world, Vector3 origin)
    {
        var model = new ModelBuilder(name, origin);
        model.Add(world, Matrix4x4.Identity);
        return model.BuildOne();
    }

    static void TowPoints(MapObjects map)
    {
        string[] names = ["TowPointZero", "TowPointOne", "TowPointTwo"];
        map.TowPoints = new GameObject[names.Length];
        for (int i = 0; i < names.Length; i++)
        {
            var p = MapLayout.TowPoints[i];
            var anchor = new GameObject(names[i], map.Root.Transform);
            var ground = new Vector2(p.X, p.Y);
            anchor.Transform.Position = new Vector3(p.X, map.Terrain.DriveHeight(ground), p.Y);
            anchor.Transform.Rotation = Transform.FromEuler(0f, p.Z, 0f);
            map.TowPoints[i] = anchor;
        }
    }

    static int GridIndex(float coordinate) =>
        Math.Clamp((int)MathF.Round((coordinate + MapLayout.HalfSize) / MapTerrain.CellSize), 0, MapTerrain.Cells);

    /// <summary>Grass in a few shades, paving and dirt round the places, sand round the sand hut, rock and snow up high.</summary>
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
        return (h % 7) switch
        {
            0 or 1 => Palette.GrassDark,
            2 => Palette.GrassDry,
            _ => Palette.Grass,
        };
    }
}
