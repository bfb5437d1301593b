/// <summary>
/// The blueprint store: once every twelve hours the player may trade a small basket of boosters for one
/// blueprint. The basket is drawn from the boosters the player can already produce, worth about a blueprint
/// in coins, by a generator seeded from the date so that a reload within the period shows the same basket.
/// Only the period's end, the purchase and the level are saved; the basket is remade on loading.
/// </summary>
public sealed class BlueprintStore
{
    public const string PurchaseCategory = EventDefinitions.CategoryDailyOffer;
    public const string PurchaseSubcategory = EventDefinitions.SubCatDailyBlueprintPurchase;

    /// <summary>The most of one kind a basket asks for (the fewest is 2).</summary>
    public const int MaxCountOfKind = 4;

    /// <summary>What a basket of a single kind gets as its second entry.</summary>
    public const int SecondKindCount = 2;

    static BlueprintStore? instance;

    public static BlueprintStore Instance => instance ??= new BlueprintStore();

    public static bool HasInstance => instance != null;

    readonly Dictionary<WarehouseItemType, int> itemPrice = new();

    /// <summary>The basket: kinds and counts asked for one blueprint, in the order they were drawn.</summary>
    public IReadOnlyDictionary<WarehouseItemType, int> ItemPrice => itemPrice;

    /// <summary>The current period; once it has finished the next step in the hospital makes a new offer.</summary>
    public TimeObject RefreshTimer { get; private set; } = new(TimeManager.Now, TimeManager.Now);

    public bool HasPurchasedToday { get; set; }

    /// <summary>The (zero-based) player level the basket was made for.</summary>
    public int PlayerLevelOnInit { get; private set; }

    /// <summary>A new offer was made; the open panel redraws itself.</summary>
    public event Action? OnBlueprintStoreRefresh;

    public static bool IsUnlocked(int level) => level >= WardexSettings.BlueprintStoreUnlockLevel;

    /// <summary>Empty, with a period that has already ended, so the first step in the hospital makes an offer.</summary>
    public void Init() => Clear();

    public void Clear()
    {
        itemPrice.Clear();
        RefreshTimer = new TimeObject(TimeManager.Now, TimeManager.Now);
        HasPurchasedToday = false;
        PlayerLevelOnInit = 0;
    }

    public void UpdateStep()
    {
        if (ShouldRefresh())
            Refresh();
    }

    /// <summary>Offers are made only while the player is in the hospital, so time away simply ends the period.</summary>
    public bool ShouldRefresh() => SceneController.IsCurrentSceneGame() && RefreshTimer.HasFinished;

    /// <summary>Reaching the store's level starts a period at once, while the hospital's interface is up.</summary>
    public void BlueprintStoreBecameUnlocked()
    {
        if (UIController.Instance != null)
            Refresh();
    }

    public void Refresh()
    {
        RefreshTimer = new TimeObject(TimeManager.Now, TimeManager.GetFutureDateTime(WardexSettings.BlueprintStoreRefreshTime));
        RefreshItemPrice();
        OnBlueprintStoreRefresh?.Invoke();
        HasPurchasedToday = false;
    }

    /// <summary>A new basket for the current level, which the period's offer is then made for.</summary>
    public void RefreshItemPrice()
    {
        PlayerLevelOnInit = CurrentLevel();
        RemakeBasket();
    }

    /// <summary>
    /// The basket for the current level, drawn with the seed of this month and the period's end day. Loading
    /// remakes it this way and keeps the saved level, so a save read back writes the same record.
    /// </summary>
    public void RemakeBasket()
    {
        int level = CurrentLevel();
        int seed = TimeManager.Now.Month + RefreshTimer.EndTime.Day;
        GenerateItemPrice(level, BasketMoney(level), new SeededRandom(seed), itemPrice);
    }

    /// <summary>The coin value of a blueprint: its diamond price rounded up, in coins.</summary>
    public static int BasketMoney(int level) =>
        PremiumShopManager.GetCoinValue(level, (int)MathF.Ceiling(WarehouseItemDefinition.GetItemPrice(WarehouseItemType.Misc_Blueprint)));

