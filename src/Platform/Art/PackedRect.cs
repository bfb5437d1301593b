namespace Wardex.Platform;

/// <summary>Where a packed rectangle landed: its page (-1 when it fits no page) and its top-left corner there.</summary>
public readonly record struct PackedRect(int Page, int X, int Y, int Width, int Height)
{
    public bool IsPlaced => Page >= 0;
}
