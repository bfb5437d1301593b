/// <summary>
/// A pending medicine offer of the inbox: watching its video gives one of its medicine. Every batch of reward
/// videos draws one; at most the kind's maximum are pending, the oldest giving way. The list outlives a
/// hospital reload within a run.
/// </summary>
public sealed class RewardVideoMedicineOffer
{
    /// <summary>The pending offers, oldest first.</summary>
    public static List<RewardVideoMedicineOffer> Offers { get; } = new();

    /// <summary>The medicines an offer may hold.</summary>
    public static readonly IReadOnlyList<WarehouseItemType> possibleRewards =
    [
        WarehouseItemType.Booster_HerbalTea, WarehouseItemType.Booster_Vitamins, WarehouseItemType.Booster_Bandages,
        WarehouseItemType.Booster_Painkillers, WarehouseItemType.Booster_Antibiotics,
    ];

    public RewardVideoMedicineOffer(WarehouseItemType itemType)
    {
        ItemType = itemType;
    }

    public WarehouseItemType ItemType { get; }

    public static RewardVideoMedicineOffer? GetOffer(int index) => index >= 0 && index < Offers.Count ? Offers[index] : null;

    public static int GetOffersCount() => Offers.Count;

    /// <summary>Pays the offer at the index (one of its item into the warehouse) and removes it; an index outside the list does nothing.</summary>
    public static void OfferWatched(int index)
    {
        RewardVideoMedicineOffer? offer = GetOffer(index);
        if (offer == null)
            return;
        // The warehouse decides what it can take; the offer is used either way.
        if (Warehouse.HasPlayerWarehouse)
            Warehouse.PlayerWarehouse.AddItem(offer.ItemType, 1);
        Offers.RemoveAt(index);
    }

    /// <summary>One new offer of a medicine drawn from the shared source; once per batch of videos.</summary>
    public static void GenerateNewOffer()
    {
        var rewards = (IList<WarehouseItemType>)possibleRewards;
        AddVideoOffer(new RewardVideoMedicineOffer(rewards.Choose()));
    }

    /// <summary>Appends the offer, then drops the oldest while more than the maximum are pending (all of them for a maximum of 0 or less).</summary>
    public static void AddVideoOffer(RewardVideoMedicineOffer? offer)
    {
        if (offer == null)
            return;
        Offers.Add(offer);
        int max = Math.Max(0, InboxVideoRules.MaxMedicineOffers);
        if (Offers.Count > max)
            Offers.RemoveRange(0, Offers.Count - max);
    }

    internal static void ResetStatics() => Offers.Clear();
}
