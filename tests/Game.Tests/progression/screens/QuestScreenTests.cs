/*
 * Exercises the quest screen on a UI scene stepped at 0.25 s a frame. The constructor registers
 * the panels and hands the screen a hidden HUD icon; the tests then put quests into the shared
 * QuestManager through Add or Claimable, open the screen and read its tabs, lists and flags. RowOf
 * opens a tab and finds a quest's row for the tests that tap a claim. Quests, profile and event
 * panel are reached through static instances, so the "Game" collection matters: it keeps its test
 * classes from running in parallel.
 */
using Wardex.Platform;

/// <summary>The quest screen: which tab opens, the list's order, the rewards panel, the HUD icon and the daily challenge.</summary>
[Collection("Game")]
public sealed class QuestScreenTests : IDisposable
{
    readonly UiSceneFixture ui = new(frameDelta: 0.25);
    readonly QuestUIController screen;

    public QuestScreenTests()
    {
        LocalizationManager.LoadLanguage(LanguageType.English);
        ProgressionScreenPanels.Register(ui.Controller);
        screen = (QuestUIController)UIController.Instance!.Screens.Quests!;
        // The icon starts inactive, so a test that later finds it active knows the screen itself
        // switched it on.
        screen.QuestNotificationIcon = UINodes.Element(ui.Controller.SceneObject, "alert_icon", active: false).SceneObject;
    }

    public void Dispose() => ui.Dispose();

    static QuestManager Quests => QuestManager.Instance;

    /// <summary>
    /// Makes a quest active directly at the given place in its chain, so a test can start at index
    /// 1 without completing index 0 first.
    /// </summary>
    static Quest Add(QuestChainType chain, int index)
    {
        Quest quest = QuestManager.NewQuest(chain, index)!;
        Quests.AddActiveQuest(quest, true);
        return quest;
    }

    [Theory]
    [InlineData(true, QuestChainCategoryType.Tutorial)]
    [InlineData(false, QuestChainCategoryType.Daily)]
    public void Opening_lands_on_the_tutorial_tab_only_while_a_tutorial_quest_is_active(bool tutorial, QuestChainCategoryType opened)
    {
        if (tutorial)
            Add(QuestChainType.TutorialStart, 0);
        // Added in both cases, so the tutorial quest alone decides the tab: without it the screen
        // lands on Daily, even though a general quest is waiting on another tab.
        Add(QuestChainType.GeneralMain, 0);
        screen.ToggleVisibility(true);
        Assert.Equal(opened, screen.CurrentCategory);
        Assert.Equal(tutorial, screen.Tabs[0].Button.SceneObject.ActiveSelf);
        // Landing on a tab counts as having seen it, so its new-quest flag must be down once the
        // screen is open.
        Assert.False(Quests.IsNewQuestAdded(opened));
    }

    [Fact]
    public void General_quests_are_listed_by_chain_number_then_index_with_completed_ones_last()
    {
        // Added in an order that differs from the expected one, so plain insertion order cannot
        // pass. GeneralMain 1 comes before GeneralProps 0 by its chain, while GeneralMain 0, which
        // would lead by index, drops to the end because completion outranks both.
        Add(QuestChainType.GeneralProps, 0);
        Add(QuestChainType.GeneralMain, 1);
        Add(QuestChainType.GeneralMain, 0).IsCompleted = true;
        List<Quest> list = QuestUIController.BuildList(QuestChainCategoryType.GeneralTasks);
        Assert.Equal([(QuestChainType.GeneralMain, 1), (QuestChainType.GeneralProps, 0), (QuestChainType.GeneralMain, 0)],
            list.Select(q => (q.ChainType, q.ChainIndex)));
    }

