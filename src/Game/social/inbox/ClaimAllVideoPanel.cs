using System.Globalization;
using Wardex.Platform;

/// <summary>The claim-all offer: how many coins a video would collect, and from how many places; greyed with nothing to collect.</summary>
public sealed class ClaimAllVideoPanel : Component
{
    public Label? ClaimInfoText { get; set; }

    public GrayoutPanel? VideoButtonGrayout { get; set; }

    public RewardVideoActionButton? VideoButton { get; set; }

    /// <summary>The coins waiting in every placed room and prop, and the rooms plus the corridor props.</summary>
    public static (long Total, int Items) GetClaimSummary()
    {
        long total = 0;
        int items = 0;
        if (RoomManager.HasInstance)
        {
            IReadOnlyList<Room> rooms = RoomManager.Instance.PlacedRooms;
            items += rooms.Count;
            for (int i = 0; i < rooms.Count; i++)
                total += rooms[i].StoredMoney;
        }
        if (PropManager.HasInstance)
        {
            PropManager props = PropManager.Instance;
            items += props.GetCorridorProps().Count;
            IReadOnlyList<Prop> placed = props.PlacedProps;
            for (int i = 0; i < placed.Count; i++)
                total += placed[i].StoredMoney;
        }
        return (total, items);
    }

    public void Refresh()
    {
        (long total, int items) = GetClaimSummary();
        if (ClaimInfoText != null)
            PanelLayout.SetText(ClaimInfoText, total == 0
                ? LocalizationManager.GetText(LocalizationKeys.RvClaimAllCannotClaimText)
                : string.Format(CultureInfo.InvariantCulture, LocalizationManager.GetText(LocalizationKeys.RvClaimAllInfoText), total, items));
        VideoButtonGrayout?.ToggleGray(total == 0);
    }
}
