/// <summary>So many items equipped into slots of one kind after the quest began.</summary>
public sealed class EquipItemQuestGoalDefinition : QuestGoalDefinition
{
    public EquipItemQuestGoalDefinition(int targetGoal, EquipmentSlotType slotType)
        : base(targetGoal, true)
    {
        SlotType = slotType;
    }

    public override QuestGoalType GoalType => QuestGoalType.EquipItem;

    public EquipmentSlotType SlotType { get; }
}
