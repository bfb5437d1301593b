using System.Globalization;
using Wardex.Platform;

/// <summary>
/// An item cell that shows what handing the item in scores in the running event ("+5"), and hands one in when
/// tapped. A hand-in takes the item from the warehouse, so an empty stock scores nothing.
/// </summary>
public sealed class WarehouseUIItemEventTarget : WarehouseUIItem
{
    public Label? ItemEventValue { get; set; }

    public override void Refresh()
    {
        base.Refresh();
        int value = CityEventManager.Instance.CurrentEvent?.GetItemValue(ItemType) ?? 0;
        PanelLayout.SetText(ItemEventValue, string.Format(CultureInfo.InvariantCulture, "+{0}", value));
    }

    public override void OnClick()
    {
        if (ItemType == WarehouseItemType.NONE || !CityEventManager.Instance.ShouldRespondToPlayerActions() || !Warehouse.HasPlayerWarehouse
            || Warehouse.PlayerWarehouse.GetItemStocks(ItemType) < 1)
            return;
        if (!Warehouse.PlayerWarehouse.RemoveItem(ItemType, 1))
            return;
        CityEventManager.Instance.ItemGiven(ItemType);
        Refresh();
    }
}
