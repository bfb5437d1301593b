using System.Globalization;

/// <summary>Raise the cure rate of an illness by a share over the rate it had when the quest began.</summary>
public sealed class IncreaseCureRateQuestGoal : QuestGoal
{
    public IncreaseCureRateQuestGoal() { }

    public IncreaseCureRateQuestGoal(IncreaseCureRateGoalDefinition? definition)
        : base(definition)
    {
        if (definition == null)
            return;
        Illness = definition.Illness;
        TargetGain = definition.TargetGain;
    }

    public IllnessType Illness { get; set; }

    public float TargetGain { get; set; }

    /// <summary>The cure rate when the quest began, in whole percent.</summary>
    public override void Init() => Start = GetWatchedValue();

    public override QuestGoalType GoalType => QuestGoalType.IncreaseCureRate;

    public override int GetWatchedValue() => (int)MathF.Round((PlayerStatsManager.GetIllnessStats(Illness)?.GetSuccessRate() ?? 0f) * 100f);

    float Gain => (GetWatchedValue() - Start) / 100f;

    public override bool CanComplete() => Gain >= TargetGain;

    public override float GetGoalProgress() => TargetGain <= 0f ? 1f : Math.Clamp(Gain / TargetGain, 0f, 1f);

    public override string GetGoalProgressString() =>
        string.Format(CultureInfo.InvariantCulture, "{0}% / {1}%", GetWatchedValue(), Start + (int)MathF.Round(TargetGain * 100f));
}
