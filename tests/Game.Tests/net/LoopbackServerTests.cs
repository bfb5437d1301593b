/*
 * Sends the client's requests over HTTP and the web socket to a real loopback server and checks
 * the answers as the game's handler receives them. Net collects answers, log lines and
 * breadcrumbs, while Server arms faults and keeps a record of what arrived. A test usually
 * registers, logs in, arms a fault and then sends the request it is about. Answers are handed over
 * only while Net runs the main thread, so nothing arrives between sending and the next wait.
 */
using Wardex.GameServer;
using Wardex.Platform;

/// <summary>The client's HTTP and socket transports against the loopback server, over real sockets.</summary>
[Collection("Game")]
public sealed class LoopbackServerTests(ServerFixture server) : LoopbackClientTests(server)
{
    /// <summary>
    /// Makes the device known to the server. Tests that need an account call it before LoggedIn,
    /// which is otherwise told to register.
    /// </summary>
    ServerResponseMessage Registered()
    {
        Client.RequestRegister();
        var answer = Net.NextAnswer();
        Assert.True(answer is { MessageType: ServerMessageType.Register, Success: true });
        return answer!;
    }

    /// <summary>
    /// Checks only the type of the answer, not its success, because refused logins carry data too.
    /// Callers look at the last entry of Net.Answers for the outcome.
    /// </summary>
    LoginResponseData LoggedIn(bool removeOtherSessions = false)
    {
        Client.RequestLogin(removeOtherSessions, attachLocalSave: false);
        var answer = Net.NextAnswer()!;
        Assert.Equal(ServerMessageType.Login, answer.MessageType);
        return answer.ReadData<LoginResponseData>()!;
    }

    [Fact]
    public void Two_requests_in_one_frame_are_two_posts_answered_on_the_main_thread_in_completion_order()
    {
        Registered();
        LoggedIn();
        // Drops the register and login from the record, so that the count at the end covers just
        // the two requests below. It has to precede Arm, since it clears armed faults as well.
        Server.Reset();
        // Holds the ping back for 300 ms, so the sale information, although asked for second, is
        // answered first.
        Server.Arm("delay", messageType: (int)ServerMessageType.Ping, delayMs: 300);
        Client.RequestPing();
        Client.RequestSaleInfo();
        // Read after sending but before the main thread runs again, so neither of the two answers
        // can be in the count yet.
        int seen = Net.Answers.Count;
        Assert.True(Net.WaitFor(() => Net.Answers.Count == seen + 2));

        Assert.Equal([ServerMessageType.Sale_Info, ServerMessageType.Ping], Net.Answers.Skip(seen).Select(a => a.Response!.MessageType));
        Assert.All(Net.Answers, a => Assert.Equal(Environment.CurrentManagedThreadId, a.Thread));
        Assert.Equal(2, Server.Recorded().Count);
    }

    [Fact]
    public void The_server_sends_its_letters_which_the_inbox_lists_by_id_as_text()
    {
        Client.RequestGetServerMessages();
        var answer = Net.NextAnswer()!;
        Assert.True(answer is { MessageType: ServerMessageType.Get_Server_Messages, Success: true });
        ServerTextMessage.InitFromServerResponse(answer.ReadData<GetServerMessagesResponseData>());
        // Descending order of the ids as text: "9" comes before "11" because '9' is greater than
        // '1'. As numbers the order would be 11, 10, 9.
        Assert.Equal(["9", "11", "10"], Enumerable.Range(0, ServerTextMessage.GetMessagesCount()).Select(i => ServerTextMessage.GetMessage(i)!.Id));
        Assert.All(Enumerable.Range(0, 3), i => Assert.False(string.IsNullOrEmpty(ServerTextMessage.GetMessage(i)!.Body)));
    }

