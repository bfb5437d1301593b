/*
 * Drives handymen through their working round by setting up a situation and stepping time by hand.
 * The constructor starts the filth registry and opens the closet; Assigned then makes a handyman
 * from a record, places him and assigns him to it. He patrols, cleans cells or empties bins until
 * his supplies run out, returns to the closet, refills and patrols again, while repairs, rest
 * orders and a lost closet break into that round. Many tests put him on a cell or call an arrival
 * or finish method directly instead of letting him walk there. SavedRecord takes a record through
 * JSON to test the restored states.
 */
using Newtonsoft.Json;

/// <summary>Handymen over the yard with a closet at (3, 2): supplies, cleaning, patrol choices, refills, repairs, rest orders, records.</summary>
[Collection("Game")]
public sealed class HandymanTests : StaffTestBase
{
    readonly HandymanCloset closet;

    public HandymanTests()
    {
        FilthManager.Init();
        closet = Assert.IsType<HandymanCloset>(OpenUnstaffedRoom(RoomType.HandymanCloset));
    }

    public override void Dispose()
    {
        // The flag is static and some tests switch it on, so it is switched off here before it can
        // reach the next test.
        GameStateManager.IsSimulatingTime = false;
        base.Dispose();
    }

    /// <summary>
    /// A stored stamina of 5 gives a total of 20 and 25 supplies; 10 gives 30 supplies. The model
    /// variation is set because a fresh record may come with any value from 0 to 7.
    /// </summary>
    static HandymanContainer Record(int storedStamina = 5, int skill = 20, string name = "Bob Hand", int variation = 0)
    {
        var record = new HandymanContainer { Name = name, Info = [0, 0, 0] };
        record.Skill = skill;
        record.StoredStamina = storedStamina;
        record.ModelVariation = variation;
        return record;
    }

    Handyman Assigned(GridCell cell, int storedStamina = 5, int skill = 20)
    {
        var handyman = (Handyman)Record(storedStamina, skill).CreateStaffFromContainer(false)!;
        // He needs a place before he enters and is assigned. AssignToRoom refuses a room by
        // leaving AssignedRoom null, without an error, so the assertion below stops a test whose
        // handyman has no closet.
        handyman.CurrentCell = cell;
        handyman.EnterHospital(null);
        handyman.AssignToRoom(closet, null);
        Assert.Same(closet, handyman.AssignedRoom);
        return handyman;
    }

    // A free floor cell of the yard outside the closet.
    static GridCell Floor(int x, int y)
    {
        GridCell cell = Cell(x, y);
        Assert.False(cell.IsRoomOwned);
        return cell;
    }

    [Fact]
    public void The_closet_is_its_own_kind_with_two_handyman_slots_and_its_whole_region_in_range()
    {
        Assert.IsType<HandymanCloset>(Rooms.CreateNewRoom(RoomType.HandymanCloset));
        Assert.Equal(2, closet.StaffSlots.Count);
        Handyman one = Assigned(Floor(0, 4));
        Handyman two = Assigned(Floor(1, 4));
        // The slots fill in the order of assignment, and these two take up the whole closet.
        Assert.Equal([one, two], closet.StaffSlots.Select(s => s.Staff));

        var blockCells = Blocks.GetBlocksInRegion(0).SelectMany(b => b.Cells).ToList();
        Assert.Equal(blockCells, closet.CellsInRange);
        Assert.True(closet.IsCellInRange(Cell(6, 4)));
        Assert.All(closet.GetWanderingCells(), c => Assert.True(PathManager.Instance.IsCellValidWanderingTarget(c)));
        Assert.DoesNotContain(closet.GetWanderingCells(), c => c.IsRoomOwned);
    }

