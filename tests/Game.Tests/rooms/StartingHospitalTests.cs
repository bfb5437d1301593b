/// <summary>The starting hospital of the content folder, built through the hospital record as a new player gets it.</summary>
[Collection("Game")]
public sealed class StartingHospitalTests : IDisposable
{
    readonly HospitalRecordHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Reads the layout from the content folder and applies it to the current hospital. The save
    /// version is pinned at 147, so a layout stored under another version fails here, before any
    /// test looks at its rooms.
    /// </summary>
    void LoadStartingLayout()
    {
        string? text = host.Game.Host.Resources.LoadText(Hospital.StartingLayoutResource);
        var layout = HospitalContainer.LoadHospitalDataFromString(text);
        Assert.NotNull(layout);
        Assert.Equal(147, layout!.SaveVersion);
        layout.InitHospital(Hospital.Instance);
    }

    /// <summary>
    /// Walks the grid column by column and skips positions that hold no cell. The order of the
    /// result is therefore the same on every call, which Snapshot needs when it joins the cell ids
    /// into text.
    /// </summary>
    static List<GridCell> CellsWhere(Func<GridCell, bool> test)
    {
        var grid = GridManager.Instance;
        var cells = new List<GridCell>();
        for (int x = 0; x < grid.TotalGridWidth; x++)
            for (int y = 0; y < grid.TotalGridHeight; y++)
                if (grid.GetGridCell(x, y) is { } cell && test(cell))
                    cells.Add(cell);
        return cells;
    }

    /// <summary>
    /// Looks at the four sides of each cell, without diagonals, for one cell that is reachable,
    /// belongs to no room and holds no prop. The item's own cells thus never count as the way to
    /// it, and an empty list gives false.
    /// </summary>
    static bool HasReachableNeighbour(IEnumerable<GridCell> cells)
    {
        foreach (var cell in cells)
            foreach (var (dx, dy) in new[] { (0, 1), (1, 0), (0, -1), (-1, 0) })
                if (GridManager.Instance.GetGridCell(cell.GridX + dx, cell.GridY + dy) is { } next &&
                    next.IsCurrentlyReachable && !next.IsRoomOwned && next.IsPropFree)
                    return true;
        return false;
    }

    [Fact]
    public void Every_room_and_prop_stands_valid_in_the_starting_block_and_can_be_reached_from_the_entrance()
    {
        LoadStartingLayout();

        Assert.Empty(host.LoadingReports);
        Assert.DoesNotContain(host.Reports, r => r.Name == RoomContainer.PlacementCategory);
        var rooms = RoomManager.Instance.PlacedRooms;
        // The comparison includes the order, so the layout must place reception, GP and pharmacy
        // in that sequence.
        Assert.Equal([RoomType.Reception, RoomType.GP, RoomType.Pharmacy], rooms.Select(r => r.RoomType));
        Assert.Empty(RoomManager.Instance.ConstructionSites);
        var corridorProps = PropManager.Instance.GetCorridorProps();
        Assert.Equal(2, corridorProps.Count(p => p.PropType == PropType.WaitingBench));
        Assert.Equal(3, corridorProps.Count(p => p.PropType == PropType.Plant));
        Assert.True(GridManager.Instance.HospitalEntrance!.IsCurrentlyReachable);

        foreach (var room in rooms)
        {
            Assert.True(room.IsRoomOpen, room.GetDebugDesc());
            Assert.True(room.IsPositionValid(), room.GetDebugDesc());
            Assert.NotNull(room.RoomExit);
            Assert.True(room.RoomExit!.IsCurrentlyReachable, room.GetDebugDesc() + " door cannot be reached");
            // Counting the owned cells shows that the room has its whole square: a room of size 5
            // must own 25 cells. An overlap that took a cell away would lower the count.
            var cells = CellsWhere(c => c.OwningRoomId == room.ItemId);
            int size = RoomDefinition.GetRoomSize(room.RoomType);
            Assert.Equal(size * size, cells.Count);
            // Every cell is tested and not just the centre, because a room reaching over the
            // block's border would have some cells with another block id.
            Assert.All(cells, c => Assert.Equal(8, c.BlockId));
            Assert.True(HasReachableNeighbour(cells), room.GetDebugDesc() + " cannot be reached");
        }
        foreach (var prop in corridorProps)
        {
            var cells = CellsWhere(c => ReferenceEquals(c.PlacedProp, prop));
            // Assert.All passes on an empty list, so without this check a prop that occupies no
            // cell would pass the next two lines.
            Assert.NotEmpty(cells);
            Assert.All(cells, c => Assert.Equal(8, c.BlockId));
            Assert.All(cells, c => Assert.False(c.IsRoomOwned));
            Assert.True(prop.IsPositionValid(), prop.GetDebugDesc());
            Assert.True(HasReachableNeighbour(cells), prop.GetDebugDesc() + " cannot be reached");
        }

        // The tutorial builds the handyman closet here.
        for (int x = 6; x <= 8; x++)
            for (int y = 27; y <= 30; y++)
            {
                // Covers twelve cells, x 6 to 8 and y 27 to 30. Each must be free of rooms and
                // props and open, and the message names the one that is not.
                var cell = host.Cell(x, y);
                Assert.False(cell.IsRoomOwned, "cell " + x + ", " + y);
                Assert.True(cell.IsPropFree, "cell " + x + ", " + y);
                Assert.True(cell.IsOpen, "cell " + x + ", " + y);
            }
    }

