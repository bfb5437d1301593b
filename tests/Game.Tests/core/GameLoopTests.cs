/*
 * Checks the game loop's timers and the catch-up on time away, by running a hosted game in
 * quarter-second frames and reading what it leaves behind. The first class drives the loop through
 * saves, pings, focus changes, logout and visits; it sees the outcome in the stored save key, the
 * recorded server requests, the trace hooks and the active scene. The second calls the time
 * simulator directly and checks how an absence is split into passes, capped and counted. Much of
 * the state is static, so each test builds a new host, which Dispose releases, and sets the flags
 * it needs before stepping.
 */
using Wardex.Platform;

/// <summary>
/// The game's state sits in statics such as GameStateManager and TimeManager, and xUnit does not
/// run classes of one collection in parallel, so sharing "Game" keeps two tests from changing that
/// state at once.
/// </summary>
[Collection("Game")]
public sealed class GameLoopTests : IDisposable
{
    /// <summary>
    /// One frame is a quarter second, so Step(4) is one second. At the default fixed step each
    /// frame runs the fixed loop once; the trace counts further down rest on that.
    /// </summary>
    readonly GameTestHost game = new(frameDelta: 0.25);
    readonly RecordingCommMethod server;

    public GameLoopTests()
    {
        server = RecordingCommMethod.Install();
        game.StartInHospital();
        // LocalSaveWritten asks just whether this key exists, so anything stored during the start
        // has to go before a test can take the key as proof of a new save.
        game.Host.Prefs.DeleteKey(StoredPrefsManager.SavedGameKey);
    }

    List<string> Requests => server.Types;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Read from the static at each use and not kept in a field, so a test speaks to whichever
    /// controller is current after a load.
    /// </summary>
    GameLoopController Loop => GameLoopController.Instance!;

    bool LocalSaveWritten() => StoredPrefsManager.DoesLocalSaveExist();

    [Fact]
    public void A_local_save_follows_every_30_seconds()
    {
        // The second round shows that the interval starts over from the save: 119 steps are again
        // too few and the 120th, at 30 s, writes.
        for (int round = 0; round < 2; round++)
        {
            game.Step(119); // 29.75 s of quarter-second steps
            Assert.False(LocalSaveWritten());
            game.Step(1);
            Assert.True(LocalSaveWritten());
            game.Host.Prefs.DeleteKey(StoredPrefsManager.SavedGameKey);
        }
    }

    [Theory]
    [InlineData(GameState.RoomPlacement)]
    [InlineData(GameState.PropMovement)]
    public void No_save_while_an_item_is_placed_or_moved_and_one_right_after(GameState moving)
    {
        GameStateManager.Instance.CurrentGameState = moving;
        // 45 s is well past the 30 s interval, so a save is overdue by the time the state returns
        // to Idle, and a single step is enough to write it.
        game.Headless.RunFor(45);
        Assert.False(LocalSaveWritten());
        GameStateManager.Instance.CurrentGameState = GameState.Idle;
        game.Step(1);
        Assert.True(LocalSaveWritten());
    }

    [Fact]
    public void Online_the_server_save_comes_every_300_seconds_with_a_local_one()
    {
        GameStateManager.LocalPlay = false;
        GameStateManager.Instance.IsLoggedIn = true;
                // 299 rounds of four steps and three more make 1,199 steps, or 299.75 s; the next
                // step reaches 300 s. The ping is answered every second because 72 s without an
                // answer would count as a lost connection.
                for (int second = 0; second < 299; second++)
        {
            game.Step(4);
            Loop.PingRequestHandled(success: true, isMaintenance: false, hasLostSession: false); // the server answers
        }
        game.Step(3);
        Assert.DoesNotContain("Autosave", Requests);
        // Local saves have been written all along, so the key is cleared just before the last
        // step; finding it afterwards proves a local save in the same step as the server's.
        game.Host.Prefs.DeleteKey(StoredPrefsManager.SavedGameKey);
        game.Step(1);
        Assert.Contains("Autosave", Requests);
        Assert.Contains("Ping", Requests);
        Assert.True(LocalSaveWritten());
    }

