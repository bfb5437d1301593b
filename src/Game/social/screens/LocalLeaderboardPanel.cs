using Wardex.Platform;

/// <summary>The city's leaderboard: the neighbours and the player by reputation, in the panel's fixed rows; rows left over are hidden.</summary>
public sealed class LocalLeaderboardPanel : Component, ICityLeaderboard
{
    readonly List<PlayerContainer> players = new();

    public List<PlayerLeaderboardListItem> LeaderboardItems { get; } = new();

    public void Refresh()
    {
        players.Clear();
        players.AddRange(NeighbourRequestManager.Instance.CityNeighbours);
        if (PlayerContainer.PlayerToContainer(false) is { } own)
            players.Add(own);
        RefreshList(players);
    }

    public void RefreshList(List<PlayerContainer> list)
    {
        list.Sort(static (a, b) => b.Reputation.CompareTo(a.Reputation));
        string? ownFriendlyId = PlayerProfile.HasCurrentPlayer ? PlayerProfile.CurrentPlayer.FriendlyId : null;
        for (int i = 0; i < LeaderboardItems.Count; i++)
        {
            PlayerLeaderboardListItem row = LeaderboardItems[i];
            bool used = i < list.Count;
            if (used)
            {
                PlayerContainer player = list[i];
                bool own = ownFriendlyId != null && player.FriendlyId == ownFriendlyId;
                row.RefreshListItem(i, player.Id, player.PlayerName, player.Reputation, player.Level, -1, own);
                row.SetBgHighlight(0, own);
            }
            if (row.SceneObject.ActiveSelf != used)
                row.SceneObject.SetActive(used);
        }
    }

    public void ToggleVisibility(bool visible)
    {
        if (SceneObject.ActiveSelf != visible)
            SceneObject.SetActive(visible);
    }
}
