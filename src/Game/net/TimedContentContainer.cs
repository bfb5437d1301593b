using Newtonsoft.Json;
using Wardex.Platform;

/// <summary>
/// One entry of timed build-shop content as the server sends it: its dates and, as JSON text of its own, the
/// props and paints it offers. The entry counts while its end lies after the game clock's now; its start is
/// not consulted, so an entry that starts later already counts from the moment it arrives.
/// </summary>
public sealed class TimedContentContainer : DataContainer
{
    [JsonProperty("start_date")]
    public DateTime StartDate;

    [JsonProperty("end_date")]
    public DateTime EndDate;

    [JsonProperty("content_data")]
    public string? ContentDataString;

    TimedContentDataContainer? contentData;
    string? parsedText;

    /// <summary>
    /// What the entry offers, read from its text once (and again only if the text changes); none for an empty
    /// text, and none, logged, for a text that is not a content record, so such an entry offers nothing.
    /// </summary>
    [JsonIgnore]
    public TimedContentDataContainer? ContentData
    {
        get
        {
            if (string.IsNullOrEmpty(ContentDataString) || ReferenceEquals(ContentDataString, parsedText))
                return contentData;
            parsedText = ContentDataString;
            contentData = null;
            try
            {
                contentData = RecordJson.Read<TimedContentDataContainer>(ContentDataString);
            }
            catch (Exception e) when (e is JsonException or FormatException or InvalidCastException or OverflowException or ArgumentException)
            {
                Log.Error("Could not read the timed content's data; the entry offers nothing: " + e.Message);
            }
            return contentData;
        }
        set
        {
            contentData = value;
            parsedText = ContentDataString;
        }
    }

    /// <summary>The end as a UTC time; a date-time given with an offset was read as local time.</summary>
    public DateTime EndUtc => EndDate.Kind == DateTimeKind.Local ? EndDate.ToUniversalTime() : EndDate;

    /// <summary>The end lies strictly after the game clock's now.</summary>
    public bool IsAvailable() => EndUtc > TimeManager.Now;

    /// <summary>Whether two entries say the same: the same dates and the same content text.</summary>
    public bool SameAs(TimedContentContainer other) =>
        EndUtc == other.EndUtc && StartDate.Ticks == other.StartDate.Ticks && string.Equals(ContentDataString, other.ContentDataString, StringComparison.Ordinal);
}
