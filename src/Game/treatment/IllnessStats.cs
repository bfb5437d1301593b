/// <summary>How many patients with one illness were admitted into the hospital, cured and lost.</summary>
public sealed class IllnessStats
{
    int patientsAdmitted;
    int patientsCured;
    int patientsDied;

    public IllnessStats(IllnessType illnessType)
    {
        IllnessType = illnessType;
    }

    public IllnessType IllnessType { get; }

    /// <summary>Never below 0: a count read from a save is not trusted.</summary>
    public int PatientsAdmitted
    {
        get => patientsAdmitted;
        set => patientsAdmitted = Math.Max(0, value);
    }

    /// <summary>Kept between 0 and the admitted count.</summary>
    public int PatientsCured
    {
        get => patientsCured;
        set => patientsCured = Math.Clamp(value, 0, patientsAdmitted);
    }

    /// <summary>Kept between 0 and the admitted count.</summary>
    public int PatientsDied
    {
        get => patientsDied;
        set => patientsDied = Math.Clamp(value, 0, patientsAdmitted);
    }

    /// <summary>
    /// Patients whose stay has been decided: the admitted ones less those still inside and not yet cured (a
    /// cured patient on the way out counts as decided). Never below 0, since patients who were not admitted
    /// by the walk-in generator (VIPs, say) may share the illness.
    /// </summary>
    public int GetTotalAdmittedNotPresent()
    {
        int present = 0;
        var patients = PersonManager.Instance.PatientsInHospital;
        for (int i = 0; i < patients.Count; i++)
            if (patients[i].IllnessType == IllnessType && !patients[i].IsCured())
                present++;
        return Math.Max(0, patientsAdmitted - present);
    }

    /// <summary>Cured over decided patients; 0 with nobody admitted, not a number while every admitted patient is still being treated.</summary>
    public float GetSuccessRate()
    {
        if (patientsAdmitted == 0)
            return 0;
        return patientsCured / (float)GetTotalAdmittedNotPresent();
    }

    /// <summary>Only illnesses that had a patient are written to the save.</summary>
    public bool ShouldBeSaved() => patientsAdmitted > 0;
}
