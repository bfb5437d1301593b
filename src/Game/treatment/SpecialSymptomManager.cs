/*
 * Fixed tables describe each special symptom twice: a definition carrying its name key, and a
 * place in one body group's list. Init turns the definitions into a lookup by symptom, and only
 * the name lookups and the definitions property depend on it; the group, index, icon and frequency
 * queries work without it. An icon is found by going from symptom to group, then to the index in
 * that group's list, so list order is data and not just layout. Frequency is not stored here but
 * counted from the illnesses IllnessManager returns, and SpecialIllness uses it to pick the
 * symptom a patient shows first.
 */
using Wardex.Platform;

/// <summary>
/// The special symptoms a special patient can show: their names, the seven body groups they fall into (a
/// symptom's place in its group's list is also its icon's place) and how many special illnesses list each.
/// </summary>
public static class SpecialSymptomManager
{
    /// <summary>A symptom's name key; readers go through the manager's lookups.</summary>
    public sealed class SpecialSymptomDefinition
    {
        public SpecialSymptomDefinition(string nameKey, SpecialSymptomType symptomType)
        {
            this.nameKey = nameKey;
            SymptomType = symptomType;
        }

        /// <summary>
        /// Holds a localization key, not text to display; GetSymptomName passes it to
        /// LocalizationManager on each call, so nothing translated is kept here.
        /// </summary>
        internal readonly string nameKey;

        /// <summary>
        /// Becomes the dictionary key in Init, so two definitions in the array must not share a
        /// value, or the Add there throws.
        /// </summary>
        public SpecialSymptomType SymptomType { get; }
    }

