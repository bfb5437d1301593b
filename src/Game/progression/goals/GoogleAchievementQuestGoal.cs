using Wardex.Platform;

/// <summary>
/// The next level of an achievement: its target is the level after the last unlocked one (the last level's
/// once all are unlocked), and claiming the quest unlocks every level the progress has reached.
/// </summary>
public sealed class GoogleAchievementQuestGoal : QuestGoal
{
    public GoogleAchievementQuestGoal() { }

    public GoogleAchievementQuestGoal(GoogleAchievementGoalDefinition? definition)
        : base(definition)
    {
        if (definition == null)
            return;
        AchievementType = definition.AchievementType;
        TargetGoal = AchievementsManager.Instance.GetCurrentTarget(AchievementType);
    }

    public AchievementType AchievementType { get; set; }

    public override QuestGoalType GoalType => QuestGoalType.GoogleAchievement;

    public override int GetWatchedValue() => AchievementsManager.HasInstance ? AchievementsManager.Instance.GetProgress(AchievementType) : 0;

    public override void QuestCompleted() => AchievementsManager.Instance.CheckUnlock(AchievementType);

    public override string GetGoalTitle() =>
        AchievementDefinition.GetDefinition(AchievementType) is { } definition ? FormatText(definition.LocalizationName, TargetGoal) : "";

    public override ArtObject? GetGoalSprite() => null;
}
