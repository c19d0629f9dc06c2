/*
 * Paints the ad service's current banner and card each frame from the state it reads there; it
 * handles no input and changes nothing in the service. Draw skips frames with neither, then draws
 * the banner first so that the card lies over it. Sizes are multiplied by the scale from
 * AdCardLayout, which also places the banner and the close control. The only state kept between
 * frames is the card's wrapped text.
 */
using System.Numerics;
using Raylib_cs;
using static Hauler.Platform.Desktop.CardDrawing;
using RColor = Raylib_cs.Color;
using RRectangle = Raylib_cs.Rectangle;

namespace Hauler.Platform.Desktop;

/// <summary>Draws the local ad service's card over the whole frame and its banner strip, above the interface.</summary>
internal sealed class AdCardOverlay : IOverlay
{
    static readonly RColor Track = new(220, 214, 200, 255);
    /// <summary>
    /// Indexed by the whole seconds left, so the text must match its position; entry 0 is blank for
    /// when the time has run out.
    /// </summary>
    static readonly string[] CloseIn = ["", "CLOSE IN 1", "CLOSE IN 2"];
    const string KeysClose = "ESC, ENTER OR THE PAD'S B CLOSES IT NOW.";
    static readonly string[] RewardIn = ["", "REWARD IN 1 S", "REWARD IN 2 S", "REWARD IN 3 S", "REWARD IN 4 S", "REWARD IN 5 S"];

    readonly LocalAdService ads;
    readonly Func<Font> font;
    readonly CardDrawing draw;
    readonly List<string> lines = new();
    /// <summary>
    /// The card and scale that the wrapped lines were made for; a change in either makes them
    /// stale.
    /// </summary>
    AdCard? wrapped;
    float wrappedScale;

    /// <param name="font">The interface's font, asked for at draw time (it is loaded with the window).</param>
    public AdCardOverlay(LocalAdService ads, Func<Font> font, UiTheme theme)
    {
        this.ads = ads;
        this.font = font;
        draw = new CardDrawing(theme);
    }

    public void Draw()
    {
        if (ads.Banner == null && ads.Card == null)
            return;
        // The render size, not the window's: a scaled full screen draws into a texture of that size.
        int w = Screen.Width, h = Screen.Height;
        OpaqueBlend.Begin();
        if (ads.Banner is { } edge)
            DrawBanner(edge, w, h);
        if (ads.Card is { } card)
            DrawCard(card, w, h);
        OpaqueBlend.End();
    }

    void DrawBanner(BannerPosition edge, int w, int h)
    {
        var r = TopLeft(AdCardLayout.Banner(edge, ads.BannerKind, w, h));
        float s = AdCardLayout.Scale(w, h);
        Raylib.DrawRectangleRec(r, draw.Ink);
        // The accent line runs along the side facing the middle of the screen: the top of a bottom
        // banner, the bottom of a top one.
        Raylib.DrawRectangleRec(new RRectangle(r.X, edge == BannerPosition.Bottom ? r.Y : r.Y + r.Height - 3 * s, r.Width, 3 * s), draw.Accent);
        var f = font();
        float size = 24 * s;
        var tips = ads.Tips;
        // Moves to the next tip every 8 seconds and starts over at the end: with 3 tips, 20 s
        // shows index 2 and 25 s shows index 0. An empty list is handled first, as the remainder
        // by zero would throw.
        string tip = tips.Count == 0 ? "" : tips[(int)(Raylib.GetTime() / 8) % tips.Count];
        Raylib.DrawTextEx(f, "HAULER TIP", new Vector2(r.X + 20 * s, r.Y + (r.Height - size) / 2), size, 1, draw.Accent);
        Raylib.DrawTextEx(f, tip, new Vector2(r.X + 190 * s, r.Y + (r.Height - size) / 2), size, 1, draw.Paper);
    }

