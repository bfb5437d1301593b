using Wardex.Platform;

/// <summary>
/// The special (ambulance) and VIP (helicopter) patients: up to four offers waiting on the city map, one new
/// one a minute while unlocked, and the owned vehicle slots that fetch them. A vehicle back with a patient
/// stays bound to it until it leaves, so the slots cap how many such patients are on their way or inside.
/// </summary>
public sealed class SpecialPatientGenerator
{
    public const int MaxAmbulanceSlots = WardexSettings.MaxAmbulanceSlots;
    public const int MaxSpecialPatientsOffered = WardexSettings.MaxSpecialPatientsOffered;

    /// <summary>Seconds between offers, and before the first one of a new generator.</summary>
    public const float OfferInterval = 60f;
    public const float FirstOfferDelay = 1f;

    /// <summary>The manual cure lesson's patient has half a day to be diagnosed.</summary>
    public const float TutorialPatientLeaveSeconds = 43200f;

    // The share of short trips by player level (below 10, 14, 18, then above); medium trips are always this share.
    const float MediumShare = 0.375f;

    static SpecialPatientGenerator? specialGenerator;
    static SpecialPatientGenerator? vipGenerator;

    readonly List<AmbulanceSlot> ambulanceSlots = new();
    PatientContainer?[] availablePatients = new PatientContainer?[MaxSpecialPatientsOffered];
    // The people of the next offers, drawn ahead (gender, kind of person and name, which depend on nothing in the
    // hospital) at moments that make records anyway: each autosave and the one that ends loading, a vehicle sent
    // or bought. An offer made in a step of play takes one instead of making its record; its illness, deadline,
    // trip and first symptom are still drawn when it is made. One for each place: since the last such moment each
    // place can have been filled once at most (offers come one a minute into empty places and last a day).
    readonly Stack<PatientContainer> nextOfferPeople = new(MaxSpecialPatientsOffered);

    SpecialPatientGenerator(PatientClass generatorType)
    {
        GeneratorType = generatorType;
    }

    /// <summary><see cref="PatientClass.Special"/> for the ambulance, <see cref="PatientClass.Vip"/> for the helicopter.</summary>
    public PatientClass GeneratorType { get; }

    /// <summary>The owned vehicle slots, in purchase order.</summary>
    public IReadOnlyList<AmbulanceSlot> AmbulanceSlots => ambulanceSlots;

    /// <summary>The four offer places; an empty place holds none.</summary>
    public IReadOnlyList<PatientContainer?> AvailablePatients => availablePatients;

    /// <summary>Ends when the next offer may be made.</summary>
    public TimeObject? NextSpecialPatientTime { get; private set; }

    /// <summary>Raised when offers or slots change (an offer made, sent, expired; a slot bought), for the map and vehicle panels.</summary>
    public event Action<SpecialPatientGenerator>? Changed;

    /// <summary>The ambulance generator for <see cref="PatientClass.Special"/>, the helicopter one for <see cref="PatientClass.Vip"/>; none (logged) for any other class.</summary>
    public static SpecialPatientGenerator? GetGenerator(PatientClass generatorType)
    {
        switch (generatorType)
        {
            case PatientClass.Special:
                return specialGenerator ??= new SpecialPatientGenerator(PatientClass.Special);
            case PatientClass.Vip:
                return vipGenerator ??= new SpecialPatientGenerator(PatientClass.Vip);
            default:
                // Asked with a regular class by mistake: nothing to give, and the caller carries on.
                Log.Error("Cannot return special generator of type: " + generatorType);
                return null;
        }
    }

    /// <summary>The ambulance generator, made on first use.</summary>
    public static SpecialPatientGenerator Ambulance => GetGenerator(PatientClass.Special)!;

    /// <summary>The helicopter generator, made on first use.</summary>
    public static SpecialPatientGenerator Helicopter => GetGenerator(PatientClass.Vip)!;

    public static void InitGenerators()
    {
        Ambulance.Init();
        Helicopter.Init();
    }

    public static void ClearGenerators()
    {
        specialGenerator?.Clear();
        vipGenerator?.Clear();
    }

    /// <summary>Both generators draw the people of their next offers ahead (see <see cref="KeepNextOffersReady"/>).</summary>
    public static void KeepGeneratorsOffersReady()
    {
        Ambulance.KeepNextOffersReady();
        Helicopter.KeepNextOffersReady();
    }

