/// <summary>So many correct manual diagnoses after the quest began.</summary>
public sealed class DiagnosePatientGoalDefinition : QuestGoalDefinition
{
    public DiagnosePatientGoalDefinition(int target)
        : base(target, true)
    {
    }

    public override QuestGoalType GoalType => QuestGoalType.DiagnosePatient;
}
