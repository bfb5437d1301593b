using Newtonsoft.Json;

/// <summary>One item in an equipment slot of a staff member or a room.</summary>
public sealed class EquipmentContainer
{
    [JsonProperty("item_type")]
    public WarehouseItemType ItemType;

    public EquipmentContainer() { }

    public EquipmentContainer(WarehouseItemType itemType)
    {
        ItemType = itemType;
    }

    /// <summary>The item types of the records, in order; null entries are passed over.</summary>
    public static List<WarehouseItemType> ItemTypes(List<EquipmentContainer?>? records)
    {
        var items = new List<WarehouseItemType>();
        if (records != null)
            foreach (var record in records)
                if (record != null)
                    items.Add(record.ItemType);
        return items;
    }

    /// <summary>Records of the items, or none for no items.</summary>
    public static List<EquipmentContainer?>? FromItems(IReadOnlyList<WarehouseItemType> items)
    {
        if (items.Count == 0)
            return null;
        var records = new List<EquipmentContainer?>(items.Count);
        for (int i = 0; i < items.Count; i++)
            records.Add(new EquipmentContainer(items[i]));
        return records;
    }

    /// <summary>The first entry that names no known item, as a problem text; none when all are known.</summary>
    public static string? Problem(List<EquipmentContainer?>? records)
    {
        if (records != null)
            foreach (var record in records)
                if (record != null && !RecordChecks.IsStorableItem(record.ItemType))
                    return "unknown equipment item " + (int)record.ItemType;
        return null;
    }
}
