/// <summary>A recipe discovered (target 0) or brought to a recipe level; the player sees the level one higher.</summary>
public sealed class ResearchItemQuestGoal : QuestGoal
{
    public ResearchItemQuestGoal() { }

    public ResearchItemQuestGoal(ResearchItemGoalDefinition? definition)
        : base(definition)
    {
        if (definition != null)
            ResearchType = definition.ResearchType;
    }

    public ResearchCraftType ResearchType { get; set; }

    public override QuestGoalType GoalType => QuestGoalType.ResearchItem;

    /// <summary>The recipe's level, counted from 0 once discovered; -1 while it is not.</summary>
    public override int GetWatchedValue()
    {
        if (!ResearchCraftManager.HasInstance || !ResearchCraftManager.Instance.IsRecipeDiscovered(ResearchType))
            return -1;
        return ResearchCraftManager.Instance.GetBoosterLevel(ResearchType);
    }

    public override string GetGoalProgressString() => (CanComplete() ? 1 : 0) + " / 1";
}
