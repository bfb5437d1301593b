namespace Wardex.Platform;

/// <summary>How a control shows its state on its graphic.</summary>
public enum SelectableTransition
{
    None,

    /// <summary>The graphic is tinted with the state's colour.</summary>
    ColourTint,

    /// <summary>The image shows the state's art (falling back to its own art where a state has none).</summary>
    ArtSwap,
}
