/*
 * Keeps a fixed-size byte buffer, transparent black at first, that the indexer reads and writes as
 * colours. Offset finds a pixel's first byte and throws outside the picture, so a bad column can't
 * reach into the next row. EncodeToPng passes the buffer on unchanged, as its layout is already
 * the one PngEncoder takes.
 */
namespace Hauler.Platform;

/// <summary>A small picture made in code, such as the window's icon: 8-bit red, green, blue and opacity, rows from the top.</summary>
public sealed class RgbaImage
{
    readonly byte[] pixels;

    public RgbaImage(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        Width = width;
        Height = height;
        pixels = new byte[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }

    public ReadOnlySpan<byte> Pixels => pixels;

    public Color this[int x, int y]
    {
        get
        {
            int at = Offset(x, y);
            return Color.FromBytes(pixels[at], pixels[at + 1], pixels[at + 2], pixels[at + 3]);
        }
        set
        {
            int at = Offset(x, y);
            pixels[at] = Byte(value.r);
            pixels[at + 1] = Byte(value.g);
            pixels[at + 2] = Byte(value.b);
            pixels[at + 3] = Byte(value.a);
        }
    }

    public byte[] EncodeToPng() => PngEncoder.EncodeRgba(pixels, Width, Height);

    int Offset(int x, int y)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(x);
        ArgumentOutOfRangeException.ThrowIfNegative(y);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(x, Width);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(y, Height);
        // In a picture 4 wide, x 1 and y 2 give (8 + 1) * 4 = 36.
        return ((y * Width) + x) * 4;
    }

    /// <summary>
    /// Clamping first keeps the cast in range: 1.5 is stored as 255, not wrapped.
    /// </summary>
    static byte Byte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
