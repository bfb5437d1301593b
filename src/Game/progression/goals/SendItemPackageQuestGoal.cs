using Wardex.Platform;

/// <summary>So many items of a type in the warehouse; claiming the quest hands them over.</summary>
public sealed class SendItemPackageQuestGoal : QuestGoal
{
    public SendItemPackageQuestGoal() { }

    public SendItemPackageQuestGoal(SendItemPackageGoalDefinition? definition)
        : base(definition)
    {
        if (definition != null)
            TargetItem = definition.ItemType;
    }

    public WarehouseItemType TargetItem { get; set; }

    public override QuestGoalType GoalType => QuestGoalType.SendItemPackage;

    // A goal that names no item asks for the first remedy.
    public override void Init()
    {
        if (TargetItem == WarehouseItemType.NONE)
            TargetItem = WarehouseItemType.Booster_HerbalTea;
    }

    // The item of the day is not saved: it is drawn again from the daily set's own seed, so it stays the same
    // for the whole set however often the game is reloaded.
    public override void InitForDaily()
    {
        int seed = QuestManager.HasInstance ? QuestManager.Instance.DailySetSeed : 0;
        int level = PlayerProfile.HasCurrentPlayer ? PlayerProfile.CurrentPlayer.Level : 0;
        var selection = WarehouseItemDefinition.GetRandomStoreItemsSelection(1, 1, level, new SeededRandom(seed));
        TargetItem = WarehouseItemType.Booster_HerbalTea;
        foreach (var item in selection.Keys)
        {
            if (item != WarehouseItemType.NONE)
                TargetItem = item;
            break;
        }
    }

    /// <summary>The daily coins plus three quarters of what the handed-over goods are worth.</summary>
    public override int GetMoneyReward(int playerLevel, int randSeed)
    {
        float price = Math.Max(WarehouseItemDefinition.GetItemPrice(TargetItem), 0f);
        return base.GetMoneyReward(playerLevel, randSeed) + (int)((int)(price * TargetGoal) * 0.75f);
    }

    public override int GetWatchedValue() =>
        TargetItem == WarehouseItemType.NONE || !Warehouse.HasPlayerWarehouse ? 0 : Warehouse.PlayerWarehouse.GetItemStocks(TargetItem);

    public override void QuestCompleted()
    {
        if (TargetItem == WarehouseItemType.NONE || !Warehouse.HasPlayerWarehouse)
            return;
        Warehouse.PlayerWarehouse.RemoveItem(TargetItem, TargetGoal);
        var spent = new Dictionary<WarehouseItemType, int> { [TargetItem] = TargetGoal };
        AnalyticsManager.SendQuillfenBalanceChangeEvent(
            EventDefinitions.CreatePurchaseParams(EventDefinitions.CategoryQuests, EventDefinitions.SubCatQuestItemsSent, "", EventDefinitions.GetWarehouseItemParams(spent)));
    }

    public override string GetGoalTitle() => FormatText("QUEST_GOAL_GIVE_ITEMS_TEXT", TargetGoal, WarehouseItemDefinition.GetItemName(TargetItem));

    public override ArtObject? GetGoalSprite() => WarehouseItemDefinition.GetItemSprite(TargetItem);
}
