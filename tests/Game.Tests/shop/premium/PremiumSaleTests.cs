/*
 * Checks the running sale from its arrival to its end, through the one sale that
 * PremiumSaleManager holds. A test puts a sale there either directly with the Sale helper or as
 * JSON through ServerResponseHandler, which also drops or limits bad values and reports them. It
 * then buys through the shop or asks the manager, and reads the result from the player's diamonds,
 * the warehouse, the gift boxes or the crash reports. The constructor must set the player and the
 * clock first, because purchases pay the current player and end times are counted from the game's
 * clock.
 */
using Wardex.Platform;

/// <summary>
/// The server's sale: which packages it affects, what a purchase pays and grants, when it ends, and how the
/// dispatcher takes the server's record (missing parts included).
/// </summary>
[Collection("Game")]
public sealed class PremiumSaleTests : IDisposable
{
    /// <summary>
    /// Each frame advances a quarter of a second, so the timed test below can stop one frame short
    /// of a sale's end. As a field initializer, the host is built before the constructor body
    /// touches the game's static managers.
    /// </summary>
    readonly GameTestHost game = new(frameDelta: 0.25);
    /// <summary>
    /// The 20 is the diamond balance that the sums below start from.
    /// </summary>
    readonly PlayerProfile player = new("Ann", 2000, 0, 20, 0, "", "", null, "device", false, false);

