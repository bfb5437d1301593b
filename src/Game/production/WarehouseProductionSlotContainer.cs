using Newtonsoft.Json;

/// <summary>The saved state of a production slot: the item being made and when it is ready.</summary>
public sealed class WarehouseProductionSlotContainer
{
    [JsonProperty("item_type")]
    public WarehouseItemType ItemType;

    /// <summary>Unix seconds at which the item is ready; 0 for an empty slot.</summary>
    [JsonProperty("production_time")]
    public long ProductionTime;

    public WarehouseProductionSlotContainer() { }

    public WarehouseProductionSlotContainer(WarehouseProductionSlot slot)
    {
        ItemType = slot.ItemType;
        ProductionTime = slot.ProductionTimer == null ? 0 : TimeManager.DateTimeToUnixTimeStamp(slot.ProductionTimer.EndTime);
    }

    /// <summary>Puts the saved production into the slot; an empty or unknown item leaves the slot empty.</summary>
    public void InitSlot(WarehouseProductionSlot slot)
    {
        slot.Clear();
        if (!RecordChecks.IsStorableItem(ItemType))
        {
            if (ItemType != WarehouseItemType.NONE)
                RecordChecks.ReportSkipped("production slot", "unknown item " + (int)ItemType);
            return;
        }
        slot.StartProduction(ItemType, RecordChecks.SavedTime(ProductionTime, "production_time"));
    }
}
