/// <summary>The filth registry over the yard: walk filth and its gates, caps, bins and their claims, death filth, clearing.</summary>
[Collection("Game")]
public sealed class FilthManagerTests : StaffTestBase
{
    /// <summary>
    /// xUnit builds a new instance for each test, so the static registry starts each one
    /// initialised, with a fixed seed and with walk filth unlocked. A test that needs certain draws
    /// sets its own RandomSource afterwards.
    /// </summary>
    public FilthManagerTests()
    {
        FilthManager.Init();
        FilthManager.RandomSource = new Random(3);
        EnableFilth(FilthManager.GetCellFilthPlayerUnlockLevel(), 3);
    }

    /// <summary>
    /// Meets both conditions that IsCellFilthEnabled depends on. The tutorials are reset before the
    /// count is loaded, so the count given replaces what an earlier call set. Three completed
    /// tutorials open filth, two do not.
    /// </summary>
    static void EnableFilth(int level, int completedTutorials)
    {
        Player.Level = level;
        TutorialManager tutorials = TutorialManager.Instance;
        tutorials.Reset();
        tutorials.SetLoadedTutorial(completedTutorials, 0, false);
    }

    // A patient past the reception, walking.
    static Patient Admitted()
    {
        Patient patient = NewPatient("Pat");
        patient.VisitedRooms.Add(RoomType.Reception);
        patient.CurrentPatientState = Patient.PatientState.Waiting;
        return patient;
    }

    // Every draw at or below any chance: the step soils when everything else allows it.
    sealed class ZeroDraws : Random
    {
        public override float NextSingle() => 0;
    }

    /// <summary>
    /// A draw of 1 lies above the walk chances used here (0.05 for a cell with modifier 0), so the
    /// step is refused by chance alone. The real NextSingle stays below 1.
    /// </summary>
    sealed class OneDraws : Random
    {
        public override float NextSingle() => 1;
    }

    /// <summary>
    /// The expected values fit 0.05 and 25, both scaled by 1 - modifier/100, with the amount cut to
    /// a whole number: 20 gives 0.04 and 20, 50 gives 0.025 and 12.5, cut to 12. At 100 they do not
    /// fall to zero but stop at 0.0125 and 12.
    /// </summary>
    [Theory]
    [InlineData(100, 0.0125f, 12)]
    [InlineData(0, 0.05f, 25)]
    [InlineData(50, 0.025f, 12)]
    [InlineData(20, 0.04f, 20)]
    public void Walk_filth_chance_and_amount_follow_the_cell_modifier(int modifier, float chance, int amount)
    {
        GridCell cell = Cell(2, 3);
        cell.SetFilthModifier(modifier);
        Assert.Equal(chance, FilthManager.GetWalkFilthChance(cell), 5);
        Assert.Equal(amount, FilthManager.GetWalkFilthAmount(cell));
    }

    [Fact]
    public void A_cell_that_cannot_get_filthy_has_no_chance_and_no_amount()
    {
        GridCell corridor = Cell(2, 0);
        // A corridor cell of the bottom row and null both give plain zeros, so a caller can ask
        // about a cell without testing it first.
        Assert.Equal((0f, 0), (FilthManager.GetWalkFilthChance(corridor), FilthManager.GetWalkFilthAmount(corridor)));
        Assert.Equal((0f, 0), (FilthManager.GetWalkFilthChance(null), FilthManager.GetWalkFilthAmount(null)));
    }

    /// <summary>
    /// Walk filth adds up: 0 + 25 = 25, then 25 + 25 = 50. The marker's scale follows the sum: 24
    /// shows nothing (scale 0), 25 already shows the medium scale and 50 the high one.
    /// </summary>
    [Fact]
    public void One_soiling_makes_a_clean_cell_filthy_and_a_second_makes_it_50()
    {
        FilthManager.RandomSource = new ZeroDraws();
        GridCell cell = Cell(1, 3);
        Patient patient = Admitted();

        Assert.True(FilthManager.PatientWalkedOverCell(patient, cell));
        Assert.Equal(25, cell.Filth);
        Assert.Contains(cell, FilthManager.FilthyCells[0]);
        Assert.Equal(GridCellFilth.MediumFilthScale, GridCellFilth.ScaleForFilth(cell.Filth));

        Assert.True(FilthManager.PatientWalkedOverCell(patient, cell));
        Assert.Equal(50, cell.Filth);
        Assert.Equal(GridCellFilth.HighFilthScale, GridCellFilth.ScaleForFilth(cell.Filth));
        Assert.Equal(0f, GridCellFilth.ScaleForFilth(24));
    }

