/// <summary>The player's lifetime cure counts.</summary>
public sealed class PlayerStats
{
    public int TotalPatientsCured;
    public int SpecialPatientsCured;
    public int VipPatientsCured;
}
