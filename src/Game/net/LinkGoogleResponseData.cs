using Newtonsoft.Json;

/// <summary>The answer to an account link: the player already linked to that account, if any.</summary>
public sealed class LinkGoogleResponseData
{
    [JsonProperty("linked_player")]
    public PlayerContainer? LinkedPlayer;

    /// <summary>The server's own words; the client shows its own texts.</summary>
    [JsonProperty("message")]
    public string? Message;
}
