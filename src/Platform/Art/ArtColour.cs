using System.Globalization;

namespace Wardex.Platform;

/// <summary>An opaque-or-not 8-bit colour.</summary>
public readonly record struct ArtColour(byte R, byte G, byte B, byte A = 255)
{
    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA" (the "#" may be left out); false for anything else.</summary>
    public static bool TryParse(string? text, out ArtColour colour)
    {
        colour = default;
        if (string.IsNullOrWhiteSpace(text))
            return false;
        ReadOnlySpan<char> hex = text.AsSpan().Trim();
        if (hex.Length > 0 && hex[0] == '#')
            hex = hex[1..];
        if (hex.Length != 6 && hex.Length != 8)
            return false;
        if (!uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint value))
            return false;
        if (hex.Length == 6)
            value = (value << 8) | 0xFF;
        colour = new ArtColour((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
        return true;
    }

    /// <summary>A colour from hue (degrees), saturation and value (0 to 1).</summary>
    public static ArtColour FromHsv(float hue, float saturation, float value)
    {
        hue = ((hue % 360f) + 360f) % 360f;
        saturation = Math.Clamp(saturation, 0f, 1f);
        value = Math.Clamp(value, 0f, 1f);
        float c = value * saturation;
        float x = c * (1 - Math.Abs(hue / 60f % 2 - 1));
        float m = value - c;
        (float r, float g, float b) = (int)(hue / 60f) switch
        {
            0 => (c, x, 0f),
            1 => (x, c, 0f),
            2 => (0f, c, x),
            3 => (0f, x, c),
            4 => (x, 0f, c),
            _ => (c, 0f, x),
        };
        return new ArtColour(ToByte(r + m), ToByte(g + m), ToByte(b + m));
    }

    /// <summary>Relative brightness, 0 (black) to 1 (white).</summary>
    public float Luminance => (0.2126f * R + 0.7152f * G + 0.0722f * B) / 255f;

    /// <summary>This colour moved towards white (positive amount) or black (negative), amount in -1 to 1.</summary>
    public ArtColour Shade(float amount)
    {
        amount = Math.Clamp(amount, -1f, 1f);
        byte Mix(byte channel) => amount >= 0
            ? (byte)(channel + (255 - channel) * amount)
            : (byte)(channel * (1 + amount));
        return new ArtColour(Mix(R), Mix(G), Mix(B), A);
    }

    /// <summary>Black or white, whichever reads better on this colour.</summary>
    public ArtColour Contrast => Luminance > 0.6f ? new ArtColour(30, 30, 36) : new ArtColour(255, 255, 255);

    public override string ToString() => A == 255 ? $"#{R:X2}{G:X2}{B:X2}" : $"#{R:X2}{G:X2}{B:X2}{A:X2}";

    static byte ToByte(float channel) => (byte)Math.Clamp((int)MathF.Round(channel * 255f), 0, 255);
}