    [Fact]
    public void Only_a_closet_takes_a_handyman()
    {
        var (gp, _) = OpenRoom(RoomType.GP);
        var handyman = (Handyman)Record().CreateStaffFromContainer(false)!;
        handyman.AssignToRoom(gp, null);
        // The refusal is silent: he simply stays without a room. The closet then takes him and
        // puts him on patrol at once with full supplies.
        Assert.Null(handyman.AssignedRoom);
        handyman.AssignToRoom(closet, null);
        Assert.Equal((Handyman.HandymanState.Wandering, 25f), (handyman.CurrentHandymanState, handyman.Supplies));
    }

    [Fact]
    public void Moving_the_closet_recomputes_its_range_and_tells_its_handymen()
    {
        Handyman handyman = Assigned(Floor(0, 4));
        handyman.ReturnToCloset();
        // Emptying the range by hand proves that ItemMoved computes it anew. The closet has not
        // really changed place, so the destination he is told again equals the one he had.
        closet.CellsInRange.Clear();
        GridCell before = handyman.CurrentDestination!;

        closet.ItemMoved();

        Assert.Equal(Blocks.GetBlocksInRegion(0).Sum(b => b.Cells.Count), closet.CellsInRange.Count);
        Assert.Equal(closet.RoomExit, handyman.CurrentDestination);
        Assert.Equal(before, handyman.CurrentDestination);
    }

    [Fact]
    public void Total_stamina_20_carries_25_and_25_cells_send_him_to_refill()
    {
        Handyman handyman = Assigned(Floor(0, 4));
        Assert.Equal((20, 25), (handyman.GetTotalStamina(), handyman.GetMaxSupplies()));
        // Each finished cell costs one supply, even with null for the cell: 25 - 24 leaves 1 and
        // he patrols on. The next one brings him to 0, and that sends him to the closet.
        for (int i = 0; i < 24; i++)
            handyman.FinishCleaningCell(null);
        Assert.Equal((Handyman.HandymanState.Wandering, 1f), (handyman.CurrentHandymanState, handyman.Supplies));
        handyman.FinishCleaningCell(null);
        Assert.Equal(Handyman.HandymanState.ReturningToCloset, handyman.CurrentHandymanState);
        Assert.Same(closet, handyman.CurrentTargetRoom);
        Assert.Equal(closet.RoomExit, handyman.CurrentDestination);
    }

    [Fact]
    public void Twelve_bins_and_one_cell_empty_his_supplies()
    {
        Handyman handyman = Assigned(Floor(0, 4));
        // Twelve bins at two supplies each take 24 of his 25. One cell then uses up the last, so
        // bins and cells draw on the same stock.
        for (int i = 0; i < 12; i++)
            handyman.DecreaseSupplies(WardexSettings.HandyBinSuppliesCost);
        Assert.Equal(1f, handyman.Supplies);
        handyman.FinishCleaningCell(null);
        Assert.Equal(Handyman.HandymanState.ReturningToCloset, handyman.CurrentHandymanState);
    }

    [Theory]
    [InlineData(24, false)]
    [InlineData(25, true)]
    public void He_stops_to_clean_a_cell_from_medium_filth(int filth, bool cleans)
    {
        Handyman handyman = Assigned(Floor(0, 4), skill: 20);
        GridCell cell = Floor(1, 4);
        cell.Filth = filth;

        handyman.CellWalkedOver(cell);

        Assert.Equal(cleans ? Handyman.HandymanState.CleaningCell : Handyman.HandymanState.Wandering, handyman.CurrentHandymanState);
        Assert.Equal(filth, cell.Filth);
        if (!cleans)
            return;
        // 15 s × 25/100, shortened by skill 20 to 0.6 of it.
        Assert.Equal(15 * 0.25f * 0.6f, handyman.HandymanTimer!.Duration, 3);
        Assert.Equal(Person.PersonState.Idle, handyman.CurrentPersonState);
        // He is put on the cell by hand, as the test does not walk him there. The timer runs 15 ×
        // 0.25 × 0.6 = 2.25 seconds, so after 2 the filth is untouched and after 2.5 it is gone.
        // It goes all at once at the end, not bit by bit.
        handyman.CurrentCell = cell;
        StepStaff(handyman, 2);
        Assert.Equal(25, cell.Filth);
        StepStaff(handyman, 0.5);
        Assert.Equal(0, cell.Filth);
        Assert.Equal(24f, handyman.Supplies);
        Assert.NotEqual(Handyman.HandymanState.CleaningCell, handyman.CurrentHandymanState);
    }