    [Fact]
    public void A_plain_get_reads_its_answer_on_the_main_thread_and_a_refused_address_answers_with_an_error()
    {
        HttpAnswer? read = null, refused = null;
        // -1 is no managed thread's id, so the comparison below fails unless the callback has
        // really run.
        int thread = -1;
        GameHost.Current.Services.Http.Get(Server.Server.Address + "/control/requests", answer => { read = answer; thread = Environment.CurrentManagedThreadId; });
        // Even an address that cannot be parsed comes back through the callback as an error and
        // not as an exception at the call.
        GameHost.Current.Services.Http.Get("not a url", answer => refused = answer);
        Assert.True(Net.WaitFor(() => read != null && refused != null));

        Assert.Equal((200, false, Environment.CurrentManagedThreadId), (read!.Value.StatusCode, read.Value.IsError, thread));
        Assert.StartsWith("[", read.Value.Text);
        Assert.True(refused!.Value.IsError);
    }

    [Fact]
    public void Every_request_carries_the_device_id_as_its_session_cookie()
    {
        Client.RequestPing();
        Net.NextAnswer();
        var recorded = Assert.Single(Server.Recorded());
        // The server's record holds hashes and not the cookie itself, so the expected text is
        // hashed the same way before comparing.
        Assert.Equal(Hashes.Short("sessionid=" + Net.DeviceId), recorded.GetProperty("cookie_hash").GetString());
        Assert.Equal(ServerSettings.GetDeviceIdHash(), recorded.GetProperty("device_hash").GetString());
    }

    [Fact]
    public void A_registered_player_gets_the_settings_of_one_of_the_two_sample_groups()
    {
        Registered();
        LoggedIn();
        Client.RequestAbGroupTestInfo();
        var answer = Net.NextAnswer()!;
        Assert.True(answer is { MessageType: ServerMessageType.Ab_Group_Settings, Success: true });
        var settings = answer.ReadData<GroupSettingsResponseData>()!;
        Assert.Contains(settings.GroupId, new[] { "control", "rv_generous" });
        Assert.True(settings.MiscSettings![AbGroupTestingManager.TutorialSkipEnabledKey]);
        // Only rv_generous raises the limit, to 6. For control the expected value is null, which
        // is what an absent MaxVideosPerType yields here.
        Assert.Equal(settings.GroupId == "rv_generous" ? 6 : null, settings.RewardVideoSettings!.MaxVideosPerType?[RewardVideoType.DiamondReward]);
    }

    [Fact]
    public void An_unknown_device_is_asked_to_register_and_then_logs_in()
    {
        // Nothing has been registered yet: the login fails, but its data is still readable and
        // says what to do next.
        var refused = LoggedIn();
        Assert.True(refused.ShouldRegister);
        Assert.False(Net.Answers[^1].Response!.Success);

        Registered();
        var login = LoggedIn();
        Assert.False(login.ShouldRegister);
        Assert.True(Net.Answers[^1].Response!.Success);
        Assert.False(string.IsNullOrEmpty(login.PlayerContainer?.Id));
        // A fresh account has a player but no hospital, which is the case in which the client
        // keeps its local one.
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
        // The answer must be in before the restart, otherwise the server could go down before it
        // has the save.
        Assert.True(Net.NextAnswer() is { MessageType: ServerMessageType.Autosave, Success: true });

        // The restarted server's address is handed to the client again. There is no second
        // registration, so the login below also proves that the account was kept.
        Net.UseHttp(await Server.RestartAsync());
        var login = LoggedIn();

        // Compared as JSON text, which covers the whole hospital in one check.
        Assert.Equal(hospital.ToJson(), login.HospitalContainer!.ToJson());
        Assert.Equal(1234, login.PlayerContainer!.Money);
        Assert.Equal("Dr Quill", login.PlayerContainer.PlayerName);
        Assert.Equal(2, login.LifetimeStats!.HospitalResetCount);
    }

    /// <summary>
    /// Each fault is paired with the request type it is armed for. The expected log line depends on
    /// the fault alone.
    /// </summary>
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
        Server.Arm(fault, (int)type);
        Client.SendRequest(new ServerRequestMessage(type));
        Client.RequestGetServerMessages(); // answered normally; the two may finish in either order
        // With http_500 no second answer will ever come, so the wait ends at its log line; the
        // other faults deliver a second, empty answer that can be counted.
        Assert.True(Net.WaitFor(() => Net.Answers.Exists(a => a.Response?.MessageType == ServerMessageType.Get_Server_Messages)
            && (fault == "http_500" ? Net.Logged("HTTP 500") : Net.Answers.Count == 2)));
        // One more frame, so that an answer still in the queue would be seen and would break the
        // checks below.
        Net.Game.Step();

