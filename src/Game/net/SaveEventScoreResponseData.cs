using Newtonsoft.Json;

/// <summary>The answer to a city-event score: the event's leaderboard.</summary>
public sealed class SaveEventScoreResponseData
{
    [JsonProperty("leaderboard")]
    public GetLeaderboardResponseData? Leaderboard;
}
