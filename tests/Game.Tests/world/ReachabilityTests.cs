/// <summary>
/// The yard map (7 × 5, corridor along y = 0, entrance (0, 0)) split by a wall of room cells along y = 2 with
/// one gap at (5, 2); a room above the wall has its exit at (3, 4).
/// </summary>
[Collection("Game")]
public sealed class ReachabilityTests : GridTestBase
{
    /// <summary>
    /// Stands in for the game's list of rooms, props and construction sites. The map check takes
    /// its targets from here, so an item placed on cells but not added is not looked for.
    /// </summary>
    readonly FixtureRegistry registry = new();
    readonly FixtureRoom upstairs;

    public ReachabilityTests()
    {
        CreateGrid(GridFixtures.Yard());
        // The corridors have to be gathered after the grid is built and before the first fill,
        // because the fill starts from them.
        Grid.UpdateBlockCorridors();
        GridManager.ItemRegistry = registry;
        // The list leaves out x = 5, which makes (5, 2) the one way from the corridor to the upper
        // cells.
        foreach (int x in new[] { 0, 1, 2, 3, 4, 6 })
            Cell(x, 2).OwningRoomId = 1;
        upstairs = FixtureRoom.Place(2, 0, 3, 2, 4, Cell(3, 4));
        registry.Rooms.Add(upstairs);
    }

