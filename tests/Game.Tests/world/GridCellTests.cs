/*
 * Checks the rules of a single grid cell: identity, filth with its markers and bins, neighbours,
 * room and prop marks, walk modifiers and elevation. The tests run on the small yard map, a 7 × 5
 * block with a corridor along row 0. A recording handler stands behind the cells, noting each
 * report and marker they ask for, so a test writes to a cell and then reads both the cell and the
 * handler. The grid has to be built in testing mode before that mode is switched off, and the base
 * class resets the shared statics around each test.
 */
using System.Numerics;

[Collection("Game")]
public sealed class GridCellTests : GridTestBase
{
    readonly RecordingFilthHandler filth = new();

    public GridCellTests()
    {
        CreateGrid(GridFixtures.Yard());
        GridCell.FilthHandler = filth;
        // Markers are handed out only outside testing mode; the block views stay dummies since they exist already.
        WardexSettings.IsTesting = false;
    }

    [Fact]
    public void A_cell_reads_as_its_id_and_position_and_equals_cells_with_its_id()
    {
        var cell = new GridCell();
        // The generator is set after the cell is constructed, so the id 12 must come from Init,
        // which leaves the generator at 13.
        GridCell.IdGenerator = 12;
        cell.Init(new Vector3(1, 0, 2), 5, 14, null);

        Assert.Equal("GridCell #12 (5,14)", cell.ToString());
        Assert.Equal(13, GridCell.IdGenerator);
        Assert.Equal(-1, cell.BlockId);
        Assert.Equal(-1, cell.BlockRegion);

        var twin = new GridCell();
        // The twin gets id 12 again but no position, which shows that equality and the hash code
        // rest on the id alone.
        GridCell.IdGenerator = 12;
        twin.AssignCellID();
        Assert.Equal(cell, twin);
        Assert.Equal(12, twin.GetHashCode());
    }

    /// <summary>
    /// The report depends on the stored value: 25 is the lowest that reports filthy, 24 says
    /// nothing, and 0 reports cleaned even though the cell had no filth before. Values outside 0 to
    /// 100 are clamped first, so 150 is stored as 100.
    /// </summary>
    [Theory]
    [InlineData(150, 100, "filthy 2,2")]
    [InlineData(-5, 0, "cleaned 2,2")]
    [InlineData(25, 25, "filthy 2,2")]
    [InlineData(24, 24, null)]
    public void Filth_is_clamped_and_reported(int written, int stored, string? report)
    {
        GridCell cell = Cell(2, 2);
        cell.Filth = written;

        Assert.Equal(stored, cell.Filth);
        Assert.Equal(report == null ? Array.Empty<string>() : new[] { report }, filth.Reports);
    }

    [Fact]
    public void The_marker_keeps_its_size_between_levels_and_goes_back_at_the_minimum()
    {
        GridCell cell = Cell(2, 2);
        cell.Filth = 30;
        RecordingMarker marker = Assert.Single(filth.Handed);
        Assert.Same(cell, marker.Cell);
        Assert.Equal([30], marker.Sizes);

        // Falling from 30 to 10 passes below the reporting level of 25, yet the marker stays and
        // no report is made. Only reaching 0 returns it.
        cell.Filth = 10;
        Assert.Same(marker, cell.FilthObject);
        Assert.False(marker.Returned);
        Assert.Equal(["filthy 2,2"], filth.Reports);

        cell.Filth = 0;
        Assert.True(marker.Returned);
        Assert.Null(cell.FilthObject);
        Assert.Equal(["filthy 2,2", "cleaned 2,2"], filth.Reports);

        // Filth after a cleaning draws a second marker from the pool; the next rise to 50 resizes
        // that one instead of asking for a third.
        cell.Filth = 45;
        cell.Filth = 50;
        Assert.Equal(2, filth.Handed.Count);
        Assert.Equal([45, 50], filth.Handed[1].Sizes);
    }

    [Fact]
    public void Without_a_pool_or_in_testing_mode_no_marker_is_shown()
    {
        filth.HasPool = false;
        Cell(1, 1).Filth = 60;
        Assert.Null(Cell(1, 1).FilthObject);

        filth.HasPool = true;
        WardexSettings.IsTesting = true;
        // The pool would hand out a marker here, so the empty list below proves that testing mode
        // keeps the cell from asking at all.
        Cell(1, 2).Filth = 60;
        Assert.Null(Cell(1, 2).FilthObject);
        Assert.Empty(filth.Handed);
    }

