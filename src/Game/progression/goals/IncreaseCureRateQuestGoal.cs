using System.Globalization;
using Wardex.Platform;

/// <summary>
/// Raise a cure rate, in whole percent, by so many points over the rate the quest began with; the target never
/// asks for more than 67 percent, which a hospital can hold.
/// </summary>
public sealed class IncreaseCureRateQuestGoal : QuestGoal
{
    /// <summary>The highest cure rate, in percent, the goal asks for.</summary>
    public const int MaxTargetRate = 67;

    public IncreaseCureRateQuestGoal() { }

    public IncreaseCureRateQuestGoal(IncreaseCureRateGoalDefinition? definition)
        : base(definition)
    {
        Start = 0;
        if (definition == null)
            return;
        TargetGoal = definition.TargetGoal;
        TargetIllness = definition.TargetIllness;
        TargetGain = definition.TargetGain;
    }

    public IllnessType TargetIllness { get; set; }

    /// <summary>The gain asked for, in percentage points.</summary>
    public float TargetGain { get; set; }

    public override QuestGoalType GoalType => QuestGoalType.IncreaseCureRate;

    // The illness form gets its target by the same rule as the overall one; otherwise it would keep the
    // definition's target of 1 percent and be met at once.
    public override void Init()
    {
        Start = GetWatchedValue();
        TargetGoal = (int)Math.Round(Math.Min(Start + TargetGain, MaxTargetRate), MidpointRounding.ToEven);
    }

    /// <summary>The overall cure rate, or the illness's (cut to a whole percent, 0 without statistics).</summary>
    public override int GetWatchedValue()
    {
        if (TargetIllness == IllnessType.None)
            return (int)Math.Round(PlayerStatsManager.GetOverallCureRate() * 100f, MidpointRounding.ToEven);
        return (int)((PlayerStatsManager.GetIllnessStats(TargetIllness)?.GetSuccessRate() ?? 0f) * 100f);
    }

    // An illness goal is met by that illness's rate, not by the overall one.
    public override bool CanComplete() => GetWatchedValue() >= TargetGoal;

    public override float GetGoalProgress()
    {
        if (TargetGoal == 0)
            return 1f;
        if (TargetGain <= 0f)
            return CanComplete() ? 1f : 0f;
        return Math.Max(0f, (GetWatchedValue() - TargetGoal + TargetGain) / TargetGain);
    }

    public override string GetGoalProgressString() =>
        string.Format(CultureInfo.InvariantCulture, "{0} / {1}", GetWatchedValue(), TargetGoal);

    public override string GetGoalTitle()
    {
        string percent = TargetGoal.ToString(CultureInfo.InvariantCulture) + "%";
        if (TargetIllness == IllnessType.None)
            return FormatText("QUEST_GOAL_TOTAL_CURERATE_TEXT", percent);
        return IllnessManager.GetIllnessByType(TargetIllness) is { } illness
            ? FormatText("QUEST_GOAL_ILLNESS_CURERATE_TEXT", percent, illness.Name)
            : "";
    }

    public override ArtObject? GetGoalSprite() => ResourcesManager.Instance.RedCrossSprite;
}
