/*
 * Checks the static path search, its rule for crossing between cells and its neighbourhood query
 * on a small floor. The base class builds two blocks, opens both regions and hands its item lists
 * to the path service before initialising it. A test then marks cells directly, or through the
 * room and wall helpers, and calls the search. Results are judged by the returned cells and by the
 * crash reports the host has collected. Grid, path service and search are reached through static
 * members, so state is shared and each test relies on the constructor and Dispose running around
 * it.
 */
using System.Numerics;

/// <summary>
/// A floor of two open blocks: block 1 (x 0..19, y 0..19) in region 0 and block 2 (x 20..29, y 0..19) in
/// region 1, no corridors, entrance (0, 0); the grid is 45 × 35. A host catches the crash reports, and the
/// path service reads its rooms and props from <see cref="Items"/>.
/// </summary>
public abstract class PathTestBase : GridTestBase
{
    protected readonly GameTestHost Host;
    protected readonly PathItems Items = new();

    protected PathTestBase()
    {
        Host = new GameTestHost();
        WardexSettings.IsTesting = true;
        // Region 0 is left closed here because both regions are opened explicitly just below; the
        // search can then cross from block 1 into block 2 at x 20.
        CreateGrid(Floor(20), openRegionZero: false);
        Blocks.ToggleRegionOpen(0, true);
        Blocks.ToggleRegionOpen(1, true);
        PathManager.ItemSource = Items;
        PathManager.Instance.Init();
    }

    public override void Dispose()
    {
        // Teardown runs in reverse of construction: the base constructor ran before the host was
        // made, so the host goes first.
        Host.Dispose();
        base.Dispose();
    }

    protected static PathManager Paths => PathManager.Instance;

    /// <summary>The two-block floor with blocks of the given height.</summary>
    protected static GridDefinition Floor(int height) => new(
        new OrderedDictionary<int, Vector2> { { 1, new Vector2(0, 0) }, { 2, new Vector2(20, 0) } },
        new OrderedDictionary<int, Vector2> { { 1, new Vector2(20, height) }, { 2, new Vector2(10, height) } },
        new OrderedDictionary<int, GridRegionDefinition>
        {
            { 0, new GridRegionDefinition([1], 0, 0, 0) },
            { 1, new GridRegionDefinition([2], 0, 0, 0) },
        },
        null,
        new Vector2(0, 0));

    /// <summary>
    /// Matches name and reason together, so a report with another reason is left out; tests that
    /// must rule out stray reports also check the whole exception list.
    /// </summary>
    protected int PathReports(string reason) =>
        Host.Crash.Exceptions.Count(e => e.Name == "Returned path null" && e.Reason == reason);

    /// <summary>
    /// A 5 × 5 room centred at (cx, cy) with its door in the middle of its top edge, as a room stands once set
    /// down: every cell owned and walk-forbidden except the entrance (cx, cy + 2); its exit is (cx, cy + 3).
    /// </summary>
    protected Room PlaceRoom(long id, RoomType type, int cx, int cy, bool underConstruction = false)
    {
        for (int x = cx - 2; x <= cx + 2; x++)
        {
            for (int y = cy - 2; y <= cy + 2; y++)
            {
                // The loop covers all 25 cells, the door included. For a centre of (10, 10) that
                // is x 8..12 and y 8..12.
                GridCell cell = Cell(x, y);
                cell.OwningRoomId = id;
                cell.IsWalkForbidden = true;
            }
        }
        // Has to follow the loop, which has just forbidden this cell too. The entrance stays owned
        // by the room, while the exit one cell above it is ordinary floor.
        GridCell entrance = Cell(cx, cy + 2);
        entrance.IsWalkForbidden = false;
        entrance.IsRoomEntrance = true;
        var room = new Room(type) { CenterCell = Cell(cx, cy), RoomExit = Cell(cx, cy + 3) };
        room.ItemId = id;
        (underConstruction ? Items.Sites : Items.Rooms).Add(room);
        return room;
    }

    /// <summary>Makes the cells around (x, y) walk-forbidden, so nothing reaches it.</summary>
    protected static void WallIn(int x, int y)
    {
        // Only the four side neighbours are closed, which is enough because the search takes no
        // diagonal steps. The cell itself stays walkable, so a failed search is due to the ring
        // and not to the target.
        foreach ((int dx, int dy) in new[] { (0, 1), (1, 0), (0, -1), (-1, 0) })
            Cell(x + dx, y + dy).IsWalkForbidden = true;
    }

