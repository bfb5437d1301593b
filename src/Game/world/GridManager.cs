using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using System.Runtime.CompilerServices;
using Wardex.Platform;

/// <summary>
/// The hospital grid: the cell array built once from a grid definition with its blocks and corridor pathways
/// laid on it, the geometric lookups of the world (cells, world positions, neighbours, nearest cells, ranges,
/// distances, midpoints), and the two flood fills that keep the hospital usable: reachability from the
/// entrance and the map-validity check of the item being placed.
/// </summary>
public sealed class GridManager
{
    static GridManager? instance;

    /// <summary>The single grid manager, made empty on first access; set to none when the hospital is destroyed.</summary>
    [AllowNull]
    public static GridManager Instance
    {
        get => instance ??= new GridManager();
        set => instance = value;
    }

    /// <summary>Whether a grid manager exists, without making one.</summary>
    public static bool HasInstance => instance != null;

    /// <summary>Forgets the grid (the hospital is destroyed); the next access starts a new, empty one.</summary>
    public static void DropInstance() => instance = null;

    /// <summary>The rooms and props the map-validity check and the cells consult; empty until the registries set themselves.</summary>
    public static IGridItemRegistry ItemRegistry { get; set; } = EmptyItemRegistry.Instance;

    public static readonly Vector3 GridBottomLeft = WardexSettings.GridBottomLeft;
    public static readonly float PhysicalCellWidth = WardexSettings.PhysicalCellWidth;
    public static readonly float PhysicalCellHeight = WardexSettings.PhysicalCellHeight;

    static readonly (int X, int Y)[] neighbourOffsets = [(0, 1), (1, 0), (0, -1), (-1, 0)];
    static readonly (int X, int Y)[] diagonalNeighbours = [(1, 1), (1, -1), (-1, 1), (-1, -1)];

    const int FillQueueCapacity = 100;
    const float FarDistance = 100000f;

    GridCell?[,]? cells;
    GridCell? hospitalEntrance;
    bool entranceLookedUp;

    // Buffers of the flood fills, kept between calls so a fill allocates nothing.
    readonly Queue<GridCell?> fillQueue = new(FillQueueCapacity);
    readonly PriorityQueue<GridCell, int> reachQueue = new();
    bool[,]? visitedCells;

    // The targets of the map-validity flood by grid position (x × height + y): a position is a target still
    // to reach while its mark is the flood's own; its item, and the positions in the order they became targets.
    int[] targetMarks = [];
    IGridFloorItem?[] targetItems = [];
    readonly List<int> targetOrder = new();
    readonly List<GridCell> targetCells = new();
    readonly List<(GridCell Cell, IGridFloorItem Item)> targetList = new();
    int targetMark;
    int targetsLeft;

    GridManager() => Pathways = new PathwayManager(this);

    /// <summary>The corridor pathways laid on this grid; none listed until the grid is made.</summary>
    public PathwayManager Pathways { get; }

    public GridDefinition? CurrentGridDefinition { get; private set; }

    /// <summary>The cell array, indexed [x, y]; a slot is empty where neither a block nor a pathway made a cell.</summary>
    public GridCell?[,]? Cells => cells;

    /// <summary>Result of the last map-validity check; true after the grid is made.</summary>
    public bool IsMapValid { get; private set; }

    /// <summary>Items the last map-validity check found cut off; none until the first check.</summary>
    public IReadOnlyList<IGridFloorItem>? CurrentlyUnreachableItems { get; private set; }

    public int TotalGridWidth => CurrentGridDefinition?.GridWidth ?? 0;

    public int TotalGridHeight => CurrentGridDefinition?.GridHeight ?? 0;

    // Creation and reset

    /// <summary>Builds the grid of the definition: the cell array, the blocks with their cells, then the pathways. Once per manager.</summary>
    public void CreateGrid(GridDefinition? definition)
    {
        if (definition == null || cells != null)
            return;
        CurrentGridDefinition = definition;
        cells = new GridCell?[definition.GridWidth, definition.GridHeight];
        visitedCells = new bool[definition.GridWidth, definition.GridHeight];
        IsMapValid = true;

        BlockManager blocks = BlockManager.Instance;
        foreach (KeyValuePair<int, Vector2> entry in definition.BlockLowerLeftCoords)
        {
            Vector2 size = definition.GetBlockSize(entry.Key);
            int minX = (int)entry.Value.X;
            int minY = (int)entry.Value.Y;
            blocks.NewBlock(entry.Key, minX, minY, (int)(minX + size.X), (int)(minY + size.Y));
        }

        Pathways.CreatePathways(definition);
    }

