/*
 * Checks how walk-ins are made, buffered and admitted, by running the patient generator in a small
 * test hospital. The constructor builds the world, moves the tutorial on, works out the curable
 * illnesses and starts the generator without a saved record. Tests then set level, reputation,
 * rooms or staff, step the world and the generator together, and read the results from the shared
 * manager singletons. Later tests cover patient records, entrance spots, loading, the catch-up
 * after time away and a long run. A test that changes what can be cured has to refresh the illness
 * lists before it draws illnesses.
 */
using Newtonsoft.Json;

/// <summary>
/// Walk-ins reaching the starting hospital: the caps, the buffer while the door is shut, the pace of
/// admissions, the choice of illness and the record a patient is made from.
/// </summary>
[Collection("Game")]
public sealed class PatientArrivalTests : IDisposable
{
    readonly PatientWorld world;

    /// <summary>
    /// The world has to exist before the other calls, which work on game singletons. Init(null)
    /// comes last and starts the generator as for a new game, with both timers running and an empty
    /// buffer.
    /// </summary>
    public PatientArrivalTests()
    {
        world = new PatientWorld();
        PassOpeningLessons();
        IllnessManager.UpdateHospitalCurableIllnesses();
        Generator.Init(null);
    }

    /// <summary>
    /// xUnit makes a new instance for each test case and disposes it afterwards, also when an
    /// assertion fails, so each case starts with its own world.
    /// </summary>
    public void Dispose() => world.Dispose();

    static PatientGenerator Generator => PatientGenerator.Instance;

    static PatientBlockerManager Blockers => PatientBlockerManager.Instance;

    // Lessons 0 to 2 keep walk-ins out.
    static void PassOpeningLessons()
    {
        // Lesson 3 is the first past that range. The test that resets the tutorial shows the other
        // side: the buffer fills and nobody is let in.
        TutorialManager.Instance.SetLoadedTutorial(3, 0, false);
    }

    /// <summary>
    /// The result is negative once the timer's end has passed. A missing timer throws here instead
    /// of giving a number.
    /// </summary>
    static double SecondsUntil(TimeObject? timer) => (timer!.EndTime - TimeManager.Now).TotalSeconds;

    /// <summary>Runs the world and the generator in quarter-second steps, checking after each.</summary>
    void RunWithGenerator(double seconds, Action? check = null)
    {
        // The cast drops a part step: 90 seconds make 360 steps, and anything under 0.25 makes
        // none. The world goes first, so the generator sees the time already moved on.
        for (int i = 0; i < (int)(seconds / 0.25); i++)
        {
            world.Run(0.25);
            Generator.UpdateStep();
            check?.Invoke();
        }
    }

    /// <summary>
    /// A blocked patient is an ordinary new one handed to the blocker manager as needing an X-ray
    /// room, so it counts among the patients and among the blocked ones alike.
    /// </summary>
    static void AddPatients(int unblocked, int blocked)
    {
        for (int i = 0; i < unblocked; i++)
            PatientWorld.NewPatient();
        for (int i = 0; i < blocked; i++)
            Blockers.BlockPatientSpecificRoom(PatientWorld.NewPatient(), RoomType.XRay);
    }

    /// <summary>
    /// Two limits are at work. At level 0 one unblocked patient fills the hospital, and so do three
    /// of any kind. At level 1 the third unblocked patient fills it, while two unblocked and two
    /// blocked do not. At level 5 nine unblocked are under the level's cap, so the absolute limit
    /// decides: 29 in all leave room, 30 do not.
    /// </summary>
    [Theory]
    // level, unblocked, blocked, full
    [InlineData(0, 0, 0, false)]
    [InlineData(0, 1, 0, true)]
    [InlineData(0, 0, 2, false)]
    [InlineData(0, 0, 3, true)]
    [InlineData(0, 1, 2, true)]
    [InlineData(1, 3, 1, true)]
    [InlineData(1, 2, 2, false)]
    [InlineData(5, 9, 20, false)]
    [InlineData(5, 9, 21, true)]
    public void Blocked_patients_are_left_out_of_the_level_cap_but_not_the_absolute_one(int level, int unblocked, int blocked, bool full)
    {
        PlayerProfile.CurrentPlayer.Level = level;
        AddPatients(unblocked, blocked);
        Assert.Equal(full, Generator.PatientLimitReached());
    }

