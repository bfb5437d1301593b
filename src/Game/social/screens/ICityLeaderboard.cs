/// <summary>The city map's leaderboard of the neighbours and the player, refreshed when the neighbours arrive.</summary>
public interface ICityLeaderboard
{
    void Refresh();
}