    /// <summary>
    /// Demands both ends, steps of grid distance 1 and no cell visited twice. An empty path fails
    /// at its first index, and a path with an elevator jump fails the distance check, so neither
    /// can be tested with this helper.
    /// </summary>
    protected static void AssertOrthogonalPath(IReadOnlyList<GridCell>? path, GridCell origin, GridCell destination)
    {
        Assert.NotNull(path);
        Assert.Same(origin, path[0]);
        Assert.Same(destination, path[^1]);
        for (int i = 1; i < path.Count; i++)
            Assert.Equal(1, path[i - 1].GridDistance(path[i]));
        Assert.Equal(path.Count, path.Distinct().Count());
    }
}

/// <summary>The rooms and props the path service is given in these tests.</summary>
public sealed class PathItems : IPathItemSource
{
    public List<Room> Rooms { get; } = new();

    public List<Room> Sites { get; } = new();

    public List<IGridFloorProp> Props { get; } = new();

    public HashSet<IGridFloorProp> Benches { get; } = new();

    /// <summary>
    /// Hands out the live list, so a room placed after the path service was initialised is still
    /// visible through the source.
    /// </summary>
    public IReadOnlyList<Room> PlacedRooms => Rooms;

    public IReadOnlyList<Room> ConstructionSites => Sites;

    public IReadOnlyList<IGridFloorProp> CorridorProps => Props;

    /// <summary>
    /// Being a bench is decided by membership of this set alone; adding a prop to the corridor
    /// props does not make it one.
    /// </summary>
    public bool IsBench(IGridFloorProp prop) => Benches.Contains(prop);
}

/// <summary>
/// Classes of one xUnit collection do not run in parallel with each other, which matters here
/// because they share static game state.
/// </summary>
[Collection("Game")]
public sealed class PathSearchTests : PathTestBase
{
    [Theory]
    [InlineData(0, 0, 19, 19)]
    [InlineData(3, 17, 27, 2)]
    [InlineData(5, 5, 6, 5)]
    [InlineData(10, 7, 10, 14)] // across the room: around it
    [InlineData(6, 10, 14, 10)]
    public void Paths_take_orthogonal_steps_and_never_enter_a_room_but_by_its_door(int x0, int y0, int x1, int y1)
    {
        // The room fills x 8..12 and y 8..12, so the straight lines from (10, 7) to (10, 14) and
        // from (6, 10) to (14, 10) both run into it and must bend around.
        PlaceRoom(1, RoomType.GP, 10, 10);

        List<GridCell>? path = AStarPathfinder.GetPathToCell(Cell(x0, y0), Cell(x1, y1));

        AssertOrthogonalPath(path, Cell(x0, y0), Cell(x1, y1));
        // Even the entrance must not appear: it is enterable from the exit, but the cells behind
        // it are forbidden, so it leads nowhere for a path between two floor cells.
        Assert.DoesNotContain(path!, c => c.IsRoomOwned);
        Assert.Empty(Host.Crash.Exceptions);
    }

    [Theory]
    [InlineData(0, 0, 29, 19)]
    [InlineData(29, 0, 0, 19)]
    [InlineData(12, 3, 12, 18)]
    public void On_open_floor_the_search_keeps_closing_in_on_the_destination(int x0, int y0, int x1, int y1)
    {
        List<GridCell>? path = AStarPathfinder.GetPathToCell(Cell(x0, y0), Cell(x1, y1));

        AssertOrthogonalPath(path, Cell(x0, y0), Cell(x1, y1));
        // Each step must lower the remaining distance by exactly one, which also makes the path a
        // shortest one: (0, 0) to (29, 19) takes 29 + 19 = 48 steps, or 49 cells.
        for (int i = 1; i < path!.Count; i++)
            Assert.Equal(path[i - 1].GridDistance(Cell(x1, y1)) - 1, path[i].GridDistance(Cell(x1, y1)));
    }

