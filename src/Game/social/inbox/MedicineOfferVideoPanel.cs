using Wardex.Platform;

/// <summary>The inbox's medicine offer: the medicine the pending offer gives.</summary>
public sealed class MedicineOfferVideoPanel : Component
{
    public WarehouseUIItem? RewardDisplay { get; set; }

    public RewardVideoActionButton? VideoButton { get; set; }

    /// <summary>The offer last shown.</summary>
    public int CurrentOfferIndex { get; private set; }

    /// <summary>Shows the offer at the index; without one the view keeps what it showed.</summary>
    public void Refresh(int index)
    {
        RewardVideoMedicineOffer? offer = RewardVideoMedicineOffer.GetOffer(index);
        if (offer == null)
            return;
        CurrentOfferIndex = index;
        RewardDisplay?.Init(offer.ItemType);
    }
}
