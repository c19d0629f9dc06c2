using System.Numerics;
using Hauler.Platform;
using Hauler.Scenes.Map;
using Hauler.Scenes.Models;

namespace Hauler.Scenes.Scenery;

/// <summary>
/// The rock wall that closes the map: cliffs standing upright where the mountains begin, green hills rising behind
/// them, seen from afar. A truck
/// driven at them meets a vertical face, so it is stopped or turned along the wall instead of launched up a slope,
/// and nothing gets past them to the end of the ground.
/// </summary>
public static class MapEdgeBuilder
{
    const float SegmentLength = 40f;
    const float Depth = 16f;
    const float Height = 14f;
    const int FaceColumns = 3;

    /// <summary>The faces reach well into the ground, so no dip in the hills opens a gap under them.</summary>
    const float Buried = 8f;

    /// <summary>Warm, dark rock that holds its colour through the haze, so the cliffs read as cliffs from afar.</summary>
    static readonly Color[] Shades = [Color.FromBytes(128, 104, 84), Color.FromBytes(104, 86, 72), Color.FromBytes(150, 124, 98), Palette.RockDark];

    /// <summary>Green hills behind the cliffs, for the eye only (nothing gets past the cliffs to them).</summary>
    static readonly Color[] HillShades = [Palette.GrassDark, Palette.Leaves, Palette.Pine, Palette.GrassDry];

    const float HillSpacing = 70f;

    public static void Build(MapObjects map, SceneryTiles tiles)
    {
        var parent = new GameObject("EdgeWall", map.Root.Transform).Transform;
        var random = new Random(19);
        float reach = MapLayout.EdgeWall + Depth;
        // Local z points out of the map and x runs along the wall; the ends overlap at the corners.
        for (int side = 0; side < 4; side++)
        {
            var frame = new Frame(Vector3.Zero, side * 90f);
            for (float along = -reach; along < reach; along += SegmentLength)
                Segment(map.Terrain, frame, along + (SegmentLength * 0.5f), parent, tiles, random);
            for (float along = -reach; along < reach; along += HillSpacing)
                Hill(map.Terrain, frame, along + (HillSpacing * 0.5f), tiles, random);
        }
    }

    /// <summary>
    /// A broad, faceted dome close behind the cliffs, rising well over them, so that the edge reads as the foot of
    /// green hills from across the fields, within the view's reach.
    /// </summary>
    static void Hill(MapTerrain terrain, Frame frame, float middle, SceneryTiles tiles, Random random)
    {
        var at = frame.P(middle + ((random.NextSingle() - 0.5f) * 30f), 0f, MapLayout.EdgeWall + Depth + 40f + (random.NextSingle() * 30f));
        var foot = new Vector3(at.X, terrain.SurfaceHeight(new Vector2(at.X, at.Z)), at.Z);
        float width = 110f + (random.NextSingle() * 60f);
        float height = 45f + (random.NextSingle() * 35f);
        // Centred on the ground: only its upper half shows, its rim sunk into the rising slopes.
        tiles.At(foot).Blob(foot, new Vector3(width, height * 2f, width * 0.8f), HillShades[random.Next(HillShades.Length)]);
    }

    static void Segment(MapTerrain terrain, Frame frame, float middle, Transform parent, SceneryTiles tiles, Random random)
    {
        float foot = float.MaxValue;
        for (float a = -0.5f; a <= 0.5f; a += 0.25f)
        {
            var p = frame.P(middle + (a * SegmentLength), 0f, MapLayout.EdgeWall);
            foot = MathF.Min(foot, terrain.SurfaceHeight(new Vector2(p.X, p.Z)));
        }
        float bottom = foot - Buried;
        float top = foot + Height + (random.NextSingle() * 6f);
        frame.Solid(parent, middle, (bottom + top) * 0.5f, MapLayout.EdgeWall + (Depth * 0.5f), SegmentLength + 1f, top - bottom, Depth);

        var model = tiles.At(frame.P(middle, foot, MapLayout.EdgeWall));
        // Columns of rock side by side along the face, and taller ones set back behind them, each leaning back and
        // turned a little, in shades of rock: a jagged cliff rather than a wall.
        for (int i = 0; i < FaceColumns; i++)
        {
            float x = middle + ((i + 0.5f - (FaceColumns * 0.5f)) * SegmentLength / FaceColumns);
            Column(model, frame, random, x, bottom, foot + (Height * (0.6f + (random.NextSingle() * 0.5f))), SegmentLength / FaceColumns * 1.3f, 0f);
        }
        for (int i = 0; i < 2; i++)
        {
            float x = middle + ((i - 0.5f) * SegmentLength * 0.5f) + ((random.NextSingle() - 0.5f) * 8f);
            Column(model, frame, random, x, foot, top + (random.NextSingle() * 8f), SegmentLength * (0.3f + (random.NextSingle() * 0.2f)), 3f + (random.NextSingle() * 4f));
        }
    }

    /// <summary>One block from its foot to its top, whose face comes no nearer the map than the wall's plane plus the set-back.</summary>
    static void Column(ModelBuilder model, Frame frame, Random random, float x, float from, float to, float width, float setBack)
    {
        float height = to - from;
        float depth = Depth - setBack;
        float lean = 2f + (random.NextSingle() * 7f);
        float turn = (random.NextSingle() - 0.5f) * 16f;
        float roll = (random.NextSingle() - 0.5f) * 8f;
        // Leaning and turning swing the block's lower front edge and one front corner forward: push it out by as much.
        float forward = (height * 0.5f * MathF.Sin(lean * MathF.PI / 180f)) + (width * 0.5f * MathF.Abs(MathF.Sin(turn * MathF.PI / 180f)));
        float z = MapLayout.EdgeWall + setBack + (depth * 0.5f) + forward;
        var turned = frame.Turn(lean, turn, roll);
        var middle = frame.P(x, (from + to) * 0.5f, z);
        model.Box(middle, new Vector3(width, height, depth), Shades[random.Next(Shades.Length)], turned);
        // Turf and scrub on most tops, so the cliffs read as the foot of green mountains.
        if (random.NextSingle() < 0.7f)
            model.Box(middle + Vector3.Transform(new Vector3(0f, (height * 0.5f) + 0.5f, 0f), turned), new Vector3(width * 1.04f, 1f, depth * 1.04f),
                random.NextSingle() < 0.5f ? Palette.GrassDark : Palette.Pine, turned);
    }
}
