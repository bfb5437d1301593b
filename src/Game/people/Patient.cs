using System.Globalization;
using Wardex.Platform;

/// <summary>
/// A patient: comes in with one illness, queues at the rooms the illness needs in their order, is treated in
/// each and leaves cured, uncured, angry or dead. On top of the person's movement state it keeps its own state
/// of the visit; the road through that state is in the other parts of this class: the visit itself, the health
/// and happiness meters, and waiting, props, needs and thoughts.
/// </summary>
public sealed partial class Patient : Person
{
    public enum PatientState
    {
        Waiting = 0,
        Queued = 1,
        RoomInteracting = 2,
        Leaving = 3,
        AwaitingAdmission = 4,
        Blocked = 5,
        CuredIdle1 = 6,
        CuredIdle2 = 7,
    }

    // A patient walks in from the road to any room of the hospital and out again, over routes as long as a stroll.
    public Patient() => KeepPathRoomForGrid();

    float health;
    IllnessType illnessType;
    PatientNeedController? needController;

    /// <summary>The cure (or the manual diagnosis) succeeded; decides rewards and the cure statistics.</summary>
    public bool IsCuredSuccessfully { get; set; }

    public PatientState CurrentPatientState = PatientState.AwaitingAdmission;

    public PatientClass PatientClass;
    public PatientSubClass PatientSubClass = PatientSubClass.None;

    /// <summary>The patient's illness; setting it also looks up the shared record.</summary>
    public IllnessType IllnessType
    {
        get => illnessType;
        set
        {
            illnessType = value;
            Illness = IllnessDefinition.TryGet(value, out var illness) ? illness : null;
        }
    }

    /// <summary>The illness's record from the illness table; none while the type is none or unknown.</summary>
    public Illness? Illness { get; private set; }

    /// <summary>Player level (from 0) at which the patient's record was made; seeds its dialogs.</summary>
    public int LevelAdmitted;

    public int Difficulty;

    /// <summary>Seconds an ambulance or helicopter needs to fetch the patient.</summary>
    public int CollectionTime;

    public List<SpecialSymptomType>? SpecialSymptoms;

    // Made with room for a whole visit (a reception, diagnoses, the treatment, a café or toilet on the way) and
    // for the thoughts of a long stay, so that a newcomer's first steps in the hospital make no larger ones.
    const int VisitedRoomsCapacity = 8;
    const int ThoughtsCapacity = 8;
    static readonly RoomTypeComparer roomTypes = new();

    /// <summary>Room kinds whose treatment the patient has finished.</summary>
    public readonly HashSet<RoomType> VisitedRooms = new(VisitedRoomsCapacity, roomTypes);

    public List<TreatmentType>? TreatmentsReceived;

    /// <summary>A special or dialog patient's final dialog was answered successfully.</summary>
    public bool SpecialPatientFinished;

    /// <summary>The treatment a special patient is queued for.</summary>
    public TreatmentType CurrentTreatment;

    /// <summary>The thoughts the patient has had, in order.</summary>
    public readonly List<ThoughtType> PatientThoughts = new(ThoughtsCapacity);

    /// <summary>Special patients: the deadline after which they go home.</summary>
    public TimeObject? HospitalLeaveTime;

    /// <summary>The patient gave up on a long medical queue or was sent home.</summary>
    public bool IsAngrilyLeaving;

    /// <summary>VIP patients only.</summary>
    public PatientVipData? VipData;

    bool shouldCheckFullAutoNeeds = true;
    bool hasSatDownInCurrentQueue;
    float healthLossTimer = InitialHealthLossInterval;
    float happinessLossTimer = WardexSettings.HappinessLossBaseInterval;
    float queuedWanderingTimer;
    float curedIdleTimer = WardexSettings.CuredIdleStepDuration;

    // Until the patient enters, its first health loss comes after this many seconds.
    const float InitialHealthLossInterval = 15f;

    /// <summary>How far the drinks need looks for a vending machine, in grid steps.</summary>
    public int MaxNeedPropSeekDistance = WardexSettings.MaxNeedPropSeekDistance;