    /// <summary>Cleans every cell (each sends its cleaned reports); used when the hospital is cleared.</summary>
    public void ResetGrid()
    {
        if (cells == null)
            return;
        foreach (GridCell? cell in cells)
            if (cell != null)
                cell.Filth = WardexSettings.MinCellFilth;
    }

    // Lookups

    /// <summary>The cell at (x, y); none outside the grid, before the grid exists or where no cell was made.</summary>
    public GridCell? GetGridCell(int x, int y) => IsInsideGrid(x, y) ? cells![x, y] : null;

    /// <summary>The cell at both coordinates truncated towards zero.</summary>
    public GridCell? GetGridCell(Vector2 coords) => GetGridCell((int)coords.X, (int)coords.Y);

    /// <summary>Whether (x, y) is a slot of the current grid.</summary>
    public bool IsInsideGrid(int x, int y)
    {
        if (cells == null || CurrentGridDefinition == null)
            return false;
        return x >= 0 && y >= 0 && x < CurrentGridDefinition.GridWidth && y < CurrentGridDefinition.GridHeight;
    }

    /// <summary>Puts a cell into the array (blocks and pathways make them); nothing outside the grid.</summary>
    internal void SetGridCell(int x, int y, GridCell cell)
    {
        if (IsInsideGrid(x, y))
            cells![x, y] = cell;
    }

    public Vector3 GetGridCellPhysicalCoordinates(int x, int y) =>
        GridBottomLeft + new Vector3(x * PhysicalCellWidth, 0f, y * PhysicalCellHeight);

    public Vector3 GetGridCellPhysicalCoordinates(Vector2 gridCoords) =>
        GridBottomLeft + new Vector3(gridCoords.X * PhysicalCellWidth, 0f, gridCoords.Y * PhysicalCellHeight);

    /// <summary>
    /// A new list of the cells up, right, down, left of the cell and, with diagonals, then up-right,
    /// down-right, up-left, down-left; an empty entry for each missing cell, so always 4 or 8 entries.
    /// </summary>
    public List<GridCell?> GetCellNeighbours(GridCell cell, bool diagonal)
    {
        var list = new List<GridCell?>(diagonal ? 9 : 5);
        for (int i = 0; i < neighbourOffsets.Length; i++)
            list.Add(GetGridCell(cell.GridX + neighbourOffsets[i].X, cell.GridY + neighbourOffsets[i].Y));
        if (diagonal)
            for (int i = 0; i < diagonalNeighbours.Length; i++)
                list.Add(GetGridCell(cell.GridX + diagonalNeighbours[i].X, cell.GridY + diagonalNeighbours[i].Y));
        return list;
    }

    /// <summary>
    /// The hospital entrance cell of the current definition, looked up once. Without such a cell the error is
    /// logged (not in testing mode) and the cell at (0, 0) is used from then on.
    /// </summary>
    public GridCell? HospitalEntrance
    {
        get
        {
            if (entranceLookedUp)
                return hospitalEntrance;
            GridDefinition definition = CurrentGridDefinition ?? GridDefinition.GetCurrentGridDefinition();
            hospitalEntrance = GetGridCell(definition.HospitalEntranceCoords);
            if (hospitalEntrance == null)
            {
                if (!WardexSettings.IsTesting)
                    Log.Error("Couldn't find lobby entrance! Make sure that the hospital entrance pathway has been created!");
                hospitalEntrance = GetGridCell(0, 0);
            }
            // Before the grid exists there is nothing to keep: look again once it is made.
            entranceLookedUp = cells != null;
            return hospitalEntrance;
        }
    }

