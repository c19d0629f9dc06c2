using System.Numerics;

namespace Hauler.Platform;

/// <summary>Geometry of thick lines through points on a plane: where their edges run at each point.</summary>
public static class Polyline
{
    /// <summary>
    /// Right of the line at point i (x right, y forward), as long as needed for edges at that distance to keep the
    /// line's width through a bend (at most twice as long, so a hairpin throws no spike). Zero where the points
    /// give no direction.
    /// </summary>
    public static Vector2 Side(ReadOnlySpan<Vector2> points, int i)
    {
        var before = i > 0 ? Direction(points[i - 1], points[i]) : Vector2.Zero;
        var after = i < points.Length - 1 ? Direction(points[i], points[i + 1]) : Vector2.Zero;
        var along = before + after;
        if (along.LengthSquared() < 1e-6f)
            along = before.LengthSquared() > 0f ? before : after;
        if (along.LengthSquared() < 1e-6f)
            return Vector2.Zero;
        along = Vector2.Normalize(along);
        var edge = before.LengthSquared() > 0f ? before : after;
        return new Vector2(along.Y, -along.X) / MathF.Max(Vector2.Dot(along, edge), 0.5f);
    }

    static Vector2 Direction(Vector2 a, Vector2 b)
    {
        var d = b - a;
        return d.LengthSquared() > 1e-12f ? Vector2.Normalize(d) : Vector2.Zero;
    }
}
