using Wardex.Platform;

/// <summary>
/// Base of the game's scrolling lists: it owns the list's items and feeds a recycling list view, which keeps
/// only the visible cells and asks for a filled cell per visible row. A subclass fills <see cref="Data"/>,
/// asks the view to reload, and fills a (possibly reused) cell from its item in <see cref="RefreshCellViewData"/>.
/// </summary>
public abstract class EnhancedListController : Component, IListViewDataSource
{
    /// <summary>The size of every cell along the scrolling direction, in layout units.</summary>
    public int CellSize { get; set; } = 100;

    public List<object>? Data { get; set; }

    public ListView? ScrollView { get; set; }

    public ListCellView? CellTemplate { get; set; }

    /// <summary>A controller of kind T feeding <paramref name="view"/> with cells of <paramref name="template"/>, each <paramref name="cellSize"/> long.</summary>
    public static T Feed<T>(ListView view, int cellSize, ListCellView? template = null) where T : EnhancedListController, new()
    {
        var controller = view.SceneObject.AddComponent<T>();
        controller.ScrollView = view;
        controller.CellTemplate = template;
        controller.CellSize = cellSize;
        return controller;
    }

    /// <summary>A controller of kind T feeding <paramref name="view"/> with copies of the row <paramref name="row"/> makes.</summary>
    public static T Feed<T>(ListView view, int cellSize, Func<UIElement, ListCellView> row) where T : EnhancedListController, new() =>
        Feed<T>(view, cellSize, UIList.Row(view, "Row template", row));

    protected override void Start() => StartList();

    bool listStarted;

    /// <summary>
    /// Registers with the view and makes an empty list when none was given, once (a list filled before its
    /// first frame starts itself early); a subclass prepares first, then calls this.
    /// </summary>
    protected virtual void StartList()
    {
        if (listStarted)
            return;
        if (ScrollView == null)
        {
            Log.Error("Scroll view not set for list controller " + SceneObject.Name);
            return;
        }
        listStarted = true;
        ScrollView.DataSource = this;
        Data ??= new List<object>();
    }

    public int GetDataCount() => Data?.Count ?? 0;

    public virtual int GetNumberOfCells(ListView view) => GetDataCount();

    public virtual float GetCellViewSize(ListView view, int dataIndex) => CellSize;

    /// <summary>A cell of the template from the view (reused or new), filled for the index and shown.</summary>
    public virtual ListCellView GetCellView(ListView view, int dataIndex, int cellIndex)
    {
        ListCellView template = GetCellTemplate(dataIndex)
            ?? throw new InvalidOperationException("Cell template not set for list controller " + SceneObject.Name);
        ListCellView cell = view.GetCellView(template);
        RefreshCellViewData(cell, dataIndex, cellIndex);
        cell.SceneObject.SetActive(true);
        return cell;
    }

    /// <summary>The template of the row for that item; one for every row unless a list has kinds of rows.</summary>
    protected virtual ListCellView? GetCellTemplate(int dataIndex) => CellTemplate;

    /// <summary>Reloads the rows where the list is scrolled now, so a change of selection does not jump the view.</summary>
    public void ReloadAtPosition()
    {
        if (ScrollView == null)
            return;
        float at = ScrollView.ScrollPosition;
        ScrollView.ReloadData();
        ScrollView.ScrollPosition = at;
    }

    /// <summary>Fills the cell from <c>Data[dataIndex]</c>; the cell may have shown another row before.</summary>
    public abstract void RefreshCellViewData(ListCellView cellView, int dataIndex, int cellIndex);
}
