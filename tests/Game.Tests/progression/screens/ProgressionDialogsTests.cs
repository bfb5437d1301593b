/*
 * Tests the dialogs around player progress: level, reputation, the reputation popup, the daily
 * streak panel and its HUD mark. The constructor fixes the clock, empties the warehouse and the
 * reputation and registers the panels, after which a test sets values on the shared managers and
 * opens a dialog through UIController. Dialogs take their values when shown or refreshed, while
 * videos, popups and the HUD mark need ui.Step to move frames on. The last test leaves the dialogs
 * aside and checks what a rise in level does to the blueprint store and the level-up event.
 */
using Wardex.Platform;

/// <summary>The player level and reputation dialogs, the reputation level-up popup, the daily streak panel and its HUD mark.</summary>
[Collection("Game")]
public sealed class ProgressionDialogsTests : IDisposable
{
    readonly UiSceneFixture ui = new(frameDelta: 0.25);

    public ProgressionDialogsTests()
    {
        // A fixed time in the middle of a UTC day, far enough from midnight that no day change
        // happens unless a test moves the clock.
        TimeManager.Init(TimeManager.DateTimeToUnixTimeStamp(new DateTime(2026, 3, 2, 10, 0, 0, DateTimeKind.Utc)));
        LocalizationManager.LoadLanguage(LanguageType.English);
        Warehouse.PlayerWarehouse = new Warehouse();
        GiftManager.Instance.Init();
        PlayerProfile.CurrentPlayer.Reputation = 0;
        ProgressionScreenPanels.Register(ui.Controller);
    }

    public void Dispose() => ui.Dispose();

    static PlayerLevelDialog OpenLevelDialog()
    {
        UIController.Instance!.Screens.PlayerLevel!.ToggleVisibility(true);
        return PlayerLevelDialog.Instance!;
    }

    [Fact]
    public void A_level_video_lifts_the_player_exactly_to_the_next_threshold_once_however_often_it_reports()
    {
        // A video of zero length finishes within the few frames stepped below.
        ui.Host.Services.Ads.VideoSeconds = 0;
        TavrinSdk.Create();
        PlayerProfile player = PlayerProfile.CurrentPlayer;
        // PlayerLevels[n] is the experience at which level n + 1 begins, so index 3 plus 7 is
        // level 4 with a little progress. The title names the level being worked towards, hence
        // Level 5.
        player.Experience = WardexSettings.PlayerLevels[3] + 7;
        PlayerLevelDialog dialog = OpenLevelDialog();
        Assert.Equal((4, "Level 5"), (player.Level, dialog.CurrentLevelTitle!.Text));
        dialog.OnUpgradeBtnClick();
        ui.Step(4);
        // The same video reported a second time lifts nothing more.
        dialog.OnUpgradeVideoCompleted(1);
        // The experience lands on the threshold itself: the 7 points above the old one are not
        // carried over.
        Assert.Equal((5, WardexSettings.PlayerLevels[4]), (player.Level, player.Experience));
        // The level-up popup comes at once: the dialog makes way for it rather than keeping it waiting.
        ui.Step(4);
        Assert.True(((LevelUpUIController)UIController.Instance!.LevelUpUIController!).IsShown);
        Assert.False(dialog.IsShown);
        Assert.Equal("Level 6", dialog.CurrentLevelTitle.Text);
        Assert.Equal(WardexSettings.PlayerLevels[4] + " / " + WardexSettings.PlayerLevels[5], dialog.PlayerExpProgressBar!.BarText!.Text);
        // Exactly on a threshold there is no progress towards the next level yet, so the bar is
        // empty.
        Assert.Equal(0, dialog.PlayerExpProgressBar.BarFillImage!.FillAmount);

        // A second video is a new completion of its own.
        dialog.OnUpgradeBtnClick();
        ui.Step(4);
        // The guard against repeated reports must be lifted by a new click, otherwise this second
        // video would be lost.
        Assert.Equal(6, player.Level);
    }

