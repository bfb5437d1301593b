namespace Wardex.Platform;

/// <summary>
/// A scroll view over a long list that keeps only the cells inside the viewport: as the list scrolls,
/// cells that leave are switched off and kept, and the data source fills them again for the rows that
/// come in. Cells are placed one after another along the scrolling direction (vertical unless
/// <see cref="ScrollView.Horizontal"/> is set without <see cref="ScrollView.Vertical"/>), with
/// <see cref="Spacing"/> between and <see cref="Padding"/> around, and stretched across the view.
/// </summary>
public sealed class ListView : ScrollView
{
    List<float> offsets = new();
    List<ListCellView> active = new();
    List<ListCellView> recycled = new();
    int cellCount;
    float totalLength;
    float lastScroll = float.NaN;
    float lastViewLength = -1;
    float spacing;
    Edges padding;

    public IListViewDataSource? DataSource { get; set; }

    public float Spacing
    {
        get => spacing;
        set => spacing = MathF.Max(0, value);
    }

    /// <summary>Room before the first and after the last cell (top and bottom, or left and right) and at the sides.</summary>
    public Edges Padding
    {
        get => padding;
        set => padding = value;
    }

    /// <summary>Cells now showing rows, in no particular order.</summary>
    public IReadOnlyList<ListCellView> ActiveCells => active;

    /// <summary>Cells kept for reuse.</summary>
    public int RecycledCount => recycled.Count;

    /// <summary>Cells made so far (showing or kept).</summary>
    public int CreatedCount { get; private set; }

    public int NumberOfCells => cellCount;

    /// <summary>How far the list is scrolled from its start, in layout units.</summary>
    public float ScrollPosition
    {
        get => Content == null ? 0 : IsVerticalList ? Content.AnchoredPosition.Y * -1 : -Content.AnchoredPosition.X;
        set
        {
            if (Content == null)
                return;
            float max = MathF.Max(0, totalLength - ViewLength);
            float p = Math.Clamp(value, 0, max);
            StopMovement();
            SetContentPosition(IsVerticalList ? new Vector2(Content.AnchoredPosition.X, -p) : new Vector2(-p, Content.AnchoredPosition.Y));
            UpdateCells(force: false);
        }
    }

    /// <summary>The length of every cell with the spacing and padding.</summary>
    public float ContentLength => totalLength;

    bool IsVerticalList => Vertical || !Horizontal;

    float ViewLength => IsVerticalList ? Viewport.Height : Viewport.Width;

    /// <summary>
    /// A cell made from <paramref name="template"/>: a kept one of the same identifier when there is one,
    /// else a new copy under the content. It comes back switched on.
    /// </summary>
    public ListCellView GetCellView(ListCellView template)
    {
        ArgumentNullException.ThrowIfNull(template);
        for (int i = recycled.Count - 1; i >= 0; i--)
        {
            ListCellView kept = recycled[i];
            if (kept.CellIdentifier == template.CellIdentifier && !kept.IsDestroyed)
            {
                recycled.RemoveAt(i);
                return kept;
            }
        }
        if (Content == null)
            throw new InvalidOperationException("the list view '" + Owner.Name + "' has no content to put cells in");
        SceneObject copy = SceneObject.Instantiate(template.SceneObject, Content.SceneObject);
        copy.SetActive(true);
        CreatedCount++;
        ListCellView cell = copy.GetComponent<ListCellView>() ?? throw new InvalidOperationException("a cell template must carry a ListCellView");
        cell.CellIdentifier = template.CellIdentifier;
        return cell;
    }

    /// <summary>
    /// Asks the data source for the count and sizes again, drops the shown cells to the kept ones and
    /// fills the visible rows. <paramref name="scrollPositionFactor"/> places the view (0 start, 1 end).
    /// </summary>
    public void ReloadData(float scrollPositionFactor = 0)
    {
        for (int i = 0; i < active.Count; i++)
            Recycle(active[i]);
        active.Clear();
        MeasureCells();
        if (Content != null)
        {
            // The content spans the cells along the list and the view across it.
            if (IsVerticalList)
            {
                Content.AnchorMin = new Vector2(0, 0);
                Content.AnchorMax = new Vector2(1, 0);
                Content.Pivot = Vector2.Zero;
                Content.SizeDelta = new Vector2(0, totalLength);
            }
            else
            {
                Content.AnchorMin = new Vector2(0, 0);
                Content.AnchorMax = new Vector2(0, 1);
                Content.Pivot = Vector2.Zero;
                Content.SizeDelta = new Vector2(totalLength, 0);
            }
        }
        ScrollPosition = Math.Clamp(scrollPositionFactor, 0, 1) * MathF.Max(0, totalLength - ViewLength);
        UpdateCells(force: true);
    }

