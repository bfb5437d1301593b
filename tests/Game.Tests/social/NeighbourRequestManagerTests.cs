/*
 * Drives the NeighbourRequestManager singleton against a recorder that stands in for the server
 * connection. A test makes a request, counts the messages recorded by type, then passes a
 * hand-written answer through the real response handler or calls the manager's arrival methods
 * directly. DataRequested is the state most tests turn on: it is set while an answer is awaited,
 * holds back a second request, and must drop again on an answer, a refusal or a time-out. xUnit
 * builds a new instance per test case, so the constructor's set-up runs before every one and
 * Dispose shuts the host after it.
 */
using Newtonsoft.Json.Linq;

/// <summary>
/// The neighbour requests as the server sees them: one request at a time, the cache, the one city request, the
/// one return login, the time-out that frees a lost request, and the dispatcher's reading of neighbour answers
/// (a bare hospital, an unreadable or oversized one). No scene runs, so no visit starts.
/// </summary>
[Collection("Game")]
public sealed class NeighbourRequestManagerTests : IDisposable
{
    /// <summary>
    /// A quarter second has an exact binary form and divides the half-second steps of the time-out
    /// test evenly, so the frames add up to the bound without rounding.
    /// </summary>
    readonly GameTestHost game = new(frameDelta: 0.25);
    readonly RecordingCommMethod server;

    public NeighbourRequestManagerTests()
    {
        // The field initialiser has already built the game host when this body runs, so the
        // recorder goes into a host that exists. Local play is switched off afterwards so that
        // requests count as online ones.
        server = RecordingCommMethod.Install();
        GameStateManager.LocalPlay = false;
        TimeManager.Init(0);
    }

    public void Dispose() => game.Dispose();

    static NeighbourRequestManager Manager => NeighbourRequestManager.Instance;

    /// <summary>
    /// Counting by type keeps other messages the game may send out of the result.
    /// </summary>
    int Sent(ServerMessageType type) => server.Sent.Count(r => r.MessageType == type);

    static HospitalContainer Hospital() => HospitalContainer.LoadHospitalDataFromString("{\"save_version\":3}")!;

    /// <summary>
    /// Wraps the data in a server envelope and sends it through the real parser and dispatcher, so
    /// the reading of the answer is tested along with the manager. The asserts follow directly,
    /// because the answer has been handled when this returns.
    /// </summary>
    static void Answer(ServerMessageType type, bool success, string? data) =>
        ServerResponseHandler.Instance.HandleResponse(ServerResponseMessage.GetResponse(LoginScene.Envelope(type, success, data)));

    [Fact]
    public void Visiting_the_same_player_twice_asks_the_server_once_and_starts_the_second_visit_from_the_cache()
    {
        Manager.RequestFetchNeighbour("42", null, "Bea");
        Assert.True(Manager.DataRequested);
        // The request for 43 is dropped, not queued: the count stays at 1 even after the answer
        // for 42 has freed the manager.
        Manager.RequestFetchNeighbour("43", null, "Cal");
        Assert.Equal(1, Sent(ServerMessageType.Hospital_Neighbour_Get));

        Answer(ServerMessageType.Hospital_Neighbour_Get, true, "{\"player_id\":\"42\",\"hospital\":{\"save_version\":3}}");
        Assert.False(Manager.DataRequested);
        Assert.NotNull(Manager.GetCachedNeighbour("42"));

        // Player 42 is now cached, so this visit sends nothing and leaves DataRequested down, yet
        // the requested name must still be Bea for the visit to show.
        Manager.RequestFetchNeighbour("42", null, "Bea");
        Assert.Equal(1, Sent(ServerMessageType.Hospital_Neighbour_Get));
        Assert.False(Manager.DataRequested);
        Assert.Equal("Bea", Manager.RequestedPlayerName);
    }

    [Fact]
    public void A_visit_with_only_a_social_id_sends_no_player_id_and_is_cached_under_the_id_the_answer_names()
    {
        Manager.RequestFetchNeighbour(null, "fb-7", null);
        var data = JObject.Parse(server.Sent.Single(r => r.MessageType == ServerMessageType.Hospital_Neighbour_Get).Data!);
        // The id is sent as an explicit JSON null. Were the key left out, the lookup would give
        // null and reading its Type would throw.
        Assert.Equal(JTokenType.Null, data["id"]!.Type);
        Assert.Equal("fb-7", (string?)data["facebook_id"]);
        Assert.Equal("", Manager.RequestedPlayerName);

        // The cache key comes from player_id in the answer, here 77, so looking up the social id
        // that was asked for finds nothing.
        Answer(ServerMessageType.Hospital_Neighbour_Get, true, "{\"player_id\":\"77\",\"hospital\":{\"save_version\":3}}");
        Assert.NotNull(Manager.GetCachedNeighbour("77"));
        Assert.Null(Manager.GetCachedNeighbour("fb-7"));
    }

