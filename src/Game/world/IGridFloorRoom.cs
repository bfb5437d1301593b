/// <summary>What the grid's map-validity check asks of a room: the cells in front of its door.</summary>
public interface IGridFloorRoom : IGridFloorItem
{
    /// <summary>The exit the room would have at its current position and rotation (while it is placed or moved).</summary>
    GridCell? DesiredExit { get; }

    /// <summary>The cell just outside the door of a room that stands on the grid.</summary>
    GridCell? RoomExit { get; }
}
