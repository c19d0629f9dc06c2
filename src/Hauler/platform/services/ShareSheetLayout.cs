using System.Drawing;

namespace Hauler.Platform;

/// <summary>Where the share sheet's panel, picture and buttons sit, in pixels from the bottom-left.</summary>
public static class ShareSheetLayout
{
    public static RectangleF Panel(int width, int height)
    {
        float s = AdCardLayout.Scale(width, height);
        float w = 760 * s, h = 640 * s;
        return new RectangleF((width - w) / 2, (height - h) / 2, w, h);
    }

    /// <summary>The screenshot's frame, at the window's aspect, on the panel's left.</summary>
    public static RectangleF Picture(int width, int height)
    {
        var panel = Panel(width, height);
        float s = AdCardLayout.Scale(width, height);
        float w = 300 * s, h = w * height / Math.Max(1, width);
        return new RectangleF(panel.Left + 40 * s, panel.Bottom - 110 * s - h, w, h);
    }

    public static RectangleF Button(ShareChoice choice, int width, int height)
    {
        var panel = Panel(width, height);
        float s = AdCardLayout.Scale(width, height);
        float w = panel.Width - 80 * s, h = 56 * s, gap = 12 * s;
        int fromBottom = ShareChoiceCount - 1 - (int)choice;
        return new RectangleF(panel.Left + 40 * s, panel.Top + 32 * s + fromBottom * (h + gap), w, h);
    }

    const int ShareChoiceCount = 3;
}
