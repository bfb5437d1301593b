/// <summary>
/// The sale the server holds for the player, live in memory only: until when it runs, which diamond packages
/// it targets, the bonus share of diamonds and the items a purchase brings on top.
/// </summary>
public sealed class PremiumSale
{
    static readonly DiamondPackageType[] allPackages = Enum.GetValues<DiamondPackageType>();

    public PremiumSale(long saleTimer, List<DiamondPackageType>? targetPackages, float diamondBonus, int bonusBlueprints,
        GiftBoxType[]? bonusBoxes, bool isOneTime, string? saleTitle, string? saleDesc, PremiumSaleType saleType)
    {
        SaleTimer = new TimeObject(TimeManager.Now, TimeManager.UnixTimeStampToDateTime(saleTimer));
        // A sale that names no package is a sale on all of them.
        TargetPackages = targetPackages is { Count: > 0 } ? targetPackages : new List<DiamondPackageType>(allPackages);
        DiamondsBonus = diamondBonus;
        BonusBlueprints = bonusBlueprints;
        BonusBoxes = bonusBoxes ?? [];
        IsOneTimeSale = isOneTime;
        SaleTitle = saleTitle ?? "";
        SaleDesc = saleDesc ?? "";
        SaleType = saleType;
    }

    public TimeObject SaleTimer { get; }
    public List<DiamondPackageType> TargetPackages { get; }
    public float DiamondsBonus { get; }
    public int BonusBlueprints { get; }
    public GiftBoxType[] BonusBoxes { get; }
    public bool IsOneTimeSale { get; }
    public string SaleTitle { get; }
    public string SaleDesc { get; }
    public PremiumSaleType SaleType { get; }

    /// <summary>A one-time sale that has been used.</summary>
    public bool IsCompleted { get; set; }

    public bool IsActive() => !SaleTimer.HasFinished && !IsCompleted;
}