    [Fact]
    public void On_his_way_to_a_bin_he_walks_over_filth()
    {
        Handyman handyman = Assigned(Floor(0, 4));
        Prop bin = PropManager.Instance.CreateProp(PropType.Bin, Floor(6, 4), ItemRotation.LEFT, 0, 950);
        bin.StoredFilth = 60;
        // The bin with 60 is over half full, so the patrol choice picks it and claims it in the
        // same call.
        handyman.WanderToNewCell();
        Assert.Same(bin, handyman.CurrentTargetProp);
        Assert.Contains(bin, FilthManager.CleaningBins[0]);

        GridCell cell = Floor(1, 4);
        cell.Filth = 60;
        // A cell with 60 would stop a handyman on plain patrol, since 25 is enough. With a bin as
        // his target he walks on, so the claimed bin is not left waiting.
        handyman.CellWalkedOver(cell);
        Assert.Equal(Handyman.HandymanState.Wandering, handyman.CurrentHandymanState);

        // Called away, he hands the bin back for another handyman.
        handyman.ForceRest();
        Assert.Contains(bin, FilthManager.FilthyBins[0]);
        Assert.Null(handyman.CurrentTargetProp);
        Assert.Equal(Handyman.HandymanState.ReturningToCloset, handyman.CurrentHandymanState);
    }

    [Fact]
    public void Emptying_a_bin_costs_two_supplies()
    {
        Handyman handyman = Assigned(Floor(0, 4));
        Prop bin = PropManager.Instance.CreateProp(PropType.Bin, Floor(6, 4), ItemRotation.LEFT, 0, 951);
        bin.StoredFilth = 60;
        handyman.WanderToNewCell();
        // Stands in for the walk: the interaction is started from the cell where the bin is
        // served.
        handyman.CurrentCell = bin.GetBinInteractionCell();
        handyman.BeginPropInteraction();

        handyman.FinishPropInteraction();

        // 25 - 2 = 23. Finishing also ends the claim and clears his target, so he is free to
        // choose again.
        Assert.Equal((0, 23f), (bin.StoredFilth, handyman.Supplies));
        Assert.Empty(FilthManager.CleaningBins[0]);
        Assert.Null(handyman.CurrentTargetProp);
    }

    [Fact]
    public void Two_patrolling_handymen_never_head_for_the_same_filthy_cell_unless_time_is_simulated()
    {
        Handyman one = Assigned(Floor(0, 4));
        Handyman two = Assigned(Floor(1, 4));
        GridCell a = Floor(6, 4);
        GridCell b = Floor(6, 3);
        a.Filth = 50;
        b.Filth = 50;

        GridCell first = one.NewRandomDestination()!;
        // A cell counts as claimed once it is a handyman's CurrentDestination.
        // NewRandomDestination only returns a cell, so without this assignment the second handyman
        // could be given the same one.
        one.CurrentDestination = first;
        GridCell second = two.NewRandomDestination()!;

        // Either cell may be chosen first. Sorting by row, with a in row 4 and b in row 3, makes
        // the check independent of that order.
        Assert.Equal([a, b], new[] { first, second }.OrderByDescending(c => c.GridY));
        Assert.False(one.IsCellReallyFilthyAndUnclaimed(first));

        GameStateManager.IsSimulatingTime = true;
        // While time is simulated a claim no longer counts, so the cell that was refused above is
        // open again.
        Assert.True(two.IsCellReallyFilthyAndUnclaimed(first));
        Assert.Equal(17.5f, two.GetWanderingInterval());
    }

