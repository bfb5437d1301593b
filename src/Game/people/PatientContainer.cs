using Newtonsoft.Json;
using Wardex.Platform;

/// <summary>
/// The record of one patient: a new patient waiting for admission, a passenger of an ambulance slot, or a
/// patient in a saved hospital. Special and VIP patients carry their diagnosis and VIP data too. Every key is
/// written, zeros and nulls included, so whoever reads the record finds all of them; a record without some
/// (an older one) still reads, the missing values taken as zero or none.
/// </summary>
public sealed class PatientContainer : PersonContainer
{
    [JsonProperty("illness_type")]
    public IllnessType IllnessType;

    [JsonProperty("health")]
    public int Health;

    [JsonProperty("visited_rooms")]
    public List<RoomType>? VisitedRooms;

    [JsonProperty("patient_class")]
    public PatientClass PatientClass;

    [JsonProperty("patient_subclass")]
    public PatientSubClass PatientSubClass;

    [JsonProperty("queue_position")]
    public int? QueuePosition;

    [JsonProperty("treatment_end_time")]
    public long TreatmentEndTime;

    [JsonProperty("state")]
    public Patient.PatientState PatientState;

    [JsonProperty("blocker_type")]
    public int PatientBlockerType;

    [JsonProperty("level_admitted")]
    public int LevelAdmitted;

    [JsonProperty("difficulty")]
    public int Difficulty;

    [JsonProperty("col_time")]
    public int CollectionTime;

    [JsonProperty("patient_thoughts")]
    public List<ThoughtType>? PatientThoughts;

    [JsonProperty("needs")]
    public List<int>? PatientNeeds;

    [JsonProperty("needs_sated")]
    public List<int>? SatedNeeds;

    [JsonProperty("leave_time")]
    public long HospitalLeaveTime;

    [JsonProperty("special_symptoms")]
    public List<SpecialSymptomType>? SpecialSymptoms;

    [JsonProperty("received_treatments")]
    public List<TreatmentType>? TreatmentsReceived;

    /// <summary>
    /// Whether the cure (or a special patient's diagnosis) succeeded; kept for every patient whose cure has been
    /// decided, so a reloaded patient leaves the way it was rewarded. Null when not decided yet.
    /// </summary>
    [JsonProperty("cured")]
    public bool? IsCuredSuccessfully;

    [JsonProperty("current_treatment")]
    public TreatmentType? CurrentTreatment;

    [JsonProperty("vip_data")]
    public PatientVipDataContainer? VipData;

    /// <summary>An empty record, for the reader and for a new patient (which then calls <see cref="Init"/>).</summary>
    public PatientContainer() { }

    /// <summary>The save record of a live patient.</summary>
    public PatientContainer(Patient? patient) : base(patient)
    {
        if (patient == null)
            return;
        SaveBasePatientData(patient);
        SaveSpecialPatientData(patient);
        SaveVipPatientData(patient);
    }

    /// <summary>
    /// The record filled again from the patient, into its own lists where it has them, as a new record of the
    /// patient would be; for a save that keeps its records from one save to the next. Nothing may still read
    /// the record's earlier values.
    /// </summary>
    public PatientContainer Refill(Patient patient)
    {
        RefillPerson(patient);
        IllnessType = IllnessType.None;
        Health = 0;
        PatientClass = default;
        PatientSubClass = default;
        QueuePosition = null;
        TreatmentEndTime = 0;
        PatientState = default;
        PatientBlockerType = 0;
        LevelAdmitted = 0;
        Difficulty = 0;
        CollectionTime = 0;
        HospitalLeaveTime = 0;
        SpecialSymptoms = null;
        TreatmentsReceived = null;
        IsCuredSuccessfully = null;
        CurrentTreatment = null;
        VipData = null;
        SaveBasePatientData(patient);
        SaveSpecialPatientData(patient);
        SaveVipPatientData(patient);
        return this;
    }

    /// <summary>
    /// A record of its own with the same values: what writing the record and reading it back gives, without the
    /// text. A save writes such copies of the patients it keeps as records (offers, passengers), whose own
    /// records stay untouched.
    /// </summary>
    public PatientContainer Copy()
    {
        var copy = (PatientContainer)MemberwiseClone();
        copy.Info = (int[]?)Info?.Clone();
        copy.Coords = (int[]?)Coords?.Clone();
        copy.VisitedRooms = VisitedRooms == null ? null : new(VisitedRooms);
        copy.PatientThoughts = PatientThoughts == null ? null : new(PatientThoughts);
        copy.PatientNeeds = PatientNeeds == null ? null : new(PatientNeeds);
        copy.SatedNeeds = SatedNeeds == null ? null : new(SatedNeeds);
        copy.SpecialSymptoms = SpecialSymptoms == null ? null : new(SpecialSymptoms);
        copy.TreatmentsReceived = TreatmentsReceived == null ? null : new(TreatmentsReceived);
        copy.VipData = VipData?.Copy();
        return copy;
    }

