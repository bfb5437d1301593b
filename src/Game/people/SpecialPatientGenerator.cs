/// <summary>
/// The special (ambulance) and VIP (helicopter) patients: the vehicle slots and the offers waiting on the city
/// map. A slot's state is kept as its record; sending slots and making offers belong to the generator rules.
/// </summary>
public sealed class SpecialPatientGenerator
{
    public const int MaxAmbulanceSlots = 3;

    static SpecialPatientGenerator? specialGenerator;
    static SpecialPatientGenerator? vipGenerator;

    readonly List<AmbulanceSlotContainer> ambulanceSlots = new();

    SpecialPatientGenerator(PatientClass patientClass)
    {
        GeneratorClass = patientClass;
    }

    public PatientClass GeneratorClass { get; }

    /// <summary>The owned vehicle slots, in purchase order.</summary>
    public IReadOnlyList<AmbulanceSlotContainer> AmbulanceSlots => ambulanceSlots;

    /// <summary>The offers waiting on the city map.</summary>
    public List<PatientContainer> SpecialPatients { get; } = new();

    /// <summary>The generator of class Special or Vip.</summary>
    /// <exception cref="ArgumentException">Any other class.</exception>
    public static SpecialPatientGenerator GetGenerator(PatientClass patientClass) => patientClass switch
    {
        PatientClass.Special => specialGenerator ??= new SpecialPatientGenerator(PatientClass.Special),
        PatientClass.Vip => vipGenerator ??= new SpecialPatientGenerator(PatientClass.Vip),
        _ => throw new ArgumentException("Cannot return special generator of type: " + patientClass),
    };

    public static void InitGenerators()
    {
        GetGenerator(PatientClass.Special).Init();
        GetGenerator(PatientClass.Vip).Init();
    }

    /// <summary>A special or VIP patient has gone home; its generator frees the patient's place (the arrival rules fill this in).</summary>
    public static void SpecialPatientLeftHospital(Patient patient) { }

    public static void ClearGenerators()
    {
        specialGenerator?.Clear();
        vipGenerator?.Clear();
    }

    /// <summary>One slot to start with.</summary>
    public void Init()
    {
        if (ambulanceSlots.Count == 0)
            ambulanceSlots.Add(new AmbulanceSlotContainer());
    }

    /// <summary>No slots and no offers until the next <see cref="Init"/>.</summary>
    public void Clear()
    {
        ambulanceSlots.Clear();
        SpecialPatients.Clear();
    }

    /// <summary>Puts a saved slot at its place, adding empty slots up to it as needed.</summary>
    public void SetSlot(int index, AmbulanceSlotContainer slot)
    {
        if (index < 0 || index >= MaxAmbulanceSlots)
            return;
        while (ambulanceSlots.Count <= index)
            ambulanceSlots.Add(new AmbulanceSlotContainer());
        ambulanceSlots[index] = slot;
    }

    /// <summary>Ambulance below its unlock level; helicopter below its own.</summary>
    public bool IsGeneratorLocked()
    {
        int level = PlayerProfile.HasCurrentPlayer ? PlayerProfile.CurrentPlayer.Level : 0;
        return GeneratorClass == PatientClass.Vip ? level < WardexSettings.HelicopterUnlockLevel : level < WardexSettings.AmbulanceUnlockLevel;
    }

    /// <summary>
    /// Tops the offers up to one per slot while unlocked. An offer needs a special illness with its symptoms,
    /// which the generator rules pick; until they can, the offers a save brought are all there is.
    /// </summary>
    public void FillWaitingPatients()
    {
        if (IsGeneratorLocked())
            return;
        while (SpecialPatients.Count < ambulanceSlots.Count)
        {
            var offer = MakeOffer();
            if (offer == null)
                return;
            SpecialPatients.Add(offer);
        }
    }

    // The special-illness catalogue comes with the generator rules.
    static PatientContainer? MakeOffer() => null;

    /// <summary>
    /// Steps the slots: a vehicle whose trip is over brings its passenger into the hospital and stays bound to
    /// that patient; a slot whose patient has left is free again. (Offers and their expiry are the generator
    /// rules'.)
    /// </summary>
    public void UpdateStep()
    {
        long now = TimeManager.DateTimeToUnixTimeStamp(TimeManager.Now);
        for (int i = 0; i < ambulanceSlots.Count; i++)
        {
            var slot = ambulanceSlots[i];
            if (slot.Container != null && slot.ReturnTime > 0 && slot.ReturnTime <= now)
            {
                var patient = PatientGenerator.Instance.AdmitPatientIntoHospital(slot.Container);
                slot.TrackedPatientId = patient?.PersonId;
                slot.Container = null;
                slot.ReturnTime = 0;
                slot.PatientMapPos = null;
            }
            else if (slot.TrackedPatientId is { } id && PersonManager.Instance.GetPatientById(id) == null)
            {
                slot.TrackedPatientId = null;
            }
        }
    }

    internal static void ResetStatics()
    {
        specialGenerator = null;
        vipGenerator = null;
    }
}
