using System.Collections;
using System.Numerics;
using Wardex.Platform;

/// <summary>
/// The walk-in patients: records are made at a slightly random pace into a small admission buffer and let
/// into the hospital one by one while it has an active reception, the tutorial lets patients in and the
/// patient cap of the player's level is not reached. It also makes the records and admits the patients of
/// the other arrival paths, knows where vehicles unload, and spaces out the dialog patients.
/// </summary>
public sealed class PatientGenerator
{
    public const int AdmissionBufferLimit = 4;

    // A walk-in's illness needs a missing room this often; five times less while catching up on time away.
    const double BlockedIllnessChance = 0.05;
    const double SimulatedBlockedIllnessChance = 0.01;

    static readonly Vector2[] ambulanceEntranceSpots = [new(18, 12), new(19, 12)];
    static readonly Vector2 helicopterEntranceSpot = new(24, 26);

    static PatientGenerator? instance;

    /// <summary>The generator, made empty on first use; <see cref="Init"/> makes it ready.</summary>
    public static PatientGenerator Instance => instance ??= new PatientGenerator();

    public static bool HasInstance => instance != null;

    /// <summary>Drops the generator; the next use makes a new one.</summary>
    public static void DropInstance() => instance = null;

    Queue<PatientContainer>? admissionBuffer;
    float patientGenerationSpeed;
    float hospitalAdmissionSpeed;
    Random? randomGen;

    /// <summary>The seed of the generator's own random source; saved.</summary>
    public int RandomSeed { get; private set; }

    /// <summary>Records generated into the buffer since the offline catch-up last set it to 0.</summary>
    public int SessionGeneratedPatients { get; set; }

    /// <summary>Patients admitted since the offline catch-up last set it to 0: the catch-up stops admitting at its limit.</summary>
    public int SessionAdmittedPatients { get; set; }

    /// <summary>Raised for every patient let in, by whatever path.</summary>
    public event Action<Patient>? PatientAdmitted;

    /// <summary>Ends when the blocker manager may next stop a patient with a dialog; saved.</summary>
    public TimeObject? NextDialogTime { get; private set; }

    public TimeObject? PatientGenerationTimer { get; private set; }

    public TimeObject? HospitalAdmissionTimer { get; private set; }

    public int AdmissionBufferCount => admissionBuffer?.Count ?? 0;

    /// <summary>The generated records waiting at the door, oldest first.</summary>
    public IEnumerable<PatientContainer> AdmissionBuffer => admissionBuffer ?? Enumerable.Empty<PatientContainer>();

    /// <summary>The seeded source, seeded afresh on first use when no seed was given.</summary>
    public Random RandomGen
    {
        get
        {
            if (randomGen == null)
                NewSeed(ListExtensions.Rng.Next());
            return randomGen!;
        }
    }

    /// <summary>The most unblocked patients the hospital holds at a (zero-based) player level.</summary>
    public static int GetMaxNumberOfPatients(int playerLevel)
    {
        var table = WardexSettings.MaxNumberOfPatientsPerLevel;
        return table[Math.Clamp(playerLevel, 0, table.Count - 1)];
    }

    /// <summary>The most patients in all, blocked ones included.</summary>
    public static int GetAbsoluteMaxNumberOfPatients() => Math.Min(3 * GetMaxNumberOfPatients(PlayerProfile.CurrentPlayer.Level), 30);

    /// <summary>Prepares the generator for a hospital, from its saved record or afresh.</summary>
    public void Init(PatientGeneratorContainer? record)
    {
        patientGenerationSpeed = WardexSettings.PatientGenerationSpeed;
        hospitalAdmissionSpeed = WardexSettings.HospitalAdmissionSpeed;
        NextDialogTime = new TimeObject(TimeManager.Now, TimeManager.GetFutureDateTime(WardexSettings.TimeBetweenDialogPatients));
        if (record != null)
        {
            NewSeed(record.GeneratorSeed);
            NextDialogTime = new TimeObject(TimeManager.Now, RecordChecks.SavedTime(record.NextDialogPatientTime, "next_dialog_patient_time"));
        }
        else
        {
            NewSeed(ListExtensions.Rng.Next());
        }
        InitNextPatientGenerationTime();
        InitNextHospitalAdmissionTime();
        admissionBuffer = new Queue<PatientContainer>();
    }

    public void NewSeed(int seed)
    {
        RandomSeed = seed;
        randomGen = new Random(seed);
    }