    /// <summary>The cell nearest to a world point: within the open block over the point, else by a scan of the whole grid.</summary>
    public GridCell? SnapToGrid(Vector3 objectPosition)
    {
        GridBlock? block = BlockManager.Instance.SnapToBlock(objectPosition, true);
        if (block != null)
            return block.SnapToGrid(objectPosition);
        if (cells == null || CurrentGridDefinition == null)
            return null;

        GridCell? nearest = cells[0, 0];
        float best = FarDistance;
        int width = CurrentGridDefinition.GridWidth;
        int height = CurrentGridDefinition.GridHeight;
        for (int x = 0; x < width; x++)
        {
            for (int y = 0; y < height; y++)
            {
                GridCell? cell = cells[x, y];
                if (cell == null)
                    continue;
                float distance = Vector3.Distance(cell.Position, objectPosition);
                if (distance < best)
                {
                    best = distance;
                    nearest = cell;
                }
            }
        }
        return nearest;
    }

    /// <summary>
    /// Every existing cell whose squared grid distance from the centre is below range², each once: one
    /// quadrant of the bounding square is walked (columns from the left edge to the centre, rows from the
    /// bottom to the centre) and each position is mirrored into the other three.
    /// </summary>
    public List<GridCell> GetCellsInRange(GridCell? center, float range)
    {
        var result = new List<GridCell>();
        GetCellsInRange(center, range, result);
        return result;
    }

    /// <summary>The cells of <see cref="GetCellsInRange(GridCell?, float)"/> in the same order, written into <paramref name="result"/> (cleared first).</summary>
    public void GetCellsInRange(GridCell? center, float range, List<GridCell> result)
    {
        result.Clear();
        if (center == null)
            return;
        int cx = center.GridX;
        int cy = center.GridY;
        float rangeSquared = range * range;
        int firstColumn = (int)MathF.Ceiling(cx - range);
        int firstRow = (int)MathF.Ceiling(cy - range);
        for (int i = firstColumn; i <= cx; i++)
        {
            int mirrorColumn = 2 * cx - i;
            for (int j = firstRow; j <= cy; j++)
            {
                int dx = i - cx;
                int dy = j - cy;
                if (dx * dx + dy * dy >= rangeSquared)
                    continue;
                int mirrorRow = 2 * cy - j;
                // Within one position's group a mirror equals the original only on the centre row or column;
                // different groups never share a cell, so skipping those mirrors keeps every cell once.
                AddIfPresent(result, i, j);
                if (mirrorRow != j)
                    AddIfPresent(result, i, mirrorRow);
                if (mirrorColumn != i)
                {
                    AddIfPresent(result, mirrorColumn, j);
                    if (mirrorRow != j)
                        AddIfPresent(result, mirrorColumn, mirrorRow);
                }
            }
        }
    }

    void AddIfPresent(List<GridCell> list, int x, int y)
    {
        GridCell? cell = GetGridCell(x, y);
        if (cell != null)
            list.Add(cell);
    }

    /// <summary>|Δx| + |Δy|; 0 for the same cell, -1 when either is none.</summary>
    public int GridDistance(GridCell? gridCell, GridCell? other)
    {
        if (gridCell == null || other == null)
            return -1;
        if (gridCell.Equals(other))
            return 0;
        return Math.Abs(other.GridX - gridCell.GridX) + Math.Abs(other.GridY - gridCell.GridY);
    }

    /// <summary>The world distance between the cells' centres, height included; 0 for the same cell, -1 when either is none.</summary>
    public float EuclideanDistance(GridCell? gridCell, GridCell? other)
    {
        if (gridCell == null || other == null)
            return -1f;
        if (gridCell.Equals(other))
            return 0f;
        return (other.Position - gridCell.Position).Length();
    }

    /// <summary>The world midpoint of the cells; an empty entry counts as grid position (0, 0).</summary>
    public Vector3 MidpointBetweenCells(IReadOnlyList<GridCell?>? cellList)
    {
        if (cellList == null)
            return Vector3.Zero;
        var coords = new List<Vector2>(cellList.Count);
        for (int i = 0; i < cellList.Count; i++)
        {
            GridCell? cell = cellList[i];
            coords.Add(cell == null ? Vector2.Zero : new Vector2(cell.GridX, cell.GridY));
        }
        return MidpointBetweenCells(coords);
    }

