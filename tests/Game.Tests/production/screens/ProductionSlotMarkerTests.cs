/*
 * Builds the row of slot markers over a medical store button and checks that the marker at each
 * index mirrors the production slot with the same index. The markers follow the production as
 * frames run, so a test changes the slots, steps, and only then reads the displays through Look.
 * Taps go straight to OnClick, which claims a finished item into the stock.
 */
using Wardex.Platform;

/// <summary>The world markers of the regular production's slots, as the hospital scene stands them over the medical store.</summary>
[Collection("Game")]
public sealed class ProductionSlotMarkerTests : ItemScreenTestBase
{
    readonly List<ProductionSlotWorldItem> markers;

    public ProductionSlotMarkerTests()
    {
        // Build stands the row over a medical store button, so a bare signpost carrying one is
        // enough; the children of the row it returns are the markers in slot order.
        SceneObject row = ProductionSlotMarkers.Build(Ui.Host.Scenes.ActiveScene!, [SceneObject.Create("Signpost").AddComponent<WorldMedicalStoreButton>()])!;
        markers = [.. row.Children.Select(c => c.GetComponent<ProductionSlotWorldItem>()!)];
        Ui.Step();
    }

    static (bool Locked, bool Unlocked, bool Box) Look(ProductionSlotWorldItem marker) =>
        (marker.LockedSlotDisplay!.ActiveSelf, marker.UnlockedSlotDisplay!.ActiveSelf, marker.BoxDisplay!.ActiveSelf);

    [Fact]
    public void Each_marker_shows_the_slot_at_its_place_and_a_tap_claims_a_ready_item()
    {
        Stock.Production.TryToProduce(WarehouseItemType.Booster_HerbalTea);
        Stock.Production.TryToProduce(WarehouseItemType.Booster_HerbalTea);
        // Ends the first order now and leaves the second running, so one marker can be tapped with
        // an item ready and one without.
        Stock.Production.ProductionSlots[0].InitTimer(TimeManager.Now);
        Ui.Step();
        Assert.Equal(WardexSettings.MaxWarehouseProductionSlots, markers.Count);
        Assert.Equal((false, true, true), Look(markers[0]));
        Assert.Equal((false, true, false), Look(markers[1]));   // still producing
        Assert.Equal((true, false, false), Look(markers[3]));   // beyond the three slots: locked

        // Tapping a slot that is still producing must leave the stock at 0.
        markers[1].OnClick();
        Assert.Equal(0, Stock.GetItemStocks(WarehouseItemType.Booster_HerbalTea));
        markers[0].OnClick();
        Assert.Equal(1, Stock.GetItemStocks(WarehouseItemType.Booster_HerbalTea));
        Ui.Step();
        Assert.Equal((false, true, false), Look(markers[0]));
    }

    [Fact]
    public void While_visiting_the_markers_show_no_box_and_ignore_taps()
    {
        Stock.Production.TryToProduce(WarehouseItemType.Booster_HerbalTea);
        Stock.Production.ProductionSlots[0].InitTimer(TimeManager.Now);
        // The item is already finished, so the visit is what hides the box and blocks the tap.
        GameStateManager.IsVisitingHospital = true;
        Ui.Step();
        Assert.False(Look(markers[0]).Box);
        markers[0].OnClick();
        // Still claimable means the tap neither stored nor discarded the item.
        Assert.True(Stock.Production.ProductionSlots[0].CanClaimItem());
    }
}