    [Fact]
    public void The_fill_walks_through_the_gap_until_one_cell_closes_it()
    {
        Grid.FindAllReachableCells();
        Assert.True(Cell(3, 4).IsCurrentlyReachable);
        Assert.True(Cell(6, 4).IsCurrentlyReachable);
        Assert.False(Cell(1, 2).IsCurrentlyReachable);
        Assert.False(Cell(0, 3).IsCurrentlyReachable);

        Cell(5, 2).IsWalkForbidden = true;
        // The second fill must also clear marks: (3, 4) and (5, 3) were reachable a moment ago.
        // Cells below the wall, such as (5, 1), do not depend on the gap and stay reachable.
        Grid.FindAllReachableCells();

        Assert.False(Cell(3, 4).IsCurrentlyReachable);
        Assert.False(Cell(5, 3).IsCurrentlyReachable);
        Assert.False(Cell(5, 2).IsCurrentlyReachable);
        Assert.True(Cell(5, 1).IsCurrentlyReachable);
        Assert.True(Cell(6, 0).IsCurrentlyReachable);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_prop_in_the_gap_stops_the_fill_unless_walkable(bool walkable, bool reachable)
    {
        Cell(5, 2).PlacedProp = FixtureProp.At(Cell(5, 2), walkable);
        Grid.FindAllReachableCells();
        Assert.Equal(reachable, Cell(3, 4).IsCurrentlyReachable);
    }

    public enum Gap { Open, Forbidden, Prop, WalkableProp, RoomCell }

    // Asked about one cell, the search from the entrance marks it as the whole fill would, and leaves every other
    // cell's mark as it was.
    [Theory]
    [InlineData(Gap.Open)]
    [InlineData(Gap.Forbidden)]
    [InlineData(Gap.Prop)]
    [InlineData(Gap.WalkableProp)]
    [InlineData(Gap.RoomCell)]
    public void One_cell_looked_for_from_the_entrance_gets_the_mark_the_fill_gives_it(Gap gap)
    {
        GridCell hole = Cell(5, 2);
        switch (gap)
        {
            case Gap.Forbidden:
                hole.IsWalkForbidden = true;
                break;
            case Gap.Prop or Gap.WalkableProp:
                hole.PlacedProp = FixtureProp.At(hole, walkable: gap == Gap.WalkableProp);
                break;
            case Gap.RoomCell:
                hole.OwningRoomId = 1;
                break;
        }
        // Cast flattens the two-dimensional array, and OfType drops the places without a cell.
        List<GridCell> all = Grid.Cells!.Cast<GridCell?>().OfType<GridCell>().ToList();
        // The fill leaves the old marks of cells outside open blocks alone, so they are cleared
        // first to give the recorded result a known start.
        foreach (GridCell cell in all)
            cell.IsCurrentlyReachable = false;
        Grid.FindAllReachableCells();
        Dictionary<GridCell, bool> reached = all.ToDictionary(c => c, c => c.IsCurrentlyReachable);
        // Both answers must occur, or the comparison below would pass for a search that gives the
        // same answer for every cell.
        Assert.Contains(true, reached.Values);
        Assert.Contains(false, reached.Values);

        foreach (GridCell target in all)
        {
            // The marks start as the opposite of the right answer, so a cell that was touched by
            // mistake differs from its expected value. An unreached target in an open block must
            // turn from true to false; one outside keeps its true.
            foreach (GridCell cell in all)
                cell.IsCurrentlyReachable = !reached[cell];
            Assert.Equal(reached[target], Grid.RefreshCellReachability(target));
            // The fill clears the marks of the open blocks only: a cell outside them that it misses keeps its own.
            bool kept = !reached[target] && target.OwningBlock is not { IsOpen: true };
            Assert.Equal(reached[target] || kept, target.IsCurrentlyReachable);
            Assert.All(all.Where(c => c != target), c => Assert.Equal(!reached[c], c.IsCurrentlyReachable));
        }
    }

    // The check looks for each target backwards from it; on a grid with an elevator link it floods forwards
    // from the corridors. Props strewn at random, the same check both ways must find the same items cut off.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(10)]
    public void Looking_for_each_target_backwards_finds_what_the_flood_from_the_corridors_finds(int seed)
    {
        // The seed fixes the layout, so a failing row can be run again with the same props.
        var random = new Random(seed);
        // The room's exit (3, 4) is kept free, so no strewn prop stands on a target cell of the
        // room.
        List<GridCell> free = Grid.Cells!.Cast<GridCell?>().OfType<GridCell>()
            .Where(c => !c.IsRoomOwned && !c.IsCorridor && c != Cell(3, 4)).ToList();
        var strewn = new List<FixtureProp>();
        foreach (GridCell cell in free.OrderBy(_ => random.Next()).Take(free.Count / 5))
        {
            var prop = FixtureProp.At(cell);
            prop.IsInteractable = true;
            List<GridCell> beside = cell.GetCellNeighbours(false).OfType<GridCell>().Where(c => !c.IsRoomOwned).ToList();
            // The interaction cell is a random neighbour outside rooms and may itself hold another
            // prop. A free cell without such a neighbour would make the index throw.
            prop.CurrentInteractionCell = beside[random.Next(beside.Count)];
            cell.PlacedProp = prop;
            registry.Props.Add(prop);
            strewn.Add(prop);
        }
        List<GridCell> open = free.Where(c => c.IsPropFree).ToList();
        // ToList fixes the candidates. Enumerated a second time, the query would draw new random
        // numbers, and the two runs would check different props.
        var candidates = open.Select(c => FixtureProp.At(c, walkable: random.Next(4) == 0)).ToList();

        // The list is built at once, which matters twice: the first run must be over before the
        // elevator link is set, and the unreachable items must be turned into text before the next
        // check changes them.
        List<(bool, string)> Checks() => candidates.Select(candidate =>
        {
            Grid.CheckMapValidity(candidate);
            return (Grid.IsMapValid, string.Join(" ", Grid.CurrentlyUnreachableItems!.Select(item => item.CenterCell)));
        }).ToList();
        var backwards = Checks();
        Cell(0, 0).ElevatorNeighbour = Cell(1, 0);   // a step the corridor has anyway
        var forwards = Checks();

        Assert.Equal(forwards, backwards);
        Assert.True(forwards.Distinct().Count() > 1, "the candidates cut different items off");
    }

    [Fact]
    public void Blocking_the_gap_cuts_the_room_off_and_moving_on_restores_the_map()
    {
        var plant = FixtureProp.At(Cell(5, 2));
        Grid.CheckMapValidity(plant);

        Assert.False(Grid.IsMapValid);
        Assert.Same(upstairs, Assert.Single(Grid.CurrentlyUnreachableItems!));
        Assert.True(upstairs.ShowsUnreachableSign);
        // The check tries the plant out without placing it, and its cell must carry no overlap
        // mark afterwards.
        Assert.False(Cell(5, 2).IsBeingOverlapped);

        // The fixture keeps its centre and its cells separately, so both are moved; otherwise the
        // plant would still cover the gap.
        plant.CenterCell = Cell(1, 1);
        plant.Cells[0] = Cell(1, 1);
        Grid.CheckMapValidity(plant);

        Assert.True(Grid.IsMapValid);
        Assert.Empty(Grid.CurrentlyUnreachableItems!);
        Assert.False(upstairs.ShowsUnreachableSign);
    }

    [Fact]
    public void A_walkable_prop_in_the_gap_keeps_the_map_valid()
    {
        Grid.CheckMapValidity(FixtureProp.At(Cell(5, 2), walkable: true));
        Assert.True(Grid.IsMapValid);
    }

    [Fact]
    public void The_item_being_placed_counts_its_own_desired_exit()
    {
        // The shop fills the gap and so cuts off its own exit at (5, 4) as well as the room's. It
        // is not in the registry, so it counts as a target by being the item under check.
        var shop = new FixtureRoom { CenterCell = Cell(5, 2), DesiredExit = Cell(5, 4) };
        shop.Cells.Add(Cell(5, 2));
        Grid.CheckMapValidity(shop);

        Assert.False(Grid.IsMapValid);
        Assert.Equal(2, Grid.CurrentlyUnreachableItems!.Count);
        Assert.Contains(shop, Grid.CurrentlyUnreachableItems);
        Assert.Contains(upstairs, Grid.CurrentlyUnreachableItems);
    }

    [Fact]
    public void Used_props_outside_rooms_and_construction_sites_are_targets_too()
    {
        // Without the rooms the list can hold props and sites alone. The interaction cells of
        // inRoom and decor are cut off too, but the first is owned by a room and the second is not
        // interactable, which leaves vending and the site.
        registry.Rooms.Clear();
        var vending = new FixtureProp { CenterCell = Cell(6, 4), IsInteractable = true, CurrentInteractionCell = Cell(5, 4) };
        var inRoom = new FixtureProp { CenterCell = Cell(4, 4), IsInteractable = true, IsRoomOwned = true, CurrentInteractionCell = Cell(4, 3) };
        var decor = new FixtureProp { CenterCell = Cell(6, 3), IsInteractable = false, CurrentInteractionCell = Cell(6, 3) };
        registry.Props.AddRange([vending, inRoom, decor]);
        var site = new FixtureRoom { CenterCell = Cell(6, 4), RoomExit = Cell(4, 4) };
        registry.Sites.Add(site);

        Grid.CheckMapValidity(FixtureProp.At(Cell(5, 2)));

        Assert.Equal(2, Grid.CurrentlyUnreachableItems!.Count);
        Assert.Contains(vending, Grid.CurrentlyUnreachableItems);
        Assert.Contains(site, Grid.CurrentlyUnreachableItems);
    }

    [Fact]
    public void Without_an_item_or_a_block_under_it_the_map_is_valid_and_the_last_list_is_kept()
    {
        Grid.CheckMapValidity(FixtureProp.At(Cell(5, 2)));
        Assert.False(Grid.IsMapValid);

        // With no item the check sets the map valid and takes the signs down but leaves the list
        // alone. Read IsMapValid before trusting the list, which here still holds the room from
        // the check before.
        Grid.CheckMapValidity(null);
        Assert.True(Grid.IsMapValid);
        Assert.Single(Grid.CurrentlyUnreachableItems!);
        Assert.False(upstairs.ShowsUnreachableSign);
    }

    [Fact]
    public void Unreachable_items_of_the_gap_are_listed_without_changing_the_check()
    {
        var plant = FixtureProp.At(Cell(5, 2));
        // The overlap mark is set by hand before the query. GetUnreachableItems returns its
        // findings and leaves IsMapValid as it was; without a block it returns an empty list.
        Cell(5, 2).IsBeingOverlapped = true;
        List<IGridFloorItem> cut = Grid.GetUnreachableItems(plant, Blocks.GetBlockById(1));
        Assert.Same(upstairs, Assert.Single(cut));
        Assert.Empty(Grid.GetUnreachableItems(plant, null));
        Assert.True(Grid.IsMapValid);
    }
}

/// <summary>
/// Covers what the yard cannot: how a fill treats closed blocks, and which rooms count when the
/// item under check lies in another region.
/// </summary>
[Collection("Game")]
public sealed class ReachabilityAcrossRegionsTests : GridTestBase
{
    readonly FixtureRegistry registry = new();
    readonly FixtureRoom boxedIn;