    void DrawCard(AdCard card, int w, int h)
    {
        float s = AdCardLayout.Scale(w, h);
        var f = font();
        Veil(236);

        // Centred: at scale 1 on a 1280 by 720 surface the panel starts at (230, 150).
        var panel = new RRectangle((w - 820 * s) / 2, (h - 420 * s) / 2, 820 * s, 420 * s);
        Raylib.DrawRectangleRounded(panel, 0.08f, 8, draw.Paper);
        Raylib.DrawRectangleRounded(new RRectangle(panel.X, panel.Y, panel.Width, 84 * s), 0.3f, 8, draw.Accent);
        // Squares off the lower corners of the rounded header: it covers the last 24 of its 84
        // units, so the header meets the panel body in a straight edge.
        Raylib.DrawRectangleRec(new RRectangle(panel.X, panel.Y + 60 * s, panel.Width, 24 * s), draw.Accent);
        string title = card.Kind == AdCardKind.RewardedVideo ? "HAULER TV" : "HAULER TIPS";
        Raylib.DrawTextEx(f, title, new Vector2(panel.X + 36 * s, panel.Y + 20 * s), 44 * s, 2, draw.Ink);
        Raylib.DrawTextEx(f, "AD", new Vector2(panel.X + panel.Width - 80 * s, panel.Y + 28 * s), 28 * s, 1, draw.Ink);

        float size = 38 * s;
        // Word wrap once per card (and per window scale), not per frame.
        if (wrapped != card || wrappedScale != s)
        {
            wrapped = card;
            wrappedScale = s;
            lines.Clear();
            // The width leaves a margin of 48 units on both sides, matching the x offset the lines
            // are drawn at.
            Wrap(card.Tip, f, size, panel.Width - 96 * s, lines);
        }
        float y = panel.Y + 130 * s;
        for (int i = 0; i < lines.Count; i++, y += size * 1.3f)
            Raylib.DrawTextEx(f, lines[i], new Vector2(panel.X + 48 * s, y), size, 1, draw.Ink);

        // Read once, so that the bar and the countdowns below show the same moment.
        float age = ads.CardAge;
        if (card.Kind == AdCardKind.Interstitial)
            Raylib.DrawTextEx(f, KeysClose, new Vector2(panel.X + 48 * s, panel.Y + panel.Height - 56 * s), 24 * s, 1, draw.Muted);
        if (card.Kind == AdCardKind.RewardedVideo)
        {
            var bar = new RRectangle(panel.X + 48 * s, panel.Y + panel.Height - 70 * s, panel.Width - 96 * s, 16 * s);
            Raylib.DrawRectangleRounded(bar, 1f, 6, Track);
            // The full-width track is already drawn, so the same rectangle is narrowed to the part
            // watched. Its X and Y stay unchanged and still place the label.
            bar.Width *= Math.Clamp(age / LocalAdService.RewardedSeconds, 0f, 1f);
            Raylib.DrawRectangleRounded(bar, 1f, 6, draw.Accent);
            // Rounds up, so 2.3 s left reads "REWARD IN 3 S" and the text goes blank only when no
            // time is left. The clamp keeps the index inside the table.
            int left = Math.Clamp((int)MathF.Ceiling(LocalAdService.RewardedSeconds - age), 0, RewardIn.Length - 1);
            Raylib.DrawTextEx(f, RewardIn[left], new Vector2(bar.X, bar.Y - 40 * s), 26 * s, 1, draw.Muted);
        }

        var close = TopLeft(AdCardLayout.CloseControl(w, h));
        if (ads.CanClose)
        {
            // Hovering only changes the button's colour.
            bool hover = Raylib.CheckCollisionPointRec(Raylib.GetMousePosition(), close);
            draw.Button(close, f, card.Kind == AdCardKind.RewardedVideo ? "SKIP  X" : "CLOSE  X", 28 * s, hover ? draw.Accent : draw.Paper);
        }
        else
        {
            // Counts like the reward text: 1.2 s left shows "CLOSE IN 2", and longer waits show
            // that last entry too.
            int left = Math.Clamp((int)MathF.Ceiling(LocalAdService.CloseDelay - age), 0, CloseIn.Length - 1);
            CenterText(f, CloseIn[left], close, 24 * s, draw.Muted);
        }
    }
}
