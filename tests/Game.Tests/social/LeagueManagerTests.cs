/*
 * Feeds logins and group answers to the single LeagueManager and checks the league, bonuses, ranks
 * and alerts it derives from them. Login and Rung build a three-league ladder whose middle entry
 * carries the bonuses; tests alter a copy of it before handing it over. A login comes before a
 * group answer, because the group's promotion and relegation places are written to the current
 * league. Bad values are followed through to the crash reports, and the development data is
 * checked with its switches on and off.
 */
using Wardex.Platform;

/// <summary>The league state from the login, the own group's cache and numbering, the bonuses and the development data.</summary>
[Collection("Game")]
public sealed class LeagueManagerTests : IDisposable
{
    readonly GameTestHost host = new();
    int groupRequests;

    public LeagueManagerTests()
    {
        TimeManager.Init(TimeManager.DateTimeToUnixTimeStamp(new DateTime(2026, 3, 2, 10, 0, 0, DateTimeKind.Utc)));
        // Assigned and not added, so the static hook counts group requests for the current test
        // alone.
        LeagueManager.GroupRequestTrace = () => groupRequests++;
        GameStateManager.LocalPlay = false;
    }

    public void Dispose() => host.Dispose();

    static LeagueManager Leagues => LeagueManager.Instance;

    /// <summary>
    /// Builds one ladder entry with valid numbers. The 3 promotion and 2 relegation places are
    /// relied on later, where a group answer must leave the ladder's own record at 3.
    /// </summary>
    static LeagueContainer Rung(int id, float storage = 0, float energy = 0, int loginLevel = 0, params GiftBoxType[] rewards) => new()
    {
        Name = "League " + id,
        LeagueId = id,
        PromotedPlayers = 3,
        RelegatedPlayers = 2,
        GroupStandingRewards = [.. rewards],
        LeagueBonuses = new LeagueBonusesContainer { MoneyStorageBonus = storage, StaffEnergyBonus = energy, LoginRewardLevel = loginLevel },
    };

    /// <summary>
    /// League 9 sits at index 1 between two leagues without bonuses, so a mix-up of id and index,
    /// or a neighbour's bonuses, would show. The default end is 15 January 2027, 08:00 UTC.
    /// </summary>
    static LeagueLoginData Login(int current, long end = 1_800_000_000) => new()
    {
        AllLeagues = [Rung(7), Rung(9, 0.05f, 0.1f, 2, GiftBoxType.Epic, GiftBoxType.Basic), Rung(11)],
        CurrentLeagueId = current,
        LeagueEndTimestamp = end,
        MinLeaguesLevel = 4,
    };

