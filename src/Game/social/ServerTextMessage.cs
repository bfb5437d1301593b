using Newtonsoft.Json;
using Wardex.Platform;

/// <summary>
/// A text message from the game server, shown in the inbox's messages tab. The last answer's messages are
/// held newest id first. What the server sends is shown as plain text: markup is stripped, titles and bodies
/// are cut to a length the panel can show, and only the first <see cref="MaxMessages"/> are kept.
/// </summary>
public sealed class ServerTextMessage
{
    public const int MaxMessages = 50;
    public const int MaxTitleLength = 80;
    public const int MaxBodyLength = 1200;

    [JsonProperty("title")]
    public string? Title;

    [JsonProperty("body")]
    public string? Body;

    [JsonProperty("id")]
    public string? Id;

    /// <summary>The messages of the last answer in display order; none before the first answer.</summary>
    public static List<ServerTextMessage>? ReceivedMessages { get; private set; }

    /// <summary>Replaces the held messages with the answer's, sorted by id as text, falling; none changes nothing.</summary>
    public static void InitFromServerResponse(GetServerMessagesResponseData? data)
    {
        if (data == null)
            return;
        var messages = new List<ServerTextMessage>();
        if (data.Messages != null)
            foreach (ServerTextMessage? message in data.Messages)
                if (message != null)
                    messages.Add(Cleaned(message));
        // Ordinal, so the order is the same on every device whatever its language.
        messages.Sort(static (a, b) => string.CompareOrdinal(b.Id, a.Id));
        if (messages.Count > MaxMessages)
        {
            Log.Warning("The server sent " + messages.Count + " messages; keeping the newest " + MaxMessages);
            messages.RemoveRange(MaxMessages, messages.Count - MaxMessages);
        }
        ReceivedMessages = messages;
    }

    static ServerTextMessage Cleaned(ServerTextMessage message) => new()
    {
        Id = message.Id ?? "",
        Title = Bounded(RichText.StripTags(message.Title), MaxTitleLength),
        Body = Bounded(RichText.StripTags(message.Body), MaxBodyLength),
    };

    // Cut before the limit, never inside a surrogate pair, and marked with an ellipsis.
    static string Bounded(string text, int length)
    {
        if (text.Length <= length)
            return text;
        int cut = length - 1;
        if (char.IsHighSurrogate(text[cut - 1]))
            cut--;
        return text[..cut] + "\u2026";
    }

    public static int GetMessagesCount() => ReceivedMessages?.Count ?? 0;

    /// <summary>The message at the position; none outside the list or before the first answer.</summary>
    public static ServerTextMessage? GetMessage(int index) =>
        ReceivedMessages != null && index >= 0 && index < ReceivedMessages.Count ? ReceivedMessages[index] : null;

    internal static void ResetStatics() => ReceivedMessages = null;
}
