using Wardex.Platform;

/// <summary>
/// The candidates of the room staff screen: one card per staff member, then the hire card as the last row,
/// also when nobody qualifies. The selection is a row number (-1: none), kept across reloads.
/// </summary>
public sealed class RoomAssignmentStaffListController : EnhancedListController
{
    // The data of the hire card's row: it stands for no staff member.
    static readonly object HireRow = new();

    int selectedDataIndex = -1;
    int hireMoreStaffIndex;

    /// <summary>The cell template of the hire card.</summary>
    public ListCellView? HireStaffTemplate { get; set; }

    public int HireMoreStaffIndex => hireMoreStaffIndex;

    public int GetSelectedIndex() => selectedDataIndex;

    /// <summary>The members in order, then the hire card; the view goes back to its start.</summary>
    public void ReloadData(List<Staff>? staffList)
    {
        StartList();
        Data ??= new List<object>();
        Data.Clear();
        if (staffList != null)
            for (int i = 0; i < staffList.Count; i++)
                Data.Add(staffList[i]);
        hireMoreStaffIndex = Data.Count;
        Data.Add(HireRow);
        ScrollView?.ReloadData();
    }

    public override ListCellView GetCellView(ListView view, int dataIndex, int cellIndex)
    {
        ListCellView? template = dataIndex == hireMoreStaffIndex ? HireStaffTemplate : CellTemplate;
        if (template == null)
            throw new InvalidOperationException("Cell template not set for list controller " + SceneObject.Name);
        ListCellView cell = view.GetCellView(template);
        if (cell is StaffSelectionListItem card && Data?[dataIndex] is Staff staff)
        {
            card.Init(staff);
            if (dataIndex == selectedDataIndex)
                card.Select();
            else
                card.Deselect();
        }
        cell.SceneObject.SetActive(true);
        return cell;
    }

    // The cards are filled when handed out; the view's refresh of shown cells has nothing to add.
    public override void RefreshCellViewData(ListCellView cellView, int dataIndex, int cellIndex) { }

    /// <summary>Selects the row; one outside the rows (the hire card's counts) selects row 0.</summary>
    public void SetSelectedIndex(int index)
    {
        selectedDataIndex = index < 0 || index >= GetDataCount() ? 0 : index;
        ReloadAtPosition();
    }

    public void SelectedListItem(ListCellView card) => SetSelectedIndex(card.DataIndex);

    /// <summary>Selects the first row holding the member; unchanged when none does.</summary>
    public void SelectStaff(Staff? staff)
    {
        if (staff == null || Data == null)
            return;
        int row = Data.IndexOf(staff);
        if (row >= 0)
            selectedDataIndex = row;
        ReloadAtPosition();
    }

    public void DeselectStaff(bool reloadData)
    {
        selectedDataIndex = -1;
        if (reloadData)
            ReloadAtPosition();
    }

    public Staff? GetSelectedStaff() =>
        Data != null && selectedDataIndex >= 0 && selectedDataIndex < Data.Count ? Data[selectedDataIndex] as Staff : null;

    /// <summary>A row of the data is selected (the hire card's row counts).</summary>
    public bool IsAnySelected() => selectedDataIndex >= 0 && selectedDataIndex < GetDataCount();

    /// <summary>The member of each candidate row in order, for the screen's checks.</summary>
    public int CandidateCount => hireMoreStaffIndex;

    public Staff? CandidateAt(int row) => row >= 0 && row < hireMoreStaffIndex && Data != null ? Data[row] as Staff : null;
}
