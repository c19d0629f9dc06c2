using Hauler.Platform;
using Raylib_cs;

namespace Hauler.Tests.Rendering;

public class PngEncoderTests
{
    [Fact]
    public void AnEncodedPicture_DecodesToTheSamePixels()
    {
        const int W = 5, H = 3;
        var rgb = new byte[W * H * 3];
        for (int i = 0; i < rgb.Length; i++)
            rgb[i] = (byte)(i * 97 + 13);
        var image = Raylib.LoadImageFromMemory(".png", PngEncoder.Encode(rgb, W, H));
        try
        {
            Assert.Equal((W, H), (image.Width, image.Height));
            for (int y = 0; y < H; y++)
            {
                for (int x = 0; x < W; x++)
                {
                    int at = (y * W + x) * 3;
                    var c = Raylib.GetImageColor(image, x, y);
                    Assert.Equal((rgb[at], rgb[at + 1], rgb[at + 2], (byte)255), (c.R, c.G, c.B, c.A));
                }
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
