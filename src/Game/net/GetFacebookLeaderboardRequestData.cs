using Newtonsoft.Json;

/// <summary>Asks for the leaderboard of the player's social-network friends.</summary>
public sealed class GetFacebookLeaderboardRequestData : ServerRequestData
{
    [JsonProperty("facebook_ids")]
    public string[]? FacebookIds;

    public GetFacebookLeaderboardRequestData(string[]? facebookIds) => FacebookIds = facebookIds;
}
