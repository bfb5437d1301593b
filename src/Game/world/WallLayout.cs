using System.Numerics;

/// <summary>
/// Where a room's wall pieces and door go, worked out from the ownership of the cells around its outline alone:
/// one piece per outline vertex whose pattern has a case, none at the vertices touching a door cell, and the door
/// on the edge between the room's door cell and its exit. Reads nothing but the cells it is given.
/// </summary>
public static class WallLayout
{
    /// <summary>
    /// The room's pieces, in outline order, appended to the list; returns its door, or none for a reception or a
    /// room without a door and an exit cell.
    /// </summary>
    public static WallPlacement? PlaceRoomWalls(in RoomWallShape shape, IWallCells cells, List<WallPlacement> pieces, List<WallVertex> scratch)
    {
        scratch.Clear();
        AddOutline(shape, scratch);
        for (int i = 0; i < scratch.Count; i++)
            if (!TouchesEntrance(scratch[i], cells) && TryPlaceVertex(scratch[i], cells, out WallPlacement piece))
                pieces.Add(piece);
        return TryPlaceDoor(shape, out WallPlacement door) ? door : null;
    }

    /// <summary>
    /// Every vertex of the room's rectangular outline, each once, appended in four runs: along row Y0's outer side
    /// left to right, up column X1's outer side, along row Y1's outer side, and up column X0's outer side.
    /// </summary>
    public static void AddOutline(in RoomWallShape shape, List<WallVertex> into)
    {
        for (int x = shape.X0; x <= shape.X1; x++)
            into.Add(new WallVertex(x, shape.Y0));
        for (int y = shape.Y0 + 1; y <= shape.Y1 + 1; y++)
            into.Add(new WallVertex(shape.X1, y));
        for (int x = shape.X0 - 1; x <= shape.X1 - 1; x++)
            into.Add(new WallVertex(x, shape.Y1 + 1));
        for (int y = shape.Y0; y <= shape.Y1; y++)
            into.Add(new WallVertex(shape.X0 - 1, y));
    }

    /// <summary>Whether any of the four cells around the vertex is a room's door cell: the door stands in that gap.</summary>
    public static bool TouchesEntrance(WallVertex vertex, IWallCells cells) =>
        cells.IsEntranceAt(vertex.X, vertex.Y) || cells.IsEntranceAt(vertex.X + 1, vertex.Y)
        || cells.IsEntranceAt(vertex.X, vertex.Y - 1) || cells.IsEntranceAt(vertex.X + 1, vertex.Y - 1);

    /// <summary>The ownership pattern around the vertex.</summary>
    public static WallMappedGroup MapGroup(WallVertex vertex, IWallCells cells) => WallMappedGroup.FromOwners(
        cells.WalledOwnerAt(vertex.X, vertex.Y), cells.WalledOwnerAt(vertex.X + 1, vertex.Y),
        cells.WalledOwnerAt(vertex.X, vertex.Y - 1), cells.WalledOwnerAt(vertex.X + 1, vertex.Y - 1));

    /// <summary>The piece of the vertex's case; false when its pattern matches no case.</summary>
    public static bool TryPlaceVertex(WallVertex vertex, IWallCells cells, out WallPlacement piece) =>
        TryPlaceVertex(vertex, cells, out piece, out _, out _);

    /// <summary>The piece of the vertex's case, with the sides it reaches along and those of them kept low.</summary>
    public static bool TryPlaceVertex(WallVertex vertex, IWallCells cells, out WallPlacement piece, out WallSides arms, out WallSides lowArms)
    {
        WallMappedGroup group = MapGroup(vertex, cells);
        RoomWallCase? wallCase = RoomWallCase.GetWallCaseFromCellGroup(group);
        if (wallCase == null)
        {
            piece = default;
            arms = lowArms = WallSides.None;
            return false;
        }
        piece = new WallPlacement(wallCase.WallType, vertex.GridPosition, wallCase.PieceRotation.Y, HeightOf(group));
        (arms, lowArms) = ArmsOf(group);
        return true;
    }

    /// <summary>
    /// The half-walls of a vertex: one towards each neighbouring pair of cells with different owners. A half-wall
    /// is low when the cell it hides from the camera (to its right for one along a column boundary, above it for
    /// one along a row boundary) is a walled room's floor.
    /// </summary>
    public static (WallSides Arms, WallSides Low) ArmsOf(WallMappedGroup group)
    {
        WallSides arms = WallSides.None, low = WallSides.None;
        Arm(group.V00 != group.V01, group.V01, WallSides.Up, ref arms, ref low);      // between [0,0] and [0,1]
        Arm(group.V10 != group.V11, group.V11, WallSides.Down, ref arms, ref low);    // between [1,0] and [1,1]
        Arm(group.V00 != group.V10, group.V00, WallSides.Left, ref arms, ref low);    // between [0,0] and [1,0]
        Arm(group.V01 != group.V11, group.V01, WallSides.Right, ref arms, ref low);   // between [0,1] and [1,1]
        return (arms, low);
    }

    static void Arm(bool boundary, int hiddenOwner, WallSides side, ref WallSides arms, ref WallSides low)
    {
        if (!boundary)
            return;
        arms |= side;
        if (hiddenOwner != 0)
            low |= side;
    }

    /// <summary>
    /// Low when the piece stands in front of a walled room's floor as the camera sees it, tall otherwise. A piece
    /// has a half-wall towards each neighbouring pair of cells with different owners; a half-wall along a column
    /// boundary hides the cell to its right (+x), one along a row boundary the cell above it (+y).
    /// </summary>
    public static WallHeight HeightOf(WallMappedGroup group)
    {
        return ArmsOf(group).Low != WallSides.None ? WallHeight.Low : WallHeight.Tall;
    }

    /// <summary>
    /// The door in the middle of the edge between the door cell and the exit, turned by the room's facing; the
    /// dark panel shows on a door facing down. False for a reception or without both cells.
    /// </summary>
    public static bool TryPlaceDoor(in RoomWallShape shape, out WallPlacement door)
    {
        door = default;
        if (shape.IsReception || shape.Entrance is not { } entrance || shape.Exit is not { } exit)
            return false;
        var position = new Vector2((entrance.X + exit.X) / 2f, (entrance.Y + exit.Y) / 2f);
        (float turn, bool dark) = shape.Rotation switch
        {
            ItemRotation.UP => (90f, false),
            ItemRotation.RIGHT => (180f, false),
            ItemRotation.DOWN => (-90f, true),
            _ => (0f, false),
        };
        // An exit below or left of the door cell puts the door in front of the room's floor.
        WallHeight height = exit.X < entrance.X || exit.Y < entrance.Y ? WallHeight.Low : WallHeight.Tall;
        door = new WallPlacement(WallType.Door, position, turn, height, dark);
        return true;
    }
}