    /// <summary>
    /// Writes the hospital as text so that two states can be compared with one string equality.
    /// Only what is listed here is compared: a new saved property of a room or prop has to be
    /// added, or its loss in saving goes unnoticed. The item ids are included, so loading must
    /// restore them too.
    /// </summary>
    static string Snapshot()
    {
        var lines = new List<string>();
        foreach (var room in RoomManager.Instance.PlacedRooms)
            lines.Add(string.Join(" ", "room", room.ItemId, room.RoomType, room.CenterCell?.GridX, room.CenterCell?.GridY,
                room.CurrentItemRotation, room.Level, room.StoredMoney, room.IsRoomOpen, room.AllowedPeople, room.MaxStoredMoney,
                room.BaseTreatmentIncome, string.Join(",", CellsWhere(c => c.OwningRoomId == room.ItemId).Select(c => c.CellId))));
        foreach (var site in RoomManager.Instance.ConstructionSites)
            lines.Add("site " + site.ItemId);
        foreach (var prop in PropManager.Instance.GetCorridorProps())
            lines.Add(string.Join(" ", "prop", prop.ItemId, prop.PropType, prop.ModelVariation, prop.CenterCell?.GridX,
                prop.CenterCell?.GridY, prop.CurrentItemRotation, prop.StoredMoney,
                string.Join(",", CellsWhere(c => ReferenceEquals(c.PlacedProp, prop)).Select(c => c.CellId))));
        // Only the number of reachable cells is kept, not which cells they are.
        lines.Add("reachable " + CellsWhere(c => c.IsCurrentlyReachable).Count);
        return string.Join("\n", lines);
    }

    [Fact]
    public void The_starting_hospital_survives_save_quit_and_load_unchanged()
    {
        LoadStartingLayout();
        string before = Snapshot();
        string saved = HospitalContainer.CompleteHospitalToContainer()!.ToJson();

        // The new hospital must be empty before the load; otherwise rooms left from the first one
        // could make the two snapshots equal.
        host.NewHospital();
        Assert.Empty(RoomManager.Instance.PlacedRooms);
        HospitalContainer.LoadHospitalDataFromString(saved)!.InitHospital(Hospital.Instance);

        Assert.Equal(before, Snapshot());
        Assert.Empty(host.LoadingReports);
    }
}
