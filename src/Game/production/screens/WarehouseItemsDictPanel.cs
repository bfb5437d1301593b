/*
 * Fills a fixed set of cells from a dictionary of items and needed counts. The cells are gathered
 * from ListParent on the first read of UIItems, at Start at the latest if the parent is set, and
 * given a click action that pops up the item's name. Refresh reuses them in order and hides those
 * left over.
 */
using Wardex.Platform;

/// <summary>A set of items with the count each needs, shown as the stock over the need (red while short).</summary>
public sealed class WarehouseItemsDictPanel : Component
{
    public SceneObject? ListParent { get; set; }

    List<WarehouseUIItemWithCount>? uiItems;

    /// <summary>The count cells under the list's parent, collected once there is a parent.</summary>
    public IReadOnlyList<WarehouseUIItemWithCount> UIItems => uiItems ?? (ListParent == null ? [] : uiItems = CollectCells());

    List<WarehouseUIItemWithCount> CollectCells()
    {
        var cells = new List<WarehouseUIItemWithCount>();
        foreach (SceneObject child in ListParent!.Children)
            if (child.GetComponent<WarehouseUIItemWithCount>() is { } cell)
            {
                // The click action is added while collecting, and the collected list is kept, so
                // repeated Refresh calls do not add it again.
                cell.AddOnClickAction(ShowName);
                cells.Add(cell);
            }
        return cells;
    }

    protected override void Start() => _ = UIItems;

    static void ShowName(WarehouseUIItem cell)
    {
        if (cell.SceneObject.GetComponent<UIElement>() is { } element)
            UIPopup.Instance?.ShowPopup(element, WarehouseItemDefinition.GetItemName(cell.ItemType), PopupDirection.Up, UIPopup.Instance.DefaultPopupWidth);
    }

    public void Refresh(IReadOnlyDictionary<WarehouseItemType, int>? items)
    {
        // Null leaves the cells as they are, while an empty dictionary hides them all.
        if (items == null)
            return;
        IReadOnlyList<WarehouseUIItemWithCount> cells = UIItems;
        int used = 0;
        foreach (KeyValuePair<WarehouseItemType, int> item in items)
        {
            // Items beyond the last cell are not shown: five items over four cells leave one out.
            if (used >= cells.Count)
                break;
            WarehouseUIItemWithCount cell = cells[used++];
            cell.Init(item.Key);
            cell.RefreshItemCount(ItemScreens.Stock(item.Key), item.Value, true);
            PanelLayout.Toggle(cell, true);
        }
        for (int i = used; i < cells.Count; i++)
            PanelLayout.Toggle(cells[i], false);
    }
}
