/// <summary>What the grid sees of the room and prop registries.</summary>
public sealed class PlacedItemRegistry : IGridItemRegistry
{
    /// <summary>
    /// Holds no state: each member asks the manager's current instance when read, so one shared
    /// object is enough.
    /// </summary>
    public static readonly PlacedItemRegistry Instance = new();

    PlacedItemRegistry() { }

    /// <summary>
    /// IReadOnlyList is covariant, so the rooms pass as their grid interface without an
    /// element-by-element copy here.
    /// </summary>
    public IReadOnlyList<IGridFloorRoom> PlacedRooms => RoomManager.Instance.PlacedRooms;

    public IReadOnlyList<IGridFloorRoom> ConstructionSites => RoomManager.Instance.ConstructionSites;

    public IReadOnlyList<IGridFloorProp> PlacedProps => PropManager.Instance.PlacedProps;

    public IGridFloorProp? GetPropById(long id) => PropManager.Instance.GetPropById(id);
}
