/// <summary>The premium sale on offer, which the server announces after the own hospital has loaded.</summary>
public sealed class PremiumSaleManager
{
    static PremiumSaleManager? instance;

    public static PremiumSaleManager Instance => instance ??= new PremiumSaleManager();

    public static bool HasInstance => instance != null;

    /// <summary>The current sale's end, when a sale is on.</summary>
    public TimeObject? SaleTimer { get; set; }

    /// <summary>The sale was asked for after the last load.</summary>
    public bool SaleInfoRequested { get; private set; }

    /// <summary>Asks for the sale online in the own hospital; the answer comes through the server client.</summary>
    public void GameLoadingCompleted() => SaleInfoRequested = !GameStateManager.LocalPlay && !GameStateManager.IsVisitingHospital;

    /// <summary>The sale the server sent last, running or not; every query below treats a finished one as none.</summary>
    public PremiumSale? CurrentSale { get; set; }

    public bool IsCurrentSaleActive() => CurrentSale != null && CurrentSale.IsActive();

    public bool IsPackageAffectedByCurrentSale(DiamondPackageType type) =>
        IsCurrentSaleActive() && CurrentSale!.TargetPackages.Contains(type);

    /// <summary>The extra diamonds alone: the package's diamonds times the bonus share, truncated.</summary>
    public int GetBonusSaleDiamonds(DiamondPackageType type)
    {
        if (!IsPackageAffectedByCurrentSale(type) || PremiumPackageDefinitions.GetDiamondPackage(type) is not { } package)
            return 0;
        return (int)((float)package.DiamondValue * CurrentSale!.DiamondsBonus);
    }

    /// <summary>The diamonds one purchase of the package pays out, the sale's bonus included.</summary>
    public int GetPremiumPurchaseAmount(DiamondPackageType type) =>
        (PremiumPackageDefinitions.GetDiamondPackage(type)?.DiamondValue ?? 0) + GetBonusSaleDiamonds(type);

    /// <summary>
    /// The sale's items for one purchase of an affected package: blueprints and gift boxes; a one-time sale
    /// ends here. (The sale's paints come with the paint shop's sale rules.)
    /// </summary>
    public void PremiumPackagePurchased(DiamondPackageType type)
    {
        if (!IsPackageAffectedByCurrentSale(type))
            return;
        PremiumSale sale = CurrentSale!;
        if (sale.IsOneTimeSale)
            sale.IsCompleted = true;
        if (sale.BonusBlueprints > 0)
            Warehouse.PlayerWarehouse.AddItem(WarehouseItemType.Misc_Blueprint, sale.BonusBlueprints);
        for (int i = 0; i < sale.BonusBoxes.Length; i++)
            GiftManager.Instance.AddGiftBox(sale.BonusBoxes[i]);
    }

    public void Clear()
    {
        CurrentSale = null;
        SaleTimer = null;
        SaleInfoRequested = false;
    }

    internal static void ResetStatics() => instance = null;
}
