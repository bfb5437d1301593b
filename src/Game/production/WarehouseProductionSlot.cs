/// <summary>
/// One place in a production where a single item is made. Free, then producing, then ready once its time is
/// up, then free again when the item is claimed into the warehouse. Nothing ticks: the state is read from the
/// clock whenever it is asked. Claiming leaves the timer as it was.
/// </summary>
public sealed class WarehouseProductionSlot
{
    // Finishing at once is charged at the full rate for the first twenty minutes, then at 1/1.68 of it.
    const float FullRateSeconds = 20 * 60;
    const float LaterRateDivisor = 1.68f;
    const float BasePrice = 1.05f;

    // None for a slot that has made nothing since it was made or cleared: its timer would run from now to now.
    // Left unmade so that a warehouse can be built before the game clock runs.
    TimeObject? timer;

    /// <summary>The item being made; none while the slot is free.</summary>
    public WarehouseItemType ItemType { get; private set; } = WarehouseItemType.NONE;

    public bool IsAvailable => ItemType == WarehouseItemType.NONE;

    /// <summary>Free, with no time left on its timer.</summary>
    public void Clear()
    {
        ItemType = WarehouseItemType.NONE;
        timer = null;
    }

    /// <summary>Starts making the item for its production time; ignored unless the slot is free.</summary>
    public void BeginProduction(WarehouseItemType itemType)
    {
        if (!IsAvailable)
            return;
        ItemType = itemType;
        timer = new TimeObject(TimeManager.Now, TimeManager.GetFutureDateTime(WarehouseItemDefinition.GetItemProductionTime(itemType)));
        TutorialActionManager.WarehouseItemProductionBegun(itemType);
    }

    /// <summary>The slot as a save left it: the item (none for free) and when it is ready.</summary>
    internal void Restore(WarehouseItemType itemType, DateTime endTime)
    {
        ItemType = itemType;
        InitTimer(endTime);
    }

    /// <summary>The timer runs from now to the given end.</summary>
    public void InitTimer(DateTime endTime) => timer = new TimeObject(TimeManager.Now, endTime);

    /// <summary>Seconds until the item is ready; 0 once it is.</summary>
    public float GetRemainingTime() => timer?.TimeRemaining ?? 0;

    /// <summary>The item's production time, not the span of the timer (which a speed-up shortens).</summary>
    public float GetDuration() => WarehouseItemDefinition.GetItemProductionTime(ItemType);

    /// <summary>When the last production ended or ends; now for a slot that has made nothing.</summary>
    public DateTime GetEndTime() => timer?.EndTime ?? TimeManager.Now;

    /// <summary>Brings the end of a running production closer by the seconds; nothing for a free slot or no time.</summary>
    public void SpeedUpProduction(int seconds)
    {
        if (!IsAvailable && seconds > 0)
            timer?.IncreaseEndTime(-seconds);
    }

    public bool CanClaimItem() => !IsAvailable && GetRemainingTime() <= 0;

    /// <summary>
    /// Moves the item into the player's warehouse and frees the slot. Refused while the item is not ready
    /// (unless <paramref name="instant"/>) and when the warehouse has no room: the item then waits in the slot.
    /// </summary>
    public bool ClaimItem(bool instant)
    {
        if (IsAvailable || !instant && !CanClaimItem())
            return false;
        var warehouse = Warehouse.PlayerWarehouse;
        if (!warehouse.CanAddItem(ItemType, 1))
            return false;
        var claimed = ItemType;
        warehouse.AddItem(claimed, 1);
        TutorialActionManager.WarehouseItemClaimed(claimed);
        ItemType = WarehouseItemType.NONE;
        return true;
    }

    /// <summary>Diamonds to finish now: nothing for a free slot or during the production tutorial.</summary>
    public int GetInstantPrice()
    {
        if (TutorialActionManager.ShouldInstantCuresBeFree() || IsAvailable)
            return 0;
        return GetInstantDiamondPrice(GetRemainingTime());
    }

    /// <summary>
    /// Diamonds to finish a remaining time at once, worked in single precision: free up to the free time, then
    /// the rate per second plus a base, and past twenty minutes each further second at 1/1.68 of the rate.
    /// </summary>
    public static int GetInstantDiamondPrice(float time)
    {
        if (TutorialActionManager.ShouldInstantCuresBeFree() || time <= WardexSettings.InstantTimerCostFreeTime)
            return 0;
        float rate = WardexSettings.WarehouseProductionCostPerSecond;
        float value = time <= FullRateSeconds
            ? rate * time + BasePrice
            : (time - FullRateSeconds) * rate / LaterRateDivisor + (rate * 20f * 60f + BasePrice);
        return (int)value;
    }

    /// <summary>
    /// Seconds of a production that the diamonds are worth: the whole time when they cover its price, else
    /// their share of it, rounded down to five seconds. No diamonds are worth nothing.
    /// </summary>
    public static int GetInstantDiamondTimeValue(float totalTime, int diamonds)
    {
        if (diamonds <= 0)
            return 0;
        int price = GetInstantDiamondPrice(totalTime);
        float ratio = (float)diamonds / price;
        if (ratio >= 1)
            return (int)totalTime;
        return (int)(ratio * totalTime) / 5 * 5;
    }
}
