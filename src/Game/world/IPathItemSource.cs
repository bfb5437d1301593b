/// <summary>
/// The rooms and props the path service makes its room caches from: waiting neighbourhoods of rooms, benches
/// near them and the handyman closets' wandering cells. The room and prop registries serve it in the game
/// (<see cref="PlacedPathItemSource"/>).
/// </summary>
public interface IPathItemSource
{
    /// <summary>The open rooms, in the order they were placed.</summary>
    IReadOnlyList<Room> PlacedRooms { get; }

    /// <summary>The rooms under construction, in the order they were placed.</summary>
    IReadOnlyList<Room> ConstructionSites { get; }

    /// <summary>The placed props that belong to no room, in registry order.</summary>
    IReadOnlyList<IGridFloorProp> CorridorProps { get; }

    /// <summary>Whether the prop is a waiting bench.</summary>
    bool IsBench(IGridFloorProp prop);
}
