/*
 * Plays a region purchase through the running scene: the world button is found by name, the camera
 * is brought over it, and a tap opens the dialog that buys the region. The first two tests take
 * that whole path with real taps and frame steps. The dialog tests open the panel directly with
 * Open and read which of its parts are active for a given level and stock. Player level, coins and
 * blueprints are set before the panel is refreshed, because its texts and buttons are worked out
 * from them.
 */
using System.Numerics;
using Wardex.Platform;

/// <summary>Buying a region in the whole game: its world button opens the purchase dialog, which buys it.</summary>
[Collection("Game")]
public sealed class BlockPurchaseSceneTests : IDisposable
{
    const int Region = 1;
    readonly HospitalSceneFixture scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Looks the button up by scene names: a root object, then a child named with the prefix and
    /// the region id. A missing parent or child throws here, so callers get a button or a failed
    /// test.
    /// </summary>
    static BlockInfoButton Button(int region = Region)
    {
        SceneObject parent = GameHost.Current.Scenes.ActiveScene!.Roots.First(r => r.Name == BlockInfoButton.ParentName);
        return parent.FindChild(BlockInfoButton.ObjectNamePrefix + region)!.GetComponent<BlockInfoButton>()!;
    }

    // Region 5 is not for sale: where its button would stand, a tap opens no purchase dialog, whatever the player could pay.
    [Fact]
    public void A_region_not_for_sale_has_no_button_and_a_tap_over_it_buys_nothing()
    {
        const int closed = 5;
        BlockManager blocks = BlockManager.Instance;
        Assert.False(blocks.IsRegionEnabled(closed));
        // The highest level, ten million coins and 500 blueprints rule out every other reason for
        // a refusal, leaving only that the region is not offered.
        HospitalSceneFixture.Player(WardexSettings.PlayerLevels.Count, 10_000_000);
        Warehouse.PlayerWarehouse.AddItem(WarehouseItemType.Misc_Blueprint, 500);
        MainUIController.Instance!.HospitalLoaded();
        BlockInfoButton button = Button(closed);
        CameraManager.Instance!.AnimateCameraOverTarget(button.SceneObject.Position, true);
        scene.SettleCamera();
        scene.Step(20);
        Assert.False(button.DisplayObject!.ActiveSelf);
        // Region 1 acts as the control: its button does show for the same player, so the hidden
        // one is not just a case of buttons not having been refreshed yet.
        Assert.True(Button(1).GetButtonVisibility());

        // The button is hidden, so the tap is aimed at its world position projected onto the
        // screen.
        Assert.True(CameraManager.Instance.TryWorldToScreen(button.SceneObject.Position, out Vector2 at));
        scene.Tap(at);
        scene.Step(16);
        Assert.False(scene.IsShown(PurchaseBlockPanel.DialogName));
        Assert.False(blocks.IsRegionPurchased(closed));
        Assert.Equal(10_000_000, PlayerProfile.CurrentPlayer.Money);
    }

    [Fact]
    public void Tapping_a_region_s_button_and_buying_it_opens_the_region_and_counts_the_coins_down()
    {
        BlockManager blocks = BlockManager.Instance;
        int price = blocks.GetBlockRegionPrice(Region);
        // Level and blueprints are given exactly as required and coins with 500 to spare, so the
        // 500 left at the end shows that the price was charged once.
        HospitalSceneFixture.Player(blocks.GetBlockRegionUnlockLevel(Region), price + 500);
        Warehouse.PlayerWarehouse.AddItem(WarehouseItemType.Misc_Blueprint, blocks.GetBlockBlueprintsPrice(Region));
        MainUIController.Instance!.HospitalLoaded();
        BlockInfoButton button = Button();
        CameraManager.Instance!.AnimateCameraOverTarget(button.SceneObject.Position, true);
        scene.SettleCamera();
        // The steps give the button time to appear once the camera has come to rest; a tap needs
        // it laid out on screen.
        scene.Step(20);
        Assert.True(button.DisplayObject!.ActiveSelf);
        Assert.Equal("Expand", button.ButtonLabel!.Text);

        scene.Tap(button.ButtonLabel.Element.ScreenRect.Center);
        scene.Step(16);
        PurchaseBlockPanel panel = PurchaseBlockPanel.Instance!;
        Assert.True(scene.IsShown(PurchaseBlockPanel.DialogName));
        Assert.Equal(Region, panel.CurrentRegionId);
        Assert.Equal(price.ToString(), panel.CostText!.Text);

        scene.Click("RegularBuyButton");
        Assert.True(blocks.IsRegionPurchased(Region));
        Assert.Equal(500, PlayerProfile.CurrentPlayer.Money);
        Assert.Equal(500, MainUIController.Instance.CurrentShownMoney);   // counted down once, not twice
        Assert.Equal(GameState.Idle, HospitalSceneFixture.State);
        // The purchase is complete straight after the click, but the dialog takes some frames to
        // close, so its visibility is checked only after stepping.
        scene.Step(32);
        Assert.False(scene.IsShown(PurchaseBlockPanel.DialogName));
        Assert.False(button.DisplayObject.ActiveSelf);
    }

