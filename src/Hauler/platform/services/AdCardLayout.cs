using System.Drawing;

namespace Hauler.Platform;

/// <summary>Where the ad card and banner sit on a screen of the given size, in pixels from the bottom-left.</summary>
public static class AdCardLayout
{
    public const float BannerHeight = 56f;

    /// <summary>The interface's scale: laid out for 1280 × 720, which fits whole in any window.</summary>
    public static float Scale(int width, int height) => Canvas.FitScale(width, height);

    public static RectangleF CloseControl(int width, int height)
    {
        float s = Scale(width, height);
        float w = 180 * s, h = 56 * s, margin = 28 * s;
        return new RectangleF(width - margin - w, height - margin - h, w, h);
    }

    public static RectangleF Banner(BannerPosition position, BannerKind kind, int width, int height)
    {
        float s = Scale(width, height);
        float h = (kind == BannerKind.Adaptive ? 64f : BannerHeight) * s;
        float w = kind == BannerKind.Standard ? MathF.Min(width, 640 * s) : width;
        float y = position == BannerPosition.Bottom ? 0 : height - h;
        return new RectangleF((width - w) / 2, y, w, h);
    }

    public static bool Contains(RectangleF rect, System.Numerics.Vector2 point) =>
        point.X >= rect.Left && point.X <= rect.Right && point.Y >= rect.Top && point.Y <= rect.Bottom;
}
