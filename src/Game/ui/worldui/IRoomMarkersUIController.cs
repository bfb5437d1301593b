/// <summary>The world-space UI over a room (coins, bars, markers) as the room drives it.</summary>
public interface IRoomMarkersUIController
{
    void Init(GridItem? gridItem);

    void RoomSelected();

    void RoomDeselected();

    /// <summary>Once a frame from the room's view: markers that sleep while the room stands still look again when it changed.</summary>
    void Follow() { }
}
