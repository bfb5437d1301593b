/*
 * Tests the blueprint store from the making of a basket to its panel and its place in the running
 * game. GenerateItemPrice fills a basket from a level, an amount of money and a seeded generator.
 * Refresh does this for the player's current level, starts a new period and raises an event that
 * the open panel listens to, and TryToPurchase then trades the basket once until the next refresh.
 * The first class shares one static store in a test scene, where no offer starts by itself, so its
 * tests set the level and call Refresh. The second starts the whole game and checks that the store
 * refreshes on its own.
 */
using Wardex.Platform;
using Newtonsoft.Json;

/// <summary>The blueprint store's baskets, its trade, its saved record and its panel in the inbox.</summary>
[Collection("Game")]
public sealed class BlueprintStoreTests : ItemScreenTestBase
{
    static BlueprintStore Store => BlueprintStore.Instance;

    /// <summary>
    /// Pins the game clock. The basket's seed is made from the date, so the baskets would otherwise
    /// differ from day to day.
    /// </summary>
    public BlueprintStoreTests() => TimeManager.Init(TimeManager.DateTimeToUnixTimeStamp(new DateTime(2026, 3, 5, 12, 0, 0, DateTimeKind.Utc)));

    /// <summary>
    /// The level is used twice, for the items allowed and for the money to spend. The same level
    /// and seed give the same basket.
    /// </summary>
    static Dictionary<WarehouseItemType, int> Basket(int level, int seed)
    {
        var basket = new Dictionary<WarehouseItemType, int>();
        BlueprintStore.GenerateItemPrice(level, BlueprintStore.BasketMoney(level), new SeededRandom(seed), basket);
        return basket;
    }

    /// <summary>
    /// A sample from the range of real seeds. A seed is a month plus a day, so it runs from 1 + 1 =
    /// 2 to 12 + 31 = 43.
    /// </summary>
    public static TheoryData<int> Seeds => new() { 2, 7, 13, 25, 31, 43 };

