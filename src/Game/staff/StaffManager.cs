using Wardex.Platform;

/// <summary>
/// The registry of hired staff, one list per kind (doctors, nurses, handymen), and the formulas that turn staff
/// attributes into game effects: the doctors' skill and charisma checks, the price of an instant rest, a
/// handyman's supplies and his cleaning, fixing and resupply times. It holds references only: the members are
/// persons of the scene, whose models it destroys when the hospital is cleared.
/// </summary>
public sealed class StaffManager
{
    const int InitialListCapacity = 5;

    static StaffManager? instance;

    public static StaffManager Instance => instance ??= new StaffManager();

    public static bool HasInstance => instance != null;

    /// <summary>Adjectives for attribute values, a step of five points each.</summary>
    public static readonly IReadOnlyList<string> AttributeNames =
        ["Mediocre", "Average", "Capable", "Good", "Fine", "Exceptional", "Superb", "Masterful", "Amazing", "Legendary"];

    // The kinds in the order they are counted, saved and simulated.
    static readonly PersonType[] Kinds = [PersonType.Doctor, PersonType.Nurse, PersonType.Handyman];

    Dictionary<PersonType, List<Staff>>? staffMembers;

    StaffManager()
    {
        Init();
    }

    /// <summary>The hired staff by kind; the keys are doctors, nurses and handymen.</summary>
    public IReadOnlyDictionary<PersonType, List<Staff>> StaffMembers => staffMembers!;

    public bool Initialized { get; private set; }

    /// <summary>Fresh empty lists of doctors, nurses and handymen.</summary>
    public void Init()
    {
        staffMembers = new Dictionary<PersonType, List<Staff>>(Kinds.Length, PersonTypeComparer.Instance);
        foreach (var kind in Kinds)
            staffMembers.Add(kind, new List<Staff>(InitialListCapacity));
        Initialized = true;
    }

    /// <summary>Destroys every member's model and empties the lists; the kinds stay.</summary>
    public void ClearStaff()
    {
        if (staffMembers == null)
            return;
        foreach (var kind in Kinds)
        {
            var members = staffMembers[kind];
            for (int i = 0; i < members.Count; i++)
                members[i]?.ModelController?.Destroy();
            members.Clear();
        }
        Initialized = false;
    }

    // Registry

    /// <summary>The registry's own list of the kind; none (with a debug message) for a kind outside it.</summary>
    public List<Staff>? GetStaffMembersOfType(PersonType personType)
    {
        if (staffMembers != null && staffMembers.TryGetValue(personType, out var members))
            return members;
        Log.Debug("Error: Attempted to fetch staff members of type " + personType + ", which don't exist in staff list!");
        return null;
    }

    public void AddStaffMember(Staff? staff)
    {
        if (staff == null)
            return;
        var members = GetStaffMembersOfType(staff.PersonType);
        if (members != null && !members.Contains(staff))
            members.Add(staff);
    }

    public void RemoveStaffMember(Staff? staff)
    {
        if (staff != null)
            GetStaffMembersOfType(staff.PersonType)?.Remove(staff);
    }

    /// <summary>The hired handyman with the person id, or none.</summary>
    public Handyman? FindHandyman(long personId)
    {
        var handymen = GetStaffMembersOfType(PersonType.Handyman);
        if (handymen != null)
            foreach (var member in handymen)
                if (member is Handyman handyman && handyman.PersonId == personId)
                    return handyman;
        return null;
    }

    /// <summary>A copy of the kind's list with only the members whose having a room equals <paramref name="active"/>.</summary>
    public List<Staff>? GetActiveInactiveFilteredStaffMembers(PersonType personType, bool active)
    {
        var members = GetStaffMembersOfType(personType);
        if (members == null)
            return null;
        var copy = new List<Staff>(members);
        for (int i = copy.Count - 1; i >= 0; i--)
            if (copy[i] == null || (copy[i].AssignedRoom != null) != active)
                copy.RemoveAt(i);
        return copy;
    }

    public List<Staff>? GetActiveStaffMembersOfType(PersonType personType) => GetActiveInactiveFilteredStaffMembers(personType, true);

    public List<Staff>? GetInactiveStaffMembersOfType(PersonType personType) => GetActiveInactiveFilteredStaffMembers(personType, false);

    /// <summary>The kind that staffs a room type: handymen for the closet, nurses where the room asks for one, else doctors.</summary>
    public static PersonType StaffKindForRoom(RoomType roomType)
    {
        if (roomType == RoomType.HandymanCloset)
            return PersonType.Handyman;
        return RoomDefinition.GetIsRoomDoctorNurse(roomType) ? PersonType.Nurse : PersonType.Doctor;
    }

    /// <summary>Unassigned members who may staff a room of the type.</summary>
    public List<Staff>? GetStaffSelectionListForRoom(RoomType roomType) =>
        GetActiveInactiveFilteredStaffMembers(StaffKindForRoom(roomType), false);

    /// <summary>Assigned members of the kind that staffs the room type.</summary>
    public List<Staff>? GetActiveStaffSelectionListForRoom(RoomType roomType) =>
        GetActiveInactiveFilteredStaffMembers(StaffKindForRoom(roomType), true);

    public int GetUnhappyStaffCount()
    {
        int count = 0;
        foreach (var kind in Kinds)
            foreach (var member in staffMembers![kind])
                if (member != null && member.IsUnhappy)
                    count++;
        return count;
    }

    public int GetFullyEquippedStaffCount()
    {
        int count = 0;
        foreach (var kind in Kinds)
            foreach (var member in staffMembers![kind])
                if (member != null && member.IsFullyEquipped())
                    count++;
        return count;
    }

