using Raylib_cs;
using RImage = Raylib_cs.Image;

namespace Hauler.Tests.Desktop;

/// <summary>Pictures side by side in a grid of 640 × 360 tiles, three to a row, written as one PNG to look at.</summary>
internal sealed class ContactSheet : IDisposable
{
    const int TileW = 640, TileH = 360, Columns = 3;

    RImage sheet;

    public ContactSheet(int tiles) => sheet = Raylib.GenImageColor(TileW * Columns, TileH * ((tiles + Columns - 1) / Columns), Color.Black);

    /// <summary>Puts an area of the picture (all of it when none is given) in tile <paramref name="index"/>, scaled to fit.</summary>
    public void Add(RImage picture, int index, Rectangle? area = null)
    {
        var tile = Raylib.ImageFromImage(picture, area ?? new Rectangle(0, 0, picture.Width, picture.Height));
        Raylib.ImageResize(ref tile, TileW, TileH);
        Raylib.ImageDraw(ref sheet, tile, new Rectangle(0, 0, TileW, TileH), new Rectangle(index % Columns * TileW, index / Columns * TileH, TileW, TileH), Color.White);
        Raylib.UnloadImage(tile);
    }

    /// <summary>Writes the sheet as NAME.png in the test's picture folder.</summary>
    public void Save(string name) => Raylib.ExportImage(sheet, Shots.Fresh(name));

    public void Dispose() => Raylib.UnloadImage(sheet);
}
