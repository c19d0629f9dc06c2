using System.Numerics;
using Hauler.Platform;
using Hauler.Scenes.Models;
using Hauler.Shared;

namespace Hauler.Scenes.Interface;

/// <summary>
/// The game's icon, painted in code: an amber truck with a load of logs, side on, on a dark rounded tile. Shapes are
/// laid out on a unit square (y down) and sampled 4 × 4 times a pixel, so any size comes out smooth.
/// </summary>
public static class TruckIcon
{
    /// <summary>The size the window gets: enough for a title bar and a task switcher, quick to paint at start-up.</summary>
    public const int WindowSize = 64;

    /// <summary>The size written beside the game for a desktop's launchers.</summary>
    public const int FileSize = 256;

    const int Samples = 4;

    readonly record struct Shape(Vector2 Min, Vector2 Max, float Radius, Color Color)
    {
        /// <summary>A rounded box from its corners; a radius of half its side makes a disc.</summary>
        public bool Covers(Vector2 p)
        {
            var half = (Max - Min) / 2f;
            var q = Vector2.Abs(p - ((Min + Max) / 2f)) - half + new Vector2(Radius);
            return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - Radius <= 0f;
        }
    }

    static Shape Box(float x0, float y0, float x1, float y1, Color color, float radius = 0f) => new(new(x0, y0), new(x1, y1), radius, color);

    static Shape Disc(float x, float y, float r, Color color) => new(new(x - r, y - r), new(x + r, y + r), r, color);

    static readonly Color Tile = Color.FromBytes(30, 40, 58);
    static readonly Color Road = Color.FromBytes(52, 62, 80);

    /// <summary>Back to front: a later shape covers an earlier one.</summary>
    static readonly Shape[] Shapes =
    [
        Box(0.03f, 0.03f, 0.97f, 0.97f, Tile, 0.2f),
        Box(0.03f, 0.78f, 0.97f, 0.86f, Road),
        Box(0.10f, 0.58f, 0.90f, 0.68f, Palette.Chassis),
        Disc(0.25f, 0.44f, 0.085f, Palette.Log),
        Disc(0.41f, 0.44f, 0.085f, Palette.Log),
        Disc(0.33f, 0.30f, 0.085f, Palette.Log),
        Disc(0.25f, 0.44f, 0.045f, Palette.LogEnd),
        Disc(0.41f, 0.44f, 0.045f, Palette.LogEnd),
        Disc(0.33f, 0.30f, 0.045f, Palette.LogEnd),
        Box(0.10f, 0.52f, 0.58f, 0.60f, Palette.MetalDark, 0.02f),
        Box(0.10f, 0.36f, 0.14f, 0.56f, Palette.MetalDark, 0.015f),
        Box(0.54f, 0.36f, 0.58f, 0.56f, Palette.MetalDark, 0.015f),
        Box(0.61f, 0.26f, 0.90f, 0.64f, Theme.Amber, 0.06f),
        Box(0.69f, 0.31f, 0.85f, 0.45f, Palette.Window, 0.03f),
        Box(0.86f, 0.50f, 0.92f, 0.56f, Palette.LampGlow, 0.015f),
        Disc(0.27f, 0.70f, 0.11f, Palette.Chassis),
        Disc(0.75f, 0.70f, 0.11f, Palette.Chassis),
        Disc(0.27f, 0.70f, 0.05f, Palette.Metal),
        Disc(0.75f, 0.70f, 0.05f, Palette.Metal),
    ];

    /// <summary>The icon as a square picture of the given side in pixels.</summary>
    public static RgbaImage Draw(int size)
    {
        var image = new RgbaImage(size, size);
        float step = 1f / (size * Samples);
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                var sum = Vector4.Zero;
                for (int sy = 0; sy < Samples; sy++)
                {
                    for (int sx = 0; sx < Samples; sx++)
                    {
                        var p = new Vector2((((x * Samples) + sx) + 0.5f) * step, (((y * Samples) + sy) + 0.5f) * step);
                        var c = ColourAt(p);
                        // Summed with the colour weighted by its opacity, so a transparent edge does not darken.
                        sum += new Vector4(c.r * c.a, c.g * c.a, c.b * c.a, c.a);
                    }
                }
                sum /= Samples * Samples;
                image[x, y] = sum.W > 0f ? new Color(sum.X / sum.W, sum.Y / sum.W, sum.Z / sum.W, sum.W) : Color.Clear;
            }
        }
        return image;
    }

    static Color ColourAt(Vector2 p)
    {
        for (int i = Shapes.Length - 1; i >= 0; i--)
        {
            if (Shapes[i].Covers(p))
                return Shapes[i].Color;
        }
        return Color.Clear;
    }
}
