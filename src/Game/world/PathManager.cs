using System.Runtime.InteropServices;

/// <summary>
/// The path service persons ask for their routes. It caches the paths it found per origin and destination
/// (and the pairs it found no path for) until the grid changes, chooses a direct two-cell hop instead of a
/// search while time away is being simulated, and keeps the cells where patients wait near each room, the
/// benches near each room and the cells of each block where idle staff stroll. The cached paths' cells lie one
/// after another in one ring of cells, made at the first path, so that finding and caching paths makes nothing
/// new from then on. A path is handed out in one list the service keeps: callers read it at once and neither
/// change nor keep it.
/// </summary>
public sealed class PathManager
{
    /// <summary>Breadth-first layers of a room's waiting neighbourhood (a reception's come from the settings).</summary>
    public const int RoomNeighbourhoodSize = 8;

    /// <summary>Grid distance from a room's exit within which a bench counts as near the room.</summary>
    public const int BenchSearchDistance = 8;

    /// <summary>Seconds still to simulate from which doctors and nurses hop instead of walking.</summary>
    public const float StaffInstantPathSeconds = 3600f;

    /// <summary>Grid distance up to which a patient hops while time away is simulated.</summary>
    public const int PatientInstantPathDistance = 2;

    /// <summary>The most paths cached at once; past it the path cached first is dropped for the new one.</summary>
    public const int MaxSavedPaths = 4096;

    /// <summary>
    /// The most cells the cached paths hold together (well over the cells of a full cache of a large hospital's
    /// paths); past it the paths cached first are dropped for the new one as well.
    /// </summary>
    public const int MaxSavedCells = MaxSavedPaths * 48;

    static PathManager? instance;

    public static PathManager Instance => instance ??= new PathManager();

    public static bool HasInstance => instance != null;

    /// <summary>The rooms and props the room caches are made from; the live registries unless replaced.</summary>
    public static IPathItemSource ItemSource { get; set; } = PlacedPathItemSource.Instance;

    readonly Dictionary<long, SavedEntry> savedPaths = new(MaxSavedPaths);
    Dictionary<long, List<GridCell>> roomReachableNeighbourhoods = new();
    Dictionary<long, List<IGridFloorProp>> benchesNearRooms = new();
    Dictionary<int, List<GridCell>> availableStaffWanderingTargets = new();
    // The lists of targets let go when the grid changed, refilled for the next block asked for: the grid
    // changes while staff stroll, and each change would otherwise make every block's list again.
    readonly Stack<List<GridCell>> spareWanderingLists = new();

    // Pairs whose search found no path since the grid last changed: asked again, they are answered at once
    // and reported no more, instead of a full search and a crash report every time a person asks.
    readonly HashSet<long> failedPaths = new();

    // The cached paths in the order they were cached (a ring), to find the oldest when the cache is full. An entry
    // whose pair was cached again later no longer matches that pair's entry and leaves without taking it along.
    readonly SavedEntry[] savedOrder = new SavedEntry[MaxSavedPaths];
    int savedOrderStart;
    int savedOrderCount;
    // The cells of the cached paths, in the order they were cached: each new path goes where the last one ended,
    // or back at the start when it does not fit before the end, and the oldest paths in its way are dropped.
    GridCell[] savedCells = [];
    int savedCellsEnd;
    int savedCellsUsed;
    int savedCellsCapacity = MaxSavedCells;
    // The list paths are handed out in: a cached path is copied into it, a search writes into it.
    readonly List<GridCell> handedOut = new(256);
    // The two-cell hop handed out while time away is simulated (not cached; the caller copies it at once).
    readonly List<GridCell> hop = new(2);

    // A search that finds no path has visited every cell its origin reaches; none of those cells reaches the
    // destination either (each reaches only cells the origin reaches), so each gets the failed search's mark and
    // a later request from any of them to that destination is answered at once. By grid position
    // (x × height + y), 0 for none; a newer mark may replace an older one, which only loses a shortcut.
    int[] closedAreaOf = [];
    int closedAreaHeight;
    int closedAreaCount;
    readonly HashSet<long> closedAreaFailures = new();

