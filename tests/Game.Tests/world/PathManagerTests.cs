/// <summary>The path service on the two-block floor: its path cache, its strategies and its room and block caches.</summary>
[Collection("Game")]
public sealed class PathManagerTests : PathTestBase
{
    [Fact]
    public void A_searched_path_is_cached_and_handed_out_again_whatever_the_strategy()
    {
        // The key of the cache is the ordered pair of origin and destination. Person type and
        // strategy are not part of it, and the way back is a separate entry.
        List<GridCell>? first = Paths.GetPath(Cell(1, 1), Cell(1, 2), PersonType.Patient, PathfinderStrategy.Auto);

        Assert.Equal([Cell(1, 1), Cell(1, 2)], first);
        Assert.True(Paths.SavedPathExists(Cell(1, 1), Cell(1, 2)));
        Assert.False(Paths.SavedPathExists(Cell(1, 2), Cell(1, 1)));
        // An instant path between these neighbours would hold the same two cells, so only the
        // identity of the list proves that it came from the cache.
        Assert.Same(first, Paths.GetPath(Cell(1, 1), Cell(1, 2), PersonType.Doctor, PathfinderStrategy.Instant));
        Assert.Equal([Cell(1, 1), Cell(1, 2)], Paths.GetSavedPath(Cell(1, 1), Cell(1, 2))!.Path);
        Assert.Equal(MathUtil.PerfectHash(Cell(1, 1).CellId, Cell(1, 2).CellId), Paths.GetSavedPath(Cell(1, 1), Cell(1, 2))!.GetPathHashCode());
    }

    [Fact]
    public void A_full_cache_drops_its_oldest_path_for_the_next_one()
    {
        // Distinct pairs of cells, two more than the cache holds.
        var pairs = new List<(GridCell From, GridCell To)>();
        // The count is tested in all four loops so that reaching the limit ends them together. A
        // pair is added while the count is at most MaxSavedPaths + 1, so the list ends with
        // MaxSavedPaths + 2 pairs: a cache of 10 would get 12.
        for (int x = 0; x < 16 && pairs.Count <= PathManager.MaxSavedPaths + 1; x++)
            for (int y = 1; y < 16 && pairs.Count <= PathManager.MaxSavedPaths + 1; y++)
                for (int x2 = 0; x2 < 16 && pairs.Count <= PathManager.MaxSavedPaths + 1; x2++)
                    for (int y2 = 0; y2 < 16 && pairs.Count <= PathManager.MaxSavedPaths + 1; y2++)
                        if ((x, y) != (x2, y2))
                            pairs.Add((Cell(x, y), Cell(x2, y2)));
        // Fills the cache exactly, with pairs[0] as its oldest entry and the last two pairs still
        // unused.
        for (int i = 0; i < PathManager.MaxSavedPaths; i++)
            Paths.GetPath(pairs[i].From, pairs[i].To, PersonType.Patient, PathfinderStrategy.AStar);
        Assert.Equal(PathManager.MaxSavedPaths, Paths.SavedPaths.Count);

        // The pair at index MaxSavedPaths is the first that does not fit; it takes the place of
        // pairs[0] and the count stays the same.
        Paths.GetPath(pairs[^2].From, pairs[^2].To, PersonType.Patient, PathfinderStrategy.AStar);
        Assert.Equal(PathManager.MaxSavedPaths, Paths.SavedPaths.Count);
        Assert.False(Paths.SavedPathExists(pairs[0].From, pairs[0].To));
        Assert.True(Paths.SavedPathExists(pairs[1].From, pairs[1].To));

        (GridCell from, GridCell to) = pairs[^1];
        // One more path pushes out pairs[1], which shows that the drops follow the order of entry.
        // The route and its origin are checked as well, so that nothing of the dropped entry shows
        // through.
        List<GridCell>? next = Paths.GetPath(from, to, PersonType.Patient, PathfinderStrategy.AStar);

        Assert.False(Paths.SavedPathExists(pairs[1].From, pairs[1].To));
        AssertOrthogonalPath(next, from, to);
        Assert.Same(from, Paths.GetSavedPath(from, to)!.Origin);
        // Asked again, the dropped pair is searched anew and gets its route back.
        AssertOrthogonalPath(Paths.GetPath(pairs[0].From, pairs[0].To, PersonType.Patient, PathfinderStrategy.AStar), pairs[0].From, pairs[0].To);
    }

