/*
 * Checks the event window with its goal rows, registration view, leaderboard and rewards against
 * the state of the event manager. The constructor installs a recording server before the scene
 * starts, so requests can be searched in Sent. A test usually calls StartEvent, adjusts the event
 * or the manager, and then calls OpenFromQuestTab, so that the window opens on the finished state.
 * Leaderboard answers are handed straight to LeaderboardDataArrived instead of coming over a
 * connection.
 */
using Wardex.Platform;

/// <summary>The city-event window in a running hospital, opened from the quest screen's event tab and driven through the pointer.</summary>
[Collection("Game")]
public sealed class CityEventWindowTests : IDisposable
{
    readonly GameTestHost game = new(frameDelta: 0.25);
    readonly RecordingCommMethod server;

    /// <summary>
    /// The recorder goes in before the scene starts, so it is in place for anything the start
    /// sends. Level 12 lies above the event unlock, and receiving the difference brings the purse
    /// to exactly 5000 whatever the new profile held.
    /// </summary>
    public CityEventWindowTests()
    {
        server = RecordingCommMethod.Install();
        HospitalSceneFixture.StartPastTutorials(game);
        CityEventManager.Instance.Clear();
        TestProfiles.MakeCurrentAtLevel(12);
        Player.ReceiveMoney(5000 - Player.Money);
    }

    public void Dispose() => game.Dispose();

    static PlayerProfile Player => PlayerProfile.CurrentPlayer;

    static CityEventPanel Window => (CityEventPanel)UIController.Instance!.Screens.CityEvents!;

    static CityEventGoalsPanel Goals => Window.EventGoalsPanel!;

    static CityEventRegistrationPanel Registration => Goals.EventRegistrationPanel!;

    /// <summary>
    /// Steps a frame before searching, so an element brought up by the last tap can be found, and
    /// fails with its name instead of a null reference.
    /// </summary>
    UIElement Shown(string name)
    {
        game.Step();
        var element = game.Host.UI.FindShown(name);
        Assert.True(element != null, name + " is not shown");
        return element!;
    }

    void OpenFromQuestTab()
    {
        UIController.Instance!.Screens.Quests!.ToggleVisibility(true);
        game.Step(4);
        game.Tap(Shown("QuestTabCityEvent"));
        game.Step(4);
    }

    /// <summary>
    /// Starts an event with three goals in a fixed order: Flu at 0, the antidepressant hand-in at
    /// 1, CommonCold at 2. The first tier asks for 15, so a fresh row reads 0/15. Registration is
    /// open exactly when the player does not take part yet; a test that wants another mix sets the
    /// flag afterwards. Negative seconds give an event that is already over.
    /// </summary>
    static CityEvent StartEvent(bool participating, double seconds = 3600)
    {
        var cityEvent = TestEvents.Running(seconds, IllnessType.Flu, IllnessType.CommonCold);
        cityEvent.Goals.Insert(1, new CityEventGoal(IllnessType.None, WarehouseItemType.Booster_Antidepressants, 5));
        cityEvent.GoalTiers = [new(15, 5), new(25, 10)];
        CityEventManager.Instance.CanRegisterForEvent = !participating;
        return TestEvents.Start(cityEvent, participating);
    }

    /// <summary>
    /// Three goals on four rows leave the last row hidden. The reward for rank 0 fills two labels,
    /// 900 for the coins and 1 for its one gift box; inactive labels are filtered out.
    /// </summary>
    [Fact]
    public void Joining_from_the_quest_tab_pays_the_fee_and_shows_the_goal_rows()
    {
        StartEvent(participating: false);
        CityEventManager.Instance.Rewards = new() { [0] = new SupportGiftContainer { Money = 900, GiftBoxes = [GiftBoxType.Super] } };
        OpenFromQuestTab();
        Assert.True(Window.IsVisible);
        Assert.False(Goals.EventGoalsListParent!.ActiveSelf);
        Assert.Equal(["900", "1"], Goals.TopRewardDisplay!.RewardLabels.Where(l => l.SceneObject.ActiveSelf).Select(l => l.Text));

        game.Tap(Shown("CityEventStartButton"));
        Assert.True(CityEventManager.Instance.IsParticipatingInEvent);
        Assert.Equal(5000 - CityEventManager.Instance.EntryFee, Player.Money);
        Assert.True(Goals.EventGoalsListParent.ActiveInHierarchy);
        Assert.False(Registration.SceneObject.ActiveSelf);
        var rows = Goals.GoalRows;
        Assert.Equal([true, true, true, false], rows.Select(r => r.SceneObject.ActiveSelf));
        Assert.Equal("0/15", rows[0].GoalProgressBar!.BarText!.Text);
        Shown("CityEventLeaderboardButton");
    }

