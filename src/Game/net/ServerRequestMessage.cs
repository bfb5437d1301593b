using System.Globalization;
using Newtonsoft.Json;

/// <summary>
/// A request envelope: the message type and, as a JSON string, the text of the request record (the plain text
/// for a name change or feedback; null for the types that carry nothing).
/// </summary>
public sealed class ServerRequestMessage
{
    [JsonProperty("message_type")]
    public ServerMessageType MessageType;

    [JsonProperty("data")]
    public string? Data;

    public ServerRequestMessage(ServerMessageType messageType, string? data = null)
    {
        MessageType = messageType;
        Data = data;
    }

    public string ToJson()
    {
        // Written by hand: a save's record travels inside this string, so the envelope must add no copy of its own.
        using var text = new StringWriter(CultureInfo.InvariantCulture);
        using (var writer = new JsonTextWriter(text))
        {
            writer.WriteStartObject();
            writer.WritePropertyName("message_type");
            writer.WriteValue((int)MessageType);
            writer.WritePropertyName("data");
            writer.WriteValue(Data);
            writer.WriteEndObject();
        }
        return text.ToString();
    }
}
