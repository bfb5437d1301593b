using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Wardex.Platform;

/// <summary>
/// A response envelope: the type answered, whether the server carried the request out, and the response record,
/// which arrives either as a JSON object or as a string holding the record's JSON text.
/// </summary>
public sealed class ServerResponseMessage
{
    /// <summary>Nesting deeper than this is refused: an answer is untrusted, and the records are far shallower.</summary>
    public const int MaxDepth = 64;

    [JsonProperty("message_type")]
    public ServerMessageType MessageType;

    [JsonProperty("data")]
    public JToken? Data;

    [JsonProperty("success")]
    public bool Success;

    public ServerResponseMessage(ServerMessageType messageType, JToken? data, bool success)
    {
        MessageType = messageType;
        Data = data;
        Success = success;
    }

    /// <summary>
    /// The envelope in a transport's text; none for no text. Text that is not an envelope gives none and the
    /// error line "Error loading container from server data!"; an answer over the size bound or of a message
    /// type this client does not know gives none and a line saying it was skipped.
    /// </summary>
    public static ServerResponseMessage? GetResponse(string? text)
    {
        if (text == null)
            return null;
        if (text.Length > NetLimits.MaxAnswerBytes)
        {
            Log.Warning("Skipped a server answer of " + text.Length + " characters: over the bound of " + NetLimits.MaxAnswerBytes);
            return null;
        }
        JObject envelope;
        int number;
        bool success;
        try
        {
            using var reader = new JsonTextReader(new StringReader(text))
            {
                MaxDepth = MaxDepth,
                DateParseHandling = DateParseHandling.None,
                FloatParseHandling = FloatParseHandling.Decimal,
            };
            envelope = JToken.ReadFrom(reader) as JObject ?? throw new JsonReaderException("The answer is not a JSON object.");
            if (reader.Read())
                throw new JsonReaderException("Text follows the answer's envelope.");
            number = envelope["message_type"] is { Type: JTokenType.Integer } type ? type.Value<int>() : throw new JsonReaderException("The answer names no message type.");
            success = envelope["success"] is { } flag && flag.Type != JTokenType.Null && flag.Value<bool>();
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidCastException or OverflowException or ArgumentException)
        {
            Log.Error("Error loading container from server data!");
            Log.Info(e.ToString());
            return null;
        }
        if (!Enum.IsDefined((ServerMessageType)number))
        {
            Log.Warning("Skipped a server answer of unknown message type " + number);
            return null;
        }
        return new ServerResponseMessage((ServerMessageType)number, envelope["data"], success);
    }

    /// <summary>The text form of the response record: the string itself, the object's JSON text, or none.</summary>
    public string? GetDataText() => Data switch
    {
        null or { Type: JTokenType.Null or JTokenType.Undefined } => null,
        { Type: JTokenType.String } => Data.Value<string>(),
        _ => Data.ToString(Formatting.None),
    };

    /// <summary>
    /// The response record read from the data; none when there is no data. Data that do not hold a record of
    /// that type throw the serializer's error, for the handler to report.
    /// </summary>
    public T? ReadData<T>() where T : class => Data switch
    {
        null or { Type: JTokenType.Null or JTokenType.Undefined } => null,
        { Type: JTokenType.String } => RecordJson.Read<T>(Data.Value<string>()!),
        _ => RecordJson.Read<T>(Data.CreateReader()),
    };
}
