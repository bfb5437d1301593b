/// <summary>A placed prop: its effects, placement rules, interaction cell, use by persons, bins, coins and refunds.</summary>
[Collection("Game")]
public sealed class PropTests : PropTestBase
{
    // Effects

    [Fact]
    public void Beauty_and_walk_modifiers_are_applied_once_while_fixed_and_removed_once()
    {
        // The asserts below already find the modifiers in place, so the prop is fixed once Place
        // returns. The later FixPosition is therefore a second one and must add nothing: beauty
        // stays 4 instead of becoming 8.
        Prop plant = Place(PropType.Plant, 0, 0, 2); // beauty 4, health-loss 3, range 4

        Assert.Equal(4, Beauty);
        Assert.Equal(3, Cell(3, 2).HealthLossModifier);   // 3² < 4²
        Assert.Equal(3, Cell(3, 4).HealthLossModifier);   // 3² + 2² < 4²
        Assert.Equal(0, Cell(4, 2).HealthLossModifier);   // exactly 4 away
        plant.FixPosition();
        Assert.Equal(4, Beauty);
        Assert.Equal(3, Cell(0, 2).HealthLossModifier);

        // The second removal must be a no-op. If it subtracted again, beauty would end at -4 and
        // the cells would keep a negative health-loss modifier after the plant is gone.
        plant.RemoveItem();
        plant.RemoveItem();
        Assert.Equal(0, Beauty);
        Assert.Equal(0, Cell(0, 2).HealthLossModifier);
        Assert.Null(Cell(0, 2).PlacedProp);
        Assert.Equal(-1, Cell(0, 2).PropId);
        Assert.DoesNotContain(plant, Props.PlacedProps);
    }

    [Fact]
    public void A_statue_raises_the_happiness_of_the_cells_around_it()
    {
        // Cell (6, 2) is 3 away, inside the range of 4, and gets the full 17 with no fall-off. The
        // statue's own cell shows no health-loss modifier, because this prop works through
        // happiness.
        Place(PropType.Statue, 0, 3, 2); // green curve: happiness 17, range 4, beauty 25

        Assert.Equal(25, Beauty);
        Assert.Equal(17, Cell(6, 2).HappinessModifier);
        Assert.Equal(0, Cell(3, 2).HealthLossModifier);
    }

    [Fact]
    public void A_medium_bin_reaches_the_cells_strictly_within_six_cells()
    {
        Prop bin = Place(PropType.Bin, 1, 6, 2);

        Assert.Equal(20, Cell(1, 2).FilthModifier);  // 5 away
        Assert.Equal(0, Cell(0, 2).FilthModifier);   // exactly 6 away
        // Filth is handed to a cell, which passes it to a bin that covers it. The return value
        // tells whether a bin took it, so the cell exactly 6 away answers false and the bin keeps
        // its 10.
        Cell(1, 2).AddFilthToBin(10);
        Assert.Equal(10, bin.StoredFilth);
        Assert.False(Cell(0, 2).AddFilthToBin(10));

        // Removal has to undo the link from the cells to the bin as well as the modifier;
        // otherwise (1, 2) would go on filling a bin that no longer stands there.
        bin.RemoveItem();
        Assert.Equal(0, Cell(1, 2).FilthModifier);
        Assert.False(Cell(1, 2).AddFilthToBin(5));
    }

    // Placement rules

    public static TheoryData<string, bool> Spots => new()
    {
        { "vending machine facing off the grid", false },
        { "bin in the same spot", true },
        { "plant on a corridor cell", false },
        { "plant on a room's cell", false },
        { "room prop on a room's cell", true },
        { "plant on a free cell", true },
    };

