/*
 * Drives patients through need expectations, need meters, errands and waiting for a seat, checking
 * meters, happiness and thoughts after each step. What a patient expects is fixed when it is
 * created, so a test sets the reputation first and calls PatientWorld.NewPatient afterwards. The
 * due errand is then started through FullAutoIdle or HandleAutoNeed, or a need manager is called
 * directly to test a single rule. Reputation, props and thoughts live in shared static objects, so
 * the class runs in the "Game" collection, whose tests xUnit does not run in parallel with each
 * other.
 */
using Wardex.Platform;

/// <summary>What patients expect at a reputation, their need meters, and the errands and complaints the needs make.</summary>
[Collection("Game")]
public sealed class PatientNeedsTests : IDisposable
{
    readonly PatientWorld world = new();
    /// <summary>
    /// Holds warning and error lines as full text, so a test that looks for one must match the
    /// logged wording exactly.
    /// </summary>
    readonly List<string> warnings = new();

    /// <summary>
    /// The world is built by its field initializer before this body runs, so lines logged while
    /// building it are not recorded.
    /// </summary>
    public PatientNeedsTests() => Log.LineWritten += Record;

    public void Dispose()
    {
        // Log.LineWritten is static and would keep this instance alive and recording during later
        // tests. Unsubscribing first also keeps lines from the world's teardown out of the list.
        Log.LineWritten -= Record;
        world.Dispose();
    }

    void Record(LogLevel level, string line)
    {
        if (level is LogLevel.Warning or LogLevel.Error)
            warnings.Add(line);
    }

    /// <summary>
    /// Affects only patients created afterwards; one that already exists keeps the expectations it
    /// was made with.
    /// </summary>
    static void Reputation(int reputation) => PlayerProfile.CurrentPlayer.Reputation = reputation;

    /// <summary>
    /// Enum.GetValues returns the needs in numeric order, so the expected arrays must list them in
    /// that order too: Drinks, Toilet, Queue, Cafe.
    /// </summary>
    static PatientNeedType[] Expected(Patient patient) => Enum.GetValues<PatientNeedType>().Where(patient.IsNeedExpected).ToArray();

    /// <summary>
    /// The id is built from x, so two machines in one test need different x values: x 20 gives
    /// 91120 and x 13 gives 91113.
    /// </summary>
    Prop VendingMachine(int x = 16, int y = 28) => PropManager.Instance.CreateProp(PropType.VendingMachine, world.Host.Cell(x, y), ItemRotation.UP, 0, 91100 + x);

    // Expectations and meters

    public static TheoryData<int, PatientNeedType[]> Expectations => new()
    {
        { 0, [] },
        { 5, [PatientNeedType.Queue] },
        { 20, [PatientNeedType.Toilet, PatientNeedType.Queue] },
        { 60, [PatientNeedType.Drinks, PatientNeedType.Toilet, PatientNeedType.Queue] },
        { 699, [PatientNeedType.Drinks, PatientNeedType.Toilet, PatientNeedType.Queue] },
        { 700, [PatientNeedType.Drinks, PatientNeedType.Toilet, PatientNeedType.Queue, PatientNeedType.Cafe] },
        { 50000, [PatientNeedType.Drinks, PatientNeedType.Toilet, PatientNeedType.Queue, PatientNeedType.Cafe] },
    };

    /// <summary>
    /// The rows for 699 and 700 sit on either side of the step at which Cafe joins the expected
    /// needs; 50000 shows that nothing more is added far above it.
    /// </summary>
    [Theory, MemberData(nameof(Expectations))]
    public void The_reputation_when_the_patient_comes_decides_what_it_expects_and_the_rest_starts_sated(int reputation, PatientNeedType[] expected)
    {
        Reputation(reputation);
        var patient = PatientWorld.NewPatient();
        Assert.Equal(expected, Expected(patient));
        foreach (var need in Enum.GetValues<PatientNeedType>())
            Assert.Equal(!expected.Contains(need), patient.IsNeedSatedSuccessfully(need));
        // A later reputation leaves the patient's expectations as they were.
        Reputation(reputation + 1000);
        // From 0 the rise to 1000 passes each step in the table, so expectations worked out afresh
        // would grow from none to four and fail here.
        Assert.Equal(expected, Expected(patient));
    }