    /// <summary>
    /// A symptom needs three entries that nothing ties together: a definition here, its place in
    /// allDefinitions and its place in one list of SymptomGroups. Without the second,
    /// GetSymptomName logs an error and returns an empty name; without the third, GetSymptomGroup
    /// logs an error and there is no icon. These fields must also stay above allDefinitions,
    /// because static initializers run in textual order and the array would otherwise capture
    /// nulls.
    /// </summary>
    public static readonly SpecialSymptomDefinition RunnyNose = new("SYMPTOM_DEF_RUNNYNOSE_NAME", SpecialSymptomType.Runny_Nose);
    public static readonly SpecialSymptomDefinition Vomiting = new("SYMPTOM_DEF_VOMITING_NAME", SpecialSymptomType.Vomiting);
    public static readonly SpecialSymptomDefinition Fatigue = new("SYMPTOM_DEF_FATIGUE_NAME", SpecialSymptomType.Fatigue);
    public static readonly SpecialSymptomDefinition Headache = new("SYMPTOM_DEF_HEADACHE_NAME", SpecialSymptomType.Headache);
    public static readonly SpecialSymptomDefinition MusclePain = new("SYMPTOM_DEF_MUSCLEPAIN_NAME", SpecialSymptomType.Muscle_Pain);
    public static readonly SpecialSymptomDefinition Nausea = new("SYMPTOM_DEF_NAUSEA_NAME", SpecialSymptomType.Nausea);
    public static readonly SpecialSymptomDefinition SkinRash = new("SYMPTOM_DEF_SKINRASH_NAME", SpecialSymptomType.Skin_Rash);
    public static readonly SpecialSymptomDefinition Fever = new("SYMPTOM_DEF_FEVER_NAME", SpecialSymptomType.Fever);
    public static readonly SpecialSymptomDefinition Chills = new("SYMPTOM_DEF_CHILLS_NAME", SpecialSymptomType.Chills);
    public static readonly SpecialSymptomDefinition Sweating = new("SYMPTOM_DEF_SWEATING_NAME", SpecialSymptomType.Sweating);
    public static readonly SpecialSymptomDefinition Virus = new("SYMPTOM_DEF_VIRUS_NAME", SpecialSymptomType.Virus);
    public static readonly SpecialSymptomDefinition Bacteria = new("SYMPTOM_DEF_BACTERIA_NAME", SpecialSymptomType.Bacteria);
    public static readonly SpecialSymptomDefinition IronDeficiency = new("SYMPTOM_DEF_IRONDEFICIENCY_NAME", SpecialSymptomType.Iron_Deficiency);
    public static readonly SpecialSymptomDefinition Parasite = new("SYMPTOM_DEF_PARASITE_NAME", SpecialSymptomType.Parasite);
    public static readonly SpecialSymptomDefinition FungalInfection = new("SYMPTOM_DEF_FUNGALINFECTION_NAME", SpecialSymptomType.Fungal_Infection);
    /// <summary>
    /// Grouped under Lab, as that list's last entry (index 5), not under Chest with the heartbeat
    /// symptoms.
    /// </summary>
    public static readonly SpecialSymptomDefinition HighBloodPressure = new("SYMPTOM_DEF_HIGHBLOODPRESSURE_NAME", SpecialSymptomType.High_Blood_Pressure);
    public static readonly SpecialSymptomDefinition Cough = new("SYMPTOM_DEF_COUGH_NAME", SpecialSymptomType.Cough);
    public static readonly SpecialSymptomDefinition SwollenGlands = new("SYMPTOM_DEF_SWOLLENGLANDS_NAME", SpecialSymptomType.Swollen_Glands);
    public static readonly SpecialSymptomDefinition SoreThroat = new("SYMPTOM_DEF_SORETHROAT_NAME", SpecialSymptomType.Sore_Throat);
    public static readonly SpecialSymptomDefinition DifficultySwallowing = new("SYMPTOM_DEF_DIFFICULTYSWALLOWING_NAME", SpecialSymptomType.Difficulty_Swallowing);
    public static readonly SpecialSymptomDefinition Hoarseness = new("SYMPTOM_DEF_HOARSENESS_NAME", SpecialSymptomType.Hoarseness);
    public static readonly SpecialSymptomDefinition RapidHeartbeat = new("SYMPTOM_DEF_RAPIDHEARTBEAT_NAME", SpecialSymptomType.Rapid_Heartbeat);
    public static readonly SpecialSymptomDefinition ChestTightness = new("SYMPTOM_DEF_CHESTTIGHTNESS_NAME", SpecialSymptomType.Chest_Tightness);
    public static readonly SpecialSymptomDefinition IrregularHeartbeat = new("SYMPTOM_DEF_IRREGULARHEARTBEAT_NAME", SpecialSymptomType.Irregular_Heartbeat);
    public static readonly SpecialSymptomDefinition ShortnessOfBreath = new("SYMPTOM_DEF_SHORTNESSOFBREATH_NAME", SpecialSymptomType.Shortness_of_Breath);
    public static readonly SpecialSymptomDefinition DifficultyBreathing = new("SYMPTOM_DEF_DIFFICULTYBREATHING_NAME", SpecialSymptomType.Difficulty_Breathing);
    public static readonly SpecialSymptomDefinition Wheezing = new("SYMPTOM_DEF_WHEEZING_NAME", SpecialSymptomType.Wheezing);
    public static readonly SpecialSymptomDefinition ChestPain = new("SYMPTOM_DEF_CHESTPAIN_NAME", SpecialSymptomType.Chest_Pain);
    /// <summary>
    /// The three cloud symptoms are separate values in separate groups: this one is at index 5 of
    /// Throat, Chest_Cloud at index 6 of Chest and Abdomen_Cloud at index 0 of Abdomen.
    /// </summary>
    public static readonly SpecialSymptomDefinition ThroatCloud = new("SYMPTOM_DEF_THROATCLOUD_NAME", SpecialSymptomType.Throat_Cloud);
    public static readonly SpecialSymptomDefinition ChestCloud = new("SYMPTOM_DEF_CHESTCLOUD_NAME", SpecialSymptomType.Chest_Cloud);
    public static readonly SpecialSymptomDefinition AbdomenCloud = new("SYMPTOM_DEF_ABDOMENCLOUD_NAME", SpecialSymptomType.Abdomen_Cloud);
    public static readonly SpecialSymptomDefinition AbdominalPain = new("SYMPTOM_DEF_ABDOMINALPAIN_NAME", SpecialSymptomType.Abdominal_Pain);
    public static readonly SpecialSymptomDefinition Diarrhea = new("SYMPTOM_DEF_DIARRHEA_NAME", SpecialSymptomType.Diarrhea);
    public static readonly SpecialSymptomDefinition LossOfAppetite = new("SYMPTOM_DEF_LOSSOFAPPETITE_NAME", SpecialSymptomType.Loss_of_Appetite);
    public static readonly SpecialSymptomDefinition Dizziness = new("SYMPTOM_DEF_DIZZINESS_NAME", SpecialSymptomType.Dizziness);
    public static readonly SpecialSymptomDefinition Panic = new("SYMPTOM_DEF_PANIC_NAME", SpecialSymptomType.Panic);
    public static readonly SpecialSymptomDefinition Confusion = new("SYMPTOM_DEF_CONFUSION_NAME", SpecialSymptomType.Confusion);
    /// <summary>
    /// The spelling with one final s runs through the field, the key and the enum member. The key
    /// is looked up exactly as written, so respelling it here alone would ask for a different text.
    /// </summary>
    public static readonly SpecialSymptomDefinition Restlessnes = new("SYMPTOM_DEF_RESTLESSNES_NAME", SpecialSymptomType.Restlessnes);
    public static readonly SpecialSymptomDefinition FebrileSeizure = new("SYMPTOM_DEF_FEBRILESEIZURE_NAME", SpecialSymptomType.Febrile_Seizure);
    public static readonly SpecialSymptomDefinition Hypothermia = new("SYMPTOM_DEF_HYPOTHERMIA_NAME", SpecialSymptomType.Hypothermia);

