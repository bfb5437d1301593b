/*
 * Exercises the daily store singleton directly and through its tab in the shop, covering offers,
 * purchases, the JSON record and the refresh timer. The constructor calls Init before each test,
 * so every test starts with fresh offers and no purchases. Offers, counts and prices are matched
 * by index, and a purchase is recorded as the index of the offer, not as its item type. The gear
 * offers may differ between runs, so tests check them against rarity lists or against a copy taken
 * earlier.
 */
using Wardex.Platform;

/// <summary>The daily store's offers, purchases, saved record and its tab in the production shop.</summary>
[Collection("Game")]
public sealed class DailyStoreTests : ItemScreenTestBase
{
    static WarehouseDailyStore Store => WarehouseDailyStore.Instance;

    public DailyStoreTests() => Store.Init();

    /// <summary>
    /// Offer 0 is the fixed blueprint bundle, and offers 1 to 5 are single pieces of gear: two
    /// common, two uncommon and one rare.
    /// </summary>
    [Fact]
    public void A_refresh_offers_four_blueprints_for_ten_diamonds_then_gear_of_rising_rarity()
    {
        Assert.Equal((WarehouseItemType.Misc_Blueprint, 4, 10, Currency.Premium), (Store.ItemsForSale[0], Store.ItemCounts[0], Store.GetItemPrice(0), Store.GetItemCurrency(0)));
        IReadOnlyList<WarehouseItemType>[] rarity = [WarehouseItemDefinition.CommonGear, WarehouseItemDefinition.CommonGear,
            WarehouseItemDefinition.UncommonGear, WarehouseItemDefinition.UncommonGear, WarehouseItemDefinition.RareGear];
        for (int i = 1; i < 6; i++)
        {
            // The rarity array leaves out the blueprint, hence the shift by one: offer 5 is looked
            // up in entry 4, the rare gear.
            Assert.Contains(Store.ItemsForSale[i], rarity[i - 1]);
            Assert.Equal(1, Store.ItemCounts[i]);
            // The offer price is the definition's price cast to int, so a fraction would be
            // dropped.
            Assert.Equal((int)WarehouseItemDefinition.GetItemPrice(Store.ItemsForSale[i]), Store.GetItemPrice(i));
        }
        // Six offers take the indices 0 to 5. An index on either side of that range gives price 0
        // rather than an exception, and 6 cannot be purchased.
        Assert.Equal((0, 0, false), (Store.GetItemPrice(6), Store.GetItemPrice(-1), Store.CanPurchase(6)));
    }

    /// <summary>
    /// The player starts with 100 diamonds, so one bundle leaves 90 and four blueprints. The same
    /// pair of values after the refused second try shows that neither money nor stock moved.
    /// </summary>
    [Fact]
    public void An_offer_is_bought_once_and_a_second_try_changes_nothing()
    {
        Assert.True(Store.TryToPurchase(0));
        Assert.Equal((4, 90), (Stock.GetItemStocks(WarehouseItemType.Misc_Blueprint), PlayerProfile.CurrentPlayer.PremiumMoney));
        Assert.False(Store.TryToPurchase(0));
        Assert.Equal((4, 90), (Stock.GetItemStocks(WarehouseItemType.Misc_Blueprint), PlayerProfile.CurrentPlayer.PremiumMoney));
        Assert.Equal([0], Store.PurchasedItems);
    }

    [Fact]
    public void The_card_tells_a_full_warehouse_from_short_money_and_shows_sold_out_after_a_purchase()
    {
        ItemScreenPanels.Register(Ui.Controller);
        UIController.Instance!.Screens.WarehouseShop!.ToggleVisibility(true);
        WarehouseShopUIController shop = WarehouseShopUIController.Instance!;
        shop.ShowDaily();
        DailyStoreItemCard card = shop.DailyStorePanel!.ItemCards[0];
        Assert.Equal(("10", "x4"), (card.CommonItem!.PriceText!.Text, card.CommonItem.ItemTypeText!.Text));
        Assert.True(Active(card.CommonItem));
        Assert.False(Active(card.SoldOutPanel));

        // The player can afford the offer here, so the full storage is the only reason for
        // refusal, and the money must stay at 100.
        FillStorage();
        card.PurchaseButtonClicked();
        Assert.Equal(Text(LocalizationKeys.ItemsPurchaseWarehousefullText), ItemScreens.LastInfoMessage);
        Assert.Equal(100, PlayerProfile.CurrentPlayer.PremiumMoney);

        // One extra storage slot is enough room for the blueprints, so the same click now
        // succeeds.
        Stock.CreateNewStorageSlot();
        card.PurchaseButtonClicked();
        Assert.Equal((true, 90), (Active(card.SoldOutPanel), PlayerProfile.CurrentPlayer.PremiumMoney));
    }

