/// <summary>The world markers of a room in test mode: none.</summary>
public sealed class RoomMarkersUIControllerDummy : GridItemUIControllerDummy, IRoomMarkersUIController
{
    public void RoomSelected() { }

    public void RoomDeselected() { }
}
