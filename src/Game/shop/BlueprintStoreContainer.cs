using Newtonsoft.Json;

/// <summary>The saved blueprint store.</summary>
public sealed class BlueprintStoreContainer
{
    /// <summary>Unix seconds at which the offer is renewed.</summary>
    [JsonProperty("refresh_timer")]
    public long StoreRefreshTime;

    [JsonProperty("has_purchased")]
    public bool HasPurchasedItems;

    [JsonProperty("player_level")]
    public int PlayerLevel;

    public BlueprintStoreContainer() { }

    public BlueprintStoreContainer(BlueprintStore store)
    {
        StoreRefreshTime = TimeManager.DateTimeToUnixTimeStamp(store.RefreshTimer.EndTime);
        HasPurchasedItems = store.HasPurchasedToday;
        PlayerLevel = store.PlayerLevelOnInit;
    }

    /// <summary>
    /// The saved period and purchase, and a basket remade from this month, the saved end's day and the current
    /// level: the same basket as before the save while none of them changed.
    /// </summary>
    public void InitBlueprintStore(BlueprintStore store)
    {
        store.RestoreStore(RecordChecks.SavedTime(StoreRefreshTime, "refresh_timer"), HasPurchasedItems, PlayerLevel);
        store.RemakeBasket();
    }
}
