/// <summary>The scene view a room drives beyond what every grid item's view does: level, doors and furniture turning.</summary>
public interface IRoomController
{
    void Init(GridItem? gridItem);

    /// <summary>The room's level changed.</summary>
    void RoomUpgraded();

    /// <summary>Someone passes the door: the sliding doors open and close.</summary>
    void AnimateRoomDoors();

    /// <summary>The furniture's models turn with the room.</summary>
    void RotatePropModels();

    /// <summary>The door piece built for the room by the wall builder; none when its walls are down.</summary>
    void SetRoomDoor(WallCorner? door);
}
