/*
 * Holds a colour as four plain floats and offers blending, tinting and exact comparison on them.
 * Nothing here clamps the components, so a product or a direct write can leave the 0 to 1 range;
 * Lerp limits only its factor.
 */
using System.Numerics;

namespace Hauler.Platform;

/// <summary>A colour with red, green, blue and alpha from 0 to 1.</summary>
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
    public static Color Blue => new(0, 0, 1);
    public static Color Cyan => new(0, 1, 1);
    public static Color Gray => new(0.5f, 0.5f, 0.5f);
    public static Color Green => new(0, 1, 0);
    public static Color Magenta => new(1, 0, 1);
    public static Color Red => new(1, 0, 0);
    /// <summary>
    /// Green is about 0.922 and blue about 0.016, so this does not equal new Color(1, 1, 0).
    /// </summary>
    public static Color Yellow => new(1, 235f / 255f, 4f / 255f);
    public static Color Clear => new(0, 0, 0, 0);

    /// <summary>From 0–255 components, as colours are often written.</summary>
    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public static Color Lerp(Color from, Color to, float t)
    {
        // A factor outside 0 to 1 stops at an end colour: 1.5 gives the same result as 1.
        t = Math.Clamp(t, 0f, 1f);
        return new Color(from.r + (to.r - from.r) * t, from.g + (to.g - from.g) * t, from.b + (to.b - from.b) * t, from.a + (to.a - from.a) * t);
    }

    public readonly Vector4 ToVector4() => new(r, g, b, a);

    /// <summary>
    /// Alpha is scaled too: White * 0.5f is grey at half opacity, not opaque grey.
    /// </summary>
    public static Color operator *(Color c, float k) => new(c.r * k, c.g * k, c.b * k, c.a * k);
    public static Color operator *(Color x, Color y) => new(x.r * y.r, x.g * y.g, x.b * y.b, x.a * y.a);
    public static bool operator ==(Color x, Color y) => x.Equals(y);
    public static bool operator !=(Color x, Color y) => !x.Equals(y);

    /// <summary>
    /// Compares without tolerance, so a computed colour can differ by rounding alone.
    /// </summary>
    public readonly bool Equals(Color other) => r == other.r && g == other.g && b == other.b && a == other.a;
    public override readonly bool Equals(object? obj) => obj is Color other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(r, g, b, a);
    public override readonly string ToString() => FormattableString.Invariant($"RGBA({r:0.###}, {g:0.###}, {b:0.###}, {a:0.###})");
}
