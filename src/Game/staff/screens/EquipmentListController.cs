using Wardex.Platform;

/// <summary>
/// The rows of the equipment list for one slot: for gear slots the fitting items in stock, by production
/// level; for booster slots every booster the slot accepts, in stock or not (global boosters by item number).
/// Follows the warehouse while it is enabled.
/// </summary>
public class EquipmentListController : EnhancedListController
{
    IEquipmentSlot? slot;
    Person? target;
    Action<WarehouseItemType>? onListItemClick;
    int selectedDataIndex;
    Warehouse? subscribed;

    /// <summary>The cell of gear rows.</summary>
    public EquipmentUIItem? GearCellTemplate { get; set; }

    /// <summary>The cell of booster rows (a booster without stock leads to the production shop).</summary>
    public EquipmentUIItem? BoosterCellTemplate { get; set; }

    public IEquipmentSlot? Slot => slot;

    public int SelectedDataIndex => selectedDataIndex;

    /// <summary>The item types of the rows, in row order.</summary>
    public IEnumerable<WarehouseItemType> RowItems
    {
        get
        {
            if (Data == null)
                yield break;
            foreach (object row in Data)
                yield return ((WarehouseUIItemData)row).ItemType;
        }
    }

    protected override void OnEnable()
    {
        Unsubscribe();
        if (Warehouse.HasPlayerWarehouse)
        {
            subscribed = Warehouse.PlayerWarehouse;
            subscribed.onWarehouseChange += RefreshData;
        }
    }

    protected override void OnDisable() => Unsubscribe();

    void Unsubscribe()
    {
        if (subscribed != null)
            subscribed.onWarehouseChange -= RefreshData;
        subscribed = null;
    }

    /// <summary>Lists the items for the slot; <paramref name="person"/> is whom a booster would go to, for its effect text.</summary>
    public void Refresh(IEquipmentSlot? equipmentSlot, Action<WarehouseItemType>? onClick, Person? person)
    {
        slot = equipmentSlot;
        onListItemClick = onClick;
        target = person;
        RefreshData();
    }

    public void RefreshData()
    {
        ReloadData();
        if (ScrollView == null)
            return;
        // The list may be asked to fill before its first frame, when it registers with its view.
        ScrollView.DataSource ??= this;
        ScrollView.ReloadData(ScrollFactor());
    }

    float ScrollFactor()
    {
        if (ScrollView == null)
            return 0;
        float range = ScrollView.ContentLength;
        return range <= 0 ? 0 : ScrollView.ScrollPosition / range;
    }

    static bool IsBoosterSlot(EquipmentSlotType type) =>
        type is EquipmentSlotType.GlobalBooster or EquipmentSlotType.StaffBooster or EquipmentSlotType.PatientBooster;

    public virtual void ReloadData()
    {
        Data ??= new List<object>();
        Data.Clear();
        if (slot == null)
            return;
        EquipmentSlotType type = slot.GetSlotType();
        if (IsBoosterSlot(type))
        {
            foreach (WarehouseItemType item in Enum.GetValues<WarehouseItemType>())
                if (slot.CanEquip(item))
                    Data.Add(new WarehouseUIItemData(item));
        }
        else if (Warehouse.HasPlayerWarehouse && Warehouse.PlayerWarehouse.GetSlotEquippableItems(slot) is { } items)
            foreach (WarehouseItemType item in items)
                Data.Add(new WarehouseUIItemData(item));
        if (type == EquipmentSlotType.GlobalBooster)
            Data.Sort(static (a, b) => ((int)((WarehouseUIItemData)a).ItemType).CompareTo((int)((WarehouseUIItemData)b).ItemType));
        else
            Data.Sort(static (a, b) => WarehouseItemDefinition.GetItemProductionLevel(((WarehouseUIItemData)a).ItemType)
                .CompareTo(WarehouseItemDefinition.GetItemProductionLevel(((WarehouseUIItemData)b).ItemType)));
        CellTemplate = IsBoosterSlot(type) && BoosterCellTemplate != null ? BoosterCellTemplate : GearCellTemplate;
    }

    public override void RefreshCellViewData(ListCellView cellView, int dataIndex, int cellIndex)
    {
        if (cellView is not EquipmentUIItem cell || Data == null || dataIndex < 0 || dataIndex >= Data.Count)
            return;
        FillCell(cell, dataIndex);
    }

    /// <summary>Fills an item cell for a row: its item, its selection mark, its click and its effect text.</summary>
    public void FillCell(EquipmentUIItem cell, int dataIndex)
    {
        cell.Init(((WarehouseUIItemData)Data![dataIndex]).ItemType);
        if (dataIndex == selectedDataIndex)
            EquipmentUIItem.SelectedItem = cell;
        else
            cell.RefreshSelected(false);
        int row = dataIndex;
        cell.AddOnClickAction(_ => OnListItemClick(row, cell.ItemType));
        cell.RefreshPersonEffects(target);
    }

    void OnListItemClick(int row, WarehouseItemType itemType)
    {
        selectedDataIndex = row;
        onListItemClick?.Invoke(itemType);
    }

    public void SelectListItem(int index)
    {
        ReloadData();
        int count = GetDataCount();
        if (index < 0 || index >= count)
            index = 0;
        selectedDataIndex = index;
        if (onListItemClick != null && count > 0)
            onListItemClick(((WarehouseUIItemData)Data![index]).ItemType);
    }
}
