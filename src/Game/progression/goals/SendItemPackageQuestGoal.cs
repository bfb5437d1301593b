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

    public override int GetWatchedValue() =>
        ItemType == WarehouseItemType.NONE || !Warehouse.HasPlayerWarehouse ? 0 : Warehouse.PlayerWarehouse.GetItemStocks(ItemType);

    public override void QuestCompleted()
    {
        if (ItemType != WarehouseItemType.NONE && Warehouse.HasPlayerWarehouse)
            Warehouse.PlayerWarehouse.RemoveItem(ItemType, TargetGoal);
    }
}