    readonly List<Room> regionRooms = new();

    /// <summary>The pair keys (<see cref="SavedPath.GetHashCode(GridCell, GridCell)"/>) of the paths cached.</summary>
    public IReadOnlyCollection<long> SavedPaths => savedPaths.Keys;

    /// <summary>How many cells the cached paths may hold together; setting it empties the cache.</summary>
    internal int SavedCellsCapacity
    {
        get => savedCellsCapacity;
        set
        {
            ArgumentOutOfRangeException.ThrowIfLessThan(value, 1);
            ClearPathCache();
            savedCellsCapacity = value;
            savedCells = [];
        }
    }

    /// <summary>Where patients of each room may wait, by the room's item id.</summary>
    public IReadOnlyDictionary<long, List<GridCell>> RoomReachableNeighbourhoods => roomReachableNeighbourhoods;

    /// <summary>The benches near each room, by the room's item id.</summary>
    public IReadOnlyDictionary<long, List<IGridFloorProp>> BenchesNearRooms => benchesNearRooms;

    /// <summary>The cells idle staff may stroll to, by block id.</summary>
    public IReadOnlyDictionary<int, List<GridCell>> AvailableStaffWanderingTargets => availableStaffWanderingTargets;

    /// <summary>Empty caches; the first step of starting a hospital's managers.</summary>
    public void Init()
    {
        ClearPathCache();
        roomReachableNeighbourhoods = new Dictionary<long, List<GridCell>>();
        benchesNearRooms = new Dictionary<long, List<IGridFloorProp>>();
        availableStaffWanderingTargets = new Dictionary<int, List<GridCell>>();
        failedPaths.Clear();
        ClearClosedAreas();
    }

    // Paths

    /// <summary>
    /// A path for a person from origin to destination: the cached one whatever the strategy, else by the
    /// strategy (chosen here for <see cref="PathfinderStrategy.Auto"/>): a new [origin, destination] hop for
    /// <see cref="PathfinderStrategy.Instant"/>, or a search whose non-empty result is cached. None without
    /// both cells or when there is no path (reported once per pair until the grid changes).
    /// </summary>
    public List<GridCell>? GetPath(GridCell? origin, GridCell? destination, PersonType personType, PathfinderStrategy strategy)
    {
        if (origin == null || destination == null)
            return null;
        long key = SavedPath.GetHashCode(origin, destination);
        if (savedPaths.TryGetValue(key, out SavedEntry saved))
            return HandOut(saved);

        if (strategy == PathfinderStrategy.Auto)
            strategy = GetBestPathfinderStrategy(origin, destination, personType);
        if (strategy == PathfinderStrategy.Instant)
        {
            hop.Clear();
            hop.Add(origin);
            hop.Add(destination);
            return hop;
        }

        if (failedPaths.Contains(key) || IsInClosedArea(origin, destination))
            return null;
        List<GridCell>? path = AStarPathfinder.GetPathToCell(origin, destination, handedOut);
        if (path == null)
        {
            failedPaths.Add(key);
            MarkClosedArea(destination);
        }
        else if (path.Count > 0)
            Cache(key, path);
        return path;
    }

    List<GridCell> HandOut(in SavedEntry saved)
    {
        handedOut.Clear();
        CollectionsMarshal.SetCount(handedOut, saved.Count);
        savedCells.AsSpan(saved.Start, saved.Count).CopyTo(CollectionsMarshal.AsSpan(handedOut));
        return handedOut;
    }

