/*
 * Holds four float channels that may leave 0..1, as sums and scaling do not clamp them. Arithmetic
 * treats alpha like any other channel. Text is read by TryParse, on which Hex relies, and written
 * by ToHex, which clamps each channel through Byte. Comparisons go through Vector4.
 */
using System.Globalization;

namespace Quintar.Engine;

/// <summary>A colour with straight alpha, channels nominally 0..1. The operators compare with a tolerance, <c>Equals</c> exactly.</summary>
public struct Color(float r, float g, float b, float a = 1f) : IEquatable<Color>
{
    public float r = r, g = g, b = b, a = a;

    /// <summary>
    /// All four channels are 0, alpha included: default does not run the constructor, so its alpha
    /// of 1 does not apply. Black, by contrast, is opaque.
    /// </summary>
    public static Color Clear => default;
    public static Color White => new(1f, 1f, 1f);
    public static Color Black => new(0f, 0f, 0f);
    public static Color Gray => new(0.5f, 0.5f, 0.5f);
    public static Color Red => new(1f, 0f, 0f);
    public static Color Green => new(0f, 1f, 0f);
    public static Color Blue => new(0f, 0f, 1f);
    public static Color Yellow => new(1f, 1f, 0f);
    public static Color Cyan => new(0f, 1f, 1f);
    public static Color Magenta => new(1f, 0f, 1f);

    /// <summary>
    /// The weights add up to 1, so white gives 1. Alpha plays no part.
    /// </summary>
    public readonly float Luminance => 0.299f * r + 0.587f * g + 0.114f * b;

    /// <summary>Reads "#rgb", "#rrggbb" or "#rrggbbaa".</summary>
    public static Color Hex(string text) =>
        TryParse(text, out var color) ? color : throw new FormatException($"\"{text}\" is not a colour of the form #rrggbb.");

    /// <inheritdoc cref="Hex"/>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        // Fails on a missing '#', on no digits and on anything but hex digits; this number style
        // admits no blanks or sign. A wrong count of digits may get past here and is turned down
        // by the return at the end.
        if (text is not ['#', .. var digits] || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var bits)) return false;
        // Dividing one digit by 15 equals doubling it and dividing by 255. For "#f80" the digits
        // 15, 8 and 0 give 1, 0.533 and 0, just as "#ff8800" does.
        if (digits.Length == 3) color = new((bits >> 8) / 15f, (bits >> 4 & 15) / 15f, (bits & 15) / 15f);
        else if (digits.Length == 6) color = FromBytes((byte)(bits >> 16), (byte)(bits >> 8), (byte)bits);
        else if (digits.Length == 8) color = FromBytes((byte)(bits >> 24), (byte)(bits >> 16), (byte)(bits >> 8), (byte)bits);
        return digits.Length is 3 or 6 or 8;
    }

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);
    public static Color Lerp(Color from, Color to, float t) => LerpUnclamped(from, to, Maths.Clamp01(t));
    /// <summary>
    /// A t outside 0..1 continues past the two colours, so channels can go below 0 or above 1.
    /// </summary>
    public static Color LerpUnclamped(Color from, Color to, float t) => from + (to - from) * t;

    public readonly Color WithAlpha(float alpha) => new(r, g, b, alpha);

    /// <summary>"RRGGBB", or "RRGGBBAA" with alpha, without the leading '#'.</summary>
    public readonly string ToHex(bool alpha = false) => $"{Byte(r):X2}{Byte(g):X2}{Byte(b):X2}{(alpha ? $"{Byte(a):X2}" : "")}";

    public static Color operator +(Color p, Color q) => new(p.r + q.r, p.g + q.g, p.b + q.b, p.a + q.a);
    public static Color operator -(Color p, Color q) => new(p.r - q.r, p.g - q.g, p.b - q.b, p.a - q.a);
    public static Color operator *(Color p, Color q) => new(p.r * q.r, p.g * q.g, p.b * q.b, p.a * q.a);
    public static Color operator *(Color c, float k) => new(c.r * k, c.g * k, c.b * k, c.a * k);
    public static Color operator *(float k, Color c) => c * k;
    public static Color operator /(Color c, float k) => new(c.r / k, c.g / k, c.b / k, c.a / k);
    public static bool operator ==(Color p, Color q) => (Vector4)p == (Vector4)q;
    public static bool operator !=(Color p, Color q) => !(p == q);
    public static implicit operator Vector4(Color c) => new(c.r, c.g, c.b, c.a);
    public static explicit operator Color(Vector4 v) => new(v.x, v.y, v.z, v.w);

    /// <summary>
    /// Must stay exact to agree with GetHashCode: with a tolerance, two equal colours could have
    /// different hashes and be missed in a dictionary or set.
    /// </summary>
    public readonly bool Equals(Color other) => ((Vector4)this).Equals((Vector4)other);
    public override readonly bool Equals(object? obj) => obj is Color other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(r, g, b, a);
    public override readonly string ToString() => FormattableString.Invariant($"RGBA({r:F3}, {g:F3}, {b:F3}, {a:F3})");

    /// <summary>
    /// Clamps before scaling, so 1.5 gives 255 and fits two hex digits. Halves round to even: 0.5
    /// becomes 127.5, then 128, written as "80".
    /// </summary>
    static int Byte(float channel) => Maths.RoundToInt(Maths.Clamp01(channel) * 255f);
}
