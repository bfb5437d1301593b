using System.Globalization;
using Wardex.Platform;

// Paying with diamonds for the coins and items an action lacks: the prices, the offer and the payment.
public sealed partial class GenericAdvisorDialog
{
    /// <summary>Diamonds for one missing item that takes no time to make.</summary>
    public const int TimelessItemDiamondCost = 3;

    // Ingredients of ingredients are followed this deep at most; a recipe table that loops is cut there.
    const int MaxRecipeDepth = 16;

    // The offer on show.
    Dictionary<WarehouseItemType, int>? offerRequiredItems;
    int offerDiamondCost;
    long offerCoinCost;
    Action? offerConfirmAction;
    Func<bool>? offerTryAction;
    string offerCategory = "", offerSubCategory = "", offerItem = "";

    static IItemProductionInfo? itemProduction;

    /// <summary>How long items take to make and what their recipes need; by default the item catalogue's times and the crafting recipes.</summary>
    public static IItemProductionInfo? ItemProduction
    {
        get => itemProduction ?? RecipeProduction.Instance;
        set => itemProduction = value;
    }

    /// <summary>The diamonds the offer on show asks.</summary>
    public int OfferDiamondCost => offerDiamondCost;

    /// <summary>Coins still missing for a cost; negative when the player has more than enough.</summary>
    public static long GetMissingCoins(long cost) => cost - PlayerProfile.CurrentPlayer.Money;

    /// <summary>For every required item, how many the warehouse lacks (0 when it holds enough).</summary>
    public static Dictionary<WarehouseItemType, int> GetMissingItems(IReadOnlyDictionary<WarehouseItemType, int>? requiredItems)
    {
        var missing = new Dictionary<WarehouseItemType, int>();
        if (requiredItems == null)
            return missing;
        foreach ((WarehouseItemType type, int count) in requiredItems)
            missing[type] = Math.Max(count - Stock(type), 0);
        return missing;
    }

    /// <summary>For every required item, what the payment really takes from the warehouse: the required count or the whole stock.</summary>
    public static Dictionary<WarehouseItemType, int> GetSpentItems(IReadOnlyDictionary<WarehouseItemType, int>? requiredItems)
    {
        var spent = new Dictionary<WarehouseItemType, int>();
        if (requiredItems == null)
            return spent;
        foreach ((WarehouseItemType type, int count) in requiredItems)
            spent[type] = Math.Max(Math.Min(count, Stock(type)), 0);
        return spent;
    }

    static int Stock(WarehouseItemType type) => Warehouse.PlayerWarehouse.GetItemStocks(type);

    /// <summary>The item's own production time plus, for an item a recipe makes, that of every ingredient entry, all the way down.</summary>
    public static float GetMissingItemProductionTime(WarehouseItemType type) => ProductionTime(type, 0);

    static float ProductionTime(WarehouseItemType type, int depth)
    {
        IItemProductionInfo? production = ItemProduction;
        if (production == null)
            return -1;
        float time = production.GetItemProductionTime(type);
        if (production.GetIngredients(type) is not { } ingredients)
            return time;
        if (depth >= MaxRecipeDepth)
        {
            Log.Error("The recipe of " + type + " leads back to itself; its ingredients are not priced further");
            return time;
        }
        for (int i = 0; i < ingredients.Count; i++)
            time += ProductionTime(ingredients[i], depth + 1);
        return time;
    }

    /// <summary>The instant price of the item's production time, or 3 for an item that takes no time.</summary>
    public static int GetMissingItemDiamondCost(WarehouseItemType type)
    {
        float time = GetMissingItemProductionTime(type);
        return time > 0 ? WarehouseProductionSlot.GetInstantDiamondPrice(time) : TimelessItemDiamondCost;
    }

    public static int GetMissingItemsDiamondCost(IReadOnlyDictionary<WarehouseItemType, int>? missingItems)
    {
        if (missingItems == null)
            return 0;
        int total = 0;
        foreach ((WarehouseItemType type, int count) in missingItems)
            total += count * GetMissingItemDiamondCost(type);
        return total;
    }

    /// <summary>The diamond value of the missing coins at the player's level plus the price of the missing items.</summary>
    public static int GetResourcesDiamondCost(long missingCoins, IReadOnlyDictionary<WarehouseItemType, int>? missingItems)
    {
        int coins = missingCoins > 0 ? PremiumShopManager.GetDiamondValue(PlayerProfile.CurrentPlayer.Level, missingCoins) : 0;
        return coins + GetMissingItemsDiamondCost(missingItems);
    }

    /// <summary>
    /// Offers to pay in diamonds for what an action lacks: the coin price of the action (0 when it costs no
    /// coins), the items it needs, the action itself and the analytics labels of the purchase.
    /// </summary>
    public static void ShowMissingResourcesDialog(long moneyCost, IReadOnlyDictionary<WarehouseItemType, int>? requiredItems,
        Action? confirmAction, string eventCategory, string eventSubCategory, string eventItem)
    {
        GenericAdvisorDialog? dialog = Instance;
        if (dialog == null)
            return;
        dialog.offerRequiredItems = requiredItems == null ? null : new Dictionary<WarehouseItemType, int>(requiredItems);
        dialog.offerCoinCost = moneyCost;
        dialog.offerConfirmAction = confirmAction;
        dialog.offerTryAction = null;
        dialog.offerCategory = eventCategory;
        dialog.offerSubCategory = eventSubCategory;
        dialog.offerItem = eventItem;
        dialog.ShowOffer(GetResourcesDiamondCost(GetMissingCoins(moneyCost), GetMissingItems(requiredItems)));
    }

