/*
 * Counts diagnoses by event: PatientDiagnosed adds one to CurrentValue, which the inherited
 * CanComplete compares with TargetGoal when the goal is a delta goal.
 */
using Wardex.Platform;

/// <summary>So many correct manual diagnoses after the quest began.</summary>
public sealed class DiagnosePatientQuestGoal : QuestGoal
{
    public DiagnosePatientQuestGoal() { }

    public DiagnosePatientQuestGoal(DiagnosePatientGoalDefinition? definition)
        : base(definition) { }

    public override QuestGoalType GoalType => QuestGoalType.DiagnosePatient;

    /// <summary>
    /// There is no total to read, so a delta goal's Start becomes 0.
    /// </summary>
    public override int GetWatchedValue() => 0;

    public void PatientDiagnosed()
    {
        if (IsDeltaGoal)
            CurrentValue++;
    }

    public override string GetGoalTitle() => FormatText("QUEST_GOAL_DIAGNOSE_TEXT", TargetGoal);

    public override ArtObject? GetGoalSprite() => null;
}
