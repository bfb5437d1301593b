using Newtonsoft.Json;

/// <summary>The daily login streak, day by day on the game clock, its reward table and its record.</summary>
[Collection("Game")]
public sealed class DailyLoginManagerTests : IDisposable
{
    readonly GameTestHost game = new();

    public void Dispose() => game.Dispose();

    static void SetClock(DateOnly day) =>
        TimeManager.Init(TimeManager.DateTimeToUnixTimeStamp(day.ToDateTime(new TimeOnly(10, 0), DateTimeKind.Utc)));

    static DailyLoginManager CheckOn(DateOnly today, int length, DateOnly? lastDay, params int[] jokers)
    {
        SetClock(today);
        var streak = DailyLoginManager.Instance;
        streak.DailyStreakLength = length;
        streak.LastStreakDay = lastDay?.DayNumber ?? 0;
        streak.ReplaceJokersUsed(jokers);
        streak.IsRewardAvailableForClaiming = false;
        streak.CheckDailyStreak();
        return streak;
    }

    // today, last counted day, streak day, expected streak day, expected jokers, reward waiting
    [Theory]
    [InlineData("2026-02-09", "2026-02-08", 3, 4, new int[0], true)]    // the next day
    [InlineData("2026-02-10", "2026-02-08", 3, 5, new[] { 4 }, true)]   // one day skipped: a joker covers it
    [InlineData("2026-02-11", "2026-02-08", 3, 6, new[] { 4, 5 }, true)] // two days skipped: both jokers
    [InlineData("2026-02-12", "2026-02-08", 3, 1, new int[0], true)]    // three days skipped: the cycle restarts
    [InlineData("2026-02-08", "2026-02-08", 3, 3, new int[0], false)]   // the same day changes nothing
    [InlineData("2027-01-01", "2026-12-31", 7, 8, new int[0], true)]    // 31 December to 1 January
    [InlineData("2029-01-01", "2028-12-31", 7, 8, new int[0], true)]    // day 366 of a leap year to 1 January
    [InlineData("2028-03-01", "2028-02-28", 7, 9, new[] { 8 }, true)]   // over a leap day: one day skipped
    [InlineData("2027-02-08", "2026-02-08", 3, 1, new int[0], true)]    // exactly a year later: a restart, not the same day
    [InlineData("2026-02-07", "2026-02-08", 3, 1, new int[0], true)]    // a clock set back restarts
    [InlineData("2026-01-01", "2025-12-31", 28, 1, new int[0], true)]   // past day 28: a new cycle
    public void Days_extend_bridge_or_restart_the_streak(string today, string lastDay, int length, int expectedLength, int[] expectedJokers, bool waiting)
    {
        var streak = CheckOn(DateOnly.Parse(today), length, DateOnly.Parse(lastDay));
        Assert.Equal(expectedLength, streak.DailyStreakLength);
        Assert.Equal(expectedJokers, streak.JokersUsed);
        Assert.Equal(waiting, streak.IsRewardAvailableForClaiming);
        Assert.Equal(DateOnly.Parse(today).DayNumber, streak.LastStreakDay);
    }

    [Fact]
    public void A_new_player_is_counted_from_the_next_day_and_a_second_check_on_a_day_counts_once()
    {
        var streak = CheckOn(new DateOnly(2026, 5, 1), 0, null);
        Assert.Equal((0, false), (streak.DailyStreakLength, streak.IsRewardAvailableForClaiming));
        SetClock(new DateOnly(2026, 5, 2));
        streak.CheckDailyStreak();
        streak.CheckDailyStreak();
        Assert.Equal((1, true, 27), (streak.DailyStreakLength, streak.IsRewardAvailableForClaiming, streak.RewardDaysLeft()));
    }

    [Fact]
    public void A_third_skip_in_a_cycle_restarts_it_and_a_new_cycle_has_both_jokers_again()
    {
        var streak = CheckOn(new DateOnly(2026, 2, 11), 3, new DateOnly(2026, 2, 8));
        Assert.Equal(0, streak.AvailableJokersCount());
        Assert.True(streak.IsJokerUsed(4) && streak.IsJokerUsed(5) && !streak.IsJokerUsed(6));
        SetClock(new DateOnly(2026, 2, 13));
        streak.CheckDailyStreak();
        Assert.Equal((1, 2), (streak.DailyStreakLength, streak.AvailableJokersCount()));
    }

    [Fact]
    public void Day_28_leaves_no_days_and_claiming_clears_the_waiting_reward_and_counts_it()
    {
        AnalyticsManager.Init();
        var sent = new List<(int, string)>();
        AnalyticsManager.DailyRewardClaimedSent += (length, values) => sent.Add((length, values[AnalyticsManager.QuantityKey]));
        var streak = CheckOn(new DateOnly(2026, 2, 9), 27, new DateOnly(2026, 2, 8));
        Assert.Equal(0, streak.RewardDaysLeft());
        streak.RewardIsClaimed();
        Assert.False(streak.IsRewardAvailableForClaiming);
        Assert.Equal(1, AnalyticsManager.LifetimeStats!.DailyLoginStreaks![28]);
        Assert.Equal((28, "1"), Assert.Single(sent));
    }

