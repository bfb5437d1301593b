using Wardex.Platform;

/// <summary>Reputation points: a total, or for a daily quest the points gained since the set was made.</summary>
public sealed class ReputationQuestGoal : QuestGoal
{
    public ReputationQuestGoal() { }

    public ReputationQuestGoal(ReputationGoalDefinition? definition)
        : base(definition) { }

    public override QuestGoalType GoalType => QuestGoalType.Reputation;

    public override int GetWatchedValue() => PlayerProfile.HasCurrentPlayer ? PlayerProfile.CurrentPlayer.Reputation : 0;

    // The daily goal asks for a gain: it measures from the reputation the player has when the set is made.
    public override void InitForDaily()
    {
        Start = GetWatchedValue();
        TargetGoal += Start;
    }

    public override bool CanComplete() => GetWatchedValue() >= TargetGoal;

    public override float GetGoalProgress() => TargetGoal == 0 ? 1f : GetWatchedValue() / TargetGoal;

    public override string GetGoalProgressString() =>
        IsDeltaGoal ? (GetWatchedValue() - Start) + " / " + (TargetGoal - Start) : base.GetGoalProgressString();

    public override string GetGoalTitle() =>
        IsDeltaGoal
            ? FormatText("QUEST_GOAL_REPUTATION_INCREASE_TEXT", TargetGoal - Start)
            : FormatText("QUEST_GOAL_REPUTATION_TEXT", TargetGoal);

    public override ArtObject? GetGoalSprite() => null;
}