    [Theory]
    [MemberData(nameof(Spots))]
    public void Placement_validity(string spot, bool valid)
    {
        // The cell belongs to room 9 in every row, but it matters just for the two rows that place
        // something on (4, 3).
        Cell(4, 3).OwningRoomId = 9;
        Prop prop = spot switch
        {
            "vending machine facing off the grid" => Props.CreateNewProp(PropType.VendingMachine, 0, 0),
            "bin in the same spot" => Props.CreateNewProp(PropType.Bin, 0, 0),
            "room prop on a room's cell" => Props.CreateNewProp(PropType.GPCenterProp, 0, 0),
            _ => Props.CreateNewProp(PropType.Plant, 0, 0),
        };
        // The room prop gets the same owner id, 9, as the cell it is put on. The plant tried on
        // that cell has no such owner and is refused.
        if (spot.StartsWith("room prop", StringComparison.Ordinal))
        {
            prop.OwningRoomId = 9;
            prop.DeveloperOnly = true;
        }
        // The default cell (0, 2) serves two rows. The vending machine fails there because its
        // user's cell would lie off the grid, while the bin passes because it has no interaction
        // cell that must exist.
        GridCell cell = spot switch
        {
            "plant on a corridor cell" => Cell(3, 0),
            "plant on a room's cell" or "room prop on a room's cell" => Cell(4, 3),
            "plant on a free cell" => Cell(2, 3),
            _ => Cell(0, 2), // facing left, its user would stand at (-1, 2)
        };

        prop.MoveToCell(cell, true);

        Assert.Equal(valid, prop.IsPositionValid());
    }

    /// <summary>
    /// A missing cell is an ordinary answer of false, not an exception, so callers may pass the
    /// result of a lookup beyond the grid. Marking (5, 3) as outside leaves its neighbour (5, 4)
    /// usable.
    /// </summary>
    [Fact]
    public void A_prop_fits_only_where_every_cell_of_its_shape_exists_inside()
    {
        Prop plant = Props.CreateNewProp(PropType.Plant, 0, 0);
        Cell(5, 3).IsOutside = true;

        Assert.False(plant.CanFitOntoCell(null));
        Assert.False(plant.CanFitOntoCell(Cell(5, 3)));
        Assert.True(plant.CanFitOntoCell(Cell(5, 4)));
    }

    // Interaction cell and turning

    [Theory]
    [InlineData(ItemRotation.LEFT, 2, 2, 0)]
    [InlineData(ItemRotation.UP, 3, 3, 1)]
    [InlineData(ItemRotation.RIGHT, 4, 2, 2)]
    [InlineData(ItemRotation.DOWN, 3, 1, 3)]
    public void A_bench_is_used_from_the_cell_it_faces(ItemRotation rotation, int x, int y, int turns)
    {
        // The turns are counted in quarter steps from LEFT, in the order LEFT, UP, RIGHT, DOWN.
        // The collider takes as many steps as the facing needs, up to 3 for DOWN, whereas the
        // model is rotated in one call. LEFT is where the bench starts, so that row expects no
        // call to the view.
        var (bench, view, _) = NewWithViews(PropType.WaitingBench, 0);
        bench.SetItemPosition(Cell(3, 2));

        bench.SetRotation(rotation);
        bench.SetItemPosition(Cell(3, 2));

        Assert.Equal(Cell(x, y), bench.CurrentInteractionCell);
        Assert.Equal(turns, view.ColliderTurns);
        Assert.Equal(turns == 0 ? 0 : 1, view.ModelRotations);
    }

    [Fact]
    public void Turning_once_steps_the_facing_and_keeps_the_catalogue_shape_untouched()
    {
        // DOWN is the last facing in the order, so one more step wraps round to LEFT. The
        // interaction cell follows at once: (3, 2) plus the offset (-1, 0) gives (2, 2).
        Prop machine = Place(PropType.VendingMachine, 0, 3, 2, ItemRotation.DOWN);

        machine.RotateOnce();

        Assert.Equal(ItemRotation.LEFT, machine.CurrentItemRotation);
        Assert.Equal(Cell(2, 2), machine.CurrentInteractionCell);
        // The prop turns its own copy of the shape. Were it the catalogue's object, turning one
        // machine would turn the definition that further machines of the type are made from.
        Assert.NotSame(PropDefinition.GetPropShape(PropType.VendingMachine), machine.Shape);
        Assert.Equal(new System.Numerics.Vector2(-1, 0), PropDefinition.GetPropInteractionPosition(PropType.VendingMachine));
    }

    /// <summary>
    /// For a bin, null does not mean that nobody comes: the handyman's cell is looked up through
    /// GetBinInteractionCell, which picks a reachable neighbour when asked.
    /// </summary>
    [Fact]
    public void Bins_and_props_nobody_uses_have_no_interaction_cell()
    {
        Assert.Null(Place(PropType.Bin, 0, 3, 2).CurrentInteractionCell);
        Assert.Null(Place(PropType.Plant, 0, 4, 3).CurrentInteractionCell);
    }

    // Use by persons

