/// <summary>The record of a grid block goal.</summary>
public sealed class PurchaseBlockGoalContainer : QuestGoalContainer
{
    public PurchaseBlockGoalContainer() { }

    public PurchaseBlockGoalContainer(PurchaseBlockQuestGoal goal)
        : base(goal) { }

    public override QuestGoal CreateGoal() => Filled(new PurchaseBlockQuestGoal());
}