    [Fact]
    public void Errand_meters_start_below_the_rooms_to_visit_and_the_seat_at_0()
    {
        Reputation(700);
        var flu = PatientWorld.NewPatient(IllnessType.Flu);   // three rooms: 1 or 2
        foreach (var need in new[] { PatientNeedType.Drinks, PatientNeedType.Toilet, PatientNeedType.Cafe })
            Assert.InRange(flu.GetNeedValue(need), 1, 2);
        // Three rooms allow a start of 1 or 2, and two rooms leave only 1, so this value can be
        // checked exactly: the upper end is the room count less one.
        Assert.Equal(1, PatientWorld.NewPatient(IllnessType.CommonCold).GetNeedValue(PatientNeedType.Drinks));   // two rooms
        Assert.Equal(0, flu.GetNeedValue(PatientNeedType.Queue));
        Assert.Equal(0, flu.GetNeedValue(PatientNeedType.Aesthetics));
    }

    [Fact]
    public void A_route_of_one_room_starts_the_meter_at_0_with_a_warning_and_a_special_illness_at_1_or_2()
    {
        // The illness is built by hand with Pharmacy as its only room. It borrows the CommonCold
        // type, which is why the warning names CommonCold.
        var oneRoom = new Illness("X_NAME", "X_DESC", IllnessType.CommonCold, 60, 5, 1, 0, [RoomType.Pharmacy], [], IllnessClass.Regular);
        Assert.Equal(0, PatientNeedManager.GetInitialMeterForIllness(oneRoom));
        Assert.Contains("CommonCold has less than 2 rooms to visit. Need meter may cause patient to seek a need item immediately after being admitted.", warnings);
        Assert.True(IllnessDefinition.TryGet(IllnessType.Special_Flu, out var special));
        // The start may differ from call to call, so it is drawn repeatedly; one draw could miss a
        // value out of range.
        for (int i = 0; i < 20; i++)
            Assert.InRange(PatientNeedManager.GetInitialMeterForIllness(special), 1, 2);
    }

    [Fact]
    public void A_diagnosis_lowers_the_errand_meters_by_one_to_0_where_the_need_is_due_and_stays()
    {
        Reputation(700);
        var patient = PatientWorld.NewPatient(IllnessType.CommonCold);
        // The fraction shows the rounding: 2.75 less one is 1.75, and the meter ends at 1. Drinks
        // and Cafe start at 1 for this two-room illness and reach 0.
        patient.SetNeedValue(PatientNeedType.Toilet, 2.75f);
        patient.SetNeedValue(PatientNeedType.Queue, 5);
        patient.UpdatePatientNeeds();
        Assert.Equal((0f, 1f, 0f), (patient.GetNeedValue(PatientNeedType.Drinks), patient.GetNeedValue(PatientNeedType.Toilet), patient.GetNeedValue(PatientNeedType.Cafe)));
        // A need is due once its meter is at 0, so Drinks is handled now while Toilet, at 1, still
        // waits.
        Assert.True(patient.ShouldHandleNeed(PatientNeedType.Drinks));
        Assert.False(patient.ShouldHandleNeed(PatientNeedType.Toilet));
        // A sated need keeps its meter.
        patient.SateNeed(PatientNeedType.Toilet, true);
        patient.UpdatePatientNeeds();
        // Drinks was already at 0 and stays there on a second update, so the meter does not go
        // negative.
        Assert.Equal((0f, 1f), (patient.GetNeedValue(PatientNeedType.Drinks), patient.GetNeedValue(PatientNeedType.Toilet)));
        Assert.Equal(5, patient.GetNeedValue(PatientNeedType.Queue));   // the seat does not move with treatments
    }

