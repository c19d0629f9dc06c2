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

    /// <summary>The size the text fits its box at on its own; a size group may draw it smaller.</summary>
    public int fittedSize;
    public float drawSize;
    public float spacing;
    public Font font;
    public float[] advances = [];
    public readonly List<(int Start, int Length, float Width)> lines = new();

    public float LineHeight => drawSize * LineSpacing;

    public float BlockHeight => BlockHeightOf(lines.Count, drawSize);

    public bool Matches(Text text, UiFonts fonts, int size, float width, float height) =>
        version == text.Version && fontGeneration == fonts.Generation && requestedSize == size && bold == text.Bold && boxWidth == width && boxHeight == height;

    /// <param name="floor">The normal size: large text shrinks to fit its box, but never below what it would be without it.</param>
    public void Build(Text text, UiFonts fonts, int size, int floor, float width, float height)
    {
        version = text.Version;
        requestedSize = size;
        bold = text.Bold;
        boxWidth = width;
        boxHeight = height;
        Measure(text.Value, fonts, size);
        fontGeneration = fonts.Generation;
        fittedSize = size;
        if (!text.ShrinkToFit || lines.Count == 0)
            return;
        float widest = 0f;
        foreach (var line in lines)
            widest = MathF.Max(widest, line.Width);
        fittedSize = FittedSize(size, floor, widest, BlockHeight, width, height);
        DrawAt(text, fonts, fittedSize);
    }

    /// <summary>Lays the lines out again at another size, when it is not the one they have.</summary>
    public void DrawAt(Text text, UiFonts fonts, int size)
    {
        if (size == pixelSize)
            return;
        Measure(text.Value, fonts, size);
        fontGeneration = fonts.Generation;
    }

    /// <summary>
    /// The pixel size a text is drawn at so that its widest line and its lines' height, measured at
    /// <paramref name="size"/>, fit the box: shrunk in 10 % steps (a changing text then touches only a few atlas
    /// sizes), but never below <paramref name="floor"/>.
    /// </summary>
    public static int FittedSize(int size, int floor, float widest, float block, float width, float height)
    {
        float fit = MathF.Min(widest > width ? width / widest : 1f, block > height ? height / block : 1f);
        if (fit >= 1f)
            return size;
        float shrunk = size;
        while (shrunk > size * fit && shrunk > 1f)
            shrunk *= 0.9f;
        return Math.Clamp((int)shrunk, Math.Max(1, Math.Min(floor, size)), size);
    }

    /// <summary>Height of a block of lines at a pixel size.</summary>
    public static float BlockHeightOf(int lineCount, float drawSize) => lineCount == 0 ? 0f : (lineCount - 1) * drawSize * LineSpacing + drawSize;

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