    /// <summary>Draws the people of the next offers ahead until there is one for each offer place; none while locked.</summary>
    public void KeepNextOffersReady()
    {
        if (IsGeneratorLocked())
            return;
        while (nextOfferPeople.Count < MaxSpecialPatientsOffered)
            nextOfferPeople.Push(NewOfferPerson());
    }

    /// <summary>The people drawn ahead for the next offers.</summary>
    public int NextOffersReady => nextOfferPeople.Count;

    // Who the next offer is: a gender, a kind of person of the generator's class for it, a name; a VIP's data and a
    // special patient's list of known symptoms come with the record.
    PatientContainer NewOfferPerson()
    {
        var gender = PatientGenerator.GetRandomGender();
        var subclass = PatientGenerator.GetRandomPatientSubclass(GeneratorType, gender);
        var record = PatientGenerator.CreatePatientContainer(IllnessType.None, GeneratorType, subclass);
        if (GeneratorType == PatientClass.Special)
            record.SpecialSymptoms = new List<SpecialSymptomType>(InitialSymptomRoom);
        return record;
    }

    // Room in a special patient's list of known symptoms: the one it comes with and those its diagnosis finds first.
    const int InitialSymptomRoom = 4;

    /// <summary>Re-arms the offer timer, empties the offers and starts with one fresh slot.</summary>
    public void Init()
    {
        InitNextSpecialGenerationTime();
        availablePatients = new PatientContainer?[MaxSpecialPatientsOffered];
        ambulanceSlots.Clear();
        ambulanceSlots.Add(new AmbulanceSlot(GeneratorType));
    }

    /// <summary>No slots and no offers until the next <see cref="Init"/>; the offer timer is due.</summary>
    public void Clear()
    {
        ambulanceSlots.Clear();
        Array.Clear(availablePatients);
        var now = TimeManager.Now;
        if (NextSpecialPatientTime == null)
            NextSpecialPatientTime = new TimeObject(now, now);
        else
            NextSpecialPatientTime.InitTimer(now, now);
    }

    /// <summary>A new generator's first offer comes after a second; afterwards one a minute.</summary>
    public void InitNextSpecialGenerationTime()
    {
        var now = TimeManager.Now;
        if (NextSpecialPatientTime == null)
            NextSpecialPatientTime = new TimeObject(now, TimeManager.GetFutureDateTime(FirstOfferDelay));
        else
            NextSpecialPatientTime.InitTimer(now, TimeManager.GetFutureDateTime(OfferInterval));
    }

    /// <summary>Expired offers go, a new offer comes when due; then, while the loop runs, the vehicles step.</summary>
    public void UpdateStep()
    {
        CheckPatientExpiration();
        CheckPatientGeneration();
        if (!GameLoopController.ShouldRunUpdate())
            return;
        for (int i = 0; i < ambulanceSlots.Count; i++)
            ambulanceSlots[i].UpdateStep();
    }

    void CheckPatientExpiration()
    {
        long now = TimeManager.DateTimeToUnixTimeStamp(TimeManager.Now);
        bool changed = false;
        for (int i = availablePatients.Length - 1; i >= 0; i--)
        {
            if (availablePatients[i] is { } offer && offer.HospitalLeaveTime - now <= 0)
            {
                availablePatients[i] = null;
                changed = true;
            }
        }
        if (changed)
            Changed?.Invoke(this);
    }

    void CheckPatientGeneration()
    {
        if (IsGeneratorLocked() || GetSpecialPatientsCount() > MaxSpecialPatientsOffered - 1 || NextSpecialPatientTime is not { HasFinished: true })
            return;
        AddNewSpecialPatientAndInitNextTimer();
    }

    public void AddNewSpecialPatientAndInitNextTimer()
    {
        AddSpecialPatient(CreateNewSpecialPatient());
        InitNextSpecialGenerationTime();
    }

    /// <summary>The ambulance below its unlock level; the helicopter below its own or before the VIP lesson is done.</summary>
    public bool IsGeneratorLocked()
    {
        int level = PlayerProfile.HasCurrentPlayer ? PlayerProfile.CurrentPlayer.Level : 0;
        if (GeneratorType == PatientClass.Vip)
            return level < WardexSettings.HelicopterUnlockLevel || !TutorialManager.IsVipTutorialCompleted();
        return level < WardexSettings.AmbulanceUnlockLevel;
    }

