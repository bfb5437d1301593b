/// <summary>
/// What the manual cure's advisors say. The free advisors draw from a source seeded by their seat and by how
/// far the diagnosis has come, so a seat repeats itself until a treatment or a found symptom changes things;
/// once everything is found they name the illness. The texts are looked up once, in the language of the time.
/// </summary>
public static class ManualCureAdvisorManager
{
    /// <summary>Above this first draw a free advisor hints at the body group of a symptom still to find.</summary>
    public const double HintChance = 0.65;

    static readonly (SpecialSymptomGroup Group, string[] Keys)[] hintKeys =
    [
        (SpecialSymptomGroup.Head, [LocalizationKeys.ManualcureAdvisorBodyHead01Text, LocalizationKeys.ManualcureAdvisorBodyHead02Text]),
        (SpecialSymptomGroup.Lab, [LocalizationKeys.ManualcureAdvisorBodyLab01Text, LocalizationKeys.ManualcureAdvisorBodyLab02Text]),
        (SpecialSymptomGroup.Chest, [LocalizationKeys.ManualcureAdvisorBodyChest01Text, LocalizationKeys.ManualcureAdvisorBodyChest02Text]),
        (SpecialSymptomGroup.General, [LocalizationKeys.ManualcureAdvisorBodyGeneral01Text]),
        (SpecialSymptomGroup.Abdomen, [LocalizationKeys.ManualcureAdvisorBodyAbdomen01Text, LocalizationKeys.ManualcureAdvisorBodyAbdomen02Text]),
        (SpecialSymptomGroup.Temperature, [LocalizationKeys.ManualcureAdvisorBodyTemp01Text, LocalizationKeys.ManualcureAdvisorBodyTemp02Text]),
        (SpecialSymptomGroup.Throat, [LocalizationKeys.ManualcureAdvisorBodyThroat01Text, LocalizationKeys.ManualcureAdvisorBodyThroat02Text]),
    ];

    static readonly string[] uselessKeys =
    [
        LocalizationKeys.ManualcureAdvisorUseless01Text, LocalizationKeys.ManualcureAdvisorUseless02Text, LocalizationKeys.ManualcureAdvisorUseless03Text,
        LocalizationKeys.ManualcureAdvisorUseless04Text, LocalizationKeys.ManualcureAdvisorUseless05Text, LocalizationKeys.ManualcureAdvisorUseless06Text,
        LocalizationKeys.ManualcureAdvisorUseless07Text, LocalizationKeys.ManualcureAdvisorUseless08Text, LocalizationKeys.ManualcureAdvisorUseless09Text,
    ];

    static Dictionary<SpecialSymptomGroup, List<string>>? symptomGroupComments;
    static List<string>? uselessComments;

    /// <summary>Every text key the advisors use, for the lint of the language files.</summary>
    public static IEnumerable<string> TextKeys
    {
        get
        {
            foreach (var (_, keys) in hintKeys)
                foreach (string key in keys)
                    yield return key;
            foreach (string key in uselessKeys)
                yield return key;
            yield return LocalizationKeys.ManualcureAdvisorIllnessIsText;
            yield return LocalizationKeys.ManualcureAdvisorDiscoveredText;
            yield return LocalizationKeys.ManualcureAdvisorCallspecialistText;
        }
    }

    /// <summary>The hint texts of each body group.</summary>
    public static IReadOnlyDictionary<SpecialSymptomGroup, List<string>> SymptomGroupComments
    {
        get
        {
            LookUpTexts();
            return symptomGroupComments!;
        }
    }

    /// <summary>The nine texts that give nothing away, in number order.</summary>
    public static IReadOnlyList<string> UselessComments
    {
        get
        {
            LookUpTexts();
            return uselessComments!;
        }
    }

    static void LookUpTexts()
    {
        if (symptomGroupComments != null && uselessComments != null)
            return;
        var groups = new Dictionary<SpecialSymptomGroup, List<string>>();
        foreach (var (group, keys) in hintKeys)
            groups[group] = keys.Select(LocalizationManager.GetText).ToList();
        symptomGroupComments = groups;
        uselessComments = uselessKeys.Select(LocalizationManager.GetText).ToList();
    }

    /// <summary>The seed of a free advisor's text: its seat, the treatments received, the found entries and the first letter of the name.</summary>
    public static int GetFreeAdvisorSeed(Patient patient, int advisorIndex) =>
        advisorIndex + (patient.TreatmentsReceived?.Count ?? 0) + (patient.SpecialSymptoms?.Count ?? 0)
        + (string.IsNullOrEmpty(patient.Name) ? 0 : patient.Name[0]);

    /// <summary>The text of the free advisor at the seat; empty for a missing patient or one whose illness is not special.</summary>
    public static string GetRandomFreeAdvisorString(Patient? patient, int advisorIndex)
    {
        if (patient == null || ManualCureFindings.IllnessOf(patient) == null)
            return "";
        Random random = new SeededRandom(GetFreeAdvisorSeed(patient, advisorIndex)).AsRandom();
        double draw = random.NextDouble();
        if (ManualCureFindings.AreAllSymptomsFound(patient))
            return GetCorrectDecisionString(patient);
        if (draw > HintChance)
            return GetRandomTreatmentSuggestionString(patient, random);
        return GetRandomUselessAdvisorString(patient, random);
    }

    /// <summary>"The illness is ..." with the patient's illness; empty for a missing patient or one whose illness is not special.</summary>
    public static string GetCorrectDecisionString(Patient? patient)
    {
        if (ManualCureFindings.IllnessOf(patient) is not { } illness)
            return "";
        return ManualCureText.Format(LocalizationKeys.ManualcureAdvisorIllnessIsText, illness.Name);
    }

    /// <summary>A hint at the body group of one symptom still to find; empty when nothing is left or the group has no hints.</summary>
    public static string GetRandomTreatmentSuggestionString(Patient? patient, Random? random)
    {
        if (ManualCureFindings.IllnessOf(patient) is not { } illness)
            return "";
        List<SpecialSymptomType> undiscovered = illness.GetUndiscoveredSymptoms(patient!.SpecialSymptoms);
        if (undiscovered.Count == 0)
            return "";
        SpecialSymptomGroup group = SpecialSymptomManager.GetSymptomGroup(undiscovered.Choose(random));
        return SymptomGroupComments.TryGetValue(group, out List<string>? hints) ? hints.Choose(random) ?? "" : "";
    }

    public static string GetRandomUselessAdvisorString(Patient? patient, Random? random) => ((IList<string>)UselessComments).Choose(random) ?? "";

    internal static void ResetStatics()
    {
        symptomGroupComments = null;
        uselessComments = null;
    }
}
