/*
 * Holds a colour as four floats and converts it to and from bytes and hex text. Neither
 * construction nor arithmetic clamps, so components outside 0 to 1 survive until a byte form is
 * asked for, and both ToHex and ToString go through those bytes.
 */
using System.Globalization;

namespace Wardex.Platform;

/// <summary>A colour with components from 0 to 1 (red, green, blue, alpha).</summary>
public readonly record struct Colour(float R, float G, float B, float A = 1)
{
    public static readonly Colour White = new(1, 1, 1);
    public static readonly Colour Black = new(0, 0, 0);
    public static readonly Colour Clear = new(0, 0, 0, 0);
    public static readonly Colour Grey = new(0.5f, 0.5f, 0.5f);
    public static readonly Colour Red = new(1, 0, 0);
    public static readonly Colour Green = new(0, 1, 0);

    public static Colour FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public Colour WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>
    /// Does not clamp t: going from 0 to 1 with t = 2 gives 2.
    /// </summary>
    public static Colour Lerp(Colour from, Colour to, float t) => new(
        from.R + (to.R - from.R) * t, from.G + (to.G - from.G) * t, from.B + (to.B - from.B) * t, from.A + (to.A - from.A) * t);

    /// <summary>
    /// Alpha multiplies too, so two half-transparent colours give an alpha of 0.25.
    /// </summary>
    public static Colour operator *(Colour a, Colour b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public byte R8 => ToByte(R);
    public byte G8 => ToByte(G);
    public byte B8 => ToByte(B);
    public byte A8 => ToByte(A);

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA" (the "#" optional); false for anything else.</summary>
    public static bool TryParseHex(ReadOnlySpan<char> text, out Colour colour)
    {
        // On failure the caller gets all zeros, which equals Clear.
        colour = default;
        if (text.Length > 0 && text[0] == '#')
            text = text[1..];
        if (text.Length != 6 && text.Length != 8)
            return false;
        if (!byte.TryParse(text[..2], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out byte r)
            || !byte.TryParse(text[2..4], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out byte g)
            || !byte.TryParse(text[4..6], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out byte b))
            return false;
        // Six digits carry no alpha, so the colour stays opaque.
        byte a = 255;
        if (text.Length == 8 && !byte.TryParse(text[6..8], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out a))
            return false;
        colour = FromBytes(r, g, b, a);
        return true;
    }

    /// <summary>
    /// Tests the rounded byte, so an alpha of 0.999 (254.745, rounded to 255) is left out as
    /// opaque.
    /// </summary>
    public string ToHex() => A8 == 255 ? $"#{R8:X2}{G8:X2}{B8:X2}" : $"#{R8:X2}{G8:X2}{B8:X2}{A8:X2}";

    public override string ToString() => ToHex();

    /// <summary>
    /// Rounds before the cast, which would otherwise cut the fraction off; the clamp keeps 1.5 at
    /// 255 instead of wrapping.
    /// </summary>
    static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0, 255);
}