    public void InitNextPatientGenerationTime() => PatientGenerationTimer = ArmTimer(PatientGenerationTimer, NextInterval(patientGenerationSpeed));

    public void InitNextHospitalAdmissionTime()
    {
        float seconds = NextInterval(hospitalAdmissionSpeed);
        if (GameStateManager.IsSimulatingTime)
            seconds *= 2;
        HospitalAdmissionTimer = ArmTimer(HospitalAdmissionTimer, seconds);
    }

    /// <summary>The next dialog patient waits the full pause from now.</summary>
    public void RestartNextDialogTime() => NextDialogTime = ArmTimer(NextDialogTime, WardexSettings.TimeBetweenDialogPatients);

    /// <summary>Both arrival timers end the given seconds from now (their start stays): someone just came in another way.</summary>
    public void PostponePatientGeneratorTime(float seconds)
    {
        var end = TimeManager.GetFutureDateTime(seconds);
        PatientGenerationTimer?.InitTimer(PatientGenerationTimer.StartTime, end);
        HospitalAdmissionTimer?.InitTimer(HospitalAdmissionTimer.StartTime, end);
    }

    // Uniform over [0.75, 1.25] x the mean, both ends included.
    static float NextInterval(float speed) => speed * (0.75f + 0.5f * ListExtensions.Rng.NextSingle());

    static TimeObject ArmTimer(TimeObject? timer, float seconds)
    {
        var now = TimeManager.Now;
        var end = now.AddTicks((long)((double)seconds * TimeSpan.TicksPerSecond));
        if (timer == null)
            return new TimeObject(now, end);
        timer.InitTimer(now, end);
        return timer;
    }

    /// <summary>Empties the buffer and stops every group still walking in: they belong to the hospital being cleared.</summary>
    public void ClearGenerator()
    {
        admissionBuffer?.Clear();
        StopGroupAdmissions();
    }

    /// <summary>One step: make a record into the buffer when due, then admit the oldest one when due.</summary>
    public void UpdateStep()
    {
        if (ShouldGenerateNewPatient())
            GeneratePatientIntoBuffer();
        if (ShouldAdmitNextPatient())
            AdmitNextPatient();
    }

    /// <summary>The buffer is full at its limit; a missing buffer counts as full.</summary>
    public bool BufferLimitReached() => admissionBuffer == null || admissionBuffer.Count >= AdmissionBufferLimit;

    public bool ShouldGenerateNewPatient() => !BufferLimitReached() && PatientGenerationTimer is { HasFinished: true };

    /// <summary>Makes a walk-in record into the buffer and re-arms the generation timer.</summary>
    public void GeneratePatientIntoBuffer()
    {
        var record = GenerateNextRandomPatientContainer();
        if (record == null || admissionBuffer == null)
            return;
        admissionBuffer.Enqueue(record);
        SessionGeneratedPatients++;
        InitNextPatientGenerationTime();
    }

    /// <summary>Generates that many records into the buffer, past its limit.</summary>
    public void AddPatientsToAdmissionBuffer(int count)
    {
        admissionBuffer ??= new Queue<PatientContainer>();
        for (int i = 0; i < count; i++)
            GeneratePatientIntoBuffer();
    }

    public PatientContainer GenerateNextPatient() => GenerateNextRandomPatientContainer();

    /// <summary>A walk-in: now and then one whose illness needs a room the hospital lacks, else one it can cure.</summary>
    public PatientContainer GenerateNextRandomPatientContainer()
    {
        if (ShouldGenerateBlockedIllness() && GenerateBlockedContainer() is { } blocked)
            return blocked;
        return GenerateNonBlockedContainer();
    }

    public bool ShouldGenerateBlockedIllness()
    {
        if (PatientBlockerManager.Instance.BlockedPatients.Count >= WardexSettings.MaxNumberOfBlockedPatients)
            return false;
        double chance = GameStateManager.IsSimulatingTime ? SimulatedBlockedIllnessChance : BlockedIllnessChance;
        return ListExtensions.Rng.NextDouble() < chance;
    }

    /// <summary>A record of an illness that needs a missing room; none when there is no such illness.</summary>
    public PatientContainer? GenerateBlockedContainer()
    {
        var illnesses = IllnessManager.GetBlockableIllnesses();
        if (illnesses == null || illnesses.Count == 0)
            return null;
        return CreatePatientContainer(illnesses[ListExtensions.Rng.Next(0, illnesses.Count)], PatientClass.None, PatientSubClass.None);
    }

