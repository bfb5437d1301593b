using Newtonsoft.Json;
using Wardex.Platform;

/// <summary>The saved cure statistics: the lifetime totals and the counts per illness.</summary>
public sealed class PlayerStatsContainer : DataContainer
{
    [JsonProperty("total_patients_cured")]
    public int TotalPatientsCured;

    [JsonProperty("special_patients_cured")]
    public int SpecialPatientsCured;

    [JsonProperty("vip_patients_cured")]
    public int VipPatientsCured;

    [JsonProperty("illness_stats")]
    public List<IllnessStatsContainer?>? IllnessStats;

    public PlayerStatsContainer() { }

    public PlayerStatsContainer(PlayerStats? stats)
    {
        if (stats == null)
        {
            Log.Error("ERROR CREATING STATS CONTAINER");
            return;
        }
        TotalPatientsCured = stats.TotalPatientsCured;
        SpecialPatientsCured = stats.SpecialPatientsCured;
        VipPatientsCured = stats.VipPatientsCured;
    }

    /// <summary>Replaces the illness list with a record of every illness statistic worth saving.</summary>
    public void SaveIllnessStats(Dictionary<IllnessType, IllnessStats> statsByIllness)
    {
        IllnessStats = new();
        foreach (var stats in statsByIllness.Values)
            if (stats.ShouldBeSaved)
                IllnessStats.Add(new IllnessStatsContainer(stats));
    }

    /// <summary>Writes the totals back and loads the statistics of every known illness.</summary>
    public void InitStats(PlayerStats? stats)
    {
        if (stats == null)
        {
            Log.Error("ERROR LOADING STATS CONTAINER");
            return;
        }
        stats.TotalPatientsCured = TotalPatientsCured;
        stats.SpecialPatientsCured = SpecialPatientsCured;
        stats.VipPatientsCured = VipPatientsCured;
        if (IllnessStats == null)
            return;
        foreach (var record in IllnessStats)
        {
            if (record == null)
                continue;
            if (record.IllnessType == IllnessType.None || !EnumUtil.IsDefined<IllnessType>((int)record.IllnessType))
            {
                RecordChecks.ReportSkipped("illness statistics", "unknown illness " + (int)record.IllnessType);
                continue;
            }
            record.InitStats(PlayerStatsManager.GetIllnessStats(record.IllnessType));
        }
    }
}
