using Wardex.Platform;

/// <summary>
/// The examinations of the manual cure: each treatment is done in one room kind and examines one special
/// symptom, revealing it when the patient's illness has it. Holds the treatment table, the three treatments
/// offered for a symptom, and the rules that send a special patient to a treatment and record its result.
/// </summary>
public static class TreatmentManager
{
    /// <summary>One row of the table: the room, the localized name (looked up when the table is built), the examined symptom and its group.</summary>
    public sealed record TreatmentDefinition(RoomType RoomType, string Name, IReadOnlyList<SpecialSymptomType> ExaminedSymptoms, SpecialSymptomGroup SymptomGroup);

    // In the ascending order of the member names; every search over the table walks it in this order.
    static readonly (TreatmentType Type, RoomType Room, string NameKey)[] rows =
    [
        (TreatmentType.Abdomen_Cloud, RoomType.XRay, "TREATMENT_DEF_XRAY_ABDOMEN_TEXT"),
        (TreatmentType.Abdominal_Pain, RoomType.Gastro, "TREATMENT_DEF_GASTRO_CHECKUP_TEXT"),
        (TreatmentType.Bacteria, RoomType.Lab, "TREATMENT_DEF_LAB_BACTERIAL_TEXT"),
        (TreatmentType.Chest_Cloud, RoomType.XRay, "TREATMENT_DEF_XRAY_CHEST_TEXT"),
        (TreatmentType.Chest_Pain, RoomType.Pulmo, "TREATMENT_DEF_PULMO_LUNG_TEXT"),
        (TreatmentType.Chest_Tightness, RoomType.Cardiologist, "TREATMENT_DEF_CARDIO_CHECKUP_TEXT"),
        (TreatmentType.Chills, RoomType.GP, "TREATMENT_DEF_GP_TEMPCHILLS_TEXT"),
        (TreatmentType.Confusion, RoomType.Psychologist, "TREATMENT_DEF_PSY_CONFUSION_TEXT"),
        (TreatmentType.Cough, RoomType.GP, "TREATMENT_DEF_GP_COUGHING_TEXT"),
        (TreatmentType.Diarrhea, RoomType.Gastro, "TREATMENT_DEF_GASTRO_STOOL_TEXT"),
        (TreatmentType.Difficulty_Breathing, RoomType.Pulmo, "TREATMENT_DEF_PULMO_DIFFBREATHING_TEXT"),
        (TreatmentType.Difficulty_Swallowing, RoomType.ORL, "TREATMENT_DEF_ORL_DIFFSWALLOWING_TEXT"),
        (TreatmentType.Dizziness, RoomType.Psychologist, "TREATMENT_DEF_PSY_DIZZINESS_TEXT"),
        (TreatmentType.Fatigue, RoomType.GP, "TREATMENT_DEF_GP_BODYFATIGUE_TEXT"),
        (TreatmentType.Febrile_Seizure, RoomType.ORL, "TREATMENT_DEF_ORL_FEBRILE_TEXT"),
        (TreatmentType.Fever, RoomType.GP, "TREATMENT_DEF_GP_FEVERISHTEMP_TEXT"),
        (TreatmentType.Fungal_Infection, RoomType.Lab, "TREATMENT_DEF_LAB_FUNGAL_TEXT"),
        (TreatmentType.Headache, RoomType.GP, "TREATMENT_DEF_GP_HEADACHE_TEXT"),
        (TreatmentType.High_Blood_Pressure, RoomType.Lab, "TREATMENT_DEF_LAB_BLOODPRESSURE_TEXT"),
        (TreatmentType.Hoarseness, RoomType.ORL, "TREATMENT_DEF_ORL_HOARSEVOICE_TEXT"),
        (TreatmentType.Hypothermia, RoomType.GP, "TREATMENT_DEF_GP_HYPOTHERMIA_TEXT"),
        (TreatmentType.Iron_Deficiency, RoomType.Lab, "TREATMENT_DEF_LAB_IRONLEVELS_TEXT"),
        (TreatmentType.Irregular_Heartbeat, RoomType.Cardiologist, "TREATMENT_DEF_CARDIO_IRREGULARBEAT_TEXT"),
        (TreatmentType.Loss_of_Appetite, RoomType.Gastro, "TREATMENT_DEF_GASTRO_APPETITE_TEXT"),
        (TreatmentType.Muscle_Pain, RoomType.GP, "TREATMENT_DEF_GP_MUSCLEPAIN_TEXT"),
        (TreatmentType.Nausea, RoomType.GP, "TREATMENT_DEF_GP_NAUSEA_TEXT"),
        (TreatmentType.Panic, RoomType.Psychologist, "TREATMENT_DEF_PSY_PANIC_TEXT"),
        (TreatmentType.Parasite, RoomType.Lab, "TREATMENT_DEF_LAB_PARASITIC_TEXT"),
        (TreatmentType.Rapid_Heartbeat, RoomType.Cardiologist, "TREATMENT_DEF_CARDIO_RAPIDBEAT_TEXT"),
        (TreatmentType.Restlessnes, RoomType.Psychologist, "TREATMENT_DEF_PSY_RESTLESSNESS_TEXT"),
        (TreatmentType.Runny_Nose, RoomType.GP, "TREATMENT_DEF_GP_RUNNYNOSE_TEXT"),
        (TreatmentType.Shortness_of_Breath, RoomType.Pulmo, "TREATMENT_DEF_PULMO_SHORTNESSBREATH_TEXT"),
        (TreatmentType.Skin_Rash, RoomType.GP, "TREATMENT_DEF_GP_SKINRASH_TEXT"),
        (TreatmentType.Sore_Throat, RoomType.ORL, "TREATMENT_DEF_ORL_SORETHROAT_TEXT"),
        (TreatmentType.Sweating, RoomType.GP, "TREATMENT_DEF_GP_SWEATING_TEXT"),
        (TreatmentType.Swollen_Glands, RoomType.ORL, "TREATMENT_DEF_ORL_SWOLLENGLANDS_TEXT"),
        (TreatmentType.Throat_Cloud, RoomType.XRay, "TREATMENT_DEF_XRAY_THROAT_TEXT"),
        (TreatmentType.Virus, RoomType.Lab, "TREATMENT_DEF_LAB_VIRAL_TEXT"),
        (TreatmentType.Vomiting, RoomType.Gastro, "TREATMENT_DEF_GASTRO_VOMITING_TEXT"),
        (TreatmentType.Wheezing, RoomType.Pulmo, "TREATMENT_DEF_PULMO_WHEEZING_TEXT"),
    ];

