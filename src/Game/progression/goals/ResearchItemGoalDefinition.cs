/// <summary>A recipe discovered (level 0) or brought to a recipe level.</summary>
public sealed class ResearchItemGoalDefinition : QuestGoalDefinition
{
    public ResearchItemGoalDefinition(int targetGoal, ResearchCraftType researchType)
        : base(targetGoal, false)
    {
        ResearchType = researchType;
    }

    public override QuestGoalType GoalType => QuestGoalType.ResearchItem;

    public ResearchCraftType ResearchType { get; }
}