    /// <summary>The world midpoint of grid positions: zero for none, the position itself for one, else the mean.</summary>
    public Vector3 MidpointBetweenCells(IReadOnlyList<Vector2>? gridCoords)
    {
        if (gridCoords == null || gridCoords.Count == 0)
            return Vector3.Zero;
        if (gridCoords.Count == 1)
            return GetGridCellPhysicalCoordinates(gridCoords[0]);
        Vector3 sum = Vector3.Zero;
        for (int i = 0; i < gridCoords.Count; i++)
            sum += GetGridCellPhysicalCoordinates(gridCoords[i]);
        return sum / gridCoords.Count;
    }

    // Corridors

    /// <summary>Clears the corridor flag of every block cell, then marks the pathway cells: afterwards the corridors are exactly the pathways.</summary>
    public void UpdateBlockCorridors()
    {
        List<GridBlock> blocks = BlockManager.Instance.GridBlocks;
        for (int i = 0; i < blocks.Count; i++)
            blocks[i].OpenCorridors();
        Pathways.UpdatePathways();
    }

    // Reachability

    /// <summary>
    /// Marks every cell a person can walk to from the hospital entrance. The fill stops only at room cells,
    /// walk-forbidden cells, cells under non-walkable props and cells being overlapped; it spreads over
    /// outside cells and closed blocks too.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void FindAllReachableCells()
    {
        ClearAllCellReachability();
        bool[,]? visited = PrepareFill();
        if (visited == null)
            return;
        Queue<GridCell?> queue = fillQueue;
        queue.Enqueue(HospitalEntrance);
        while (queue.Count > 0)
        {
            GridCell? cell = queue.Dequeue();
            if (cell == null)
                continue;
            cell.IsCurrentlyReachable = true;
            IReadOnlyList<GridCell?> around = cell.GetCellNeighbours(false);
            for (int i = 0; i < around.Count; i++)
            {
                GridCell? next = around[i];
                if (next != null && !visited[next.GridX, next.GridY] && ShouldAddCellToBfs(next, null))
                {
                    queue.Enqueue(next);
                    visited[next.GridX, next.GridY] = true;
                }
            }
        }
    }

    /// <summary>
    /// Marks whether a person can walk to the cell from the hospital entrance, as the reachability fill would mark
    /// it, but searching only until the cell is found (heading for it first); other cells keep their marks. A cell
    /// outside the open blocks that is not reached keeps its mark, as the fill leaves it. Whether it is reached.
    /// </summary>
    public bool RefreshCellReachability(GridCell? target)
    {
        if (target == null)
            return false;
        bool reached = CanReachFromEntrance(target);
        if (reached || target.OwningBlock is { IsOpen: true })
            target.IsCurrentlyReachable = reached;
        return reached;
    }

    // The fill's spread from the entrance (same steps, same cells), taken nearest-to-the-target first.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    bool CanReachFromEntrance(GridCell target)
    {
        GridCell? entrance = HospitalEntrance;
        bool[,]? visited = PrepareFill();
        if (entrance == null || visited == null)
            return false;
        if (ReferenceEquals(entrance, target))
            return true;
        PriorityQueue<GridCell, int> open = reachQueue;
        open.Clear();
        open.Enqueue(entrance, entrance.GridDistance(target));
        while (open.TryDequeue(out GridCell? cell, out _))
        {
            IReadOnlyList<GridCell?> around = cell.GetCellNeighbours(false);
            for (int i = 0; i < around.Count; i++)
            {
                GridCell? next = around[i];
                if (next == null || visited[next.GridX, next.GridY] || !ShouldAddCellToBfs(next, null))
                    continue;
                if (ReferenceEquals(next, target))
                {
                    open.Clear();
                    return true;
                }
                visited[next.GridX, next.GridY] = true;
                open.Enqueue(next, Math.Abs(next.GridX - target.GridX) + Math.Abs(next.GridY - target.GridY));
            }
        }
        return false;
    }

    /// <summary>Not reachable: every cell of every open block (pathway cells outside blocks keep their mark).</summary>
    public void ClearAllCellReachability()
    {
        List<GridBlock> open = BlockManager.Instance.GetOpenedBlocks();
        for (int i = 0; i < open.Count; i++)
            open[i].ClearAllCellReachability();
    }

