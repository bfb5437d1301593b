using Wardex.Platform;

/// <summary>
/// The live grid as the wall layout reads it. A room-owned cell counts as walled unless its room is a reception;
/// its room is looked for among the registered rooms and construction sites, then the room in the build mode's
/// hand, then the rooms being rebuilt (a room being fixed in place is not registered yet). An owner none of them
/// knows is logged once per rebuild and still counts as walled.
/// </summary>
public sealed class GridWallCells : IWallCells
{
    readonly HashSet<long> reportedUnknown = new();
    IReadOnlyList<Room>? rebuilt;
    long lastId = -1;
    bool lastWalled;

    /// <summary>Starts a rebuild of these rooms: what was learnt of owners before is forgotten.</summary>
    public void Begin(IReadOnlyList<Room>? rooms)
    {
        rebuilt = rooms;
        reportedUnknown.Clear();
        lastId = -1;
    }

    public long WalledOwnerAt(int x, int y)
    {
        GridCell? cell = GridManager.Instance.GetGridCell(x, y);
        if (cell == null || !cell.IsRoomOwned)
            return -1;
        long id = cell.OwningRoomId;
        // Runs of cells share an owner, so the last answer is usually the one asked for.
        if (id != lastId)
        {
            lastId = id;
            lastWalled = IsWalled(id);
        }
        return lastWalled ? id : -1;
    }

    public bool IsEntranceAt(int x, int y) => GridManager.Instance.GetGridCell(x, y) is { IsRoomEntrance: true };

    bool IsWalled(long id)
    {
        Room? room = RoomManager.Instance.GetRoomById(id, true);
        if (room == null && GameController.Instance?.CurrentRoom is { } inHand && inHand.ItemId == id)
            room = inHand;
        room ??= FindRebuilt(id);
        if (room != null)
            return room.RoomType != RoomType.Reception;
        if (reportedUnknown.Add(id))
            Log.Error("Cell is owned, but its owning room couldn't be found! Room id: " + id);
        return true;
    }

    Room? FindRebuilt(long id)
    {
        if (rebuilt == null)
            return null;
        for (int i = 0; i < rebuilt.Count; i++)
            if (rebuilt[i].ItemId == id)
                return rebuilt[i];
        return null;
    }
}
