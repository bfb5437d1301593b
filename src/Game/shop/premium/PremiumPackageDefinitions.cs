/*
 * Holds the premium shop's packages as shared static objects and answers lookups by package type
 * or by store product id. The packages are built first, then put into one map per kind, and
 * filling a map also writes each package's type into it. Lookups by type log an error and return
 * null on a miss, while lookups by store id miss silently. Price updates and the reset both write
 * to the same package objects that the lookups return, so every holder of a package sees the
 * change.
 */
using Wardex.Platform;

/// <summary>
/// The fixed catalogue of the premium shop: two coin packages, six diamond packages and the weekly
/// subscription. Only the shown price of a store package ever changes, when a store reports its own.
/// </summary>
public static class PremiumPackageDefinitions
{
    /// <summary>
    /// The by-id lookups match these strings exactly, so an id that differs from the store's even
    /// in letter case finds no package.
    /// </summary>
    public const string SmallDiamondPackageIapId = "carevale.products.diamond_pack_01";
    public const string MediumDiamondPackageIapId = "carevale.products.diamond_pack_02";
    public const string LargeDiamondPackageIapId = "carevale.products.diamond_pack_03";
    public const string VeryLargeDiamondPackageIapId = "carevale.products.diamond_pack_04";
    public const string XLDiamondPackageIapId = "carevale.products.diamond_pack_05";
    public const string XXXLDiamondPackageIapId = "carevale.products.diamond_pack_06";
    // The subscription was registered with the store under another pattern; it is used as it stands.
    public const string WeeklyDiamondSubPackageIapId = "com.zt.carevale.diamond_sub_01";

    public static readonly PremiumShopCoinPackage SmallMoneyPackage = new(10, LocalizationKeys.PremiumShopMoneyPackageSmallName);
    public static readonly PremiumShopCoinPackage MediumMoneyPackage = new(20, LocalizationKeys.PremiumShopMoneyPackageMediumName);
    // Built but never listed: no package type names it, so no lookup or card reaches it.
    public static readonly PremiumShopCoinPackage LargeMoneyPackage = new(40, LocalizationKeys.PremiumShopMoneyPackageLargeName);

    public static readonly PremiumShopDiamondPackage SmallDiamondPackage = new(SmallDiamondPackageIapId, "Small Pack of Diamonds", "1.99", LocalizationKeys.PremiumShopDiamondPackageSmallName, 100);
    public static readonly PremiumShopDiamondPackage MediumDiamondPackage = new(MediumDiamondPackageIapId, "Medium Pack of Diamonds", "4.99", LocalizationKeys.PremiumShopDiamondPackageMediumName, 300);
    public static readonly PremiumShopDiamondPackage LargeDiamondPackage = new(LargeDiamondPackageIapId, "Large Pack of Diamonds", "9.99", LocalizationKeys.PremiumShopDiamondPackageLargeName, 750);
    public static readonly PremiumShopDiamondPackage VeryLargeDiamondPackage = new(VeryLargeDiamondPackageIapId, "Very Large Pack of Diamonds", "19.99", LocalizationKeys.PremiumShopDiamondPackageVerylargeName, 1600);
    public static readonly PremiumShopDiamondPackage XLDiamondPackage = new(XLDiamondPackageIapId, "XL Pack of Diamonds", "49.99", LocalizationKeys.PremiumShopDiamondPackageXlName, 4250);
    public static readonly PremiumShopDiamondPackage XXXLDiamondPackage = new(XXXLDiamondPackageIapId, "XXXL Pack of Diamonds", "99.99", LocalizationKeys.PremiumShopDiamondPackageXxxlName, 9000);

    public static readonly PremiumShopSubscriptionPackage WeeklyDiamondsSubscription = new(WeeklyDiamondSubPackageIapId, "Weekly Diamond Subscription", "4.99", PremiumSubType.WeeklyDiamonds);

    /// <summary>
    /// Static fields initialise from top to bottom, so the maps must stay below the packages.
    /// Placed above them, a map would hold nulls and Keyed would throw while setting the type.
    /// </summary>
    public static readonly Dictionary<CoinPackageType, PremiumShopCoinPackage> CoinPackages = Keyed(new Dictionary<CoinPackageType, PremiumShopCoinPackage>
    {
        [CoinPackageType.CoinSmall] = SmallMoneyPackage,
        [CoinPackageType.CoinMedium] = MediumMoneyPackage,
    }, static (p, k) => p.PackageType = k);

    /// <summary>
    /// A new DiamondPackageType needs an entry here too. A sale that names no packages targets
    /// every enum value, and for one missing from this map GetPremiumPurchaseAmount comes to 0.
    /// </summary>
    public static readonly Dictionary<DiamondPackageType, PremiumShopDiamondPackage> DiamondPackages = Keyed(new Dictionary<DiamondPackageType, PremiumShopDiamondPackage>
    {
        [DiamondPackageType.DiamondSmall] = SmallDiamondPackage,
        [DiamondPackageType.DiamondMedium] = MediumDiamondPackage,
        [DiamondPackageType.DiamondLarge] = LargeDiamondPackage,
        [DiamondPackageType.DiamondVeryLarge] = VeryLargeDiamondPackage,
        [DiamondPackageType.DiamondXL] = XLDiamondPackage,
        [DiamondPackageType.DiamondXXXL] = XXXLDiamondPackage,
    }, static (p, k) => p.PackageType = k);

