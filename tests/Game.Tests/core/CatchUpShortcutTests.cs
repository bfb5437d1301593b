using Wardex.Platform;

/// <summary>
/// The catch-up steps only what a step can change (rooms someone queues for or is treated in, props someone
/// queues for or uses, bins whose fill or reach changed, ...). On a hospital of rooms, benches, vending
/// machines, bins, doctors, handymen and walking patients, hours away caught up that way leave the same
/// hospital as stepping every room and prop every step.
/// </summary>
[Collection("Game")]
public sealed class CatchUpShortcutTests
{
    sealed record Outcome(string Hospital, long Money, long Experience, int Admitted, int Cured, int Failed, long RepGained, int Patients,
        int UsedProps, int BinSteps, string BinViews, int Thoughts, int UnreachableBins);

    static Outcome CatchUp(int seed, float seconds, bool stepEveryItem)
    {
        ListExtensions.SeedSharedSource(seed);
        using var game = new GameTestHost(frameDelta: 1 / 30.0);
        Time.FixedDeltaTime = 1 / 30f;
        GameApp.Start(game.Host);
        Assert.True(game.RunUntil(() => GameStateManager.HospitalLoadedSuccessfully, 4000));
        ListExtensions.SeedSharedSource(seed);
        PatientGenerator.Instance.NewSeed(seed);
        LargeHospital.Fill(24, 80, LargeHospital.MixedProps);
        TutorialManager.Instance.SetLoadedTutorial(5, 0, false);
        PlayerProfile.CurrentPlayer.Experience = 50_000;
        DoctorFixture.HireIntoEmptyRooms(8);
        HireHandymen(3);
        IllnessManager.UpdateHospitalCurableIllnesses();
        for (int i = 0; i < 60 && PersonManager.Instance.PatientCount < 30; i++)
            PatientGenerator.Instance.AdmitPatientIntoHospital(PatientGenerator.Instance.GenerateNextPatient());
        game.Step(10 * 30);
        // Bins filled since their last step, as a load fills them just before its catch-up: what they show is
        // out of date until the catch-up steps them; half of them full, for the handymen to empty meanwhile.
        var bins = PropManager.Instance.PlacedProps.Where(prop => prop.IsBin).ToList();
        for (int i = 0; i < bins.Count; i++)
            bins[i].StoredFilth = i % 2 == 0 ? bins[i].FilthCapacity / 2 - 1 : bins[i].FilthCapacity;
        var filthBefore = bins.Select(bin => bin.StoredFilth).ToList();
        HospitalTimeSimulator.StepEveryItem = stepEveryItem;
        // Away for that long: the present moves on first, so the treatments, rests and building under way end
        // early in the catch-up, as they do for a player who comes back.
        TimeManager.ServerUTC = TimeManager.ServerUTC.AddTicks((long)((double)seconds * TimeSpan.TicksPerSecond));
        HospitalTimeSimulator.SetSecondsToSimulate(seconds);
        HospitalTimeSimulator.SimulateHospital();
        HospitalTimeSimulator.StepEveryItem = false;

        var player = PlayerProfile.CurrentPlayer;
        return new Outcome(HospitalContainer.CompleteHospitalToContainer()!.ToJson(), player.Money, player.Experience,
            HospitalTimeSimulator.PatientsAdmitted, HospitalTimeSimulator.PatientsCured, HospitalTimeSimulator.PatientsCureFailed,
            HospitalTimeSimulator.ReputationGained, PersonManager.Instance.PatientCount,
            PropManager.Instance.PlacedProps.Count(prop => !prop.IsBin && prop.IsStepCandidate),
            bins.Where((bin, i) => bin.StoredFilth != filthBefore[i]).Count(),
            // What the bins show: the fill model of each, as its last step left it.
            string.Join(" ", bins.Select(bin => string.Concat(((PropController)bin.PropController!).BinStateModels.Select(model => model.ActiveSelf ? '1' : '0')))),
            PatientThoughtManager.Instance.NumberOfThoughts, PatientThoughtManager.Instance.GetPatientThoughtsCount(ThoughtType.BinUnreachable));
    }

    static void HireHandymen(int count)
    {
        var closet = Assert.IsType<HandymanCloset>(RoomManager.Instance.PlacedRooms.First(room => room is HandymanCloset { IsRoomOpen: true }));
        while (closet.StaffSlots.Count < count)
            closet.StaffSlots.Add(new RoomStaffSlot(closet));
        GridCell? entrance = GridManager.Instance.HospitalEntrance;
        for (int i = 0; i < count; i++)
        {
            var record = new HandymanContainer { Name = "Handy " + i, Info = [i, i, 1], Skill = 20, StoredStamina = 20 };
            var handyman = Assert.IsType<Handyman>(record.CreateStaffFromContainer(false));
            handyman.CurrentCell = entrance;
            handyman.EnterHospital(entrance);
            handyman.AssignToRoom(closet, null);
        }
    }

    [Theory]
    [InlineData(11, 3 * 3600f)]
    [InlineData(23, 30 * 24 * 3600f)]
    public void Stepping_only_the_rooms_and_props_with_work_leaves_the_hospital_stepping_all_of_them_does(int seed, float seconds)
    {
        Outcome everything = CatchUp(seed, seconds, stepEveryItem: true);
        Outcome shortcut = CatchUp(seed, seconds, stepEveryItem: false);

        // The fixture shows something: patients were cured, props were used and bins filled or emptied meanwhile.
        Outcome summary = everything with { Hospital = "" };
        Assert.True(everything.Cured > 0 && everything.UsedProps > 0 && everything.BinSteps > 0, summary.ToString());
        Assert.Equal(summary, shortcut with { Hospital = "" });
        Assert.Equal(everything.Hospital, shortcut.Hospital);
    }
}
