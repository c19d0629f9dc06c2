using System.Numerics;
using Hauler.Platform;
using Hauler.Scenes.Models;

namespace Hauler.Scenes.Map;

/// <summary>Road strips: an asphalt top that the wheels ride on, sloping kerbs down into the ground, and the paint on it.</summary>
public static class RoadMeshes
{
    const float KerbWidth = 1.2f;
    const float KerbDrop = 0.45f;
    const float MarkLift = 0.03f;

    /// <summary>The top and kerbs of one road; these are also what the wheels collide with.</summary>
    public static Mesh Surface(RoadPath road)
    {
        var strip = new MeshBuilder();
        for (int i = 0; i < road.Points.Length - 1; i++)
        {
            var (l0, r0, kl0, kr0) = Edges(road, i);
            var (l1, r1, kl1, kr1) = Edges(road, i + 1);
            strip.Quad(l0, l1, r1, r0, Palette.Asphalt, Vector3.UnitY);
            strip.Quad(kl0, kl1, l1, l0, Palette.Kerb, Vector3.UnitY);
            strip.Quad(r0, r1, kr1, kr0, Palette.Kerb, Vector3.UnitY);
        }
        return strip.Build(road == MapLayout.MainStreet ? "MainStreet" : "Road");
    }

    /// <summary>
    /// Painted on the asphalt, all for the eye only: the dashed centre line and a solid line along each edge, both
    /// left out near junctions where another road crosses them (kerb stones in town in place of the edge lines); a give-way
    /// line across the lane that comes to a junction; and zebra crossings on the main street.
    /// </summary>
    public static Mesh Marks(RoadPath road, IReadOnlyList<RoadPath> all)
    {
        var strip = new MeshBuilder();
        // Every other sample span is a dash: about four metres on, four off.
        for (int i = 0; i < road.Points.Length - 1; i += 2)
        {
            var a = road.Points[i];
            int j = Math.Min(i + 2, road.Points.Length - 1);
            if (NearJunction(a, all) || NearJunction(road.Points[i + 1], all))
                continue;
            Band(strip, road, i, i + 1, 0f, 0.12f, Palette.LaneMark);
            if (NearJunction(road.Points[j], all))
                continue;
            // Town streets have kerb stones along their edges, country roads a painted edge line.
            bool town = a.Length() < MapLayout.TownRadius;
            foreach (float side in Sides)
            {
                if (town)
                    Band(strip, road, i, j, side * (MapLayout.RoadHalfWidth - 0.12f), 0.12f, Palette.KerbStone);
                else
                    Band(strip, road, i, j, side * (MapLayout.RoadHalfWidth - 0.6f), 0.08f, Palette.LaneMark);
            }
        }
        GiveWay(strip, road, all);
        if (road == MapLayout.MainStreet)
            foreach (float x in ZebraCrossings)
                Zebra(strip, road, x);
        return strip.Build("RoadMarks");
    }

    static readonly float[] Sides = [-1f, 1f];

    /// <summary>Where the main street's zebra crossings lie, along x: between the junctions, clear of the shops.</summary>
    static readonly float[] ZebraCrossings = [-150f, 150f];

    /// <summary>A painted band from sample i to sample j, its middle <paramref name="offset"/> to the right of the road's middle.</summary>
    static void Band(MeshBuilder strip, RoadPath road, int i, int j, float offset, float halfWidth, Color color)
    {
        var si = Side(road.Tangent(i));
        var sj = Side(road.Tangent(j));
        var a = road.Points[i] + (si * offset);
        var b = road.Points[j] + (sj * offset);
        float ha = road.Heights[i] + MarkLift, hb = road.Heights[j] + MarkLift;
        strip.Quad(At(a - (si * halfWidth), ha), At(b - (sj * halfWidth), hb), At(b + (sj * halfWidth), hb), At(a + (si * halfWidth), ha), color, Vector3.UnitY);
    }

    /// <summary>
    /// A broad line across the lane that drives towards the road's start, where it meets another road; none where the
    /// line would lie on the other road (a road that leaves alongside another).
    /// </summary>
    static void GiveWay(MeshBuilder strip, RoadPath road, IReadOnlyList<RoadPath> all)
    {
        int k = (int)MathF.Round(13f / RoadPath.Spacing);
        if (k + 1 >= road.Points.Length)
            return;
        var at = road.Points[k];
        foreach (var other in all)
        {
            if (other == road)
                continue;
            foreach (var p in other.Points)
                if (Vector2.Distance(p, at) < MapLayout.RoadHalfWidth + 2f)
                    return;
        }
        var side = Side(road.Tangent(k));
        var along = road.Tangent(k) * 0.25f;
        float h = road.Heights[k] + MarkLift;
        // Coming towards the start, the lane on the right is the one on the road's left.
        for (float x = -MapLayout.RoadHalfWidth + 0.5f; x < -0.4f; x += 1.1f)
        {
            var a = at + (side * x);
            var b = at + (side * MathF.Min(x + 0.7f, -0.3f));
            strip.Quad(At(a - along, h), At(b - along, h), At(b + along, h), At(a + along, h), Palette.LaneMark, Vector3.UnitY);
        }
    }

    /// <summary>Stripes along the street, side by side across it, at the sample nearest to x.</summary>
    static void Zebra(MeshBuilder strip, RoadPath road, float x)
    {
        int k = 0;
        for (int i = 1; i < road.Points.Length; i++)
            if (MathF.Abs(road.Points[i].X - x) < MathF.Abs(road.Points[k].X - x))
                k = i;
        var side = Side(road.Tangent(k));
        var along = road.Tangent(k) * 1.5f;
        float h = road.Heights[k] + MarkLift;
        for (float across = -MapLayout.RoadHalfWidth + 0.6f; across < MapLayout.RoadHalfWidth - 0.5f; across += 1f)
        {
            var a = road.Points[k] + (side * across);
            var b = a + (side * 0.5f);
            strip.Quad(At(a - along, h), At(b - along, h), At(b + along, h), At(a + along, h), Palette.LaneMark, Vector3.UnitY);
        }
    }

    static bool NearJunction(Vector2 p, IReadOnlyList<RoadPath> all)
    {
        foreach (var road in all)
        {
            if (Vector2.Distance(p, road.Start) < 14f)
                return true;
        }
        return false;
    }

    static (Vector3 Left, Vector3 Right, Vector3 KerbLeft, Vector3 KerbRight) Edges(RoadPath road, int i)
    {
        var c = road.Points[i];
        var side = Side(road.Tangent(i));
        float h = road.Heights[i];
        float w = MapLayout.RoadHalfWidth;
        return (At(c - (side * w), h), At(c + (side * w), h),
            At(c - (side * (w + KerbWidth)), h - KerbDrop), At(c + (side * (w + KerbWidth)), h - KerbDrop));
    }

    /// <summary>Right of a ground direction: (z, −x).</summary>
    static Vector2 Side(Vector2 tangent) => new(tangent.Y, -tangent.X);

    static Vector3 At(Vector2 p, float height) => new(p.X, height, p.Y);
}
