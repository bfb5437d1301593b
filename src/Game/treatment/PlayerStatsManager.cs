/// <summary>The player's cure statistics: the lifetime totals and the counts per illness.</summary>
public static class PlayerStatsManager
{
    static PlayerStats? currentPlayerStats;
    static readonly Dictionary<IllnessType, IllnessStats> allStats = new();

    public static bool IsInitialised { get; private set; }

    public static void Init()
    {
        currentPlayerStats ??= new PlayerStats();
        IsInitialised = true;
    }

    /// <summary>Starts the statistics again for another hospital.</summary>
    public static void Clear()
    {
        currentPlayerStats = new PlayerStats();
        allStats.Clear();
        IsInitialised = false;
    }

    /// <summary>The current totals, made on first use.</summary>
    public static PlayerStats GetCurrentPlayerStats() => currentPlayerStats ??= new PlayerStats();

    public static Dictionary<IllnessType, IllnessStats> GetAllStats() => allStats;

    /// <summary>The statistics of the illness, made on first use.</summary>
    public static IllnessStats GetIllnessStats(IllnessType type)
    {
        if (!allStats.TryGetValue(type, out var stats))
        {
            stats = new IllnessStats(type);
            allStats.Add(type, stats);
        }
        return stats;
    }

    /// <summary>Cured over admitted patients no longer present, over the discovered illnesses, within 0..1; 1 without data.</summary>
    public static float GetOverallCureRate()
    {
        long cured = 0, gone = 0;
        var present = PersonManager.Instance.PatientsInHospital;
        foreach (var type in IllnessManager.DiscoveredIllnesses)
        {
            if (!allStats.TryGetValue(type, out var stats))
                continue;
            int stillHere = 0;
            for (int i = 0; i < present.Count; i++)
                if (present[i].IllnessType == type)
                    stillHere++;
            cured += stats.PatientsCured;
            gone += stats.PatientsAdmitted - stillHere;
        }
        if (cured == 0 || gone == 0)
            return 1;
        return Math.Clamp((float)cured / gone, 0, 1);
    }

    internal static void ResetStatics()
    {
        currentPlayerStats = null;
        allStats.Clear();
        IsInitialised = false;
    }
}
