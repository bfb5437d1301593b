/// <summary>
/// Saves the starting hospital ready for walk-in patients: past the opening lessons, at a level that lets a
/// few patients in at once, with a nurse at the reception and the pharmacy and a doctor in the GP's office.
/// A window run on it shows patients arriving, queuing, sitting on the benches and being treated.
/// </summary>
public static class PatientHospital
{
    /// <summary>The player's level (from 0): nine patients may be in the hospital at once.</summary>
    public const int PlayerLevel = 4;

    /// <summary>With <paramref name="blocked"/>, two patients wait blocked: a special one for its diagnosis and a cured walk-in with its dialog.</summary>
    public static int WriteSave(string dataDir, bool blocked = false) => HospitalSaveWriter.Write(dataDir, () =>
    {
        string line = OpenToPatients();
        return blocked ? line.TrimEnd(',') + AddBlockedPatients() + "," : line;
    });

    /// <summary>Past the opening lessons, at the level, with every room staffed; the line to print.</summary>
    public static string OpenToPatients()
    {
        var tutorial = TutorialManager.Instance;
        tutorial.SetLoadedTutorial(5, 0, false);
        // The level follows the experience when the save is read, so the experience is what is set.
        long experience = 0;
        while (PlayerProfile.GetPlayerLevelForExp(experience) < PlayerLevel)
            experience += 10;
        PlayerProfile.CurrentPlayer.Experience = experience;
        // The starting reception and GP's office have their nurse and doctor at work already.
        int staffed = 0;
        foreach (Room room in RoomManager.Instance.PlacedRooms)
            if (room.RequiresDoctor && (room.CurrentDoctor != null || HireInto(room)))
                staffed++;
        return $"Saved the starting hospital with {staffed} rooms staffed, level {PlayerLevel + 1}, past lesson {tutorial.CurrentTutorialIndex - 1},";
    }

    // A special patient brought in near the reception waits for its diagnosis; a walk-in cured of its cold asks for cures.
    static string AddBlockedPatients()
    {
        var generator = PatientGenerator.Instance;
        var special = generator.AdmitPatientIntoHospital(
            PatientGenerator.CreatePatientContainer(IllnessType.Special_Flu, PatientClass.Special, PatientSubClass.OldMale), GridManager.Instance.GetGridCell(16, 20));
        if (special != null)
            special.HospitalLeaveTime = new TimeObject(TimeManager.Now, TimeManager.Now.AddMinutes(30));
        var asking = generator.AdmitPatientIntoHospital(PatientGenerator.DefaultCurableContainer());
        if (asking?.Illness != null)
        {
            asking.VisitedRooms.Add(RoomType.Reception);
            asking.VisitedRooms.Add(asking.Illness.TreatmentRoomType);
            PatientBlockerManager.Instance.BlockPatientWithRandomDialog(asking);
        }
        return $" and {PatientBlockerManager.Instance.BlockedPatientCount} patients blocked";
    }

    // Hired as the hiring screen does (registered, saved and stepped), sent to the room and set down at work there.
    public static bool HireInto(Room room)
    {
        var record = new DoctorContainer { IsNurse = room.DoctorIsNurse, Gender = PersonGender.Female, Info = PersonContainer.GenerateRandomInfo(PersonGender.Female) };
        record.Name = PersonContainer.FormName(record.Info);
        record.Skill = record.Charisma = record.StoredStamina = 20;
        if (record.CreateStaffFromContainer(false) is not Doctor doctor)
            return false;
        doctor.EnterHospital(room.DoctorTargetCell);
        doctor.AssignToRoom(room, null);
        if (doctor.AssignedRoom != room)
            return false;
        doctor.CurrentCell = room.DoctorTargetCell;
        doctor.ArrivedAtTreatmentRoom();
        return true;
    }
}
