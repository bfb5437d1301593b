/// <summary>So many cured patients of an illness, of a class, or of any kind (illness and class None).</summary>
public sealed class CurePatientGoalDefinition : QuestGoalDefinition
{
    public CurePatientGoalDefinition(int targetGoal, bool isDelta, IllnessType targetIllness, bool dialogPatients, PatientClass targetClass)
        : base(targetGoal, isDelta)
    {
        TargetIllness = targetIllness;
        DialogPatients = dialogPatients;
        TargetClass = targetClass;
    }

    public override QuestGoalType GoalType => QuestGoalType.CurePatient;

    public IllnessType TargetIllness { get; }

    /// <summary>Counts the patients who asked for items and were handed them.</summary>
    public bool DialogPatients { get; }

    public PatientClass TargetClass { get; }
}