    [Fact]
    public void Without_an_id_nothing_is_asked()
    {
        // A name alone is not enough to ask with. The request must stop before DataRequested is
        // set, or it would block later requests while waiting for an answer that cannot come.
        Manager.RequestFetchNeighbour(null, null, "Nobody");
        Assert.Empty(server.Sent);
        Assert.False(Manager.DataRequested);
    }

    [Fact]
    public void The_city_is_asked_for_once_and_shown_again_from_what_arrived()
    {
        var shown = new List<int>();
        Manager.CityNeighboursArrived += list => shown.Add(list.Count);
        Manager.RequestCityData();
        Manager.RequestCityData();
        Assert.Equal(1, Sent(ServerMessageType.City_Get));

        // Of the three entries, the null and the one whose id is an object are skipped without
        // losing the list, which leaves one neighbour.
        Answer(ServerMessageType.City_Get, true, "{\"neighbours\":[{\"id\":\"5\",\"player_name\":\"Dr Dora Lind\",\"exp\":40,\"reputation\":12},null,{\"id\":{\"bad\":1}}]}");
        Assert.True(Manager.CityDataFetched);
        Assert.False(Manager.DataRequested);
        PlayerContainer dora = Assert.Single(Manager.CityNeighbours);
        Assert.Equal("Dr Dora Lind", dora.PlayerName);

        Manager.RequestCityData();
        Assert.Equal(1, Sent(ServerMessageType.City_Get));
    }

    [Fact]
    public void A_refused_city_frees_the_request_and_the_next_opening_asks_again()
    {
        Manager.RequestCityData();
        // A refusal drops DataRequested but leaves CityDataFetched false, so the next opening is
        // not taken as already served and the count goes to 2.
        Answer(ServerMessageType.City_Get, false, null);
        Assert.False(Manager.DataRequested);
        Assert.False(Manager.CityDataFetched);
        Manager.RequestCityData();
        Assert.Equal(2, Sent(ServerMessageType.City_Get));
    }

    [Fact]
    public void Return_pressed_twice_sends_one_login_with_the_local_save_attached()
    {
        Manager.RequestReturnToHospital();
        Manager.RequestReturnToHospital();
        Assert.Equal(1, Sent(ServerMessageType.Login));
        Assert.True(Manager.ReturningFromNeighbour);
        // Single throws unless exactly one login was recorded, so this line also guards against
        // the second press.
        var login = JObject.Parse(server.Sent.Single(r => r.MessageType == ServerMessageType.Login).Data!);
        Assert.True(login.ContainsKey("hospital"));
    }

    [Fact]
    public void A_failed_return_login_frees_the_request_so_the_return_can_be_tried_again()
    {
        Manager.RequestReturnToHospital();
        // Both flags must fall together here. The second press then sends login number 2 and
        // raises ReturningFromNeighbour again.
        Manager.LoginAnswered(false);
        Assert.False(Manager.DataRequested);
        Assert.False(Manager.ReturningFromNeighbour);

        Manager.RequestReturnToHospital();
        Assert.Equal(2, Sent(ServerMessageType.Login));
        Assert.True(Manager.ReturningFromNeighbour);
    }

