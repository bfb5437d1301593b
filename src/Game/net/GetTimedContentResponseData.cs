using Newtonsoft.Json;

/// <summary>The answer to a timed-content request: the build-shop content on offer for a time.</summary>
public sealed class GetTimedContentResponseData
{
    [JsonProperty("content")]
    public TimedContentContainer[]? TimedContent;
}
