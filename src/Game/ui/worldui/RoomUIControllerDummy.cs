/// <summary>The world markers of a room in test mode: none.</summary>
public sealed class RoomUIControllerDummy : GridItemUIControllerDummy, IRoomUIController
{
    public void RoomSelected() { }

    public void RoomDeselected() { }
}