    /// <summary>
    /// The button depends on two things: a video has to be loaded, and no guided tutorial may be
    /// running. The first half also watches an upgrade through with the video service of
    /// RewardVideoFixture.
    /// </summary>
    [Fact]
    public void The_level_video_waits_for_a_loaded_video_through_the_scheduler_and_hides_during_a_guided_tutorial()
    {
        MobusiImplementation videos = RewardVideoFixture.Start(ui.Host);
        PlayerProfile player = PlayerProfile.CurrentPlayer;
        player.Experience = WardexSettings.PlayerLevels[3] + 7;
        PlayerLevelDialog dialog = OpenLevelDialog();
        PlayerLevelVideoActionButton video = dialog.UpgradeVideo!;
        SceneObject button = video.SceneObject.FindChild("VideoButton")!;
        // Loading runs through the scheduler, so frames have to pass before the video counts as
        // loaded and the button appears.
        ui.Step(4);
        Assert.True(videos.IsRVLoaded);
        Assert.True(button.ActiveSelf);

        // The button's click, as the level-up popup the experience raised covers the dialog here.
        dialog.OnUpgradeBtnClick();
        ui.Step(4);
        Assert.Equal(5, player.Level);
        // A video of no kind of its own uses up no waiting count.
        Assert.Equal(4, videos.GetAvailableRv(RewardVideoType.DiamondReward));

        TutorialManager.Instance.StartTutorial(1, 0);
        // No frames are stepped after the tutorial starts, so the refresh is called by hand to
        // have the button look at it.
        video.Refresh();
        Assert.False(button.ActiveSelf);
    }

    [Fact]
    public void At_the_top_level_the_dialog_shows_the_max_level_texts_a_full_bar_and_no_video()
    {
        PlayerProfile player = PlayerProfile.CurrentPlayer;
        // The last threshold is the top level, which has no next one to measure a bar against; the
        // dialog shows a full bar instead.
        player.Experience = WardexSettings.PlayerLevels[^1];
        Assert.True(player.IsMaxLevel());
        PlayerLevelDialog dialog = OpenLevelDialog();
        Assert.Equal("Max level", dialog.PlayerExpProgressBar!.BarText!.Text);
        Assert.Equal(1, dialog.PlayerExpProgressBar.BarFillImage!.FillAmount);
        Assert.False(dialog.NextLevelUnlocksPanel!.ActiveSelf);
        Assert.True(dialog.MaxLevelInfoPanel!.ActiveSelf);
        Assert.Equal(LocalizationManager.GetText(LocalizationKeys.LevelupUiMaxlevelText), dialog.MaxLevelReachedText!.Text);
        // The displayed number is one above the stored level here too, and both level texts show
        // the same one.
        string shown = (player.Level + 1).ToString();
        Assert.Contains(shown, dialog.CurrentLevelText!.Text);
        Assert.Equal(shown, dialog.NextLevelText!.Text);
        Assert.False(dialog.UpgradeBtn!.ActiveSelf);
    }

    [Fact]
    public void The_next_levels_cards_list_every_room_then_every_prop_of_it_and_a_guided_tutorial_keeps_the_dialog_shut()
    {
        PlayerProfile player = PlayerProfile.CurrentPlayer;
        // Index 1 puts the player at level 2, so the cards must announce level 3.
        player.Experience = WardexSettings.PlayerLevels[1];
        int next = player.Level + 1;
        // Rooms come first, then props, cut to the number of cards. Props are not filtered by
        // PurchasableProps here, unlike in the popup for a level reached.
        var expected = (RoomDefinition.GetRoomsWhichUnlockAtLevel(next) ?? []).Select(RoomDefinition.GetRoomName)
            .Concat((PropDefinition.GetPropsWhichUnlockAtLevel(next, false) ?? []).Select(p => PropDefinition.GetPropName(p, PropDefinition.GetPropVariationWhichUnlocksAtLevel(p, next))))
            .Take(PlayerLevelDialog.UnlockCardCount).ToList();
        // Without this, two empty lists would compare as equal and prove nothing.
        Assert.NotEmpty(expected);
        PlayerLevelDialog dialog = OpenLevelDialog();
        Assert.Equal(expected, dialog.NextLevelUnlocks.Where(c => c.SceneObject.ActiveSelf).Select(c => c.CardName!.Text));
        dialog.ToggleVisibility(false);

        // The dialog was closed before, so a refused opening leaves IsShown false.
        TutorialManager.Instance.StartTutorial(0, 0);
        dialog.ToggleVisibility(true);
        Assert.False(dialog.IsShown);
    }