    public static readonly Dictionary<SubscriptionPackageType, PremiumShopSubscriptionPackage> SubscriptionPackages = Keyed(new Dictionary<SubscriptionPackageType, PremiumShopSubscriptionPackage>
    {
        [SubscriptionPackageType.WeeklyDiamonds] = WeeklyDiamondsSubscription,
    }, static (p, k) => p.PackageType = k);

    // Each package learns the key its map holds it under, so a package always names its own type.
    static Dictionary<TKey, TPackage> Keyed<TKey, TPackage>(Dictionary<TKey, TPackage> map, Action<TPackage, TKey> setType) where TKey : notnull
    {
        // Only the package is changed, not the map, so the enumeration stays valid. A package
        // listed under two keys would keep just the type written last.
        foreach (var (key, package) in map)
            setType(package, key);
        // Handing back the same map lets a field initialiser fill and tag it in one expression.
        return map;
    }

    public static PremiumShopCoinPackage? GetCoinPackage(CoinPackageType type)
    {
        // A value outside the map, such as (CoinPackageType)2, is logged and gives null instead of
        // throwing, so callers must handle null.
        if (CoinPackages.TryGetValue(type, out var package))
            return package;
        Log.Error("No coin package defined for " + type);
        return null;
    }

    public static PremiumShopDiamondPackage? GetDiamondPackage(DiamondPackageType type)
    {
        // PremiumSaleManager counts a null from here as 0 diamonds, both for the bonus and for the
        // purchase amount.
        if (DiamondPackages.TryGetValue(type, out var package))
            return package;
        Log.Error("No Diamond package defined for " + type);
        return null;
    }

    public static PremiumShopSubscriptionPackage? GetPremiumSubPackage(SubscriptionPackageType type)
    {
        if (SubscriptionPackages.TryGetValue(type, out var package))
            return package;
        Log.Error("No premium sub package defined for " + type);
        return null;
    }

    /// <summary>The diamond package of that store id, compared exactly (letter case counts); none without a log.</summary>
    public static PremiumShopDiamondPackage? GetDiamondPackageByID(string? iapID)
    {
        // Scans the map's values, since the map is keyed by type and not by id. A null id matches
        // nothing, and if two packages shared an id only the first one met would be found.
        foreach (var package in DiamondPackages.Values)
            if (string.Equals(package.IapID, iapID, StringComparison.Ordinal))
                return package;
        return null;
    }

    public static PremiumShopSubscriptionPackage? GetSubscriptionPackageByID(string? iapID)
    {
        // A miss is not logged because the price update tries this lookup first and then goes on
        // to the diamond packages.
        foreach (var package in SubscriptionPackages.Values)
            if (string.Equals(package.IapID, iapID, StringComparison.Ordinal))
                return package;
        return null;
    }

    /// <summary>Shows the store's own price text on the package of that id (the subscription first); an unknown id changes nothing.</summary>
    public static void UpdateDiamondPackageShownPrice(string iapID, string iapName, string price)
    {
        // The cast gives both operands of ?? the common base type. For
        // "carevale.products.diamond_pack_03" the subscription lookup gives null, so the diamond
        // lookup runs and finds LargeDiamondPackage.
        PremiumPackage? package = (PremiumPackage?)GetSubscriptionPackageByID(iapID) ?? GetDiamondPackageByID(iapID);
        if (package == null)
        {
            // The name serves only this message; the match is made on the id alone.
            Log.Error("No package defined with name " + iapName);
            return;
        }
        package.Price = price;
    }

    // The store's price texts belong to one run; a new one starts from the catalogue's.
    internal static void ResetStatics()
    {
        // Coin packages need no reset, as the price update reaches only subscription and diamond
        // packages.
        foreach (PremiumShopDiamondPackage package in DiamondPackages.Values)
            package.Price = package.BasePrice;
        foreach (PremiumShopSubscriptionPackage package in SubscriptionPackages.Values)
            package.Price = package.BasePrice;
    }

    public static string GetSmallDiamondPackageIapId() => SmallDiamondPackageIapId;
    public static string GetMediumDiamondPackageIapId() => MediumDiamondPackageIapId;
    public static string GetLargeDiamondPackageIapId() => LargeDiamondPackageIapId;
    public static string GetVeryLargeDiamondPackageIapId() => VeryLargeDiamondPackageIapId;
    public static string GetXLDiamondPackageIapId() => XLDiamondPackageIapId;
    public static string GetXXXLDiamondPackageIapId() => XXXLDiamondPackageIapId;
    public static string GetWeeklyDiamondSubPackageIapID() => WeeklyDiamondSubPackageIapId;
}
