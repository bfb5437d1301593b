using Newtonsoft.Json;

/// <summary>
/// A bundle of rewards the server keeps for the player: a plain gift (no event, not a league's), a finished city
/// event's reward (an event id) or a finished league's reward.
/// </summary>
public sealed class SupportGiftContainer : DataContainer
{
    [JsonProperty("money")]
    public int Money;

    [JsonProperty("premium_money")]
    public int PremiumMoney;

    [JsonProperty("gift_boxes")]
    public GiftBoxType[]? GiftBoxes;

    [JsonProperty("warehouse_items")]
    public Dictionary<WarehouseItemType, int>? WarehouseItems;

    [JsonProperty("reputation")]
    public int Reputation;

    [JsonProperty("exp")]
    public int Exp;

    /// <summary>The city event this rewards; -1 for none, also when the server leaves the key out.</summary>
    [JsonProperty("event_id")]
    public int EventId = -1;

    [JsonProperty("event_name")]
    public string? EventName;

    /// <summary>Granted on this device during this run.</summary>
    [JsonIgnore]
    public bool IsClaimed;

    [JsonProperty("is_league")]
    public bool IsLeague;

    /// <summary>The gift's id on the server, sent back when it is claimed.</summary>
    [JsonProperty("id")]
    public int Id;
}
