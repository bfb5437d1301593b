/// <summary>
/// The seat while a patient waits for a treatment room: waiting on a bench raises its meter, waiting standing
/// or on something that is no bench lowers it and makes it complain about the room. Receptions, toilets and
/// cafés are waited at standing without complaint, and the wheelchair patient brings its own seat.
/// </summary>
public sealed class QueueNeedManager : PatientNeedManager
{
    public sealed class QueueNeedLevel(QueueNeedQuality quality, string nameKey) : PatientNeedLevel<QueueNeedQuality>(quality, nameKey);

    const float SeatedWait = 10;
    const float StandingWait = -10;

    static QueueNeedManager? instance;

    public static QueueNeedManager Instance => instance ??= new QueueNeedManager();

    public static readonly IReadOnlyList<PatientNeedLevel> QueueNeedLevels =
    [
        new QueueNeedLevel(QueueNeedQuality.None, NoneLevelKey),
        new QueueNeedLevel(QueueNeedQuality.BasicSeating, "UI_PLAYERREP_NEEDS_BENCHES_TEXT"),
    ];

    /// <summary>The prop kinds a patient counts as a seat.</summary>
    public readonly HashSet<PropType> AllBenches = new(PropTypeComparer.Instance) { PropType.WaitingBench };

    public override PatientNeedType ManagedNeed => PatientNeedType.Queue;

    public override IReadOnlyList<PatientNeedLevel> GetDefinedNeedLevels() => QueueNeedLevels;

    public override float GetMinNeedValue() => -100;

    public override float GetMaxNeedValue() => 100;

    public override float GetInitialNeedValue(Patient patient) => 0;

    /// <summary>The wheelchair patient expects no seat and has the need sated from the start.</summary>
    public override PatientNeedController.PatientNeedHolder? CreateNeedHolderForPatient(PatientNeedLevel? level, Patient? patient)
    {
        PatientNeedController.PatientNeedHolder? holder = base.CreateNeedHolderForPatient(level, patient);
        if (holder != null && patient!.IsWheelchairGrandpa())
        {
            holder.ExpectedQuality = 0;
            holder.SateNeed(true);
        }
        return holder;
    }

    /// <summary>Whether waiting standing at the room kind is a reason to complain: not at a reception, toilet or café.</summary>
    public static bool ShouldComplainAboutSeating(RoomType roomType) =>
        roomType != RoomType.Reception && !RoomDefinition.IsRoomPatientNeedsRelated(roomType);

    /// <summary>The bench kinds that satisfy the quality; every bench, whatever the quality.</summary>
    public IReadOnlyCollection<PropType> GetNeedQualityBenches(int needQuality) => AllBenches;

    /// <summary>
    /// The patient waits for the room on the prop (none: standing). A bench adds to its meter; anything else
    /// takes from it, with a complaint of the patient and one at the room, which a bench placed by the room clears.
    /// </summary>
    public static void PatientWaitedInQueue(Patient? patient, Room? room, Prop? waitingProp)
    {
        if (patient == null || room == null || patient.GetExpectedNeedQuality(PatientNeedType.Queue) == 0 || !ShouldComplainAboutSeating(room.RoomType))
            return;
        if (waitingProp != null && Instance.AllBenches.Contains(waitingProp.PropType))
        {
            patient.UpdateNeed(PatientNeedType.Queue, SeatedWait);
            return;
        }
        ThoughtType complaint = waitingProp != null ? ThoughtType.BadSeating : ThoughtType.NoBench;
        patient.AddPatientThought(complaint);
        PatientThoughtManager.Instance.AddThought(room.CenterCell, complaint, room);
        patient.UpdateNeed(PatientNeedType.Queue, StandingWait);
    }

    /// <summary>Judges the seat need by its meter (met at 0 or above); nothing in play asks for it, the meter itself moves no happiness.</summary>
    public void FinishPatientQueueCheck(Patient patient)
    {
        if (patient.GetExpectedNeedQuality(PatientNeedType.Queue) == 0)
            return;
        if (patient.GetNeedValue(PatientNeedType.Queue) >= 0)
            PatientMetExpectedNeed(patient);
        else
            PatientNeedFailed(patient);
    }

    internal static void ResetStatics() => instance = null;
}
