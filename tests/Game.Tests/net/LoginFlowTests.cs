/*
 * Checks how the game gets from the login screen to a playable save. The choice of save is tested
 * by calling LoginController directly, with a local save written by StoreLocal and an answer built
 * by Server. The time-out, reset and button tests start the whole headless game through
 * LoginScene.Start, whose transports never answer, and then step frames or press buttons. Crash
 * reports and breadcrumbs serve as the record of what the flow did. Much of the state is static,
 * so each test sets what it needs before the step that reads it.
 */
using System.Globalization;
using Wardex.Platform;

/// <summary>The choice between the local and the server save, the time-outs of a login flow on the host's clock, and the local reset.</summary>
[Collection("Game")]
public sealed class LoginFlowTests : IDisposable
{
    /// <summary>
    /// Both sides count from this one moment: StoreLocal subtracts from it and Server sends it as
    /// CurrentUtc, so the comparison does not hang on the real clock.
    /// </summary>
    const long ServerNow = 1_800_000_000;

    readonly GameTestHost game = new(frameDelta: 0.25);

    /// <summary>
    /// Kept equal to the frame delta. LoginScene.Start sets the same value, but the last test
    /// starts the game without it.
    /// </summary>
    public LoginFlowTests() => Time.FixedDeltaTime = 0.25f;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Has the starting block even at a count of 0, which makes an empty hospital a different case
    /// from one of bare keys, where the static items are missing altogether.
    /// </summary>
    static HospitalContainer Rooms(int count) => new()
    {
        StaticItems = new HospitalStaticContainer
        {
            UnlockedBlocks = [WardexSettings.StartingBlock1Id],
            Rooms = Enumerable.Range(0, count).Select(_ => (RoomContainer?)new RoomContainer()).ToList(),
        },
    };

    /// <summary>
    /// Writes a complete local save. A null id stands for a save made before any login, and
    /// secondsAgo becomes an absolute logout time: 100 gives 1799999900.
    /// </summary>
    static void StoreLocal(string? id, int rooms, long secondsAgo, bool checksumOk = true, bool localPlayFlag = false)
    {
        var player = new PlayerContainer { Id = id, DeviceId = ServerSettings.GetDeviceId(), Experience = 10 };
        StoredPrefsManager.SetSavedHospital(Rooms(rooms).ToJson());
        StoredPrefsManager.SetSavedPlayer(player.ToJson(), true);
        // Comes after both saves are stored, so that storing them cannot put a matching checksum
        // back.
        if (!checksumOk)
            StoredPrefsManager.SetOrClearValue(StoredPrefsManager.SavedGameChecksum, "0");
        StoredPrefsManager.SetLocalLogoutTimestamp((ServerNow - secondsAgo).ToString(CultureInfo.InvariantCulture));
        StoredPrefsManager.SetLocalPlayFlag(localPlayFlag);
    }

    /// <summary>
    /// A null room count leaves the hospital out of the answer, as for an account that has none; 0
    /// would give a hospital with an empty room list.
    /// </summary>
    static LoginResponseData Server(string id, int? rooms, long secondsAway) => new()
    {
        PlayerContainer = new PlayerContainer { Id = id },
        HospitalContainer = rooms is int n ? Rooms(n) : null,
        TimeSpentAway = secondsAway,
        CurrentUtc = ServerNow,
    };

    // One case per rule, in the order they are tried; local seconds ago vs server seconds away decide only rule 7.
    public static TheoryData<string, Action, LoginResponseData?, bool> Choices => new()
    {
        { "1 no login answer: local", () => StoreLocal("p1", 3, 100), null, true },
        { "2 no local save: server", () => { }, Server("p1", 3, 500), false },
        { "3 checksum fails: server", () => StoreLocal("p1", 3, 100, checksumOk: false), Server("p1", 3, 500), false },
        { "4 ids differ: server, though local is newer", () => StoreLocal("p1", 3, 100), Server("p2", 3, 500), false },
        { "5 more server rooms win over the local-play flag", () => StoreLocal("p1", 3, 100, localPlayFlag: true), Server("p1", 4, 500), false },
        { "6 local-play flag: local, though the server is newer", () => StoreLocal("p1", 3, 500, localPlayFlag: true), Server("p1", 3, 100), true },
        { "7 local newer: local", () => StoreLocal("p1", 3, 100), Server("p1", 3, 500), true },
        { "7 server newer: server", () => StoreLocal("p1", 3, 500), Server("p1", 3, 100), false },
        { "a local save from before any login belongs to the account", () => StoreLocal(null, 3, 100), Server("p9", 3, 500), true },
        { "an account without a hospital keeps the local one", () => StoreLocal("p1", 3, 500), Server("p1", null, 0), true },
        { "a newer server hospital of bare keys keeps the local one", () => StoreLocal("p1", 3, 500), Bare(Server("p1", null, 100)), true },
        { "a newer server hospital without rooms keeps the local one", () => StoreLocal("p1", 3, 500), WithHospital(Server("p1", null, 100), Rooms(0)), true },
    };

