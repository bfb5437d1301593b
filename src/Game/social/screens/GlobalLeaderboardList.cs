using System.Globalization;
using Wardex.Platform;

/// <summary>The global leaderboard (or the friends', through the same rows): players by rank, the asking player's row marked.</summary>
public sealed class GlobalLeaderboardList : EnhancedListController
{
    public const int TestRowCount = 20;

    /// <summary>Online asks the server (through the cache); playing locally shows the test rows.</summary>
    public void ShowLeaderboard()
    {
        if (GameStateManager.LocalPlay)
            RefreshList(null);
        else
            NeighbourRequestManager.Instance.RequestLeaderboard();
    }

    public void LeaderboardDataArrived(GetLeaderboardResponseData? data) => RefreshList(data);

    /// <summary>The players by rank; a record without players keeps the rows (online) or shows the test rows (locally).</summary>
    public void RefreshList(GetLeaderboardResponseData? data)
    {
        StartList();
        if (data?.LeaderboardPlayers is { } players)
        {
            players.RemoveAll(static p => p == null);
            players.Sort(static (a, b) => a.Rank.CompareTo(b.Rank));
            Data ??= new List<object>();
            Data.Clear();
            foreach (LeaderboardPlayerContainer player in players)
            {
                player.IsOwnPlayer = player.Rank == data.PlayerRank;
                Data.Add(player);
            }
            ScrollView?.ReloadData();
        }
        else if (GameStateManager.LocalPlay)
        {
            ShowDummyData();
        }
    }

    /// <summary>20 test players at level 15, ranks 0 to 19, scores by tens falling with the rank (the first is the best) and beauty by fives.</summary>
    public void ShowDummyData()
    {
        StartList();
        Data ??= new List<object>();
        Data.Clear();
        for (int i = 0; i < TestRowCount; i++)
            Data.Add(new LeaderboardPlayerContainer
            {
                Name = "Test " + i.ToString(CultureInfo.InvariantCulture),
                Level = 15,
                Rank = i,
                Score = 10 * (TestRowCount - 1 - i),
                Beauty = 5 * i,
            });
        ScrollView?.ReloadData();
    }

    public override void RefreshCellViewData(ListCellView cellView, int dataIndex, int cellIndex)
    {
        if (cellView is PlayerLeaderboardListItem item && Data?[dataIndex] is LeaderboardPlayerContainer row)
            item.RefreshListItem(row.Rank, row.PlayerId, row.Name, row.Score, row.Level, row.Beauty, row.IsOwnPlayer);
    }
}
