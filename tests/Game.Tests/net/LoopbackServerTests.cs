using Wardex.GameServer;
using Wardex.Platform;

/// <summary>The client's HTTP and socket transports against the loopback server, over real sockets.</summary>
[Collection("Game")]
public sealed class LoopbackServerTests : IClassFixture<ServerFixture>, IDisposable
{
    readonly ServerFixture server;
    readonly NetTestHost net = new();

    public LoopbackServerTests(ServerFixture server)
    {
        this.server = server;
        server.Reset();
        net.UseHttp(server.Server.Address);
    }

    public void Dispose() => net.Dispose();

    static ServerCommunicator Client => ServerCommunicator.Instance;

    ServerResponseMessage Registered()
    {
        Client.RequestRegister();
        var answer = net.NextAnswer();
        Assert.True(answer is { MessageType: ServerMessageType.Register, Success: true });
        return answer!;
    }

    LoginResponseData LoggedIn(bool removeOtherSessions = false)
    {
        Client.RequestLogin(removeOtherSessions, attachLocalSave: false);
        var answer = net.NextAnswer()!;
        Assert.Equal(ServerMessageType.Login, answer.MessageType);
        return answer.ReadData<LoginResponseData>()!;
    }

    [Fact]
    public void Two_requests_in_one_frame_are_two_posts_answered_on_the_main_thread_in_completion_order()
    {
        Registered();
        LoggedIn();
        server.Reset();
        server.Arm("delay", messageType: (int)ServerMessageType.Ping, delayMs: 300);
        Client.RequestPing();
        Client.RequestSaleInfo();
        int seen = net.Answers.Count;
        Assert.True(net.WaitFor(() => net.Answers.Count == seen + 2));

        Assert.Equal([ServerMessageType.Sale_Info, ServerMessageType.Ping], net.Answers.Skip(seen).Select(a => a.Response!.MessageType));
        Assert.All(net.Answers, a => Assert.Equal(Environment.CurrentManagedThreadId, a.Thread));
        Assert.Equal(2, server.Recorded().Count);
    }

    [Fact]
    public void The_server_sends_its_letters_which_the_inbox_lists_by_id_as_text()
    {
        Client.RequestGetServerMessages();
        var answer = net.NextAnswer()!;
        Assert.True(answer is { MessageType: ServerMessageType.Get_Server_Messages, Success: true });
        ServerTextMessage.InitFromServerResponse(answer.ReadData<GetServerMessagesResponseData>());
        Assert.Equal(["9", "11", "10"], Enumerable.Range(0, ServerTextMessage.GetMessagesCount()).Select(i => ServerTextMessage.GetMessage(i)!.Id));
        Assert.All(Enumerable.Range(0, 3), i => Assert.False(string.IsNullOrEmpty(ServerTextMessage.GetMessage(i)!.Body)));
    }

    [Fact]
    public void A_plain_get_reads_its_answer_on_the_main_thread_and_a_refused_address_answers_with_an_error()
    {
        HttpAnswer? read = null, refused = null;
        int thread = -1;
        GameHost.Current.Services.Http.Get(server.Server.Address + "/control/requests", answer => { read = answer; thread = Environment.CurrentManagedThreadId; });
        GameHost.Current.Services.Http.Get("not a url", answer => refused = answer);
        Assert.True(net.WaitFor(() => read != null && refused != null));

        Assert.Equal((200, false, Environment.CurrentManagedThreadId), (read!.Value.StatusCode, read.Value.IsError, thread));
        Assert.StartsWith("[", read.Value.Text);
        Assert.True(refused!.Value.IsError);
    }

    [Fact]
    public void Every_request_carries_the_device_id_as_its_session_cookie()
    {
        Client.RequestPing();
        net.NextAnswer();
        var recorded = Assert.Single(server.Recorded());
        Assert.Equal(Hashes.Short("sessionid=" + net.DeviceId), recorded.GetProperty("cookie_hash").GetString());
        Assert.Equal(ServerSettings.GetDeviceIdHash(), recorded.GetProperty("device_hash").GetString());
    }

    [Fact]
    public void A_registered_player_gets_the_settings_of_one_of_the_two_sample_groups()
    {
        Registered();
        LoggedIn();
        Client.RequestAbGroupTestInfo();
        var answer = net.NextAnswer()!;
        Assert.True(answer is { MessageType: ServerMessageType.Ab_Group_Settings, Success: true });
        var settings = answer.ReadData<GroupSettingsResponseData>()!;
        Assert.Contains(settings.GroupId, new[] { "control", "rv_generous" });
        Assert.True(settings.MiscSettings![AbGroupTestingManager.TutorialSkipEnabledKey]);
        Assert.Equal(settings.GroupId == "rv_generous" ? 6 : null, settings.RewardVideoSettings!.MaxVideosPerType?[RewardVideoType.DiamondReward]);
    }