    /// <summary>Scrolls so that the row starts at the view's start (plus <paramref name="offset"/> layout units).</summary>
    public void JumpToDataIndex(int dataIndex, float offset = 0)
    {
        if (cellCount == 0)
            return;
        int i = Math.Clamp(dataIndex, 0, cellCount - 1);
        ScrollPosition = offsets[i] - offset;
    }

    /// <summary>Calls <see cref="ListCellView.RefreshCellView"/> on every shown cell.</summary>
    public void RefreshActiveCellViews()
    {
        for (int i = 0; i < active.Count; i++)
            active[i].RefreshCellView();
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        UpdateCells(force: false);
    }

    protected override void OnContentMoved() => UpdateCells(force: false);

    internal override void AttachTo(UIElement element, bool copied)
    {
        base.AttachTo(element, copied);
        if (copied)
        {
            offsets = new List<float>();
            active = new List<ListCellView>();
            recycled = new List<ListCellView>();
            CreatedCount = 0;
            cellCount = 0;
            totalLength = 0;
        }
    }

    void MeasureCells()
    {
        offsets.Clear();
        cellCount = DataSource?.GetNumberOfCells(this) ?? 0;
        float at = IsVerticalList ? padding.Top : padding.Left;
        for (int i = 0; i < cellCount; i++)
        {
            offsets.Add(at);
            float size = MathF.Max(0, DataSource!.GetCellViewSize(this, i));
            at += size + (i < cellCount - 1 ? spacing : 0);
        }
        offsets.Add(at);
        totalLength = at + (IsVerticalList ? padding.Bottom : padding.Right);
    }

    // Keeps exactly the rows that overlap the view: rows that left are kept for reuse, rows that came in are asked for.
    void UpdateCells(bool force)
    {
        if (DataSource == null || Content == null)
            return;
        float scroll = ScrollPosition;
        float view = ViewLength;
        if (!force && scroll == lastScroll && view == lastViewLength)
            return;
        lastScroll = scroll;
        lastViewLength = view;
        int first = FirstVisible(scroll), last = LastVisible(scroll + view);
        for (int i = active.Count - 1; i >= 0; i--)
        {
            ListCellView cell = active[i];
            if (cell.IsDestroyed)
            {
                active.RemoveAt(i);
                continue;
            }
            if (cell.DataIndex < first || cell.DataIndex > last)
            {
                active.RemoveAt(i);
                Recycle(cell);
            }
        }
        for (int index = first; index <= last && index >= 0; index++)
        {
            if (IsShown(index))
                continue;
            ListCellView cell = DataSource.GetCellView(this, index, index);
            cell.DataIndex = index;
            cell.CellIndex = index;
            if (!cell.SceneObject.ActiveSelf)
                cell.SceneObject.SetActive(true);
            Place(cell, index);
            active.Add(cell);
        }
    }

    bool IsShown(int index)
    {
        for (int i = 0; i < active.Count; i++)
            if (active[i].DataIndex == index)
                return true;
        return false;
    }

    void Place(ListCellView cell, int index)
    {
        UIElement e = cell.Element;
        float start = offsets[index];
        float length = offsets[index + 1] - start - (index < cellCount - 1 ? spacing : 0);
        if (IsVerticalList)
        {
            e.AnchorMin = new Vector2(0, 0);
            e.AnchorMax = new Vector2(1, 0);
            e.Pivot = Vector2.Zero;
            e.SizeDelta = new Vector2(-padding.Horizontal, length);
            e.AnchoredPosition = new Vector2(padding.Left, start);
        }
        else
        {
            e.AnchorMin = new Vector2(0, 0);
            e.AnchorMax = new Vector2(0, 1);
            e.Pivot = Vector2.Zero;
            e.SizeDelta = new Vector2(length, -padding.Vertical);
            e.AnchoredPosition = new Vector2(start, padding.Top);
        }
    }

    void Recycle(ListCellView cell)
    {
        cell.DataIndex = -1;
        cell.CellIndex = -1;
        if (cell.IsDestroyed)
            return;
        if (cell.SceneObject.ActiveSelf)
            cell.SceneObject.SetActive(false);
        if (!recycled.Contains(cell))
            recycled.Add(cell);
    }

    // The first row whose end is past the scroll position (binary search over the offsets).
    int FirstVisible(float scroll)
    {
        if (cellCount == 0)
            return 0;
        int lo = 0, hi = cellCount - 1;
        while (lo < hi)
        {
            int mid = (lo + hi) / 2;
            if (offsets[mid + 1] - (mid < cellCount - 1 ? spacing : 0) <= scroll)
                lo = mid + 1;
            else
                hi = mid;
        }
        return lo;
    }

    // The last row that starts before the view's end.
    int LastVisible(float end)
    {
        if (cellCount == 0)
            return -1;
        int lo = 0, hi = cellCount - 1;
        while (lo < hi)
        {
            int mid = (lo + hi + 1) / 2;
            if (offsets[mid] < end)
                lo = mid;
            else
                hi = mid - 1;
        }
        return offsets[lo] < end ? lo : -1;
    }
}
