/// <summary>The kind of player the server made a sale for.</summary>
public enum PremiumSaleType
{
    General = -1,
    NonPayer = 0,
    Payer = 1,
}
