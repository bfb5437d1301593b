using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;

/// <summary>
/// Path finding on the full main map with every region open, 60 rooms of 5 × 5 and 3 × 3 cells and 300
/// props standing in the corridors: the game's paths between random open cells with a cold cache, the bare
/// search, one search to a cell nothing reaches (an inner cell of a room), and the path service's work after
/// a change of the whole grid. A plain textbook A* over the same cells and crossing rule is the baseline of
/// each search group, so the ratio shows; the game's search should not be slower.
/// </summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class PathBenchmarks
{
    const int PairCount = 256;
    const int RoomTarget = 60;
    const int PropTarget = 300;

    readonly BenchItems items = new();
    GridCell[] origins = [];
    GridCell[] destinations = [];
    GridCell unreachableOrigin = null!;
    GridCell unreachableDestination = null!;

    [GlobalSetup]
    public void Setup()
    {
        GridManager grid = BenchGrid.OpenFullMainGrid();
        BlockManager blocks = BlockManager.Instance;

        PlaceRooms(grid, blocks);
        PlaceProps(grid, blocks);
        grid.FindAllReachableCells();
        PathManager.ItemSource = items;
        PathManager.Instance.Init();
        PathManager.Instance.GridStateChanged(-1);

        var open = new List<GridCell>();
        foreach (GridBlock block in blocks.GridBlocks)
            foreach (GridCell cell in block.Cells)
                if (cell.IsOpen && cell.IsCurrentlyReachable && !cell.IsRoomOwned && AStarPathfinder.IsCellWalkable(cell))
                    open.Add(cell);
        var random = new Random(1234);
        origins = new GridCell[PairCount];
        destinations = new GridCell[PairCount];
        for (int i = 0; i < PairCount; i++)
        {
            origins[i] = open[random.Next(open.Count)];
            do
                destinations[i] = open[random.Next(open.Count)];
            while (ReferenceEquals(destinations[i], origins[i]));
        }

        // The middle of the first room: walk-forbidden and walled in by its own cells.
        Room first = items.Rooms[0];
        unreachableDestination = first.CenterCell!;
        unreachableOrigin = HospitalEntranceOrFirstOpen(grid, open);

        ReportPathLengths();
    }

    static GridCell HospitalEntranceOrFirstOpen(GridManager grid, List<GridCell> open) =>
        grid.HospitalEntrance is { IsRoomOwned: false } entrance ? entrance : open[0];

    // Rooms of 5 × 5 cells, or 3 × 3 where the larger does not fit, laid greedily block by block with a free
    // cell between neighbours; the door is in the middle of the top edge, the exit just above it.
    void PlaceRooms(GridManager grid, BlockManager blocks)
    {
        long id = 1;
        foreach (GridBlock block in blocks.GridBlocks)
        {
            for (int cy = block.MinY + 1; cy < block.MaxY; cy++)
            {
                for (int cx = block.MinX + 1; cx < block.MaxX; cx++)
                {
                    if (items.Rooms.Count == RoomTarget)
                        return;
                    int half = CanPlaceRoom(grid, cx, cy, 2) ? 2 : CanPlaceRoom(grid, cx, cy, 1) ? 1 : 0;
                    if (half == 0)
                        continue;
                    for (int x = cx - half; x <= cx + half; x++)
                    {
                        for (int y = cy - half; y <= cy + half; y++)
                        {
                            GridCell cell = grid.GetGridCell(x, y)!;
                            cell.OwningRoomId = id;
                            cell.IsWalkForbidden = true;
                        }
                    }
                    GridCell entrance = grid.GetGridCell(cx, cy + half)!;
                    entrance.IsWalkForbidden = false;
                    entrance.IsRoomEntrance = true;
                    GridCell exit = grid.GetGridCell(cx, cy + half + 1)!;
                    exit.AddRoomExit(id);
                    var room = new Room(half == 1 && id % 4 == 0 ? RoomType.Reception : RoomType.GP)
                    {
                        CenterCell = grid.GetGridCell(cx, cy),
                        RoomExit = exit,
                    };
                    room.ItemId = id;
                    items.Rooms.Add(room);
                    id++;
                }
            }
        }
    }

    // The square and its exit row are free for a room, and no other room touches the square.
    static bool CanPlaceRoom(GridManager grid, int cx, int cy, int half)
    {
        for (int x = cx - half; x <= cx + half; x++)
            for (int y = cy - half; y <= cy + half; y++)
                if (grid.GetGridCell(x, y) is not { IsRoomAvailable: true })
                    return false;
        if (grid.GetGridCell(cx, cy + half + 1) is not { IsRoomAvailable: true })
            return false;
        for (int x = cx - half - 1; x <= cx + half + 1; x++)
            for (int y = cy - half - 1; y <= cy + half + 2; y++)
                if (grid.GetGridCell(x, y) is { IsRoomOwned: true })
                    return false;
        return true;
    }

    // Single-cell props on every other cell of every other row, clear of rooms and their exits, so they narrow
    // the corridors without closing them; one in five is a bench.
    void PlaceProps(GridManager grid, BlockManager blocks)
    {
        long id = 10000;
        foreach (GridBlock block in blocks.GridBlocks)
        {
            foreach (GridCell cell in block.Cells)
            {
                if (items.Props.Count == PropTarget)
                    return;
                if (cell.GridX % 2 != 0 || cell.GridY % 2 != 0 || cell.IsRoomOwned || !cell.IsPropAvailable || TouchesRoom(cell))
                    continue;
                GridCell? interaction = grid.GetGridCell(cell.GridX, cell.GridY - 1);
                var prop = new BenchProp(cell, interaction) { ItemId = id++ };
                cell.PlacedProp = prop;
                items.Props.Add(prop);
                prop.IsBench = items.Props.Count % 5 == 0;
            }
        }
    }

    static bool TouchesRoom(GridCell cell)
    {
        IReadOnlyList<GridCell?> around = cell.GetCellNeighbours(true);
        for (int i = 0; i < around.Count; i++)
            if (around[i] is { } next && (next.IsRoomOwned || next.IsRoomExit))
                return true;
        return false;
    }

    void ReportPathLengths()
    {
        long game = 0, textbook = 0;
        for (int i = 0; i < PairCount; i++)
        {
            game += AStarPathfinder.FindPath(origins[i], destinations[i])?.Count ?? 0;
            textbook += TextbookAStar.FindPath(origins[i], destinations[i])?.Count ?? 0;
        }
        Console.WriteLine($"// {items.Rooms.Count} rooms, {items.Props.Count} props; {PairCount} pairs: game paths {game} cells, shortest {textbook} cells");
    }

    [Benchmark(OperationsPerInvoke = PairCount)]
    [BenchmarkCategory("Paths")]
    public int GamePathsColdCache()
    {
        PathManager paths = PathManager.Instance;
        paths.ClearSavedPaths();
        int cells = 0;
        for (int i = 0; i < PairCount; i++)
            cells += paths.GetPath(origins[i], destinations[i], PersonType.Patient, PathfinderStrategy.AStar)?.Count ?? 0;
        return cells;
    }

    [Benchmark(OperationsPerInvoke = PairCount)]
    [BenchmarkCategory("Paths")]
    public int GameSearch()
    {
        int cells = 0;
        for (int i = 0; i < PairCount; i++)
            cells += AStarPathfinder.FindPath(origins[i], destinations[i])?.Count ?? 0;
        return cells;
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = PairCount)]
    [BenchmarkCategory("Paths")]
    public int TextbookSearch()
    {
        int cells = 0;
        for (int i = 0; i < PairCount; i++)
            cells += TextbookAStar.FindPath(origins[i], destinations[i])?.Count ?? 0;
        return cells;
    }

    [Benchmark]
    [BenchmarkCategory("Unreachable")]
    public List<GridCell>? GameSearchToUnreachableCell() => AStarPathfinder.FindPath(unreachableOrigin, unreachableDestination);

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Unreachable")]
    public List<GridCell>? TextbookSearchToUnreachableCell() => TextbookAStar.FindPath(unreachableOrigin, unreachableDestination);

    const int UnreachableOrigins = 16;

    /// <summary>
    /// The path service asked for the unreachable cell by persons standing at 16 different cells, its caches
    /// empty first: the first request searches, the others are answered by what that failure marked.
    /// </summary>
    [Benchmark(OperationsPerInvoke = UnreachableOrigins)]
    [BenchmarkCategory("UnreachableFromMany")]
    public int GamePathsToUnreachableCellFromMany()
    {
        PathManager paths = PathManager.Instance;
        paths.ClearSavedPaths();
        int found = 0;
        for (int i = 0; i < UnreachableOrigins; i++)
            found += paths.GetPath(origins[i], unreachableDestination, PersonType.Patient, PathfinderStrategy.AStar)?.Count ?? 0;
        return found;
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = UnreachableOrigins)]
    [BenchmarkCategory("UnreachableFromMany")]
    public int TextbookSearchesToUnreachableCellFromMany()
    {
        int found = 0;
        for (int i = 0; i < UnreachableOrigins; i++)
            found += TextbookAStar.FindPath(origins[i], unreachableDestination)?.Count ?? 0;
        return found;
    }

    [Benchmark]
    [BenchmarkCategory("GridChange")]
    public void GridStateChangedWholeGrid() => PathManager.Instance.GridStateChanged(-1);

    /// <summary>
    /// A* as the textbook has it: open set as a priority queue on g + h (Manhattan distance), came-from and
    /// g-score maps, a closed set, stale queue entries skipped. Same neighbours and crossing rule as the game.
    /// </summary>
    static class TextbookAStar
    {
        public static List<GridCell>? FindPath(GridCell start, GridCell goal)
        {
            var open = new PriorityQueue<GridCell, int>();
            var cameFrom = new Dictionary<GridCell, GridCell>();
            var gScore = new Dictionary<GridCell, int> { [start] = 0 };
            var closed = new HashSet<GridCell>();
            open.Enqueue(start, Heuristic(start, goal));
            while (open.TryDequeue(out GridCell? current, out _))
            {
                if (ReferenceEquals(current, goal))
                    return Reconstruct(cameFrom, current);
                if (!closed.Add(current))
                    continue;
                int g = gScore[current];
                IReadOnlyList<GridCell?> around = current.GetCellNeighbours(false);
                for (int i = 0; i < around.Count; i++)
                {
                    GridCell? next = around[i];
                    if (next == null || closed.Contains(next) || !AStarPathfinder.CanCrossBetweenCells(current, next))
                        continue;
                    int tentative = g + 1;
                    if (gScore.TryGetValue(next, out int known) && tentative >= known)
                        continue;
                    cameFrom[next] = current;
                    gScore[next] = tentative;
                    open.Enqueue(next, tentative + Heuristic(next, goal));
                }
            }
            return null;
        }

        static int Heuristic(GridCell a, GridCell b) => Math.Abs(a.GridX - b.GridX) + Math.Abs(a.GridY - b.GridY);

        static List<GridCell> Reconstruct(Dictionary<GridCell, GridCell> cameFrom, GridCell current)
        {
            var path = new List<GridCell> { current };
            while (cameFrom.TryGetValue(current, out GridCell? previous))
            {
                current = previous;
                path.Add(current);
            }
            path.Reverse();
            return path;
        }
    }

    sealed class BenchItems : IPathItemSource
    {
        public List<Room> Rooms { get; } = new();
        public List<IGridFloorProp> Props { get; } = new();
        public IReadOnlyList<Room> PlacedRooms => Rooms;
        public IReadOnlyList<Room> ConstructionSites => [];
        public IReadOnlyList<IGridFloorProp> CorridorProps => Props;
        public bool IsBench(IGridFloorProp prop) => prop is BenchProp { IsBench: true };
    }

    sealed class BenchProp : IGridFloorProp
    {
        readonly GridCell[] cells;

        public BenchProp(GridCell cell, GridCell? interactionCell)
        {
            cells = [cell];
            CenterCell = cell;
            CurrentInteractionCell = interactionCell;
        }

        public long ItemId { get; set; }
        public bool IsBench { get; set; }
        public GridCell? CenterCell { get; }
        public IReadOnlyList<GridCell> OverlappingCells => cells;
        public bool IsWalkable => false;
        public bool IsRoomOwned => false;
        public bool IsInteractable => CurrentInteractionCell != null;
        public GridCell? CurrentInteractionCell { get; }
        public int EmptySpace => 0;
        public int StoredFilth { get; set; }
        public void MarkAsUnreachable(bool reachable) { }
    }
}
