/// <summary>
/// What the manual cure knows of a special patient, read the same way by every panel. A symptom may stand
/// twice in the found list (the specialist reveals it, then the examination finds it again), so "everything
/// found" counts distinct symptoms, never list entries.
/// </summary>
public static class ManualCureFindings
{
    /// <summary>The patient's special illness; none for a missing patient or one with another kind of illness.</summary>
    public static SpecialIllness? IllnessOf(Patient? patient) => patient?.Illness as SpecialIllness;

    /// <summary>How many different symptoms of the illness the list holds.</summary>
    public static int CountFound(SpecialIllness illness, IReadOnlyList<SpecialSymptomType>? found)
    {
        if (found == null)
            return 0;
        int count = 0;
        IReadOnlyList<SpecialSymptomType> symptoms = illness.SpecialSymptoms;
        for (int i = 0; i < symptoms.Count; i++)
            if (Contains(found, symptoms[i]))
                count++;
        return count;
    }

    /// <summary>Whether every symptom of the patient's special illness has been found; false for any other patient.</summary>
    public static bool AreAllSymptomsFound(Patient? patient) =>
        IllnessOf(patient) is { } illness && CountFound(illness, patient!.SpecialSymptoms) >= illness.SpecialSymptoms.Count;

    public static bool IsFound(Patient? patient, SpecialSymptomType symptom) => patient?.SpecialSymptoms is { } found && Contains(found, symptom);

    /// <summary>The first symptom the treatment examines; none when it examines none.</summary>
    public static SpecialSymptomType ExaminedSymptom(TreatmentType treatment) =>
        treatment != TreatmentType.None && TreatmentManager.GetTreatmentExaminedSymptoms(treatment) is { Count: > 0 } examined
            ? examined[0]
            : SpecialSymptomType.None;

    static bool Contains(IReadOnlyList<SpecialSymptomType> list, SpecialSymptomType symptom)
    {
        for (int i = 0; i < list.Count; i++)
            if (list[i] == symptom)
                return true;
        return false;
    }
}
