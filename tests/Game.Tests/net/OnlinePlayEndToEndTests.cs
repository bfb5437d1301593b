using Wardex.GameServer;
using Wardex.Platform;

/// <summary>
/// The whole road against the loopback server over real sockets: a new device registers and plays, its save
/// survives a server restart, the outcomes of a refused login, and a lost connection. The game's clock is the
/// fake one: a frame moves it 0.25 s, and while the game waits on the network the test waits on the main
/// thread's queue, not on a fixed sleep.
/// </summary>
[Collection("Game")]
public sealed class OnlinePlayEndToEndTests : LoopbackGameTests
{
    readonly string dataDir;

    public OnlinePlayEndToEndTests(ServerFixture server) : base(server) => dataDir = NewDevice("wardex-online-");

    GameTestHost Start() => Start(dataDir);

    [Fact]
    public async Task A_new_device_registers_plays_and_after_a_server_restart_loads_its_server_save()
    {
        StartInHospital(dataDir);
        Assert.False(GameStateManager.LocalPlay);
        Assert.True(Recorded(ServerMessageType.Register) >= 1);
        Assert.True(Recorded(ServerMessageType.Login) >= 2);
        Assert.Equal("Socket", ServerCommunicator.Instance.GetCurrentCommString());
        Assert.DoesNotContain(Game.Crash.Exceptions, e => e.Name == "Network");

        PlayerProfile.CurrentPlayer.ReceiveMoney(4321);
        long coins = PlayerProfile.CurrentPlayer.Money;
        SaveToServer();
        Game.Host.Shutdown();

        await Server.RestartAsync();
        // Only the server holds the save now.
        File.Delete(Path.Combine(dataDir, "prefs.json"));

        Start();
        Assert.True(Until(InHospital), "the hospital never loaded after the restart");
        Assert.Equal(coins, PlayerProfile.CurrentPlayer.Money);
        Assert.False(PlayerProfile.CurrentPlayer.IsNewlyRegistered);
        Assert.Contains("Using server save!", Game.Crash.Breadcrumbs);
    }

    [Fact]
    public void A_quit_sends_the_server_save_made_as_it_quits_and_the_next_start_loads_it()
    {
        StartInHospital(dataDir);
        PlayerProfile.CurrentPlayer.ReceiveMoney(2468);
        long coins = PlayerProfile.CurrentPlayer.Money;
        Assert.False(Online.ServerTookSaveWithMoney(coins));
        // Quitting saves locally and to the server; the save's text is made behind the game and still goes out. An
        // autosave sent before the coins came may still be on its way, so the wait is for the save that has them.
        // The quit waits a bounded time for the text to be made and sent; a loaded machine may need longer than a
        // player's quit is given.
        TimeSpan drain = NetLimits.CloseDrainTime;
        NetLimits.CloseDrainTime = OnlineGame.Patience;
        try
        {
            Game.Host.Shutdown();
        }
        finally
        {
            NetLimits.CloseDrainTime = drain;
        }
        var deadline = DateTime.UtcNow + OnlineGame.Patience;
        while (!Online.ServerTookSaveWithMoney(coins) && DateTime.UtcNow < deadline)
            Thread.Sleep(10);
        Assert.True(Online.ServerTookSaveWithMoney(coins), "the save made at the quit never reached the server");
        StartsAgainFromTheServer(coins);
    }

    [Fact]
    public void Over_http_a_quit_right_after_progress_hands_the_save_to_the_server_before_it_returns()
    {
        StartInHospital(dataDir);
        ServerSettings.UsingProductionServer = true;
        ServerCommunicator.Instance.InitCommMethods();
        ServerCommunicator.Instance.NextCommMethod();
        Assert.Equal("Http-balancer", ServerCommunicator.Instance.GetCurrentCommString());
        PlayerProfile.CurrentPlayer.ReceiveMoney(1357);
        long coins = PlayerProfile.CurrentPlayer.Money;
        int saves = Recorded(ServerMessageType.Autosave);

        // No frame runs after the quit: the save is on the server when it returns, or never.
        Game.Host.Shutdown();
        Assert.True(Recorded(ServerMessageType.Autosave) > saves, "the save made at the quit never reached the server");
        StartsAgainFromTheServer(coins);
    }