    /// <summary>
    /// The names are matched by the test below. A name added here without a case there leaves the
    /// step allowed, and its run then fails at the first assertion.
    /// </summary>
    public static TheoryData<string> RefusedSteps => new() { "no patient", "corridor", "not admitted", "leaving", "draw too high", "just cleaned" };

    [Theory]
    [MemberData(nameof(RefusedSteps))]
    public void A_step_makes_no_filth_when_a_test_fails(string why)
    {
        // Everything starts out in favour of soiling, so the one condition that a case breaks is
        // the one that refuses the step.
        FilthManager.RandomSource = why == "draw too high" ? new OneDraws() : new ZeroDraws();
        Patient? patient = Admitted();
        GridCell cell = Cell(1, 3);
        switch (why)
        {
            case "no patient": patient = null; break;
            case "corridor": cell = Cell(1, 0); break;
            case "not admitted": patient.VisitedRooms.Clear(); break;
            case "leaving": patient.CurrentPatientState = Patient.PatientState.Leaving; break;
            case "just cleaned":
                cell.Filth = 30;
                // The handyman's step takes the 30 away and starts a spell in which the cell takes
                // no walk filth. After 29.5 seconds a patient's step is still refused; one second
                // later, at 30.5, the same step soils the cell.
                cell.WalkedOver(PersonType.Handyman);
                Wait(29.5);
                break;
        }

        Assert.False(FilthManager.PatientWalkedOverCell(patient, cell));
        Assert.Equal(0, cell.Filth);
        if (why != "just cleaned")
            return;
        Wait(1);
        Assert.True(FilthManager.PatientWalkedOverCell(patient, cell));
    }

    [Theory]
    [InlineData(-1, 3, false)] // below the closet's level
    [InlineData(0, 2, false)] // third tutorial not done
    [InlineData(0, 3, true)]
    public void Filth_waits_for_the_closet_level_and_the_third_tutorial(int levelOffset, int completedTutorials, bool enabled)
    {
        // Replaces the level and tutorial count set by the constructor. Each refusing row misses
        // just one of the two conditions, which shows that both are needed.
        EnableFilth(FilthManager.GetCellFilthPlayerUnlockLevel() + levelOffset, completedTutorials);
        FilthManager.RandomSource = new ZeroDraws();
        Assert.Equal(enabled, FilthManager.IsCellFilthEnabled());
        Assert.Equal(enabled, FilthManager.PatientWalkedOverCell(Admitted(), Cell(1, 3)));
    }

    /// <summary>
    /// The caps fit a straight line from 1000 at level 4 to 1500 at level 18, cut to whole cells
    /// and flat outside that range. Level 5 gives 1000 + 500 × 1/14 = 1035.7, so 1035; level 11
    /// gives 1000 + 500 × 7/14 = 1250.
    /// </summary>
    [Theory]
    [InlineData(0, 1000)]
    [InlineData(3, 1000)]
    [InlineData(4, 1000)]
    [InlineData(5, 1035)]
    [InlineData(11, 1250)]
    [InlineData(18, 1500)]
    [InlineData(19, 1500)]
    public void The_cap_of_filthy_cells_rises_with_the_level(int level, int cap) =>
        Assert.Equal(cap, FilthManager.GetMaxFilthyCellsPerRegion(level));

