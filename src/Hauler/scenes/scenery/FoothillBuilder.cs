using System.Numerics;
using Hauler.Platform;
using Hauler.Scenes.Map;
using Hauler.Scenes.Models;

namespace Hauler.Scenes.Scenery;

/// <summary>
/// Rock outcrops and fallen stones on the slope that climbs to the cliffs, so that from the chase view, which sees
/// little above the horizon, the ground ahead already reads as the foot of the mountains.
/// </summary>
public static class FoothillBuilder
{
    const float OutcropSpacing = 26f;
    const float StoneSpacing = 16f;

    /// <summary>Greyer than the cliffs, as broken stone is.</summary>
    static readonly Color[] Shades = [Palette.Rock, Palette.RockDark, Palette.RockLight, Color.FromBytes(128, 112, 96)];

    public static void Build(MapTerrain terrain, SceneryTiles tiles, SceneryColliders colliders)
    {
        var random = new Random(31);
        float reach = MapLayout.EdgeWall;
        // Local z points out of the map and x runs along the slope, as for the wall.
        for (int side = 0; side < 4; side++)
        {
            var frame = new Frame(Vector3.Zero, side * 90f);
            for (float along = -reach; along < reach; along += OutcropSpacing)
                Outcrop(terrain, frame, along + (random.NextSingle() * OutcropSpacing), tiles, colliders, random);
            for (float along = -reach; along < reach; along += StoneSpacing)
                Stone(terrain, frame, along + (random.NextSingle() * StoneSpacing), tiles, random);
        }
    }

    /// <summary>
    /// Two blocks crossed at odd angles, which make one jagged rock, and a smaller one beside it, all sunk into the
    /// slope as far as their low side needs.
    /// </summary>
    static void Outcrop(MapTerrain terrain, Frame frame, float along, SceneryTiles tiles, SceneryColliders colliders, Random random)
    {
        float out_ = Out(0.3f + (random.NextSingle() * 0.6f));
        var at = frame.P(along, 0f, out_);
        float width = 3f + (random.NextSingle() * 4f);
        float height = 2.5f + (random.NextSingle() * 3f);
        float foot = Lowest(terrain, at, width * 0.6f);
        var model = tiles.At(at);
        var middle = new Vector3(at.X, foot + (height * 0.5f) - 1f, at.Z);
        var shade = Pick(random);
        float turn = random.NextSingle() * 90f;
        model.Box(middle, new Vector3(width, height + 2f, width * 0.7f), shade, Tilted(frame, random, turn, 30f));
        model.Box(middle, new Vector3(width * 0.8f, height + 1.5f, width * 0.8f), shade, Tilted(frame, random, turn + 45f, 30f));
        float aside = width * 0.7f * (random.NextSingle() < 0.5f ? -1f : 1f);
        var beside = frame.P(along + aside, 0f, out_ - (width * 0.3f));
        float small = width * (0.35f + (random.NextSingle() * 0.2f));
        float low = Lowest(terrain, beside, small * 0.6f);
        model.Box(new Vector3(beside.X, low + (small * 0.3f) - 0.6f, beside.Z), new Vector3(small, (small * 0.6f) + 1.2f, small * 0.8f), Pick(random),
            Tilted(frame, random, random.NextSingle() * 90f, 40f));
        // Upright, like a trunk's: a truck driven into a rock is stopped or turned, never thrown up it.
        colliders.Upright(new Vector3(at.X, foot, at.Z), width * 0.45f, height);
    }

    /// <summary>A low, flat stone near the cliffs, too small to stop a truck.</summary>
    static void Stone(MapTerrain terrain, Frame frame, float along, SceneryTiles tiles, Random random)
    {
        float climb = 0.55f + (random.NextSingle() * 0.45f);
        var at = frame.P(along, 0f, Out(climb));
        float size = 0.7f + (random.NextSingle() * 0.9f);
        float foot = Lowest(terrain, at, size * 0.6f);
        // Tipped well over, so that it shows as a broken chunk rather than a slab.
        tiles.At(at).Box(new Vector3(at.X, foot, at.Z), new Vector3(size, size * 0.8f, size * 0.9f), Pick(random), Tilted(frame, random, random.NextSingle() * 90f, 70f));
    }

    /// <summary>How far out from the middle a point that far up the slope lies (0 at the foot, 1 at the wall).</summary>
    static float Out(float climb) => MapTerrain.FoothillsFoot + (climb * (MapLayout.EdgeWall - MapTerrain.FoothillsFoot - 4f));

    /// <summary>The lowest ground round a point: a block set there shows no gap on the downhill side.</summary>
    static float Lowest(MapTerrain terrain, Vector3 at, float reach)
    {
        float low = terrain.SurfaceHeight(new Vector2(at.X, at.Z));
        for (int k = 0; k < 4; k++)
        {
            float a = k * MathF.PI * 0.5f;
            low = MathF.Min(low, terrain.SurfaceHeight(new Vector2(at.X + (MathF.Cos(a) * reach), at.Z + (MathF.Sin(a) * reach))));
        }
        return low;
    }

    static Quaternion Tilted(Frame frame, Random random, float turn, float tilt) =>
        frame.Turn((random.NextSingle() - 0.5f) * tilt, turn, (random.NextSingle() - 0.5f) * tilt);

    static Color Pick(Random random) => Shades[random.Next(Shades.Length)];
}
