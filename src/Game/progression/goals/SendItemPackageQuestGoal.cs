/// <summary>So many items of a type in the warehouse; claiming the quest hands them over.</summary>
public sealed class SendItemPackageQuestGoal : QuestGoal
{
    public SendItemPackageQuestGoal() { }

    public SendItemPackageQuestGoal(SendItemPackageGoalDefinition? definition)
        : base(definition)
    {
        if (definition != null)
            ItemType = definition.ItemType;
    }

    public WarehouseItemType ItemType { get; set; }

    public override QuestGoalType GoalType => QuestGoalType.SendItemPackage;

    // A goal that names no item asks for the first remedy.
    public override void Init()
    {
        if (ItemType == WarehouseItemType.NONE)
            ItemType = WarehouseItemType.Booster_HerbalTea;
    }

    /// <summary>The daily coins plus three quarters of what the handed-over goods are worth.</summary>
    public override int GetMoneyReward(int playerLevel, int randSeed)
    {
        float price = Math.Max(WarehouseItemDefinition.GetItemPrice(ItemType), 0f);
        return base.GetMoneyReward(playerLevel, randSeed) + (int)((int)(price * TargetGoal) * 0.75f);
    }

    public override int GetWatchedValue() =>
        ItemType == WarehouseItemType.NONE || !Warehouse.HasPlayerWarehouse ? 0 : Warehouse.PlayerWarehouse.GetItemStocks(ItemType);

    public override void QuestCompleted()
    {
        if (ItemType != WarehouseItemType.NONE && Warehouse.HasPlayerWarehouse)
            Warehouse.PlayerWarehouse.RemoveItem(ItemType, TargetGoal);
    }
}
