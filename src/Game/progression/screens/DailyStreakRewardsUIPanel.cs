using System.Numerics;
using Wardex.Platform;

/// <summary>
/// The daily streak panel: the 28 days of the cycle as cards, the days left, the time until the next day's
/// reward and the jokers left. Closing it claims a waiting reward. While it exists it watches the clock, so a
/// midnight passed with the game open counts the new day.
/// </summary>
public sealed partial class DailyStreakRewardsUIPanel : HospitalPopup
{
    public const string PanelElementName = "daily_streak";
    public const string MaskElementName = "daily_streak_mask";

    static readonly Vector2 CardSize = new(128, 100);

    readonly List<StreakRewardUIItem> rewardCards = new();
    TimeSpan oldTime;
    long countdownSecond = long.MinValue;

    public SceneObject? RewardCardsList { get; set; }
    public Label? DaysRemainingText { get; set; }
    public Label? NextItemInText { get; set; }
    public Label? GraceDaysLeftNumber { get; set; }
    public IReadOnlyList<StreakRewardUIItem> RewardCards => rewardCards;

    /// <summary>Makes a card per day of the cycle under the card list.</summary>
    public void CreateRewardCards()
    {
        if (RewardCardsList == null || rewardCards.Count > 0)
            return;
        for (int day = 0; day < DailyLoginRewardDefinition.GetRewardsCount(); day++)
            rewardCards.Add(CreateRewardCard(day));
    }

    public StreakRewardUIItem CreateRewardCard(int day)
    {
        StreakRewardUIItem card = StreakRewardUIItem.Build(RewardCardsList!, "StreakReward" + day, CardSize);
        card.Init(day);
        return card;
    }

    // Comes at once when it answers a tap of the player's, else in its turn on the modal stack.
    protected override ModalTurn? StackTurn => ModalTurn.AnswerOrWait;

    protected override void OnShown(bool wasShown)
    {
        if (!wasShown)
        {
            Refresh();
            ShowCountdown(force: true);
        }
    }

    protected override void OnHidden(bool wasShown) => ClaimWaitingReward();

    /// <summary>Closing claims the day's waiting reward through the card that holds it.</summary>
    public bool ClaimWaitingReward()
    {
        if (!DailyLoginManager.Instance.IsRewardAvailableForClaiming)
            return false;
        foreach (StreakRewardUIItem card in rewardCards)
            if (card.TryToClaim())
                return true;
        return false;
    }

    public void Refresh()
    {
        RefreshLocalizationStrings();
        RefreshCards();
    }

    public void RefreshLocalizationStrings() =>
        PanelLayout.SetText(DaysRemainingText, LocalizationManager.GetText(LocalizationKeys.DailyStreakDaysremainingText) + ": "
            + UIUtil.GetColoredText(Constants.HexColorLightGreen, DailyLoginManager.Instance.RewardDaysLeft().ToString()));

    /// <summary>Every card anew: the rewards follow the current league's cycle and the coin days the table built for the profile.</summary>
    public void RefreshCards()
    {
        foreach (StreakRewardUIItem card in rewardCards)
        {
            card.Init(card.Day);
            card.Refresh();
        }
        PanelLayout.SetText(GraceDaysLeftNumber, DailyLoginManager.Instance.AvailableJokersCount().ToString());
    }

    protected override void FixedUpdate() => RefreshTimer();

    /// <summary>
    /// The countdown to midnight; once midnight has passed since the last step, the new day is counted. Not while
    /// a hospital loads or time is simulated: the load counts the day itself, and the first step after it
    /// still sees a midnight passed meanwhile.
    /// </summary>
    public void RefreshTimer()
    {
        if (!GameLoopController.ShouldRunUpdate())
            return;
        TimeSpan now = TimeManager.Now.TimeOfDay;
        if (IsShown)
            ShowCountdown(force: false);
        if (now < oldTime)
        {
            DailyLoginManager.Instance.CheckDailyStreak();
            Refresh();
        }
        oldTime = now;
    }

    // The countdown shows whole seconds (of the time rounded to the millisecond, as the time text rounds it): the
    // text is made again only when that second changes, and only while the panel is shown (showing makes it).
    void ShowCountdown(bool force)
    {
        float left = (float)(TimeSpan.FromDays(1) - TimeManager.Now.TimeOfDay).TotalSeconds;
        long shownSecond = (long)Math.Round((double)(left + 1) * 1000, MidpointRounding.ToEven) / 1000;
        if (shownSecond == countdownSecond && !force)
            return;
        countdownSecond = shownSecond;
        PanelLayout.SetText(NextItemInText, LocalizationManager.GetText(LocalizationKeys.DailyStreakNextiteminText) + " "
            + UIUtil.GetColoredText(Constants.HexColorYellow, StringUtil.GetTimeString(left, true)));
    }
}
