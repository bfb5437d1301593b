using Wardex.Platform;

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

    // A recipe level is no count to show as "n / m".
    public override string GetGoalProgressString() => "";

    WarehouseItemType ResultItem => CraftingDefinition.GetCraftRecipeDefinition(ResearchType)?.Result ?? WarehouseItemType.NONE;

    public override string GetGoalTitle()
    {
        string name = WarehouseItemDefinition.GetItemName(ResultItem);
        return TargetGoal < 1
            ? FormatText("QUEST_GOAL_RESEARCH_CURE_TEXT", name)
            : FormatText("QUEST_GOAL_RESEARCH_CURE_LEVEL_TEXT", name, TargetGoal + 1);
    }

    public override ArtObject? GetGoalSprite() => WarehouseItemDefinition.GetItemSprite(ResultItem);
}