    [Fact]
    public void A_use_reserves_the_prop_runs_its_time_and_takes_effect()
    {
        Prop machine = Place(PropType.VendingMachine, 0, 3, 2);
        Patient buyer = NewPatient("Ann");
        // The target must be set before the first UpdateStep, since a queued person whose target
        // is another prop, or none, is dropped from the queue.
        buyer.CurrentTargetProp = machine;
        machine.EnqueuePerson(buyer, -1);
        People.Told.Clear();

        machine.UpdateStep(0.25f);
        Assert.Equal(["queued Ann"], People.Told);

        // Setting off already reserves the prop, so no second person can claim it during the walk.
        // Beginning the use then takes the buyer out of the queue and starts the timer.
        machine.PersonBegunWalkToInteract(buyer);
        Assert.False(machine.FreeToInteract);
        machine.BeginPersonInteraction(buyer);
        Assert.Empty(machine.PersonQueue);
        Assert.True(machine.CleaningTimerActive());

        // One second gives a ratio of about a half, so a use lasts around two seconds. The list of
        // messages is unchanged, which shows that no finish is told early; at 2.25 seconds the
        // time is over.
        Wait(1);
        machine.UpdateStep(0.25f);
        Assert.Equal(["queued Ann"], People.Told);
        Assert.InRange(machine.TimerElapsedRatio(), 0.4f, 0.6f);

        Wait(1.25);
        machine.UpdateStep(0.25f);
        Assert.Equal("finish Ann", People.Told[^1]);

        // UpdateStep tells the buyer that the time is up, and the test then makes the closing
        // calls itself: PropUsed puts 10 coins into the machine, and FinishPersonInteraction frees
        // it and sets the elapsed ratio back to 0.
        machine.PropUsed();
        machine.FinishPersonInteraction(buyer);
        Assert.True(machine.FreeToInteract);
        Assert.Null(machine.InteractingPerson);
        Assert.Equal(10, machine.StoredMoney);
        Assert.Equal(0, machine.TimerElapsedRatio());
    }

    [Fact]
    public void A_bench_has_no_timer_and_a_finish_by_someone_else_frees_nothing()
    {
        Prop bench = Place(PropType.WaitingBench, 0, 3, 2);
        Patient sitter = NewPatient("Bo");
        sitter.CurrentTargetProp = bench;

        bench.BeginPersonInteraction(sitter);
        // A finish counts only when it comes from the person using the prop. Without that check
        // Cy's call would free the bench while Bo is still sitting on it.
        bench.FinishPersonInteraction(NewPatient("Cy"));

        Assert.False(bench.CleaningTimerActive());
        Assert.Same(sitter, bench.InteractingPerson);
        Assert.Equal("PROP_MISC_CURRENTPATIENT_TEXT", bench.GetShortDescription());
        bench.FinishPersonInteraction(sitter);
        Assert.Equal("", bench.GetShortDescription());
    }

    [Fact]
    public void A_reservation_whose_person_went_elsewhere_is_freed_and_a_bin_reported()
    {
        using var log = new ArtTestLog();
        Prop bin = Place(PropType.Bin, 0, 3, 2);
        Patient handyman = NewPatient("Dee");
        // The handyman's CurrentTargetProp is left unset, so he holds a reservation without
        // heading for the bin. The next UpdateStep compares the two, frees the prop, logs an error
        // and has the bin manager told of the cancelled job; otherwise the bin would stay taken
        // for good.
        bin.PersonBegunWalkToInteract(handyman);

        bin.UpdateStep(0.25f);

        Assert.True(bin.FreeToInteract);
        Assert.Null(bin.InteractingPerson);
        Assert.Equal(["cancelled 0"], Bins.Told);
        Assert.Contains("Dee is not interacting with prop Bin #" + bin.ItemId + ", but prop is still taken! Will free prop...", log.Errors);
    }

    [Fact]
    public void A_queued_person_heading_elsewhere_is_dropped_with_a_warning()
    {
        using var log = new ArtTestLog();
        Prop machine = Place(PropType.VendingMachine, 0, 3, 2);
        // Eve joins the queue without the machine as her target. She must be dropped before she is
        // told anything, hence no "queued Eve" among the messages.
        machine.EnqueuePerson(NewPatient("Eve"), -1);
        People.Told.Clear();

        machine.UpdateStep(0.25f);

        Assert.Empty(machine.PersonQueue);
        Assert.Empty(People.Told);
        // The id after the # is given out at creation, so the test matches the start of the
        // message.
        Assert.Contains(log.All, l => l.StartsWith("Eve target prop is not VendingMachine #", StringComparison.Ordinal));
    }

