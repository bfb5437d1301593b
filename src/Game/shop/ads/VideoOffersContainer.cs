using Newtonsoft.Json;

/// <summary>The saved medicine video offers, oldest first.</summary>
public sealed class VideoOffersContainer : DataContainer
{
    [JsonProperty("medicine_offers", NullValueHandling = NullValueHandling.Ignore)]
    public List<MedicineOfferVideoContainer?>? MedicineOffers;

    public VideoOffersContainer() { }

    public VideoOffersContainer(IReadOnlyList<RewardVideoMedicineOffer> offers)
    {
        MedicineOffers = new();
        foreach (var offer in offers)
            MedicineOffers.Add(new MedicineOfferVideoContainer { ItemType = offer.ItemType });
    }

    /// <summary>
    /// Adds the saved offers of known items, in order, to those already pending (the list lives through a reload),
    /// each trimmed to the maximum as it comes in.
    /// </summary>
    public void InitOffers()
    {
        if (MedicineOffers == null)
            return;
        foreach (var record in MedicineOffers)
        {
            if (record == null)
                continue;
            if (!RecordChecks.IsStorableItem(record.ItemType))
            {
                RecordChecks.ReportSkipped("medicine video offer", "unknown item " + (int)record.ItemType);
                continue;
            }
            RewardVideoMedicineOffer.AddVideoOffer(new RewardVideoMedicineOffer(record.ItemType));
        }
    }
}
