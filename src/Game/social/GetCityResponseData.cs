using Newtonsoft.Json;

/// <summary>The answer to the city: the neighbours' player records. An entry that cannot be read is left out.</summary>
public sealed class GetCityResponseData
{
    [JsonProperty("neighbours")]
    [JsonConverter(typeof(LenientListConverter<PlayerContainer>))]
    public List<PlayerContainer>? CityNeighbours;
}