    // Kept with the rows' order: a dictionary's own order is not promised once entries change.
    static readonly List<TreatmentType> tableOrder = new();
    static Dictionary<TreatmentType, TreatmentDefinition>? definedTreatments;

    public static bool IsInitialised => definedTreatments != null;

    /// <summary>The table; empty before <see cref="Init"/>.</summary>
    public static IReadOnlyDictionary<TreatmentType, TreatmentDefinition> DefinedTreatments =>
        definedTreatments ?? (IReadOnlyDictionary<TreatmentType, TreatmentDefinition>)new Dictionary<TreatmentType, TreatmentDefinition>();

    /// <summary>The treatments in table order.</summary>
    public static IReadOnlyList<TreatmentType> TableOrder => tableOrder;

    /// <summary>Builds the table anew, names in the current language.</summary>
    public static void Init()
    {
        var table = new Dictionary<TreatmentType, TreatmentDefinition>();
        tableOrder.Clear();
        foreach (var (type, room, nameKey) in rows)
        {
            SpecialSymptomType symptom = type;
            table.Add(type, new TreatmentDefinition(room, LocalizationManager.GetText(nameKey), [symptom], SpecialSymptomManager.GetSymptomGroup(symptom)));
            tableOrder.Add(type);
        }
        definedTreatments = table;
    }