    // Ascending by symptom number: the order Init keys them in.
    static readonly SpecialSymptomDefinition[] allDefinitions =
    [
        RunnyNose, Vomiting, Fatigue, Headache, MusclePain, Nausea, SkinRash, Fever, Chills, Sweating, Virus, Bacteria,
        IronDeficiency, Parasite, FungalInfection, HighBloodPressure, Cough, SwollenGlands, SoreThroat, DifficultySwallowing,
        Hoarseness, RapidHeartbeat, ChestTightness, IrregularHeartbeat, ShortnessOfBreath, DifficultyBreathing, Wheezing,
        ChestPain, ThroatCloud, ChestCloud, AbdomenCloud, AbdominalPain, Diarrhea, LossOfAppetite, Dizziness, Panic, Confusion,
        Restlessnes, FebrileSeizure, Hypothermia,
    ];

    /// <summary>
    /// Null doubles as the "not made yet" mark that Init and IsInitialised test, so it must only
    /// ever be set to a finished table or back to null.
    /// </summary>
    static Dictionary<SpecialSymptomType, SpecialSymptomDefinition>? symptomDefinitions;

    /// <summary>Whether <see cref="Init"/> has made the name table; it is made once per process.</summary>
    public static bool IsInitialised => symptomDefinitions != null;

    /// <summary>The definitions by symptom; none before <see cref="Init"/>.</summary>
    public static IReadOnlyDictionary<SpecialSymptomType, SpecialSymptomDefinition>? SymptomDefinitions => symptomDefinitions;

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

    /// <summary>Makes the name table once; a later hospital start-up reuses it.</summary>
    public static void Init()
    {
        // Returning early keeps the same table instance, so a reference taken earlier from
        // SymptomDefinitions stays the current one.
        if (symptomDefinitions != null)
            return;
        // Filled through a local and published only at the end: if an Add throws on a repeated
        // symptom, the field stays null and IsInitialised stays false instead of exposing half a
        // table.
        var table = new Dictionary<SpecialSymptomType, SpecialSymptomDefinition>();
        foreach (var definition in allDefinitions)
            table.Add(definition.SymptomType, definition);
        symptomDefinitions = table;
    }

    /// <summary>Whether the number is a symptom of this build (<see cref="SpecialSymptomType.None"/> counts).</summary>
    public static bool IsSymptomValid(int code) => EnumUtil.IsDefined<SpecialSymptomType>(code);

    /// <summary>The group whose list holds the symptom; <see cref="SpecialSymptomGroup.None"/> (logged) when none does.</summary>
    public static SpecialSymptomGroup GetSymptomGroup(SpecialSymptomType symptom)
    {
        // A linear search through the lists, short enough at 40 symptoms in all. Each symptom
        // stands in exactly one list; if one were added to two, the first group enumerated would
        // win and the index and icon would follow that group.
        foreach (var (group, symptoms) in SymptomGroups)
            for (int i = 0; i < symptoms.Count; i++)
                if (symptoms[i] == symptom) return group;
        // SpecialSymptomType.None is in no list either, so asking for its group also ends here and
        // writes an error; callers that can hold None should test for it first if they want a
        // quiet log.
        Log.Error("Symptom " + symptom + " doesn't belong to any group!");
        return SpecialSymptomGroup.None;
    }

