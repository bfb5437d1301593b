using System.Numerics;
using Wardex.Platform;

/// <summary>
/// A working place in a room for one staff member: the doctor or nurse of a treating room, or a handyman of the
/// closet. While its staff member rests, or its handyman restocks, it shows a timer over the room through which
/// the player can end the wait at once for diamonds.
/// </summary>
public sealed class RoomStaffSlot : IInstantTimeAction
{
    static readonly Vector3 DisplayOffset = new(-1.5f, 3, -1.5f);

    public RoomStaffSlot(Room? room)
    {
        Room = room;
    }

    /// <summary>The engine event of a rest (or restocking) ended at once for diamonds.</summary>
    public const string InstantStaffRestEvent = "D_InstantStaffRest";

    public Room? Room { get; }

    /// <summary>The staff member working here; none while the slot is empty.</summary>
    public Staff? Staff { get; set; }

    /// <summary>The floating timer, made when staff is first assigned.</summary>
    public IInstantTimeDisplay? SlotDisplay { get; private set; }

    /// <summary>The kind of staff the slot takes: handymen in the closet, nurses where the room's kind asks for one, else doctors.</summary>
    public PersonType GetStaffMemberType()
    {
        if (Room == null)
        {
            Log.Error("Cannot fetch staff member type from room slot not attached to room!");
            return PersonType.Doctor;
        }
        if (Room.RoomType == RoomType.HandymanCloset)
            return PersonType.Handyman;
        return RoomDefinition.GetIsRoomDoctorNurse(Room.RoomType) ? PersonType.Nurse : PersonType.Doctor;
    }

    /// <summary>The slot is empty and the staff member is of the kind it takes.</summary>
    public bool CanAssignStaff(Staff? staff) => staff != null && Staff == null && staff.PersonType == GetStaffMemberType();

    public void AssignStaff(Staff? staff)
    {
        Staff = staff;
        if (SlotDisplay == null)
            CreateSlotDisplay();
    }

    /// <summary>Empties the slot, whoever is passed.</summary>
    public void RemoveStaff(Staff? staff) => Staff = null;

    public Vector3 SlotDisplayPosition => (Room?.CenterCell?.Position ?? Room?.GetPosition() ?? Vector3.Zero) + DisplayOffset;

    public void CreateSlotDisplay()
    {
        SlotDisplay ??= InstantTimeDisplays.Create(this, Room, SlotDisplayPosition);
    }

    /// <summary>The display goes back to its pool.</summary>
    public void DeleteSlot()
    {
        SlotDisplay?.Delete();
        SlotDisplay = null;
    }

    // The wait that can be ended at once

    /// <summary>The staff-room slot in which the staff member is resting, if it rests there.</summary>
    RoomTreatmentSlot? StaffRoomSlot()
    {
        if (Staff == null || !RoomManager.HasInstance)
            return null;
        var rooms = RoomManager.Instance.PlacedStaffRooms;
        for (int i = 0; i < rooms.Count; i++)
        {
            var slots = rooms[i].TreatmentSlots;
            for (int j = 0; j < slots.Count; j++)
                if (ReferenceEquals(slots[j].CurrentPerson, Staff))
                    return slots[j];
        }
        return null;
    }

    /// <summary>Resting on a walk, or taking its rest in the staff room.</summary>
    bool IsStaffResting() => Staff != null && (Staff.IsResting || StaffRoomSlot() is { IsActive: true });

    bool IsHandymanResupplying() => Staff is Handyman { CurrentHandymanState: Handyman.HandymanState.Resupplying };

    public bool ShouldDisplayUI()
    {
        if (Staff == null || Room == null || Room.IsBeingRelocated)
            return false;
        return IsStaffResting() || IsHandymanResupplying();
    }

    // A doctor or nurse at work has nothing to end: the display never offers it, and it is refused here too.
    public bool CanExecuteInstantAction() => Staff != null && (IsStaffResting() || IsHandymanResupplying());

    public bool CanBeInstant() => Staff != null;

    public float GetRemainingTime()
    {
        if (Staff is Handyman { HandymanTimer: { } handymanTimer })
            return handymanTimer.TimeRemaining;
        if (StaffRoomSlot() is { IsActive: true } slot)
            return slot.GetRemainingTime();
        if (Staff is { IsResting: true, RestTimer: { } rest })
            return rest.TimeRemaining;
        return 0;
    }

    public float GetTotalTime()
    {
        if (Staff is Handyman { HandymanTimer: { } handymanTimer })
            return handymanTimer.Duration;
        if (StaffRoomSlot() is { IsActive: true } slot)
            return slot.GetTotalTime();
        if (Staff is { IsResting: true, RestTimer: { } rest })
            return rest.Duration;
        return 1;
    }

    public int GetInstantActionCost() =>
        Staff == null ? 0 : RoomServices.Staff?.GetInstantTreatmentCost(GetRemainingTime(), Staff) ?? 0;

    public ArtObject? GetDisplayIcon() => ResourcesManager.Instance.CoffeeCupSprite;

    /// <summary>Pays the diamonds and ends the rest or the restocking now; nothing when it cannot be done or the payment is refused.</summary>
    public void ExecuteInstantAction()
    {
        if (!CanExecuteInstantAction() || Staff == null)
            return;
        int cost = GetInstantActionCost();
        if (!PlayerProfile.CurrentPlayer.Pay(cost, Currency.Premium))
            return;
        Staff staff = Staff;
        if (staff is Handyman handyman)
            InstantHandymanResupply(handyman);
        else if (IsStaffResting())
            InstantStaffRest();
        if (cost < 1)
            return;
        AnalyticsManager.SendOnlineAnalytics(InstantStaffRestEvent, AnalyticsManager.DiamondCostDictionary(cost));
        AnalyticsManager.SendQuillfenBalanceChangeEvent(EventDefinitions.CreatePurchaseParams(EventDefinitions.CategoryStaff,
            EventDefinitions.SubCatStaffRestInstant, staff.PersonType.ToString(), EventDefinitions.GetDiamondParams(cost)));
        RoomManager.Instance.InstantStaffRestBought.Raise((this, cost));
    }

    /// <summary>The restocking ends on the handyman's next step.</summary>
    public void InstantHandymanResupply(Handyman handyman)
    {
        if (handyman.CurrentHandymanState == Handyman.HandymanState.Resupplying && handyman.HandymanTimer != null)
            handyman.HandymanTimer.EndTime = TimeManager.Now;
    }

    /// <summary>
    /// Ends the rest now: a rest in the staff room is finished there (with its full gain); a walking rest ends
    /// on the staff member's next step.
    /// </summary>
    public void InstantStaffRest()
    {
        if (Staff == null)
            return;
        if (Staff.RestTimer != null)
            Staff.RestTimer.EndTime = TimeManager.Now;
        StaffRoomSlot()?.FinishTreatment();
    }
}