    /// <summary>
    /// The rows cover received equal to, above and below expected. Getting more than expected earns
    /// the same 7.5 as an exact match.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 7.5f, true)]
    [InlineData(0, 1, 7.5f, true)]
    [InlineData(1, 0, 0f, false)]
    public void Getting_what_was_expected_or_more_meets_the_need_less_fails_it(int expected, int received, float happiness, bool success)
    {
        Reputation(700);
        var patient = PatientWorld.NewPatient(happiness: 50);
        patient.UnsateNeed(PatientNeedType.Toilet);
        ToiletNeedManager.Instance.PatientMetNeed(patient, expected, received);
        // The penalty is added, not subtracted, so the setting carries its own sign.
        Assert.Equal(50 + happiness + (success ? 0 : WardexSettings.HappinessPenaltyNoToilet), patient.Happiness);
        // A failed need is sated as well, which stops the patient from trying again; only
        // IsNeedSatedSuccessfully tells the two outcomes apart.
        Assert.True(patient.IsNeedSated(PatientNeedType.Toilet));
        Assert.Equal(success, patient.IsNeedSatedSuccessfully(PatientNeedType.Toilet));
        Assert.Equal(success ? ThoughtType.Toilet : ThoughtType.NoToilet, Assert.Single(patient.PatientThoughts));
    }

    [Fact]
    public void Unknown_needs_have_no_manager_and_no_icon()
    {
        // C# lets an enum variable hold a number with no named member, so the lookups have to
        // answer for 9. They return null, and the manager lookup also logs a warning.
        Assert.Null(PatientNeedManager.GetNeedManagerForNeed((PatientNeedType)9));
        Assert.Null(PatientNeedManager.GetNeedIcon((PatientNeedType)9));
        Assert.Contains("Cannot return need manager for need type 9 : need manager not defined!", warnings);
        Assert.Equal(ToiletNeedManager.Instance, PatientNeedManager.GetNeedManagerForNeed(PatientNeedType.Toilet));
        Assert.Equal("UI_PLAYERREP_NEEDS_BENCHES_TEXT", QueueNeedManager.Instance.GetNeedLevelFromIntCode(1)!.NameKey);
        Assert.Null(CafeNeedManager.Instance.GetNeedLevelFromIntCode(2));
    }

    // Errands

    Patient ThirstyPatient(GridCell cell)
    {
        // Reputation 60 brings in Drinks, Toilet and Queue but not Cafe. With Drinks at 0 and
        // Toilet held at 1, the drink is the only errand due.
        Reputation(60);
        var patient = PatientWorld.NewPatient(cell: cell, happiness: 50);
        patient.SetNeedValue(PatientNeedType.Drinks, 0);
        patient.SetNeedValue(PatientNeedType.Toilet, 1);
        return patient;
    }

    [Fact]
    public void A_thirsty_patient_queues_at_a_vending_machine_in_reach_and_its_drink_meets_the_need()
    {
        Prop machine = VendingMachine();
        var patient = ThirstyPatient(world.Host.Cell(13, 28));
        patient.FullAutoIdle();
        Assert.Equal((machine, Patient.PatientState.Queued), (patient.CurrentTargetProp, patient.CurrentPatientState));
        Assert.Equal([ThoughtType.GoingToDrinks], patient.PatientThoughts);

        // Called directly, without waiting for the patient's turn in the queue, so the happiness
        // change comes from the drink alone.
        patient.InteractedWithProp(machine);
        int propBonus = PropDefinition.GetPropHappinessOnUseValue(machine.PropType, machine.ModelVariation);
        Assert.Equal(50 + propBonus + WardexSettings.MetNeedHappinessBonus, patient.Happiness);
        Assert.True(patient.IsNeedSatedSuccessfully(PatientNeedType.Drinks));
        Assert.Equal([ThoughtType.GoingToDrinks, ThoughtType.Drink], patient.PatientThoughts);
        // A second drink serves nothing more.
        patient.InteractedWithProp(machine);
        // The machine's own bonus is paid for each use, but the bonus for a met need only once,
        // because the need was already sated by the first drink.
        Assert.Equal(50 + 2 * propBonus + WardexSettings.MetNeedHappinessBonus, patient.Happiness);
    }

