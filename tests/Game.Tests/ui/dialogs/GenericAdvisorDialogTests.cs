/*
 * Tests the advisor dialog, above all its offer to pay with diamonds for the coins and items an
 * action lacks. A test sets the player's balance and stock, opens the dialog through a static
 * method, presses the button with Pay, and then compares balances, stock, the actions that ran and
 * the recorded balance changes. Prices come from production times and recipes, which
 * FakeProduction supplies unless a test sets ItemProduction to null to use the real catalogue. The
 * dialog instance, player and stock are reached through statics, so the tests share one xunit
 * collection and do not run in parallel.
 */
using System.Numerics;
using Wardex.Platform;

/// <summary>Production times and recipes for pricing missing items.</summary>
public sealed class FakeProduction : IItemProductionInfo
{
    /// <summary>
    /// Tests fill these in as they go. An item without an entry reports a time of -1 and no recipe,
    /// which the dialog prices like an item that takes no time: 3 diamonds.
    /// </summary>
    public readonly Dictionary<WarehouseItemType, float> Times = new();
    public readonly Dictionary<WarehouseItemType, WarehouseItemType[]> Recipes = new();

    public float GetItemProductionTime(WarehouseItemType itemType) => Times.GetValueOrDefault(itemType, -1);

    public IReadOnlyList<WarehouseItemType>? GetIngredients(WarehouseItemType itemType) => Recipes.GetValueOrDefault(itemType);
}

/// <summary>The advisor dialog: pictures, notices, hints, and paying what an action lacks with diamonds.</summary>
[Collection("Game")]
public sealed class GenericAdvisorDialogTests : IDisposable
{
    const WarehouseItemType Gear = WarehouseItemType.Booster_Syringe;
    const WarehouseItemType Remedy = WarehouseItemType.Craft_Omega3;

    /// <summary>
    /// At this frame length the usual 20 steps are about 0.31 s, and 64 steps are one second.
    /// </summary>
    readonly HudSceneFixture ui = new(frameDelta: 1.0 / 64);
    readonly List<string> ran = new();

    public GenericAdvisorDialogTests()
    {
        // Level 5, counted from 0, with 400 coins and 50 diamonds.
        PlayerProfile.CurrentPlayer = new PlayerProfile("Ann", 400, WardexSettings.PlayerLevels[4], 50, 0, "", "", null, "device", false, false);
        // The profile is assigned before the HUD loads, so a balance read during loading is this
        // player's.
        ui.Hud.HospitalLoaded();
        GameStateManager.IsLoadingSavingHospital = false;
        GenericAdvisorDialog.ItemProduction = production; // items take no time unless a test says so
    }

    /// <summary>
    /// Although declared below the constructor, this is set in time: C# runs field initializers
    /// before the constructor's body, which hands the object to the dialog.
    /// </summary>
    readonly FakeProduction production = new();

    public void Dispose() => ui.Dispose();

    static GenericAdvisorDialog Advisor => GenericAdvisorDialog.Instance!;

    static PlayerProfile Player => PlayerProfile.CurrentPlayer;

    static Warehouse Stock => Warehouse.PlayerWarehouse;

    /// <summary>
    /// Presses the dialog's button as a player would. The first 20 frames let the dialog open and
    /// settle before the tap; the last 20 let the action run and a closing dialog disappear, so
    /// callers can check the outcome right away.
    /// </summary>
    void Pay()
    {
        ui.Step(20);
        ui.Tap(Advisor.ActionButton!);
        ui.Step(20);
    }

    List<PurchaseRecord> BalanceEvents() => ui.BalanceChanges;

    /// <summary>
    /// Up to 10 s is free and the 11th second costs the first diamond. The price grows more slowly
    /// than the time: 600 s cost 3, but 48 times as long, 28800 s, costs 80 and not 144.
    /// </summary>
    [Theory]
    [InlineData(10, 0)]
    [InlineData(11, 1)]
    [InlineData(300, 2)]
    [InlineData(600, 3)]
    [InlineData(1200, 6)]
    [InlineData(3600, 12)]
    [InlineData(7200, 22)]
    [InlineData(28800, 80)]
    public void The_instant_price_of_production_time(float seconds, int diamonds) =>
        Assert.Equal(diamonds, WarehouseProductionSlot.GetInstantDiamondPrice(seconds));

