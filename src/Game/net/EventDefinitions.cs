using System.Globalization;

/// <summary>
/// The parameters of the analytics events that record spending: a purchase names its category, subcategory
/// and item, and lists what it cost as (resource, amount spent, balance left) triples.
/// </summary>
public static class EventDefinitions
{
    public const string BalanceChangeEvent = "balance_change";

    public const string CoinsResource = "Coins";
    public const string GemsResource = "Gems";

    /// <summary>Building and buying in the build mode.</summary>
    public const string ConstructionCategory = "Construction";
    public const string RoomPurchase = "RoomPurchase";
    public const string PropPurchase = "PropPurchase";

    /// <summary>One thing spent: the resource, how much of it, and what the player has left.</summary>
    public readonly record struct Cost(string Resource, long Spent, long Balance);

    /// <summary>The event's parameters: "category", "subcategory", "item", then "resource_i", "spent_i", "balance_i" per cost.</summary>
    public static Dictionary<string, object?> CreatePurchaseParams(string category, string subcategory, string item, IReadOnlyList<Cost> costs)
    {
        var parameters = new Dictionary<string, object?>(StringComparer.Ordinal)
        {
            ["category"] = category,
            ["subcategory"] = subcategory,
            ["item"] = item,
        };
        for (int i = 0; i < costs.Count; i++)
        {
            string n = i.ToString(CultureInfo.InvariantCulture);
            parameters["resource_" + n] = costs[i].Resource;
            parameters["spent_" + n] = costs[i].Spent;
            parameters["balance_" + n] = costs[i].Balance;
        }
        return parameters;
    }

    /// <summary>A price paid in coins, with the player's coins after paying.</summary>
    public static Cost[] GetMoneyParams(long price) => [new Cost(CoinsResource, price, PlayerProfile.CurrentPlayer.Money)];

    /// <summary>A price paid in the currency: coins as above, diamonds as gems with the diamonds left.</summary>
    public static Cost[] GetCurrencyParams(long price, Currency currency) =>
        currency == Currency.Regular ? GetMoneyParams(price) : [new Cost(GemsResource, price, PlayerProfile.CurrentPlayer.PremiumMoney)];
}