    [Fact]
    public void After_a_grid_change_the_paths_are_found_and_cached_again()
    {
        Paths.GetPath(Cell(0, 0), Cell(5, 5), PersonType.Patient, PathfinderStrategy.AStar);
        // The argument is a region and -1 stands for all of them; saved paths are dropped in
        // either case.
        Paths.GridStateChanged(-1);

        List<GridCell>? after = Paths.GetPath(Cell(2, 9), Cell(9, 2), PersonType.Patient, PathfinderStrategy.AStar);

        AssertOrthogonalPath(after, Cell(2, 9), Cell(9, 2));
        Assert.False(Paths.SavedPathExists(Cell(0, 0), Cell(5, 5)));
        Assert.Equal(after, Paths.GetSavedPath(Cell(2, 9), Cell(9, 2))!.Path);
        // Only the path found after the change is cached, so the earlier one is really gone and
        // not merely out of reach.
        Assert.Single(Paths.SavedPaths);
    }

    // Pairs of open cells of block 1 whose routes run from a few cells to some thirty.
    static List<(GridCell From, GridCell To)> SpreadPairs(int count)
    {
        // The origin walks 20 columns by 20 rows, so no origin comes twice and the pairs are
        // distinct. The destination jumps about: i = 0 gives (0, 0) to (3, 11), and i = 1 gives
        // (1, 0) to (10, 4). Pairs with equal ends are skipped, and the list is shorter than asked
        // for if the 400 steps run out.
        var pairs = new List<(GridCell From, GridCell To)>();
        for (int i = 0; i < 400 && pairs.Count < count; i++)
        {
            GridCell from = Cell(i % 20, i / 20), to = Cell((i * 7 + 3) % 20, (i * 13 + 11) % 20);
            if (from != to)
                pairs.Add((from, to));
        }
        return pairs;
    }

    [Fact]
    public void Paths_that_outgrow_the_cells_kept_drop_the_oldest_and_every_kept_path_stays_whole()
    {
        // Limits the total number of cells over all saved paths, so here paths have to go because
        // of their length and not because of their number.
        Paths.SavedCellsCapacity = 200;
        List<(GridCell From, GridCell To)> pairs = SpreadPairs(120);

        for (int i = 0; i < pairs.Count; i++)
        {
            List<GridCell>? path = Paths.GetPath(pairs[i].From, pairs[i].To, PersonType.Patient, PathfinderStrategy.AStar);
            AssertOrthogonalPath(path, pairs[i].From, pairs[i].To);
            Assert.True(Paths.SavedPathExists(pairs[i].From, pairs[i].To));
            // After each new path all pairs so far are looked up again, since a newcomer that
            // overwrote cells of an older path would show only there.
            int cellsKept = 0;
            for (int j = 0; j <= i; j++)
            {
                PathManager.SavedPath? kept = Paths.GetSavedPath(pairs[j].From, pairs[j].To);
                if (kept == null)
                    continue;
                // A fresh search between the same ends gives the same route, so any difference
                // means that the kept copy was damaged.
                Assert.Equal(AStarPathfinder.FindPath(pairs[j].From, pairs[j].To), kept.Path);
                cellsKept += kept.Path.Count;
            }
            // The newest path must itself be kept, so the sum is at least its length, and it never
            // passes the capacity of 200.
            Assert.InRange(cellsKept, path!.Count, 200);
        }
        // The oldest went first: the pairs still cached are the latest ones.
        int firstKept = pairs.FindIndex(p => Paths.SavedPathExists(p.From, p.To));
        // At least 1 proves that something was dropped; FindIndex would give -1, and fail as well,
        // if nothing were cached.
        Assert.InRange(firstKept, 1, pairs.Count - 1);
        Assert.All(pairs.Skip(firstKept), p => Assert.True(Paths.SavedPathExists(p.From, p.To)));
        // The oldest pair cached again takes new cells; its old place goes with the oldest without taking it along.
        (GridCell from, GridCell to) = pairs[firstKept];
        // Saving a pair that is already cached replaces its path. The two bare ends are not a
        // searched route, which makes the replacement easy to recognise below.
        Paths.SavePath(from, to, [from, to]);
        for (int i = 0; i < 3; i++)
        {
            // Each further path makes room by dropping the oldest cells, among them those the
            // replaced path used to occupy. The replacement must survive that.
            Paths.GetPath(pairs[i].From, pairs[i].To, PersonType.Patient, PathfinderStrategy.AStar);
            Assert.Equal([from, to], Paths.GetSavedPath(from, to)?.Path);
        }
    }