    /// <summary>
    /// Worked through for level 5: 600 / ((5 + 10) * 11.5) = 600 / 172.5 = 3.48, which gives 3. The
    /// player holds 400 coins, so a cost of 1000 lacks 600. A negative shortage, meaning coins to
    /// spare, costs 0.
    /// </summary>
    [Fact]
    public void Missing_coins_are_worth_coins_over_level_plus_10_times_11_5_in_diamonds()
    {
        Assert.Equal(3, PremiumShopManager.GetDiamondValue(5, 600));
        Assert.Equal(600, GenericAdvisorDialog.GetMissingCoins(1000));
        Assert.Equal(3, GenericAdvisorDialog.GetResourcesDiamondCost(600, null));
        Assert.Equal(0, GenericAdvisorDialog.GetResourcesDiamondCost(-200, null));
    }

    /// <summary>
    /// With ItemProduction null the dialog falls back on the item catalogue. The check that the
    /// time is above 0 keeps the comparison from resting on the fixed price for items without a
    /// time. NONE gets that fixed price of 3.
    /// </summary>
    [Fact]
    public void By_default_an_item_is_priced_at_the_instant_price_of_its_catalogue_production_time()
    {
        GenericAdvisorDialog.ItemProduction = null;
        float time = WarehouseItemDefinition.GetItemProductionTime(WarehouseItemType.Booster_Antibiotics);
        Assert.True(time > 0);
        Assert.Equal(WarehouseProductionSlot.GetInstantDiamondPrice(time), GenericAdvisorDialog.GetMissingItemDiamondCost(WarehouseItemType.Booster_Antibiotics));
        Assert.Equal(3, GenericAdvisorDialog.GetMissingItemDiamondCost(WarehouseItemType.NONE));
    }

    // The real catalogue and recipes: Corticosteroids (420 s) takes two Antibiotics (600 s), a Painkillers (300 s)
    // and a Booster Tea (300 s), which takes two Herbal Teas (30 s) and two Vitamins (60 s): 2400 s in all.
    [Theory]
    [InlineData(WarehouseItemType.Craft_Corticosteroids, 2400f, 9)]
    [InlineData(WarehouseItemType.Craft_BoosterTea, 480f, 3)]
    [InlineData(WarehouseItemType.Booster_Antibiotics, 600f, 3)]
    public void By_default_a_crafted_item_is_priced_with_its_recipes_ingredients_all_the_way_down(WarehouseItemType item, float seconds, int diamonds)
    {
        // Clears the fake set by the constructor; otherwise these items would have no time and no
        // recipe, and all would cost 3.
        GenericAdvisorDialog.ItemProduction = null;
        Assert.Equal(seconds, GenericAdvisorDialog.GetMissingItemProductionTime(item));
        Assert.Equal(diamonds, GenericAdvisorDialog.GetMissingItemDiamondCost(item));
    }

    /// <summary>
    /// A missing time (-1) and a time of 0 both lead to the price of 3. For a crafted item the
    /// times are added up before the price is looked up, so the result differs from the sum of the
    /// ingredients' prices.
    /// </summary>
    [Fact]
    public void An_item_that_takes_no_time_costs_3_and_a_crafted_one_its_ingredients_times_as_well()
    {
        Assert.Equal(3, GenericAdvisorDialog.GetMissingItemDiamondCost(Gear));
        production.Times[Gear] = 0;
        Assert.Equal(3, GenericAdvisorDialog.GetMissingItemDiamondCost(Gear));

        production.Times[Remedy] = 600;
        Assert.Equal(3, GenericAdvisorDialog.GetMissingItemDiamondCost(Remedy));
        production.Times[Gear] = 1200;
        production.Recipes[Remedy] = [Gear, Gear];
        // 600 s for the remedy itself plus 1200 s for each of its two ingredients. An ingredient
        // listed twice counts twice.
        Assert.Equal(3000, GenericAdvisorDialog.GetMissingItemProductionTime(Remedy));
        Assert.Equal(11, GenericAdvisorDialog.GetMissingItemDiamondCost(Remedy));
        // Each item's price is multiplied by its count and the products are added: 2 * 11 for the
        // remedies and 6 for the 1200 s gear, 28 in all.
        Assert.Equal(2 * 11 + 6, GenericAdvisorDialog.GetMissingItemsDiamondCost(new Dictionary<WarehouseItemType, int> { [Remedy] = 2, [Gear] = 1 }));
    }

