/// <summary>At least so many open blocks of the hospital grid.</summary>
public sealed class PurchaseBlockGoalDefinition : QuestGoalDefinition
{
    public PurchaseBlockGoalDefinition(int target)
        : base(target, false)
    {
    }

    public override QuestGoalType GoalType => QuestGoalType.PurchaseBlock;
}
