using Wardex.Platform;

/// <summary>
/// A running host (clock, layers) over the yard map in testing mode, with the rooms' people, staff, tutorial,
/// boosters and league recorded, and the log kept.
/// </summary>
public abstract class RoomTestBase : RoomWorldTestBase
{
    protected readonly RecordingRoomStaff Staff = new();
    protected readonly RecordingTutorial Tutorial = new();

    protected RoomTestBase()
    {
        CreateGrid(GridFixtures.Yard());
        Grid.UpdateBlockCorridors();
        Grid.FindAllReachableCells();
        RoomServices.People = People;
        RoomServices.Staff = Staff;
        RoomServices.Tutorial = Tutorial;
    }

    protected static PlayerProfile Player => PlayerProfile.CurrentPlayer;

    /// <summary>A new room of the kind at the yard's cell (3, 2), not yet built nor listed.</summary>
    protected static Room NewRoom(RoomType type)
    {
        Room room = Rooms.CreateNewRoom(type);
        room.SetItemPosition(Cell(3, 2));
        room.FixPosition();
        return room;
    }

    /// <summary>An open room of the kind, staffed (doctor or nurse as the kind asks) when it needs staff.</summary>
    protected static (Room Room, Doctor? Doctor) OpenRoom(RoomType type, int skill = 20, int charisma = 10)
    {
        Room room = NewRoom(type);
        room.FinishConstruction();
        room.OpenConstructedRoom(true);
        Doctor? doctor = null;
        if (room.RequiresDoctor)
        {
            doctor = new Doctor
            {
                Name = "Dr " + type,
                IsNurse = room.DoctorIsNurse,
                Skill = skill,
                Charisma = charisma,
                CurrentDoctorState = Doctor.DoctorState.InTreatment,
            };
            Assert.True(room.StaffAssigned(doctor, null));
        }
        return (room, doctor);
    }

    protected static Patient NewPatient(string name, float health = 20, float happiness = 50) =>
        new() { Name = name, Health = health, Happiness = happiness, PatientClass = PatientClass.Regular };

    /// <summary>Moves the game clock on by whole frames of a quarter second.</summary>
    protected void Wait(double seconds) => Host.Step((int)Math.Ceiling(seconds / 0.25));

}

/// <summary>
/// What the rooms told the people, in order. Persons behave as the people subsystem makes them: a treated
/// patient ends its visit (out of the queue, slot cleared), and <see cref="Arrive"/> walks a called-in person in.
/// </summary>
public sealed class RecordingRoomPeople : IRoomPeople
{
    public List<string> Told { get; } = new();

    public Dictionary<Person, RoomTreatmentSlot?> Slots { get; } = new();

    public void FinishedQueuingForRoom(Person person, Room room) => Told.Add("called " + person.Name);

    public void SetCurrentRoomSlot(Person person, RoomTreatmentSlot? slot) => Slots[person] = slot;

    public void TreatedAtRoom(Patient patient, RoomType roomType)
    {
        Told.Add("treated " + patient.Name + " at " + roomType);
        if (Slots.GetValueOrDefault(patient) is { } slot)
        {
            slot.Room?.DequeuePerson(patient);
            slot.ClearSlot();
            Slots[patient] = null;
        }
    }

    public void CurrentRoomStoppedWorking(Person person) => Told.Add("stopped " + person.Name);

    public void CurrentRoomMoved(Person person) => Told.Add("moved " + person.Name);

    public void CurrentRoomRemoved(Person person) => Told.Add("removed " + person.Name);

    public bool InstantTreatPerson(Person person)
    {
        Told.Add("instant " + person.Name);
        Slots[person]!.FinishTreatment();
        return true;
    }

    /// <summary>The patients' price: free within 10 s, then 0.06 a second, at least 1.</summary>
    public int GetInstantTreatmentCost(float seconds) => seconds <= 10 ? 0 : (int)Math.Max(0.06f * seconds, 1);

    /// <summary>The called-in person reaches the inside: its treatment begins and it leaves the queue.</summary>
    public void Arrive(Person person)
    {
        RoomTreatmentSlot slot = Slots[person]!;
        slot.BeginTreatment();
        slot.Room!.DequeuePerson(person);
    }
}

/// <summary>Staff as the rooms see them: a doctor's checks are its skill and charisma; what the rooms asked is recorded.</summary>
public sealed class RecordingRoomStaff : IRoomStaff
{
    public List<string> Told { get; } = new();

    public HashSet<Staff> Tired { get; } = new();

    public bool MayRest { get; set; } = true;

    public int SkillCheck(Doctor doctor) => doctor.Skill;

    public int CharismaCheck(Doctor doctor) => doctor.Charisma;

    public void TreatedPatientAtRoom(Doctor doctor) => Told.Add("tired " + doctor.Name);

    public bool ShouldRest(Staff staff) => Tired.Contains(staff);

    public bool CanRest(Doctor doctor) => MayRest;

    public void GoToRest(Staff staff) => Told.Add("rest " + staff.Name);

    public void RestComplete(Staff staff, bool fullyRested) => Told.Add("rested " + staff.Name + " " + fullyRested);

    public void RemovedWithRoom(Staff staff) => Told.Add("released " + staff.Name);

    public bool SummonHandymanToFixRoom(Room room)
    {
        Told.Add("summon for " + room.RoomType);
        return false;
    }

    public int GetInstantTreatmentCost(float seconds, Staff staff) => seconds <= 10 ? 0 : (int)Math.Max(0.132f * seconds, 1);
}

public sealed class RecordingTutorial : IRoomTutorial
{
    public List<string> Told { get; } = new();

    public bool TimersEnabled { get; set; } = true;

    public bool FreeConstruction { get; set; }

    public bool AreRoomTimersEnabled() => TimersEnabled;

    public bool ShouldInstantConstructionBeFree() => FreeConstruction;

    public void RoomConstructed(Room room) => Told.Add("constructed " + room.RoomType);

    public void RoomDetailsSelected(Room room) => Told.Add("selected " + room.RoomType);

    public void RoomTreatmentStarted(Room room) => Told.Add("started " + room.RoomType);

    public void TreatmentFinished(Room room, Person person, float timeSkipped) => Told.Add("finished " + person.Name);
}

public sealed class FixedBoosts(float health, float happiness) : ITreatmentBoosts
{
    public float PatientHealthBoost => health;

    public float PatientHappinessBoost => happiness;
}

public sealed class FixedLeague(float storage, float happiness) : ILeagueRoomBonuses
{
    public float GetMoneyStorageBonus() => storage;

    public float GetPatientTreatmentHappinessBonus() => happiness;
}

/// <summary>A staff member of any kind, for what only cares that it is staff.</summary>
public sealed class TestStaff(PersonType type) : PlainStaff
{
    public override PersonType PersonType => type;
}

/// <summary>A staff member with no work of its own: its hooks do nothing.</summary>
public abstract class PlainStaff : Staff
{
    public override void ArrivedAtTreatmentRoom() => BeginRoomInteraction();

    public override void CurrentRoomMoved() { }

    public override void CurrentRoomRemoved() => FinishRoomInteraction();

    public override void CurrentPropMoved() { }

    public override void CurrentPropRemoved() { }

    public override string GetShortDescription() => "";

    public override bool IsFired() => false;

    public override void CheckHappinessLoss() { }

    public override void StartedWalkingRest() { }

    public override void StartedGoingToStaffRoom() { }
}

/// <summary>A person that says it is a patient but is no patient object.</summary>
public sealed class PretendPatient : BarePerson
{
}
