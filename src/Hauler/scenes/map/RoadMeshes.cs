using System.Numerics;
using Hauler.Platform;
using Hauler.Scenes.Models;

namespace Hauler.Scenes.Map;

/// <summary>Road strips: an asphalt top that the wheels ride on, sloping kerbs down into the ground, and dashes.</summary>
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

    /// <summary>Dashed centre line, left out near junctions where another road crosses it.</summary>
    public static Mesh Marks(RoadPath road, IReadOnlyList<RoadPath> all)
    {
        var strip = new MeshBuilder();
        // Every other sample span is a dash: about four metres on, four off.
        for (int i = 0; i < road.Points.Length - 1; i += 2)
        {
            var a = road.Points[i];
            var b = road.Points[i + 1];
            if (NearJunction(a, all) || NearJunction(b, all))
                continue;
            var side = Side(road.Tangent(i)) * 0.12f;
            var sideB = Side(road.Tangent(i + 1)) * 0.12f;
            float ha = road.Heights[i] + MarkLift;
            float hb = road.Heights[i + 1] + MarkLift;
            strip.Quad(At(a - side, ha), At(b - sideB, hb), At(b + sideB, hb), At(a + side, ha), Palette.LaneMark, Vector3.UnitY);
        }
        return strip.Build("RoadMarks");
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
