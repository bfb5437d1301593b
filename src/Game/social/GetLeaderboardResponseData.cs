using Newtonsoft.Json;

/// <summary>A leaderboard: the ranked players and the rank of the player who asked.</summary>
public sealed class GetLeaderboardResponseData
{
    [JsonProperty("leaderboard")]
    public List<LeaderboardPlayerContainer>? LeaderboardPlayers;

    [JsonProperty("player_rank")]
    public int PlayerRank;
}