    /// <summary>
    /// The clock stands at 30 December, between the event's start and end. The span crosses the new
    /// year, so each date must carry its own year, and 2 January shows that the day is not padded
    /// with a zero.
    /// </summary>
    [Fact]
    public void The_header_shows_the_event_dates_in_the_text_tables_short_date_form()
    {
        LocalizationManager.LoadLanguage(LanguageType.English);
        TimeManager.Init(TimeManager.DateTimeToUnixTimeStamp(new DateTime(2026, 12, 30, 12, 0, 0, DateTimeKind.Utc)));
        var cityEvent = new CityEvent("Test event", "", 7, new TimeObject(new DateTime(2026, 12, 28, 0, 0, 0, DateTimeKind.Utc),
            new DateTime(2027, 1, 2, 0, 0, 0, DateTimeKind.Utc)), CityEventArtType.Crowd);
        cityEvent.Goals.Add(new CityEventGoal(IllnessType.Flu, WarehouseItemType.NONE, 10));
        CityEventManager.Instance.CanRegisterForEvent = true;
        TestEvents.Start(cityEvent, participating: false);
        OpenFromQuestTab();
        Assert.Equal("Dec 28, 2026 - Jan 2, 2027", Shown("EventTimeLabel").SceneObject.GetComponent<Label>()!.Text);
    }

    /// <summary>
    /// At level 8 the unlock text shows even though registration is open; at 9 the open flag
    /// decides between button and notice. A Level of 9 passes while the text names level 10, so the
    /// shown number is one above the stored one.
    /// </summary>
    [Theory]
    [InlineData(8, true, true, false, false)]
    [InlineData(9, true, false, true, false)]
    [InlineData(9, false, false, false, true)]
    public void The_registration_view_shows_the_unlock_level_the_start_button_or_the_closed_notice(int level, bool open, bool unlockText, bool start, bool closed)
    {
        StartEvent(participating: false);
        CityEventManager.Instance.CanRegisterForEvent = open;
        Player.Level = level;
        OpenFromQuestTab();
        Assert.Equal((unlockText, start, closed), (Registration.EventsUnlockLvlText!.SceneObject.ActiveSelf,
            Registration.RegistrationOpenPanel!.ActiveSelf, Registration.RegistrationClosedInfoLabel!.SceneObject.ActiveSelf));
        if (unlockText)
            Assert.Equal("Reach level 10 to unlock.", Registration.EventsUnlockLvlText.Text);
    }

    /// <summary>
    /// Local play is off so that a registration would have to go out as a request the recorder can
    /// show. Only 10 coins are left, less than the fee, and the click must stop before anything is
    /// sent.
    /// </summary>
    [Fact]
    public void Too_few_coins_show_the_no_money_message_and_send_nothing()
    {
        GameStateManager.LocalPlay = false;
        StartEvent(participating: false);
        Player.Pay(Player.Money - 10);
        OpenFromQuestTab();
        Registration.OnStartEventClick();
        Assert.Equal(LocalizationManager.GetText(LocalizationKeys.NoMoneyInfoText), UIController.Instance!.GeneralInfoText!.Text);
        Assert.DoesNotContain(server.Sent, r => r.MessageType == ServerMessageType.Register_Event_Participant);
        Assert.False(CityEventManager.Instance.IsParticipatingInEvent);
    }

    /// <summary>
    /// Minus 60 seconds puts the end a minute in the past. Even for a participant the tab then
    /// leaves the quest content in place and lets the advisor speak.
    /// </summary>
    [Fact]
    public void After_the_end_the_window_stays_closed_and_the_coming_soon_notice_shows()
    {
        StartEvent(participating: true, seconds: -60);
        OpenFromQuestTab();
        Assert.True(((QuestUIController)UIController.Instance!.Screens.Quests!).QuestsContentPanel!.ActiveSelf);
        Assert.False(Window.IsVisible);
        Assert.False(Window.SceneObject.ActiveSelf);
        Assert.Equal(LocalizationManager.GetText(LocalizationKeys.UiEventsComingSoonText), LoginScene.AdvisorText());
    }