    [Fact]
    public void The_login_names_the_current_league_by_id_and_its_bonuses_reach_rooms_staff_and_the_streak()
    {
        Leagues.InitFromServerData(Login(9));
        Assert.Equal(("League 9", 1), (Leagues.CurrentLeague!.Name, Leagues.CurrentLeagueIndex));
        Assert.Equal(new DateTime(2027, 1, 15, 8, 0, 0, DateTimeKind.Utc), Leagues.LeagueEndTime);
        // Rooms read their bonus through RoomServices, so the manager has to be the very object
        // registered there.
        Assert.Same(Leagues, RoomServices.League);
        Assert.Equal((0.05f, 0.1f, 2), (Leagues.GetMoneyStorageBonus(), Leagues.GetLeagueStaffStaminaBonus(), Leagues.GetLoginRewardLevel()));
        // 250 + floor(250 x 0.05) and 25 + floor(25 x 0.1), as the rooms and the staff count them.
        Assert.Equal(262, 250 + (int)MathF.Floor(250 * RoomServices.League!.GetMoneyStorageBonus()));
        Assert.Equal(27, 25 + Staff.GetLeaguesStaminaBonus(25));
        // Standings count from 0: the winner gets the first box of the list and the second member
        // the next one.
        Assert.Equal((GiftBoxType.Epic, GiftBoxType.Basic), (Leagues.CurrentLeague.GetGiftRewardForStanding(0), Leagues.CurrentLeague.GetGiftRewardForStanding(1)));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    [InlineData(99)]
    public void A_standing_outside_the_reward_list_earns_no_gift_box(int standing)
    {
        Leagues.InitFromServerData(Login(9));
        // League 9 has two boxes, for standings 0 and 1. The cases cover a negative standing, the
        // first one past the end and one far beyond.
        Assert.Equal(GiftBoxType.NONE, Leagues.CurrentLeague!.GetGiftRewardForStanding(standing));
    }

    [Fact]
    public void A_league_missing_from_the_ladder_is_a_new_league_without_bonuses_and_no_league_means_no_bonus_at_all()
    {
        // Before a login there is no current league, and the bonus getters answer 0 and do not
        // fail.
        Assert.Equal((0f, 0f, 0f, 0), (Leagues.GetMoneyStorageBonus(), Leagues.GetPatientTreatmentHappinessBonus(), Leagues.GetLeagueStaffStaminaBonus(), Leagues.GetLoginRewardLevel()));
        Leagues.InitFromServerData(Login(9));
        // Id 42 is not among 7, 9 and 11. The manager makes a default league with 1 promotion and
        // 4 relegation places and drops the bonuses of league 9.
        Leagues.InitFromServerData(Login(42));
        League league = Leagues.CurrentLeague!;
        Assert.Equal((League.DefaultName, 1, 4), (league.Name, league.PromotedPlayers, league.RelegatedPlayers));
        // Only the range of the id is fixed here, so callers cannot count on a particular value
        // for a default league.
        Assert.InRange(league.Id, 0, 2);
        Assert.Equal(1, Leagues.CurrentLeagueIndex);   // kept from the login before
        Assert.Equal((0f, 0f, 0), (Leagues.GetMoneyStorageBonus(), Leagues.GetLeagueStaffStaminaBonus(), Leagues.GetLoginRewardLevel()));
        // A null login changes nothing: the same league object stays current.
        Leagues.InitFromServerData(null);
        Assert.Same(league, Leagues.CurrentLeague);

        // Clear also empties the ladder and sets the index back to 0, so nothing of the last login
        // remains.
        Leagues.Clear();
        Assert.Null(Leagues.CurrentLeague);
        Assert.Equal((0, 0, 0f), (Leagues.AllLeagues.Count, Leagues.CurrentLeagueIndex, Leagues.GetLeagueStaffStaminaBonus()));
    }

    [Fact]
    public void The_new_league_alert_shows_only_for_another_period_end_and_the_end_is_stored_either_way()
    {
        Leagues.InitFromServerData(Login(9, end: 1_800_000_000));
        Assert.True(Leagues.ShouldShowNewLeagueAlert);   // a first login
        // The same period end as the stored one, so the flag is worked out anew and goes off.
        Leagues.InitFromServerData(Login(9, end: 1_800_000_000));
        Assert.False(Leagues.ShouldShowNewLeagueAlert);
        // 604,800 s later, which is seven days: another period, so the alert comes back. Its end
        // replaces the stored one, as the last check shows.
        Leagues.InitFromServerData(Login(9, end: 1_800_604_800));
        Assert.True(Leagues.ShouldShowNewLeagueAlert);
        Assert.Equal(1_800_604_800, StoredPrefsManager.GetLastLeagueUpdateTime());
    }

    [Fact]
    public void The_group_is_asked_for_at_most_every_300_s_once_an_answer_has_come_and_members_are_numbered_in_order()
    {
        Leagues.InitFromServerData(Login(9));
        Leagues.RequestOwnGroupData();
        Leagues.RequestOwnGroupData();   // no answer yet: asked again
        Assert.Equal(2, groupRequests);
        // The ranks of 7 are wrong on purpose and the null stands in the middle, to show that the
        // sent rank is overwritten and a missing member is tolerated.
        var group = new GetLeagueResponseData
        {
            GroupPlayers = [new() { Name = "a", Rank = 7 }, null!, new() { Name = "c", Rank = 7 }],
            PromotedPlayers = 1,
            RelegatedPlayers = 1,
        };
        Leagues.OwnGroupDataArrived(group);
        // The rank is the position in the list, and the null keeps its place: the third entry gets
        // 2, not 1.
        Assert.Equal([0, 2], group.GroupPlayers.Where(p => p != null).Select(p => p.Rank));
        // The group's own counts replace the 3 and 2 that came with the login.
        Assert.Equal((1, 1), (Leagues.CurrentLeague!.PromotedPlayers, Leagues.CurrentLeague.RelegatedPlayers));
        Assert.Equal(3, Leagues.AllLeagues[1].PromotedPlayers);   // the ladder's record stays

        // Four steps make a second: 299 s after the answer the cache still holds, and the 8 steps
        // below take it to 301 s, when the manager asks again.
        host.Step(4 * 299);
        Leagues.RequestOwnGroupData();
        Assert.Equal(2, groupRequests);
        Assert.Same(group, Leagues.CurrentLeagueGroup);
        host.Step(8);
        Leagues.RequestOwnGroupData();
        Assert.Equal(3, groupRequests);
    }

    /// <summary>
    /// Lists the reported reasons in the order they were reported, without their common opening
    /// words, so that the tests can compare just the part that differs.
    /// </summary>
    static string[] Reports(GameTestHost game) =>
        [.. game.Crash.Exceptions.Select(e => e.Reason.Replace("Server sent bad data - ", "", StringComparison.Ordinal))];

    [Fact]
    public void A_ladder_league_with_numbers_out_of_range_is_held_to_them_and_each_is_reported()
    {
        LeagueLoginData login = Login(9);
        // Index 1 is league 9, the current one. It is changed before the login is handed over,
        // because the manager checks the numbers while reading it.
        LeagueContainer league = login.AllLeagues![1];
        (league.PromotedPlayers, league.RelegatedPlayers) = (-7777, 4242);
        // Not a number and negative values become 0, and a login level of 9 becomes 2. The 0.2 is
        // in range and passes without a report.
        league.LeagueBonuses = new LeagueBonusesContainer { MoneyStorageBonus = float.NaN, StaffEnergyBonus = -7777, PatientHappinessBonus = 0.2f, LoginRewardLevel = 9 };
        // The unknown box turns into NONE in its own place and is not removed, otherwise the third
        // member would slip to the second member's standing.
        league.GroupStandingRewards = [GiftBoxType.Epic, (GiftBoxType)77, GiftBoxType.Basic];
        Leagues.InitFromServerData(login);

        // A staff member of 25 energy keeps his 25, where -7777 left him at -194400.
        Assert.Equal(25, 25 + Staff.GetLeaguesStaminaBonus(25));
        Assert.Equal((0f, 0.2f, 2), (Leagues.GetMoneyStorageBonus(), Leagues.GetPatientTreatmentHappinessBonus(), Leagues.GetLoginRewardLevel()));
        // Negative places are raised to 0, but 4242 passes here: a login does not tell the group's
        // size, so the upper limit is applied when the group arrives.
        Assert.Equal((0, 4242), (Leagues.CurrentLeague!.PromotedPlayers, Leagues.CurrentLeague.RelegatedPlayers));
        Assert.Equal([GiftBoxType.Epic, GiftBoxType.NONE, GiftBoxType.Basic], league.GroupStandingRewards);
        // Exactly one report for each value that was changed, with the league's id, the field and
        // both numbers where it was a number.
        Assert.Equal(["league 9 promoted_players of -7777 held to 0", "league 9 reward box 77 is unknown; none at that standing",
            "league 9 money_storage_bonus of NaN held to 0", "league 9 staff_energy_bonus of -7777 held to 0", "league 9 login_rewards_level of 9 held to 2"],
            Reports(host));
    }

    // Zones lie within the group of three, the promotion places first.
    [Theory]
    [InlineData(-7777, 1, 0, 1)]
    [InlineData(4242, 4242, 3, 0)]
    [InlineData(1, -7777, 1, 0)]
    [InlineData(2, 4242, 2, 1)]
    [InlineData(1, 2, 1, 2)]
    public void A_groups_places_are_held_within_the_group(int promoted, int relegated, int heldPromoted, int heldRelegated)
    {
        Leagues.InitFromServerData(Login(9));
        var group = new GetLeagueResponseData { GroupPlayers = [new(), new(), new()], PromotedPlayers = promoted, RelegatedPlayers = relegated };
        // Promotion is held to 0 to 3 first, relegation then gets what is left: 2 promoted and
        // 4242 relegated give 2 and 3 - 2 = 1, while 4242 promoted leave none.
        Leagues.OwnGroupDataArrived(group);
        Assert.Equal((heldPromoted, heldRelegated), (Leagues.CurrentLeague!.PromotedPlayers, Leagues.CurrentLeague.RelegatedPlayers));
        int reports = Reports(host).Length;
        // The login itself reports nothing, so the count is one for each of the two numbers that
        // had to be changed and 0 for the case 1 and 2.
        Assert.Equal((promoted != heldPromoted ? 1 : 0) + (relegated != heldRelegated ? 1 : 0), reports);

        // The cache shown again is already in range: nothing more to report.
        Leagues.OwnGroupDataArrived(Leagues.CurrentLeagueGroup);
        Assert.Equal(reports, Reports(host).Length);
    }

    [Fact]
    public void Leagues_open_from_their_level_unless_locked()
    {
        PlayerProfile.CurrentPlayer.Level = 3;
        Leagues.InitFromServerData(Login(9));
        Assert.False(Leagues.CanPlayerAccessLeagues());
        // The minimum level of 4 is included: 3 is refused and 4 admitted.
        PlayerProfile.CurrentPlayer.Level = 4;
        Assert.True(Leagues.CanPlayerAccessLeagues());
        var locked = Login(9);
        // The lock wins over the level: the player is still at 4 and is refused.
        locked.AreLeaguesLocked = true;
        Leagues.InitFromServerData(locked);
        Assert.False(Leagues.CanPlayerAccessLeagues());
    }

    [Fact]
    public void A_development_run_playing_locally_gets_a_stand_in_group_and_ladder_without_asking_the_server()
    {
        WardexSettings.SetDevelopmentRun(true);
        GameStateManager.LocalPlay = true;
        PlayerProfile.CurrentPlayer.Level = 6;
        Leagues.RequestOwnGroupData();
        Assert.Equal(0, groupRequests);
        List<LeaderboardPlayerContainer> members = Leagues.CurrentLeagueGroup!.GroupPlayers!;
        Assert.Equal(30, members.Count);
        Assert.Equal((450L, 15L), (members[0].Score, members[29].Score));
        // Exactly one member is the player's own, at index 20, and the next check shows that it
        // carries the player's id.
        Assert.Equal([20], members.Select((m, i) => (m, i)).Where(x => x.m.IsOwnPlayer).Select(x => x.i));
        Assert.Equal(PlayerProfile.CurrentPlayer.Id, members[20].PlayerId);
        Assert.All(members, m => Assert.Equal(6, m.Level));
        // The ladder runs from the highest id down, so index and id differ: League 4 stands at
        // index 2.
        Assert.Equal([6, 5, 4, 3, 2, 1, 0], Leagues.AllLeagues.Select(l => l.LeagueId));
        Assert.Equal(("League 4", 5, 10), (Leagues.CurrentLeague!.Name, Leagues.CurrentLeague.PromotedPlayers, Leagues.CurrentLeague.RelegatedPlayers));
        // The index is the current league's own place, so the ladder marks the league the header names.
        Assert.Equal("League 4", Leagues.AllLeagues[Leagues.CurrentLeagueIndex].Name);
        Assert.Equal(0.2f, Leagues.GetMoneyStorageBonus(), 5);
        // Higher leagues log in to better tables, each league's level its own.
        Assert.Equal([2, 2, 2, 2, 2, 1, 0], Leagues.AllLeagues.Select(l => l.LeagueBonuses!.LoginRewardLevel));
        // One day from now, compared to the whole second.
        Assert.Equal(86400, TimeManager.GetSecondsUntil(Leagues.LeagueEndTime), 0);
    }

    [Fact]
    public void Outside_a_development_run_there_is_no_stand_in_data()
    {
        // Only local play is on. CreateDummyData is called directly to show that it checks for the
        // development run itself and does not rely on its caller.
        GameStateManager.LocalPlay = true;
        Leagues.CreateDummyData();
        Assert.Null(Leagues.CurrentLeagueGroup);
        Assert.Empty(Leagues.AllLeagues);
    }
}
