using Wardex.Platform;

/// <summary>
/// The library's statistics list: one row per discovered illness, in the order of the illness numbers. The
/// list of every illness is made once; each refresh picks the discovered ones again.
/// </summary>
public sealed class IllnessStatsListController : EnhancedListController
{
    List<IllnessListData>? displayedData;

    public IReadOnlyList<IllnessListData>? DisplayedData => displayedData;

    protected override void StartList()
    {
        base.StartList();
        if (displayedData == null)
            InitList();
    }

    public void InitList()
    {
        InitListData();
        displayedData = new List<IllnessListData>();
        RefreshDisplayedItems();
    }

    /// <summary>Every illness but none, special ones too (they are never discovered, so never shown).</summary>
    public void InitListData()
    {
        Data ??= new List<object>();
        IllnessType[] types = Enum.GetValues<IllnessType>();
        Array.Sort(types);
        for (int i = 0; i < types.Length; i++)
            if (types[i] != IllnessType.None)
                Data.Add(new IllnessListData(types[i]));
    }

    public void RefreshDisplayedItems()
    {
        if (displayedData == null)
        {
            InitList();
            return;
        }
        displayedData.Clear();
        if (Data == null)
            return;
        for (int i = 0; i < Data.Count; i++)
            if (Data[i] is IllnessListData item && item.IsVisible())
                displayedData.Add(item);
    }

    public void Refresh()
    {
        RefreshDisplayedItems();
        if (ScrollView == null)
            return;
        ScrollView.DataSource = this;
        ScrollView.ReloadData(0);
    }

    public override int GetNumberOfCells(ListView view) => displayedData?.Count ?? 0;

    public override void RefreshCellViewData(ListCellView cellView, int dataIndex, int cellIndex)
    {
        if (cellView is IllnessStatsListItem row)
            row.Refresh(displayedData != null && dataIndex < displayedData.Count ? displayedData[dataIndex] : null);
    }
}
