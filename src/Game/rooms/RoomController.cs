using Wardex.Platform;

/// <summary>
/// The scene view of a room on its pooled base object: what every grid item's view does (following the room,
/// footprint colours, facing arrows, stepping the room each frame), sized to the room, with the room's door
/// piece and its furniture turned with it.
/// </summary>
public class RoomController : GridItemController, IRoomController
{
    Room? room;

    /// <summary>The room shown; none when the view was given something that is not a room.</summary>
    public Room? Room => room;

    /// <summary>The door piece the wall builder made for the room; none before walls are built.</summary>
    public WallCorner? RoomDoor { get; private set; }

    public override void Init(GridItem? gridItem)
    {
        room = gridItem as Room;
        RoomDoor = null;
        base.Init(gridItem);
    }

    public override int GetItemCellSize() => room?.CellWidth ?? 1;

    /// <summary>The room's models show no level of their own; the props follow the level themselves.</summary>
    public void RoomUpgraded() { }

    /// <summary>The door pieces carry no animation yet.</summary>
    public void AnimateRoomDoors() { }

    public void RotatePropModels()
    {
        if (room == null)
            return;
        for (int i = 0; i < room.RoomProps.Count; i++)
            room.RoomProps[i].PropController?.RotateRoomPropModel(room.CurrentItemRotation);
    }

    public void SetRoomDoor(WallCorner? door) => RoomDoor = door;
}
