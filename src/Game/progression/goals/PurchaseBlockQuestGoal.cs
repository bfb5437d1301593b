/*
 * Reads the open block count from BlockManager at each check, so blocks opened before the quest
 * count as well.
 */
using Wardex.Platform;

/// <summary>At least so many open blocks of the hospital grid.</summary>
public sealed class PurchaseBlockQuestGoal : QuestGoal
{
    public PurchaseBlockQuestGoal() { }

    public PurchaseBlockQuestGoal(PurchaseBlockGoalDefinition? definition)
        : base(definition) { }

    public override QuestGoalType GoalType => QuestGoalType.PurchaseBlock;

    public override int GetWatchedValue() => BlockManager.HasInstance ? BlockManager.Instance.GetOpenedBlocks().Count : 0;

    /// <summary>
    /// Start does not enter the completion check: 5 open blocks meet a target of 5 whatever Start
    /// holds.
    /// </summary>
    public override void Init() => Start = GetWatchedValue();

    public override string GetGoalTitle() => FormatText("QUEST_GOAL_PURCHASE_BLOCKS_TEXT", TargetGoal);

    public override ArtObject? GetGoalSprite() => null;
}
