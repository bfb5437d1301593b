using Wardex.Platform;

/// <summary>A row of room icons for a treatment path: what is done, what is missing, and an arrow at the next room.</summary>
public sealed partial class RoomIconsList : Component
{
    public const int Done = 1, Neutral = 0, Missing = -1;

    public RoomIconsListItem[] ListItems { get; set; } = [];

    /// <summary>
    /// Draws a room per icon with its status (missing statuses count as neutral); the arrow stands on the icon
    /// after the rooms done. Rooms beyond the icons are not drawn, icons beyond the rooms are hidden.
    /// </summary>
    public void RefreshList(IReadOnlyList<RoomType>? roomTypes, IReadOnlyList<int>? roomStatuses)
    {
        if (roomTypes == null || roomTypes.Count == 0)
            return;
        int arrowIndex = 0;
        if (roomStatuses != null)
            for (int i = 0; i < roomStatuses.Count; i++)
                if (roomStatuses[i] == Done)
                    arrowIndex++;
        int drawn = Math.Min(ListItems.Length, roomTypes.Count);
        for (int i = 0; i < drawn; i++)
        {
            RoomIconsListItem item = ListItems[i];
            int status = roomStatuses != null && i < roomStatuses.Count ? roomStatuses[i] : Neutral;
            if (status != Neutral)
                item.DrawWithStatus(roomTypes[i], status > 0);
            else
                item.DrawNeutral(roomTypes[i]);
            item.ToggleArrow(i == arrowIndex);
        }
        for (int i = drawn; i < ListItems.Length; i++)
            ListItems[i].SceneObject.SetActive(false);
    }
}
