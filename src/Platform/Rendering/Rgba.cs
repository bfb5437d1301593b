namespace Wardex.Platform;

/// <summary>An 8-bit colour with alpha, as the window draws it.</summary>
public readonly record struct Rgba(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Rgba White = new(255, 255, 255);
    public static readonly Rgba Black = new(0, 0, 0);
    public static readonly Rgba Clear = new(0, 0, 0, 0);

    public bool IsOpaque => A == 255;

    public Rgba WithAlpha(byte alpha) => this with { A = alpha };

    /// <summary>This colour moved towards white (positive amount) or black (negative), amount in -1 to 1.</summary>
    public Rgba Shade(float amount)
    {
        amount = Math.Clamp(amount, -1f, 1f);
        return new Rgba(Mix(R, amount), Mix(G, amount), Mix(B, amount), A);
    }

    /// <summary>Each channel times a factor (0 to 1 darkens), alpha kept.</summary>
    public Rgba Scale(float factor) =>
        new((byte)Math.Clamp(R * factor, 0, 255), (byte)Math.Clamp(G * factor, 0, 255), (byte)Math.Clamp(B * factor, 0, 255), A);

    public static Rgba Lerp(Rgba from, Rgba to, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Rgba(Lerp(from.R, to.R, t), Lerp(from.G, to.G, t), Lerp(from.B, to.B, t), Lerp(from.A, to.A, t));
    }

    static byte Mix(byte channel, float amount) => amount >= 0
        ? (byte)(channel + (255 - channel) * amount)
        : (byte)(channel * (1 + amount));

    static byte Lerp(byte a, byte b, float t) => (byte)MathF.Round(a + (b - a) * t);

    public override string ToString() => A == 255 ? $"#{R:X2}{G:X2}{B:X2}" : $"#{R:X2}{G:X2}{B:X2}{A:X2}";
}
