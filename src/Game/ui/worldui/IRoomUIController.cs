/// <summary>The world-space UI over a room (coins, bars, markers) as the room drives it.</summary>
public interface IRoomUIController
{
    void Init(GridItem? gridItem);

    void RoomSelected();

    void RoomDeselected();
}
