/*
 * Supplies the label, the reward and the stock display for the blueprint kind of video. The base
 * class wires the click and runs OnVideoComplete once the video has been watched.
 * RefreshBlueprints is not part of the base's per-step Refresh, so the two text labels change only
 * when it is called.
 */
using Wardex.Platform;

/// <summary>The blueprint video: a watched video puts one blueprint into the warehouse.</summary>
public sealed class BlueprintRewardVideoActionButton : RewardVideoActionButton
{
    public BlueprintRewardVideoActionButton() => RewardType = RewardVideoType.BlueprintReward;

    public Label? StoredBlueprintsText { get; set; }
    public Label? BlueprintsNameText { get; set; }

    public override string GetButtonLabelText() => Format(LocalizationKeys.RvBlueprintDescText, Decimal(RewardVideoDefinition.RVBlueprintRewardAmount));

    public override void OnVideoComplete()
    {
        const WarehouseItemType blueprint = WarehouseItemType.Misc_Blueprint;
        Warehouse.PlayerWarehouse.AddItem(blueprint, RewardVideoDefinition.RVBlueprintRewardAmount);
        UIController.Instance?.ShowInfoMessage(Format(LocalizationKeys.RvAddedToWhGenericText, WarehouseItemDefinition.GetItemName(blueprint)));
        // Raised after AddItem, and the scheduler lowers the waiting count before it runs this
        // completion, so listeners read the count already reduced.
        NotifyVideoOfferWatched();
        AnalyticsManager.SendQuillfenRVEvent(EventDefinitions.CategoryDailyOffer, EventDefinitions.SubCatRvBlueprint, nameof(WarehouseItemType.Misc_Blueprint),
            Decimal(RewardVideoDefinition.RVBlueprintRewardAmount));
    }

    /// <summary>The blueprints in stock and the one a video pays.</summary>
    public void RefreshBlueprints()
    {
        const WarehouseItemType blueprint = WarehouseItemType.Misc_Blueprint;
        // Without a player warehouse the stock reads as 0 and PlayerWarehouse is not touched.
        int stock = Warehouse.HasPlayerWarehouse ? Warehouse.PlayerWarehouse.GetItemStocks(blueprint) : 0;
        PanelLayout.SetText(StoredBlueprintsText, Format(LocalizationKeys.ItemsYouownText, Decimal(stock)));
        // With the reward amount of 1 the text ends in " x1".
        PanelLayout.SetText(BlueprintsNameText, WarehouseItemDefinition.GetItemName(blueprint) + " x" + Decimal(RewardVideoDefinition.RVBlueprintRewardAmount));
    }
}
