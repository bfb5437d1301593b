using Newtonsoft.Json;
using Wardex.Platform;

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

    [JsonIgnore]
    CityEventDetailsContainer? eventDetails;

    public CityEventContainer() { }

    /// <summary>An event made here (the development run's dummy events), its details given as a record.</summary>
    public CityEventContainer(string name, string description, int id, DateTime start, DateTime end, CityEventDetailsContainer details)
    {
        Name = name;
        Description = description;
        Id = id;
        StartDate = start;
        EndDate = end;
        eventDetails = details;
        EventDetailsText = RecordJson.Write(details);
    }

    /// <summary>
    /// The details, read once. Without a details text the event is an epidemic with no goals; a text that is not
    /// a details record is logged and read the same way, so one bad event cannot stop the login that brought it.
    /// </summary>
    [JsonIgnore]
    public CityEventDetailsContainer EventDetails => eventDetails ??= ReadDetails(EventDetailsText, Id);

    [JsonIgnore]
    public CityEventArtType EventArtType => EventDetails.EventArtType;

    static CityEventDetailsContainer ReadDetails(string? text, int id)
    {
        if (string.IsNullOrEmpty(text))
            return CityEventDetailsContainer.NoDetails();
        try
        {
            return RecordJson.Read<CityEventDetailsContainer>(text);
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidCastException or OverflowException or ArgumentException)
        {
            Log.Warning("City event " + id + " has details that cannot be read (" + e.Message + "): taken as an event without goals");
            CrashManager.LogException(CrashManager.NetworkExc, "Server sent bad data - city event details that cannot be read");
            return CityEventDetailsContainer.NoDetails();
        }
    }

    /// <summary>
    /// The event the player plays. Its title and description are shown as plain text: markup the server's
    /// texts carry is taken out, so an event cannot restyle or hide the panel's other texts.
    /// </summary>
    public CityEvent CreateEvent()
    {
        var cityEvent = new CityEvent(RichText.StripTags(Name), RichText.StripTags(Description), Id,
            new TimeObject(StartDate, EndDate), EventDetails.EventArtType);
        if (EventDetails.Goals != null)
            foreach (var goal in EventDetails.Goals)
                if (goal != null)
                    cityEvent.Goals.Add(goal.CreateGoal());
        return cityEvent;
    }
}
