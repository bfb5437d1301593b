using Newtonsoft.Json;

/// <summary>The saved state of a production slot: the item being made and when it is ready.</summary>
public sealed class WarehouseProductionSlotContainer
{
    [JsonProperty("item_type")]
    public WarehouseItemType ItemType;

    /// <summary>Unix seconds at which the item is ready; 0 for a free slot, whose timer means nothing.</summary>
    [JsonProperty("production_time")]
    public long ProductionTime;

    public WarehouseProductionSlotContainer() { }

    public WarehouseProductionSlotContainer(WarehouseProductionSlot slot)
    {
        ItemType = slot.ItemType;
        ProductionTime = slot.IsAvailable ? 0 : TimeManager.DateTimeToUnixTimeStamp(slot.GetEndTime());
    }

    /// <summary>
    /// Puts the saved production into the slot, its timer running from now to the saved end, so time spent away
    /// counts in full; a free or unknown item leaves the slot free.
    /// </summary>
    public void InitSlot(WarehouseProductionSlot slot)
    {
        if (!RecordChecks.IsStorableItem(ItemType))
        {
            if (ItemType != WarehouseItemType.NONE)
                RecordChecks.ReportSkipped("production slot", "unknown item " + (int)ItemType);
            slot.Clear();
            return;
        }
        slot.Restore(ItemType, RecordChecks.SavedTime(ProductionTime, "production_time"));
    }
}
