/*
 * Drives a warehouse through its public calls and checks slot contents, overflow, prices, events
 * and the JSON it is saved as. xUnit builds a new instance of the class for each test, so every
 * test starts with an untouched warehouse, which the constructor also puts into the static places
 * that game code reads. Two recorders run alongside: a counter of change events and a list of log
 * lines, from which tests read how many notifications or errors an action caused. Tests on stack
 * limits switch the unlimited slot capacity off first, since the limit decides how an addition is
 * split over slots.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Wardex.Platform;

/// <summary>Storage slots, overflow, slot purchases and the warehouse's save record.</summary>
[Collection("Game")]
public sealed class WarehouseTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in the order written and before the constructor body, so the host
    /// exists before the player and the warehouse are made. The last test also reads its crash
    /// reports.
    /// </summary>
    readonly GameTestHost game = new();
    readonly PlayerProfile player = new("tester", 0, 0, 0, 0, "1", "1", "crv_1", "device", false, false);
    readonly Warehouse warehouse = new();
    readonly List<(LogLevel Level, string Text)> log = [];
    /// <summary>
    /// Counts events of this instance's warehouse only; a warehouse made by Reloaded has no
    /// listener here.
    /// </summary>
    int changes;

    // Ten kinds of item that fill every slot of a new warehouse, none of them a blueprint.
    static readonly WarehouseItemType[] TenKinds =
    [
        WarehouseItemType.Booster_Antibiotics, WarehouseItemType.Booster_Vitamins, WarehouseItemType.Booster_Syringe,
        WarehouseItemType.Booster_Bandages, WarehouseItemType.Booster_Painkillers, WarehouseItemType.Booster_BloodBag,
        WarehouseItemType.Booster_Infusion, WarehouseItemType.Booster_Antidepressants, WarehouseItemType.Booster_HerbalTea,
        WarehouseItemType.Staff_Shoes,
    ];

    public WarehouseTests()
    {
        // The flag is static and silences change events. Some tests set it to true and leave it
        // so, which would make the event counts of a later test come out as zero without this
        // reset.
        GameStateManager.IsLoadingSavingHospital = false;
        PlayerProfile.CurrentPlayer = player;
        Warehouse.PlayerWarehouse = warehouse;
        warehouse.onWarehouseChange += () => changes++;
        Log.LineWritten += OnLine;
    }

    public void Dispose()
    {
        // The log event is static, so a handler left on it would keep this instance alive and go
        // on receiving lines from later tests. Detaching comes before the host is disposed, so
        // lines logged during its teardown are not collected.
        Log.LineWritten -= OnLine;
        game.Dispose();
    }

    void OnLine(LogLevel level, string text) => log.Add((level, text));

    /// <summary>
    /// The query is lazy: it filters the list anew each time it is enumerated, so it includes lines
    /// logged up to the moment of the assertion.
    /// </summary>
    IEnumerable<string> Errors => log.Where(l => l.Level == LogLevel.Error).Select(l => l.Text);

    /// <summary>
    /// Puts one unit of each kind in a slot of its own, which uses up the ten slots of a new
    /// warehouse. With eleven slots one stays empty. The counter goes back to zero so that a test
    /// sees just the events of its own later steps.
    /// </summary>
    void FillEverySlot()
    {
        foreach (var kind in TenKinds)
            warehouse.AddItem(kind, 1);
        changes = 0;
    }

    static string Json(object record) => JsonConvert.SerializeObject(record);

    /// <summary>
    /// Goes through real JSON text rather than handing over the container, so a value that is not
    /// serialised is lost here as it would be in a save. The target is a new warehouse with ten
    /// slots, and InitWarehouse has to bring it to the saved number.
    /// </summary>
    static Warehouse Reloaded(Warehouse saved)
    {
        var record = JsonConvert.DeserializeObject<WarehouseContainer>(Json(new WarehouseContainer(saved)))!;
        var loaded = new Warehouse();
        record.InitWarehouse(loaded);
        return loaded;
    }

    /// <summary>
    /// Turns slots into value tuples, which compare by content, so whole sequences can be checked
    /// for type, count and order in one assertion.
    /// </summary>
    static (WarehouseItemType, int)[] Contents(IEnumerable<WarehouseStorageSlot> slots) => slots.Select(s => (s.ItemType, s.Count)).ToArray();

    // ---- adding and removing ----

    [Fact]
    public void A_new_warehouse_has_ten_empty_slots_no_overflow_and_three_free_production_slots()
    {
        Assert.Equal(10, warehouse.StorageSlots.Count);
        Assert.All(warehouse.StorageSlots, s => Assert.Equal((WarehouseItemType.NONE, 0), (s.ItemType, s.Count)));
        Assert.Empty(warehouse.OverflowSlots);
        Assert.Equal(3, warehouse.Production.ProductionSlots.Count);
        Assert.All(warehouse.Production.ProductionSlots, s => Assert.True(s.IsAvailable));
    }

    [Fact]
    public void Units_of_a_type_gather_in_one_slot_with_a_change_event_each_time()
    {
        warehouse.AddItem(WarehouseItemType.Booster_HerbalTea, 5);
        Assert.Equal((WarehouseItemType.Booster_HerbalTea, 5), (warehouse.StorageSlots[0].ItemType, warehouse.StorageSlots[0].Count));
        Assert.Equal(1, changes);
        warehouse.AddItem(WarehouseItemType.Booster_HerbalTea, 3);
        Assert.Equal(8, warehouse.StorageSlots[0].Count);
        Assert.Single(warehouse.GetStorageSlots(WarehouseItemType.Booster_HerbalTea));
        Assert.Equal(2, changes);
        Assert.Equal(9, warehouse.GetEmptyStorageSlots().Count);
    }

    [Fact]
    public void Items_are_counted_added_and_removed_with_a_change_event()
    {
        warehouse.AddItem(WarehouseItemType.Misc_Blueprint, 12);
        warehouse.AddItem(WarehouseItemType.Misc_Blueprint, 3);
        Assert.Equal(15, warehouse.GetItemStocks(WarehouseItemType.Misc_Blueprint));
        Assert.Equal(0, warehouse.GetItemStocks(WarehouseItemType.Room_AirFreshener));

        Assert.True(warehouse.RemoveItem(WarehouseItemType.Misc_Blueprint, 15));
        Assert.Equal(0, warehouse.GetItemStocks(WarehouseItemType.Misc_Blueprint));
        // A slot that reaches zero also gives up its type, which makes it free for another kind.
        Assert.Equal((WarehouseItemType.NONE, 0), (warehouse.StorageSlots[0].ItemType, warehouse.StorageSlots[0].Count));
        Assert.Equal(3, changes);
    }

    /// <summary>
    /// Five units are held, so 6 is the first count that is too high. Removal is all or nothing:
    /// the stock stays at 5, the single change event is the one from adding, and the refusal shows
    /// as a false result plus one logged error.
    /// </summary>
    [Theory]
    [InlineData(6)]
    [InlineData(-1)]
    public void Taking_more_than_is_held_or_a_negative_count_takes_nothing(int count)
    {
        warehouse.AddItem(WarehouseItemType.Misc_Blueprint, 5);
        Assert.False(warehouse.RemoveItem(WarehouseItemType.Misc_Blueprint, count));
        Assert.Equal(5, warehouse.GetItemStocks(WarehouseItemType.Misc_Blueprint));
        Assert.Equal(1, changes);
        Assert.Single(Errors);
    }

    /// <summary>
    /// AddItem returns no result to check, so a refusal is seen through its effects: nothing
    /// stored, nothing in overflow, no event and exactly one error line.
    /// </summary>
    [Theory]
    [InlineData(WarehouseItemType.Misc_Blueprint, -3)]
    [InlineData(WarehouseItemType.NONE, 2)]
    [InlineData((WarehouseItemType)50, 2)]
    public void Adding_a_negative_count_none_or_an_unknown_item_is_refused(WarehouseItemType itemType, int count)
    {
        warehouse.AddItem(itemType, count);
        Assert.Equal(0, warehouse.GetStoredItemsCount());
        Assert.Empty(warehouse.OverflowSlots);
        Assert.Equal(0, changes);
        Assert.Single(Errors);
    }

    [Fact]
    public void Taking_nothing_of_a_stocked_type_changes_nothing_but_tells_the_listeners()
    {
        warehouse.AddItem(WarehouseItemType.Staff_Watch, 2);
        Assert.True(warehouse.RemoveItem(WarehouseItemType.Staff_Watch, 0));
        Assert.Equal(2, warehouse.GetItemStocks(WarehouseItemType.Staff_Watch));
        Assert.Equal(2, changes);
        // No slot holds this type, so the call still succeeds but there is nothing to notify
        // about, and the counter stays at 2.
        Assert.True(warehouse.RemoveItem(WarehouseItemType.Staff_Tablet, 0));
        Assert.Equal(2, changes);
    }

    /// <summary>
    /// Vitamins stack to 10 here, so 13 units become 10 and 3. Taking 4 empties the stack of 3 and
    /// draws the last unit from the other, leaving 9 and a free slot. Starting with the large stack
    /// would leave 6 and 3 and free nothing.
    /// </summary>
    [Fact]
    public void The_smallest_stack_of_a_type_is_used_up_first()
    {
        WardexSettings.UnlimitedStorageSlotCapacity = false;
        warehouse.AddItem(WarehouseItemType.Booster_Vitamins, 13);
        Assert.Equal([(WarehouseItemType.Booster_Vitamins, 10), (WarehouseItemType.Booster_Vitamins, 3)], Contents(warehouse.StorageSlots.Take(2)));

        Assert.True(warehouse.RemoveItem(WarehouseItemType.Booster_Vitamins, 4));
        Assert.Equal([(WarehouseItemType.Booster_Vitamins, 9), (WarehouseItemType.NONE, 0)], Contents(warehouse.StorageSlots.Take(2)));
    }

    [Fact]
    public void With_a_stack_limit_a_type_spreads_over_slots_and_space_counts_the_empty_ones()
    {
        WardexSettings.UnlimitedStorageSlotCapacity = false;
        warehouse.AddItem(WarehouseItemType.Misc_Blueprint, 60);
        Assert.Equal([25, 25, 10], warehouse.GetStorageSlots(WarehouseItemType.Misc_Blueprint).Select(s => s.Count));
        // Blueprints stack to 25, so the third slot has room for 15 more and the seven empty slots
        // for 25 each, 190 in total. The clock has no slot yet and stacks to 10, which gives 70.
        Assert.Equal(15 + 7 * 25L, warehouse.GetRemainingSpace(WarehouseItemType.Misc_Blueprint));
        Assert.Equal(7 * 10L, warehouse.GetRemainingSpace(WarehouseItemType.Room_Clock));
    }

    /// <summary>
    /// Relies on unlimited capacity, where a stack still ends at int.MaxValue. Of the 10 units
    /// added second, 5 fill the first slot and 5 open another. CountInStorage gives the true sum as
    /// a wider number, while GetItemStocks and GetStoredItemsCount stop at int.MaxValue instead of
    /// turning negative.
    /// </summary>
    [Fact]
    public void Stock_sums_and_counts_near_the_32_bit_limit_neither_wrap_nor_lose_units()
    {
        warehouse.AddItem(WarehouseItemType.Misc_Blueprint, int.MaxValue - 5);
        warehouse.AddItem(WarehouseItemType.Misc_Blueprint, 10);
        Assert.Equal([int.MaxValue, 5], warehouse.GetStorageSlots(WarehouseItemType.Misc_Blueprint).Select(s => s.Count));
        Assert.Equal(int.MaxValue + 5L, warehouse.CountInStorage(WarehouseItemType.Misc_Blueprint));
        Assert.Equal(int.MaxValue, warehouse.GetItemStocks(WarehouseItemType.Misc_Blueprint));
        warehouse.AddItem(WarehouseItemType.Room_Clock, 1);
        Assert.Equal(int.MaxValue, warehouse.GetStoredItemsCount());
        Assert.True(warehouse.ItemStockCheck(new Dictionary<WarehouseItemType, int> { [WarehouseItemType.Misc_Blueprint] = int.MaxValue }));

        Assert.True(warehouse.RemoveItem(WarehouseItemType.Misc_Blueprint, int.MaxValue));
        Assert.Equal(5, warehouse.GetItemStocks(WarehouseItemType.Misc_Blueprint));
        Assert.Empty(warehouse.OverflowSlots);
    }

    [Fact]
    public void Stock_checks_need_every_count_and_pass_for_nothing_asked()
    {
        warehouse.AddItems(new Dictionary<WarehouseItemType, int> { [WarehouseItemType.Room_Clock] = 2, [WarehouseItemType.Staff_Watch] = 1 });
        Assert.True(warehouse.ItemStockCheck(null));
        Assert.True(warehouse.ItemStockCheck(new Dictionary<WarehouseItemType, int>()));
        Assert.True(warehouse.ItemStockCheck(new Dictionary<WarehouseItemType, int> { [WarehouseItemType.Room_Clock] = 2, [WarehouseItemType.Staff_Watch] = 1 }));
        Assert.False(warehouse.ItemStockCheck(new Dictionary<WarehouseItemType, int> { [WarehouseItemType.Room_Clock] = 3 }));

        warehouse.RemoveItems(new Dictionary<WarehouseItemType, int> { [WarehouseItemType.Room_Clock] = 2, [WarehouseItemType.Staff_Watch] = 1 });
        Assert.Equal(0, warehouse.GetStoredItemsCount());
    }

    /// <summary>
    /// The flag suppresses the notification, not the work: units are still added and cleared.
    /// </summary>
    [Fact]
    public void No_change_event_while_the_hospital_is_loaded_or_saved()
    {
        GameStateManager.IsLoadingSavingHospital = true;
        warehouse.AddItem(WarehouseItemType.Misc_Blueprint, 2);
        warehouse.ClearStorage();
        Assert.Equal(0, changes);
        Assert.Equal(0, warehouse.GetItemStocks(WarehouseItemType.Misc_Blueprint));
    }

    // ---- overflow ----

    [Fact]
    public void A_new_type_with_every_slot_taken_goes_to_overflow_without_a_change_event()
    {
        FillEverySlot();
        // Vitamins already have a slot, and with unlimited capacity that stack can simply grow. A
        // blueprint would need an empty slot, so even one unit is turned down further on.
        Assert.True(warehouse.CanAddItem(WarehouseItemType.Booster_Vitamins, 1000));
        warehouse.AddItem(WarehouseItemType.Misc_Blueprint, 4);

        var overflow = Assert.Single(warehouse.OverflowSlots);
        Assert.Equal((WarehouseItemType.Misc_Blueprint, 4), (overflow.ItemType, overflow.Count));
        Assert.Equal(0, changes);
        Assert.True(warehouse.ShouldShowOverflowDialog());
        Assert.False(warehouse.CanAddItem(WarehouseItemType.Misc_Blueprint, 1));
        Assert.Equal(0L, warehouse.GetRemainingSpace(WarehouseItemType.Misc_Blueprint));
        // Units in overflow do not count as stock, so they cannot satisfy a stock check until they
        // are moved into storage.
        Assert.Equal(0, warehouse.GetItemStocks(WarehouseItemType.Misc_Blueprint));

        warehouse.AddItem(WarehouseItemType.Misc_Blueprint, 3);
        Assert.Equal(7, Assert.Single(warehouse.OverflowSlots).Count);
    }

    [Fact]
    public void Overflow_goes_back_whole_once_there_is_room()
    {
        FillEverySlot();
        warehouse.AddItem(WarehouseItemType.Misc_Blueprint, 4);
        var overflow = warehouse.OverflowSlots[0];
        Assert.False(warehouse.RemoveSlotFromOverflow(overflow));
        Assert.Single(warehouse.OverflowSlots);

        // Two diamonds are exactly the price of the eleventh slot, which appears at index 10 and
        // receives the four blueprints.
        player.PremiumMoney = 2;
        Assert.True(warehouse.TryUnlockNewStorageSlot());
        Assert.True(warehouse.RemoveSlotFromOverflow(overflow));
        Assert.Empty(warehouse.OverflowSlots);
        Assert.Equal(4, warehouse.GetItemStocks(WarehouseItemType.Misc_Blueprint));
        Assert.Equal((WarehouseItemType.Misc_Blueprint, 4), (warehouse.StorageSlots[10].ItemType, warehouse.StorageSlots[10].Count));
        Assert.False(warehouse.RemoveSlotFromOverflow(null));
    }

    /// <summary>
    /// The blueprints overflow first and the clocks second. Removing the one pair of shoes frees a
    /// single slot, and the clocks, being newest, take it. Working from the oldest would store the
    /// blueprints and leave the clocks behind.
    /// </summary>
    [Fact]
    public void Storing_overflow_takes_the_newest_slot_first_and_leaves_what_does_not_fit()
    {
        FillEverySlot();
        warehouse.AddItem(WarehouseItemType.Misc_Blueprint, 4);
        warehouse.AddItem(WarehouseItemType.Room_Clock, 2);
        warehouse.RemoveItem(WarehouseItemType.Staff_Shoes, 1);

        warehouse.TryToStoreOverflow();
        Assert.Equal(2, warehouse.GetItemStocks(WarehouseItemType.Room_Clock));
        Assert.Equal((WarehouseItemType.Misc_Blueprint, 4), (warehouse.OverflowSlots.Single().ItemType, warehouse.OverflowSlots.Single().Count));

        warehouse.ClearOverflow();
        Assert.False(warehouse.ShouldShowOverflowDialog());
    }

    /// <summary>
    /// The slot object stays in the storage list and is only emptied, so the number of slots the
    /// player owns does not shrink. The overflow entry holds the 3 units separately from it.
    /// </summary>
    [Fact]
    public void A_storage_slot_moved_to_overflow_is_emptied_in_place()
    {
        warehouse.AddItem(WarehouseItemType.Room_Clock, 3);
        var slot = warehouse.StorageSlots[0];
        Assert.True(warehouse.AddSlotToOverflow(slot));
        Assert.True(slot.IsEmpty);
        Assert.Equal(10, warehouse.StorageSlots.Count);
        Assert.Equal((WarehouseItemType.Room_Clock, 3), (warehouse.OverflowSlots[0].ItemType, warehouse.OverflowSlots[0].Count));
        Assert.False(warehouse.AddSlotToOverflow(null));
    }

    // ---- sorting ----

    [Fact]
    public void Sorting_gathers_each_type_then_orders_by_type_with_empty_slots_last()
    {
        WardexSettings.UnlimitedStorageSlotCapacity = false;
        // Writes to chosen slots directly, because AddItem on the warehouse would gather the
        // vitamins in one slot and leave nothing to merge. Init comes first to give the slot its
        // type before units go in.
        void Put(int index, WarehouseItemType itemType, int count)
        {
            warehouse.StorageSlots[index].Init(itemType);
            warehouse.StorageSlots[index].AddItem(count);
        }
        Put(1, WarehouseItemType.Staff_Shoes, 1);
        Put(2, WarehouseItemType.Booster_Vitamins, 2);
        Put(4, WarehouseItemType.Booster_Vitamins, 1);

        warehouse.SortStorage();
        Assert.Equal([(WarehouseItemType.Booster_Vitamins, 3), (WarehouseItemType.Staff_Shoes, 1), (WarehouseItemType.NONE, 0), (WarehouseItemType.NONE, 0), (WarehouseItemType.NONE, 0)],
            Contents(warehouse.StorageSlots.Take(5)));
    }

    [Fact]
    public void Sorting_puts_larger_stacks_of_a_type_first()
    {
        WardexSettings.UnlimitedStorageSlotCapacity = false;
        warehouse.AddItem(WarehouseItemType.Craft_Omega3, 1);
        warehouse.AddItem(WarehouseItemType.Misc_Blueprint, 30);
        // Thirty blueprints lie as 25 and 5. Removal draws on the smaller stack, so 5 becomes 2
        // and the two stacks differ in size for the sort.
        warehouse.RemoveItem(WarehouseItemType.Misc_Blueprint, 3);
        Assert.Equal([(WarehouseItemType.Craft_Omega3, 1), (WarehouseItemType.Misc_Blueprint, 25), (WarehouseItemType.Misc_Blueprint, 2)], Contents(warehouse.StorageSlots.Take(3)));

        warehouse.SortStorage();
        Assert.Equal([(WarehouseItemType.Misc_Blueprint, 25), (WarehouseItemType.Misc_Blueprint, 2), (WarehouseItemType.Craft_Omega3, 1)], Contents(warehouse.StorageSlots.Take(3)));
    }

    // ---- buying storage slots ----

    [Theory]
    [InlineData(10, 2)]
    [InlineData(11, 3)]
    [InlineData(12, 6)]
    [InlineData(13, 9)]
    [InlineData(29, 57)]
    public void A_storage_slot_costs_two_diamonds_then_three_more_each(int slots, int price)
    {
        // CreateNewStorageSlot adds a slot without charging for it, which makes it the way to
        // reach a given count before testing the price.
        while (warehouse.StorageSlots.Count < slots)
            warehouse.CreateNewStorageSlot();
        // Beyond the first purchase the price is three times the slots already bought: 11 slots
        // give 3, 13 give 9 and 29 give 57. At 10 slots that rule would yield 0, and the price is
        // 2 instead.
        Assert.Equal(price, warehouse.GetStorageSlotUnlockPrice());

        player.PremiumMoney = price;
        Assert.True(warehouse.TryUnlockNewStorageSlot());
        Assert.Equal((slots + 1, 0L), (warehouse.StorageSlots.Count, player.PremiumMoney));
    }

    [Fact]
    public void The_thirtieth_slot_is_the_last_and_a_short_purse_buys_nothing()
    {
        player.PremiumMoney = 1;
        Assert.False(warehouse.TryUnlockNewStorageSlot());
        Assert.Equal((10, 1L), (warehouse.StorageSlots.Count, player.PremiumMoney));

        while (warehouse.CanUnlockNewStorageSlot())
            warehouse.CreateNewStorageSlot();
        player.PremiumMoney = 1000;
        Assert.False(warehouse.TryUnlockNewStorageSlot());
        // The limit of 30 also holds for the free call, which leaves the count as it is when the
        // warehouse is full.
        warehouse.CreateNewStorageSlot();
        Assert.Equal((30, 1000L), (warehouse.StorageSlots.Count, player.PremiumMoney));
    }

    [Fact]
    public void Buying_a_slot_reports_the_diamonds_spent()
    {
        var online = new List<(string Name, IReadOnlyDictionary<string, object> Parameters)>();
        var purchases = new List<PurchaseRecord>();
        AnalyticsManager.OnlineEventSent += (name, parameters) => online.Add((name, parameters));
        AnalyticsManager.BalanceChangeSent += PurchaseRecord.Into(purchases);
        player.PremiumMoney = 5;

        Assert.True(warehouse.TryUnlockNewStorageSlot());
        var (name, parameters) = Assert.Single(online);
        Assert.Equal("D_WarehouseStorageSlotUnlocked", name);
        // The reported index is 11, the slot count after the purchase, although the new slot sits
        // at index 10 of the list. The casts unbox, so both values must be stored as int; a long
        // would throw.
        Assert.Equal((2, 11), ((int)parameters["dcost"], (int)parameters["unlocked_slot_index"]));
        var purchase = Assert.Single(purchases);
        Assert.Equal(("Warehouse", "WarehouseSlotPurchase", ""), (purchase.Placement, purchase.Subcategory, purchase.Item));
        Assert.Equal(["Gems", "2", "3"], purchase.Costs);
    }

    // ---- clearing ----

    [Fact]
    public void Clearing_keeps_the_bought_slots_and_puts_the_production_back_to_its_start()
    {
        // With eleven slots, the ten kinds and the clock fill storage and the blueprints overflow.
        // Production gets a fourth slot and one running item, so clearing has something to undo in
        // all three areas.
        warehouse.CreateNewStorageSlot();
        FillEverySlot();
        warehouse.AddItem(WarehouseItemType.Room_Clock, 1);
        warehouse.AddItem(WarehouseItemType.Misc_Blueprint, 4);
        warehouse.Production.AddSlot();
        warehouse.Production.ProductionSlots[0].BeginProduction(WarehouseItemType.Booster_HerbalTea);

        warehouse.ClearWarehouse();
        Assert.Equal(11, warehouse.StorageSlots.Count);
        Assert.Equal(0, warehouse.GetStoredItemsCount());
        Assert.Empty(warehouse.OverflowSlots);
        Assert.Equal(3, warehouse.Production.ProductionSlots.Count);
        Assert.All(warehouse.Production.ProductionSlots, s => Assert.True(s.IsAvailable));
    }

    // ---- the save record ----

    [Fact]
    public void Stored_units_are_written_one_per_unit_in_type_order()
    {
        // Blueprints go in first and take the first slot, yet are written last, since the list
        // follows the numeric type and not the slot order. Vitamins are 2 and blueprints 500, and
        // a stack of two is written as the number twice.
        warehouse.AddItem(WarehouseItemType.Misc_Blueprint, 2);
        warehouse.AddItem(WarehouseItemType.Booster_Vitamins, 1);
        var record = JObject.Parse(Json(new WarehouseContainer(warehouse)));
        Assert.Equal(["warehouse", "production_slots", "storage_slots"], record.Properties().Select(p => p.Name));
        Assert.Equal("[2,500,500]", record["warehouse"]!.ToString(Formatting.None));
        Assert.Equal(10, (int)record["storage_slots"]!);
        Assert.Equal("""[{"item_type":0,"production_time":0},{"item_type":0,"production_time":0},{"item_type":0,"production_time":0}]""",
            record["production_slots"]!.ToString(Formatting.None));
    }

    [Fact]
    public void A_record_made_without_a_warehouse_holds_no_lists()
    {
        // The lists are null and the slot count 0, which differs from the record of an empty
        // warehouse: that one has three production entries and a count of 10.
        Assert.Equal("""{"warehouse":null,"production_slots":null,"storage_slots":0}""", Json(new WarehouseContainer()));
    }

    [Fact]
    public void Overflow_survives_a_save_and_load_and_overflows_again()
    {
        FillEverySlot();
        warehouse.AddItem(WarehouseItemType.Misc_Blueprint, 4);
        warehouse.AddItem(WarehouseItemType.Room_Clock, 2);
        warehouse.AddItem(WarehouseItemType.Booster_Vitamins, 6);
        // The record has no field for overflow; its units are appended after the stored ones.
        // Order does the rest: on loading, the stored kinds claim the ten slots first and the last
        // six units find none free. Sorting this list as a whole could change what overflows.
        var units = new WarehouseContainer(warehouse).WarehouseItems!;
        Assert.Equal([.. Enumerable.Repeat(WarehouseItemType.Misc_Blueprint, 4), .. Enumerable.Repeat(WarehouseItemType.Room_Clock, 2)], units.TakeLast(6));

        var loaded = Reloaded(warehouse);
        foreach (var kind in TenKinds)
            Assert.Equal(warehouse.GetItemStocks(kind), loaded.GetItemStocks(kind));
        Assert.Equal([(WarehouseItemType.Misc_Blueprint, 4), (WarehouseItemType.Room_Clock, 2)], Contents(loaded.OverflowSlots));

        // With a slot more, the first of the overflow finds room.
        warehouse.CreateNewStorageSlot();
        // The saved count is now 11, so the blueprints, first among the overflow units, take the
        // extra slot and just the clocks overflow again.
        var roomier = Reloaded(warehouse);
        Assert.Equal(4, roomier.GetItemStocks(WarehouseItemType.Misc_Blueprint));
        Assert.Equal([(WarehouseItemType.Room_Clock, 2)], Contents(roomier.OverflowSlots));
    }

    [Fact]
    public void Loading_caps_the_slots_keeps_more_and_drops_unknown_items_with_a_report()
    {
        // Of the six entries, both 50s and the 0 are skipped, which makes the reported 3, and two
        // vitamins and one blueprint remain. The unknown kind 50 is logged once although it occurs
        // twice, and the 40 slots asked for are cut to 30.
        var record = JsonConvert.DeserializeObject<WarehouseContainer>("""{"warehouse":[2,50,2,50,0,500],"storage_slots":40}""")!;
        GameStateManager.IsLoadingSavingHospital = true;
        record.InitWarehouse(warehouse);

        Assert.Equal(30, warehouse.StorageSlots.Count);
        Assert.Equal((2, 1), (warehouse.GetItemStocks(WarehouseItemType.Booster_Vitamins), warehouse.GetItemStocks(WarehouseItemType.Misc_Blueprint)));
        Assert.Equal(["No warehouse item definition for 50"], Errors);
        Assert.Equal(["Skipped 3 stored items of the saved hospital: no item of that kind exists"], game.Crash.Exceptions.Select(e => e.Reason));
        Assert.Equal(0, changes);

        // Loads into the warehouse that is already filled. A lower slot count does not take slots
        // away, and a record without an item list leaves the 3 stored units in place.
        var fewer = JsonConvert.DeserializeObject<WarehouseContainer>("""{"storage_slots":4}""")!;
        fewer.InitWarehouse(warehouse);
        Assert.Equal(30, warehouse.StorageSlots.Count);
        Assert.Equal(3, warehouse.GetStoredItemsCount());
    }
}
