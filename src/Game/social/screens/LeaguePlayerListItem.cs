using Wardex.Platform;

/// <summary>A member's row in the league group: the player row with the gift box the member's standing earns.</summary>
public sealed partial class LeaguePlayerListItem : PlayerLeaderboardListItem
{
    public Image? LeagueStandingRewardImage { get; set; }

    public void Refresh(LeaderboardPlayerContainer? player, int listIndex)
    {
        if (player == null)
            return;
        RefreshListItem(listIndex, player.PlayerId, player.Name, player.Score, player.Level, player.Beauty, player.IsOwnPlayer);
        RefreshLeagueStanding(listIndex);
    }

    /// <summary>The standing's gift box, hidden where the standing earns none.</summary>
    public void RefreshLeagueStanding(int leagueStanding)
    {
        GiftBoxType box = LeagueManager.Instance.CurrentLeague?.GetGiftRewardForStanding(leagueStanding) ?? GiftBoxType.NONE;
        if (LeagueStandingRewardImage == null)
            return;
        PanelLayout.Toggle(LeagueStandingRewardImage, box != GiftBoxType.NONE);
        if (box != GiftBoxType.NONE)
            LeagueStandingRewardImage.Sprite = GiftManager.GetGiftBoxSprite(box);
    }
}