    /// <summary>
    /// What <see cref="Copy"/> gives, written into <paramref name="into"/> and its own lists and arrays (a record
    /// of an earlier save that nothing reads any more), or a new copy when there is none.
    /// </summary>
    public PatientContainer CopyInto(PatientContainer? into)
    {
        if (into == null || ReferenceEquals(into, this))
            return Copy();
        into.CopyPersonFrom(this);
        into.IllnessType = IllnessType;
        into.Health = Health;
        into.VisitedRooms = CopiedList(into.VisitedRooms, VisitedRooms);
        into.PatientClass = PatientClass;
        into.PatientSubClass = PatientSubClass;
        into.QueuePosition = QueuePosition;
        into.TreatmentEndTime = TreatmentEndTime;
        into.PatientState = PatientState;
        into.PatientBlockerType = PatientBlockerType;
        into.LevelAdmitted = LevelAdmitted;
        into.Difficulty = Difficulty;
        into.CollectionTime = CollectionTime;
        into.PatientThoughts = CopiedList(into.PatientThoughts, PatientThoughts);
        into.PatientNeeds = CopiedList(into.PatientNeeds, PatientNeeds);
        into.SatedNeeds = CopiedList(into.SatedNeeds, SatedNeeds);
        into.HospitalLeaveTime = HospitalLeaveTime;
        into.SpecialSymptoms = CopiedList(into.SpecialSymptoms, SpecialSymptoms);
        into.TreatmentsReceived = CopiedList(into.TreatmentsReceived, TreatmentsReceived);
        into.IsCuredSuccessfully = IsCuredSuccessfully;
        into.CurrentTreatment = CurrentTreatment;
        into.VipData = VipData?.CopyInto(into.VipData);
        return into;
    }

    // The source's items in the list (a new one when there is none yet); none for none.
    static List<T>? CopiedList<T>(List<T>? list, List<T>? source) => source == null ? null : Refilled(list, source);

    // The list emptied and filled with the items (a new one when there is none yet).
    static List<T> Refilled<T>(List<T>? list, ICollection<T> items)
    {
        if (list == null)
            return new List<T>(items);
        list.Clear();
        list.AddRange(items);
        return list;
    }

    static List<int> Emptied(List<int>? list)
    {
        if (list == null)
            return new List<int>(PatientNeedController.NeedCount);
        list.Clear();
        return list;
    }

    // New records

    /// <summary>
    /// Completes a new record, and again at admission: missing lists, a name and an id, the admission state,
    /// the level it was made at (unless already set), and fresh starting health and happiness.
    /// </summary>
    public void Init()
    {
        PatientThoughts ??= new();
        PatientNeeds ??= new();
        SpecialSymptoms ??= new();
        VisitedRooms ??= new();
        TreatmentsReceived ??= new();
        if (Info == null)
        {
            Info = GenerateRandomInfo(PersonManager.GetGenderForSubclass(PatientSubClass));
            Gender = (PersonGender)Info[2];
            Name = FormName(Info);
        }
        // A new patient needs an id of its own: two patients with one id would count as one in every queue.
        while (ItemId <= 0)
            ItemId = Person.IdGenerator.NextId();
        PatientState = Patient.PatientState.AwaitingAdmission;
        if (LevelAdmitted == 0 && PlayerProfile.HasCurrentPlayer)
            LevelAdmitted = PlayerProfile.CurrentPlayer.Level;
        SetInitialHealth();
        SetInitialHappiness();
    }

    /// <summary>Around the illness's average starting health (halved for a VIP); between the settings' bounds without an illness rule.</summary>
    public void SetInitialHealth()
    {
        float h;
        if (WardexSettings.IllnessDefinedInitialHealth && IllnessType != IllnessType.None)
        {
            if (!IllnessDefinition.TryGet(IllnessType, out var illness))
                return;
            float deviation = WardexSettings.IllnessInitialHealthDeviation;
            h = illness.AverageStartingHealth + RandomRange(-deviation, deviation);
            if (PatientClass == PatientClass.Vip)
                h /= 2;
        }
        else
        {
            h = RandomRange(WardexSettings.MinPatientInitialHealth, WardexSettings.MaxPatientInitialHealth);
        }
        Health = (int)h;
    }

