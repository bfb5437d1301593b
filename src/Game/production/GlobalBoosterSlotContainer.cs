using Newtonsoft.Json;

/// <summary>The saved state of one timed global booster slot: the running booster and when it ends, or 0 and 0.</summary>
public sealed class GlobalBoosterSlotContainer : DataContainer
{
    [JsonProperty("item_type")]
    public WarehouseItemType ItemType;

    /// <summary>Despite the name, the Unix second at which the running booster ends.</summary>
    [JsonProperty("duration")]
    public long Duration;

    public GlobalBoosterSlotContainer() { }

    public GlobalBoosterSlotContainer(GlobalTimedBoosterSlot slot)
    {
        if (!slot.IsActive || slot.BoosterTimer == null)
            return;
        ItemType = slot.GetCurrentEquipment();
        Duration = TimeManager.DateTimeToUnixTimeStamp(slot.BoosterTimer.EndTime);
    }

    /// <summary>
    /// A record of a running booster makes the slot active until the saved end (an end already past is ended
    /// by the next fixed step); an empty record leaves the slot as it is. An item that is no timed booster would
    /// leave an active slot without a booster, so it is reported and skipped.
    /// </summary>
    public void InitSlot(GlobalTimedBoosterSlot slot)
    {
        if (ItemType == WarehouseItemType.NONE)
            return;
        if (!GlobalBoosterDefinition.IsItemTimedBooster(ItemType))
        {
            RecordChecks.ReportSkipped("global booster", "item " + (int)ItemType + " is no timed booster");
            return;
        }
        slot.Restore(ItemType, RecordChecks.SavedTime(Duration, "duration"));
    }
}
