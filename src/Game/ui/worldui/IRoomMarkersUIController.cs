/// <summary>The world-space UI over a room (coins, bars, markers) as the room drives it.</summary>
public interface IRoomMarkersUIController
{
    void Init(GridItem? gridItem);

    void RoomSelected();

    void RoomDeselected();
}
