/// <summary>
/// Who hears about a cell's filth: the filth manager (filthy and cleaned cells, the marker pool) and, for a
/// cleaned cell, the patients' thought manager after it. Set on <see cref="GridCell.FilthHandler"/>.
/// </summary>
public interface IGridCellFilthHandler
{
    /// <summary>The cell reached the medium filth level (again).</summary>
    void CellBecameFilthy(GridCell cell);

    /// <summary>The cell's filth went down to the minimum: tell the filth manager first, then the thought manager.</summary>
    void CellCleaned(GridCell cell);

    /// <summary>A free filth marker, or none when there is no pool.</summary>
    IGridCellFilthMarker? GetFilthFromPool();
}
