using System.Globalization;
using Newtonsoft.Json;
using Wardex.Platform;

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
    /// <summary>A plain gift, granted by itself while the hospital loads: no event's, no league's, not claimed yet.</summary>
    public bool ShouldBeAutoClaimed() => !IsClaimed && EventId == -1 && !IsLeague;

    /// <summary>
    /// Makes the gift one that only gives: amounts not below 0, items this game knows in counts from 0 to
    /// <see cref="ServerNumbers.MaxCount"/>, and gift boxes of the kinds there are. Each change is reported;
    /// running it again changes nothing.
    /// </summary>
    public void HoldToRange()
    {
        string what = "support gift " + Id.ToString(CultureInfo.InvariantCulture) + " ";
        Money = ServerNumbers.Held(Money, 0, int.MaxValue, what + "money");
        PremiumMoney = ServerNumbers.Held(PremiumMoney, 0, int.MaxValue, what + "premium_money");
        Reputation = ServerNumbers.Held(Reputation, 0, int.MaxValue, what + "reputation");
        Exp = ServerNumbers.Held(Exp, 0, int.MaxValue, what + "exp");
        if (GiftBoxes != null)
            GiftBoxes = ServerNumbers.Known(GiftBoxes, what + "gift box", static box => box != GiftBoxType.NONE);
        if (WarehouseItems == null)
            return;
        foreach (WarehouseItemType item in WarehouseItems.Keys.ToArray())
        {
            if (RecordChecks.IsStorableItem(item))
                WarehouseItems[item] = ServerNumbers.Count(WarehouseItems[item], what + "count of item " + ((int)item).ToString(CultureInfo.InvariantCulture));
            else
            {
                ServerNumbers.Report(what + "item " + ((int)item).ToString(CultureInfo.InvariantCulture) + " is unknown; left out");
                WarehouseItems.Remove(item);
            }
        }
    }

    /// <summary>The pictures of the contents, in the order of <see cref="GetDisplayAmounts"/>.</summary>
    public List<ArtObject?> GetDisplaySprites()
    {
        var sprites = new List<ArtObject?>(5);
        var art = ResourcesManager.Instance;
        if (Money > 0)
            sprites.Add(art.CoinSprite);
        if (Exp > 0)
            sprites.Add(art.ExpStarSprite);
        if (PremiumMoney > 0)
            sprites.Add(art.DiamondSprite);
        if (Reputation > 0)
            sprites.Add(art.HeartSprite);
        if (WarehouseItems != null)
            foreach (var item in WarehouseItems.Keys)
                sprites.Add(WarehouseItemDefinition.GetItemSprite(item));
        foreach (var (box, _) in CountBoxes())
            sprites.Add(GiftManager.GetGiftBoxSprite(box));
        return sprites;
    }

    /// <summary>The amounts of the contents as texts: coins, experience, diamonds, reputation, items, boxes per kind.</summary>
    public List<string> GetDisplayAmounts()
    {
        var amounts = new List<string>(5);
        if (Money > 0)
            amounts.Add(Money.ToString(CultureInfo.InvariantCulture));
        if (Exp > 0)
            amounts.Add(Exp.ToString(CultureInfo.InvariantCulture));
        if (PremiumMoney > 0)
            amounts.Add(PremiumMoney.ToString(CultureInfo.InvariantCulture));
        if (Reputation > 0)
            amounts.Add(Reputation.ToString(CultureInfo.InvariantCulture));
        if (WarehouseItems != null)
            foreach (int count in WarehouseItems.Values)
                amounts.Add(count.ToString(CultureInfo.InvariantCulture));
        foreach (var (_, count) in CountBoxes())
            amounts.Add(count.ToString(CultureInfo.InvariantCulture));
        return amounts;
    }

    /// <summary>The boxes counted per kind, in the order each kind first appears; entries that are no box kind are left out.</summary>
    public List<(GiftBoxType Type, int Count)> CountBoxes()
    {
        var counts = new List<(GiftBoxType, int)>();
        if (GiftBoxes == null)
            return counts;
        foreach (var box in GiftBoxes)
        {
            if (!Enum.IsDefined(box) || box == GiftBoxType.NONE)
                continue;
            int at = counts.FindIndex(c => c.Item1 == box);
            if (at < 0)
                counts.Add((box, 1));
            else
                counts[at] = (box, counts[at].Item2 + 1);
        }
        return counts;
    }
}
