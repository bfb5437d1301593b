/// <summary>What cells and the grid's fills ask of a prop: walkability, its use cell and, for bins, their filth.</summary>
public interface IGridFloorProp : IGridFloorItem
{
    long ItemId { get; }

    /// <summary>Persons may walk over the cells the prop covers.</summary>
    bool IsWalkable { get; }

    /// <summary>The prop stands inside a room.</summary>
    bool IsRoomOwned { get; }

    /// <summary>Persons walk to the prop's interaction cell and use it.</summary>
    bool IsInteractable { get; }

    /// <summary>Where a user of the prop stands; none for props nobody uses.</summary>
    GridCell? CurrentInteractionCell { get; }

    /// <summary>A bin's capacity minus its stored filth.</summary>
    int EmptySpace { get; }

    /// <summary>A bin's filth; the bin clamps what is written to its capacity.</summary>
    int StoredFilth { get; set; }
}
