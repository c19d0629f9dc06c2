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
        var lamps = new LampBuilder(solid, glow, materials, map);
        var places = new PlaceBuilder(map, materials, lamps);
        foreach (var place in MapLayout.Places)
            places.Build(place);
        TowPoints(map);
        new SceneryBuilder(map, solid, lamps).Build();
        solid.Emit(map.Root.Transform, materials.Scenery);
        glow.Emit(map.Root.Transform, materials.Glow);
        return map;
    }

    static void Ground(MapObjects map, SceneMaterials materials)
    {
        var terrain = map.Terrain;
        var mesh = MeshFactory.Terrain(2f * MapLayout.HalfSize, 2f * MapLayout.HalfSize, MapTerrain.Cells, MapTerrain.Cells,
            (x, z) => terrain.Heights[MapTerrain.Index(GridIndex(x), GridIndex(z))], Vector2.Zero, GroundColor);
        var ground = new GameObject("Ground", map.Root.Transform);
        var renderer = MeshRenderer.Attach(ground, mesh, materials.Ground);
        renderer.IsStatic = true;
        renderer.CastShadows = false;
        ground.AddComponent<MeshCollider>().SharedMesh = mesh;
    }

    static void Roads(MapObjects map, SceneMaterials materials)
    {
        var roads = new GameObject("Roads", map.Root.Transform);
        foreach (var road in MapLayout.Roads)
        {
            var surface = RoadMeshes.Surface(road);
            var strip = new GameObject(surface.Name, roads.Transform);
            var renderer = MeshRenderer.Attach(strip, surface, materials.Ground);
            renderer.IsStatic = true;
            renderer.CastShadows = false;
            strip.AddComponent<MeshCollider>().SharedMesh = surface;
            var marks = MeshRenderer.Attach(new GameObject("RoadMarks", roads.Transform), RoadMeshes.Marks(road, MapLayout.Roads), materials.Ground);
            marks.IsStatic = true;
            marks.CastShadows = false;
        }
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
            if (place.Kind != PlaceKind.Shop && Vector2.Distance(p, place.Center) < MapLayout.PadRadius(place.Kind) * 0.8f)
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
