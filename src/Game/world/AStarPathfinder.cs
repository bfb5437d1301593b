using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

/// <summary>
/// The grid search persons walk by, the rule of which neighbouring cells may be crossed, and the cells
/// reachable from a cell within a number of breadth-first layers. One queue of cost buckets, one array of
/// visited marks and one array of search entries are shared by every search, so a search allocates nothing
/// but the path it returns; it is not re-entrant (everything runs on the main thread, one search at a time).
/// The heap and the visited grid below serve the search's steps when they are called one by one.
/// </summary>
/// <remarks>
/// An entry's priority is the sum, over every cell of its route after the origin, of that cell's grid
/// distance to the destination, with no cost per step: the search keeps close to the destination and finds
/// a good path, not always the shortest. A cell belongs to the first entry that reaches it.
/// </remarks>
public static class AStarPathfinder
{
    /// <summary>Heuristic of a step from or to a missing cell.</summary>
    public const int MissingCellCost = 12345678;

    const string ReturnedPathNull = "Returned path null";

    static readonly PathfinderHeap customHeap = new();
    static bool[,]? visitedCells;

    // Search entries are reused from search to search; only the first searches on a grid make new ones.
    static PathfinderCell[] entryPool = [];
    static int entriesInUse;

    // Layers of the breadth-first neighbourhood, kept between calls.
    static readonly List<GridCell> currentLayer = new();
    static readonly List<GridCell> nextLayer = new();

    static GridCell?[] neighbourBuffer = new GridCell?[5];

    /// <summary>One search entry: the cell it reaches, the entry it came from, its priority and its route length.</summary>
    public sealed class PathfinderCell : IComparable
    {
        /// <summary>The cell this entry reaches.</summary>
        public GridCell Cell { get; internal set; } = null!;

        /// <summary>The entry this one was reached from; none for the start entry.</summary>
        public PathfinderCell? OriginCell { get; internal set; }

        /// <summary>Priority in the heap, lowest first.</summary>
        public int Cost { get; internal set; }

        /// <summary>Cells on the route from the origin to this cell, the origin counted as 1.</summary>
        public int Depth { get; internal set; }

        // Slot of the entry in the shared pool; the heap holds slots, not references, so sifting writes no
        // references (each would cost the garbage collector's write tracking).
        internal int PoolIndex;

        internal PathfinderCell() { }

        /// <summary>By cost, ascending; anything that is not an entry counts as greater.</summary>
        public int CompareTo(object? obj) => obj is PathfinderCell other ? Cost.CompareTo(other.Cost) : -1;
    }

    /// <summary>A binary min-heap of search entries by cost; among equal costs its own order decides.</summary>
    public sealed class PathfinderHeap
    {
        // Each slot keeps its entry's cost beside the entry's pool slot, so sifting neither visits entries nor
        // writes references.
        Node[] nodes = new Node[256];

        public int Count { get; private set; }

        public void Clear() => Count = 0;

        public void Add(PathfinderCell entry)
        {
            if (Count == nodes.Length)
                Array.Resize(ref nodes, nodes.Length * 2);
            Node[] heap = nodes;
            int i = Count++;
            int cost = entry.Cost;
            int index = entry.PoolIndex;
            while (i > 0)
            {
                int parent = (i - 1) >> 1;
                if (heap[parent].Cost <= cost)
                    break;
                heap[i] = heap[parent];
                i = parent;
            }
            heap[i] = new Node(cost, index);
        }

        /// <summary>Takes out the entry of least cost; the heap must not be empty.</summary>
        public PathfinderCell RemoveMin()
        {
            Node[] heap = nodes;
            PathfinderCell min = entryPool[heap[0].Index];
            int count = --Count;
            Node last = heap[count];
            if (count == 0)
                return min;
            int i = 0;
            while (true)
            {
                int child = 2 * i + 1;
                if (child >= count)
                    break;
                if (child + 1 < count && heap[child + 1].Cost < heap[child].Cost)
                    child++;
                if (heap[child].Cost >= last.Cost)
                    break;
                heap[i] = heap[child];
                i = child;
            }
            heap[i] = last;
            return min;
        }

