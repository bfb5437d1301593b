using Newtonsoft.Json;

/// <summary>
/// The saved warehouse: every unit once, the production slots and the number of storage slots. The units in
/// overflow are written after the stored ones, so units that found no room survive a reload; loading adds them
/// again and what still does not fit overflows again.
/// </summary>
public sealed class WarehouseContainer
{
    /// <summary>One element per unit: the stored units grouped by item type in type order, then the overflow.</summary>
    [JsonProperty("warehouse")]
    public List<WarehouseItemType>? WarehouseItems;

    [JsonProperty("production_slots")]
    public List<WarehouseProductionSlotContainer?>? ProductionSlots;

    [JsonProperty("storage_slots")]
    public int StorageSlots;

    public WarehouseContainer() { }

    public WarehouseContainer(Warehouse warehouse)
    {
        WarehouseItems = SaveUnits(warehouse);
        ProductionSlots = WarehouseProductionContainer.SaveSlots(warehouse.Production);
        StorageSlots = warehouse.StorageSlots.Count;
    }

    static List<WarehouseItemType> SaveUnits(Warehouse warehouse)
    {
        var stored = new SortedDictionary<int, long>();
        long total = 0;
        foreach (var slot in warehouse.StorageSlots)
        {
            if (slot.IsEmpty)
                continue;
            stored[(int)slot.ItemType] = stored.GetValueOrDefault((int)slot.ItemType) + slot.Count;
            total += slot.Count;
        }
        foreach (var slot in warehouse.OverflowSlots)
            total += slot.Count;
        var units = new List<WarehouseItemType>((int)Math.Min(total, Array.MaxLength));
        foreach (var (type, count) in stored)
            Append(units, (WarehouseItemType)type, count);
        foreach (var slot in warehouse.OverflowSlots)
            if (!slot.IsEmpty)
                Append(units, slot.ItemType, slot.Count);
        return units;
    }

    static void Append(List<WarehouseItemType> units, WarehouseItemType itemType, long count)
    {
        for (long i = 0; i < count; i++)
            units.Add(itemType);
    }

    /// <summary>
    /// Restores a cleared warehouse: storage slots up to the saved number (never past the maximum, never fewer
    /// than it has), every saved unit of a known item, then the production slots. Equal types are counted first
    /// and added once each, so a warehouse of many units loads in time linear in their number. Units of no item
    /// or of an unknown one are reported and dropped.
    /// </summary>
    public void InitWarehouse(Warehouse warehouse)
    {
        while (warehouse.StorageSlots.Count < StorageSlots && warehouse.CanUnlockNewStorageSlot())
            warehouse.CreateNewStorageSlot();
        if (WarehouseItems != null)
            RestoreUnits(warehouse, WarehouseItems);
        WarehouseProductionContainer.RestoreSlots(ProductionSlots, warehouse.Production);
    }

    static void RestoreUnits(Warehouse warehouse, List<WarehouseItemType> units)
    {
        // Kinds in the order they first appear, so the slot order of the save comes back.
        var counts = new Dictionary<WarehouseItemType, int>(WarehouseItemComparer.Instance);
        var order = new List<WarehouseItemType>();
        foreach (var unit in units)
        {
            if (counts.TryGetValue(unit, out int count))
            {
                counts[unit] = count + 1;
            }
            else
            {
                counts.Add(unit, 1);
                order.Add(unit);
            }
        }
        int dropped = 0;
        foreach (var itemType in order)
        {
            if (itemType != WarehouseItemType.NONE && WarehouseItemDefinition.GetItemDefinition(itemType) != null)
                warehouse.AddItem(itemType, counts[itemType]);
            else
                dropped += counts[itemType];
        }
        if (dropped > 0)
            RecordChecks.ReportSkipped(dropped + " stored items", "no item of that kind exists");
    }
}