    public bool CanSendSpecialRequest() => !IsGeneratorLocked() && AvailableSlots();

    /// <summary>Whether some owned slot is free.</summary>
    public bool AvailableSlots()
    {
        for (int i = 0; i < ambulanceSlots.Count; i++)
            if (ambulanceSlots[i].IsAvailable)
                return true;
        return false;
    }

    AmbulanceSlot? FirstAvailableSlot()
    {
        for (int i = 0; i < ambulanceSlots.Count; i++)
            if (ambulanceSlots[i].IsAvailable)
                return ambulanceSlots[i];
        return null;
    }

    // Offers

    /// <summary>The offer at a place; none for an empty place or one outside 0..3.</summary>
    public PatientContainer? GetSpecialPatient(int index) =>
        index >= 0 && index < availablePatients.Length ? availablePatients[index] : null;

    public int GetSpecialPatientsCount()
    {
        int count = 0;
        foreach (var offer in availablePatients)
            if (offer != null)
                count++;
        return count;
    }

    /// <summary>Puts the offer into the first empty place; none is ignored, and with every place taken it is dropped.</summary>
    public void AddSpecialPatient(PatientContainer? container)
    {
        if (container == null)
            return;
        int place = Array.IndexOf(availablePatients, null);
        if (place < 0)
            return;
        availablePatients[place] = container;
        Changed?.Invoke(this);
    }

    /// <summary>
    /// A new offer: an illness for the generator's class (a special illness, or a VIP's curable one), a
    /// drawn patient (one drawn ahead when there is one), a deadline a day away, a trip length, and for a
    /// special patient its first symptom. None when no illness can be had.
    /// </summary>
    public PatientContainer? CreateNewSpecialPatient()
    {
        var illness = IllnessManager.GetCustomIllnessForClass(GeneratorType);
        if (illness == IllnessType.None)
            return null;
        var record = nextOfferPeople.Count > 0 ? nextOfferPeople.Pop() : NewOfferPerson();
        record.IllnessType = illness;
        record.HospitalLeaveTime = TimeManager.DateTimeToUnixTimeStamp(TimeManager.GetFutureDateTime(WardexSettings.TimeToCureSpecialPatients));
        int level = PlayerProfile.HasCurrentPlayer ? PlayerProfile.CurrentPlayer.Level : 0;
        record.LevelAdmitted = level;
        GeneratePatientDifficulty(level, record);
        if (GeneratorType == PatientClass.Special)
            InitSpecialPatient(record);
        else
            InitVipPatient(record);
        return record;
    }

    /// <summary>Short trips get rarer as the player rises; the record's class picks the special or the VIP difficulties.</summary>
    public void GeneratePatientDifficulty(int playerLevel, PatientContainer container)
    {
        float shortShare = playerLevel < 10 ? 0.5f : playerLevel < 14 ? 0.375f : playerLevel < 18 ? 0.25f : 0.125f;
        float v = ListExtensions.Rng.NextSingle();
        int step = v < shortShare ? 0 : v < shortShare + MediumShare ? 1 : 2;
        var first = container.PatientClass == PatientClass.Special ? SpecPatientDifficulty.SpecialShort : SpecPatientDifficulty.VipShort;
        container.Difficulty = (int)first + step;
    }

    public static int GetSpecialDifficultyFromProbDistribution(float shortProbability, float medProbability) =>
        (int)SpecPatientDifficulty.SpecialShort + DrawStep(shortProbability, medProbability);

    public static int GetVipDifficultyFromProbDistribution(float shortProbability, float medProbability) =>
        (int)SpecPatientDifficulty.VipShort + DrawStep(shortProbability, medProbability);

    static int DrawStep(float shortProbability, float medProbability)
    {
        float v = ListExtensions.Rng.NextSingle();
        return v < shortProbability ? 0 : v < shortProbability + medProbability ? 1 : 2;
    }

    /// <summary>A special patient arrives with the symptom most special illnesses share already known.</summary>
    public void InitSpecialPatient(PatientContainer container)
    {
        if (IllnessManager.GetIllnessByType(container.IllnessType) is not SpecialIllness illness)
            return;
        (container.SpecialSymptoms ??= new()).Add(illness.GetInitialSymptom());
    }

    /// <summary>A VIP offer needs nothing beyond its VIP data, which the record got when it was made.</summary>
    public void InitVipPatient(PatientContainer container) { }