    [Fact]
    public void The_server_save_is_the_text_of_the_records_at_the_save_though_play_goes_on_while_it_is_made()
    {
        GameStateManager.LocalPlay = false;
        GameStateManager.Instance.IsLoggedIn = true;
        AnalyticsManager.LifetimeStats!.IncrementDailyLoginStreak(2);
        // Built from the same live objects the save reads, with no step in between, so both texts
        // describe the same moment.
        string expected = new AutosaveRequestData(HospitalContainer.CompleteHospitalToContainer(), AnalyticsManager.LifetimeStats,
            PlayerContainer.PlayerToContainer(true), AestheticsNeedManager.Instance.HospitalBeautyValue).ToJson();
        Loop.AutoSaveGame(true, true);
        // Play goes on at once: the statistics count another claim and the player is paid.
        AnalyticsManager.LifetimeStats.IncrementDailyLoginStreak(2);
        PlayerProfile.CurrentPlayer.Money += 500;
        // The request is looked at after the statistics and the money have changed. Had the save
        // read them late, its text would differ from the expected one, and the claim count for day
        // 2 would no longer be 1.
        var save = Assert.Single(server.Sent, r => r.MessageType == ServerMessageType.Autosave);
        Assert.Equal(expected, save.Data);
        Assert.Contains("\"daily_rewards\":{\"2\":1}", save.Data, StringComparison.Ordinal);
    }

    [Fact]
    public void The_fixed_step_runs_its_stages_in_order_and_not_while_simulating()
    {
        var trace = new List<string>();
        GameLoopController.FixedStepTrace = trace.Add;
        game.Step(1);
        // The whole list is compared, so a stage that is missing, added, doubled or moved fails
        // here. A new stage also changes the 19 per step that the background test counts on.
        Assert.Equal(
        [
            "PatientGenerator", "SpecialPatientGenerator.Special", "SpecialPatientGenerator.Vip", "CityPatientGroupManager",
            "StaffHiringManager", "PatientBlockerManager", "PatientCommentManager", "WarehouseDailyStore", "BlueprintStore",
            "ResearchCraftManager", "HospitalGlobalEffects", "QuestManager", "HospitalAlertManager", "CityEventManager",
            "ServerPingLoop", "CheckAutosaves", "CheckEventAutosave", "CheckAutoLogout", "AnalyticsManager.CheckPlayTimeEvents",
        ], trace);

        trace.Clear();
        GameStateManager.IsSimulatingTime = true;
        game.Step(2);
        // Switched off before the assertion, so that a failure does not leave the static flag set.
        GameStateManager.IsSimulatingTime = false;
        Assert.Empty(trace);
    }

    [Fact]
    public void In_local_play_there_is_no_ping_and_no_server_save()
    {
        // 310 s passes both the 72 s limit for unanswered pings and the 300 s server save, so
        // either would have shown itself by now.
        game.Headless.RunFor(310);
        Assert.DoesNotContain("Ping", Requests);
        Assert.DoesNotContain("Autosave", Requests);
        Assert.False(Loop.CheckConnectionLoss());
    }

    [Fact]
    public void Without_ping_answers_the_connection_is_lost_at_72_seconds_and_pings_stop_24_seconds_later()
    {
        GameStateManager.LocalPlay = false;
        game.Headless.RunFor(71.5);
        Assert.False(Loop.ConnectionLost);
        // Half a second more brings the silence to exactly 72 s, and the 24 s after it to 96 s,
        // when reconnecting is given up. The ping count must then stand still for a minute, yet a
        // late good answer still restores the connection.
        game.Headless.RunFor(0.5);
        Assert.True(Loop.ConnectionLost);
        Assert.False(GameStateManager.Instance.IsLoggedIn);

        game.Headless.RunFor(24);
        Assert.True(Loop.HasReconnectionFailed());
        int pings = Requests.Count(r => r == "Ping");
        game.Headless.RunFor(60);
        Assert.Equal(pings, Requests.Count(r => r == "Ping"));

        Loop.PingRequestHandled(success: true, isMaintenance: false, hasLostSession: false);
        Assert.False(Loop.ConnectionLost);
    }

