/*
 * Checks FacebookManager without a network by feeding it friends and server answers directly and
 * reading back its order, scores, notices and log lines. The constructor gives every test the same
 * start: player Ann and three friends, b, c and d, without scores. Most tests then call the
 * manager's shared Instance, while a few use its static helpers for purchases, ids and dummy
 * friends. Log lines are gathered through an event handler that Dispose takes off again.
 */
using Wardex.Platform;

/// <summary>The social wrapper with no network: never signed in, the friends ranking from the server's answer, the purchase event.</summary>
[Collection("Game")]
public sealed class FacebookManagerTests : IDisposable
{
    readonly GameTestHost game = new(frameDelta: 0.25);
    readonly List<(LogLevel Level, string Line)> lines = new();

    /// <summary>
    /// The game host is a field initialiser, so it already exists when this body first touches the
    /// profile and the manager's Instance.
    /// </summary>
    public FacebookManagerTests()
    {
        Log.LineWritten += OnLine;
        PlayerProfile.CurrentPlayer = new PlayerProfile("Ann", 2000, 0, 20, 0, "", "", null, "device", false, false);
        FacebookManager.Instance.SetFriends([new FacebookFriendData("Bo", "b"), new FacebookFriendData("Cy", "c"), new FacebookFriendData("Di", "d")]);
    }

    void OnLine(LogLevel level, string line) => lines.Add((level, line));

    public void Dispose()
    {
        // The event is static and outlives the test, so a handler left on it would go on
        // collecting lines from later tests.
        Log.LineWritten -= OnLine;
        game.Dispose();
    }

    static LeaderboardPlayerContainer Entry(string? id, long score, string name) => new() { FacebookId = id, Score = score, Name = name };

    static string[] Order() => FacebookManager.Instance.Friends!.Select(f => f!.FacebookId!).ToArray();

    [Fact]
    public void Never_signed_in_no_id_and_the_login_asks_with_no_social_id()
    {
        Assert.False(FacebookManager.IsFacebookLoggedIn());
        Assert.False(FacebookManager.IsInitialized());
        Assert.Null(FacebookManager.GetFacebookId());
        var recorder = RecordingCommMethod.Install();
        ServerCommunicator.Instance.RequestLogin(false, false);
        // Single also proves that the login sends exactly one message; the missing id travels as a
        // JSON null, not as an empty text.
        Assert.Contains("\"facebook_id\":null", recorder.Sent.Single().Data, StringComparison.Ordinal);
    }

    [Fact]
    public void The_ranking_gives_scores_and_names_and_sorts_highest_first()
    {
        int told = 0;
        FacebookManager.Instance.FriendsRankingArrived.Bind(() => told++);
        FacebookManager.Instance.HandleServerFacebookLeaderboard([Entry("b", 5, "Bob"), Entry("c", 30, "Cyd"), Entry("d", 12, "Dia")]);
        Assert.Equal(["c", "d", "b"], Order());
        Assert.Equal("Cyd", FacebookManager.Instance.Friends![0]!.PlayerName);
        // Listeners are told once per answer, not once per entry: three entries, one call.
        Assert.Equal(1, told);
    }

    [Fact]
    public void An_unknown_friend_is_logged_and_the_others_are_still_taken_and_sorted()
    {
        FacebookManager.Instance.HandleServerFacebookLeaderboard([Entry("zz", 99, "Who"), Entry("d", 12, "Dia")]);
        Assert.Contains(lines, l => l.Level == LogLevel.Error && l.Line.Contains("Couldn't update score for friend with ID zz! Friend not found!", StringComparison.Ordinal));
        // Only the first place is checked: d has 12, while b and c still have no score and so rank
        // below it.
        Assert.Equal("d", Order()[0]);
    }

    [Fact]
    public void An_empty_entry_is_skipped_and_the_handling_finishes()
    {
        int told = 0;
        FacebookManager.Instance.FriendsRankingArrived.Bind(() => told++);
        FacebookManager.Instance.HandleServerFacebookLeaderboard([Entry("b", 5, "Bob"), null, Entry("c", 30, "Cyd")]);
        // The null between the two entries stops neither the scoring nor the notice. Cyd's 30
        // precedes Bob's 5, and d, without a score, comes last.
        Assert.Equal(["c", "b", "d"], Order());
        Assert.Equal(1, told);
    }

    [Fact]
    public void The_players_own_entry_stays_first_and_scores_with_the_reputation()
    {
        var own = new FacebookFriendData("Ann", "a") { IsCurrentPlayer = true };
        FacebookManager.Instance.SetFriends([new FacebookFriendData("Bo", "b") { Score = 50 }, own]);
        FacebookManager.Instance.CurrentPlayerFbData = own;
        FacebookManager.Instance.SortFriends();
        Assert.Equal(["a", "b"], Order());
        // Nothing here sets a score on the own entry; SortFriends fills it from the profile's
        // reputation. CurrentPlayerFbData is assigned beforehand to tell the manager which entry
        // is the player's.
        Assert.Equal(PlayerProfile.CurrentPlayer.Reputation, own.Score);
        Assert.Same(own, FacebookManager.Instance.GetFriendWithId("a"));
        Assert.Null(FacebookManager.Instance.GetFriendWithId(null));
    }

