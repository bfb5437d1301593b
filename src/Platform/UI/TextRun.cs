namespace Wardex.Platform;

/// <summary>
/// A stretch of a label's visible characters in one style, or an inline sprite. <see cref="Start"/> and
/// <see cref="Length"/> index the label's <see cref="Label.Codepoints"/>; a sprite run has length 0.
/// </summary>
public readonly record struct TextRun(int Start, int Length, Colour? Colour, bool Bold, float Size, string? Sprite)
{
    public bool IsSprite => Sprite != null;
}
