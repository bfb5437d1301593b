using Newtonsoft.Json;

/// <summary>The league state the login brings: the ladder, the player's league and its period.</summary>
public sealed class LeagueLoginData : DataContainer
{
    /// <summary>The ladder in order; a league's position here is its league index.</summary>
    [JsonProperty("all_leagues")]
    public List<LeagueContainer>? AllLeagues;

    [JsonProperty("current_league")]
    public int CurrentLeagueId;

    /// <summary>End of the current league period, Unix seconds.</summary>
    [JsonProperty("league_end_time")]
    public long LeagueEndTimestamp;

    [JsonProperty("leagues_locked")]
    public bool AreLeaguesLocked;

    /// <summary>The lowest level number (not the shown level) at which leagues open.</summary>
    [JsonProperty("min_leagues_level")]
    public int MinLeaguesLevel;
}
