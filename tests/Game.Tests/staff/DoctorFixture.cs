/// <summary>Doctors and nurses hired straight into the placed rooms that still want one, then into the hospital.</summary>
public static class DoctorFixture
{
    /// <summary>
    /// Rooms are filled first and the surplus is hired without one: with two rooms and a count of
    /// 3, the third is a doctor who enters unassigned.
    /// </summary>
    public static void HireIntoEmptyRooms(int count)
    {
        GridCell? entrance = GridManager.Instance.HospitalEntrance;
        // The queue is a copy taken before hiring, so assigning doctors cannot disturb the room
        // query.
        var rooms = new Queue<Room>(RoomManager.Instance.PlacedRooms.Where(room => room.RequiresDoctor && room.CurrentDoctor == null));
        for (int i = 0; i < count; i++)
        {
            Room? room = rooms.Count > 0 ? rooms.Dequeue() : null;
            // The room decides between nurse and doctor.
            var record = new DoctorContainer { IsNurse = room?.DoctorIsNurse ?? false, Gender = PersonGender.Female, Info = [i, i, 2] };
            record.Name = PersonContainer.FormName(record.Info);
            record.Skill = record.Charisma = record.StoredStamina = 20;
            var doctor = Assert.IsType<Doctor>(record.CreateStaffFromContainer(false));
            doctor.CurrentCell = entrance;
            doctor.EnterHospital(entrance);
            if (room != null)
                doctor.AssignToRoom(room, null);
        }
    }
}