    [Fact]
    public void Finding_and_caching_new_paths_makes_nothing_new_once_the_first_is_cached()
    {
        List<(GridCell From, GridCell To)> pairs = SpreadPairs(60);
        // The search's own tables grow to the floor at its first long searches.
        AStarPathfinder.FindPath(Cell(0, 0), Cell(29, 19));
        AStarPathfinder.FindPath(Cell(29, 19), Cell(0, 0));
        // The first saved path may set up the cache's own storage, so it is made before the
        // measuring starts.
        Paths.GetPath(pairs[0].From, pairs[0].To, PersonType.Patient, PathfinderStrategy.AStar);

        // This counter covers the current thread only, so work on other threads does not disturb
        // the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 1; i < pairs.Count; i++)
            Paths.GetPath(pairs[i].From, pairs[i].To, PersonType.Patient, PathfinderStrategy.AStar);
        // The second round asks for the same pairs and so measures the handing out of cached
        // paths, while the round before measured search and saving.
        for (int i = 0; i < pairs.Count; i++)
            Paths.GetPath(pairs[i].From, pairs[i].To, PersonType.Patient, PathfinderStrategy.AStar);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // All pairs are still cached, so the second round was answered from the cache and did not
        // search again.
        Assert.Equal(pairs.Count, Paths.SavedPaths.Count);
    }

    [Fact]
    public void A_self_path_is_empty_when_searched_and_two_cells_when_instant_and_neither_is_cached()
    {
        GridCell cell = Cell(4, 4);

        // The search has no step to make and gives an empty list, not null, so callers can tell
        // this from a failure. The instant strategy just lists both ends, even when they are the
        // same cell.
        Assert.Empty(Paths.GetPath(cell, cell, PersonType.Patient, PathfinderStrategy.AStar)!);
        Assert.Equal([cell, cell], Paths.GetPath(cell, cell, PersonType.Patient, PathfinderStrategy.Instant));
        Assert.Empty(Paths.SavedPaths);
    }

    [Fact]
    public void A_missing_end_gives_no_path_and_no_report()
    {
        // A null end is answered with null on every call shown here and leaves no exception
        // behind, unlike a search that fails between two real cells.
        Assert.Null(Paths.GetPath(null, Cell(4, 4), PersonType.Patient, PathfinderStrategy.AStar));
        Assert.Null(Paths.GetPath(Cell(4, 4), null, PersonType.Patient, PathfinderStrategy.Auto));
        Assert.Null(Paths.GetSavedPath(null, Cell(4, 4)));
        Assert.False(Paths.SavedPathExists(Cell(4, 4), null));
        Assert.Empty(Host.Crash.Exceptions);
    }