    [Fact]
    public void The_way_into_a_room_and_out_again_is_through_its_exit_and_entrance()
    {
        PlaceRoom(1, RoomType.GP, 10, 10);

        List<GridCell>? inward = AStarPathfinder.GetPathToCell(Cell(10, 5), Cell(10, 12));
        List<GridCell>? outward = AStarPathfinder.GetPathToCell(Cell(10, 12), Cell(14, 5));

        AssertOrthogonalPath(inward, Cell(10, 5), Cell(10, 12));
        // The cell before the entrance (10, 12) must be the exit (10, 13). Starting below the room
        // at y 5, the path therefore has to go round to its upper side.
        Assert.Same(Cell(10, 13), inward![^2]);
        // The one owned cell is the entrance itself, which proves the path did not cut through the
        // room's interior.
        Assert.Single(inward, c => c.IsRoomOwned);
        AssertOrthogonalPath(outward, Cell(10, 12), Cell(14, 5));
        Assert.Same(Cell(10, 13), outward![1]);
        Assert.Single(outward, c => c.IsRoomOwned);
    }

    [Fact]
    public void A_self_path_is_empty_and_missing_or_walled_in_ends_give_none_with_their_reports()
    {
        // Equal ends give an empty list without a report, whereas a failed search gives null;
        // callers can tell "already there" from "no way".
        Assert.Empty(AStarPathfinder.GetPathToCell(Cell(4, 4), Cell(4, 4))!);
        Assert.Empty(Host.Crash.Exceptions);

        Assert.Null(AStarPathfinder.GetPathToCell(null, Cell(4, 4)));
        Assert.Null(AStarPathfinder.GetPathToCell(Cell(4, 4), null));
        Assert.Equal(2, PathReports("No destination or origin"));

        WallIn(15, 15);
        Assert.Null(AStarPathfinder.GetPathToCell(Cell(0, 0), Cell(15, 15)));
        Assert.Equal(1, PathReports("End of method GetPathToCell"));
        // Two missing ends and one exhausted search make three, so no failure was reported twice
        // or under another reason.
        Assert.Equal(3, Host.Crash.Exceptions.Count);
    }

    public enum Step { IntoRoomCell, IntoEntrance, OutOfEntrance, OutOfRoomCell, BetweenRoomsAtEntrance, BetweenRoomsNoEntrance, ForbiddenFloor, OntoProp, OntoWalkableProp, WithinRoomFromEntrance }

    [Theory]
    [InlineData(Step.IntoRoomCell, false)]
    [InlineData(Step.IntoEntrance, true)]
    [InlineData(Step.OutOfEntrance, true)]
    [InlineData(Step.OutOfRoomCell, false)]
    [InlineData(Step.BetweenRoomsAtEntrance, true)]
    [InlineData(Step.BetweenRoomsNoEntrance, false)]
    [InlineData(Step.ForbiddenFloor, false)]
    [InlineData(Step.OntoProp, false)]
    [InlineData(Step.OntoWalkableProp, true)]
    [InlineData(Step.WithinRoomFromEntrance, false)]
    public void Crossing_between_owners_needs_an_entrance_and_on_the_same_owner_a_walkable_cell(Step step, bool allowed)
    {
        GridCell a = Cell(3, 3);
        GridCell b = Cell(3, 4);
        switch (step)
        {
            case Step.IntoRoomCell:
            case Step.OutOfRoomCell:
                b.OwningRoomId = 7; // walkable, but neither cell is an entrance
                // Swapping the two cells turns the inward case into the outward one on the same
                // marks, so the rule is checked in both directions.
                if (step == Step.OutOfRoomCell)
                    (a, b) = (b, a);
                break;
            case Step.IntoEntrance:
            case Step.OutOfEntrance:
                b.OwningRoomId = 7;
                b.IsRoomEntrance = true;
                b.IsWalkForbidden = true; // walkability plays no part between owners
                if (step == Step.OutOfEntrance)
                    (a, b) = (b, a);
                break;
            case Step.BetweenRoomsAtEntrance:
            case Step.BetweenRoomsNoEntrance:
                // The two cells have different owners and only the second may be an entrance, so
                // one entrance out of the two is enough to cross.
                a.OwningRoomId = 7;
                b.OwningRoomId = 8;
                b.IsRoomEntrance = step == Step.BetweenRoomsAtEntrance;
                break;
            case Step.ForbiddenFloor:
                b.IsWalkForbidden = true;
                break;
            case Step.OntoProp:
            case Step.OntoWalkableProp:
                b.PlacedProp = FixtureProp.At(b, walkable: step == Step.OntoWalkableProp);
                break;
            case Step.WithinRoomFromEntrance:
                // With one shared owner the entrance mark on the first cell gives no passage; the
                // forbidden second cell decides.
                a.OwningRoomId = b.OwningRoomId = 7;
                a.IsRoomEntrance = true;
                b.IsWalkForbidden = true;
                break;
        }
        Assert.Equal(allowed, AStarPathfinder.CanCrossBetweenCells(a, b));
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(false, true, true)]
    public void A_step_up_or_down_needs_an_elevator_link_only_while_elevators_are_enabled(bool elevatorsDisabled, bool linked, bool allowed)
    {
        GridCell low = Cell(3, 3);
        GridCell high = Cell(3, 4);
        high.Elevation = 1;
        // Without this link the height difference alone blocks the step, unless elevators are
        // disabled, in which case the difference is ignored.
        if (linked)
            low.ElevatorNeighbour = high;

        Assert.Equal(allowed, AStarPathfinder.CanCrossBetweenCells(low, high, elevatorsDisabled));
    }