        readonly record struct Node(int Cost, int Index);
    }

    // The search

    /// <summary>
    /// A path from the origin (first) to the destination (last); an empty list when they are the same cell;
    /// none when either is missing or no path exists, each failure reported to the crash reporter.
    /// </summary>
    public static List<GridCell>? GetPathToCell(GridCell? origin, GridCell? destination) => GetPathToCell(origin, destination, null);

    /// <summary>
    /// The same, the path written into the given list (emptied first) when one is given, so that a caller who
    /// keeps lists from search to search makes none; that list is then the result.
    /// </summary>
    public static List<GridCell>? GetPathToCell(GridCell? origin, GridCell? destination, List<GridCell>? into)
    {
        if (origin == null || destination == null)
        {
            CrashManager.LogException(ReturnedPathNull, "No destination or origin");
            return null;
        }
        if (ReferenceEquals(origin, destination))
        {
            into?.Clear();
            return into ?? new List<GridCell>();
        }

        int reached = Search(origin, destination);
        if (reached < 0)
        {
            CrashManager.LogException(ReturnedPathNull, "End of method GetPathToCell");
            return null;
        }
        List<GridCell>? path = PathFromEntry(reached, into);
        if (path == null)
            CrashManager.LogException("Error creating a path", "FollowPathBackwards returned null");
        return path;
    }

    /// <summary>The same search without reporting: the path, an empty list for the same cell, or none.</summary>
    public static List<GridCell>? FindPath(GridCell? origin, GridCell? destination)
    {
        if (origin == null || destination == null)
            return null;
        if (ReferenceEquals(origin, destination))
            return new List<GridCell>();
        return PathFromEntry(Search(origin, destination));
    }

    // Runs the search; the slot of the entry that reached the destination, or -1 when nothing is left to
    // expand. The same steps as EnqueueNeighbours, with differences that leave the paths as they are:
    // - The open entries wait in buckets by cost instead of a heap. A step adds at most the grid's greatest
    //   distance to the cost, and the entry taken out always has the least cost, so every open entry's cost
    //   lies within that distance of it: a ring of that many buckets, each a stack (the entry added last is
    //   taken first among equal costs), holds them all without a comparison.
    // - Entries are slots of one array of structures, not objects, and name their cells by grid position.
    // - Which neighbours of a cell may be stepped onto is kept per cell (see WalkNode) until a cell changes.
    // - The search ends as soon as the destination is added: a cell belongs to the first entry that reaches
    //   it, so its route is settled then.
    // The visited cells are kept as marks of this search in a flat array (so no grid is cleared before each
    // search).
    static int Search(GridCell origin, GridCell destination)
    {
        int height = BeginSearchMarks();
        int[] marks = searchMarks;
        int mark = searchMark;
        int[] heads = BeginBuckets(marks.Length / Math.Max(1, height) + height);
        ulong[] filled = bucketsFilled;
        int ring = heads.Length - 1;
        int goalX = destination.GridX, goalY = destination.GridY;
        int goal = goalX * height + goalY;
        int version = BeginWalkNodes();
        WalkNode[] nodes = walkNodes;
        int[] coords = cellCoords;
        GridCell?[] cells = cellsByIndex;

        searchEntries = 0;
        int start = origin.GridX * height + origin.GridY;
        cells[start] = origin;
        heads[0] = AddSearchEntry(start, -1, 1, -1);
        filled[0] = 1;
        // Marked at once, so no route leads back to the start.
        marks[start] = mark;
        int open = 1;
        int cost = 0;

        while (open > 0)
        {
            cost += DistanceToFilledBucket(filled, cost & ring, ring);
            int bucket = cost & ring;
            int current = heads[bucket];
            SearchEntry taken = entries[current];
            heads[bucket] = taken.Next;
            if (taken.Next < 0)
                filled[bucket >> 6] &= ~(1UL << bucket);
            open--;
            ref WalkNode node = ref nodes[taken.Cell];
            if (node.Stamp != version)
                RefreshWalkNode(ref node, cells[taken.Cell]!, height, version);
            int depth = taken.Depth + 1;
            for (int steps = node.Crossable; steps != 0; steps &= steps - 1)
            {
                int next = Unsafe.Add(ref node.Up, BitOperations.TrailingZeroCount(steps));
                if (marks[next] == mark)
                    continue;
                marks[next] = mark;
                if (next == goal && ReferenceEquals(cells[next], destination))
                    return AddSearchEntry(next, current, depth, -1);
                int at = coords[next];
                int into = (cost + Math.Abs((at >> 16) - goalX) + Math.Abs((at & 0xFFFF) - goalY)) & ring;
                heads[into] = AddSearchEntry(next, current, depth, heads[into]);
                filled[into >> 6] |= 1UL << into;
                open++;
            }
        }
        return -1;
    }

