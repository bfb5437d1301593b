using System.Globalization;
using Newtonsoft.Json;
using Wardex.Platform;

/// <summary>
/// A request envelope: the message type and, as a JSON string, the text of the request record (the plain text
/// for a name change or feedback; null for the types that carry nothing). A large record (the server save) is
/// made into text behind the game: the envelope's text is started on a worker as the message is made, and
/// whoever needs it first (the socket's sender, the HTTP transport, or a reader of <see cref="Data"/>) gets it
/// from there, waiting for it only when it is not done yet.
/// </summary>
public sealed class ServerRequestMessage
{
    [JsonProperty("message_type")]
    public ServerMessageType MessageType;

    string? data;
    readonly Func<string>? makeData;
    readonly DeferredText? envelope;

    public ServerRequestMessage(ServerMessageType messageType, string? data = null)
    {
        MessageType = messageType;
        this.data = data;
    }

    /// <summary>
    /// A message whose record's text is made by <paramref name="makeData"/> on a worker, starting now. What it
    /// makes the text from must not change afterwards.
    /// </summary>
    public ServerRequestMessage(ServerMessageType messageType, Func<string> makeData)
    {
        ArgumentNullException.ThrowIfNull(makeData);
        MessageType = messageType;
        this.makeData = makeData;
        envelope = new DeferredText(MakeDeferredEnvelope);
        ThreadPool.UnsafeQueueUserWorkItem(static text => text.MakeQuietly(), envelope, preferLocal: false);
    }

    /// <summary>The record's text (for a message made behind the game, once it is made).</summary>
    [JsonProperty("data")]
    public string? Data
    {
        get
        {
            if (envelope != null)
                _ = envelope.Value;
            return data;
        }
    }

    /// <summary>The envelope's text, made behind the game when it is not a plain message; none for a plain one.</summary>
    public DeferredText? TextBehindTheGame => envelope;

    /// <summary>The envelope's text; a message made behind the game waits for it here when it is not done yet.</summary>
    public string ToJson() => envelope?.Value ?? MakeEnvelope(data);

    string MakeDeferredEnvelope()
    {
        data = makeData!();
        return MakeEnvelope(data);
    }

    string MakeEnvelope(string? record)
    {
        // Written by hand: a save's record travels inside this string, so the envelope must add no copy of its own.
        using var text = new StringWriter(CultureInfo.InvariantCulture);
        using (var writer = new JsonTextWriter(text))
        {
            writer.WriteStartObject();
            writer.WritePropertyName("message_type");
            writer.WriteValue((int)MessageType);
            writer.WritePropertyName("data");
            writer.WriteValue(record);
            writer.WriteEndObject();
        }
        return text.ToString();
    }
}
