/// <summary>
/// An illness the player diagnoses by hand: known by its four symptoms, with no route to walk. Once the right
/// diagnosis is made, the treatment room must exist before the illness can be chosen.
/// </summary>
public sealed class SpecialIllness : Illness
{
    public SpecialIllness(string nameKey, IllnessType illnessType, IReadOnlyList<SpecialSymptomType>? specialSymptoms, RoomType treatmentRoom)
        : base(nameKey, "", illnessType, 0, 0, 0, 0, null, null, IllnessClass.Special)
    {
        var sorted = specialSymptoms == null ? new List<SpecialSymptomType>() : new List<SpecialSymptomType>(specialSymptoms);
        // Sorted once here, so the symptom at an index is the same wherever it is asked for.
        sorted.Sort();
        SpecialSymptoms = sorted;
        TreatmentRoom = treatmentRoom;
    }

    /// <summary>The illness's symptoms, ascending by number.</summary>
    public IReadOnlyList<SpecialSymptomType> SpecialSymptoms { get; }

    /// <summary>The room that must exist before this illness can be the diagnosis; none when no room is needed.</summary>
    public RoomType TreatmentRoom { get; }

    public override RoomType TreatmentRoomType => TreatmentRoom;

    public bool HasSymptom(SpecialSymptomType symptom)
    {
        for (int i = 0; i < SpecialSymptoms.Count; i++)
            if (SpecialSymptoms[i] == symptom)
                return true;
        return false;
    }

    /// <summary>Whether the illness has every symptom of the list (true for an empty list).</summary>
    public bool AllSymptomsPresent(IReadOnlyList<SpecialSymptomType>? symptoms)
    {
        if (symptoms == null)
            return true;
        for (int i = 0; i < symptoms.Count; i++)
            if (!HasSymptom(symptoms[i]))
                return false;
        return true;
    }

    /// <summary>Whether one of the illness's symptoms is in the body group of the given one.</summary>
    public bool HasSymptomGroup(SpecialSymptomType symptom)
    {
        var group = SpecialSymptomManager.GetSymptomGroup(symptom);
        for (int i = 0; i < SpecialSymptoms.Count; i++)
            if (SpecialSymptomManager.GetSymptomGroup(SpecialSymptoms[i]) == group)
                return true;
        return false;
    }

    /// <summary>A new list of the illness's symptoms not found yet, in the illness's order.</summary>
    public List<SpecialSymptomType> GetUndiscoveredSymptoms(IReadOnlyList<SpecialSymptomType>? foundSymptoms)
    {
        var result = new List<SpecialSymptomType>();
        foreach (var symptom in SpecialSymptoms)
            if (foundSymptoms == null || !foundSymptoms.Contains(symptom))
                result.Add(symptom);
        return result;
    }

    /// <summary>The symptom a new patient shows on arrival: the one most special illnesses share, the first on a tie.</summary>
    public SpecialSymptomType GetInitialSymptom()
    {
        var best = SpecialSymptomType.None;
        int bestFrequency = -1;
        for (int i = 0; i < SpecialSymptoms.Count; i++)
        {
            SpecialSymptomType symptom = SpecialSymptoms[i];
            int frequency = SpecialSymptomManager.GetSymptomFrequency(symptom);
            if (frequency > bestFrequency)
            {
                best = symptom;
                bestFrequency = frequency;
            }
        }
        return best;
    }

    /// <summary>One of the illness's symptoms other than the initial one, the same for the illness on every call.</summary>
    public SpecialSymptomType GetSpecialTreatmentSymptom()
    {
        var initial = GetInitialSymptom();
        var others = new List<SpecialSymptomType>();
        foreach (var symptom in SpecialSymptoms)
            if (symptom != initial)
                others.Add(symptom);
        return others.Choose(new SeededRandom((int)IllnessType).AsRandom());
    }

    /// <summary>Whether the two lists' symptoms fall into the same body groups, as many of each.</summary>
    public static bool DoGroupsMatch(IReadOnlyList<SpecialSymptomType>? first, IReadOnlyList<SpecialSymptomType>? second)
    {
        if (first == null || second == null || first.Count != second.Count)
            return false;
        var a = GroupsSorted(first);
        var b = GroupsSorted(second);
        for (int i = 0; i < a.Count; i++)
            if (a[i] != b[i])
                return false;
        return true;
    }

    static List<SpecialSymptomGroup> GroupsSorted(IReadOnlyList<SpecialSymptomType> symptoms)
    {
        var groups = new List<SpecialSymptomGroup>(symptoms.Count);
        foreach (var symptom in symptoms)
            groups.Add(SpecialSymptomManager.GetSymptomGroup(symptom));
        groups.Sort();
        return groups;
    }

    /// <summary>
    /// The illnesses the player may name: the real one first, then every other special illness, in ascending
    /// order, that fits what was found and what the treatments received ruled out. Empty while nothing is found.
    /// </summary>
    public static List<Illness> GetIllnessDecisionSelection(Illness? realIllness, IReadOnlyList<SpecialSymptomType>? foundSymptoms,
        IReadOnlyList<TreatmentType>? treatmentsReceived)
    {
        var result = new List<Illness>();
        if (foundSymptoms == null || foundSymptoms.Count == 0 || realIllness == null)
            return result;
        result.Add(realIllness);
        foreach (var type in IllnessManager.SpecialIllnesses)
        {
            if (type == realIllness.IllnessType)
                continue;
            if (IllnessManager.GetIllnessByType(type) is SpecialIllness possible
                && IsIllnessValidChoiceForDecision(possible, realIllness as SpecialIllness, foundSymptoms, treatmentsReceived))
                result.Add(possible);
        }
        return result;
    }

    /// <summary>
    /// Whether the illness fits: it has every found symptom, and for each treatment received it has the examined
    /// symptom exactly when that symptom was found (an examination that found nothing rules out illnesses with it).
    /// </summary>
    public static bool IsIllnessValidChoiceForDecision(SpecialIllness? possible, SpecialIllness? real,
        IReadOnlyList<SpecialSymptomType>? foundSymptoms, IReadOnlyList<TreatmentType>? treatmentsReceived)
    {
        if (possible == null || real == null)
            return false;
        if (!possible.AllSymptomsPresent(foundSymptoms))
            return false;
        if (treatmentsReceived == null)
            return true;
        foreach (var treatment in treatmentsReceived)
        {
            if (TreatmentManager.GetTreatmentExaminedSymptoms(treatment) is not { } examined)
                continue;
            foreach (var symptom in examined)
            {
                bool found = foundSymptoms != null && foundSymptoms.Contains(symptom);
                if (possible.HasSymptom(symptom) != found)
                    return false;
            }
        }
        return true;
    }
}