    [Fact]
    public void A_handyman_cleans_even_a_clean_cell_and_protects_it_other_persons_change_nothing()
    {
        using var host = new GameTestHost();
        host.Step(8);
        GridCell cell = Cell(3, 3);
        cell.Filth = 40;
        // Drops the filthy report caused by writing 40, leaving only what the walks produce.
        filth.Reports.Clear();

        cell.WalkedOver(PersonType.Doctor);
        cell.WalkedOver(PersonType.Patient);
        Assert.Equal(40, cell.Filth);
        Assert.Empty(filth.Reports);

        cell.WalkedOver(PersonType.Handyman);
        Assert.Equal(0, cell.Filth);
        // The clock is read with no host step since the walk, so the protection time can be
        // compared exactly.
        float now = (float)Wardex.Platform.Time.GameTime;
        Assert.Equal(now + WardexSettings.CellFilthProtectionTime, cell.FilthProtectedTime);

        // The cell is already at 0, but a handyman's pass still writes the clean value and reports
        // it a second time.
        cell.WalkedOver(PersonType.Handyman);
        Assert.Equal(["cleaned 3,3", "cleaned 3,3"], filth.Reports);
    }

    [Fact]
    public void Filth_goes_into_the_emptiest_bin_the_first_of_equal_ones()
    {
        GridCell cell = Cell(4, 2);
        Assert.False(cell.AddFilthToBin(5));

        // Empty space decides, not capacity or order of adding: the two bins have 75 - 10 = 65
        // left, while the larger one, added first, has 95 - 95 = 0. The tie goes to the bin added
        // earlier, which rises from 10 to 15.
        var first = new FixtureProp { Capacity = 75, StoredFilth = 10 };
        var second = new FixtureProp { Capacity = 75, StoredFilth = 10 };
        var full = new FixtureProp { Capacity = 95, StoredFilth = 95 };
        cell.AddBinInRange(full);
        cell.AddBinInRange(first);
        cell.AddBinInRange(second);
        cell.AddBinInRange(first);

        Assert.True(cell.AddFilthToBin(5));
        Assert.Equal(15, first.StoredFilth);
        Assert.Equal(10, second.StoredFilth);

        // One removal is enough although this bin was added twice, so a repeated add is ignored.
        // Only the full bin remains, and it refuses the filth.
        cell.RemoveBinInRange(first);
        cell.RemoveBinInRange(second);
        Assert.False(cell.AddFilthToBin(5));
        Assert.Equal(95, full.StoredFilth);
    }

    [Fact]
    public void Neighbours_come_up_right_down_left_then_the_diagonals_and_are_kept()
    {
        GridCell corner = Cell(0, 0);
        IReadOnlyList<GridCell?> near = corner.GetCellNeighbours(false);
        // Sides beyond the grid edge stay in the list as null, so an index stands for the same
        // direction in each cell.
        Assert.Equal([Cell(0, 1), Cell(1, 0), null, null], near);
        Assert.Same(near, corner.GetCellNeighbours(false));

        GridCell middle = Cell(3, 2);
        // After the four sides come up-right, down-right, up-left and down-left.
        Assert.Equal([Cell(3, 3), Cell(4, 2), Cell(3, 1), Cell(2, 2), Cell(4, 3), Cell(4, 1), Cell(2, 3), Cell(2, 1)],
            middle.GetCellNeighbours(true));
    }

    [Fact]
    public void An_elevator_link_is_appended_to_the_neighbours()
    {
        GridCell cell = Cell(3, 2);
        // The link is set before the neighbours are first read, and takes index 4, behind the four
        // sides.
        cell.ElevatorNeighbour = Cell(6, 4);
        Assert.True(cell.IsElevator);
        Assert.Equal(5, cell.GetCellNeighbours(false).Count);
        Assert.Same(Cell(6, 4), cell.GetCellNeighbours(false)[4]);
    }

    [Fact]
    public void Outer_neighbours_of_a_room_cell_are_the_free_ones_and_those_of_other_rooms()
    {
        // A cell that no room owns has no outer neighbours, and the answer is null instead of an
        // empty list.
        Assert.Null(Cell(3, 2).GetOuterHospitalCellNeighbours());

        Cell(3, 2).OwningRoomId = 7;
        Cell(3, 3).OwningRoomId = 7;
        Cell(4, 2).OwningRoomId = 8;
        // (3, 3) drops out because it shares room 7. The cell of room 8 and the two free ones
        // remain, in the usual right, down, left order.
        Assert.Equal([Cell(4, 2), Cell(3, 1), Cell(2, 2)], Cell(3, 2).GetOuterHospitalCellNeighbours());
    }