    /// <summary>Seconds a vehicle needs to fetch the patient: drawn once, then kept in the record.</summary>
    public static int GetPatientCollectionTime(PatientContainer container)
    {
        if (container.CollectionTime == 0)
            CalculatePatientCollectionTime(container);
        return container.CollectionTime;
    }

    /// <summary>Whole minutes by difficulty: 2–4, 9–13, 20–29, and 40–58 for every VIP trip.</summary>
    public static void CalculatePatientCollectionTime(PatientContainer container)
    {
        var rng = ListExtensions.Rng;
        int minutes = (SpecPatientDifficulty)container.Difficulty switch
        {
            SpecPatientDifficulty.None => 0,
            SpecPatientDifficulty.SpecialShort => rng.Next(2, 5),
            SpecPatientDifficulty.SpecialMedium => rng.Next(9, 14),
            SpecPatientDifficulty.SpecialLong => rng.Next(20, 30),
            _ => rng.Next(40, 59),
        };
        container.CollectionTime = minutes * 60;
    }

    // Sending

    /// <summary>Sends the first free vehicle to the offer at the place; the next offer then waits a full minute.</summary>
    public void SendSpecialRequest(int index)
    {
        if (IsGeneratorLocked() || FirstAvailableSlot() is not { } slot)
            return;
        var offer = GetSpecialPatient(index);
        if (offer == null)
            return;
        availablePatients[index] = null;
        slot.SendForPatient(offer, index);
        InitNextSpecialGenerationTime();
        KeepNextOffersReady();
        Changed?.Invoke(this);
    }

    /// <summary>Sends the first free vehicle to a city group; with none free nothing happens (the caller checks first).</summary>
    public void SendGroupRequest(CityPatientGroup? group)
    {
        if (group == null || FirstAvailableSlot() is not { } slot)
            return;
        slot.SendForGroup(group);
        Changed?.Invoke(this);
    }

    // Slots

    public AmbulanceSlot? GetAmbulanceSlot(int index) => index >= 0 && index < ambulanceSlots.Count ? ambulanceSlots[index] : null;

    public int GetAmbulanceSlotsCount() => ambulanceSlots.Count;

    public void AddAmbulanceSlot(AmbulanceSlot? slot)
    {
        if (slot != null)
            ambulanceSlots.Add(slot);
    }

    public bool CanUnlockNewSlot() => ambulanceSlots.Count < MaxAmbulanceSlots;

    /// <summary>75 diamonds for each slot already owned.</summary>
    public int GetAmbulanceSlotUnlockCost() => ambulanceSlots.Count * WardexSettings.AmbulanceSlotBasePrice;

    /// <summary>Buys the next slot; the price paid, or -1 (nothing charged) at the limit or when the player cannot pay.</summary>
    public int TryUnlockNewSlot()
    {
        if (!CanUnlockNewSlot())
            return -1;
        int price = GetAmbulanceSlotUnlockCost();
        if (!PlayerProfile.CurrentPlayer.Pay(price, Currency.Premium))
            return -1;
        ambulanceSlots.Add(new AmbulanceSlot(GeneratorType));
        // A new vehicle with nothing to fetch would stand idle until the next offer: one comes at once.
        if (GetSpecialPatientsCount() == 0)
            AddSpecialPatient(CreateNewSpecialPatient());
        KeepNextOffersReady();
        AnalyticsManager.SendQuillfenBalanceChangeEvent(EventDefinitions.CreatePurchaseParams(EventDefinitions.CategorySpecialFacilities,
            GetSpecialFacilitySubCategory(GeneratorType), EventDefinitions.ItemSlotPurchase, EventDefinitions.GetDiamondParams(price)));
        Changed?.Invoke(this);
        return price;
    }

    public static string GetSpecialFacilitySubCategory(PatientClass generatorClass) => EventDefinitions.GetSpecialFacilitySubCategory(generatorClass);

    /// <summary>A special or VIP patient went home: the slot bound to it is free again.</summary>
    public static void SpecialPatientLeftHospital(Patient? patient)
    {
        if (patient == null || GetGeneratorQuietly(patient.PatientClass) is not { } generator)
            return;
        foreach (var slot in generator.ambulanceSlots)
            if (ReferenceEquals(slot.TrackedPatient, patient))
                slot.TrackedPatient = null;
        generator.Changed?.Invoke(generator);
    }

