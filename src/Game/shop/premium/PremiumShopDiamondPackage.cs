/// <summary>Diamonds bought from the store.</summary>
public sealed class PremiumShopDiamondPackage : PremiumPackage
{
    public PremiumShopDiamondPackage(string iapId, string iapName, string price, string nameKey, int diamondValue)
        : base(iapId, iapName, price)
    {
        NameKey = nameKey;
        DiamondValue = diamondValue;
    }

    public string NameKey { get; set; }

    /// <summary>Diamonds granted before any sale bonus.</summary>
    public int DiamondValue { get; }

    /// <summary>
    /// Not a constructor argument, so it holds the enum's default until code in this assembly
    /// assigns it; the amount granted and the sale check both go by this value.
    /// </summary>
    public DiamondPackageType PackageType { get; internal set; }

    public string Name => LocalizationManager.GetText(NameKey);
}
