/*
 * Tests the regular, instant booster and timed booster productions: prices, slot purchases,
 * starting, claiming, and saving and loading. The constructor sets a fixed clock and a level 20
 * player; the tests then use the warehouse's own regular production or a separate one from
 * Production. Later moves the clock in one jump without running frames, so an item becomes ready
 * purely because its stored end time has passed. Online events and balance changes are collected
 * in two lists, which show both what was reported and that a refused action reported nothing. Save
 * tests send the container records through JSON and restore them into a cleared or new production.
 */
using Newtonsoft.Json;
using Wardex.Platform;

/// <summary>The three productions: starting, claiming, finishing at once, buying slots and the slots' records.</summary>
[Collection("Game")]
public sealed class WarehouseProductionTests : IDisposable
{
    static readonly DateTime Start = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    readonly GameTestHost game = new(utcStart: Start);
    readonly PlayerProfile player = new("tester", 0, 0, 0, 0, "1", "1", "crv_1", "device", false, false);
    readonly Warehouse warehouse;
    readonly List<(string Name, IReadOnlyDictionary<string, object> Parameters)> online = [];
    readonly List<PurchaseRecord> purchases = [];

    public WarehouseProductionTests()
    {
        GameStateManager.IsLoadingSavingHospital = false;
        TimeManager.Init(TimeManager.DateTimeToUnixTimeStamp(Start));
        PlayerProfile.CurrentPlayer = player;
        // High enough for the booster productions, which unlock at 12 and 15, and for the blood
        // bag at 12. Tests about the level set a lower one themselves.
        player.Level = 20;
        warehouse = Warehouse.PlayerWarehouse;
        AnalyticsManager.OnlineEventSent += (name, parameters) => online.Add((name, parameters));
        AnalyticsManager.BalanceChangeSent += PurchaseRecord.Into(purchases);
    }

    public void Dispose() => game.Dispose();

    static void Later(double seconds)
    {
        // The clock is read back in whole seconds before the jump, so repeated calls add up
        // exactly: 59 and then 1 make the full 60.
        long now = TimeManager.DateTimeToUnixTimeStamp(TimeManager.Now);
        TimeManager.Init(now + seconds);
    }

    /// <summary>
    /// A production made here stands apart from the warehouse's own, even for the regular kind,
    /// which is also the answer for any type the first two cases do not name.
    /// </summary>
    static WarehouseProductionComponent Production(WarehouseProductionType type) => type switch
    {
        WarehouseProductionType.InstantBoosters => WarehouseProductionComponent.CreateInstantBoosters(),
        WarehouseProductionType.TimedBoosters => WarehouseProductionComponent.CreateTimedBoosters(),
        _ => WarehouseProductionComponent.CreateRegular(),
    };

