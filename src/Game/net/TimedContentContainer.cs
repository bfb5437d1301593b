using Newtonsoft.Json;

/// <summary>One entry of timed build-shop content as the server sends it; its data are JSON text of their own.</summary>
public sealed class TimedContentContainer
{
    [JsonProperty("start_date")]
    public DateTime StartDate;

    [JsonProperty("end_date")]
    public DateTime EndDate;

    [JsonProperty("content_data")]
    public string? ContentData;
}
