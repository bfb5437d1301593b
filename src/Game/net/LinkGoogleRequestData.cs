using Newtonsoft.Json;

/// <summary>Asks the server to link the player to a games-service account.</summary>
public sealed class LinkGoogleRequestData : ServerRequestData
{
    [JsonProperty("google_id")]
    public string? GoogleId;

    public LinkGoogleRequestData(string? googleId) => GoogleId = googleId;
}
