/*
 * Passes arriving leaderboard data and own-score changes on to the list, and does nothing while no
 * list is set.
 */
using Wardex.Platform;

/// <summary>The view of the event's leaderboard.</summary>
public sealed partial class CityEventLeaderboardPanel : Component
{
    public CityEventLeaderboardList? LeaderboardList { get; set; }

    public void LeaderboardDataArrived(GetLeaderboardResponseData? data) => LeaderboardList?.LeaderboardDataArrived(data);

    public void RefreshLeaderboardScore() => LeaderboardList?.RefreshOwnLeaderboardScore();
}
