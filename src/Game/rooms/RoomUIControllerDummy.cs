using System.Numerics;

/// <summary>The null world UI of a room (testing mode): no markers.</summary>
public sealed class RoomUIControllerDummy : IGridItemUIController, IRoomUIController
{
    public void Init(GridItem? gridItem) { }

    public void ToggleUnreachableImage(bool flag) { }

    public void ToggleMoneyImage(bool flag) { }

    public void ToggleRangeImage(bool flag) { }

    public Vector3 GetClaimMoneyMarkerPosition() => Vector3.Zero;

    public void RoomSelected() { }

    public void RoomDeselected() { }
}