    /// <summary>
    /// The text shows the total against the next threshold, but the bar fills from the previous
    /// one. Between 60 and 150, a reputation of 105 gives (105 - 60) / (150 - 60) = 0.5, and 60
    /// itself gives 0. At 60000 the last threshold of 50000 is passed, so the bar is full.
    /// </summary>
    [Theory]
    [InlineData(60000, "60000/50000", 1f, new[] { PatientNeedType.Drinks, PatientNeedType.Toilet, PatientNeedType.Queue, PatientNeedType.Cafe })]
    [InlineData(60, "60/150", 0f, new[] { PatientNeedType.Drinks, PatientNeedType.Toilet, PatientNeedType.Queue })]
    [InlineData(105, "105/150", 0.5f, new[] { PatientNeedType.Drinks, PatientNeedType.Toilet, PatientNeedType.Queue })]
    [InlineData(0, "0/5", 0f, new PatientNeedType[0])]
    public void The_reputation_dialog_fills_its_bar_between_thresholds_and_lists_the_expected_needs(int reputation, string barText, float fill, PatientNeedType[] needs)
    {
        PlayerProfile.CurrentPlayer.Reputation = reputation;
        UIController.Instance!.Screens.ReputationLevel!.ToggleVisibility(true);
        ReputationLevelDialog dialog = ReputationLevelDialog.Instance!;
        Assert.Equal(barText, dialog.CurrentReputationBar!.BarText!.Text);
        Assert.Equal(fill, dialog.CurrentReputationBar.BarFillImage!.FillAmount, 3);
        // Compares the visible cards in order, so a need at the wrong place fails as well as a
        // missing one.
        Assert.Equal(needs, dialog.ReputationExpectations.Where(c => c.SceneObject.ActiveSelf).Select(c => c.NeedType));
    }

    [Fact]
    public void The_reputation_hint_shows_once_per_device_and_the_claim_stays_grey_until_the_gift_is_due()
    {
        UIController.Instance!.Screens.ReputationLevel!.ToggleVisibility(true);
        ReputationLevelDialog dialog = ReputationLevelDialog.Instance!;
        Assert.True(StoredPrefsManager.GetIsInfoDialogShown(StoredPrefsManager.RepInfoDialogShownKey));
        // Opening the dialog has stored the flag, so this call must return false and leave its
        // callback alone.
        Assert.False(ReputationLevelUpUIController.ShowHintOnce(StoredPrefsManager.RepInfoDialogShownKey, () => Assert.Fail("shown twice")));
        Assert.True(dialog.ClaimHappyPatientsGiftBtn!.IsGray);
        Label caption = dialog.ClaimHappyPatientsGiftBtn.GetComponentsInChildren<Label>().Single();
        Assert.Equal(dialog.ClaimHappyPatientsGiftBtn.GrayTextColor, caption.Colour);
        Assert.Contains("0 / 30", dialog.HappyPatientsForRewardHeadline!.Text);

        GiftManager.Instance.HappilyCuredPatients = 30;
        // The count was set directly on the manager, and the dialog picks it up only on a refresh.
        dialog.RefreshHappyPatientsText();
        Assert.False(dialog.ClaimHappyPatientsGiftBtn!.IsGray);
        dialog.ClaimHappyPatientsRewardClick();
        // The claim trades the 30 patients for one Basic box and sets the count back to 0, which
        // greys the button and blocks it again.
        Assert.Equal((1, 0), (GiftManager.Instance.GetGiftBoxCount(GiftBoxType.Basic), GiftManager.Instance.HappilyCuredPatients));
        Assert.True(dialog.ClaimHappyPatientsGiftBtn.IsGray);
        Assert.False(dialog.ClaimHappyPatientsGiftBtn.GetComponent<Button>()!.Interactable);
    }