    [Fact]
    public void The_event_score_goes_out_strictly_after_30_seconds_while_taking_part()
    {
        GameStateManager.LocalPlay = false;
        GameStateManager.Instance.IsLoggedIn = true;
        TestEvents.Start(TestEvents.Running(3600, IllnessType.CommonCold, IllnessType.Flu), participating: true);
                int Scores() => Requests.Count(r => r == "Save_Event_Score");

        // Unlike the local save, which is written at exactly 30 s, the score needs more than 30 s:
        // step 120 sends nothing and step 121, at 30.25 s, sends one.
        game.Step(120); // exactly 30 s: waits one more step
        Assert.Equal(0, Scores());
        game.Step(1);
        Assert.Equal(1, Scores());
    }

    [Fact]
    public void A_maintenance_answer_logs_out_180_seconds_later_and_is_not_restarted()
    {
        GameStateManager.LocalPlay = false;
        Loop.PingRequestHandled(success: true, isMaintenance: true, hasLostSession: false);
        var timer = Loop.AutoLogoutTime;
        game.Headless.RunFor(100);
        Loop.PingRequestHandled(success: true, isMaintenance: true, hasLostSession: false);
        // The same object, not merely an equal one, shows that the second maintenance answer left
        // the running countdown alone.
        Assert.Same(timer, Loop.AutoLogoutTime);
        Assert.True(game.RunUntil(() => game.Host.Scenes.ActiveSceneName == SceneController.LoginSceneName, 400));
        Assert.True(LocalSaveWritten());
    }

    // A player who comes back: their hospital came from a save and the tutorial is behind them, so time away is caught up.
    static void BecomeReturningPlayer()
    {
        Hospital.RememberHospitalContainer(HospitalContainer.CompleteHospitalToContainer());
        TutorialManager.Instance.SetLoadedTutorial(7, 0, false);
        // Checked during set-up, because without this condition the return to the game would have
        // no absence to catch up on and the later assertions would mislead.
        Assert.True(GameLoopController.ShouldRunTimeSimulation());
    }

    [Fact]
    public void In_the_background_nothing_runs_and_on_return_the_absence_is_caught_up_exactly_once()
    {
        BecomeReturningPlayer();
        var stages = new List<string>();
        GameLoopController.FixedStepTrace = stages.Add;
        var catchUps = new List<string>();
        void OnLine(LogLevel level, string line)
        {
            // Catch-ups are counted by their log line, which begins with this word.
            if (line.StartsWith("Simulated ", StringComparison.Ordinal)) catchUps.Add(line);
        }
        Log.LineWritten += OnLine;
        try
        {
            game.Host.SetApplicationFocus(false);
            Assert.True(GameStateManager.ApplicationSentToBackground);
            Assert.True(LocalSaveWritten());
            double gameTime = Time.GameTime;
            game.Headless.RunFor(600);
            Assert.Empty(stages);                      // no manager stepped in the background
            Assert.Equal(gameTime, Time.GameTime);     // and game time stood still

            game.Host.SetApplicationFocus(true);
            Assert.False(GameStateManager.ApplicationSentToBackground);
            // Read before any further step, so the catch-up has already run inside the focus call.
            // 600 s fits into a single pass of 600 one-second steps.
            Assert.Equal(600f, HospitalTimeSimulator.SecondsToSimulate, 3);
            Assert.Equal([(1f, 600)], HospitalTimeSimulator.LastPasses);
            Assert.Equal(game.Clock.UtcNow, TimeManager.Now); // the clock is anchored at the present again

            game.Step(4);
            Assert.Single(catchUps);
            // Four steps of 19 stages make 76. The exact number also shows that the catch-up
            // itself traced no stage.
            Assert.Equal(4 * 19, stages.Count);        // and the loop runs on at once
        }
        finally
        {
            // The log's event is static and would keep calling this handler after the test, so it
            // is removed even when an assertion fails.
            Log.LineWritten -= OnLine;
        }
    }