    static SpecialPatientGenerator? GetGeneratorQuietly(PatientClass patientClass) => patientClass switch
    {
        PatientClass.Special => specialGenerator,
        PatientClass.Vip => vipGenerator,
        _ => null,
    };

    /// <summary>The vehicles changed (sent or back): the advisor may raise or drop its ambulance alert.</summary>
    public static void CheckAmbulanceAlert()
    {
        if (!WardexSettings.IsTesting)
            HospitalAlertManager.Instance.CheckAmbulanceAlert();
    }

    /// <summary>
    /// Diamonds to end a trip with that many seconds left: free up to 10 s, then 0.0105 a second for the first
    /// 12 minutes, 0.0044 up to 90 minutes and 0.0023 beyond, truncated.
    /// </summary>
    public static int GetInstantCost(float secondsRemaining)
    {
        float t = secondsRemaining;
        if (t <= WardexSettings.InstantTimerCostFreeTime)
            return 0;
        float shortRate = WardexSettings.InstantSpecialFacilityCostPerSecondShort;
        float midRate = WardexSettings.InstantSpecialFacilityCostPerSecondMid;
        float longRate = WardexSettings.InstantSpecialFacilityCostPerSecondLong;
        float cost;
        if (t <= 720f)
            cost = shortRate * t;
        else if (t <= 5400f)
            cost = shortRate * 720f + midRate * (t - 720f);
        else
            cost = shortRate * 720f + midRate * 4680f + longRate * (t - 5400f);
        return (int)cost;
    }

    // Unlocks

    /// <summary>
    /// The player reached the ambulance's level: an offer and a slot if there are none, and the manual cure
    /// lesson's flu patient brought in at once.
    /// </summary>
    public static void AmbulanceBecameUnlocked()
    {
        var generator = Ambulance;
        if (generator.GetSpecialPatientsCount() == 0)
            generator.AddSpecialPatient(generator.CreateNewSpecialPatient());
        if (generator.ambulanceSlots.Count == 0)
            generator.ambulanceSlots.Add(new AmbulanceSlot(PatientClass.Special));
        var record = generator.CreateNewSpecialPatient();
        if (record == null)
        {
            CrashManager.LogException("ManualCuretutorial", "Could not generate a new special patient");
            return;
        }
        InitSpecialPatientForTutorial(record);
        generator.BringTutorialPatient(record, TutorialManager.ManualCureTutorial);
    }

    /// <summary>The VIP lesson starts: the helicopter brings its first VIP at once, marked as the lesson's.</summary>
    public static void HelicopterBecameUnlocked()
    {
        var generator = Helicopter;
        if (generator.ambulanceSlots.Count == 0)
        {
            CrashManager.LogException("VipTutorial", "Expected at least one unlocked helicopter slot when helicopter becomes unlocked, got 0!");
            return;
        }
        var record = generator.CreateNewSpecialPatient();
        if (record == null)
        {
            CrashManager.LogException("VipTutorial", "Could not generate a new VIP");
            return;
        }
        InitVipPatientForTutorial(record);
        generator.BringTutorialPatient(record, TutorialManager.VipTutorial);
    }

    // The first slot fetches the lesson's patient without the trip, and the lesson begins.
    void BringTutorialPatient(PatientContainer record, int tutorialId)
    {
        var slot = ambulanceSlots[0];
        slot.SendForPatient(record, 0);
        slot.ReturnWithPatient();
        TutorialManager.Instance.StartTutorial(tutorialId, 0);
        Changed?.Invoke(this);
    }

    /// <summary>The lesson's patient has the flu, its first two symptoms known, and half a day.</summary>
    public static void InitSpecialPatientForTutorial(PatientContainer container)
    {
        container.IllnessType = IllnessType.Special_Flu;
        var flu = (SpecialIllness)IllnessManager.GetIllnessByType(IllnessType.Special_Flu)!;
        container.SpecialSymptoms = [flu.SpecialSymptoms[0], flu.SpecialSymptoms[1]];
        container.HospitalLeaveTime = TimeManager.DateTimeToUnixTimeStamp(TimeManager.GetFutureDateTime(TutorialPatientLeaveSeconds));
    }

    public static void InitVipPatientForTutorial(PatientContainer container) =>
        (container.VipData ??= new PatientVipDataContainer()).IsTutorialVip = true;

    internal static void ResetStatics()
    {
        specialGenerator = null;
        vipGenerator = null;
    }
}
