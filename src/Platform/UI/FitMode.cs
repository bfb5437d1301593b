namespace Wardex.Platform;

public enum FitMode
{
    /// <summary>The element keeps the size its anchors and size give.</summary>
    Unconstrained,

    MinSize,

    PreferredSize,
}
