using Newtonsoft.Json;

/// <summary>Asks for a neighbour's hospital by the neighbour's server id or social-network id.</summary>
public sealed class GetNeighbourRequestData : ServerRequestData
{
    [JsonProperty("facebook_id")]
    public string? FacebookId;

    [JsonProperty("id")]
    public string? PlayerId;

    public GetNeighbourRequestData(string? playerId, string? facebookId)
    {
        PlayerId = playerId;
        FacebookId = facebookId;
    }
}
