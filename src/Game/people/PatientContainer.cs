using Newtonsoft.Json;
using Wardex.Platform;

/// <summary>
/// The record of one patient: a new patient waiting for admission, a passenger of an ambulance slot, or a
/// patient in a saved hospital. Special and VIP patients carry their diagnosis and VIP data too.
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

    [JsonProperty("queue_position", NullValueHandling = NullValueHandling.Ignore)]
    public int? QueuePosition;

    [JsonProperty("treatment_end_time", DefaultValueHandling = DefaultValueHandling.Ignore)]
    public long TreatmentEndTime;

    [JsonProperty("state")]
    public Patient.PatientState PatientState;

    [JsonProperty("blocker_type", DefaultValueHandling = DefaultValueHandling.Ignore)]
    public int PatientBlockerType;

    [JsonProperty("level_admitted")]
    public int LevelAdmitted;

    [JsonProperty("difficulty", DefaultValueHandling = DefaultValueHandling.Ignore)]
    public int Difficulty;

    [JsonProperty("col_time", DefaultValueHandling = DefaultValueHandling.Ignore)]
    public int CollectionTime;

    [JsonProperty("patient_thoughts", NullValueHandling = NullValueHandling.Ignore)]
    public List<ThoughtType>? PatientThoughts;

    [JsonProperty("needs")]
    public List<int>? PatientNeeds;

    [JsonProperty("needs_sated")]
    public List<int>? SatedNeeds;

    [JsonProperty("leave_time", DefaultValueHandling = DefaultValueHandling.Ignore)]
    public long HospitalLeaveTime;

    [JsonProperty("special_symptoms", NullValueHandling = NullValueHandling.Ignore)]
    public List<SpecialSymptomType>? SpecialSymptoms;

    [JsonProperty("received_treatments", NullValueHandling = NullValueHandling.Ignore)]
    public List<TreatmentType>? TreatmentsReceived;

    [JsonProperty("cured", DefaultValueHandling = DefaultValueHandling.Ignore)]
    public bool IsCuredSuccessfully;

    [JsonProperty("current_treatment", NullValueHandling = NullValueHandling.Ignore)]
    public TreatmentType? CurrentTreatment;

    [JsonProperty("vip_data", NullValueHandling = NullValueHandling.Ignore)]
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

    /// <summary>Completes a new record: missing lists, the waiting state, the admission level.</summary>
    public void Init()
    {
        PatientThoughts ??= new();
        PatientNeeds ??= new();
        SpecialSymptoms ??= new();
        VisitedRooms ??= new();
        TreatmentsReceived ??= new();
        PatientState = Patient.PatientState.AwaitingAdmission;
        if (LevelAdmitted == 0 && PlayerProfile.HasCurrentPlayer)
            LevelAdmitted = PlayerProfile.CurrentPlayer.Level;
    }

    void SaveBasePatientData(Patient patient)
    {
        IllnessType = patient.IllnessType;
        Health = (int)patient.Health;
        VisitedRooms = new(patient.VisitedRooms);
        PatientThoughts = new(patient.Thoughts);
        PatientNeeds = new(patient.Needs);
        SatedNeeds = new(patient.SatedNeeds);
        PatientClass = patient.PatientClass;
        PatientSubClass = patient.PatientSubClass;
        PatientState = patient.CurrentPatientState;
        QueuePosition = patient.QueuePosition;
        TreatmentEndTime = patient.TreatmentEndTime;
        PatientBlockerType = patient.CurrentBlockerType;
        LevelAdmitted = patient.LevelAdmitted;
        Difficulty = patient.Difficulty;
        CollectionTime = patient.CollectionTime;
    }

    void SaveSpecialPatientData(Patient patient)
    {
        if (!patient.IsIllnessSpecial)
            return;
        if (patient.HospitalLeaveTime != null)
            HospitalLeaveTime = TimeManager.DateTimeToUnixTimeStamp(patient.HospitalLeaveTime.EndTime);
        IsCuredSuccessfully = patient.IsCuredSuccessfully;
        SpecialSymptoms = patient.SpecialSymptoms == null ? null : new(patient.SpecialSymptoms);
        TreatmentsReceived = patient.TreatmentsReceived == null ? null : new(patient.TreatmentsReceived);
        CurrentTreatment = patient.CurrentTreatment == TreatmentType.None ? null : patient.CurrentTreatment;
    }

    void SaveVipPatientData(Patient patient)
    {
        if (patient.VipData != null)
            VipData = new PatientVipDataContainer(patient.VipData);
    }

    public override string? GetLoadProblem()
    {
        if (base.GetLoadProblem() is { } problem)
            return problem;
        if (!EnumUtil.IsDefined<IllnessType>((int)IllnessType))
            return "unknown illness " + (int)IllnessType;
        if (!EnumUtil.IsDefined<PatientClass>((int)PatientClass))
            return "unknown patient class " + (int)PatientClass;
        if (!EnumUtil.IsDefined<PatientSubClass>((int)PatientSubClass))
            return "unknown patient subclass " + (int)PatientSubClass;
        if (!EnumUtil.IsDefined<Patient.PatientState>((int)PatientState))
            return "unknown patient state " + (int)PatientState;
        if (VisitedRooms != null)
            foreach (var room in VisitedRooms)
                if (!EnumUtil.IsDefined<RoomType>((int)room))
                    return "unknown visited room " + (int)room;
        if (PatientThoughts != null)
            foreach (var thought in PatientThoughts)
                if (!EnumUtil.IsDefined<ThoughtType>((int)thought))
                    return "unknown thought " + (int)thought;
        if (PatientNeeds != null && PatientNeeds.Count > MaxNeeds)
            return "more needs than there are need kinds";
        if (SatedNeeds != null && SatedNeeds.Count > MaxNeeds)
            return "more sated needs than there are need kinds";
        return null;
    }

    // Drinks, toilet, queue, café, aesthetics.
    const int MaxNeeds = 5;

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
    }

    void InitBasePatientData(Patient patient)
    {
        patient.Health = Health;
        patient.PatientClass = PatientClass;
        patient.PatientSubClass = PatientSubClass;
        patient.IllnessType = IllnessType;
        patient.LevelAdmitted = LevelAdmitted;
        patient.Difficulty = Difficulty;
        patient.CollectionTime = CollectionTime;
        patient.IsCuredSuccessfully = IsCuredSuccessfully;
        patient.TreatmentEndTime = TreatmentEndTime;
        if (PatientThoughts != null)
            patient.Thoughts.AddRange(PatientThoughts);
        patient.Needs = PatientNeeds?.ToArray() ?? [];
        if (SatedNeeds != null)
            patient.SatedNeeds.AddRange(SatedNeeds);
        patient.VisitedRooms.Clear();
        if (VisitedRooms != null)
            patient.VisitedRooms.UnionWith(VisitedRooms);
        patient.CurrentPatientState = PatientState;
        patient.CurrentBlockerType = PatientBlockerType;
    }

    void InitSpecialPatient(Patient patient)
    {
        if (!patient.IsIllnessSpecial)
            return;
        patient.HospitalLeaveTime = new TimeObject(TimeManager.Now, RecordChecks.SavedTime(HospitalLeaveTime, "leave_time"));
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

    void InitVipPatient(Patient patient)
    {
        if (VipData == null || !patient.IsVip)
            return;
        patient.VipData = VipData.ToVipData();
    }

    /// <summary>Puts a patient from a saved hospital back where it was in its visit.</summary>
    void InitPatientState(Patient patient)
    {
        switch (patient.CurrentPatientState)
        {
            case Patient.PatientState.Queued:
                patient.CurrentTargetRoom?.EnqueuePerson(patient, QueuePosition ?? 0);
                break;
            case Patient.PatientState.RoomInteracting:
                if (patient.CurrentTargetRoom == null)
                {
                    Log.Error("Patient " + patient.Name + " is interacting with room, but they don't have a room!");
                    patient.CurrentPatientState = Patient.PatientState.Waiting;
                    patient.CurrentPersonState = Person.PersonState.Idle;
                }
                else
                {
                    patient.CurrentPersonState = Person.PersonState.RoomInteracting;
                }
                break;
            case Patient.PatientState.Leaving:
                PersonManager.Instance.RemovePatient(patient);
                break;
        }
    }
}
