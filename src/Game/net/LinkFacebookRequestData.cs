using Newtonsoft.Json;

/// <summary>Asks the server to link the player to a social-network account.</summary>
public sealed class LinkFacebookRequestData : ServerRequestData
{
    [JsonProperty("facebook_id")]
    public string? FacebookId;

    public LinkFacebookRequestData(string? facebookId) => FacebookId = facebookId;
}
