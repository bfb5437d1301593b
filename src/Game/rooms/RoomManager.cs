/// <summary>
/// The registry of rooms: the open rooms, the rooms under construction and the rooms kept in store. It makes
/// the rooms a save brings back; buying, placing and building rooms belong to the room rules.
/// </summary>
public sealed class RoomManager
{
    static RoomManager? instance;

    public static RoomManager Instance => instance ??= new RoomManager();

    public static bool HasInstance => instance != null;

    readonly List<Room> placedRooms = new();
    readonly List<Room> constructionSites = new();

    RoomManager()
    {
        GridManager.ItemRegistry = PlacedItemRegistry.Instance;
    }

    /// <summary>The open rooms, in the order they were placed.</summary>
    public IReadOnlyList<Room> PlacedRooms => placedRooms;

    /// <summary>The rooms still under construction, in the order they were placed.</summary>
    public IReadOnlyList<Room> ConstructionSites => constructionSites;

    /// <summary>The rooms taken off the grid and kept in store; a save writes these very records.</summary>
    public List<StoredRoomContainer> StoredRooms { get; } = new();

    /// <summary>Makes an open room at the cell, with the saved id and level, and registers it.</summary>
    public Room CreateRoom(RoomType roomType, GridCell cell, ItemRotation rotation, long id, int level)
    {
        var room = new Room(roomType) { CenterCell = cell, CurrentItemRotation = rotation, Level = level };
        room.ItemId = id;
        placedRooms.Add(room);
        return room;
    }

    /// <summary>Makes a room under construction at the cell, building from start to end (Unix seconds), and registers it.</summary>
    public Room CreateConstructionSite(RoomType roomType, GridCell cell, ItemRotation rotation, long constructionStart, long constructionEnd, long id)
    {
        var room = new Room(roomType)
        {
            CenterCell = cell,
            CurrentItemRotation = rotation,
            ConstructionTimer = new TimeObject(TimeManager.UnixTimeStampToDateTime(constructionStart), TimeManager.UnixTimeStampToDateTime(constructionEnd)),
        };
        room.ItemId = id;
        constructionSites.Add(room);
        return room;
    }

    /// <summary>Keeps a room of the kind and level with its equipment in store.</summary>
    public void StoreRoom(RoomType roomType, int level, IReadOnlyList<WarehouseItemType> equipment) =>
        StoredRooms.Add(new StoredRoomContainer(roomType, level, equipment));

    public int GetStoredRoomsOfType(RoomType roomType)
    {
        int count = 0;
        foreach (var stored in StoredRooms)
            if (stored.RoomType == roomType)
                count++;
        return count;
    }

    /// <summary>The open room with the id (or the construction site, when they are included); none when there is none.</summary>
    public Room? GetRoomById(long id, bool includeConstructionSites)
    {
        foreach (var room in placedRooms)
            if (room.ItemId == id)
                return room;
        if (includeConstructionSites)
            foreach (var room in constructionSites)
                if (room.ItemId == id)
                    return room;
        return null;
    }

    /// <summary>Removes every room and construction site and empties the store.</summary>
    public void ClearRooms()
    {
        placedRooms.Clear();
        constructionSites.Clear();
        StoredRooms.Clear();
    }

    internal static void ResetStatics() => instance = null;
}
