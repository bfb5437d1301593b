/// <summary>Reputation points: a total, or for a daily quest the points gained since the set was made.</summary>
public sealed class ReputationQuestGoal : QuestGoal
{
    public ReputationQuestGoal() { }

    public ReputationQuestGoal(ReputationGoalDefinition? definition)
        : base(definition) { }

    public override QuestGoalType GoalType => QuestGoalType.Reputation;

    public override int GetWatchedValue() => PlayerProfile.HasCurrentPlayer ? PlayerProfile.CurrentPlayer.Reputation : 0;

    // The daily goal measures from the reputation the player has when the set is made.
    public override void InitForDaily() => Start = GetWatchedValue();

    int Gained => IsDeltaGoal ? Math.Max(GetWatchedValue() - Start, 0) : GetWatchedValue();

    public override bool CanComplete() => Gained >= TargetGoal;

    public override float GetGoalProgress() => TargetGoal == 0 ? 1f : Math.Min(Gained / (float)TargetGoal, 1f);

    public override string GetGoalProgressString() => Math.Min(Gained, TargetGoal) + " / " + TargetGoal;
}