    // Caches a copy of the path's cells under the pair's key; the oldest paths are dropped first when the cache
    // holds its most paths, and those whose cells lie where the new cells go.
    void Cache(long key, List<GridCell> path)
    {
        int count = path.Count;
        if (count > savedCellsCapacity)
            return;
        if (savedCells.Length == 0)
            savedCells = new GridCell[savedCellsCapacity];
        if (savedOrderCount == MaxSavedPaths)
            DropOldestPath();
        int start = savedCellsEnd;
        if (start + count > savedCellsCapacity)
        {
            // Back to the start: the paths between the end of the last one and the ring's end go first.
            while (savedOrderCount > 0 && savedOrder[savedOrderStart].Start >= start)
                DropOldestPath();
            start = 0;
        }
        while (savedOrderCount > 0 && savedOrder[savedOrderStart].Start < start + count
            && start < savedOrder[savedOrderStart].Start + savedOrder[savedOrderStart].Count)
            DropOldestPath();
        CollectionsMarshal.AsSpan(path).CopyTo(savedCells.AsSpan(start, count));
        savedCellsEnd = start + count;
        savedCellsUsed = Math.Max(savedCellsUsed, savedCellsEnd);
        var entry = new SavedEntry(key, start, count);
        savedOrder[(savedOrderStart + savedOrderCount) % MaxSavedPaths] = entry;
        savedOrderCount++;
        savedPaths[key] = entry;
    }

    void DropOldestPath()
    {
        SavedEntry oldest = savedOrder[savedOrderStart];
        if (savedPaths.TryGetValue(oldest.Key, out SavedEntry current) && current.Start == oldest.Start && current.Count == oldest.Count)
            savedPaths.Remove(oldest.Key);
        Array.Clear(savedCells, oldest.Start, oldest.Count);
        savedOrder[savedOrderStart] = default;
        savedOrderStart = (savedOrderStart + 1) % MaxSavedPaths;
        savedOrderCount--;
    }

    void ClearPathCache()
    {
        savedPaths.Clear();
        Array.Clear(savedOrder);
        savedOrderStart = savedOrderCount = 0;
        Array.Clear(savedCells, 0, savedCellsUsed);
        savedCellsEnd = savedCellsUsed = 0;
    }

    static long ClosedAreaKey(int mark, GridCell destination) => ((long)mark << 32) | (uint)destination.CellId;

    bool IsInClosedArea(GridCell origin, GridCell destination)
    {
        int index = origin.GridX * closedAreaHeight + origin.GridY;
        if (closedAreaHeight == 0 || (uint)index >= (uint)closedAreaOf.Length)
            return false;
        int mark = closedAreaOf[index];
        return mark != 0 && closedAreaFailures.Contains(ClosedAreaKey(mark, destination));
    }

    // Right after a search failed: the cells it visited are exactly the cells its origin reaches.
    void MarkClosedArea(GridCell destination)
    {
        int height = AStarPathfinder.SearchMarksHeight;
        if (height == 0)
            return;
        int length = AStarPathfinder.SearchMarksLength;
        if (closedAreaHeight != height || closedAreaOf.Length != length)
        {
            closedAreaOf = new int[length];
            closedAreaHeight = height;
            closedAreaCount = 0;
            closedAreaFailures.Clear();
        }
        int mark = ++closedAreaCount;
        if (AStarPathfinder.CopyLastSearchCells(closedAreaOf, mark))
            closedAreaFailures.Add(ClosedAreaKey(mark, destination));
    }

    void ClearClosedAreas()
    {
        Array.Clear(closedAreaOf);
        closedAreaCount = 0;
        closedAreaFailures.Clear();
    }

    /// <summary>The cached record of the pair; none when a cell is missing or nothing is cached.</summary>
    public SavedPath? GetSavedPath(GridCell? origin, GridCell? destination)
    {
        if (origin == null || destination == null)
            return null;
        return savedPaths.TryGetValue(SavedPath.GetHashCode(origin, destination), out SavedEntry saved)
            ? new SavedPath(origin, destination, [.. savedCells.AsSpan(saved.Start, saved.Count)])
            : null;
    }

    /// <summary>A path for the pair is cached; false when a cell is missing.</summary>
    public bool SavedPathExists(GridCell? origin, GridCell? destination) =>
        origin != null && destination != null && savedPaths.ContainsKey(SavedPath.GetHashCode(origin, destination));

    /// <summary>Caches a non-empty path for the pair, replacing an earlier one.</summary>
    public void SavePath(GridCell? origin, GridCell? destination, List<GridCell>? path)
    {
        if (origin == null || destination == null || path == null || path.Count == 0)
            return;
        Cache(SavedPath.GetHashCode(origin, destination), path);
    }

