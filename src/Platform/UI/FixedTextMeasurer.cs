namespace Wardex.Platform;

/// <summary>
/// Metrics without a font, for headless runs: every character is half the size wide, wide (CJK) characters
/// the full size, and a line is 1.25 sizes high. Simple enough to reckon by hand in a test.
/// </summary>
public sealed class FixedTextMeasurer : ITextMeasurer
{
    public static readonly FixedTextMeasurer Instance = new();

    public float Advance(int codepoint, float size) => TextCharacters.IsWide(codepoint) ? size : size * 0.5f;

    public float LineHeight(float size) => size * 1.25f;
}