    /// <summary>
    /// Only a save version is set, so there are no static items and with them neither blocks nor
    /// rooms.
    /// </summary>
    static LoginResponseData Bare(LoginResponseData answer) => WithHospital(answer, new HospitalContainer { SaveVersion = 147 });

    /// <summary>
    /// Changes the answer it is given and returns the same object, so that it can be used inside a
    /// table row.
    /// </summary>
    static LoginResponseData WithHospital(LoginResponseData answer, HospitalContainer hospital)
    {
        answer.HospitalContainer = hospital;
        return answer;
    }

    [Fact]
    public void A_server_hospital_of_bare_keys_is_reported_and_never_loaded_even_without_a_local_save()
    {
        // With no local save to fall back on, the hospital stays null while the player of the same
        // answer is still taken over.
        LoginController.LoadHospitalFromLoginResponse(Bare(Server("p1", null, 100)), loadPlayer: true);
        Assert.Null(Hospital.DataContainer);
        Assert.Equal("p1", PlayerProfile.CurrentPlayer.Id);
        Assert.Contains(game.Crash.Exceptions, e => e.Name == CrashManager.HospitalLoadingExc && e.Reason.Contains("starting block", StringComparison.Ordinal));

        // The local save is 500 s old against the server's 100 s, so by age the server would win.
        // The three rooms therefore show that the unusable hospital made the local one count.
        StoreLocal("p1", 3, 500);
        LoginController.LoadHospitalFromLoginResponse(Bare(Server("p1", null, 100)), loadPlayer: true);
        Assert.Equal(3, Hospital.DataContainer!.GetRoomsCount());
        Assert.Contains("Using local save!", game.Crash.Breadcrumbs);
    }

    [Theory]
    [MemberData(nameof(Choices))]
    public void The_save_is_chosen_by_the_first_rule_that_applies(string rule, Action storeLocal, LoginResponseData? answer, bool local)
    {
        // Runs here and not when the table is built, so the save lands in the preferences of the
        // game made for this case.
        storeLocal();
        // The rule's text is the failure message, which names the table row that broke.
        Assert.True(local == LoginController.ShouldUseLocalSave(answer), rule);
    }

    LoginUIController StartLoginScreen(int transports)
    {
        // Returns once the login state is initialised, which also means that the screen's instance
        // exists.
        LoginScene.Start(game, transports);
        return LoginUIController.Instance!;
    }

    // After the third time-out: whether the connection problem showed, the attempts stopped and the next waits 5 s.
    bool heldBackAtThird;

    /// <summary>
    /// Steps the flow until it gives up on the server, and returns the moment of each time-out in
    /// seconds since the first attempt's timer was set. On the way it fills heldBackAtThird.
    /// </summary>
    List<double> RunToLocalPlay(out LoginUIController screen)
    {
        screen = StartLoginScreen(4);
        double start = LoginController.TimeoutTimer;
        var times = new List<double>();
        // The limit is 400 frames of 0.25 s, or 100 s, well beyond the 60 s that three waits of 12
        // s and one of 24 s need. A flow that never gives up ends here and fails the caller's
        // checks.
        for (int frame = 0; frame < 400 && !LoginUIController.HospitalDataReady; frame++)
        {
            // A time-out shows itself as a new crash report, so counting before and after the step
            // pins it to a single frame.
            int before = game.Crash.Exceptions.Count(e => e.Reason.StartsWith("Login scene timeout #", StringComparison.Ordinal));
            game.Step();
            if (game.Crash.Exceptions.Count(e => e.Reason.StartsWith("Login scene timeout #", StringComparison.Ordinal)) > before)
            {
                times.Add(Time.RealtimeSinceStartup - start);
                // Has to be read in the very frame of the third time-out, because later frames
                // count down to the next attempt and change these values.
                if (times.Count == 3)
                    heldBackAtThird = screen.ConnectionIssuesDialog!.IsShown && !screen.AttemptingToConnect && screen.NextAutoConnectTime > 4.5f;
            }
        }
        return times;
    }

