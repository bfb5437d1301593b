namespace Wardex.Platform;

/// <summary>Font metrics for laying text out: the window answers with its real font, headless runs with fixed ones.</summary>
public interface ITextMeasurer
{
    /// <summary>How far the pen moves for one character at that font size, in the same units as the size.</summary>
    float Advance(int codepoint, float size);

    /// <summary>Distance from one line's top to the next at that font size.</summary>
    float LineHeight(float size);
}
