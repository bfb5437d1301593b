/*
 * Drives diamond purchases along two routes: through StorePurchaseHandler and the simulated store,
 * or by handing an IapProduct straight to PremiumShopManager. The constructor makes a player with
 * 20 diamonds current, collects two analytics events in lists and puts the handler in the scene. A
 * store test sets the outcome, starts the purchase and steps the scene so that the result is taken
 * up, then compares balance, message and events. The sale and the current player are static state,
 * so they must be in place before the purchase starts.
 */
using Wardex.Platform;

/// <summary>
/// Store purchases end to end on the interface scene: the simulated store ends a purchase, the handler takes
/// the report on the main thread and the grant pays the diamonds (with a sale's bonus), shows its message and
/// sends the purchase analytics; an unknown product is only reported.
/// </summary>
[Collection("Game")]
public sealed class StorePurchaseTests : IDisposable
{
    readonly UiSceneFixture ui = new(frameDelta: 0.25);
    readonly List<string> engineEvents = new();
    readonly List<(string Name, IReadOnlyDictionary<string, string> Values)> attribution = new();
    /// <summary>
    /// The 20 is the diamond balance that the expected totals start from.
    /// </summary>
    readonly PlayerProfile player = new("Ann", 2000, 0, 20, 0, "", "", null, "device", false, false);

    public StorePurchaseTests()
    {
        // English is loaded because the tests compare messages as literal text.
        LocalizationManager.LoadLanguage(LanguageType.English);
        PlayerProfile.CurrentPlayer = player;
        AnalyticsManager.EngineEventSent += engineEvents.Add;
        AnalyticsManager.AttributionEventSent += (name, values) => attribution.Add((name, values));
        SceneObject.Create("StorePurchaseHandler").AddComponent<StorePurchaseHandler>();
        ui.Step();
    }

    public void Dispose() => ui.Dispose();

    StoreSimulator Store => ui.Host.Services.Store;

    string InfoText => ui.Controller.GeneralInfoText!.Text;

    /// <summary>
    /// Puts a sale on the medium pack alone, ending an hour from now. The bonus is a fraction of
    /// the pack's diamonds: 0.5 on 300 adds 150, so the purchase pays 450.
    /// </summary>
    static void SaleOnMedium(float bonus, bool oneTime = false) =>
        PremiumSaleManager.Instance.CurrentSale = new PremiumSale(TimeManager.DateTimeToUnixTimeStamp(TimeManager.Now) + 3600,
            [DiamondPackageType.DiamondMedium], bonus, 0, [GiftBoxType.Super], null, null, null, oneTime, "Sale", "", PremiumSaleType.Payer);

    [Theory]
    [InlineData(0f, 300)]
    [InlineData(0.5f, 450)]
    public void A_completed_medium_pack_pays_its_diamonds_and_sends_the_purchase_events(float saleBonus, int diamonds)
    {
        // With a bonus of 0 no sale is set at all, so that case takes the plain path: the
        // thank-you text and no gift box.
        if (saleBonus > 0)
            SaleOnMedium(saleBonus);
        Store.Outcome = StoreOutcome.Complete;

        StorePurchaseHandler.StartStorePurchase(PremiumPackageDefinitions.MediumDiamondPackage);
        Assert.True(GameStateManager.PlayerSentOutsideForDialog);   // the store's screen is a short visit outside
        // The balance is still 20 right after the call. The grant comes with a later step, so the
        // scene must be stepped before the totals are read.
        Assert.Equal(20, player.PremiumMoney);
        ui.Step(2);

        Assert.Equal(20 + diamonds, player.PremiumMoney);
        if (saleBonus > 0)   // a sale purchase gets the sale's summary instead of the plain message
            Assert.Equal("+150", PremiumSalePurchaseDialog.Instance!.BonusDiamondsLabel!.Text);
        else
            Assert.Equal("Thank you! You received " + diamonds + " diamonds.", InfoText);
        Assert.Equal(["IAPurchase"], engineEvents);
        var (name, values) = Assert.Single(attribution);
        Assert.Equal("af_purchase", name);
        // Revenue and price are the pack's 4.99 with and without the sale: the bonus raises the
        // diamonds paid, not the amount reported.
        Assert.Equal(new Dictionary<string, string>
        {
            ["af_content_id"] = "carevale.products.diamond_pack_02",
            ["af_content_type"] = "premium_diamond_package",
            ["af_revenue"] = "4.99",
            ["af_price"] = "4.99",
            ["af_currency"] = "USD",
        }, values);
        Assert.Equal(saleBonus > 0 ? 1 : 0, GiftManager.Instance.GetGiftBoxCount(GiftBoxType.Super));   // the sale's bonus box
    }