    public PremiumSaleTests()
    {
        LocalizationManager.LoadLanguage(LanguageType.English);
        PlayerProfile.CurrentPlayer = player;
        // The clock starts at a fixed moment, so end and start times can be compared exactly and
        // do not depend on the machine's time.
        TimeManager.Init(TimeManager.DateTimeToUnixTimeStamp(new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc)));
    }

    public void Dispose() => game.Dispose();

    static PremiumSaleManager Sales => PremiumSaleManager.Instance;

    /// <summary>
    /// Counts from the game's clock and not the system's, so an end time stays in step with RunFor.
    /// </summary>
    static long InSeconds(long seconds) => TimeManager.DateTimeToUnixTimeStamp(TimeManager.Now) + seconds;

    /// <summary>
    /// Puts the new sale in place of any held one and returns it, since an assignment yields the
    /// assigned value. With no arguments the sale covers all packages, adds half the diamonds
    /// again, runs for an hour and can be used repeatedly.
    /// </summary>
    static PremiumSale Sale(List<DiamondPackageType>? targets = null, float bonus = 0.5f, int blueprints = 0, GiftBoxType[]? boxes = null,
        bool oneTime = false, long endsIn = 3600, InnerWallPaintType[]? inner = null, OuterWallPaintType[]? outer = null, FloorPaintType[]? floors = null) =>
        Sales.CurrentSale = new PremiumSale(InSeconds(endsIn), targets, bonus, blueprints, boxes, inner, outer, floors, oneTime, "Sale", "", PremiumSaleType.Payer);

    /// <summary>
    /// Takes the shop's full purchase path, so the diamonds paid and the sale's items can be
    /// checked together. Tests that look only at the items call PremiumPackagePurchased on the
    /// manager.
    /// </summary>
    static void Purchase(DiamondPackageType type) => PremiumShopManager.HandleDiamondPackagePurchase(PremiumPackageDefinitions.GetDiamondPackage(type));

    /// <summary>
    /// Null and an empty list are separate inputs with one meaning, no restriction. MemberData
    /// needs this member to be public and static.
    /// </summary>
    public static TheoryData<List<DiamondPackageType>?> AllTargets => new() { null, new List<DiamondPackageType>() };

    [Theory, MemberData(nameof(AllTargets))]
    public void A_sale_naming_no_package_affects_all_six(List<DiamondPackageType>? targets)
    {
        Sale(targets);
        // The sale replaces the missing list with the full set of types, so readers of
        // TargetPackages need no special case for null or empty.
        Assert.Equal(Enum.GetValues<DiamondPackageType>(), Sales.CurrentSale!.TargetPackages);
        Assert.All(Enum.GetValues<DiamondPackageType>(), t => Assert.True(Sales.IsPackageAffectedByCurrentSale(t)));
    }

    [Theory]
    [InlineData(DiamondPackageType.DiamondSmall, 0.5f, 150)]     // 100 + 50
    [InlineData(DiamondPackageType.DiamondMedium, 0.1f, 330)]    // 300 + 30
    [InlineData(DiamondPackageType.DiamondLarge, 0f, 750)]       // no bonus: the base amount
    [InlineData(DiamondPackageType.DiamondXL, 0.33f, 5652)]      // 4250 × 0.33 = 1402.5, truncated
    public void A_purchase_pays_the_package_and_its_truncated_share(DiamondPackageType type, float bonus, int amount)
    {
        Sale(bonus: bonus);
        Assert.Equal(amount, Sales.GetPremiumPurchaseAmount(type));
        // Ties the two queries together: the extra must be exactly what the total holds above the
        // package's own diamonds, as in 330 - 300 = 30.
        Assert.Equal(amount - PremiumPackageDefinitions.GetDiamondPackage(type)!.DiamondValue, Sales.GetBonusSaleDiamonds(type));
    }

    [Fact]
    public void The_share_is_taken_in_single_precision_and_truncated()
    {
        // 55 × 0.1f is 5.5000005 in single precision: 5 extra, the 60 a 55-diamond pack pays under a 10 % sale.
        Assert.Equal(5, (int)(55f * 0.1f));
        // For the 100-diamond pack the share is 100 × 0.1 = 10, so truncation takes nothing off. A
        // product that fell just under 10 would pay only 9.
        Sale(bonus: 0.1f);
        Assert.Equal(10, Sales.GetBonusSaleDiamonds(DiamondPackageType.DiamondSmall));
    }

    [Fact]
    public void A_sale_without_a_bonus_still_grants_its_items_and_a_one_time_sale_is_used_up()
    {
        // A zero bonus must not be read as "no sale": the blueprints and the box are still due.
        Sale(bonus: 0, blueprints: 5, boxes: [GiftBoxType.Basic], oneTime: true);
        Purchase(DiamondPackageType.DiamondSmall);

        // The starting 20 plus the bare 100 of the pack, with no share added.
        Assert.Equal(20 + 100, player.PremiumMoney);
        Assert.Equal(5, Warehouse.PlayerWarehouse.GetItemStocks(WarehouseItemType.Misc_Blueprint));
        Assert.Equal(1, GiftManager.Instance.GetGiftBoxCount(GiftBoxType.Basic));
        // The purchase uses up the sale although no extra diamonds were paid, so being used up
        // depends on the purchase and not on the bonus.
        Assert.False(Sales.IsCurrentSaleActive());
    }

    [Fact]
    public void Not_one_time_every_purchase_pays_and_grants_again()
    {
        Sale(blueprints: 2, boxes: [GiftBoxType.Super]);
        Purchase(DiamondPackageType.DiamondSmall);
        Purchase(DiamondPackageType.DiamondSmall);

        // The helper's default bonus of 0.5 makes each purchase 100 + 50, and both purchases get
        // it because the sale is not a one-time one.
        Assert.Equal(20 + 150 + 150, player.PremiumMoney);
        Assert.Equal(4, Warehouse.PlayerWarehouse.GetItemStocks(WarehouseItemType.Misc_Blueprint));
        Assert.Equal(2, GiftManager.Instance.GetGiftBoxCount(GiftBoxType.Super));
        Assert.True(Sales.IsCurrentSaleActive());
    }

    [Fact]
    public void A_one_time_sale_is_not_used_up_by_a_package_outside_it_and_ends_with_its_first_target_purchase()
    {
        // The small pack lies outside the target list, so buying it must neither grant the box nor
        // spend the sale.
        Sale(targets: [DiamondPackageType.DiamondMedium], oneTime: true, boxes: [GiftBoxType.Epic]);
        Purchase(DiamondPackageType.DiamondSmall);
        Assert.True(Sales.IsCurrentSaleActive());
        Assert.Equal(0, GiftManager.Instance.GetGiftBoxCount(GiftBoxType.Epic));

        Purchase(DiamondPackageType.DiamondMedium);
        Purchase(DiamondPackageType.DiamondMedium);
        // The small pack pays a plain 100. The first medium pack pays 300 + 150 and uses up the
        // sale, so the second pays only 300.
        Assert.Equal(20 + 100 + 450 + 300, player.PremiumMoney);
        Assert.Equal(1, GiftManager.Instance.GetGiftBoxCount(GiftBoxType.Epic));
        // Once used up, the sale answers as if it offered nothing, even for its own target
        // package.
        Assert.Equal(GiftBoxType.NONE, Sales.GetBonusSaleBoxType(DiamondPackageType.DiamondMedium));
    }

    [Fact]
    public void Boxes_of_mixed_kinds_are_one_box_each_and_the_queries_report_the_first_kind_and_the_count()
    {
        // The first kind differs from the last, so the type query shows which one it picks. Type
        // and count together read as three Epic boxes, so they do not describe a mixed list; only
        // the grant goes by each box's own kind.
        Sale(boxes: [GiftBoxType.Epic, GiftBoxType.Epic, GiftBoxType.Basic]);
        Assert.Equal(GiftBoxType.Epic, Sales.GetBonusSaleBoxType(DiamondPackageType.DiamondSmall));
        Assert.Equal(3, Sales.GetBonusSaleBoxCount(DiamondPackageType.DiamondSmall));

        Sales.PremiumPackagePurchased(DiamondPackageType.DiamondSmall);
        Assert.Equal((2, 1), (GiftManager.Instance.GetGiftBoxCount(GiftBoxType.Epic), GiftManager.Instance.GetGiftBoxCount(GiftBoxType.Basic)));
    }

    [Fact]
    public void Bonus_paints_become_owned_without_repainting_and_an_owned_one_changes_nothing()
    {
        PaintShop paints = PaintShop.Instance;
        // The green floor is owned beforehand, so the sale later grants a paint the player already
        // has.
        paints.BuyFloorPaint(FloorPaintType.Green, setActive: false);
        // Taken after the floor is bought, so a difference at the end can come only from the
        // sale's grant.
        var (outer, inner, floor) = (paints.CurrentOuterWallPaint, paints.CurrentInnerWallPaint, paints.CurrentFloorPaint);
        Sale(inner: [InnerWallPaintType.Pink], outer: [OuterWallPaintType.Blue], floors: [FloorPaintType.Green]);

        Sales.PremiumPackagePurchased(DiamondPackageType.DiamondSmall);

        Assert.True(paints.IsInnerWallPaintOwned(InnerWallPaintType.Pink));
        Assert.True(paints.IsOuterWallPaintOwned(OuterWallPaintType.Blue));
        Assert.True(paints.IsFloorPaintOwned(FloorPaintType.Green));
        Assert.Equal((outer, inner, floor), (paints.CurrentOuterWallPaint, paints.CurrentInnerWallPaint, paints.CurrentFloorPaint));
        // The value counts every paint the sale offers, including the green floor that was already
        // owned.
        Assert.Equal(35 + 30 + 50, Sales.CurrentSale!.GetBonusPaintsValue());
    }

    /// <summary>
    /// Zero is the boundary: a sale whose end equals the current time is already over, so the end
    /// must lie strictly ahead.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-60)]
    public void A_sale_ending_now_or_before_is_never_active(long endsIn)
    {
        Sale(endsIn: endsIn, blueprints: 3, boxes: [GiftBoxType.Basic]);
        Assert.False(Sales.IsCurrentSaleActive());
        // The helper's bonus of 0.5 is still in the sale, yet an inactive sale falls back to the
        // package's own 100.
        Assert.Equal(100, Sales.GetPremiumPurchaseAmount(DiamondPackageType.DiamondSmall));
        Assert.Equal((0, 0, GiftBoxType.NONE), (Sales.GetBonusSaleBlueprintsCount(DiamondPackageType.DiamondSmall),
            Sales.GetBonusSaleBoxCount(DiamondPackageType.DiamondSmall), Sales.GetBonusSaleBoxType(DiamondPackageType.DiamondSmall)));
        // Without an active sale the paint query gives null and not an empty array, so a caller
        // has to check before looping.
        Assert.Null(Sales.GetBonusFloors(DiamondPackageType.DiamondSmall));
    }

    [Fact]
    public void The_sale_ends_while_the_game_runs_when_its_time_is_up()
    {
        Sale(endsIn: 2);
        // Seven frames of 0.25 s leave the sale 0.25 s to run. Two more bring the clock to 2.25 s,
        // past the end at 2 s, and nothing but the passing of time closes the sale.
        game.Headless.RunFor(1.75);
        Assert.True(Sales.IsCurrentSaleActive());
        game.Headless.RunFor(0.5);
        Assert.False(Sales.IsCurrentSaleActive());
        Assert.Equal(0, Sales.GetBonusSaleDiamonds(DiamondPackageType.DiamondSmall));
    }

    /// <summary>
    /// Null makes a message with no payload at all, which differs from a payload of {} that merely
    /// lacks the sale.
    /// </summary>
    static ServerResponseMessage SaleAnswer(string? data) =>
        new(ServerMessageType.Sale_Info, data == null ? null : Newtonsoft.Json.Linq.JToken.Parse(data), true);

    [Fact]
    public void The_dispatcher_makes_the_sale_from_the_server_record_in_its_field_order()
    {
        // The end is kept in a variable because the record carries it as absolute Unix seconds,
        // and the timer must later show that same moment.
        long end = InSeconds(7200);
        ServerResponseHandler.Instance.HandleResponse(SaleAnswer("{\"active_sale\":{\"end_date\":" + end + ",\"target_packages\":[1,2],"
            + "\"title\":\"<b>Big</b> sale\",\"desc\":\"d\",\"is_one_time\":true,\"sale_type\":0,\"sale_bonuses\":{\"bonus_diamonds\":0.25,"
            + "\"bonus_boxes\":[2],\"bonus_blueprints\":4,\"bonus_inner_walls\":[2],\"bonus_outer_walls\":[3],\"bonus_floors\":[3]}}}"));

        PremiumSale sale = Sales.CurrentSale!;
        // The numbers 1 and 2 in the record are enum values, with DiamondSmall at 0 before them.
        Assert.Equal([DiamondPackageType.DiamondMedium, DiamondPackageType.DiamondLarge], sale.TargetPackages);
        Assert.Equal((0.25f, 4, true, PremiumSaleType.NonPayer), (sale.DiamondsBonus, sale.BonusBlueprints, sale.IsOneTimeSale, sale.SaleType));
        Assert.Equal([GiftBoxType.Epic], sale.BonusBoxes);
        // The three paint lists have the same shape and are told apart only by their key and enum.
        // Inner and outer walls get different numbers, 2 and 3, so swapping them would show.
        Assert.Equal([InnerWallPaintType.Pink], sale.BonusInnerWalls);
        Assert.Equal([OuterWallPaintType.Blue], sale.BonusOuterWalls);
        Assert.Equal([FloorPaintType.Green], sale.BonusFloors);
        Assert.Equal(("Big sale", "d"), (sale.SaleTitle, sale.SaleDesc));
        Assert.Equal(TimeManager.UnixTimeStampToDateTime(end), sale.SaleTimer.EndTime);
        // The record holds no start time, so the timer starts at the moment the answer is handled.
        // A bar that shows the time left is therefore full on arrival.
        Assert.Equal(TimeManager.Now, sale.SaleTimer.StartTime);
    }

    [Fact]
    public void A_sale_without_bonuses_is_taken_with_none_and_of_general_kind()
    {
        ServerResponseHandler.Instance.HandleResponse(SaleAnswer("{\"active_sale\":{\"end_date\":" + InSeconds(600) + "}}"));
        PremiumSale sale = Sales.CurrentSale!;
        Assert.True(Sales.IsCurrentSaleActive());
        // Missing boxes arrive as an empty array, whose Length can be read without a null check.
        Assert.Equal((0f, 0, 0, false, PremiumSaleType.General), (sale.DiamondsBonus, sale.BonusBlueprints, sale.BonusBoxes.Length, sale.HasBonusPaints(), sale.SaleType));
        Assert.Equal(100, Sales.GetPremiumPurchaseAmount(DiamondPackageType.DiamondSmall));
    }

    /// <summary>
    /// The sale can be absent in three ways: no payload, no key, or a key set to null. Each has to
    /// be handled before the record's fields are read.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{}")]
    [InlineData("{\"active_sale\":null}")]
    public void An_answer_without_a_sale_keeps_the_current_one(string? data)
    {
        PremiumSale held = Sale();
        ServerResponseHandler.Instance.HandleResponse(SaleAnswer(data));
        // Compares by reference, so even an equal copy would fail. An answer without a sale does
        // not end the held one, which runs on until its time is up or it is used.
        Assert.Same(held, Sales.CurrentSale);
    }

    /// <summary>
    /// A lone "&lt;" with no closing "&gt;" is ordinary text, so removal must match whole tags and
    /// not cut from each "&lt;". The sale is built directly here, which shows that the cleaning
    /// does not depend on the dispatcher.
    /// </summary>
    [Theory]
    [InlineData("<color=#ff0000><size=300>Huge</size></color> offer", "Huge offer")]
    [InlineData("plain < not a tag", "plain < not a tag")]
    public void Titles_lose_their_markup(string sent, string shown) =>
        Assert.Equal(shown, new PremiumSale(0, null, 0, 0, null, null, null, null, false, sent, sent, PremiumSaleType.General).SaleTitle);

    [Fact]
    public void Long_texts_are_cut_to_their_bound_without_splitting_a_character()
    {
        // Each emoji is two UTF-16 chars, so the title is two chars over the bound. Keeping three
        // chars for the dots would leave all the letters and half an emoji. The cut must step back
        // one more, which makes the result one char shorter than the bound.
        string title = new string('a', PremiumSale.MaxTitleLength - 4) + "😀😀😀";
        var sale = new PremiumSale(0, null, 0, 0, null, null, null, null, false, title, new string('d', 5000), PremiumSaleType.General);
        Assert.True(sale.SaleTitle.Length <= PremiumSale.MaxTitleLength);
        Assert.EndsWith("...", sale.SaleTitle);
        // The fourth char from the end stands just before the dots, where a split pair would leave
        // its first half.
        Assert.False(char.IsHighSurrogate(sale.SaleTitle[^4]));
        // A text of single-char letters has no pair to step back from, so the cut fills the bound
        // exactly.
        Assert.Equal(PremiumSale.MaxDescLength, sale.SaleDesc.Length);
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void The_sale_is_asked_for_only_online_in_the_own_hospital(bool local, bool visiting, bool asked)
    {
        // The recorder must be in place before GameLoadingCompleted, because the request goes out
        // during that call.
        var recorder = RecordingCommMethod.Install();
        GameStateManager.LocalPlay = local;
        GameStateManager.IsVisitingHospital = visiting;
        Sales.GameLoadingCompleted();
        Assert.Equal(asked, recorder.Sent.Any(r => r.MessageType == ServerMessageType.Sale_Info));
    }
    // What a purchase of the 300-diamond pack brings under a sale the server sent with these bonuses.
    [Theory]
    [InlineData("\"bonus_diamonds\":-5", 300, "sale bonus_diamonds of -5 held to 0")]
    [InlineData("\"bonus_diamonds\":1e8", 3300, "sale bonus_diamonds of 100000000 held to 10")]
    [InlineData("\"bonus_diamonds\":NaN", 300, "sale bonus_diamonds of NaN held to 0")]
    [InlineData("\"bonus_diamonds\":0.5", 450, null)]
    public void A_sale_purchase_never_costs_the_player_and_never_overflows(string bonus, int paid, string? report)
    {
        // The bonus is pasted in as raw JSON text, so NaN and 1e8 pass through the parser as they
        // would from a server. A bonus is held to 0 to 10: 1e8 becomes 10 and pays 300 + 300 × 10
        // = 3300. NaN needs its own care, since it compares false with both limits.
        ServerResponseHandler.Instance.HandleResponse(SaleAnswer("{\"active_sale\":{\"end_date\":" + InSeconds(600) + ",\"sale_bonuses\":{" + bonus + "}}}"));
        long before = player.PremiumMoney;
        Purchase(DiamondPackageType.DiamondMedium);

        Assert.Equal(paid, player.PremiumMoney - before);
        // A value within the range must leave no report, and one outside it exactly one.
        Assert.Equal(report == null ? [] : ["Server sent bad data - " + report], game.Crash.Exceptions.Select(e => e.Reason));
    }

    [Fact]
    public void Unknown_boxes_paints_and_packages_and_negative_blueprints_are_left_out_with_one_report_each()
    {
        // Good and bad entries share each list, so the test shows that one unknown value costs
        // only itself and not the whole list or sale.
        ServerResponseHandler.Instance.HandleResponse(SaleAnswer("{\"active_sale\":{\"end_date\":" + InSeconds(600) + ",\"target_packages\":[1,99],"
            + "\"sale_type\":7,\"sale_bonuses\":{\"bonus_boxes\":[77,2,-1],\"bonus_blueprints\":-3,\"bonus_floors\":[3,4242]}}}"));
        Purchase(DiamondPackageType.DiamondMedium);

        PremiumSale sale = Sales.CurrentSale!;
        Assert.Equal([DiamondPackageType.DiamondMedium], sale.TargetPackages);
        Assert.Equal([GiftBoxType.Epic], sale.BonusBoxes);
        Assert.Equal([FloorPaintType.Green], sale.BonusFloors);
        // The unknown sale type 7 falls back to General, and the list of reports below has no
        // entry for it.
        Assert.Equal((0, PremiumSaleType.General), (sale.BonusBlueprints, sale.SaleType));
        Assert.Equal(0, Warehouse.PlayerWarehouse.GetItemStocks(WarehouseItemType.Misc_Blueprint));
        Assert.Equal((0, 1, 0), (GiftManager.Instance.GetGiftBoxCount(GiftBoxType.Basic), GiftManager.Instance.GetGiftBoxCount(GiftBoxType.Epic),
            GiftManager.Instance.GetGiftBoxCount(GiftBoxType.Super)));
        // The order is part of the check: target packages, blueprints, boxes, then floors.
        // Changing the order in which the record's fields are handled would break this assertion.
        Assert.Equal(["sale target package 99 is unknown; left out", "sale bonus_blueprints of -3 held to 0", "sale bonus box 77 is unknown; left out",
            "sale bonus box -1 is unknown; left out", "sale bonus floor paint 4242 is unknown; left out"],
            game.Crash.Exceptions.Select(e => e.Reason.Replace("Server sent bad data - ", "", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_sale_only_on_packages_the_game_does_not_sell_is_refused_and_the_held_sale_stays()
    {
        // Dropping 40 and -2 leaves an empty target list, which elsewhere means all packages.
        // Without the refusal, a sale on nothing the game sells would become a sale on everything.
        PremiumSale held = Sale();
        ServerResponseHandler.Instance.HandleResponse(SaleAnswer("{\"active_sale\":{\"end_date\":" + InSeconds(600) + ",\"target_packages\":[40,-2]}}"));
        Assert.Same(held, Sales.CurrentSale);
    }

    [Fact]
    public void A_share_made_past_the_diamond_count_pays_the_most_it_can_hold()
    {
        // The sale is set directly and so skips the dispatcher's limit of 10. The manager has to
        // keep the amount within an int by itself, or the conversion could give a wrong or
        // negative sum.
        Sale(bonus: float.MaxValue);
        Assert.Equal(int.MaxValue, Sales.GetPremiumPurchaseAmount(DiamondPackageType.DiamondXXXL));
        Sale(bonus: float.NegativeInfinity);
        // A share below zero adds nothing and takes nothing away, so the buyer still gets the
        // package's own diamonds.
        Assert.Equal(PremiumPackageDefinitions.GetDiamondPackage(DiamondPackageType.DiamondXXXL)!.DiamondValue, Sales.GetPremiumPurchaseAmount(DiamondPackageType.DiamondXXXL));
    }
}