    /// <summary>
    /// Refresh sets the region and must come before showing, so that the panel does not appear with
    /// another region's values.
    /// </summary>
    static PurchaseBlockPanel Open(int region)
    {
        PurchaseBlockPanel panel = PurchaseBlockPanel.Instance!;
        panel.Refresh(region);
        panel.ToggleVisibility(true);
        return panel;
    }

    /// <summary>
    /// A missing part counts as inactive, so a false result means either absent or switched off.
    /// Only the part's own flag is read, not whether its parents are active.
    /// </summary>
    static bool Active(Component? part) => part != null && part.SceneObject.ActiveSelf;

    /// <summary>
    /// Level and coins suffice, so blueprints are the only shortage. With a price of 12 the label
    /// reads 1 / 12 and the diamond offer covers 0 coins and the 11 missing blueprints.
    /// </summary>
    [Fact]
    public void Short_blueprints_offer_the_diamond_purchase_and_a_warehouse_change_refreshes_the_dialog_at_once()
    {
        BlockManager blocks = BlockManager.Instance;
        HospitalSceneFixture.Player(blocks.GetBlockRegionUnlockLevel(Region), 100000);
        Warehouse.PlayerWarehouse.AddItem(WarehouseItemType.Misc_Blueprint, 1);
        int needed = blocks.GetBlockBlueprintsPrice(Region);
        PurchaseBlockPanel panel = Open(Region);

        Assert.Equal("1 / " + needed, panel.BlueprintsCostText!.Text);
        Assert.True(Active(panel.GetMoreBlueprintsButton));
        Assert.True(Active(panel.BuyWithDiamondsButton));
        Assert.False(Active(panel.RegularBuyButton));
        Assert.False(Active(panel.UnlockLevelText));
        int diamonds = GenericAdvisorDialog.GetResourcesDiamondCost(0, new Dictionary<WarehouseItemType, int> { [WarehouseItemType.Misc_Blueprint] = needed - 1 });
        Assert.Equal(StringUtil.GetPremiumCostString(diamonds, true, false), panel.DiamondCostLabel!.Text);

        // No Refresh follows the stock change, so the panel has to react to the warehouse by
        // itself. Adding the full price to the one in stock gives 13 / 12, and the ordinary buy
        // button replaces the diamond one.
        Warehouse.PlayerWarehouse.AddItem(WarehouseItemType.Misc_Blueprint, needed);
        Assert.Equal(needed + 1 + " / " + needed, panel.BlueprintsCostText.Text);
        Assert.False(Active(panel.GetMoreBlueprintsButton));
        Assert.True(Active(panel.RegularBuyButton));
        Assert.False(Active(panel.BuyWithDiamondsButton));
    }

    /// <summary>
    /// Coins and blueprints are plentiful, so only the level stands in the way.
    /// </summary>
    [Fact]
    public void Below_the_unlock_level_the_level_shows_no_buy_button_does_and_a_click_buys_nothing()
    {
        BlockManager blocks = BlockManager.Instance;
        int level = blocks.GetBlockRegionUnlockLevel(Region);
        HospitalSceneFixture.Player(level - 1, 100000);
        Warehouse.PlayerWarehouse.AddItem(WarehouseItemType.Misc_Blueprint, 50);
        PurchaseBlockPanel panel = Open(Region);

        Assert.True(Active(panel.UnlockLevelText));
        // Stored levels are one lower than the number shown to the player, so the text uses the
        // unlock level plus one.
        Assert.Equal("Reach level " + (level + 1) + " to unlock.", panel.UnlockLevelText!.Text);
        Assert.False(Active(panel.RegularBuyButton));
        Assert.False(Active(panel.BuyWithDiamondsButton));
        // The click handler is called directly because its button is hidden; the handler has to
        // refuse on its own and not rely on that.
        panel.PurchaseButtonClicked();
        Assert.False(blocks.IsRegionPurchased(Region));
        Assert.Equal(100000, PlayerProfile.CurrentPlayer.Money);
    }

    [Theory]
    [InlineData(1, "Expand")]
    [InlineData(4, "Expand")]
    [InlineData(5, "")]
    public void Only_regions_offered_for_sale_say_expand(int region, string label)
    {
        // The label depends only on the region id, so a bare object with the component is enough
        // and no dialog or camera is needed.
        var button = SceneObject.Create("test button").AddComponent<BlockInfoButton>();
        button.RegionId = region;
        Assert.Equal(label, button.GetButtonLabel());
    }
}
