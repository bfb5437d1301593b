using Wardex.Platform;

/// <summary>The scrolling list of all beauty levels, one row each, in level order.</summary>
public sealed class BeautyLevelsListController : EnhancedListController
{
    bool started;

    // The panel may scroll the list before the list's own start (on the first show): whichever comes first loads it, once.
    protected override void StartList()
    {
        if (started)
            return;
        started = true;
        base.StartList();
        LoadData();
    }

    public void LoadData()
    {
        if (Data == null || ScrollView == null)
            return;
        Data.Clear();
        for (int i = 0; i < AestheticsDefinition.BeautyQualityLevels.Count; i++)
            Data.Add(new BeautyLevelListData { LevelIndex = i });
        ScrollView.ReloadData();
    }

    public override void RefreshCellViewData(ListCellView cellView, int dataIndex, int cellIndex)
    {
        if (cellView is BeautyLevelListItem item && Data?[dataIndex] is BeautyLevelListData entry)
            item.Refresh(entry.LevelIndex);
    }

    /// <summary>Reloads the list and jumps, without animation, to the entry (clamped into the list).</summary>
    public void ReloadViewWithScroll(int dataIndex)
    {
        if (ScrollView == null)
            return;
        StartList();
        int last = Math.Max(GetNumberOfCells(ScrollView) - 1, 0);
        ScrollView.ReloadData();
        ScrollView.JumpToDataIndex(Math.Clamp(dataIndex, 0, last));
    }
}
