using Raylib_cs;

namespace Hauler.Platform.Desktop;

/// <summary>
/// The interface's fonts, rasterised at each pixel size the interface asks for so that text is drawn
/// one texel per pixel (crisp at any window size). Sizes are loaded on first use, after the window opens;
/// without a system font the built-in one is used, scaled.
/// </summary>
internal sealed class UiFonts : IDisposable
{
    /// <summary>Printable ASCII plus the few symbols the game's texts use.</summary>
    internal static readonly int[] Codepoints = BuildCodepoints();

    /// <summary>Bigger sizes are drawn from this one, scaled down smoothly.</summary>
    const int MaxAtlasSize = 160;
    const int MinAtlasSize = 6;

    /// <summary>Resizing through many window sizes would keep an atlas per size; past this many all are dropped.</summary>
    const int MaxAtlases = 40;

    readonly Dictionary<int, Font> loaded = new();
    readonly string? regularPath;
    readonly string? boldPath;
    bool disposed;

    public UiFonts()
    {
        regularPath = FontFinder.Find(false);
        boldPath = FontFinder.Find(true) ?? regularPath;
    }

    /// <summary>Goes up when the atlases are dropped: fonts taken before then must be asked for again.</summary>
    public int Generation { get; private set; }

    /// <summary>Where the regular face came from, for the start-up log; null for the built-in font.</summary>
    public string? RegularPath => regularPath;

    /// <summary>A font whose atlas is the given pixel size (clamped to what is kept), and the size it is drawn at.</summary>
    public Font Get(bool bold, int pixelSize, out float drawSize)
    {
        drawSize = Math.Max(1, pixelSize);
        string? path = bold ? boldPath : regularPath;
        if (path == null || disposed)
            return Raylib.GetFontDefault();
        int size = AtlasSize(pixelSize);
        int key = size * 2 + (bold ? 1 : 0);
        if (!loaded.TryGetValue(key, out var font))
        {
            if (loaded.Count >= MaxAtlases)
                UnloadAll();
            font = Raylib.LoadFontEx(path, size, Codepoints, Codepoints.Length);
            if (font.Texture.Id == 0)
                font = Raylib.GetFontDefault();
            else
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            loaded[key] = font;
        }
        return font;
    }

    /// <summary>The atlas a pixel size is drawn from.</summary>
    public static int AtlasSize(int pixelSize) => Math.Clamp(pixelSize, MinAtlasSize, MaxAtlasSize);

    /// <summary>One large smooth font for overlays that scale their own text (ad cards).</summary>
    public Font Shared => Get(false, 64, out _);

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        UnloadAll();
    }

    void UnloadAll()
    {
        Rlgl.DrawRenderBatchActive();
        var builtIn = Raylib.GetFontDefault().Texture.Id;
        foreach (var font in loaded.Values)
            if (font.Texture.Id != builtIn)
                Raylib.UnloadFont(font);
        loaded.Clear();
        Generation++;
    }

    static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++)
            list.Add(c);
        foreach (char c in "°·×÷±–—…•€£¥©®™←↑→↓✓✗")
            list.Add(c);
        return list.ToArray();
    }
}
