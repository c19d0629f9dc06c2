using System.Numerics;
using Hauler.Platform;
using Hauler.Scenes.Map;
using Hauler.Scenes.Models;

namespace Hauler.Scenes.Scenery;

/// <summary>What makes the map feel lived in: houses and lamps in town, trees, fenced fields and windmills.</summary>
public sealed partial class SceneryBuilder
{
    static readonly Vector2[] WindmillSpots = [new(-420, 640), new(340, 760), new(-260, 250), new(560, -220), new(-330, -720), new(260, -620)];

    /// <summary>Degrees a second of each windmill's rotor: slow, and no two alike, so they never turn in step.</summary>
    static readonly int[] RotorSpeeds = [24, -31, 19, -27, 34, -22];

    readonly MapObjects map;
    readonly SceneryTiles tiles;
    readonly SceneryColliders colliders;
    readonly LampBuilder lamps;
    readonly FenceBuilder fences;
    readonly Random random = new(20240611);

    public SceneryBuilder(MapObjects map, SceneryTiles tiles, SceneryColliders colliders, LampBuilder lamps)
    {
        this.colliders = colliders;
        this.map = map;
        this.tiles = tiles;
        this.lamps = lamps;
        fences = new FenceBuilder(map.Root.Transform, map.Materials.Scenery, Ground);
    }

    MapTerrain Terrain => map.Terrain;

    public void Build()
    {
        StreetLamps();
        Houses();
        Trees();
        Fields();
        foreach (var spot in WindmillSpots)
            Windmill(spot);
    }

    void StreetLamps()
    {
        // None where a truck turns in and out of a shop's forecourt.
        const float ShopWays = 20f;
        for (float x = -210f; x <= 210f; x += 42f)
        {
            if (MathF.Abs(x) > 12f)
            {
                if (MathF.Abs(x - MapLayout.GasStation.Center.X) > ShopWays)
                    lamps.Add(Ground(x, 8.5f), 180f);
                if (MathF.Abs(x - MapLayout.PaintShop.Center.X) > ShopWays && MathF.Abs(x - MapLayout.BackShop.Center.X) > ShopWays)
                    lamps.Add(Ground(x, -8.5f), 0f);
            }
        }
        for (float z = 50f; z <= 150f; z += 50f)
        {
            lamps.Add(Ground(8.5f, z), -90f);
            lamps.Add(Ground(-8.5f, -z), 90f);
        }
    }

    /// <summary>Houses along the main street, between and beyond the shops.</summary>
    void Houses()
    {
        Color[] walls = [Palette.Wall, Palette.WallWarm, Palette.Brick, Color.FromBytes(200, 226, 236)];
        Color[] roofs = [Palette.Roof, Palette.RoofBlue, Palette.RoofGreen, Palette.WoodDark];
        float[] north = [-200f, -165f, -55f, 40f, 105f, 160f, 200f];
        float[] south = [-190f, -150f, -45f, 30f, 70f, 170f, 210f];
        int k = 0;
        foreach (float x in north)
            House(new Frame(Ground(x, 30f), 180f), walls[k % walls.Length], roofs[k++ % roofs.Length]);
        foreach (float x in south)
            House(new Frame(Ground(x, -30f), 0f), walls[k % walls.Length], roofs[k++ % roofs.Length]);
    }

    void House(Frame f, Color wall, Color roof)
    {
        var model = tiles.At(f.Origin);
        float width = 9f + (float)random.NextDouble() * 4f;
        float height = 3.2f + (float)random.NextDouble() * 2.5f;
        f.Box(model, 0, height * 0.5f - 0.2f, 0, width, height + 0.4f, 8f, wall);
        // Up to the ridge: the chase view backed up to a house comes in short of its roof, not into it.
        f.Solid(map.Root.Transform, 0, (height + 2.4f) * 0.5f, 0, width, height + 2.4f, 8f);
        f.Roof(model, 0, height, 0, width + 1f, 9f, 2.4f, roof, wall);
        f.Box(model, 0, 1.05f, 4.02f, 1.2f, 2.1f, 0.1f, Palette.Door);
        f.Box(model, -width * 0.28f, height * 0.6f, 4.02f, 1.4f, 1.1f, 0.1f, Palette.Window);
        f.Box(model, width * 0.28f, height * 0.6f, 4.02f, 1.4f, 1.1f, 0.1f, Palette.Window);
        Tree(f.P(width * 0.5f + 3f, 0, 2f).X, f.P(width * 0.5f + 3f, 0, 2f).Z, false);
    }

    Vector3 Ground(float x, float z) => new(x, Terrain.SurfaceHeight(new Vector2(x, z)), z);

    /// <summary>True where something may stand: off the roads, the town's street and every place's level ground.</summary>
    bool Free(Vector2 p, float clearance)
    {
        if (Terrain.Roads.Nearest(p, out float d, out _) && d < MapLayout.RoadHalfWidth + clearance)
            return false;
        if (MathF.Abs(p.Y) < 48f && MathF.Abs(p.X) < 250f)
            return false;
        foreach (var place in MapLayout.Places)
        {
            float reach = place.Kind == PlaceKind.Shop ? 26f : MapLayout.PadRadius(place.Kind) + 6f;
            if (Vector2.Distance(p, place.Center) < reach + clearance || Vector2.Distance(p, place.BuildingCenter) < reach + clearance)
                return false;
        }
        foreach (var spot in WindmillSpots)
        {
            if (Vector2.Distance(p, spot) < 8f)
                return false;
        }
        return true;
    }
}