    // With the local save gone, the next start loads the server's: the coins of the quit are there.
    void StartsAgainFromTheServer(long coins)
    {
        File.Delete(Path.Combine(dataDir, "prefs.json"));
        Start();
        Assert.True(Until(InHospital), "the hospital never loaded after the quit");
        Assert.Equal(coins, PlayerProfile.CurrentPlayer.Money);
    }

    [Fact]
    public void The_server_sale_arrives_after_load_the_hud_button_counts_down_and_a_store_purchase_pays_its_bonus()
    {
        StartInHospital(dataDir);
        Assert.True(Until(() => PremiumSaleManager.Instance.IsCurrentSaleActive()), "no sale arrived");
        PremiumSale sale = PremiumSaleManager.Instance.CurrentSale!;
        Assert.Equal([DiamondPackageType.DiamondMedium, DiamondPackageType.DiamondLarge], sale.TargetPackages);
        Assert.InRange(sale.SaleTimer.TimeRemaining, GameProtocol.SaleSeconds - 60, GameProtocol.SaleSeconds + 60);

        Game.Step(2);
        UIElement button = Game.Host.UI.Find(PremiumSaleUIController.ButtonName)!;
        Assert.True(button.SceneObject.ActiveInHierarchy);
        Assert.Equal("2d 4h", button.SceneObject.FindChild("Countdown")!.FindChild("RemainingTimeLabel")!.GetComponent<Label>()!.Text);

        long diamonds = PlayerProfile.CurrentPlayer.PremiumMoney;
        Game.Host.Services.Store.Outcome = StoreOutcome.Complete;
        StorePurchaseHandler.StartStorePurchase(PremiumPackageDefinitions.MediumDiamondPackage);
        Assert.True(Until(() => PlayerProfile.CurrentPlayer.PremiumMoney > diamonds), "the purchase never completed");
        Assert.Equal(diamonds + 450, PlayerProfile.CurrentPlayer.PremiumMoney);
        Assert.Equal(2, GiftManager.Instance.GetGiftBoxCount(GiftBoxType.Epic));
        Assert.True(PaintShop.Instance.IsFloorPaintOwned(FloorPaintType.Green));
    }

    [Fact]
    public void Maintenance_then_another_device_are_shown_and_the_login_goes_on_after_them()
    {
        Server.Arm("maintenance", (int)ServerMessageType.Login);
        Start();
        Assert.True(Until(() => LoginScene.AdvisorText() == LocalizationManager.GetText(LocalizationKeys.SystemServermaintenanceText)));

        Server.Arm("active_session", count: null);
        GenericAdvisorDialog.Instance!.OnHideClick();
        string otherDevice = LocalizationManager.GetText(LocalizationKeys.SystemDifferentdeviceText);
        Assert.True(Until(() => LoginScene.AdvisorText() == otherDevice));
        Assert.False(SceneController.IsCurrentSceneGame());

        GenericAdvisorDialog.Instance.OnConfirmClick();
        Assert.True(Until(InHospital));
        Assert.False(GameStateManager.LocalPlay);
    }

