/*
 * Encodes a small picture with PngEncoder, decodes it with Raylib and compares every pixel, once
 * with three channels and once with four. Decoding with a separate library means an error in the
 * encoder cannot cancel itself out.
 */
using Hauler.Platform;
using Raylib_cs;

namespace Hauler.Tests.Rendering;

public class PngEncoderTests
{
    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    public void AnEncodedPicture_DecodesToTheSamePixels(int channels)
    {
        const int W = 5, H = 3;
        var pixels = new byte[W * H * channels];
        // The cast wraps at 256, so the fourth byte is 3 × 97 + 13 = 304, stored as 48.
        for (int i = 0; i < pixels.Length; i++)
            pixels[i] = (byte)(i * 97 + 13);
        var png = channels == 4 ? PngEncoder.EncodeRgba(pixels, W, H) : PngEncoder.Encode(pixels, W, H);
        var image = Raylib.LoadImageFromMemory(".png", png);
        try
        {
            Assert.Equal((W, H), (image.Width, image.Height));
            for (int y = 0; y < H; y++)
            {
                for (int x = 0; x < W; x++)
                {
                    int at = (y * W + x) * channels;
                    var c = Raylib.GetImageColor(image, x, y);
                    // Three-channel pictures carry no alpha, so the decoder must report them
                    // opaque.
                    byte alpha = channels == 4 ? pixels[at + 3] : (byte)255;
                    Assert.Equal((pixels[at], pixels[at + 1], pixels[at + 2], alpha), (c.R, c.G, c.B, c.A));
                }
            }
        }
        finally
        {
            // The decoded image is native memory, freed here even when an assertion throws.
            Raylib.UnloadImage(image);
        }
    }
}
