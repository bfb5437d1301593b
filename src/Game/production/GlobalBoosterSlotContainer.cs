using Newtonsoft.Json;

/// <summary>The saved state of one timed global booster slot.</summary>
public sealed class GlobalBoosterSlotContainer : DataContainer
{
    [JsonProperty("item_type")]
    public WarehouseItemType ItemType;

    /// <summary>Unix seconds at which the booster ends.</summary>
    [JsonProperty("duration")]
    public long Duration;

    public GlobalBoosterSlotContainer() { }

    public GlobalBoosterSlotContainer(GlobalBoosterSlot slot)
    {
        ItemType = slot.ItemType;
        Duration = slot.BoosterTimer == null ? 0 : TimeManager.DateTimeToUnixTimeStamp(slot.BoosterTimer.EndTime);
    }

    public void InitSlot(GlobalBoosterSlot slot)
    {
        slot.Clear();
        if (ItemType == WarehouseItemType.NONE)
            return;
        if (!RecordChecks.IsStorableItem(ItemType))
        {
            RecordChecks.ReportSkipped("global booster", "unknown item " + (int)ItemType);
            return;
        }
        slot.StartBooster(ItemType, RecordChecks.SavedTime(Duration, "duration"));
    }
}
