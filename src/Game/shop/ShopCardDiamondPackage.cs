using System.Globalization;
using Wardex.Platform;

/// <summary>Diamonds from the store: its local price text, the diamonds with a running sale's bonus, and the sale's label.</summary>
public sealed class ShopCardDiamondPackage : ShopCard
{
    public DiamondPackageType PackageType { get; set; }
    public Label? PackageDiamondValue { get; set; }
    public Label? SaleBonusLabel { get; set; }
    public SceneObject? SaleCardOverlay { get; set; }
    public Label? SaleTitleLabel { get; set; }

    PremiumShopDiamondPackage? Package => PremiumPackageDefinitions.GetDiamondPackage(PackageType);

    public void Init(DiamondPackageType type) => Refresh();

    public void Refresh(DiamondPackageListData? listData)
    {
        if (listData == null)
            return;
        PackageType = listData.PackageType;
        RefreshCardName();
        RefreshCardImage();
        RefreshLockedDisplay();
        RefreshCardPrice();
        PremiumSaleManager sales = PremiumSaleManager.Instance;
        if (PackageDiamondValue != null)
            PackageDiamondValue.Text = sales.GetPremiumPurchaseAmount(PackageType).ToString(CultureInfo.InvariantCulture);
        if (SaleBonusLabel != null)
        {
            bool affected = sales.IsPackageAffectedByCurrentSale(PackageType);
            SaleCardOverlay?.SetActive(affected);
            SaleBonusLabel.SceneObject.Parent?.SetActive(affected);
            if (sales.CurrentSale is { } sale)
                SaleBonusLabel.Text = GetSaleBonusText(sale);
        }
        if (SaleTitleLabel != null)
            SaleTitleLabel.Text = LocalizationManager.GetText(LocalizationKeys.SaleTitle);
    }

    /// <summary>A sale for non-payers doubles; the others show their bonus share, 0.5 as +50%.</summary>
    public static string GetSaleBonusText(PremiumSale sale) =>
        sale.SaleType == PremiumSaleType.NonPayer ? "x2" : string.Format(CultureInfo.InvariantCulture, "+{0:0%}", sale.DiamondsBonus);

    public override void RefreshCardPrice()
    {
        if (CardPriceText != null && Package is { Price: { } price })
            CardPriceText.Text = price;
    }

    /// <summary>
    /// Only a development run grants at once; any other run goes through the store, which reports the outcome
    /// later. A lost connection buys nothing.
    /// </summary>
    public override void Clicked()
    {
        if (GameLoopController.Instance?.CheckConnectionLoss() == true)
            return;
        PremiumShopDiamondPackage? package = Package;
        if (package == null)
            return;
        if (WardexSettings.IsDebug)
            PremiumShopManager.PlayerPurchasedPremiumPackage(new IapProduct(package.IapID, package.Name, 0, null));
        else
            StorePurchaseHandler.StartStorePurchase(package);
    }

    public override bool TryToPurchase() => false;

    public override string GetName() => Package?.Name ?? "";

    public override long GetPrice() => 0;

    public override ArtObject? GetSprite() => PremiumShopManager.GetDiamondPackageSprite(PackageType);
}
