using Wardex.Platform;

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
        var stats = PlayerStatsManager.GetCurrentPlayerStats();
        if (TargetClass == PatientClass.Vip)
            return stats.VipPatientsCured;
        if (TargetClass == PatientClass.Special)
            return stats.SpecialPatientsCured;
        if (TargetIllness != IllnessType.None)
            return PlayerStatsManager.GetIllnessStats(TargetIllness)?.PatientsCured ?? 0;
        return stats.TotalPatientsCured;
    }

    /// <summary>A goal naming neither illness nor class counts every cure; one naming both counts a cure matching either.</summary>
    public bool Counts(Patient patient) =>
        (TargetIllness == IllnessType.None && TargetClass == PatientClass.None)
        || (TargetIllness != IllnessType.None && patient.IllnessType == TargetIllness)
        || (TargetClass != PatientClass.None && patient.PatientClass == TargetClass);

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

    public override string GetGoalTitle()
    {
        if (DialogPatients)
            return FormatText("QUEST_GOAL_GIVE_ITEMS_TO_PATIENTS_TEXT", TargetGoal);
        if (TargetClass == PatientClass.Special)
            return FormatText("QUEST_GOAL_CURE_SPECIAL_PATIENTS_TEXT", TargetGoal);
        if (TargetClass == PatientClass.Vip)
            return FormatText("QUEST_GOAL_CURE_VIP_PATIENTS_TEXT", TargetGoal);
        if (TargetIllness != IllnessType.None)
            return IllnessManager.GetIllnessByType(TargetIllness) is { } illness
                ? FormatText("QUEST_GOAL_CURE_ILLNESS_PATIENTS_TEXT", TargetGoal, illness.Name)
                : "";
        return FormatText("QUEST_GOAL_CURE_ALL_PATIENTS_TEXT", TargetGoal);
    }

    public override ArtObject? GetGoalSprite() => null;
}