    [Fact]
    public void Users_and_queuers_hear_of_a_real_move_and_of_the_removal()
    {
        Prop machine = Place(PropType.VendingMachine, 0, 3, 2);
        Patient user = NewPatient("U"), waiting = NewPatient("W");
        user.CurrentTargetProp = waiting.CurrentTargetProp = machine;
        machine.PersonBegunWalkToInteract(user);
        machine.EnqueuePerson(waiting, -1);
        People.Told.Clear();

        // Lifting the prop and fixing it on the same cell is no move. Telling people here would
        // make them react to a machine that stands where it stood.
        machine.BeginRelocation();
        machine.FixPosition();
        machine.ItemMoved();
        Assert.DoesNotContain(People.Told, t => t.StartsWith("moved", StringComparison.Ordinal));

        // Now the cell differs, from (3, 2) to (4, 3), and ItemMoved tells the current user first
        // and then those in the queue.
        machine.BeginRelocation();
        machine.MoveToCell(Cell(4, 3), false);
        machine.FixPosition();
        machine.ItemMoved();
        Assert.Equal(["moved U", "moved W"], People.Told.Where(t => t.StartsWith("moved", StringComparison.Ordinal)));

        // The removal reaches the same people in the same order, and the queue is empty
        // afterwards, so nobody is left waiting for a prop that is gone.
        machine.RemoveItem();
        machine.ItemDeleted();
        Assert.Equal(["removed U", "removed W"], People.Told.Where(t => t.StartsWith("removed", StringComparison.Ordinal)));
        Assert.Empty(machine.PersonQueue);
    }

    // Bins

    [Theory]
    [InlineData(0, 36, 0, false)]
    [InlineData(0, 37, 1, true)]
    [InlineData(0, 74, 1, true)]
    [InlineData(0, 75, 2, true)]
    [InlineData(0, 200, 2, true)]
    [InlineData(1, 46, 0, false)]
    [InlineData(1, 47, 1, true)]
    [InlineData(1, 95, 2, true)]
    public void A_bin_reports_itself_from_half_full(int variation, int filth, int state, bool reported)
    {
        var (bin, view, _) = NewWithViews(PropType.Bin, variation);
        bin.SetItemPosition(Cell(3, 2));
        bin.FixPosition();

        // Half is the capacity divided by two and rounded down: 75 gives 37 and 95 gives 47, so 36
        // and 46 are still state 0. State 2 needs the full capacity, which is why 74 stays at 1.
        // Filth above the capacity is cut off, so 200 becomes 75.
        bin.StoredFilth = filth;
        bin.UpdateStep(0.25f);

        int capacity = variation == 0 ? 75 : 95;
        Assert.Equal(Math.Min(filth, capacity), bin.StoredFilth);
        Assert.Equal(state, bin.GetBinState());
        Assert.Equal(state, view.BinStates[^1]);
        Assert.Equal(reported, bin.ShouldBeEmptied());
        // The report carries the amount after the cut, so 200 is told as "filthy 75". Comparing
        // whole lists also proves that a single report is made, and none below half.
        List<string> reports = reported ? ["filthy " + bin.StoredFilth] : [];
        Assert.Equal(reports, Bins.Told);
        Assert.Equal(state == 2, bin.IsFull());
    }

    [Fact]
    public void A_bin_shows_its_fill_and_reach_again_only_when_they_or_its_views_change()
    {
        var (bin, view, ui) = NewWithViews(PropType.Bin, 0);
        bin.SetItemPosition(Cell(3, 3));
        bin.FixPosition();
        bin.UpdateStep(0.25f);
        // The first update has to show the empty bin once. Counting from here separates that from
        // the later updates, which must add nothing while fill and reach stay as they are.
        int shown = view.BinStates.Count;
        bin.UpdateStep(0.25f);
        bin.UpdateStep(0.25f);
        Assert.Equal(shown, view.BinStates.Count);

        bin.StoredFilth = 40;
        bin.UpdateStep(0.25f);
        bin.UpdateStep(0.25f);
        Assert.Equal([1], view.BinStates.Skip(shown));

        // Taking the reach away leaves the fill state at 1, yet the bin shows itself again, which
        // gives the second 1. The cell lies inside the grid, so its neighbours exist and none is
        // null.
        foreach (GridCell? around in Cell(3, 3).GetCellNeighbours(false))
            around!.IsCurrentlyReachable = false;
        bin.UpdateStep(0.25f);
        Assert.True(ui.BinUnreachable);
        Assert.Equal([1, 1], view.BinStates.Skip(shown));

        // What was last shown belongs to the view, not just to the bin. A new view has shown
        // nothing yet and gets the state once, although neither fill nor reach has changed.
        var other = new RecordingView();
        bin.PropController = other;
        bin.UpdateStep(0.25f);
        bin.UpdateStep(0.25f);
        Assert.Equal([1], other.BinStates);
    }

