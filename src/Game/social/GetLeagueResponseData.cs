using Newtonsoft.Json;

/// <summary>The player's own league group with its promotion and relegation places.</summary>
public sealed class GetLeagueResponseData
{
    [JsonProperty("group_players")]
    public List<LeaderboardPlayerContainer>? GroupPlayers;

    [JsonProperty("promoted_players")]
    public int PromotedPlayers;

    [JsonProperty("relegated_players")]
    public int RelegatedPlayers;
}
