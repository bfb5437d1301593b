/// <summary>The marker that shows a cell's filth on the floor.</summary>
public interface IGridCellFilthMarker
{
    /// <summary>Binds the marker to the cell and puts it at the cell's position.</summary>
    void Init(GridCell cell);

    /// <summary>Sizes the marker by the filth level.</summary>
    void SetFilth(int filth);

    /// <summary>Hands the marker back to its pool.</summary>
    void ReturnToPool();
}