    [Fact]
    public void A_close_asked_for_in_a_fixed_step_happens_once_in_a_frame_of_many_steps()
    {
        // Twenty-times-a-second steps in quarter-second frames: five fixed steps a frame.
        Time.FixedDeltaTime = 0.05f;
        game.Step(1);
        int clears = 0, logins = 0;
        Hospital.StepTrace = name => { if (name == "GridManager") clears++; };
        game.Host.Scenes.SceneLoaded += scene => { if (scene.Name == SceneController.LoginSceneName) logins++; };
        // With both times at the present the countdown has already run out, so the next fixed step
        // asks for the close while four more steps of that frame are still to come; each of them
        // could ask again.
        Loop.AutoLogoutTime = new TimeObject(TimeManager.Now, TimeManager.Now);

        game.Step(1);
        Assert.Equal(SceneController.LoginSceneName, game.Host.Scenes.ActiveSceneName);
        Assert.Equal((1, 1), (clears, logins));
        Assert.Null(Hospital.DataContainer);
    }

    [Fact]
    public void A_visit_and_the_return_each_begin_a_load_and_only_the_own_hospital_s_load_is_reported_finished()
    {
        var loads = new List<(bool Start, string Label, string Duration)>();
        AnalyticsManager.GameLoadingEventSent += (start, label, values) => loads.Add((start, label, values[AnalyticsManager.DurationKey]));
        var visited = HospitalContainer.LoadHospitalDataFromString(game.Host.Resources.LoadText(Hospital.StartingLayoutResource))!;

        Loop.VisitHospital(visited);
        // Waits for the hospital to be loaded and for the loop to be running again, so a report of
        // a finished load would already be in the list.
        Assert.True(game.RunUntil(() => GameStateManager.HospitalLoadedSuccessfully && GameLoopController.ShouldRunUpdate(), 400));
        Assert.Equal([(true, "OtherHospitalVisit", "0")], loads);

        Loop.ReturnToOwnHospital();
        Assert.True(game.RunUntil(() => GameStateManager.HospitalLoadedSuccessfully && GameLoopController.ShouldRunUpdate(), 400));
        Assert.Equal(3, loads.Count);
        Assert.Equal((true, "ReturnToOwnHospital", "0"), loads[1]);
        Assert.Equal((false, "ReturnToOwnHospital"), (loads[2].Start, loads[2].Label));
        Assert.InRange(int.Parse(loads[2].Duration), 0, 60); // the loading phases' pauses, in whole seconds
    }

    [Fact]
    public void Losing_focus_while_visiting_returns_to_login_without_a_save()
    {
        var visited = HospitalContainer.LoadHospitalDataFromString(game.Host.Resources.LoadText(Hospital.StartingLayoutResource))!;
        Loop.VisitHospital(visited);
        Assert.True(game.RunUntil(() => GameStateManager.HospitalLoadedSuccessfully && GameLoopController.ShouldRunUpdate(), 400));
        Assert.True(GameStateManager.IsVisitingHospital);
        // Makes sure the visit itself stored nothing; otherwise the same check after the loss of
        // focus would prove nothing.
        Assert.False(LocalSaveWritten());

        game.Host.SetApplicationFocus(false);
        game.Step(1);
        Assert.Equal(SceneController.LoginSceneName, game.Host.Scenes.ActiveSceneName);
        Assert.False(GameStateManager.IsVisitingHospital);
        Assert.False(LocalSaveWritten());
    }
}

[Collection("Game")]
public sealed class HospitalTimeSimulatorTests : IDisposable
{
    readonly GameTestHost game = new(frameDelta: 0.25);

