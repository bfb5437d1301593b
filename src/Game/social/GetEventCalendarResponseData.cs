using Newtonsoft.Json;

/// <summary>The coming city events, as the server lists them.</summary>
public sealed class GetEventCalendarResponseData
{
    [JsonProperty("events")]
    public List<CityEventContainer>? Events;
}