    /// <summary>A record of an illness the hospital can cure from start to end; a common cold without one.</summary>
    public PatientContainer GenerateNonBlockedContainer()
    {
        var illnesses = IllnessManager.GetFullyTreatableIllnesses();
        if (illnesses == null || illnesses.Count == 0)
            return DefaultCurableContainer();
        return CreatePatientContainer(illnesses[ListExtensions.Rng.Next(0, illnesses.Count)], PatientClass.None, PatientSubClass.None);
    }

    public static PatientContainer DefaultCurableContainer() =>
        CreatePatientContainer(IllnessType.CommonCold, PatientClass.None, PatientSubClass.None);

    /// <summary>
    /// A fresh record of the illness. Without a class and subclass both follow from the illness, so the same
    /// illness always arrives as the same kind of person; a VIP gets its VIP data; the name is drawn.
    /// </summary>
    public static PatientContainer CreatePatientContainer(IllnessType illnessType, PatientClass pClass, PatientSubClass subclass)
    {
        var record = new PatientContainer { ItemId = -1, IllnessType = illnessType };
        if (pClass != PatientClass.None || subclass != PatientSubClass.None)
        {
            record.PatientClass = pClass;
            record.PatientSubClass = subclass;
        }
        else
        {
            record.PatientSubClass = IllnessManager.GetPatientSubClassForIllness(illnessType);
            record.PatientClass = PersonManager.GetClassForSubclass(record.PatientSubClass);
        }
        if (pClass == PatientClass.Vip)
            record.VipData = new PatientVipDataContainer();
        var gender = PersonManager.GetGenderForSubclass(record.PatientSubClass);
        record.Gender = gender;
        record.Info = PersonContainer.GenerateRandomInfo(gender);
        record.Name = PersonContainer.FormName(record.Info);
        return record;
    }

    public static PersonGender GetRandomGender() => ListExtensions.Rng.NextDouble() > 0.5 ? PersonGender.Male : PersonGender.Female;

    /// <summary>A subclass of the class for the gender; one value is drawn whatever the class.</summary>
    public static PatientSubClass GetRandomPatientSubclass(PatientClass patientClass, PersonGender gender)
    {
        double v = ListExtensions.Rng.NextDouble();
        bool male = gender == PersonGender.Male;
        return patientClass switch
        {
            PatientClass.Regular => v > 0.5
                ? male ? PatientSubClass.OldMale : PatientSubClass.OldFemale
                : male ? PatientSubClass.RegularMale : PatientSubClass.RegularFemale,
            PatientClass.UpperMiddleClass => male ? PatientSubClass.UpperMiddleMale : PatientSubClass.UpperMiddleFemale,
            PatientClass.Rich => male ? PatientSubClass.RichMale : PatientSubClass.RichFemale,
            PatientClass.Special => v > 0.66
                ? male ? PatientSubClass.UpperMiddleMale : PatientSubClass.UpperMiddleFemale
                : v <= 0.33
                    ? male ? PatientSubClass.RegularMale : PatientSubClass.RegularFemale
                    : male ? PatientSubClass.OldMale : PatientSubClass.OldFemale,
            PatientClass.Vip => male ? PatientSubClass.VipMale : PatientSubClass.VipFemale,
            _ => PatientSubClass.RegularMale,
        };
    }

    /// <summary>Where an ambulance unloads: one of its two cells.</summary>
    public static GridCell? AmbulanceEntranceSpot
    {
        get
        {
            var spot = ambulanceEntranceSpots[ListExtensions.Rng.Next(0, ambulanceEntranceSpots.Length)];
            return GridManager.HasInstance ? GridManager.Instance.GetGridCell(spot) : null;
        }
    }

    public static GridCell? HelicopterEntranceSpot => GridManager.HasInstance ? GridManager.Instance.GetGridCell(helicopterEntranceSpot) : null;

    /// <summary>
    /// Whether the hospital is full: all patients against the absolute cap, and the unblocked ones against the
    /// level's cap (blocked patients count there only where the settings say so).
    /// </summary>
    public bool PatientLimitReached()
    {
        int count = PersonManager.Instance.PatientCount;
        if (count >= GetAbsoluteMaxNumberOfPatients())
            return true;
        int max = GetMaxNumberOfPatients(PlayerProfile.CurrentPlayer.Level);
        if (WardexSettings.BlockedPatientsCountTowardsMax)
            return count >= max;
        return count - PatientBlockerManager.Instance.BlockedPatientCount >= max;
    }

