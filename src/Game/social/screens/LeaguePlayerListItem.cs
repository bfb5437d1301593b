using System.Numerics;
using Wardex.Platform;

/// <summary>A member's row in the league group: the player row with the gift box the member's standing earns.</summary>
public sealed class LeaguePlayerListItem : PlayerLeaderboardListItem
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

    public static LeaguePlayerListItem Build(SceneObject parent, float width)
    {
        LeaguePlayerListItem row = BuildRow<LeaguePlayerListItem>(parent, "LeaguePlayerRow", width);
        row.LeagueStandingRewardImage = PanelLayout.Picture(row.SceneObject, "LeagueStandingReward", new Vector2(width - 166, 6), new Vector2(40, 40));
        return row;
    }
}
