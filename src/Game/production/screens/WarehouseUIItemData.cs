/// <summary>A row of the item lists: one item type.</summary>
public sealed record WarehouseUIItemData(WarehouseItemType ItemType);