    /// <summary>Up to level 2 (from 0) patients start at 90; later around 57.</summary>
    public void SetInitialHappiness()
    {
        int level = PlayerProfile.HasCurrentPlayer ? PlayerProfile.CurrentPlayer.Level : 0;
        float h;
        if (level > WardexSettings.MaxPlayerLevelForCertainCure)
        {
            float deviation = WardexSettings.InitialPatientHappinessDeviation;
            h = WardexSettings.InitialPatientHappiness + RandomRange(-deviation, deviation);
        }
        else
        {
            h = 0.9f * WardexSettings.MaxPatientHappiness;
        }
        Happiness = (int)h;
    }

    static float RandomRange(float min, float max) => min + (max - min) * ListExtensions.Rng.NextSingle();

    // Saving

    void SaveBasePatientData(Patient patient)
    {
        IllnessType = patient.IllnessType;
        Health = (int)patient.Health;
        VisitedRooms = Refilled(VisitedRooms, patient.VisitedRooms);
        PatientThoughts = Refilled(PatientThoughts, patient.PatientThoughts);
        PatientNeeds = Emptied(PatientNeeds);
        SatedNeeds = Emptied(SatedNeeds);
        for (int need = 0; need < PatientNeedController.NeedCount; need++)
        {
            var type = (PatientNeedType)need;
            if (patient.IsNeedSated(type))
                SatedNeeds.Add(patient.IsNeedSatedSuccessfully(type) ? need : -need);
            PatientNeeds.Add((int)patient.GetNeedValue(type));
        }
        PatientClass = patient.PatientClass;
        PatientSubClass = patient.PatientSubClass;
        PatientState = patient.CurrentPatientState;
        QueuePosition = patient.QueuePosition;
        TreatmentEndTime = 0;
        if (patient.CurrentTargetRoom is { } room && patient.CurrentRoomSlot is { } slot)
        {
            // A patient called in but not yet inside has no running timer: its treatment is taken to start now.
            if (slot.SlotTimer == null)
                slot.InitSlotTimer(TimeManager.GetFutureDateTime(room.GetTotalTreatmentTime()));
            TreatmentEndTime = TimeManager.DateTimeToUnixTimeStamp(slot.SlotTimer!.EndTime);
        }
        PatientBlockerType = (int)(patient.CurrentBlocker?.GetBlockerType() ?? BlockerType.None);
        LevelAdmitted = patient.LevelAdmitted;
        Difficulty = patient.Difficulty;
        CollectionTime = patient.CollectionTime;
        // The cure is decided once the patient rests after its last room: the result goes with it.
        if (!patient.IsIllnessSpecial && patient.CurrentPatientState == Patient.PatientState.CuredIdle2)
            IsCuredSuccessfully = patient.IsCuredSuccessfully;
    }

    void SaveSpecialPatientData(Patient patient)
    {
        if (!patient.IsIllnessSpecial)
            return;
        if (patient.HospitalLeaveTime != null)
            HospitalLeaveTime = TimeManager.DateTimeToUnixTimeStamp(patient.HospitalLeaveTime.EndTime);
        IsCuredSuccessfully = patient.IsCuredSuccessfully ? true : null;
        SpecialSymptoms = patient.SpecialSymptoms == null ? null : new(patient.SpecialSymptoms);
        TreatmentsReceived = patient.TreatmentsReceived == null ? null : new(patient.TreatmentsReceived);
        CurrentTreatment = patient.CurrentTreatment == TreatmentType.None ? null : patient.CurrentTreatment;
    }

    void SaveVipPatientData(Patient patient)
    {
        if (patient.VipData != null)
            VipData = new PatientVipDataContainer(patient.VipData);
    }

    // Loading

    /// <summary>
    /// What keeps the record from becoming a patient. Records come from outside: an unknown illness, or a
    /// walk-in without one, drops the patient; unknown enumeration values are refused.
    /// </summary>
    public override string? GetLoadProblem()
    {
        if (base.GetLoadProblem() is { } problem)
            return problem;
        if (!EnumUtil.IsDefined<IllnessType>((int)IllnessType))
            return "unknown illness " + (int)IllnessType;
        if (!EnumUtil.IsDefined<PatientClass>((int)PatientClass))
            return "unknown patient class " + (int)PatientClass;
        if (IllnessType == IllnessType.None && PatientClass is not (PatientClass.Special or PatientClass.Vip))
            return "a patient without an illness";
        if (!EnumUtil.IsDefined<PatientSubClass>((int)PatientSubClass))
            return "unknown patient subclass " + (int)PatientSubClass;
        if (!EnumUtil.IsDefined<Patient.PatientState>((int)PatientState))
            return "unknown patient state " + (int)PatientState;
        if (PatientNeeds != null && PatientNeeds.Count > PatientNeedController.NeedCount)
            return "more needs than there are need kinds";
        if (VisitedRooms != null)
            foreach (var room in VisitedRooms)
                if (!EnumUtil.IsDefined<RoomType>((int)room))
                    return "unknown visited room " + (int)room;
        return null;
    }

