/// <summary>The player's lifetime cure counts.</summary>
public sealed class PlayerStats
{
    public int TotalPatientsCured;
    public int SpecialPatientsCured;
    public int VipPatientsCured;

    public void Init()
    {
        TotalPatientsCured = 0;
        SpecialPatientsCured = 0;
        VipPatientsCured = 0;
    }

    /// <summary>Counts a successful cure, and tells the achievements, which read the counters themselves.</summary>
    public void PatientCured(Patient? patient)
    {
        if (patient == null)
            return;
        TotalPatientsCured++;
        AchievementsManager.Instance.AddProgress(AchievementType.CurePatients, 0);
        if (patient.IsIllnessSpecial)
            SpecialPatientsCured++;
        if (patient.PatientClass == PatientClass.Vip)
        {
            VipPatientsCured++;
            AchievementsManager.Instance.AddProgress(AchievementType.CureVipPatients, 0);
        }
    }
}
