/*
 * Scales a colour by brightness, saturation and opacity; tints multiply together down a tree
 * through Then, and Apply turns the product into the byte colour that is drawn.
 */
using RColor = Raylib_cs.Color;

namespace Hauler.Platform.Desktop;

/// <summary>How a button's state changes the look of it and its children: brightness, saturation, opacity.</summary>
internal readonly struct Tint
{
    /// <summary>
    /// Ones leave a colour unchanged; default(Tint) is all zeros and would draw transparent black,
    /// so start from this.
    /// </summary>
    public static readonly Tint None = new(1f, 1f, 1f);
    public static readonly Tint Hovered = new(1.12f, 1f, 1f);
    public static readonly Tint Pressed = new(0.78f, 1f, 1f);
    public static readonly Tint Disabled = new(0.8f, 0.05f, 0.5f);

    readonly float brightness;
    readonly float saturation;
    readonly float alpha;

    public Tint(float brightness, float saturation, float alpha)
    {
        this.brightness = brightness;
        this.saturation = saturation;
        this.alpha = alpha;
    }

    public static Tint Of(ButtonState state) => state switch
    {
        ButtonState.Hovered => Hovered,
        ButtonState.Pressed => Pressed,
        ButtonState.Disabled => Disabled,
        _ => None,
    };

    public Tint Then(Tint inner) => new(brightness * inner.brightness, saturation * inner.saturation, alpha * inner.alpha);

    public RColor Apply(Color c)
    {
        // Saturation blends each channel towards this weighted grey: under Disabled, pure red (1,
        // 0, 0) has grey 0.3, giving red (0.3 + 0.7 × 0.05) × 0.8 = 0.268, byte 68.
        float gray = 0.3f * c.r + 0.59f * c.g + 0.11f * c.b;
        float r = (gray + (c.r - gray) * saturation) * brightness;
        float g = (gray + (c.g - gray) * saturation) * brightness;
        float b = (gray + (c.b - gray) * saturation) * brightness;
        return new RColor(Byte(r), Byte(g), Byte(b), Byte(c.a * alpha));
    }

    /// <summary>
    /// Clamped because Hovered can lift a channel past 1: 1.12 becomes 255 instead of wrapping.
    /// </summary>
    static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