    // ---- prices ----

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(10f, 0)]
    [InlineData(11f, 1)]
    [InlineData(120f, 1)]
    [InlineData(300f, 2)]
    [InlineData(600f, 3)]
    [InlineData(900f, 5)]
    [InlineData(1200f, 6)]
    [InlineData(1201f, 6)]
    [InlineData(3600f, 12)]
    [InlineData(7200f, 22)]
    [InlineData(28800f, 80)]
    [InlineData(86400f, 234)]
    public void Finishing_at_once_costs_by_the_time_left(float seconds, int diamonds)
    {
        // Up to 10 s is free and 11 s costs the first diamond. Long waits are cheaper by the
        // second: an hour at 12 diamonds is 300 s for each, a day at 234 about 369 s.
        Assert.Equal(diamonds, WarehouseProductionSlot.GetInstantDiamondPrice(seconds));
    }

    [Theory]
    [InlineData(30f, 2, 30)]
    [InlineData(300f, 2, 300)]
    [InlineData(600f, 2, 400)]
    [InlineData(3600f, 2, 600)]
    [InlineData(7200f, 2, 650)]
    [InlineData(10f, 2, 10)]
    [InlineData(10f, 0, 0)]
    [InlineData(600f, -1, 0)]
    public void Diamonds_are_worth_their_share_of_a_production_in_five_second_steps(float totalSeconds, int diamonds, int seconds)
    {
        // The value comes from the price of the whole production. For 7200 s that is 22 diamonds,
        // so two are worth about 654.5 s, which comes down to 650. It is capped at the total: 30 s
        // costs one diamond, and two still buy only 30 s. Zero or negative diamonds buy nothing.
        Assert.Equal(seconds, WarehouseProductionSlot.GetInstantDiamondTimeValue(totalSeconds, diamonds));
    }

    [Fact]
    public void The_price_of_a_slot_follows_its_time_left_and_is_free_in_the_production_tutorial()
    {
        var slot = warehouse.Production.ProductionSlots[0];
        Assert.Equal(0, slot.GetInstantPrice());
        slot.BeginProduction(WarehouseItemType.Booster_BloodBag);
        Assert.Equal(12, slot.GetInstantPrice());
        // Of the 3600 s, 1200 are left, which the price table above puts at 6 diamonds.
        Later(2400);
        Assert.Equal(6, slot.GetInstantPrice());

        TutorialManager.Instance.StartTutorial(TutorialActionManager.ItemProductionTutorial, 3);
        Assert.Equal(0, slot.GetInstantPrice());
        // The tutorial makes the static price free as well, although 3600 s costs 12 otherwise.
        // The result thus depends on the tutorial's state and not on the argument alone.
        Assert.Equal(0, WarehouseProductionSlot.GetInstantDiamondPrice(3600));
    }

    // ---- buying slots ----

    public static TheoryData<WarehouseProductionType, int, int[], string> SlotPrices => new()
    {
        { WarehouseProductionType.Regular, 3, [20, 80, 180], "D_WarehouseProductionSlotUnlocked" },
        { WarehouseProductionType.TimedBoosters, 1, [20, 50], "D_CraftingTimedProductionSlotUnlocked" },
        { WarehouseProductionType.InstantBoosters, 1, [15, 40], "D_CraftingInstantProductionSlotUnlocked" },
    };

    [Theory, MemberData(nameof(SlotPrices))]
    public void Slots_past_the_first_are_bought_at_their_prices_up_to_the_maximum(WarehouseProductionType type, int initial, int[] prices, string eventName)
    {
        var production = Production(type);
        Assert.Equal(initial, production.ProductionSlots.Count);
        // The extra 1000 stay on the account until the end, so the last refusal is due to the
        // maximum and cannot come from a lack of diamonds.
        player.PremiumMoney = prices.Sum() + 1000;
        foreach (int price in prices)
        {
            long before = player.PremiumMoney;
            Assert.Equal(price, production.GetProductionSlotUnlockPrice());
            Assert.True(production.TryUnlockNewProductionSlot());
            Assert.Equal(before - price, player.PremiumMoney);
        }
        Assert.False(production.CanUnlockNewProductionSlot());
        Assert.False(production.TryUnlockNewProductionSlot());
        Assert.Equal(1000, player.PremiumMoney);
        Assert.Equal(initial + prices.Length, production.ProductionSlots.Count);
        Assert.All(production.ProductionSlots, s => Assert.True(s.IsAvailable));

        // The reported index is the slot count after the purchase, counted from 1: the regular
        // production starts with 3 slots and reports 4, 5 and 6. The casts unbox, so the
        // parameters have to be stored as int; a boxed long would throw.
        Assert.Equal(prices.Select((price, i) => (eventName, price, initial + i + 1)),
            online.Select(e => (e.Name, (int)e.Parameters["dcost"], (int)e.Parameters["unlocked_slot_index"])));
        Assert.All(purchases, p => Assert.Equal(("Crafting", "ProductionSlotPurchase", type.ToString()), (p.Placement, p.Subcategory, p.Item)));
    }

    [Fact]
    public void A_slot_is_not_bought_without_the_diamonds()
    {
        // One diamond short of the first price of 20.
        player.PremiumMoney = 19;
        Assert.False(warehouse.Production.TryUnlockNewProductionSlot());
        Assert.Equal((3, 19L), (warehouse.Production.ProductionSlots.Count, player.PremiumMoney));
        Assert.Empty(online);
    }

    // ---- starting production ----

    [Fact]
    public void Exact_coins_start_a_production_and_leave_nothing()
    {
        player.Money = 180;
        Assert.True(warehouse.Production.TryToProduce(WarehouseItemType.Booster_Syringe));
        Assert.Equal(0, player.Money);
        var slot = warehouse.Production.ProductionSlots[0];
        // The clock has not moved since the start, so the time left still equals the full
        // duration.
        Assert.Equal((WarehouseItemType.Booster_Syringe, 1800f, 1800f), (slot.ItemType, slot.GetRemainingTime(), slot.GetDuration()));
        var purchase = Assert.Single(purchases);
        Assert.Equal(("Crafting", "MedicalSuppliesOrdered", "Booster_Syringe"), (purchase.Placement, purchase.Subcategory, purchase.Item));
        Assert.Equal(["Coins", "180", "0"], purchase.Costs);
    }

    [Fact]
    public void With_every_slot_busy_nothing_starts_and_nothing_is_charged()
    {
        player.Money = 1000;
        for (int i = 0; i < 3; i++)
            Assert.True(warehouse.Production.TryToProduce(WarehouseItemType.Booster_HerbalTea));
        Assert.False(warehouse.Production.IsFreeProductionSlotAvailable());
        Assert.False(warehouse.Production.TryToProduce(WarehouseItemType.Booster_HerbalTea));
        // The fourth attempt fails with 940 coins in hand, so the busy slots are the reason, and
        // only three teas at 20 each are paid for.
        Assert.Equal(1000 - 3 * 20, player.Money);
    }

    /// <summary>
    /// The blood bag costs 250 coins and unlocks at level 12. The first row fails on coins with the
    /// level met, the second on the level with the coins in hand.
    /// </summary>
    [Theory]
    [InlineData(19, 20, false)]
    [InlineData(1000, 11, false)]
    [InlineData(1000, 12, true)]
    public void Coins_and_level_gate_a_production(long coins, int level, bool starts)
    {
        player.Money = coins;
        player.Level = level;
        Assert.Equal(starts, warehouse.Production.TryToProduce(WarehouseItemType.Booster_BloodBag));
        Assert.Equal(starts ? coins - 250 : coins, player.Money);
        // A refusal must leave the first slot free as well as the coins untouched.
        Assert.Equal(!starts, warehouse.Production.ProductionSlots[0].IsAvailable);
    }

    [Fact]
    public void A_booster_production_charges_no_coins()
    {
        // A remedy's price is the value of its recipe, written when the recipe table is built; the factory still charges nothing for it.
        Assert.Equal(100, CraftingDefinition.GetRecipeValue(ResearchCraftType.Research_BoosterTea));
        Assert.Equal(100, WarehouseItemDefinition.GetItemPrice(WarehouseItemType.Craft_BoosterTea));
        var factory = WarehouseProductionComponent.CreateInstantBoosters();
        // Far below the item's price of 100, so a price check would refuse the start and a charge
        // would show in the balance.
        player.Money = 5;
        Assert.True(factory.TryToProduce(WarehouseItemType.Craft_BoosterTea));
        Assert.Equal(5, player.Money);
        Assert.Empty(purchases);
    }

    [Fact]
    public void The_production_tutorial_allows_only_what_its_patient_asks_for()
    {
        player.Money = 1000;
        // The request is set after the tutorial has started at frame 8; both must be in place
        // before the first attempt, since they decide what may be produced.
        TutorialManager.Instance.StartTutorial(TutorialActionManager.ItemProductionTutorial, 8);
        TutorialActionManager.TutorialPatientRequest = new Dictionary<WarehouseItemType, int> { [WarehouseItemType.Booster_HerbalTea] = 1 };
        Assert.False(warehouse.Production.TryToProduce(WarehouseItemType.Booster_Vitamins));
        // The refusal leaves the tutorial where it was. Only starting the requested tea moves it
        // on to frame 9 and costs the 20 coins.
        Assert.Equal(8, TutorialManager.Instance.CurrentTutorialFrame);
        Assert.True(warehouse.Production.TryToProduce(WarehouseItemType.Booster_HerbalTea));
        Assert.Equal(9, TutorialManager.Instance.CurrentTutorialFrame);
        Assert.Equal(980, player.Money);
    }

    /// <summary>
    /// Crafted items are split between the two booster productions: Diazepam belongs to the instant
    /// one and Omega3 to the timed one. The regular production takes neither crafted items nor
    /// gear.
    /// </summary>
    [Theory]
    [InlineData(WarehouseProductionType.Regular, WarehouseItemType.Booster_HerbalTea, true)]
    [InlineData(WarehouseProductionType.Regular, WarehouseItemType.Staff_Shoes, false)]
    [InlineData(WarehouseProductionType.Regular, WarehouseItemType.Craft_BoosterTea, false)]
    [InlineData(WarehouseProductionType.InstantBoosters, WarehouseItemType.Craft_Diazepam, true)]
    [InlineData(WarehouseProductionType.InstantBoosters, WarehouseItemType.Craft_Omega3, false)]
    [InlineData(WarehouseProductionType.TimedBoosters, WarehouseItemType.Craft_Omega3, true)]
    [InlineData(WarehouseProductionType.TimedBoosters, WarehouseItemType.Booster_HerbalTea, false)]
    public void Each_production_makes_its_own_kind_of_item(WarehouseProductionType type, WarehouseItemType item, bool makes)
    {
        Assert.Equal(makes, Production(type).CanProduceItem(item));
    }

    [Theory]
    [InlineData(WarehouseProductionType.Regular, 0, 6, true)]
    [InlineData(WarehouseProductionType.InstantBoosters, 12, 3, false)]
    [InlineData(WarehouseProductionType.TimedBoosters, 15, 3, false)]
    public void Unlock_level_maximum_and_price_question_by_kind(WarehouseProductionType type, int level, int max, bool asksPrice)
    {
        var production = Production(type);
        // Herbal tea is put to all three kinds, although the booster productions cannot make it,
        // so the answer about the price shows the kind of production and not the item.
        Assert.Equal((level, max, asksPrice), (production.GetUnlockLevel(), production.GetMaxSlots(), production.ShouldCheckItemPrice(WarehouseItemType.Booster_HerbalTea)));
        // An index just outside either end gives null and does not throw, so callers have to test
        // the result.
        Assert.Null(production.GetSlot(-1));
        Assert.Null(production.GetSlot(production.ProductionSlots.Count));
    }

    // ---- claiming ----

    [Fact]
    public void An_item_is_claimed_once_ready_or_at_once_when_asked()
    {
        var slot = warehouse.Production.ProductionSlots[0];
        slot.BeginProduction(WarehouseItemType.Booster_Vitamins);
        // The argument decides whether a running production may be claimed before its time: false
        // waits for the end, true takes the item at once.
        Assert.False(slot.ClaimItem(false));
        Assert.True(slot.ClaimItem(true));
        Assert.Equal(1, warehouse.GetItemStocks(WarehouseItemType.Booster_Vitamins));
        Assert.True(slot.IsAvailable);
        // Even the immediate claim needs an item: the slot was emptied two steps earlier, so
        // nothing is added twice.
        Assert.False(slot.ClaimItem(true));

        slot.BeginProduction(WarehouseItemType.Booster_Vitamins);
        // Vitamins take 60 s, so one second is left here and the next jump lands exactly on the
        // end, which already counts as ready.
        Later(59);
        Assert.False(warehouse.Production.IsAnySlotReadyToClaim());
        Later(1);
        Assert.True(warehouse.Production.IsAnySlotReadyToClaim());
        Assert.True(slot.ClaimItem(false));
        Assert.Equal(2, warehouse.GetItemStocks(WarehouseItemType.Booster_Vitamins));
    }

    [Fact]
    public void Speeding_up_moves_only_a_running_production_closer()
    {
        var slot = warehouse.Production.ProductionSlots[0];
        // On an empty slot the call does nothing and leaves no head start for the production that
        // follows.
        slot.SpeedUpProduction(30);
        Assert.Equal(0f, slot.GetRemainingTime());
        slot.BeginProduction(WarehouseItemType.Booster_Painkillers);
        slot.SpeedUpProduction(100);
        Assert.Equal(200f, slot.GetRemainingTime());
        // A negative amount is ignored, so this method cannot be used to lengthen a production.
        slot.SpeedUpProduction(-50);
        Assert.Equal(200f, slot.GetRemainingTime());
        Assert.Equal(300f, slot.GetDuration());
        // The duration still reads 300 after the speed-up, so two diamonds are worth the full 300
        // s. That is more than the 200 s left, and the item is ready.
        slot.SpeedUpProduction(WarehouseProductionSlot.GetInstantDiamondTimeValue(slot.GetDuration(), 2));
        Assert.True(slot.CanClaimItem());
    }

    [Fact]
    public void A_ready_item_waits_in_its_slot_through_a_save_while_the_warehouse_is_full()
    {
        foreach (var kind in new[] { 1, 2, 3, 4, 5, 6, 7, 8, 100, 101 })
            warehouse.AddItem((WarehouseItemType)kind, 1);
        var slot = warehouse.Production.ProductionSlots[1];
        slot.BeginProduction(WarehouseItemType.Booster_HerbalTea);
        Later(30);
        Assert.True(slot.CanClaimItem());
        Assert.False(slot.ClaimItem(false));
        // Asking for the item at once does not override a full warehouse. The item stays in its
        // slot and is not lost.
        Assert.False(slot.ClaimItem(true));
        Assert.Equal(WarehouseItemType.Booster_HerbalTea, slot.ItemType);

        string saved = JsonConvert.SerializeObject(new WarehouseContainer(warehouse));
        warehouse.ClearWarehouse();
        // An hour passes between saving and loading, and the waiting item has to survive that too.
        Later(3600);
        JsonConvert.DeserializeObject<WarehouseContainer>(saved)!.InitWarehouse(warehouse);
        var restored = warehouse.Production.ProductionSlots[1];
        Assert.Equal(WarehouseItemType.Booster_HerbalTea, restored.ItemType);
        Assert.True(restored.CanClaimItem());
        Assert.False(restored.ClaimItem(false));

        // Removing the only glasses frees one place, and the claim refused a moment before goes
        // through.
        warehouse.RemoveItem(WarehouseItemType.Staff_Glasses, 1);
        Assert.True(restored.ClaimItem(false));
        Assert.Equal(1, warehouse.GetItemStocks(WarehouseItemType.Booster_HerbalTea));
    }

    [Fact]
    public void A_production_saved_while_running_is_ready_at_once_when_loaded_after_its_end()
    {
        warehouse.Production.ProductionSlots[2].BeginProduction(WarehouseItemType.Booster_Infusion);
        Later(100);
        var record = new WarehouseContainer(warehouse);
        // The record holds the moment of completion as a Unix time and not the seconds left: an
        // infusion takes 1200 s, 100 have gone by, so the end lies 1100 s from now. That is why a
        // production goes on while the game is closed.
        Assert.Equal(TimeManager.DateTimeToUnixTimeStamp(TimeManager.Now) + 1100, record.ProductionSlots![2]!.ProductionTime);
        string saved = JsonConvert.SerializeObject(record);

        warehouse.ClearWarehouse();
        JsonConvert.DeserializeObject<WarehouseContainer>(saved)!.InitWarehouse(warehouse);
        // The clock has not moved since the save, so the same 1100 s are left. The second load
        // comes 5000 s later, past the end, and finds the item ready.
        Assert.Equal(1100f, warehouse.Production.ProductionSlots[2].GetRemainingTime());

        warehouse.ClearWarehouse();
        Later(5000);
        JsonConvert.DeserializeObject<WarehouseContainer>(saved)!.InitWarehouse(warehouse);
        Assert.True(warehouse.Production.ProductionSlots[2].CanClaimItem());
    }

    [Fact]
    public void Restored_slots_stop_at_the_maximum_and_the_rest_are_reported()
    {
        // A production time of 1 is one second into the Unix epoch, long before the test's clock,
        // so a restored slot is ready straight away.
        var slots = Enumerable.Range(0, 8).Select(i => new WarehouseProductionSlotContainer { ItemType = WarehouseItemType.Booster_HerbalTea, ProductionTime = 1 }).ToList<WarehouseProductionSlotContainer?>();
        new WarehouseContainer { ProductionSlots = slots }.InitWarehouse(warehouse);
        Assert.Equal(6, warehouse.Production.ProductionSlots.Count);
        Assert.All(warehouse.Production.ProductionSlots, s => Assert.True(s.CanClaimItem()));
        // The slots in the message are counted from 1: eight records for six places leave numbers
        // 7 and 8. Checked before the second restore, so only the regular production's report is
        // in the list.
        Assert.Equal(["Skipped production slots 7 to 8 (Regular) of the saved hospital: the production holds at most 6"], game.Crash.Exceptions.Select(e => e.Reason));

        var lab = WarehouseProductionComponent.CreateTimedBoosters();
        new WarehouseProductionContainer { CraftingSlots = slots }.InitCrafting(lab);
        Assert.Equal(3, lab.ProductionSlots.Count);
    }

    [Fact]
    public void Every_slot_is_written_free_ones_as_zero_and_restored_in_order()
    {
        var lab = WarehouseProductionComponent.CreateTimedBoosters();
        // Exactly the price of the second slot, which gives the record one free and one busy slot
        // to write.
        player.PremiumMoney = 20;
        lab.TryUnlockNewProductionSlot();
        lab.ProductionSlots[1].BeginProduction(WarehouseItemType.Craft_Omega3);
        long end = TimeManager.DateTimeToUnixTimeStamp(TimeManager.Now) + 7200;
        // The free slot is written out as zeros and not left out, because position alone tells the
        // slots apart on loading: without it Omega3 would come back in the first slot. The two
        // dollar signs make double braces the placeholder, so single braces stay plain JSON.
        Assert.Equal($$"""{"crafting_slots":[{"item_type":0,"production_time":0},{"item_type":615,"production_time":{{end}}}]}""",
            JsonConvert.SerializeObject(new WarehouseProductionContainer(lab)));

        var restored = WarehouseProductionComponent.CreateTimedBoosters();
        JsonConvert.DeserializeObject<WarehouseProductionContainer>(JsonConvert.SerializeObject(new WarehouseProductionContainer(lab)))!.InitCrafting(restored);
        Assert.Equal([WarehouseItemType.NONE, WarehouseItemType.Craft_Omega3], restored.ProductionSlots.Select(s => s.ItemType));
        Assert.Equal(7200f, restored.ProductionSlots[1].GetRemainingTime());
    }
}
