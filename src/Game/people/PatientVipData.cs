/// <summary>
/// What a VIP patient's visit has seen so far, on which its reward depends: the cells it walked (their beauty
/// and filth) with its health and happiness make a score, and the reward of its dialog is split into a ladder
/// whose parts are earned at rising scores.
/// </summary>
public sealed class PatientVipData
{
    public int CellsCrossed;
    public int TotalBeauty;
    public int FilthyCellsCrossed;

    /// <summary>Added to the beauty score by the VIP booster.</summary>
    public float BeautyBonus;

    /// <summary>The helicopter lesson's VIP: its gift box is always a super box.</summary>
    public bool IsTutorialVip;

    PatientVipReward? progressiveRewards;

    public PatientVipData() { }

    public PatientVipData(Patient? patient)
    {
        Patient = patient;
    }

    /// <summary>The VIP; the scores of health and happiness are its.</summary>
    public Patient? Patient { get; set; }

    /// <summary>The reward ladder, built from the VIP's dialog on first use.</summary>
    public PatientVipReward ProgressiveRewards => progressiveRewards ??= GenerateRewards();

    /// <summary>Builds the ladder again from the VIP's dialog (the same VIP always gets the same dialog).</summary>
    public PatientVipReward GenerateRewards()
    {
        var dialog = Patient == null ? null : PatientDialogBlocker.GetRandomDialog(Patient);
        progressiveRewards = PatientVipReward.CreateProgressiveRewards(dialog?.Rewards ?? RewardItem.CreateEmpty(), IsTutorialVip);
        return progressiveRewards;
    }

    /// <summary>What the current score has earned.</summary>
    public RewardItem GetReceivedRewards() => ProgressiveRewards.GetTotalRewards(GetTotalScore());

    /// <summary>The three scores' mean, from 0 to 1.</summary>
    public float GetTotalScore() => (GetHealthScore() + GetHappinessScore() + GetBeautyScore()) / 3f;

    public float GetHealthScore() => Patient == null || Patient.MaxHealth == 0 ? 0 : Patient.Health / Patient.MaxHealth;

    public float GetHappinessScore() => Patient == null || Patient.MaxHappiness == 0 ? 0 : Patient.Happiness / Patient.MaxHappiness;

    /// <summary>
    /// How the average beauty of the cells walked compares with what a VIP expects at the player's level, less
    /// a share for each filthy cell, plus the booster's bonus; from 0 to 1.
    /// </summary>
    public float GetBeautyScore()
    {
        float average = CellsCrossed == 0 ? 0 : (float)TotalBeauty / CellsCrossed;
        int level = PlayerProfile.HasCurrentPlayer ? PlayerProfile.CurrentPlayer.Level : 0;
        float expected = GetExpectedAverageBeauty(level);
        return Math.Clamp(average / expected - WardexSettings.VipFilthyCellPenalty * FilthyCellsCrossed + BeautyBonus, 0f, 1f);
    }

    /// <summary>8 at the helicopter's level, rising in a line to 25 at level 31, never below 1 or above 25.</summary>
    public static float GetExpectedAverageBeauty(int level)
    {
        float unlock = WardexSettings.HelicopterUnlockLevel;
        float slope = (WardexSettings.VipMaxLvlExpectedAvgBeauty - WardexSettings.VipMinLvlExpectedAvgBeauty) / (31f - unlock);
        return Math.Clamp(slope * (level - unlock) + WardexSettings.VipMinLvlExpectedAvgBeauty, 1f, WardexSettings.VipMaxLvlExpectedAvgBeauty);
    }

    /// <summary>The VIP stepped on the cell: it counts towards how clean and beautiful it found the hospital.</summary>
    public void CellWalkedOver(GridCell? cell)
    {
        if (cell == null)
            return;
        CellsCrossed++;
        if (cell.IsReallyFilthy)
            FilthyCellsCrossed++;
        TotalBeauty += (cell.HappinessModifier + cell.HealthLossModifier) / 2;
    }

    public void AddBeautyBonus(float bonus) => BeautyBonus += bonus;

    /// <summary>The VIP booster: a tenth more health and happiness, and a tenth on the beauty score.</summary>
    public void ApplyVipBooster()
    {
        if (Patient != null)
        {
            Patient.Health += WardexSettings.VipBoostEffect * Patient.MaxHealth;
            Patient.Happiness += WardexSettings.VipBoostEffect * Patient.MaxHappiness;
        }
        AddBeautyBonus(WardexSettings.VipBoostEffect);
    }
}
