using Newtonsoft.Json;

/// <summary>The saved daily store: the items for sale, their counts, what was bought and the refresh time.</summary>
public sealed class DailyStoreContainer
{
    [JsonProperty("items_for_sale")]
    public List<WarehouseItemType>? ItemsForSale;

    [JsonProperty("item_counts")]
    public List<int>? ItemCounts;

    [JsonProperty("purchased_items")]
    public List<int>? PurchasedItems;

    /// <summary>Unix seconds of the next refresh.</summary>
    [JsonProperty("refresh_time")]
    public long StoreRefreshTime;

    public DailyStoreContainer() { }

    public DailyStoreContainer(WarehouseDailyStore store)
    {
        ItemsForSale = new(store.ItemsForSale);
        ItemCounts = new(store.ItemCounts);
        PurchasedItems = new(store.PurchasedItems);
        StoreRefreshTime = TimeManager.DateTimeToUnixTimeStamp(store.StoreRefreshTimer.EndTime);
    }

    /// <summary>
    /// Restores the store. Items and counts go in pairs; an unknown item is dropped with its count, and a
    /// purchased index that names no item is dropped.
    /// </summary>
    public void InitDailyStore(WarehouseDailyStore store)
    {
        var items = new List<WarehouseItemType>();
        var counts = new List<int>();
        var purchased = new List<int>();
        int pairs = Math.Min(ItemsForSale?.Count ?? 0, ItemCounts?.Count ?? 0);
        if ((ItemsForSale?.Count ?? 0) != (ItemCounts?.Count ?? 0))
            RecordChecks.ReportSkipped("daily store entries", "items and counts differ in number");
        var newIndex = new int[pairs];
        for (int i = 0; i < pairs; i++)
        {
            newIndex[i] = -1;
            if (!RecordChecks.IsStorableItem(ItemsForSale![i]))
            {
                RecordChecks.ReportSkipped("daily store item", "unknown item " + (int)ItemsForSale[i]);
                continue;
            }
            newIndex[i] = items.Count;
            items.Add(ItemsForSale[i]);
            counts.Add(ItemCounts![i]);
        }
        if (PurchasedItems != null)
            foreach (int index in PurchasedItems)
                if (index >= 0 && index < pairs && newIndex[index] >= 0)
                    purchased.Add(newIndex[index]);
        store.RestoreStore(items, counts, purchased, RecordChecks.SavedTime(StoreRefreshTime, "refresh_time"));
    }
}
