using Newtonsoft.Json;

/// <summary>The answer to a city-event registration.</summary>
public sealed class RegisterEventParticipantResponseData
{
    [JsonProperty("already_registered")]
    public bool IsAlreadyRegistered;

    [JsonProperty("leaderboard")]
    public GetLeaderboardResponseData? Leaderboard;
}