    // What the search keeps of a cell's walking rules: its neighbours (up, right, down, left, then the elevator
    // link, as the cell's neighbour list has them) by grid position, -1 for none, and a bit for each that may be
    // stepped onto from it. Made again when any cell changed since (GridCell.WalkVersion); a prop's
    // walkability comes with its kind and never changes while it stands.
    struct WalkNode
    {
        public int Stamp;
        public int Crossable;
        public int Up;
        public int Right;
        public int Down;
        public int Left;
        public int Lift;
    }

    static WalkNode[] walkNodes = [];
    // Each position's (x << 16) | y, for the distance to the destination.
    static int[] cellCoords = [];
    // The cell at each position, as last seen by the search (every cell set up bumps the walk version, so a
    // position's cell is seen again before it is used).
    static GridCell?[] cellsByIndex = [];

    // Makes the walk nodes fit the grid the search marks are laid out for (all out of date when made anew); the
    // walk version a node must carry to be current.
    static int BeginWalkNodes()
    {
        int length = searchMarks.Length, height = searchMarksHeight;
        if (walkNodes.Length != length || cellCoords.Length != length || (length > 0 && (cellCoords[length - 1] & 0xFFFF) != height - 1))
        {
            walkNodes = new WalkNode[length];
            cellsByIndex = new GridCell?[length];
            cellCoords = new int[length];
            for (int i = 0; i < length; i++)
                cellCoords[i] = ((i / height) << 16) | (i % height);
        }
        return GridCell.WalkVersion;
    }

    static void RefreshWalkNode(ref WalkNode node, GridCell cell, int height, int version)
    {
        ReadOnlySpan<GridCell?> around = Neighbours(cell);
        bool elevatorsDisabled = WardexSettings.ElevatorsDisabled;
        int crossable = 0;
        int count = Math.Min(around.Length, 5);
        for (int k = 0; k < 5; k++)
        {
            GridCell? next = k < count ? around[k] : null;
            int index = -1;
            if (next != null)
            {
                index = next.GridX * height + next.GridY;
                if (CanCrossBetweenCells(cell, next, elevatorsDisabled))
                {
                    crossable |= 1 << k;
                    cellsByIndex[index] = next;
                }
            }
            Unsafe.Add(ref node.Up, k) = index;
        }
        node.Crossable = crossable;
        node.Stamp = version;
    }

    // How many buckets on from the given one (going round the ring) the first one holding entries is; there
    // must be one.
    static int DistanceToFilledBucket(ulong[] filled, int bucket, int ring)
    {
        int word = bucket >> 6;
        ulong bits = filled[word] & (~0UL << bucket);
        int skipped = -(bucket & 63);
        while (bits == 0)
        {
            skipped += 64;
            word = (word + 1) & (filled.Length - 1);
            bits = filled[word];
        }
        return skipped + BitOperations.TrailingZeroCount(bits);
    }

