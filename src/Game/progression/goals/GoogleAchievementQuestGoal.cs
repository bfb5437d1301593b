/// <summary>The next level of an achievement: done once the achievement has unlocked more levels than the quest's position asks.</summary>
public sealed class GoogleAchievementQuestGoal : QuestGoal
{
    public GoogleAchievementQuestGoal() { }

    public GoogleAchievementQuestGoal(GoogleAchievementGoalDefinition? definition)
        : base(definition)
    {
        if (definition != null)
            AchievementType = definition.AchievementType;
    }

    public AchievementType AchievementType { get; set; }

    public override QuestGoalType GoalType => QuestGoalType.GoogleAchievement;

    /// <summary>The achievement's count so far.</summary>
    public override int GetWatchedValue() =>
        AchievementsManager.HasInstance ? AchievementsManager.Instance.GetState(AchievementType)?.CurrentAmount ?? 0 : 0;
}