    [Fact]
    public void Emptying_a_bin_clears_its_filth_and_tells_the_filth_manager()
    {
        Prop bin = Place(PropType.Bin, 0, 3, 2);
        // The lower bound is kept by the property: a negative amount is stored as 0, so EmptySpace
        // cannot exceed the capacity.
        bin.StoredFilth = -5;
        Assert.Equal(0, bin.StoredFilth);
        bin.StoredFilth = 60;
        Bins.Told.Clear();

        // PropUsed acts by type. On a bin it empties and tells the manager, where on a vending
        // machine it adds coins.
        bin.PropUsed();

        Assert.Equal(0, bin.StoredFilth);
        Assert.Equal(["cleaned"], Bins.Told);
        Assert.Equal(75, bin.EmptySpace);
    }

    [Fact]
    public void A_bin_no_handyman_can_reach_cannot_be_emptied_and_makes_a_thought_until_it_is_reachable_or_picked_up()
    {
        var (bin, _, ui) = NewWithViews(PropType.Bin, 0);
        bin.SetItemPosition(Cell(3, 3));
        bin.FixPosition();
        bin.StoredFilth = 75;
        foreach (GridCell? around in Cell(3, 3).GetCellNeighbours(false))
            around!.IsCurrentlyReachable = false;

        // Two updates with the bin cut off leave one thought, so it is made when the state begins
        // and not again in later steps.
        bin.UpdateStep(0.25f);
        bin.UpdateStep(0.25f);
        Assert.False(bin.CanBeEmptied());
        Assert.True(ui.BinUnreachable);
        Assert.Single(Thoughts());

        // One reachable neighbour is enough, and it becomes the cell from which the bin is
        // emptied.
        Cell(3, 4).IsCurrentlyReachable = true;
        bin.UpdateStep(0.25f);
        Assert.True(bin.CanBeEmptied());
        Assert.Equal(Cell(3, 4), bin.GetBinInteractionCell());
        Assert.False(ui.BinUnreachable);
        Assert.Empty(Thoughts());

        Cell(3, 4).IsCurrentlyReachable = false;
        bin.UpdateStep(0.25f);
        Assert.Single(Thoughts());
        // The bin is still cut off here, but while it is being relocated its reach is no
        // complaint: the next update withdraws both the mark and the thought.
        bin.BeginRelocation();
        bin.UpdateStep(0.25f);
        Assert.False(ui.BinUnreachable);
        Assert.Empty(Thoughts());
    }

    /// <summary>
    /// The dictionary may have no entry for the type as long as no such thought was made, so a
    /// missing key counts as an empty list.
    /// </summary>
    static List<PatientThought> Thoughts() =>
        PatientThoughtManager.Instance.AllThoughts.TryGetValue(ThoughtType.BinUnreachable, out var thoughts) ? thoughts : [];

    // Coins, experience, refunds

    [Fact]
    public void A_vending_machine_fills_up_to_one_hundred_and_only_then_hands_its_coins_out()
    {
        AchievementsManager.Instance.Init();
        Prop machine = Place(PropType.VendingMachine, 0, 3, 2);
        // A use adds 10 coins, so 95 would become 105; the store is capped at 100. Collecting
        // needs the full 100, hence the refusal at 95.
        machine.StoredMoney = 95;
        Assert.False(machine.CanCollectMoney());

        machine.PropUsed();

        Assert.Equal(100, machine.StoredMoney);
        Assert.True(machine.CanCollectMoney());
        long coins = PlayerProfile.CurrentPlayer.Money;
        // Selecting a full machine collects as a side effect: the 100 coins go to the player and
        // the store drops to 0. The call returns false even though it has collected.
        Assert.False(machine.DetailsSelected());
        Assert.Equal(coins + 100, PlayerProfile.CurrentPlayer.Money);
        Assert.Equal(0, machine.StoredMoney);
        Assert.Equal(100, AchievementsManager.Instance.GetProgress(AchievementType.VendingMachineCoins));   // the coins count towards the achievement
    }