    /// <summary>
    /// The strategy for <see cref="PathfinderStrategy.Auto"/>: a search, except while time away is simulated,
    /// when handymen always hop, doctors and nurses hop while an hour or more is left, and patients hop on
    /// trips of at most two cells (or when the time left is unbounded). A hop when a cell is missing.
    /// </summary>
    public PathfinderStrategy GetBestPathfinderStrategy(GridCell? origin, GridCell? destination, PersonType personType)
    {
        if (origin == null || destination == null)
            return PathfinderStrategy.Instant;
        if (!GameStateManager.IsSimulatingTime)
            return PathfinderStrategy.AStar;

        float secondsLeft = HospitalTimeSimulator.GetSecondsToSimulate();
        switch (personType)
        {
            case PersonType.Patient:
                if (GridManager.Instance.GridDistance(origin, destination) <= PatientInstantPathDistance)
                    return PathfinderStrategy.Instant;
                return secondsLeft >= float.MaxValue ? PathfinderStrategy.Instant : PathfinderStrategy.AStar;
            case PersonType.Handyman:
                return secondsLeft >= 0f ? PathfinderStrategy.Instant : PathfinderStrategy.AStar;
            case PersonType.Doctor:
            case PersonType.Nurse:
                return secondsLeft >= StaffInstantPathSeconds ? PathfinderStrategy.Instant : PathfinderStrategy.AStar;
            default:
                return PathfinderStrategy.AStar;
        }
    }

    // Grid changes

    /// <summary>
    /// After a change of the grid: drops every cached path, failure and wandering target, then recomputes
    /// the neighbourhoods and then the benches of the rooms of the region (every open room for -1; the
    /// region's open rooms and construction sites otherwise). Other rooms keep theirs.
    /// </summary>
    public void GridStateChanged(int regionId)
    {
        ClearSavedPaths();
        IReadOnlyList<Room> rooms;
        if (regionId == -1)
        {
            rooms = ItemSource.PlacedRooms;
        }
        else
        {
            CollectPlacedRoomsInRegion(regionId, regionRooms);
            rooms = regionRooms;
        }
        UpdateReachableNeighbourhoodForRoomList(rooms);
        UpdateBenchesForRoomList(rooms);
        regionRooms.Clear();
    }

    /// <summary>Drops the cached paths and failures, the wandering targets and the handyman closets' wandering cells.</summary>
    public void ClearSavedPaths()
    {
        ClearPathCache();
        failedPaths.Clear();
        ClearClosedAreas();
        foreach (List<GridCell> targets in availableStaffWanderingTargets.Values)
            spareWanderingLists.Push(targets);
        availableStaffWanderingTargets.Clear();
        IReadOnlyList<Room> rooms = ItemSource.PlacedRooms;
        for (int i = 0; i < rooms.Count; i++)
        {
            Room room = rooms[i];
            if (room.RoomType == RoomType.HandymanCloset && (object)room is IWanderingCellsOwner closet)
                closet.ClearWanderingCells();
        }
    }

    // The open rooms whose centre cell lies in the region, then the construction sites that do.
    void CollectPlacedRoomsInRegion(int regionId, List<Room> into)
    {
        into.Clear();
        AddRoomsInRegion(ItemSource.PlacedRooms, regionId, into);
        AddRoomsInRegion(ItemSource.ConstructionSites, regionId, into);
    }

    static void AddRoomsInRegion(IReadOnlyList<Room> rooms, int regionId, List<Room> into)
    {
        for (int i = 0; i < rooms.Count; i++)
        {
            GridCell? center = rooms[i].CenterCell;
            if (center != null && center.BlockRegion == regionId)
                into.Add(rooms[i]);
        }
    }

    // Room neighbourhoods

