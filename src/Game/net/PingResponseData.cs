using Newtonsoft.Json;

/// <summary>The answer to a ping.</summary>
public sealed class PingResponseData
{
    [JsonProperty("maintenance")]
    public bool IsMaintenance;

    /// <summary>The server no longer holds this client's session.</summary>
    [JsonProperty("lost_session")]
    public bool HasLostSession;
}
