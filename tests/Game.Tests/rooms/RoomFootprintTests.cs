/*
 * Checks how a room occupies the grid: the square it covers, its door, its exit, the two cells
 * flanking the exit, and how these marks come and go. Preview only positions a room, which works
 * out its cells and desired door; FixPosition then writes ownership and door marks into the cells,
 * and opening makes all but the door solid. FootprintTestBase builds the map and these helpers,
 * one class tests standing rooms and the other tests moving, cancelling and removing them. Cells
 * carry state shared by neighbouring rooms, so several tests look at the surroundings as well as
 * at the room itself.
 */
using System.Numerics;
using Wardex.Platform;

/// <summary>
/// A running host over one open 20 × 20 block (region 0, entrance (0, 0)) in testing mode, with the rooms'
/// people, staff and tutorial recorded and the log kept; the hospital counts as loaded, so walls are built.
/// </summary>
public abstract class FootprintTestBase : RoomWorldTestBase
{
    /// <param name="definition">Another map, all of whose regions are opened; the one open block when none.</param>
    protected FootprintTestBase(GridDefinition? definition = null)
    {
        // The default map is one block from (0, 0) up to but not including (20, 20), so cells run
        // from 0 to 19 on both axes.
        CreateGrid(definition ?? new GridDefinition(
            new OrderedDictionary<int, Vector2> { { 1, new Vector2(0, 0) } },
            new OrderedDictionary<int, Vector2> { { 1, new Vector2(20, 20) } },
            new OrderedDictionary<int, GridRegionDefinition> { { 0, new GridRegionDefinition([1], 0, 0, 0) } },
            null,
            new Vector2(0, 0)));
        // Region 0 is left out of the loop; only the further regions of a map passed in are opened
        // here.
        if (definition != null)
            for (int region = 1; region < definition.GetRegionsCount(); region++)
                Blocks.ToggleRegionOpen(region, true);
        // Must come after the regions are opened: a room whose exit is not reachable is refused,
        // so stale reachability would spoil the position checks.
        Grid.FindAllReachableCells();
        GameStateManager.IsLoadingSavingHospital = false;
        RoomServices.People = People;
        RoomServices.Staff = new RecordingRoomStaff();
        RoomServices.Tutorial = new RecordingTutorial();
    }

    /// <summary>A new room of the kind facing the rotation, put on the cell as the build mode previews it (not fixed).</summary>
    protected static Room Preview(RoomType type, int x, int y, ItemRotation rotation)
    {
        // Nothing is claimed yet: the covered cells and the desired door can be read, but the
        // cells have no owner until FixPosition.
        Room room = Rooms.CreateNewRoom(type);
        room.SetRoomRotation(rotation);
        room.SetItemPosition(Cell(x, y));
        return room;
    }

    /// <summary>A room of the kind set down on the cell and opened, as a stored room is placed again.</summary>
    protected static Room Open(RoomType type, int x, int y, ItemRotation rotation)
    {
        // The spot is not tested here, so a caller can also open a room where IsPositionValid
        // would refuse it.
        Room room = Preview(type, x, y, rotation);
        room.FixPosition();
        room.FinishConstruction();
        room.OpenConstructedRoom(true);
        return room;
    }

    /// <summary>A one-cell plant standing on the cell.</summary>
    protected static Prop PlantAt(int x, int y)
    {
        Prop plant = PropManager.Instance.CreateNewProp(PropType.Plant, 0, 0);
        plant.SetItemPosition(Cell(x, y));
        plant.FixPosition();
        return plant;
    }

    /// <summary>
    /// A missing cell becomes (-1, -1), which is no cell of the grid, so a failed comparison shows
    /// coordinates instead of throwing.
    /// </summary>
    protected static (int, int) At(GridCell? cell) => cell == null ? (-1, -1) : (cell.GridX, cell.GridY);

    protected static List<(int, int)> At(IEnumerable<GridCell> cells) => cells.Select(c => (c.GridX, c.GridY)).ToList();

    /// <summary>The cells x0..x1 × y0..y1.</summary>
    protected static IEnumerable<GridCell> Square(int x0, int y0, int x1, int y1)
    {
        // Both ends are included, so 8..12 × 8..12 gives 25 cells. Each column runs upwards while
        // a room lists its cells downwards, which is why tests sort both before comparing.
        for (int x = x0; x <= x1; x++)
            for (int y = y0; y <= y1; y++)
                yield return Cell(x, y);
    }
}

