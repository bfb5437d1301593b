using Newtonsoft.Json;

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

    public IllnessStatsContainer(IllnessStats stats)
    {
        patientsAdmitted = stats.PatientsAdmitted;
        patientsCured = stats.PatientsCured;
        patientsDied = stats.PatientsDied;
        illnessType = stats.IllnessType;
    }

    [JsonIgnore]
    public IllnessType IllnessType => illnessType;

    /// <summary>Writes the counts into the statistics of the record's illness.</summary>
    public void InitStats(IllnessStats stats)
    {
        stats.PatientsAdmitted = patientsAdmitted;
        stats.PatientsCured = patientsCured;
        stats.PatientsDied = patientsDied;
    }
}