    [Fact]
    public void With_no_filth_he_strolls_three_or_four_cells_away()
    {
        Handyman handyman = Assigned(Floor(0, 4));
        for (int i = 0; i < 20; i++)
        {
            GridCell cell = handyman.NewRandomDestination()!;
            int d = handyman.CurrentCell!.GridDistance(cell);
            // The choice is random, hence the twenty tries. The closet's exit is allowed at any
            // distance as the one exception to three or four cells.
            Assert.True(d is 3 or 4 || ReferenceEquals(cell, closet.RoomExit), "distance " + d);
        }
        GameStateManager.IsSimulatingTime = true;
        Assert.Same(handyman.CurrentCell, handyman.NewRandomDestination());
    }

    [Fact]
    public void Back_to_work_halfway_through_a_refill_gives_the_share_and_costs_happiness()
    {
        Handyman handyman = Assigned(Floor(0, 4), storedStamina: 10);
        Assert.Equal(30, handyman.GetMaxSupplies());
        handyman.Happiness = 80;
        handyman.Supplies = 4;
        handyman.BeginResupply();
        Assert.True(handyman.IsResting);
        // Half of the fifteen seconds gives half of his full load, not half of what is missing: 4
        // + 30 × 0.5 = 19. Breaking off costs 11 happiness, from 80 to 69.
        Wait(7.5);

        Assert.True(handyman.CanForceBackToWork());
        handyman.ForceBackToWork();

        Assert.Equal((19f, 69f, false), (handyman.Supplies, handyman.Happiness, handyman.IsResting));
        Assert.Equal(Handyman.HandymanState.Wandering, handyman.CurrentHandymanState);

        // With no supplies and a refill that has only just begun he would go back empty-handed, so
        // the order is not offered.
        handyman.Supplies = 0;
        handyman.BeginResupply();
        Assert.False(handyman.CanForceBackToWork());
    }

    [Fact]
    public void The_refill_takes_fifteen_seconds_in_his_closet()
    {
        Handyman handyman = Assigned(Floor(0, 4));
        handyman.Supplies = 1;
        handyman.FinishCleaningCell(null);
        // Up to 400 steps of 0.25 seconds give him 100 seconds to walk back. If he never arrives,
        // the loop ends and the next assertion fails instead of the test hanging.
        for (int i = 0; i < 400 && handyman.CurrentHandymanState != Handyman.HandymanState.Resupplying; i++)
            StepStaff(handyman, 0.25);
        Assert.Equal(Handyman.HandymanState.Resupplying, handyman.CurrentHandymanState);
        Assert.Equal(closet.ItemId, handyman.CurrentCell!.OwningRoomId);
        // The loop may have run up to 0.25 seconds into the refill, so at most 14.75 have passed
        // here and he is still at it. The next 0.75 brings him past 15 in either case.
        StepStaff(handyman, 14.5);
        Assert.Equal(Handyman.HandymanState.Resupplying, handyman.CurrentHandymanState);
        StepStaff(handyman, 0.75);
        Assert.Equal((Handyman.HandymanState.Wandering, 25f, false), (handyman.CurrentHandymanState, handyman.Supplies, handyman.IsResting));
    }

