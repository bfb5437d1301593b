/// <summary>So many correct manual diagnoses after the quest began.</summary>
public sealed class DiagnosePatientQuestGoal : QuestGoal
{
    public DiagnosePatientQuestGoal() { }

    public DiagnosePatientQuestGoal(DiagnosePatientGoalDefinition? definition)
        : base(definition) { }

    public override QuestGoalType GoalType => QuestGoalType.DiagnosePatient;

    public override int GetWatchedValue() => CurrentValue;

    public void PatientDiagnosed() => CurrentValue++;
}
