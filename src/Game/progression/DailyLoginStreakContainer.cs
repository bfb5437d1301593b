using System.ComponentModel;
using Newtonsoft.Json;

/// <summary>
/// The saved daily login streak. The misspelt key is the one every save has always used. The last counted day
/// is kept both as its day of the year (what older saves have) and as an absolute day number; a record with
/// only the day of the year is read as the latest such day up to today. The waiting reward is written only
/// while one waits.
/// </summary>
public sealed class DailyLoginStreakContainer
{
    [JsonProperty("daily_streak_lenght")]
    public int DailyStreakLength;

    [JsonProperty("last_streak_day_of_year")]
    public int LastStreakDayOfYear;

    /// <summary>Days since 1 January of the year 1; 0 in an older record.</summary>
    [JsonProperty("last_streak_day", DefaultValueHandling = DefaultValueHandling.Ignore)]
    public int LastStreakDay;

    [JsonProperty("streak_jokers_used")]
    public List<int>? JokersUsed;

    [JsonProperty("streak_reward_waiting", DefaultValueHandling = DefaultValueHandling.Ignore)]
    [DefaultValue(false)]
    public bool RewardWaiting;

    public DailyLoginStreakContainer() { }

    public DailyLoginStreakContainer(DailyLoginManager? manager)
    {
        if (manager == null)
            return;
        DailyStreakLength = manager.DailyStreakLength;
        LastStreakDayOfYear = manager.LastStreakDayOfYear;
        LastStreakDay = manager.LastStreakDay;
        JokersUsed = new(manager.JokersUsed);
        RewardWaiting = manager.IsRewardAvailableForClaiming;
    }

    /// <summary>Restores the streak; a record with a day or length outside its range is reported and leaves the streak as it is.</summary>
    public void InitDailyLoginStreakData(DailyLoginManager? manager)
    {
        if (manager == null)
            return;
        if (DailyStreakLength < 0 || DailyStreakLength > DailyLoginManager.RewardsCount || LastStreakDayOfYear < 0 || LastStreakDayOfYear > 366
            || LastStreakDay < 0 || LastStreakDay > DateOnly.MaxValue.DayNumber)
        {
            RecordChecks.ReportSkipped("daily login streak", "streak day " + DailyStreakLength + " on day of year " + LastStreakDayOfYear + ", day " + LastStreakDay);
            return;
        }
        manager.DailyStreakLength = DailyStreakLength;
        manager.LastStreakDay = LastStreakDay > 0 ? LastStreakDay
            : DailyLoginManager.DayNumberFromDayOfYear(LastStreakDayOfYear, DailyLoginManager.DayNumber(TimeManager.Now));
        manager.IsRewardAvailableForClaiming = RewardWaiting;
        if (JokersUsed != null)
            manager.ReplaceJokersUsed(JokersUsed);
    }
}
