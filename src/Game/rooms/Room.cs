using System.Globalization;
using System.Numerics;
using Wardex.Platform;

/// <summary>
/// A room of the hospital: a square of cells of one kind with its level, its treatment slots and staff slots,
/// the queue of persons waiting for it, its construction and upgrade timers, its condition and the coins it
/// has earned. It is built as a construction site, opened by the player's tap, calls the persons in its queue
/// into its slots and treats them. The handyman closet is a kind of room of its own (made through
/// <see cref="RoomServices.HandymanClosetFactory"/>) that builds on this one.
/// </summary>
public partial class Room : GridItem, IGridFloorRoom
{
    int roomCondition = WardexSettings.MaxRoomCondition;
    string roomName = "";
    string description = "";
    IRoomController? roomController;
    IRoomMarkersUIController? roomUIController;

    /// <summary>Base capacity of the money store, before the league's bonus.</summary>
    protected int maxStoredMoney;

    protected int centerToTopCellX;
    protected int centerToTopCellY;

    /// <summary>A room still to be given its kind by <see cref="Init"/>.</summary>
    public Room() { }

    /// <summary>
    /// A bare room of the kind: enough for those that only need its kind and place. A room of the game is made
    /// by the room registry, which also runs <see cref="Init"/> and gives it its views.
    /// </summary>
    public Room(RoomType roomType)
    {
        RoomType = roomType;
    }

    public int CellWidth { get; protected set; }

    public int CellHeight { get; protected set; }

    public RoomType RoomType { get; private set; }

    /// <summary>The room's furniture, or the construction site while it is built.</summary>
    public List<Prop> RoomProps { get; } = new();

    /// <summary>Open for use: built, opened by the player and not deleted.</summary>
    public bool IsRoomOpen { get; private set; }

    /// <summary>A patient was treated here, with the health and happiness gains to show over it.</summary>
    public event Action<Patient, int, int>? PatientTreated;

    /// <summary>Seconds a treatment takes before the equipment's bonus; levels shorten it.</summary>
    public float BaseTreatmentTime { get; protected set; }

    /// <summary>Sets the treatment's base seconds outside the room's definition (the testing hospital's endless treatments).</summary>
    public void SetBaseTreatmentTime(float seconds) => BaseTreatmentTime = seconds;

    /// <summary>Persons served at once, which is also the number of treatment slots wanted.</summary>
    public int AllowedPeople { get; protected set; }

    /// <summary>Coins earned per treatment before bonuses; levels raise it.</summary>
    public int BaseTreatmentIncome { get; protected set; }

    public int RoomCondition
    {
        get => roomCondition;
        set => SetRoomCondition(value);
    }

    /// <summary>The room is out of order and needs a handyman; it keeps treating meanwhile.</summary>
    public bool IsBrokenDown { get; set; }

    /// <summary>The handyman on his way to repair the room.</summary>
    public Handyman? FixingHandyman { get; set; }

    public bool HandymanSummoned => FixingHandyman != null;

    /// <summary>The scene view; setting it binds it to the room.</summary>
    public IRoomController? RoomController
    {
        get => roomController;
        set
        {
            roomController = value;
            value?.Init(this);
        }
    }

    /// <summary>The world-space UI; setting it binds it to the room.</summary>
    public IRoomMarkersUIController? RoomMarkersUIController
    {
        get => roomUIController;
        set
        {
            roomUIController = value;
            value?.Init(this);
        }
    }

    public List<RoomTreatmentSlot> TreatmentSlots { get; private set; } = new();

    public bool RequiresDoctor { get; private set; }

    /// <summary>The staff member the room needs is a nurse.</summary>
    public bool DoctorIsNurse { get; private set; }

    public List<RoomStaffSlot> StaffSlots { get; private set; } = new();

    public TimeObject? UpgradeTimer { get; set; }

    public bool IsBeingUpgraded => UpgradeTimer != null;

    /// <summary>The construction's timer; kept, finished, from the end of the construction until the room is opened.</summary>
    public TimeObject? ConstructionTimer { get; set; }

    /// <summary>The construction timer is running.</summary>
    public bool IsUnderConstruction { get; private set; }

    /// <summary>The room's furniture stands in it.</summary>
    public bool ArePropsPlaced { get; private set; }

    /// <summary>Every room has this many permanent equipment slots.</summary>
    public const int PermanentEquipmentSlots = 2;

    /// <summary>The engine event of a construction finished at once for diamonds.</summary>
    public const string InstantConstructionEvent = "D_InstantRoomConstruction";

    /// <summary>The two permanent gear slots, made empty by <see cref="Init"/>.</summary>
    public List<IEquipmentSlot> PermanentEquipment { get; private set; } = new();

    /// <summary>The people waiting for the room, head first; the same list as <see cref="GridItem.PersonQueue"/>.</summary>
    public List<Person> PeopleInQueue => PersonQueue;

    /// <summary>The room needs a doctor or a nurse, or (the closet) handymen.</summary>
    public bool RequiresStaff => RequiresDoctor || RoomType == RoomType.HandymanCloset;

