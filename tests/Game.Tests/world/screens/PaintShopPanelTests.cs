/*
 * Plays the paint shop in a full hospital scene, from opening it to previewing and buying, and
 * compares the panel with the shop's state, the floor tiles, the player's balances and the sounds
 * played. Most tests call Open, which sets up the player's means and opens the panel; Card then
 * scrolls a listed paint into view and Tap presses its buttons. The shop, player, warehouse and
 * panel are static instances belonging to the running game, so each test starts with its own scene
 * and disposes of it.
 */
using System.Numerics;
using Wardex.Platform;

/// <summary>
/// The paint shop in the whole game, opened from its world button: the locked panel, the tabs and the cards
/// on offer, previews on the hospital's floor and their end, and buying with coins, blueprints or diamonds.
/// </summary>
[Collection("Game")]
public sealed class PaintShopPanelTests : IDisposable
{
    readonly HospitalSceneFixture scene = new();
    /// <summary>
    /// A buffer reused by SoundsPlayed, which empties it before each read.
    /// </summary>
    readonly List<AudioRequest> sounds = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Looks the instance up on each use, so a reference to an earlier scene's shop is never kept.
    /// </summary>
    static PaintShop Shop => PaintShop.Instance;

    /// <summary>
    /// The level, coins, diamonds and blueprints are all set before the panel opens, so it is first
    /// drawn with them. The 32 frames let the opening finish before a test reads or taps anything.
    /// </summary>
    PaintShopUIPanel Open(int level, long coins, int blueprints = 0, long diamonds = 0)
    {
        PlayerProfile player = HospitalSceneFixture.Player(level, coins);
        player.PremiumMoney = diamonds;
        Warehouse.PlayerWarehouse.AddItem(WarehouseItemType.Misc_Blueprint, blueprints);
        Assert.True(UIController.Instance!.OpenWorldFeature(WorldFeature.PaintShop));
        scene.Step(32);
        return PaintShopUIPanel.Instance!;
    }

    // The first listed card the test means, scrolled into view.
    PaintShopCard Card(PaintShopUIPanel panel, Func<PaintShopCardData, bool> which)
    {
        // The position in VisibleCards serves as the cell's DataIndex, which is why one index both
        // scrolls the list and picks the cell. The list holds the current tab's paints, so switch
        // tabs before calling this. Finish with a returned card before asking for another:
        // scrolling may give its cell to a different paint.
        PaintShopListController list = panel.PaintShopListController!;
        int index = list.VisibleCards.ToList().FindIndex(d => which(d));
        Assert.True(index >= 0, "no such card is listed");
        list.ScrollView!.JumpToDataIndex(index);
        scene.Step(2);
        return list.ScrollView.ActiveCells.Cast<PaintShopCard>().Single(c => c.DataIndex == index);
    }

    /// <summary>
    /// Works on the floors tab only; on the wall tabs no card data matches and Card fails with its
    /// message.
    /// </summary>
    PaintShopCard FloorCard(PaintShopUIPanel panel, FloorPaintType paint) =>
        Card(panel, d => d is FloorPaintShopCardData floor && floor.PaintType == paint);

    void Tap(Component button)
    {
        // The tap goes to a point on the screen and not to the button itself, so a hidden button
        // would quietly miss; this check fails with the button's name instead.
        Assert.True(button.SceneObject.ActiveInHierarchy, button.SceneObject.Name + " is not shown");
        scene.Tap(button.GetComponent<UIElement>()!.ScreenRect.Center);
        scene.Step(2);
    }

    /// <summary>
    /// Draining takes the requests out of the queue, so each call returns just the one-shot sounds
    /// since the last one. Tests call it once before the action they examine, ignoring the result,
    /// to drop the sounds of opening the shop.
    /// </summary>
    List<string> SoundsPlayed()
    {
        sounds.Clear();
        scene.Game.Host.Audio.Drain(sounds);
        return sounds.Where(s => s.Kind == AudioRequestKind.PlayOneShot).Select(s => s.Clip!.Name).ToList();
    }

