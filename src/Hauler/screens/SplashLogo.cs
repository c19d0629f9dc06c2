/*
 * Remembers each part's own colour in Awake, then keeps scaling its alpha by the splash image's.
 */
using Hauler.Platform;

namespace Hauler.Screens;

/// <summary>Fades the logo's parts with the splash image they are drawn on.</summary>
public sealed class SplashLogo : Behaviour
{
    public Image splashImage = null!;
    public Graphic[] parts = [];

    Color[] colors = [];

    protected override void Awake()
    {
        colors = new Color[parts.Length];
        for (int i = 0; i < parts.Length; i++)
            colors[i] = parts[i].Color;
    }

    protected override void LateUpdate()
    {
        float alpha = splashImage.Color.a;
        for (int i = 0; i < parts.Length; i++)
        {
            // Starts from the remembered colour, as scaling the current one would compound: a part
            // at 0.8 under an image at 0.5 gets 0.4.
            var c = colors[i];
            parts[i].Color = new Color(c.r, c.g, c.b, c.a * alpha);
        }
    }
}