    [Fact]
    public void Without_a_machine_in_reach_the_need_fails_where_the_patient_stands_and_never_comes_back()
    {
        VendingMachine(20, 28);
        GridCell cell = world.Host.Cell(12, 28);   // 8 steps from the machine's spot or more
        var patient = ThirstyPatient(cell);
        patient.FullAutoIdle();
        Assert.Equal(Patient.PatientState.Queued, patient.CurrentPatientState);
        // One FullAutoIdle call both fails the drink and queues the patient for the GP, so a
        // failed errand costs it no extra idle step.
        Assert.Equal(RoomType.GP, patient.CurrentTargetRoom!.RoomType);   // on to treatment
        Assert.True(patient.IsNeedSated(PatientNeedType.Drinks));
        Assert.False(patient.IsNeedSatedSuccessfully(PatientNeedType.Drinks));
        Assert.Equal([ThoughtType.NoDrink], patient.PatientThoughts);
        Assert.Equal(50 + WardexSettings.HappinessPenaltyThirst, patient.Happiness);
        var thought = Assert.Single(PatientThoughtManager.Instance.GetPatientThoughtsOfType(ThoughtType.NoDrink)!);
        // With no machine to blame, the thought is tied to the patient's cell and has no linked
        // item.
        Assert.Equal((cell, (GridItem?)null), (thought.Cell, thought.LinkedItem));

        // A machine placed next to it later is not looked for again.
        VendingMachine(13, 28);
        // Set back to Waiting so that standing in the GP queue cannot be what makes
        // HandleAutoNeeds return false. The need counts as sated, though it failed, and so is
        // skipped even with a machine one cell away.
        patient.CurrentPatientState = Patient.PatientState.Waiting;
        Assert.False(patient.HandleAutoNeeds());
    }

    [Fact]
    public void A_patient_below_health_15_goes_on_to_treatment_whatever_it_needs()
    {
        VendingMachine();
        var patient = ThirstyPatient(world.Host.Cell(13, 28));
        // Cell, machine and meters match the test where the patient goes for a drink, so health
        // alone changes the outcome. The need stays unsated: it is passed over, not failed.
        patient.Health = 14;
        patient.FullAutoIdle();
        Assert.Equal(RoomType.GP, patient.CurrentTargetRoom?.RoomType);
        Assert.False(patient.IsNeedSated(PatientNeedType.Drinks));
    }

    [Theory]
    [InlineData(RoomType.Toilet, ThoughtType.Toilet, ThoughtType.NoToilet)]
    [InlineData(RoomType.Cafe, ThoughtType.Cafe, ThoughtType.NoCafe)]
    public void A_toilet_or_cafe_visit_always_counts_and_a_missing_room_is_a_complaint(RoomType room, ThoughtType met, ThoughtType failed)
    {
        Reputation(700);
        var visitor = PatientWorld.NewPatient(happiness: 50);
        // The need is first marked as failed, so the later success can only come from the visit
        // itself.
        visitor.SateNeed(room == RoomType.Toilet ? PatientNeedType.Toilet : PatientNeedType.Cafe, false);
        visitor.ApplyRoomTreatmentEffects(room);
        Assert.Contains(met, visitor.PatientThoughts);
        Assert.True(visitor.IsNeedSatedSuccessfully(room == RoomType.Toilet ? PatientNeedType.Toilet : PatientNeedType.Cafe));

        // The hospital has no such room: the need fails at once when it is due.
        var need = room == RoomType.Toilet ? PatientNeedType.Toilet : PatientNeedType.Cafe;
        var waiting = PatientWorld.NewPatient(cell: world.Host.Cell(14, 28));
        waiting.SetNeedValue(need, 0);
        // False means no errand was started. The complaint is stored both on the patient and in
        // the thought manager, and both are checked.
        Assert.False(waiting.HandleAutoNeed(need));
        Assert.Equal([failed], waiting.PatientThoughts);
        Assert.Single(PatientThoughtManager.Instance.GetPatientThoughtsOfType(failed)!);
    }

    // The seat while queuing

