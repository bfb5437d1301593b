/// <summary>
/// So many cured patients of an illness, of a class, or of any kind: in total since the hospital began, or
/// counted from the cures after the quest began. A goal for dialog patients counts the patients who were handed
/// the items they asked for instead.
/// </summary>
public sealed class CurePatientQuestGoal : QuestGoal
{
    public CurePatientQuestGoal() { }

    public CurePatientQuestGoal(CurePatientGoalDefinition? definition)
        : base(definition)
    {
        if (definition == null)
            return;
        TargetIllness = definition.TargetIllness;
        DialogPatients = definition.DialogPatients;
        TargetClass = definition.TargetClass;
    }

    public IllnessType TargetIllness { get; set; }

    public bool DialogPatients { get; set; }

    public PatientClass TargetClass { get; set; }

    public override QuestGoalType GoalType => QuestGoalType.CurePatient;

    public override int GetWatchedValue()
    {
        if (TargetIllness != IllnessType.None)
            return PlayerStatsManager.GetIllnessStats(TargetIllness)?.PatientsCured ?? 0;
        var stats = PlayerStatsManager.GetCurrentPlayerStats();
        return TargetClass switch
        {
            PatientClass.Special => stats.SpecialPatientsCured,
            PatientClass.Vip => stats.VipPatientsCured,
            _ => stats.TotalPatientsCured,
        };
    }

    public bool Counts(Patient patient)
    {
        if (TargetIllness != IllnessType.None && patient.IllnessType != TargetIllness)
            return false;
        return TargetClass switch
        {
            PatientClass.None => true,
            PatientClass.Special => patient.PatientClass == PatientClass.Special || patient.IsIllnessSpecial,
            _ => patient.PatientClass == TargetClass,
        };
    }

    public void PatientCured(Patient? patient)
    {
        if (patient != null && IsDeltaGoal && !DialogPatients && Counts(patient))
            CurrentValue++;
    }

    public void PatientGivenCures()
    {
        if (IsDeltaGoal && DialogPatients)
            CurrentValue++;
    }
}
