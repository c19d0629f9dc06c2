using Raylib_cs;

namespace Hauler.Platform.Desktop;

/// <summary>
/// How wide the interface's texts are, read from the same font files as <see cref="UiFonts"/> without a window or
/// a texture, so that a layout can be measured headless: the advances match the atlases' at every pixel size.
/// </summary>
internal sealed unsafe class GlyphMetrics
{
    readonly byte[]? regular;
    readonly byte[]? bold;
    readonly Dictionary<int, Dictionary<int, float>> advances = new();

    public GlyphMetrics()
    {
        regular = Read(FontFinder.Find(false));
        bold = Read(FontFinder.Find(true)) ?? regular;
    }

    /// <summary>False without a system font: the built-in one has no file to measure.</summary>
    public bool Available => regular != null;

    /// <summary>Width in pixels of a run of characters drawn at a pixel size, as the text painter lays it out.</summary>
    public float Width(string text, int start, int length, bool isBold, int pixelSize)
    {
        int atlas = UiFonts.AtlasSize(pixelSize);
        var table = Table(isBold, atlas);
        float scale = Math.Max(1, pixelSize) / (float)atlas;
        float width = 0f;
        for (int i = start; i < start + length; i++)
            width += (table.TryGetValue(text[i], out float a) ? a : table.GetValueOrDefault('?')) * scale;
        return width;
    }

    Dictionary<int, float> Table(bool isBold, int size)
    {
        int key = size * 2 + (isBold ? 1 : 0);
        if (advances.TryGetValue(key, out var table))
            return table;
        table = new Dictionary<int, float>();
        var data = (isBold ? bold : regular) ?? throw new InvalidOperationException("No system font to measure texts with.");
        var codepoints = UiFonts.Codepoints;
        fixed (byte* file = data)
        fixed (int* points = codepoints)
        {
            var glyphs = Raylib.LoadFontData(file, data.Length, size, points, codepoints.Length, FontType.Default);
            if (glyphs == null)
                throw new InvalidOperationException("The system font could not be read to measure texts.");
            for (int i = 0; i < codepoints.Length; i++)
                table[glyphs[i].Value] = glyphs[i].AdvanceX != 0 ? glyphs[i].AdvanceX : glyphs[i].Image.Width;
            Raylib.UnloadFontData(glyphs, codepoints.Length);
        }
        advances[key] = table;
        return table;
    }

    static byte[]? Read(string? path) => path == null ? null : File.ReadAllBytes(path);
}