    [Fact]
    public void An_unknown_device_is_asked_to_register_and_then_logs_in()
    {
        var refused = LoggedIn();
        Assert.True(refused.ShouldRegister);
        Assert.False(net.Answers[^1].Response!.Success);

        Registered();
        var login = LoggedIn();
        Assert.False(login.ShouldRegister);
        Assert.True(net.Answers[^1].Response!.Success);
        Assert.False(string.IsNullOrEmpty(login.PlayerContainer?.Id));
        Assert.Null(login.HospitalContainer);
        Assert.True(login.CurrentUtc > 1_700_000_000);
    }

    [Fact]
    public async Task A_save_uploaded_survives_a_server_restart_and_comes_back_with_the_next_login()
    {
        Registered();
        LoggedIn();
        var hospital = new HospitalContainer { StaticItems = new HospitalStaticContainer { UnlockedBlocks = [WardexSettings.StartingBlock1Id], Rooms = [new RoomContainer()] } };
        var player = new PlayerContainer { PlayerName = "Dr Quill", Money = 1234, Experience = 99, Level = 3 };
        var stats = new HospitalAnalyticsContainer { HospitalResetCount = 2 };
        Client.RequestAutosave(hospital, player, stats, beauty: 17);
        Assert.True(net.NextAnswer() is { MessageType: ServerMessageType.Autosave, Success: true });

        net.UseHttp(await server.RestartAsync());
        var login = LoggedIn();

        Assert.Equal(hospital.ToJson(), login.HospitalContainer!.ToJson());
        Assert.Equal(1234, login.PlayerContainer!.Money);
        Assert.Equal("Dr Quill", login.PlayerContainer.PlayerName);
        Assert.Equal(2, login.LifetimeStats!.HospitalResetCount);
    }

    public static TheoryData<string, ServerMessageType> FaultsWithNoEnvelope => new()
    {
        { "http_500", ServerMessageType.Ping },
        { "non_envelope", ServerMessageType.Ping },
        { "truncated", ServerMessageType.Sale_Info },
        { "unknown_type", ServerMessageType.Sale_Info },
    };

    // A 500 without a body reaches nobody; a body that is no envelope (or a cut-off one, or one of a type the client
    // does not know) reaches the handler as no response, after its log line.
    [Theory]
    [MemberData(nameof(FaultsWithNoEnvelope))]
    public void Answers_that_are_no_envelope_reach_the_handler_as_nothing_or_as_none(string fault, ServerMessageType type)
    {
        server.Arm(fault, (int)type);
        Client.SendRequest(new ServerRequestMessage(type));
        Client.RequestGetServerMessages(); // answered normally; the two may finish in either order
        Assert.True(net.WaitFor(() => net.Answers.Exists(a => a.Response?.MessageType == ServerMessageType.Get_Server_Messages)
            && (fault == "http_500" ? net.Logged("HTTP 500") : net.Answers.Count == 2)));
        net.Game.Step();

        var others = net.Answers.Where(a => a.Response?.MessageType != ServerMessageType.Get_Server_Messages).ToList();
        if (fault == "http_500")
            Assert.Empty(others);
        else
            Assert.Null(Assert.Single(others).Response);
        string line = fault == "unknown_type" ? "Skipped a server answer of unknown message type 999" : fault == "http_500" ? "HTTP 500" : "Error loading container from server data!";
        Assert.True(net.Logged(line), line);
    }

    [Fact]
    public void A_500_with_an_envelope_is_handed_over_as_a_failure()
    {
        server.Arm("http_500_envelope", (int)ServerMessageType.Ping);
        Client.RequestPing();
        var answer = net.NextAnswer();
        Assert.True(answer is { MessageType: ServerMessageType.Ping, Success: false });
        Assert.True(net.Logged("HTTP 500"));
    }

    [Theory]
    [InlineData("data_as_string")]
    [InlineData("data_as_object")]
    public void Data_as_a_string_or_as_an_object_give_the_same_record(string fault)
    {
        Registered();
        server.Arm(fault, (int)ServerMessageType.Login);
        var login = LoggedIn();
        Assert.Equal(fault == "data_as_string" ? Newtonsoft.Json.Linq.JTokenType.String : Newtonsoft.Json.Linq.JTokenType.Object, net.Answers[^1].Response!.Data!.Type);
        Assert.False(string.IsNullOrEmpty(login.PlayerContainer?.FriendlyId));
    }

    public static TheoryData<string, Func<LoginResponseData, bool>> LoginFaults => new()
    {
        { "maintenance", r => r.IsMaintenance },
        { "should_update_game", r => r.ShouldUpdateGame },
        { "active_session", r => r.ActiveSessionExists },
    };

    [Theory]
    [MemberData(nameof(LoginFaults))]
    public void A_refused_login_says_why(string fault, Func<LoginResponseData, bool> flag)
    {
        Registered();
        server.Arm(fault, (int)ServerMessageType.Login);
        var refused = LoggedIn();
        Assert.False(net.Answers[^1].Response!.Success);
        Assert.True(flag(refused));
    }

