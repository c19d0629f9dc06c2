using System.Numerics;
using Hauler.Platform;
using Raylib_cs;
using RColor = Raylib_cs.Color;
using RImage = Raylib_cs.Image;

namespace Hauler.Tests.Desktop;

/// <summary>A screenshot read back, freed when done; points are in pixels from the bottom-left, as the interface's.</summary>
internal sealed class Picture(RImage image) : IDisposable
{
    public RImage Image { get; } = image;

    public RColor At(float x, float y) => Raylib.GetImageColor(Image, (int)x, Image.Height - 1 - (int)y);

    /// <summary>The pixel at a fraction of a widget's rectangle (0, 0 bottom-left).</summary>
    public RColor At(RectTransform rect, Vector2 fraction)
    {
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        return At(float.Lerp(corners[0].X, corners[2].X, fraction.X), float.Lerp(corners[0].Y, corners[2].Y, fraction.Y));
    }

    public RColor At(Button button, float across) => At(button.GetComponent<RectTransform>()!, new Vector2(across, 0.5f));

    public void Dispose() => Raylib.UnloadImage(Image);
}
