/// <summary>
/// The daily store: six offers for a day (a pack of blueprints, then staff or room gear of rising rarity),
/// each bought once at the catalogue price. The offers are drawn anew when the period of a day, counted from
/// the last refresh, has ended.
/// </summary>
public sealed class WarehouseDailyStore
{
    public const string PurchaseCategory = EventDefinitions.CategoryDailyOffer;
    public const string PurchaseSubcategory = EventDefinitions.SubCatDailyShopPurchase;

    static WarehouseDailyStore? instance;

    public static WarehouseDailyStore Instance => instance ??= new WarehouseDailyStore();

    public static bool HasInstance => instance != null;

    /// <summary>The offer at each index 0 to 5.</summary>
    public WarehouseItemType[] ItemsForSale { get; private set; } = new WarehouseItemType[WardexSettings.DailyStoreItems];

    /// <summary>Units the offer at the same index gives.</summary>
    public int[] ItemCounts { get; private set; } = new int[WardexSettings.DailyStoreItems];

    /// <summary>Indexes already bought in this period.</summary>
    public HashSet<int> PurchasedItems { get; } = new();

    public TimeObject? StoreRefreshTimer { get; private set; }

    /// <summary>Fresh offers and a period from now; the hospital's start-up.</summary>
    public void Init()
    {
        ItemsForSale = new WarehouseItemType[WardexSettings.DailyStoreItems];
        ItemCounts = new int[WardexSettings.DailyStoreItems];
        PurchasedItems.Clear();
        StoreRefreshTimer = new TimeObject(TimeManager.Now, TimeManager.GetFutureDateTime(WardexSettings.DailyStoreRefreshTime));
        RefreshStore();
    }

    /// <summary>No offers and a period already over; the hospital's clear step.</summary>
    public void Clear()
    {
        ItemsForSale = new WarehouseItemType[WardexSettings.DailyStoreItems];
        ItemCounts = new int[WardexSettings.DailyStoreItems];
        PurchasedItems.Clear();
        StoreRefreshTimer = new TimeObject(TimeManager.Now, TimeManager.Now);
    }

    public void UpdateStep()
    {
        if (StoreRefreshTimer is { HasFinished: true })
            RefreshStore();
    }

    /// <summary>New offers and a new period from now (not from the old end, so days away give one refresh).</summary>
    public void RefreshStore()
    {
        List<WarehouseItemType> items = GetNewItemsForSale();
        List<int> counts = GetNewItemCounts(items);
        PurchasedItems.Clear();
        for (int i = 0; i < ItemsForSale.Length && i < items.Count; i++)
        {
            ItemsForSale[i] = items[i];
            ItemCounts[i] = counts[i];
        }
        StoreRefreshTimer = new TimeObject(TimeManager.Now, TimeManager.GetFutureDateTime(WardexSettings.DailyStoreRefreshTime));
    }

    /// <summary>The blueprints, two common, two uncommon and one rare gear, each drawn on its own.</summary>
    public List<WarehouseItemType> GetNewItemsForSale() =>
    [
        WarehouseItemType.Misc_Blueprint,
        WarehouseItemDefinition.GetRandomGearReward(0, null),
        WarehouseItemDefinition.GetRandomGearReward(0, null),
        WarehouseItemDefinition.GetRandomGearReward(1, null),
        WarehouseItemDefinition.GetRandomGearReward(1, null),
        WarehouseItemDefinition.GetRandomGearReward(2, null),
    ];

    public List<int> GetNewItemCounts(List<WarehouseItemType> items) =>
        items.ConvertAll(static item => item == WarehouseItemType.Misc_Blueprint ? WardexSettings.DailyStoreBlueprintSize : 1);

    static bool IsIndex(int index) => index >= 0 && index < WardexSettings.DailyStoreItems;

    /// <summary>The unit price times the count, truncated; 0 for an index outside the offers.</summary>
    public int GetItemPrice(int index) =>
        IsIndex(index) ? (int)(WarehouseItemDefinition.GetItemPrice(ItemsForSale[index]) * ItemCounts[index]) : 0;

    public Currency GetItemCurrency(int index) =>
        IsIndex(index) ? WarehouseItemDefinition.GetItemCurrency(ItemsForSale[index]) : Currency.Regular;

    public bool IsPurchased(int index) => PurchasedItems.Contains(index);

    /// <summary>Not bought yet, payable, and the warehouse has room for one unit of it.</summary>
    public bool CanPurchase(int index)
    {
        if (!IsIndex(index) || PurchasedItems.Contains(index) || ItemsForSale[index] == WarehouseItemType.NONE)
            return false;
        return PlayerProfile.CurrentPlayer.CanPay(GetItemPrice(index), GetItemCurrency(index))
            && Warehouse.PlayerWarehouse.GetRemainingSpace(ItemsForSale[index]) > 0;
    }

    public bool TryToPurchase(int index)
    {
        if (!CanPurchase(index))
            return false;
        int price = GetItemPrice(index);
        Currency currency = GetItemCurrency(index);
        if (!PlayerProfile.CurrentPlayer.Pay(price, currency))
            return false;
        WarehouseItemType item = ItemsForSale[index];
        Warehouse.PlayerWarehouse.AddItem(item, ItemCounts[index]);
        RemoveItemForSale(index);
        AnalyticsManager.SendQuillfenBalanceChangeEvent(EventDefinitions.CreatePurchaseParams(PurchaseCategory, PurchaseSubcategory,
            item.ToString(), EventDefinitions.GetCurrencyParams(price, currency)));
        return true;
    }

    public void RemoveItemForSale(int index) => PurchasedItems.Add(index);

    /// <summary>Writes saved offers over the drawn ones, index by index, and lets the period run from now to the saved end.</summary>
    public void RestoreStore(IReadOnlyList<WarehouseItemType> items, IReadOnlyList<int> counts, IReadOnlyList<int> purchased, DateTime refreshTime)
    {
        for (int i = 0; i < items.Count && i < ItemsForSale.Length; i++)
            ItemsForSale[i] = items[i];
        for (int i = 0; i < counts.Count && i < ItemCounts.Length; i++)
            ItemCounts[i] = counts[i];
        foreach (int index in purchased)
            if (IsIndex(index))
                PurchasedItems.Add(index);
        StoreRefreshTimer = new TimeObject(TimeManager.Now, refreshTime);
    }

    internal static void ResetStatics() => instance = null;
}