    [Fact]
    public void At_the_first_level_the_hospital_holds_one_unblocked_patient_and_three_in_all()
    {
        // Two blocked patients leave exactly one place under both limits: one unblocked, and the
        // third in all.
        AddPatients(0, 2);
        // The range checks would also pass if nobody ever came, so the highest count is kept to
        // prove that the free place was taken.
        int most = 0;
        RunWithGenerator(90, () =>
        {
            int count = PersonManager.Instance.PatientCount;
            Assert.InRange(count - Blockers.BlockedPatientCount, 0, 1);
            Assert.InRange(count, 0, 3);
            most = Math.Max(most, count);
        });
        Assert.Equal(3, most);
    }

    [Fact]
    public void A_shut_door_fills_the_buffer_to_four_and_opening_it_admits_the_oldest_at_once_then_the_next_later()
    {
        PlayerProfile.CurrentPlayer.Level = 5;
        Room reception = PatientWorld.RoomOf(RoomType.Reception);
        // Without its doctor the reception lets nobody in, while the generator goes on making
        // records.
        reception.StaffRemoved(reception.CurrentDoctor);
        RunWithGenerator(60);
        Assert.Equal(0, PersonManager.Instance.PatientCount);
        Assert.Equal(PatientGenerator.AdmissionBufferLimit, Generator.AdmissionBufferCount);
        // The session's count equals the buffer's limit, so making records stopped when the buffer
        // was full; none was made and thrown away.
        Assert.Equal(PatientGenerator.AdmissionBufferLimit, Generator.SessionGeneratedPatients);

        PatientWorld.StaffRoom(reception);
        // Read before the step, because the step admits this record and the comparison needs its
        // name.
        var oldest = Generator.AdmissionBuffer.First();
        Generator.UpdateStep();
        var admitted = Assert.Single(PersonManager.Instance.PatientsInHospital);
        Assert.Equal(oldest.Name, admitted.Name);
        // The next wait is 8 seconds give or take a quarter, so 6 to 10, with a millisecond of
        // slack for rounding.
        Assert.InRange(SecondsUntil(Generator.HospitalAdmissionTimer), 6 - 1e-3, 10 + 1e-3);

        // The second admission must come in the first quarter-second step at or past the timer's
        // end. A wait of 7.1 seconds takes 29 steps, or 7.25 seconds, which lies between 7.1 and
        // 7.35. The limit of 100 steps, 25 seconds, ends the loop if nobody comes.
        double wait = SecondsUntil(Generator.HospitalAdmissionTimer);
        int steps = 0;
        while (PersonManager.Instance.PatientCount < 2 && steps < 100)
        {
            RunWithGenerator(0.25);
            steps++;
        }
        Assert.Equal(2, PersonManager.Instance.PatientCount);
        Assert.InRange(steps * 0.25, wait, wait + 0.25 + 1e-6);
    }

    [Fact]
    public void The_tutorial_closes_the_door_and_keeps_the_buffer_filling()
    {
        // The reception keeps its staff here, so the tutorial alone is what holds the walk-ins
        // back.
        TutorialManager.Instance.Reset();
        RunWithGenerator(40);
        Assert.Equal(0, PersonManager.Instance.PatientCount);
        Assert.Equal(PatientGenerator.AdmissionBufferLimit, Generator.AdmissionBufferCount);
    }

    [Fact]
    public void Admissions_by_other_paths_each_push_the_next_walk_in_back()
    {
        PlayerProfile.CurrentPlayer.Level = 5;
        Generator.AdmitPatientIntoHospital(PatientGenerator.DefaultCurableContainer());
        var firstEnd = Generator.HospitalAdmissionTimer!.EndTime;
        Assert.InRange(SecondsUntil(Generator.HospitalAdmissionTimer), 6 - 1e-3, 10 + 1e-3);
        // Five seconds is less than the shortest wait, so the first timer is still running at the
        // second admission. The new end is at least 5 + 6 = 11 seconds after the first admission
        // and the old one at most 10, so it is later whatever was drawn.
        world.Run(5);
        Generator.AdmitPatientIntoHospital(PatientGenerator.DefaultCurableContainer(), PatientWorld.Entrance);
        Assert.InRange(SecondsUntil(Generator.HospitalAdmissionTimer), 6 - 1e-3, 10 + 1e-3);
        Assert.True(Generator.HospitalAdmissionTimer!.EndTime > firstEnd);
        Assert.Equal(2, PersonManager.Instance.PatientCount);
        // A null record admits nobody and gives null back; the count stays at two.
        Assert.Null(Generator.AdmitPatientIntoHospital(null));
        Assert.Equal(2, PersonManager.Instance.PatientCount);
    }

