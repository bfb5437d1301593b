namespace Wardex.Platform;

/// <summary>What a <see cref="TweenAnimation"/> drives on its element.</summary>
public enum TweenProperty
{
    /// <summary>The element's scale (From and To: x, y).</summary>
    Scale,

    /// <summary>The element's alpha (From and To: x).</summary>
    Alpha,

    /// <summary>The element's anchored position (From and To: x, y).</summary>
    AnchoredPosition,

    /// <summary>The colour of the element's graphic (From and To: r, g, b, a).</summary>
    Colour,
}