    public ReachabilityAcrossRegionsTests()
    {
        // Block 1 (region 0) open, block 2 (region 1) closed; no corridors, so the fills start at (0, 0).
        CreateGrid(GridFixtures.TwoRegions());
        GridManager.ItemRegistry = registry;
        boxedIn = new FixtureRoom { RoomExit = Cell(7, 2) };
        // These are the four direct neighbours of the exit (7, 2). As room cells they stop the
        // fill, so the exit is cut off before a prop is placed.
        foreach (var (x, y) in new[] { (7, 3), (8, 2), (6, 2), (7, 1) })
        {
            Cell(x, y).OwningRoomId = 3;
            boxedIn.Cells.Add(Cell(x, y));
        }
        boxedIn.CenterCell = Cell(7, 3);
        registry.Rooms.Add(boxedIn);
    }

    [Fact]
    public void The_fill_spreads_into_closed_blocks_and_marks_an_entrance_inside_a_room()
    {
        // The start cell is marked even though it is a room cell, which would stop the fill
        // elsewhere. Without this exception nothing would be reachable from here.
        Cell(0, 0).OwningRoomId = 9;
        Grid.FindAllReachableCells();
        Assert.True(Cell(0, 0).IsCurrentlyReachable);
        Assert.True(Cell(9, 4).IsCurrentlyReachable);
        Assert.False(Cell(7, 2).IsCurrentlyReachable);
    }

    [Fact]
    public void A_room_of_another_region_is_no_target()
    {
        Grid.CheckMapValidity(FixtureProp.At(Cell(1, 1)));
        Assert.True(Grid.IsMapValid);

        // The same room is cut off in both checks, and the plant at (6, 4) is not what blocks it.
        // What differs is the region of the item, which decides whether the room is looked for.
        Grid.CheckMapValidity(FixtureProp.At(Cell(6, 4)));
        Assert.False(Grid.IsMapValid);
        Assert.Same(boxedIn, Assert.Single(Grid.CurrentlyUnreachableItems!));
    }
}