    /// <summary>
    /// Loading keeps the saved offers and purchases even though the period ended 60 seconds ago;
    /// only the next UpdateStep replaces them. Checking the store between the two calls separates
    /// loading from refreshing.
    /// </summary>
    [Fact]
    public void A_saved_period_that_ended_gives_new_offers_on_the_first_step()
    {
        var record = new DailyStoreContainer
        {
            ItemsForSale = [WarehouseItemType.Misc_Blueprint, WarehouseItemType.Staff_Shoes],
            ItemCounts = [4, 1],
            PurchasedItems = [0, 1],
            StoreRefreshTime = TimeManager.DateTimeToUnixTimeStamp(TimeManager.Now) - 60,
        };
        record.InitDailyStore(Store);
        Assert.Equal((WarehouseItemType.Staff_Shoes, 2), (Store.ItemsForSale[1], Store.PurchasedItems.Count));
        Store.UpdateStep();
        Assert.Empty(Store.PurchasedItems);
        // The timer must restart at the full period; one second of slack covers time passing
        // during the step.
        Assert.True(Store.StoreRefreshTimer!.TimeRemaining > WardexSettings.DailyStoreRefreshTime - 1);
    }

    [Fact]
    public void The_record_survives_a_save_and_load()
    {
        // Withdrawing offer 3 marks index 3 as purchased, which gives the record something to
        // carry besides the offers.
        Store.RemoveItemForSale(3);
        string saved = Newtonsoft.Json.JsonConvert.SerializeObject(new DailyStoreContainer(Store));
        WarehouseItemType[] offers = [.. Store.ItemsForSale];
        // Resets the store between saving and loading, so the old purchases are gone and matching
        // values must come from the record.
        Store.Init();
        Newtonsoft.Json.JsonConvert.DeserializeObject<DailyStoreContainer>(saved)!.InitDailyStore(Store);
        Assert.Equal(offers, Store.ItemsForSale);
        Assert.Equal([3], Store.PurchasedItems);
        Assert.Equal(saved, Newtonsoft.Json.JsonConvert.SerializeObject(new DailyStoreContainer(Store)));
    }

    [Fact]
    public void With_five_seconds_left_the_bar_is_almost_full_and_shows_the_time()
    {
        var bar = SceneObject.Create("Bar").AddComponent<LoaderBar>();
        bar.BarFillImage = UINodes.Box(bar.SceneObject, "Fill", Colour.White);
        // With no animation time the fill can be compared right after a single panel update.
        bar.BarFillAnimTime = 0;
        var panel = SceneObject.Create("Panel").AddComponent<DailyStoreUIPanel>();
        panel.StoreRefreshTimer = bar;
        bar.BarText = UINodes.Text(bar.SceneObject, "Text", "", 20, Alignment.MiddleCenter, Colour.White);
        Ui.Game.Clock.Advance(WardexSettings.DailyStoreRefreshTime - 5.25);
        Ui.Step();   // the frame reads the clock: 5 s left
        panel.UpdateStep();
        // The bar shows the elapsed share of the period, so it grows towards 1 as the refresh
        // nears; the comparison holds to six decimals.
        Assert.Equal(1 - 5 / WardexSettings.DailyStoreRefreshTime, bar.BarFillImage.FillAmount, 6);
        Assert.Equal(StringUtil.GetTimeString(5, true), bar.BarText.Text);
    }
}
