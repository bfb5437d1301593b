/// <summary>The hospital's thoughts: merging near complaints, one per cell otherwise, and clearing them when the cause is fixed.</summary>
[Collection("Game")]
public sealed class PatientThoughtManagerTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for every test, so each case starts from its own
    /// freshly loaded and staffed hospital.
    /// </summary>
    readonly PatientWorld world = new();

    public void Dispose()
    {
        // The flag is static and one case sets it to true. Clearing it here, which also runs after
        // a failed assertion, keeps later tests recording thoughts.
        GameStateManager.IsVisitingHospital = false;
        world.Dispose();
    }

    static PatientThoughtManager Thoughts => PatientThoughtManager.Instance;

    /// <summary>
    /// The manager can answer null for a kind it holds nothing of. Turning that into an empty list
    /// lets the cases compare and count without caring which of the two they got.
    /// </summary>
    static List<PatientThought> OfType(ThoughtType type) => Thoughts.GetPatientThoughtsOfType(type) ?? [];

    GridCell Cell(int x, int y) => world.Host.Cell(x, y);

    [Fact]
    public void Thirst_complaints_nearer_than_4_merge_and_a_farther_one_is_a_thought_of_its_own()
    {
        PlayerProfile.CurrentPlayer.Reputation = 60;
        // Nearness is measured from the cell of the stored thought, not from the last complaint
        // merged into it. 13 and 14 lie 1 and 2 from 12 and join it, giving a count of 3; 17 is
        // just 3 from 14 but 5 from 12, so it starts a second thought.
        foreach (int x in new[] { 12, 13, 14, 17 })   // 1, 2 and 5 world units from the first
        {
            var patient = PatientWorld.NewPatient(cell: Cell(x, 28));
            DrinksNeedManager.PatientHadDrinks(patient, DrinksNeedQuality.None);
        }
        Assert.Equal([(Cell(12, 28), 3), (Cell(17, 28), 1)], OfType(ThoughtType.NoDrink).Select(t => (t.Cell!, t.ThoughtCounter)));
        // Thoughts are counted, not complaints: four patients complained and two records stand.
        Assert.Equal(2, Thoughts.NumberOfThoughts);
    }

    [Fact]
    public void Complaints_about_one_room_are_one_thought_and_another_room_has_its_own()
    {
        PlayerProfile.CurrentPlayer.Reputation = 5;
        Room gp = PatientWorld.RoomOf(RoomType.GP), pharmacy = PatientWorld.RoomOf(RoomType.Pharmacy);
        // All three patients stand at the entrance, the default cell of NewPatient, so position
        // cannot tell their complaints apart. The room does: the GP's two share a record with
        // count 2 and the pharmacy's has count 1.
        foreach (var room in new[] { gp, gp, pharmacy })
            QueueNeedManager.PatientWaitedInQueue(PatientWorld.NewPatient(), room, null);
        Assert.Equal([(gp, 2), (pharmacy, 1)], OfType(ThoughtType.NoBench).Select(t => (t.LinkedItem!, t.ThoughtCounter)));
        Assert.Equal(2, Thoughts.GetTotalAlertThoughtCount());
    }

    [Fact]
    public void A_complaint_had_after_others_were_fixed_takes_an_ended_record_as_a_fresh_thought_and_no_garbage()
    {
        Room gp = PatientWorld.RoomOf(RoomType.GP);
        // The next lines leave ended records behind for the measured complaint to take up, one
        // ended by cleaning and one by a change of doctor.
        Thoughts.AddThought(Cell(12, 28), ThoughtType.FilthyFloor, null);
        Thoughts.CellCleaned(Cell(12, 28));
        Thoughts.AddThought(Cell(13, 27), ThoughtType.BadDoctor, gp);
        // A second complaint from the same cell raises the counter to 2 and the record is linked
        // to the GP room. A reused record that kept either value would then fail the check for a
        // null item and a count of 1.
        Thoughts.AddThought(Cell(13, 27), ThoughtType.BadDoctor, gp);
        Thoughts.RoomDoctorReplaced(gp);
        Assert.Empty(OfType(ThoughtType.BadDoctor));

        // The runtime's counter is a running total for this thread that a collection does not
        // lower, so the difference of two readings is what was allocated in between. The window
        // also covers the Cell lookup, which therefore has to allocate nothing either.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Thoughts.AddThought(Cell(14, 26), ThoughtType.FilthyFloor, null);
        // The difference is taken before any assertion runs, because building the expected values
        // and lists allocates memory itself.
        long made = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, made);
        PatientThought again = Assert.Single(OfType(ThoughtType.FilthyFloor));
        Assert.Equal((Cell(14, 26), ThoughtType.FilthyFloor, (GridItem?)null, 1), (again.Cell, again.ThoughtType, again.LinkedItem, again.ThoughtCounter));
        Assert.Equal(1, Thoughts.NumberOfThoughts);
    }

    [Fact]
    public void A_new_hospital_s_first_complaints_make_no_garbage_before_any_has_ended()
    {
        Room gp = PatientWorld.RoomOf(RoomType.GP);
        Thoughts.Init();
        // This complaint comes before the first reading, so whatever the kind needs for its first
        // thought is already in place and the window measures just one further record.
        Thoughts.AddThought(Cell(13, 27), ThoughtType.BadDoctor, gp);

        long before = GC.GetAllocatedBytesForCurrentThread();
        // A different cell from the one before, so this makes a second thought instead of raising
        // the first one's count. With no thought ended since Init, the record cannot come from an
        // earlier complaint.
        Thoughts.AddThought(Cell(14, 26), ThoughtType.BadDoctor, gp);
        long made = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, made);
        Assert.Equal([(Cell(13, 27), 1), (Cell(14, 26), 1)], OfType(ThoughtType.BadDoctor).Select(t => (t.Cell!, t.ThoughtCounter)));
    }

    [Fact]
    public void The_first_complaint_of_each_kind_in_a_new_hospital_makes_no_garbage()
    {
        Room gp = PatientWorld.RoomOf(RoomType.GP);
        Thoughts.Init();

        // Unlike the case above, nothing is added between Init and the reading. The window
        // therefore covers the first thought of three kinds, with the list each kind needs as well
        // as its record.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Thoughts.AddThought(Cell(12, 28), ThoughtType.FilthyFloor, null);
        Thoughts.AddThought(Cell(13, 27), ThoughtType.BadDoctor, gp);
        Thoughts.AddThought(Cell(17, 28), ThoughtType.NoDrink, null);
        long made = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, made);
        Assert.Equal(3, Thoughts.NumberOfThoughts);
        Assert.Equal([ThoughtType.FilthyFloor, ThoughtType.BadDoctor, ThoughtType.NoDrink], Thoughts.ThoughtTypes);

        // Cleared with the hospital, the lists are taken again by the next one's first complaints.
        Thoughts.Init();
        // Read after Init, so the cost of clearing is not measured, just that of the first
        // complaint after it.
        before = GC.GetAllocatedBytesForCurrentThread();
        Thoughts.AddThought(Cell(12, 28), ThoughtType.NoToilet, null);
        made = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, made);
        Assert.Equal([ThoughtType.NoToilet], Thoughts.ThoughtTypes);
        Assert.Equal((Cell(12, 28), 1), (OfType(ThoughtType.NoToilet)[0].Cell!, OfType(ThoughtType.NoToilet)[0].ThoughtCounter));
        // The lists are used again for other kinds, so the old kind has to come back empty and not
        // show the thought that now belongs to NoToilet.
        Assert.Empty(OfType(ThoughtType.FilthyFloor));
    }

    [Fact]
    public void Room_kept_ahead_takes_a_burst_of_complaints_past_a_kinds_first_room_without_garbage()
    {
        // Complaints about a doctor are one a cell, so 32 cells make 32 thoughts of the kind.
        Room gp = PatientWorld.RoomOf(RoomType.GP);
        Thoughts.Init();
        // i % 8 gives the column and i / 8 the row, so i = 9 is cell (13, 26). This loop fills
        // rows 25 and 26 and the measured one rows 27 and 28; no cell comes twice, so no complaint
        // merges.
        for (int i = 0; i < 16; i++)
            Thoughts.AddThought(Cell(12 + i % 8, 25 + i / 8), ThoughtType.BadDoctor, gp);
        // The growth happens here, before the first reading, so that the next 16 thoughts find
        // their room ready.
        Thoughts.KeepRoomAhead();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 16; i++)
            Thoughts.AddThought(Cell(12 + i % 8, 27 + i / 8), ThoughtType.BadDoctor, gp);
        long made = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, made);
        Assert.Equal(32, OfType(ThoughtType.BadDoctor).Count);
        Assert.Equal(32, Thoughts.NumberOfThoughts);
    }

    [Fact]
    public void A_patients_arrival_keeps_room_for_the_complaints_as_an_autosave_does()
    {
        Room gp = PatientWorld.RoomOf(RoomType.GP);
        Thoughts.Init();
        for (int i = 0; i < 16; i++)
            Thoughts.AddThought(Cell(12 + i % 8, 25 + i / 8), ThoughtType.BadDoctor, gp);
        // A patient comes in.
        PatientWorld.NewPatient();

        // KeepRoomAhead is not called directly in this case. The patient's arrival just above has
        // to make the room, and it lies outside the window, so the 17th thought costs nothing.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Thoughts.AddThought(Cell(12, 27), ThoughtType.BadDoctor, gp);
        long made = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, made);
        Assert.Equal(17, OfType(ThoughtType.BadDoctor).Count);
    }

    [Fact]
    public void Nothing_is_recorded_while_visiting_another_hospital()
    {
        GameStateManager.IsVisitingHospital = true;
        Thoughts.AddThought(Cell(12, 28), ThoughtType.NoDrink, null);
        // The manager is asked directly because OfType would turn null into an empty list and hide
        // that it holds nothing at all for the kind.
        Assert.Null(Thoughts.GetPatientThoughtsOfType(ThoughtType.NoDrink));
    }

    [Fact]
    public void The_nearest_thought_is_the_first_of_equally_near_ones()
    {
        // These three lie less than 4 units apart and still stay separate, so queue complaints do
        // not merge by distance as the thirst ones do.
        Thoughts.AddThought(Cell(12, 28), ThoughtType.LongQueue, null);
        Thoughts.AddThought(Cell(16, 28), ThoughtType.LongQueue, null);
        Thoughts.AddThought(Cell(14, 26), ThoughtType.LongQueue, null);
        // Each 2 steps from (14, 28): the first added wins.
        Assert.Equal(Cell(12, 28), Thoughts.GetNearestThoughtCell(Cell(14, 28), ThoughtType.LongQueue));
        // From (14, 25) the thought added last is 1 step away and the other two are farther, so
        // nearness decides first and the order of adding just settles ties.
        Assert.Equal(Cell(14, 26), Thoughts.GetNearestThoughtCell(Cell(14, 25), ThoughtType.LongQueue));
        Assert.Null(Thoughts.GetNearestPatientThought(Cell(14, 28), ThoughtType.NoCafe));
    }

    [Theory]
    [InlineData(7, true)]
    [InlineData(8, false)]
    public void A_vending_machine_clears_thirst_complaints_within_7_steps_of_its_spot(int steps, bool cleared)
    {
        Prop machine = PropManager.Instance.CreateProp(PropType.VendingMachine, Cell(20, 28), ItemRotation.UP, 0, 91200);
        // The steps are counted from the cell where a patient uses the machine, not from (20, 28)
        // where the machine is placed.
        GridCell spot = machine.CurrentInteractionCell!;
        GridCell complaint = Cell(spot.GridX - steps, spot.GridY);
        Thoughts.AddThought(complaint, ThoughtType.NoDrink, null);
        // A complaint of another kind in the same cell is the control: it has to survive at 7
        // steps as well as at 8.
        Thoughts.AddThought(complaint, ThoughtType.NoToilet, null);
        // The machine existed before the complaints were made, so the clearing can come from this
        // call alone.
        Thoughts.GridItemPlaced(machine);
        Assert.Equal(cleared ? 0 : 1, OfType(ThoughtType.NoDrink).Count);
        Assert.Single(OfType(ThoughtType.NoToilet));
    }

    [Fact]
    public void A_bench_by_a_room_clears_the_complaints_about_standing_there_only()
    {
        Room gp = PatientWorld.RoomOf(RoomType.GP), reception = PatientWorld.RoomOf(RoomType.Reception);
        Thoughts.AddThought(gp.CenterCell, ThoughtType.NoBench, gp);
        Thoughts.AddThought(gp.CenterCell, ThoughtType.BadSeating, gp);
        Thoughts.AddThought(reception.CenterCell, ThoughtType.NoBench, reception);
        Prop bench = PropManager.Instance.CreateProp(PropType.WaitingBench, Cell(12, 24), ItemRotation.UP, 0, 91201);
        // These two checks pin the premise: the bench is used from a cell in the GP's
        // neighbourhood and outside the reception's. If the starting layout changes, they fail
        // before the clearing is judged.
        Assert.Contains(bench.CurrentInteractionCell!, PathManager.Instance.GetRoomReachableNeighbourhood(gp)!);
        Assert.DoesNotContain(bench.CurrentInteractionCell!, PathManager.Instance.GetRoomReachableNeighbourhood(reception)!);
        Thoughts.GridItemPlaced(bench);
        Assert.Equal([reception], OfType(ThoughtType.NoBench).Select(t => t.LinkedItem!));
        Assert.Empty(OfType(ThoughtType.BadSeating));
    }

    [Fact]
    public void Cleaning_a_cell_clears_its_filthy_floor_complaint()
    {
        GridCell dirty = Cell(14, 28), other = Cell(19, 28);
        dirty.Filth = WardexSettings.HighCellFilth;
        Thoughts.AddThought(dirty, ThoughtType.FilthyFloor, null);
        Thoughts.AddThought(other, ThoughtType.FilthyFloor, null);
        // Lowering the filth to 10 leaves both complaints standing. The one in this cell goes when
        // the filth reaches MinCellFilth, and setting Filth is enough to bring that about, with no
        // call to the manager here.
        dirty.Filth = 10;
        Assert.Equal(2, OfType(ThoughtType.FilthyFloor).Count);
        dirty.Filth = WardexSettings.MinCellFilth;
        Assert.Equal([other], OfType(ThoughtType.FilthyFloor).Select(t => t.Cell!));
        Assert.Equal(1, Thoughts.NumberOfThoughts);
    }

    [Fact]
    public void A_new_doctor_clears_what_patients_thought_of_the_room_s_doctor()
    {
        Room gp = PatientWorld.RoomOf(RoomType.GP), pharmacy = PatientWorld.RoomOf(RoomType.Pharmacy);
        // Three kinds for two rooms make six thoughts. The GP's three have to go and the
        // pharmacy's three stay.
        foreach (var type in new[] { ThoughtType.BadDoctor, ThoughtType.NiceDoctor, ThoughtType.UnkindDoctor })
        {
            Thoughts.AddThought(gp.CenterCell, type, gp);
            Thoughts.AddThought(pharmacy.CenterCell, type, pharmacy);
        }
        // The first doctor leaves the room; the one hired in his place is assigned to it.
        var first = (Doctor)gp.StaffSlots[0].Staff!;
        first.RemoveFromRoom(false);
        Assert.Same(gp, PatientWorld.Hire(gp).AssignedRoom);
        Assert.Equal(3, Thoughts.NumberOfThoughts);
        Assert.All(Thoughts.AllThoughts.Values.SelectMany(t => t), t => Assert.Same(pharmacy, t.LinkedItem));
    }

    [Fact]
    public void Removing_by_cell_and_item_filters_and_a_thought_about_no_item_never_matches_an_item()
    {
        Room gp = PatientWorld.RoomOf(RoomType.GP);
        Thoughts.AddThought(Cell(12, 28), ThoughtType.LongQueueForFood, null);
        Thoughts.AddThought(Cell(13, 28), ThoughtType.LongQueueForFood, gp);
        // A null cell stands for any cell, so the item decides alone. The thought in (12, 28) is
        // linked to nothing and does not count as a match for the GP.
        Thoughts.RemoveThoughtsOfType(ThoughtType.LongQueueForFood, null, gp);
        Assert.Equal([Cell(12, 28)], OfType(ThoughtType.LongQueueForFood).Select(t => t.Cell!));
        // The argument is a new object with the same cell and type, so removal goes by value and a
        // caller need not hold the stored record.
        Thoughts.RemoveThought(new PatientThought(Cell(12, 28), ThoughtType.LongQueueForFood));
        Assert.Empty(OfType(ThoughtType.LongQueueForFood));
        Assert.Equal(0, Thoughts.NumberOfThoughts);
    }

    [Fact]
    public void Giving_up_a_treatment_queue_empties_the_patient_s_happiness_and_a_second_thought_changes_nothing()
    {
        var patient = PatientWorld.NewPatient(happiness: 80);
        patient.AddPatientThought(ThoughtType.LongQueueForMedical);
        Assert.Equal(0, patient.Happiness);
        // Happiness is raised from 0 again so that a second emptying would show. It stays at 40
        // and the patient's list still holds one thought.
        patient.Happiness = 40;
        patient.AddPatientThought(ThoughtType.LongQueueForMedical);
        Assert.Equal((40f, 1), (patient.Happiness, patient.PatientThoughts.Count));
    }

    [Fact]
    public void Saved_thoughts_that_name_no_thought_are_dropped_and_the_patient_kept()
    {
        // Six saved numbers go in and two thoughts come out. The others are dropped without making
        // the record a load problem, so one bad number does not cost the player the patient.
        string json = "{\"id\":778,\"info\":[1,1,1],\"illness_type\":1,\"patient_class\":1,\"patient_subclass\":0,\"state\":0,\"patient_thoughts\":[0,2,32,-1,31,999]}";
        var record = DataContainer.ContainerFromJson<PatientContainer>(json)!;
        record.UpdateLoadedContainer();
        Assert.Null(record.GetLoadProblem());
        var patient = record.CreatePatientFromContainer(true);
        Assert.Equal([ThoughtType.NoDrink, ThoughtType.BinUnreachable], patient.PatientThoughts);
    }
}
