using Wardex.Platform;

/// <summary>
/// The socket transport after a drop: it opens again on a doubling back-off of the game's own steps, refreshes
/// the session before anything queued goes out, keeps the newest save in its queue, and a new login flow drops
/// what the old session queued except that save.
/// </summary>
[Collection("Game")]
public sealed class SocketReconnectTests : IDisposable
{
    readonly NetTestHost net = new();
    readonly List<ScriptedSocket> sockets = new();

    public SocketReconnectTests()
    {
        net.Host.Services.WebSockets = () =>
        {
            var socket = new ScriptedSocket();
            sockets.Add(socket);
            return socket;
        };
        ServerSettings.CommandLineAddress = "http://127.0.0.1:40123";
        ServerSettings.UsingProductionServer = false;
        ServerCommunicator.Instance.InitCommMethods();
    }

    public void Dispose() => net.Dispose();

    static WebSocketCommMethod Socket => (WebSocketCommMethod)ServerCommunicator.Instance.CurrentComm!;

    /// <summary>A socket the test opens and closes; what the game sends is kept as text.</summary>
    sealed class ScriptedSocket : IWebSocketClient
    {
        public readonly List<string> Sent = new();
        public bool IsOpen { get; private set; }
        public event Action? Opened;
        public event Action<string>? TextReceived { add { } remove { } }
        public event Action<string?>? Closed;
        public void Connect(string url, IReadOnlyList<KeyValuePair<string, string>> headers) { }
        public void Send(string text) => Sent.Add(text);
        public void Close() { }
        public void Dispose() { }

        public void Open()
        {
            IsOpen = true;
            Opened?.Invoke();
        }

        public void Fail(string why)
        {
            IsOpen = false;
            Closed?.Invoke(why);
        }

        public IEnumerable<ServerMessageType> SentTypes() =>
            Sent.Select(text => (ServerMessageType)System.Text.Json.JsonDocument.Parse(text).RootElement.GetProperty("message_type").GetInt32());
    }

    // Steps the back-off one fixed step at a time for the given seconds; each attempt that starts fails at once.
    List<double> AttemptTimes(double seconds, float step = 0.25f)
    {
        var times = new List<double>();
        for (double t = 0; t < seconds; t += step)
        {
            int before = sockets.Count;
            ServerCommunicator.Instance.KeepConnectionOpen(step);
            if (sockets.Count > before)
            {
                times.Add(t);
                sockets[^1].Fail("connection refused");
            }
        }
        return times;
    }

    [Fact]
    public void A_dead_socket_is_opened_again_at_once_then_after_1_2_4_and_8_s_and_every_8_s_after()
    {
        Assert.Equal([0, 1, 3, 7, 15, 23, 31], AttemptTimes(32));
        Assert.Equal(WebSocketCommMethod.MaxReopenDelay, Socket.ReopenDelay);

        // Once it opens, the next drop starts the schedule from the beginning.
        ServerCommunicator.Instance.KeepConnectionOpen(WebSocketCommMethod.MaxReopenDelay);
        sockets[^1].Open();
        Assert.True(Socket.GetCommState());
        sockets[^1].Fail("server gone");
        Assert.Equal([0, 1, 3], AttemptTimes(4));
    }

    [Fact]
    public void An_open_socket_and_one_still_opening_are_left_alone()
    {
        ServerCommunicator.Instance.KeepConnectionOpen(0.25f);
        Assert.Single(sockets);
        for (int i = 0; i < 100; i++)
            ServerCommunicator.Instance.KeepConnectionOpen(0.25f);
        Assert.Single(sockets);
        sockets[0].Open();
        for (int i = 0; i < 100; i++)
            ServerCommunicator.Instance.KeepConnectionOpen(0.25f);
        Assert.Single(sockets);
    }

    [Fact]
    public void The_queue_keeps_the_newest_save_and_one_of_every_other_type()
    {
        var hospital = new HospitalContainer();
        ServerCommunicator.Instance.RequestPing();
        ServerCommunicator.Instance.RequestAutosave(hospital, new PlayerContainer { Experience = 10 }, null, 1);
        ServerCommunicator.Instance.RequestPing();
        ServerCommunicator.Instance.RequestAutosave(hospital, new PlayerContainer { Experience = 20 }, null, 2);
        Assert.Equal([ServerMessageType.Ping, ServerMessageType.Autosave], Socket.RequestQueue.Select(r => r.MessageType));
        Assert.Contains("\"beauty\":2", Socket.RequestQueue[1].Data, StringComparison.Ordinal);
    }

    [Fact]
    public void A_new_login_flow_drops_the_old_sessions_queue_and_holds_its_newest_save_for_after_the_login()
    {
        ServerCommunicator.Instance.RequestPing();
        ServerCommunicator.Instance.RequestAutosave(new HospitalContainer(), new PlayerContainer(), null, 7);
        ServerCommunicator.Instance.RequestCurrentEventData();

        ServerCommunicator.Instance.BeginNewSession();
        Assert.Empty(Socket.RequestQueue);
        Assert.Equal(ServerMessageType.Autosave, ServerCommunicator.Instance.HeldSave!.MessageType);

        // The login screen's socket opens: nothing of the old session goes out ahead of the login.
        ServerCommunicator.Instance.EstablishConnection();
        sockets[^1].Open();
        ServerCommunicator.Instance.RequestLogin(false, false);
        ServerCommunicator.Instance.SendHeldSave(localSaveChosen: true);
        Assert.Equal([ServerMessageType.Login, ServerMessageType.Autosave], sockets[^1].SentTypes());
        Assert.Null(ServerCommunicator.Instance.HeldSave);
    }

    [Fact]
    public void A_held_save_is_dropped_when_the_login_loaded_the_servers_save()
    {
        ServerCommunicator.Instance.RequestAutosave(new HospitalContainer(), new PlayerContainer(), null, 7);
        ServerCommunicator.Instance.BeginNewSession();
        ServerCommunicator.Instance.EstablishConnection();
        sockets[^1].Open();
        ServerCommunicator.Instance.SendHeldSave(localSaveChosen: false);
        Assert.Empty(sockets[^1].Sent);
        Assert.Null(ServerCommunicator.Instance.HeldSave);
    }
}