    /// <summary>Open, and staffed when it needs staff.</summary>
    public bool IsRoomActive
    {
        get
        {
            if (!IsRoomOpen)
                return false;
            if (!RequiresStaff)
                return true;
            for (int i = 0; i < StaffSlots.Count; i++)
                if (StaffSlots[i].Staff != null)
                    return true;
            return false;
        }
    }

    /// <summary>The doctor (or nurse) in the first staff slot; none without one.</summary>
    public Doctor? CurrentDoctor => StaffSlots.Count > 0 ? StaffSlots[0].Staff as Doctor : null;

    public bool IsCurrentlyTreatingPatient
    {
        get
        {
            for (int i = 0; i < TreatmentSlots.Count; i++)
                if (TreatmentSlots[i].IsActive)
                    return true;
            return false;
        }
    }

    /// <summary>Persons called in and still on their way: slots held but not yet active. Also the queue index of the next person to call.</summary>
    public int PersonsWalkingToRoom
    {
        get
        {
            int walking = 0;
            for (int i = 0; i < TreatmentSlots.Count; i++)
                if (!TreatmentSlots[i].IsAvailable && !TreatmentSlots[i].IsActive)
                    walking++;
            return walking;
        }
    }

    /// <summary>Seconds left of the active treatment that ends first; 0 when none is active.</summary>
    public float SlotsMinRemainingTime
    {
        get
        {
            float least = 0;
            bool found = false;
            for (int i = 0; i < TreatmentSlots.Count; i++)
            {
                RoomTreatmentSlot slot = TreatmentSlots[i];
                if (!slot.IsActive)
                    continue;
                float remaining = slot.GetRemainingTime();
                if (!found || remaining < least)
                {
                    least = remaining;
                    found = true;
                }
            }
            return least;
        }
    }

    // Creation

    /// <summary>Takes the kind's starting values from its definition and makes the room's slots.</summary>
    public virtual void Init(RoomType roomType)
    {
        IsRoomOpen = false;
        RoomType = roomType;
        BaseTreatmentIncome = RoomDefinition.GetRoomTreatmentCost(roomType);
        maxStoredMoney = RoomDefinition.GetRoomMaxStoredMoney(roomType);
        BaseTreatmentTime = RoomDefinition.GetRoomTreatmentSpeed(roomType);
        AllowedPeople = RoomDefinition.GetRoomAllowedPeople(roomType);
        roomName = RoomDefinition.GetRoomName(roomType);
        description = RoomDefinition.GetRoomDescription(roomType);

        TreatmentSlots = new List<RoomTreatmentSlot>();
        for (int i = 0; i < AllowedPeople; i++)
            TreatmentSlots.Add(new RoomTreatmentSlot(this));

        RequiresDoctor = RoomDefinition.GetDoesRoomRequireDoctor(roomType);
        DoctorIsNurse = RoomDefinition.GetIsRoomDoctorNurse(roomType);
        StaffSlots = new List<RoomStaffSlot>();
        if (RequiresStaff)
            StaffSlots.Add(new RoomStaffSlot(this));

        StoredMoney = 0;
        RoomCondition = WardexSettings.MaxRoomCondition;
        FixingHandyman = null;
        PermanentEquipment = new List<IEquipmentSlot>(PermanentEquipmentSlots);
        for (int i = 0; i < PermanentEquipmentSlots; i++)
            PermanentEquipment.Add(new EquipmentSlot(EquipmentSlotType.RoomPermanent));

        int size = RoomDefinition.GetRoomSize(roomType);
        CellWidth = size;
        CellHeight = size;
        centerToTopCellX = size / 2;
        centerToTopCellY = size / 2;
    }

    // Steps

    /// <summary>
    /// One step, in a fixed order: the construction, upgrade or repair call; then, unless the room is being
    /// moved, the queue, the running treatments and the doctor's rest.
    /// </summary>
    /// <summary>
    /// Whether a step can change anything: the room is built or upgraded, broken with nobody sent to fix it,
    /// someone queues or is treated, or its doctor should go and rest. Otherwise the step only notes its length,
    /// which nothing reads before a step with work notes it again, so the catch-up leaves such rooms out.
    /// </summary>
    public bool HasStepWork
    {
        get
        {
            if (IsUnderConstruction || IsBeingUpgraded || (IsBrokenDown && FixingHandyman == null) || PersonQueue.Count > 0 || IsCurrentlyTreatingPatient)
                return true;
            Doctor? doctor = CurrentDoctor;
            return doctor != null && !doctor.IsResting && RoomServices.Staff is { } staff && staff.ShouldRest(doctor);
        }
    }

