using Newtonsoft.Json;

/// <summary>One city event as the server describes it; its details travel as JSON text of their own.</summary>
public sealed class CityEventContainer : DataContainer
{
    [JsonProperty("start_date")]
    public DateTime StartDate;

    [JsonProperty("end_date")]
    public DateTime EndDate;

    [JsonProperty("name")]
    public string? Name;

    [JsonProperty("desc")]
    public string? Description;

    /// <summary>The event's id; it also picks the splash picture within the art family.</summary>
    [JsonProperty("id")]
    public int Id;

    /// <summary>The details (goals and art family) as the JSON text they came in.</summary>
    [JsonProperty("details")]
    public string? EventDetailsText { get; private set; }
}
