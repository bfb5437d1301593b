using System.Numerics;
using Wardex.Platform;

/// <summary>
/// One place in a room where one person is treated (or, in the staff room, rests). The slot is reserved when
/// the room calls a person in, becomes active when the person arrives, runs the treatment's timer and has the
/// room treat the person when it runs out; a floating display offers to finish it at once for diamonds.
/// </summary>
public class RoomTreatmentSlot : IInstantTimeAction
{
    static readonly Vector3 DisplayOffset = new(-1.5f, 3, -1.5f);
    static readonly Vector3 CafeAnchorOffset = new(-0.5f, 0, -0.5f);
    static readonly Vector3 CafeAnchorStep = new(-1.5f, 0, -1.5f);

    // The slot's one timer, set again for each treatment; slotTimer points at it while a treatment is timed.
    readonly TimeObject keptTimer = new(default, default);
    TimeObject? slotTimer;
    bool isActive;

    public RoomTreatmentSlot(Room? room)
    {
        Room = room;
    }

    public Room? Room { get; }

    /// <summary>The person called into the slot; none while the slot is available.</summary>
    public Person? CurrentPerson { get; private set; }

    public bool IsAvailable => CurrentPerson == null;

    /// <summary>The person has arrived and the treatment runs.</summary>
    public bool IsActive => isActive;

    public TimeObject? SlotTimer => slotTimer;

    public IInstantTimeDisplay? SlotDisplay { get; private set; }

    float TotalTreatmentTime => Room?.GetTotalTreatmentTime() ?? 0;

    /// <summary>Reserves the slot for a person the room has called in; its timer starts now.</summary>
    public virtual void InitSlot(Person? person)
    {
        if (person == null)
            return;
        if (SlotDisplay == null)
            CreateDisplayItem();
        isActive = false;
        CurrentPerson = person;
        RoomServices.People?.SetCurrentRoomSlot(person, this);
        InitSlotTimer(TimeManager.GetFutureDateTime(TotalTreatmentTime));
    }

    public void InitSlotTimer(DateTime endTime)
    {
        keptTimer.InitTimer(TimeManager.Now, endTime);
        slotTimer = keptTimer;
    }

    public void ResetSlotTimer() => InitSlotTimer(TimeManager.GetFutureDateTime(TotalTreatmentTime));

    /// <summary>
    /// The person is inside: the treatment starts now, for the room's whole treatment time. A staff room's rest
    /// keeps the timer begun at the call, so the walk there counts as rest.
    /// </summary>
    public void BeginTreatment()
    {
        if (Room?.RoomType != RoomType.StaffRoom)
            ResetSlotTimer();
        isActive = true;
        if (Room != null)
            RoomServices.Tutorial?.RoomTreatmentStarted(Room);
    }

    public void Update(float timeDelta)
    {
        if (isActive && ShouldFinishTreatment())
            FinishTreatment();
    }

    /// <summary>Active with a timer that has run out, and the tutorial lets room timers end.</summary>
    public bool ShouldFinishTreatment() =>
        RoomServices.AreRoomTimersEnabled && isActive && slotTimer != null && slotTimer.TimeRemaining <= 0;

    /// <summary>Moves the end of the treatment later; nothing without a timer.</summary>
    public void IncreaseSlotTime(float seconds) => slotTimer?.IncreaseEndTime(seconds);

    /// <summary>The room treats the person with the seconds that were still left (skipped by finishing at once), and the slot empties.</summary>
    public void FinishTreatment()
    {
        float timeSkipped = slotTimer?.TimeRemaining ?? 0;
        Room?.TreatPersonAtRoom(CurrentPerson, timeSkipped);
        ClearSlot();
    }

    /// <summary>The room stopped serving: the person is told and the slot empties without a treatment.</summary>
    public void CancelTreatment()
    {
        if (CurrentPerson != null)
            RoomServices.People?.CurrentRoomStoppedWorking(CurrentPerson);
        ClearSlot();
    }

    /// <summary>Empties the slot without any treatment effect.</summary>
    public void ClearSlot()
    {
        CurrentPerson = null;
        isActive = false;
        slotTimer = null;
    }

    /// <summary>Makes the slot's timer display: a stand-in in testing mode, else one from the pool over the room.</summary>
    public void CreateDisplayItem()
    {
        SlotDisplay ??= InstantTimeDisplays.Create(this, Room, SlotDisplayPosition);
    }

    /// <summary>The display goes back to its pool.</summary>
    public void DeleteSlot()
    {
        SlotDisplay?.Delete();
        SlotDisplay = null;
    }

    /// <summary>
    /// Where the display floats: over the staff point of the slot in a staff room, side by side in a café, and
    /// at one spot over any other room.
    /// </summary>
    public Vector3 SlotDisplayPosition
    {
        get
        {
            if (Room == null)
                return DisplayOffset;
            int index = Room.TreatmentSlots.IndexOf(this);
            return Room.RoomType switch
            {
                RoomType.StaffRoom => Room.GetStaffInteractionPosition(index) + DisplayOffset,
                RoomType.Cafe => Room.GetPosition() + CafeAnchorOffset + index * CafeAnchorStep + DisplayOffset,
                _ => Room.GetPosition() + DisplayOffset,
            };
        }
    }

    // Finishing at once

    public bool CanBeInstant() => Room?.CanTreatmentBeInstant() ?? false;

    public bool CanExecuteInstantAction() => isActive && CanBeInstant();

    /// <summary>Hands the person to the patients' instant treatment, which pays and then finishes this slot.</summary>
    public void ExecuteInstantAction()
    {
        if (CanExecuteInstantAction() && CurrentPerson != null)
            RoomServices.People?.InstantTreatPerson(CurrentPerson);
    }

    /// <summary>Whole diamonds for the seconds left: the staff's rest price in a staff room, the patients' price elsewhere.</summary>
    public int GetInstantActionCost()
    {
        if (CurrentPerson == null)
            return 0;
        float remaining = GetRemainingTime();
        if (Room?.RoomType == RoomType.StaffRoom)
            return CurrentPerson is Staff staff ? RoomServices.Staff?.GetInstantTreatmentCost(remaining, staff) ?? 0 : 0;
        return RoomServices.People?.GetInstantTreatmentCost(remaining) ?? 0;
    }

    public float GetRemainingTime() => slotTimer?.TimeRemaining ?? 0;

    public float GetTotalTime() => slotTimer?.Duration ?? 0;

    public bool ShouldDisplayUI() => isActive && Room != null && !Room.IsBeingRelocated;

    public ArtObject? GetDisplayIcon()
    {
        if (Room == null)
            return ResourcesManager.Instance.MagnifyingGlassSprite;
        ResourcesManager art = ResourcesManager.Instance;
        RoomType roomType = Room.RoomType;
        if (roomType == RoomType.StaffRoom)
            return art.CoffeeCupSprite;
        if (roomType == RoomType.Toilet)
            return art.ToiletPaperSprite;
        if (roomType == RoomType.Reception)
            return art.ReceptionClipboardSprite;
        if (RoomDefinition.IsRoomPatientNeedsRelated(roomType))
            return art.CoffeeCupSprite;
        if (RoomDefinition.IsRoomTreatmentRoom(roomType))
            return art.CapsuleSprite;
        return art.MagnifyingGlassSprite;
    }
}
