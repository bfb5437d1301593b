/// <summary>The global leaderboard's 300 s cache, the development stand-in and the time-out of an unanswered request.</summary>
[Collection("Game")]
public sealed class LeaderboardRequestTests : IDisposable
{
    readonly GameTestHost host = new();
    /// <summary>
    /// Both counters belong to the test instance, and xUnit makes a new instance for each test, so
    /// they start at 0.
    /// </summary>
    int requests;
    int timeOuts;

    public LeaderboardRequestTests()
    {
        TimeManager.Init(TimeManager.DateTimeToUnixTimeStamp(new DateTime(2026, 3, 2, 10, 0, 0, DateTimeKind.Utc)));
        // Assigned and not added, so the static hook counts for the current test alone.
        NeighbourRequestManager.LeaderboardRequestTrace = () => requests++;
        NeighbourRequestManager.Instance.RequestTimedOut += () => timeOuts++;
        GameStateManager.LocalPlay = false;
    }

    public void Dispose() => host.Dispose();

    static NeighbourRequestManager Manager => NeighbourRequestManager.Instance;

    [Fact]
    public void Two_openings_within_300_s_send_one_request_and_the_answer_is_the_cache_until_then()
    {
        Manager.RequestLeaderboard();
        // The first request is still unanswered, so this call sends nothing.
        Manager.RequestLeaderboard();
        Assert.Equal(1, requests);
        var board = new GetLeaderboardResponseData { LeaderboardPlayers = [new() { Name = "a" }], PlayerRank = 0 };
        Manager.LeaderboardDataArried(board);
        Assert.False(Manager.DataRequested);
        // Four steps make a second. After 299 s the cached answer still serves; the 8 steps
        // further down bring the age to 301 s, past the limit.
        host.Step(4 * 299);
        Manager.RequestLeaderboard();
        Assert.Equal(1, requests);
        Assert.Same(board, Manager.LeaderboardData);
        host.Step(8);
        Manager.RequestLeaderboard();
        Assert.Equal(2, requests);
    }

    [Fact]
    public void An_unanswered_request_is_given_up_after_30_s_once_and_the_next_opening_asks_again()
    {
        Manager.RequestLeaderboard();
        host.Step(4 * 29);
        Assert.False(Manager.CheckRequestTimeOut());
        Assert.True(Manager.DataRequested);
        // The limit itself counts: 29 s is too early, 30 s is enough. Only the first check after
        // that returns true, because it also ends the request.
        host.Step(4);
        Assert.True(Manager.CheckRequestTimeOut());
        Assert.False(Manager.CheckRequestTimeOut());
        Assert.Equal((false, 1), (Manager.DataRequested, timeOuts));
        // The cache time of the lost request has not passed, but nothing was ever received: the next opening asks.
        Manager.RequestLeaderboard();
        Assert.Equal(2, requests);
    }

    [Fact]
    public void An_answer_outside_the_hospital_scene_is_dropped_and_the_time_out_frees_the_request()
    {
        Manager.RequestLeaderboard();
        // No hospital scene is loaded in this class, so the answer is not taken and the request
        // stays open.
        ServerResponseHandler.Instance.HandleResponse(new ServerResponseMessage(ServerMessageType.Get_Leaderboard, Newtonsoft.Json.Linq.JToken.Parse("{\"leaderboard\":[],\"player_rank\":0}"), true));
        Assert.True(Manager.DataRequested);
        Assert.False(Manager.LeaderboardFetched);
        // The test does not call CheckRequestTimeOut here, yet one time-out is counted and the
        // second request goes out.
        host.Step(4 * 30);
        Manager.RequestLeaderboard();
        Assert.Equal((2, 1), (requests, timeOuts));
    }

    [Fact]
    public void A_development_run_playing_locally_gets_the_stand_in_leaderboard()
    {
        WardexSettings.SetDevelopmentRun(true);
        GameStateManager.LocalPlay = true;
        Manager.RequestLeaderboard();
        Assert.Equal(0, requests);
        GetLeaderboardResponseData board = Manager.LeaderboardData!;
        // Ranks count from 0, so rank 20 is the entry at index 20, which the next check finds
        // marked as the player's own.
        Assert.Equal((30, 20), (board.LeaderboardPlayers!.Count, board.PlayerRank));
        Assert.True(board.LeaderboardPlayers[20].IsOwnPlayer);
    }
}