    /// <summary>
    /// The same offer for an action that can still be refused once paid (a slot taken, a research started
    /// meanwhile): <paramref name="tryAction"/> tells whether it was accepted, and when it was not, the diamonds,
    /// coins and items just charged are given back.
    /// </summary>
    public static void ShowRefundableMissingResourcesDialog(long moneyCost, IReadOnlyDictionary<WarehouseItemType, int>? requiredItems,
        Func<bool> tryAction, string eventCategory, string eventSubCategory, string eventItem)
    {
        ShowMissingResourcesDialog(moneyCost, requiredItems, null, eventCategory, eventSubCategory, eventItem);
        if (Instance is { } dialog)
            dialog.offerTryAction = tryAction;
    }

    void ShowOffer(int diamondCost)
    {
        offerDiamondCost = diamondCost;
        // The English info text names the price as well, with the same two places as the button's.
        string icon = UIUtil.GetInlineIcon(IconType.Diamond);
        string info = string.Format(CultureInfo.InvariantCulture, LocalizationManager.GetText(LocalizationKeys.GenericAlertPayusingdiamondsText), diamondCost, icon);
        string button = string.Format(CultureInfo.InvariantCulture, LocalizationManager.GetText(LocalizationKeys.GenericAlertPayusingdiamondsButton), diamondCost, icon);
        ShowDialog(info, button, PayForMissingResources, PrNeutral);
    }

    /// <summary>
    /// The offer's button. What is missing is worked out again now, from the balances of this moment: coins
    /// earned since the offer opened lower the price and stay with the player, coins spent since would raise
    /// it, and then the new price is shown to be confirmed instead of being charged unseen.
    /// </summary>
    void PayForMissingResources()
    {
        long coinsBefore = PlayerProfile.CurrentPlayer.Money;
        Dictionary<WarehouseItemType, int> spentItems = GetSpentItems(offerRequiredItems);
        int price = GetResourcesDiamondCost(GetMissingCoins(offerCoinCost), GetMissingItems(offerRequiredItems));
        if (price > offerDiamondCost)
        {
            ShowOffer(price);
            return;
        }
        if (!PlayerConfirmedDiamondSpending(price, offerCoinCost, offerRequiredItems))
            return;
        long coinsTaken = coinsBefore - PlayerProfile.CurrentPlayer.Money;
        offerConfirmAction?.Invoke();
        if (offerTryAction != null && !offerTryAction())
        {
            Refund(price, coinsTaken, spentItems);
            ToggleVisibility(false);
            return;
        }

        var costs = new List<string>(EventDefinitions.GetDiamondParams(price));
        costs.AddRange(EventDefinitions.GetWarehouseItemParams(spentItems));
        if (offerCoinCost > 0)
            costs.AddRange(EventDefinitions.GetMoneyParams(coinsBefore));
        AnalyticsManager.SendQuillfenBalanceChangeEvent(
            EventDefinitions.CreatePurchaseParams(offerCategory, offerSubCategory, offerItem, costs.ToArray()));
        ToggleVisibility(false);
    }

    /// <summary>
    /// The payment: the diamonds first (too few: the missing-diamonds notice and false, nothing else taken);
    /// then the coins, the whole cost when the balance covers it, else the whole balance (the rest was bought);
    /// then of every required item what the warehouse holds, up to the required count. The coin shortfall is
    /// read from the balance now, so the balance never goes below 0. The HUD is told of every change.
    /// </summary>
    public static bool PlayerConfirmedDiamondSpending(int totalDiamondCost, long moneyCost, IReadOnlyDictionary<WarehouseItemType, int>? requiredItems)
    {
        PlayerProfile player = PlayerProfile.CurrentPlayer;
        if (!player.Pay(Math.Max(totalDiamondCost, 0), Currency.Premium))
            return false;
        UIController? ui = UIController.Instance;
        if (moneyCost > 0)
        {
            if (GetMissingCoins(moneyCost) <= 0)
            {
                player.Pay(moneyCost);
            }
            else
            {
                player.Money = 0;
            }
        }
        foreach ((WarehouseItemType type, int taken) in GetSpentItems(requiredItems))
            if (taken > 0)
                Warehouse.PlayerWarehouse.RemoveItem(type, taken);
        return true;
    }

    // What the payment took, back to the player: nothing was bought.
    static void Refund(int diamonds, long coins, Dictionary<WarehouseItemType, int> items)
    {
        PlayerProfile player = PlayerProfile.CurrentPlayer;
        UIController? ui = UIController.Instance;
        player.PremiumMoney += Math.Max(diamonds, 0);
        if (coins > 0)
        {
            player.Money += coins;
        }
        foreach ((WarehouseItemType type, int taken) in items)
            if (taken > 0)
                Warehouse.PlayerWarehouse.AddItem(type, taken);
        Log.Warning("A paid action was refused; its " + diamonds + " diamonds, " + coins + " coins and items were given back");
    }

    internal static void ResetStatics() => itemProduction = null;

    // The item catalogue's production times, and the ingredients of the crafting recipe that makes an item.
    sealed class RecipeProduction : IItemProductionInfo
    {
        public static readonly RecipeProduction Instance = new();

        public float GetItemProductionTime(WarehouseItemType itemType) => WarehouseItemDefinition.GetItemProductionTime(itemType);

        public IReadOnlyList<WarehouseItemType>? GetIngredients(WarehouseItemType itemType) =>
            CraftingDefinition.IsItemCraftable(itemType) ? CraftingDefinition.GetIngredients(CraftingDefinition.GetItemCraftingRecipe(itemType)) : null;
    }
}