    [Fact]
    public void Waiting_standing_at_a_treatment_room_is_a_complaint_about_the_room_and_a_bench_counts_up()
    {
        // 5 is the lowest reputation at which a seat is expected; at 4 the same wait draws no
        // complaint.
        Reputation(5);
        Room gp = PatientWorld.RoomOf(RoomType.GP);
        var patient = PatientWorld.NewPatient(happiness: 50);
        PatientWorld.Queue(patient, gp);
        // A null seat means the patient stands: the meter drops from 0 to -10 and the thought is
        // linked to the room, not to the patient's cell.
        QueueNeedManager.PatientWaitedInQueue(patient, gp, null);
        Assert.Equal(-10, patient.GetNeedValue(PatientNeedType.Queue));
        Assert.Equal([ThoughtType.NoBench], patient.PatientThoughts);
        Assert.Equal(50 + WardexSettings.HappinessPenaltyStandingWait, patient.Happiness);
        var thought = Assert.Single(PatientThoughtManager.Instance.GetPatientThoughtsOfType(ThoughtType.NoBench)!);
        Assert.Equal((gp.CenterCell, (GridItem?)gp), (thought.Cell, thought.LinkedItem));

        QueueNeedManager.PatientWaitedInQueue(patient, gp, PatientWorld.Bench());
        QueueNeedManager.PatientWaitedInQueue(patient, gp, PatientWorld.Bench());
        // Two waits on a bench lift the meter by 20 in all, from -10 to 10.
        Assert.Equal(10, patient.GetNeedValue(PatientNeedType.Queue));

        // A prop that is not a bench counts as bad seating and takes 10 off, from 10 to 0, with a
        // thought of its own.
        QueueNeedManager.PatientWaitedInQueue(patient, gp, VendingMachine());
        Assert.Equal([ThoughtType.NoBench, ThoughtType.BadSeating], patient.PatientThoughts);
        Assert.Equal(0, patient.GetNeedValue(PatientNeedType.Queue));
    }

    /// <summary>
    /// Each row differs in one respect from the case that does complain: a regular patient at the
    /// GP with reputation 5.
    /// </summary>
    [Theory]
    [InlineData(RoomType.Reception, PatientSubClass.RegularMale, 5)]
    [InlineData(RoomType.Toilet, PatientSubClass.RegularMale, 5)]
    [InlineData(RoomType.Cafe, PatientSubClass.RegularMale, 5)]
    [InlineData(RoomType.GP, PatientSubClass.OldMale, 5)]
    [InlineData(RoomType.GP, PatientSubClass.RegularMale, 4)]
    public void No_seat_is_missed_at_a_reception_toilet_or_cafe_from_a_wheelchair_or_below_reputation_5(RoomType roomType, PatientSubClass subClass, int reputation)
    {
        Reputation(reputation);
        // The test hospital has no toilet or cafe, so those rooms are created on their own,
        // outside it.
        Room room = roomType is RoomType.Reception or RoomType.GP ? PatientWorld.RoomOf(roomType) : new Room(roomType);
        var patient = PatientWorld.NewPatient(subClass: subClass, happiness: 50);
        QueueNeedManager.PatientWaitedInQueue(patient, room, null);
        Assert.Empty(patient.PatientThoughts);
        Assert.Equal(0, patient.GetNeedValue(PatientNeedType.Queue));
        Assert.Equal(0, PatientThoughtManager.Instance.NumberOfThoughts);
    }

    [Fact]
    public void A_queued_patient_finding_both_benches_taken_complains_when_it_reaches_its_spot()
    {
        Reputation(5);
        // Walking towards a bench is enough to claim it, so these patients need not arrive for
        // both to count as taken.
        foreach (var bench in PropManager.Instance.PlacedProps.Where(p => p.IsBench))
            bench.PersonBegunWalkToInteract(PatientWorld.NewPatient());
        Room gp = PatientWorld.RoomOf(RoomType.GP);
        // Picks a cell beside the door but outside any room. The pattern also skips null
        // neighbours, since a property pattern does not match null.
        var patient = PatientWorld.NewPatient(cell: gp.RoomExit!.GetCellNeighbours(false).First(c => c is { IsRoomOwned: false }));
        PatientWorld.Queue(patient, gp);
        // Arrival is what triggers the search for a seat. None is free, so the result is the same
        // as a standing wait: -10 and NoBench.
        patient.ArrivedAtTreatmentRoom();
        Assert.Equal([ThoughtType.NoBench], patient.PatientThoughts);
        Assert.Equal(-10, patient.GetNeedValue(PatientNeedType.Queue));
    }
}