    [Fact]
    public void A_resupplying_handyman_sent_to_a_broken_room_repairs_it_in_fifteen_seconds()
    {
        var (gp, _) = OpenRoom(RoomType.GP);
        Handyman handyman = Assigned(Floor(0, 4));
        handyman.BeginResupply();
        // Puts him in the pose of someone busy in a room, so that the summons has to break off a
        // refill under way. A condition of 0 makes the room broken.
        handyman.CurrentPersonState = Person.PersonState.RoomInteracting;
        gp.RoomCondition = 0;

        Assert.True(StaffManager.Instance.SummonHandymanToFixRoom(gp));
        Assert.Equal((Handyman.HandymanState.WalkingToFix, gp, false), (handyman.CurrentHandymanState, handyman.CurrentTargetRoom, handyman.IsResting));

        // He is set at the entrance and his arrival is reported by hand. The repair then lasts
        // fifteen seconds: at 14.5 the room still holds him as its FixingHandyman, at 15.25 it has
        // let him go and is back at full condition.
        handyman.CurrentCell = gp.RoomEntrance;
        handyman.ArrivedAtTreatmentRoom();
        Assert.Equal((Handyman.HandymanState.Fixing, Person.PersonState.RoomInteracting), (handyman.CurrentHandymanState, handyman.CurrentPersonState));
        StepStaff(handyman, 14.5);
        Assert.Same(handyman, gp.FixingHandyman);
        StepStaff(handyman, 0.75);
        Assert.Null(gp.FixingHandyman);
        Assert.Equal(WardexSettings.MaxRoomCondition, gp.RoomCondition);
        Assert.Equal(Handyman.HandymanState.Wandering, handyman.CurrentHandymanState);
    }

    [Fact]
    public void The_room_he_was_sent_to_is_removed_and_he_heads_back_to_his_closet()
    {
        var (gp, _) = OpenRoom(RoomType.GP);
        Handyman handyman = Assigned(Floor(0, 4));
        handyman.GoToFixRoom(gp);
        // The link from the room to him is set by hand, as he never arrives. The removal is only
        // reported to him; no room is taken away in this test.
        gp.FixingHandyman = handyman;
        handyman.CurrentRoomRemoved();
        Assert.Equal((Handyman.HandymanState.ReturningToCloset, (Room)closet), (handyman.CurrentHandymanState, handyman.CurrentTargetRoom!));
    }

    [Fact]
    public void The_rest_button_sends_him_to_refill_not_to_a_staff_room()
    {
        // A staff room is open, so he has somewhere else to rest and going to the closet is a real
        // choice.
        OpenUnstaffedRoom(RoomType.StaffRoom);
        Handyman handyman = Assigned(Floor(0, 4));
        Assert.True(handyman.CanRest());
        handyman.ForceRest();
        Assert.Equal((Handyman.HandymanState.ReturningToCloset, (Room)closet), (handyman.CurrentHandymanState, handyman.CurrentTargetRoom!));
        Assert.False(handyman.CanGetTired());
    }

    /// <summary>
    /// The expected values fit (2 × variation + 1 for an odd letter code, 0 for an even one) modulo
    /// 8. Adam with 3 gives 6 + 1 = 7, and Bob with 6 gives 12, so 4. An empty name counts as even:
    /// 5 gives 10, so 2.
    /// </summary>
    [Theory]
    [InlineData("Adam", 0, 1)] // 'A' = 65
    [InlineData("Bob", 0, 0)] // 'B' = 66
    [InlineData("Adam", 3, 7)]
    [InlineData("Bob", 6, 4)]
    [InlineData("", 5, 2)]
    public void The_portrait_comes_from_the_first_letter_and_the_model(string name, int variation, int index) =>
        Assert.Equal(index, HandymanContainer.GetPortraitIndex(PersonGender.Male, variation, name));

    /// <summary>
    /// Leaving has no text of its own and falls back to the general working text.
    /// </summary>
    [Theory]
    [InlineData(Handyman.HandymanState.Resupplying, "STAFF_STATUS_HANDY_RESUPPLYING_TEXT")]
    [InlineData(Handyman.HandymanState.Wandering, "STAFF_STATUS_HANDY_WANDERCLEAN_TEXT")]
    [InlineData(Handyman.HandymanState.ReturningToCloset, "STAFF_STATUS_HANDY_RETURNINGRESUP_TEXT")]
    [InlineData(Handyman.HandymanState.WalkingToFix, "STAFF_STATUS_HANDY_GOINGFIXROOM_TEXT")]
    [InlineData(Handyman.HandymanState.Fixing, "STAFF_STATUS_HANDY_FIXINGROOM_TEXT")]
    [InlineData(Handyman.HandymanState.CleaningCell, "STAFF_STATUS_HANDY_CLEANINGFLOORS_TEXT")]
    [InlineData(Handyman.HandymanState.Leaving, "STAFF_STATUS_WORKING_TEXT")]
    public void The_status_names_what_he_does(Handyman.HandymanState state, string key)
    {
        var handyman = new Handyman { CurrentHandymanState = state };
        Assert.Equal(LocalizationManager.GetText(key), handyman.GetShortDescription());
    }

