using Wardex.Platform;

/// <summary>A working place in a room for one staff member: the doctor or nurse of a treating room, or a handyman of the closet.</summary>
public sealed class RoomStaffSlot
{
    public RoomStaffSlot(Room? room)
    {
        Room = room;
    }

    public Room? Room { get; }

    /// <summary>The staff member working here; none while the slot is empty.</summary>
    public Staff? Staff { get; set; }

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

    public void AssignStaff(Staff? staff) => Staff = staff;

    /// <summary>Empties the slot, whoever is passed.</summary>
    public void RemoveStaff(Staff? staff) => Staff = null;
}
