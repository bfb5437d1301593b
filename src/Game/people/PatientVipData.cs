/// <summary>What a VIP patient's visit has seen so far, on which its reward depends.</summary>
public sealed class PatientVipData
{
    public int CellsCrossed;
    public int TotalBeauty;
    public int FilthyCellsCrossed;
    public float BeautyBonus;
    public bool IsTutorialVip;
}
