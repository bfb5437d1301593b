/*
 * Checks the static list of pending medicine offers as offers are generated, added, watched,
 * loaded and saved, and the coin total that the claim-all panel shows. A new offer replaces the
 * pending one, so the list holds at most one here, and watching it moves its medicine into the
 * player's warehouse. The panel test gives rooms and a prop stored money and calls Refresh before
 * reading the text and the grey state.
 */
using Newtonsoft.Json;
using Wardex.Platform;

/// <summary>The medicine offers, their saved record, the claim-all summary and the inbox's offer letters.</summary>
[Collection("Game")]
public sealed class VideoOffersTests : IDisposable
{
    readonly HospitalRecordHost host = new();

    public VideoOffersTests() => LocalizationManager.LoadLanguage(LanguageType.English);

    public void Dispose() => host.Dispose();

    static List<RewardVideoMedicineOffer> Offers => RewardVideoMedicineOffer.Offers;

    [Fact]
    public void Two_batches_unwatched_leave_only_the_newer_offer()
    {
        RewardVideoMedicineOffer.GenerateNewOffer();
        RewardVideoMedicineOffer first = Offers[0];
        RewardVideoMedicineOffer.GenerateNewOffer();

        RewardVideoMedicineOffer pending = Assert.Single(Offers);
        // Identity is compared rather than medicine type, since two batches could hold the same
        // medicine.
        Assert.NotSame(first, pending);
        Assert.Contains(pending.ItemType, RewardVideoMedicineOffer.possibleRewards);
    }

    [Fact]
    public void Watching_pays_the_offer_into_the_warehouse_and_an_index_outside_the_list_pays_nothing()
    {
        // A null offer is ignored and leaves the list empty, so the watch that follows has nothing
        // to pay.
        RewardVideoMedicineOffer.AddVideoOffer(null);
        Assert.Empty(Offers);
        RewardVideoMedicineOffer.OfferWatched(0);
        Assert.Equal(0, Warehouse.PlayerWarehouse.GetItemStocks(WarehouseItemType.Booster_Bandages));

        RewardVideoMedicineOffer.AddVideoOffer(new RewardVideoMedicineOffer(WarehouseItemType.Booster_Bandages));
        // With one offer pending, 0 is the only valid index. Both 1 and -1 leave the offer in
        // place and pay nothing.
        RewardVideoMedicineOffer.OfferWatched(1);
        RewardVideoMedicineOffer.OfferWatched(-1);
        Assert.Single(Offers);
        RewardVideoMedicineOffer.OfferWatched(0);

        Assert.Empty(Offers);
        Assert.Equal(1, Warehouse.PlayerWarehouse.GetItemStocks(WarehouseItemType.Booster_Bandages));
        // Asking for an offer from the empty list gives null, not an exception.
        Assert.Null(RewardVideoMedicineOffer.GetOffer(0));
    }

    [Fact]
    public void A_save_with_three_offers_loads_as_the_last_one_added_to_what_is_pending()
    {
        RewardVideoMedicineOffer.AddVideoOffer(new RewardVideoMedicineOffer(WarehouseItemType.Booster_HerbalTea));
        // Medicine types are saved as enum numbers, so the placeholders are filled from the enum
        // and the test does not depend on their values.
        var record = JsonConvert.DeserializeObject<VideoOffersContainer>(
            """{"medicine_offers":[{"item_type":%V},{"item_type":%B},{"item_type":%A}]}"""
                .Replace("%V", ((int)WarehouseItemType.Booster_Vitamins).ToString())
                .Replace("%B", ((int)WarehouseItemType.Booster_Bandages).ToString())
                .Replace("%A", ((int)WarehouseItemType.Booster_Antibiotics).ToString()))!;

        // The herbal tea is already pending when the record loads. Each loaded offer replaces the
        // one before it, which leaves the antibiotics from the end of the saved list.
        record.InitOffers();

        Assert.Equal([WarehouseItemType.Booster_Antibiotics], Offers.Select(o => o.ItemType));
        Assert.Equal(
            """{"medicine_offers":[{"item_type":""" + (int)WarehouseItemType.Booster_Antibiotics + "}]}",
            JsonConvert.SerializeObject(new VideoOffersContainer(Offers)));
    }

    [Fact]
    public void The_claim_all_summary_counts_rooms_and_corridor_props_and_their_coins()
    {
        UIElement root = UINodes.Element(SceneObject.Create("claim all"), "view");
        var panel = root.SceneObject.AddComponent<ClaimAllVideoPanel>();
        panel.ClaimInfoText = UINodes.Text(root.SceneObject, "info", "", 20, Alignment.MiddleLeft, Colour.White);
        GrayoutPanel gray = UINodes.Button(root.SceneObject, "button", "Watch", Colour.White, static () => { }).SceneObject.AddComponent<GrayoutPanel>();
        panel.VideoButtonGrayout = gray;
        (long baseTotal, int baseItems) = ClaimAllVideoPanel.GetClaimSummary();
        Assert.Equal(0, baseTotal);

        panel.Refresh();
        // A total of 0 coins is enough for the cannot-claim text and the grey button.
        Assert.Equal(LocalizationManager.GetText(LocalizationKeys.RvClaimAllCannotClaimText), panel.ClaimInfoText.Text);
        Assert.True(gray.IsGray);

        Room gp = RoomManager.Instance.CreateNewRoom(RoomType.GP);
        Room lab = RoomManager.Instance.CreateNewRoom(RoomType.Lab);
        RoomManager.Instance.AddRoom(gp);
        RoomManager.Instance.AddRoom(lab);
        Prop machine = PropManager.Instance.CreateProp(PropType.VendingMachine, host.Cell(12, 30), ItemRotation.LEFT, 0, 4343);
        gp.StoredMoney = 70;
        lab.StoredMoney = 30;
        machine.StoredMoney = 20;

        panel.Refresh();

        // The total is 70 + 30 + 20 = 120, from two rooms and one vending machine, which makes
        // three more items.
        Assert.Equal((120L, baseItems + 3), ClaimAllVideoPanel.GetClaimSummary());
        Assert.Equal(string.Format(LocalizationManager.GetText(LocalizationKeys.RvClaimAllInfoText), 120, baseItems + 3), panel.ClaimInfoText.Text);
        Assert.False(gray.IsGray);
    }
}
