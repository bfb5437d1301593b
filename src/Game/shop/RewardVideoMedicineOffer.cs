/// <summary>A reward video offer that pays one medicine item.</summary>
public sealed class RewardVideoMedicineOffer
{
    /// <summary>The medicines an offer may hold.</summary>
    static readonly WarehouseItemType[] possibleRewards =
    [
        WarehouseItemType.Booster_HerbalTea,
        WarehouseItemType.Booster_Vitamins,
        WarehouseItemType.Booster_Bandages,
        WarehouseItemType.Booster_Painkillers,
        WarehouseItemType.Booster_Antibiotics,
    ];

    /// <summary>The live medicine video offers, oldest first.</summary>
    public static List<RewardVideoMedicineOffer> Offers { get; } = new();

    public RewardVideoMedicineOffer(WarehouseItemType itemType)
    {
        ItemType = itemType;
    }

    public WarehouseItemType ItemType { get; }

    public static RewardVideoMedicineOffer? GetOffer(int index) => index >= 0 && index < Offers.Count ? Offers[index] : null;

    public static int GetOffersCount() => Offers.Count;

    /// <summary>A new offer of a medicine drawn at random; one per batch of reward videos.</summary>
    public static void GenerateNewOffer() => AddVideoOffer(new RewardVideoMedicineOffer(possibleRewards.Choose()));

    /// <summary>Appends the offer, then drops the oldest while more than the medicine videos' maximum are pending.</summary>
    public static void AddVideoOffer(RewardVideoMedicineOffer? offer)
    {
        if (offer == null)
            return;
        Offers.Add(offer);
        int max = Math.Max(0, RewardVideoDefinition.GetMaxRVsOfType(RewardVideoType.MedicineOffer));
        while (Offers.Count > max)
            Offers.RemoveAt(0);
    }

    /// <summary>The offer was paid for with a watched video: its medicine goes to the warehouse and the offer goes.</summary>
    public static void OfferWatched(int index)
    {
        RewardVideoMedicineOffer? offer = GetOffer(index);
        if (offer == null)
            return;
        Warehouse.PlayerWarehouse.AddItem(offer.ItemType, 1);
        Offers.RemoveAt(index);
    }

    internal static void ResetStatics() => Offers.Clear();
}