    public override void UpdateStep(float deltaTime)
    {
        base.UpdateStep(deltaTime);
        if (IsUnderConstruction)
        {
            UpdateConstruction();
        }
        else if (IsBeingUpgraded)
        {
            if (UpgradeTimer != null && UpgradeTimer.HasFinished)
                FinishUpgrade();
        }
        else if (IsBrokenDown && FixingHandyman == null && !IsCurrentlyTreatingPatient)
        {
            RoomServices.Staff?.SummonHandymanToFixRoom(this);
        }

        if (IsBeingRelocated)
            return;
        if (ShouldHandleQueue())
            CallInNextPerson();
        if (IsCurrentlyTreatingPatient)
            UpdateRoomSlots(UpdateDeltaTime);

        Doctor? doctor = CurrentDoctor;
        if (doctor != null && RoomServices.Staff is { } staff && staff.ShouldRest(doctor) && !doctor.IsResting && staff.CanRest(doctor))
            staff.GoToRest(doctor);
    }

    // Construction and opening

    /// <summary>Finishes the construction once its timer has run out; the room then waits for the player to open it.</summary>
    public void UpdateConstruction()
    {
        if (ConstructionTimer != null && ConstructionTimer.HasFinished)
            FinishConstruction();
    }

    /// <summary>Starts building: the timer runs for the kind's construction time and the site stands on the room's cells.</summary>
    public void InitConstruction()
    {
        ConstructionTimer = new TimeObject(TimeManager.Now, TimeManager.GetFutureDateTime(RoomManager.Instance.GetRoomConstructionTime(RoomType)));
        IsUnderConstruction = true;
        RoomManager.Instance.AddConstructionSite(this);
        IsRoomOpen = false;
        PlaceConstructionSiteProp();
    }

    /// <summary>Puts the construction site, sized to the room, in the room while it is built.</summary>
    public void PlaceConstructionSiteProp()
    {
        if (!IsUnderConstruction)
            return;
        int variation = CellWidth == 3 ? 0 : CellWidth == 5 ? 1 : 2;
        RoomManager.Instance.PlacePropInRoom(this, PropType.ConstructionSite, CenterCell, variation);
    }

    /// <summary>The building is done; the timer is kept, finished, until the room is opened.</summary>
    public void FinishConstruction()
    {
        IsUnderConstruction = false;
        DateTime now = TimeManager.Now;
        // A site finishes in a step of play: its own timer is set to the moment rather than a new one made.
        if (ConstructionTimer == null)
            ConstructionTimer = new TimeObject(now, now);
        else
            ConstructionTimer.InitTimer(now, now);
    }

    /// <summary>Built and not yet open.</summary>
    public bool CanBeOpened() => !IsRoomOpen && (ConstructionTimer == null || ConstructionTimer.HasFinished);

    /// <summary>Diamonds to finish the construction now, for the whole seconds left.</summary>
    public int InstantConstructionCost =>
        RoomManager.Instance.GetRoomInstantConstructionCost(ConstructionTimer == null ? 0 : (int)ConstructionTimer.TimeRemaining);

    /// <summary>Pays diamonds to finish the construction and opens the room; false and nothing changed when it is open or the payment is refused.</summary>
    public bool FinishInstantConstruction()
    {
        if (IsRoomOpen)
            return false;
        int cost = InstantConstructionCost;
        if (!PlayerProfile.CurrentPlayer.Pay(cost, Currency.Premium))
            return false;
        FinishConstruction();
        ConstructedRoomSelected();
        AnalyticsManager.SendOnlineAnalytics(InstantConstructionEvent, AnalyticsManager.DiamondCostDictionary(cost));
        AnalyticsManager.SendQuillfenBalanceChangeEvent(EventDefinitions.CreatePurchaseParams(EventDefinitions.CategoryConstruction,
            EventDefinitions.SubCatRoomPurchaseInstant, RoomType.ToString(), EventDefinitions.GetDiamondParams(cost)));
        RoomManager.Instance.InstantConstructionBought.Raise((this, cost));
        return true;
    }

    /// <summary>The player has turned to the finished room: it opens unless its furniture already stands.</summary>
    public void ConstructedRoomSelected()
    {
        if (!ArePropsPlaced)
            OpenConstructedRoom(false);
        RoomServices.Tutorial?.RoomConstructed(this);
    }

    /// <summary>
    /// Opens a finished room: the site goes, the placement is finished, the hospital learns what it can cure and
    /// where patients may wait, and, unless the room came from storage, the player earns its experience.
    /// </summary>
    public void OpenConstructedRoom(bool isStored)
    {
        if (RoomProps.Count > 0)
            RemoveProps();
        ConstructionTimer = null;
        FinishRoomPlacement();
        IllnessManager.UpdateHospitalCurableIllnesses();
        PathManager.Instance.UpdateRoomReachableNeighbourhood(this);
        if (isStored)
            return;
        int experience = GetPlacementExpReward();
        PlayerProfile.CurrentPlayer.ReceiveExp(experience);
        RoomManager.Instance.PlacementExperienceGranted.Raise((this, experience));
    }

    /// <summary>The experience for opening a new room: the whole part of its price times the settings' share.</summary>
    public int GetPlacementExpReward() => (int)(RoomDefinition.GetRoomPrice(RoomType) * WardexSettings.RoomExpReward);

