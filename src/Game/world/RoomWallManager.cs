/// <summary>
/// The walls and doors around the rooms: which rooms have their walls standing. The wall pieces themselves are
/// drawn from pooled templates by the wall rules (none in test mode).
/// </summary>
public sealed class RoomWallManager
{
    static RoomWallManager? instance;

    public static RoomWallManager Instance => instance ??= new RoomWallManager();

    public static bool HasInstance => instance != null;

    readonly HashSet<long> roomsWithWalls = new();

    public bool IsInitialised { get; private set; }

    /// <summary>Rooms whose walls stand, by room id.</summary>
    public IReadOnlyCollection<long> RoomsWithWalls => roomsWithWalls;

    public void Init() => IsInitialised = true;

    /// <summary>Forgets every wall.</summary>
    public void ClearRoomWalls() => roomsWithWalls.Clear();

    /// <summary>Takes the walls of the rooms down and puts them up again.</summary>
    public void RebuildRoomWalls(IReadOnlyList<Room> rooms)
    {
        for (int i = 0; i < rooms.Count; i++)
        {
            roomsWithWalls.Remove(rooms[i].ItemId);
            roomsWithWalls.Add(rooms[i].ItemId);
        }
    }

    internal static void ResetStatics() => instance = null;
}