    /// <summary>
    /// The lambdas look up Manager when they run, not when this table is built, so they reach the
    /// singleton of the test being run.
    /// </summary>
    public static TheoryData<string, Action> Requests => new()
    {
        { "visit", () => Manager.RequestFetchNeighbour("42", null, "Bea") },
        { "city", () => Manager.RequestCityData() },
        { "return", () => Manager.RequestReturnToHospital() },
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public void An_unanswered_request_is_given_up_after_the_time_out_and_the_next_one_goes_out(string kind, Action request)
    {
        int timedOut = 0;
        Manager.RequestTimedOut += () => timedOut++;
        request();
        // Counts messages of whatever type, since the three kinds of request send different ones;
        // the retry must add exactly one.
        int sent = server.Sent.Count;
        game.Headless.RunFor(NeighbourRequestManager.RequestTimeOutSeconds - 0.5);
        Assert.False(Manager.CheckRequestTimeOut());
        Assert.True(Manager.DataRequested, kind);

        // The two runs add up to exactly RequestTimeOutSeconds, so the bound itself already counts
        // as timed out, while half a second earlier does not.
        game.Headless.RunFor(0.5);
        Assert.True(Manager.CheckRequestTimeOut());
        Assert.False(Manager.DataRequested);
        Assert.False(Manager.ReturningFromNeighbour);
        Assert.Equal(1, timedOut);
        request();
        Assert.Equal(sent + 1, server.Sent.Count);
    }

    /// <summary>
    /// The first case carries a readable hospital, so the success flag alone refuses it. The others
    /// succeed but hold nothing, a text where a number belongs, an array, or a bare record whose
    /// static_items is a number.
    /// </summary>
    public static TheoryData<string, bool, string?> RefusedAnswers => new()
    {
        { "refused by the server", false, "{\"player_id\":\"42\",\"hospital\":{\"save_version\":3}}" },
        { "no data", true, null },
        { "a hospital of the wrong shape", true, "{\"player_id\":\"42\",\"hospital\":{\"save_version\":\"three\"}}" },
        { "not a record", true, "[1,2]" },
        { "a bare record of the wrong shape", true, "{\"static_items\":7}" },
    };

    [Theory]
    [MemberData(nameof(RefusedAnswers))]
    public void An_answer_without_a_readable_hospital_refuses_the_visit_and_frees_the_request(string what, bool success, string? data)
    {
        Manager.RequestFetchNeighbour("42", null, "Bea");
        Answer(ServerMessageType.Hospital_Neighbour_Get, success, data);
        Assert.False(Manager.DataRequested, what);
        Assert.Null(Manager.GetCachedNeighbour("42"));
    }

    [Fact]
    public void A_bare_hospital_record_is_taken_without_an_id()
    {
        Manager.RequestFetchNeighbour("42", null, "Bea");
        // With no player_id around the record there is no key to store it under, so the cache
        // stays empty although 42 was asked for. The request is still freed and no network error
        // is logged.
        Answer(ServerMessageType.Hospital_Neighbour_Get, true, "{\"save_version\":3,\"happily_cured_patients\":4}");
        Assert.False(Manager.DataRequested);
        Assert.Empty(Manager.NeighbourHospitals);
        Assert.DoesNotContain(game.Crash.Exceptions, e => e.Name == "Network");
    }

    [Fact]
    public void A_hospital_over_the_size_bound_is_refused_before_it_is_read()
    {
        // The padding alone fills the bound and the JSON around it adds 27 characters, so the text
        // is too long by 27 while being well formed; size is the one reason to refuse it.
        string huge = "{\"save_version\":3,\"pad\":\"" + new string('x', NeighbourRequestManager.MaxNeighbourHospitalChars) + "\"}";
        Assert.Null(NeighbourRequestManager.ReadNeighbourHospital(huge));
        Assert.Contains(game.Crash.Exceptions, e => e.Name == RecordChecks.Category && e.Reason.Contains("over the bound", StringComparison.Ordinal));
        Assert.NotNull(NeighbourRequestManager.ReadNeighbourHospital("{\"save_version\":3}"));
    }

    [Fact]
    public void Clearing_drops_the_cache_and_the_neighbours()
    {
        Manager.CacheNeighbour("42", Hospital());
        Manager.CityDataArrived([new PlayerContainer { Id = "5" }]);
        // Clear is static, and the asserts fetch Manager again afterwards, so they hold whether
        // the instance is emptied or replaced.
        NeighbourRequestManager.Clear();
        Assert.Null(Manager.GetCachedNeighbour("42"));
        Assert.Empty(Manager.CityNeighbours);
        Assert.False(Manager.CityDataFetched);
    }

    /// <summary>
    /// Outer spaces are trimmed before the check. Seven Chinese characters pass, while three
    /// letters, separators such as ; and |, a control character, blanks and null fall back to
    /// "Player " plus the id.
    /// </summary>
    [Theory]
    [InlineData("Dr Bea Hale", "Dr Bea Hale")]
    [InlineData("  Dr Bea Hale  ", "Dr Bea Hale")]
    [InlineData("医院的好医生们", "医院的好医生们")]
    [InlineData("Bea", "Player 7")]
    [InlineData("Dr;Bea|Hale", "Player 7")]
    [InlineData("Dr Bea\u0007Hale", "Player 7")]
    [InlineData("      ", "Player 7")]
    [InlineData(null, "Player 7")]
    public void A_neighbours_name_is_shown_only_when_it_passes_the_name_rules(string? sent, string shown)
    {
        Manager.RequestCityData();
        Manager.CityDataArrived([new PlayerContainer { Id = "7", PlayerName = sent?.Replace("\\u0007", "\u0007", StringComparison.Ordinal) }]);
        Assert.Equal(shown, Assert.Single(Manager.CityNeighbours).PlayerName);
    }

    [Fact]
    public void A_neighbours_name_of_300_characters_is_shown_as_player_n()
    {
        Manager.RequestCityData();
        // The name has no forbidden character, so its length alone brings the fallback.
        Manager.CityDataArrived([new PlayerContainer { Id = "7", PlayerName = new string('W', 300) }]);
        Assert.Equal("Player 7", Assert.Single(Manager.CityNeighbours).PlayerName);
    }
}