/// <summary>Where a room stands on the grid: its square, door, exit and the cells flanking it, and the spots it refuses.</summary>
[Collection("Game")]
public sealed class RoomFootprintTests : FootprintTestBase
{
    /// <summary>
    /// After the rotation each row gives the entrance (ex, ey), the exit (xx, xy) and the two
    /// flanks w0 and w1. The room reaches 2 cells from its centre, so facing UP the door is at y =
    /// 10 + 2 = 12, the exit one step further at 13, and the flanks beside the exit at x = 9 and
    /// 11.
    /// </summary>
    [Theory]
    [InlineData(ItemRotation.UP, 10, 12, 10, 13, 9, 13, 11, 13)]
    [InlineData(ItemRotation.RIGHT, 12, 10, 13, 10, 13, 11, 13, 9)]
    [InlineData(ItemRotation.DOWN, 10, 8, 10, 7, 9, 7, 11, 7)]
    [InlineData(ItemRotation.LEFT, 8, 10, 7, 10, 7, 11, 7, 9)]
    public void A_5x5_room_at_10_10_has_its_door_in_the_middle_of_the_edge_it_faces(
        ItemRotation rotation, int ex, int ey, int xx, int xy, int w0x, int w0y, int w1x, int w1y)
    {
        Room room = Preview(RoomType.GP, 10, 10, rotation);

        Assert.True(room.IsPositionValid());
        Assert.Equal(25, room.OverlappingCells.Count);
        Assert.Equal(At(Square(8, 8, 12, 12)).OrderBy(c => c), At(room.OverlappingCells).OrderBy(c => c));
        Assert.Equal((8, 12), At(room.OverlappingCells[0]));   // from the top-left cell, column by column downwards
        Assert.Equal((8, 11), At(room.OverlappingCells[1]));
        Assert.Equal((ex, ey), At(room.DesiredEntrance));
        Assert.Equal((xx, xy), At(room.DesiredExit));
        Assert.Equal([(w0x, w0y), (w1x, w1y)], At(room.WideExit()));

        // From here on the cells themselves are marked; before it only the room knew its
        // footprint.
        room.FixPosition();

        long id = room.ItemId;
        Assert.All(room.OverlappingCells, c => Assert.Equal(id, c.OwningRoomId));
        Assert.Equal([(8, 8), (8, 12), (12, 8), (12, 12)], At(room.OverlappingCells.Where(c => c.IsRoomCorner)).OrderBy(c => c));
        Assert.Equal((ex, ey), At(room.RoomEntrance));
        // Patients and doctors both head for the door cell, and it is the same cell object, not
        // merely an equal position.
        Assert.Same(room.RoomEntrance, room.PatientTargetCell);
        Assert.Same(room.RoomEntrance, room.DoctorTargetCell);
        Assert.True(Cell(ex, ey).IsRoomEntrance);
        Assert.Equal((xx, xy), At(room.RoomExit));
        // The exit lies outside the square, so it is tied to the room through a list of ids, not
        // through its owner. A list allows several rooms to exit onto one cell.
        Assert.Equal([id], Cell(xx, xy).RoomsExiting);
        Assert.True(Cell(w0x, w0y).IsRoomWideExit);
        Assert.True(Cell(w1x, w1y).IsRoomWideExit);
        // Counts over the whole block to show that no other cell, the exit included, was marked as
        // a flank.
        Assert.Equal(2, Square(0, 0, 19, 19).Count(c => c.IsRoomWideExit));
    }

    /// <summary>
    /// The reach from the centre is half the size rounded down: 3 gives 1 and covers 9..11, 7 gives
    /// 3 and covers 7..13. The door stands on the top edge and the exit one cell above it.
    /// </summary>
    [Theory]
    [InlineData(RoomType.Toilet, 3, 11, 11, 9, 9)]
    [InlineData(RoomType.XRay, 7, 13, 13, 7, 7)]
    public void Rooms_of_other_sizes_cover_their_square_and_reach_their_edge(RoomType type, int size, int entranceY, int maxY, int minX, int minY)
    {
        Room room = Preview(type, 10, 10, ItemRotation.UP);

        Assert.Equal(size * size, room.OverlappingCells.Count);
        Assert.Equal(maxY, room.OverlappingCells.Max(c => c.GridY));
        Assert.Equal((minX, minY), (room.OverlappingCells.Min(c => c.GridX), room.OverlappingCells.Min(c => c.GridY)));
        Assert.Equal((10, entranceY), At(room.DesiredEntrance));
        Assert.Equal((10, entranceY + 1), At(room.DesiredExit));
    }