    [Fact]
    public void A_failed_search_is_remembered_and_reported_once_until_the_grid_changes()
    {
        // Closes off (15, 15), so that every search for it fails until one of the cells around it
        // is opened again.
        WallIn(15, 15);
        for (int i = 0; i < 5; i++)
            Assert.Null(Paths.GetPath(Cell(0, 0), Cell(15, 15), PersonType.Patient, PathfinderStrategy.Auto));
        // The first of the five calls searches and reports; the other four are answered from the
        // remembered failure.
        Assert.Equal(1, PathReports("End of method GetPathToCell"));
        Assert.False(Paths.SavedPathExists(Cell(0, 0), Cell(15, 15)));
        // Every cell that search reached reaches no more than its origin did, so asked from there it is answered
        // at once as well; other destinations from there are searched as ever.
        Assert.Null(Paths.GetPath(Cell(0, 1), Cell(15, 15), PersonType.Patient, PathfinderStrategy.Auto));
        // The remembered failure holds for another person type and strategy too, as it depends
        // only on what can be reached.
        Assert.Null(Paths.GetPath(Cell(7, 3), Cell(15, 15), PersonType.Doctor, PathfinderStrategy.AStar));
        Assert.Equal(1, PathReports("End of method GetPathToCell"));
        AssertOrthogonalPath(Paths.GetPath(Cell(7, 3), Cell(14, 14), PersonType.Patient, PathfinderStrategy.AStar), Cell(7, 3), Cell(14, 14));

        // A change in any region forgets the failure, so the next call searches and reports again
        // although the wall still stands.
        Paths.GridStateChanged(0);
        Assert.Null(Paths.GetPath(Cell(0, 0), Cell(15, 15), PersonType.Patient, PathfinderStrategy.AStar));
        Assert.Equal(2, PathReports("End of method GetPathToCell"));

        // Setting the flag alone does not tell the path service; without GridStateChanged the
        // remembered failure would still answer.
        Cell(15, 16).IsWalkForbidden = false;
        Paths.GridStateChanged(-1);
        List<GridCell>? path = Paths.GetPath(Cell(0, 0), Cell(15, 15), PersonType.Patient, PathfinderStrategy.AStar);
        AssertOrthogonalPath(path, Cell(0, 0), Cell(15, 15));
        // The opened cell is the only way in, so it must be the last step before the destination.
        Assert.Same(Cell(15, 16), path![^2]);
        Assert.Equal(2, PathReports("End of method GetPathToCell"));
    }

    /// <summary>
    /// The rows fix where walking turns into hopping. Outside the simulation even 100000 seconds
    /// left give a walked path. During it, a doctor going 10 cells walks with 3599 seconds left and
    /// hops at 3600, and a nurse going a single cell walks with 100 seconds left.
    /// </summary>
    [Theory]
    [InlineData(false, 100000f, PersonType.Handyman, 1, PathfinderStrategy.AStar)]
    [InlineData(false, 0f, PersonType.Patient, 1, PathfinderStrategy.AStar)]
    [InlineData(true, 0f, PersonType.Patient, 2, PathfinderStrategy.Instant)]
    [InlineData(true, 1e30f, PersonType.Patient, 3, PathfinderStrategy.AStar)]
    [InlineData(true, float.MaxValue, PersonType.Patient, 3, PathfinderStrategy.Instant)]
    [InlineData(true, 0f, PersonType.Handyman, 10, PathfinderStrategy.Instant)]
    [InlineData(true, 3599f, PersonType.Doctor, 10, PathfinderStrategy.AStar)]
    [InlineData(true, 3600f, PersonType.Doctor, 10, PathfinderStrategy.Instant)]
    [InlineData(true, 3600f, PersonType.Nurse, 10, PathfinderStrategy.Instant)]
    [InlineData(true, 100f, PersonType.Nurse, 1, PathfinderStrategy.AStar)]
    public void The_strategy_hops_only_while_time_away_is_simulated(bool simulating, float secondsLeft, PersonType person, int distance, PathfinderStrategy expected)
    {
        // The choice reads both values from static state, so they are set before the strategy is
        // asked for.
        GameStateManager.IsSimulatingTime = simulating;
        HospitalTimeSimulator.SetSecondsToSimulate(secondsLeft);
        GridCell origin = Cell(2, 2);
        GridCell destination = Cell(2, 2 + distance);

        Assert.Equal(expected, Paths.GetBestPathfinderStrategy(origin, destination, person));

        // Auto must come to the same choice: a hop lists only the two ends, while a search lists
        // every cell between them.
        List<GridCell>? path = Paths.GetPath(origin, destination, person, PathfinderStrategy.Auto);
        if (expected == PathfinderStrategy.Instant)
            Assert.Equal([origin, destination], path);
        else
            AssertOrthogonalPath(path, origin, destination);
        // Only searched paths are saved. A saved hop would later be handed to someone who should
        // walk, because the cache does not look at the strategy.
        Assert.Equal(expected == PathfinderStrategy.AStar, Paths.SavedPathExists(origin, destination));
    }

    [Fact]
    public void Without_both_cells_the_strategy_is_instant()
    {
        // A missing cell leaves nothing to measure, and the answer is a plain value and not an
        // exception.
        Assert.Equal(PathfinderStrategy.Instant, Paths.GetBestPathfinderStrategy(null, Cell(1, 1), PersonType.Patient));
    }