    /// <summary>Whether the number is a treatment of this build (<see cref="TreatmentType.None"/> counts).</summary>
    public static bool IsTreatmentCodeValid(int code) => EnumUtil.IsDefined<TreatmentType>(code);

    static TreatmentDefinition? Find(TreatmentType type)
    {
        if (definedTreatments != null && definedTreatments.TryGetValue(type, out var definition))
            return definition;
        Log.Error("Treatment type " + type + " not found in defined treatments dict!");
        return null;
    }

    /// <summary>The room kind of the treatment; the GP (logged) for a treatment without a row.</summary>
    public static RoomType GetTreatmentRoomType(TreatmentType type) => Find(type)?.RoomType ?? RoomType.GP;

    public static string? GetTreatmentName(TreatmentType type) => Find(type)?.Name;

    public static IReadOnlyList<SpecialSymptomType>? GetTreatmentExaminedSymptoms(TreatmentType type) => Find(type)?.ExaminedSymptoms;

    public static SpecialSymptomGroup GetTreatmentGroup(TreatmentType type) => Find(type)?.SymptomGroup ?? SpecialSymptomGroup.None;

    /// <summary>The first treatment in table order that examines the symptom; none when there is none.</summary>
    public static TreatmentType GetTreatmentForSymptom(SpecialSymptomType symptom)
    {
        if (definedTreatments == null)
            return TreatmentType.None;
        foreach (var type in tableOrder)
            if (type != TreatmentType.None && Contains(definedTreatments[type].ExaminedSymptoms, symptom))
                return type;
        return TreatmentType.None;
    }

    /// <summary>A new list of the treatments of the group, in table order.</summary>
    public static List<TreatmentType> GetTreatmentsOfGroup(SpecialSymptomGroup group)
    {
        var result = new List<TreatmentType>();
        if (definedTreatments == null)
            return result;
        foreach (var type in tableOrder)
            if (type != TreatmentType.None && definedTreatments[type].SymptomGroup == group)
                result.Add(type);
        return result;
    }

    /// <summary>
    /// The three treatments offered for one of the illness's symptoms: the one that examines it and two of its
    /// body group that examine none of the illness's symptoms, mixed by a source seeded from the symptom's
    /// index and the illness, so the same three come in the same order every time.
    /// </summary>
    public static List<TreatmentType> GetPossibleTreatments(SpecialIllness illness, int symptomIndex)
    {
        var result = new List<TreatmentType>();
        if (illness == null || symptomIndex < 0 || symptomIndex >= illness.SpecialSymptoms.Count)
            return result;
        var symptom = illness.SpecialSymptoms[symptomIndex];
        var right = GetTreatmentForSymptom(symptom);
        result.Add(right);
        var group = SpecialSymptomManager.GetSymptomGroup(symptom);
        var decoys = GetTreatmentsOfGroup(group);
        decoys.Remove(right);
        foreach (var own in illness.SpecialSymptoms)
            decoys.Remove(GetTreatmentForSymptom(own));
        if (decoys.Count < 2)
        {
            Log.Error("Expected at least 2 treatments for group " + group + ", but got " + decoys.Count);
            return result;
        }
        var random = new SeededRandom(symptomIndex + (int)illness.IllnessType).AsRandom();
        decoys.Shuffle(random);
        result.Add(decoys[0]);
        result.Add(decoys[1]);
        result.Shuffle(random);
        return result;
    }

    /// <summary>A room of the treatment's kind is working; without one only the manual cure tutorial's cough may go ahead.</summary>
    public static bool IsTreatmentPossible(TreatmentType type)
    {
        if (type == TreatmentType.None)
            return false;
        if (RoomManager.Instance.GetPlacedRoomsCount(GetTreatmentRoomType(type), true) > 0)
            return true;
        return TutorialActionManager.CanSkipManualCureDiagnosis(type);
    }

