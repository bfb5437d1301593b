namespace Wardex.Platform;

/// <summary>
/// One web-socket connection carrying text messages. The events are raised on the main thread; a failure never
/// throws out of the client but ends in <see cref="Closed"/>.
/// </summary>
public interface IWebSocketClient : IDisposable
{
    /// <summary>The connection is open and <see cref="Send"/> delivers.</summary>
    bool IsOpen { get; }

    event Action? Opened;

    /// <summary>One whole text message.</summary>
    event Action<string>? TextReceived;

    /// <summary>The connection ended or could not be made; the text says why when it was a failure.</summary>
    event Action<string?>? Closed;

    /// <summary>Starts connecting with the headers of the opening handshake; returns at once.</summary>
    void Connect(string url, IReadOnlyList<KeyValuePair<string, string>> headers);

    /// <summary>Queues one text message; messages go out in the order given. Ignored while not open.</summary>
    void Send(string text);

    /// <summary>
    /// Queues one text message that is made behind the game, in order with the others; the sender waits for its
    /// text when it comes to it. A text whose making failed is dropped and logged.
    /// </summary>
    void Send(DeferredText text)
    {
        ArgumentNullException.ThrowIfNull(text);
        string made;
        try
        {
            made = text.Value;
        }
        catch (InvalidOperationException e)
        {
            Log.Error("socket: a message was not sent: " + e.Message);
            return;
        }
        Send(made);
    }

    /// <summary>Closes the connection once what was queued before has gone out (waiting a short while at most); <see cref="Closed"/> follows.</summary>
    void Close();
}
