namespace Wardex.Platform;

/// <summary>
/// One placed piece of a laid-out label: a stretch of codepoints of one run on one line, or a sprite,
/// at a position in the label's frame (top left of the piece's line box, unscaled units).
/// </summary>
public readonly record struct TextPiece(int Start, int Length, int Run, float X, float Y, float Width, float LineHeight)
{
}