    /// <summary>
    /// The cost is 1000 coins and two items, against 400 coins and one item in stock. The 600
    /// missing coins cost 3 diamonds and the missing item 3, so 50 diamonds become 44, while the
    /// coins and the stock both go to 0.
    /// </summary>
    [Fact]
    public void The_worked_example_spends_all_coins_the_stock_and_the_diamonds_and_runs_the_upgrade()
    {
        Stock.AddItem(Gear, 1);
        GenericAdvisorDialog.ShowMissingResourcesDialog(1000, new Dictionary<WarehouseItemType, int> { [Gear] = 2 }, () => ran.Add("upgrade"),
            "Construction", "RoomUpgrade", "GP");
        Assert.Equal(3 + 3, Advisor.OfferDiamondCost);
        Assert.Contains("6", Advisor.ButtonText!.Text, StringComparison.Ordinal);
        // A brace left in the text would mean that a placeholder was not filled in.
        Assert.DoesNotContain("{", Advisor.InfoText!.Text, StringComparison.Ordinal);

        Pay();
        Assert.Equal(["upgrade"], ran);
        Assert.Equal((0L, 44L, 0), (Player.Money, Player.PremiumMoney, Stock.GetItemStocks(Gear)));
        Assert.Equal((0L, 44L), (ui.Hud.CurrentShownMoney, ui.Hud.CurrentShownPremiumMoney));
        Assert.False(Advisor.SceneObject.ActiveSelf);

        PurchaseRecord purchase = Assert.Single(BalanceEvents());
        // The costs come in triples of name, amount spent and amount left. The item's triple
        // counts the one taken from stock, not the one bought with diamonds.
        Assert.Equal(["Gems", "6", "44", "Booster_Syringe", "1", "0", "Coins", "400", "0"], purchase.Costs);
        Assert.Equal(("Construction", "RoomUpgrade", "GP"),
            (purchase.Placement, purchase.Subcategory, purchase.Item));
    }

    /// <summary>
    /// 1500 coins cover the 1000, so no diamonds go towards coins: two items at 3 make 6, and 500
    /// coins remain. The action is null here, and paying must still work without it.
    /// </summary>
    [Fact]
    public void With_enough_coins_only_the_missing_items_are_bought_and_the_coins_go_down_by_the_cost()
    {
        Player.Money = 1500;
        GenericAdvisorDialog.ShowMissingResourcesDialog(1000, new Dictionary<WarehouseItemType, int> { [Gear] = 2 }, null, "Research", "ResearchStarted", "x");
        Assert.Equal(6, Advisor.OfferDiamondCost);
        Pay();
        Assert.Equal((500L, 44L, 0), (Player.Money, Player.PremiumMoney, Stock.GetItemStocks(Gear)));
        Assert.Empty(ui.Errors);
    }

    /// <summary>
    /// With a coin cost of 0 the balance stays at 400 and is left out of the record. The item has
    /// no triple either, as none was in stock to be used up.
    /// </summary>
    [Fact]
    public void An_action_without_coins_sends_no_coin_triple()
    {
        GenericAdvisorDialog.ShowMissingResourcesDialog(0, new Dictionary<WarehouseItemType, int> { [Gear] = 1 }, null, "Patient", "PatientGivenCures", "");
        Pay();
        Assert.Equal((400L, 47L), (Player.Money, Player.PremiumMoney));
        Assert.Equal(["Gems", "3", "47"], Assert.Single(BalanceEvents()).Costs);
    }

    /// <summary>
    /// The price is 6 and the player has 2, so the payment must fail as a whole, before coins or
    /// stock are touched. The notice takes the offer's place in the same dialog, which is why it is
    /// still visible.
    /// </summary>
    [Fact]
    public void With_too_few_diamonds_nothing_is_taken_and_the_missing_diamonds_notice_shows()
    {
        Player.PremiumMoney = 2;
        Stock.AddItem(Gear, 1);
        GenericAdvisorDialog.ShowMissingResourcesDialog(1000, new Dictionary<WarehouseItemType, int> { [Gear] = 2 }, () => ran.Add("upgrade"), "Construction", "RoomUpgrade", "GP");
        Pay();
        Assert.Empty(ran);
        Assert.Equal((400L, 2L, 1), (Player.Money, Player.PremiumMoney, Stock.GetItemStocks(Gear)));
        Assert.Empty(BalanceEvents());
        Assert.True(Advisor.IsVisible);
        Assert.Equal(LocalizationManager.GetText(GenericAdvisorDialog.NoDiamondsString), Advisor.InfoText!.Text);
    }

