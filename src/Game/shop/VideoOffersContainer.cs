/*
 * Saves the medicine video offers by item type alone and turns them back into live ones. The
 * constructor copies the given offers into records; InitOffers replaces the shared Offers list
 * from them.
 */
using Newtonsoft.Json;

/// <summary>The saved medicine video offers.</summary>
public sealed class VideoOffersContainer : DataContainer
{
    [JsonProperty("medicine_offers", NullValueHandling = NullValueHandling.Ignore)]
    public List<MedicineOfferVideoContainer?>? MedicineOffers;

    /// <summary>
    /// Json.NET creates the object through this constructor when loading.
    /// </summary>
    public VideoOffersContainer() { }

    public VideoOffersContainer(IReadOnlyList<RewardVideoMedicineOffer> offers)
    {
        MedicineOffers = new();
        foreach (var offer in offers)
            MedicineOffers.Add(new MedicineOfferVideoContainer { ItemType = offer.ItemType });
    }

    /// <summary>Rebuilds the live offers: one for every saved offer of a known item.</summary>
    public void InitOffers()
    {
        // Cleared before the null check, so a save without offers leaves none live.
        RewardVideoMedicineOffer.Offers.Clear();
        if (MedicineOffers == null)
            return;
        foreach (var record in MedicineOffers)
        {
            if (record == null)
                continue;
            // An unknown item is reported and skipped; the remaining records still load.
            if (!RecordChecks.IsStorableItem(record.ItemType))
            {
                RecordChecks.ReportSkipped("medicine video offer", "unknown item " + (int)record.ItemType);
                continue;
            }
            RewardVideoMedicineOffer.Offers.Add(new RewardVideoMedicineOffer(record.ItemType));
        }
    }
}