    [Fact]
    public void Freeing_a_room_cell_keeps_its_exits()
    {
        GridCell cell = Cell(2, 3);
        cell.OwningRoomId = 4;
        cell.IsRoomCorner = true;
        cell.IsRoomEntrance = true;
        // Room 4 is added twice but kept once, so a single removal later clears it. The cell stops
        // being an exit when its last room is removed.
        cell.AddRoomExit(4);
        cell.AddRoomExit(4);
        cell.AddRoomExit(9);

        cell.FreeFromRoomOwnership();

        Assert.False(cell.IsRoomOwned);
        Assert.False(cell.IsRoomCorner);
        Assert.False(cell.IsRoomEntrance);
        Assert.True(cell.IsRoomExit);
        Assert.Equal([4L, 9L], cell.RoomsExiting!);
        cell.RemoveRoomExit(4);
        cell.RemoveRoomExit(9);
        Assert.False(cell.IsRoomExit);
    }

    public static TheoryData<string, bool, bool, bool> Availability => new()
    {
        // case, room may cover, prop may stand, can get filthy
        { "free", true, true, true },
        { "corridor", false, false, false },
        { "room", false, true, false },
        { "exit", false, false, true },
        { "entrance", true, false, true },
        { "wide exit", false, true, true },
        { "outside", false, false, false },
        { "lobby", false, false, false },
        { "closed", false, false, true },
        { "prop", false, false, false },
    };

    [Theory]
    [MemberData(nameof(Availability))]
    public void Placement_and_filth_tests_follow_the_flags(string mark, bool room, bool prop, bool filthy)
    {
        GridCell cell = Cell(3, 3);
        // Each case sets one mark on an open cell away from the corridor; "free" matches no case
        // and leaves the cell as built.
        switch (mark)
        {
            case "corridor": cell.IsCorridor = true; break;
            case "room": cell.OwningRoomId = 3; break;
            case "exit": cell.AddRoomExit(3); break;
            case "entrance": cell.IsRoomEntrance = true; break;
            case "wide exit": cell.AddRoomWideExit(); break;
            case "outside": cell.IsOutside = true; break;
            case "lobby": cell.IsLobby = true; break;
            case "closed": cell.IsOpen = false; break;
            case "prop": cell.PlacedProp = new FixtureProp(); break;
        }
        Assert.Equal((room, prop, filthy), (cell.IsRoomAvailable, cell.IsPropAvailable, cell.CanGetFilthy));
    }

    [Fact]
    public void Walk_modifiers_keep_raw_sums_and_read_clamped()
    {
        GridCell cell = Cell(1, 1);
        // The sum is kept unclamped: 80 + 80 = 160 reads as 100, and taking 80 off gives 80.
        // Clamping on write would leave 20.
        cell.ChangeHappinessModifier(80);
        cell.ChangeHappinessModifier(80);
        Assert.Equal(100, cell.HappinessModifier);
        cell.ChangeHappinessModifier(-80);
        Assert.Equal(80, cell.HappinessModifier);

        // The same holds below zero: -20 reads as 0, and adding 30 gives 10, not 30.
        cell.SetHealthLossModifier(-20);
        Assert.Equal(0, cell.HealthLossModifier);
        cell.ChangeHealthLossModifier(30);
        Assert.Equal(10, cell.HealthLossModifier);

        cell.IncreaseFilthModifier(250);
        Assert.Equal(100, cell.FilthModifier);
        // Setting replaces the raw sum, so nothing of the earlier 250 is left.
        cell.SetFilthModifier(7);
        Assert.Equal(7, cell.FilthModifier);
    }

    [Fact]
    public void Writing_a_prop_id_looks_the_prop_up_among_the_placed_props()
    {
        var registry = new FixtureRegistry();
        var bench = new FixtureProp { ItemId = 77 };
        registry.Props.Add(bench);
        // The registry must be in place before an id is written, because the write looks the prop
        // up there. An unknown id such as 78 leaves the cell with no prop.
        GridManager.ItemRegistry = registry;
        GridCell cell = Cell(2, 2);

        cell.PropId = 77;
        Assert.Same(bench, cell.PlacedProp);
        cell.PropId = 78;
        Assert.Null(cell.PlacedProp);
        cell.PropId = 77;
        cell.FreeFromProp();
        Assert.Equal(-1, cell.PropId);
        Assert.True(cell.IsPropFree);
    }

    [Fact]
    public void Elevation_comes_from_the_lobby_or_the_block_once()
    {
        GridCell lobby = Cell(1, 1);
        // The lobby mark is set before the first read, as the elevation is worked out once and
        // then kept.
        lobby.IsLobby = true;
        Assert.Equal((int)WardexSettings.LobbyBlockElevation, lobby.Elevation);

        GridCell cell = Cell(2, 1);
        cell.Elevation = 3;
        Assert.Equal(3, cell.Elevation);
        Assert.Equal(0, Cell(3, 1).Elevation);
    }
}