    /// <summary>
    /// A part counts as hidden when any of its parents is inactive, or when the card has no such
    /// part.
    /// </summary>
    static bool Shown(SceneObject? part) => part != null && part.ActiveInHierarchy;

    /// <summary>
    /// Gathers the tile colours of all opened blocks as they are now, so a paint's colour can be
    /// looked for across the whole hospital floor.
    /// </summary>
    static Rgba[] FloorTiles() =>
        BlockManager.Instance.GetOpenedBlocks().SelectMany(b => ((GridBlockObject)b.BlockGameObject!).FloorTiles!.Tiles.ToArray()).ToArray();

    /// <summary>
    /// The second pass matters as much as the first: the shop was left on the outer walls and the
    /// camera sent back to the signpost, so it proves that reopening returns to the floors and
    /// moves the camera again.
    /// </summary>
    [Fact]
    public void A_tap_on_the_signpost_opens_the_shop_on_its_floors_each_time_with_the_camera_moving_over_the_hospital()
    {
        HospitalSceneFixture.Player(level: 4, coins: 1000);
        CameraManager camera = CameraManager.Instance!;
        // Brings the signpost into view at once, so that its world button can be clicked.
        camera.AnimateCameraOverTarget(HospitalAlertManager.FindPaintShopSignpost()!.Position, instant: true);
        scene.Step(2);
        for (int open = 0; open < 2; open++)
        {
            scene.Click(WorldButtons.PillName(WorldFeature.PaintShop));
            scene.Step(32);
            PaintShopUIPanel panel = PaintShopUIPanel.Instance!;
            Assert.True(scene.IsShown(PaintShopUIPanel.ShopCards));
            Assert.Equal((PaintShopMode.Floors, "Floors"), (panel.CurrentPaintShopMode, panel.SubtitleText!.Text));
            // Gives the camera at most 640 frames to settle; the projection below means nothing
            // while it still moves or zooms.
            Assert.True(scene.Game.RunUntil(() => !camera.IsMoving && !camera.IsZooming, 64 * 10), "the camera never settled");
            Assert.True(camera.TryWorldToScreen(camera.PreviewPaintShopPosition, out Vector2 centre));
            // The preview position must land in the middle of the screen, (640, 360), with less
            // than 2 pixels of error allowed.
            Assert.Equal(new Vector2(640, 360), centre, (a, b) => Vector2.Distance(a, b) < 2);

            // Leaves the shop on a tab other than the floors, so the next pass can tell a reset
            // from a tab that never changed.
            scene.Click("PaintShopTabOuterWalls");
            Assert.Equal(PaintShopMode.OuterWalls, panel.CurrentPaintShopMode);
            scene.Click("PaintShopCloseButton");
            scene.Step(32);
            Assert.False(scene.IsShown(PaintShopUIPanel.ShopCards));
            camera.AnimateCameraOverTarget(HospitalAlertManager.FindPaintShopSignpost()!.Position, instant: true);
            scene.Step(2);
        }
    }

    /// <summary>
    /// Level 3 is the highest level that still gets the locked panel; the other tests open the shop
    /// at level 4.
    /// </summary>
    [Fact]
    public void Below_level_four_only_the_locked_panel_opens_and_it_asks_for_level_five()
    {
        PaintShopUIPanel panel = Open(level: 3, coins: 1000);

        Assert.True(scene.IsShown(PaintShopUIPanel.LockedPanel));
        Assert.False(scene.IsShown(PaintShopUIPanel.ShopBg));
        Assert.Equal("Reach level 5 to unlock.", panel.LockedLevelText!.Text);
        // The locked path never sets up the card list, so code that reads the list must not count
        // on it after a locked opening.
        Assert.False(panel.PaintShopListController!.Initialized);

        panel.CloseButtonClicked();
        scene.Step(32);
        Assert.False(scene.IsShown(PaintShopUIPanel.LockedPanel));
    }

