/// <summary>The daily login streak, day by day on the game clock.</summary>
[Collection("Game")]
public sealed class DailyLoginManagerTests : IDisposable
{
    readonly GameTestHost game = new();

    public void Dispose() => game.Dispose();

    static DailyLoginManager OnDay(int dayOfYear, int length, int lastDay, params int[] jokers)
    {
        TimeManager.Init(TimeManager.DateTimeToUnixTimeStamp(new DateTime(2026, 1, 1, 10, 0, 0, DateTimeKind.Utc).AddDays(dayOfYear - 1)));
        var streak = DailyLoginManager.Instance;
        streak.DailyStreakLength = length;
        streak.LastStreakDayOfYear = lastDay;
        streak.ReplaceJokersUsed(jokers);
        streak.CheckDailyStreak();
        return streak;
    }

    // today, streak day, last counted day, expected streak day, expected jokers, reward waiting
    [Theory]
    [InlineData(40, 3, 39, 4, new int[0], true)]   // the next day
    [InlineData(41, 3, 39, 5, new[] { 4 }, true)]  // one day skipped: a joker covers it
    [InlineData(43, 3, 39, 1, new int[0], true)]   // three days skipped: the cycle restarts
    [InlineData(39, 3, 39, 3, new int[0], false)]  // the same day changes nothing
    [InlineData(1, 28, 365, 1, new int[0], true)]  // over the new year, past the last day of the cycle
    [InlineData(50, 0, 0, 0, new int[0], false)]   // a new player: counted from tomorrow
    public void Days_extend_bridge_or_restart_the_streak(int today, int length, int lastDay, int expectedLength, int[] expectedJokers, bool waiting)
    {
        var streak = OnDay(today, length, lastDay);
        Assert.Equal(expectedLength, streak.DailyStreakLength);
        Assert.Equal(expectedJokers, streak.JokersUsed);
        Assert.Equal(waiting, streak.IsRewardAvailableForClaiming);
        Assert.Equal(today, streak.LastStreakDayOfYear);
    }

    [Fact]
    public void Jokers_run_out_after_two_per_cycle()
    {
        var streak = OnDay(42, 6, 40, 2, 4);
        Assert.Equal(1, streak.DailyStreakLength);
        Assert.Empty(streak.JokersUsed);
    }
}