    [Fact]
    public void Handing_in_takes_one_item_scores_it_and_the_last_one_hides_the_button()
    {
        var cityEvent = StartEvent(participating: true);
        Warehouse.PlayerWarehouse.AddItem(WarehouseItemType.Booster_Antidepressants, 2);
        // Read after adding two, since the warehouse may hold some already; the loop below taps
        // once per item held.
        int stock = Warehouse.PlayerWarehouse.GetItemStocks(WarehouseItemType.Booster_Antidepressants);
        OpenFromQuestTab();
        var row = Goals.GoalRows[1];
        Assert.True(row.GiveItemGoalPanel!.ActiveSelf);
        Assert.False(row.GoToButton!.SceneObject.ActiveSelf);
        for (int i = stock; i > 0; i--)
            game.Tap(Shown("GiveItemButton"));
        Assert.Equal(0, Warehouse.PlayerWarehouse.GetItemStocks(WarehouseItemType.Booster_Antidepressants));
        Assert.Equal(stock, cityEvent.Goals[1].TimesScored);
        Assert.Equal(stock * 10, CityEventManager.Instance.CurrentEventScore);
        Assert.False(row.GiveItemButton!.SceneObject.ActiveSelf);
        Assert.True(row.GoToButton.SceneObject.ActiveSelf);
        // The hidden button can no longer be tapped, so the handler is called directly: with
        // nothing in stock the score must stay as it is.
        row.OnGiveItemButtonClick();
        Assert.Equal(stock * 10, CityEventManager.Instance.CurrentEventScore);
    }

    /// <summary>
    /// The cell is put together by hand, so its label has to be assigned before Init writes the
    /// value into it. The first click meets an empty warehouse and changes nothing; the second
    /// takes the one item and scores 10.
    /// </summary>
    [Fact]
    public void An_item_cell_scores_a_hand_in_only_when_it_can_take_the_item()
    {
        StartEvent(participating: true);
        var template = UINodes.Element(UIController.Instance!.SceneObject, "EventItemCell");
        var cell = template.SceneObject.AddComponent<WarehouseUIItemEventTarget>();
        cell.ItemEventValue = PanelLayout.Text(template.SceneObject, "ItemEventValue", default, new(80, 30), 20);
        cell.Init(WarehouseItemType.Booster_Antidepressants);
        Assert.Equal("+5", cell.ItemEventValue.Text);
        Warehouse.PlayerWarehouse.RemoveItem(WarehouseItemType.Booster_Antidepressants, Warehouse.PlayerWarehouse.GetItemStocks(WarehouseItemType.Booster_Antidepressants));
        cell.OnClick();
        Assert.Equal(0, CityEventManager.Instance.CurrentEventScore);
        Warehouse.PlayerWarehouse.AddItem(WarehouseItemType.Booster_Antidepressants, 1);
        cell.OnClick();
        Assert.Equal(10, CityEventManager.Instance.CurrentEventScore);
        Assert.Equal(0, Warehouse.PlayerWarehouse.GetItemStocks(WarehouseItemType.Booster_Antidepressants));
    }

    /// <summary>
    /// Two more goals make five for four rows, so Laryngitis gets none. Without tiers there is no
    /// target: four scored reads 4/0, and the fill must be 0 rather than the outcome of a division
    /// by zero.
    /// </summary>
    [Fact]
    public void Without_tiers_the_bar_is_empty_and_more_goals_than_rows_show_only_the_first()
    {
        var cityEvent = StartEvent(participating: true);
        cityEvent.GoalTiers = [];
        cityEvent.Goals.Add(new CityEventGoal(IllnessType.Anemia, WarehouseItemType.NONE, 1));
        cityEvent.Goals.Add(new CityEventGoal(IllnessType.Laryngitis, WarehouseItemType.NONE, 1));
        cityEvent.Goals[0].TimesScored = 4;
        OpenFromQuestTab();
        var rows = Goals.GoalRows;
        Assert.All(rows, r => Assert.True(r.SceneObject.ActiveSelf));
        Assert.Equal([IllnessType.Flu, IllnessType.None, IllnessType.CommonCold, IllnessType.Anemia], rows.Select(r => r.CurrentGoal!.TargetIllness));
        Assert.Equal(("4/0", 0f), (rows[0].GoalProgressBar!.BarText!.Text, rows[0].GoalProgressBar!.BarFillImage!.FillAmount));
    }