    /// <summary>
    /// Apart from the exit flank case, the tested room is a GP at (10, 10) facing UP: square 8..12
    /// × 8..12, exit (10, 13), flanks (9, 13) and (11, 13). Each obstacle spoils one of these.
    /// </summary>
    [Theory]
    [InlineData("nothing in the way", true)]
    [InlineData("exit on a prop", false)]
    [InlineData("exit walk-forbidden", false)]
    [InlineData("exit outside", false)]
    [InlineData("exit not reachable", false)]
    [InlineData("flank owned by another room", false)]
    [InlineData("flank walk-forbidden", false)]
    [InlineData("flank outside", false)]
    [InlineData("corner outside", false)]
    [InlineData("middle cell outside", false)]
    [InlineData("middle cell missing", false)]
    [InlineData("covers another room", false)]
    [InlineData("covers another room's exit flank", false)]
    [InlineData("covers a prop", false)]
    [InlineData("prop on a flank", true)]
    public void A_spot_is_refused_when_the_square_the_exit_or_its_flanks_cannot_take_the_room(string obstacle, bool valid)
    {
        // The obstacle is put down before the room is previewed, so that the preview meets it. The
        // first case matches no label and leaves the block empty.
        switch (obstacle)
        {
            case "exit on a prop": PlantAt(10, 13); break;
            case "exit walk-forbidden": Cell(10, 13).IsWalkForbidden = true; break;
            case "exit outside": Cell(10, 13).IsOutside = true; break;
            case "exit not reachable": Cell(10, 13).IsCurrentlyReachable = false; break;
            // This toilet covers 11..13 × 13..15, so it owns the flank (11, 13) but neither the
            // exit nor any cell of the square. It faces RIGHT to keep its own exit away.
            case "flank owned by another room": Preview(RoomType.Toilet, 12, 14, ItemRotation.RIGHT).FixPosition(); break;
            case "flank walk-forbidden": Cell(9, 13).IsWalkForbidden = true; break;
            case "flank outside": Cell(11, 13).IsOutside = true; break;
            case "corner outside": Cell(12, 8).IsOutside = true; break;
            case "middle cell outside": Cell(10, 10).IsOutside = true; break;
            case "middle cell missing": Grid.Cells![10, 9] = null; break;
            // Covers 6..8 × 6..8 and meets the room's square in the single cell (8, 8); its exit
            // points away to the left.
            case "covers another room": Preview(RoomType.Toilet, 7, 7, ItemRotation.LEFT).FixPosition(); break;
            case "covers another room's exit flank": Preview(RoomType.Toilet, 15, 10, ItemRotation.LEFT).FixPosition(); break; // exit (13, 10), flanks (13, 11), (13, 9)
            case "covers a prop": PlantAt(11, 9); break;
            // A prop beside the exit is allowed, although the same plant on the exit itself is
            // not.
            case "prop on a flank": PlantAt(9, 13); break;
        }
        // Makes sure the flank really was marked, otherwise the refusal below could have another
        // cause.
        if (obstacle == "covers another room's exit flank")
            Assert.True(Cell(13, 11).IsRoomWideExit);

        // Over the other room's flank (13, 11), clear of its exit (13, 10).
        Room room = obstacle == "covers another room's exit flank"
            ? Preview(RoomType.GP, 11, 13, ItemRotation.UP)
            : Preview(RoomType.GP, 10, 10, ItemRotation.UP);

        // In the exit flank case the room covers 9..13 × 11..15 and has its own exit at (11, 16),
        // so the foreign flank is the only thing in its way.
        Assert.Equal(valid, room.IsPositionValid());
    }

