using Wardex.Platform;

/// <summary>
/// The one way into the illness table, and the hospital-wide illness state: which illnesses walk-in patients
/// may bring now (every room built, or missing rooms the player could already build), which ones the player
/// has discovered, which illnesses each kind of patient has, and the illness of a special or VIP patient.
/// </summary>
public static class IllnessManager
{
    // The order the pool is filled in, which the curable lists follow: the regular illnesses in the order
    // the game has always offered them, then the special ones by member name.
    static readonly IllnessType[] poolOrder =
    [
        IllnessType.CommonCold, IllnessType.Flu, IllnessType.SkinRash, IllnessType.HighBloodSugar, IllnessType.Anemia,
        IllnessType.StrepThroat, IllnessType.Laryngitis, IllnessType.Intoxication, IllnessType.FracturedNose, IllnessType.SinusDisease,
        IllnessType.SprainedWrist, IllnessType.FracturedRib, IllnessType.SprainedAnkle, IllnessType.Allergy, IllnessType.Tuberculosis,
        IllnessType.Pneumonia, IllnessType.LungDisease, IllnessType.Anxiety, IllnessType.Insomnia, IllnessType.Paranoia,
        IllnessType.Arrhythmia, IllnessType.EnlargedHeart, IllnessType.Atherosclerosis, IllnessType.HeartValveProblem, IllnessType.Diarrhea,
        IllnessType.Appendicitis, IllnessType.Gallstones, IllnessType.Prinzmetal, IllnessType.Glaucoma, IllnessType.Dermatitis,
        IllnessType.Astigmatism, IllnessType.SkinInfection, IllnessType.KidneyDisease, IllnessType.Thyroiditis, IllnessType.Cataract,
        IllnessType.CoronaryArtery, IllnessType.PulmonaryFibrosis, IllnessType.KeloidScar, IllnessType.Thrombus,
        IllnessType.Special_Acid_Reflux, IllnessType.Special_Air_embolism, IllnessType.Special_Alergy, IllnessType.Special_Anemia,
        IllnessType.Special_Angina, IllnessType.Special_Anthrax, IllnessType.Special_Anxiety, IllnessType.Special_Blastomycosis,
        IllnessType.Special_Bronchitis, IllnessType.Special_Brucellosis, IllnessType.Special_Bubonic_plague, IllnessType.Special_Chagas_disease,
        IllnessType.Special_Coeliac_disease, IllnessType.Special_Crohns_disease, IllnessType.Special_Diphtheria, IllnessType.Special_Echovirus,
        IllnessType.Special_Entamoeba, IllnessType.Special_Ergotism, IllnessType.Special_Flu, IllnessType.Special_Heart_failure,
        IllnessType.Special_Heat_stroke, IllnessType.Special_Hepatitis, IllnessType.Special_Histoplasmosis, IllnessType.Special_Hypertension,
        IllnessType.Special_Laryngitis, IllnessType.Special_Malaria, IllnessType.Special_Measles, IllnessType.Special_Melioidosis,
        IllnessType.Special_Meningitis, IllnessType.Special_Mononucleosis, IllnessType.Special_Mucormycosis, IllnessType.Special_Mycoplasma,
        IllnessType.Special_Nephroptosis, IllnessType.Special_Neurocysticercosis, IllnessType.Special_Pneumonia, IllnessType.Special_Sarcoidosis,
        IllnessType.Special_Serotonin_syndrome, IllnessType.Special_Sporotrichosis, IllnessType.Special_Takayasus_arteritis, IllnessType.Special_Toxoplasmosis,
        IllnessType.Special_Tuberculosis, IllnessType.Special_Typhus, IllnessType.Special_Whooping_Cough, IllnessType.Special_Yellow_Fever,
    ];

    // The regular illnesses of each kind of walk-in patient. The map is searched in this order when the
    // subclass of an illness is asked for; VIPs and None have no list.
    static readonly (PatientSubClass SubClass, IllnessType[] Illnesses)[] subClassTable =
    [
        (PatientSubClass.RegularMale, [IllnessType.CommonCold, IllnessType.Flu, IllnessType.HighBloodSugar, IllnessType.SprainedAnkle,
            IllnessType.KeloidScar, IllnessType.SkinInfection]),
        (PatientSubClass.RegularFemale, [IllnessType.Anemia, IllnessType.SkinRash, IllnessType.StrepThroat, IllnessType.EnlargedHeart,
            IllnessType.Dermatitis]),
        (PatientSubClass.UpperMiddleFemale, [IllnessType.Laryngitis, IllnessType.FracturedRib, IllnessType.Paranoia, IllnessType.HeartValveProblem]),
        (PatientSubClass.UpperMiddleMale, [IllnessType.Allergy, IllnessType.FracturedNose, IllnessType.Anxiety, IllnessType.Diarrhea,
            IllnessType.Prinzmetal, IllnessType.Astigmatism, IllnessType.PulmonaryFibrosis]),
        (PatientSubClass.OldFemale, [IllnessType.SinusDisease, IllnessType.Tuberculosis, IllnessType.KidneyDisease]),
        (PatientSubClass.OldMale, [IllnessType.LungDisease, IllnessType.Arrhythmia, IllnessType.SprainedWrist, IllnessType.Glaucoma,
            IllnessType.Cataract]),
        (PatientSubClass.RichFemale, [IllnessType.Intoxication, IllnessType.Insomnia, IllnessType.Gallstones, IllnessType.Thyroiditis,
            IllnessType.Thrombus]),
        (PatientSubClass.RichMale, [IllnessType.Pneumonia, IllnessType.Atherosclerosis, IllnessType.Appendicitis, IllnessType.CoronaryArtery]),
    ];

