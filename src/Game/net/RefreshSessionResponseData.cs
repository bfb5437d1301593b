using Newtonsoft.Json;

/// <summary>The answer to a session refresh: the time away as the server counts it, and its clock.</summary>
public sealed class RefreshSessionResponseData
{
    [JsonProperty("time_spent_away")]
    public long TimeSpentAway;

    [JsonProperty("current_utc")]
    public long CurrentUtc;
}