    /// <summary>
    /// With a reach of 2 the centre must lie within 2..17 on both axes. A centre at 1 needs cell
    /// -1, one at 18 needs cell 20, and 23 is itself off the block.
    /// </summary>
    [Theory]
    [InlineData(1, 10)]
    [InlineData(10, 1)]
    [InlineData(18, 10)]
    [InlineData(10, 18)]
    [InlineData(23, 10)]
    public void A_square_sticking_out_of_the_block_does_not_fit(int x, int y)
    {
        GridCell? centre = Grid.GetGridCell(x, y);
        Room room = Rooms.CreateNewRoom(RoomType.GP);

        Assert.False(room.CanFitOntoCell(centre));
        // Without a centre cell there is nothing to position the room on, so only the fit check
        // applies.
        if (centre != null)
        {
            room.SetItemPosition(centre);
            Assert.False(room.IsPositionValid());
        }
    }

    [Fact]
    public void A_room_without_any_cell_fits_nowhere_and_has_no_door()
    {
        // The room never gets a position, so each query has to answer with null or an empty list
        // instead of failing.
        Room room = Rooms.CreateNewRoom(RoomType.GP);

        Assert.False(room.CanFitOntoCell(null));
        Assert.Empty(room.GetShapeOverlap(null));
        Assert.Null(room.DesiredEntrance);
        Assert.Null(room.DesiredExit);
        Assert.Empty(room.WideExit());
    }

    [Fact]
    public void Turning_steps_up_right_down_left_and_tests_the_spot_again_for_each_facing()
    {
        PlantAt(13, 10);   // on the exit of the right-facing room
        Room room = Preview(RoomType.GP, 10, 10, ItemRotation.UP);
        // Sets the relocating state by flag alone; BeginRelocation is not used because this room
        // was never set down.
        room.SetIsBeingRelocated(true);
        var seen = new List<(ItemRotation, (int, int), bool)>();

        // Four turns lead back to UP. Only the RIGHT facing meets the plant, so a result kept from
        // an earlier facing would show up in the list.
        for (int i = 0; i < 4; i++)
        {
            room.RotateRoomOnce();
            seen.Add((room.CurrentItemRotation, At(room.DesiredExit), room.IsPositionValid()));
        }

        Assert.Equal(
        [
            (ItemRotation.RIGHT, (13, 10), false),
            (ItemRotation.DOWN, (10, 7), true),
            (ItemRotation.LEFT, (7, 10), true),
            (ItemRotation.UP, (10, 13), true),
        ], seen);
        // Turning replaces the covered cells; if they piled up there would be more than 25.
        Assert.Equal(25, room.OverlappingCells.Count);
    }

    [Fact]
    public void An_open_room_is_solid_but_for_its_door_cell()
    {
        Room room = Open(RoomType.GP, 10, 10, ItemRotation.UP);

        Assert.True(room.IsRoomOpen);
        Assert.Equal([room], Rooms.PlacedRooms);
        // The door is the one gap in the square, and without it nobody could walk in.
        Assert.Equal([(10, 12)], At(room.OverlappingCells.Where(c => !c.IsWalkForbidden)));
        Assert.False(Cell(10, 13).IsWalkForbidden);
        // Walls are built because the base constructor has cleared the loading flag.
        Assert.Contains(room.ItemId, RoomWallManager.Instance.RoomsWithWalls);
    }

    [Fact]
    public void A_door_facing_off_the_grid_gets_no_entrance_and_opening_logs_it_and_leaves_the_cells_walkable()
    {
        Room room = Preview(RoomType.GP, 2, 10, ItemRotation.LEFT);   // door cell (0, 10): nothing to its left
        Assert.False(room.IsPositionValid());

        // FixPosition does not refuse an invalid spot: the room takes its cells but ends up with
        // neither entrance nor exit.
        room.FixPosition();
        room.FinishRoomPlacement();

        Assert.Null(room.RoomEntrance);
        Assert.Null(room.RoomExit);
        Assert.True(WasLogged(LogLevel.Error, "Cannot update walkable cells for room " + room.GetDebugDesc() + ": room entrance is null!"));
        // The step that makes the square solid is skipped as a whole when there is no entrance, so
        // not even the edge cells are blocked.
        Assert.All(room.OverlappingCells, c => Assert.False(c.IsWalkForbidden));
    }

