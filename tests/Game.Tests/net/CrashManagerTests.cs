/*
 * Checks what CrashManager and CrashReportEventsManager hand to the crash reporter, and that the
 * raw device id stays out of the log files. The tests set the current player or the run switches,
 * call the static managers, and read back the keys, user, breadcrumbs, exceptions and events that
 * the LocalCrashReporter of the net host has collected. The last test starts the game and forces a
 * failed login, then searches the written logs. Player and switches are static state, so the class
 * belongs to the Game collection and disposes its host after each test.
 */
using Wardex.Platform;

/// <summary>Crash-report keys, the report's user, the vendor events, and the device id kept out of every log.</summary>
[Collection("Game")]
public sealed class CrashManagerTests : IDisposable
{
    readonly NetTestHost net = new();

    public void Dispose() => net.Dispose();

    LocalCrashReporter Crash => net.Crash;

    /// <summary>
    /// Without a current player the keys for level, money and the like are left out altogether, not
    /// sent as zeros.
    /// </summary>
    [Fact]
    public void A_report_before_any_player_sets_only_the_analytics_flag()
    {
        CrashManager.LogException(CrashManager.AppExc, "early");
        Assert.Equal(["qfa_initialized"], Crash.Keys.Keys);
        Assert.Equal("False", Crash.Keys["qfa_initialized"]);
        Assert.Equal(("Application", "early"), (Crash.Exceptions[0].Name, Crash.Exceptions[0].Reason));
    }

    [Fact]
    public void A_report_with_a_player_carries_the_players_standing()
    {
        // The four numbers are money 1500, experience 320, premium money 7 and reputation 44. They
        // all differ, so two swapped keys would be noticed.
        PlayerProfile.CurrentPlayer = new PlayerProfile("Dr Quill", 1500, 320, 7, 44, "1", "1", null, net.DeviceId, false, false);
        CrashManager.LogException(CrashManager.HospitalSavingExc, "refused");
        Assert.Equal(["user_level", "experience", "reputation", "money", "premium_money", "qfa_initialized"], Crash.Keys.Keys);
        Assert.Equal(("320", "44", "1500", "7"), (Crash.Keys["experience"], Crash.Keys["reputation"], Crash.Keys["money"], Crash.Keys["premium_money"]));
    }

    [Fact]
    public void The_player_id_stays_the_user_once_set_and_the_device_goes_by_its_hash()
    {
        CrashManager.SetDefaultDeviceId(net.DeviceId);
        Assert.Equal(ServerSettings.HashDeviceId(net.DeviceId), Crash.UserId);
        CrashManager.SetPlayerId("1001");
        // The second call comes after the player id and must change nothing; a device hash is a
        // stand-by user until the player is known.
        CrashManager.SetDefaultDeviceId(net.DeviceId);
        Assert.Equal("1001", Crash.UserId);
    }

    [Fact]
    public void With_the_testing_switch_breadcrumbs_and_users_are_dropped_but_reports_kept()
    {
        WardexSettings.IsTesting = true;
        CrashManager.LogBreadcrumb("step");
        CrashManager.SetDefaultDeviceId(net.DeviceId);
        CrashManager.SetPlayerId("1001");
        // Reports ignore the testing switch, unlike the breadcrumb and the two user calls above.
        CrashManager.LogException(CrashManager.NetworkExc, "Login scene timeout #1");
        Assert.Empty(Crash.Breadcrumbs);
        Assert.Null(Crash.UserId);
        Assert.Single(Crash.Exceptions);
    }

    [Fact]
    public void Vendor_events_carry_their_names_and_attributes()
    {
        PlayerProfile.CurrentPlayer = new PlayerProfile("Dr Quill", 0, 0, 0, 0, "1", "1", "F00D", net.DeviceId, false, false);
        CrashReportEventsManager.LogPurchaseEvent(4.99f, "diamonds_small", "USD", true);
        CrashReportEventsManager.LogRegistrationEvent();
        CrashReportEventsManager.LogLoginEvent();
        CrashReportEventsManager.LogTutorialStartedEvent(2);
        CrashReportEventsManager.LogTutorialFinishedEvent(2);

        Assert.Equal(["purchase", "sign_up", "login", "custom", "custom"], Crash.Events.Select(e => e.Kind));
        var purchase = Crash.Events[0];
        // The cast unboxes, so the price attribute must be a decimal. Rounding to two places
        // removes what the float 4.99f may bring along in further digits.
        Assert.Equal(("diamonds_small", 4.99m, "USD", "Dr Quill", "F00D"),
            (purchase.Name, Math.Round((decimal)purchase.Attributes["price"]!, 2), purchase.Attributes["currency"], purchase.Attributes["player_name"], purchase.Attributes["player_id"]));
        // The registration event names the device by its hash, even though a player with an id is
        // set.
        Assert.Equal(ServerSettings.GetDeviceIdHash(), Crash.Events[1].Attributes["id"]);
        Assert.Equal(("Tutorial_started", 2), (Crash.Events[3].Name, Crash.Events[3].Attributes["id"]));
        Assert.Equal("Tutorial_finished", Crash.Events[4].Name);
    }

    /// <summary>
    /// Either switch alone is enough to close the gate. The registration, login and tutorial events
    /// ask it, while LogCustomEvent sends directly, so one event remains.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void No_vendor_event_leaves_a_development_or_testing_run_but_a_custom_one(bool dev, bool testing)
    {
        WardexSettings.SetDevelopmentRun(dev);
        WardexSettings.IsTesting = testing;
        Assert.False(CrashReportEventsManager.ShouldSendEvent());
        CrashReportEventsManager.LogRegistrationEvent();
        CrashReportEventsManager.LogLoginEvent();
        CrashReportEventsManager.LogTutorialStartedEvent(1);
        CrashReportEventsManager.LogCustomEvent("direct", new Dictionary<string, object?>());
        Assert.Equal("direct", Assert.Single(Crash.Events).Name);
    }

    [Fact]
    public void The_device_id_appears_in_no_log_and_no_report()
    {
        GameApp.Start(net.Host);
        Assert.True(net.Game.RunUntil(() => net.Host.Scenes.ActiveSceneName == SceneController.GameSceneName, 400));
        // These two calls make the reporter write the device's hash and a report, so that the
        // search below has something to look through.
        CrashReportEventsManager.LogRegistrationEvent();
        CrashManager.LogException(CrashManager.AppExc, "after start");
        net.UseHttp("http://127.0.0.1:1");
        ServerCommunicator.Instance.RequestLogin(false, true);
        // The login fails in the background, so the logs are read after its line has appeared;
        // read earlier, they could miss the text this test is about.
        Assert.True(net.WaitFor(() => net.Logged("Http-balancer: ")), "the refused connection is logged");

        string crashLog = File.ReadAllText(Crash.FilePath);
        string gameLog = File.ReadAllText(Path.Combine(net.Host.DataDir, "game.log"));
        // Finding the hash proves that the device was recorded in this log, which gives the
        // absence of the raw id its meaning.
        Assert.Contains(ServerSettings.GetDeviceIdHash(), crashLog);
        Assert.DoesNotContain(net.DeviceId, crashLog);
        Assert.DoesNotContain(net.DeviceId, gameLog);
    }
}
