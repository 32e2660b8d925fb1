/*
 * Stores a colour as four public floats and converts it from bytes or hex text and into a Vector4.
 * Hex text is packed into one integer and handed to FromBytes, which divides each channel by 255.
 * The constructor keeps channels as given, so nothing forces them into 0..1. The equality
 * operators and the object overload go through the typed Equals.
 */
using System.Globalization;
using System.Numerics;

namespace PocketParty.Engine.Core;

/// <summary>An RGBA colour with float channels in 0..1, the form materials, images and tables use.</summary>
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

    public static Color White => new(1f, 1f, 1f);
    public static Color Black => new(0f, 0f, 0f);
    public static Color Clear => new(0f, 0f, 0f, 0f);
    public static Color Red => new(1f, 0f, 0f);
    public static Color Green => new(0f, 1f, 0f);
    public static Color Blue => new(0f, 0f, 1f);
    public static Color Yellow => new(1f, 0.92f, 0.016f);
    public static Color Gray => new(0.5f, 0.5f, 0.5f);

    /// <summary>Builds a colour from 0..255 channels.</summary>
    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA" (the leading # is optional). Returns false on anything else.</summary>
    public static bool TryParseHex(string? text, out Color color)
    {
        // Set before the checks, so a failed parse leaves opaque white in the out value.
        color = White;
        if (string.IsNullOrEmpty(text))
        {
            return false;
        }

        var s = text[0] == '#' ? text.AsSpan(1) : text.AsSpan();
        if (s.Length != 6 && s.Length != 8)
        {
            return false;
        }

        if (!uint.TryParse(s, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v))
        {
            return false;
        }

        if (s.Length == 6)
        {
            // Six digits carry no alpha, so the value moves up one byte and takes FF as its
            // lowest: "#FF8000" goes from 0x00FF8000 to 0xFF8000FF, the same layout as eight
            // digits.
            v = (v << 8) | 0xFF;
        }

        color = FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
        return true;
    }

    public readonly Color WithAlpha(float alpha) => new(r, g, b, alpha);

    public static Color Lerp(Color a, Color b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Color(a.r + ((b.r - a.r) * t), a.g + ((b.g - a.g) * t), a.b + ((b.b - a.b) * t), a.a + ((b.a - a.a) * t));
    }

    public static Color operator *(Color a, Color b) => new(a.r * b.r, a.g * b.g, a.b * b.b, a.a * b.a);

    /// <summary>
    /// Scales alpha too and does not clamp: White * 2 has 2 in all four channels.
    /// </summary>
    public static Color operator *(Color a, float k) => new(a.r * k, a.g * k, a.b * k, a.a * k);

    public static bool operator ==(Color a, Color b) => a.Equals(b);

    public static bool operator !=(Color a, Color b) => !a.Equals(b);

    public readonly Vector4 ToVector4() => new(r, g, b, a);

    /// <summary>
    /// Channels are compared exactly, so colours that differ only by rounding are unequal.
    /// </summary>
    public readonly bool Equals(Color other) => r == other.r && g == other.g && b == other.b && a == other.a;

    public override readonly bool Equals(object? obj) => obj is Color c && Equals(c);

    public override readonly int GetHashCode() => HashCode.Combine(r, g, b, a);

    public override readonly string ToString() => string.Create(CultureInfo.InvariantCulture, $"RGBA({r:0.###}, {g:0.###}, {b:0.###}, {a:0.###})");
}
