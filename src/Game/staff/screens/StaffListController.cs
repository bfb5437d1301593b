using Wardex.Platform;

/// <summary>
/// The staff overview's scrolling list: one card per hired member of the shown kind, of which only the visible
/// ones exist; the selection is a row number (row 0 at start) that the cards show as they are filled.
/// </summary>
public sealed class StaffListController : EnhancedListController
{
    int selectedDataIndex;

    /// <summary>The overview the cards report their taps to.</summary>
    public StaffPanelController? Overview { get; set; }

    public int GetSelectedIndex() => selectedDataIndex;

    /// <summary>The members in order; the view goes back to its start.</summary>
    public void ReloadData(List<Staff> staffList)
    {
        StartList();
        Data ??= new List<object>();
        Data.Clear();
        for (int i = 0; i < staffList.Count; i++)
            Data.Add(staffList[i]);
        ScrollView?.ReloadData();
    }

    public void ReloadView() => ReloadAtPosition();

    /// <summary>Selects the row (row 0 for one outside the list) and shows it selected, the view kept where it is.</summary>
    public void SetSelectedIndex(int index)
    {
        selectedDataIndex = index < 0 || index >= GetDataCount() ? 0 : index;
        ReloadAtPosition();
    }

    public void SelectedListItem(ListCellView card) => SetSelectedIndex(card.DataIndex);

    public Staff? GetSelectedStaff() =>
        Data != null && selectedDataIndex >= 0 && selectedDataIndex < Data.Count ? Data[selectedDataIndex] as Staff : null;

    /// <summary>The member of a row; none outside the list.</summary>
    public Staff? StaffAt(int row) => Data != null && row >= 0 && row < Data.Count ? Data[row] as Staff : null;

    public override void RefreshCellViewData(ListCellView cellView, int dataIndex, int cellIndex)
    {
        if (cellView is StaffListItem card && StaffAt(dataIndex) is { } staff)
        {
            card.Overview = Overview;
            card.Init(staff, dataIndex == selectedDataIndex);
        }
    }
}
