/*
 * Checks how ServerCommunicator builds its list of transports, moves down it and hands requests to
 * the current one. PointAt, or the host's UseHttp, sets the address that the list is built from;
 * fake HTTP and socket clients put into the host's services then record what would leave the
 * machine. Over HTTP, requests wait for game frames, so a test steps the game before it looks at
 * what was posted. Failures are read from the crash reports, breadcrumbs and log, as the calls
 * themselves do not throw.
 */
using Newtonsoft.Json;
using Wardex.Platform;

/// <summary>The transport list, the fall-over down it, and a game with no server at all.</summary>
[Collection("Game")]
public sealed class ServerCommunicatorTests : IDisposable
{
    readonly NetTestHost net = new();

    public void Dispose() => net.Dispose();

    static ServerCommunicator Client => ServerCommunicator.Instance;

    /// <summary>
    /// The address and the production switch must be set first, because InitCommMethods builds the
    /// list from them.
    /// </summary>
    static void PointAt(string address, bool production)
    {
        ServerSettings.CommandLineAddress = address;
        ServerSettings.UsingProductionServer = production;
        Client.InitCommMethods();
    }

    [Fact]
    public void The_production_list_falls_over_from_the_socket_through_three_http_transports()
    {
        PointAt("http://127.0.0.1:40123", production: true);
        Assert.Equal(["Socket", "Http-balancer", "Http-direct", "Http-proxy"], Client.CommMethods!.Select(c => c.GetName()));
        Assert.Equal("ws://127.0.0.1:40123/sockets", ((BaseServerCommMethod)Client.CommMethods![0]).Endpoint);
        // With a given address the three HTTP transports share one endpoint, so only their names
        // tell them apart.
        Assert.All(Client.CommMethods!.Skip(1), c => Assert.Equal("http://127.0.0.1:40123/wardex", ((BaseServerCommMethod)c).Endpoint));

        var names = new List<string> { Client.GetCurrentCommString() };
        // Exhausted means standing on the last transport, not past it: three moves give four
        // names, and the last one is still usable.
        while (!Client.AreCommMethodsExhausted())
        {
            Client.NextCommMethod();
            names.Add(Client.GetCurrentCommString());
        }
        Assert.Equal(["Socket", "Http-balancer", "Http-direct", "Http-proxy"], names);
        Assert.Contains("Changing connection method from Socket to Http-balancer.", net.Crash.Breadcrumbs);
        Assert.Contains("Changing connection method from Http-direct to Http-proxy.", net.Crash.Breadcrumbs);

        Client.SetDefaultCommMethod();
        Assert.Equal("Socket", Client.GetCurrentCommString());
    }

    [Fact]
    public void The_testing_list_is_the_socket_alone_so_the_first_time_out_ends_it()
    {
        PointAt("http://127.0.0.1:40123", production: false);
        Assert.Equal("Socket", Assert.Single(Client.CommMethods!).GetName());
        // With one entry the first transport is also the last, so the list counts as exhausted
        // before anything has failed.
        Assert.True(Client.AreCommMethodsExhausted());
    }

    [Fact]
    public void Moving_on_from_a_transport_that_left_the_list_starts_again_at_the_first()
    {
        var first = new RecordingCommMethod("first");
        var second = new RecordingCommMethod("second");
        Client.SetCommMethods([first, second]);
        // Makes the second transport current, so that the removal below takes away the one in use.
        // The cast changes the communicator's own list.
        Client.NextCommMethod();
        ((List<ServerCommMethod>)Client.CommMethods!).Remove(second);
        Client.NextCommMethod();
        Assert.Same(first, Client.CurrentComm);
        // The transport being left is closed even though the list no longer holds it.
        Assert.Equal(1, second.Closed);
    }

    [Fact]
    public void Without_a_server_address_nothing_is_sent_and_nothing_reported()
    {
        // No address was set, so the list is empty but not null. An empty list is a normal state
        // and reports nothing, while a null list is reported as an error.
        Client.InitCommMethods();
        Assert.Empty(Client.CommMethods!);
        Assert.Equal("None", Client.GetCurrentCommString());
        Client.RequestPing();
        Client.RequestLogin(false, true);
        Client.EstablishConnection();
        Client.CloseConnection();
        Assert.False(Client.GetCommState());
        Assert.True(Client.AreCommMethodsExhausted());
        net.Game.Step(4);
        Assert.Empty(net.Crash.Exceptions);
        Assert.Empty(net.Answers);
        Assert.Equal(0, net.Host.MainThread.PendingCount);
    }