    /// <summary>
    /// The room is set down for use: its cells become solid but for the door, its furniture stands (placed now,
    /// or shown again), it is clickable and it opens. Re-applying a loaded room's levels belongs to the upgrade
    /// rules, which extend this.
    /// </summary>
    public virtual void FinishRoomPlacement()
    {
        UpdateWalkableCells();
        ReapplyLevelUpgrades();
        if (ArePropsPlaced)
            ToggleProps(true);
        else
            PlaceProps();
        SetLayer(ClickableLayer, false);
        RoomController?.RotatePropModels();
        OpenRoom();
    }

    /// <summary>Open for use and listed among the placed rooms instead of the construction sites.</summary>
    public void OpenRoom()
    {
        IsRoomOpen = true;
        RoomManager.Instance.AddRoom(this);
        RoomManager.Instance.RemoveConstructionSite(this);
        RoomManager.Instance.KeepSlotDisplaysReady();
        RoomManager.Instance.OnRoomOpened(this);
    }

    public void PlaceProps()
    {
        if (ArePropsPlaced)
            return;
        RoomProps.Clear();
        RoomManager.Instance.AutoPlaceProps(this);
        ArePropsPlaced = true;
    }

    /// <summary>Shows or hides the furniture's scene objects, last to first.</summary>
    public void ToggleProps(bool flag)
    {
        if (!ArePropsPlaced)
            return;
        for (int i = RoomProps.Count - 1; i >= 0; i--)
            RoomProps[i].GridItemController?.GetGameObject()?.SetActive(flag);
    }

    /// <summary>Takes every prop of the room off the grid, last to first, and hands its view back.</summary>
    public void RemoveProps()
    {
        for (int i = RoomProps.Count - 1; i >= 0; i--)
        {
            Prop prop = RoomProps[i];
            prop.RemoveItem();
            prop.GridItemController?.Destroy();
        }
        ArePropsPlaced = false;
        RoomProps.Clear();
    }

    // Upgrades

    /// <summary>Ends the running upgrade: one level up, the props and view follow, and the curable illnesses are recomputed.</summary>
    public void FinishUpgrade()
    {
        UpgradeTimer = null;
        UpgradeItemOneLevel();
        RoomUpgraded();
        IllnessManager.UpdateHospitalCurableIllnesses();
    }

    /// <summary>The props take the room's level and the view shows the new level.</summary>
    public void RoomUpgraded()
    {
        for (int i = 0; i < RoomProps.Count; i++)
            RoomProps[i].SetLevel(Level);
        RoomController?.RoomUpgraded();
    }

    // Staff

    /// <summary>Takes the staff member into the given slot of this room when it fits, else into the first slot that fits; false when none does.</summary>
    public virtual bool StaffAssigned(Staff? staff, RoomStaffSlot? slot)
    {
        if (slot != null && ReferenceEquals(slot.Room, this) && StaffSlots.Contains(slot) && slot.CanAssignStaff(staff))
        {
            slot.AssignStaff(staff);
            return true;
        }
        for (int i = 0; i < StaffSlots.Count; i++)
        {
            if (StaffSlots[i].CanAssignStaff(staff))
            {
                StaffSlots[i].AssignStaff(staff);
                return true;
            }
        }
        return false;
    }

    /// <summary>Empties every slot the staff member holds.</summary>
    public virtual void StaffRemoved(Staff? staff)
    {
        if (staff == null)
            return;
        for (int i = 0; i < StaffSlots.Count; i++)
            if (ReferenceEquals(StaffSlots[i].Staff, staff))
                StaffSlots[i].RemoveStaff(staff);
    }

    public RoomStaffSlot? GetStaffSlotAt(int index) => index >= 0 && index < StaffSlots.Count ? StaffSlots[index] : null;

    public Staff? GetStaffAt(int index) => GetStaffSlotAt(index)?.Staff;

    /// <summary>The doctor holds the queue: it should rest, is resting, or is not at work in the room (still walking back, say).</summary>
    public bool IsStaffMemberResting()
    {
        Doctor? doctor = CurrentDoctor;
        if (doctor == null)
            return false;
        bool shouldRest = RoomServices.Staff?.ShouldRest(doctor) ?? false;
        return shouldRest || doctor.IsResting || doctor.CurrentDoctorState != Doctor.DoctorState.InTreatment;
    }

    /// <summary>Seconds left of the resting doctor's rest; 0 when it is not resting.</summary>
    public float GetRemainingStaffRestTime()
    {
        if (!RequiresDoctor)
            return 0;
        Doctor? doctor = CurrentDoctor;
        if (doctor == null || !doctor.IsResting || doctor.RestTimer == null)
            return 0;
        return doctor.RestTimer.TimeRemaining;
    }

    /// <summary>Where a staff member stands inside: the furniture's staff point of that index, else the centre cell.</summary>
    public Vector3 GetStaffInteractionPosition(int index)
    {
        if (RoomProps.Count == 1 && index >= 0 && RoomProps[0].PropController?.GetStaffHelper(index) is { } helper)
            return helper.Position;
        return CenterCell?.Position ?? Position;
    }

