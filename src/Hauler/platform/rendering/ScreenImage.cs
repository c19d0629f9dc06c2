namespace Hauler.Platform;

/// <summary>
/// A picture of the screen for game code: 8-bit red, green and blue with no alpha, rows from the top. Read it from
/// a sequence that waits for the end of the frame, when the whole frame (scene and interface) has been drawn.
/// </summary>
public sealed class ScreenImage
{
    readonly byte[] pixels;

    public ScreenImage(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        Width = width;
        Height = height;
        pixels = new byte[width * height * 3];
    }

    public int Width { get; }
    public int Height { get; }

    public ReadOnlySpan<byte> Pixels => pixels;

    /// <summary>
    /// Copies the drawn frame into the image, the screen's top-left corner on the image's; where the frame is
    /// smaller the image keeps what it had. False when nothing was drawn (no window): the image stays black.
    /// </summary>
    public bool ReadPixels() => Engine.Current.Renderer?.ReadPixels(Width, Height, pixels) == true;

    public byte[] EncodeToPng() => PngEncoder.Encode(pixels, Width, Height);
}