    [Fact]
    public void Without_a_list_or_a_current_transport_each_operation_is_reported_and_does_nothing()
    {
        Client.SetCommMethods(null);
        Client.SetDefaultCommMethod();
        Assert.True(Client.AreCommMethodsExhausted());
        Client.NextCommMethod();
        Client.RequestPing();
        Assert.False(Client.GetCommState());
        // The order and the number both count: three reports about the missing list, then two
        // about the missing transport.
        Assert.Equal(
            ["No server comm methods defined!", "No server comm methods defined!", "No server comm methods defined!",
             "Server communication method is null!", "Server communication method is null!"],
            net.Crash.Exceptions.Select(e => e.Reason));
        Assert.All(net.Crash.Exceptions, e => Assert.Equal("Application", e.Name));
    }

    [Fact]
    public void The_address_can_come_from_the_stored_preference_and_a_bad_one_means_no_server()
    {
        // The slash at the end must not be doubled when the path is added.
        net.Host.Prefs.SetString(ServerSettings.ServerAddressKey, "http://127.0.0.1:40200/");
        Assert.Equal("http://127.0.0.1:40200/wardex", ServerSettings.GetHttpUrl());
        // The stored preference is still there, so this shows that the command-line address goes
        // before it.
        ServerSettings.CommandLineAddress = "http://127.0.0.1:40300";
        Assert.Equal("http://127.0.0.1:40300/wardex", ServerSettings.GetHttpUrl());

        // Cleared so that the stored preference is read again; otherwise the bad text below would
        // never be looked at.
        ServerSettings.CommandLineAddress = null;
        net.Host.Prefs.SetString(ServerSettings.ServerAddressKey, "not an address");
        Assert.False(ServerSettings.HasServer);
        Assert.True(net.Logged("is not an http:// or https:// address"));
    }

    sealed class FrameRecordingHttp : IHttpClient
    {
        public readonly List<int> PostedAtFrame = new();
        /// <summary>
        /// Moved on by the test's loop, not by the game. It is 0 while the requests are made, so a
        /// post sent from inside the call would be recorded as frame 0 and fail.
        /// </summary>
        public int Frame;

        public void Post(string url, byte[] body, IReadOnlyList<KeyValuePair<string, string>> headers, Action<HttpAnswer> onDone) =>
            PostedAtFrame.Add(Frame);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void An_http_request_leaves_at_the_next_frame_and_one_later_with_the_testing_switch(bool testing, int frame)
    {
        var http = new FrameRecordingHttp();
        net.Host.Services.Http = http;
        net.UseHttp("http://127.0.0.1:40123");
        WardexSettings.IsTesting = testing;
        Client.RequestPing();
        Client.RequestSaleInfo();
        for (http.Frame = 1; http.Frame <= 3; http.Frame++)
            net.Game.Step();
        // Both requests leave in the same frame although this client never answers, so the second
        // does not wait for the first one's answer. The steps after that frame show that neither
        // is posted again.
        Assert.Equal([frame, frame], http.PostedAtFrame);
    }

    sealed class BodyRecordingHttp : IHttpClient
    {
        public readonly List<string> Bodies = new();

        public void Post(string url, byte[] body, IReadOnlyList<KeyValuePair<string, string>> headers, Action<HttpAnswer> onDone) =>
            Bodies.Add(System.Text.Encoding.UTF8.GetString(body));
    }

    [Fact]
    public void Over_http_a_request_made_behind_the_game_holds_the_later_ones_until_its_text_is_made()
    {
        var http = new BodyRecordingHttp();
        net.Host.Services.Http = http;
        net.UseHttp("http://127.0.0.1:40123");
        using var textMayBeMade = new ManualResetEventSlim(false);
        // The text waits for the gate, which keeps the save unfinished for as long as the test
        // needs. The ten-second limit stops a failing run from hanging.
        var save = new ServerRequestMessage(ServerMessageType.Autosave, () =>
        {
            textMayBeMade.Wait(TimeSpan.FromSeconds(10));
            return "{\"beauty\":3}";
        });
        Client.SendRequest(save);
        Client.RequestPing();
        net.Game.Step(5);
        // The ping has its text ready, yet it is held back: sending it first would break the order
        // of the requests.
        Assert.Empty(http.Bodies);
        // The gate opens before MakeQuietly is called; the other way round, making the text could
        // sit out the ten seconds.
        textMayBeMade.Set();
        save.TextBehindTheGame!.MakeQuietly();
        net.Game.Step(3);
        // The save's text travels as a JSON string inside the outer JSON, hence the escaped
        // quotes; a ping carries null.
        Assert.Equal(["{\"message_type\":12,\"data\":\"{\\\"beauty\\\":3}\"}", "{\"message_type\":0,\"data\":null}"], http.Bodies);
    }

