/// <summary>So many items of a type in the warehouse, handed over when the quest is claimed.</summary>
public sealed class SendItemPackageGoalDefinition : QuestGoalDefinition
{
    public SendItemPackageGoalDefinition(WarehouseItemType itemType, int target)
        : base(target, false)
    {
        ItemType = itemType;
    }

    public override QuestGoalType GoalType => QuestGoalType.SendItemPackage;

    public WarehouseItemType ItemType { get; }
}
