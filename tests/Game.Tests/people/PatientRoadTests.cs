using Wardex.Platform;

/// <summary>
/// One walk-in patient's whole visit in the real starting hospital (reception, GP office, pharmacy), run as the
/// game runs it: frames and fixed steps at 60 Hz, the clock advanced by each step.
/// </summary>
[Collection("Game")]
public sealed class PatientRoadTests : IDisposable
{
    const double Step = 1.0 / 60;
    readonly GameTestHost game = new(frameDelta: Step);
    readonly List<string> reports = new();

    public PatientRoadTests()
    {
        Time.FixedDeltaTime = (float)Step;
        RecordingCommMethod.Install();
        GameApp.Start(game.Host);
        Assert.True(game.RunUntil(() => GameStateManager.HospitalLoadedSuccessfully, 2000));
        // Past the opening lessons, which keep walk-ins out.
        var tutorial = TutorialManager.Instance;
        tutorial.SetLoadedTutorial(3, 0, false);
        PatientManager.ReportTrace = reports.Add;
    }

    public void Dispose() => game.Dispose();

    static Room RoomOf(RoomType type) => RoomManager.Instance.PlacedRooms.Single(r => r.RoomType == type);

    /// <summary>
    /// The room's doctor (or nurse): the starting reception and GP's office have theirs at work; any other room's
    /// is hired at the entrance and sent there, and walks there and starts work.
    /// </summary>
    static Doctor StaffRoom(Room room)
    {
        Doctor doctor = room.CurrentDoctor ?? PatientWorld.Hire(room);
        Assert.Same(doctor, room.CurrentDoctor);
        Assert.True(room.IsRoomActive);
        return doctor;
    }

    [Fact]
    public void A_common_cold_walks_in_is_treated_in_each_room_is_cured_and_walks_out()
    {
        Room reception = RoomOf(RoomType.Reception), gp = RoomOf(RoomType.GP), pharmacy = RoomOf(RoomType.Pharmacy);
        // The reception is a nurse's desk: without one no patient is let in.
        var staff = new[] { StaffRoom(reception), StaffRoom(gp), StaffRoom(pharmacy) };
        var player = PlayerProfile.CurrentPlayer;
        Assert.Equal((0, 0), (player.Level, player.Reputation));
        long experience = player.Experience;

        var patient = PatientGenerator.Instance.AdmitPatientIntoHospital(new PatientContainer
        {
            IllnessType = IllnessType.CommonCold, PatientClass = PatientClass.Regular, PatientSubClass = PatientSubClass.RegularMale,
        })!;
        Assert.Same(GridManager.Instance.HospitalEntrance, patient.CurrentCell);
        Assert.InRange(patient.Health, 60, 70);
        Assert.Equal(90, patient.Happiness);
        Assert.Equal(Patient.PatientState.Queued, patient.CurrentPatientState);
        Assert.Same(reception, patient.CurrentTargetRoom);

        // Each room's turn: queued there, called in, treated; the room earns its income for the treatment.
        var money = new Dictionary<Room, int> { [reception] = reception.StoredMoney, [gp] = gp.StoredMoney, [pharmacy] = pharmacy.StoredMoney };
        var queuedAt = new List<RoomType>();
        var earned = new Dictionary<Room, int>();
        int curedIdle1 = -1, curedIdle2 = -1, leaving = -1;
        float happinessAtRoll = -1;
        Room? lastTarget = null;
        int frame = 0;
        bool gone = game.RunUntil(() =>
        {
            frame++;
            if (patient.CurrentPatientState == Patient.PatientState.Queued && patient.CurrentTargetRoom is { } room && room != lastTarget)
            {
                queuedAt.Add(room.RoomType);
                lastTarget = room;
            }
            foreach (var r in money.Keys)
                if (r.StoredMoney != money[r] && !earned.ContainsKey(r))
                    earned[r] = r.StoredMoney - money[r];
            if (curedIdle1 < 0 && patient.CurrentPatientState == Patient.PatientState.CuredIdle1)
                curedIdle1 = frame;
            if (curedIdle2 < 0 && patient.CurrentPatientState == Patient.PatientState.CuredIdle2)
            {
                curedIdle2 = frame;
                happinessAtRoll = patient.Happiness;
            }
            if (leaving < 0 && patient.CurrentPatientState == Patient.PatientState.Leaving)
                leaving = frame;
            return !PersonManager.Instance.IsInHospital(patient);
        }, 60 * 60 * 5);

        Assert.True(gone, "the patient is still in the hospital: " + patient);
        // The staff walked to their rooms and worked there.
        Assert.All(staff, doctor => Assert.NotEqual(Doctor.DoctorState.GoingToAssignedRoom, doctor.CurrentDoctorState));
        Assert.Equal([RoomType.Reception, RoomType.GP, RoomType.Pharmacy], queuedAt);
        Assert.Equal([RoomType.Reception, RoomType.GP, RoomType.Pharmacy], patient.VisitedRooms.OrderBy(r => queuedAt.IndexOf(r)));
        foreach (var room in new[] { reception, gp, pharmacy })
            Assert.Equal(room.GetTotalIncomePerTreatment(), earned.GetValueOrDefault(room));
        Assert.True(patient.IsCuredSuccessfully);

        // 1.35 s of the first rest, then 3.5 s of the second, give or take the frame each ends in.
        Assert.InRange((curedIdle2 - curedIdle1) * Step, 1.35 - Step, 1.35 + Step);
        Assert.InRange((leaving - curedIdle2) * Step, 3.5 - Step, 3.5 + Step);
        Assert.Equal(experience + 8, player.Experience);
        Assert.Equal(happinessAtRoll >= 65 ? 1 : 0, player.Reputation);
        // It walked all the way out: it was removed at the entrance.
        Assert.Same(GridManager.Instance.HospitalEntrance, patient.CurrentCell);

        var cold = PlayerStatsManager.GetIllnessStats(IllnessType.CommonCold)!;
        Assert.Equal((1, 1), (cold.PatientsAdmitted, cold.PatientsCured));
        Assert.Equal(1, PlayerStatsManager.GetCurrentPlayerStats().TotalPatientsCured);
        foreach (var hook in new[] { "QuestManager.PatientCured", "TutorialActionManager.PatientCured", "CityEventManager.PatientCured" })
            Assert.Single(reports, hook);
        Assert.DoesNotContain("PlayerStatsManager.PatientDied", reports);
    }
}