    /// <summary>
    /// A limited paint is listed when it is on offer or already owned, and left out otherwise. That
    /// gives 8 floors at first and 10 once one limited floor is offered and the other is bought.
    /// </summary>
    [Fact]
    public void The_shop_opens_on_the_floors_and_each_tab_lists_its_surface_without_the_limited_paints_not_on_offer()
    {
        PaintShopUIPanel panel = Open(level: 4, coins: 1000);

        Assert.True(scene.IsShown(PaintShopUIPanel.ShopCards));
        Assert.False(scene.IsShown(PaintShopUIPanel.LockedPanel));
        Assert.Equal(PaintShopMode.Floors, panel.CurrentPaintShopMode);
        Assert.Equal("Floors", panel.SubtitleText!.Text);
        Assert.Equal(8, panel.PaintShopListController!.VisibleCards.Count);   // 10 floors but the two limited ones

        scene.Click("PaintShopTabOuterWalls");
        Assert.Equal(("Outer walls", 4), (panel.SubtitleText.Text, panel.PaintShopListController.VisibleCards.Count));
        scene.Click("PaintShopTabInnerWalls");
        Assert.Equal(("Inner walls", 4), (panel.SubtitleText.Text, panel.PaintShopListController.VisibleCards.Count));

        // An offer of one limited floor, and the other limited floor owned: both listed, the countdown on the offer only.
        TimedContentManager.Instance.AddTimedContent(new TimedContentContainer
        {
            EndDate = TimeManager.Now.AddHours(2),
            ContentDataString = """{"floors":[100]}""",
        });
        Shop.BuyFloorPaint(FloorPaintType.Halloween_2, false);
        // The inner walls tab was open, so this click lists the floors afresh and picks up both
        // the offer and the purchase.
        scene.Click("PaintShopTabFloors");
        Assert.Equal(10, panel.PaintShopListController.VisibleCards.Count);
        PaintShopCard offered = FloorCard(panel, FloorPaintType.Halloween_1);
        Assert.True(Shown(offered.LimitedOfferBg));
        Assert.True(Shown(offered.LimitedOfferText!.SceneObject));
        // The expected text comes from the card's own remaining time, so the check doesn't depend
        // on how many frames have passed since the offer began.
        Assert.Equal(StringUtil.GetTimeString(offered.CardData!.GetRemainingContentTime(), false), offered.LimitedOfferText.Text);
        PaintShopCard owned = FloorCard(panel, FloorPaintType.Halloween_2);
        Assert.False(Shown(owned.LimitedOfferBg));
        Assert.False(Shown(owned.LimitedOfferText!.SceneObject.Parent));
        // An owned paint has no price left to show, only the button to apply it.
        Assert.False(Shown(owned.PricePanel));
        Assert.True(Shown(owned.ApplyButton!.SceneObject));
    }

    /// <summary>
    /// The shop keeps two floors apart: the current one, which is applied, and the shown one, which
    /// a preview replaces. Closing the shop sets the shown floor back to the current one.
    /// </summary>
    [Fact]
    public void A_preview_shows_on_the_hospital_floor_clears_the_applied_card_and_closing_the_shop_brings_the_applied_floor_back()
    {
        PaintShopUIPanel panel = Open(level: 4, coins: 1000);
        PaintShopCard basic = FloorCard(panel, FloorPaintType.Basic);
        Assert.True(Shown(basic.SelectedBg));
        Assert.False(Shown(basic.ApplyButton!.SceneObject));
        Rgba lightBlue = GridBlockObject.FloorColour(FloorPaintType.Light_Blue);
        // Without this check, finding the colour after the preview would not prove that the
        // preview painted it.
        Assert.DoesNotContain(lightBlue, FloorTiles());

        // The next card stands beside the applied one, so both cells stay as they are.
        PaintShopCard card = panel.PaintShopListController!.ScrollView!.ActiveCells.Cast<PaintShopCard>().Single(c => c.DataIndex == 1);
        Tap(card.PreviewButton!);
        Assert.Equal((FloorPaintType.Basic, FloorPaintType.Light_Blue), (Shop.CurrentFloorPaint, Shop.ShownFloorPaint));
        Assert.Contains(lightBlue, FloorTiles());
        // A preview doesn't buy the paint, so the card still offers it for sale.
        Assert.True(Shown(card.BuyButton!.SceneObject));
        Assert.False(Shown(basic.SelectedBg));   // followed at a fixed step, without a refresh of its own
        Assert.True(Shown(basic.ApplyButton.SceneObject));

        panel.CloseButtonClicked();
        scene.Step(2);
        Assert.Equal(FloorPaintType.Basic, Shop.ShownFloorPaint);
        Assert.DoesNotContain(lightBlue, FloorTiles());
        Assert.Contains(GridBlockObject.FloorColour(FloorPaintType.Basic), FloorTiles());
    }

