namespace Wardex.Platform;

/// <summary>What a <see cref="ListView"/> asks of the list it shows.</summary>
public interface IListViewDataSource
{
    int GetNumberOfCells(ListView view);

    /// <summary>The cell's length along the scrolling direction, in layout units.</summary>
    float GetCellViewSize(ListView view, int dataIndex);

    /// <summary>A filled cell for the index: take one from <see cref="ListView.GetCellView"/> (recycled or new) and fill it.</summary>
    ListCellView GetCellView(ListView view, int dataIndex, int cellIndex);
}
