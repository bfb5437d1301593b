/// <summary>
/// The warehouse's daily store: six items for sale with their counts, which of them were bought, and the timer
/// of the next refresh. Which items a refresh offers is the store rules' choice.
/// </summary>
public sealed class WarehouseDailyStore
{
    static WarehouseDailyStore? instance;

    public static WarehouseDailyStore Instance => instance ??= new WarehouseDailyStore();

    public static bool HasInstance => instance != null;

    public List<WarehouseItemType> ItemsForSale { get; } = new();

    public List<int> ItemCounts { get; } = new();

    /// <summary>Indexes of the items already bought.</summary>
    public List<int> PurchasedItems { get; } = new();

    public TimeObject StoreRefreshTimer { get; private set; } = new(DateTime.MinValue, DateTime.MinValue);

    /// <summary>A new store with a fresh refresh timer, refreshed at once.</summary>
    public void Init()
    {
        StoreRefreshTimer = new TimeObject(TimeManager.Now, TimeManager.GetFutureDateTime(WardexSettings.DailyStoreRefreshTime));
        RefreshStore();
    }

    /// <summary>An empty store whose refresh timer has run out.</summary>
    public void Clear()
    {
        ItemsForSale.Clear();
        ItemCounts.Clear();
        PurchasedItems.Clear();
        StoreRefreshTimer = new TimeObject(TimeManager.Now, TimeManager.Now);
    }

    public void UpdateStep()
    {
        if (!StoreRefreshTimer.HasFinished)
            return;
        StoreRefreshTimer = new TimeObject(TimeManager.Now, TimeManager.GetFutureDateTime(WardexSettings.DailyStoreRefreshTime));
        RefreshStore();
    }

    /// <summary>Puts the saved stock back and lets the refresh timer run from now to the saved time.</summary>
    public void RestoreStore(IReadOnlyList<WarehouseItemType> items, IReadOnlyList<int> counts, IReadOnlyList<int> purchased, DateTime refreshTime)
    {
        ItemsForSale.Clear();
        ItemsForSale.AddRange(items);
        ItemCounts.Clear();
        ItemCounts.AddRange(counts);
        PurchasedItems.Clear();
        PurchasedItems.AddRange(purchased);
        StoreRefreshTimer = new TimeObject(TimeManager.Now, refreshTime);
    }

    // The offer of a new day is drawn by the store rules; until then a refresh empties the shelves.
    void RefreshStore()
    {
        ItemsForSale.Clear();
        ItemCounts.Clear();
        PurchasedItems.Clear();
    }

    internal static void ResetStatics() => instance = null;
}