    [Fact]
    public void Postponing_moves_both_timers_ends_and_keeps_their_starts()
    {
        var generationStart = Generator.PatientGenerationTimer!.StartTime;
        var admissionStart = Generator.HospitalAdmissionTimer!.StartTime;
        // The clock has to move first; otherwise a start wrongly set to the present could equal
        // the old start and go unnoticed.
        world.Run(1);
        Generator.PostponePatientGeneratorTime(30);
        // The new end counts from the present, not from the old end: it is 30 seconds from now,
        // however much of the wait was left.
        Assert.Equal((generationStart, TimeManager.Now.AddSeconds(30)), (Generator.PatientGenerationTimer.StartTime, Generator.PatientGenerationTimer.EndTime));
        Assert.Equal((admissionStart, TimeManager.Now.AddSeconds(30)), (Generator.HospitalAdmissionTimer.StartTime, Generator.HospitalAdmissionTimer.EndTime));
    }

    [Fact]
    public void Adding_to_the_buffer_goes_past_its_limit()
    {
        // Six is two past the limit of four. The limit stops the generator from making more but
        // does not cut a direct request, so the limit check must hold above four as well as at it.
        Generator.AddPatientsToAdmissionBuffer(6);
        Assert.Equal(6, Generator.AdmissionBufferCount);
        Assert.True(Generator.BufferLimitReached());
        Assert.False(Generator.ShouldGenerateNewPatient());
    }

    [Fact]
    public void With_three_patients_blocked_no_walk_in_brings_an_illness_that_needs_a_missing_room()
    {
        PlayerProfile.CurrentPlayer.Level = 5;
        PlayerProfile.CurrentPlayer.Reputation = 10000;
        // The constructor worked out the illness lists before this level and reputation were set,
        // so they are worked out again.
        IllnessManager.UpdateHospitalCurableIllnesses();
        Assert.NotEmpty(IllnessManager.GetBlockableIllnesses());
        // A fixed seed makes the draws the same on every run, so the range below cannot fail by
        // chance.
        ListExtensions.SeedSharedSource(7);
        int blockable = 0;
        // One in twenty of 2000 draws is about 100, and the accepted range of 60 to 150 leaves
        // room on both sides.
        for (int i = 0; i < 2000; i++)
            if (IllnessManager.GetBlockableIllnesses().Contains(Generator.GenerateNextRandomPatientContainer().IllnessType))
                blockable++;
        // One in twenty, give or take.
        Assert.InRange(blockable, 60, 150);

        // Three blocked patients switch such illnesses off. At the earlier rate 500 draws would
        // bring about 25 of them, so finding none is no accident.
        AddPatients(0, 3);
        for (int i = 0; i < 500; i++)
        {
            Assert.False(Generator.ShouldGenerateBlockedIllness());
            Assert.Contains(Generator.GenerateNextRandomPatientContainer().IllnessType, IllnessManager.GetFullyTreatableIllnesses());
        }
    }

