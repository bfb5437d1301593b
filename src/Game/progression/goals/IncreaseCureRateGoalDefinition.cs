/// <summary>Raise the cure rate of an illness by a share.</summary>
public sealed class IncreaseCureRateGoalDefinition : QuestGoalDefinition
{
    public IncreaseCureRateGoalDefinition(IllnessType illness, float targetGain)
        : base(1, true)
    {
        Illness = illness;
        TargetGain = targetGain;
    }

    public override QuestGoalType GoalType => QuestGoalType.IncreaseCureRate;

    public IllnessType Illness { get; }

    public float TargetGain { get; }
}
