/// <summary>The next level of an achievement.</summary>
public sealed class GoogleAchievementGoalDefinition : QuestGoalDefinition
{
    /// <summary>
    /// The target of 1 is provisional: the live goal built from this definition replaces it with
    /// the achievement's current target.
    /// </summary>
    public GoogleAchievementGoalDefinition(AchievementType achievementType)
        : base(1, false)
    {
        AchievementType = achievementType;
    }

    public override QuestGoalType GoalType => QuestGoalType.GoogleAchievement;

    public AchievementType AchievementType { get; }
}
