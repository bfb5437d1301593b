/*
 * Tests the daily streak panel and the welcome-back dialog on a UI scene. The constructor sets the
 * clock, a new warehouse and the gifts before it registers the panels, and the Streak and Welcome
 * properties read those panels off the controller. Streak tests set the day and the waiting reward
 * on DailyLoginManager, then compare the marks of the cards; welcome tests set the seconds away
 * before they open the dialog. The two meet on closing: a waiting streak panel shows only after
 * the welcome dialog is gone.
 */
using Wardex.Platform;

/// <summary>The streak cards' states, claim and info popup, and the welcome-back dialog's once-a-run rule and claim-all offer.</summary>
[Collection("Game")]
public sealed class StreakCardsAndWelcomeTests : IDisposable
{
    readonly UiSceneFixture ui = new(frameDelta: 0.25);

    public StreakCardsAndWelcomeTests()
    {
        // A fixed clock keeps the streak's state independent of the day on which the tests run.
        TimeManager.Init(TimeManager.DateTimeToUnixTimeStamp(new DateTime(2026, 3, 2, 10, 0, 0, DateTimeKind.Utc)));
        LocalizationManager.LoadLanguage(LanguageType.English);
        Warehouse.PlayerWarehouse = new Warehouse();
        GiftManager.Instance.Init();
        ProgressionScreenPanels.Register(ui.Controller);
        LeagueScreenPanels.Register(ui.Controller);
        ui.Step();
    }

    public void Dispose() => ui.Dispose();

    DailyStreakRewardsUIPanel Streak => (DailyStreakRewardsUIPanel)ui.Controller.DailyStreakUIPanel!;

    WelcomeUIController Welcome => (WelcomeUIController)ui.Controller.WelcomeUIController!;

    /// <summary>
    /// Packs a card's four marks into one value, so a single comparison also catches a mark that is
    /// on when it should be off.
    /// </summary>
    static (bool Ready, bool Button, bool Joker, bool Collected) Marks(StreakRewardUIItem card) =>
        (card.ReadyMark!.ActiveSelf, card.CardButton!.Interactable, card.JokerMark!.ActiveSelf, card.CollectedMark!.ActiveSelf);

    [Fact]
    public void On_day_3_with_its_reward_waiting_card_3_is_claimable_earlier_days_collected_or_joker_and_later_ones_plain()
    {
        DailyLoginManager streak = DailyLoginManager.Instance;
        streak.DailyStreakLength = 3;
        streak.IsRewardAvailableForClaiming = true;
        // A joker bridged day 2, so its card shows the joker mark in place of the collected one.
        // Cards count from 0: day 2 is cards[1] and day 3 is cards[2].
        streak.ReplaceJokersUsed([2]);
        Streak.ToggleVisibility(true);
        IReadOnlyList<StreakRewardUIItem> cards = Streak.RewardCards;
        Assert.Equal((false, false, false, true), Marks(cards[0]));
        Assert.Equal((false, false, true, false), Marks(cards[1]));
        Assert.Equal((true, true, false, false), Marks(cards[2]));
        Assert.Equal((false, false, false, false), Marks(cards[3]));
        Assert.True(cards[2].IsClaimableCard());
        // Trying a day not yet reached must return false and leave the waiting reward alone, since
        // card 3 still has to grant it below.
        Assert.False(cards[3].TryToClaim());

        long coins = PlayerProfile.CurrentPlayer.Money;
        cards[2].OnClick();   // day 3 of the basic cycle is a coin day
        Assert.False(streak.IsRewardAvailableForClaiming);
        Assert.Equal((false, false, false, true), Marks(cards[2]));
        Assert.Equal(coins + cards[2].Reward!.MoneyReward, PlayerProfile.CurrentPlayer.Money);
        // The claim cleared the waiting flag, so a second try returns false and pays nothing more.
        Assert.False(cards[2].TryToClaim());

        // Tapped again, the collected card names its reward over itself.
        cards[2].OnClick();
        Assert.Equal("Coins", UIPopup.Instance!.PopupText!.Text);
    }

    [Fact]
    public void The_card_shows_its_day_and_the_amount_picture_and_name_of_the_reward_it_grants()
    {
        // The cards carry their rewards before the panel is ever opened. Index 1 is day 2: a gift
        // box shows a count of 1 and takes its name and picture from GiftManager.
        StreakRewardUIItem box = Streak.RewardCards[1];
        Assert.Equal(("2", "1", GiftManager.GetGiftBoxName(GiftBoxType.Epic)), (box.DayText!.Text, box.RewardCountText!.Text, box.RewardName));
        Assert.Same(GiftManager.GetGiftBoxSprite(GiftBoxType.Epic), box.RewardImage!.Sprite);
        // Here the count is the amount itself, 4 diamonds, where the box above counted as one
        // piece.
        StreakRewardUIItem diamonds = Streak.RewardCards[5];
        Assert.Equal(("4", "Diamonds"), (diamonds.RewardCountText!.Text, diamonds.RewardName));
    }