    // The search's entries: the grid position of the cell each reaches, the slot it was reached from (-1 for
    // the start), its route length with the origin counted as 1, and the next entry waiting in the same bucket.
    static SearchEntry[] entries = [];
    static int searchEntries;

    struct SearchEntry
    {
        public int Cell;
        public int Parent;
        public int Depth;
        public int Next;
    }

    static int AddSearchEntry(int cell, int parent, int depth, int next)
    {
        int slot = searchEntries++;
        if (slot == entries.Length)
            Array.Resize(ref entries, Math.Max(256, slot * 2));
        ref SearchEntry entry = ref entries[slot];
        entry.Cell = cell;
        entry.Parent = parent;
        entry.Depth = depth;
        entry.Next = next;
        return slot;
    }

    // The first entry waiting in each bucket (cost modulo the ring's size), -1 for none.
    static int[] bucketHeads = [];

    // One bit a bucket, set while the bucket holds entries, so the search skips runs of empty buckets.
    static ulong[] bucketsFilled = [];

    // Empty buckets, a power of two of them (at least 64) greater than the largest step, with a bit for each
    // in bucketsFilled; both arrays are kept between searches.
    static int[] BeginBuckets(int largestStep)
    {
        int size = 64;
        while (size <= largestStep)
            size *= 2;
        if (bucketHeads.Length != size)
        {
            bucketHeads = new int[size];
            bucketsFilled = new ulong[size / 64];
        }
        Array.Fill(bucketHeads, -1);
        Array.Clear(bucketsFilled);
        return bucketHeads;
    }

    // The cells from the start entry to the given slot, origin first; none for -1.
    static List<GridCell>? PathFromEntry(int slot, List<GridCell>? into = null)
    {
        if (slot < 0)
            return null;
        int count = entries[slot].Depth;
        List<GridCell> path = into ?? new List<GridCell>(count);
        path.Clear();
        CollectionsMarshal.SetCount(path, count);
        Span<GridCell> cells = CollectionsMarshal.AsSpan(path);
        for (int entry = slot, i = count - 1; entry >= 0 && i >= 0; entry = entries[entry].Parent, i--)
            cells[i] = cellsByIndex[entries[entry].Cell]!;
        return path;
    }

    // The marks of the cells a search has visited, by grid position (x × height + y): a cell is visited in the
    // running search when its mark is the search's own.
    static int[] searchMarks = [];
    static int searchMark;
    static int searchMarksHeight;

    // A fresh mark for a new search; the array is made anew when the grid's size changed. The grid's height.
    static int BeginSearchMarks()
    {
        GridManager grid = GridManager.Instance;
        int width = grid.TotalGridWidth, height = grid.TotalGridHeight;
        if (searchMarks.Length != width * height || searchMarksHeight != height)
        {
            searchMarks = new int[width * height];
            searchMarksHeight = height;
            searchMark = 0;
        }
        if (++searchMark == int.MaxValue)
        {
            Array.Clear(searchMarks);
            searchMark = 1;
        }
        return height;
    }

    /// <summary>
    /// After a search that found no path: gives every cell it visited (every cell its origin reaches) the mark
    /// in <paramref name="into"/>, laid out as the search's own marks are (x × height + y). False when the
    /// array does not match the grid.
    /// </summary>
    internal static bool CopyLastSearchCells(int[] into, int mark)
    {
        if (into.Length != searchMarks.Length)
            return false;
        int[] marks = searchMarks;
        int last = searchMark;
        for (int i = 0; i < marks.Length; i++)
            if (marks[i] == last)
                into[i] = mark;
        return true;
    }

    /// <summary>The grid height the search's marks are laid out with (cells x × height + y).</summary>
    internal static int SearchMarksHeight => searchMarksHeight;

    /// <summary>The number of cells the search's marks cover.</summary>
    internal static int SearchMarksLength => searchMarks.Length;

