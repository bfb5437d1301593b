/*
 * Drives the event manager as the running game does: server answers are fed in as envelopes,
 * frames are stepped, and the outgoing messages are counted on a recording connection. Tests that
 * talk to the server switch LocalPlay off first, since a hospital started here plays locally and
 * answers its own requests. CityEventManager.Instance, the player and the clock are shared static
 * state, so tests clear the manager or set the balance where a known starting point matters.
 * Frames last 0.25 seconds, so 120 steps make the 30 seconds of the refresh and save timers.
 */
using Wardex.Platform;

/// <summary>The event manager in a running hospital: server data, the refresh timer, registration and the dispatcher's event rows.</summary>
[Collection("Game")]
public sealed class CityEventManagerTests : IDisposable
{
    readonly GameTestHost game = new(frameDelta: 0.25);
    readonly RecordingCommMethod server;

    public CityEventManagerTests()
    {
        server = RecordingCommMethod.Install();
        game.StartInHospital();
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Counts from the moment the recorder was installed and is not reset, so successive assertions
    /// in a test compare running totals.
    /// </summary>
    int Sent(ServerMessageType type) => server.Sent.Count(r => r.MessageType == type);

    static void Answer(ServerMessageType type, bool success, string? data) =>
        LoginScene.Answer(LoginScene.Envelope(type, success, data));

    /// <summary>
    /// Escaped twice because the details travel as a JSON text inside a JSON string. The order of
    /// the three goals matters: goal_scores in an answer are matched to them by position.
    /// </summary>
    const string Details = "{\\\"art_type\\\":2,\\\"goals\\\":[{\\\"value\\\":10,\\\"illness\\\":3},{\\\"value\\\":5,\\\"item\\\":8},{\\\"value\\\":2,\\\"illness\\\":1}]}";

    /// <summary>
    /// The event began an hour ago and by default ends in an hour. The rest is pasted in after the
    /// active_event object, so it must start with its own comma when it is not empty.
    /// </summary>
    static string EventData(string rest, double endInSeconds = 3600) =>
        "{\"active_event\":{\"id\":5,\"name\":\"Flu week\",\"start_date\":\"" + TimeManager.Now.AddHours(-1).ToString("o") + "\",\"end_date\":\""
        + TimeManager.Now.AddSeconds(endInSeconds).ToString("o") + "\",\"details\":\"" + Details + "\"}" + rest + "}";

    [Fact]
    public void Online_with_no_running_event_the_data_are_asked_for_every_30_seconds_and_never_while_one_runs()
    {
        GameStateManager.LocalPlay = false;
        // Clearing the manager makes the timer count from here: 119 frames are 29.75 seconds and
        // send nothing, the 120th reaches 30 and sends the first request.
        CityEventManager.Instance.Clear();
        game.Step(119);
        Assert.Equal(0, Sent(ServerMessageType.Get_Current_Event_Data));
        game.Step(1);
        Assert.Equal(1, Sent(ServerMessageType.Get_Current_Event_Data));
        game.Step(120);
        Assert.Equal(2, Sent(ServerMessageType.Get_Current_Event_Data));

        Answer(ServerMessageType.Get_Current_Event_Data, true, EventData(",\"can_register_for_event\":true"));
        Assert.True(CityEventManager.Instance.CurrentEvent!.IsActive);
        Assert.Null(CityEventManager.Instance.EventCalendar);
        // 400 frames are 100 seconds, enough for three more requests if the running event did not
        // hold the timer back.
        game.Step(400);
        Assert.Equal(2, Sent(ServerMessageType.Get_Current_Event_Data));

        // An answer with no event leaves the finished one, and the asking goes on.
        TimeManager.ServerUTC = TimeManager.ServerUTC.AddHours(2);
        Answer(ServerMessageType.Get_Current_Event_Data, true, "{\"active_event\":null}");
        Assert.Equal(5, CityEventManager.Instance.CurrentEvent.Id);
        Assert.NotNull(CityEventManager.Instance.EventCalendar);
        // The clock is now past the event's end, so although event 5 is still held it no longer
        // counts as running, and another 30 seconds bring the third request.
        game.Step(120);
        Assert.Equal(3, Sent(ServerMessageType.Get_Current_Event_Data));
    }

    [Fact]
    public void Server_data_fill_the_goal_counts_in_order_and_an_answer_without_rewards_or_tiers_keeps_them()
    {
        // Two counts for three goals: they fill the first two and the third stays 0.
        CityEventManager.Instance.InitFromServer(RecordJson.Read<GetCurrentEventResponseData>(EventData(
            ",\"is_participating_in_event\":true,\"entry_fee\":750,\"active_event_score\":88,\"goal_scores\":[4,6],"
            + "\"rewards\":{\"0\":{\"money\":100},\"3\":{\"exp\":5}},\"goal_tiers\":[{\"target\":10,\"value_multiplier\":2}]")));
        var cityEvent = CityEventManager.Instance.CurrentEvent!;
        Assert.Equal([4, 6, 0], cityEvent.GetGoalScores());
        Assert.Equal((true, 750, 88), (CityEventManager.Instance.IsParticipatingInEvent, CityEventManager.Instance.EntryFee, CityEventManager.Instance.CurrentEventScore));

        // This answer names no event, so the same object is kept and only its counts change; the
        // fourth count has no goal and is dropped. Missing rewards and tiers leave the old ones in
        // place. The negative fee is reported and the former 750 stands, unlike a negative score,
        // which is held to 0.
        CityEventManager.Instance.InitFromServer(RecordJson.Read<GetCurrentEventResponseData>(
            "{\"is_participating_in_event\":true,\"entry_fee\":-50,\"goal_scores\":[1,2,3,4]}"));
        Assert.Same(cityEvent, CityEventManager.Instance.CurrentEvent);
        Assert.Equal([1, 2, 3], cityEvent.GetGoalScores());
        Assert.Equal([0, 3], CityEventManager.Instance.Rewards!.Keys.Order());
        Assert.Equal(10, Assert.Single(cityEvent.GoalTiers!).Target);
        Assert.Equal(750, CityEventManager.Instance.EntryFee);
        Assert.Contains(game.Crash.Exceptions, e => e.Name == CrashManager.NetworkExc);
        CityEventManager.Instance.InitFromServer(null);
        Assert.Same(cityEvent, CityEventManager.Instance.CurrentEvent);
    }

    [Fact]
    public void Event_numbers_out_of_range_are_held_to_it_and_scoring_never_takes_points_away()
    {
        const string badDetails = "{\\\"goals\\\":[{\\\"value\\\":-100,\\\"illness\\\":3},{\\\"value\\\":5,\\\"item\\\":8}]}";
        // The exact Details text is swapped for the bad one, so EventData must embed that constant
        // unchanged or the replacement would find nothing.
        string data = EventData(",\"is_participating_in_event\":true,\"active_event_score\":-100,\"goal_scores\":[-100,2],"
            + "\"rewards\":{\"0\":{\"money\":-5,\"warehouse_items\":{\"300\":-100,\"9999\":2,\"301\":3},\"gift_boxes\":[1,77]},\"-1\":{\"exp\":5}},"
            + "\"goal_tiers\":[{\"target\":-5,\"value_multiplier\":4242},{\"target\":3,\"value_multiplier\":2},{\"target\":50,\"value_multiplier\":1}]").Replace(Details, badDetails, StringComparison.Ordinal);
        CityEventManager.Instance.InitFromServer(RecordJson.Read<GetCurrentEventResponseData>(data));

        CityEvent cityEvent = CityEventManager.Instance.CurrentEvent!;
        Assert.Equal([0, 2], cityEvent.GetGoalScores());
        Assert.Equal((0, 0), (cityEvent.Goals[0].GoalValue, CityEventManager.Instance.CurrentEventScore));
        Assert.Equal([(0, 100), (3, 2), (50, 1)], cityEvent.GoalTiers!.Select(t => (t.Target, t.ValueMultiplier)));
        // Band -1 is left out, so one reward remains. Its amounts are the money held to 0, the 3
        // of item 301 and the one known gift box; item 300, held to a count of 0, is not shown.
        SupportGiftContainer reward = Assert.Single(CityEventManager.Instance.Rewards!.Values);
        Assert.Equal(["0", "3", "1"], reward.GetDisplayAmounts());
        Assert.Equal([GiftBoxType.Super], reward.GiftBoxes);

        // The item goal scores 5 a hand-in, and the one that brings it to 3 pays the second tier's 2 × 5.
        for (int i = 0; i < 3; i++)
            cityEvent.IncreaseGoalScore(1);
        // The goal's count was loaded as 2, so the three calls take it to 3, 4 and 5 and only the
        // first reaches a new tier. Called directly, IncreaseGoalScore adds the value once; the
        // doubling seen with a cure comes from PatientCured.
        Assert.Equal(3 * 5 + 10, CityEventManager.Instance.CurrentEventScore);

        // Compared as a sequence, so the order of the reports counts too: the score and goal
        // counts come first, then tiers and rewards, and the goal value last.
        Assert.Equal(["city-event active_event_score of -100 held to 0", "city-event goal score of -100 held to 0", "city-event tier target of -5 held to 0",
            "city-event tier value_multiplier of 4242 held to 100", "support gift 0 money of -5 held to 0", "support gift 0 gift box 77 is unknown; left out",
            "support gift 0 count of item 300 of -100 held to 0", "support gift 0 item 9999 is unknown; left out",
            "city-event reward band -1 has no first rank or no reward; left out", "city-event goal value of -100 held to 0"],
            game.Crash.Exceptions.Where(e => e.Name == CrashManager.NetworkExc).Select(e => e.Reason.Replace("Server sent bad data - ", "", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The second value is how much of the 500 fee stays taken after the answer.
    /// </summary>
    [Theory]
    [InlineData(true, 500)]
    [InlineData(false, 0)]
    public void The_fee_is_taken_when_the_registration_goes_out_and_given_back_when_the_server_refuses(bool accepted, long kept)
    {
        GameStateManager.LocalPlay = false;
        Answer(ServerMessageType.Get_Current_Event_Data, true, EventData(",\"can_register_for_event\":true,\"entry_fee\":500"));
        var player = PlayerProfile.CurrentPlayer;
        // Adding the difference sets the balance to exactly 600 whatever the player started with;
        // other tests here do the same.
        player.ReceiveMoney(600 - player.Money);

        Assert.True(CityEventManager.Instance.RequestRegisterAsParticipant());
        Assert.Equal(100, player.Money);
        // While an answer is awaited a second request is turned down, takes no fee and sends
        // nothing, so the balance and the message count must not move.
        Assert.False(CityEventManager.Instance.RequestRegisterAsParticipant());
        Assert.Equal(1, Sent(ServerMessageType.Register_Event_Participant));
        // Coins spent while the answer travels cannot make the entry free.
        player.Pay(100);
        Answer(ServerMessageType.Register_Event_Participant, accepted,
            "{\"already_registered\":false,\"leaderboard\":{\"leaderboard\":[{\"name\":\"Dr. Hale\",\"rank\":0,\"reputation\":40}],\"player_rank\":1}}");

        Assert.Equal(accepted, CityEventManager.Instance.IsParticipatingInEvent);
        // 600 less the fee and the 100 spent leaves 0. An acceptance keeps it there even though
        // the fee could not be paid a second time; a refusal brings it to 500.
        Assert.Equal(500 - kept, player.Money);
        // Both answers carry a leaderboard, but only the accepted one is stored.
        Assert.Equal(accepted, CityEventManager.Instance.CurrentEventLeaderboard != null);
        Assert.False(CityEventManager.Instance.IsRegistrationPending);
    }

    [Fact]
    public void Without_the_coins_nothing_is_sent_and_a_refusal_that_cannot_be_read_still_gives_the_fee_back()
    {
        GameStateManager.LocalPlay = false;
        Answer(ServerMessageType.Get_Current_Event_Data, true, EventData(",\"can_register_for_event\":true,\"entry_fee\":500"));
        var player = PlayerProfile.CurrentPlayer;
        // One coin short of the fee. The single coin added below makes exactly 500, which is
        // enough.
        player.ReceiveMoney(499 - player.Money);
        Assert.False(CityEventManager.Instance.RequestRegisterAsParticipant());
        Assert.Equal(0, Sent(ServerMessageType.Register_Event_Participant));

        player.ReceiveMoney(1);
        Assert.True(CityEventManager.Instance.RequestRegisterAsParticipant());
        // A number where an object is expected makes the data unreadable. The refund must hang on
        // the failure flag alone, or the player would lose the fee.
        Answer(ServerMessageType.Register_Event_Participant, false, "{\"leaderboard\":7}");
        Assert.Equal(500, player.Money);
        Assert.False(CityEventManager.Instance.IsParticipatingInEvent);
    }

    [Fact]
    public void Local_play_answers_its_own_registration_once()
    {
        Assert.True(GameStateManager.LocalPlay);
        CityEventManager.Instance.Clear();
        TestEvents.Start(TestEvents.Running(3600, IllnessType.Flu), participating: false);
        var player = PlayerProfile.CurrentPlayer;
        player.ReceiveMoney(3000 - player.Money);
        int refreshed = 0;
        CityEventManager.Instance.EventStateChanged.Bind(() => refreshed++);
        // The local answer arrives inside the call: the player takes part with no frame stepped in
        // between. The fee here is 1000, as 3000 falls to 2000.
        Assert.True(CityEventManager.Instance.RequestRegisterAsParticipant());
        Assert.True(CityEventManager.Instance.IsParticipatingInEvent);
        Assert.Equal(2000, player.Money);
        // Registering again is refused and its fee comes back.
        Assert.True(CityEventManager.Instance.RequestRegisterAsParticipant());
        Assert.Equal(2000, player.Money);
        Assert.Equal(2, refreshed);
        Assert.DoesNotContain(server.Sent, r => r.MessageType == ServerMessageType.Register_Event_Participant);
    }

    [Fact]
    public void A_cached_leaderboard_is_delivered_without_asking_and_score_answers_replace_it()
    {
        GameStateManager.LocalPlay = false;
        var seen = new List<GetLeaderboardResponseData?>();
        CityEventManager.Instance.LeaderboardChanged.Bind(seen.Add);
        CityEventManager.Instance.RequestLeaderboard();
        Assert.Equal(1, Sent(ServerMessageType.Get_Event_Leaderboard));
        Answer(ServerMessageType.Get_Event_Leaderboard, true, "{\"leaderboard\":[{\"name\":\"Dr. Hale\",\"rank\":0}],\"player_rank\":3}");
        // Served from the stored leaderboard: the message count stays at 1, yet the listener is
        // called again, hence two entries of rank 3.
        CityEventManager.Instance.RequestLeaderboard();
        Assert.Equal(1, Sent(ServerMessageType.Get_Event_Leaderboard));
        Assert.Equal([3, 3], seen.Select(s => s!.PlayerRank));

        Answer(ServerMessageType.Save_Event_Score, true, "{\"leaderboard\":{\"leaderboard\":[],\"player_rank\":0}}");
        Assert.Equal(0, CityEventManager.Instance.CurrentEventLeaderboard!.PlayerRank);
        // An answer without data, and then one about the calendar, must leave the stored
        // leaderboard as it was.
        Answer(ServerMessageType.Save_Event_Score, true, null);
        Answer(ServerMessageType.Get_Event_Calendar, true, "{\"events\":[{\"id\":8,\"name\":\"Next\"}]}");
        Assert.Equal(0, CityEventManager.Instance.CurrentEventLeaderboard!.PlayerRank);
        Assert.Equal(8, Assert.Single(CityEventManager.Instance.EventCalendar!.Events!).Id);
    }

    [Fact]
    public void The_loop_saves_the_score_and_goal_counts_every_30_seconds_while_taking_part()
    {
        GameStateManager.LocalPlay = false;
        GameStateManager.Instance.IsLoggedIn = true;
        TestEvents.Start(TestEvents.Running(3600, IllnessType.Flu, IllnessType.CommonCold), participating: true);
        // One frame more than 30 seconds. The first save goes out before anything is scored, and
        // the cure below is carried by the second, whose counts follow the order of the goals: one
        // for Flu, none for CommonCold.
        game.Step(121);
        PatientManager.PatientFinished(new Patient { IllnessType = IllnessType.Flu }, curedSuccessfully: true);
        game.Step(121);
        var saves = server.Sent.Where(r => r.MessageType == ServerMessageType.Save_Event_Score).ToList();
        Assert.Equal(2, saves.Count);
        Assert.Equal("{\"total_score\":20,\"goal_scores\":[1,0]}", saves[1].Data);
    }

    [Fact]
    public void An_acceptance_that_comes_after_the_time_out_takes_the_fee_again_and_the_player_takes_part()
    {
        GameStateManager.LocalPlay = false;
        TestEvents.Start(TestEvents.Running(3600, IllnessType.Flu), participating: false);
        var player = PlayerProfile.CurrentPlayer;
        player.ReceiveMoney(1500 - player.Money);
        Assert.True(CityEventManager.Instance.RequestRegisterAsParticipant());
        // One frame past the time-out, when the fee has been given back and the request is no
        // longer pending.
        game.Headless.RunFor(CityEventManager.RegistrationTimeOutSeconds + 0.25);
        Assert.Equal((false, 1500L), (CityEventManager.Instance.IsRegistrationPending, player.Money));

        // The server has registered the player after all, so the returned fee must be taken again;
        // otherwise a slow answer would make the entry free.
        Answer(ServerMessageType.Register_Event_Participant, true, "{\"already_registered\":false}");
        Assert.True(CityEventManager.Instance.IsParticipatingInEvent);
        Assert.Equal(1500 - CityEventManager.Instance.EntryFee, player.Money);
    }
}