    [Fact]
    public void A_one_time_sale_ends_with_its_purchase_and_the_next_pays_the_plain_amount()
    {
        SaleOnMedium(0.5f, oneTime: true);
        // This call goes to the grant without the store, with price 0 and no currency. The first
        // purchase gets the sale's 450 and ends the sale, so the second gets the plain 300.
        PremiumShopManager.PlayerPurchasedPremiumPackage(new IapProduct(PremiumPackageDefinitions.MediumDiamondPackageIapId, "Medium", 0, null));
        PremiumShopManager.PlayerPurchasedPremiumPackage(new IapProduct(PremiumPackageDefinitions.MediumDiamondPackageIapId, "Medium", 0, null));

        Assert.Equal(20 + 450 + 300, player.PremiumMoney);
        Assert.All(attribution, a => Assert.Equal("0", a.Values["af_price"]));   // the debug path pays nothing
        // The product's currency was null, and the event reports USD in its place.
        Assert.All(attribution, a => Assert.Equal("USD", a.Values["af_currency"]));
    }

    /// <summary>
    /// Fail and Cancel share one message. Nothing leaves the text empty, because no result reaches
    /// the player.
    /// </summary>
    [Theory]
    [InlineData(StoreOutcome.Fail, "The purchase could not be completed.")]
    [InlineData(StoreOutcome.Cancel, "The purchase could not be completed.")]
    [InlineData(StoreOutcome.Nothing, "")]
    public void A_purchase_that_does_not_complete_grants_nothing(StoreOutcome outcome, string message)
    {
        Store.Outcome = outcome;
        StorePurchaseHandler.StartStorePurchase(PremiumPackageDefinitions.MediumDiamondPackage);
        ui.Step(2);

        Assert.Equal(20, player.PremiumMoney);
        Assert.Equal(message, InfoText);
        Assert.Empty(engineEvents);
    }

    [Fact]
    public void An_unknown_product_is_only_reported_as_an_invalid_purchase()
    {
        PremiumShopManager.PlayerPurchasedPremiumPackage(new IapProduct("carevale.products.diamond_pack_99", "Odd pack", 1.99f, "USD"));

        var report = Assert.Single(ui.Game.Crash.Exceptions);
        Assert.Equal("InvalidPurchase", report.Name);
        // The reason is matched to the letter, including the missing space after the comma.
        Assert.Equal("Could not find package with ID carevale.products.diamond_pack_99,named Odd pack", report.Reason);
        Assert.Equal(20, player.PremiumMoney);
        Assert.Empty(engineEvents);
        Assert.Empty(attribution);
    }

    [Fact]
    public void The_store_lists_every_store_package_with_its_local_price()
    {
        Assert.Equal(7, Store.Products.Count);
        Assert.Equal("$9.99", Store.FindProduct(PremiumPackageDefinitions.LargeDiamondPackageIapId)!.PriceText);
        // The package's own price has to agree with the store's price text for the same product.
        Assert.Equal("$9.99", PremiumPackageDefinitions.LargeDiamondPackage.Price);
    }

    [Theory]
    [InlineData(false, 20)]    // a normal run goes through the store, which completes nothing by default
    [InlineData(true, 320)]    // only a development run grants at once
    public void A_diamond_card_grants_at_once_only_in_a_development_run(bool developmentRun, int diamonds)
    {
        // The flag is set before the click because the click chooses the route: straight to the
        // grant (20 + 300 = 320) or out to the store.
        WardexSettings.SetDevelopmentRun(developmentRun);
        ShopCardDiamondPackage card = ShopCardLayout.Card<ShopCardDiamondPackage>(ui.Controller.SceneObject, "ShopCardDiamondPackage");
        card.Refresh(new DiamondPackageListData(DiamondPackageType.DiamondMedium));
        Assert.Equal("$4.99", card.CardPriceText!.Text);

        card.Clicked();
        ui.Step(2);

        Assert.Equal(diamonds, player.PremiumMoney);
        // The visit outside shows which route was taken: the store sets it, and the direct grant
        // leaves it false.
        Assert.Equal(!developmentRun, GameStateManager.PlayerSentOutsideForDialog);
        Assert.Equal(developmentRun ? 1 : 0, attribution.Count);
    }
}