        var others = Net.Answers.Where(a => a.Response?.MessageType != ServerMessageType.Get_Server_Messages).ToList();
        if (fault == "http_500")
            Assert.Empty(others);
        else
            Assert.Null(Assert.Single(others).Response);
        // An unknown type is skipped under a line of its own that gives its number, while a
        // cut-off or foreign body counts as a loading error.
        string line = fault == "unknown_type" ? "Skipped a server answer of unknown message type 999" : fault == "http_500" ? "HTTP 500" : "Error loading container from server data!";
        Assert.True(Net.Logged(line), line);
    }

    [Fact]
    public void A_500_with_an_envelope_is_handed_over_as_a_failure()
    {
        // The status is the same 500 as in the test above, but the body is a proper envelope, and
        // that decides whether the handler gets an answer. The status is logged either way.
        Server.Arm("http_500_envelope", (int)ServerMessageType.Ping);
        Client.RequestPing();
        var answer = Net.NextAnswer();
        Assert.True(answer is { MessageType: ServerMessageType.Ping, Success: false });
        Assert.True(Net.Logged("HTTP 500"));
    }

    [Theory]
    [InlineData("data_as_string")]
    [InlineData("data_as_object")]
    public void Data_as_a_string_or_as_an_object_give_the_same_record(string fault)
    {
        Registered();
        Server.Arm(fault, (int)ServerMessageType.Login);
        var login = LoggedIn();
        // Checks the raw token first, to make sure that the server really sent the form under
        // test; the record read from it must then be filled in both cases.
        Assert.Equal(fault == "data_as_string" ? Newtonsoft.Json.Linq.JTokenType.String : Newtonsoft.Json.Linq.JTokenType.Object, Net.Answers[^1].Response!.Data!.Type);
        Assert.False(string.IsNullOrEmpty(login.PlayerContainer?.FriendlyId));
    }

    /// <summary>
    /// Pairs each fault with the one flag in the login data that has to explain it.
    /// </summary>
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
        Server.Arm(fault, (int)ServerMessageType.Login);
        var refused = LoggedIn();
        Assert.False(Net.Answers[^1].Response!.Success);
        // The reason sits in the data of an answer whose Success is false, so it has to be read in
        // spite of the failure.
        Assert.True(flag(refused));
    }

    [Fact]
    public void Another_session_blocks_logins_until_one_asks_to_remove_it()
    {
        Registered();
        // With a null count the fault is not used up by the first login: the second one below is
        // refused as well.
        Server.Arm("active_session", count: null);
        Assert.True(LoggedIn().ActiveSessionExists);
        Assert.True(LoggedIn().ActiveSessionExists);
        var login = LoggedIn(removeOtherSessions: true);
        Assert.True(Net.Answers[^1].Response!.Success);
        Assert.False(login.ActiveSessionExists);
        // A plain login now gets through too, so the other session is gone and was not just passed
        // over once.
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
        // The null case arms nothing and shows that an ordinary ping raises neither flag.
        if (fault != null)
            Server.Arm(fault, (int)ServerMessageType.Ping);
        Client.RequestPing();
        var answer = Net.NextAnswer()!;
        var ping = answer.ReadData<PingResponseData>()!;
        // Unlike a login, a ping stays successful during maintenance or after a lost session, so a
        // caller has to look at the flags and not only at Success.
        Assert.True(answer.Success);
        Assert.Equal(maintenance, ping.IsMaintenance);
        Assert.Equal(lost, ping.HasLostSession);
    }

    [Fact]
    public void A_request_the_server_never_answers_holds_back_no_other()
    {
        Server.Arm("no_answer", (int)ServerMessageType.Ping);
        Client.RequestPing();
        Client.RequestSaleInfo();
        // The ping was sent first and is still held, yet the sale information comes through.
        Assert.True(Net.NextAnswer() is { MessageType: ServerMessageType.Sale_Info });
        // Each request has its own connection, so the held ping may be recorded just after the sale was answered.
        Assert.True(SpinWait.SpinUntil(() => Server.Recorded().Count == 2, TimeSpan.FromSeconds(10)), "the held ping never reached the server");
        // The server has both requests by now but has answered only one, so the ping was held and
        // not lost.
        Assert.Single(Net.Answers);
    }

    [Fact]
    public async Task Names_are_checked_and_feedback_kept()
    {
        Registered();
        // The semicolon is one of the characters that the message below rules out.
        Client.RequestNameChange("Dr; Quill");
        var refused = Net.NextAnswer()!;
        Assert.False(refused.Success);
        Assert.Equal("The name may not contain ' ` : ; | or ,", refused.ReadData<NameChangeResponseData>()!.GetNameError());

        Client.RequestNameChange("Dr Quillfeather");
        Assert.True(Net.NextAnswer()!.Success);
        // Read back through a new login, so the name comes from the server's account and not from
        // the client's memory.
        Assert.Equal("Dr Quillfeather", LoggedIn().PlayerContainer!.PlayerName);

        Client.RequestSaveFeedback("More plants, please.");
        Assert.True(Net.NextAnswer()!.Success);
        // Asked of the server directly, by device; the exact list also shows that the feedback was
        // stored once.
        Assert.Equal(["More plants, please."], await Server.FeedbackAsync(Net.DeviceId));
    }

    [Fact]
    public async Task A_support_gift_comes_with_the_login_until_it_is_claimed()
    {
        Registered();
        // Put straight into the server's account for this device, past the client, and the id
        // returned is what the login's gift must carry.
        long id = await Server.AddGiftAsync(Net.DeviceId, new { money = 50, premium_money = 2, event_id = -1 });
        var gift = Assert.Single(LoggedIn().SupportGifts!);
        Assert.Equal((id, 50, 2, -1), (gift.Id, gift.Money, gift.PremiumMoney, gift.EventId));

        Client.RequestClaimGift(gift.Id);
        Assert.True(Net.NextAnswer()!.Success);
        Assert.Empty(LoggedIn().SupportGifts!);
        // Claiming the same id again must fail, so a repeated request cannot pay out the gift
        // twice.
        Client.RequestClaimGift(gift.Id);
        Assert.False(Net.NextAnswer()!.Success);
    }

    [Fact]
    public void Over_the_socket_requests_wait_for_it_to_open_one_of_each_type_and_are_answered_there()
    {
        // Has to be set before InitCommMethods, which builds the list from it: without the
        // production server the socket is the only transport.
        ServerSettings.UsingProductionServer = false;
        Client.InitCommMethods();
        var socket = Assert.IsType<WebSocketCommMethod>(Assert.Single(Client.CommMethods!));
        bool ready = false;
        // Subscribed before the connection is opened, so that the event cannot be missed.
        Client.CommunicationEstablished += () => ready = true;

        Client.RequestRegister();
        Client.RequestPing();
        Client.RequestPing();
        // Three requests were made but two are waiting: the second ping was dropped because one of
        // its type was already queued. The order of asking is kept.
        Assert.Equal([ServerMessageType.Register, ServerMessageType.Ping], socket.RequestQueue.Select(r => r.MessageType));
        Assert.True(Net.Logged("Will not enqueue request of type Ping, as it is already enqueued."));

        Client.EstablishConnection();
        // Opening the socket sends the queue by itself; neither request is made again.
        Assert.True(Net.WaitFor(() => ready && Net.Answers.Count == 2));
        Assert.Empty(socket.RequestQueue);
        Assert.Equal([ServerMessageType.Register, ServerMessageType.Ping], Net.Answers.Select(a => a.Response!.MessageType));

        // Sent with the socket already open, so this one is answered without a new connection
        // being set up.
        Client.RequestLogin(false, false);
        Assert.True(Net.NextAnswer()!.Success);
        // Covers the queued requests as well as the later login, so none of them took the way over
        // HTTP.
        Assert.All(Server.Recorded(), r => Assert.Equal("ws", r.GetProperty("transport").GetString()));
        Assert.Contains("breadcrumb: Communication ready: True", File.ReadAllText(Net.Crash.FilePath));
    }
}
