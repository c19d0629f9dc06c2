namespace Hauler.Platform;

/// <summary>Draws a frame; <see cref="Present"/> shows it after the end-of-frame sequences (screenshots) have run.</summary>
public interface IRenderer
{
    void Draw();

    void Present();

    /// <summary>
    /// Between <see cref="Draw"/> and <see cref="Present"/>: copies the frame into <paramref name="rgb"/>, 8-bit
    /// red, green and blue, <paramref name="width"/> pixels a row, rows from the top, as much as both hold.
    /// </summary>
    bool ReadPixels(int width, int height, byte[] rgb);

    /// <summary>Whether a camera has drawn into the texture and its picture is still kept.</summary>
    bool Holds(RenderTexture texture) => false;
}
