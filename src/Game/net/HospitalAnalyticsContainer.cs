using Newtonsoft.Json;

/// <summary>The player's lifetime statistics, kept under "saved_lifetime_stats" and sent with the server save.</summary>
public sealed class HospitalAnalyticsContainer : DataContainer
{
    [JsonProperty("hospital_reset_count")]
    public int HospitalResetCount;

    /// <summary>Daily login rewards claimed, by streak day.</summary>
    [JsonProperty("daily_rewards")]
    public Dictionary<int, int>? DailyLoginStreaks = new();

    /// <summary>A copy that shares nothing with this record, for a text made behind the game.</summary>
    public HospitalAnalyticsContainer Copy() => new()
    {
        HospitalResetCount = HospitalResetCount,
        DailyLoginStreaks = DailyLoginStreaks == null ? null : new Dictionary<int, int>(DailyLoginStreaks),
    };

    /// <summary>Counts one more claim of the daily reward of that streak length.</summary>
    public int IncrementDailyLoginStreak(int streakLength)
    {
        DailyLoginStreaks ??= new();
        int count = DailyLoginStreaks.GetValueOrDefault(streakLength) + 1;
        DailyLoginStreaks[streakLength] = count;
        return count;
    }

    /// <summary>The record keeps no count of quests; a completed quest leaves it as it is.</summary>
    public void IncrementQuestCompleted() { }

    /// <summary>The record in the text; none for a missing or empty text, and none (with a logged error) for one that cannot be read.</summary>
    public static HospitalAnalyticsContainer? LoadStatsFromString(string? text) =>
        string.IsNullOrEmpty(text) ? null : RecordJson.TryRead<HospitalAnalyticsContainer>(text, "lifetime statistics");
}