    [Fact]
    public void A_door_cell_next_to_another_room_counts_that_room_s_cell_as_its_only_outside_neighbour()
    {
        Room toilet = Open(RoomType.Toilet, 10, 14, ItemRotation.UP);   // covers 9..11 × 13..15, over the exit of the room below
        Room room = Preview(RoomType.GP, 10, 10, ItemRotation.UP);
        Assert.False(room.IsPositionValid());

        // Fixed in spite of the refusal, to see which door is chosen when the way out is taken.
        room.FixPosition();

        Assert.Equal((10, 12), At(room.RoomEntrance));
        Assert.Equal((10, 13), At(room.RoomExit));
        // The exit is still assigned although it belongs to the toilet; fixing the room does not
        // take that cell over.
        Assert.Equal(toilet.ItemId, room.RoomExit!.OwningRoomId);
    }

    [Fact]
    public void A_new_id_follows_the_room_into_its_cells_and_its_exit()
    {
        Room room = Open(RoomType.GP, 10, 10, ItemRotation.UP);
        long old = room.ItemId;

        // Cells refer to their room by id, so the setter has to rewrite them. A cell left with the
        // old id would look like another room's and be skipped when this one is cleared.
        room.ItemId = old + 1000;

        Assert.All(room.OverlappingCells, c => Assert.Equal(old + 1000, c.OwningRoomId));
        // The new id replaces the old one in the exit's list instead of joining it.
        Assert.Equal([old + 1000], Cell(10, 13).RoomsExiting);
    }

}

/// <summary>Picking a room up, setting it down elsewhere, putting it back and taking it off the grid.</summary>
[Collection("Game")]
public sealed class RoomFootprintRelocationTests : FootprintTestBase
{
    /// <summary>An open toilet at (10, 10) facing up with a patient in treatment; its slot's seconds left.</summary>
    (Room Room, float Remaining) ToiletInUse()
    {
        // The toilet covers 9..11 × 9..11, with its door at (10, 11) and its exit at (10, 12).
        Room toilet = Open(RoomType.Toilet, 10, 10, ItemRotation.UP);
        Patient ann = new() { Name = "Ann", Health = 20, Happiness = 50, PatientClass = PatientClass.Regular };
        CallInAndArrive(toilet, ann);
        Assert.True(toilet.TreatmentSlots[0].IsActive);
        // Read before the clock moves on, so tests can compare it with the time left after a move.
        return (toilet, toilet.TreatmentSlots[0].GetRemainingTime());
    }

    /// <summary>
    /// Checks every mark of an open, listed room in one go. The exit must list this room alone, so
    /// it does not suit a room that shares its exit cell with another.
    /// </summary>
    static void AssertStandsAt(Room room, int cx, int cy, (int, int) entrance, (int, int) exit)
    {
        long id = room.ItemId;
        Assert.Equal((cx, cy), At(room.CenterCell));
        Assert.Equal(entrance, At(room.RoomEntrance));
        Assert.Equal(exit, At(room.RoomExit));
        Assert.True(room.RoomEntrance!.IsRoomEntrance);
        Assert.Equal([id], room.RoomExit!.RoomsExiting);
        Assert.All(room.WideExit(), c => Assert.True(c.IsRoomWideExit));
        Assert.All(room.OverlappingCells, c => Assert.Equal(id, c.OwningRoomId));
        Assert.Equal([entrance], At(room.OverlappingCells.Where(c => !c.IsWalkForbidden)));
        Assert.Contains(room, Rooms.PlacedRooms);
        Assert.True(room.IsRoomOpen);
        Assert.False(room.IsBeingRelocated);
    }

    /// <summary>
    /// Asserts that no room mark is left in the rectangle, both ends included. Choose it wide
    /// enough to take in the old exit and flanks, and clear of any room still standing.
    /// </summary>
    static void AssertReleased(int x0, int y0, int x1, int y1)
    {
        foreach (GridCell cell in Square(x0, y0, x1, y1))
        {
            Assert.False(cell.IsRoomOwned);
            Assert.False(cell.IsRoomCorner);
            Assert.False(cell.IsRoomEntrance);
            Assert.False(cell.IsWalkForbidden);
            Assert.False(cell.IsRoomExit);
            Assert.False(cell.IsRoomWideExit);
        }
    }

