using Newtonsoft.Json;

/// <summary>The saved daily store: the six offers, their counts, the indexes bought and the end of the period.</summary>
public sealed class DailyStoreContainer
{
    [JsonProperty("items_for_sale")]
    public List<WarehouseItemType>? ItemsForSale;

    [JsonProperty("item_counts")]
    public List<int>? ItemCounts;

    [JsonProperty("purchased_items")]
    public List<int>? PurchasedItems;

    /// <summary>Unix seconds of the end of the period; 0 when the store had no timer.</summary>
    [JsonProperty("refresh_time")]
    public long StoreRefreshTime;

    public DailyStoreContainer() { }

    public DailyStoreContainer(WarehouseDailyStore? store)
    {
        if (store == null)
            return;
        ItemsForSale = new(store.ItemsForSale);
        ItemCounts = new(store.ItemCounts);
        PurchasedItems = new(store.PurchasedItems);
        StoreRefreshTime = store.StoreRefreshTimer == null ? 0 : TimeManager.DateTimeToUnixTimeStamp(store.StoreRefreshTimer.EndTime);
    }

    /// <summary>
    /// Puts the saved offers over the ones the start-up drew, index by index up to the shorter list. An entry
    /// naming an item without a definition, a count below 1 or a bought index outside the offers is reported,
    /// and the drawn offer stays in its place. A count above what the store gives of its item (a blueprint
    /// pack, else one) is held to that, with a report.
    /// </summary>
    public void InitDailyStore(WarehouseDailyStore store)
    {
        int offers = WardexSettings.DailyStoreItems;
        var items = new List<WarehouseItemType>(store.ItemsForSale);
        var counts = new List<int>(store.ItemCounts);
        var rejected = new bool[offers];
        if (ItemsForSale != null)
            for (int i = 0; i < ItemsForSale.Count && i < offers; i++)
            {
                if (WarehouseItemDefinition.HasDefinition(ItemsForSale[i]) && ItemsForSale[i] != WarehouseItemType.NONE)
                    items[i] = ItemsForSale[i];
                else
                {
                    rejected[i] = true;
                    RecordChecks.ReportSkipped("daily store offer " + i, "unknown item " + (int)ItemsForSale[i]);
                }
            }
        // A rejected offer keeps the drawn count with the drawn item, so a saved count never multiplies another item.
        if (ItemCounts != null)
            for (int i = 0; i < ItemCounts.Count && i < offers; i++)
            {
                if (rejected[i])
                    continue;
                if (ItemCounts[i] >= 1)
                    counts[i] = RecordChecks.Held("daily store count " + i, "count", ItemCounts[i], 1, MostOf(items[i]));
                else
                    RecordChecks.ReportSkipped("daily store count " + i, "count " + ItemCounts[i]);
            }
        var purchased = new List<int>();
        if (PurchasedItems != null)
            foreach (int index in PurchasedItems)
            {
                if (index >= 0 && index < offers)
                    purchased.Add(index);
                else
                    RecordChecks.ReportSkipped("daily store purchase", "index " + index + " outside the offers");
            }
        store.RestoreStore(items, counts, purchased, RecordChecks.SavedTime(StoreRefreshTime, "refresh_time"));
    }

    static int MostOf(WarehouseItemType item) => item == WarehouseItemType.Misc_Blueprint ? WardexSettings.DailyStoreBlueprintSize : 1;
}