    /// <summary>A fill may step onto the cell: present, not a room's, walkable and not under the item being placed.</summary>
    public bool ShouldAddCellToBfs(GridCell? cell, IGridFloorItem? currentItem) =>
        cell != null && !cell.IsRoomOwned && AStarPathfinder.IsCellWalkable(cell) && !cell.IsBeingOverlapped;

    public bool IsCellVisited(GridCell cell, bool[,] visited) => visited[cell.GridX, cell.GridY];

    public void MarkCellAsVisited(GridCell? cell, bool[,] visited)
    {
        if (cell != null)
            visited[cell.GridX, cell.GridY] = true;
    }

    // The fills' shared buffers, emptied; none before the grid exists.
    bool[,]? PrepareFill()
    {
        fillQueue.Clear();
        if (visitedCells != null)
            Array.Clear(visitedCells);
        return visitedCells;
    }

    // Map validity

    /// <summary>
    /// Whether the item being placed, moved or deleted would cut any room or prop of its region off from the
    /// corridors. Sets <see cref="IsMapValid"/> and <see cref="CurrentlyUnreachableItems"/> (their signs shown);
    /// without an item or a block under it the map counts as valid.
    /// </summary>
    public void CheckMapValidity(IGridFloorItem? currentPlacement)
    {
        MarkCurrentlyUnreachableItems(CurrentlyUnreachableItems, false);
        GridCell? center = currentPlacement?.CenterCell;
        GridBlock? block = center == null ? null : BlockManager.Instance.GetBlockById(center.BlockId);
        if (currentPlacement == null || block == null)
        {
            IsMapValid = true;
            return;
        }

        OverlapCells(currentPlacement, true);
        int cutOff = FloodUnreachableTargets(currentPlacement, block);
        IReadOnlyList<IGridFloorItem> unreachable = cutOff == 0 ? Array.Empty<IGridFloorItem>() : TakeRemainingTargets();
        CurrentlyUnreachableItems = unreachable;
        MarkCurrentlyUnreachableItems(unreachable, true);
        IsMapValid = unreachable.Count == 0;
        OverlapCells(currentPlacement, false);
    }

    /// <summary>Shows (flag true) or hides the unreachable sign of each item.</summary>
    public void MarkCurrentlyUnreachableItems(IReadOnlyList<IGridFloorItem>? unreachableItems, bool flag)
    {
        if (unreachableItems == null)
            return;
        for (int i = 0; i < unreachableItems.Count; i++)
            unreachableItems[i].MarkAsUnreachable(!flag);
    }

    /// <summary>Marks the item's cells as overlapped (or not); a walkable prop never overlaps.</summary>
    public void OverlapCells(IGridFloorItem currentPlacement, bool overlapStatus)
    {
        bool status = overlapStatus && !(currentPlacement is IGridFloorProp { IsWalkable: true });
        IReadOnlyList<GridCell> covered = currentPlacement.OverlappingCells;
        for (int i = 0; i < covered.Count; i++)
            covered[i].IsBeingOverlapped = status;
    }

    /// <summary>The rooms and props of the block's region that no walk from the region's corridors reaches.</summary>
    public List<IGridFloorItem> GetUnreachableItems(IGridFloorItem? currentItem, GridBlock? block)
    {
        if (block == null)
            return new List<IGridFloorItem>();
        int cutOff = FloodUnreachableTargets(currentItem, block);
        return cutOff == 0 ? new List<IGridFloorItem>() : TakeRemainingTargets();
    }

    /// <summary>The fill's starting cells: every corridor cell of the region's blocks, or else the hospital entrance.</summary>
    public void SetupInitialQueue(Queue<GridCell?> queue, GridBlock block)
    {
        int before = queue.Count;
        IReadOnlyList<int>? regionBlocks = BlockManager.GetBlockRegionByBlockId(block.BlockId);
        if (regionBlocks != null)
        {
            BlockManager manager = BlockManager.Instance;
            for (int b = 0; b < regionBlocks.Count; b++)
            {
                GridBlock? regionBlock = manager.GetBlockById(regionBlocks[b]);
                if (regionBlock == null)
                    continue;
                List<GridCell> blockCells = regionBlock.Cells;
                for (int c = 0; c < blockCells.Count; c++)
                    if (blockCells[c].IsCorridor)
                        queue.Enqueue(blockCells[c]);
            }
        }
        if (queue.Count == before)
            queue.Enqueue(HospitalEntrance);
    }

