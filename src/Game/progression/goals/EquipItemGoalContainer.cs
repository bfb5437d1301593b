/*
 * Carries an equip goal's slot kind and count between the live goal and its JSON record: the
 * constructor copies them out, and InitGoal writes them back.
 */
using Newtonsoft.Json;

/// <summary>The record of an equip goal, with its slot kind and the items counted.</summary>
public sealed class EquipItemGoalContainer : QuestGoalContainer
{
    public EquipItemGoalContainer() { }

    public EquipItemGoalContainer(EquipItemQuestGoal goal)
        : base(goal)
    {
        SlotType = goal.TargetSlotType;
        EquippedItemsCount = goal.EquippedItemsCount;
    }

    [JsonProperty("slot_type")]
    public EquipmentSlotType SlotType;

    [JsonProperty("items_equipped")]
    public int EquippedItemsCount;

    public override QuestGoal CreateGoal() => Filled(new EquipItemQuestGoal());

    public override void InitGoal(QuestGoal? goal)
    {
        base.InitGoal(goal);
        if (goal is EquipItemQuestGoal own)
        {
            own.TargetSlotType = SlotType;
            // This sets CurrentValue too, as the goal's property is only another name for it;
            // coming last, this count wins.
            own.EquippedItemsCount = EquippedItemsCount;
        }
    }
}