    [Theory]
    [InlineData(PropType.Statue, 0, 1075, Currency.Regular)]  // 2150 coins
    [InlineData(PropType.Statue, 9, 12, Currency.Premium)]    // 25 diamonds
    [InlineData(PropType.Plant, 0, 100, Currency.Regular)]
    public void A_deleted_prop_refunds_half_its_price_in_its_currency(PropType type, int variation, int refund, Currency currency)
    {
        // Half is rounded down, so 25 diamonds give 12. Both balances are read beforehand because
        // the refund must leave the other currency untouched.
        Prop prop = Place(type, variation, 3, 2);
        PlayerProfile player = PlayerProfile.CurrentPlayer;
        long coins = player.Money, diamonds = player.PremiumMoney;

        Assert.Equal(refund, prop.GetRefundAmount());
        prop.Refund();

        Assert.Equal(currency == Currency.Regular ? coins + refund : coins, player.Money);
        Assert.Equal(currency == Currency.Premium ? diamonds + refund : diamonds, player.PremiumMoney);
    }

    [Theory]
    [InlineData(0, 10)]   // 200 coins
    [InlineData(8, 144)]  // 12 diamonds
    public void Placing_a_bought_prop_gives_experience_by_its_price(int variation, int experience)
    {
        // In these rows 200 coins give 10, or one point per 20 coins, and 12 diamonds give 144, or
        // 12 points per diamond. The price's currency therefore has to be known before it is
        // turned into experience.
        Prop plant = Place(PropType.Plant, variation, 3, 2);
        long before = PlayerProfile.CurrentPlayer.Experience;

        Assert.Equal(experience, plant.GetPlacementExpReward());
        plant.FinishPropPlacement();

        Assert.Equal(before + experience, PlayerProfile.CurrentPlayer.Experience);
    }

    // Identity and layers

    [Fact]
    public void Props_are_equal_by_id_and_cell_and_describe_themselves_by_type_and_id()
    {
        Prop bin = Place(PropType.Bin, 0, 3, 2, id: 17);
        var twin = Props.CreateNewProp(PropType.Bin, 0, 0);
        twin.ItemId = 17;
        twin.SetItemPosition(Cell(3, 2));

        Assert.Equal("Bin #17", bin.GetDebugDesc());
        Assert.Equal("Bin #17", bin.ToString());
        Assert.Equal(bin, twin);
        Assert.Equal(bin.GetHashCode(), twin.GetHashCode());
        // The hash is made of id and cell, here 527 + 16337 plus the cell's id. It changes when
        // the prop moves, so a prop kept in a hash-based collection must not change its cell or id
        // meanwhile.
        Assert.Equal(17 * 31 + Cell(3, 2).CellId + 16337, bin.GetHashCode());
        twin.SetItemPosition(Cell(4, 2));
        Assert.NotEqual(bin, twin);
    }

    [Fact]
    public void A_room_prop_stays_on_the_inactive_layer_unless_forced_and_cannot_be_moved_or_removed()
    {
        var (prop, view, _) = NewWithViews(PropType.GPCenterProp, 0);
        prop.OwningRoomId = 5;
        prop.DeveloperOnly = true;
        int inactive = LayerManager.GetInactiveObjectsLayer();
        Assert.Equal([inactive], view.Layers);

        // Without force the call is dropped before it reaches the view, so the recorded list does
        // not grow. A room prop thus stays unclickable when layers are switched in bulk.
        prop.SetLayer(LayerManager.GetClickableObjectsLayer(), false);
        Assert.Equal([inactive], view.Layers);
        prop.SetLayer(LayerManager.GetClickableObjectsLayer(), true);
        Assert.Equal(LayerManager.GetClickableObjectsLayer(), view.Layers[^1]);

        Assert.False(prop.CanBeMoved());
        Assert.False(prop.CanBeRemoved());
        Assert.True(prop.IsWalkable);
    }

    [Fact]
    public void A_level_change_rebuilds_the_model()
    {
        var (prop, view, _) = NewWithViews(PropType.ConstructionSite, 0);

        // Setting the level rebuilds the model directly; no UpdateStep is needed for the view to
        // follow.
        prop.Level = 2;

        Assert.Equal(2, prop.Level);
        Assert.Equal(1, view.Upgrades);
    }
}
