using Wardex.Platform;

/// <summary>
/// The city's leaderboard: the neighbours and the player by reputation, in the panel's fixed rows; rows left over
/// are hidden. On the city map it opens and closes from its own button, so it covers the map only when asked for,
/// and leads on to the global leaderboard.
/// </summary>
public sealed partial class LocalLeaderboardPanel : Component, ICityLeaderboard
{
    public const string PanelElementName = "LocalLeaderboardPanel";
    public const string ToggleButtonName = "LocalLeaderboardButton";
    public const string GlobalButtonName = "LocalLeaderboardGlobalButton";

    /// <summary>The own hospital and one row for each neighbour place of the map.</summary>
    public const int RowCount = 5;

    readonly List<PlayerContainer> players = new();

    public List<PlayerLeaderboardListItem> LeaderboardItems { get; } = new();

    /// <summary>The stand-alone global leaderboard the panel's button opens.</summary>
    public LeaderboardPanel? GlobalLeaderboardPanel { get; set; }

    public bool IsShown => SceneObject.ActiveSelf;

    /// <summary>The map's button: opens the panel, filled afresh, or closes it.</summary>
    public void ToggleButtonClicked()
    {
        bool open = !IsShown;
        if (open)
            Refresh();
        SceneObject.SetActive(open);
    }

    public void GlobalButtonClicked() => GlobalLeaderboardPanel?.ShowGlobalLeaderboard();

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
}