    /// <summary>Recomputes the neighbourhood of each room of the list; nothing for an empty or missing list.</summary>
    public void UpdateReachableNeighbourhoodForRoomList(IReadOnlyList<Room>? rooms)
    {
        if (rooms == null)
            return;
        for (int i = 0; i < rooms.Count; i++)
            UpdateRoomReachableNeighbourhood(rooms[i]);
    }

    /// <summary>Finds the benches of each room of the list; nothing for an empty or missing list.</summary>
    public void UpdateBenchesForRoomList(IReadOnlyList<Room>? rooms)
    {
        if (rooms == null)
            return;
        for (int i = 0; i < rooms.Count; i++)
            FindBenchesNearRoom(rooms[i]);
    }

    /// <summary>
    /// The cells around the room's exit where its patients may wait: the breadth-first layers of the room's
    /// neighbourhood size, without any room's cells. Nothing is stored when the room has no exit.
    /// </summary>
    public void UpdateRoomReachableNeighbourhood(Room? room)
    {
        if (room == null)
            return;
        List<GridCell>? cells = AStarPathfinder.ReachableNeighbourhood(room.RoomExit, GetRoomNeighbourhoodSize(room.RoomType));
        if (cells == null)
            return;
        int kept = 0;
        for (int i = 0; i < cells.Count; i++)
            if (!cells[i].IsRoomOwned)
                cells[kept++] = cells[i];
        cells.RemoveRange(kept, cells.Count - kept);
        roomReachableNeighbourhoods[room.ItemId] = cells;
    }

    /// <summary>Layers of a room kind's waiting neighbourhood: 8, a reception's from the settings (3).</summary>
    public int GetRoomNeighbourhoodSize(RoomType roomType) =>
        roomType == RoomType.Reception ? WardexSettings.PatientReceptionWaitDistance : RoomNeighbourhoodSize;

    /// <summary>The room's stored neighbourhood, computed first when it has none; none for a missing room or without an exit.</summary>
    public List<GridCell>? GetRoomReachableNeighbourhood(Room? room)
    {
        if (room == null)
            return null;
        if (!roomReachableNeighbourhoods.TryGetValue(room.ItemId, out List<GridCell>? cells))
        {
            UpdateRoomReachableNeighbourhood(room);
            roomReachableNeighbourhoods.TryGetValue(room.ItemId, out cells);
        }
        return cells;
    }

    // Benches

    /// <summary>
    /// Stores the room's benches: the corridor props, in registry order, that are benches with their
    /// interaction cell within grid distance 8 of the room's exit.
    /// </summary>
    public void FindBenchesNearRoom(Room? room)
    {
        if (room == null)
            return;
        IPathItemSource source = ItemSource;
        IReadOnlyList<IGridFloorProp> props = source.CorridorProps;
        GridCell? exit = room.RoomExit;
        GridManager grid = GridManager.Instance;
        var benches = new List<IGridFloorProp>();
        for (int i = 0; i < props.Count; i++)
        {
            IGridFloorProp prop = props[i];
            // Grid distance as the grid defines it: -1 with a missing cell, which counts as near.
            if (source.IsBench(prop) && grid.GridDistance(prop.CurrentInteractionCell, exit) <= BenchSearchDistance)
                benches.Add(prop);
        }
        benchesNearRooms[room.ItemId] = benches;
    }

    /// <summary>The room's stored benches, found first when it has none; none for a missing room.</summary>
    public List<IGridFloorProp>? GetBenchesNearRoom(Room? room)
    {
        if (room == null)
            return null;
        if (!benchesNearRooms.TryGetValue(room.ItemId, out List<IGridFloorProp>? benches))
        {
            FindBenchesNearRoom(room);
            benchesNearRooms.TryGetValue(room.ItemId, out benches);
        }
        return benches;
    }

    // Staff wandering

    /// <summary>A random cell of the block for idle staff to stroll to; none for an unknown block or one without such cells.</summary>
    public GridCell? GetWanderingDestinationCell(int blockId)
    {
        if (!availableStaffWanderingTargets.TryGetValue(blockId, out List<GridCell>? targets))
        {
            CalculateWanderingTargets(blockId);
            if (!availableStaffWanderingTargets.TryGetValue(blockId, out targets))
                return null;
        }
        return targets.Choose();
    }