    [Fact]
    public void An_elevator_link_joins_two_parts_of_the_floor_in_one_step()
    {
        // Closes column 8 over the full block height, y 0..19, so the link from (2, 2) to (15, 15)
        // is the only way across.
        for (int y = 0; y < 20; y++)
            Cell(8, y).IsWalkForbidden = true;
        Cell(2, 2).ElevatorNeighbour = Cell(15, 15);

        List<GridCell>? path = AStarPathfinder.GetPathToCell(Cell(0, 0), Cell(16, 15));

        Assert.NotNull(path);
        // If the path missed the link cell, the index would be -1 and the next check would look at
        // the origin, which is not (15, 15), and fail.
        int jump = path.IndexOf(Cell(2, 2));
        Assert.Same(Cell(15, 15), path[jump + 1]);
        Assert.Same(Cell(16, 15), path[^1]);
    }

    public enum CellChange { Forbid, Allow, PutProp, PutWalkableProp, TakePropAway, GiveToRoom, MakeEntrance, FreeFromRoom }

    // A search is made, one cell on its way across the floor changes, and the next search must go as a search
    // that never saw the floor before would: what the search keeps of the walking rules follows every change.
    [Theory]
    [InlineData(CellChange.Forbid, false)]
    [InlineData(CellChange.Allow, true)]
    [InlineData(CellChange.PutProp, false)]
    [InlineData(CellChange.PutWalkableProp, true)]
    [InlineData(CellChange.TakePropAway, true)]
    [InlineData(CellChange.GiveToRoom, false)]
    [InlineData(CellChange.MakeEntrance, true)]
    [InlineData(CellChange.FreeFromRoom, true)]
    public void A_search_after_a_cell_changed_goes_as_a_first_search_on_the_changed_floor(CellChange change, bool throughAfter)
    {
        // All three cells lie on row 5, so on open floor the only shortest path passes through the
        // middle one.
        GridCell origin = Cell(2, 5), destination = Cell(18, 5), middle = Cell(10, 5);
        // Gives the cases that remove an obstacle their obstacle to begin with; the others start
        // on open floor.
        switch (change)
        {
            case CellChange.Allow:
                middle.IsWalkForbidden = true;
                break;
            case CellChange.TakePropAway:
                middle.PlacedProp = FixtureProp.At(middle);
                break;
            case CellChange.MakeEntrance or CellChange.FreeFromRoom:
                middle.OwningRoomId = 7;
                break;
        }
        List<GridCell> before = AStarPathfinder.GetPathToCell(origin, destination)!;
        // A change normally flips whether the path uses the middle cell: forbidding it means it
        // was used before, allowing it means it was not. A walkable prop is the exception, as the
        // cell is used both before and after.
        Assert.Equal(!throughAfter || change == CellChange.PutWalkableProp, before.Contains(middle));

        switch (change)
        {
            case CellChange.Forbid:
                middle.IsWalkForbidden = true;
                break;
            case CellChange.Allow:
                middle.IsWalkForbidden = false;
                break;
            case CellChange.PutProp:
                middle.PlacedProp = FixtureProp.At(middle);
                break;
            case CellChange.PutWalkableProp:
                middle.PlacedProp = FixtureProp.At(middle, walkable: true);
                break;
            case CellChange.TakePropAway:
                middle.PlacedProp = null;
                break;
            case CellChange.GiveToRoom:
                middle.OwningRoomId = 7;
                break;
            case CellChange.MakeEntrance:
                middle.IsRoomEntrance = true;
                break;
            case CellChange.FreeFromRoom:
                middle.FreeFromRoomOwnership();
                break;
        }
        // Must run before the reset, while the search still holds whatever it kept from the first
        // run; the search after the reset then supplies the expected cells.
        List<GridCell>? after = AStarPathfinder.GetPathToCell(origin, destination);
        AStarPathfinder.ResetStatics();
        List<GridCell>? fresh = AStarPathfinder.GetPathToCell(origin, destination);

        AssertOrthogonalPath(after, origin, destination);
        Assert.Equal(fresh, after);
        Assert.Equal(throughAfter, after!.Contains(middle));
    }

