/// <summary>A reward video offer that pays one medicine item.</summary>
public sealed class RewardVideoMedicineOffer
{
    /// <summary>The live medicine video offers.</summary>
    public static List<RewardVideoMedicineOffer> Offers { get; } = new();

    public RewardVideoMedicineOffer(WarehouseItemType itemType)
    {
        ItemType = itemType;
    }

    public WarehouseItemType ItemType { get; }

    internal static void ResetStatics() => Offers.Clear();
}
