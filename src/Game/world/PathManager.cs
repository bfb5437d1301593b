/// <summary>
/// The path service's caches: found paths, the waiting neighbourhood and nearby benches of each room, and the
/// wandering targets of each block. The searches that fill them belong to the path finding rules; a change of
/// the grid drops what it makes stale.
/// </summary>
public sealed class PathManager
{
    static PathManager? instance;

    public static PathManager Instance => instance ??= new PathManager();

    public static bool HasInstance => instance != null;

    public Dictionary<long, List<GridCell>> SavedPaths { get; } = new();

    public Dictionary<long, List<GridCell>> RoomReachableNeighbourhoods { get; } = new();

    public Dictionary<long, List<Prop>> BenchesNearRooms { get; } = new();

    public Dictionary<int, List<GridCell>> AvailableStaffWanderingTargets { get; } = new();

    /// <summary>Grid changes handled since the caches were made; each drops the saved paths.</summary>
    public int GridChanges { get; private set; }

    /// <summary>Empty caches.</summary>
    public void Init()
    {
        SavedPaths.Clear();
        RoomReachableNeighbourhoods.Clear();
        BenchesNearRooms.Clear();
        AvailableStaffWanderingTargets.Clear();
        GridChanges = 0;
    }

    /// <summary>
    /// Drops the saved paths and the room caches of the region's rooms (all rooms for -1), so they are worked
    /// out again on their next use.
    /// </summary>
    public void GridStateChanged(int regionId)
    {
        SavedPaths.Clear();
        if (regionId == -1)
        {
            RoomReachableNeighbourhoods.Clear();
            BenchesNearRooms.Clear();
        }
        else
        {
            var rooms = RoomManager.Instance.PlacedRooms;
            for (int i = 0; i < rooms.Count; i++)
            {
                if (rooms[i].CenterCell?.BlockRegion != regionId)
                    continue;
                RoomReachableNeighbourhoods.Remove(rooms[i].ItemId);
                BenchesNearRooms.Remove(rooms[i].ItemId);
            }
        }
        GridChanges++;
    }

    internal static void ResetStatics() => instance = null;
}
