using System.Globalization;

/// <summary>
/// The maker's own event channel. Every entry first asks <see cref="ShouldSendQuillfenEvent"/>; none reaches a
/// service here, so an entry builds its values and tells its listeners. What lasts is the lifetime statistics:
/// hospital resets and daily streak lengths are counted here.
/// </summary>
public static partial class AnalyticsManager
{
    public const string Counter1Key = "counter1";
    public const string Counter2Key = "counter2";
    public const string Counter3Key = "counter3";
    public const string QuantityKey = "quantity";
    public const string DurationKey = "duration";
    public const string TutorialKey = "tutorial";
    public const string FrameRateKey = "frame_rate";

    /// <summary>Raised for each purchase the channel takes: the cost entries by resource (see <see cref="EventDefinitions.CreatePurchaseParams"/>).</summary>
    public static event Action<IReadOnlyDictionary<string, IReadOnlyDictionary<string, string>>>? BalanceChangeSent;

    /// <summary>Raised for each tutorial step the channel takes: action, label and the tutorial's values.</summary>
    public static event Action<string, string, IReadOnlyDictionary<string, string>>? TutorialEventSent;

    /// <summary>Raised for each level-up the channel takes, with the level as the player sees it.</summary>
    public static event Action<int>? PlayerLevelUpSent;

    /// <summary>Raised for each watched reward video: the ad placement, its sub-type, the reward's label and quantity.</summary>
    public static event Action<string, string, string, string>? RewardVideoEventSent;

    /// <summary>Raised for each counted hospital reset, with the player's level, coins and diamonds at the reset.</summary>
    public static event Action<IReadOnlyDictionary<string, string>>? HospitalResetSent;

    /// <summary>Raised for each counted daily streak claim, with the times that length has now been claimed.</summary>
    public static event Action<int, IReadOnlyDictionary<string, string>>? DailyRewardClaimedSent;

    /// <summary>Raised at the start (true) and end of each hospital load, with its kind and duration.</summary>
    public static event Action<bool, string, IReadOnlyDictionary<string, string>>? GameLoadingEventSent;

    // One map for every tutorial step: the steps come one by one and nobody keeps them.
    static readonly Dictionary<string, string> tutorialEventArgs = new();

    /// <summary>The channel takes events unless the testing switch is on or the game runs as a development build.</summary>
    public static bool ShouldSendQuillfenEvent() => !WardexSettings.IsTesting && !WardexSettings.IsDebug;

    /// <summary>Hands a purchase's cost entries to the channel, one balance change per resource.</summary>
    public static void SendQuillfenBalanceChangeEvent(IReadOnlyDictionary<string, IReadOnlyDictionary<string, string>>? eventArgs)
    {
        if (!ShouldSendQuillfenEvent() || eventArgs == null)
            return;
        BalanceChangeSent?.Invoke(eventArgs);
    }

    /// <summary>Tutorial steps are reported until the player's first hospital reset, never after.</summary>
    public static bool ShouldLogTutorialEvent() =>
        ShouldSendQuillfenEvent() && (LifetimeStats == null || LifetimeStats.HospitalResetCount == 0);

    public static void SendQuillfenTutorialEvent(string action, string label, string tutorialId)
    {
        if (!ShouldLogTutorialEvent())
            return;
        tutorialEventArgs.Clear();
        tutorialEventArgs[TutorialKey] = tutorialId;
        tutorialEventArgs[FrameRateKey] = GetLastFps().ToString(CultureInfo.InvariantCulture);
        TutorialEventSent?.Invoke(action, label, tutorialEventArgs);
    }

    /// <summary>The level-up of the player (and a new player's first level), as the player sees the level.</summary>
    public static void SendQuillfenPlayerLevelUpEvent(int playerLevel)
    {
        if (ShouldSendQuillfenEvent())
            PlayerLevelUpSent?.Invoke(playerLevel);
    }

    public static void SendQuillfenRVEvent(string placement, string subType, string rewardLabel, string rewardQuantity)
    {
        if (ShouldSendQuillfenEvent())
            RewardVideoEventSent?.Invoke(placement, subType, rewardLabel, rewardQuantity);
    }

    /// <summary>The player confirmed a hospital reset: the lifetime statistics count it (from then on no tutorial step is reported).</summary>
    public static void HospitalReset()
    {
        if (!ShouldSendQuillfenEvent())
            return;
        if (LifetimeStats != null)
            LifetimeStats.HospitalResetCount++;
        PlayerProfile player = PlayerProfile.CurrentPlayer;
        HospitalResetSent?.Invoke(new Dictionary<string, string>
        {
            [Counter1Key] = Text(PlayerProfile.GetUserDisplayLevel(player.Level)),
            [Counter2Key] = Text(player.Money),
            [Counter3Key] = Text(player.PremiumMoney),
        });
    }

    /// <summary>A claimed daily streak reward; only the first six days and every seventh are worth counting.</summary>
    public static void DailyRewardClaimed(int streakLength)
    {
        if (!ShouldSendQuillfenEvent() || !IsCountedStreakLength(streakLength))
            return;
        int quantity = LifetimeStats?.IncrementDailyLoginStreak(streakLength) ?? 0;
        DailyRewardClaimedSent?.Invoke(streakLength, new Dictionary<string, string> { [QuantityKey] = Text(quantity) });
    }

    /// <summary>Streak days are counted from 1: days 1 to 6 and every multiple of 7.</summary>
    public static bool IsCountedStreakLength(int streakLength) => streakLength >= 1 && (streakLength <= 6 || streakLength % 7 == 0);

    /// <summary>Every completed quest (whether it was complete when claimed); the lifetime statistics keep no count of quests.</summary>
    public static void QuestCompleted(Quest? quest, bool isCompleted)
    {
        if (ShouldSendQuillfenEvent() && quest != null)
            LifetimeStats?.IncrementQuestCompleted();
    }

    /// <summary>The start or end of a hospital load, with its kind and (at the end) the whole seconds it took.</summary>
    public static void SendGameLoadingEvent(bool start, string loadLabel, int duration)
    {
        if (ShouldSendQuillfenEvent())
            GameLoadingEventSent?.Invoke(start, loadLabel, new Dictionary<string, string> { [DurationKey] = Text(duration) });
    }

    static void ResetQuillfenChannel()
    {
        BalanceChangeSent = null;
        TutorialEventSent = null;
        PlayerLevelUpSent = null;
        RewardVideoEventSent = null;
        HospitalResetSent = null;
        DailyRewardClaimedSent = null;
        GameLoadingEventSent = null;
        tutorialEventArgs.Clear();
    }
}
