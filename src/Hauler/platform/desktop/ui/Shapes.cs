using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;
using RRectangle = Raylib_cs.Rectangle;

namespace Hauler.Platform.Desktop;

/// <summary>Drawing helpers over raylib's shapes that do not mind winding or degenerate sizes.</summary>
internal static class Shapes
{
    /// <summary>raylib keeps triangles wound one way in screen space (y down); either order is accepted here.</summary>
    public static void Triangle(Vector2 a, Vector2 b, Vector2 c, RColor color)
    {
        float cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross < 0f)
            Raylib.DrawTriangle(a, b, c, color);
        else
            Raylib.DrawTriangle(a, c, b, color);
    }

    public static void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, RColor color)
    {
        Triangle(a, b, c, color);
        Triangle(a, c, d, color);
    }

    public static void Rounded(RRectangle r, float radius, RColor color)
    {
        if (r.Width <= 0f || r.Height <= 0f || color.A == 0)
            return;
        float shortSide = MathF.Min(r.Width, r.Height);
        if (radius <= 0.5f)
            Raylib.DrawRectangleRec(r, color);
        else
            Raylib.DrawRectangleRounded(r, MathF.Min(1f, 2f * radius / shortSide), 0, color);
    }

    /// <summary>A border of the given thickness just inside the rectangle.</summary>
    public static void RoundedBorder(RRectangle r, float radius, float thickness, RColor color)
    {
        if (r.Width <= 0f || r.Height <= 0f || thickness <= 0f || color.A == 0)
            return;
        var inner = new RRectangle(r.X + thickness / 2f, r.Y + thickness / 2f, r.Width - thickness, r.Height - thickness);
        if (inner.Width <= 0f || inner.Height <= 0f)
        {
            Rounded(r, radius, color);
            return;
        }
        float innerRadius = MathF.Max(0f, radius - thickness / 2f);
        if (innerRadius <= 0.5f)
            Raylib.DrawRectangleLinesEx(r, thickness, color);
        else
            Raylib.DrawRectangleRoundedLinesEx(inner, MathF.Min(1f, 2f * innerRadius / MathF.Min(inner.Width, inner.Height)), 0, thickness, color);
    }

    public static void Line(Vector2 a, Vector2 b, float thickness, RColor color) => Raylib.DrawLineEx(a, b, thickness, color);

    /// <summary>A round-ended thick line.</summary>
    public static void Stroke(Vector2 a, Vector2 b, float thickness, RColor color)
    {
        Raylib.DrawLineEx(a, b, thickness, color);
        Raylib.DrawCircleV(a, thickness / 2f, color);
        Raylib.DrawCircleV(b, thickness / 2f, color);
    }

    /// <summary>An arrowhead with a notched back, its middle on the point, <paramref name="half"/> from its middle to its tip.</summary>
    public static void Arrowhead(Vector2 at, Vector2 heading, float half, RColor color)
    {
        var side = new Vector2(-heading.Y, heading.X);
        var tip = at + (heading * half);
        var notch = at - (heading * half * 0.45f);
        var left = at - (heading * half) + (side * half * 0.75f);
        var right = at - (heading * half) - (side * half * 0.75f);
        Triangle(tip, right, notch, color);
        Triangle(tip, notch, left, color);
    }
}
