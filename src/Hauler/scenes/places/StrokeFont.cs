using System.Numerics;
using Hauler.Platform;

namespace Hauler.Scenes.Places;

/// <summary>
/// Capital letters (and the digits the signs use) drawn as strokes of even width through points on a grid 4 wide and 6 high, their curves as
/// many short straights: flat bands that stay smooth at any size and cost a few triangles a letter. A letter
/// with its stroke fills a box of <see cref="Width"/> × <see cref="Height"/> stroke widths.
/// </summary>
public static class StrokeFont
{
    public const int Width = 5;
    public const int Height = 7;

    static readonly Dictionary<char, Vector2[][]> Glyphs = new()
    {
        ['A'] = [P(0, 0, 2, 6, 4, 0), P(0.7f, 2, 3.3f, 2)],
        ['B'] = [Join(P(0, 3, 2.7f, 3), Arc(2.7f, 1.5f, 1.3f, 1.5f, 90, -90), P(0, 0, 0, 6, 2.6f, 6), Arc(2.6f, 4.5f, 1.3f, 1.5f, 90, -90))],
        ['C'] = [Arc(2.1f, 3, 2.1f, 3, 50, 310)],
        ['D'] = [Join(P(0, 0, 0, 6, 1.6f, 6), Arc(1.6f, 3, 2.4f, 3, 90, -90), P(0, 0))],
        ['E'] = [P(4, 6, 0, 6, 0, 0, 4, 0), P(0, 3, 3, 3)],
        ['F'] = [P(4, 6, 0, 6, 0, 0), P(0, 3, 3, 3)],
        ['G'] = [Join(Arc(2.1f, 3, 2.1f, 3, 50, 360), P(4.2f, 3, 2.4f, 3))],
        ['H'] = [P(0, 0, 0, 6), P(4, 0, 4, 6), P(0, 3, 4, 3)],
        ['I'] = [P(2, 0, 2, 6), P(1, 6, 3, 6), P(1, 0, 3, 0)],
        ['K'] = [P(0, 0, 0, 6), P(4, 6, 0, 2), P(1.3f, 3.3f, 4, 0)],
        ['L'] = [P(0, 6, 0, 0, 4, 0)],
        ['M'] = [P(0, 0, 0, 6, 2, 2, 4, 6, 4, 0)],
        ['N'] = [P(0, 0, 0, 6, 4, 0, 4, 6)],
        ['O'] = [Arc(2, 3, 2, 3, 0, 360)],
        ['P'] = [Join(P(0, 0, 0, 6, 2.6f, 6), Arc(2.6f, 4.4f, 1.4f, 1.6f, 90, -90), P(0, 2.8f))],
        ['R'] = [Join(P(0, 0, 0, 6, 2.6f, 6), Arc(2.6f, 4.4f, 1.4f, 1.6f, 90, -90), P(0, 2.8f)), P(2.2f, 2.8f, 4, 0)],
        ['S'] = [Join(Arc(2, 4.5f, 1.9f, 1.5f, 30, 270), Arc(2, 1.5f, 2, 1.5f, 90, -150))],
        ['T'] = [P(0, 6, 4, 6), P(2, 6, 2, 0)],
        ['U'] = [Join(P(0, 6, 0, 2), Arc(2, 2, 2, 2, 180, 360), P(4, 6))],
        ['W'] = [P(0, 6, 1, 0, 2, 4, 3, 0, 4, 6)],
        ['X'] = [P(0, 6, 4, 0), P(0, 0, 4, 6)],
        ['Y'] = [P(0, 6, 2, 3, 4, 6), P(2, 3, 2, 0)],
        ['1'] = [P(0.8f, 4.8f, 2, 6, 2, 0), P(0.8f, 0, 3.2f, 0)],
        ['2'] = [Join(Arc(2, 4.2f, 2, 1.8f, 160, -20), P(0, 0, 4, 0))],
        [' '] = [],
    };

    /// <summary>
    /// Adds the text's strokes, facing <paramref name="outward"/>, the letters running along <paramref name="along"/>
    /// from <paramref name="start"/>, the middle of the first letter's left edge; a stroke is <paramref name="cell"/> wide.
    /// Fails loudly for a letter the font lacks.
    /// </summary>
    public static void Add(MeshBuilder mesh, string text, Vector3 start, Vector3 along, Vector3 up, Vector3 outward, float cell, Color color)
    {
        for (int k = 0; k < text.Length; k++)
        {
            if (!Glyphs.TryGetValue(text[k], out var strokes))
                throw new ArgumentException($"The stroke font has no '{text[k]}'.", nameof(text));
            var origin = start + (along * ((k * (Width + 1)) + 0.5f) * cell);
            foreach (var stroke in strokes)
                for (int i = 0; i + 1 < stroke.Length; i++)
                {
                    var a = origin + (along * stroke[i].X * cell) + (up * (stroke[i].Y - 3f) * cell);
                    var b = origin + (along * stroke[i + 1].X * cell) + (up * (stroke[i + 1].Y - 3f) * cell);
                    Band(mesh, a, b, outward, cell, color);
                }
        }
    }

    /// <summary>A straight of the stroke: a band as wide as the stroke, reaching half a width past both ends so joints close.</summary>
    static void Band(MeshBuilder mesh, Vector3 a, Vector3 b, Vector3 outward, float width, Color color)
    {
        var dir = Vector3.Normalize(b - a) * (width * 0.5f);
        var side = Vector3.Normalize(Vector3.Cross(outward, dir)) * (width * 0.5f);
        a -= dir;
        b += dir;
        mesh.Quad(a - side, b - side, b + side, a + side, color, outward);
    }

    static Vector2[] P(params float[] xy)
    {
        var points = new Vector2[xy.Length / 2];
        for (int i = 0; i < points.Length; i++)
            points[i] = new Vector2(xy[2 * i], xy[(2 * i) + 1]);
        return points;
    }

    /// <summary>Points round an ellipse from one angle to another (degrees, anticlockwise when the second is larger), one every 22.5°.</summary>
    static Vector2[] Arc(float cx, float cy, float rx, float ry, float from, float to)
    {
        int steps = Math.Max(2, (int)MathF.Ceiling(MathF.Abs(to - from) / 22.5f));
        var points = new Vector2[steps + 1];
        for (int i = 0; i <= steps; i++)
        {
            float a = float.DegreesToRadians(float.Lerp(from, to, (float)i / steps));
            points[i] = new Vector2(cx + (MathF.Cos(a) * rx), cy + (MathF.Sin(a) * ry));
        }
        return points;
    }

    static Vector2[] Join(params Vector2[][] parts) => parts.SelectMany(p => p).ToArray();
}
