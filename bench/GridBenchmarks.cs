using BenchmarkDotNet.Attributes;

/// <summary>
/// The grid's flood fills on the full main map: the reachability fill from the entrance with every region
/// open, and the map-validity check run for each drag step of a prop through a lobby full of rooms and
/// props (target: under 1 ms a step); and the check a loaded room's door gets, whether its exit can be
/// reached from the entrance, for the room farthest from it.
/// </summary>
[MemoryDiagnoser]
public class GridBenchmarks
{
    GridCell[] dragPath = [];
    BenchProp dragged = null!;
    int step;
    GridCell farthestExit = null!;

    [GlobalSetup]
    public void Setup()
    {
        GridManager grid = BenchGrid.OpenFullMainGrid();
        BlockManager blocks = BlockManager.Instance;

        var registry = new BenchRegistry();
        FillLobby(grid, registry);
        GridManager.ItemRegistry = registry;
        grid.FindAllReachableCells();

        // The dragged plant walks the lobby's free cells, one cell per step.
        var path = new List<GridCell>();
        foreach (GridCell cell in blocks.GetBlockById(8)!.Cells)
            if (!cell.IsRoomOwned && !cell.IsCorridor && cell.IsPropFree)
                path.Add(cell);
        dragPath = path.ToArray();
        dragged = new BenchProp(dragPath[0], interactionCell: null);
        GridCell entrance = grid.HospitalEntrance!;
        farthestExit = registry.Rooms.Select(r => r.RoomExit!).MaxBy(exit => exit.GridDistance(entrance))!;
    }

    // Rooms of 3 × 3 cells in rows across the lobby (block 8, x 5..22, y 14..35), each with its exit in the
    // free cell below its middle, and an interactable prop beside every room.
    static void FillLobby(GridManager grid, BenchRegistry registry)
    {
        long id = 1;
        for (int y0 = 15; y0 + 3 <= 35; y0 += 5)
        {
            for (int x0 = 5; x0 + 3 <= 22; x0 += 4)
            {
                var room = new BenchRoom();
                bool blocked = false;
                for (int x = x0; x < x0 + 3; x++)
                    for (int y = y0 + 1; y < y0 + 4; y++)
                        blocked |= grid.GetGridCell(x, y)!.IsCorridor;
                if (blocked)
                    continue;
                for (int x = x0; x < x0 + 3; x++)
                {
                    for (int y = y0 + 1; y < y0 + 4; y++)
                    {
                        GridCell cell = grid.GetGridCell(x, y)!;
                        cell.OwningRoomId = id;
                        room.Cells.Add(cell);
                    }
                }
                room.CenterCell = grid.GetGridCell(x0 + 1, y0 + 2);
                room.RoomExit = grid.GetGridCell(x0 + 1, y0);
                registry.Rooms.Add(room);

                GridCell? side = grid.GetGridCell(x0 + 3, y0 + 2);
                if (side != null && !side.IsRoomOwned && !side.IsCorridor && side.OwningBlock?.BlockId == 8)
                {
                    var prop = new BenchProp(side, grid.GetGridCell(x0 + 3, y0 + 1)) { ItemId = 1000 + id };
                    side.PlacedProp = prop;
                    registry.Props.Add(prop);
                }
                id++;
            }
        }
    }

    [Benchmark]
    public void ReachabilityFillFromEntrance() => GridManager.Instance.FindAllReachableCells();

    [Benchmark]
    public bool RoomDoorReachableFromEntrance() => GridManager.Instance.RefreshCellReachability(farthestExit);

    [Benchmark]
    public bool MapValidityPerDragStep()
    {
        GridCell next = dragPath[step];
        step = (step + 1) % dragPath.Length;
        dragged.MoveTo(next);
        GridManager grid = GridManager.Instance;
        grid.CheckMapValidity(dragged);
        return grid.IsMapValid;
    }

    sealed class BenchRoom : IGridFloorRoom
    {
        public GridCell? CenterCell { get; set; }
        public List<GridCell> Cells { get; } = new();
        public IReadOnlyList<GridCell> OverlappingCells => Cells;
        public GridCell? DesiredExit => RoomExit;
        public GridCell? RoomExit { get; set; }
        public void MarkAsUnreachable(bool reachable) { }
    }

    sealed class BenchProp : IGridFloorProp
    {
        readonly GridCell[] cells = new GridCell[1];

        public BenchProp(GridCell cell, GridCell? interactionCell)
        {
            MoveTo(cell);
            CurrentInteractionCell = interactionCell;
        }

        public void MoveTo(GridCell cell)
        {
            cells[0] = cell;
            CenterCell = cell;
        }

        public long ItemId { get; set; }
        public GridCell? CenterCell { get; private set; }
        public IReadOnlyList<GridCell> OverlappingCells => cells;
        public bool IsWalkable => false;
        public bool IsRoomOwned => false;
        public bool IsInteractable => CurrentInteractionCell != null;
        public GridCell? CurrentInteractionCell { get; }
        public int EmptySpace => 0;
        public int StoredFilth { get; set; }
        public void MarkAsUnreachable(bool reachable) { }
    }

    sealed class BenchRegistry : IGridItemRegistry
    {
        public List<IGridFloorRoom> Rooms { get; } = new();
        public List<IGridFloorProp> Props { get; } = new();
        public IReadOnlyList<IGridFloorRoom> PlacedRooms => Rooms;
        public IReadOnlyList<IGridFloorRoom> ConstructionSites => [];
        public IReadOnlyList<IGridFloorProp> PlacedProps => Props;

        public IGridFloorProp? GetPropById(long id)
        {
            foreach (IGridFloorProp prop in Props)
                if (prop.ItemId == id)
                    return prop;
            return null;
        }
    }
}