    /// <summary>How far the toilet and café needs look for a room; -1 for no limit.</summary>
    public int MaxNeedRoomSeekDistance = WardexSettings.MaxNeedRoomSeekDistance;

    /// <summary>The last walked cell when the patient made it filthy there, else none.</summary>
    public GridCell? CellMadeFilthy;

    /// <summary>The blocker holding the patient; none when it is not held.</summary>
    public PatientBlocker? CurrentBlocker { get; set; }

    public PatientNeedController NeedController
    {
        get => needController ??= new PatientNeedController(this);
        set => needController = value;
    }

    public override PersonType PersonType => PersonType.Patient;

    public override float MaxHappiness => WardexSettings.MaxPatientHappiness;

    public float MaxHealth => WardexSettings.MaxPatientHealth;

    /// <summary>Kept within the minimum patient health and <see cref="MaxHealth"/>.</summary>
    public float Health
    {
        get => health;
        set => health = Math.Clamp(value, WardexSettings.MinPatientHealth, WardexSettings.MaxPatientHealth);
    }

    public bool IsIllnessSpecial => Illness is { IllnessClass: IllnessClass.Special };

    public bool IsVip => PatientClass == PatientClass.Vip;

    // Timers read by tests and the patient panels; they are not saved.

    public float HealthLossTimer => healthLossTimer;

    public float HappinessLossTimer => happinessLossTimer;

    public float CuredIdleTimer => curedIdleTimer;

    public float QueuedWanderingTimer => queuedWanderingTimer;

    // Queries

    /// <summary>Whether the patient has been treated in the room that cures its illness.</summary>
    public bool IsCured() => Illness != null && VisitedRooms.Contains(Illness.TreatmentRoomType);

    public bool IsSpecialCured() => IsIllnessSpecial && SpecialPatientFinished;

    public bool HasBeenAdmitted() => VisitedRooms.Contains(RoomType.Reception);

    public bool IsWheelchairGrandpa() => PatientSubClass == PatientSubClass.OldMale;

    public bool IsWalkerGrandma() => PatientSubClass == PatientSubClass.OldFemale;

    /// <summary>The first room of the illness's route not yet visited; the last of the route when all are.</summary>
    public RoomType NextRoomToVisit()
    {
        if (Illness is not { } illness || illness.RoomsToVisit.Count == 0)
            return RoomType.None;
        var rooms = illness.RoomsToVisit;
        for (int i = 0; i < rooms.Count; i++)
            if (!VisitedRooms.Contains(rooms[i]))
                return rooms[i];
        return rooms[^1];
    }

    /// <summary>
    /// Whether the cell is where the room's queue waits: never a room exit; otherwise the room's reachable
    /// neighbourhood holds the cell, or the interaction cell of the prop the patient is heading for.
    /// </summary>
    public bool CloseEnoughToRoom(GridCell? cell, Room? room)
    {
        if (cell == null || room == null)
            return false;
        List<GridCell>? neighbourhood = PathManager.Instance.GetRoomReachableNeighbourhood(room);
        if (neighbourhood == null || neighbourhood.Count == 0 || cell.IsRoomExit)
            return false;
        if (neighbourhood.Contains(cell))
            return true;
        return CurrentTargetProp?.CurrentInteractionCell is { } propCell && neighbourhood.Contains(propCell);
    }

    public bool CanUnblock() => CurrentBlocker == null || CurrentBlocker.CanUnblock(this);

    /// <summary>Position in the target room's queue while queued for it; none otherwise.</summary>
    public int? QueuePosition
    {
        get
        {
            if (CurrentPatientState != PatientState.Queued || CurrentTargetRoom == null)
                return null;
            int index = CurrentTargetRoom.GetPersonQueuePosition(this);
            return index < 0 ? null : index;
        }
    }

    // Descriptions

    /// <summary>The class and the gender, as their names ("Regular Male").</summary>
    public override string GetShortDescription() => PatientClass + " " + Gender;

    public override string GetLongDescription() => GetLongDescriptionString(false);

    public string GetRichDescription() => GetLongDescriptionString(true);

