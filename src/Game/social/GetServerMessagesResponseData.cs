using Newtonsoft.Json;

/// <summary>The answer to the request for the server's text messages.</summary>
public sealed class GetServerMessagesResponseData
{
    [JsonProperty("messages")]
    public List<ServerTextMessage?>? Messages;
}
