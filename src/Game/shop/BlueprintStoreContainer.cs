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
        StoreRefreshTime = TimeManager.DateTimeToUnixTimeStamp(store.StoreRefreshTimer.EndTime);
        HasPurchasedItems = store.HasPurchasedItems;
        PlayerLevel = store.PlayerLevel;
    }

    public void InitBlueprintStore(BlueprintStore store) =>
        store.RestoreStore(RecordChecks.SavedTime(StoreRefreshTime, "refresh_timer"), HasPurchasedItems, PlayerLevel);
}
