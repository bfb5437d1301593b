using Wardex.Platform;

/// <summary>A scrolling list of the inbox with one marked row: the marked row survives a reload at the same scroll position.</summary>
public abstract class SelectableListController : EnhancedListController
{
    bool started;

    /// <summary>The row drawn as selected.</summary>
    public int SelectedDataIndex { get; private set; }

    /// <summary>The window the rows report their clicks to.</summary>
    public InboxUIController? Inbox { get; set; }

    protected override void StartList()
    {
        if (started)
            return;
        started = true;
        base.StartList();
    }

    /// <summary>Marks the row, or row 0 for an index outside the rows, and redraws at the current scroll position.</summary>
    public void SetSelectedIndex(int index)
    {
        SelectedDataIndex = index >= 0 && index < GetDataCount() ? index : 0;
        ReloadKeepingScroll();
    }

    protected void ReloadKeepingScroll()
    {
        StartList();
        if (ScrollView == null)
            return;
        float position = ScrollView.ScrollPosition;
        ScrollView.ReloadData();
        ScrollView.ScrollPosition = position;
    }

    /// <summary>The row at the index as T, or none outside the rows.</summary>
    protected T? Row<T>(int index) where T : class => Data != null && index >= 0 && index < Data.Count ? Data[index] as T : null;

    /// <summary>The cell shows its row and is marked exactly when the row is the selected one.</summary>
    public override void RefreshCellViewData(ListCellView cellView, int dataIndex, int cellIndex)
    {
        if (cellView is not InboxListCell cell)
            return;
        cell.Inbox = Inbox;
        cell.Show(Data != null && dataIndex >= 0 && dataIndex < Data.Count ? Data[dataIndex] : null);
        cell.ToggleSelected(dataIndex == SelectedDataIndex);
    }

    /// <summary>The rows, made if the list has not started yet.</summary>
    protected List<object> Rows()
    {
        StartList();
        return Data ??= new List<object>();
    }
}