    /// <summary>
    /// The price is worked out again on the press: 700 coins leave 300 missing, 300 / 172.5 = 1.74,
    /// which gives 2 instead of 3. A lower price is taken without asking again, and all 700 coins
    /// are spent.
    /// </summary>
    [Fact]
    public void Coins_earned_while_the_offer_is_open_lower_the_price_and_are_spent_towards_the_cost()
    {
        GenericAdvisorDialog.ShowMissingResourcesDialog(1000, null, () => ran.Add("build"), "Construction", "BlockPurchase", "");
        Assert.Equal(3, Advisor.OfferDiamondCost);
        Player.ReceiveMoney(300);
        Pay();
        Assert.Equal(["build"], ran);
        Assert.Equal((0L, 48L), (Player.Money, Player.PremiumMoney));
    }

    /// <summary>
    /// The offer starts at 0 because 1200 coins cover the cost. After 500 are spent, 300 are
    /// missing and the price is 2. As that is more than the player agreed to, the first press only
    /// shows the new price, and the second one pays it.
    /// </summary>
    [Fact]
    public void Coins_spent_while_the_offer_is_open_raise_the_price_which_is_shown_before_anything_is_taken()
    {
        Player.Money = 1200;
        GenericAdvisorDialog.ShowMissingResourcesDialog(1000, null, () => ran.Add("build"), "Construction", "BlockPurchase", "");
        Assert.Equal(0, Advisor.OfferDiamondCost);
        Player.Pay(500);
        Pay();
        Assert.Empty(ran);
        Assert.Equal((700L, 50L), (Player.Money, Player.PremiumMoney));
        Assert.Equal(2, Advisor.OfferDiamondCost);
        Assert.True(Advisor.IsVisible);

        Pay();
        Assert.Equal(["build"], ran);
        Assert.Equal((0L, 48L), (Player.Money, Player.PremiumMoney));
    }

    /// <summary>
    /// Missing and spent counts complement each other: of two items needed and none held, 2 are
    /// missing and 0 are spent. The spent result keeps the item with a count of 0 instead of
    /// leaving it out. A null request gives an empty result.
    /// </summary>
    [Fact]
    public void With_none_of_an_item_the_whole_count_is_priced_and_nothing_is_removed()
    {
        Assert.Equal(new Dictionary<WarehouseItemType, int> { [Gear] = 2 }, GenericAdvisorDialog.GetMissingItems(new Dictionary<WarehouseItemType, int> { [Gear] = 2 }));
        Assert.Equal(new Dictionary<WarehouseItemType, int> { [Gear] = 0 }, GenericAdvisorDialog.GetSpentItems(new Dictionary<WarehouseItemType, int> { [Gear] = 2 }));
        Assert.Empty(GenericAdvisorDialog.GetMissingItems(null));
        GenericAdvisorDialog.ShowMissingResourcesDialog(0, new Dictionary<WarehouseItemType, int> { [Gear] = 2 }, null, "Crafting", "CraftingStarted", "x");
        Pay();
        Assert.Equal(44, Player.PremiumMoney);
        Assert.Empty(ui.Errors);
    }

    /// <summary>
    /// There are eight pictures, so valid numbers run from 0 to 7, and 9 must hide them all without
    /// an error. The number is an index into the parent's children, so reordering those children
    /// changes which advisor appears.
    /// </summary>
    [Theory]
    [InlineData(GenericAdvisorDialog.DoctorNeutral)]
    [InlineData(GenericAdvisorDialog.HandyHappy)]
    [InlineData(GenericAdvisorDialog.PrHappy)]
    [InlineData(9)]
    public void Picture_n_is_child_n_and_a_number_outside_them_shows_none(int picture)
    {
        Advisor.ShowDialog("Hello", "OK", null, picture);
        List<Image> pictures = Advisor.AdvisorImages!;
        Assert.Equal(8, pictures.Count);
        for (int i = 0; i < pictures.Count; i++)
        {
            Assert.Same(Advisor.AdvisorImagesParent!.GetChild(i), pictures[i].SceneObject);
            Assert.Equal(i == picture, pictures[i].SceneObject.ActiveSelf);
        }
    }

    /// <summary>
    /// The component is added to a bare object, so nothing has assigned the pictures' parent.
    /// Loading must write an error to the log and not throw.
    /// </summary>
    [Fact]
    public void Pictures_without_their_parent_are_reported()
    {
        var dialog = SceneObject.Create("bare").AddComponent<GenericAdvisorDialog>();
        dialog.LoadAdvisorImages();
        Assert.Contains("Cannot initialize advisor images: no parent object is assigned!", ui.Errors);
    }