    [Fact]
    public void The_record_keeps_the_state_and_timer_and_defaults_to_returning()
    {
        var fresh = new HandymanContainer();
        Assert.Equal(Handyman.HandymanState.ReturningToCloset, fresh.HandymanState);
        Assert.InRange(fresh.ModelVariation, 0, 7);
        Handyman handyman = Assigned(Floor(0, 4));
        string idle = JsonConvert.SerializeObject(new HandymanContainer(handyman));
        // 2 is the number under which the patrolling state is saved, so renumbering the enum would
        // change the meaning of existing records. The timer is written only while one is running.
        Assert.Contains("\"state\":2", idle);
        Assert.DoesNotContain("\"timer\"", idle);
        handyman.BeginResupply();
        Assert.Contains("\"timer\":", JsonConvert.SerializeObject(new HandymanContainer(handyman)));
    }

    /// <summary>
    /// Goes through JSON so that only what is really saved reaches the restored handyman. The timer
    /// ended ten seconds ago, as if it had run out while the game was closed. UpdateLoadedContainer
    /// must run before staff is made from the record.
    /// </summary>
    HandymanContainer SavedRecord(Handyman.HandymanState state, long? closetId)
    {
        HandymanContainer record = Record();
        record.HandymanState = state;
        record.AssignedRoomId = closetId;
        record.HandymanTimerEnd = TimeManager.DateTimeToUnixTimeStamp(TimeManager.Now) - 10;
        var text = JsonConvert.SerializeObject(record);
        var loaded = JsonConvert.DeserializeObject<HandymanContainer>(text)!;
        loaded.UpdateLoadedContainer();
        return loaded;
    }

    [Fact]
    public void A_restored_patrolling_handyman_starts_with_zero_to_four_supplies()
    {
        for (int i = 0; i < 10; i++)
        {
            var handyman = (Handyman)SavedRecord(Handyman.HandymanState.Wandering, closet.ItemId).CreateStaffFromContainer(true)!;
            Assert.Same(closet, handyman.AssignedRoom);
            Assert.InRange(handyman.Supplies, 0, 4);
            Assert.Equal(handyman.Supplies, MathF.Floor(handyman.Supplies));
            // Gives his slot back. The closet has only two, so without this the later rounds would
            // find no place. The ten rounds are there because the supplies are drawn at random.
            handyman.RemoveFromRoom(false);
        }
    }

    [Theory]
    [InlineData(Handyman.HandymanState.CleaningCell)]
    [InlineData(Handyman.HandymanState.Resupplying)]
    [InlineData(Handyman.HandymanState.Wandering)]
    public void A_restored_handyman_whose_closet_is_gone_comes_back_inactive(Handyman.HandymanState state)
    {
        GridCell cell = Floor(1, 4);
        // No room has this id, so the assignment cannot be restored. He comes back Inactive
        // whatever state was saved, even one whose timer has already run out.
        var handyman = (Handyman)SavedRecord(state, 987654).CreateStaffFromContainer(true)!;
        handyman.CurrentCell = cell;
        cell.Filth = 60;

        Assert.Equal((Handyman.HandymanState.Inactive, (Room?)null), (handyman.CurrentHandymanState, handyman.AssignedRoom));
        // No cleaning finish over and over on the cell he stands on.
        StepStaff(handyman, 1);
        Assert.Equal(60, cell.Filth);
    }
}
