using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;
using RRectangle = Raylib_cs.Rectangle;

namespace Hauler.Platform.Desktop;

/// <summary>
/// What the ad card and the share sheet draw alike, on the render size (which a scaled full screen shows
/// stretched): their colours from the game's theme, the veil over the game, buttons, and centred or wrapped text.
/// </summary>
internal sealed class CardDrawing(UiTheme theme)
{
    public readonly RColor Paper = GpuMesh.ToRaylib(theme.CardPaper);
    public readonly RColor Ink = GpuMesh.ToRaylib(theme.CardInk);
    public readonly RColor Accent = GpuMesh.ToRaylib(theme.CardAccent);
    public readonly RColor Muted = GpuMesh.ToRaylib(theme.CardMuted);

    /// <summary>Darkens the whole frame.</summary>
    public static void Veil(byte alpha) => Raylib.DrawRectangle(0, 0, Screen.Width, Screen.Height, new RColor((byte)14, (byte)22, (byte)34, alpha));

    /// <summary>A pill with its label centred in ink.</summary>
    public void Button(RRectangle r, Font font, string label, float size, RColor face)
    {
        Raylib.DrawRectangleRounded(r, 0.5f, 8, face);
        CenterText(font, label, r, size, Ink);
    }

    public static void CenterText(Font font, string text, RRectangle r, float size, RColor color)
    {
        var m = Raylib.MeasureTextEx(font, text, size, 1);
        Raylib.DrawTextEx(font, text, new Vector2(r.X + (r.Width - m.X) / 2, r.Y + (r.Height - m.Y) / 2), size, 1, color);
    }

    /// <summary>A layout rectangle (from the bottom-left) in raylib's screen space (from the top-left).</summary>
    public static RRectangle TopLeft(System.Drawing.RectangleF r) => new(r.X, Screen.Height - r.Y - r.Height, r.Width, r.Height);

    /// <summary>Adds the paragraph's words to <paramref name="lines"/> in lines no wider than the width; a word wider than a line (a link) is broken.</summary>
    public static void Wrap(string paragraph, Font font, float size, float width, List<string> lines)
    {
        string line = "";
        foreach (string word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            string next = line.Length == 0 ? word : line + " " + word;
            if (Raylib.MeasureTextEx(font, next, size, 1).X <= width)
            {
                line = next;
                continue;
            }
            if (line.Length > 0)
                lines.Add(line);
            line = word;
            while (line.Length > 1 && Raylib.MeasureTextEx(font, line, size, 1).X > width)
            {
                int fit = line.Length - 1;
                while (fit > 1 && Raylib.MeasureTextEx(font, line[..fit], size, 1).X > width)
                    fit--;
                lines.Add(line[..fit]);
                line = line[fit..];
            }
        }
        if (line.Length > 0)
            lines.Add(line);
    }
}