    [Fact]
    public void A_hospital_that_cures_nothing_gets_common_colds_that_wait_for_the_missing_pharmacy()
    {
        PlayerProfile.CurrentPlayer.Level = 5;
        Room pharmacy = PatientWorld.RoomOf(RoomType.Pharmacy);
        // The removed room is kept in a variable, so the same one can be put back later. The lists
        // are refreshed after the removal, which is what empties the treatable one.
        RoomManager.Instance.RemoveRoom(pharmacy);
        IllnessManager.UpdateHospitalCurableIllnesses();
        Assert.Empty(IllnessManager.GetFullyTreatableIllnesses());
        var record = Generator.GenerateNonBlockedContainer();
        Assert.Equal(IllnessType.CommonCold, record.IllnessType);

        var patient = Generator.AdmitPatientIntoHospital(record)!;
        // The guard allows 2400 quarter-second steps, ten minutes of game time, so a patient who
        // never gets blocked fails the checks below instead of hanging the test.
        int guard = 0;
        while (patient.CurrentPatientState != Patient.PatientState.Blocked && guard++ < 2400)
            world.Run(0.25);
        // The patient was seen by the GP first; it is the treatment after that which lacks a room.
        Assert.Contains(RoomType.GP, patient.VisitedRooms);
        var blocker = Assert.IsType<PatientSpecificRoomBlocker>(patient.CurrentBlocker);
        Assert.Equal(RoomType.Pharmacy, blocker.RequiredRoomType);
        string name = PatientWorld.Read(() => RoomDefinition.GetRoomName(RoomType.Pharmacy));
        Assert.Contains(name, PatientWorld.Read(() => blocker.GetReason(patient)));
        Assert.Equal(RoomType.Pharmacy, Blockers.GetBlockedPatientsWithBlockerType(PatientBlockerManager.RegularBlockerTypes)!
            .Select(p => ((PatientSpecificRoomBlocker)p.CurrentBlocker!).RequiredRoomType).Single());

        // The room comes back without its doctor, to show that a pharmacy nobody works in does not
        // release the patient.
        pharmacy.StaffRemoved(pharmacy.CurrentDoctor);
        RoomManager.Instance.AddRoom(pharmacy);
        world.Run(5);
        Assert.Equal(Patient.PatientState.Blocked, patient.CurrentPatientState);

        PatientWorld.StaffRoom(pharmacy);
        // With staff in place a single step of the blocker manager is enough: the patient goes
        // straight into the queue of this very room and no longer counts as blocked.
        Blockers.UpdateStep(0.25f);
        Assert.Equal(Patient.PatientState.Queued, patient.CurrentPatientState);
        Assert.Same(pharmacy, patient.CurrentTargetRoom);
        Assert.Equal(0, Blockers.BlockedPatientCount);
    }

    /// <summary>
    /// The first two rows leave class and subclass open, so both must follow from the illness; the
    /// last two give both, and these must be kept.
    /// </summary>
    public static TheoryData<IllnessType, PatientClass, PatientSubClass> RecordCases => new()
    {
        { IllnessType.Flu, PatientClass.None, PatientSubClass.None },
        { IllnessType.CommonCold, PatientClass.None, PatientSubClass.None },
        { IllnessType.Flu, PatientClass.Vip, PatientSubClass.VipFemale },
        { IllnessType.Special_Flu, PatientClass.Special, PatientSubClass.OldMale },
    };

    [Theory, MemberData(nameof(RecordCases))]
    public void A_new_record_takes_its_kind_from_the_illness_unless_one_is_given(IllnessType illness, PatientClass pClass, PatientSubClass subClass)
    {
        var record = PatientGenerator.CreatePatientContainer(illness, pClass, subClass);
        var expectedSub = subClass == PatientSubClass.None ? IllnessManager.GetPatientSubClassForIllness(illness) : subClass;
        // An open class is taken from the subclass, which may itself have come from the illness.
        // The subclass therefore has to be settled first.
        var expectedClass = pClass == PatientClass.None ? PersonManager.GetClassForSubclass(expectedSub) : pClass;
        Assert.Equal((-1L, illness, expectedClass, expectedSub), ((long)record.ItemId, record.IllnessType, record.PatientClass, record.PatientSubClass));
        // Only a record asked for as a VIP carries VIP data; the three other rows must have none.
        Assert.Equal(pClass == PatientClass.Vip, record.VipData != null);
        Assert.Equal(PersonManager.GetGenderForSubclass(expectedSub), record.Gender);
        Assert.Equal(PersonContainer.FormName(record.Info!), record.Name);
        Assert.False(string.IsNullOrEmpty(record.Name));
    }