    /// <summary>
    /// The player gets 7 coins and 1 blueprint more than the price, so exactly those must be left:
    /// 20007 coins less 20000 leave 7, and 11 blueprints less 10 leave 1.
    /// </summary>
    [Theory]
    [InlineData(PaintShopMode.Floors, 20000, 10)]
    [InlineData(PaintShopMode.OuterWalls, 15000, 5)]
    public void Buying_a_coin_paint_takes_its_coins_and_blueprints_applies_it_and_blips(PaintShopMode tab, int coins, int blueprints)
    {
        PaintShopUIPanel panel = Open(level: 4, coins: coins + 7, blueprints: blueprints + 1);
        panel.ChangePaintShopMode((int)tab);
        scene.Step(2);
        // The paint is found by its price, as the first card on the tab that costs this much, so
        // the same steps serve both surfaces.
        PaintShopCard card = Card(panel, d => d.GetPrice() == coins);
        Assert.Equal((coins.ToString(), blueprints.ToString()), (Plain(card.CardPriceText!.Text), card.CardBlueprintsPriceText!.Text));
        SoundsPlayed();

        Tap(card.BuyButton!);

        Assert.Equal(7, PlayerProfile.CurrentPlayer.Money);
        Assert.Equal(1, Warehouse.PlayerWarehouse.GetItemStocks(WarehouseItemType.Misc_Blueprint));
        Assert.True(card.CardData!.IsOwned());
        Assert.True(card.CardData.IsSelected());
        Assert.Contains("Audio/SoundFX/Hire doctor", SoundsPlayed());
        Assert.True(Shown(card.SelectedBg));
        // Once applied, the card has no action left, so all three buttons must be gone together.
        Assert.False(Shown(card.BuyButton!.SceneObject) || Shown(card.PreviewButton!.SceneObject) || Shown(card.ApplyButton!.SceneObject));
        Assert.False(Shown(card.PricePanel) || Shown(card.BlueprintsPrice));
        // The purchase must also reach the record written from the shop, under the key of the
        // surface that was painted.
        Assert.Contains(tab == PaintShopMode.Floors ? "\"current_floor\":2" : "\"current_outer\":2", RecordJson.Write(new PaintShopContainer(Shop)));
    }

    /// <summary>
    /// Strips markup tags from a label so that only its characters are compared:
    /// "&lt;b&gt;20000&lt;/b&gt;" becomes "20000".
    /// </summary>
    static string Plain(string rich) => System.Text.RegularExpressions.Regex.Replace(rich, "<[^>]+>", "");