    [Fact]
    public void A_league_of_login_reward_level_2_gives_the_level_2_rewards_and_no_league_the_basic_ones()
    {
        // Checked before the league is set, so the change further down can only come from the
        // league.
        Assert.Equal(GiftBoxType.Epic, Streak.RewardCards[1].Reward!.GiftBoxRewardType);
        // League 5 is both the current one and the only one listed. Its LoginRewardLevel of 2
        // turns the second card from an Epic box into two blood bags.
        LeagueManager.Instance.InitFromServerData(new LeagueLoginData
        {
            CurrentLeagueId = 5,
            AllLeagues = [new LeagueContainer { LeagueId = 5, LeagueBonuses = new LeagueBonusesContainer { LoginRewardLevel = 2 } }],
        });
        // The cards are asked to read their rewards again, because the panel is not opened in this
        // test.
        Streak.RefreshCards();
        Assert.Equal((WarehouseItemType.Booster_BloodBag, 2), (Streak.RewardCards[1].Reward!.ItemRewardType, Streak.RewardCards[1].Reward!.ItemCount));
    }

    [Fact]
    public void The_welcome_dialog_shows_once_a_run_and_closing_it_lets_the_waiting_streak_panel_show()
    {
        // 3725 s is 1 h 2 min 5 s; the text leaves out the seconds and reads "1h 2m".
        HospitalTimeSimulator.SetSecondsToSimulate(3725);
        PlayerProfile.CurrentPlayer.Reputation = 42;
        DailyLoginManager.Instance.DailyStreakLength = 1;
        DailyLoginManager.Instance.IsRewardAvailableForClaiming = true;
        Welcome.ToggleVisibility(true);
        Assert.True(Welcome.IsShown);
        Assert.Equal("You have been away for 1h 2m. Here is what happened in your hospital:", Welcome.AwayText!.Text);
        Assert.Equal("42", Welcome.ReputationStatReputationNumber!.Text);
        // The streak reward is already waiting, but its panel holds back while the welcome dialog
        // is up.
        Assert.False(Streak.IsShown);
        Welcome.ToggleVisibility(false);
        Assert.True(Streak.IsShown);
        // A second opening in the same run is ignored, even though there is still time away to
        // report.
        Welcome.ToggleVisibility(true);
        Assert.False(Welcome.IsShown);
    }

    [Fact]
    public void A_longer_away_text_wraps_whole_and_moves_the_numbers_down_instead_of_running_over_them()
    {
        HospitalTimeSimulator.SetSecondsToSimulate(3725);
        Welcome.ToggleVisibility(true);
        ui.Step();
        // The block of numbers is reached as the parent of one of them; its top with the short
        // text is the baseline for the move.
        UIElement stats = Welcome.PatientStatVisitsNumber!.SceneObject.Parent!.GetComponent<UIElement>()!;
        Rect shortText = Welcome.AwayText!.Element.ScreenRect;
        float statsTop = stats.ScreenRect.Y;

        Welcome.AwayText.Text = string.Concat(Enumerable.Repeat("You have been away for quite a while, Doctor. ", 6));
        // The new rectangles are read only after a step, which gives the layout its chance to
        // follow the longer text.
        ui.Step();

        Rect longText = Welcome.AwayText.Element.ScreenRect;
        Assert.False(Welcome.AwayText.IsTruncated);
        Assert.True(longText.Height > shortText.Height);
        // The block must move down by just as much as the text grew, within 0.01, so the gap
        // between them stays the same.
        Assert.Equal(statsTop + longText.Height - shortText.Height, stats.ScreenRect.Y, 0.01f);
        Assert.False(longText.Overlaps(stats.ScreenRect));
    }

    [Fact]
    public void A_welcome_dialog_hidden_before_it_ever_showed_does_not_come_up_later()
    {
        // Hiding uses up the run's one showing even though nothing was on screen, so the opening
        // that follows is ignored.
        Welcome.ToggleVisibility(false);
        Welcome.ToggleVisibility(true);
        Assert.False(Welcome.IsShown);
        Assert.False(Streak.IsShown);
    }

    [Theory]
    [InlineData(false, 2, false)]
    [InlineData(true, 0, false)]
    [InlineData(true, 2, true)]
    public void The_claim_all_offer_shows_only_when_switched_on_and_a_video_waits(bool enabled, int waiting, bool shown)
    {
        // Both conditions are in place before the dialog opens. Two waiting videos do not help
        // while the offer is switched off, and the switch does not help with none waiting.
        RewardVideoDefinition.Init(new RewardVideoSettingsResponseData { ClaimAllRVEnabled = enabled });
        MobusiImplementation videos = MobusiImplementation.Create();
        videos.Init();
        // Written after Init, so the test's own count is the one that stands when the dialog
        // opens.
        videos.AvailableRvs![RewardVideoType.ClaimAll] = waiting;
        Welcome.ToggleVisibility(true);
        Assert.Equal(shown, Welcome.ClaimAllPanel!.SceneObject.ActiveSelf);
        // Shown, the offer says what a video would collect: nothing, in a hospital without rooms.
        Assert.Equal(shown ? LocalizationManager.GetText(LocalizationKeys.RvClaimAllCannotClaimText) : "", Welcome.ClaimAllVideo!.ClaimInfoText!.Text);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(59, false)]
    [InlineData(60, true)]
    public void Only_an_absence_of_a_minute_or_more_is_greeted_after_a_load(float seconds, bool greeted)
    {
        // 59 s falls just short and 60 s is enough, so the bound itself belongs to the greeted
        // side.
        HospitalTimeSimulator.SetSecondsToSimulate(seconds);
        Assert.Equal(greeted, WelcomeUIController.HasAwayTimeToReport());
    }
}
