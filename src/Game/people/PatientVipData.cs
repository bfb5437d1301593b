/// <summary>What a VIP patient's visit has seen so far, on which its reward depends.</summary>
public sealed class PatientVipData
{
    public int CellsCrossed;
    public int TotalBeauty;
    public int FilthyCellsCrossed;
    public float BeautyBonus;
    public bool IsTutorialVip;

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
}
