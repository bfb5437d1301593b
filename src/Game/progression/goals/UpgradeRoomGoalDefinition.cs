/// <summary>So many room upgrades.</summary>
public sealed class UpgradeRoomGoalDefinition : QuestGoalDefinition
{
    /// <summary>
    /// The caller chooses target and delta flag, whereas the doctor replacement definition fixes
    /// them at 1 and false.
    /// </summary>
    public UpgradeRoomGoalDefinition(int target, bool isDelta)
        : base(target, isDelta)
    {
    }

    public override QuestGoalType GoalType => QuestGoalType.UpgradeRoom;
}