    /// <summary>The symptom's place in its group's list; -1 outside every group.</summary>
    public static int GetSymptomIndexInGroup(SpecialSymptomType symptom)
    {
        var group = GetSymptomGroup(symptom);
        // The None group has no list in SymptomGroups, so the indexer below would throw without
        // this exit.
        if (group == SpecialSymptomGroup.None) return -1;
        var symptoms = SymptomGroups[group];
        // Counts from zero within the group alone: Wheezing gives 2 in Chest, and Bacteria gives 1
        // in Lab.
        for (int i = 0; i < symptoms.Count; i++)
            if (symptoms[i] == symptom) return i;
        // The group was chosen because its list holds this symptom, so the loop above finds it;
        // this return only completes the method.
        return -1;
    }

    /// <summary>The symptom's icon, at its place in its group's icon list; none outside every group.</summary>
    public static ArtObject? GetSymptomSprite(SpecialSymptomType symptom)
    {
        // The index call below looks the group up again for itself, so a symptom outside every
        // group is logged twice on its way to the null result.
        var group = GetSymptomGroup(symptom);
        int index = GetSymptomIndexInGroup(symptom);
        if (group == SpecialSymptomGroup.None || index < 0)
            return null;
        // The pair is all that identifies the icon: Fever asks for Temperature at 0 and
        // Hypothermia for Temperature at 4. Inserting or reordering entries in a group's list
        // therefore shifts the icons of the symptoms after it unless the icon list changes the
        // same way.
        return ResourcesManager.Instance.GetSpecialSymptomGroupSprite(group, index);
    }

    /// <summary>The symptom's name in the current language; empty (logged) without a definition.</summary>
    public static string GetSymptomName(SpecialSymptomType symptom)
    {
        // Before Init every symptom fails this test, valid ones included, so an empty name can
        // mean a missing start-up step as well as a missing definition.
        if (symptomDefinitions == null || !symptomDefinitions.TryGetValue(symptom, out var definition))
        {
            Log.Error("No symptom definition for " + symptom);
            return "";
        }
        return LocalizationManager.GetText(definition.nameKey);
    }

    /// <summary>The size of the group's list; 0 (logged) for a group without one.</summary>
    public static int GetNumberOfSymptomsInGroup(SpecialSymptomGroup group)
    {
        // Chest gives 8 and Abdomen 4, for example; the None group has no entry and falls through
        // to the error.
        if (SymptomGroups.TryGetValue(group, out var symptoms)) return symptoms.Count;
        Log.Error("No symptom group " + group + " defined!");
        return 0;
    }

    /// <summary>How many special illnesses list the symptom; walks the illness table each time (0 for none).</summary>
    public static int GetSymptomFrequency(SpecialSymptomType symptom)
    {
        // Answers before the walk, since None stands for no symptom and should not score as a
        // shared one.
        if (symptom == SpecialSymptomType.None)
            return 0;
        int count = 0;
        IReadOnlyList<IllnessType> types = EnumUtil.GetValues<IllnessType>();
        for (int t = 0; t < types.Count; t++)
        {
            IllnessType type = types[t];
            if (type == IllnessType.None || !IllnessManager.IsIllnessTypeSpecial(type))
                continue;
            // The type test also drops a null result, so a special type without a SpecialIllness
            // object adds nothing.
            if (IllnessManager.GetIllnessByType(type) is not SpecialIllness illness)
                continue;
            var symptoms = illness.SpecialSymptoms;
            // The loop does not stop at a match, so it counts list entries; that equals the number
            // of illnesses as long as none lists a symptom twice. A symptom listed by three
            // illnesses gives 3, and SpecialIllness.GetInitialSymptom prefers it to one that gives
            // 2.
            for (int i = 0; i < symptoms.Count; i++)
                if (symptoms[i] == symptom)
                    count++;
        }
        return count;
    }

    // Tests start each case without the name table, as a fresh process would.
    internal static void ResetStatics() => symptomDefinitions = null;
}
