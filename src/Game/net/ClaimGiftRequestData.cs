using Newtonsoft.Json;

/// <summary>Tells the server that a support gift was granted, by the gift's server id.</summary>
public sealed class ClaimGiftRequestData : DataContainer
{
    [JsonProperty("id")]
    public int Id;

    public ClaimGiftRequestData(int id) => Id = id;
}
