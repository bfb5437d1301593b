/// <summary>So many corridor props of one type; a variation below 0 takes any look.</summary>
public sealed class PlacePropGoalDefinition : QuestGoalDefinition
{
    public PlacePropGoalDefinition(int targetGoal, bool isDelta, PropType propType, int targetVariation)
        : base(targetGoal, isDelta)
    {
        PropType = propType;
        TargetVariation = targetVariation;
    }

    public override QuestGoalType GoalType => QuestGoalType.PlaceProp;

    public PropType PropType { get; }

    public int TargetVariation { get; }
}