    /// <summary>Whether the treatment examines a symptom of the list (the patient's found symptoms).</summary>
    public static bool WasTreatmentEffective(TreatmentType type, IReadOnlyList<SpecialSymptomType>? symptoms)
    {
        if (symptoms == null || GetTreatmentExaminedSymptoms(type) is not { } examined)
            return false;
        foreach (var symptom in examined)
            if (Contains(symptoms, symptom))
                return true;
        return false;
    }

    /// <summary>
    /// A special patient is done with a treatment: each symptom it examines that the illness has is found, and
    /// the treatment counts as received whatever it found. A treatment is received once.
    /// </summary>
    public static void ApplyTreatmentToPatient(TreatmentType treatment, Patient? patient)
    {
        if (patient == null || treatment == TreatmentType.None)
            return;
        if (patient.TreatmentsReceived != null && patient.TreatmentsReceived.Contains(treatment))
            return;
        if (definedTreatments == null || !definedTreatments.TryGetValue(treatment, out var definition) || patient.Illness is not SpecialIllness illness)
            return;
        patient.SpecialSymptoms ??= new();
        foreach (var symptom in definition.ExaminedSymptoms)
            if (illness.HasSymptom(symptom))
                patient.SpecialSymptoms.Add(symptom);
        (patient.TreatmentsReceived ??= new()).Add(treatment);
    }

    /// <summary>The best room of the treatment's kind for the patient, rooms with queue space first; none for no treatment or patient.</summary>
    public static Room? GetBestRoomForTreatment(TreatmentType treatment, Patient? patient)
    {
        if (treatment == TreatmentType.None || patient == null)
            return null;
        return PatientManager.FindBestRoom(patient, GetTreatmentRoomType(treatment), null, -1, false);
    }

    /// <summary>
    /// Sends a special patient to the treatment: released from its blocker, it joins the best room's queue just
    /// behind those already called in, ahead of every patient still waiting. False when it had the treatment
    /// already or no room takes it.
    /// </summary>
    public static bool TryToEnqueuePatientForTreatment(TreatmentType treatment, Patient? patient)
    {
        if (treatment == TreatmentType.None || patient == null)
            return false;
        if (patient.TreatmentsReceived != null && patient.TreatmentsReceived.Contains(treatment))
            return false;
        var room = GetBestRoomForTreatment(treatment, patient);
        if (room == null)
            return false;
        PatientBlockerManager.Instance.TryToUnblockPatient(patient);
        if (!patient.EnqueueAtRoom(room, -1))
            return false;
        patient.CurrentTreatment = treatment;
        room.DequeuePerson(patient);
        int calledIn = 0;
        foreach (var slot in room.TreatmentSlots)
            if (slot.IsActive || !slot.IsAvailable)
                calledIn++;
        room.PersonQueue.Insert(Math.Min(calledIn, room.PersonQueue.Count), patient);
        return true;
    }

    /// <summary>What a right diagnosis asks the player for: two or three units of at most two item kinds open at the player's level, the same for the same patient.</summary>
    public static Dictionary<WarehouseItemType, int>? GetSpecialTreatmentRandomItems(Patient? patient)
    {
        if (patient == null)
            return null;
        var random = new SeededRandom(PatientManager.GetDialogSeedFromPatient(patient.Name));
        int units = random.Next(2, 4);
        return WarehouseItemDefinition.GetRandomStoreItemsSelection(units, 2, PlayerProfile.CurrentPlayer.Level, random);
    }

    static bool Contains(IReadOnlyList<SpecialSymptomType> list, SpecialSymptomType symptom)
    {
        for (int i = 0; i < list.Count; i++)
            if (list[i] == symptom)
                return true;
        return false;
    }

    internal static void ResetStatics()
    {
        definedTreatments = null;
        tableOrder.Clear();
    }
}
