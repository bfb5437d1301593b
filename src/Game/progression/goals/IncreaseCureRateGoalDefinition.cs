/// <summary>Raise the overall cure rate, or an illness's, by so many percentage points.</summary>
public sealed class IncreaseCureRateGoalDefinition : QuestGoalDefinition
{
    public IncreaseCureRateGoalDefinition(IllnessType illness, float targetGain)
        : base(1, true)
    {
        TargetIllness = illness;
        TargetGain = targetGain;
    }

    public override QuestGoalType GoalType => QuestGoalType.IncreaseCureRate;

    public IllnessType TargetIllness { get; }

    public float TargetGain { get; }
}
