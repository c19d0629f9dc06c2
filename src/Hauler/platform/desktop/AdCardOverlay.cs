using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;
using RRectangle = Raylib_cs.Rectangle;

namespace Hauler.Platform.Desktop;

/// <summary>Draws the local ad service's card over the whole window and its banner strip, above the interface.</summary>
public sealed class AdCardOverlay : IOverlay
{
    static readonly RColor Veil = new(14, 22, 34, 236);
    static readonly RColor Paper = new(250, 246, 236, 255);
    static readonly RColor Ink = new(32, 36, 44, 255);
    static readonly RColor Amber = new(255, 190, 30, 255);
    static readonly RColor Muted = new(120, 126, 136, 255);
    static readonly string[] CloseIn = ["", "CLOSE IN 1", "CLOSE IN 2"];
    static readonly string[] RewardIn = ["", "REWARD IN 1 S", "REWARD IN 2 S", "REWARD IN 3 S", "REWARD IN 4 S", "REWARD IN 5 S"];

    readonly LocalAdService ads;
    readonly Func<Font> font;
    readonly List<string> lines = new();
    AdCard? wrapped;
    float wrappedScale;

    /// <param name="font">The interface's font, asked for at draw time (it is loaded with the window).</param>
    public AdCardOverlay(LocalAdService ads, Func<Font> font)
    {
        this.ads = ads;
        this.font = font;
    }

    public void Draw()
    {
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        if (ads.Banner is { } edge)
            DrawBanner(edge, w, h);
        if (ads.Card is { } card)
            DrawCard(card, w, h);
    }

    void DrawBanner(BannerPosition edge, int w, int h)
    {
        var r = TopLeft(AdCardLayout.Banner(edge, ads.BannerKind, w, h), h);
        float s = AdCardLayout.Scale(w, h);
        Raylib.DrawRectangleRec(r, Ink);
        Raylib.DrawRectangleRec(new RRectangle(r.X, edge == BannerPosition.Bottom ? r.Y : r.Y + r.Height - 3 * s, r.Width, 3 * s), Amber);
        var f = font();
        float size = 24 * s;
        string tip = HouseAdTips.All[(int)(Raylib.GetTime() / 8) % HouseAdTips.All.Length];
        Raylib.DrawTextEx(f, "HAULER TIP", new Vector2(r.X + 20 * s, r.Y + (r.Height - size) / 2), size, 1, Amber);
        Raylib.DrawTextEx(f, tip, new Vector2(r.X + 190 * s, r.Y + (r.Height - size) / 2), size, 1, Paper);
    }

    void DrawCard(AdCard card, int w, int h)
    {
        float s = AdCardLayout.Scale(w, h);
        var f = font();
        Raylib.DrawRectangle(0, 0, w, h, Veil);

        var panel = new RRectangle((w - 820 * s) / 2, (h - 420 * s) / 2, 820 * s, 420 * s);
        Raylib.DrawRectangleRounded(panel, 0.08f, 8, Paper);
        Raylib.DrawRectangleRounded(new RRectangle(panel.X, panel.Y, panel.Width, 84 * s), 0.3f, 8, Amber);
        Raylib.DrawRectangleRec(new RRectangle(panel.X, panel.Y + 60 * s, panel.Width, 24 * s), Amber);
        string title = card.Kind == AdCardKind.RewardedVideo ? "HAULER TV" : "HAULER TIPS";
        Raylib.DrawTextEx(f, title, new Vector2(panel.X + 36 * s, panel.Y + 20 * s), 44 * s, 2, Ink);
        Raylib.DrawTextEx(f, "AD", new Vector2(panel.X + panel.Width - 80 * s, panel.Y + 28 * s), 28 * s, 1, Ink);

        float size = 38 * s;
        Wrap(card, f, size, panel.Width - 96 * s, s);
        float y = panel.Y + 130 * s;
        for (int i = 0; i < lines.Count; i++, y += size * 1.3f)
            Raylib.DrawTextEx(f, lines[i], new Vector2(panel.X + 48 * s, y), size, 1, Ink);

        float age = ads.CardAge;
        if (card.Kind == AdCardKind.RewardedVideo)
        {
            var bar = new RRectangle(panel.X + 48 * s, panel.Y + panel.Height - 70 * s, panel.Width - 96 * s, 16 * s);
            Raylib.DrawRectangleRounded(bar, 1f, 6, new RColor(220, 214, 200, 255));
            bar.Width *= Math.Clamp(age / LocalAdService.RewardedSeconds, 0f, 1f);
            Raylib.DrawRectangleRounded(bar, 1f, 6, Amber);
            int left = Math.Clamp((int)MathF.Ceiling(LocalAdService.RewardedSeconds - age), 0, RewardIn.Length - 1);
            Raylib.DrawTextEx(f, RewardIn[left], new Vector2(bar.X, bar.Y - 40 * s), 26 * s, 1, Muted);
        }

        var close = TopLeft(AdCardLayout.CloseControl(w, h), h);
        if (ads.CanClose)
        {
            bool hover = Raylib.CheckCollisionPointRec(Raylib.GetMousePosition(), close);
            Raylib.DrawRectangleRounded(close, 0.5f, 8, hover ? Amber : Paper);
            string label = card.Kind == AdCardKind.RewardedVideo ? "SKIP  X" : "CLOSE  X";
            CenterText(f, label, close, 28 * s, Ink);
        }
        else
        {
            int left = Math.Clamp((int)MathF.Ceiling(LocalAdService.CloseDelay - age), 0, CloseIn.Length - 1);
            CenterText(f, CloseIn[left], close, 24 * s, Muted);
        }
    }

    // Word wrap once per card (and per window scale), not per frame.
    void Wrap(AdCard card, Font f, float size, float width, float scale)
    {
        if (wrapped == card && wrappedScale == scale)
            return;
        wrapped = card;
        wrappedScale = scale;
        lines.Clear();
        string line = "";
        foreach (string word in card.Tip.Split(' '))
        {
            string next = line.Length == 0 ? word : line + " " + word;
            if (line.Length > 0 && Raylib.MeasureTextEx(f, next, size, 1).X > width)
            {
                lines.Add(line);
                line = word;
            }
            else
            {
                line = next;
            }
        }
        if (line.Length > 0)
            lines.Add(line);
    }

    static void CenterText(Font f, string text, RRectangle r, float size, RColor color)
    {
        var m = Raylib.MeasureTextEx(f, text, size, 1);
        Raylib.DrawTextEx(f, text, new Vector2(r.X + (r.Width - m.X) / 2, r.Y + (r.Height - m.Y) / 2), size, 1, color);
    }

    static RRectangle TopLeft(System.Drawing.RectangleF r, int screenHeight) =>
        new(r.X, screenHeight - r.Y - r.Height, r.Width, r.Height);
}
