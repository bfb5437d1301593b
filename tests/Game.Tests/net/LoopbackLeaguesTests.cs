/*
 * Asks the loopback server for its league data through the game's own client and checks what comes
 * back. Every request is followed by Net.NextAnswer, which waits for its answer, so requests and
 * answers pair up one to one. The server knows a device only after it has registered, so the tests
 * go through LoggedIn first, except the one about an unknown device.
 */
using Wardex.GameServer;

/// <summary>The loopback server's leagues: the ladder at login, the own group and the global leaderboard, over real sockets.</summary>
[Collection("Game")]
public sealed class LoopbackLeaguesTests(ServerFixture server) : LoopbackClientTests(server)
{
    /// <summary>
    /// Registers and then logs in, in that order, and returns the login's data. The local save is
    /// not attached, since no game is running.
    /// </summary>
    LoginResponseData LoggedIn()
    {
        Client.RequestRegister();
        Assert.True(Net.NextAnswer() is { MessageType: ServerMessageType.Register, Success: true });
        Client.RequestLogin(false, attachLocalSave: false);
        return Net.NextAnswer()!.ReadData<LoginResponseData>()!;
    }

    [Fact]
    public void The_login_brings_the_ladder_and_a_period_ending_next_monday_and_the_manager_takes_them()
    {
        LeagueLoginData leagues = LoggedIn().LeaguesData!;
        Assert.Equal(["Bronze League", "Silver League", "Gold League", "Diamond League"], leagues.AllLeagues!.Select(l => l.Name));
        Assert.Equal(Leagues.StartingLeagueId, leagues.CurrentLeagueId);
        DateTime end = DateTimeOffset.FromUnixTimeSeconds(leagues.LeagueEndTimestamp).UtcDateTime;
        Assert.Equal((DayOfWeek.Monday, TimeSpan.Zero), (end.DayOfWeek, end.TimeOfDay));
        // Up to 7 days, because just after midnight on a Monday the next end is almost a whole
        // week away.
        Assert.InRange((end - DateTime.UtcNow).TotalDays, 0, 7);
        LeagueManager.Instance.InitFromServerData(leagues);
        Assert.Equal(("Bronze League", 0), (LeagueManager.Instance.CurrentLeague!.Name, LeagueManager.Instance.CurrentLeagueIndex));
        // Index 1 is the second rung, Silver League; the list runs from the lowest league up.
        Assert.Equal(0.05f, leagues.AllLeagues![1].LeagueBonuses!.MoneyStorageBonus);
    }

    [Fact]
    public void The_group_and_the_leaderboard_hold_the_asking_player_at_its_rank()
    {
        string id = LoggedIn().PlayerContainer!.Id!;
        Client.RequestGetLeagueGroup();
        var group = Net.NextAnswer()!.ReadData<GetLeagueResponseData>()!;
        Assert.Contains(group.GroupPlayers!, p => p.PlayerId == id);
        // The lower bound is 1 because the asking player is a member too.
        Assert.InRange(group.GroupPlayers!.Count, 1, Leagues.GroupSize);
        Assert.Equal((5, 0), (group.PromotedPlayers, group.RelegatedPlayers));

        Client.RequestGetLeaderboard();
        var board = Net.NextAnswer()!.ReadData<GetLeaderboardResponseData>()!;
        // PlayerRank is used as an index into the list, so it counts from 0: the leader has rank
        // 0.
        Assert.Equal(id, board.LeaderboardPlayers![board.PlayerRank].PlayerId);
        // Compares scores alone, so players with equal scores may stand in either order.
        Assert.Equal(board.LeaderboardPlayers.Select(p => p.Score).OrderByDescending(s => s), board.LeaderboardPlayers.Select(p => p.Score));
    }

    [Fact]
    public void An_unknown_device_gets_no_group()
    {
        // Sent without registering first, which is what makes the device unknown.
        Client.RequestGetLeagueGroup();
        Assert.True(Net.NextAnswer() is { MessageType: ServerMessageType.Get_League_Group, Success: false });
    }
}