    // The table never changes, so the pool and the subclass lists are made once; what Init and Clear reset
    // is the hospital's own state below.
    static readonly List<Illness> pool = BuildPool();
    static readonly Dictionary<IllnessType, Illness> illnessPool = BuildPoolLookup();
    static readonly List<IllnessType> specialIllnesses = BuildSpecialList();
    static readonly Dictionary<PatientSubClass, List<IllnessType>> illnessesBySubClass = BuildSubClassMap();

    static readonly IllnessDiscoveries discoveries = new();
    static readonly List<IllnessType> fullyTreatableIllnesses = new();
    static readonly List<IllnessType> blockableIllnesses = new();
    static bool initialized;

    /// <summary>
    /// What the player has met in the own hospital and the news of each illness a patient brings for the first
    /// time; the new-illness popup binds to it (and stays hidden in testing and guided tutorials).
    /// </summary>
    public static IllnessDiscoveries Discoveries => discoveries;

    public static bool IsInitialised => initialized;

    /// <summary>Every special illness type, ascending by number.</summary>
    public static IReadOnlyList<IllnessType> SpecialIllnesses => specialIllnesses;

    /// <summary>The illnesses the player has met in the own hospital, in the order they were discovered.</summary>
    public static IReadOnlyCollection<IllnessType> DiscoveredIllnesses => discoveries.Met;

    /// <summary>Regular illnesses within the player's reputation all of whose rooms are placed.</summary>
    public static IReadOnlyList<IllnessType> FullyTreatableIllnesses => fullyTreatableIllnesses;

    /// <summary>Regular illnesses within the player's reputation whose missing rooms the player's level already allows.</summary>
    public static IReadOnlyList<IllnessType> BlockableIllnesses => blockableIllnesses;

    /// <summary>Starts the illness state of a hospital (own or visited): nothing discovered, nothing curable yet.</summary>
    public static void Init()
    {
        discoveries.Clear();
        fullyTreatableIllnesses.Clear();
        blockableIllnesses.Clear();
        initialized = true;
    }

    /// <summary>Forgets the discovered illnesses when the hospital is cleared.</summary>
    public static void Clear()
    {
        discoveries.Clear();
        initialized = false;
    }

    // Lookups

    /// <summary>The illness's record; none (logged) for a type the pool does not hold.</summary>
    public static Illness? GetIllnessByType(IllnessType type)
    {
        if (illnessPool.TryGetValue(type, out var illness))
            return illness;
        Log.Warning("Cannot find illness of type : " + type + " in illness pool!");
        return null;
    }

    public static bool IsIllnessTypeSpecial(IllnessType type) => (int)type > 99;

    /// <summary>The illness of a new VIP or special patient; none for any other class.</summary>
    public static IllnessType GetCustomIllnessForClass(PatientClass patientClass) => patientClass switch
    {
        PatientClass.Vip => GetRandomVipIllness(),
        PatientClass.Special => GetRandomSpecialIllness(),
        _ => IllnessType.None,
    };

    public static IllnessType GetRandomSpecialIllness() => specialIllnesses.Choose();

    /// <summary>A regular illness whose rooms are all built, so a VIP can always be cured; the common cold when there is none.</summary>
    public static IllnessType GetRandomVipIllness() =>
        fullyTreatableIllnesses.Count == 0 ? IllnessType.CommonCold : fullyTreatableIllnesses.Choose();

    /// <summary>The regular illnesses of a kind of walk-in patient; the common cold alone (logged) for a subclass without a list.</summary>
    public static IReadOnlyList<IllnessType> GetIllnessesForPatientSubClass(PatientSubClass subClass)
    {
        if (illnessesBySubClass.TryGetValue(subClass, out var illnesses))
            return illnesses;
        Log.Warning("No illness defined for subclass " + subClass + "!");
        return new List<IllnessType> { IllnessType.CommonCold };
    }

    /// <summary>
    /// The kind of patient who has the illness; every special illness belongs to a regular male, and a type
    /// no list holds gives <see cref="PatientSubClass.None"/> (logged).
    /// </summary>
    public static PatientSubClass GetPatientSubClassForIllness(IllnessType type)
    {
        if (IsIllnessTypeSpecial(type))
            return PatientSubClass.RegularMale;
        foreach (var (subClass, illnesses) in subClassTable)
            if (Array.IndexOf(illnesses, type) >= 0)
                return subClass;
        Log.Warning("Illness " + type + " is not linked to any subclass!");
        return PatientSubClass.None;
    }

