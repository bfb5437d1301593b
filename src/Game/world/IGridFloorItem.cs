/// <summary>
/// A room or prop as the grid sees it: where it stands, which cells it covers, and its sign for being
/// cut off from the corridors. Rooms and props implement it through their grid-item base.
/// </summary>
public interface IGridFloorItem
{
    /// <summary>The cell under the item's centre; none before the item was first put on a cell.</summary>
    GridCell? CenterCell { get; }

    /// <summary>The cells the item covers at its current position.</summary>
    IReadOnlyList<GridCell> OverlappingCells { get; }

    /// <summary>Shows (reachable false) or hides the item's unreachable sign.</summary>
    void MarkAsUnreachable(bool reachable);
}
