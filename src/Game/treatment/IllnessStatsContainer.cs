using Newtonsoft.Json;
using Wardex.Platform;

/// <summary>The saved counts of one illness.</summary>
public sealed class IllnessStatsContainer : DataContainer
{
    [JsonProperty("admitted")]
    int patientsAdmitted;

    [JsonProperty("cured")]
    int patientsCured;

    [JsonProperty("died")]
    int patientsDied;

    [JsonProperty("illness")]
    IllnessType illnessType;

    public IllnessStatsContainer() { }

    public IllnessStatsContainer(IllnessStats? stats)
    {
        if (stats == null)
            return;
        patientsAdmitted = stats.PatientsAdmitted;
        patientsCured = stats.PatientsCured;
        patientsDied = stats.PatientsDied;
        illnessType = stats.IllnessType;
    }

    public IllnessType GetIllness() => illnessType;

    /// <summary>
    /// Writes the saved counts into the illness's counters: admitted first, so the cured and died counts are
    /// held to it by the counters' own limits, whatever the save says.
    /// </summary>
    public void InitStats(IllnessStats? stats)
    {
        if (stats == null)
            return;
        if (stats.IllnessType != illnessType)
        {
            Log.Warning("Attempted to init illness stats of " + stats.IllnessType + " from " + illnessType);
            return;
        }
        stats.PatientsAdmitted = patientsAdmitted;
        stats.PatientsCured = patientsCured;
        stats.PatientsDied = patientsDied;
    }
}
