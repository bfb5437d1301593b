/// <summary>How many patients with one illness were admitted, cured and lost.</summary>
public sealed class IllnessStats
{
    public IllnessStats(IllnessType illnessType)
    {
        IllnessType = illnessType;
    }

    public IllnessType IllnessType { get; }

    public int PatientsAdmitted;
    public int PatientsCured;
    public int PatientsDied;

    /// <summary>Statistics that count anything are saved.</summary>
    public bool ShouldBeSaved => PatientsAdmitted != 0 || PatientsCured != 0 || PatientsDied != 0;
}