    /// <summary>Makes the patient, fills it from the record and adds it to the hospital; a saved patient also resumes its state.</summary>
    public Patient CreatePatientFromContainer(bool loadedFromServer)
    {
        Patient patient = PersonManager.Instance.NewPatient(this)!;
        InitPerson(patient);
        PersonManager.Instance.AddPatient(patient);
        if (loadedFromServer)
            InitPatientState(patient);
        return patient;
    }

    public override void InitPerson(Person? person)
    {
        base.InitPerson(person);
        if (person is not Patient patient)
            return;
        InitBasePatientData(patient);
        InitSpecialPatient(patient);
        InitVipPatient(patient);
        patient.ModelController?.ReplaceModelMaterial();
    }

    public void InitBasePatientData(Patient patient)
    {
        patient.Health = Health;
        patient.PatientClass = PatientClass;
        patient.PatientSubClass = PatientSubClass;
        patient.IllnessType = IllnessType;
        patient.LevelAdmitted = LevelAdmitted;
        patient.Difficulty = Difficulty;
        patient.CollectionTime = CollectionTime;
        patient.IsCuredSuccessfully = IsCuredSuccessfully ?? false;
        patient.InitNeeds();
        if (PatientSubClass == PatientSubClass.OldMale)
            patient.MovementSpeed = WardexSettings.GrandpaMovementSpeed;
        else if (PatientSubClass == PatientSubClass.OldFemale)
            patient.MovementSpeed = WardexSettings.GrandmaMovementSpeed;
        if (PatientThoughts != null)
            AddSavedThoughts(patient, PatientThoughts);
        if (PatientNeeds != null)
            for (int i = 0; i < PatientNeeds.Count && i < PatientNeedController.NeedCount; i++)
                patient.SetNeedValue((PatientNeedType)i, PatientNeeds[i]);
        if (SatedNeeds != null)
        {
            foreach (int entry in SatedNeeds)
            {
                // Entries outside the need numbers are ignored (the lowest integer has no absolute value).
                if (entry <= -PatientNeedController.NeedCount || entry >= PatientNeedController.NeedCount)
                    continue;
                patient.SateNeed((PatientNeedType)Math.Abs(entry), entry >= 0);
            }
        }
        patient.VisitedRooms.Clear();
        if (VisitedRooms != null)
            patient.VisitedRooms.UnionWith(VisitedRooms);
        patient.CurrentPatientState = PatientState;
        switch ((BlockerType)PatientBlockerType)
        {
            case BlockerType.RandomItemDialog:
                // The dialog is not saved: made again from the same name, level and difficulty, it is the same one.
                PatientBlockerManager.Instance.BlockPatient(patient, PatientDialogBlocker.GetRandomDialog(this));
                break;
            case BlockerType.TutorialDialog:
                PatientBlockerManager.Instance.BlockPatientFromBlockerType(patient, (BlockerType)PatientBlockerType);
                break;
        }
    }

    /// <summary>The saved thoughts in order; a number that names no thought (0, or past the last kind) is skipped and logged, the rest kept.</summary>
    static void AddSavedThoughts(Patient patient, List<ThoughtType> thoughts)
    {
        foreach (var thought in thoughts)
        {
            if (thought > ThoughtType.None && (int)thought < EnumUtil.GetLength<ThoughtType>())
                patient.PatientThoughts.Add(thought);
            else
                Log.Warning("Skipped the unknown thought " + (int)thought + " of patient " + patient.Name);
        }
    }

    public void InitSpecialPatient(Patient patient)
    {
        if (!patient.IsIllnessSpecial)
            return;
        patient.HospitalLeaveTime = new TimeObject(TimeManager.Now, HospitalLeaveTime <= 0 ? TimeManager.Now : RecordChecks.SavedTime(HospitalLeaveTime, "leave_time"));
        patient.SpecialSymptoms = new();
        if (SpecialSymptoms != null)
            foreach (var symptom in SpecialSymptoms)
                if (SpecialSymptomManager.IsSymptomValid((int)symptom))
                    patient.SpecialSymptoms.Add(symptom);
        if (TreatmentsReceived != null)
        {
            patient.TreatmentsReceived = new();
            foreach (var treatment in TreatmentsReceived)
                if (TreatmentManager.IsTreatmentCodeValid((int)treatment))
                    patient.TreatmentsReceived.Add(treatment);
        }
        patient.CurrentTreatment = CurrentTreatment ?? TreatmentType.None;
    }

