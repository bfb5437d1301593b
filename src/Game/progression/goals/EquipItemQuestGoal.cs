using Wardex.Platform;

/// <summary>
/// So many items equipped into slots of one kind (boosters applied count too) after the quest began. The
/// count is the goal's progress value, so the quest save keeps it and the goal can be met.
/// </summary>
public sealed class EquipItemQuestGoal : QuestGoal
{
    public EquipItemQuestGoal() { }

    public EquipItemQuestGoal(EquipItemQuestGoalDefinition? definition)
        : base(definition)
    {
        if (definition != null)
            TargetSlotType = definition.SlotType;
    }

    public EquipmentSlotType TargetSlotType { get; set; }

    /// <summary>The equips counted; the same number as <see cref="QuestGoal.CurrentValue"/>.</summary>
    public int EquippedItemsCount
    {
        get => CurrentValue;
        set => CurrentValue = value;
    }

    public override QuestGoalType GoalType => QuestGoalType.EquipItem;

    public override void Init() => EquippedItemsCount = 0;

    public override int GetWatchedValue() => EquippedItemsCount;

    public void ItemEquipped(EquipmentSlotType slotType)
    {
        if (slotType == TargetSlotType)
            EquippedItemsCount++;
    }

    public override string GetGoalTitle() =>
        FormatText(TargetSlotType is EquipmentSlotType.PatientBooster or EquipmentSlotType.StaffBooster
            ? "QUEST_GOAL_BOOST_PATIENTS_TEXT"
            : "QUEST_GOAL_EQUIP_STAFF_TEXT", TargetGoal);

    public override ArtObject? GetGoalSprite() =>
        TargetSlotType == EquipmentSlotType.PatientBooster ? WarehouseItemDefinition.GetItemSprite(WarehouseItemType.Booster_HerbalTea) : null;
}
