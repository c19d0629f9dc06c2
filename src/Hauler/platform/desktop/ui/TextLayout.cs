using Raylib_cs;

namespace Hauler.Platform.Desktop;

/// <summary>A text's lines and glyph advances at one pixel size, kept until the text, size or box changes.</summary>
internal sealed class TextLayout
{
    public const float LineSpacing = 1.18f;

    public int version = -1;
    public int fontGeneration = -1;
    public int requestedSize;
    public bool bold;
    public float boxWidth;
    public float boxHeight;
    public int pixelSize;
    public float drawSize;
    public float spacing;
    public Font font;
    public float[] advances = [];
    public readonly List<(int Start, int Length, float Width)> lines = new();

    public float LineHeight => drawSize * LineSpacing;

    public float BlockHeight => lines.Count == 0 ? 0f : (lines.Count - 1) * LineHeight + drawSize;

    public bool Matches(Text text, UiFonts fonts, int size, float width, float height) =>
        version == text.Version && fontGeneration == fonts.Generation && requestedSize == size && bold == text.Bold && boxWidth == width && boxHeight == height;

    public void Build(Text text, UiFonts fonts, int size, float width, float height)
    {
        version = text.Version;
        requestedSize = size;
        bold = text.Bold;
        boxWidth = width;
        boxHeight = height;
        Measure(text.Value, fonts, size);
        fontGeneration = fonts.Generation;
        if (!text.ShrinkToFit || lines.Count == 0)
            return;
        float widest = 0f;
        foreach (var line in lines)
            widest = MathF.Max(widest, line.Width);
        float fit = MathF.Min(widest > width ? width / widest : 1f, BlockHeight > height ? height / BlockHeight : 1f);
        if (fit < 1f)
        {
            // Shrink in 10 % steps, so that a changing text touches only a few atlas sizes.
            float shrunk = size;
            while (shrunk > size * fit && shrunk > 1f)
                shrunk *= 0.9f;
            Measure(text.Value, fonts, Math.Max(1, (int)shrunk));
            fontGeneration = fonts.Generation;
        }
    }

    void Measure(string value, UiFonts fonts, int size)
    {
        pixelSize = size;
        font = fonts.Get(bold, size, out drawSize);
        bool builtIn = font.Texture.Id == Raylib.GetFontDefault().Texture.Id;
        float scale = drawSize / Math.Max(1, font.BaseSize);
        spacing = builtIn ? MathF.Max(1f, drawSize / 10f) : 0f;
        if (advances.Length < value.Length)
            advances = new float[value.Length];
        lines.Clear();
        int start = 0;
        float width = 0f;
        for (int i = 0; i < value.Length; i++)
        {
            char c = value[i];
            if (c == '\n')
            {
                lines.Add((start, i - start, width));
                start = i + 1;
                width = 0f;
                continue;
            }
            var glyph = Raylib.GetGlyphInfo(font, c);
            float advance = glyph.AdvanceX != 0 ? glyph.AdvanceX : glyph.Image.Width;
            advances[i] = advance * scale + spacing;
            width += advances[i];
        }
        lines.Add((start, value.Length - start, width));
    }
}
