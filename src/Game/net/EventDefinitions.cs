using System.Globalization;

/// <summary>
/// The parameters of the maker's balance-change event: what a purchase cost, as triples of resource name,
/// amount spent and what is left.
/// </summary>
public static class EventDefinitions
{
    /// <summary>
    /// One parameter map per cost triple that names a resource: "type", "counter1" (spent), "counter2" (left),
    /// "placement" (the category), "subcategory" and "item". Costs that are no whole number of triples are logged.
    /// </summary>
    public static Dictionary<string, Dictionary<string, string>> CreatePurchaseParams(string category, string subcategory, string purchasedItem, string[] costs)
    {
        var parameters = new Dictionary<string, Dictionary<string, string>>(StringComparer.Ordinal);
        if (costs.Length == 0 || costs.Length % 3 != 0)
            Wardex.Platform.Log.Warning("Expected purchase costs that are divisible by 3, but got " + costs.Length.ToString(CultureInfo.InvariantCulture));
        for (int i = 0; i + 2 < costs.Length; i += 3)
        {
            if (string.IsNullOrEmpty(costs[i]))
                continue;
            parameters[costs[i]] = new Dictionary<string, string>(StringComparer.Ordinal)
            {
                ["type"] = costs[i],
                ["counter1"] = costs[i + 1],
                ["counter2"] = costs[i + 2],
                ["placement"] = category,
                ["subcategory"] = subcategory,
                ["item"] = purchasedItem,
            };
        }
        return parameters;
    }

    /// <summary>"Gems", the price and the player's diamonds now.</summary>
    public static string[] GetDiamondParams(long price) => ["Gems", Text(price), Text(PlayerProfile.CurrentPlayer.PremiumMoney)];

    /// <summary>"Coins", the price and the player's coins now.</summary>
    public static string[] GetMoneyParams(long price) => ["Coins", Text(price), Text(PlayerProfile.CurrentPlayer.Money)];

    /// <summary>One triple (item, spent, left in the warehouse) per item of which something was spent.</summary>
    public static string[] GetWarehouseItemParams(IReadOnlyDictionary<WarehouseItemType, int>? itemsSpent)
    {
        var triples = new List<string>();
        if (itemsSpent == null)
            return [];
        foreach ((WarehouseItemType type, int count) in itemsSpent)
        {
            if (count <= 0)
                continue;
            triples.Add(type.ToString());
            triples.Add(Text(count));
            triples.Add(Text(Warehouse.PlayerWarehouse.GetItemStocks(type)));
        }
        return triples.ToArray();
    }

    static string Text(long value) => value.ToString(CultureInfo.InvariantCulture);
}
