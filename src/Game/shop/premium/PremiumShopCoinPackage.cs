/// <summary>Coins bought with diamonds inside the game; the coins are the diamond price's worth, not stored.</summary>
public sealed class PremiumShopCoinPackage
{
    public PremiumShopCoinPackage(int price, string nameKey)
    {
        Price = price;
        this.nameKey = nameKey;
    }

    readonly string nameKey;

    /// <summary>The price in diamonds.</summary>
    public int Price { get; }

    public CoinPackageType PackageType { get; internal set; }

    public string Name => LocalizationManager.GetText(nameKey);
}