    /// <summary>
    /// The last three columns give the result for a low, middle and high draw. Regular patients
    /// split in two, so low and middle are the same, and a gender of NONE gives the female pair.
    /// Special patients use three bands. Rich and VIP patients have one subclass for each gender.
    /// With no class the result is RegularMale even though a female was asked for.
    /// </summary>
    [Theory]
    [InlineData(PatientClass.Regular, PersonGender.Male, PatientSubClass.RegularMale, PatientSubClass.RegularMale, PatientSubClass.OldMale)]
    [InlineData(PatientClass.Regular, PersonGender.NONE, PatientSubClass.RegularFemale, PatientSubClass.RegularFemale, PatientSubClass.OldFemale)]
    [InlineData(PatientClass.Special, PersonGender.Male, PatientSubClass.RegularMale, PatientSubClass.OldMale, PatientSubClass.UpperMiddleMale)]
    [InlineData(PatientClass.Special, PersonGender.Female, PatientSubClass.RegularFemale, PatientSubClass.OldFemale, PatientSubClass.UpperMiddleFemale)]
    [InlineData(PatientClass.Rich, PersonGender.Female, PatientSubClass.RichFemale, PatientSubClass.RichFemale, PatientSubClass.RichFemale)]
    [InlineData(PatientClass.Vip, PersonGender.Male, PatientSubClass.VipMale, PatientSubClass.VipMale, PatientSubClass.VipMale)]
    [InlineData(PatientClass.None, PersonGender.Female, PatientSubClass.RegularMale, PatientSubClass.RegularMale, PatientSubClass.RegularMale)]
    public void A_random_subclass_follows_one_draw_over_the_bands(PatientClass pClass, PersonGender gender,
        PatientSubClass low, PatientSubClass middle, PatientSubClass high)
    {
        // The draw for a seed is known beforehand: low is v <= 0.33, middle up to 0.66 (0.5 for regulars), high above.
        bool special = pClass == PatientClass.Special;
        // Gathers the results over 60 seeds, so the test also fails if a band is never hit. Equal
        // columns fold into one entry of the set.
        var seen = new HashSet<PatientSubClass>();
        for (int seed = 0; seed < 60; seed++)
        {
            // The same seed gives the same first number here and in the shared source. The method
            // must decide on its first draw; another draw before it would shift the results.
            double v = new Random(seed).NextDouble();
            // A draw of 0.6 gives middle for a special patient and high for the others. With both
            // limits at 0.5 the others never reach middle, and exactly 0.5 counts as low.
            var expected = v > (special ? 0.66 : 0.5) ? high : v <= (special ? 0.33 : 0.5) ? low : middle;
            ListExtensions.SeedSharedSource(seed);
            var got = PatientGenerator.GetRandomPatientSubclass(pClass, gender);
            Assert.Equal(expected, got);
            seen.Add(got);
        }
        Assert.Equal(new HashSet<PatientSubClass> { low, middle, high }, seen);
    }

    [Fact]
    public void The_entrance_spots_are_the_two_ambulance_cells_and_the_helipad()
    {
        var seen = new HashSet<(int, int)>();
        // The ambulance spot differs between reads, so it is read 50 times to collect both cells;
        // the helipad is one fixed cell.
        for (int i = 0; i < 50; i++)
        {
            var cell = PatientGenerator.AmbulanceEntranceSpot!;
            seen.Add((cell.GridX, cell.GridY));
        }
        Assert.Equal(new HashSet<(int, int)> { (18, 12), (19, 12) }, seen);
        var pad = PatientGenerator.HelicopterEntranceSpot!;
        Assert.Equal((24, 26), (pad.GridX, pad.GridY));
    }

    [Fact]
    public void A_record_without_a_dialog_time_gives_a_finished_dialog_timer_and_a_bad_time_is_taken_as_now()
    {
        // The record names only its seed, so the dialog time keeps its default, which must count
        // as already over.
        var record = JsonConvert.DeserializeObject<PatientGeneratorContainer>("{\"seed\": 12}")!;
        Generator.Init(record);
        Assert.Equal(12, Generator.RandomSeed);
        Assert.True(Generator.NextDialogTime!.HasFinished);

        // The largest long lies far outside the range of a date. Init must not throw on it: it
        // uses the present and reports the field by name.
        Generator.Init(new PatientGeneratorContainer { GeneratorSeed = 3, NextDialogPatientTime = long.MaxValue });
        Assert.Equal(TimeManager.Now, Generator.NextDialogTime!.EndTime);
        Assert.Contains(world.Host.Reports, r => r.Reason.Contains("next_dialog_patient_time"));
    }

