/*
 * Builds the patient chain from four helpers, one for each kind of goal, which fill in the
 * arguments their rows share. Every row gives 0 exp, so the rewards are coins, diamonds,
 * reputation and sometimes a Basic box. QuestChain numbers the rows by position and runs them one
 * after another, and saves refer to those positions, so reordering rows changes which quest a save
 * restores.
 */
using static QuestDefinition;

/// <summary>The side chain of treating patients: cure totals, cures of one illness or class, and manual diagnoses.</summary>
public static class QuestChainsDefSidePatients
{
    /// <summary>
    /// None for illness and class lets any cure count. The goal's second argument is false here but
    /// true in the two helpers below; the targets here rise from 100 to 150 to 250.
    /// </summary>
    static QuestDefinition Total(int count, int coins, int reputation, bool basicBox = false) =>
        Row(new CurePatientGoalDefinition(count, false, IllnessType.None, false, PatientClass.None), 0, coins, 0, reputation, basicBox);

    /// <summary>
    /// Only the illness is narrowed; the patient's class stays open.
    /// </summary>
    static QuestDefinition Illness(IllnessType illness, int count, int coins, int diamonds, int reputation, bool basicBox = false) =>
        Row(new CurePatientGoalDefinition(count, true, illness, false, PatientClass.None), 0, coins, diamonds, reputation, basicBox);

    /// <summary>
    /// Only the class is narrowed. Special with 5, 0, 0, 3 and a box pays just 3 reputation and one
    /// Basic box.
    /// </summary>
    static QuestDefinition Class(PatientClass patientClass, int count, int coins, int diamonds, int reputation, bool basicBox = false) =>
        Row(new CurePatientGoalDefinition(count, true, IllnessType.None, false, patientClass), 0, coins, diamonds, reputation, basicBox);

    /// <summary>
    /// Progress comes from QuestManager.PatientDiagnosed, not from cures.
    /// </summary>
    static QuestDefinition Diagnose(int count, int coins, int diamonds, int reputation, bool basicBox = false) =>
        Row(new DiagnosePatientGoalDefinition(count), 0, coins, diamonds, reputation, basicBox);

    /// <summary>
    /// The 35 rows have indexes 0 to 34; after the last is claimed, the lookup of index 35 finds
    /// nothing and the chain ends.
    /// </summary>
    public static List<QuestDefinition> GetTreatPatientsQuestChain() =>
    [
        Total(100, 250, 3),
        Illness(IllnessType.Flu, 5, 200, 0, 3),
        Class(PatientClass.Special, 5, 0, 0, 3, basicBox: true),
        Illness(IllnessType.Anemia, 3, 200, 0, 3),
        Total(150, 300, 3),
        Diagnose(3, 300, 0, 3, basicBox: true),
        Illness(IllnessType.HighBloodSugar, 3, 250, 0, 2),
        Illness(IllnessType.Intoxication, 4, 250, 0, 3),
        Illness(IllnessType.Laryngitis, 3, 300, 0, 2),
        Illness(IllnessType.FracturedNose, 5, 350, 0, 2),
        Class(PatientClass.Vip, 3, 350, 1, 3),
        Total(250, 0, 5, basicBox: true),
        Illness(IllnessType.Pneumonia, 5, 350, 0, 3),
        Illness(IllnessType.Anxiety, 3, 400, 0, 2),
        Class(PatientClass.Special, 10, 500, 1, 2),
        Class(PatientClass.Vip, 5, 500, 0, 3),
        Illness(IllnessType.Arrhythmia, 7, 500, 0, 2, basicBox: true),
        Illness(IllnessType.EnlargedHeart, 5, 500, 1, 2),
        Illness(IllnessType.HeartValveProblem, 3, 500, 0, 3),
        Diagnose(5, 550, 0, 2),
        Class(PatientClass.Vip, 5, 500, 1, 3),
        Illness(IllnessType.Appendicitis, 5, 600, 0, 2),
        Illness(IllnessType.Gallstones, 7, 600, 0, 2, basicBox: true),
        Illness(IllnessType.Prinzmetal, 10, 1000, 1, 5),
        Illness(IllnessType.Glaucoma, 5, 750, 0, 3),
        Illness(IllnessType.SkinInfection, 3, 800, 0, 2),
        Class(PatientClass.Vip, 5, 600, 0, 3),
        Illness(IllnessType.KidneyDisease, 3, 750, 0, 2),
        Diagnose(10, 1000, 0, 5),
        Illness(IllnessType.Cataract, 5, 1000, 0, 5),
        Illness(IllnessType.CoronaryArtery, 7, 1200, 0, 3),
        Class(PatientClass.Vip, 10, 500, 1, 3, basicBox: true),
        Illness(IllnessType.Thrombus, 10, 2000, 0, 5),
        Class(PatientClass.Special, 20, 1000, 1, 3),
        Diagnose(20, 1000, 1, 5),
    ];
}
