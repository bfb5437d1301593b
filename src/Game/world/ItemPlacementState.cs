/// <summary>How an item's footprint is coloured while it is placed or moved.</summary>
public enum ItemPlacementState
{
    ValidPlacement = 1,
    InvalidPlacement = 2,
    Free = 3,
    InfoPlacement = 4,
}
