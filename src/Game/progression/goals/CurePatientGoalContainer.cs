/*
 * Carries a cure goal's illness between the live goal and its JSON record: the constructor copies
 * it out, and InitGoal writes it back onto a goal.
 */
using Newtonsoft.Json;

/// <summary>The record of a cure goal, with its illness.</summary>
public sealed class CurePatientGoalContainer : QuestGoalContainer
{
    public CurePatientGoalContainer() { }

    public CurePatientGoalContainer(CurePatientQuestGoal goal)
        : base(goal)
    {
        TargetIllness = goal.TargetIllness;
    }

    [JsonProperty("illness")]
    public IllnessType TargetIllness;

    public override QuestGoal CreateGoal() => Filled(new CurePatientQuestGoal());

    public override void InitGoal(QuestGoal? goal)
    {
        base.InitGoal(goal);
        // A null goal, or one of another type, fails this test and receives no illness.
        if (goal is CurePatientQuestGoal own)
        {
            own.TargetIllness = TargetIllness;
        }
    }
}
