/// <summary>
/// The timer of the one research that may run: free, or timing a research for the full duration of the level
/// it would reach. Nothing ticks; the state is read from the clock when asked.
/// </summary>
public sealed class ResearchSlot
{
    readonly ResearchCraftManager manager;

    // None while free since it was made or cleared, which counts as a timer from now to now; left unmade so the
    // manager can exist before the game clock runs.
    TimeObject? timer;

    public ResearchSlot(ResearchCraftManager manager)
    {
        this.manager = manager;
    }

    /// <summary>The research timed here; none while the slot is free.</summary>
    public ResearchCraftType ResearchType { get; private set; }

    public bool IsAvailable => ResearchType == ResearchCraftType.None;

    /// <summary>Free, with no time left.</summary>
    public void Clear()
    {
        ResearchType = ResearchCraftType.None;
        timer = null;
    }

    /// <summary>Starts timing the research for the level it would reach; ignored while another is timed.</summary>
    public void BeginResearch(ResearchCraftType itemType)
    {
        if (!IsAvailable)
            return;
        ResearchType = itemType;
        InitTimer(TimeManager.GetFutureDateTime(GetDuration()));
    }

    /// <summary>The timer runs from now to the given end.</summary>
    public void InitTimer(DateTime endTime) => timer = new TimeObject(TimeManager.Now, endTime);

    public bool IsResearchFinished() => !IsAvailable && (timer?.HasFinished ?? true);

    /// <summary>Seconds until the end; 0 once it has passed.</summary>
    public float GetRemainingTime() => timer?.TimeRemaining ?? 0;

    /// <summary>The running level's full duration, whenever the timer started (a load restarts it).</summary>
    public float GetDuration() => IsAvailable ? 0
        : Math.Max(0, CraftingDefinition.GetRecipeUpgradeTime(ResearchType, manager.GetBoosterUpgradeLevel(ResearchType)));

    /// <summary>The end of the running or last research; now for a slot that has timed nothing.</summary>
    public DateTime GetEndTime() => timer?.EndTime ?? TimeManager.Now;

    /// <summary>Diamonds to finish now: nothing for a free slot or during the guided research tutorial.</summary>
    public int GetInstantPrice()
    {
        if (IsAvailable || TutorialActionManager.ShouldInstantResearchBeFree())
            return 0;
        return WarehouseProductionSlot.GetInstantDiamondPrice(GetRemainingTime());
    }
}