    /// <summary>
    /// The shared visited grid, all false: cleared when it still has the grid's width and height, made anew
    /// otherwise (a grid of another size would leave it too small or misaligned).
    /// </summary>
    public static bool[,] InitVisitedCells()
    {
        GridManager grid = GridManager.Instance;
        int width = grid.TotalGridWidth;
        int height = grid.TotalGridHeight;
        if (visitedCells != null && visitedCells.GetLength(0) == width && visitedCells.GetLength(1) == height)
            Array.Clear(visitedCells);
        else
            visitedCells = new bool[width, height];
        return visitedCells;
    }

    public static bool IsCellVisited(GridCell cell, bool[,] visited) => visited[cell.GridX, cell.GridY];

    public static void MarkCellAsVisited(GridCell? cell, bool[,] visited)
    {
        if (cell != null)
            visited[cell.GridX, cell.GridY] = true;
    }

    /// <summary>
    /// Adds an entry for every neighbour of the entry's cell (up, right, down, left, then an elevator link)
    /// that is not visited yet and may be crossed to, and marks it visited.
    /// </summary>
    public static void EnqueueNeighbours(PathfinderCell current, GridCell destination, PathfinderHeap queue, bool[,] visited)
    {
        GridCell from = current.Cell;
        ReadOnlySpan<GridCell?> around = Neighbours(from);
        for (int i = 0; i < around.Length; i++)
        {
            GridCell? next = around[i];
            if (next == null || visited[next.GridX, next.GridY])
                continue;
            if (!CanCrossBetweenCells(from, next))
                continue;
            queue.Add(TakeEntry(next, current, current.Cost + GetCellHeuristicCost(next, destination), current.Depth + 1));
            visited[next.GridX, next.GridY] = true;
        }
    }

    // The cell's cached neighbour list, read without going through the list's interface on every step.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static ReadOnlySpan<GridCell?> Neighbours(GridCell cell)
    {
        if (cell.StraightNeighbours is { } cached)
            return CollectionsMarshal.AsSpan(cached);
        IReadOnlyList<GridCell?> around = cell.GetCellNeighbours(false);
        if (around is List<GridCell?> list)
            return CollectionsMarshal.AsSpan(list);
        if (neighbourBuffer.Length < around.Count)
            neighbourBuffer = new GridCell?[around.Count];
        for (int i = 0; i < around.Count; i++)
            neighbourBuffer[i] = around[i];
        return neighbourBuffer.AsSpan(0, around.Count);
    }

    /// <summary>The cells from the start entry to the given one, origin first; none without an entry.</summary>
    public static List<GridCell>? FollowPathBackwards(PathfinderCell? destination)
    {
        if (destination == null)
            return null;
        var path = new List<GridCell>(destination.Depth);
        for (PathfinderCell? entry = destination; entry != null; entry = entry.OriginCell)
            path.Add(entry.Cell);
        path.Reverse();
        return path;
    }

    /// <summary>0 at the destination, the grid distance elsewhere, <see cref="MissingCellCost"/> with a missing cell.</summary>
    public static int GetCellHeuristicCost(GridCell? cell, GridCell? destination)
    {
        if (cell == null || destination == null)
            return MissingCellCost;
        if (ReferenceEquals(cell, destination))
            return 0;
        return Math.Abs(cell.GridX - destination.GridX) + Math.Abs(cell.GridY - destination.GridY);
    }

    static PathfinderCell TakeEntry(GridCell cell, PathfinderCell? originCell, int cost, int depth)
    {
        if (entriesInUse == entryPool.Length)
        {
            int old = entryPool.Length;
            Array.Resize(ref entryPool, Math.Max(256, old * 2));
            for (int i = old; i < entryPool.Length; i++)
                entryPool[i] = new PathfinderCell { PoolIndex = i };
        }
        PathfinderCell entry = entryPool[entriesInUse++];
        entry.Cell = cell;
        entry.OriginCell = originCell;
        entry.Cost = cost;
        entry.Depth = depth;
        return entry;
    }

    // Crossing and walkability

