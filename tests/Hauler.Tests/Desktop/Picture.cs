using System.Numerics;
using Hauler.Platform;
using Raylib_cs;
using RColor = Raylib_cs.Color;
using RImage = Raylib_cs.Image;

namespace Hauler.Tests.Desktop;

/// <summary>A screenshot read back, freed when done; points are in pixels from the bottom-left, as the interface's.</summary>
internal sealed class Picture(RImage image) : IDisposable
{
    public RImage Image { get; } = image;

    public RColor At(float x, float y) => Raylib.GetImageColor(Image, (int)x, Image.Height - 1 - (int)y);

    /// <summary>The pixel at a fraction of a widget's rectangle (0, 0 bottom-left).</summary>
    public RColor At(RectTransform rect, Vector2 fraction)
    {
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        return At(float.Lerp(corners[0].X, corners[2].X, fraction.X), float.Lerp(corners[0].Y, corners[2].Y, fraction.Y));
    }

    public RColor At(Button button, float across) => At(button.GetComponent<RectTransform>()!, new Vector2(across, 0.5f));

    /// <summary>The part of the picture a widget covers, in pixels from the top-left, cut to the picture.</summary>
    public Rectangle AreaOf(RectTransform rect)
    {
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        float left = Math.Clamp(MathF.Min(corners[0].X, corners[2].X), 0f, Image.Width);
        float right = Math.Clamp(MathF.Max(corners[0].X, corners[2].X), 0f, Image.Width);
        float top = Math.Clamp(Image.Height - MathF.Max(corners[0].Y, corners[2].Y), 0f, Image.Height);
        float bottom = Math.Clamp(Image.Height - MathF.Min(corners[0].Y, corners[2].Y), 0f, Image.Height);
        return new Rectangle(left, top, right - left, bottom - top);
    }

    /// <summary>Mean difference of the colour channels from another picture over an area (pixels from the top-left), 0 to 255.</summary>
    public float Difference(Picture other, Rectangle area)
    {
        long sum = 0;
        int count = 0;
        for (int y = (int)area.Y; y < area.Y + area.Height; y += 3)
            for (int x = (int)area.X; x < area.X + area.Width; x += 3)
            {
                var p = Raylib.GetImageColor(Image, x, y);
                var q = Raylib.GetImageColor(other.Image, x, y);
                sum += Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B);
                count += 3;
            }
        return count == 0 ? 0f : sum / (float)count;
    }

    public void Dispose() => Raylib.UnloadImage(Image);
}
