using Newtonsoft.Json;

/// <summary>One ranked player of a league group, a leaderboard or a city-event ranking.</summary>
public sealed class LeaderboardPlayerContainer : DataContainer
{
    /// <summary>The ranking value: the league score, or the reputation on the leaderboards.</summary>
    [JsonProperty("reputation")]
    public long Score;

    /// <summary>Position, 0 for the first.</summary>
    [JsonProperty("rank")]
    public int Rank;

    [JsonProperty("name")]
    public string? Name;

    [JsonProperty("player_id")]
    public string? PlayerId;

    [JsonProperty("facebook_id")]
    public string? FacebookId;

    [JsonProperty("level")]
    public int Level;

    [JsonProperty("beauty")]
    public int Beauty;

    /// <summary>This entry is the player looking at it.</summary>
    [JsonIgnore]
    public bool IsOwnPlayer;
}
