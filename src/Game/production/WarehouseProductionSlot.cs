/// <summary>A slot in which one item is being made; empty when it makes nothing.</summary>
public sealed class WarehouseProductionSlot
{
    public WarehouseItemType ItemType { get; private set; } = WarehouseItemType.NONE;

    /// <summary>Runs until the item is ready; none for an empty slot.</summary>
    public TimeObject? ProductionTimer { get; private set; }

    public bool IsFree => ItemType == WarehouseItemType.NONE;

    public bool IsFinished => !IsFree && ProductionTimer is { HasFinished: true };

    /// <summary>Starts making the item, ready at the given time.</summary>
    public void StartProduction(WarehouseItemType itemType, DateTime readyAt)
    {
        ItemType = itemType;
        ProductionTimer = new TimeObject(TimeManager.Now, readyAt);
    }

    public void Clear()
    {
        ItemType = WarehouseItemType.NONE;
        ProductionTimer = null;
    }

    /// <summary>
    /// Diamonds to finish this many seconds of production at once: nothing for the last seconds or while the
    /// production tutorial plays; otherwise a rate per second plus a base, the seconds beyond the first twenty
    /// minutes at 1/1.68 of the rate, the fraction dropped.
    /// </summary>
    public static int GetInstantDiamondPrice(float time)
    {
        if (TutorialActionManager.ShouldInstantCuresBeFree() || time <= WardexSettings.InstantTimerCostFreeTime)
            return 0;
        float rate = WardexSettings.WarehouseProductionCostPerSecond;
        float value = time <= 1200 ? rate * time + 1.05f : (time - 1200) * rate / 1.68f + (rate * 20 * 60 + 1.05f);
        return (int)value;
    }
}
