namespace Wardex.Platform;

/// <summary>
/// A row of a <see cref="ListView"/>. Cells of one <see cref="CellIdentifier"/> are recycled for one another. A cell
/// is a copy of its template, and its controls keep the listeners the template's builder bound, each pointed at
/// the copy when it was bound to a part of the template.
/// </summary>
public class ListCellView : UIBehaviour
{
    /// <summary>Which template the cell was made from; a cell is reused only for the same identifier.</summary>
    public string CellIdentifier { get; set; } = "";

    /// <summary>The data index the cell shows now (-1 while recycled).</summary>
    public int DataIndex { get; internal set; } = -1;

    /// <summary>The cell's place in the list (equal to the data index).</summary>
    public int CellIndex { get; internal set; } = -1;

    /// <summary>Called when the view asks the visible cells to refresh without reloading.</summary>
    public virtual void RefreshCellView() { }
}