    [Fact]
    public void The_visited_grid_follows_a_new_grid_of_the_same_width_but_greater_height()
    {
        // Makes the search run once on the 45 × 35 grid, so that anything it sizes by the grid
        // exists before the grid is replaced.
        Assert.NotNull(AStarPathfinder.GetPathToCell(Cell(0, 0), Cell(5, 5)));

        GridManager.DropInstance();
        BlockManager.DropInstance();
        CreateGrid(Floor(40), openRegionZero: false);
        Blocks.ToggleRegionOpen(0, true);
        Assert.Equal((45, 55), (Grid.TotalGridWidth, Grid.TotalGridHeight));

        // Row 38 lies beyond the old height of 35, so state still sized for the first grid could
        // not cover the destination.
        List<GridCell>? path = AStarPathfinder.GetPathToCell(Cell(0, 0), Cell(3, 38));
        AssertOrthogonalPath(path, Cell(0, 0), Cell(3, 38));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(2, 5)]
    [InlineData(3, 13)]
    [InlineData(4, 25)]
    public void A_neighbourhood_holds_the_layers_below_its_distance(int maxDistance, int count)
    {
        // Far enough from the block edges that even the largest case, which reaches 3 cells out,
        // is not cut off: its layers hold 1 + 4 + 8 + 12 = 25 cells.
        GridCell origin = Cell(10, 10);
        List<GridCell>? cells = AStarPathfinder.ReachableNeighbourhood(origin, maxDistance);

        Assert.NotNull(cells);
        Assert.Equal(count, cells.Count);
        Assert.Same(origin, cells[0]);
        // The distance is an exclusive bound with a floor of one, so 0 and 1 both return just the
        // origin.
        Assert.All(cells, c => Assert.True(origin.GridDistance(c) < Math.Max(1, maxDistance)));
        for (int i = 1; i < cells.Count; i++)
            Assert.True(origin.GridDistance(cells[i - 1]) <= origin.GridDistance(cells[i]), "layer order");
        // Pins the order inside a layer too: up, right, down, left.
        if (maxDistance == 2)
            Assert.Equal([Cell(10, 10), Cell(10, 11), Cell(11, 10), Cell(10, 9), Cell(9, 10)], cells);
    }

    [Fact]
    public void A_neighbourhood_follows_the_crossing_rule_and_needs_an_origin_and_a_distance()
    {
        Assert.Null(AStarPathfinder.ReachableNeighbourhood(null, 3));
        Assert.Null(AStarPathfinder.ReachableNeighbourhood(Cell(4, 4), -1));

        // Closes the upper and right neighbours in two different ways; the lower and left ones
        // remain, in their usual order.
        Cell(4, 5).IsWalkForbidden = true;
        Cell(5, 4).PlacedProp = FixtureProp.At(Cell(5, 4));
        Assert.Equal([Cell(4, 4), Cell(4, 3), Cell(3, 4)], AStarPathfinder.ReachableNeighbourhood(Cell(4, 4), 2));
    }
}
