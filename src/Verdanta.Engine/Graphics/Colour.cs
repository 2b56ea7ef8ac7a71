/*
 * Carries colours as unclamped floats, so that tints and glows can be combined freely, and
 * converts them to Skia's bytes only in ToSkia. Hex and Parse build colours from packed or written
 * digits.
 */
using SkiaSharp;

namespace Verdanta.Engine;

/// <summary>Channels run from 0 to 1.</summary>
public readonly record struct Colour(float R, float G, float B, float A = 1)
{
    public static Colour White => new(1, 1, 1);
    public static Colour Black => new(0, 0, 0);
    public static Colour Clear => new(0, 0, 0, 0);

    /// <summary>From 0xRRGGBB.</summary>
    public static Colour Hex(int rgb, float alpha = 1) =>
        new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f, alpha);

    /// <summary>Reads "#RGB", "#RRGGBB" and "#RRGGBBAA".</summary>
    public static Colour? Parse(ReadOnlySpan<char> text)
    {
        // The hex style accepts no sign, blanks or prefix, and more than 32 bits fails here.
        if (
            text is not ['#', .. var digits]
            || !uint.TryParse(digits, System.Globalization.NumberStyles.AllowHexSpecifier, null, out var value)
        )
            return null;
        // The digit count decides the layout. In #F80 each digit is divided by 15, giving 1, 0.533
        // and 0; in #FF000080 the last byte is an alpha of 0.502.
        return digits.Length switch
        {
            3 => new Colour((value >> 8) / 15f, (value >> 4 & 15) / 15f, (value & 15) / 15f),
            6 => Hex((int)value),
            8 => Hex((int)(value >> 8), (value & 255) / 255f),
            _ => null,
        };
    }

    /// <summary>
    /// A t outside 0 to 1 extrapolates.
    /// </summary>
    public static Colour Lerp(Colour from, Colour to, float t) =>
        new(
            float.Lerp(from.R, to.R, t),
            float.Lerp(from.G, to.G, t),
            float.Lerp(from.B, to.B, t),
            float.Lerp(from.A, to.A, t)
        );

    public static Colour operator *(Colour a, Colour b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    internal SKColor ToSkia() => new(Byte(R), Byte(G), Byte(B), Byte(A));

    /// <summary>
    /// Clamping comes before the cast, as glow can push a channel past 1. Adding a half rounds to
    /// the nearest, so 0.5 becomes 128.
    /// </summary>
    private static byte Byte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}
