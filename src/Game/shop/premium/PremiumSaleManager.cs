using Wardex.Platform;

/// <summary>
/// The premium sale on offer, which the server announces after the own hospital has loaded. Held in memory
/// only; every query treats a sale that ended (its time ran out, or a one-time sale was used) as none.
/// </summary>
public sealed class PremiumSaleManager
{
    static PremiumSaleManager? instance;

    public static PremiumSaleManager Instance => instance ??= new PremiumSaleManager();

    public static bool HasInstance => instance != null;

    /// <summary>The sale the server sent last, running or not.</summary>
    public PremiumSale? CurrentSale { get; set; }

    /// <summary>Raised after a sale is granted for a purchase (a hook for the sale analytics; it sends nothing today).</summary>
    public event Action<DiamondPackageType, PremiumSaleType>? PersonalSaleLogged;

    /// <summary>Asks the server for the sale, online in the own hospital only; the answer arrives through the dispatcher.</summary>
    public void GameLoadingCompleted()
    {
        if (!GameStateManager.LocalPlay && !GameStateManager.IsVisitingHospital)
            ServerCommunicator.Instance.RequestSaleInfo();
    }

    /// <summary>The server's sale replaces the held one whatever its state; an answer with no sale changes nothing.</summary>
    public void SaleInfoArrived(SaleInfoResponseData? record)
    {
        if (record?.ActiveSale is not { } sale)
            return;
        // A sale sent without its bonus record is still a sale on its packages: it brings nothing on top.
        PremiumSaleBonusContainer bonuses = sale.SaleBonuses ?? new PremiumSaleBonusContainer();
        List<DiamondPackageType>? targets = sale.TargetPackages;
        if (targets is { Count: > 0 })
        {
            targets = new List<DiamondPackageType>(ServerNumbers.Known(targets.ToArray(), "sale target package"));
            // Naming only packages this game does not sell is no sale on all of them.
            if (targets.Count == 0)
            {
                ServerNumbers.Report("a sale on no package this game sells; the held sale is kept");
                return;
            }
        }
        CurrentSale = new PremiumSale(sale.EndTime, targets, ServerNumbers.Share(bonuses.BonusDiamonds, "sale bonus_diamonds"),
            ServerNumbers.Count(bonuses.BonusBlueprints, "sale bonus_blueprints"),
            ServerNumbers.Known(bonuses.BonusBoxes, "sale bonus box", static box => box != GiftBoxType.NONE),
            ServerNumbers.Known(bonuses.BonusInnerWalls, "sale bonus inner wall paint", static paint => PaintDefinition.GetInnerWallDefinition(paint) != null),
            ServerNumbers.Known(bonuses.BonusOuterWalls, "sale bonus outer wall paint", static paint => PaintDefinition.GetOuterWallDefinition(paint) != null),
            ServerNumbers.Known(bonuses.BonusFloors, "sale bonus floor paint", static paint => PaintDefinition.GetFloorDefinition(paint) != null),
            sale.IsOneTimeSale, sale.SaleTitle, sale.SaleDescription,
            Enum.IsDefined(sale.SaleType) ? sale.SaleType : PremiumSaleType.General);
        Log.Info("Premium sale received: " + CurrentSale.TargetPackages.Count + " packages, active " + CurrentSale.IsActive());
    }

    public bool IsCurrentSaleActive() => CurrentSale != null && CurrentSale.IsActive();

    public bool IsPackageAffectedByCurrentSale(DiamondPackageType type) =>
        IsCurrentSaleActive() && CurrentSale!.TargetPackages.Contains(type);

    /// <summary>
    /// The extra diamonds alone: the package's diamonds times the bonus share in single precision, truncated.
    /// Never below 0 and never past what the diamond count can hold, whatever share a sale was made with.
    /// </summary>
    public int GetBonusSaleDiamonds(DiamondPackageType type)
    {
        if (!IsPackageAffectedByCurrentSale(type) || PremiumPackageDefinitions.GetDiamondPackage(type) is not { } package)
            return 0;
        float bonus = (float)package.DiamondValue * CurrentSale!.DiamondsBonus;
        if (!(bonus > 0f))
            return 0;
        return bonus >= int.MaxValue - package.DiamondValue ? int.MaxValue - package.DiamondValue : (int)bonus;
    }

    /// <summary>The diamonds one purchase of the package pays out, the sale's bonus included.</summary>
    public int GetPremiumPurchaseAmount(DiamondPackageType type) =>
        (PremiumPackageDefinitions.GetDiamondPackage(type)?.DiamondValue ?? 0) + GetBonusSaleDiamonds(type);

    public int GetBonusSaleBlueprintsCount(DiamondPackageType type) => IsPackageAffectedByCurrentSale(type) ? CurrentSale!.BonusBlueprints : 0;

    /// <summary>The kind of the first bonus box (the one the summary pictures), or none.</summary>
    public GiftBoxType GetBonusSaleBoxType(DiamondPackageType type) =>
        IsPackageAffectedByCurrentSale(type) && CurrentSale!.BonusBoxes.Length > 0 ? CurrentSale.BonusBoxes[0] : GiftBoxType.NONE;

    /// <summary>How many bonus boxes a purchase brings, of whatever kinds.</summary>
    public int GetBonusSaleBoxCount(DiamondPackageType type) => IsPackageAffectedByCurrentSale(type) ? CurrentSale!.BonusBoxes.Length : 0;

    public FloorPaintType[]? GetBonusFloors(DiamondPackageType type) => IsPackageAffectedByCurrentSale(type) ? CurrentSale!.BonusFloors : null;

    public InnerWallPaintType[]? GetBonusInnerWalls(DiamondPackageType type) => IsPackageAffectedByCurrentSale(type) ? CurrentSale!.BonusInnerWalls : null;

    public OuterWallPaintType[]? GetBonusOuterWalls(DiamondPackageType type) => IsPackageAffectedByCurrentSale(type) ? CurrentSale!.BonusOuterWalls : null;

    /// <summary>
    /// The sale's items for one purchase of an affected package: blueprints, gift boxes and paints (owned, the
    /// hospital is not repainted). A one-time sale ends here; its items are still granted.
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
        PaintShop paints = PaintShop.Instance;
        for (int i = 0; i < sale.BonusOuterWalls.Length; i++)
            paints.BuyOuterWallPaint(sale.BonusOuterWalls[i], setActive: false);
        for (int i = 0; i < sale.BonusInnerWalls.Length; i++)
            paints.BuyInnerWallPaint(sale.BonusInnerWalls[i], setActive: false);
        for (int i = 0; i < sale.BonusFloors.Length; i++)
            paints.BuyFloorPaint(sale.BonusFloors[i], setActive: false);
        LogPersonalSaleEvent(type, sale.SaleType);
    }

    public void LogPersonalSaleEvent(DiamondPackageType packageType, PremiumSaleType saleType) => PersonalSaleLogged?.Invoke(packageType, saleType);

    public void Clear() => CurrentSale = null;

    internal static void ResetStatics() => instance = null;
}