    [Theory]
    // level, seconds away; a short absence at a low level admits exactly its limit (counting records made
    // instead of patients let in would stop at the first, with the buffer full)
    [InlineData(1, 3600, true)]
    [InlineData(0, 4 * 3600, false)]
    [InlineData(5, 4 * 3600, false)]
    public void A_catch_up_admits_only_in_its_last_span_up_to_its_limit_and_its_tallies_match_the_registry(int level, float seconds, bool reachesLimit)
    {
        PlayerProfile.CurrentPlayer.Level = level;
        PlayerProfile.CurrentPlayer.Reputation = 10000;
        IllnessManager.UpdateHospitalCurableIllnesses();
        var admittedAt = new List<(float Remaining, float Start)>();
        int before = PersonManager.Instance.PatientCount;
        HospitalTimeSimulator.SetSecondsToSimulate(seconds);
        // Subscribed before the simulation runs, and the simulator's clock is noted at each
        // admission, since those values have moved on by the end.
        Generator.PatientAdmitted += _ => admittedAt.Add((HospitalTimeSimulator.RemainingTime, HospitalTimeSimulator.GeneratorStartTime));
        HospitalTimeSimulator.SimulateHospital();

        Assert.NotEmpty(admittedAt);
        // Remaining time counts down, so an admission is allowed only after it has dropped below
        // the generator's start mark, and that mark lies below the whole absence.
        Assert.All(admittedAt, a => Assert.True(a.Remaining < a.Start && a.Start < seconds, a.ToString()));
        Assert.InRange(admittedAt.Count, 1, HospitalTimeSimulator.MaxPatientsToAdmit);
        if (reachesLimit)
            Assert.Equal(HospitalTimeSimulator.MaxPatientsToAdmit, admittedAt.Count);
        // The patients present at the start are taken off the simulator's tally before it is
        // compared with the admissions seen. The session's own tallies stay at zero through a
        // catch-up.
        Assert.Equal(admittedAt.Count, HospitalTimeSimulator.PatientsAdmitted - before);
        int registry = PlayerStatsManager.GetAllStats()!.Values.Sum(s => s.PatientsAdmitted);
        Assert.Equal(admittedAt.Count, registry);
        Assert.Equal((0, 0), (Generator.SessionGeneratedPatients, Generator.SessionAdmittedPatients));
    }

    [Fact]
    public void Half_an_hour_of_walk_ins_keeps_the_caps_and_reports_every_departure_once()
    {
        PlayerProfile.CurrentPlayer.Level = 4;
        PlayerProfile.CurrentPlayer.Reputation = 10000;
        IllnessManager.UpdateHospitalCurableIllnesses();
        var admitted = new List<Patient>();
        // The level's cap (the level rises with the cures) holds when a patient is let in; a blocked patient let
        // go later may take the count past it.
        Generator.PatientAdmitted += patient =>
        {
            admitted.Add(patient);
            // The cap is read at each admission because the level may have risen. The newcomer is
            // already counted, so one is taken off: with a cap of 3, the third unblocked patient
            // gives 2 and passes, the fourth gives 3 and fails.
            int cap = PatientGenerator.GetMaxNumberOfPatients(PlayerProfile.CurrentPlayer.Level);
            Assert.True(PersonManager.Instance.PatientCount - 1 - Blockers.BlockedPatientCount < cap);
        };
        RunWithGenerator(30 * 60, () => Assert.True(PersonManager.Instance.PatientCount <= PatientGenerator.GetAbsoluteMaxNumberOfPatients()));

        int max = PatientGenerator.GetMaxNumberOfPatients(4);
        // More than twice the cap can only be reached if places were freed and filled again, so
        // the run is known to have tested departures too.
        Assert.True(admitted.Count > 2 * max, admitted.Count + " admitted");
        Assert.Equal(admitted.Count, admitted.Distinct().Count());
        // A departure is reported when the patient starts to leave, so those still walking out
        // count along with those already gone. The equal number of cure reports shows that each
        // left cured and was reported once.
        int departed = admitted.Count(p => p.CurrentPatientState == Patient.PatientState.Leaving || !PersonManager.Instance.IsInHospital(p));
        Assert.True(departed > max, departed + " departed");
        Assert.Equal(departed, world.Reports.Count(r => r == "PlayerStatsManager.PatientCured"));
        Assert.Equal(admitted.Count, PlayerStatsManager.GetAllStats()!.Values.Sum(s => s.PatientsAdmitted));
        Assert.All(PersonManager.Instance.PatientsInHospital, p => Assert.Contains(p, admitted));
    }
}
