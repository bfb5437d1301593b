namespace Wardex.Platform;

public enum ListChangeKind
{
    Added,
    Removed,

    /// <summary>The item at the index was replaced (<see cref="ListChange{T}.OldItem"/> was there).</summary>
    Replaced,

    /// <summary>The list was emptied or filled anew: read it whole.</summary>
    Reset,
}
