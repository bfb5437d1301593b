/// <summary>
/// What the wall layout needs of one room: the cells it covers (columns X0 to X1, rows Y0 to Y1), its facing,
/// its door and exit cells (none when it has none) and whether it is a reception, which has no door.
/// </summary>
public readonly record struct RoomWallShape(int X0, int Y0, int X1, int Y1, ItemRotation Rotation,
    (int X, int Y)? Entrance, (int X, int Y)? Exit, bool IsReception)
{
    /// <summary>The shape of a room standing on the grid; none without a centre cell.</summary>
    public static RoomWallShape? Of(Room? room)
    {
        if (room?.CenterCell is not { } centre)
            return null;
        int hw = room.CellWidth / 2, hh = room.CellHeight / 2;
        return new RoomWallShape(centre.GridX - hw, centre.GridY - hh, centre.GridX + hw, centre.GridY + hh,
            room.CurrentItemRotation, Coords(room.RoomEntrance), Coords(room.RoomExit), room.RoomType == RoomType.Reception);
    }

    static (int, int)? Coords(GridCell? cell) => cell == null ? null : (cell.GridX, cell.GridY);
}