    /// <summary>
    /// Whether a person may step from cell1 to cell2. Between cells of different owners (a room and the
    /// corridor, or two rooms) only through a room entrance, walkable or not; otherwise onto a walkable cell,
    /// at the same elevation or along an elevator link (elevation is ignored while elevators are disabled).
    /// </summary>
    public static bool CanCrossBetweenCells(GridCell? cell1, GridCell? cell2) =>
        CanCrossBetweenCells(cell1, cell2, WardexSettings.ElevatorsDisabled);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static bool CanCrossBetweenCells(GridCell? cell1, GridCell? cell2, bool elevatorsDisabled)
    {
        if (cell1 == null || cell2 == null)
            return false;
        if (cell1.OwningRoomId != cell2.OwningRoomId)
            return cell1.IsRoomEntrance || cell2.IsRoomEntrance;
        if (!IsCellWalkable(cell2))
            return false;
        // With elevators disabled a difference of elevation never matters.
        return elevatorsDisabled || cell1.Elevation == cell2.Elevation || ReferenceEquals(cell1.ElevatorNeighbour, cell2);
    }

    /// <summary>The cell exists, is not forbidden, and holds no prop or a walkable one.</summary>
    public static bool IsCellWalkable(GridCell? cell) =>
        cell != null && !cell.IsWalkForbidden && (cell.IsPropFree || cell.PlacedProp!.IsWalkable);

    // Neighbourhood

    /// <summary>
    /// The cells of breadth-first depth 0 to maxDistance − 1 from the origin under the crossing rule, layer by
    /// layer in neighbour order: the origin alone for 0 or 1; none without an origin or for a negative distance.
    /// </summary>
    public static List<GridCell>? ReachableNeighbourhood(GridCell? origin, int maxDistance)
    {
        if (origin == null || maxDistance < 0)
            return null;
        var result = new List<GridCell>();
        ReachableNeighbourhood(origin, maxDistance, result);
        return result;
    }

    /// <summary>The same cells put into <paramref name="result"/> (emptied first), for callers that ask every frame.</summary>
    public static void ReachableNeighbourhood(GridCell? origin, int maxDistance, List<GridCell> result)
    {
        result.Clear();
        if (origin == null || maxDistance < 0)
            return;
        if (maxDistance == 0)
        {
            result.Add(origin);
            return;
        }

        bool[,] seen = InitVisitedCells();
        MarkCellAsVisited(origin, seen);
        List<GridCell> current = currentLayer;
        List<GridCell> next = nextLayer;
        current.Clear();
        next.Clear();
        current.Add(origin);

        for (int layer = 0; layer < maxDistance; layer++)
        {
            for (int c = 0; c < current.Count; c++)
            {
                GridCell cell = current[c];
                result.Add(cell);
                ReadOnlySpan<GridCell?> around = Neighbours(cell);
                for (int i = 0; i < around.Length; i++)
                {
                    GridCell? neighbour = around[i];
                    if (neighbour == null || seen[neighbour.GridX, neighbour.GridY])
                        continue;
                    if (!CanCrossBetweenCells(cell, neighbour))
                        continue;
                    seen[neighbour.GridX, neighbour.GridY] = true;
                    next.Add(neighbour);
                }
            }
            if (next.Count == 0)
                break;
            (current, next) = (next, current);
            next.Clear();
        }
        currentLayer.Clear();
        nextLayer.Clear();
    }

    /// <summary>Back to a fresh process (host teardown): no visited grid, an empty heap, no entries kept.</summary>
    internal static void ResetStatics()
    {
        visitedCells = null;
        searchMarks = [];
        searchMark = 0;
        searchMarksHeight = 0;
        customHeap.Clear();
        entryPool = [];
        entriesInUse = 0;
        entries = [];
        searchEntries = 0;
        bucketHeads = [];
        bucketsFilled = [];
        walkNodes = [];
        cellCoords = [];
        cellsByIndex = [];
        currentLayer.Clear();
        nextLayer.Clear();
    }
}