    [Theory]
    [MemberData(nameof(Seeds))]
    public void With_every_booster_unlocked_the_basket_is_two_blood_bags_and_two_antibiotics(int seed)
    {
        Assert.Equal(600, BlueprintStore.BasketMoney(12));
        // The comparison is by sequence, so it also fixes that the blood bags come first, the
        // order in which the panel's cells are checked further down.
        foreach (int level in new[] { 12, 30 })
            Assert.Equal([(WarehouseItemType.Booster_BloodBag, 2), (WarehouseItemType.Booster_Antibiotics, 2)], Basket(level, seed).Select(p => (p.Key, p.Value)));
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void At_level_0_the_basket_asks_only_for_tea_because_vitamins_cannot_be_made_yet(int seed)
    {
        Dictionary<WarehouseItemType, int> basket = Basket(0, seed);

        // Two to four teas drawn, and the second kind (vitamins, still locked) given as two more teas.
        Assert.Equal([WarehouseItemType.Booster_HerbalTea], basket.Keys);
        // A draw of 2 plus the two added gives 4, and a draw of 4 gives 6.
        Assert.InRange(basket[WarehouseItemType.Booster_HerbalTea], 4, 6);
    }

    [Fact]
    public void Every_level_gets_a_basket_the_player_can_produce_within_the_limits()
    {
        var counts = new HashSet<int>();
        // Levels 0 to 14 with each possible seed from 2 to 43 make 15 × 42 = 630 baskets.
        for (int level = 0; level <= 14; level++)
            for (int seed = 2; seed <= 43; seed++)
            {
                Dictionary<WarehouseItemType, int> basket = Basket(level, seed);
                Assert.InRange(basket.Count, 1, WardexSettings.BlueprintStoreMaxItemTypes);
                // Level 0 is left out here and in the count limits below, because its second kind
                // is turned into more tea and leaves a single kind with up to 6 items.
                Assert.True(level == 0 || basket.Count >= 2, "level " + level + " seed " + seed + " has one kind");
                Assert.All(basket.Keys, item => Assert.True(WarehouseItemDefinition.GetItemProductionLevel(item) <= level, item + " at level " + level));
                if (level > 0)
                {
                    Assert.InRange(basket.Values.Sum(), 4, WardexSettings.BlueprintStoreMaxTotalItemCount);
                    Assert.All(basket.Values, count => Assert.InRange(count, 2, BlueprintStore.MaxCountOfKind));
                }
                counts.UnionWith(basket.Values);
            }
        // The expected set comes first: 2, 3 and 4 must each have turned up somewhere, and the
        // larger counts of level 0 are allowed besides.
        Assert.Superset(new HashSet<int> { 2, 3, 4 }, counts);   // the draws do vary
    }

    [Fact]
    public void A_new_store_has_no_basket_and_an_ended_period_but_offers_nothing_outside_the_hospital()
    {
        Store.Init();
        Assert.Empty(Store.ItemPrice);
        // An ended timer means that an offer is due, so it is the scene alone that holds the
        // refresh back, both in ShouldRefresh and in the step.
        Assert.True(Store.RefreshTimer.HasFinished);
        Assert.False(Store.ShouldRefresh());   // the test scene is not the hospital
        Store.UpdateStep();
        Assert.Empty(Store.ItemPrice);
    }

    [Fact]
    public void A_refresh_starts_a_twelve_hour_period_with_a_basket_for_the_current_level_and_tells_the_panel()
    {
        // The level has to be set before Refresh, which makes the basket for it and keeps it in
        // PlayerLevelOnInit.
        PlayerProfile.CurrentPlayer.Level = 9;
        // Set to true so that the refresh can be seen to clear it.
        Store.HasPurchasedToday = true;
        int raised = 0;
        Store.OnBlueprintStoreRefresh += () => raised++;

        Store.Refresh();

        Assert.Equal((1, false, 9), (raised, Store.HasPurchasedToday, Store.PlayerLevelOnInit));
        // Twelve hours of 3600 s each.
        Assert.Equal(43200, Store.RefreshTimer.Duration, 3);
        // Rebuilds the seed as the store does: the current month plus the day on which the period
        // ends, so month 3 and day 6 give 9. Around midnight that day is not today's.
        int seed = TimeManager.Now.Month + Store.RefreshTimer.EndTime.Day;
        Assert.Equal(Basket(9, seed), Store.ItemPrice);
    }

    /// <summary>
    /// Adds exactly what the basket asks for, so a trade has to bring each of these stocks down to
    /// 0.
    /// </summary>
    void StockBasket()
    {
        foreach ((WarehouseItemType item, int count) in Store.ItemPrice)
            Stock.AddItem(item, count);
    }

    [Fact]
    public void A_trade_takes_the_basket_and_gives_a_blueprint_once_a_period()
    {
        PlayerProfile.CurrentPlayer.Level = 6;
        Store.Refresh();
        StockBasket();

        Assert.True(Store.TryToPurchase());
        Assert.Equal(1, Stock.GetItemStocks(WarehouseItemType.Misc_Blueprint));
        Assert.All(Store.ItemPrice.Keys, item => Assert.Equal(0, Stock.GetItemStocks(item)));
        Assert.True(Store.HasPurchasedToday);

        // The stock is filled again, so the refusal can only come from the trade already made. The
        // unchanged counts show that a refused trade takes nothing.
        StockBasket();
        Assert.False(Store.TryToPurchase());
        Assert.Equal(1, Stock.GetItemStocks(WarehouseItemType.Misc_Blueprint));
        Assert.All(Store.ItemPrice, p => Assert.Equal(p.Value, Stock.GetItemStocks(p.Key)));
    }

    [Fact]
    public void The_same_month_and_level_give_the_same_basket_after_a_save_and_load()
    {
        PlayerProfile.CurrentPlayer.Level = 7;
        Store.Refresh();
        // Comes after Refresh, which would reset it to false.
        Store.HasPurchasedToday = true;
        // A copy to compare with, because the store is cleared before the record is loaded.
        var basket = new Dictionary<WarehouseItemType, int>(Store.ItemPrice);
        DateTime end = Store.RefreshTimer.EndTime;
        string saved = JsonConvert.SerializeObject(new BlueprintStoreContainer(Store));

        // Empties the store first, so that what is checked below must have come from the record.
        Store.Clear();
        JsonConvert.DeserializeObject<BlueprintStoreContainer>(saved)!.InitBlueprintStore(Store);

        Assert.Equal(basket, Store.ItemPrice);
        Assert.Equal((true, 7), (Store.HasPurchasedToday, Store.PlayerLevelOnInit));
        // Both ends are turned into Unix time, so only a difference that shows in that form
        // counts.
        Assert.Equal(TimeManager.DateTimeToUnixTimeStamp(end), TimeManager.DateTimeToUnixTimeStamp(Store.RefreshTimer.EndTime));
    }

    [Fact]
    public void A_save_from_before_the_store_existed_leaves_it_for_the_first_step()
    {
        Store.Init();
        // An empty record leaves its fields at their defaults. Loading it must keep the ended
        // timer that Init set, or the first step in the hospital would have no reason to make an
        // offer.
        var record = JsonConvert.DeserializeObject<BlueprintStoreContainer>("{}")!;
        record.InitBlueprintStore(Store);
        Assert.True(Store.RefreshTimer.HasFinished);
        Assert.False(Store.HasPurchasedToday);
    }

    /// <summary>
    /// Goes through the inbox and its offers tab, then steps a frame before the panel is handed
    /// out. The texts depend on the level and the offer, so callers set those first.
    /// </summary>
    static BlueprintStoreUIPanel OpenStorePanel(UiSceneFixture ui)
    {
        InboxUIController inbox = InboxUIController.Instance!;
        inbox.ToggleVisibility(true);
        inbox.VideoOfferTabClicked(1);
        ui.Step();
        return inbox.OffersPanel!.BlueprintStorePanel!;
    }

    [Fact]
    public void The_panel_shows_the_stock_against_each_count_and_hides_the_offer_once_traded()
    {
        // At this level the basket is known to be two blood bags and two antibiotics, so the cells
        // can be checked by name.
        PlayerProfile.CurrentPlayer.Level = 12;
        Store.Refresh();
        Stock.AddItem(WarehouseItemType.Booster_BloodBag, 1);
        BlueprintStoreUIPanel panel = OpenStorePanel(Ui);

        Assert.Equal(Text(LocalizationKeys.TradeOfferUiOfferText), panel.AdvisorText!.Text);
        // Only active cells are compared. The basket has two kinds, so the third cell must be
        // hidden.
        Assert.Equal([WarehouseItemType.Booster_BloodBag, WarehouseItemType.Booster_Antibiotics], panel.RequiredItems.Where(Active).Select(c => c.ItemType));
        Assert.Equal(WarehouseUIItemWithCount.CountText(1, 2, true), panel.RequiredItems[0].ItemCountText!.Text);
        Assert.False(Active(panel.RequiredItems[2]));
        Assert.Equal((WarehouseItemType.Misc_Blueprint, "x1"), (panel.OfferedItem!.ItemType, panel.OfferedItem.ItemCountText!.Text));

        // The stock is 1 of 2 blood bags and no antibiotics, so the click must end in the message
        // about missing items.
        panel.OnPurchaseButtonClick();
        Assert.Equal(Text(LocalizationKeys.InfomessagesStoreNotenoughitemsText), ItemScreens.LastInfoMessage);

        // Tops the stock up to exactly 2 and 2. The trade uses it all, and the text changes at
        // once.
        Stock.AddItem(WarehouseItemType.Booster_BloodBag, 1);
        Stock.AddItem(WarehouseItemType.Booster_Antibiotics, 2);
        panel.OnPurchaseButtonClick();
        Assert.Equal(1, Stock.GetItemStocks(WarehouseItemType.Misc_Blueprint));
        Assert.Equal(Text(LocalizationKeys.TradeOfferUiNoOfferText), panel.AdvisorText.Text);
        // Gives the hiding a few frames to finish before IsShown is read.
        Ui.Step(4);
        Assert.False(panel.MainOfferPanel!.IsShown);

        // A second trade in the same period is refused as the storage message says, whatever the stock.
        Stock.AddItem(WarehouseItemType.Booster_BloodBag, 2);
        Stock.AddItem(WarehouseItemType.Booster_Antibiotics, 2);
        panel.OnPurchaseButtonClick();
        Assert.Equal(Text(LocalizationKeys.InfomessagesCraftingInsufficientStorageText), ItemScreens.LastInfoMessage);
        Assert.Equal(1, Stock.GetItemStocks(WarehouseItemType.Misc_Blueprint));
    }

    [Fact]
    public void Below_the_store_level_the_panel_says_when_it_opens_and_a_new_period_redraws_it()
    {
        PlayerProfile.CurrentPlayer.Level = 3;
        BlueprintStoreUIPanel panel = OpenStorePanel(Ui);
        Assert.True(Active(panel.LockedText));
        // The store opens at stored level 5, which the text shows as 6 because players see levels
        // counted from 1.
        Assert.Equal(string.Format(Text(LocalizationKeys.GenericAlertLockedReachlevel), 6), panel.LockedText!.Text);

        PlayerProfile.CurrentPlayer.Level = 5;
        // A higher level alone isn't what redraws the panel here. Refresh raises the store's
        // event, and the panel answers by dropping the locked text and showing the basket.
        Store.Refresh();   // the open panel listens to new offers
        Assert.False(Active(panel.LockedText));
        Assert.True(panel.RequiredItems.Count(Active) >= 2);
    }

    [Fact]
    public void The_timer_bar_counts_down_the_period()
    {
        Store.Refresh();
        BlueprintStoreUIPanel panel = OpenStorePanel(Ui);
        // Moves the clock an hour into the period. Of 43200 s, 39600 are left, so the bar is about
        // 0.917 full.
        TimeManager.Init(TimeManager.DateTimeToUnixTimeStamp(TimeManager.Now) + 3600);
        // Called directly instead of stepping a frame, so that no frame time is added to the hour.
        panel.UpdateStep();
        Assert.Equal(StringUtil.GetTimeString(43200 - 3600, true), panel.RefreshTimerBar!.BarText!.Text);
        Assert.Equal(39600f / 43200f, panel.RefreshTimerBar.BarFillImage!.FillAmount, 3);
    }
}

/// <summary>The blueprint store in the running hospital: its first offer, and a new period on reaching its level.</summary>
[Collection("Game")]
public sealed class BlueprintStoreHospitalTests : IDisposable
{
    readonly GameTestHost game = new(frameDelta: 0.25);

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_first_step_in_the_hospital_makes_an_offer_and_reaching_level_5_starts_a_new_period()
    {
        GameApp.Start(game.Host);
        // The result is asserted, so a hospital that doesn't finish loading fails here and not at
        // a later check.
        Assert.True(game.RunUntil(() => GameStateManager.HospitalLoadedSuccessfully, 400));
        game.Step(4);
        BlueprintStore store = BlueprintStore.Instance;
        Assert.NotEmpty(store.ItemPrice);
        // The period started during loading, so up to 200 s of its 43200 may already be gone.
        Assert.InRange(store.RefreshTimer.TimeRemaining, 43000, 43200);

        // Marks the offer as traded, so that the new period can be seen to clear the mark.
        store.HasPurchasedToday = true;
        int refreshed = 0;
        store.OnBlueprintStoreRefresh += () => refreshed++;
        // A step that ends below level 5 must leave the period alone. Only the one from 4 to 5
        // starts a new one, exactly once.
        PlayerProfile.CurrentPlayer.PlayerLeveledUp(3, 4);
        Assert.Equal(0, refreshed);
        PlayerProfile.CurrentPlayer.PlayerLeveledUp(4, 5);
        Assert.Equal((1, false), (refreshed, store.HasPurchasedToday));
    }

    [Fact]
    public void The_inbox_opens_from_the_hud_button()
    {
        GameApp.Start(game.Host);
        Assert.True(game.RunUntil(() => GameStateManager.HospitalLoadedSuccessfully, 400));
        // The first tutorial is left before the button is looked for and tapped.
        HospitalSceneFixture.LeaveFirstTutorial();
        game.Step(4);
        // Throws with a clear message when the button isn't shown, instead of failing inside the
        // tap.
        UIElement button = game.Host.UI.FindShown("InboxButton") ?? throw new InvalidOperationException("no inbox button");
        game.Tap(button);
        game.Step(4);
        // Existence is checked first, so a missing inbox fails the assertion and Instance isn't
        // read.
        Assert.True(InboxUIController.DoesInstanceExist() && InboxUIController.Instance!.IsShown);
        Assert.Same(InboxUIController.Instance, UIController.Instance!.InboxUIController);
    }
}
