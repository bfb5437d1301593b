using Newtonsoft.Json;

/// <summary>The saved daily login streak. The misspelt key is the one every save has always used.</summary>
public sealed class DailyLoginStreakContainer
{
    [JsonProperty("daily_streak_lenght")]
    public int DailyStreakLength;

    [JsonProperty("last_streak_day_of_year")]
    public int LastStreakDayOfYear;

    [JsonProperty("streak_jokers_used")]
    public List<int>? JokersUsed;

    public DailyLoginStreakContainer() { }

    public DailyLoginStreakContainer(DailyLoginManager? manager)
    {
        if (manager == null)
            return;
        DailyStreakLength = manager.DailyStreakLength;
        LastStreakDayOfYear = manager.LastStreakDayOfYear;
        JokersUsed = new(manager.JokersUsed);
    }

    /// <summary>Restores the streak; a record with a day or length outside its range is reported and leaves the streak as it is.</summary>
    public void InitDailyLoginStreakData(DailyLoginManager? manager)
    {
        if (manager == null)
            return;
        if (DailyStreakLength < 0 || DailyStreakLength > DailyLoginManager.RewardsCount || LastStreakDayOfYear < 0 || LastStreakDayOfYear > 366)
        {
            RecordChecks.ReportSkipped("daily login streak", "streak day " + DailyStreakLength + " on day of year " + LastStreakDayOfYear);
            return;
        }
        manager.DailyStreakLength = DailyStreakLength;
        manager.LastStreakDayOfYear = LastStreakDayOfYear;
        if (JokersUsed != null)
            manager.ReplaceJokersUsed(JokersUsed);
    }
}
