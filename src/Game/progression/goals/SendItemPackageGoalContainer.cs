/*
 * Carries a delivery goal to and from JSON: the copying constructor takes its values from a live
 * goal, and InitGoal writes target, start and item back.
 */
using Newtonsoft.Json;

/// <summary>The record of a delivery goal, with its item.</summary>
public sealed class SendItemPackageGoalContainer : QuestGoalContainer
{
    public SendItemPackageGoalContainer() { }

    public SendItemPackageGoalContainer(SendItemPackageQuestGoal goal)
        : base(goal)
    {
        TargetItem = goal.TargetItem;
    }

    [JsonProperty("target_item")]
    public WarehouseItemType TargetItem;

    /// <summary>
    /// Filled calls the InitGoal override below, so the new goal gets its item too.
    /// </summary>
    public override QuestGoal CreateGoal() => Filled(new SendItemPackageQuestGoal());

    public override void InitGoal(QuestGoal? goal)
    {
        base.InitGoal(goal);
        if (goal is SendItemPackageQuestGoal own)
        {
            own.TargetItem = TargetItem;
        }
    }
}