    [Theory]
    [InlineData(0, 1.0f, 100)]
    [InlineData(0, 1.5f, 100)]
    [InlineData(0, 1.6f, 200)]
    [InlineData(10, 1.0f, 500)]
    [InlineData(10, 2.55f, 1200)]
    public void Coin_days_scale_with_the_level_to_whole_hundreds(int level, float factor, int coins)
    {
        PlayerProfile.CurrentPlayer.Level = level;
        Assert.Equal(coins, DailyLoginRewardDefinition.CreateMoneyReward(factor));
    }

    [Fact]
    public void The_reward_table_has_three_cycles_and_wraps_the_level_and_the_day()
    {
        PlayerProfile.CurrentPlayer.Level = 0;
        var levels = DailyLoginRewardDefinition.DefinedStreakLevels;
        Assert.Equal([28, 28, 28], levels.Select(l => l.Count));
        Assert.Same(levels[2][2], DailyLoginRewardDefinition.GetStreakReward(5, 30));
        Assert.Same(levels[0][0], DailyLoginRewardDefinition.GetStreakReward(-1, 0));
        RewardItem epic = DailyLoginRewardDefinition.GetStreakReward(0, 1);
        Assert.Equal((GiftBoxType.Epic, 1), (epic.GiftBoxRewardType, epic.GiftBoxRewardCount));
        RewardItem bloodBags = DailyLoginRewardDefinition.GetStreakReward(2, 1);
        Assert.Equal((WarehouseItemType.Booster_BloodBag, 2), (bloodBags.ItemRewardType, bloodBags.ItemCount));
        Assert.Equal(10, DailyLoginRewardDefinition.GetStreakReward(1, 26).PremiumMoneyReward);
        // 12 coin days in every cycle, nothing but the listed part on any day.
        foreach (var cycle in levels)
        {
            Assert.Equal(12, cycle.Count(r => r.MoneyReward > 0));
            Assert.All(cycle, r => Assert.Equal((0, 0), (r.ExpReward, r.ReputationReward)));
        }
    }

    static DailyLoginStreakContainer RoundTrip(DailyLoginManager streak) =>
        JsonConvert.DeserializeObject<DailyLoginStreakContainer>(JsonConvert.SerializeObject(new DailyLoginStreakContainer(streak)))!;

    [Fact]
    public void A_waiting_reward_survives_a_restart_and_is_left_out_of_the_record_when_none_waits()
    {
        var streak = CheckOn(new DateOnly(2026, 2, 9), 3, new DateOnly(2026, 2, 8));
        Assert.Contains("\"streak_reward_waiting\":true", JsonConvert.SerializeObject(new DailyLoginStreakContainer(streak)));
        DailyLoginStreakContainer record = RoundTrip(streak);
        DailyLoginManager.ResetStatics();
        record.InitDailyLoginStreakData(DailyLoginManager.Instance);
        DailyLoginManager.Instance.CheckDailyStreak();
        Assert.Equal((4, true), (DailyLoginManager.Instance.DailyStreakLength, DailyLoginManager.Instance.IsRewardAvailableForClaiming));

        DailyLoginManager.Instance.RewardIsClaimed();
        Assert.DoesNotContain("streak_reward_waiting", JsonConvert.SerializeObject(new DailyLoginStreakContainer(DailyLoginManager.Instance)));
    }

    // an older record keeps only the day of the year; loaded on the given day, the next check continues or restarts
    [Theory]
    [InlineData(365, "2027-01-01", 6)]  // 31 December 2026, loaded on 1 January
    [InlineData(366, "2029-01-01", 6)]  // 31 December 2028, a leap year
    [InlineData(40, "2026-02-10", 6)]   // 9 February, loaded the next day
    [InlineData(40, "2026-02-09", 5)]   // loaded the same day
    [InlineData(41, "2026-02-09", 1)]   // 10 February of the year before: long gone
    public void An_older_record_reads_its_day_of_the_year_as_the_latest_such_day(int dayOfYear, string today, int expectedLength)
    {
        SetClock(DateOnly.Parse(today));
        var record = JsonConvert.DeserializeObject<DailyLoginStreakContainer>(
            "{\"daily_streak_lenght\":5,\"last_streak_day_of_year\":" + dayOfYear + ",\"streak_jokers_used\":[]}")!;
        record.InitDailyLoginStreakData(DailyLoginManager.Instance);
        Assert.Equal(dayOfYear, DailyLoginManager.Instance.LastStreakDayOfYear);
        DailyLoginManager.Instance.CheckDailyStreak();
        Assert.Equal(expectedLength, DailyLoginManager.Instance.DailyStreakLength);
    }
}
