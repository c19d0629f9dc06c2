using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Hauler.Platform.Desktop;

/// <summary>
/// Draws a <see cref="Text"/> glyph by glyph from its cached layout, at whole pixels when upright. The run's text
/// scale (the large-text setting) enlarges every text here, once for all screens; the layout's shrinking to its
/// box, never below the normal size, keeps an enlarged text from running over its neighbours.
/// </summary>
internal static class TextPainter
{
    static readonly Vector2[] OutlineOffsets =
    [
        new(-1, 0), new(1, 0), new(0, -1), new(0, 1),
        new(-0.7f, -0.7f), new(0.7f, -0.7f), new(-0.7f, 0.7f), new(0.7f, 0.7f),
    ];

    public static void Draw(Text text, in DrawFrame frame, Tint tint, UiFonts fonts, float textScale, int frameCount)
    {
        if (text.Value.Length == 0)
            return;
        var r = frame.rect;
        int size = PixelSize(text, frame.scale, textScale);
        if (text.DrawCache is not TextLayout layout)
            text.DrawCache = layout = new TextLayout();
        if (!layout.Matches(text, fonts, size, r.Width, r.Height))
            layout.Build(text, fonts, size, FloorSize(text, frame.scale, textScale), r.Width, r.Height);
        if (text.SizeGroup is { } group)
            layout.DrawAt(text, fonts, group.Offer(frameCount, layout.fittedSize));

        var color = tint.Apply(text.Color);
        if (color.A == 0)
            return;
        if (text.Effect != TextEffect.None)
        {
            var effect = tint.Apply(text.EffectColor);
            effect.A = (byte)(effect.A * color.A / 255);
            float d = MathF.Max(1f, text.EffectDistance * frame.scale);
            if (text.Effect == TextEffect.Shadow)
                Lines(text, layout, frame, new Vector2(d, d), effect);
            else
                foreach (var o in OutlineOffsets)
                    Lines(text, layout, frame, o * d, effect);
        }
        Lines(text, layout, frame, Vector2.Zero, color);
    }

    /// <summary>How far a text may shrink to fit its box: enlarged, never below its normal size (the layouts are
    /// made to hold that); at its normal size, as far as it must, so that nothing is drawn out of its box.</summary>
    public static int FloorSize(Text text, float scale, float textScale) => textScale > 1f ? PixelSize(text, scale, 1f) : 1;

    /// <summary>The size a text asks for, in pixels, before it fits itself to its box.</summary>
    public static int PixelSize(Text text, float scale, float textScale) => Math.Max(1, (int)MathF.Round(text.FontSize * scale * textScale));

    static void Lines(Text text, TextLayout layout, in DrawFrame frame, Vector2 offset, RColor color)
    {
        var r = frame.rect;
        var value = text.Value;
        int align = (int)text.Alignment;
        int column = align % 3, row = align / 3;
        float y = r.Y + row switch
        {
            0 => 0f,
            1 => (r.Height - layout.BlockHeight) / 2f,
            _ => r.Height - layout.BlockHeight,
        };
        y += offset.Y;
        foreach (var (start, length, width) in layout.lines)
        {
            float x = r.X + offset.X + column switch
            {
                0 => 0f,
                1 => (r.Width - width) / 2f,
                _ => r.Width - width,
            };
            var pen = frame.Turned ? new Vector2(x, y) : new Vector2(MathF.Round(x), MathF.Round(y));
            for (int i = start; i < start + length; i++)
            {
                char c = value[i];
                if (c != ' ')
                    Raylib.DrawTextCodepoint(layout.font, c, pen, layout.drawSize, color);
                pen.X += layout.advances[i];
            }
            y += layout.LineHeight;
        }
    }
}