    public HospitalTimeSimulatorTests()
    {
        GameApp.Start(game.Host);
        Assert.True(game.RunUntil(() => GameStateManager.HospitalLoadedSuccessfully, 400));
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Each row gives the seconds away and the expected passes as step length and step count. No
    /// pass has more than 1,500 steps, so a long absence gets longer steps first: 36,000 s is 1,500
    /// steps of 23 s (34,500 s) and then 1,500 of 1 s. A part of a second takes a whole step, as
    /// 100.5 s gives 101.
    /// </summary>
    public static TheoryData<float, (float, int)[]> Passes => new()
    {
        { 0f, [] },
        { 100f, [(1f, 100)] },
        { 100.5f, [(1f, 101)] },
        { 1500f, [(1f, 1500)] },
        { 1501f, [(1f, 1500), (1f, 1)] },
        { 2000f, [(1f, 1500), (1f, 500)] },
        { 36000f, [(23f, 1500), (1f, 1500)] },
    };

    [Theory, MemberData(nameof(Passes))]
    public void The_absence_is_split_into_coarse_and_fine_passes_and_the_clock_is_restored(float away, (float, int)[] passes)
    {
        // The catch-up works with the game's clock, so both the anchor and the present are noted
        // first; left shifted, they would throw off every timer measured against them.
        var anchor = TimeManager.ServerUTC;
        var now = TimeManager.Now;
        HospitalTimeSimulator.SetSecondsToSimulate(away);
        HospitalTimeSimulator.SimulateHospital();
        Assert.Equal(passes, HospitalTimeSimulator.LastPasses);
        Assert.Equal(anchor, TimeManager.ServerUTC);
        Assert.Equal(now, TimeManager.Now);
        Assert.False(GameStateManager.IsSimulatingTime);
    }

    /// <summary>
    /// The cap is 4 x the patients allowed at the level x the share of 14,400 s spent away, held at
    /// 1 and cut to a whole number. At level 0 the full four hours give 4 x 1 x 1 = 4, while 3,599
    /// s falls one second short of the first patient.
    /// </summary>
    [Theory]
    [InlineData(0f, 0, 0)]
    [InlineData(3599f, 0, 0)]       // level 0 allows 1 patient: 4 x 1 x 0.2499 truncates to 0
    [InlineData(14400f, 0, 4)]
    [InlineData(7200f, 4, 18)]      // level 4 allows 9: 4 x 9 x 0.5
    [InlineData(86400f, 4, 36)]     // capped at four hours
    public void The_patient_cap_grows_with_the_absence_up_to_four_hours(float time, int level, int expected) =>
        Assert.Equal(expected, HospitalTimeSimulator.CalculateMaxPatientsToAdmit(time, level));

    [Fact]
    public void Counters_only_count_while_simulating()
    {
        HospitalTimeSimulator.PlayerGainedReputation(5);
        HospitalTimeSimulator.PatientCured();
        // A negative absence is held at 0, so the run after it has nothing to simulate.
        HospitalTimeSimulator.SetSecondsToSimulate(-20);
        Assert.Equal(0, HospitalTimeSimulator.GetSecondsToSimulate());
        HospitalTimeSimulator.SimulateHospital();
        Assert.Equal(0, HospitalTimeSimulator.PatientsCured);

        GameStateManager.IsSimulatingTime = true;
        HospitalTimeSimulator.PlayerGainedReputation(3);
        HospitalTimeSimulator.PlayerGainedReputation(-2);
        HospitalTimeSimulator.PlayerGainedReputation(0);
        GameStateManager.IsSimulatingTime = false;
        // The 5 reported before the flag was set is missing from this sum, which would otherwise
        // be 8. Losses are added up as positive amounts in a counter of their own, and 0 changes
        // neither.
        Assert.Equal(3, HospitalTimeSimulator.ReputationGained);
        Assert.Equal(2, HospitalTimeSimulator.ReputationLost);
    }
}
