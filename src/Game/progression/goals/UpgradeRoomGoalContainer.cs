/// <summary>The record of a room upgrade goal.</summary>
public sealed class UpgradeRoomGoalContainer : QuestGoalContainer
{
    public UpgradeRoomGoalContainer() { }

    public UpgradeRoomGoalContainer(UpgradeRoomQuestGoal goal)
        : base(goal) { }

    public override QuestGoal CreateGoal() => Filled(new UpgradeRoomQuestGoal());
}
