/// <summary>What the path service sees of the room and prop registries.</summary>
public sealed class PlacedPathItemSource : IPathItemSource
{
    public static readonly PlacedPathItemSource Instance = new();

    PlacedPathItemSource() { }

    public IReadOnlyList<Room> PlacedRooms => RoomManager.Instance.PlacedRooms;

    public IReadOnlyList<Room> ConstructionSites => RoomManager.Instance.ConstructionSites;

    public IReadOnlyList<IGridFloorProp> CorridorProps => PropManager.Instance.GetCorridorProps();

    public bool IsBench(IGridFloorProp prop) => prop is Prop { IsBench: true };
}