    /// <summary>
    /// The cells that must stay reachable, each with its item (a later item on the same cell replaces an
    /// earlier one): the item being placed, then the placed rooms, the construction sites and the placed props
    /// of the block's region.
    /// </summary>
    public void SetupTargetCells(Dictionary<int, IGridFloorItem> targetCells, IGridFloorItem? currentItem, GridBlock block)
    {
        CollectTargets(targetList, currentItem, block);
        for (int i = 0; i < targetList.Count; i++)
            targetCells[targetList[i].Cell.CellId] = targetList[i].Item;
        targetList.Clear();
    }

    // The target cells with their items, in the order SetupTargetCells takes them (the same cell may come again).
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void CollectTargets(List<(GridCell Cell, IGridFloorItem Item)> into, IGridFloorItem? currentItem, GridBlock block)
    {
        into.Clear();
        if (currentItem is IGridFloorProp currentProp && UsableInteractionCell(currentProp) is { } interaction)
            into.Add((interaction, currentItem));
        else if (currentItem is IGridFloorRoom currentRoom && currentRoom.DesiredExit is { } desired)
            into.Add((desired, currentItem));

        int region = block.BlockRegion;
        IGridItemRegistry registry = ItemRegistry;
        AddRoomExits(into, registry.PlacedRooms, region);
        AddRoomExits(into, registry.ConstructionSites, region);

        IReadOnlyList<IGridFloorProp> props = registry.PlacedProps;
        for (int i = 0; i < props.Count; i++)
        {
            IGridFloorProp prop = props[i];
            GridCell? propCenter = prop.CenterCell;
            if (propCenter == null || propCenter.BlockRegion != region)
                continue;
            if (UsableInteractionCell(prop) is { } cell)
                into.Add((cell, prop));
        }
    }

    static void AddRoomExits(List<(GridCell Cell, IGridFloorItem Item)> into, IReadOnlyList<IGridFloorRoom> rooms, int region)
    {
        for (int i = 0; i < rooms.Count; i++)
        {
            GridCell? exit = rooms[i].RoomExit;
            if (exit != null && exit.BlockRegion == region)
                into.Add((exit, rooms[i]));
        }
    }

    // Where persons must be able to walk to use a prop: only props outside rooms that are used at all.
    static GridCell? UsableInteractionCell(IGridFloorProp prop) =>
        !prop.IsRoomOwned && prop.IsInteractable ? prop.CurrentInteractionCell : null;