    /// <summary>What the patient is doing, for the patient panels; with rich text the room or prop names are yellow.</summary>
    public string GetLongDescriptionString(bool richText)
    {
        switch (CurrentPatientState)
        {
            case PatientState.Waiting:
                return LocalizationManager.GetText("PATIENT_STATUS_WAITING_TEXT");
            case PatientState.Queued:
                return Format("PATIENT_STATUS_QUEUED_TEXT", Named(QueuedForName(), richText));
            case PatientState.RoomInteracting:
                if (CurrentTargetRoom is not { } room)
                    return "";
                string key = RoomDefinition.IsRoomPatientNeedsRelated(room.RoomType) ? "PATIENT_STATUS_USING_TEXT"
                    : CurrentPersonState == PersonState.RoomInteracting ? "PATIENT_STATUS_INTREATMENT_TEXT"
                    : "PATIENT_STATUS_GOINGTREATMENT_TEXT";
                return Format(key, Named(RoomDefinition.GetRoomName(room.RoomType), richText));
            case PatientState.Leaving:
            case PatientState.CuredIdle2:
                if (IsSpecialCured() || IsCured())
                    return LocalizationManager.GetText(IsCuredSuccessfully ? "PATIENT_STATUS_CURED_TEXT" : "PATIENT_STATUS_NOTCURED_TEXT");
                if (PatientThoughts.Contains(ThoughtType.LongQueueForMedical))
                {
                    RoomType longQueue = HasBeenAdmitted() ? NextRoomToVisit() : RoomType.Reception;
                    // The room that was too full is named in yellow in both forms.
                    return Format("PATIENT_STATUS_QUEUETOOLONG_TEXT", Named(RoomDefinition.GetRoomName(longQueue), true));
                }
                return LocalizationManager.GetText("PATIENT_STATUS_LEAVING_TEXT");
            case PatientState.AwaitingAdmission:
                return LocalizationManager.GetText("PATIENT_STATUS_ADMISSION_TEXT");
            case PatientState.Blocked:
                if (IsIllnessSpecial)
                    return LocalizationManager.GetText(IsCuredSuccessfully ? "PATIENT_STATUS_REQUIRESCURES_TEXT" : "PATIENT_STATUS_AWAITINGDIAG_TEXT");
                if (CurrentBlocker is not { } blocker)
                    return LocalizationManager.GetText("PATIENT_STATUS_BLOCKED_TEXT");
                return Format("PATIENT_STATUS_BLOCKEDREASON_TEXT", richText ? blocker.GetRichReason(this) : blocker.GetReason(this));
            case PatientState.CuredIdle1:
                return LocalizationManager.GetText("PATIENT_STATUS_IDLE1_TEXT");
            default:
                return CurrentPatientState.ToString();
        }
    }

    string QueuedForName()
    {
        if (CurrentTargetRoom is { } room)
            return RoomDefinition.GetRoomName(room.RoomType);
        if (CurrentTargetProp is { } prop)
            return PropDefinition.GetPropName(prop.PropType, prop.ModelVariation);
        return "";
    }

    static string Named(string name, bool richText) => richText && name.Length > 0 ? UIUtil.GetColoredText(Constants.HexColorYellow, name) : name;

    static string Format(string key, string argument) =>
        PatientSpecificRoomBlocker.Format(LocalizationManager.GetText(key), argument);

    /// <summary>Special and VIP patients have one portrait; others the place of their illness among their subclass's.</summary>
    public override int GetPortraitIndex()
    {
        if (PatientClass is PatientClass.Special or PatientClass.Vip)
            return 0;
        IReadOnlyList<IllnessType> illnesses = IllnessManager.GetIllnessesForPatientSubClass(PatientSubClass);
        if (illnesses.Count == 0)
            return 0;
        for (int i = 0; i < illnesses.Count; i++)
            if (illnesses[i] == IllnessType)
                return i;
        return -1;
    }

    public override ArtObject? GetPortrait() => PersonManager.GetPatientPortrait(PatientSubClass, IllnessType);

    public override string ToString() => GetDebugDesc() + " (" + CurrentPatientState.ToString() + ", health "
        + Health.ToString("0.#", CultureInfo.InvariantCulture) + ")";
}