    /// <summary>Every member steps off the item being placed.</summary>
    public void ScatterPatientsAroundGridItem(GridItem? item)
    {
        if (item == null)
            return;
        foreach (var kind in Kinds)
        {
            var members = staffMembers![kind];
            for (int i = 0; i < members.Count; i++)
                members[i]?.ScatterFromItem(item);
        }
    }

    /// <summary>Every handyman walking to the bin hears that it moved.</summary>
    public void NotifyHandyThatBinMoved(Prop? bin)
    {
        var handymen = GetStaffMembersOfType(PersonType.Handyman);
        if (bin == null || handymen == null)
            return;
        for (int i = 0; i < handymen.Count; i++)
            if (handymen[i] is { } handyman && ReferenceEquals(handyman.CurrentTargetProp, bin))
                handyman.CurrentPropMoved();
    }

    // Doctors

    /// <summary>The health a treatment gives from a doctor's total skill; linear, not clamped, so gear can lift it past the maximum.</summary>
    public static int DoctorSkillCheck(int skill) =>
        AttributeGain(skill, WardexSettings.MinDoctorHealthGain, WardexSettings.MaxDoctorHealthGain);

    /// <summary>The happiness a treatment gives from a doctor's total charisma.</summary>
    public static int DoctorCharismaCheck(int charisma) =>
        AttributeGain(charisma, WardexSettings.MinDoctorCharismaHappinessGain, WardexSettings.MaxDoctorCharismaHappinessGain);

    // In single precision, the ratio first, truncated toward zero: the same attribute always gives the same gain.
    static int AttributeGain(int points, float minGain, float maxGain)
    {
        float ratio = (float)(points - WardexSettings.MinStaffAttribute) / (WardexSettings.MaxStaffAttribute - WardexSettings.MinStaffAttribute);
        return (int)(minGain + (maxGain - minGain) * ratio);
    }

    /// <summary>Diamonds for ending the member's rest now: free for the last ten seconds, else at least one.</summary>
    public static int GetInstantTreatmentCost(float remainingTime, Staff? staff)
    {
        if (TutorialActionManager.ShouldInstantTreatmentBeFree())
            return 0;
        if (remainingTime <= WardexSettings.InstantTimerCostFreeTime)
            return 0;
        float rate;
        if (staff == null)
        {
            Log.Error("Staff is null! Staff room error?");
            rate = WardexSettings.InstantRestingCostPerSecondStaffRoom;
        }
        else
        {
            rate = staff.IsInRestRoom() ? WardexSettings.InstantRestingCostPerSecondStaffRoom : WardexSettings.InstantRestingCostPerSecondRoaming;
        }
        return Math.Max((int)(rate * remainingTime), 1);
    }

    // Handymen

    /// <summary>Sends the nearest handyman free for it (resupplying, wandering, going back or cleaning) to repair the room.</summary>
    public bool SummonHandymanToFixRoom(Room? room)
    {
        if (room == null)
            return false;
        var handymen = GetActiveStaffMembersOfType(PersonType.Handyman);
        if (handymen == null || handymen.Count == 0)
            return false;
        Handyman? chosen = null;
        int best = 1000000;
        for (int i = 0; i < handymen.Count; i++)
        {
            if (handymen[i] is not Handyman handyman || !IsFreeToFix(handyman.CurrentHandymanState))
                continue;
            int distance = handyman.CurrentCell != null && room.RoomExit != null ? handyman.CurrentCell.GridDistance(room.RoomExit) : best;
            // Strictly nearer: of equally near handymen the earlier one goes.
            if (distance < best)
            {
                best = distance;
                chosen = handyman;
            }
        }
        if (chosen == null)
            return false;
        chosen.GoToFixRoom(room);
        room.FixingHandyman = chosen;
        return true;
    }

    static bool IsFreeToFix(Handyman.HandymanState state) => state is Handyman.HandymanState.Resupplying
        or Handyman.HandymanState.Wandering or Handyman.HandymanState.ReturningToCloset or Handyman.HandymanState.CleaningCell;

    /// <summary>Supplies a handyman carries: the base, plus his stamina once he has any.</summary>
    public static int GetMaxSupplies(int totalStamina) =>
        totalStamina < 1 ? WardexSettings.BaseHandymanSupplies : totalStamina + WardexSettings.BaseHandymanSupplies;

    /// <summary>Seconds to clean a cell: in proportion to its filth, down to half for a skilled handyman.</summary>
    public static float GetCleaningTime(int totalSkill, int cellFilth)
    {
        if (cellFilth == WardexSettings.MinCellFilth)
            return 0;
        float t = WardexSettings.MaxHandymanCellCleanTime * ((float)cellFilth / WardexSettings.MaxCellFilth);
        if (totalSkill < 1)
            return t;
        return t * Math.Clamp(1 - (float)totalSkill / WardexSettings.MaxStaffAttribute, 0.5f, 1f);
    }

    /// <summary>Seconds to repair a room; the skill does not enter.</summary>
    public static float GetFixingTime(int totalSkill, float breakDownRatio) =>
        WardexSettings.MinHandymanFixingTime + (WardexSettings.MaxHandymanFixingTime - WardexSettings.MinHandymanFixingTime) * breakDownRatio;

    public static float GetResupplyTime() => WardexSettings.HandymanResupplyTime;

    /// <summary>The adjective of an attribute value; "Legendary" from 50 up.</summary>
    public static string GetAttributeName(int points)
    {
        if (points < 1)
            return AttributeNames[0];
        int index = points / (WardexSettings.MaxStaffAttribute / 10);
        return AttributeNames[Math.Min(index, AttributeNames.Count - 1)];
    }

    internal static void ResetStatics() => instance = null;
}
