/// <summary>
/// The starting hospital (reception, GP office, pharmacy, two benches) with every room staffed, in test mode:
/// nothing is stepped unless a test steps it, so each case drives the patients and rooms it needs.
/// </summary>
public sealed class PatientWorld : IDisposable
{
    public readonly HospitalRecordHost Host = new();
    public readonly List<string> Reports = new();

    public PatientWorld(int playerLevel = 0)
    {
        PlayerProfile.CurrentPlayer.Level = playerLevel;
        LoadStartingLayout();
        foreach (var room in RoomManager.Instance.PlacedRooms)
            StaffRoom(room);
        PatientManager.ReportTrace = Reports.Add;
        LocalizationManager.LoadLanguage(LanguageType.English);
    }

    public void Dispose() => Host.Dispose();

    public void LoadStartingLayout()
    {
        string? text = Host.Game.Host.Resources.LoadText(Hospital.StartingLayoutResource);
        HospitalContainer.LoadHospitalDataFromString(text)!.InitHospital(Hospital.Instance);
    }

    /// <summary>The text as the player reads it: test mode gives the keys back, so it is lifted for the call.</summary>
    public static string Read(Func<string> text)
    {
        WardexSettings.IsTesting = false;
        try
        {
            return text();
        }
        finally
        {
            WardexSettings.IsTesting = true;
        }
    }

    public static Room RoomOf(RoomType type) => RoomManager.Instance.PlacedRooms.First(r => r.RoomType == type);

    public static Prop Bench(int index = 0) => PropManager.Instance.PlacedProps.Where(p => p.IsBench).ElementAt(index);

    /// <summary>A doctor (a nurse where the room takes one) hired as the hiring screen does and sent to the room; he starts at the entrance.</summary>
    public static Doctor Hire(Room room)
    {
        var record = new DoctorContainer { IsNurse = room.DoctorIsNurse, Gender = PersonGender.Female, Info = [1, 1, (int)PersonGender.Female] };
        record.Name = PersonContainer.FormName(record.Info);
        record.Skill = record.Charisma = record.StoredStamina = 20;
        var doctor = (Doctor)record.CreateStaffFromContainer(false)!;
        doctor.EnterHospital(Entrance);
        doctor.CurrentCell = Entrance;
        doctor.AssignToRoom(room, null);
        return doctor;
    }

    /// <summary>A hired doctor (or nurse) already at work in the room: nothing steps the staff here, so he is put in his place.</summary>
    public static Doctor StaffRoom(Room room)
    {
        Doctor doctor = Hire(room);
        doctor.CurrentCell = room.DoctorTargetCell;
        doctor.ArrivedAtTreatmentRoom();
        return doctor;
    }

    public static GridCell Entrance => GridManager.Instance.HospitalEntrance!;

    /// <summary>A patient in the hospital at the cell (the entrance by default), in the state given, not yet entered.</summary>
    public static Patient NewPatient(IllnessType illness = IllnessType.CommonCold, PatientSubClass subClass = PatientSubClass.RegularMale,
        Patient.PatientState state = Patient.PatientState.Waiting, GridCell? cell = null, float health = 60, float happiness = 80)
    {
        var record = new PatientContainer { IllnessType = illness, PatientSubClass = subClass, PatientClass = PersonManager.GetClassForSubclass(subClass) };
        if (IllnessManager.IsIllnessTypeSpecial(illness))
            record.PatientClass = PatientClass.Special;
        record.Init();
        var patient = record.CreatePatientFromContainer(false);
        patient.CurrentCell = cell ?? Entrance;
        patient.CurrentPatientState = state;
        patient.Health = health;
        patient.Happiness = happiness;
        return patient;
    }

    /// <summary>Queues the patient at the room at the end of its queue, standing where it is.</summary>
    public static void Queue(Patient patient, Room room)
    {
        patient.CurrentTargetRoom = room;
        patient.CurrentPatientState = Patient.PatientState.Queued;
        room.PersonQueue.Add(patient);
    }

    /// <summary>Steps the clock, then every patient, room and prop (and the blocker manager), for that many seconds of quarter-second steps.</summary>
    public void Run(double seconds)
    {
        const float step = 0.25f;
        for (int i = 0; i < (int)(seconds / step); i++)
        {
            Host.Game.Step();
            var patients = PersonManager.Instance.PatientsInHospital;
            for (int p = 0; p < patients.Count; p++)
                patients[p].UpdateStep(step);
            foreach (var room in RoomManager.Instance.PlacedRooms)
                room.UpdateStep(step);
            foreach (var prop in PropManager.Instance.PlacedProps)
                prop.UpdateStep(step);
            PatientBlockerManager.Instance.UpdateStep(step);
        }
    }

    /// <summary>Saves the whole hospital and loads it into a fresh process's managers; the people come back as saved.</summary>
    public HospitalContainer SaveAndReload()
    {
        string text = HospitalContainer.CompleteHospitalToContainer()!.ToJson();
        Host.NewHospital();
        var record = HospitalContainer.LoadHospitalDataFromString(text)!;
        record.InitHospital(Hospital.Instance);
        PatientManager.ReportTrace = Reports.Add;
        return record;
    }
}