    /// <summary>Where a treated patient is placed inside: the furniture's patient point of that index, else the centre cell.</summary>
    public Vector3 GetPatientInteractionPosition(int index)
    {
        if (RoomProps.Count == 1 && index >= 0 && RoomProps[0].PropController?.GetPatientHelper(index) is { } helper)
            return helper.Position;
        return CenterCell?.Position ?? Position;
    }

    /// <summary>How a treated patient faces: as the furniture's patient point, else out of the room's door.</summary>
    public Quaternion GetPatientInteractionRotation(int index)
    {
        if (RoomProps.Count == 1 && index >= 0 && RoomProps[0].PropController?.GetPatientHelper(index) is { } helper)
            return helper.Rotation;
        return DoorFacing();
    }

    /// <summary>How a staff member faces inside: as the furniture's staff point, else out of the room's door.</summary>
    public Quaternion GetStaffInteractionRotation(int index)
    {
        if (RoomProps.Count == 1 && index >= 0 && RoomProps[0].PropController?.GetStaffHelper(index) is { } helper)
            return helper.Rotation;
        return DoorFacing();
    }

    // Turned about the upright axis so that the forward axis points along the room's facing.
    Quaternion DoorFacing()
    {
        Vector2 d = RotationDirectionVectors[CurrentItemRotation];
        return Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(d.X, d.Y));
    }

    // Queue

    /// <summary>
    /// Whether the person may join the queue: the room is open and staffed; staff only join a staff room with
    /// a free slot; a patient must be a patient; and the person is not queued already.
    /// </summary>
    public override bool CanEnqueuePerson(Person? person)
    {
        if (person == null || !IsRoomOpen || !IsRoomActive)
            return false;
        if (person.PersonType != PersonType.Patient)
        {
            if (RoomType != RoomType.StaffRoom || !HasSlotRoom())
                return false;
        }
        else if (person is not Patient)
        {
            return false;
        }
        return base.CanEnqueuePerson(person);
    }

    /// <summary>
    /// Puts the person into the queue at the position (a negative one, or one past the end, appends); a VIP
    /// goes to the head while the guided tutorial runs. A staff room calls the person in at once.
    /// </summary>
    public virtual void EnqueuePerson(Person? person, int position)
    {
        if (person == null || !CanEnqueuePerson(person))
            return;
        if (person is Patient { PatientClass: PatientClass.Vip } && TutorialManager.HasInstance && TutorialManager.Instance.IsGuidedTutorialActive)
        {
            position = 0;
            Log.Info("enqueuing VIP patient at head of queue during tutorial!");
        }
        AddToQueue(person, position);
        if (RoomType == RoomType.StaffRoom)
            CallInNextPerson();
    }

    /// <summary>Whether another patient may queue: up to the settings' queue length for medical rooms and for toilets and cafés; never elsewhere.</summary>
    public override bool HasQueueRoom()
    {
        if (RoomDefinition.IsRoomDiagnosisRoom(RoomType) || RoomDefinition.IsRoomTreatmentRoom(RoomType) || RoomDefinition.IsRoomReception(RoomType))
            return PersonQueue.Count <= WardexSettings.MaxQueuePositionForMedicalRooms;
        if (RoomDefinition.IsRoomPatientNeedsRelated(RoomType))
            return PersonQueue.Count <= WardexSettings.MaxQueuePositionForNeeds;
        return false;
    }

    /// <summary>Someone waits, the room works, its doctor is at work and a slot is free.</summary>
    public override bool ShouldHandleQueue() =>
        base.ShouldHandleQueue() && IsRoomOpen && IsRoomActive && !(RequiresDoctor && IsStaffMemberResting()) && HasSlotRoom();

    /// <summary>Fewer persons are treated or walking in than the room serves at once.</summary>
    public bool HasSlotRoom()
    {
        if (TreatmentSlots.Count == 0)
            return false;
        int active = 0;
        for (int i = 0; i < TreatmentSlots.Count; i++)
            if (TreatmentSlots[i].IsActive)
                active++;
        return active + PersonsWalkingToRoom < AllowedPeople;
    }

    /// <summary>The first slot that holds nobody; none when all are taken.</summary>
    public RoomTreatmentSlot? NextAvailableSlot()
    {
        for (int i = 0; i < TreatmentSlots.Count; i++)
            if (TreatmentSlots[i].IsAvailable)
                return TreatmentSlots[i];
        return null;
    }

    /// <summary>
    /// Calls in the first person not yet walking in: it leaves its place in the waiting line (it stays in the
    /// queue until its treatment starts) and a free slot is reserved for it with its timer running.
    /// </summary>
    public void CallInNextPerson()
    {
        int index = PersonsWalkingToRoom;
        if (index >= PersonQueue.Count)
            return;
        Person? person = PersonQueue[index];
        if (person is null)
        {
            PersonQueue.RemoveAt(index);
            return;
        }
        RoomServices.People?.FinishedQueuingForRoom(person, this);
        RoomTreatmentSlot? slot = NextAvailableSlot();
        if (slot != null)
            slot.InitSlot(person);
        else
            Log.Error("Cannot begin treating " + person.Name + " in room " + GetDebugDesc() + ", because no available slot could be found!");
    }

    // Treatment

    public void UpdateRoomSlots(float time)
    {
        for (int i = 0; i < TreatmentSlots.Count; i++)
            TreatmentSlots[i].Update(time);
    }

    /// <summary>
    /// The person's time in a slot is over: a resting staff member is rested, a patient treated. The skipped
    /// seconds are those finished at once for diamonds (0 or less when the timer ran out).
    /// </summary>
    public void TreatPersonAtRoom(Person? person, float timeSkipped)
    {
        if (person == null)
            return;
        if (person is Staff staff)
            TreatStaffAtRoom(staff);
        else if (person is Patient patient)
            TreatPatientAtRoom(patient, timeSkipped);
        RoomServices.Tutorial?.TreatmentFinished(this, person, timeSkipped);
    }

    /// <summary>A rest in the staff room is complete: the staff member goes back to work and regains part of its missing happiness.</summary>
    public void TreatStaffAtRoom(Staff? staff)
    {
        if (staff == null || RoomType != RoomType.StaffRoom)
            return;
        RoomServices.Staff?.RestComplete(staff, true);
        staff.Happiness += (staff.MaxHappiness - staff.Happiness) * WardexSettings.StaffRoomHappinessGained;
    }

    /// <summary>
    /// Treats the patient: the doctor tires, the patient gains health and happiness (and the instant bonus when
    /// seconds were skipped), is told it is done, the room earns its income and wears; the gains are announced.
    /// </summary>
    public void TreatPatientAtRoom(Patient? patient, float timeSkipped)
    {
        if (patient == null)
            return;
        float health = patient.Health;
        float happiness = patient.Happiness;
        if (CurrentDoctor is { } doctor)
            RoomServices.Staff?.TreatedPatientAtRoom(doctor);
        patient.Health += GetBaseTreatmentHealthBonus() + GetEquipmentHealthBonus();
        patient.Happiness += GetTotalTreatmentHappinessBonus();
        if (timeSkipped > 0)
            GrantInstantTreatmentBonusToPatient(patient, timeSkipped);
        RoomServices.People?.TreatedAtRoom(patient, RoomType);
        StoredMoney += GetTotalIncomePerTreatment();
        ReduceConditionAfterTreatment();

        // What the patient sees: the real gains, or the nominal bonus when the patient's limits swallowed them.
        int shownHealth = (int)(patient.Health - health);
        if (shownHealth < 1)
            shownHealth = (int)(GetBaseTreatmentHealthBonus() + GetEquipmentHealthBonus());
        int shownHappiness = (int)(patient.Happiness - happiness);
        if (shownHappiness < 1)
            shownHappiness = (int)GetTotalTreatmentHappinessBonus();
        PatientTreated?.Invoke(patient, shownHealth, shownHappiness);
    }

    /// <summary>Finishing at once pays the patient back: health and happiness rise by the diamond price of the skipped seconds plus one.</summary>
    public void GrantInstantTreatmentBonusToPatient(Patient patient, float timeSkipped)
    {
        int bonus = (RoomServices.People?.GetInstantTreatmentCost(timeSkipped) ?? 0) + 1;
        patient.Happiness += bonus;
        patient.Health += bonus;
    }

    /// <summary>Toilets and cafés cannot be hurried.</summary>
    public bool CanTreatmentBeInstant() => RoomType != RoomType.Toilet && RoomType != RoomType.Cafe;

    /// <summary>The doctor's skill, raised by the global boosters and then by the hospital's beauty level; 0 without a doctor.</summary>
    public float GetBaseTreatmentHealthBonus()
    {
        Doctor? doctor = CurrentDoctor;
        float bonus = doctor == null ? 0 : RoomServices.Staff?.SkillCheck(doctor) ?? 0;
        bonus += bonus * (RoomServices.GlobalBoosts?.PatientHealthBoost ?? 0);
        if (AestheticsNeedManager.Instance.GetCurrentBeautyQualityLevel() is { } level)
            bonus = level.AddHealthBonus(bonus);
        return bonus;
    }

    /// <summary>The doctor's charisma, raised by the global boosters and then by the hospital's beauty level; 0 without a doctor.</summary>
    public float GetBaseTreatmentHappinessBonus()
    {
        Doctor? doctor = CurrentDoctor;
        float bonus = doctor == null ? 0 : RoomServices.Staff?.CharismaCheck(doctor) ?? 0;
        bonus += bonus * (RoomServices.GlobalBoosts?.PatientHappinessBoost ?? 0);
        if (AestheticsNeedManager.Instance.GetCurrentBeautyQualityLevel() is { } level)
            bonus = level.AddHappinessBonus(bonus);
        return bonus;
    }

    /// <summary>The happiness a treatment gives: the doctor's and the equipment's, with the league's share on top.</summary>
    public float GetTotalTreatmentHappinessBonus()
    {
        float total = GetBaseTreatmentHappinessBonus() + GetEquipmentHappinessBonus();
        return total + GetLeagueHappinessBonus(total);
    }

    public float GetLeagueHappinessBonus(float totalHappiness) =>
        (RoomServices.League?.GetPatientTreatmentHappinessBonus() ?? 0) * totalHappiness;

    // Income, store and treatment time

    /// <summary>Seconds a treatment takes: the base time less the equipment's time bonus.</summary>
    public float GetTotalTreatmentTime() => BaseTreatmentTime - GetTreatmentTimeBonus();

    /// <summary>Coins per treatment: the base income and the equipment's, raised by the beauty level, cut to a whole number.</summary>
    public int GetTotalIncomePerTreatment()
    {
        float income = BaseTreatmentIncome + GetEquipmentIncomeBonus();
        if (AestheticsNeedManager.Instance.GetCurrentBeautyQualityLevel() is { } level)
            income = level.AddIncomeBonus(income);
        return (int)income;
    }

    // The bonuses of the gear that may take effect now: worn-out gear gives nothing until the room is repaired.

    public int GetEquipmentIncomeBonus() => SumUsableEquipment(WarehouseItemDefinition.GetItemRoomIncomeBonus);

    public int GetEquipmentHealthBonus() => SumUsableEquipment(WarehouseItemDefinition.GetItemRoomHealthBonus);

    public int GetEquipmentHappinessBonus() => SumUsableEquipment(WarehouseItemDefinition.GetItemRoomHappinessBonus);

    public int GetTreatmentTimeBonus() => SumUsableEquipment(WarehouseItemDefinition.GetItemRoomTimeBonus);

    int SumUsableEquipment(Func<WarehouseItemType, int> bonus) => EquipmentContainer.SumBonus(PermanentEquipment, bonus, usableOnly: true);

    /// <summary>The league's share of the money store, rounded down.</summary>
    public int GetMaxStoredMoneyBonus() => (int)MathF.Floor(maxStoredMoney * (RoomServices.League?.GetMoneyStorageBonus() ?? 0));

    public int MaxStoredMoney => GetMaxStoredMoney();

    public override int GetMaxStoredMoney() => maxStoredMoney + GetMaxStoredMoneyBonus();

    public void ReduceConditionAfterTreatment() => RoomCondition = roomCondition - WardexSettings.ConditionCostPerPatient;

    /// <summary>Only open rooms that earn coins have any to collect.</summary>
    public override bool CanCollectMoney() => BaseTreatmentIncome > 0 && IsRoomOpen && base.CanCollectMoney();

    /// <summary>The coin marker shows once a few treatments' worth (or a full store) waits.</summary>
    public override bool ShouldDisplayMoneyNotification() =>
        BaseTreatmentIncome > 0 && IsRoomOpen &&
        StoredMoney >= Math.Min(BaseTreatmentIncome * WardexSettings.RoomMoneyDisplayTreatmentsNum, maxStoredMoney + GetMaxStoredMoneyBonus());

    /// <summary>
    /// Puts saved or stored gear straight back into the permanent slots: item i into slot i, as many as there are
    /// slots; a NONE entry leaves its slot empty. The items were the room's all along, so the warehouse is not
    /// asked for them (nor given the old ones) and no quest counts them. An entry that is no room gear (a
    /// blueprint, a stethoscope) is reported and left out.
    /// </summary>
    public void AddEquipment(IReadOnlyList<WarehouseItemType>? items)
    {
        if (items == null)
            return;
        for (int i = 0; i < items.Count && i < PermanentEquipment.Count; i++)
        {
            WarehouseItemType item = items[i];
            if (item == WarehouseItemType.NONE || PermanentEquipment[i] is not EquipmentSlot slot)
                continue;
            if (!slot.RestoreItem(item))
                RecordChecks.ReportSkipped("equipment " + (int)item + " of room " + GetDebugDesc(), "it is no room equipment");
        }
        for (int i = PermanentEquipment.Count; i < items.Count; i++)
            if (items[i] != WarehouseItemType.NONE)
                RecordChecks.ReportSkipped("equipment " + (int)items[i] + " of room " + GetDebugDesc(), "every equipment slot is filled already");
    }

    /// <summary>Every permanent slot holds an item.</summary>
    public bool IsFullyEquipped()
    {
        for (int i = 0; i < PermanentEquipment.Count; i++)
            if (!PermanentEquipment[i].HasEquipment())
                return false;
        return true;
    }

    /// <summary>The item of each permanent slot in order, NONE for an empty one.</summary>
    public List<WarehouseItemType> GetPermanentEquipmentItems() => EquipmentContainer.SlotItems(PermanentEquipment);

    // What the room tells its people

    /// <summary>
    /// The room stops serving: treatments under way are cancelled, and when the room no longer works the
    /// queue is told, last to first.
    /// </summary>
    public void CancelPeopleRoomInteraction()
    {
        for (int i = 0; i < TreatmentSlots.Count; i++)
            if (!TreatmentSlots[i].IsAvailable)
                TreatmentSlots[i].CancelTreatment();
        if (IsRoomActive)
            return;
        for (int i = PersonQueue.Count - 1; i >= 0; i--)
            if (i < PersonQueue.Count)
                RoomServices.People?.CurrentRoomStoppedWorking(PersonQueue[i]);
    }

    /// <summary>Everyone bound to the room hears of the move: doctor and repairing handyman, the persons in its slots, then the queue.</summary>
    public override void ItemMoved()
    {
        IRoomPeople? people = RoomServices.People;
        if (people == null)
            return;
        if (CurrentDoctor is { } doctor)
            people.CurrentRoomMoved(doctor);
        if (FixingHandyman != null)
            people.CurrentRoomMoved(FixingHandyman);
        for (int i = 0; i < TreatmentSlots.Count; i++)
            if (TreatmentSlots[i].CurrentPerson is { } person)
                people.CurrentRoomMoved(person);
        for (int i = 0; i < PersonQueue.Count; i++)
            people.CurrentRoomMoved(PersonQueue[i]);
    }

    /// <summary>
    /// The room is gone: it closes, its props go, its staff leave it, the repairing handyman, the persons being
    /// treated and then the queue (last to first) are told, and the slots' displays are deleted.
    /// </summary>
    public override void ItemDeleted()
    {
        IsRoomOpen = false;
        RemoveProps();
        for (int i = 0; i < StaffSlots.Count; i++)
        {
            if (StaffSlots[i].Staff is { } staff)
                RoomServices.Staff?.RemovedWithRoom(staff);
            StaffSlots[i].DeleteSlot();
        }
        IRoomPeople? people = RoomServices.People;
        if (FixingHandyman != null)
            people?.CurrentRoomRemoved(FixingHandyman);
        for (int i = 0; i < TreatmentSlots.Count; i++)
        {
            RoomTreatmentSlot slot = TreatmentSlots[i];
            if (slot.IsActive && slot.CurrentPerson is { } person)
                people?.CurrentRoomRemoved(person);
            slot.DeleteSlot();
        }
        for (int i = PersonQueue.Count - 1; i >= 0; i--)
            if (i < PersonQueue.Count)
                people?.CurrentRoomRemoved(PersonQueue[i]);
    }

    // Texts and selection

    public override string GetName() => roomName;

    public override string GetLongDescription() => description;

    public override string GetDebugDesc() => RoomType + " #" + ItemId.ToString(CultureInfo.InvariantCulture);

    /// <summary>Out of order and whether help comes; otherwise how many the room serves and whom it treats now.</summary>
    public override string GetShortDescription()
    {
        if (IsBrokenDown)
            return LocalizationManager.GetText("ROOM_DESC_BROKEN_TEXT") + "\n" +
                LocalizationManager.GetText(HandymanSummoned ? "ROOM_DESC_HANDYSUMMONED_TEXT" : "ROOM_DESC_NOHANDY_TEXT");
        string serves = "";
        if (AllowedPeople > 1)
            serves = Format(LocalizationManager.GetText("ROOM_DESC_CANSERVICE_PLURAL_TEXT"), AllowedPeople) + "\n";
        else if (AllowedPeople == 1)
            serves = Format(LocalizationManager.GetText("ROOM_DESC_CANSERVICE_SINGULAR_TEXT")) + "\n";
        if (TreatmentSlots.Count == 0)
            return serves;
        int active = 0;
        Person? treated = null;
        for (int i = 0; i < TreatmentSlots.Count; i++)
        {
            if (!TreatmentSlots[i].IsActive)
                continue;
            active++;
            treated = TreatmentSlots[i].CurrentPerson;
        }
        if (active == 1 && treated != null)
            return serves + Format(LocalizationManager.GetText("ROOM_DESC_TREATING_NAME_TEXT"), treated.Name);
        return serves + Format(LocalizationManager.GetText("ROOM_DESC_TREATING_XPEOPLE_TEXT"), active);
    }

    // A translated text with a broken placeholder shows as it is rather than breaking the details panel.
    static string Format(string text, params object[] args)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, text, args);
        }
        catch (FormatException)
        {
            Log.Error("Badly formatted room text: " + text);
            return text;
        }
    }

    /// <summary>
    /// A tap on the room: a finished site opens; a room with coins waiting pays them out; otherwise it is
    /// selected. Returns whether it stays selected.
    /// </summary>
    public override bool DetailsSelected()
    {
        if (!IsRoomOpen && (ConstructionTimer == null || ConstructionTimer.HasFinished))
        {
            ConstructedRoomSelected();
            return true;
        }
        if (ShouldDisplayMoneyNotification())
        {
            CollectMoney(true);
            return false;
        }
        if (!base.DetailsSelected())
            return false;
        if (IsUnderConstruction)
            AudioManager.Instance?.PlaySoundFX(AudioManager.SoundFXType.BuildingConstruction, -1, System.Numerics.Vector3.Zero);
        RoomMarkersUIController?.RoomSelected();
        RoomServices.Tutorial?.RoomDetailsSelected(this);
        return true;
    }

    public override void DetailsDeselected()
    {
        base.DetailsDeselected();
        RoomMarkersUIController?.RoomDeselected();
    }

    public override bool Equals(object? obj) => obj is Room other && other.ItemId == ItemId && Equals(other.CenterCell, CenterCell);

    public override int GetHashCode() => unchecked((int)ItemId);
}