    [Fact]
    public void Only_an_open_room_can_be_moved_and_only_a_room_that_stood_can_go_back()
    {
        // A room under construction is fixed on the grid but not open, so it can neither be moved
        // nor put back.
        Room site = Preview(RoomType.GP, 10, 10, ItemRotation.UP);
        site.FixPosition();
        site.InitConstruction();
        Assert.False(site.CanBeMoved());
        Assert.False(site.CanRevertRelocation());

        Room toilet = Open(RoomType.Toilet, 4, 4, ItemRotation.UP);
        Assert.True(toilet.CanBeMoved());
        // Being open is not enough to go back: there is no earlier place to return to until
        // BeginRelocation.
        Assert.False(toilet.CanRevertRelocation());
        toilet.BeginRelocation();
        Assert.True(toilet.CanRevertRelocation());
    }

    [Fact]
    public void A_picked_up_room_releases_its_cells_and_is_unlisted_while_it_is_previewed_where_it_stood()
    {
        var (toilet, _) = ToiletInUse();

        toilet.BeginRelocation();

        Assert.True(toilet.IsBeingRelocated);
        Assert.DoesNotContain(toilet, Rooms.PlacedRooms);
        Assert.Null(toilet.RoomExit);
        Assert.Null(toilet.RoomEntrance);
        // The rectangle takes in the old square and also the exit (10, 12) with its flanks (9, 12)
        // and (11, 12).
        AssertReleased(8, 8, 14, 14);
        // The room still knows its 9 cells as a preview although it no longer owns them. Its own
        // old marks are gone, so the spot it stood on counts as free.
        Assert.Equal(9, toilet.OverlappingCells.Count);
        Assert.True(toilet.IsPositionValid());
    }

    [Fact]
    public void A_move_sets_the_room_down_at_the_new_place_and_the_treatment_keeps_the_time_it_had_left()
    {
        var (toilet, remaining) = ToiletInUse();

        toilet.BeginRelocation();
        toilet.MoveToCell(Cell(4, 4), false);
        toilet.RotateRoomOnce();   // RIGHT: door (5, 4), exit (6, 4)
        Assert.True(toilet.IsPositionValid());
        // The clock runs on while the room is in hand; this span must not be taken off the
        // treatment.
        Host.Step(60);   // 15 s held
        toilet.FixPosition();
        toilet.FinishRoomPlacement();

        AssertStandsAt(toilet, 4, 4, (5, 4), (6, 4));
        AssertReleased(8, 8, 14, 14);
        Assert.True(toilet.HasBeenMoved());
        // A finished move can still be reverted, whereas cancelling clears both this and
        // HasBeenMoved.
        Assert.True(toilet.CanRevertRelocation());
        Assert.Equal(remaining, toilet.TreatmentSlots[0].GetRemainingTime(), 2);
        Assert.Single(Rooms.PlacedRooms);
    }

    [Fact]
    public void Cancelling_a_move_restores_the_old_door_and_exit_and_keeps_the_level()
    {
        var (toilet, remaining) = ToiletInUse();
        // Raised by hand before the two values below are read, so that a cancel which resets the
        // level or applies rows again would be noticed.
        toilet.Level = 2;
        int allowed = toilet.AllowedPeople;
        int slots = toilet.TreatmentSlots.Count;

        toilet.BeginRelocation();
        toilet.MoveToCell(Cell(4, 4), false);
        toilet.RotateRoomOnce();
        Host.Step(40);   // 10 s held
        // One call restores the rotation, the cell, the marks and the listing; the caller does not
        // fix or finish the placement.
        toilet.CancelRelocation();

        Assert.Equal(ItemRotation.UP, toilet.CurrentItemRotation);
        AssertStandsAt(toilet, 10, 10, (10, 11), (10, 12));
        // The place where the room was only previewed must carry no marks afterwards.
        AssertReleased(2, 2, 6, 6);
        Assert.False(toilet.CanRevertRelocation());
        Assert.False(toilet.HasBeenMoved());
        Assert.Equal((2, allowed, slots), (toilet.Level, toilet.AllowedPeople, toilet.TreatmentSlots.Count));
        Assert.Equal(remaining, toilet.TreatmentSlots[0].GetRemainingTime(), 2);
        Assert.Single(Rooms.PlacedRooms);
    }