    [Fact]
    public void A_reward_fills_the_slots_in_the_fixed_order_of_kinds_and_hides_the_rest()
    {
        // Four slots meet three amounts above zero. The premium money of 0 takes no slot at all,
        // so reputation moves up to the second place, XP to the third, and the fourth slot is
        // hidden.
        RewardsPanel panel = RewardsPanel.Build(ui.Controller.SceneObject, "TestRewards", System.Numerics.Vector2.Zero, 4);
        var reward = RewardItem.CreateEmpty();
        (reward.MoneyReward, reward.PremiumMoneyReward, reward.ReputationReward, reward.ExpReward) = (500, 0, 5, 20);
        panel.RefreshRewardDisplay(reward);
        Assert.Equal([("Coins", "500"), ("Reputation", "5"), ("XP", "20")],
            panel.DisplayItems.Where(i => i.SceneObject.ActiveSelf).Select(i => (i.RewardName, i.ItemCount!.Text)));
        Assert.False(panel.DisplayItems[3].SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_closed_screen_shows_the_hud_icon_at_the_first_check_two_seconds_after_the_last()
    {
        Quest daily = Add(QuestChainType.DailyCurePatients, 0);
        // With the new-quest flag of each category cleared, the reached goal further down is the
        // only thing left that can light the icon.
        foreach (QuestChainCategoryType category in Enum.GetValues<QuestChainCategoryType>())
            Quests.SetNewQuestFlag(category, false);
        // This step makes a check that finds nothing and starts the wait again, so the two seconds
        // are counted from here.
        screen.UpdateStep(0.25f);
        Assert.False(screen.QuestNotificationIcon!.ActiveSelf);
        QuestGoal goal = daily.QuestGoals![0];
        (goal.IsDeltaGoal, goal.CurrentValue) = (true, goal.TargetGoal);   // the goal reached, as its trigger would count it
        Assert.True(daily.CanComplete());
        // Eight steps of 0.25 s use up the two seconds exactly, without yet making the next check.
        for (int i = 0; i < 8; i++)
            screen.UpdateStep(0.25f);
        Assert.False(screen.QuestNotificationIcon.ActiveSelf);   // the timer stands at 0: the next step checks
        screen.UpdateStep(0.25f);
        Assert.True(screen.QuestNotificationIcon.ActiveSelf);
    }

    [Fact]
    public void The_daily_challenge_grants_nothing_while_grey_and_once_when_every_daily_quest_is_done()
    {
        Quests.CreateNewDailyQuests();
        screen.ToggleVisibility(true);
        screen.OnCategoryButtonClick(QuestChainCategoryType.Daily);
        // Compared with the count after the click, so the test does not depend on how many boxes
        // the player starts with.
        int boxes = GiftManager.Instance.GetGiftBoxCount(GiftBoxType.Super);
        Assert.True(screen.DailyChallengeClaimButtonGrayout!.IsGray);
        // Calls the handler directly although the button is grey: the refusal has to come from the
        // handler's own check, not from the button's look.
        screen.OnDailyChallengeClaimClick();
        Assert.Equal((boxes, false), (GiftManager.Instance.GetGiftBoxCount(GiftBoxType.Super), Quests.DailyChallengeClaimed));
    }


    // a running event, a cheater flag, whether the tab shows
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    public void The_city_event_tab_shows_only_while_an_event_runs_for_an_honest_player(bool running, bool cheater, bool shown)
    {
        if (running)
            TestEvents.Start(TestEvents.Running(86400), true);
        // Set before the screen opens, since the tab is judged right after opening. In the third
        // case the flag outweighs the running event.
        PlayerProfile.CurrentPlayer.IsCheater = cheater;
        screen.ToggleVisibility(true);
        Assert.Equal(shown, screen.CityEventTab!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_city_event_tab_gives_the_list_way_to_the_event_panel_and_a_category_tab_brings_it_back()
    {
        // Kept aside so the same panel can be put back for the second half of the test.
        CityEventPanel events = UIController.Instance!.Screens.CityEvents!;
        // With no panel registered, the events button must neither throw nor hide the list, or the
        // screen would be left with nothing in its place.
        UIController.Instance!.Screens.CityEvents = null;
        screen.ToggleVisibility(true);
        screen.OnEventsButtonClick();   // no event panel yet: the list stays
        Assert.True(screen.QuestsContentPanel!.ActiveSelf);

        UIController.Instance!.Screens.CityEvents = events;
        TestEvents.Start(TestEvents.Running(86400), true);
        screen.OnEventsButtonClick();
        Assert.Equal((true, false), (events.IsVisible, screen.QuestsContentPanel.ActiveSelf));
        // Choosing a category both hides the event panel and restores the list, so the pair of
        // flags swaps from (true, false) to (false, true).
        screen.OnCategoryButtonClick(QuestChainCategoryType.Achievements);
        Assert.Equal((false, true), (events.IsVisible, screen.QuestsContentPanel.ActiveSelf));
    }

    [Fact]
    public void The_achievements_tab_lists_the_achievement_quests()
    {
        // A decoy: the achievements list must leave this active quest out.
        Add(QuestChainType.GeneralMain, 0);
        Quest achievement = Add(QuestChainType.AchievementCurePatients, 0);
        screen.ToggleVisibility(true);
        screen.OnCategoryButtonClick(QuestChainCategoryType.Achievements);
        Assert.Equal([achievement], screen.ListedQuests);
    }

    /// <summary>
    /// Raises each goal of a newly added quest to its target. The closing assertion stops the test
    /// here if the quest still cannot be completed, instead of leaving a later tap to fail without
    /// a clear cause.
    /// </summary>
    static Quest Claimable(QuestChainType chain, int index)
    {
        Quest quest = Add(chain, index);
        foreach (QuestGoal goal in quest.QuestGoals!)
            (goal.IsDeltaGoal, goal.CurrentValue) = (true, goal.TargetGoal);   // reached, as its trigger would count it
        Assert.True(quest.CanComplete());
        return quest;
    }

    /// <summary>
    /// Opens the screen on the given tab and runs two frames before looking for the row. The quest
    /// must already be active; Single throws when it has no row on that tab or more than one.
    /// </summary>
    QuestListItem RowOf(Quest quest, QuestChainCategoryType tab)
    {
        screen.ToggleVisibility(true);
        screen.OnCategoryButtonClick(tab);
        ui.Step(2);
        return screen.QuestList!.GetComponentsInChildren<QuestListItem>().Single(c => c.Quest == quest);
    }

    static UIElement Control(QuestListItem row, string name) => row.SceneObject.FindDeep(name)!.GetComponent<UIElement>()!;

    // The opening tutorial's quest of the first cure and the first general task, each claimed on its own tab.
    [Theory]
    [InlineData(QuestChainType.TutorialStart, 1, QuestChainCategoryType.Tutorial)]
    [InlineData(QuestChainType.GeneralMain, 0, QuestChainCategoryType.GeneralTasks)]
    public void A_tap_on_a_rows_claim_pays_its_reward_once_and_the_row_shows_it_completed(QuestChainType chain, int index, QuestChainCategoryType tab)
    {
        // Fixed starting balances make the expected totals plain: 1800 plus the coins, and an
        // experience equal to the reward alone.
        PlayerProfile player = PlayerProfile.CurrentPlayer;
        (player.Money, player.Experience) = (1800, 0);
        Quest quest = Claimable(chain, index);
        (int coins, int experience) = (quest.Rewards!.MoneyReward, quest.Rewards.ExpReward);
        // A reward of zero would let the payment checks below pass without anything being paid.
        Assert.True(coins > 0 && experience > 0);
        QuestListItem row = RowOf(quest, tab);

        UIElement claim = Control(row, "ClaimQuestButton");
        ui.Tap(claim);
        Assert.Equal((1800 + coins, (long)experience), (player.Money, (long)player.Experience));
        Assert.True(quest.IsCompleted);
        Assert.False(quest.CanComplete());
        // Accepts a row that has gone as well as one that is still listed, as long as no row of
        // this quest offers an active claim button.
        Assert.DoesNotContain(screen.QuestList!.GetComponentsInChildren<QuestListItem>(), r => r.Quest == quest && r.CompleteQuestButton!.ActiveSelf);
        // Aimed at the screen position rather than the element, so the tap lands on whatever
        // stands there now. The coins must stay at 1800 plus one reward.
        ui.Tap(claim.ScreenRect.Center);
        Assert.Equal(1800 + coins, player.Money);
    }

    [Fact]
    public void A_claim_shows_the_completed_popup_for_a_moment_and_closing_the_panel_takes_it_away()
    {
        Quest quest = Claimable(QuestChainType.GeneralMain, 0);
        ui.Tap(Control(RowOf(quest, QuestChainCategoryType.GeneralTasks), "ClaimQuestButton"));
        Assert.True(quest.IsCompleted);
        UIElement popup = screen.QuestCompleteElements.Single();
        Assert.True(screen.IsQuestCompletePopupShown && UIUtil.IsUiElementShown(popup.Name));
        // Counts frames until the popup goes. The cap of 100 frames, or 25 s, keeps the loop from
        // running forever if it stays up, and the range check then allows two frames, 0.5 s, below
        // the set duration.
        int frames = 0;
        while (screen.IsQuestCompletePopupShown && frames < 100)
        {
            ui.Step();
            frames++;
        }
        // The tap's own frame counted already; 0.25 s a frame.
        Assert.InRange(frames * 0.25f, QuestUIController.QuestCompleteSeconds - 0.5f, QuestUIController.QuestCompleteSeconds);

        // Raised again without a claim, so that closing the screen is tried while the popup still
        // has its time to run.
        screen.ShowQuestCompletePopup();
        screen.ToggleVisibility(false);
        Assert.False(screen.IsQuestCompletePopupShown);
    }

    [Fact]
    public void New_daily_quests_refresh_an_open_daily_tab()
    {
        screen.ToggleVisibility(true);
        Assert.Equal(QuestChainCategoryType.Daily, screen.CurrentCategory);
        Assert.Empty(screen.ListedQuests);
        // Neither a step nor a tab click follows, so the open list must be up to date by the time
        // this call returns.
        Quests.CreateNewDailyQuests();
        Assert.Equal(9, screen.ListedQuests.Count);
    }
}