    [Fact]
    public void Attempts_last_12_s_three_times_then_24_s_and_the_fourth_time_out_plays_locally()
    {
        var times = RunToLocalPlay(out _);

        Assert.Equal(4, times.Count);
        // Turns moments into lengths by subtracting the one before, with 0 ahead of the first:
        // 12.25, 24.5, 36.75 and 61 become 12.25, 12.25, 12.25 and 24.25.
        var spans = times.Zip(times.Prepend(0), (t, before) => t - before).ToList();
        // The lower bound asks for more than 12 s, since the time-out comes only after the
        // interval has passed; the upper one leaves two frames of 0.25 s.
        Assert.All(spans.Take(3), s => Assert.InRange(s, 12.0001, 12.5));
        // Measured from the third time-out, so the pause before the next automatic attempt lies
        // within these 24 s and is not added to them.
        Assert.InRange(spans[3], 24.0001, 24.5);
        Assert.True(GameStateManager.LocalPlay);
        Assert.True(StoredPrefsManager.GetLocalPlayFlag());
        Assert.Equal("Local", game.Crash.Keys["server_comm_method"]);
        Assert.All(game.Crash.Exceptions.Where(e => e.Reason.StartsWith("Login scene timeout", StringComparison.Ordinal)), e => Assert.Equal("Network", e.Name));
        Assert.True(LoginUIController.HospitalDataReady);
        Assert.True(heldBackAtThird);
    }

    [Fact]
    public void With_the_testing_list_the_first_time_out_plays_locally_and_a_new_flow_starts_at_12_s_again()
    {
        StartLoginScreen(1);
        Assert.True(game.RunUntil(() => LoginUIController.HospitalDataReady, 80));
        // Exactly one such report, together with the hospital data being ready, shows that a list
        // of one transport gets no second attempt.
        Assert.Single(game.Crash.Exceptions, e => e.Reason == "Login scene timeout #1");

        // Static state is moved on by hand, with the count at 2 and one more time-out run, so that
        // InitLoginState has something to undo.
        LoginController.ConnectionTimeoutCount = 2;
        LoginController.ConnectionTimeout(30);
        LoginController.InitLoginState();
        Assert.Equal(LoginController.FirstTimeoutInterval, LoginController.ConnectionTimeoutInterval);
        Assert.Equal(0, LoginController.ConnectionTimeoutCount);
    }

    [Fact]
    public void The_login_flow_keeps_the_stored_language_and_says_it_opened()
    {
        // Stored before the flow begins, because the point is that InitLoginState leaves an
        // existing choice alone.
        StoredPrefsManager.SetLanguage(LanguagesData.GetLanguageCode(LanguageType.German));
        var opened = new List<string>();
        // Subscribed before InitLoginState, which sends the event during the call; a later handler
        // would miss it.
        AnalyticsManager.AttributionEventSent += (name, _) => opened.Add(name);
        LoginController.InitLoginState();
        Assert.Equal(LanguageType.German, LocalizationManager.LoadCurrentLanguage());
        Assert.NotEqual(LanguageType.ChineseSimplified, LocalizationManager.CurrentLanguage);
        Assert.Equal(["af_open"], opened);
    }

    [Fact]
    public void The_local_reset_needs_two_presses_and_keeps_a_copy_of_the_preferences()
    {
        var screen = StartLoginScreen(1);
        StoreLocal("p1", 2, 10);
        // Writes the preferences to disk, so that the text read next holds the save just stored
        // and can be compared with the copy.
        StoredPrefsManager.Commit();
        string before = File.ReadAllText(Path.Combine(game.Host.DataDir, "prefs.json"));

        // The first press only asks for confirmation: the save must still be there after it.
        screen.LocalResetButtonClicked();
        Assert.True(StoredPrefsManager.DoesLocalSaveExist());
        screen.LocalResetButtonClicked();
        Assert.False(StoredPrefsManager.DoesLocalSaveExist());
        Assert.True(screen.ResetConfirmedText!.SceneObject.ActiveSelf);
        var copy = Assert.Single(Directory.GetFiles(game.Host.DataDir, "prefs.json.cleared-*"));
        Assert.Equal(before, File.ReadAllText(copy));

        // By 2.25 s the confirmation has hidden itself, so finding it active again below can only
        // come from the new presses.
        game.Headless.RunFor(2.25);
        Assert.False(screen.ResetConfirmedText.SceneObject.ActiveSelf);
        // Without a local save the second press deletes nothing and still confirms.
        screen.LocalResetButtonClicked();
        screen.LocalResetButtonClicked();
        Assert.True(screen.ResetConfirmedText.SceneObject.ActiveSelf);
        // Still the one copy from the first reset: confirming with nothing to delete makes no
        // second file.
        Assert.Single(Directory.GetFiles(game.Host.DataDir, "prefs.json.cleared-*"));
    }