    /// <summary>
    /// Room ahead for the wandering targets of every open block, at moments that make records anyway (each autosave
    /// and the one that ends loading): a list kept spare, with room for the largest block's cells, for each open
    /// block not yet asked for, and room in the table for every open block. The targets themselves are still found
    /// when staff first stroll to the block (cells found then are reachable by then), but the first stroll to a
    /// block since loading, or since a change of the grid let the lists go, makes no list.
    /// </summary>
    public void KeepRoomForWanderingTargets()
    {
        if (!BlockManager.HasInstance)
            return;
        List<GridBlock> open = BlockManager.Instance.GetOpenedBlocks();
        int cells = 0, without = 0;
        for (int i = 0; i < open.Count; i++)
        {
            cells = Math.Max(cells, open[i].Cells.Count);
            if (!availableStaffWanderingTargets.ContainsKey(open[i].BlockId))
                without++;
        }
        availableStaffWanderingTargets.EnsureCapacity(open.Count);
        // A spare list may be taken for any block, so each gets room for the largest; the lists in use go back
        // to the spares at the next grid change.
        foreach (List<GridCell> targets in availableStaffWanderingTargets.Values)
            targets.EnsureCapacity(cells);
        foreach (List<GridCell> spare in spareWanderingLists)
            spare.EnsureCapacity(cells);
        for (int i = spareWanderingLists.Count; i < without; i++)
            spareWanderingLists.Push(new List<GridCell>(cells));
        spareWanderingLists.EnsureCapacity(open.Count);
    }

    /// <summary>Stores the block's cells, in block order, that are valid wandering targets; nothing for an unknown block.</summary>
    public void CalculateWanderingTargets(int blockId)
    {
        GridBlock? block = BlockManager.Instance.GetBlockById(blockId);
        if (block == null)
            return;
        List<GridCell> cells = block.Cells;
        List<GridCell> targets = spareWanderingLists.Count > 0 ? spareWanderingLists.Pop() : new List<GridCell>();
        targets.Clear();
        for (int i = 0; i < cells.Count; i++)
            if (IsCellValidWanderingTarget(cells[i]))
                targets.Add(cells[i]);
        availableStaffWanderingTargets[blockId] = targets;
    }

    /// <summary>A cell staff may stroll to: reachable, open, inside, walkable and not a room's.</summary>
    public bool IsCellValidWanderingTarget(GridCell? cell) =>
        cell != null && cell.IsCurrentlyReachable && !cell.IsRoomOwned && cell.IsOpen
        && AStarPathfinder.IsCellWalkable(cell) && !cell.IsOutside;

    /// <summary>Back to a fresh process (host teardown): no instance, the live registries as the source.</summary>
    internal static void ResetStatics()
    {
        instance = null;
        ItemSource = PlacedPathItemSource.Instance;
    }

    /// <summary>A cached path with its two ends; records are equal when both ends are.</summary>
    public sealed class SavedPath
    {
        public SavedPath(GridCell origin, GridCell destination, List<GridCell>? path)
        {
            Origin = origin;
            Destination = destination;
            Path = path ?? new List<GridCell>();
        }

        public GridCell Origin { get; }

        public GridCell Destination { get; }

        public List<GridCell> Path { get; }

        /// <summary>The pair key of two cells, distinct for every pair of cell ids.</summary>
        public static long GetHashCode(GridCell origin, GridCell destination) =>
            MathUtil.PerfectHash(origin.GetHashCode(), destination.GetHashCode());

        /// <summary>This record's pair key.</summary>
        public long GetPathHashCode() => GetHashCode(Origin, Destination);

        public override bool Equals(object? obj) =>
            obj is SavedPath other && Origin.Equals(other.Origin) && Destination.Equals(other.Destination);

        public override int GetHashCode() => GetPathHashCode().GetHashCode();
    }

    // A cached path: its pair, and where its cells lie in the ring of cells.
    readonly record struct SavedEntry(long Key, int Start, int Count);
}