    public bool ShouldAdmitNextPatient()
    {
        if (PatientLimitReached() || RoomManager.Instance.GetPlacedRoomsCount(RoomType.Reception, true) == 0
            || admissionBuffer == null || admissionBuffer.Count == 0 || !TutorialActionManager.ArePatientsEnabled())
            return false;
        // The catch-up's limit is on patients let in: the buffer fills regardless, and counting the records
        // made would stop a small limit before anybody came in.
        if (GameStateManager.IsSimulatingTime && SessionAdmittedPatients >= HospitalTimeSimulator.MaxPatientsToAdmit)
            return false;
        return HospitalAdmissionTimer is { HasFinished: true };
    }

    /// <summary>The oldest buffered record walks in at the entrance.</summary>
    public Patient? AdmitNextPatient()
    {
        if (admissionBuffer == null || admissionBuffer.Count == 0)
            return null;
        return AdmitPatientIntoHospital(admissionBuffer.Dequeue());
    }

    /// <summary>
    /// Lets the record's patient in: the record is completed, the patient made and sent in at the entrance
    /// (or at the cell given), and the admission counted. Every admission, by whatever path, pushes the next
    /// walk-in back.
    /// </summary>
    public Patient? AdmitPatientIntoHospital(PatientContainer? record, GridCell? entryCell = null)
    {
        if (record == null)
            return null;
        record.Init();
        var patient = record.CreatePatientFromContainer(false);
        patient.EnterHospital(entryCell);
        PersonManager.Instance.AddPatient(patient);
        InitNextHospitalAdmissionTime();
        if (GameStateManager.IsSimulatingTime)
            SessionAdmittedPatients++;
        HospitalTimeSimulator.PatientAdmitted();
        PlayerStatsManager.PatientAdmitted(patient);
        PatientAdmitted?.Invoke(patient);
        return patient;
    }

    // City groups

    readonly List<(MainThreadDispatcher Dispatcher, Routine Routine)> groupAdmissions = new();

    /// <summary>Groups still walking in, one routine each.</summary>
    public int RunningGroupAdmissions
    {
        get
        {
            groupAdmissions.RemoveAll(static r => !r.Routine.IsRunning);
            return groupAdmissions.Count;
        }
    }

    /// <summary>The object whose dispatcher carries the group admissions; the hospital scene's loop when none is set.</summary>
    public SceneObject? GroupAdmissionOwner { get; set; }

    /// <summary>
    /// An ambulance is back with a group: its patients walk in one by one, two seconds apart, on the main loop
    /// (all at once in test mode, or when no hospital scene runs to carry the routine).
    /// </summary>
    public void AdmitPatientGroup(CityPatientGroup? group)
    {
        if (group == null)
            return;
        var owner = GroupAdmissionOwner ?? (WardexSettings.IsTesting ? null : GameLoopController.Instance?.SceneObject);
        if (owner is { IsDestroyed: false })
        {
            var dispatcher = MainThreadDispatcher.On(owner);
            var routine = dispatcher.Run(AdmitPatientsFromGroup(group));
            if (routine.IsRunning)
                groupAdmissions.Add((dispatcher, routine));
            return;
        }
        while (group.GroupCount > 0)
            CreatePatientFromGroup(group);
    }

    /// <summary>One patient now, then one every two seconds until the group is in; stopping it admits no more.</summary>
    public IEnumerator AdmitPatientsFromGroup(CityPatientGroup group)
    {
        while (group.GroupCount >= 1)
        {
            CreatePatientFromGroup(group);
            yield return new WaitForSeconds(WardexSettings.TimeBetweenPatientsInGroup);
        }
    }

    /// <summary>
    /// One patient of the group walks in at the ambulance: a walk-in of one of the group's illnesses, counted as
    /// an admission, past the patient cap and the reception check. A group without an illness admits nobody.
    /// </summary>
    public Patient? CreatePatientFromGroup(CityPatientGroup group)
    {
        if (group.GroupCount <= 0)
            return null;
        group.GroupCount--;
        var illness = group.IllnessTypes.Choose();
        if (illness == IllnessType.None)
            return null;
        return AdmitPatientIntoHospital(CreatePatientContainer(illness, PatientClass.None, PatientSubClass.None), AmbulanceEntranceSpot);
    }

    void StopGroupAdmissions()
    {
        foreach (var (dispatcher, routine) in groupAdmissions)
            dispatcher.Stop(routine);
        groupAdmissions.Clear();
    }

    internal static void ResetStatics() => instance = null;
}
