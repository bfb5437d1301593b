using Newtonsoft.Json;

/// <summary>What a city event's "details" text holds: its goals in display order and its art family.</summary>
public sealed class CityEventDetailsContainer
{
    [JsonProperty("goals")]
    public CityEventGoalContainer[]? Goals;

    [JsonProperty("art_type")]
    public CityEventArtType EventArtType;

    /// <summary>The details of an event that sends none: an epidemic with no goals.</summary>
    public static CityEventDetailsContainer NoDetails() => new() { EventArtType = CityEventArtType.Epidemic };
}
