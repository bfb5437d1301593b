using Wardex.Platform;

/// <summary>The special symptoms a special patient can show, and the body groups they fall into.</summary>
public static class SpecialSymptomManager
{
    public static bool IsInitialised { get; private set; }

    /// <summary>The seven body groups in their fixed order; a symptom's place in its list is also its icon's place.</summary>
    public static readonly IReadOnlyDictionary<SpecialSymptomGroup, IReadOnlyList<SpecialSymptomType>> SymptomGroups =
        new Dictionary<SpecialSymptomGroup, IReadOnlyList<SpecialSymptomType>>
        {
            [SpecialSymptomGroup.Head] = [SpecialSymptomType.Runny_Nose, SpecialSymptomType.Headache, SpecialSymptomType.Dizziness,
                SpecialSymptomType.Panic, SpecialSymptomType.Confusion],
            [SpecialSymptomGroup.Lab] = [SpecialSymptomType.Virus, SpecialSymptomType.Bacteria, SpecialSymptomType.Iron_Deficiency,
                SpecialSymptomType.Parasite, SpecialSymptomType.Fungal_Infection, SpecialSymptomType.High_Blood_Pressure],
            [SpecialSymptomGroup.Chest] = [SpecialSymptomType.Shortness_of_Breath, SpecialSymptomType.Difficulty_Breathing, SpecialSymptomType.Wheezing,
                SpecialSymptomType.Rapid_Heartbeat, SpecialSymptomType.Chest_Tightness, SpecialSymptomType.Irregular_Heartbeat,
                SpecialSymptomType.Chest_Cloud, SpecialSymptomType.Chest_Pain],
            [SpecialSymptomGroup.General] = [SpecialSymptomType.Vomiting, SpecialSymptomType.Muscle_Pain, SpecialSymptomType.Skin_Rash,
                SpecialSymptomType.Nausea, SpecialSymptomType.Fatigue, SpecialSymptomType.Restlessnes],
            [SpecialSymptomGroup.Abdomen] = [SpecialSymptomType.Abdomen_Cloud, SpecialSymptomType.Abdominal_Pain, SpecialSymptomType.Diarrhea,
                SpecialSymptomType.Loss_of_Appetite],
            [SpecialSymptomGroup.Temperature] = [SpecialSymptomType.Fever, SpecialSymptomType.Chills, SpecialSymptomType.Sweating,
                SpecialSymptomType.Febrile_Seizure, SpecialSymptomType.Hypothermia],
            [SpecialSymptomGroup.Throat] = [SpecialSymptomType.Cough, SpecialSymptomType.Swollen_Glands, SpecialSymptomType.Sore_Throat,
                SpecialSymptomType.Difficulty_Swallowing, SpecialSymptomType.Hoarseness, SpecialSymptomType.Throat_Cloud],
        };

    public static void Init() => IsInitialised = true;

    /// <summary>Whether the number is a symptom of this build (<see cref="SpecialSymptomType.None"/> counts).</summary>
    public static bool IsSymptomValid(int code) => EnumUtil.IsDefined<SpecialSymptomType>(code);

    /// <summary>The group whose list holds the symptom; <see cref="SpecialSymptomGroup.None"/> (logged) when none does.</summary>
    public static SpecialSymptomGroup GetSymptomGroup(SpecialSymptomType symptom)
    {
        foreach (var (group, symptoms) in SymptomGroups)
            for (int i = 0; i < symptoms.Count; i++)
                if (symptoms[i] == symptom) return group;
        Log.Error("Symptom " + symptom + " doesn't belong to any group!");
        return SpecialSymptomGroup.None;
    }

    /// <summary>The symptom's place in its group's list; -1 outside every group.</summary>
    public static int GetSymptomIndexInGroup(SpecialSymptomType symptom)
    {
        var group = GetSymptomGroup(symptom);
        if (group == SpecialSymptomGroup.None) return -1;
        var symptoms = SymptomGroups[group];
        for (int i = 0; i < symptoms.Count; i++)
            if (symptoms[i] == symptom) return i;
        return -1;
    }

    /// <summary>The size of the group's list; 0 (logged) for a group without one.</summary>
    public static int GetNumberOfSymptomsInGroup(SpecialSymptomGroup group)
    {
        if (SymptomGroups.TryGetValue(group, out var symptoms)) return symptoms.Count;
        Log.Error("No symptom group " + group + " defined!");
        return 0;
    }

    internal static void ResetStatics() => IsInitialised = false;
}