    public static IReadOnlyList<IllnessType> GetFullyTreatableIllnesses() => fullyTreatableIllnesses;

    public static IReadOnlyList<IllnessType> GetBlockableIllnesses() => blockableIllnesses;

    // Curable illnesses

    /// <summary>
    /// Works out again which regular illnesses walk-ins may bring: within the player's reputation, either
    /// with every room placed, or with missing rooms that the player's level already lets them build. Run
    /// after the hospital is built or loaded, after a reputation change and when a room opens or is upgraded;
    /// taking a room away does not run it, so the lists keep their state until then.
    /// </summary>
    public static void UpdateHospitalCurableIllnesses()
    {
        if (!initialized)
            Init();
        fullyTreatableIllnesses.Clear();
        blockableIllnesses.Clear();
        int playerLevel = PlayerProfile.CurrentPlayer.Level;
        foreach (var illness in pool)
        {
            if (illness.IllnessType == IllnessType.None || IsIllnessTypeSpecial(illness.IllnessType) || !IllnessRepCheck(illness))
                continue;
            int unlockLevel = MissingRoomsUnlockLevel(illness);
            if (unlockLevel < 0)
                fullyTreatableIllnesses.Add(illness.IllnessType);
            else if (playerLevel >= unlockLevel)
                blockableIllnesses.Add(illness.IllnessType);
        }
    }

    // The level at which the last of the illness's missing rooms (see Illness.GetMissingRooms) can be built; -1 with
    // none missing. Found in place: the lists are updated at every reputation change, a cure's among them.
    static int MissingRoomsUnlockLevel(Illness illness)
    {
        var rooms = RoomManager.Instance;
        int unlockLevel = -1;
        for (int i = 0; i < illness.RoomsToVisit.Count; i++)
            if (rooms.GetPlacedRoomsCount(illness.RoomsToVisit[i], false) < 1)
                unlockLevel = Math.Max(unlockLevel, Math.Max(0, RoomDefinition.GetRoomUnlockLevel(illness.RoomsToVisit[i])));
        return unlockLevel;
    }

    public static bool IllnessRepCheck(Illness? illness) =>
        illness != null && PlayerProfile.CurrentPlayer.Reputation >= illness.RequiredReputation;

    // Discovery

    public static bool IsIllnessDiscovered(IllnessType type) => discoveries.Contains(type);

    public static void DiscoverIllness(IllnessType type) => discoveries.Add(type);

    /// <summary>
    /// A patient came in: a regular illness the player has not met is discovered and announced. Nothing is
    /// discovered in another player's hospital, and special illnesses never are.
    /// </summary>
    public static void PatientEnteredHospital(Patient? patient)
    {
        if (GameStateManager.IsVisitingHospital || patient == null)
            return;
        var type = patient.IllnessType;
        // A patient without a known regular illness would otherwise put None into the saved list.
        if (IllnessDefinition.IsRegularIllnessType(type))
            discoveries.Discover(type);
    }

    /// <summary>The word for how fast an illness takes health (points per second), in the current language.</summary>
    public static string GetHealthLossSpeedDescription(float interval, float amount)
    {
        float rate = amount / interval;
        string key = rate <= 0.2f ? LocalizationKeys.LibraryUiVeryslowText
            : rate <= 0.4f ? LocalizationKeys.LibraryUiSlowText
            : rate <= 0.6f ? LocalizationKeys.LibraryUiModerateText
            : rate <= 0.8f ? LocalizationKeys.LibraryUiFastText
            : LocalizationKeys.LibraryUiVeryfastText;
        return LocalizationManager.GetText(key);
    }

    // Tables

    static List<Illness> BuildPool()
    {
        var list = new List<Illness>(poolOrder.Length);
        foreach (var type in poolOrder)
            if (IllnessDefinition.TryGet(type, out var illness))
                list.Add(illness);
        return list;
    }

    static Dictionary<IllnessType, Illness> BuildPoolLookup()
    {
        var lookup = new Dictionary<IllnessType, Illness>(pool.Count, IllnessTypeComparer.Instance);
        foreach (var illness in pool)
            lookup.Add(illness.IllnessType, illness);
        return lookup;
    }

    static List<IllnessType> BuildSpecialList()
    {
        var list = new List<IllnessType>();
        foreach (var type in EnumUtil.GetValues<IllnessType>())
            if (IsIllnessTypeSpecial(type))
                list.Add(type);
        return list;
    }

    static Dictionary<PatientSubClass, List<IllnessType>> BuildSubClassMap()
    {
        var map = new Dictionary<PatientSubClass, List<IllnessType>>(PatientSubClassComparer.Instance);
        foreach (var (subClass, illnesses) in subClassTable)
            map.Add(subClass, new List<IllnessType>(illnesses));
        return map;
    }

    internal static void ResetStatics()
    {
        discoveries.Reset();
        Clear();
        fullyTreatableIllnesses.Clear();
        blockableIllnesses.Clear();
    }
}
