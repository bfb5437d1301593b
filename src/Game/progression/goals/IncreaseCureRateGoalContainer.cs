/*
 * Carries a cure rate goal's illness and gain between the live goal and its JSON record: the
 * constructor copies them out, and InitGoal writes them back.
 */
using Newtonsoft.Json;

/// <summary>The record of a cure rate goal, with its illness and gain.</summary>
public sealed class IncreaseCureRateGoalContainer : QuestGoalContainer
{
    public IncreaseCureRateGoalContainer() { }

    public IncreaseCureRateGoalContainer(IncreaseCureRateQuestGoal goal)
        : base(goal)
    {
        TargetIllness = goal.TargetIllness;
        TargetGain = goal.TargetGain;
    }

    [JsonProperty("illness")]
    public IllnessType TargetIllness;

    [JsonProperty("gain")]
    public float TargetGain;

    public override QuestGoal CreateGoal() => Filled(new IncreaseCureRateQuestGoal());

    public override void InitGoal(QuestGoal? goal)
    {
        base.InitGoal(goal);
        if (goal is IncreaseCureRateQuestGoal own)
        {
            own.TargetIllness = TargetIllness;
            // GetGoalProgress divides by this gain: with a target of 40 and a gain of 10, a rate
            // of 35 shows 0.5.
            own.TargetGain = TargetGain;
        }
    }
}
