/// <summary>
/// The live rooms and props the grid consults: the room registry's placed rooms and construction sites and
/// the prop registry's placed props. The registries hand themselves to <see cref="GridManager.ItemRegistry"/>.
/// </summary>
public interface IGridItemRegistry
{
    IReadOnlyList<IGridFloorRoom> PlacedRooms { get; }

    IReadOnlyList<IGridFloorRoom> ConstructionSites { get; }

    IReadOnlyList<IGridFloorProp> PlacedProps { get; }

    /// <summary>The placed prop with that id, or none.</summary>
    IGridFloorProp? GetPropById(long id);
}
