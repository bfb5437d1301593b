/// <summary>Reputation points: a total, or a gain since the daily set began.</summary>
public sealed class ReputationGoalDefinition : QuestGoalDefinition
{
    public ReputationGoalDefinition(int target, bool isDelta)
        : base(target, isDelta)
    {
    }

    public override QuestGoalType GoalType => QuestGoalType.Reputation;
}