    /// <summary>
    /// A button with an action leaves the dialog open, so an action that wants it gone has to hide
    /// it. The hide action runs only on closing: "closed" is absent after the press and follows the
    /// tap on the close button.
    /// </summary>
    [Fact]
    public void The_button_runs_its_action_and_stays_or_without_one_hides_and_closing_runs_the_hide_action()
    {
        Advisor.ShowDialog("Hello", "Go", () => ran.Add("go"), GenericAdvisorDialog.NurseNeutral, () => ran.Add("closed"), canHide: true);
        Pay();
        Assert.Equal(["go"], ran);
        Assert.True(Advisor.IsVisible);
        ui.Tap(Advisor.CloseButton!);
        ui.Step(20);
        Assert.Equal(["go", "closed"], ran);
        Assert.False(Advisor.SceneObject.ActiveSelf);

        GenericAdvisorDialog.ShowPayerResetInfoDialog();
        Pay();
        Assert.False(Advisor.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_logged_out_notice_cannot_be_closed_stands_over_a_later_popup_and_no_message_replaces_it()
    {
        GenericAdvisorDialog.ShowSessionLostInfoDialog();
        ui.Step(20);
        Assert.False(Advisor.CloseButton!.SceneObject.ActiveSelf);
        // Calls the hide handler directly, since the hidden close button cannot be tapped; the
        // notice has to refuse this way of closing too.
        Advisor.OnHideClick();
        ui.Step(20);
        Assert.True(Advisor.IsVisible);
        string notice = LocalizationManager.GetText(GenericAdvisorDialog.SessionLostInfoString);
        Assert.Equal(notice, Advisor.InfoText!.Text);

        // A confirm dialog and a hint come after it: the hint is dropped and the notice's button takes the pointer.
        GenericOptionDialog.ShowDialog("Sure?", "Really sure?", null, null);
        GenericAdvisorDialog.ShowGiftsInfoDialog();
        ui.Step(20);
        Assert.True(GenericOptionDialog.Instance!.IsVisible);
        Assert.Equal(notice, Advisor.InfoText.Text);
        // The layout is brought up to date before the button's rectangle is read. The pointer is
        // moved there without being pressed, so the test learns what lies on top without setting
        // off a click.
        ui.Game.Host.UI.LayoutIfDirty();
        ui.Game.Host.Input.SetPointer(Advisor.ActionButton!.Element.ScreenRect.Center, false);
        ui.Step();
        // The hovered element may be a child of the button, so the loop climbs through the parents
        // until it meets the button. Ending at null means that something else covers it.
        SceneObject? hovered = ui.Game.Host.UI.Hovered?.SceneObject;
        while (hovered != null && hovered != Advisor.ActionButton.SceneObject)
            hovered = hovered.Parent;
        Assert.True(hovered != null, "the notice's button is under another panel");
    }

    /// <summary>
    /// The one dialog object moves between two parents: the notice container for server notices and
    /// the modal layer for ordinary messages. If it stayed in the container after closing, the
    /// later message would stand on the wrong layer and would not be the modal stack's top entry.
    /// </summary>
    [Fact]
    public void An_ordinary_message_after_a_closed_server_notice_shows_on_the_modal_screens_layer()
    {
        GenericAdvisorDialog.ShowMaintenanceInfoDialog();
        ui.Step(20);
        Assert.Same(UISingletonManager.Instance!.NoticeContainer, Advisor.SceneObject.Parent);
        Advisor.OnHideClick();
        ui.Step(20);
        GenericAdvisorDialog.ShowPayerResetInfoDialog();
        ui.Step(20);
        Assert.Equal(LocalizationManager.GetText(GenericAdvisorDialog.PayerResetInfoString), Advisor.InfoText!.Text);
        Assert.Same(ui.Controller.Modals!.SceneObject, Advisor.SceneObject.Parent);
        Assert.Same(Advisor.GetComponent<UIElement>(), ui.Controller.Modals.Top?.Root);
    }

    /// <summary>
    /// The flag tells whether the hint still shows while EditorSkipEnabled is on; only the benches
    /// and plants hints do.
    /// </summary>
    public static TheoryData<string, bool> Hints => new()
    {
        { nameof(GenericAdvisorDialog.ShowReputationInfoDialog), false },
        { nameof(GenericAdvisorDialog.ShowAlertsInfoDialog), false },
        { nameof(GenericAdvisorDialog.ShowGiftsInfoDialog), false },
        { nameof(GenericAdvisorDialog.ShowDecorPropsInfoDialog), false },
        { nameof(GenericAdvisorDialog.ShowBinPropsInfoDialog), false },
        { nameof(GenericAdvisorDialog.ShowGlobalBoostersInfoDialog), false },
        { nameof(GenericAdvisorDialog.ShowPlaceBenchesInfoDialog), true },
        { nameof(GenericAdvisorDialog.ShowPlacePlantsInfoDialog), true },
    };

    [Theory, MemberData(nameof(Hints))]
    public void While_the_developer_tools_skip_only_the_quest_hints_show(string hint, bool showsWhileSkipping)
    {
        // Turns the name from the table into a call. This needs a public static method without
        // parameters or overloads; a changed signature fails here at run time, not when compiling.
        Action show = typeof(GenericAdvisorDialog).GetMethod(hint)!.CreateDelegate<Action>();
        WardexSettings.EditorSkipEnabled = true;
        show();
        ui.Step(20);
        // Existence is asked first because a skipped hint may never have created the dialog, and
        // Advisor relies on an instance being there.
        Assert.Equal(showsWhileSkipping, GenericAdvisorDialog.DoesInstanceExist() && Advisor.IsVisible);

        WardexSettings.EditorSkipEnabled = false;
        show();
        ui.Step(20);
        Assert.True(Advisor.IsVisible);
        Assert.Equal("OK", Advisor.ButtonText!.Text);
    }

    /// <summary>
    /// The price of 100000 is beyond both balances, so Pay returns false and the notice follows
    /// from that refusal, without the test opening it. The shop must get exactly one call, the one
    /// for the refused currency, and the dialog closes itself.
    /// </summary>
    [Theory]
    [InlineData(Currency.Regular, "coins")]
    [InlineData(Currency.Premium, "diamonds")]
    public void A_refused_payment_brings_the_notice_whose_button_opens_the_shop_on_that_currency(Currency currency, string offers)
    {
        var shop = new RecordingShop();
        UIController.Instance!.Screens.Shop = shop;
        Assert.False(Player.Pay(100000, currency));
        ui.Step(20);
        Assert.Equal(LocalizationManager.GetText(currency == Currency.Regular ? GenericAdvisorDialog.NoCoinsString : GenericAdvisorDialog.NoDiamondsString),
            Advisor.InfoText!.Text);
        Pay();
        Assert.Equal([offers], shop.Calls);
        Assert.False(Advisor.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Waits 64 frames, one second, for the camera to finish its glide. The ambulance's position
    /// must then project onto (640, 360), give or take a pixel.
    /// </summary>
    [Fact]
    public void The_ambulance_notice_opens_its_panel_and_glides_the_camera_over_the_first_ambulance()
    {
        SceneObject ambulance = ui.Host.Scenes.ActiveScene!.CreateObject("ambulance");
        ambulance.Position = new Vector3(7, 0, 3);
        var panel = new RecordingAmbulances([ambulance]);
        UIController.Instance!.Screens.Ambulance = panel;
        GenericAdvisorDialog.ShowAmbulanceUnlockedDialog();
        Pay();
        ui.Step(64);
        Assert.Equal([true], panel.Calls);
        Assert.True(CameraManager.Instance!.TryWorldToScreen(ambulance.Position, out Vector2 seen));
        Assert.Equal(new Vector2(640, 360), seen, new NearComparer());
    }

    /// <summary>
    /// Treats points less than one pixel apart as equal, since a glide need not end on the exact
    /// value. Points that compare equal must share a hash code, and with a tolerance only a
    /// constant ensures that.
    /// </summary>
    sealed class NearComparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1;
        public int GetHashCode(Vector2 v) => 0;
    }

    /// <summary>
    /// Writes showing, hiding and both buy buttons into one list, so a test that expects a single
    /// entry also rules out the other calls.
    /// </summary>
    sealed class RecordingShop : IShopPanel
    {
        public readonly List<string> Calls = new();
        public void ToggleVisibility(bool visible) => Calls.Add(visible ? "shown" : "hidden");
        public void BuyCoinsButtonClicked() => Calls.Add("coins");
        public void BuyDiamondsButtonClicked() => Calls.Add("diamonds");
    }

    sealed class RecordingAmbulances(IReadOnlyList<SceneObject?> ambulances) : IAmbulancePanel
    {
        public readonly List<bool> Calls = new();
        public IReadOnlyList<SceneObject?> Ambulances => ambulances;
        public void ToggleVisibility(bool visible) => Calls.Add(visible);
    }
}
