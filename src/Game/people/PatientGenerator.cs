/// <summary>
/// The walk-in patients: records are made at a slightly random pace into a small admission buffer and let
/// into the hospital one by one while it has an active reception, the tutorial lets patients in and the
/// patient cap of the player's level is not reached. It also spaces out the dialog patients.
/// </summary>
public sealed class PatientGenerator
{
    public const int AdmissionBufferLimit = 4;

    static PatientGenerator? instance;

    /// <summary>The generator, made empty on first use; <see cref="Init"/> makes it ready.</summary>
    public static PatientGenerator Instance => instance ??= new PatientGenerator();

    public static bool HasInstance => instance != null;

    /// <summary>Drops the generator; the next use makes a new one.</summary>
    public static void DropInstance() => instance = null;

    readonly Queue<PatientContainer> admissionBuffer = new();
    float patientGenerationSpeed;
    float hospitalAdmissionSpeed;
    Random randomGen = new();

    /// <summary>The seed of the generator's own random source; saved.</summary>
    public int Seed { get; private set; }

    /// <summary>Records generated into the buffer since it was last set to 0.</summary>
    public int SessionGeneratedPatients { get; set; }

    public TimeObject? NextDialogPatientTimer { get; private set; }

    public TimeObject? PatientGenerationTimer { get; private set; }

    public TimeObject? HospitalAdmissionTimer { get; private set; }

    public int AdmissionBufferCount => admissionBuffer.Count;

    public Random RandomGen => randomGen;

    /// <summary>The most patients the hospital holds at a (zero-based) player level.</summary>
    public static int GetMaxNumberOfPatients(int level)
    {
        var table = WardexSettings.MaxNumberOfPatientsPerLevel;
        return table[Math.Clamp(level, 0, table.Count - 1)];
    }

    /// <summary>Prepares the generator for a hospital, from its saved record or afresh.</summary>
    public void Init(PatientGeneratorContainer? record)
    {
        patientGenerationSpeed = WardexSettings.PatientGenerationSpeed;
        hospitalAdmissionSpeed = WardexSettings.HospitalAdmissionSpeed;
        NextDialogPatientTimer = new TimeObject(TimeManager.Now, TimeManager.GetFutureDateTime(WardexSettings.TimeBetweenDialogPatients));
        if (record != null)
        {
            NewSeed(record.GeneratorSeed);
            NextDialogPatientTimer = new TimeObject(TimeManager.Now, RecordChecks.SavedTime(record.NextDialogPatientTime, "next_dialog_patient_time"));
        }
        else
        {
            NewSeed(Guid.NewGuid().GetHashCode());
        }
        InitNextPatientGenerationTime();
        InitNextHospitalAdmissionTime();
        admissionBuffer.Clear();
    }

    public void NewSeed(int seed)
    {
        Seed = seed;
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

    public void ClearGenerator() => admissionBuffer.Clear();

    /// <summary>One step: make a record into the buffer when due, then admit the oldest one when due.</summary>
    public void UpdateStep()
    {
        if (ShouldGenerateNewPatient())
            GeneratePatientIntoBuffer();
        if (ShouldAdmitNextPatient())
            AdmitPatientIntoHospital(admissionBuffer.Dequeue());
    }

    public bool ShouldGenerateNewPatient() =>
        admissionBuffer.Count < AdmissionBufferLimit && PatientGenerationTimer is { HasFinished: true };

    /// <summary>
    /// Makes a record of an illness the hospital can cure into the buffer. Without such an illness nothing is
    /// made and the timer keeps its end, so a record follows on the first step at which one can be made.
    /// </summary>
    public void GeneratePatientIntoBuffer()
    {
        var record = GenerateNextRandomPatientContainer();
        if (record == null)
            return;
        admissionBuffer.Enqueue(record);
        SessionGeneratedPatients++;
        InitNextPatientGenerationTime();
    }

    static PatientContainer? GenerateNextRandomPatientContainer()
    {
        var illnesses = IllnessManager.FullyTreatableIllnesses;
        if (illnesses.Count == 0)
            return null;
        var illness = illnesses[ListExtensions.Rng.Next(illnesses.Count)];
        var subClass = IllnessManager.GetPatientSubClassForIllness(illness);
        return new PatientContainer
        {
            IllnessType = illness,
            PatientClass = PersonManager.GetClassForSubclass(subClass),
            PatientSubClass = subClass,
        };
    }

    public bool PatientLimitReached() =>
        PlayerProfile.HasCurrentPlayer && PersonManager.Instance.PatientCount >= GetMaxNumberOfPatients(PlayerProfile.CurrentPlayer.Level);

    public bool ShouldAdmitNextPatient()
    {
        if (PatientLimitReached() || !HasActiveReception() || admissionBuffer.Count == 0 || !TutorialActionManager.ArePatientsEnabled())
            return false;
        if (GameStateManager.IsSimulatingTime && SessionGeneratedPatients >= HospitalTimeSimulator.MaxPatientsToAdmit)
            return false;
        return HospitalAdmissionTimer is { HasFinished: true };
    }

    /// <summary>Whether some placed reception is open and working: patients are let in only then.</summary>
    static bool HasActiveReception()
    {
        var rooms = RoomManager.Instance.PlacedRooms;
        for (int i = 0; i < rooms.Count; i++)
            if (rooms[i].RoomType == RoomType.Reception && rooms[i].IsRoomActive)
                return true;
        return false;
    }

    /// <summary>
    /// Lets the record's patient in: the record is completed, the patient made and sent in at the entrance
    /// (or at the cell given), and the admission counted.
    /// </summary>
    public Patient? AdmitPatientIntoHospital(PatientContainer? record, GridCell? entryCell = null)
    {
        if (record == null)
            return null;
        record.Init();
        var patient = record.CreatePatientFromContainer(false);
        patient.EnterHospital(entryCell);
        InitNextHospitalAdmissionTime();
        HospitalTimeSimulator.PatientAdmitted();
        PlayerStatsManager.PatientAdmitted(patient);
        return patient;
    }

    internal static void ResetStatics() => instance = null;
}
