/*
 * Loads the hospital scene with its whole interface and drives the rankings panel in it, from
 * server answers to the texts, dividers and buttons on screen. JoinLeague gives LeagueManager a
 * current league first, since the group list takes its promotion and relegation places and its
 * gift boxes from there. Data then arrives either directly at the panel or through the dispatcher
 * and the managers. Frames are stepped before cells are read, and stepped time also runs the
 * spinner's time-out.
 */
using Wardex.Platform;

/// <summary>The rankings panel in the hospital scene: the group list with its dividers, the rows, the ladder, the tabs, the spinner's time-out and the leagues button's lock.</summary>
[Collection("Game")]
public sealed class LeaguePanelsTests : IDisposable
{
    readonly GameTestHost host = new();
    /// <summary>
    /// Set by the scene callback in the constructor, so it is null until LoadScene has run.
    /// </summary>
    UIController ui = null!;

    public LeaguePanelsTests()
    {
        // A quarter second for each step, so 4 steps make one second in the time-out test.
        Time.FixedDeltaTime = 0.25f;
        host.Host.Input.SetScreenSize(new System.Numerics.Vector2(1280, 720));
        // Has to be registered before LoadScene, which runs this callback to build the interface.
        // The league panels are added last because they attach to the finished controller.
        host.Host.Scenes.Register(SceneController.GameSceneName, scene =>
        {
            ui = UIController.BuildHospitalInterface(scene);
            LeagueScreenPanels.Register(ui);
        });
        host.Host.Scenes.LoadScene(SceneController.GameSceneName);
        // Hidden at once and not faded out, so that it is not in the way of the first tap.
        ui.LoadingScreenUIController!.LoadingScreen!.Hide(instant: true);
        LocalizationManager.LoadLanguage(LanguageType.English);
        TimeManager.Init(TimeManager.DateTimeToUnixTimeStamp(new DateTime(2026, 3, 2, 10, 0, 0, DateTimeKind.Utc)));
        GameStateManager.LocalPlay = false;
        // One frame after the setup, so that tests begin with an interface that has been updated
        // once.
        host.Step();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Filled in by LeagueScreenPanels.Register; before the scene is loaded there is no panel.
    /// </summary>
    MultiplayerRankingsUIPanel Panel => ui.LeaguePanel!;

    /// <summary>
    /// Puts the player into a ladder of one league that ends in five hours. Call it before the
    /// group arrives, because the dividers and gift boxes are worked out from this league.
    /// </summary>
    static void JoinLeague(int promoted, int relegated, params GiftBoxType[] rewards) =>
        LeagueManager.Instance.InitFromServerData(new LeagueLoginData
        {
            CurrentLeagueId = 1,
            AllLeagues = [new LeagueContainer { Name = "Silver", LeagueId = 1, PromotedPlayers = promoted, RelegatedPlayers = relegated, GroupStandingRewards = [.. rewards] }],
            LeagueEndTimestamp = TimeManager.DateTimeToUnixTimeStamp(TimeManager.Now) + 5 * 3600,
        });

    /// <summary>
    /// The scores rise with the index, so the members arrive in the reverse of their ranking: of
    /// four, P3 with 30 has to come first.
    /// </summary>
    static List<LeaderboardPlayerContainer> Members(int n) =>
        Enumerable.Range(0, n).Select(i => new LeaderboardPlayerContainer { Name = "P" + i, PlayerId = "id" + i, Score = 10 * i }).ToList();

    // The rows as a player reads them down the list: member numbers, P for the promotion and R for the relegation divider.
    static string Rows(LeagueGroupListController list) =>
        string.Join(" ", list.Data!.Select((row, i) => row is LeaderboardPlayerContainer m ? (m.Rank + 1).ToString() : i == list.PromotionIndex ? "P" : "R"));

    [Theory]
    [InlineData(30, 5, 10, "1 2 3 4 5 P 6 7 8 9 10 11 12 13 14 15 16 17 18 19 20 R 21 22 23 24 25 26 27 28 29 30")]
    [InlineData(6, 0, 2, "1 2 3 4 R 5 6")]
    [InlineData(4, 9, 0, "1 2 3 4 P")]
    [InlineData(4, 0, 5, "R 1 2 3 4")]
    [InlineData(4, 0, 0, "1 2 3 4")]
    public void The_group_list_sorts_by_score_and_puts_exactly_the_relegated_members_below_their_divider(int members, int promoted, int relegated, string rows)
    {
        // Thirty members with 10 relegated put the divider after the 20th. No promotion or
        // relegation places means no divider. Too many are held to the group: 9 promoted of 4 puts
        // P at the end, 5 relegated of 4 puts R at the front.
        JoinLeague(promoted, relegated);
        Panel.ShowLeagueGroup();
        Panel.OwnLeagueGroupDataArrived(Members(members));
        LeagueGroupListController list = Panel.LeagueGroupList!;
        Assert.Equal(rows, Rows(list));
        // The last member to arrive has the highest score and has to be the first row; the filter
        // passes over a divider, which is a null entry.
        Assert.Equal("P" + (members - 1), ((LeaderboardPlayerContainer)list.Data!.First(r => r != null)).Name);
        // The arrival of the group is what ends the wait begun by ShowLeagueGroup.
        Assert.False(Panel.IsWaiting);
    }

    [Fact]
    public void The_shown_group_has_divider_cells_rows_with_gift_boxes_by_standing_and_the_own_row_marked()
    {
        JoinLeague(2, 2, GiftBoxType.Epic, GiftBoxType.Super);
        var members = Members(6);
        // Gives the fourth member to arrive the player's id. The own row is recognised by this id;
        // the member data itself sets no mark.
        members[3].PlayerId = PlayerProfile.CurrentPlayer.Id;
        Panel.ShowLeagueGroup();
        Panel.OwnLeagueGroupDataArrived(members);
        // The cells have to be laid out before ActiveCells can be read.
        host.Step(2);
        var cells = Panel.LeagueGroupList!.ScrollView!.ActiveCells;
        Assert.Equal(["Promotion zone", "Relegation zone"], cells.OfType<RelegationPromotionListItem>().OrderBy(c => c.DataIndex).Select(c => c.CellLabel!.Text));
        var rows = cells.OfType<LeaguePlayerListItem>().OrderBy(c => c.DataIndex).ToList();
        Assert.Equal(["1.", "2.", "3.", "4.", "5.", "6."], rows.Select(r => r.IndexText!.Text));
        // Two boxes for six standings: the first two rows show one, and the others hide the
        // picture.
        Assert.Equal([true, true, false, false, false, false], rows.Select(r => r.LeagueStandingRewardImage!.SceneObject.ActiveSelf));
        // Scores 50 down to 0: the member with 30 is third.
        Assert.Equal([false, false, true, false, false, false], rows.Select(r => r.OwnPlayerBgImage!.SceneObject.ActiveSelf));
        // The player cannot visit himself, so the own row has no visit button.
        Assert.False(rows[2].VisitButton!.ActiveSelf);
    }

    [Fact]
    public void An_empty_group_keeps_the_rows_shown_before()
    {
        JoinLeague(1, 1);
        Panel.OwnLeagueGroupDataArrived(Members(3));
        // An empty group does not clear the list; the three rows and two dividers of the answer
        // before stay.
        Panel.OwnLeagueGroupDataArrived([]);
        Assert.Equal("1 P 2 R 3", Rows(Panel.LeagueGroupList!));
    }

    [Fact]
    public void The_group_from_the_manager_reaches_the_panel_in_the_hospital_scene_and_clears_the_new_league_alert()
    {
        JoinLeague(1, 1);
        // The league's end is new to this test's stored settings, so the alert is on until the
        // group has been shown.
        Assert.True(LeagueManager.Instance.ShouldShowNewLeagueAlert);
        Panel.ShowLeagueGroup();
        Assert.True(Panel.IsWaiting);
        // Takes the full route from the dispatcher through LeagueManager to the panel, which is
        // open because the hospital scene is loaded.
        ServerResponseHandler.Instance.HandleResponse(new ServerResponseMessage(ServerMessageType.Get_League_Group,
            Newtonsoft.Json.Linq.JToken.Parse("{\"group_players\":[{\"name\":\"a\",\"reputation\":5},{\"name\":\"b\",\"reputation\":9}],\"promoted_players\":1,\"relegated_players\":0}"), true));
        Assert.False(Panel.IsWaiting);
        Assert.False(LeagueManager.Instance.ShouldShowNewLeagueAlert);
        // The answer relegates nobody and replaces the 1 given to JoinLeague, so there is no R
        // below the second member.
        Assert.Equal("1 P 2", Rows(Panel.LeagueGroupList!));
        Assert.Equal("Silver", Panel.CurrentLeagueName!.Text);
    }

    /// <summary>
    /// The two lists whose rows can be visited. They are filled by different routes, so the visit
    /// test runs once for each.
    /// </summary>
    public enum RankingList
    {
        Group,
        Global,
    }

    // Shows the list on its tab, its rows arrived as the server's answer would bring them, and gives the row of player "id2" ("P2").
    PlayerLeaderboardListItem ShowRowOf(RankingList list)
    {
        // The panel must be visible before a tap can reach one of its rows.
        Panel.ToggleVisibility(true);
        switch (list)
        {
            case RankingList.Group:
                JoinLeague(1, 1);
                Panel.ShowLeagueGroup();
                Panel.OwnLeagueGroupDataArrived(Members(4));
                break;
            case RankingList.Global:
                Panel.ShowGlobalLeaderboard();
                // The global list sorts by rank and not by score, so the ranks are set here by
                // hand. A player rank of -1 marks nobody as the own player, which leaves the visit
                // buttons on.
                List<LeaderboardPlayerContainer> players = Members(4);
                for (int i = 0; i < players.Count; i++)
                    players[i].Rank = i;
                NeighbourRequestManager.Instance.LeaderboardDataArried(new GetLeaderboardResponseData { LeaderboardPlayers = players, PlayerRank = -1 });
                break;
        }
        host.Step(2);
        // Looked up by id because the place differs: by score P2 is second, behind P3, while by
        // rank it is third.
        return Panel.SceneObject.GetComponentsInChildren<PlayerLeaderboardListItem>().Single(row => row.PlayerId == "id2");
    }

    [Theory]
    [InlineData(RankingList.Group)]
    [InlineData(RankingList.Global)]
    public void A_tap_on_a_rows_visit_button_asks_the_server_for_that_players_hospital(RankingList list)
    {
        // Installed before the tap, so that the request it sends is recorded.
        var recorder = RecordingCommMethod.Install();
        PlayerLeaderboardListItem row = ShowRowOf(list);
        host.Tap(row.VisitButton!.GetComponent<UIElement>()!);
        // Single makes sure that one tap sends one request and not two.
        ServerRequestMessage request = recorder.Sent.Single(r => r.MessageType == ServerMessageType.Hospital_Neighbour_Get);
        Assert.Contains("\"id\":\"id2\"", request.Data, StringComparison.Ordinal);
        Assert.Equal(("P2", true), (NeighbourRequestManager.Instance.RequestedPlayerName, NeighbourRequestManager.Instance.DataRequested));
    }

    [Theory]
    [InlineData(-1, "Unranked")]
    [InlineData(0, "1.")]
    [InlineData(9, "10.")]
    public void A_player_row_reads_its_place_trimmed_name_and_shown_level(int index, string place)
    {
        // The list's template row is filled directly, so the texts can be checked without data,
        // scrolling or stepping.
        PlayerLeaderboardListItem row = Panel.GlobalLeaderboardListController!.CellTemplate as PlayerLeaderboardListItem ?? throw new InvalidOperationException();
        row.RefreshListItem(index, "x", "  Dr. Quinn ", 1234, 4, -1, false);
        // Places count from 0 and are shown from 1, with -1 for no place. The level is also shown
        // one higher, so 4 reads "5", and the blanks around the name are gone.
        Assert.Equal((place, "Dr. Quinn", "1234", "5"), (row.IndexText!.Text, row.PlayerNameText!.Text, row.ReputationText!.Text, row.LevelText!.Text));
        Assert.True(row.VisitButton!.ActiveSelf);
    }

    [Theory]
    [InlineData(12, false, false)]
    [InlineData(12, true, true)]
    [InlineData(0, true, false)]
    [InlineData(-1, true, false)]
    public void Beauty_shows_only_above_0_once_the_beauty_tutorial_is_done(int beauty, bool tutorialDone, bool shown)
    {
        // Replaces the static question whether the tutorial is done, so the row can be tested
        // without playing through it.
        PlayerLeaderboardListItem.IsBeautyTutorialCompleted = () => tutorialDone;
        PlayerLeaderboardListItem row = (PlayerLeaderboardListItem)Panel.GlobalLeaderboardListController!.CellTemplate!;
        row.RefreshListItem(0, "x", "a", 1, 1, beauty, true);
        // The label's parent is what gets hidden, so whatever stands beside the number goes with
        // it.
        Assert.Equal(shown, row.BeautyText!.SceneObject.Parent!.ActiveSelf);
    }

    [Fact]
    public void The_ladder_names_each_bonus_as_a_percentage_hides_zero_bonuses_and_marks_the_current_league()
    {
        LeagueManager.Instance.InitFromServerData(new LeagueLoginData
        {
            CurrentLeagueId = 2,
            AllLeagues =
            [
                new LeagueContainer { Name = "Bronze", LeagueId = 1 },
                new LeagueContainer { Name = "Silver", LeagueId = 2, LeagueBonuses = new LeagueBonusesContainer { MoneyStorageBonus = 0.05f, StaffEnergyBonus = 0.1f, LoginRewardLevel = 2 } },
            ],
        });
        Panel.ToggleVisibility(true);
        Panel.ShowAllLeagues();
        host.Step(2);
        var rows = Panel.AllLeaguesList!.ScrollView!.ActiveCells.OfType<LeagueListItem>().OrderBy(c => c.DataIndex).ToList();
        Assert.Equal(2, rows.Count);
        // Bronze has no bonus record at all, and that counts like four zero bonuses: the four
        // labels are hidden.
        Assert.Equal([false, false, false, false], new[] { rows[0].MoneyStorageBonus, rows[0].PatientHappinessBonus, rows[0].StaffEnergyBonus, rows[0].LoginRewardLevel }.Select(l => l!.SceneObject.ActiveSelf));
        // The share of 0.05 is shown as 5 %. Silver has a record but no happiness bonus, so that
        // label alone is hidden.
        Assert.Equal(("+5 % coin storage", false), (rows[1].MoneyStorageBonus!.Text, rows[1].PatientHappinessBonus!.SceneObject.ActiveSelf));
        Assert.Contains("10 %", rows[1].StaffEnergyBonus!.Text);
        Assert.Equal("Better daily login rewards (level 2)", rows[1].LoginRewardLevel!.Text);
        Assert.Equal([false, true], rows.Select(r => r.PlayerCurrentLeagueTitlePanel!.ActiveSelf));
    }

    [Fact]
    public void Each_league_wears_the_medal_of_its_rank_from_the_bottom_of_the_ladder_in_the_ladder_and_the_header()
    {
        // The server lists the ladder from the top down; the medals go by league, not by row.
        LeagueManager.Instance.InitFromServerData(new LeagueLoginData
        {
            CurrentLeagueId = 4,
            AllLeagues = [.. new[] { 6, 5, 4, 3, 2, 1, 0 }.Select(id => new LeagueContainer { Name = "League " + id, LeagueId = id })],
        });
        Panel.ToggleVisibility(true);
        Panel.ShowAllLeagues();
        host.Step(2);
        var rows = Panel.AllLeaguesList!.ScrollView!.ActiveCells.OfType<LeagueListItem>().OrderBy(c => c.DataIndex).ToList();
        ResourcesManager art = ResourcesManager.Instance;
        foreach (LeagueListItem row in rows)
        {
            // Reads the league id back from the shown name, so each medal is checked against the
            // league in that row and not against the row number.
            int id = int.Parse(row.LeagueName!.Text["League ".Length..], System.Globalization.CultureInfo.InvariantCulture);
            Assert.Same(art.GetLeagueMedal(id), row.LeagueSprite!.Sprite);
        }
        // A fixed name pins the medal down; the comparisons above would also pass if the same
        // picture were returned for each league.
        Assert.Equal("medal_platinum", art.GetLeagueMedal(4)!.Name);
        Assert.Same(art.GetLeagueMedal(4), Panel.CurrentLeagueSprite!.Sprite);
    }

    [Theory]
    [InlineData(7, 3)]
    [InlineData(2, 2)]
    [InlineData(-2, 0)]
    public void Switching_shows_exactly_one_tab_held_to_the_four(int target, int shown)
    {
        // The tabs run from 0 to 3. Position 7 is held to 3 and -2 to 0, so no choice can leave
        // the panel without a page.
        Panel.Tabs!.Select(target);
        Assert.Equal(shown, Panel.CurrentTab);
        Assert.Equal(Enumerable.Range(0, 4).Select(i => i == shown), Panel.Tabs.Pages.Select(p => p.SceneObject.ActiveSelf));
    }

    [Fact]
    public void A_leaderboard_that_never_comes_stops_the_spinner_after_30_s_and_frees_the_request()
    {
        Panel.ShowGlobalLeaderboard();
        Assert.True(Panel.IsWaiting);
        Assert.True(NeighbourRequestManager.Instance.DataRequested);
        // At 29 s the spinner still turns, and the 8 steps that follow reach 31 s. The test calls
        // no time-out check: stepping the scene is enough to end the wait and free the request.
        host.Step(4 * 29);
        Assert.True(Panel.IsWaiting);
        host.Step(8);
        Assert.False(Panel.IsWaiting);
        Assert.False(NeighbourRequestManager.Instance.DataRequested);
    }

    [Fact]
    public void The_global_list_ranks_by_rank_and_marks_the_asking_player_or_nobody()
    {
        GlobalLeaderboardList list = Panel.GlobalLeaderboardListController!;
        // The players arrive in the wrong order. A player rank of 1 means the one ranked second,
        // "b", and not the entry at index 1 of the answer.
        var data = new GetLeaderboardResponseData { LeaderboardPlayers = [new() { Name = "b", Rank = 1 }, new() { Name = "a", Rank = 0 }], PlayerRank = 1 };
        list.RefreshList(data);
        Assert.Equal(["a", "b"], list.Data!.Cast<LeaderboardPlayerContainer>().Select(p => p.Name));
        Assert.Equal([false, true], list.Data!.Cast<LeaderboardPlayerContainer>().Select(p => p.IsOwnPlayer));
        // Rank 5 matches no player. The same records are used again, so the mark that "b" got
        // before has to be taken off.
        data.PlayerRank = 5;
        list.RefreshList(data);
        Assert.DoesNotContain(list.Data!.Cast<LeaderboardPlayerContainer>(), p => p.IsOwnPlayer);
        list.RefreshList(new GetLeaderboardResponseData());
        Assert.Equal(2, list.Data!.Count);   // online, a record without players keeps the rows
        GameStateManager.LocalPlay = true;
        list.RefreshList(null);
        Assert.Equal(20, list.Data!.Count);
        Assert.Equal(("Test 19", 0L, 95), (((LeaderboardPlayerContainer)list.Data[19]).Name, ((LeaderboardPlayerContainer)list.Data[19]).Score, ((LeaderboardPlayerContainer)list.Data[19]).Beauty));
        List<long> scores = list.Data.Cast<LeaderboardPlayerContainer>().Select(p => p.Score).ToList();
        Assert.Equal(scores.OrderByDescending(s => s), scores);   // the first row is the best
    }

    [Fact]
    public void The_local_leaderboard_shows_the_neighbours_and_the_player_by_reputation_and_hides_the_spare_rows()
    {
        var panel = ui.SceneObject.AddComponent<LocalLeaderboardPanel>();
        // Ten rows for four people, so that some are left over to be hidden.
        for (int i = 0; i < 10; i++)
            panel.LeaderboardItems.Add(PlayerLeaderboardListItem.BuildRow<PlayerLeaderboardListItem>(ui.SceneObject, "LocalRow" + i, 800));
        // The player's 25 lies between the neighbours' 30 and 10, which puts him third, at index
        // 2.
        PlayerProfile.CurrentPlayer.Reputation = 25;
        NeighbourRequestManager.Instance.CityDataArrived([
            new PlayerContainer { PlayerName = "Neighbour 1", Reputation = 10, FriendlyId = "f1" },
            new PlayerContainer { PlayerName = "Neighbour 2", Reputation = 40, FriendlyId = "f2" },
            new PlayerContainer { PlayerName = "Neighbour 3", Reputation = 30, FriendlyId = "f3" }]);
        panel.Refresh();
        // Three neighbours and the player make four rows; the other six are switched off.
        Assert.Equal(4, panel.LeaderboardItems.Count(r => r.SceneObject.ActiveSelf));
        Assert.Equal(["Neighbour 2", "Neighbour 3", PlayerProfile.CurrentPlayer.Name, "Neighbour 1"], panel.LeaderboardItems.Take(4).Select(r => r.PlayerNameText!.Text));
        Assert.True(panel.LeaderboardItems[2].OwnPlayerBgImage!.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(5, false, 5 * 24 * 3600, true)]
    [InlineData(5, false, 3600, true)]
    [InlineData(3, false, 3600, true)]
    [InlineData(5, true, 3600, false)]
    [InlineData(2, false, 3600, false)]
    public void The_leagues_button_opens_from_the_level_while_leagues_are_open_however_long_the_period_runs(int level, bool locked, long secondsLeft, bool unlocked)
    {
        PlayerProfile.CurrentPlayer.Level = level;
        // The level limit, the lock and the period end all come from the login, so it is given
        // before the button is asked. Level 3 equals the minimum and is enough, the lock closes
        // even level 5, and five days or one hour left make no difference.
        LeagueManager.Instance.InitFromServerData(new LeagueLoginData
        {
            MinLeaguesLevel = 3,
            AreLeaguesLocked = locked,
            LeagueEndTimestamp = TimeManager.DateTimeToUnixTimeStamp(TimeManager.Now) + secondsLeft,
        });
        var button = ui.SceneObject.AddComponent<LevelLockedLeaguesButton>();
        Assert.Equal(3, button.GetUnlockLevel());
        Assert.Equal(unlocked, button.IsUnlocked());
    }

    [Fact]
    public void Waiting_league_rewards_open_one_after_another_when_the_group_arrives_and_are_not_granted_unseen_at_load()
    {
        GiftManager.Instance.Init();
        // Gifts 1 and 3 belong to the league, gift 2 is a plain one between them, so the two kinds
        // have to be told apart and the league ones kept in order.
        SupportGiftsManager.Instance.AddSupportGifts([
            new SupportGiftContainer { Id = 1, IsLeague = true, PremiumMoney = 5, GiftBoxes = [GiftBoxType.Epic, GiftBoxType.Epic] },
            new SupportGiftContainer { Id = 2, Money = 70 },
            new SupportGiftContainer { Id = 3, IsLeague = true, GiftBoxes = [GiftBoxType.Basic] }]);
        PlayerProfile player = PlayerProfile.CurrentPlayer;
        // Balances are compared with these starting values, so the test does not depend on what a
        // new player owns.
        long coins = player.Money, diamonds = player.PremiumMoney;
        // Pays the 70 coins of gift 2 only. The league gifts wait, as the unchanged diamonds show,
        // until the player can see them opened.
        SupportGiftsManager.Instance.ClaimSupportGifts();   // the load's plain gifts
        Assert.Equal((coins + 70, diamonds), (player.Money, player.PremiumMoney));

        JoinLeague(1, 1);
        Panel.ShowLeagueGroup();
        // The arrival of the group opens the rewards panel on the first waiting gift.
        Panel.OwnLeagueGroupDataArrived(Members(3));
        LeagueRewardOpeningPanel rewards = Panel.LeagueRewardsOpeningPanel!;
        Assert.True(rewards.IsShown);
        Assert.Equal(1, rewards.CurrentGift!.Id);
        // Equal boxes are drawn as one item with a count: 5 diamonds and 2 Epic boxes need two
        // items, not three.
        Assert.Equal(["5", "2"], rewards.RewardsPanel!.DisplayItems.Where(i => i.SceneObject.ActiveSelf).Select(i => i.ItemCount!.Text));
        // Confirming grants the gift on show and moves on to the next league gift, from id 1 to id
        // 3.
        rewards.OnConfirmButtonClick();
        Assert.Equal((diamonds + 5, 2), (player.PremiumMoney, GiftManager.Instance.GetGiftBoxCount(GiftBoxType.Epic)));
        Assert.Equal(3, rewards.CurrentGift!.Id);
        // Nothing is left after gift 3, so this second confirmation grants its box and closes the
        // panel.
        rewards.OnConfirmButtonClick();
        Assert.False(rewards.IsShown);
        Assert.Equal(1, GiftManager.Instance.GetGiftBoxCount(GiftBoxType.Basic));
        Assert.Null(SupportGiftsManager.Instance.GetNextLeagueGift());
    }
}