    public void InitVipPatient(Patient patient)
    {
        if (VipData == null || !patient.IsVip)
            return;
        VipData.InitVipData(patient.VipData ??= new PatientVipData(patient));
    }

    /// <summary>Puts a patient from a saved hospital back where it was in its visit.</summary>
    public void InitPatientState(Patient patient)
    {
        switch (patient.CurrentPatientState)
        {
            case Patient.PatientState.Waiting:
            case Patient.PatientState.Blocked:
                if (patient.CurrentTargetProp != null)
                    patient.GoToProp(patient.CurrentTargetProp);
                break;
            case Patient.PatientState.Queued:
                RestoreQueue(patient);
                break;
            case Patient.PatientState.RoomInteracting:
                RestoreRoomInteraction(patient);
                break;
            case Patient.PatientState.AwaitingAdmission:
                break;
            case Patient.PatientState.CuredIdle1:
                // The cure is rolled when this rest ends, as for a patient that never left.
                break;
            case Patient.PatientState.CuredIdle2:
                // Rolled already: the saved result stands. Only an older record without it is rolled now.
                if (IsCuredSuccessfully == null)
                    PatientManager.CheckIfPatientIsCured(patient);
                break;
            default:
                // Leaving, or a state this build does not know: the patient is gone.
                patient.LeftTheHospital();
                break;
        }
    }

    void RestoreQueue(Patient patient)
    {
        int position = QueuePosition ?? 0;
        if (patient.CurrentTargetProp is { } prop)
        {
            if (prop.IsQueueable)
            {
                prop.EnqueuePerson(patient, position);
                patient.WaitNearCurrentProp();
            }
            else
            {
                patient.GoToProp(prop);
            }
        }
        if (patient.CurrentTargetRoom is { } room)
        {
            room.EnqueuePerson(patient, position);
            if (room.GetPersonQueuePosition(patient) == -1)
            {
                // The room no longer takes the patient (its staff has gone, say): queued for nothing, it would
                // wait for ever. It decides again, as a patient does whose room stopped working.
                patient.CurrentTargetRoom = null;
                patient.CurrentPatientState = patient.HasBeenAdmitted() || patient.IsIllnessSpecial
                    ? Patient.PatientState.Waiting : Patient.PatientState.AwaitingAdmission;
                return;
            }
            if (patient.CurrentTargetProp == null)
                patient.WaitNearCurrentRoom();
        }
    }

    // Saved as treated in a room whose slots are all taken already (two patients in a one-slot room): treated
    // nowhere, it would hold its place in the hospital for good. It waits at the front of the room's queue
    // instead, as a patient saved queued there does, and is reported.
    void RequeueWithoutSlot(Patient patient, Room room)
    {
        RecordChecks.ReportMended("patient " + ItemId, "saved as treated in room " + room.ItemId + ", which has no free slot; queued there again");
        patient.CurrentCell = room.RoomExit ?? patient.CurrentCell;
        patient.CurrentPersonState = Person.PersonState.Idle;
        patient.CurrentPatientState = Patient.PatientState.Queued;
        QueuePosition = 0;
        TreatmentEndTime = 0;
        RestoreQueue(patient);
    }

    void RestoreRoomInteraction(Patient patient)
    {
        if (patient.CurrentTargetRoom is not { } room)
        {
            Log.Error("Patient " + patient.Name + " is interacting with room, but they don't have a room!");
            patient.CurrentPatientState = Patient.PatientState.Waiting;
            patient.CurrentPersonState = Person.PersonState.Idle;
            return;
        }
        RoomTreatmentSlot? slot = room.NextAvailableSlot();
        if (slot == null)
        {
            RequeueWithoutSlot(patient, room);
            return;
        }
        patient.CurrentCell = room.PatientTargetCell;
        patient.CurrentPersonState = Person.PersonState.RoomInteracting;
        patient.PositionModelForRoomInteraction();
        patient.CurrentRoomSlot = slot;
        slot.InitSlot(patient);
        slot.BeginTreatment();
        DateTime end = TreatmentEndTime > 0 ? RecordChecks.SavedTime(TreatmentEndTime, "treatment_end_time") : TimeManager.Now;
        slot.InitSlotTimer(end);
    }
}