    // Floods from the region's corridors, crossing off the targets it reaches; returns how many are left.
    // A target counts as reached only when its own cell is taken from the queue. Which targets a flood reaches
    // does not hang on the order it walks in, so without elevator links (the one step that goes one way only)
    // each target is looked for backwards instead, from the target towards the nearest start: targets stand
    // by the corridors, so that walks a few cells where the flood walks the region.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    int FloodUnreachableTargets(IGridFloorItem? currentItem, GridBlock block)
    {
        bool[,]? visited = PrepareFill();
        if (visited == null)
            return 0;
        int height = visited.GetLength(1);
        int mark = BeginTargets(visited.Length);
        CollectTargets(targetList, currentItem, block);
        for (int i = 0; i < targetList.Count; i++)
        {
            (GridCell cell, IGridFloorItem item) = targetList[i];
            int at = cell.GridX * height + cell.GridY;
            if (targetMarks[at] != mark)
            {
                targetMarks[at] = mark;
                targetOrder.Add(at);
                targetCells.Add(cell);
                targetsLeft++;
            }
            targetItems[at] = item;
        }
        targetList.Clear();

        if (oneWaySteps)
            FloodForwards(currentItem, block, visited, height, mark);
        else
            SearchTargetsBackwards(currentItem, block, height, mark);
        if (targetsLeft == 0)
            ForgetTargets();
        return targetsLeft;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void FloodForwards(IGridFloorItem? currentItem, GridBlock block, bool[,] visited, int height, int mark)
    {
        Queue<GridCell?> queue = fillQueue;
        SetupInitialQueue(queue, block);
        int elevation = block.Elevation;
        int[] marks = targetMarks;
        while (queue.Count > 0 && targetsLeft > 0)
        {
            GridCell? cell = queue.Dequeue();
            if (cell == null)
                continue;
            int at = cell.GridX * height + cell.GridY;
            if (marks[at] == mark)
            {
                marks[at] = 0;
                targetsLeft--;
            }
            IReadOnlyList<GridCell?> around = cell.GetCellNeighbours(false);
            for (int i = 0; i < around.Count; i++)
            {
                GridCell? next = around[i];
                if (next != null && !visited[next.GridX, next.GridY] && next.Elevation == elevation
                    && ShouldAddCellToBfs(next, currentItem))
                {
                    queue.Enqueue(next);
                    visited[next.GridX, next.GridY] = true;
                }
            }
        }
        fillQueue.Clear();
    }

    // Where the backward searches of one check stand: the flood's starts (the corridor cells of the region's
    // blocks, or the entrance alone when they have none), and per cell whether it is known to be reached or
    // known not to be (a search that found a start reached every cell it walked; one that found none walked
    // all the cells joined to its target, and none of them is reached).
    readonly List<GridBlock> startBlocks = new();
    bool oneWaySteps;

    /// <summary>A cell of this grid got an elevator link (a step that need not go both ways), now or before.</summary>
    internal void NoteOneWayStep() => oneWaySteps = true;

    readonly List<GridCell> walked = new();
    GridCell? startEntrance;
    bool startsAtEntrance;
    int[] reachedMarks = [];
    int[] cutOffMarks = [];
    int[] walkMarks = [];
    int walkMark;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void SearchTargetsBackwards(IGridFloorItem? currentItem, GridBlock block, int height, int mark)
    {
        FindStarts(block);
        if (reachedMarks.Length != targetMarks.Length)
        {
            reachedMarks = new int[targetMarks.Length];
            cutOffMarks = new int[targetMarks.Length];
            walkMarks = new int[targetMarks.Length];
            walkMark = 0;
        }
        int elevation = block.Elevation;
        for (int i = 0; i < targetCells.Count; i++)
        {
            if (IsReachedBackwards(targetCells[i], currentItem, elevation, height, mark))
            {
                targetMarks[targetOrder[i]] = 0;
                targetsLeft--;
            }
        }
        startBlocks.Clear();
        walked.Clear();
    }

    void FindStarts(GridBlock block)
    {
        startBlocks.Clear();
        startsAtEntrance = true;
        IReadOnlyList<int>? regionBlocks = BlockManager.GetBlockRegionByBlockId(block.BlockId);
        BlockManager manager = BlockManager.Instance;
        for (int b = 0; regionBlocks != null && b < regionBlocks.Count; b++)
        {
            if (manager.GetBlockById(regionBlocks[b]) is not { } regionBlock)
                continue;
            startBlocks.Add(regionBlock);
            if (startsAtEntrance)
            {
                List<GridCell> blockCells = regionBlock.Cells;
                for (int c = 0; c < blockCells.Count && startsAtEntrance; c++)
                    startsAtEntrance = !blockCells[c].IsCorridor;
            }
        }
        startEntrance = startsAtEntrance ? HospitalEntrance : null;
    }

    bool IsStart(GridCell cell)
    {
        if (startsAtEntrance)
            return ReferenceEquals(cell, startEntrance);
        if (!cell.IsCorridor)
            return false;
        // A block's cells are the cells made with it as their block.
        GridBlock? owner = cell.OwningBlock;
        for (int i = 0; i < startBlocks.Count; i++)
            if (ReferenceEquals(startBlocks[i], owner))
                return true;
        return false;
    }

    // Whether the flood would take the target from its queue: it is a start, or a cell the flood may step onto
    // that a chain of such cells joins to a start.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    bool IsReachedBackwards(GridCell target, IGridFloorItem? currentItem, int elevation, int height, int mark)
    {
        if (IsStart(target))
            return true;
        if (target.Elevation != elevation || !ShouldAddCellToBfs(target, currentItem))
            return false;
        int at = target.GridX * height + target.GridY;
        if (reachedMarks[at] == mark)
            return true;
        if (cutOffMarks[at] == mark)
            return false;
        if (++walkMark == int.MaxValue)
        {
            Array.Clear(walkMarks);
            walkMark = 1;
        }
        walked.Clear();
        walked.Add(target);
        walkMarks[at] = walkMark;
        bool reached = false;
        for (int w = 0; w < walked.Count && !reached; w++)
        {
            IReadOnlyList<GridCell?> around = walked[w].GetCellNeighbours(false);
            for (int i = 0; i < around.Count; i++)
            {
                if (around[i] is not { } next)
                    continue;
                int index = next.GridX * height + next.GridY;
                if (IsStart(next) || reachedMarks[index] == mark)
                {
                    reached = true;
                    break;
                }
                if (walkMarks[index] == walkMark || next.Elevation != elevation || !ShouldAddCellToBfs(next, currentItem))
                    continue;
                walkMarks[index] = walkMark;
                walked.Add(next);
            }
        }
        int[] known = reached ? reachedMarks : cutOffMarks;
        for (int w = 0; w < walked.Count; w++)
            known[walked[w].GridX * height + walked[w].GridY] = mark;
        return reached;
    }

    // A fresh mark for the flood's targets, none left yet; the arrays are made anew for a grid of another size.
    int BeginTargets(int length)
    {
        if (targetMarks.Length != length)
        {
            targetMarks = new int[length];
            targetItems = new IGridFloorItem?[length];
            targetMark = 0;
        }
        if (++targetMark == int.MaxValue)
        {
            Array.Clear(targetMarks);
            targetMark = 1;
        }
        ForgetTargets();
        return targetMark;
    }

    // No item is kept from the last flood's targets.
    void ForgetTargets()
    {
        for (int i = 0; i < targetOrder.Count; i++)
            targetItems[targetOrder[i]] = null;
        targetOrder.Clear();
        targetCells.Clear();
        targetsLeft = 0;
    }

    // The items of the targets the last flood left unreached, each once, in the order they became targets.
    List<IGridFloorItem> TakeRemainingTargets()
    {
        var items = new List<IGridFloorItem>(targetsLeft);
        for (int i = 0; i < targetOrder.Count; i++)
        {
            int at = targetOrder[i];
            if (targetMarks[at] == targetMark && targetItems[at] is { } item && !items.Contains(item))
                items.Add(item);
        }
        ForgetTargets();
        return items;
    }

    // Nearest usable cell

    /// <summary>
    /// A cell near the target where a person can stand: the first reachable, free, open direct neighbour, else
    /// the nearest such cell of the target's block; none when there is none.
    /// </summary>
    public GridCell? GetNearestReachableCell(GridCell? target)
    {
        if (target == null)
            return null;
        IReadOnlyList<GridCell?> around = target.GetCellNeighbours(false);
        for (int i = 0; i < around.Count; i++)
        {
            GridCell? cell = around[i];
            if (cell != null && IsStandable(cell))
                return cell;
        }

        GridBlock? block = target.OwningBlock;
        if (block == null)
            return null;
        GridCell? nearest = null;
        int best = int.MaxValue;
        List<GridCell> blockCells = block.Cells;
        for (int i = 0; i < blockCells.Count; i++)
        {
            GridCell cell = blockCells[i];
            if (!IsStandable(cell))
                continue;
            int distance = GridDistance(cell, target);
            if (distance < best)
            {
                best = distance;
                nearest = cell;
            }
        }
        return nearest;
    }

    static bool IsStandable(GridCell cell) => cell.IsCurrentlyReachable && !cell.IsRoomOwned && cell.IsOpen;

    /// <summary>Back to a fresh process: no grid, no registry (host teardown).</summary>
    internal static void ResetStatics()
    {
        instance = null;
        ItemRegistry = EmptyItemRegistry.Instance;
    }

    sealed class EmptyItemRegistry : IGridItemRegistry
    {
        public static readonly EmptyItemRegistry Instance = new();

        public IReadOnlyList<IGridFloorRoom> PlacedRooms => [];

        public IReadOnlyList<IGridFloorRoom> ConstructionSites => [];

        public IReadOnlyList<IGridFloorProp> PlacedProps => [];

        public IGridFloorProp? GetPropById(long id) => null;
    }
}