    [Fact]
    public void A_request_whose_text_cannot_be_made_is_logged_and_the_next_one_still_leaves()
    {
        var http = new BodyRecordingHttp();
        net.Host.Services.Http = http;
        net.UseHttp("http://127.0.0.1:40123");
        var broken = new ServerRequestMessage(ServerMessageType.Autosave, static () => throw new JsonWriterException("no text"));
        Client.SendRequest(broken);
        Client.RequestPing();
        // The writer's exception does not come out of this call. It shows up only as the log line
        // checked below, and the broken request gives up its place in the queue.
        broken.TextBehindTheGame!.MakeQuietly();
        net.Game.Step(3);
        Assert.Equal(["{\"message_type\":0,\"data\":null}"], http.Bodies);
        Assert.True(net.Logged("a request of type Autosave was not sent"));
    }

    // A server that answers at once, or one that never answers the first post.
    sealed class SlowServerHttp(bool answers) : IHttpClient
    {
        public readonly List<string> Bodies = new();
        public int Waits;

        public void Post(string url, byte[] body, IReadOnlyList<KeyValuePair<string, string>> headers, Action<HttpAnswer> onDone) =>
            Bodies.Add(System.Text.Encoding.UTF8.GetString(body));

        /// <summary>
        /// True means that nothing is still unanswered. A server that never answers gives true
        /// while nothing has been posted and false from the first post on.
        /// </summary>
        public bool WaitForRequests(TimeSpan timeout)
        {
            Waits++;
            return answers || Bodies.Count == 0;
        }
    }

    [Theory]
    [InlineData(true, 2, null)]
    [InlineData(false, 1, "Http-balancer: 1 request(s) not sent before the quit: the time ran out")]
    public void At_the_quit_the_requests_still_held_over_http_go_out_in_order_each_after_the_last_is_answered(
        bool serverAnswers, int posted, string? logged)
    {
        var http = new SlowServerHttp(serverAnswers);
        net.Host.Services.Http = http;
        net.UseHttp("http://127.0.0.1:40123");
        WardexSettings.IsTesting = true;
        var save = new ServerRequestMessage(ServerMessageType.Autosave, static () => "{\"beauty\":5}");
        Client.SendRequest(save);
        Client.RequestPing();

        // No frame has run since the two requests were made, so both are still held. With the
        // silent server the save goes out, the next wait fails, and the ping is the one request
        // logged as not sent.
        Client.SendHeldBeforeQuit();
        // Later frames must post nothing more: neither a request already sent nor the one that was
        // given up.
        net.Game.Step(3);

        string[] inOrder = ["{\"message_type\":12,\"data\":\"{\\\"beauty\\\":5}\"}", "{\"message_type\":0,\"data\":null}"];
        Assert.Equal(inOrder.Take(posted), http.Bodies);
        // Three waits for two posts fit one before each post and one after the last, so the quit
        // also waits for the final answer.
        if (logged != null)
            Assert.True(net.Logged(logged));
        else
            Assert.Equal(3, http.Waits);
    }

    /// <summary>
    /// Connect does nothing and no event is raised, so the transport stays unopened for the whole
    /// test. Send throws, which makes a request sent too early fail at once.
    /// </summary>
    sealed class ClosedSocket : IWebSocketClient
    {
        public bool IsOpen => false;
        public event Action? Opened { add { } remove { } }
        public event Action<string>? TextReceived { add { } remove { } }
        public event Action<string?>? Closed { add { } remove { } }
        public void Connect(string url, IReadOnlyList<KeyValuePair<string, string>> headers) { }
        public void Send(string text) => throw new InvalidOperationException("nothing is sent while closed");
        public void Close() { }
        public void Dispose() { }
    }

    [Fact]
    public void A_request_to_a_socket_that_is_not_open_waits_with_only_its_breadcrumb()
    {
        // The factory must be in place before the transport connects, or it would not get this
        // socket.
        net.Host.Services.WebSockets = () => new ClosedSocket();
        PointAt("http://127.0.0.1:40123", production: false);
        Client.EstablishConnection();
        Client.RequestPing();
        Client.RequestPing();
        var socket = (WebSocketCommMethod)Client.CurrentComm!;
        // The second ping is refused because one of its type already waits, and its breadcrumb
        // ends in False.
        Assert.Single(socket.RequestQueue);
        Assert.Equal(["Enqueueing message of type Ping. result: True", "Enqueueing message of type Ping. result: False"],
            net.Crash.Breadcrumbs.Where(b => b.StartsWith("Enqueueing", StringComparison.Ordinal)));
        socket.RemoveRequestsOfType(ServerMessageType.Ping);
        Assert.Empty(socket.RequestQueue);
        // Null is turned down with false, not with an exception.
        Assert.False(socket.AddRequestToQueue(null));
    }
}
