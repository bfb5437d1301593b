using Wardex.Platform;

/// <summary>The null scene view of a room (testing mode): nothing is shown.</summary>
public sealed class RoomControllerDummy : GridItemControllerDummy, IRoomController
{
    public void RoomUpgraded() { }

    public void AnimateRoomDoors() { }

    public void RotatePropModels() { }

    public void SetRoomDoor(WallCorner? door) { }
}
