/// <summary>
/// The yard with rooms, where the rooms talk to the real staff and people services, staff draws repeat from a
/// seeded source, and staff are hired from records as the hiring screen and the save do.
/// </summary>
public abstract class StaffTestBase : RoomTestBase
{
    protected StaffTestBase()
    {
        RoomServices.People = PeopleServices.Instance;
        StaffServices.Install();
        StaffManager.Instance.Init();
        global::Staff.RandomSource = new Random(7);
    }

    protected static DoctorContainer DoctorRecord(bool nurse = false, int skill = 20, int charisma = 20, int stamina = 20,
        PersonGender gender = PersonGender.Male, int variation = 0, string name = "Adam Lee")
    {
        var record = new DoctorContainer { IsNurse = nurse, Gender = gender, Name = name, Info = [0, 0, (int)gender] };
        record.Skill = skill;
        record.Charisma = charisma;
        record.StoredStamina = stamina;
        record.ModelVariation = variation;
        return record;
    }

    /// <summary>An open room of the kind with its staff slot still empty.</summary>
    protected static Room OpenUnstaffedRoom(RoomType type)
    {
        Room room = NewRoom(type);
        room.FinishConstruction();
        room.OpenConstructedRoom(true);
        return room;
    }

    /// <summary>A newly hired doctor or nurse at the yard's corridor, inactive, with full energy.</summary>
    protected static Doctor Hire(bool nurse = false, int skill = 20, int charisma = 20, int stamina = 20)
    {
        var doctor = (Doctor)DoctorRecord(nurse, skill, charisma, stamina).CreateStaffFromContainer(false)!;
        doctor.CurrentCell = Cell(0, 0);
        doctor.EnterHospital(null);
        return doctor;
    }

    /// <summary>A handyman of the closet in the state, standing on the cell.</summary>
    protected static Handyman HireHandyman(Room closet, Handyman.HandymanState state, GridCell cell)
    {
        var handyman = (Handyman)new HandymanContainer().CreateStaffFromContainer(false)!;
        handyman.AssignToRoom(closet, null);
        Assert.Same(closet, handyman.AssignedRoom);
        handyman.CurrentHandymanState = state;
        handyman.CurrentCell = cell;
        return handyman;
    }

    /// <summary>Runs frames of a quarter second for that long, stepping the staff member each frame as its model does.</summary>
    protected void StepStaff(Staff staff, double seconds)
    {
        for (int i = 0; i < (int)Math.Ceiling(seconds / 0.25); i++)
        {
            Host.Step();
            staff.UpdateStep(0.25f);
        }
    }
}
