/*
 * Drives the login screen by handing it server envelopes and checking what the game shows, sends
 * and skips. The constructor starts the login scene, keeps its first transport as a recorder, and
 * points the static skip trace at this instance's list. A test then feeds answers through
 * LoginScene.Answer, moves game time on where waiting matters, and reads the outcome from the
 * game's singletons, the recorded requests, the skip list and the crash log. That state is global,
 * so the scene has to be started before an answer is delivered, and the host is disposed after
 * each test.
 */
using Newtonsoft.Json.Linq;
using Wardex.Platform;

/// <summary>Answers of the server reaching the login screen: outcomes, the first answer of a flow, and answers that are skipped.</summary>
[Collection("Game")]
public sealed class ServerResponseHandlerTests : IDisposable
{
    /// <summary>
    /// Frames last a quarter of a second, which is why the waits below are multiples of 0.25.
    /// </summary>
    readonly GameTestHost game = new(frameDelta: 0.25);
    readonly List<(ServerMessageType Type, string Why)> skipped = new();
    readonly RecordingCommMethod server;

    public ServerResponseHandlerTests()
    {
        server = LoginScene.Start(game)[0];
        // The trace is static and this closure captures the current instance's list. xUnit builds
        // a new instance for each test, so the assignment has to be repeated here or entries would
        // land in an earlier test's list.
        ServerResponseHandler.SkipTrace = (type, why) => skipped.Add((type, why));
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The gifts argument is spliced in as raw JSON, not as a quoted string: the default gives a
    /// JSON null, and a caller passes a whole array.
    /// </summary>
    static string LoginData(bool maintenance = false, bool update = false, bool register = false, bool otherDevice = false, string gifts = "null") =>
        "{\"player\":{\"id\":\"7\",\"player_name\":\"Dr Ash\",\"money\":500,\"exp\":40},\"hospital\":null,\"support_gifts\":" + gifts
        + ",\"time_spent_away\":0,\"current_utc\":1800000000,\"is_maintenance\":" + Flag(maintenance) + ",\"should_update_game\":" + Flag(update)
        + ",\"should_register\":" + Flag(register) + ",\"active_session_exists\":" + Flag(otherDevice) + "}";

    /// <summary>
    /// bool.ToString() would give "True" or "False", which are not JSON literals.
    /// </summary>
    static string Flag(bool on) => on ? "true" : "false";

    /// <summary>
    /// Counts over the whole recording, so tests compare it with an earlier snapshot and not with a
    /// fixed number.
    /// </summary>
    int LoginsSent => server.Sent.Count(r => r.MessageType == ServerMessageType.Login);

    [Fact]
    public void A_refused_login_with_maintenance_and_update_shows_only_maintenance_and_holds_the_attempts_until_5_s_after_closing()
    {
        // Three flags are set at once to test precedence: maintenance has to win over the update
        // notice and also suppress the registration that should_register would otherwise start.
        LoginScene.Answer(LoginScene.Envelope(ServerMessageType.Login, false, LoginData(maintenance: true, update: true, register: true)));

        Assert.Equal(LocalizationManager.GetText(LocalizationKeys.SystemServermaintenanceText), LoginScene.AdvisorText());
        Assert.DoesNotContain(server.Sent, r => r.MessageType == ServerMessageType.Register);
        Assert.False(LoginController.ShouldHandleLoginTimeout);
        // The snapshot is taken with the dialog open, so any login sent in the next 20 s would
        // show up as a difference.
        int sent = LoginsSent;
        game.Headless.RunFor(20);
        Assert.Equal(sent, LoginsSent);

        // Waiting over a minute on the login screen is reported once.
        game.Headless.RunFor(45);
        // 20 s and 45 s make 65 s on the login screen, past the minute; Assert.Single also fails
        // if the report is repeated.
        Assert.Single(game.Crash.Exceptions, e => e is { Name: "Application", Reason: "Very long login scene timeout occured" });

        // The 5 s wait starts at this click. After 4.75 s no login may have gone out; another 0.5
        // s brings the total to 5.25 s, and exactly one must have.
        GenericAdvisorDialog.Instance!.OnHideClick();
        game.Headless.RunFor(4.75);
        Assert.Equal(sent, LoginsSent);
        game.Headless.RunFor(0.5);
        Assert.Equal(sent + 1, LoginsSent);
        Assert.DoesNotContain(game.Crash.Exceptions, e => e.Reason.StartsWith("Login scene timeout", StringComparison.Ordinal));
    }

    [Fact]
    public void Another_device_asks_first_and_its_button_ends_that_session_with_the_local_save_attached()
    {
        LoginScene.Answer(LoginScene.Envelope(ServerMessageType.Login, false, LoginData(otherDevice: true)));
        Assert.Equal(LocalizationManager.GetText(LocalizationKeys.SystemDifferentdeviceText), LoginScene.AdvisorText());

        GenericAdvisorDialog.Instance!.OnConfirmClick();
        // Data is itself JSON text inside the request, so it needs its own parse. The last
        // recorded request is the login that the confirm button caused.
        var login = JObject.Parse(server.Sent[^1].Data!);
        Assert.True((bool)login["remove_other_sessions"]!);
        // Only the presence of the key is checked, because its value depends on the local save.
        Assert.True(login.ContainsKey("local_time_away"));
        Assert.Null(LoginScene.AdvisorText());
        Assert.Equal(LoginUIController.RetryAfterOtherDevice, LoginUIController.Instance!.NextAutoConnectTime);
    }

    [Fact]
    public void A_new_device_registers_then_logs_in_and_a_failed_registration_says_so()
    {
        LoginScene.Answer(LoginScene.Envelope(ServerMessageType.Login, false, LoginData(register: true)));
        Assert.Equal(ServerMessageType.Register, server.Sent[^1].MessageType);
        LoginScene.Answer(LoginScene.Envelope(ServerMessageType.Register, true, null));
        Assert.Equal(ServerMessageType.Login, server.Sent[^1].MessageType);

        // A second registration answer, now refused, reaches the same scene after the login
        // request has already gone out.
        LoginScene.Answer(LoginScene.Envelope(ServerMessageType.Register, false, null));
        Assert.Equal(LocalizationManager.GetText(LocalizationKeys.SystemRegistrationFailedText), LoginScene.AdvisorText());
        // Guards the check above: if both keys resolved to the same text, that check could not
        // tell the two messages apart.
        Assert.NotEqual(LocalizationManager.GetText(LocalizationKeys.SystemServermaintenanceText), LoginScene.AdvisorText());
    }

    [Fact]
    public void Only_the_first_successful_login_of_a_flow_loads_and_a_gift_it_cannot_read_drops_only_itself()
    {
        // Gift 2 names an item that does not exist, and it sits between two readable gifts so that
        // a loss of its neighbours would show.
        string gifts = "[{\"id\":1,\"money\":100},{\"id\":2,\"warehouse_items\":{\"NoSuchItem\":3}},{\"id\":3,\"premium_money\":5}]";
        string answer = LoginScene.Envelope(ServerMessageType.Login, true, LoginData(gifts: gifts));
        LoginScene.Answer(answer);
        // The repeated success and the later refusal both arrive after the flow has its answer.
        // They account for the two skipped logins counted below, and the refusal must not open the
        // maintenance dialog.
        LoginScene.Answer(answer);
        LoginScene.Answer(LoginScene.Envelope(ServerMessageType.Login, false, LoginData(maintenance: true)));

        // Amounts missing from a gift read as 0, so gift 1 becomes (1, 100, 0) and gift 3 becomes
        // (3, 0, 5).
        Assert.Equal([(1, 100, 0), (3, 0, 5)], SupportGiftsManager.Instance.SupportGifts!.Select(g => (g.Id, g.Money, g.PremiumMoney)));
        Assert.Equal("Dr Ash", PlayerProfile.CurrentPlayer.Name);
        Assert.False(GameStateManager.LocalPlay);
        Assert.True(LoginUIController.HospitalDataReady);
        Assert.Equal(UIUtil.HexToColor(Constants.HexColorLightGreen), LoginUIController.Instance!.SpinnerColour);
        Assert.Null(LoginScene.AdvisorText());
        Assert.Equal(2, skipped.Count(s => s.Type == ServerMessageType.Login));
        Assert.True(game.RunUntil(SceneController.IsCurrentSceneGame, 40));
    }

    [Fact]
    public void Answers_the_login_scene_does_not_take_are_dropped_and_logged()
    {
        LoginScene.Answer(LoginScene.Envelope(ServerMessageType.Ping, true, "{\"maintenance\":true,\"lost_session\":true}"));
        LoginScene.Answer(LoginScene.Envelope(ServerMessageType.Timed_Content_Info, false, "{\"content\":[]}"));
        LoginScene.Answer(LoginScene.Envelope(ServerMessageType.Get_League_Group, true, "{}"));
        LoginScene.Answer(LoginScene.Envelope(ServerMessageType.Refresh_Session, true, null));
        // The data is valid JSON but an array where the login needs an object, so it fails in
        // parsing and not in the choice of message type.
        LoginScene.Answer(LoginScene.Envelope(ServerMessageType.Login, true, "[1,2]"));

        // The comparison is ordered: the trace must list the answers in the order they were
        // delivered, once each.
        Assert.Equal([ServerMessageType.Ping, ServerMessageType.Timed_Content_Info, ServerMessageType.Get_League_Group,
            ServerMessageType.Refresh_Session, ServerMessageType.Login], skipped.Select(s => s.Type));
        Assert.Empty(TimedContentManager.Instance.TimedContent);
        Assert.Null(LoginScene.AdvisorText());
        Assert.False(LoginUIController.HospitalDataReady);
        // Of the five skipped answers, just the empty session refresh and the unreadable login are
        // also reported as network errors; the other three leave only a trace entry.
        Assert.Equal(["Server sent bad data - no response data for session refresh!", "Server sent bad data - couldn't parse login response data!"],
            game.Crash.Exceptions.Where(e => e.Name == "Network").Select(e => e.Reason));
    }
}