    [Fact]
    public void A_region_at_its_cap_gets_no_more_walk_filth()
    {
        Player.Level = 3;
        // The cap counts the region's set: fill it with stand-in cells of region 0.
        GridCell sample = Cell(1, 1);
        for (int i = 0; i < 1000; i++)
        {
            var stand = new GridCell { OwningBlock = sample.OwningBlock };
            stand.AssignCellID();
            FilthManager.CellBecameFilthy(stand);
        }
        Assert.Equal(1000, FilthManager.GetFilthyCellsCountInRegion(0));
        Assert.False(FilthManager.CanCreateFilthyCellInRegion(0));
        // Nothing is cleaned here. The cap alone rises to 1035, so the same 1000 cells leave room
        // for 35 more.
        Player.Level = 5;
        Assert.True(FilthManager.CanCreateFilthyCellInRegion(0));
    }

    [Fact]
    public void A_bin_in_range_takes_the_walk_filth_and_the_floor_stays_clean()
    {
        FilthManager.RandomSource = new ZeroDraws();
        Prop bin = PropManager.Instance.CreateProp(PropType.Bin, Cell(5, 3), ItemRotation.LEFT, 0, 900);
        GridCell cell = Cell(4, 3);

        // The result is true although the floor stays at 0: it says that filth was made, not where
        // it went. The bin one cell away takes the whole amount.
        Assert.True(FilthManager.PatientWalkedOverCell(Admitted(), cell));
        Assert.Equal(0, cell.Filth);
        Assert.Equal(FilthManager.GetWalkFilthAmount(cell), bin.StoredFilth);
    }

    /// <summary>
    /// Setting StoredFilth is what reports the bin to FilthManager, so no separate call is needed.
    /// With 60 it is listed as filthy; with 30 it is not yet worth emptying.
    /// </summary>
    Prop HalfFullBin(int x, int y, long id, int filth)
    {
        Prop bin = PropManager.Instance.CreateProp(PropType.Bin, Cell(x, y), ItemRotation.LEFT, 0, id);
        bin.StoredFilth = filth;
        return bin;
    }