    [Fact]
    public void A_lost_connection_shows_reconnecting_and_after_24_s_the_way_back_to_login()
    {
        Start();
        Assert.True(Until(InHospital));
        Server.Arm("no_answer", (int)ServerMessageType.Ping, count: null);
        var loop = GameLoopController.Instance!;
        // No answer needs waiting for now: the clock runs on to the loss.
        Game.Headless.RunFor(WardexSettings.ConnectionLossTime + 0.5);
        Assert.True(loop.ConnectionLost);
        var dialog = ConnectionLossDialog.Instance!;
        Game.Step();
        Assert.True(dialog.IsVisible);
        Assert.True(dialog.ReconnectingPanel!.ActiveSelf);
        Assert.False(dialog.ReturnToLoginButton!.ActiveSelf);

        Game.Headless.RunFor(WardexSettings.ReconnectionAttemptTime - 1);
        Assert.False(dialog.ReturnToLoginButton.ActiveSelf);
        Game.Headless.RunFor(1.5);
        Assert.True(loop.HasReconnectionFailed());
        Assert.True(dialog.ReturnToLoginButton.ActiveSelf);
        Assert.True(dialog.BackToLoginPanel!.ActiveSelf);
        Assert.False(dialog.ReconnectingPanel.ActiveSelf);

        dialog.ReturnToLoginButtonClicked();
        Assert.True(Until(() => Game.Host.Scenes.ActiveSceneName == SceneController.LoginSceneName));
    }

    // A city event played against the server's sample event: the login brings it, the player registers (paying
    // at the request), cures target patients, the loop saves the score, the ranking holds the player, and once
    // the event ends its reward waits as an event gift at the next login.
    [Fact]
    public async Task Register_cure_save_rank_and_after_the_end_the_reward_waits_at_the_next_login()
    {
        await Server.EventControlAsync("start");
        StartInHospital(dataDir);
        var cityEvent = CityEventManager.Instance.CurrentEvent;
        Assert.NotNull(cityEvent);
        Assert.Equal((true, false, CityEventBoard.EntryFee), (CityEventManager.Instance.CanRegisterForEvent, CityEventManager.Instance.IsParticipatingInEvent, CityEventManager.Instance.EntryFee));
        Assert.Equal(CityEventBoard.Goals.Length, cityEvent!.Goals.Count);
        Assert.Equal(CityEventBoard.Tiers.Length, cityEvent.GoalTiers!.Count);

        var player = PlayerProfile.CurrentPlayer;
        player.ReceiveMoney(2000);
        long coins = player.Money;
        Assert.True(CityEventManager.Instance.RequestRegisterAsParticipant());
        Assert.Equal(coins - CityEventBoard.EntryFee, player.Money);
        Assert.True(Until(() => CityEventManager.Instance.IsParticipatingInEvent), "the registration was never answered");
        Assert.NotNull(CityEventManager.Instance.CurrentEventLeaderboard);

        // Registering twice is refused by the server, and the second fee comes back.
        Assert.True(CityEventManager.Instance.RequestRegisterAsParticipant());
        Assert.True(Until(() => !CityEventManager.Instance.IsRegistrationPending));
        Assert.Equal(coins - CityEventBoard.EntryFee, player.Money);

        for (int i = 0; i < 15; i++)
            PatientManager.PatientFinished(new Patient { IllnessType = IllnessType.CommonCold }, curedSuccessfully: true);
        Assert.Equal(15 * 20 + 50, CityEventManager.Instance.CurrentEventScore);
        int saves = Recorded(ServerMessageType.Save_Event_Score);
        Game.Headless.RunFor(WardexSettings.EventAutoSaveInterval + 0.5);
        Assert.True(Until(() => Recorded(ServerMessageType.Save_Event_Score) > saves), "the score was never saved");
        // 350 places the player between the second and the third resident doctor.
        Assert.True(Until(() => CityEventManager.Instance.CurrentEventLeaderboard?.PlayerRank == 2), "the ranking never placed the player");
        var own = CityEventManager.Instance.CurrentEventLeaderboard!.LeaderboardPlayers![2];
        Assert.InRange(own.Score, 350, 419);

        await Server.EventControlAsync("end");
        Game.Host.Shutdown();
        Start();
        Assert.True(Until(InHospital), "the hospital never loaded again");
        var reward = SupportGiftsManager.Instance.GetNextEventGift();
        Assert.NotNull(reward);
        Assert.Equal((cityEvent.Id, CityEventBoard.EventName(cityEvent.Id), 1000), (reward!.EventId, reward.EventName, reward.Money));
        Assert.Null(CityEventManager.Instance.CurrentEvent);
    }
}
