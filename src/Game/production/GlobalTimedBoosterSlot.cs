/// <summary>
/// A slot a timed global booster runs in: empty, then holding a chosen booster, then active for the booster's
/// duration at its research level, then empty again once the time is up. A running booster cannot be taken out
/// or replaced.
/// </summary>
public sealed class GlobalTimedBoosterSlot : GlobalBoosterSlot
{
    public const string SlotNameKey = "UI_GLOBAL_TIMED_BOOSTERS_TITLE";
    public const string UsedSubcategory = EventDefinitions.SubCatTimedGlobalBoosterUsed;

    /// <summary>
    /// When the booster's activity started and ends; none for a slot that has run nothing since it was made or
    /// cleared, which counts as a timer from now to now. Left unmade so slots can exist before the game clock runs.
    /// </summary>
    public TimeObject? BoosterTimer { get; private set; }

    bool HasTimerFinished => BoosterTimer?.HasFinished ?? true;

    public bool IsActive { get; private set; }

    // ---- the equipment-slot operations ----

    public override bool CanEquip(WarehouseItemType item) => GlobalBoosterDefinition.IsItemTimedBooster(item);

    /// <summary>Chooses the booster for the slot; refused for other items and while a booster runs.</summary>
    public override bool EquipItem(WarehouseItemType item)
    {
        if (!CanEquip(item) || IsActive)
            return false;
        currentBooster = item;
        return true;
    }

    /// <summary>Empties the slot, only once the booster's time is over; the effects are recomputed.</summary>
    public override bool UnequipItem()
    {
        if (!HasTimerFinished)
            return false;
        var ended = currentBooster;
        currentBooster = WarehouseItemType.NONE;
        IsActive = false;
        HospitalGlobalEffects.Instance.BoosterEnded(ended);
        return true;
    }

    public override bool CanBeUsed() => !IsActive;

    protected override string NameKey => SlotNameKey;

    // ---- the booster's run ----

    /// <summary>
    /// Takes one unit of the chosen booster from the warehouse and runs it for its duration at its research
    /// level. Refused, with nothing changed, without a booster, while one runs, or when the warehouse holds
    /// none: a booster the player does not have must not run.
    /// </summary>
    public bool ActivateItem()
    {
        var item = currentBooster;
        if (item == WarehouseItemType.NONE || IsActive || !TakeOneUnit(item))
            return false;
        int level = ResearchCraftManager.Instance.GetBoosterLevel(item);
        var now = TimeManager.Now;
        BoosterTimer = new TimeObject(now, now.AddSeconds(GlobalBoosterDefinition.GetTimedBoosterDuration(item, level)));
        IsActive = true;
        HospitalGlobalEffects.Instance.BoosterStarted(item);
        ReportUse(HospitalGlobalEffects.TimedStartedEvent, UsedSubcategory, item);
        return true;
    }

    /// <summary>An active booster whose time is up ends here.</summary>
    public void UpdateStep()
    {
        if (IsActive && HasTimerFinished)
            UnequipItem();
    }

    /// <summary>Ends whatever runs at once and empties the slot.</summary>
    public void Clear()
    {
        BoosterTimer = null;
        UnequipItem();
    }

    /// <summary>A running booster as a save left it: the item and when it ends, the timer running from now.</summary>
    internal void Restore(WarehouseItemType item, DateTime endTime)
    {
        if (!IsActive)
            currentBooster = item;
        BoosterTimer = new TimeObject(TimeManager.Now, endTime);
        IsActive = true;
    }
}