    /// <summary>
    /// Fills <paramref name="basket"/> from the slowest producible booster the level allows downwards: each kind
    /// that still fits the money gets 2 to 4, until three kinds, ten items or the money are used up. A basket of
    /// one kind gets a second, producible one (more herbal tea where vitamins are still locked).
    /// </summary>
    public static void GenerateItemPrice(int level, int money, SeededRandom generator, Dictionary<WarehouseItemType, int> basket)
    {
        basket.Clear();
        IReadOnlyList<WarehouseItemType> producible = WarehouseItemDefinition.ProducableItems;
        int last = producible.Count - 1;
        while (last >= 0 && !IsProducible(producible[last], level))
            last--;
        if (last < 0)
            return;
        int allowance = WardexSettings.BlueprintStoreMaxTotalItemCount;
        if (money >= 0)
        {
            do
            {
                if (last < 0 || basket.Count >= WardexSettings.BlueprintStoreMaxItemTypes)
                    break;
                WarehouseItemType item = producible[last];
                float price = WarehouseItemDefinition.GetItemPrice(item);
                int n = price > 0 ? (int)(money / price) : 0;
                if (n >= 1)
                {
                    int m = Math.Min(Math.Min(n, MaxCountOfKind), allowance);
                    int count = generator.Next(1, m) + 1;
                    basket[item] = count;
                    money -= (int)(count * price);
                    allowance -= count;
                }
                do
                    last--;
                while (last >= 0 && !IsProducible(producible[last], level));
            }
            while (allowance >= 1 && money >= 0);
        }
        if (basket.Count <= 1)
            AddSecondKind(level, basket);
    }

    static void AddSecondKind(int level, Dictionary<WarehouseItemType, int> basket)
    {
        const WarehouseItemType tea = WarehouseItemType.Booster_HerbalTea;
        if (!basket.ContainsKey(tea))
            basket[tea] = SecondKindCount;
        else if (IsProducible(WarehouseItemType.Booster_Vitamins, level))
            basket[WarehouseItemType.Booster_Vitamins] = SecondKindCount;
        else
            basket[tea] += SecondKindCount;
    }

    static bool IsProducible(WarehouseItemType item, int level) => WarehouseItemDefinition.GetItemProductionLevel(item) <= level;

    /// <summary>The warehouse holds the whole basket.</summary>
    public bool CanPay() => Warehouse.PlayerWarehouse.ItemStockCheck(itemPrice);

    /// <summary>Not bought yet in this period, and there is room for one more blueprint.</summary>
    public bool CanPurchase() =>
        !HasPurchasedToday && Warehouse.PlayerWarehouse.GetRemainingSpace(WarehouseItemType.Misc_Blueprint) > 0;

    /// <summary>Trades the basket for a blueprint; nothing changes when the period's purchase is used, the room is missing or the basket is short.</summary>
    public bool TryToPurchase()
    {
        if (!CanPurchase() || !CanPay())
            return false;
        Warehouse warehouse = Warehouse.PlayerWarehouse;
        warehouse.RemoveItems(itemPrice);
        AnalyticsManager.SendQuillfenBalanceChangeEvent(EventDefinitions.CreatePurchaseParams(PurchaseCategory, PurchaseSubcategory, "",
            EventDefinitions.GetWarehouseItemParams(itemPrice)));
        warehouse.AddItem(WarehouseItemType.Misc_Blueprint, 1);
        HasPurchasedToday = true;
        return true;
    }

    /// <summary>Puts a saved store back: the period runs from now to its saved end. The basket is not saved; see <see cref="RemakeBasket"/>.</summary>
    public void RestoreStore(DateTime refreshTime, bool hasPurchased, int playerLevel)
    {
        RefreshTimer = new TimeObject(TimeManager.Now, refreshTime);
        HasPurchasedToday = hasPurchased;
        PlayerLevelOnInit = Math.Max(0, playerLevel);
    }

    static int CurrentLevel() => PlayerProfile.HasCurrentPlayer ? PlayerProfile.CurrentPlayer.Level : 0;

    internal static void ResetStatics() => instance = null;
}