    [Fact]
    public void A_waiting_event_reward_opens_first_and_confirming_claims_each_in_turn()
    {
        StartEvent(participating: true);
        SupportGiftsManager.Instance.AddSupportGifts([
            new SupportGiftContainer { Id = 1, EventId = 3, EventName = "Flu week", Money = 100 },
            new SupportGiftContainer { Id = 2, EventId = 4, EventName = "Cold snap", Money = 50 },
        ]);
        // Read once the gifts are queued, so the 150 gained by the end, 100 plus 50, comes from
        // the confirmations alone.
        long coins = Player.Money;
        OpenFromQuestTab();
        var opening = Window.RewardsOpeningPanel!;
        Assert.True(opening.SceneObject.ActiveSelf);
        Assert.Equal("Your rewards from Flu week", opening.PanelSubtitleText!.Text);
        game.Tap(Shown("CityEventRewardsConfirmButton"));
        Assert.Equal("Your rewards from Cold snap", opening.PanelSubtitleText.Text);
        game.Tap(Shown("CityEventRewardsConfirmButton"));
        Assert.False(opening.SceneObject.ActiveSelf);
        Assert.Equal(coins + 150, Player.Money);
    }

    [Fact]
    public void A_tap_on_a_leaderboard_rows_visit_button_asks_the_server_for_that_players_hospital()
    {
        StartEvent(participating: true);
        OpenFromQuestTab();
        game.Tap(Shown("CityEventLeaderboardButton"));
        CityEventManager.Instance.LeaderboardDataArrived(RecordJson.Read<GetLeaderboardResponseData>(
            "{\"leaderboard\":[{\"name\":\"A\",\"player_id\":\"pa\",\"rank\":0,\"reputation\":90},{\"name\":\"B\",\"player_id\":\"pb\",\"rank\":1,\"reputation\":50}],\"player_rank\":5}"));
        game.Step(2);
        // The row is taken from the scroll view's active cells, so the steps above must run first
        // to turn the new data into cells.
        PlayerLeaderboardListItem row = Window.EventLeaderboardPanel!.LeaderboardList!.ScrollView!.ActiveCells.OfType<PlayerLeaderboardListItem>().Single(r => r.PlayerId == "pb");
        GameStateManager.LocalPlay = false;   // online: the server is asked for the hospital
        game.Tap(row.VisitButton!.GetComponent<UIElement>()!);
        ServerRequestMessage request = server.Sent.Single(r => r.MessageType == ServerMessageType.Hospital_Neighbour_Get);
        Assert.Contains("\"id\":\"pb\"", request.Data, StringComparison.Ordinal);
        Assert.Equal("B", NeighbourRequestManager.Instance.RequestedPlayerName);
    }

    /// <summary>
    /// Ranks count from zero and the rows arrive out of order. The list sorts them by rank and
    /// marks as own the row whose rank equals player_rank, here 2.
    /// </summary>
    [Fact]
    public void The_leaderboard_marks_the_own_rank_and_recounts_the_own_score()
    {
        StartEvent(participating: true);
        OpenFromQuestTab();
        CityEventManager.Instance.LeaderboardDataArrived(RecordJson.Read<GetLeaderboardResponseData>(
            "{\"leaderboard\":[{\"name\":\"B\",\"rank\":1,\"reputation\":50},{\"name\":\"A\",\"rank\":0,\"reputation\":90},{\"name\":\"Me\",\"rank\":2,\"reputation\":10}],\"player_rank\":2}"));
        var list = Window.EventLeaderboardPanel!.LeaderboardList!;
        var rows = list.Data!.Cast<LeaderboardPlayerContainer>().ToList();
        Assert.Equal([("A", false), ("B", false), ("Me", true)], rows.Select(r => (r.Name!, r.IsOwnPlayer)));
        // A score of 70 lies between A's 90 and B's 50, so Me moves up to rank 1 and B drops to 2
        // without a new answer from the server.
        CityEventManager.Instance.CurrentEventScore = 70;
        list.RefreshOwnLeaderboardScore();
        Assert.Equal([("A", 0), ("Me", 1), ("B", 2)], list.Data!.Cast<LeaderboardPlayerContainer>().Select(r => (r.Name!, r.Rank)));

        // Rank 7 has no row in this answer, so there is nothing to recount: A keeps its 5 although
        // the current score is still 70.
        CityEventManager.Instance.LeaderboardDataArrived(RecordJson.Read<GetLeaderboardResponseData>("{\"leaderboard\":[{\"name\":\"A\",\"rank\":0,\"reputation\":5}],\"player_rank\":7}"));
        list.RefreshOwnLeaderboardScore();
        Assert.Equal(5, Assert.IsType<LeaderboardPlayerContainer>(Assert.Single(list.Data!)).Score);
    }