    [Fact]
    public void Another_session_blocks_logins_until_one_asks_to_remove_it()
    {
        Registered();
        server.Arm("active_session", count: null);
        Assert.True(LoggedIn().ActiveSessionExists);
        Assert.True(LoggedIn().ActiveSessionExists);
        var login = LoggedIn(removeOtherSessions: true);
        Assert.True(net.Answers[^1].Response!.Success);
        Assert.False(login.ActiveSessionExists);
        Assert.False(LoggedIn().ActiveSessionExists);
    }

    [Theory]
    [InlineData("maintenance", true, false)]
    [InlineData("lost_session", false, true)]
    [InlineData(null, false, false)]
    public void A_ping_answer_carries_maintenance_and_a_lost_session(string? fault, bool maintenance, bool lost)
    {
        Registered();
        LoggedIn();
        if (fault != null)
            server.Arm(fault, (int)ServerMessageType.Ping);
        Client.RequestPing();
        var answer = net.NextAnswer()!;
        var ping = answer.ReadData<PingResponseData>()!;
        Assert.True(answer.Success);
        Assert.Equal(maintenance, ping.IsMaintenance);
        Assert.Equal(lost, ping.HasLostSession);
    }

    [Fact]
    public void A_request_the_server_never_answers_holds_back_no_other()
    {
        server.Arm("no_answer", (int)ServerMessageType.Ping);
        Client.RequestPing();
        Client.RequestSaleInfo();
        Assert.True(net.NextAnswer() is { MessageType: ServerMessageType.Sale_Info });
        // Each request has its own connection, so the held ping may be recorded just after the sale was answered.
        Assert.True(SpinWait.SpinUntil(() => server.Recorded().Count == 2, TimeSpan.FromSeconds(10)), "the held ping never reached the server");
        Assert.Single(net.Answers);
    }

    [Fact]
    public async Task Names_are_checked_and_feedback_kept()
    {
        Registered();
        Client.RequestNameChange("Dr; Quill");
        var refused = net.NextAnswer()!;
        Assert.False(refused.Success);
        Assert.Equal("The name may not contain ' ` : ; | or ,", refused.ReadData<NameChangeResponseData>()!.GetNameError());

        Client.RequestNameChange("Dr Quillfeather");
        Assert.True(net.NextAnswer()!.Success);
        Assert.Equal("Dr Quillfeather", LoggedIn().PlayerContainer!.PlayerName);

        Client.RequestSaveFeedback("More plants, please.");
        Assert.True(net.NextAnswer()!.Success);
        Assert.Equal(["More plants, please."], await server.FeedbackAsync(net.DeviceId));
    }

    [Fact]
    public async Task A_support_gift_comes_with_the_login_until_it_is_claimed()
    {
        Registered();
        long id = await server.AddGiftAsync(net.DeviceId, new { money = 50, premium_money = 2, event_id = -1 });
        var gift = Assert.Single(LoggedIn().SupportGifts!);
        Assert.Equal((id, 50, 2, -1), (gift.Id, gift.Money, gift.PremiumMoney, gift.EventId));

        Client.RequestClaimGift(gift.Id);
        Assert.True(net.NextAnswer()!.Success);
        Assert.Empty(LoggedIn().SupportGifts!);
        Client.RequestClaimGift(gift.Id);
        Assert.False(net.NextAnswer()!.Success);
    }

    [Fact]
    public void Over_the_socket_requests_wait_for_it_to_open_one_of_each_type_and_are_answered_there()
    {
        ServerSettings.UsingProductionServer = false;
        Client.InitCommMethods();
        var socket = Assert.IsType<WebSocketCommMethod>(Assert.Single(Client.CommMethods!));
        bool ready = false;
        Client.CommunicationEstablished += () => ready = true;

        Client.RequestRegister();
        Client.RequestPing();
        Client.RequestPing();
        Assert.Equal([ServerMessageType.Register, ServerMessageType.Ping], socket.RequestQueue.Select(r => r.MessageType));
        Assert.True(net.Logged("Will not enqueue request of type Ping, as it is already enqueued."));

        Client.EstablishConnection();
        Assert.True(net.WaitFor(() => ready && net.Answers.Count == 2));
        Assert.Empty(socket.RequestQueue);
        Assert.Equal([ServerMessageType.Register, ServerMessageType.Ping], net.Answers.Select(a => a.Response!.MessageType));

        Client.RequestLogin(false, false);
        Assert.True(net.NextAnswer()!.Success);
        Assert.All(server.Recorded(), r => Assert.Equal("ws", r.GetProperty("transport").GetString()));
        Assert.Contains("breadcrumb: Communication ready: True", File.ReadAllText(net.Crash.FilePath));
    }
}