    [Theory]
    [InlineData(RoomType.GP, 8)]
    [InlineData(RoomType.Reception, 3)]
    public void A_room_neighbourhood_spreads_from_its_exit_by_its_layers_without_room_cells(RoomType type, int layers)
    {
        // For both room types used here, a room placed at (10, 10) has its exit at (10, 13), from
        // which the neighbourhood spreads.
        Room room = PlaceRoom(1, type, 10, 10);

        List<GridCell>? cells = Paths.GetRoomReachableNeighbourhood(room);

        Assert.NotNull(cells);
        Assert.Equal(layers, Paths.GetRoomNeighbourhoodSize(type));
        // The spread begins at the exit, so the exit is the first cell of the list.
        Assert.Same(Cell(10, 13), cells[0]);
        Assert.DoesNotContain(cells, c => c.IsRoomOwned);
        Assert.DoesNotContain(Cell(10, 12), cells);
        int farthest = cells.Max(c => Cell(10, 13).GridDistance(c));
        // The exit itself is the first layer, at distance 0, so 8 layers reach distance 7 and 3
        // layers reach distance 2.
        Assert.Equal(layers - 1, farthest);
        // The list is kept under the room's ItemId, and a later call returns that same list, so a
        // caller that changed it would change it for everyone.
        Assert.Same(cells, Paths.RoomReachableNeighbourhoods[room.ItemId]);
        Assert.Same(cells, Paths.GetRoomReachableNeighbourhood(room));
    }

    [Fact]
    public void A_room_without_an_exit_has_no_neighbourhood()
    {
        Room room = PlaceRoom(1, RoomType.GP, 10, 10);
        // The exit is taken away after placing, so the room is there but has no cell to spread
        // from.
        room.RoomExit = null;

        Assert.Null(Paths.GetRoomReachableNeighbourhood(room));
        Assert.Null(Paths.GetRoomReachableNeighbourhood(null));
        // The null answer is not stored, so a room that gets its exit later is not stuck with it.
        Assert.Empty(Paths.RoomReachableNeighbourhoods);
    }

    [Theory]
    [InlineData(8, true)]
    [InlineData(9, false)]
    public void A_bench_counts_as_near_a_room_up_to_grid_distance_8_from_its_exit(int distance, bool near)
    {
        // The first bench lies distance - 2 cells along x and 2 along y from the exit. For 8 that
        // is (16, 15) with 6 + 2, and for 9 it is (17, 15) with 7 + 2, one step too far.
        Room room = PlaceRoom(1, RoomType.GP, 10, 10);
        // The exit is (10, 13): the bench's interaction cell lies `distance` away along x and y.
        var bench = new FixtureProp { ItemId = 50, CurrentInteractionCell = Cell(10 + distance - 2, 15) };
        // The plant is one step from the exit but is not among the benches, so being near is not
        // enough to be listed.
        var plant = new FixtureProp { ItemId = 51, CurrentInteractionCell = Cell(10, 14) };
        var nearBench = new FixtureProp { ItemId = 52, CurrentInteractionCell = Cell(9, 13) };
        Items.Props.AddRange([bench, plant, nearBench]);
        // Being a bench is recorded separately from the props, so a bench has to be entered in
        // both collections.
        Items.Benches.UnionWith([bench, nearBench]);

        List<IGridFloorProp>? benches = Paths.GetBenchesNearRoom(room);

        IGridFloorProp[] expected = near ? [bench, nearBench] : [nearBench];
        Assert.Equal(expected, benches);
        // The list is cached per room in the same way as the neighbourhood and handed out again.
        Assert.Same(benches, Paths.GetBenchesNearRoom(room));
        Assert.Null(Paths.GetBenchesNearRoom(null));
    }

