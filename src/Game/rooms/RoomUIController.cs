using System.Numerics;
using Wardex.Platform;

/// <summary>
/// The world-space markers over a room on its pooled base object: cut off from the corridors, and coins to
/// collect (shown while the room's money notice holds).
/// </summary>
public sealed class RoomUIController : Component, IGridItemUIController, IRoomUIController
{
    public const string UnreachableImageName = "ErrorImage";
    public const string MoneyImageName = "MoneyImage";
    public const string RangeImageName = "Range";

    Room? room;
    SceneObject? unreachableImage;
    SceneObject? moneyImage;
    SceneObject? rangeImage;
    bool markersFound;

    /// <summary>The room shown; none when given something that is not a room.</summary>
    public Room? Room => room;

    /// <summary>The room is the one selected for details.</summary>
    public bool IsSelected { get; private set; }

    public void Init(GridItem? gridItem)
    {
        room = gridItem as Room;
        IsSelected = false;
        FindMarkers();
        Toggle(unreachableImage, false);
        Toggle(moneyImage, false);
        Toggle(rangeImage, false);
    }

    void FindMarkers()
    {
        if (markersFound)
            return;
        markersFound = true;
        unreachableImage = SceneObject.FindDeepChild(UnreachableImageName);
        moneyImage = SceneObject.FindDeepChild(MoneyImageName);
        rangeImage = SceneObject.FindDeepChild(RangeImageName);
    }

    public void ToggleUnreachableImage(bool flag) => Toggle(unreachableImage, flag);

    public void ToggleMoneyImage(bool flag) => Toggle(moneyImage, flag);

    /// <summary>Rooms reach no range of cells of their own.</summary>
    public void ToggleRangeImage(bool flag) => Toggle(rangeImage, false);

    public Vector3 GetClaimMoneyMarkerPosition() => moneyImage?.Position ?? SceneObject.Position;

    public void RoomSelected() => IsSelected = true;

    public void RoomDeselected() => IsSelected = false;

    protected override void Update()
    {
        if (room != null)
            Toggle(moneyImage, room.ShouldDisplayMoneyNotification());
    }

    static void Toggle(SceneObject? marker, bool show)
    {
        if (marker != null && marker.ActiveSelf != show)
            marker.SetActive(show);
    }
}
