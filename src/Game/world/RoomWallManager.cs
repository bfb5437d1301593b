using Wardex.Platform;

/// <summary>
/// Builds the walls and doors of the rooms from the ownership of the grid's cells. A wall piece stands at every
/// vertex of a room's outline whose pattern has a case, one piece per vertex however many rooms meet there, and
/// lives in the list of the room that built it; the door stands on the edge between the room's door cell and its
/// exit. Pieces are plain data handed out by one pool per kind; views read a room's list and follow
/// <see cref="RoomWallsChanged"/>.
/// </summary>
public sealed class RoomWallManager
{
    static RoomWallManager? instance;

    public static RoomWallManager Instance => instance ??= new RoomWallManager();

    public static bool HasInstance => instance != null;

    static readonly IReadOnlyList<WallCorner> noWalls = [];

    readonly Dictionary<WallType, ObjectPool<WallCorner>> wallObjectPools = new();
    readonly Dictionary<WallVertex, WallCorner> createdWalls = new();
    readonly Dictionary<long, List<WallCorner>> wallsPerRoom = new();
    readonly Stack<List<WallCorner>> spareLists = new();
    readonly GridWallCells cells = new();
    readonly List<WallVertex> outline = new();
    readonly List<long> changedRooms = new();
    readonly HashSet<long> changedSet = new();

    RoomWallManager()
    {
        foreach (WallTypeDefinition row in WallTypeDefinition.All)
        {
            wallObjectPools[row.Type] = new ObjectPool<WallCorner>(static () => new WallCorner(), null,
                static piece => piece.Sleep(), static piece => piece.Wake(), row.InitialPoolSize);
        }
    }

    /// <summary>Raised with a room's id after the pieces in its list changed: built, taken down, moved to a new id or repainted.</summary>
    public event Action<long>? RoomWallsChanged;

    public bool IsInitialised { get; private set; }

    /// <summary>Rooms whose walls are built, by room id (a lone reception's list may be empty).</summary>
    public IReadOnlyCollection<long> RoomsWithWalls => wallsPerRoom.Keys;

    /// <summary>The piece standing at each vertex; doors are not among them.</summary>
    public IReadOnlyDictionary<WallVertex, WallCorner> CreatedWalls => createdWalls;

    /// <summary>The pieces the room built, in outline order, its door last; empty when it has none.</summary>
    public IReadOnlyList<WallCorner> GetRoomWalls(long roomId) =>
        wallsPerRoom.TryGetValue(roomId, out List<WallCorner>? list) ? list : noWalls;

    /// <summary>Every piece the kind's pool owns, standing or not (for checks and benchmarks).</summary>
    public int PoolSize(WallType wallType) => wallObjectPools.TryGetValue(wallType, out var pool) ? pool.Count : 0;

    /// <summary>Starts a hospital with no walls standing.</summary>
    public void Init()
    {
        ClearRoomWalls();
        IsInitialised = true;
    }

    /// <summary>Takes every piece down: all go back to their pools.</summary>
    public void ClearRoomWalls()
    {
        foreach (var (roomId, list) in wallsPerRoom)
        {
            for (int i = 0; i < list.Count; i++)
                Release(list[i]);
            list.Clear();
            spareLists.Push(list);
            MarkChanged(roomId);
        }
        wallsPerRoom.Clear();
        createdWalls.Clear();
        RaiseChanges();
    }

    /// <summary>Walls are built only while the game runs: not during the offline catch-up, nor while a hospital loads or saves.</summary>
    public static bool ShouldBuildRoomWalls() => GameLoopController.ShouldRunUpdate();

    /// <summary>
    /// Puts up the walls and doors of the rooms again. Every vertex of every listed room is cleared first, whoever's
    /// piece stood there, so that each gets one piece fitting the ownership as it is now; the listed rooms then
    /// build their outlines in list order, a shared vertex by the first room to reach it.
    /// </summary>
    public void RebuildRoomWalls(IReadOnlyList<Room>? rooms)
    {
        if (!ShouldBuildRoomWalls() || rooms == null || rooms.Count == 0)
            return;
        cells.Begin(rooms);
        for (int i = 0; i < rooms.Count; i++)
        {
            if (RoomWallShape.Of(rooms[i]) is not { } shape)
                continue;
            outline.Clear();
            WallLayout.AddOutline(shape, outline);
            for (int v = 0; v < outline.Count; v++)
                if (createdWalls.Remove(outline[v], out WallCorner? standing))
                    TakeOffItsRoom(standing);
        }
        for (int i = 0; i < rooms.Count; i++)
        {
            HandleRoomWalls(rooms[i]);
            HandleRoomDoor(rooms[i]);
        }
        cells.Begin(null);
        RaiseChanges();
    }

