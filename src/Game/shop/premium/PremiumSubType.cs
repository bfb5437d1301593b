/// <summary>The kinds of premium subscription.</summary>
public enum PremiumSubType
{
    None = 0,
    WeeklyDiamonds = 1,
}