    [Fact]
    public void With_room_kept_for_the_bins_a_regions_first_bin_filling_up_and_being_emptied_makes_nothing()
    {
        Prop bin = PropManager.Instance.CreateProp(PropType.Bin, Cell(5, 3), ItemRotation.LEFT, 0, 907);
        FilthManager.KeepRoomForBins();

        // The bin and the room for it are made before this reading, and the assertions wait until
        // after the second one, because whatever allocates on this thread in between would spoil
        // the zero.
        long before = GC.GetAllocatedBytesForCurrentThread();
        bin.StoredFilth = 60;
        bool claimed = FilthManager.BinIsBeingCleaned(bin);
        long made = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, made);
        Assert.True(claimed);
        Assert.Contains(bin, FilthManager.CleaningBins[0]);
        Assert.Empty(FilthManager.FilthyBins[0]);
    }

    [Fact]
    public void A_bin_is_claimed_once_and_again_after_the_claim_is_called_off()
    {
        Prop bin = HalfFullBin(5, 3, 901, 60);
        Assert.Contains(bin, FilthManager.FilthyBins[0]);

        // A claim moves the bin from FilthyBins to CleaningBins. The second call finds it taken
        // and returns false, which keeps two handymen from heading for the same bin.
        Assert.True(FilthManager.BinIsBeingCleaned(bin));
        Assert.False(FilthManager.BinIsBeingCleaned(bin));
        // Reports while claimed do not list it as filthy again.
        bin.StoredFilth = 70;
        Assert.Equal((0, 1), (FilthManager.GetFilthyBinsCountInRegion(0), FilthManager.CleaningBins[0].Count));

        FilthManager.InteractingBinMovedOrActionCancelled(0, bin);
        Assert.True(FilthManager.BinIsBeingCleaned(bin));

        // Emptying takes the bin off both lists, so the claim ends without a call of its own.
        bin.EmptyBin();
        Assert.Empty(FilthManager.CleaningBins[0]);
        Assert.Empty(FilthManager.FilthyBins[0]);
        Assert.False(FilthManager.BinIsBeingCleaned(null));
    }

    [Fact]
    public void The_filthiest_emptiable_bin_wins_and_of_equal_ones_the_first()
    {
        // 30 is under 37.5, so the region has a bin but none to offer. Later 50 against 50 goes to
        // the bin made first, and 60 against 50 to the fuller one although it was made after.
        Prop low = HalfFullBin(1, 3, 902, 30);
        Assert.Null(FilthManager.GetFilthiestBinInRegion(0)); // below half of 75
        Prop first = HalfFullBin(3, 3, 903, 50);
        Prop equal = HalfFullBin(5, 3, 904, 50);
        Assert.Same(first, FilthManager.GetFilthiestBinInRegion(0));
        equal.StoredFilth = 60;
        Assert.Same(equal, FilthManager.GetFilthiestBinInRegion(0));
        Assert.Null(FilthManager.GetFilthiestBinInRegion(7));
        Assert.NotSame(low, FilthManager.GetFilthiestBinInRegion(0));
    }

    [Fact]
    public void A_death_soils_at_most_three_neighbours_that_can_get_filthy_to_100()
    {
        // (1, 1) lies on the corridor's edge: of its eight neighbours the three below are corridor cells.
        for (int seed = 0; seed < 8; seed++)
        {
            // Clear wipes the last round's filth so that the counts do not build up over the
            // seeds. Init must follow, because reports are ignored after Clear.
            FilthManager.Clear();
            FilthManager.Init();
            FilthManager.RandomSource = new Random(seed);
            GridCell centre = Cell(1, 1);

            FilthManager.CreateDeathFilth(centre);

            // The list takes in the diagonal neighbours and may hold null for places off the map,
            // hence the test before Filth is read.
            var soiled = centre.GetCellNeighbours(true).Where(c => c != null && c.Filth > 0).ToList();
            Assert.Equal(3, soiled.Count);
            Assert.All(soiled, c => Assert.Equal((100, true), (c!.Filth, c.CanGetFilthy)));
            Assert.Equal(0, centre.Filth);
        }
        FilthManager.CreateDeathFilth(null);
    }

    [Fact]
    public void A_death_in_a_corner_soils_only_what_can_get_filthy()
    {
        // (0, 4) is the yard's top-left corner: of its neighbours only (1, 4), (0, 3) and (1, 3) are floor.
        FilthManager.CreateDeathFilth(Cell(0, 4));
        // Three cells can be soiled and the limit is three, so all of them are taken whatever the
        // draws, and the seed has no say in the count.
        Assert.Equal(3, FilthManager.GetFilthyCellsCountInRegion(0));
        FilthManager.Clear();
        FilthManager.Init();
        FilthManager.CreateDeathFilth(Cell(0, 1));
        // (0, 1): above the corridor, beside the map's edge: (0, 2), (1, 2) and (1, 1) can get filthy.
        Assert.Equal(3, FilthManager.GetFilthyCellsCountInRegion(0));
    }

    [Fact]
    public void Clearing_cleans_every_listed_cell_and_bin_and_ignores_reports_until_init()
    {
        GridCell filthy = Cell(1, 3);
        filthy.Filth = 60;
        GridCell light = Cell(2, 3);
        // 10 is too little for the cell to be listed. Clear works from the lists, so this cell
        // keeps its filth while the one with 60 goes to 0.
        light.Filth = 10;
        Prop listed = HalfFullBin(5, 3, 905, 60);
        Prop claimed = HalfFullBin(5, 1, 906, 70);
        // Puts this bin in CleaningBins while the other stays in FilthyBins, so that Clear is
        // tried on both lists.
        Assert.True(FilthManager.BinIsBeingCleaned(claimed));
        TimeObject? timer = FilthManager.GetFilthTimerForRegion(0);

        FilthManager.Clear();

        Assert.Equal((0, 10, 0, 0), (filthy.Filth, light.Filth, listed.StoredFilth, claimed.StoredFilth));
        Assert.Empty(FilthManager.FilthyCells);
        Assert.Empty(FilthManager.FilthyBins);
        Assert.Empty(FilthManager.CleaningBins);
        Assert.Same(timer, FilthManager.GetFilthTimerForRegion(0));
        filthy.Filth = 80;
        Assert.Equal(0, FilthManager.GetFilthyCellsCountInRegion(0));
    }
}
