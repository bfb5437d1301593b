using Wardex.Platform;

/// <summary>The video button of a crafting slot: a watched video ends the slot's production earlier by what 2 diamonds buy.</summary>
public class CraftingSlotVideoActionButton : TimedRewardVideoActionButton
{
    public CraftingSlotVideoActionButton() => RewardType = RewardVideoType.MedicalProductionTime;

    /// <summary>The slot cell that holds the button; found among its parents when not given.</summary>
    public WarehouseProductionSlotUIItem? ProductionSlotUI { get; set; }

    protected override void OnStarted()
    {
        ProductionSlotUI ??= GetComponentInParent<WarehouseProductionSlotUIItem>();
        if (ProductionSlotUI == null)
            Log.Error("Could not find production slot ui item for reward video button!");
    }

    public override int GetSpeedUpSeconds() =>
        ProductionSlotUI is { ItemInProduction: not WarehouseItemType.NONE } slot ? slot.GetSpeedUpSeconds() : 0;

    public override string GetButtonLabelText() => "-" + DurationText();

    public override void OnVideoComplete()
    {
        int seconds = GetSpeedUpSeconds();
        ProductionSlotUI?.SpeedUpProduction(seconds);
        AnalyticsManager.SendQuillfenRVEvent(EventDefinitions.CategoryCrafting, EventDefinitions.SubCatRvProductionSpeedup, EventDefinitions.TimeResourceName, Decimal(seconds));
    }
}
