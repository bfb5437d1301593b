using Wardex.Platform;

/// <summary>
/// The full hospital: the large hospital (every region open, about 60 rooms and 300 props of mixed kinds) of a
/// player past the opening lessons, 40 doctors and nurses hired into its rooms and, once those are staffed,
/// beside them, and 150 patients let in through the generator past its caps (as groups and ambulances may),
/// walking the real road in and stepped for a minute. The hospital a long-playing player has.
/// </summary>
public static class FullHospital
{
    public const int StaffCount = 40;
    public const int PatientCount = 150;

    /// <summary>The player's level (from 0).</summary>
    public const int PlayerLevel = 10;

    /// <summary>Starts the game in the host and makes its hospital full; the staff hired.</summary>
    public static List<Staff> Start(HeadlessHost host)
    {
        LargeHospital.StartFilled(host);
        HospitalSaveWriter.LeaveOpeningTutorials();
        // The level follows the experience when a save is read, so the experience is set to match.
        long experience = 0;
        while (PlayerProfile.GetPlayerLevelForExp(experience) < PlayerLevel)
            experience += 100;
        PlayerProfile.CurrentPlayer.Experience = experience;
        PlayerProfile.CurrentPlayer.Level = PlayerLevel;
        var staff = new List<Staff>();
        StaffBenchmarks.HireStaff(staff, StaffCount);
        IllnessManager.UpdateHospitalCurableIllnesses();
        TopUp();
        host.Step(60 * 30);
        TopUp();
        return staff;
    }

    /// <summary>
    /// Starts the full hospital crowded with the given number of patients at steps of 1/30 s: the newcomers walk in
    /// and find their first rooms (30 s of play), then the crowd is topped up again.
    /// </summary>
    public static void StartCrowded(HeadlessHost host, int patients)
    {
        Start(host);
        Time.FixedDeltaTime = 1 / 30f;
        TopUp(patients);
        host.Step(30 * 30);
        TopUp(patients);
    }

    /// <summary>Lets patients in until <see cref="PatientCount"/> (or the given count) are in the hospital.</summary>
    public static void TopUp(int count = PatientCount)
    {
        int tries = 0;
        while (PersonManager.Instance.PatientCount < count && tries++ < count * 4)
            PatientGenerator.Instance.AdmitPatientIntoHospital(PatientGenerator.Instance.GenerateNextPatient());
    }

    /// <summary>Builds the full hospital in a headless game and saves it into the data folder, for a timed window run.</summary>
    public static int WriteSave(string dataDir)
    {
        Directory.CreateDirectory(dataDir);
        // On the real clock, as the window runs: a window run on it finds its patients where they were, not sent home by a long absence.
        using var host = new HeadlessHost(frameDelta: 1 / 30.0, utcStart: DateTime.UtcNow, dataDir: Path.GetFullPath(dataDir));
        try
        {
            Start(host);
        }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
        GameLoopController.Instance!.AutoSaveGame(true, false);
        Console.WriteLine($"Saved a hospital with every region open, {RoomManager.Instance.PlacedRooms.Count} rooms, {PropManager.Instance.PlacedProps.Count} props, "
            + $"{StaffManager.Instance.StaffMembers.Values.Sum(list => list.Count)} staff and {PersonManager.Instance.PatientCount} patients to {dataDir}");
        host.Host.Shutdown();
        GameStatics.Reset();
        return 0;
    }
}
