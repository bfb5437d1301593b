using Newtonsoft.Json;

/// <summary>The answer to a login: the server's copy of the player's records and the state of the account.</summary>
public sealed class LoginResponseData
{
    [JsonProperty("player")]
    public PlayerContainer? PlayerContainer;

    [JsonProperty("hospital")]
    public HospitalContainer? HospitalContainer;

    [JsonProperty("lifetime_stats")]
    public HospitalAnalyticsContainer? LifetimeStats;

    /// <summary>Read entry by entry: a gift the build cannot read is left out, not the whole login.</summary>
    [JsonProperty("support_gifts")]
    [JsonConverter(typeof(LenientListConverter<SupportGiftContainer>))]
    public List<SupportGiftContainer>? SupportGifts;

    [JsonProperty("leagues")]
    public LeagueLoginData? LeaguesData;

    [JsonProperty("event_data")]
    public GetCurrentEventResponseData? CurrentEventData;

    /// <summary>Seconds since the server last saved this player.</summary>
    [JsonProperty("time_spent_away")]
    public long TimeSpentAway;

    /// <summary>The server's UTC now as Unix seconds.</summary>
    [JsonProperty("current_utc")]
    public long CurrentUtc;

    [JsonProperty("is_maintenance")]
    public bool IsMaintenance;

    [JsonProperty("should_update_game")]
    public bool ShouldUpdateGame;

    [JsonProperty("should_register")]
    public bool ShouldRegister;

    [JsonProperty("active_session_exists")]
    public bool ActiveSessionExists;

    [JsonProperty("soomla_enabled")]
    public bool SoomlaEnabled;
}
