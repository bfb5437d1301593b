/// <summary>At least so many open blocks of the hospital grid.</summary>
public sealed class PurchaseBlockQuestGoal : QuestGoal
{
    public PurchaseBlockQuestGoal() { }

    public PurchaseBlockQuestGoal(PurchaseBlockGoalDefinition? definition)
        : base(definition) { }

    public override QuestGoalType GoalType => QuestGoalType.PurchaseBlock;

    public override int GetWatchedValue() => BlockManager.HasInstance ? BlockManager.Instance.GetOpenedBlocks().Count : 0;
}
