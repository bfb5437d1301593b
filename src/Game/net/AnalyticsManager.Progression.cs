/// <summary>The analytics of the player's progression: level-ups and the daily streak rewards.</summary>
public sealed partial class AnalyticsManager
{
    public const string DailyRewardClaimedEvent = "daily_reward_claimed";
    public const string StreakLengthKey = "streak_length";
    public const string TimesClaimedKey = "times_claimed";

    /// <summary>Raised for each level-up event of the maker's channel, with the level as the player sees it.</summary>
    public static event Action<int>? PlayerLevelUpSent;

    /// <summary>The maker's level-up event (its counter is the shown level), while that channel takes events.</summary>
    public static void SendQuillfenPlayerLevelUpEvent(int shownLevel)
    {
        if (IsQuillfenChannelEnabled)
            PlayerLevelUpSent?.Invoke(shownLevel);
    }

    /// <summary>Counts the claim of a streak day in the lifetime statistics and sends it with that day's claim count.</summary>
    public static void DailyRewardClaimed(int streakLength)
    {
        int count = Instance.LifetimeStats?.IncrementDailyLoginStreak(streakLength) ?? 0;
        SendOnlineAnalytics(DailyRewardClaimedEvent, new Dictionary<string, object>
        {
            [StreakLengthKey] = streakLength,
            [TimesClaimedKey] = count,
        });
    }
}
