using System.Globalization;
using Wardex.Platform;

/// <summary>
/// Builds the parameters of the maker's balance-change events: what was bought (category, subcategory, item)
/// and what it cost, as a flat list of triples: resource, amount spent, balance after.
/// </summary>
public static partial class EventDefinitions
{
    public const string CoinsResource = "Coins";
    public const string GemsResource = "Gems";

    /// <summary>Building and buying in the build mode.</summary>
    public const string ConstructionCategory = "Construction";
    public const string RoomPurchase = "RoomPurchase";
    public const string PropPurchase = "PropPurchase";
    public const string RoomUpgrade = "RoomUpgrade";
    public const string RoomUpgradeInstant = "RoomUpgradeInstant";
    public const string BlockPurchase = "BlockPurchase";

    /// <summary>Buying in the premium shop.</summary>
    public const string CategoryShop = "Shop";
    public const string SubCatGiftBoxPurchase = "GiftBoxPurchase";
    public const string SubCatMoneyPackagePurchase = "MoneyPackagePurchase";

    public const string CategoryKey = "category";
    public const string SubcategoryKey = "subcategory";
    public const string ItemKey = "item";
    public const string CostsKey = "costs";

    /// <summary>The parameters of one purchase; costs that are not whole triples are logged and passed on all the same.</summary>
    public static Dictionary<string, object> CreatePurchaseParams(string category, string subcategory, string item, string[] costs)
    {
        if (costs.Length == 0 || costs.Length % 3 != 0)
            Log.Error("Expected purchase costs that are divisible by 3, but got " + costs.Length.ToString(CultureInfo.InvariantCulture));
        return new Dictionary<string, object>
        {
            [CategoryKey] = category,
            [SubcategoryKey] = subcategory,
            [ItemKey] = item,
            [CostsKey] = costs,
        };
    }

    /// <summary>A coin cost: "Coins", the amount, the player's coins now.</summary>
    public static string[] GetMoneyParams(long amount) => Triple(CoinsResource, amount, PlayerProfile.CurrentPlayer.Money);

    /// <summary>A diamond cost: "Gems", the amount, the player's diamonds now.</summary>
    public static string[] GetDiamondParams(long amount) => Triple(GemsResource, amount, PlayerProfile.CurrentPlayer.PremiumMoney);

    public static string[] GetCurrencyParams(long amount, Currency currency) =>
        currency == Currency.Regular ? GetMoneyParams(amount) : GetDiamondParams(amount);

    /// <summary>One triple (item, amount spent, stock left) per item of which something was spent.</summary>
    public static string[] GetWarehouseItemParams(IReadOnlyDictionary<WarehouseItemType, int>? itemsSpent)
    {
        if (itemsSpent == null)
            return [];
        var triples = new List<string>();
        foreach ((WarehouseItemType type, int count) in itemsSpent)
            if (count > 0)
                triples.AddRange(Triple(type.ToString(), count, Warehouse.PlayerWarehouse.GetItemStocks(type)));
        return triples.ToArray();
    }

    static string[] Triple(string resource, long amount, long balance) =>
        [resource, amount.ToString(CultureInfo.InvariantCulture), balance.ToString(CultureInfo.InvariantCulture)];
}
