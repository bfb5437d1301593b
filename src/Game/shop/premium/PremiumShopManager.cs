using System.Globalization;
using Wardex.Platform;

/// <summary>
/// The premium shop's conversions between the currencies, and what a store purchase does once it went
/// through: diamonds on the balance (with a running sale's bonus) or a subscription, a save, a refreshed
/// shop and the purchase analytics.
/// </summary>
public static class PremiumShopManager
{
    public const string PurchaseEventName = "IAPurchase";
    public const string AttributionPurchaseEventName = "af_purchase";
    public const string DefaultCurrencyCode = "USD";
    public const string InvalidPurchaseCategory = "InvalidPurchase";

    /// <summary>Coins worth the diamonds: a flat 200 a diamond at every level.</summary>
    public static int GetCoinValue(int playerLevel, int diamondAmount) => diamondAmount * 200;

    /// <summary>What coins are worth in diamonds at a (zero-based) player level: coins over (level + 10) × 11.5, rounded half to even.</summary>
    public static int GetDiamondValue(int playerLevel, long coins) =>
        (int)MathF.Round(coins / ((playerLevel + 10) * 11.5f), MidpointRounding.ToEven);

    public static ArtObject? GetCoinPackageSprite(CoinPackageType type) => ResourcesManager.Instance.GetCoinPackageIcon(type);

    public static ArtObject? GetDiamondPackageSprite(DiamondPackageType type) => ResourcesManager.Instance.GetDiamondPackageIcon(type);

    /// <summary>Grants a store purchase; an id no package has is reported and grants, saves and logs nothing.</summary>
    public static void PlayerPurchasedPremiumPackage(IapProduct product)
    {
        PremiumPackage package;
        if (PremiumPackageDefinitions.GetSubscriptionPackageByID(product.Id) is { } subscription)
        {
            HandleSubscriptionPackagePurchase(subscription);
            package = subscription;
        }
        else if (PremiumPackageDefinitions.GetDiamondPackageByID(product.Id) is { } diamonds)
        {
            HandleDiamondPackagePurchase(diamonds);
            package = diamonds;
        }
        else
        {
            CrashManager.LogException(InvalidPurchaseCategory, "Could not find package with ID " + product.Id + ",named " + product.Name);
            return;
        }
        GameLoopController.Instance?.AutoSaveGame(saveLocal: true, saveServer: true);
        RefreshShopUI();
        LogPurchaseEvent(package, product.PriceValue, product.CurrencyCode);
    }

    /// <summary>A bought subscription replaces any held one and pays its first daily bonus at once.</summary>
    public static void HandleSubscriptionPackagePurchase(PremiumShopSubscriptionPackage package)
    {
        if (PremiumSubDefinition.GetPremiumSubDefinition(package.PremiumSubType) is not { } definition)
        {
            Log.Error("could not create subscription : no def found for " + package.PremiumSubType);
            return;
        }
        PremiumSubManager.CurrentSubData = definition.CreateSubscription();
        PremiumSubManager.CheckSubBonuses();
    }

    public static void HandleDiamondPackagePurchase(PremiumShopDiamondPackage? package)
    {
        if (package == null)
            return;
        PremiumSaleManager sales = PremiumSaleManager.Instance;
        int amount = sales.GetPremiumPurchaseAmount(package.PackageType);
        PlayerProfile.CurrentPlayer.ReceivePremiumMoney(amount);
        // The message reads the sale while it still runs; the sale's own grants may end a one-time sale.
        DisplayPremiumPurchaseInfo(package.PackageType, amount);
        sales.PremiumPackagePurchased(package.PackageType);
    }

    public static void DisplayPremiumPurchaseInfo(DiamondPackageType packageType, int amount)
    {
        if (WardexSettings.IsTesting)
            return;
        UIController? ui = UIController.Instance;
        if (ui == null)
            return;
        if (PremiumSaleManager.Instance.IsPackageAffectedByCurrentSale(packageType) && PremiumSalePurchaseDialog.Instance is { } summary)
        {
            summary.Refresh(packageType);
            return;
        }
        string text = LocalizationManager.GetText(LocalizationKeys.InfomessagesDiamondPurchaseCompletedText);
        ui.ShowInfoMessage(text.Replace("{0}", amount.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal));
    }

    public static void RefreshShopUI()
    {
        if (WardexSettings.IsTesting || UIController.Instance == null || !ShopUIController.DoesInstanceExist())
            return;
        ShopUIController.Instance?.RefreshPremiumShop(0);
    }

    public static void LogPurchaseEvent(PremiumPackage package, float priceValue, string? currencyCode)
    {
        string currency = currencyCode ?? DefaultCurrencyCode;
        CrashReportEventsManager.LogPurchaseEvent(priceValue, package.IapName, currency, true);
        FacebookManager.LogFBPurchaseEvent(package.Price, priceValue, package.IapName, currency, true);
        AnalyticsManager.SendEngineAnalytics(PurchaseEventName);
        string contentType = package switch
        {
            PremiumShopDiamondPackage => "premium_diamond_package",
            PremiumShopSubscriptionPackage => "premium_subscription",
            _ => "",
        };
        string price = priceValue.ToString(CultureInfo.InvariantCulture);
        AnalyticsManager.SendAttributionAnalytics(AttributionPurchaseEventName, new Dictionary<string, string>
        {
            ["af_content_id"] = package.IapID,
            ["af_content_type"] = contentType,
            ["af_revenue"] = price,
            ["af_price"] = price,
            ["af_currency"] = currency,
        });
    }
}
