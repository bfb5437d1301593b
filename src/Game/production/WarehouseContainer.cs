using Newtonsoft.Json;

/// <summary>The saved warehouse: every stored unit, the production slots and the number of storage slots.</summary>
public sealed class WarehouseContainer
{
    /// <summary>One element per stored unit, grouped by item type in type order.</summary>
    [JsonProperty("warehouse")]
    public List<WarehouseItemType>? WarehouseItems;

    [JsonProperty("production_slots")]
    public List<WarehouseProductionSlotContainer?>? ProductionSlots;

    [JsonProperty("storage_slots")]
    public int StorageSlots;

    public WarehouseContainer() { }

    public WarehouseContainer(Warehouse warehouse)
    {
        WarehouseItems = warehouse.GetStoredItemsInTypeOrder();
        ProductionSlots = new();
        foreach (var slot in warehouse.ProductionSlots)
            ProductionSlots.Add(new WarehouseProductionSlotContainer(slot));
        StorageSlots = warehouse.StorageSlots;
    }

    /// <summary>
    /// Adds the storage slots up to the saved number (at most the maximum), every saved unit of a known item,
    /// and the production slots (adding slots as needed, up to the maximum).
    /// </summary>
    public void InitWarehouse(Warehouse warehouse)
    {
        if (StorageSlots > warehouse.StorageSlots)
            warehouse.StorageSlots = Math.Min(StorageSlots, WardexSettings.MaxWarehouseStorageSlots);
        if (WarehouseItems != null)
        {
            int unknown = 0;
            foreach (var item in WarehouseItems)
            {
                if (WarehouseItemDefinition.HasDefinition(item))
                    warehouse.AddItem(item, 1);
                else
                    unknown++;
            }
            if (unknown > 0)
                RecordChecks.ReportSkipped(unknown + " stored items", "no item of that kind exists");
        }
        if (ProductionSlots != null)
        {
            for (int i = 0; i < ProductionSlots.Count; i++)
            {
                if (ProductionSlots[i] is not { } record)
                    continue;
                if (warehouse.GetOrAddProductionSlot(i) is { } slot)
                    record.InitSlot(slot);
                else
                    RecordChecks.ReportSkipped("production slot " + i, "more slots than a warehouse can have");
            }
        }
    }
}