    // The room's remaining pieces come down, then each free vertex of its outline that has a case gets a piece.
    void HandleRoomWalls(Room? room)
    {
        if (room == null)
            return;
        long id = room.ItemId;
        if (!wallsPerRoom.TryGetValue(id, out List<WallCorner>? list))
        {
            list = spareLists.Count > 0 ? spareLists.Pop() : new List<WallCorner>();
            wallsPerRoom[id] = list;
        }
        ReturnPieces(list);
        MarkChanged(id);
        if (RoomWallShape.Of(room) is not { } shape)
            return;
        outline.Clear();
        WallLayout.AddOutline(shape, outline);
        for (int i = 0; i < outline.Count; i++)
        {
            WallVertex vertex = outline[i];
            if (createdWalls.ContainsKey(vertex) || WallLayout.TouchesEntrance(vertex, cells)
                || !WallLayout.TryPlaceVertex(vertex, cells, out WallPlacement placement, out WallSides arms, out WallSides lowArms))
                continue;
            WallCorner? piece = TakePiece(placement, vertex, id, arms, lowArms);
            if (piece == null)
                continue;
            createdWalls[vertex] = piece;
            list.Add(piece);
        }
    }

    // The door goes last in the room's list and is handed to the room for its view; a room left without one is told so.
    void HandleRoomDoor(Room? room)
    {
        if (room == null || !wallsPerRoom.TryGetValue(room.ItemId, out List<WallCorner>? list))
            return;
        WallCorner? door = null;
        if (RoomWallShape.Of(room) is { } shape && WallLayout.TryPlaceDoor(shape, out WallPlacement placement))
            door = TakePiece(placement, default, room.ItemId);
        if (door != null)
            list.Add(door);
        room.SetDoor(door);
    }

    /// <summary>Takes the room's pieces down, back to their pools; a removed room leaves no walls.</summary>
    public void DestroyRoomWalls(Room? room)
    {
        if (room == null || !wallsPerRoom.Remove(room.ItemId, out List<WallCorner>? list))
            return;
        ReturnPieces(list);
        spareLists.Push(list);
        room.SetDoor(null);
        MarkChanged(room.ItemId);
        RaiseChanges();
    }

    /// <summary>The room's pieces follow it to its new id (a list already kept under the new id is taken down).</summary>
    public void UpdateRoomId(long oldId, long newId)
    {
        if (oldId == newId || !wallsPerRoom.Remove(oldId, out List<WallCorner>? list))
            return;
        if (wallsPerRoom.Remove(newId, out List<WallCorner>? replaced))
        {
            ReturnPieces(replaced);
            spareLists.Push(replaced);
        }
        for (int i = 0; i < list.Count; i++)
            list[i].RoomId = newId;
        wallsPerRoom[newId] = list;
        MarkChanged(oldId);
        MarkChanged(newId);
        RaiseChanges();
    }

    /// <summary>Paints every standing piece, doors included.</summary>
    public void RepaintWalls(InnerWallPaintType paintType)
    {
        foreach (var (roomId, list) in wallsPerRoom)
        {
            for (int i = 0; i < list.Count; i++)
                list[i].SetPaint(paintType);
            MarkChanged(roomId);
        }
        RaiseChanges();
    }

    /// <summary>A piece from the kind's pool; none, with an error, for a kind that has no pool.</summary>
    public WallCorner? GetWallFromPool(WallType wallType)
    {
        if (wallObjectPools.TryGetValue(wallType, out ObjectPool<WallCorner>? pool))
            return pool.Get();
        Log.Error("No wall pool for wall type " + wallType);
        return null;
    }

    WallCorner? TakePiece(in WallPlacement placement, WallVertex vertex, long roomId,
        WallSides arms = WallSides.None, WallSides lowArms = WallSides.None)
    {
        WallCorner? piece = GetWallFromPool(placement.WallType);
        if (piece == null)
            return null;
        piece.Init(placement.WallType);
        piece.Place(placement, vertex, arms, lowArms);
        piece.RoomId = roomId;
        return piece;
    }

    // A piece on a vertex being rebuilt leaves the list of whichever room built it.
    void TakeOffItsRoom(WallCorner piece)
    {
        if (wallsPerRoom.TryGetValue(piece.RoomId, out List<WallCorner>? list))
        {
            list.Remove(piece);
            MarkChanged(piece.RoomId);
        }
        Release(piece);
    }

    void ReturnPieces(List<WallCorner> list)
    {
        for (int i = 0; i < list.Count; i++)
        {
            WallCorner piece = list[i];
            if (!piece.IsDoor && createdWalls.TryGetValue(piece.Vertex, out WallCorner? standing) && standing == piece)
                createdWalls.Remove(piece.Vertex);
            Release(piece);
        }
        list.Clear();
    }

    void Release(WallCorner piece)
    {
        if (wallObjectPools.TryGetValue(piece.WallType, out ObjectPool<WallCorner>? pool))
            pool.Release(piece);
    }

    void MarkChanged(long roomId)
    {
        if (changedSet.Add(roomId))
            changedRooms.Add(roomId);
    }

    void RaiseChanges()
    {
        // A listener may start another change; its rooms join the end of the list and are told in this pass.
        for (int i = 0; i < changedRooms.Count; i++)
            RoomWallsChanged?.Invoke(changedRooms[i]);
        changedRooms.Clear();
        changedSet.Clear();
    }

    internal static void ResetStatics() => instance = null;
}
