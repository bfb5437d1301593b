/// <summary>So many items equipped into slots of one kind after the quest began.</summary>
public sealed class EquipItemQuestGoal : QuestGoal
{
    public EquipItemQuestGoal() { }

    public EquipItemQuestGoal(EquipItemQuestGoalDefinition? definition)
        : base(definition)
    {
        if (definition != null)
            SlotType = definition.SlotType;
    }

    public EquipmentSlotType SlotType { get; set; }

    public override QuestGoalType GoalType => QuestGoalType.EquipItem;

    public override int GetWatchedValue() => CurrentValue;

    public void ItemEquipped(EquipmentSlotType slotType)
    {
        if (slotType == SlotType)
            CurrentValue++;
    }
}
