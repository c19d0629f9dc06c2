/*
 * Holds a colour as four floats, built from floats, 0–255 integers or hex digits, and combines
 * colours by tint or blend. Hex unpacks its digits into bytes and goes through Rgb, which divides
 * by 255. Channels are not clamped here, so sums and products outside 0 to 1 are kept as they are.
 */
using System.Globalization;

namespace Hauler.Platform;

/// <summary>A colour with straight alpha, each channel 0 to 1.</summary>
public struct Color : IEquatable<Color>
{
    public float r;
    public float g;
    public float b;
    public float a;

    public Color(float r, float g, float b, float a = 1f)
    {
        this.r = r;
        this.g = g;
        this.b = b;
        this.a = a;
    }

    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Clear => new(0, 0, 0, 0);
    public static Color Red => new(1, 0, 0);
    public static Color Green => new(0, 1, 0);
    public static Color Blue => new(0, 0, 1);
    public static Color Cyan => new(0, 1, 1);
    public static Color Magenta => new(1, 0, 1);
    /// <summary>
    /// Not full red plus green, so it does not equal Hex("#FFFF00").
    /// </summary>
    public static Color Yellow => new(1, 0.92f, 0.016f);
    public static Color Gray => new(0.5f, 0.5f, 0.5f);

    /// <summary>From 0–255 channels, as colour pickers give them.</summary>
    public static Color Rgb(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>"#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color Hex(string hex)
    {
        // The leading # is optional, and a null string gives an empty span, which fails the length
        // check below.
        var digits = hex.AsSpan().TrimStart('#');
        if (digits.Length != 6 && digits.Length != 8)
            throw new FormatException($"'{hex}' is not #RRGGBB or #RRGGBBAA.");
        uint v = uint.Parse(digits, NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        // Six digits carry no alpha, so they move up a byte and get an opaque one: "#102030"
        // becomes 0x102030FF, read below as 16, 32, 48, 255.
        if (digits.Length == 6)
            v = (v << 8) | 0xff;
        return Rgb((int)(v >> 24), (int)(v >> 16) & 0xff, (int)(v >> 8) & 0xff, (int)v & 0xff);
    }

    public readonly Color WithAlpha(float alpha) => new(r, g, b, alpha);

    public static Color Lerp(Color x, Color y, float t)
    {
        // Keeps the blend between the two colours: t = 1.5 gives y, not a colour past it.
        t = Math.Clamp(t, 0f, 1f);
        return new(x.r + (y.r - x.r) * t, x.g + (y.g - x.g) * t, x.b + (y.b - x.b) * t, x.a + (y.a - x.a) * t);
    }

    /// <summary>Channel by channel, as a tint works.</summary>
    public static Color operator *(Color x, Color y) => new(x.r * y.r, x.g * y.g, x.b * y.b, x.a * y.a);

    public static bool operator ==(Color x, Color y) => x.Equals(y);
    public static bool operator !=(Color x, Color y) => !x.Equals(y);

    /// <summary>
    /// Exact comparison with no tolerance, so colours reached by different arithmetic may differ.
    /// </summary>
    public readonly bool Equals(Color other) => r == other.r && g == other.g && b == other.b && a == other.a;
    public override readonly bool Equals(object? obj) => obj is Color c && Equals(c);
    public override readonly int GetHashCode() => HashCode.Combine(r, g, b, a);
    public override readonly string ToString() => string.Create(CultureInfo.InvariantCulture, $"({r:0.###}, {g:0.###}, {b:0.###}, {a:0.###})");
}
