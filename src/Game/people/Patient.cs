/// <summary>
/// A patient in the hospital: illness, health, class, where it is in its visit, its thoughts and needs, and for
/// special and VIP patients their diagnosis and VIP data. How a patient walks, queues and is treated belongs
/// to the patients' own rules; this holds the state they work on and that the save keeps.
/// </summary>
public sealed class Patient : Person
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

    float health;
    IllnessType illnessType;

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

    public PatientClass PatientClass;
    public PatientSubClass PatientSubClass = PatientSubClass.None;
    public PatientState CurrentPatientState = PatientState.AwaitingAdmission;

    /// <summary>Room kinds whose treatment is finished, in the order they were visited.</summary>
    public readonly HashSet<RoomType> VisitedRooms = new();

    /// <summary>Type number of the blocker waiting for the player's help; 0 without one.</summary>
    public int CurrentBlockerType;

    /// <summary>Player level (from 0) at which the patient was made.</summary>
    public int LevelAdmitted;

    public int Difficulty;

    /// <summary>Seconds an ambulance or helicopter needs to fetch the patient.</summary>
    public int CollectionTime;

    public readonly List<ThoughtType> Thoughts = new();

    /// <summary>The need meters by need number; 0 for a need the patient does not have.</summary>
    public int[] Needs = [];

    /// <summary>Sated needs: the need number, negated when it was not sated successfully.</summary>
    public readonly List<int> SatedNeeds = new();

    /// <summary>Unix seconds at which the running treatment ends; 0 when none runs.</summary>
    public long TreatmentEndTime;

    /// <summary>Special patients: the deadline to be treated by.</summary>
    public TimeObject? HospitalLeaveTime;

    public List<SpecialSymptomType>? SpecialSymptoms;
    public List<TreatmentType>? TreatmentsReceived;
    public bool IsCuredSuccessfully;

    /// <summary>The cell this patient dirtied itself; walking over it disgusts nobody.</summary>
    public GridCell? CellMadeFilthy;

    /// <summary>The patient gave up and is on its way out, unhappy.</summary>
    public bool IsAngrilyLeaving;
    public TreatmentType CurrentTreatment;

    /// <summary>VIP patients only.</summary>
    public PatientVipData? VipData;

    public override PersonType PersonType => PersonType.Patient;

    public override float MaxHappiness => WardexSettings.MaxPatientHappiness;

    public override void EnterHospital(GridCell? entryCell) => CurrentCell = entryCell;

    public override void ArrivedAtTreatmentRoom() => BeginRoomInteraction();

    public override void CurrentRoomMoved() => FollowMovedRoom();

    public override void CurrentRoomRemoved() => FinishRoomInteraction();

    /// <summary>A treatment in a room of the kind is done: the room is counted as visited and the visit ends.</summary>
    public void TreatedAtRoom(RoomType roomType)
    {
        VisitedRooms.Add(roomType);
        FinishRoomInteraction();
    }

    public override void CurrentPropMoved() => CancelPropInteraction();

    public override void CurrentPropRemoved() => CancelPropInteraction();

    public override string GetShortDescription() => PersonTypeText();

    public override string GetLongDescription() => GetShortDescription();

    public float Health
    {
        get => health;
        set => health = Math.Clamp(value, WardexSettings.MinPatientHealth, WardexSettings.MaxPatientHealth);
    }

    public float MaxHealth => WardexSettings.MaxPatientHealth;

    public bool IsIllnessSpecial => IllnessManager.IsIllnessTypeSpecial(IllnessType);

    public bool IsVip => PatientClass == PatientClass.Vip;

    /// <summary>Whether the patient has been in the room that cures its illness.</summary>
    public bool IsCured() => Illness != null && VisitedRooms.Contains(Illness.TreatmentRoomType);

    /// <summary>Position in the target room's queue while queued for it; none otherwise.</summary>
    public int? QueuePosition
    {
        get
        {
            if (CurrentPatientState != PatientState.Queued || CurrentTargetRoom == null)
                return null;
            int index = CurrentTargetRoom.PeopleInQueue.IndexOf(this);
            return index < 0 ? null : index;
        }
    }
}
