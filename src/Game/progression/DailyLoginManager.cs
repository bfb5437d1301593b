/// <summary>
/// The daily login streak: the day reached in the current 28-day cycle, the last counted day of the year and
/// the skipped days bridged by jokers.
/// </summary>
public sealed class DailyLoginManager
{
    public const int RewardsCount = 28;

    static DailyLoginManager? instance;

    public static DailyLoginManager Instance => instance ??= new DailyLoginManager();

    public static bool HasInstance => instance != null;

    /// <summary>The streak day reached in the current cycle, 1 to 28; 0 for a new player.</summary>
    public int DailyStreakLength { get; set; }

    /// <summary>Day of the year (1 to 366) of the last counted day.</summary>
    public int LastStreakDayOfYear { get; set; }

    /// <summary>The streak days covered by jokers in the current cycle.</summary>
    public List<int> JokersUsed { get; private set; } = new();

    /// <summary>Today's reward waits to be claimed; not saved.</summary>
    public bool IsRewardAvailableForClaiming { get; set; }

    public int AvailableJokersCount() => Math.Max(WardexSettings.Jokers_max_available - JokersUsed.Count, 0);

    public void ReplaceJokersUsed(IEnumerable<int> days) => JokersUsed = new List<int>(days);

    /// <summary>Counts today in the streak; the same day changes nothing.</summary>
    public void CheckDailyStreak()
    {
        if (GameStateManager.IsVisitingHospital)
            return;
        int today = TimeManager.Now.DayOfYear;
        if (DailyStreakLength == 0 && LastStreakDayOfYear == 0)
        {
            LastStreakDayOfYear = today;
            IsRewardAvailableForClaiming = false;
            return;
        }
        if (today == LastStreakDayOfYear)
            return;
        if (today == LastStreakDayOfYear + 1 || (today == 1 && LastStreakDayOfYear >= 365))
            IncreaseStreakLength(1);
        else
            CheckSkippedDaysAndJokers(today);
        LastStreakDayOfYear = today;
        IsRewardAvailableForClaiming = true;
    }

    public void IncreaseStreakLength(int amount)
    {
        DailyStreakLength += amount;
        if (DailyStreakLength > RewardsCount)
            ResetStreak();
    }

    public void ResetStreak()
    {
        DailyStreakLength = 1;
        JokersUsed.Clear();
    }

    public void CheckSkippedDaysAndJokers(int today)
    {
        int gap = today - LastStreakDayOfYear;
        if (gap < 0)
            gap += 365;
        if (AvailableJokersCount() < gap - 1)
        {
            ResetStreak();
            return;
        }
        for (int day = DailyStreakLength + 1; day <= DailyStreakLength + gap - 1; day++)
            JokersUsed.Add(day);
        IncreaseStreakLength(gap);
    }

    internal static void ResetStatics() => instance = null;
}