    [Fact]
    public void Reaching_a_reputation_level_shows_its_popup_with_the_new_expectations_and_closing_gives_the_gifts_hint_once()
    {
        var popup = (ReputationLevelUpUIController)UIController.Instance!.Screens.ReputationLevelUp!;
        // One point below the threshold of 60, so that receiving a single point crosses it and
        // raises the popup.
        PlayerProfile.CurrentPlayer.Reputation = 59;
        PlayerProfile.CurrentPlayer.ReceiveReputation(1);
        Assert.True(popup.IsShown);
        Assert.True(UIUtil.IsUiElementShown(ReputationLevelUpUIController.PanelElementName));
        Assert.Equal(PlayerReputationManager.Level4.Name, popup.RepLevelLabel!.Text);
        Assert.Contains("60", popup.CongratsText!.Text);
        // Of the popup's cards only one may be active: the need that this level adds, with its
        // quality.
        PatientNeedCard card = Assert.Single(popup.UnlockedItems, c => c.SceneObject.ActiveSelf);
        Assert.Equal((PatientNeedType.Drinks, 1), (card.NeedType, card.Quality));

        // Closing the popup triggers the gifts hint, and its stored flag is the evidence that it
        // was given.
        popup.ToggleVisibility(false);
        Assert.True(StoredPrefsManager.GetIsInfoDialogShown(StoredPrefsManager.GiftInfoDialogShownKey));
    }

    [Fact]
    public void Closing_the_streak_panel_claims_the_waiting_reward_once_and_the_hud_mark_goes()
    {
        DailyLoginManager streak = DailyLoginManager.Instance;
        // A streak of one day with its reward waiting makes the first card ready and leaves the
        // second one ahead.
        streak.DailyStreakLength = 1;
        streak.IsRewardAvailableForClaiming = true;
        // AttachTo adds the check to the HUD object and returns it; the mark follows the manager's
        // flag only after frames have passed.
        SceneObject mark = RewardAvailableUICheck.AttachTo(ui.RightButtons.SceneObject).RewardAvailableIcon!;
        ui.Step(2);
        Assert.True(mark.ActiveSelf);

        var panel = (DailyStreakRewardsUIPanel)ui.Controller.DailyStreakUIPanel!;
        panel.ToggleVisibility(true);
        Assert.Equal(StreakRewardUIItem.CardState.Ready, panel.RewardCards[0].State);
        Assert.Equal(StreakRewardUIItem.CardState.Ahead, panel.RewardCards[1].State);
        Assert.Contains("27", panel.DaysRemainingText!.Text);
        long coins = PlayerProfile.CurrentPlayer.Money;
        panel.ToggleVisibility(false);
        // Closing is what claims the reward. Streak day 1 is index 0 of the definition, worth 100
        // coins as the later total shows.
        Assert.Equal(coins + DailyLoginRewardDefinition.GetStreakReward(0, 0).MoneyReward, PlayerProfile.CurrentPlayer.Money);
        Assert.False(streak.IsRewardAvailableForClaiming);
        Assert.Equal(StreakRewardUIItem.CardState.Collected, panel.RewardCards[0].State);
        panel.ToggleVisibility(true);
        // Hiding everything also closes the panel, so it is a second way to the claim. The total
        // stays at 100 above the start because the flag is already cleared.
        ui.Controller.HideAllUIElements();
        Assert.False(panel.IsShown);
        Assert.Equal(coins + 100, PlayerProfile.CurrentPlayer.Money);
        ui.Step(2);
        Assert.False(mark.ActiveSelf);
    }

