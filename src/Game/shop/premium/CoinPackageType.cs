/// <summary>The coin packs of the shop.</summary>
public enum CoinPackageType
{
    CoinSmall = 0,
    CoinMedium = 1,
}