    /// <summary>
    /// Expected values are texts because an attribute can't hold a decimal. Null stands for no
    /// value: "0" and "-1" parse but are not above 0, "free" doesn't parse, and a null text must
    /// not throw. The invariant culture keeps "0.99" the same on every machine.
    /// </summary>
    [Theory]
    [InlineData("0.99", "0.99")]
    [InlineData("12", "12")]
    [InlineData("0", null)]
    [InlineData("-1", null)]
    [InlineData("free", null)]
    [InlineData(null, null)]
    public void The_purchase_value_is_the_price_text_when_it_is_a_number_above_0(string? text, string? expected) =>
        Assert.Equal(expected == null ? null : decimal.Parse(expected, System.Globalization.CultureInfo.InvariantCulture), FacebookManager.ParsePurchaseValue(text));

    [Fact]
    public void The_purchase_event_carries_its_parameters_and_is_left_out_of_development_runs()
    {
        IReadOnlyDictionary<string, object?>? formed = null;
        FacebookManager.PurchaseEventTrace = (parameters, _) => formed = parameters;
        FacebookManager.LogFBPurchaseEvent("4.99", 4.99f, "diamonds_medium", "USD", true);
        Assert.NotNull(formed);
        Assert.Equal("diamonds_medium", formed!["fb_iap_name"]);
        Assert.Equal("USD", formed["fb_purchase_currency"]);
        Assert.Equal("Ann", formed["fb_player_name"]);
        Assert.Equal(true, formed["fb_purchase_successful"]);

        // Clearing the captured parameters first means a null afterwards can only come from the
        // second call staying silent.
        formed = null;
        WardexSettings.SetDevelopmentRun(true);
        FacebookManager.LogFBPurchaseEvent("4.99", 4.99f, "diamonds_medium", "USD", true);
        Assert.Null(formed);
    }

    [Fact]
    public void A_kept_sign_in_completion_runs_once()
    {
        var results = new List<bool>();
        FacebookManager.Instance.LoginForExtraPermissions(results.Add);
        FacebookManager.Instance.InvokeFriendsLoginCallback(true);
        FacebookManager.Instance.InvokeFriendsLoginCallback(false);
        // The first call uses up the kept completion, so the later false finds nothing to run and
        // the list holds just the one true.
        Assert.Equal([true], results);
    }

    // What the first hospital kept (a sign-in's completion, the ranking's listeners, its friends) goes with it.
    [Fact]
    public void The_hospital_s_destruction_lets_its_cache_go_and_the_next_hospital_hears_nothing_kept_by_the_first()
    {
        var results = new List<bool>();
        int told = 0;
        FacebookManager first = FacebookManager.Instance;
        first.LoginForExtraPermissions(results.Add);
        first.FriendsRankingArrived.Bind(() => told++);

        Hospital.DestroyHospital();
        FacebookManager next = FacebookManager.Instance;
        next.InvokeFriendsLoginCallback(true);
        // Has to be read before SetFriends below, as it shows that the new instance starts without
        // the first one's friends.
        Assert.Null(next.Friends);
        next.SetFriends([new FacebookFriendData("Bo", "b")]);
        next.HandleServerFacebookLeaderboard([Entry("b", 5, "Bob")]);

        Assert.NotSame(first, next);
        // The score of 5 shows that the new instance did handle the ranking, so the two zeros mean
        // the old completion and listener were gone, not that nothing happened.
        Assert.Equal((0, 0, 5L), (results.Count, told, next.Friends![0]!.Score));
    }

    [Fact]
    public void The_development_id_never_shows_the_device_id()
    {
        string id = FacebookManager.GetEditorFacebookId();
        Assert.Equal("fb_" + ServerSettings.GetDeviceIdHash(), id);
        Assert.DoesNotContain(ServerSettings.GetDeviceId(), id, StringComparison.Ordinal);
    }

    /// <summary>
    /// The player takes index 0, so friend numbers lag the index by one: index 4 holds id_3 and
    /// index 25 holds Friend 24. The score is checked as a range, both ends included.
    /// </summary>
    [Fact]
    public void The_test_friends_are_the_player_then_25_friends_with_rising_scores()
    {
        var friends = FacebookManager.CreateDummyData();
        Assert.Equal(26, friends.Count);
        Assert.True(friends[0].IsCurrentPlayer);
        Assert.Equal("Friend 24", friends[25].FacebookName);
        Assert.Equal("id_3", friends[4].FacebookId);
        Assert.InRange(friends[4].Score, 31, 38);
    }
}