    // The countdown text is made again only when its second changes; it must still follow every second.
    [Fact]
    public void The_countdown_follows_each_second()
    {
        var panel = (DailyStreakRewardsUIPanel)ui.Controller.DailyStreakUIPanel!;
        panel.ToggleVisibility(true);
        // The text counts one more than the seconds left: at 50 there are 10 to midnight and it
        // shows 11s, at 58 it shows 3s. The repeated 50 checks that the text stays right when
        // nothing has to be made again.
        foreach ((int second, string shown) in new[] { (50, "11s"), (50, "11s"), (51, "10s"), (58, "3s") })
        {
            TimeManager.Init(TimeManager.DateTimeToUnixTimeStamp(new DateTime(2026, 3, 2, 23, 59, second, DateTimeKind.Utc)));
            panel.RefreshTimer();
            Assert.Equal("Next reward in <color=#FCE04EFF>" + shown + "</color>", panel.NextItemInText!.Text);
        }
    }

    [Fact]
    public void The_panel_counts_the_new_day_when_midnight_passes_with_the_game_open()
    {
        DailyLoginManager streak = DailyLoginManager.Instance;
        TimeManager.Init(TimeManager.DateTimeToUnixTimeStamp(new DateTime(2026, 3, 2, 23, 59, 59, DateTimeKind.Utc)));
        streak.DailyStreakLength = 4;
        // Marks today as already counted, so opening the panel adds no day and offers no reward
        // until the date changes.
        streak.LastStreakDay = new DateOnly(2026, 3, 2).DayNumber;
        var panel = (DailyStreakRewardsUIPanel)ui.Controller.DailyStreakUIPanel!;
        panel.ToggleVisibility(true);
        panel.RefreshTimer();
        Assert.Equal("Next reward in <color=#FCE04EFF>2s</color>", panel.NextItemInText!.Text);
        Assert.False(streak.IsRewardAvailableForClaiming);
        // Eight frames of 0.25 are 2 seconds, enough to carry the clock from the last second of
        // the day past midnight. The streak grows from 4 to 5, so the fifth card, index 4, becomes
        // ready.
        ui.Step(8);
        Assert.Equal((5, true), (streak.DailyStreakLength, streak.IsRewardAvailableForClaiming));
        Assert.Equal(StreakRewardUIItem.CardState.Ready, panel.RewardCards[4].State);
    }

    [Fact]
    public void A_rise_to_the_store_level_opens_the_blueprint_store_and_rises_not_falls_are_counted()
    {
        var levels = new List<int>();
        AnalyticsManager.PlayerLevelUpSent += levels.Add;
        // Emptied first, so that the running timer and the recorded level below can only come from
        // this rise.
        BlueprintStore.Instance.Clear();
        PlayerProfile player = PlayerProfile.CurrentPlayer;
        // Setting the experience is enough: the level follows from it, and the rise sets off the
        // event and the store.
        player.Experience = WardexSettings.PlayerLevels[PlayerProfile.BlueprintStoreUnlockLevel - 1];
        Assert.Equal(PlayerProfile.BlueprintStoreUnlockLevel, player.Level);
        // A drop from 5 to 3 must not raise the event, so the list still holds only the 6 from the
        // rise.
        player.PlayerLeveledUp(5, 3);
        Assert.Equal([6], levels);
        Assert.False(BlueprintStore.Instance.RefreshTimer.HasFinished);
        Assert.Equal(PlayerProfile.BlueprintStoreUnlockLevel, BlueprintStore.Instance.PlayerLevelOnInit);
    }
}