    [Fact]
    public void A_grid_change_in_a_region_redoes_only_its_rooms_but_drops_every_path()
    {
        PlaceRoom(1, RoomType.GP, 10, 10);
        PlaceRoom(2, RoomType.Lab, 4, 4, underConstruction: true);
        PlaceRoom(3, RoomType.XRay, 25, 10);
        // A change of all regions fills both room caches but leaves out room 2, which is under
        // construction.
        Paths.GridStateChanged(-1);
        Assert.Equal([1L, 3L], Paths.RoomReachableNeighbourhoods.Keys.Order());
        Assert.Equal([1L, 3L], Paths.BenchesNearRooms.Keys.Order());
        // The lists themselves are held on to, because only their identity tells a list that was
        // redone from one left alone when the cells are equal.
        List<GridCell> lobbyBefore = Paths.RoomReachableNeighbourhoods[1];
        List<GridCell> eastBefore = Paths.RoomReachableNeighbourhoods[3];
        Paths.GetPath(Cell(0, 0), Cell(27, 0), PersonType.Patient, PathfinderStrategy.AStar);
        // Puts something into the cache of wandering targets, so that finding it empty later
        // proves that it was dropped.
        Assert.NotNull(Paths.GetWanderingDestinationCell(1));

        Paths.GridStateChanged(0);

        // Paths and wandering targets are dropped whole, even those of other regions: a route may
        // cross a region that changed.
        Assert.Empty(Paths.SavedPaths);
        Assert.Empty(Paths.AvailableStaffWanderingTargets);
        Assert.NotSame(lobbyBefore, Paths.RoomReachableNeighbourhoods[1]);
        Assert.Same(eastBefore, Paths.RoomReachableNeighbourhoods[3]);
        // Room 2 gets its entries now although it is still under construction, as the change of a
        // single region takes in the rooms there in any state.
        Assert.True(Paths.RoomReachableNeighbourhoods.ContainsKey(2));
        Assert.True(Paths.BenchesNearRooms.ContainsKey(2));
    }

    [Fact]
    public void Wandering_targets_are_the_reachable_open_free_inside_cells_of_the_block()
    {
        // && binds tighter than ||, so a cell is outside when its row is not 3, 4 or 5 or its
        // column is not 22 to 24. That leaves nine inside cells, and the lines below spoil five of
        // them, each for a different reason.
        foreach (GridCell cell in Blocks.GetBlockById(2)!.Cells)
            cell.IsOutside = cell.GridY != 3 && cell.GridY != 4 && cell.GridY != 5 || cell.GridX is < 22 or > 24;
        Cell(23, 3).IsCurrentlyReachable = false;
        Cell(23, 4).OwningRoomId = 9;
        Cell(23, 5).IsWalkForbidden = true;
        Cell(24, 3).IsOpen = false;
        Cell(22, 5).PlacedProp = FixtureProp.At(Cell(22, 5));
        // A prop that can be walked over does not block its cell, so (24, 5) stays a target while
        // (22, 5) does not.
        Cell(24, 5).PlacedProp = FixtureProp.At(Cell(24, 5), walkable: true);

        // The draw is random, so the picked cells are only required to be among the valid ones;
        // the cached list is compared exactly.
        var picked = new HashSet<GridCell>();
        for (int i = 0; i < 50; i++)
            picked.Add(Paths.GetWanderingDestinationCell(2)!);

        GridCell[] valid = [Cell(22, 3), Cell(22, 4), Cell(24, 4), Cell(24, 5)];
        Assert.Equal(valid, Paths.AvailableStaffWanderingTargets[2]);
        Assert.Subset(valid.ToHashSet(), picked);
        // A block number that does not exist gives null, the same answer as a block without any
        // target.
        Assert.Null(Paths.GetWanderingDestinationCell(99));
    }