    [Fact]
    public void Setting_a_room_down_that_was_never_picked_up_delays_no_treatment()
    {
        var (toilet, remaining) = ToiletInUse();

        // Drops the relocating flag without a BeginRelocation, so there is no held time to add and
        // the slot must keep its remaining seconds.
        toilet.SetIsBeingRelocated(false);
        toilet.FixPosition();

        Assert.Equal(remaining, toilet.TreatmentSlots[0].GetRemainingTime(), 2);
    }

    [Fact]
    public void A_removed_room_frees_its_cells_door_exit_and_flanks_and_is_listed_nowhere()
    {
        Room neighbour = Open(RoomType.Toilet, 4, 4, ItemRotation.UP);
        Room gp = Open(RoomType.GP, 10, 10, ItemRotation.UP);
        // A building site facing DOWN covers 15..17 × 15..17 with its exit at (16, 14); removal
        // has to work for it as well as for an open room.
        Room site = Preview(RoomType.Toilet, 16, 16, ItemRotation.DOWN);
        site.FixPosition();
        site.InitConstruction();

        gp.RemoveItem();
        site.RemoveItem();

        // Takes in both removed rooms with their exits and flanks. The neighbour covers 3..5 ×
        // 3..5 and its exit row is 6, so it stays outside.
        AssertReleased(7, 7, 19, 19);
        Assert.Empty(gp.OverlappingCells);
        Assert.Equal([neighbour], Rooms.PlacedRooms);
        Assert.Empty(Rooms.ConstructionSites);
        // Removing the others must leave the marks of the room that still stands untouched.
        AssertStandsAt(neighbour, 4, 4, (4, 5), (4, 6));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_flank_two_rooms_share_stays_clear_until_both_are_gone(bool firstGoesFirst)
    {
        // A's exit (5, 12) is flanked by (4, 12) and (6, 12); B's exit (6, 13) by (6, 14) and (6, 12).
        Room a = Open(RoomType.Toilet, 5, 10, ItemRotation.UP);
        // Stands at 7..9 × 12..14, clear of A at 4..6 × 9..11, so the two rooms meet only in the
        // flank cell.
        Room b = Open(RoomType.Toilet, 8, 13, ItemRotation.LEFT);
        Assert.Contains(Cell(6, 12), a.WideExit());
        Assert.Contains(Cell(6, 12), b.WideExit());

        (firstGoesFirst ? a : b).RemoveItem();

        // The room that left may not simply clear the flag, because the other one still needs this
        // cell free.
        Assert.True(Cell(6, 12).IsRoomWideExit);
        Assert.False(Cell(6, 12).IsRoomAvailable);
        // When A has gone, the flank is the only obstacle for this preview, as B lies to its
        // right. When B has gone, A's own cells are in the way too. The preview is never fixed, so
        // it leaves no marks behind.
        Room overFlank = Preview(RoomType.Toilet, 5, 11, ItemRotation.DOWN);   // covers x 4..6, y 10..12
        Assert.Contains(Cell(6, 12), overFlank.OverlappingCells);
        Assert.False(overFlank.IsPositionValid());

        (firstGoesFirst ? b : a).RemoveItem();

        // With the second room gone nobody needs the flank, so its mark goes and the spot refused
        // above becomes valid.
        Assert.False(Cell(6, 12).IsRoomWideExit);
        Assert.True(Cell(6, 12).IsRoomAvailable);
        AssertReleased(4, 9, 9, 14);
        Assert.True(Preview(RoomType.Toilet, 5, 11, ItemRotation.DOWN).IsPositionValid());
    }

    [Fact]
    public void Releasing_cells_leaves_those_another_room_has_claimed_since()
    {
        Room gp = Open(RoomType.GP, 10, 10, ItemRotation.UP);
        // Writes a foreign id over one corner of the square, as if another room had claimed that
        // cell in the meantime.
        Cell(8, 8).OwningRoomId = 424242;

        // Releases cells by comparing owners: (8, 8) keeps its new id while an inner cell such as
        // (9, 9) is freed and walkable again.
        gp.ClearOverlappedCells();

        Assert.Equal(424242, Cell(8, 8).OwningRoomId);
        Assert.False(Cell(9, 9).IsRoomOwned);
        Assert.False(Cell(9, 9).IsWalkForbidden);
        // The room forgets its whole footprint, including the cell it did not release.
        Assert.Empty(gp.OverlappingCells);
    }
}
