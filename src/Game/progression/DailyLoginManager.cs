/// <summary>
/// The daily login streak: the day reached in the current 28-day cycle, the last counted calendar day and the
/// skipped days bridged by jokers. Days are counted as absolute day numbers on the game clock, so a gap of a
/// whole year or one across a leap day is measured as it really is.
/// </summary>
public sealed class DailyLoginManager
{
    static DailyLoginManager? instance;

    public static DailyLoginManager Instance => instance ??= new DailyLoginManager();

    public static bool HasInstance => instance != null;

    public static int RewardsCount => DailyLoginRewardDefinition.GetRewardsCount();

    /// <summary>The streak day reached in the current cycle, 1 to 28; 0 for a new player.</summary>
    public int DailyStreakLength { get; set; }

    /// <summary>The absolute day number (days since 1 January of the year 1) of the last counted day; 0 before the first check.</summary>
    public int LastStreakDay { get; set; }

    /// <summary>Day of the year (1 to 366) of the last counted day; 0 before the first check.</summary>
    public int LastStreakDayOfYear => LastStreakDay == 0 ? 0 : DateOnly.FromDayNumber(LastStreakDay).DayOfYear;

    /// <summary>The streak days covered by jokers in the current cycle.</summary>
    public List<int> JokersUsed { get; private set; } = new();

    /// <summary>Today's reward waits to be claimed; saved with the streak so a restart does not lose it.</summary>
    public bool IsRewardAvailableForClaiming { get; set; }

    public int AvailableJokersCount() => Math.Max(WardexSettings.Jokers_max_available - JokersUsed.Count, 0);

    public bool IsJokerUsed(int dayIndex) => JokersUsed.Contains(dayIndex);

    public void ReplaceJokersUsed(IEnumerable<int> days) => JokersUsed = new List<int>(days);

    /// <summary>The rewards still ahead in the cycle: 27 on day 1, 0 on day 28.</summary>
    public int RewardDaysLeft() => RewardsCount - DailyStreakLength;

    /// <summary>The absolute day number of a moment.</summary>
    public static int DayNumber(DateTime time) => DateOnly.FromDateTime(time).DayNumber;

    /// <summary>
    /// The most recent day, up to <paramref name="today"/>, that falls on the given day of the year: how a record
    /// that kept only the day of the year is read. Day 366 is the last day of the latest leap year.
    /// </summary>
    public static int DayNumberFromDayOfYear(int dayOfYear, int today)
    {
        if (dayOfYear < 1 || dayOfYear > 366)
            return 0;
        int year = DateOnly.FromDayNumber(today).Year;
        for (int y = year; y > year - 8 && y >= 1; y--)
        {
            if (dayOfYear > (DateTime.IsLeapYear(y) ? 366 : 365))
                continue;
            int day = new DateOnly(y, 1, 1).DayNumber + dayOfYear - 1;
            if (day <= today)
                return day;
        }
        return 0;
    }

    /// <summary>Counts today in the streak; the same day changes nothing.</summary>
    public void CheckDailyStreak()
    {
        if (GameStateManager.IsVisitingHospital)
            return;
        int today = DayNumber(TimeManager.Now);
        if (DailyStreakLength == 0 && LastStreakDay == 0)
        {
            LastStreakDay = today;
            IsRewardAvailableForClaiming = false;
            return;
        }
        if (today == LastStreakDay)
            return;
        if (today == LastStreakDay + 1)
            IncreaseStreakLength(1);
        else
            CheckSkippedDaysAndJokers(today);
        LastStreakDay = today;
        IsRewardAvailableForClaiming = true;
    }

    public void IncreaseStreakLength(int amount)
    {
        DailyStreakLength += amount;
        if (DailyStreakLength > RewardsCount)
            ResetStreak();
    }

    /// <summary>Today is day 1 of a new cycle, with every joker available again.</summary>
    public void ResetStreak()
    {
        DailyStreakLength = 1;
        JokersUsed.Clear();
    }

    /// <summary>
    /// Bridges the skipped days with jokers, one per day, or restarts the cycle when too few are left. A clock
    /// that went back (an earlier day than the last counted one) restarts it too.
    /// </summary>
    public void CheckSkippedDaysAndJokers(int today)
    {
        int gap = today - LastStreakDay;
        if (gap < 1 || AvailableJokersCount() < gap - 1)
        {
            ResetStreak();
            return;
        }
        for (int day = DailyStreakLength + 1; day <= DailyStreakLength + gap - 1; day++)
            JokersUsed.Add(day);
        IncreaseStreakLength(gap);
    }

    /// <summary>The waiting reward was granted: nothing waits any more, and the claim is counted.</summary>
    public void RewardIsClaimed()
    {
        IsRewardAvailableForClaiming = false;
        AnalyticsManager.DailyRewardClaimed(DailyStreakLength);
    }

    internal static void ResetStatics() => instance = null;
}