    /// <summary>
    /// The paint costs 20000 coins and 10 blueprints. With 19000 coins and 10 blueprints only 1000
    /// coins are missing, so the diamond offer covers those and no blueprints.
    /// </summary>
    [Fact]
    public void Too_few_coins_or_blueprints_offer_the_rest_for_diamonds_and_the_paint_is_bought_only_when_confirmed()
    {
        PaintShopUIPanel panel = Open(level: 4, coins: 19000, blueprints: 10, diamonds: 1000);
        PaintShopCard card = FloorCard(panel, FloorPaintType.Light_Blue);
        SoundsPlayed();

        Tap(card.BuyButton!);
        GenericAdvisorDialog dialog = GenericAdvisorDialog.Instance!;
        Assert.True(dialog.IsVisible);
        Assert.Contains("Audio/SoundFX/Invalid place for room", SoundsPlayed());
        // The tap alone must not buy anything; ownership changes only after the confirmation
        // below.
        Assert.False(Shop.IsFloorPaintOwned(FloorPaintType.Light_Blue));
        // Read before confirming, because the balance check at the end needs the cost that was
        // offered.
        int diamonds = dialog.OfferDiamondCost;
        Assert.Equal(GenericAdvisorDialog.GetResourcesDiamondCost(1000, new Dictionary<WarehouseItemType, int> { [WarehouseItemType.Misc_Blueprint] = 0 }), diamonds);

        dialog.OnConfirmClick();
        scene.Step(2);
        Assert.True(Shop.IsFloorPaintOwned(FloorPaintType.Light_Blue));
        Assert.Equal(FloorPaintType.Light_Blue, Shop.CurrentFloorPaint);
        // The player's own 19000 coins and 10 blueprints are used up in full, and diamonds pay
        // just for the missing part.
        Assert.Equal((0L, 1000L - diamonds, 0), (PlayerProfile.CurrentPlayer.Money, PlayerProfile.CurrentPlayer.PremiumMoney,
            Warehouse.PlayerWarehouse.GetItemStocks(WarehouseItemType.Misc_Blueprint)));
    }

    /// <summary>
    /// The player has plenty of coins, so the purchase can fail only for want of diamonds. The
    /// balance must stay at 49, with nothing taken in part.
    /// </summary>
    [Fact]
    public void A_diamond_paint_without_the_diamonds_opens_the_notice_to_get_more()
    {
        PaintShopUIPanel panel = Open(level: 4, coins: 100000, diamonds: 49);
        Tap(FloorCard(panel, FloorPaintType.Green).BuyButton!);

        Assert.Equal(LocalizationManager.GetText(GenericAdvisorDialog.NoDiamondsString), GenericAdvisorDialog.Instance!.InfoText!.Text);
        Assert.False(Shop.IsFloorPaintOwned(FloorPaintType.Green));
        Assert.Equal(49, PlayerProfile.CurrentPlayer.PremiumMoney);
    }

    // A paint that costs nothing and is not owned, as a sale's free paint would be.
    sealed class FreeOuterWall : PaintShopCardData
    {
        /// <summary>
        /// A price of 0 coins and 0 blueprints, with the limited flag off. The overrides below keep
        /// the paint unowned, unselected and without an offer, so the price alone decides what the
        /// card hides.
        /// </summary>
        protected override PaintDefinition? Row { get; } = new OuterPaintDefinition("OUTER_PINK", 0, Currency.Regular, 0, "outer_pink", "outer_pink_sprite", false);
        public override void Purchase() { }
        public override void Apply() { }
        public override void SetPreview() { }
        public override bool IsOwned() => false;
        public override bool IsSelected() => false;
        protected override bool IsOfferedNow() => false;
        protected override float RemainingOfferTime() => 0;
    }

    [Fact]
    public void A_free_paint_not_owned_shows_no_price_but_can_still_be_bought_and_previewed()
    {
        PaintShopUIPanel panel = Open(level: 4, coins: 1000);
        // Starts from a card that does show a price, so the hidden panels afterwards must come
        // from Init and not from a card that never had them.
        PaintShopCard card = FloorCard(panel, FloorPaintType.Light_Blue);
        Assert.True(Shown(card.PricePanel));

        // Puts the free paint into the same card in place of its listed one; the shop's own list
        // is not changed.
        card.Init(new FreeOuterWall());
        Assert.False(Shown(card.PricePanel));
        Assert.False(Shown(card.BlueprintsPrice));
        Assert.True(Shown(card.BuyButton!.SceneObject) && Shown(card.PreviewButton!.SceneObject));
    }
}
