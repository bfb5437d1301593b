namespace Wardex.Platform;

/// <summary>What a label does with text that does not fit its rectangle.</summary>
public enum TextOverflow
{
    /// <summary>Draw it all, past the rectangle's edges.</summary>
    Overflow,

    /// <summary>Keep the lines that fit; the last one ends in "…".</summary>
    Ellipsis,

    /// <summary>Keep the lines that fit and cut the rest.</summary>
    Truncate,
}
