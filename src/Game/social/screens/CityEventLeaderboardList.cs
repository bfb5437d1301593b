using System.Globalization;
using Wardex.Platform;

/// <summary>
/// The event's ranked players. Rows come from the server's leaderboard, ranked as it sends them; without one,
/// local play shows sample rows and online play keeps what it showed.
/// </summary>
public sealed class CityEventLeaderboardList : EnhancedListController
{
    public const int DummyRowCount = 20, DummyOwnRow = 10;

    public void LeaderboardDataArrived(GetLeaderboardResponseData? data)
    {
        StartList();
        FormDataList(data);
        ScrollView?.ReloadData();
    }

    public void FormDataList(GetLeaderboardResponseData? data)
    {
        if (Data == null)
            return;
        if (data?.LeaderboardPlayers != null)
        {
            var players = new List<LeaderboardPlayerContainer>();
            foreach (var player in data.LeaderboardPlayers)
                if (player != null)
                    players.Add(player);
            players.Sort(static (a, b) => a.Rank.CompareTo(b.Rank));
            Data.Clear();
            foreach (var player in players)
            {
                player.IsOwnPlayer = player.Rank == data.PlayerRank;
                Data.Add(player);
            }
        }
        else if (GameStateManager.LocalPlay)
        {
            Data.Clear();
            for (int i = 0; i < DummyRowCount; i++)
                Data.Add(new LeaderboardPlayerContainer
                {
                    Name = "Event player " + i.ToString(CultureInfo.InvariantCulture),
                    Level = 15,
                    Rank = i,
                    // The first row holds the best score, as on the server's leaderboard.
                    Score = 10 * (DummyRowCount - 1 - i),
                    Beauty = 5 * i,
                    IsOwnPlayer = i == DummyOwnRow,
                });
        }
    }

    /// <summary>The own row takes the current score and the rows are ranked again by score.</summary>
    public void RefreshOwnLeaderboardScore()
    {
        if (Data == null)
            return;
        var rows = new List<LeaderboardPlayerContainer>();
        foreach (var row in Data)
            if (row is LeaderboardPlayerContainer player)
            {
                if (player.IsOwnPlayer)
                    player.Score = CityEventManager.Instance.CurrentEventScore;
                rows.Add(player);
            }
        rows.Sort(static (a, b) => b.Score.CompareTo(a.Score));
        Data.Clear();
        for (int i = 0; i < rows.Count; i++)
        {
            rows[i].Rank = i;
            Data.Add(rows[i]);
        }
        ScrollView?.ReloadData();
    }

    public override void RefreshCellViewData(ListCellView cellView, int dataIndex, int cellIndex)
    {
        if (cellView is PlayerLeaderboardListItem cell && Data![dataIndex] is LeaderboardPlayerContainer player)
            cell.RefreshListItem(player.Rank, player.PlayerId, player.Name, player.Score, player.Level, player.Beauty, player.IsOwnPlayer);
    }
}
