using System.Net.WebSockets;
using System.Text;
using System.Threading.Channels;

namespace Wardex.Platform;

/// <summary>
/// A web socket through the runtime's client. Its events are raised on the main thread; messages are sent one
/// after another in the order given. A text message over <see cref="NetLimits.MaxAnswerBytes"/> or a binary
/// message is read to its end, dropped and logged, and the connection stays up. A close (or dispose) lets the
/// messages queued before it go out first, for at most <see cref="DrainTime"/>. The handshake headers are
/// never logged: they carry the player's credential.
/// </summary>
public sealed class SystemWebSocketClient : IWebSocketClient
{
    /// <summary>How long a close waits for the messages queued before it to go out.</summary>
    public static TimeSpan DrainTime => NetLimits.CloseDrainTime;

    readonly MainThreadQueue mainThread;
    readonly int maxMessageBytes;
    Connection? current;

    public SystemWebSocketClient(MainThreadQueue mainThread, int maxMessageBytes = NetLimits.MaxAnswerBytes)
    {
        this.mainThread = mainThread ?? throw new ArgumentNullException(nameof(mainThread));
        this.maxMessageBytes = maxMessageBytes;
    }

    public bool IsOpen { get; private set; }

    public event Action? Opened;
    public event Action<string>? TextReceived;
    public event Action<string?>? Closed;

    public void Connect(string url, IReadOnlyList<KeyValuePair<string, string>> headers)
    {
        if (current != null)
            return;
        var socket = new ClientWebSocket();
        try
        {
            foreach (KeyValuePair<string, string> header in headers)
                socket.Options.SetRequestHeader(header.Key, header.Value);
            var connection = new Connection(this, socket, new Uri(url));
            current = connection;
            _ = connection.RunAsync();
        }
        catch (Exception e) when (e is ArgumentException or UriFormatException or InvalidOperationException)
        {
            socket.Dispose();
            current = null;
            mainThread.Post(() => Closed?.Invoke("the socket could not be opened: " + e.Message));
        }
    }

    public void Send(string text)
    {
        if (!IsOpen || current == null)
            return;
        current.Outgoing.Writer.TryWrite(text);
    }

    // The sender makes or waits for the text on its own thread, never the main one.
    public void Send(DeferredText text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (!IsOpen || current == null)
            return;
        current.Outgoing.Writer.TryWrite(text);
    }

    public void Close() => current?.Stop();

    public void Dispose()
    {
        current?.Stop();
        current = null;
        IsOpen = false;
    }

    // Runs on the main thread: events of a connection that has since been replaced are dropped.
    void Raise(Connection from, Action action)
    {
        mainThread.Post(() =>
        {
            if (from == current)
                action();
        });
    }

    sealed class Connection
    {
        readonly SystemWebSocketClient owner;
        readonly ClientWebSocket socket;
        readonly Uri uri;
        readonly CancellationTokenSource stop = new();

        public Connection(SystemWebSocketClient owner, ClientWebSocket socket, Uri uri)
        {
            this.owner = owner;
            this.socket = socket;
            this.uri = uri;
        }

        // Texts, and texts made behind the game (DeferredText), in the order they were given.
        public Channel<object> Outgoing { get; } = Channel.CreateUnbounded<object>(new UnboundedChannelOptions { SingleReader = true });

        Task? sending;

        // What was queued before a close still goes out (a save made as the game quits among it), for at most
        // DrainTime; then the connection is cut.
        public void Stop()
        {
            Outgoing.Writer.TryComplete();
            try
            {
                Volatile.Read(ref sending)?.Wait(DrainTime);
            }
            catch (AggregateException)
            {
                // The send loop ended with the connection; the receive loop reports how.
            }
            try
            {
                stop.Cancel();
            }
            catch (ObjectDisposedException)
            {
                // Already ended.
            }
        }

        public async Task RunAsync()
        {
            string? failure = null;
            try
            {
                await socket.ConnectAsync(uri, stop.Token).ConfigureAwait(false);
                owner.Raise(this, () =>
                {
                    owner.IsOpen = true;
                    owner.Opened?.Invoke();
                });
                Task loop = SendLoopAsync();
                Volatile.Write(ref sending, loop);
                await ReceiveLoopAsync().ConfigureAwait(false);
                Outgoing.Writer.TryComplete();
                await loop.ConfigureAwait(false);
            }
            catch (OperationCanceledException)
            {
                // Closed by our side.
            }
            catch (Exception e) when (e is WebSocketException or IOException or InvalidOperationException or ObjectDisposedException)
            {
                failure = e.Message;
            }
            finally
            {
                socket.Dispose();
                stop.Dispose();
            }
            owner.Raise(this, () =>
            {
                owner.IsOpen = false;
                owner.current = null;
                owner.Closed?.Invoke(failure);
            });
        }

        async Task SendLoopAsync()
        {
            try
            {
                await foreach (object message in Outgoing.Reader.ReadAllAsync(stop.Token).ConfigureAwait(false))
                {
                    if (TextOf(message) is { } text)
                        await socket.SendAsync(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text, true, stop.Token).ConfigureAwait(false);
                }
            }
            catch (Exception e) when (e is OperationCanceledException or WebSocketException or IOException or ObjectDisposedException)
            {
                // The receive loop reports how the connection ended.
            }
        }

        static string? TextOf(object message)
        {
            if (message is not DeferredText deferred)
                return (string)message;
            try
            {
                return deferred.Value;
            }
            catch (InvalidOperationException e)
            {
                Log.Error("socket: a message was not sent: " + e.Message);
                return null;
            }
        }

        async Task ReceiveLoopAsync()
        {
            byte[] chunk = new byte[16 * 1024];
            using var message = new MemoryStream();
            bool skipping = false;
            while (socket.State == WebSocketState.Open)
            {
                WebSocketReceiveResult result = await socket.ReceiveAsync(chunk, stop.Token).ConfigureAwait(false);
                if (result.MessageType == WebSocketMessageType.Close)
                {
                    if (socket.State == WebSocketState.CloseReceived)
                        await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, "", CancellationToken.None).ConfigureAwait(false);
                    return;
                }
                if (result.MessageType == WebSocketMessageType.Binary || message.Length + result.Count > owner.maxMessageBytes)
                    skipping = true;
                if (!skipping)
                    message.Write(chunk, 0, result.Count);
                if (!result.EndOfMessage)
                    continue;
                if (skipping)
                    Log.Warning("socket: skipped a server message that is binary or over " + owner.maxMessageBytes + " bytes");
                else
                {
                    string text = Encoding.UTF8.GetString(message.GetBuffer(), 0, (int)message.Length);
                    owner.Raise(this, () => owner.TextReceived?.Invoke(text));
                }
                message.SetLength(0);
                skipping = false;
            }
        }
    }
}