    [Fact]
    public void Wandering_targets_found_again_after_a_grid_change_refill_the_lists_let_go()
    {
        Paths.GetWanderingDestinationCell(1);
        Paths.GetWanderingDestinationCell(2);
        // These are copies, because the cached lists are emptied and filled anew after the change
        // and would no longer show the old content.
        List<GridCell> lobby = [.. Paths.AvailableStaffWanderingTargets[1]];
        List<GridCell> east = [.. Paths.AvailableStaffWanderingTargets[2]];
        Cell(5, 5).IsOpen = false;
        Paths.GridStateChanged(0);

        long before = GC.GetAllocatedBytesForCurrentThread();
        // The blocks are asked for in the opposite order to the first time, so either block can
        // get the list the other one let go.
        Assert.NotNull(Paths.GetWanderingDestinationCell(2));
        Assert.NotNull(Paths.GetWanderingDestinationCell(1));
        long made = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, made);
        Assert.Equal(east, Paths.AvailableStaffWanderingTargets[2]);
        // The closed cell is the only difference; the remaining cells keep their order.
        Assert.Equal(lobby.Where(c => c != Cell(5, 5)), Paths.AvailableStaffWanderingTargets[1]);
    }

    [Fact]
    public void Room_kept_ahead_lets_the_first_strolls_to_each_block_make_nothing_before_and_after_a_grid_change()
    {
        // Each block gets one cell that is no target, which shows below that keeping room ahead
        // does not put cells into the lists.
        Cell(3, 3).IsCurrentlyReachable = false;
        Cell(24, 7).OwningRoomId = 9;
        // Makes the storage before anything is measured; from here on the first draw for a block
        // only has to fill it.
        Paths.KeepRoomForWanderingTargets();
        _ = ListExtensions.Rng;   // the shared random source the draw uses is made on its first use in the process

        // The smaller block first: after the change the list it had goes to the larger one.
        long made = StrollTo(2) + StrollTo(1);
        // Drops the filled lists, so the second pair of strolls has to find the targets again
        // within the storage already there.
        Paths.GridStateChanged(-1);
        made += StrollTo(2) + StrollTo(1);

        Assert.Equal(0, made);
        // The expected cells are worked out from the block with the service's own test, in the
        // order of the block's cells.
        foreach (int block in (int[])[1, 2])
            Assert.Equal(Blocks.GetBlockById(block)!.Cells.Where(Paths.IsCellValidWanderingTarget), Paths.AvailableStaffWanderingTargets[block]);
        Assert.DoesNotContain(Cell(3, 3), Paths.AvailableStaffWanderingTargets[1]);
        Assert.DoesNotContain(Cell(24, 7), Paths.AvailableStaffWanderingTargets[2]);

        static long StrollTo(int block)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            Assert.NotNull(Paths.GetWanderingDestinationCell(block));
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    [Fact]
    public void A_block_of_room_and_outside_cells_gives_no_wandering_target()
    {
        foreach (GridCell cell in Blocks.GetBlockById(2)!.Cells)
        {
            // Columns below 25 belong to a room and the rest are outside, so each cell of the
            // block fails for one of the two reasons.
            if (cell.GridX < 25)
                cell.OwningRoomId = 4;
            else
                cell.IsOutside = true;
        }

        Assert.Null(Paths.GetWanderingDestinationCell(2));
        // The empty list is stored as well, so a block without targets is not searched again until
        // the grid changes.
        Assert.Empty(Paths.AvailableStaffWanderingTargets[2]);
        Assert.False(Paths.IsCellValidWanderingTarget(null));
    }

    [Fact]
    public void Init_empties_every_cache()
    {
        Room room = PlaceRoom(1, RoomType.GP, 10, 10);
        // From here to the failed search each cache gets some content, as an empty one would prove
        // nothing after Init.
        Paths.GridStateChanged(-1);
        Paths.GetPath(Cell(0, 0), Cell(3, 3), PersonType.Patient, PathfinderStrategy.AStar);
        Paths.GetWanderingDestinationCell(1);
        WallIn(15, 15);
        // Leaves a remembered failure and the first report.
        Paths.GetPath(Cell(0, 0), Cell(15, 15), PersonType.Patient, PathfinderStrategy.AStar);

        Paths.Init();

        Assert.Empty(Paths.SavedPaths);
        Assert.Empty(Paths.RoomReachableNeighbourhoods);
        Assert.Empty(Paths.BenchesNearRooms);
        Assert.Empty(Paths.AvailableStaffWanderingTargets);
        // The same request reports a second time, which shows that Init forgot the failure too;
        // otherwise the count would stay at 1.
        Paths.GetPath(Cell(0, 0), Cell(15, 15), PersonType.Patient, PathfinderStrategy.AStar);
        Assert.Equal(2, PathReports("End of method GetPathToCell"));
        // Init empties only what was worked out. The room is still placed, so its neighbourhood is
        // found again when asked for.
        Assert.NotNull(Paths.GetRoomReachableNeighbourhood(room));
    }
}
