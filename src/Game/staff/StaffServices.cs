/// <summary>
/// What rooms ask of their staff, answered by the staff members and the staff registry; handed to the rooms
/// when the hospital starts.
/// </summary>
public sealed class StaffServices : IRoomStaff
{
    public static readonly StaffServices Instance = new();

    StaffServices() { }

    /// <summary>Rooms ask the staff here, and a new handyman closet is the closet kind of room.</summary>
    public static void Install()
    {
        RoomServices.Staff = Instance;
        RoomServices.HandymanClosetFactory = static () => new HandymanCloset();
    }

    public int SkillCheck(Doctor doctor) => doctor.SkillCheck();

    public int CharismaCheck(Doctor doctor) => doctor.CharismaCheck();

    public void TreatedPatientAtRoom(Doctor doctor) => doctor.TreatedPatientAtRoom();

    public bool ShouldRest(Staff staff) => staff.ShouldRest;

    public bool CanRest(Doctor doctor) => doctor.CanRest();

    public void GoToRest(Staff staff) => staff.GoToRest();

    public void RestComplete(Staff staff, bool fullyRested) => staff.RestComplete(fullyRested);

    /// <summary>His room is gone: the rest ends, he becomes inactive and leaves it with his gear returned.</summary>
    public void RemovedWithRoom(Staff staff)
    {
        if (staff.IsResting)
            staff.RestComplete(false);
        staff.RemoveFromRoom(true);
        staff.BecomeInactive();
    }

    public bool SummonHandymanToFixRoom(Room room) => StaffManager.Instance.SummonHandymanToFixRoom(room);

    public int GetInstantTreatmentCost(float seconds, Staff staff) => StaffManager.GetInstantTreatmentCost(seconds, staff);
}