    /// <summary>
    /// Registration is open as well, yet the rank shows because the player takes part. Without data
    /// and with a player_rank of -1 the label reads unranked; rank 4 counts from zero and shows as
    /// 5.
    /// </summary>
    [Fact]
    public void A_participant_reads_unranked_until_the_leaderboard_places_them_then_their_rank_from_one()
    {
        StartEvent(participating: true);
        CityEventManager.Instance.CanRegisterForEvent = true;
        OpenFromQuestTab();
        Label rank = Goals.EventDetailsDisplay!.PlayerRankLabel!;
        string unranked = LocalizationManager.GetText(LocalizationKeys.UiEventsUnrankedText);
        Assert.True(rank.SceneObject.ActiveInHierarchy);
        Assert.Equal(unranked, rank.Text);

        CityEventManager.Instance.LeaderboardDataArrived(RecordJson.Read<GetLeaderboardResponseData>("{\"leaderboard\":[],\"player_rank\":-1}"));
        Assert.Equal(unranked, rank.Text);
        CityEventManager.Instance.LeaderboardDataArrived(RecordJson.Read<GetLeaderboardResponseData>(
            "{\"leaderboard\":[{\"name\":\"Me\",\"rank\":4,\"reputation\":10}],\"player_rank\":4}"));
        Assert.Equal("5", rank.Text);
    }

    /// <summary>
    /// A null answer in local play makes the list fill itself with sample rows. The first score
    /// must be strictly above the last, which rules out a table of equal scores that the order
    /// check would accept.
    /// </summary>
    [Fact]
    public void Playing_locally_the_sample_leaderboard_lists_the_best_score_first()
    {
        GameStateManager.LocalPlay = true;
        StartEvent(participating: true);
        OpenFromQuestTab();
        CityEventManager.Instance.LeaderboardDataArrived(null);
        var rows = Window.EventLeaderboardPanel!.LeaderboardList!.Data!.Cast<LeaderboardPlayerContainer>().ToList();
        Assert.Equal(CityEventLeaderboardList.DummyRowCount, rows.Count);
        Assert.Equal(Enumerable.Range(0, rows.Count), rows.Select(r => r.Rank));
        Assert.Equal(rows.Select(r => r.Score).OrderByDescending(s => s), rows.Select(r => r.Score));
        Assert.True(rows[0].Score > rows[^1].Score);
    }

    /// <summary>
    /// The start counts from zero and the end is exclusive, so 5 and 15 cover ranks 5 to 14 and
    /// read 6 - 15. A band of one rank shows a single number, and an equal start and end mark the
    /// open last band: 25 and 25 read 26+.
    /// </summary>
    [Theory]
    [InlineData(0, 5, "1 - 5")]
    [InlineData(5, 15, "6 - 15")]
    [InlineData(0, 1, "1")]
    [InlineData(25, 25, "26+")]
    public void Ranking_bands_name_their_ranks_from_one(int start, int end, string text) =>
        Assert.Equal(text, CityEventRankingRewardListItem.BandText(start, end));

    /// <summary>
    /// The keys are the first ranks of the bands, given out of order. Once sorted, each band ends
    /// where the next begins; the last has no successor and ends at its own start, as in (15, 15).
    /// </summary>
    [Fact]
    public void The_rewards_list_is_built_once_from_the_bands_in_rank_order()
    {
        StartEvent(participating: true);
        CityEventManager.Instance.Rewards = new() { [15] = new() { Money = 5 }, [0] = new() { Money = 50 }, [5] = new() { Money = 20 } };
        OpenFromQuestTab();
        Window.RewardsButtonClicked();
        var list = Window.EventRewardsPanel!.RewardsList!;
        Assert.Equal([(0, 5), (5, 15), (15, 15)], list.Data!.Cast<CityEventRankingRewardData>().Select(r => (r.StartRank, r.EndRank)));
        // Swapping in a single band must not rebuild the list: it still holds the three rows of
        // the first click.
        CityEventManager.Instance.Rewards = new() { [0] = new() { Money = 1 } };
        Window.RewardsButtonClicked();
        Assert.Equal(3, list.Data!.Count);
    }
}