    [Theory]
    [InlineData(true, new[] { "Socket", "Http-balancer", "Http-direct", "Http-proxy" })]
    [InlineData(false, new[] { "Socket" })]
    public void The_server_buttons_rebuild_the_transport_list_and_attempt_at_once(bool production, string[] transports)
    {
        // Starts with a single recorder called T0, so the names expected below can only come from
        // a list that the button has rebuilt.
        var screen = StartLoginScreen(1);
        if (production)
            screen.LoginToServerButtonClicked();
        else
            screen.LoginToTestingServerButtonClicked();
        Assert.Equal(production, ServerSettings.UsingProductionServer);
        Assert.Equal(transports, ServerCommunicator.Instance.CommMethods!.Select(c => c.GetName()));
        // No frame has been stepped since the press, so the attempt must have started within the
        // button's handler.
        Assert.True(screen.AttemptingToConnect);
        Assert.Contains("Attempting to establish server connection", game.Crash.Breadcrumbs);
    }

    /// <summary>A device's games service: it could sign in, but the player is not signed in and the sign-in fails.</summary>
    sealed class DeviceGamesService : IGamesService
    {
        public void Activate(bool debugLog) { }
        public bool IsActivated => true;
        public bool IsAuthenticated => false;
        public string? PlayerId => null;
        /// <summary>
        /// Answers inside the call, so the failed sign-in is known without waiting for a frame.
        /// </summary>
        public void Authenticate(Action<bool> onDone) => onDone(false);
        public void SignOut() { }
        public void ShowAchievementsUI() { }
        public void ReportAchievementProgress(string id, double percent, Action<bool> onDone) => onDone(false);
        public void LoadAchievements(Action<IReadOnlyList<GamesServiceAchievement>> onDone) => onDone([]);
    }

    // The third start of a device never signed in: two failed sign-ins have counted the prompt up to 1.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void At_the_third_start_only_a_games_service_that_can_sign_in_asks_the_player_and_the_local_one_lets_the_login_go_on(bool device)
    {
        StoredPrefsManager.SetTimesGoogleLoginShown(1);
        StoredPrefsManager.SetWasLoggedInToGoogle(false);
        // Replaced before the game starts, so the login flow meets this service from its first
        // frame. In the other case the host's own service stays in place.
        if (device)
            game.Host.Services.Games = new DeviceGamesService();
        // Sets up by hand what LoginScene.Start does, because that helper also waits for
        // FinishedInitLoginState, which stays false while the prompt is open.
        ServerSettings.CommandLineAddress = "http://127.0.0.1:9";
        var transport = new RecordingCommMethod("T0");
        ServerCommunicator.Instance.SetCommMethods([transport]);
        GameApp.Start(game.Host);
        Assert.True(game.RunUntil(() => LoginUIController.Instance != null, 40));
        // Further frames after the screen appears, in which either the prompt comes up or the
        // login request goes out.
        game.Step(20);

        string prompt = LocalizationManager.GetText(LocalizationKeys.InfomessagesInfoLinkingGoogleText);
        Assert.Equal(device ? prompt : null, LoginScene.AdvisorText());
        // The two outcomes exclude each other: while the player is being asked, the login state is
        // unfinished and no login is sent.
        Assert.Equal(!device, LoginController.FinishedInitLoginState);
        Assert.Equal(!device, transport.Sent.Exists(r => r.MessageType == ServerMessageType.Login));
        // Showing the prompt does not count it up: without an answer from the player the number
        // stays at 1 in both cases.
        Assert.Equal(1, StoredPrefsManager.GetTimesGoogleLoginShown());
    }
}
