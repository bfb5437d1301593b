using Wardex.Platform;

/// <summary>
/// Draws the rooms' walls and doors: one pooled scene object per wall piece and per door, laid over the pieces
/// the wall builder keeps for each room. A room announced by <see cref="RoomWallManager.RoomWallsChanged"/> is
/// drawn again at the end of the frame from its list as it stands then (pieces are reused, so none is kept), its
/// objects moved, recoloured and reshaped in place, spare ones put to sleep; a room's door keeps its object while
/// the room keeps a door, and the door's sliding glass goes to the room's view. Nothing is made in testing mode.
/// </summary>
public sealed class RoomWallViews : Component
{
    public const string WallPieceObjectName = "Wall piece";
    public const string DoorObjectName = "Door";

    readonly Dictionary<long, RoomWalls> shown = new();
    readonly Stack<RoomWalls> spareRooms = new();
    readonly Stack<SceneObject> sparePieces = new();
    readonly Stack<SceneObject> spareDoors = new();
    readonly List<long> dirty = new();
    readonly HashSet<long> dirtySet = new();
    readonly Action<long> onChanged;
    RoomWallManager? walls;
    SceneObject? asleep;

    // The objects drawing one room's list: its vertex pieces in list order, then its door.
    sealed class RoomWalls
    {
        public readonly List<SceneObject> Pieces = new();
        public SceneObject? Door;
    }

    public RoomWallViews()
    {
        onChanged = MarkDirty;
    }

    /// <summary>The objects drawing the room's vertex pieces, in the order of its list; empty when it has none.</summary>
    public IReadOnlyList<SceneObject> PiecesOf(long roomId) => shown.TryGetValue(roomId, out RoomWalls? room) ? room.Pieces : [];

    /// <summary>The object drawing the room's door; none when it has none.</summary>
    public SceneObject? DoorOf(long roomId) => shown.TryGetValue(roomId, out RoomWalls? room) ? room.Door : null;

    /// <summary>Objects made so far, standing or asleep (a steady hospital makes no more).</summary>
    public int MadeObjects { get; private set; }

    protected override void Start() => Follow();

    protected override void LateUpdate()
    {
        // A new hospital start may bring a new builder.
        if (walls == null || (RoomWallManager.HasInstance && !ReferenceEquals(walls, RoomWallManager.Instance)))
            Follow();
        for (int i = 0; i < dirty.Count; i++)
            Redraw(dirty[i]);
        dirty.Clear();
        dirtySet.Clear();
    }

    void Follow()
    {
        if (WardexSettings.IsTesting)
            return;
        if (walls != null)
            walls.RoomWallsChanged -= onChanged;
        walls = RoomWallManager.Instance;
        walls.RoomWallsChanged += onChanged;
        // Whatever the new builder holds, and whatever was drawn for the old one, is drawn again.
        foreach (long roomId in shown.Keys)
            MarkDirty(roomId);
        foreach (long roomId in walls.RoomsWithWalls)
            MarkDirty(roomId);
    }

    void MarkDirty(long roomId)
    {
        if (dirtySet.Add(roomId))
            dirty.Add(roomId);
    }

    void Redraw(long roomId)
    {
        IReadOnlyList<WallCorner> pieces = walls?.GetRoomWalls(roomId) ?? [];
        if (pieces.Count == 0)
        {
            if (shown.Remove(roomId, out RoomWalls? gone))
                PutAway(gone);
            return;
        }
        if (!shown.TryGetValue(roomId, out RoomWalls? room))
        {
            room = spareRooms.Count > 0 ? spareRooms.Pop() : new RoomWalls();
            shown[roomId] = room;
        }
        int used = 0;
        WallCorner? door = null;
        for (int i = 0; i < pieces.Count; i++)
        {
            WallCorner piece = pieces[i];
            if (!piece.IsLive)
                continue;
            if (piece.IsDoor)
            {
                door = piece;
                continue;
            }
            if (used == room.Pieces.Count)
                room.Pieces.Add(TakePiece());
            WallPieceLook.ShowPiece(room.Pieces[used++], piece);
        }
        while (room.Pieces.Count > used)
        {
            Sleep(room.Pieces[^1], sparePieces);
            room.Pieces.RemoveAt(room.Pieces.Count - 1);
        }
        if (door == null)
        {
            if (room.Door != null)
                Sleep(room.Door, spareDoors);
            room.Door = null;
            return;
        }
        room.Door ??= TakeDoor();
        WallPieceLook.ShowDoor(room.Door, door);
        HandGlassToRoom(roomId, room.Door);
    }

    // The room's view slides the glass when someone walks through.
    static void HandGlassToRoom(long roomId, SceneObject door)
    {
        Room? owner = RoomManager.Instance.GetRoomById(roomId, true);
        if (owner == null && GameController.Instance?.CurrentRoom is { } inHand && inHand.ItemId == roomId)
            owner = inHand;
        (owner?.RoomController as RoomController)?.SetDoorGlass(door);
    }

    void PutAway(RoomWalls room)
    {
        for (int i = 0; i < room.Pieces.Count; i++)
            Sleep(room.Pieces[i], sparePieces);
        room.Pieces.Clear();
        if (room.Door != null)
            Sleep(room.Door, spareDoors);
        room.Door = null;
        spareRooms.Push(room);
    }

    SceneObject TakePiece()
    {
        if (sparePieces.Count > 0)
            return Wake(sparePieces.Pop());
        MadeObjects++;
        return WallPieceLook.BuildPiece(SceneObject.Create(WallPieceObjectName, SceneObject));
    }

    SceneObject TakeDoor()
    {
        if (spareDoors.Count > 0)
            return Wake(spareDoors.Pop());
        MadeObjects++;
        return WallPieceLook.BuildDoor(SceneObject.Create(DoorObjectName, SceneObject));
    }

    // Sleeping objects wait under one inactive node, so they leave the draw lists without each being switched off.
    void Sleep(SceneObject node, Stack<SceneObject> spares)
    {
        asleep ??= MakeAsleepNode();
        node.SetParent(asleep, worldPositionStays: false);
        spares.Push(node);
    }

    SceneObject Wake(SceneObject node)
    {
        node.SetParent(SceneObject, worldPositionStays: false);
        return node;
    }

    SceneObject MakeAsleepNode()
    {
        var node = SceneObject.Create("Asleep", SceneObject);
        node.SetActive(false);
        return node;
    }

    protected override void OnDestroy()
    {
        if (walls != null)
            walls.RoomWallsChanged -= onChanged;
        walls = null;
    }
}
