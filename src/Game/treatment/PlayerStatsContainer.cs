using Newtonsoft.Json;
using Wardex.Platform;

/// <summary>The saved cure statistics: the player's lifetime totals and the counts of every illness that had a patient.</summary>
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

    /// <summary>Replaces the illness list with a record of every illness that had a patient, ascending by type.</summary>
    public void SaveIllnessStats(IReadOnlyDictionary<IllnessType, IllnessStats>? statsByIllness)
    {
        if (statsByIllness == null)
            return;
        IllnessStats = new();
        foreach (var type in EnumUtil.GetValues<IllnessType>())
            if (statsByIllness.TryGetValue(type, out var stats) && stats.ShouldBeSaved())
                IllnessStats.Add(new IllnessStatsContainer(stats));
    }

    /// <summary>
    /// Writes the totals back and loads the counts of each saved illness. A save may come from anywhere:
    /// negative totals read as 0, and records of anything but a regular illness are reported and skipped
    /// (only walk-ins, who have regular illnesses, are ever counted as admitted).
    /// </summary>
    public void InitStats(PlayerStats? stats)
    {
        if (stats == null)
        {
            Log.Error("ERROR LOADING STATS CONTAINER");
            return;
        }
        stats.TotalPatientsCured = Math.Max(0, TotalPatientsCured);
        stats.SpecialPatientsCured = Math.Max(0, SpecialPatientsCured);
        stats.VipPatientsCured = Math.Max(0, VipPatientsCured);
        if (IllnessStats == null)
            return;
        foreach (var record in IllnessStats)
        {
            if (record == null)
                continue;
            if (!IllnessDefinition.IsRegularIllnessType(record.GetIllness()))
            {
                RecordChecks.ReportSkipped("illness statistics", "not a regular illness " + (int)record.GetIllness());
                continue;
            }
            record.InitStats(PlayerStatsManager.GetIllnessStats(record.GetIllness()));
        }
    }
}
