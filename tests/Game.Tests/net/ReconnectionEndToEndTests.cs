using Wardex.Platform;

/// <summary>
/// The loopback server dies under a player in the hospital scene. Started again on its port, the game's socket
/// finds it within the back-off and the session goes on; gone for good, the connection-loss notice stands over
/// the popups, its button takes the player back to login, and the new login is the first thing the server sees.
/// Game time passes only on the fake clock; while a connection attempt is in flight the test waits on the main
/// thread's queue without moving it, so the back-off is measured in the game's own seconds.
/// </summary>
[Collection("Game")]
public sealed class ReconnectionEndToEndTests : LoopbackGameTests
{
    readonly string dataDir;

    public ReconnectionEndToEndTests(ServerFixture server) : base(server) => dataDir = NewDevice("wardex-reconnect-");

    static WebSocketCommMethod Socket => Assert.IsType<WebSocketCommMethod>(ServerCommunicator.Instance.CurrentComm);

    List<ServerMessageType> RecordedTypes() =>
        Server.Recorded().Select(r => (ServerMessageType)r.GetProperty("message_type").GetInt32()).ToList();

    void StartInHospital()
    {
        StartInHospital(dataDir, pastFirstTutorial: true);
        Assert.Equal("Socket", ServerCommunicator.Instance.GetCurrentCommString());
    }

    // Steps frames until the condition holds; while the socket is connecting no frame runs, only its hand-over.
    bool UntilOnGameClock(Func<bool> condition)
    {
        var deadline = DateTime.UtcNow + OnlineGame.Patience;
        while (DateTime.UtcNow < deadline)
        {
            if (condition())
                return true;
            if (ServerCommunicator.Instance.CurrentComm is WebSocketCommMethod { IsOpeningSocket: true })
            {
                Game.Host.MainThread.WaitForPost(TimeSpan.FromMilliseconds(20));
                Game.Host.MainThread.Drain();
                continue;
            }
            Game.Step();
        }
        return condition();
    }

    static bool WaitReal(Func<bool> condition) => SpinWait.SpinUntil(condition, OnlineGame.Patience);

    [Fact]
    public async Task A_server_restarted_on_its_port_is_found_within_the_back_off_and_the_session_goes_on()
    {
        StartInHospital();
        var loop = GameLoopController.Instance!;
        await Server.StopAsync();
        Assert.True(Until(() => Socket.IsSocketDead), "the game never saw the socket drop");

        // The player plays on: a ping and a save wait for the server.
        Game.Headless.RunFor(WardexSettings.PingInterval + 1);
        loop.AutoSaveGame(true, true);
        Assert.Equal([ServerMessageType.Ping, ServerMessageType.Autosave], Socket.RequestQueue.Select(r => r.MessageType).Order());

        await Server.StartOnSamePortAsync();
        DateTime restarted = Game.Clock.UtcNow;
        Assert.True(UntilOnGameClock(() => !Socket.IsSocketDead), "the socket never opened again");
        double waited = (Game.Clock.UtcNow - restarted).TotalSeconds;
        Assert.InRange(waited, 0, WebSocketCommMethod.MaxReopenDelay + Time.FixedDeltaTime);

        // The new connection refreshes the session first; the queued ping and save follow it.
        Assert.True(WaitReal(() => RecordedTypes() is var seen && seen.Contains(ServerMessageType.Ping) && seen.Contains(ServerMessageType.Autosave)),
            "the queued ping and save never reached the restarted server");
        Assert.Equal(ServerMessageType.Refresh_Session, RecordedTypes()[0]);
        Assert.True(Until(() => loop.ConnectionLost == false && GameStateManager.Instance.IsLoggedIn && ServerCommunicator.Instance.GetCommState()));
        Game.Headless.RunFor(WardexSettings.PingInterval);
        Assert.True(WaitReal(() => RecordedTypes().Count(t => t == ServerMessageType.Ping) >= 2), "the pings did not go on");
        Assert.True(Until(() => Game.Host.MainThread.PendingCount == 0));
        Assert.False(loop.ConnectionLost);
        Assert.Null(LoginScene.AdvisorText());
        Assert.True(InHospital());
    }

    [Fact]
    public async Task A_server_gone_for_good_shows_the_notice_over_a_popup_and_its_button_leads_to_a_login_that_goes_first()
    {
        StartInHospital();
        // A walk-in's new-illness popup would stand first, and the popup below would wait for it.
        HospitalSceneFixture.MeetEveryIllness();
        var loop = GameLoopController.Instance!;
        await Server.StopAsync();
        Assert.True(Until(() => Socket.IsSocketDead), "the game never saw the socket drop");
        loop.AutoSaveGame(true, true);

        Game.Headless.RunFor(WardexSettings.ConnectionLossTime + 0.5);
        Assert.True(loop.ConnectionLost);
        var dialog = ConnectionLossDialog.Instance!;
        Game.Step();
        Assert.True(dialog.IsVisible);

        // A popup that comes after the notice still lies under it.
        var popup = (ReputationLevelUpUIController)UIController.Instance!.Screens.ReputationLevelUp!;
        PlayerProfile.CurrentPlayer.Reputation = 59;
        PlayerProfile.CurrentPlayer.ReceiveReputation(1);
        Assert.True(popup.IsShown);
        Game.Headless.RunFor(WardexSettings.ReconnectionAttemptTime + 0.5);
        Assert.True(dialog.ReturnToLoginButton!.ActiveInHierarchy);

        Game.Tap(dialog.ReturnToLoginButton.GetComponent<UIElement>()!);
        Assert.True(Until(() => Game.Host.Scenes.ActiveSceneName == SceneController.LoginSceneName), "the button did not lead to login");

        // The server comes back: the new login is the first request it sees, and the held save follows it.
        await Server.StartOnSamePortAsync();
        Assert.True(Until(InHospital), "the hospital never loaded again");
        var types = RecordedTypes();
        Assert.Equal(ServerMessageType.Login, types[0]);
        Assert.True(Until(() => RecordedTypes().Contains(ServerMessageType.Autosave)));
        Assert.False(GameStateManager.LocalPlay);
    }
}
